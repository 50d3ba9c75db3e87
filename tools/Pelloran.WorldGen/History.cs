namespace Pelloran.WorldGen;

/// <summary>Invents the past: thirty years of honours, and the last season, which decides who starts in which cup.</summary>
sealed class History(Dice dice)
{
    const int FirstYear = 1990;
    const int ShowpieceCapacity = 60_000;

    // How much likelier a club is to have won for each point of strength.
    const double LeagueEdge = 1.7;
    const double CupEdge = 1.35;

    /// <summary>The clubs that the game takes for last season's continental winners, by competition.</summary>
    static readonly Dictionary<int, int> Holders = new()
    {
        [CONTICOMP_UEFA_CHAMPIONS_LEAGUE] = 198,
        [CONTICOMP_UEFA_EUROPA_LEAGUE] = 186,
        [CONTICOMP_COPA_LIBERTADORES] = 628,
        [CONTICOMP_COPA_SUBAMERICA] = 462,
    };

    readonly Queue<int> cupIDs = new(Enumerable.Range(1, 200).Except(StaticDataParser.ContinentalCupKeys.Keys));
    readonly HashSet<int> entered = [.. Holders.Values];

    /// <summary>Gives the nations their honours and cups, and returns the continental competitions.</summary>
    public List<ContinentalComp> Write(World world)
    {
        foreach (var nation in world.PlayableNations)
        {
            CrownChampions(nation);
            FoundCups(nation);
        }

        return [.. ContinentalFormat.All.Select(format => Found(format, world))];
    }

    static int LastYear(int continent) =>
        continent == CONST_CONTINENT_EUROPE ? GameDataCheck.LAST_EUROPEAN_SEASON : GameDataCheck.LAST_REST_OF_THE_WORLD_SEASON;

    void CrownChampions(Nation nation)
    {
        // The weakest clubs of a division are those that have just come up.
        var top = nation.Divisions[0];
        nation.LastTable = [.. top.Clubs.SkipLast(top.Relegated).OrderByDescending(club => dice.Around(club.Strength, 1.1))];
        top.Honours = Honours(nation.Continent, top.Clubs, LeagueEdge, nation.LastTable[0].ID);
        foreach (var (above, division) in nation.Divisions.Zip(nation.Divisions.Skip(1)))
        {
            List<Side> contenders = [.. above.Clubs.TakeLast(above.Clubs.Count / 2), .. division.Clubs.Take(division.Clubs.Count / 2)];
            division.Honours = Honours(nation.Continent, contenders, 1, above.Clubs[^division.Promoted].ID);
        }
    }

    void FoundCups(Nation nation)
    {
        foreach (var (index, name) in nation.Table.Items("cups").Index())
            Found(nation, name, CupTypeID.DomesticCup, CupData.MainCup + index);

        if (nation.Table.Find("super cup") is { } superCup)
        {
            int[] contenders = [nation.LastTable[0].ID, nation.Cups[0].LastSeasonsWinner, nation.LastTable[1].ID];
            Found(nation, superCup, CupTypeID.CommunityShield, CupData.SuperCup).Entrants = [.. contenders.Distinct().Take(2)];
        }
    }

    CupData Found(Nation nation, string name, CupTypeID type, int order)
    {
        var id = nation.Country.Code == "URU" ? StaticDataParser.UruguayanCupID : cupIDs.Dequeue();

        var honours = Honours(nation.Continent, nation.Divisions[0].Clubs, order == CupData.SuperCup ? LeagueEdge : CupEdge);
        nation.Cups.Add(new()
        {
            CupDataID = id,
            Name = name,
            LogoFilename = $"cup-{id}.png", // The game renames a cup that has no logo.
            CountryCode = nation.Country.Code,
            SubType = type,
            CupOrderIndex = order,
            Honours = honours,
            LastSeasonsWinner = honours[LastYear(nation.Continent)],
        });
        return nation.Cups[^1];
    }

    ContinentalComp Found(ContinentalFormat format, World world)
    {
        var nations = world.PlayableNations.Where(nation => format.Continents.Contains(nation.Continent)).ToList();
        ContinentalComp competition =
            new() { competitionid = format.ID, name = format.Name, numclubs = format.Clubs, numgroups = format.GroupCount };
        Enter(competition, format, nations);

        // The order of the entrants is their seeding.
        var clubs = world.Clubs.ToDictionary(club => club.ID);
        competition.clubs = [.. competition.clubs.OrderByDescending(club => clubs[club].Strength)];
        var secondTier = format.Day == DayOfWeek.Thursday;
        var contenders = competition.clubs.Select(club => clubs[club]).ToList();
        if (format.EntryTables.Length == 0)
            contenders = [.. nations.SelectMany(nation => nation.LastTable)];
        competition.Honours =
            Honours(format.Continents[0], contenders, LeagueEdge, Holders.TryGetValue(format.ID, out var holder) ? holder : null);

        if (format.EntryTables.Length > 0)
        {
            // Every nation is listed, with or without places: that is what puts it on the continent's calendar. The places of the
            // second European cup are written two too high, because the reader and the league table each take one off.
            var surplus = format.ID == CONTICOMP_UEFA_EUROPA_LEAGUE ? 2 : 0;
            competition.associations =
            [
                .. nations.Select(
                    nation => new ContinentalCompAssocInfo(nation.Country.ID, format.LeaguePlaces(nation, _ => true) + surplus)),
            ];
            var venues = nations.Select(nation => nation.NationalStadium).OfType<StadiumData>();
            competition.stadiums =
                [.. venues.Where(venue => venue.Size >= ShowpieceCapacity != secondTier).Select(venue => venue.StadiumDataID)];
        }

        return competition;
    }

    void Enter(ContinentalComp competition, ContinentalFormat format, List<Nation> nations)
    {
        competition.clubs = format.ID switch
        {
            CONTICOMP_UEFA_CHAMPIONS_LEAGUE or CONTICOMP_UEFA_SUPER_CUP =>
                [Holders[CONTICOMP_UEFA_CHAMPIONS_LEAGUE], Holders[CONTICOMP_UEFA_EUROPA_LEAGUE]],
            CONTICOMP_COPA_LIBERTADORES => [Holders[CONTICOMP_COPA_LIBERTADORES], Holders[CONTICOMP_COPA_SUBAMERICA]],
            _ => [],
        };

        foreach (var (stage, places) in format.EntryTables)
        {
            var clubs = places.Select(place => Qualifier(nations.Single(nation => nation.Country.Code == place.Code), place.Place));
            StaticDataParser.EntrantsAt(competition, stage)?.AddRange(clubs);
        }
    }

    /// <summary>The club that earned a place, or else the best one below it that has none.</summary>
    int Qualifier(Nation nation, int place)
    {
        var table = nation.LastTable.Select(club => club.ID);
        return (place < 0 ? table.Prepend(nation.Cups[-place - 1].LastSeasonsWinner) : table.Skip(place - 1)).First(entered.Add);
    }

    Dictionary<int, int> Honours(int continent, List<Side> contenders, double edge, int? holder = null)
    {
        var honours = Enumerable.Range(FirstYear, LastYear(continent) - FirstYear + 1)
            .ToDictionary(year => year, _ => dice.Weighted(contenders, club => Math.Pow(edge, club.Strength - contenders[0].Strength)).ID);
        honours[LastYear(continent)] = holder ?? honours[LastYear(continent)];
        return honours;
    }
}
