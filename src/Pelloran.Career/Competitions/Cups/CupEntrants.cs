using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Who enters a cup, and in which order.
public sealed partial class Cup
{
    /// <summary>The division and position of a club whose league is not played.</summary>
    const int NonLeague = 99;

    CupData Data => Game.instance.g_CupData[CupDataID];

    List<League> Leagues => Association.GetAllLeagues(AssocID);

    /// <summary>Fills <see cref="TeamsLeftToJoin"/>. The weakest clubs join first, and the continental qualifiers last.</summary>
    public static void CreateListOfAllTeamsInvolved(Cup cup)
    {
        cup.TeamsLeftToJoin = [];
        if (cup.Data.SubType == CupTypeID.CommunityShield)
        {
            CreateShieldCupTeamList(cup);
            return;
        }

        var places = cup.LeagueTeamsForRound.Values.Sum() + cup.ContinentalTeamsForRound.Values.Sum();
        places -= cup.EnterContinentalQualifiers();
        places -= cup.EnterLeagueClubs(places);
        if (places > 0)
            cup.EnterNonLeagueClubs(places);

        var strongestFirst = cup.TeamsLeftToJoin
            .OrderByDescending(entrant => entrant.isContinetalQualified)
            .ThenBy(entrant => entrant.Division)
            .ThenBy(entrant => entrant.LeaguePos);
        cup.TeamsLeftToJoin = [.. strongestFirst.Reverse()];
    }

    /// <summary>Enters last season's best in a super cup or, in the first season, the clubs that the world data names.</summary>
    public static void CreateShieldCupTeamList(Cup cup)
    {
        var places = cup.LeagueTeamsForRound.Values.Sum();
        var isFirstSeason = Season.IsFirstSeason(Game.instance.g_season.SeasonID, cup.AssocID);
        foreach (var (index, clubID) in (isFirstSeason ? cup.Data.Entrants : cup.LastSeasonsBest(places)).Take(places).Index())
            AddTeamToCupObject(cup, isContinental: false, index + 1, division: 1, clubID);
    }

    /// <returns>False when the club has already entered.</returns>
    public static bool AddTeamToCupObject(Cup cup, bool isContinental, int position, int division, int clubID)
    {
        if (cup.TeamsLeftToJoin.Exists(entrant => entrant.clubid == clubID))
            return false;

        cup.TeamsLeftToJoin.Add(new(isContinental, division, position, clubID));
        return true;
    }

    /// <returns>The places used up. A club that is met twice uses two.</returns>
    int EnterContinentalQualifiers()
    {
        int[] competitions = CountryData.GetContinent(AssocID) switch
        {
            CONST_CONTINENT_EUROPE => [CONTICOMP_UEFA_CHAMPIONS_LEAGUE, CONTICOMP_UEFA_EUROPA_LEAGUE],
            CONST_CONTINENT_SOUTH_AMERICA => [CONTICOMP_COPA_LIBERTADORES, CONTICOMP_COPA_SUBAMERICA],
            _ => [],
        };
        var qualified = competitions
            .Select(ContinentalComp.Find)
            .OfType<ContinentalComp>()
            .SelectMany(competition => competition.Entrants)
            .Where(clubID => Club.GetAssociationID(clubID) == AssocID)
            .Take(ContinentalTeamsForRound.Values.FirstOrDefault())
            .ToList();
        foreach (var (index, clubID) in qualified.Index())
            AddTeamToCupObject(this, isContinental: true, index + 1, division: 1, clubID);

        var (required, added) = (ContinentalTeamsForRound.Values.Sum(), TeamsLeftToJoin.Count);
        if (added != required)
            LogConfigError($"Cup requires {required} Continental qualifing teams to be added but {added} where actually added.");
        return qualified.Count;
    }

    /// <returns>The places used up.</returns>
    int EnterLeagueClubs(int places)
    {
        var entered = 0;
        foreach (var league in Leagues)
        {
            for (var row = 0; row < league.NumClubs && entered < places; row++)
            {
                if (AddTeamToCupObject(this, isContinental: false, row + 1, league.Division, league.ClubID[league.ClubIX[row]]))
                    entered++;
            }
        }

        return entered;
    }

    void EnterNonLeagueClubs(int places)
    {
        var clubs = Club.GetAllUnPlayableClubsForAssoc(AssocID);
        if (clubs.Count < places)
            LogConfigError("Not enough Unplayable teams to fill the cup");
        TeamsLeftToJoin.AddRange(clubs.Take(places).Select(clubID => new CupTeamsInfo(false, NonLeague, NonLeague, clubID)));
    }

    /// <summary>The champion and the cup winner, then for a larger field the two runners-up, then the rest of the table.</summary>
    IEnumerable<int> LastSeasonsBest(int places)
    {
        var log = Season.CreateOrGetSeasonLog(AssocID, Season.GetPreviousSeasonID(Game.instance.g_season.SeasonID));
        var table = log.Leagues[0].AllLeaguePositions;
        if (!log.CupRunnersUp.TryGetValue(CupData.GetFirstCupIDForCountry(AssocID), out var cupRunnerUp))
            Log.Error("CUP Error getting teams for shield match. No Cup runner up was found");

        int[] runnersUp = places > 2 ? [table.ElementAtOrDefault(1), cupRunnerUp] : [];
        int[] candidates = [table.FirstOrDefault(), log.CupWinners.FirstOrDefault(), .. runnersUp, .. table];
        return candidates.Where(clubID => clubID != 0).Distinct();
    }
}
