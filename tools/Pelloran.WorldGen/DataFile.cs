/*
 * Turns a finished World into the text of the data file. Write maps each section number to a
 * sequence of rows, and Container.Join puts the sections in numeric order and turns the fields
 * into text. The row methods return plain arrays in which a field is known by its position alone,
 * so Unread fills the columns that are not used. Adding, dropping or moving a field shifts those
 * after it and must be matched in the reader.
 */
using static Pelloran.WorldGen.Container;

namespace Pelloran.WorldGen;

/// <summary>Writes the world data file. Each row's reader, beside its record in the career, says what its fields mean.</summary>
static class DataFile
{
    const int PlayOffClubs = 4;

    public static string Write(World world)
    {
        // Three sections are written from this one list, so they give the cups in the same order.
        var cups = world.Nations.SelectMany(nation => nation.Cups).ToList();
        // The rows are lazy and are built while Join runs. Reserved countries go first, so that
        // ids 0 to 3 precede the real ones. Players are written under their number in PlayerIDs
        // wherever they appear, which ties the sections together; a player without a number makes
        // the lookup throw.
        return Join(new()
        {
            [CONST_COUNTRYDATA_SECTION] = ReservedCountries().Concat(world.Countries.Values).Select(CountryRow),
            [CONST_LEAGUEDATA_SECTION] = world.PlayableNations.SelectMany(nation => nation.Divisions).SelectMany(PlayableLeagueRows),
            [CONST_CLUBDATA_SECTION] = world.Clubs.OrderBy(club => club.ID).Select(club => ClubRow(club, world)),
            [CONST_STADIUMDATA_SECTION] = world.Stadiums.Select(StadiumRow),
            [CONST_PLAYERDATA_SECTION] = world.Players.Select(player => PlayerRow(world.PlayerIDs[player], player)),
            [CONST_PLAYERCLUBDATA_SECTION] =
                world.Clubs.SelectMany(club => club.Squad.Select(player => Row(world.PlayerIDs[player], club.ID))),
            [CONST_CLUBRIVALSDATA_SECTION] = world.Rivals().Select(pair => Row(pair.Item1, pair.Item2)),
            [CONST_MANAGERDATA_SECTION] = world.Managers.Select((manager, index) => ManagerRow(index + 1, manager)),
            [CONST_PLAYERATTRIBUTESRANK_SECTION] =
                world.Players.Select(player => Row(world.PlayerIDs[player], player.AttributesRankVotes, player.AttributesRank)),
            [CONST_CONTINENTALCOMPNAMES_SECTION] = world.Continental.SelectMany(ContinentalRows),
            [CONST_CONTINENTALCOMPENTRANTS_SECTION] = world.Continental.SelectMany(EntrantRows),
            [CONST_CONTINENTALCOMPSTADIUM_SECTION] =
                world.Continental.SelectMany(
                    competition => competition.stadiums.Select(stadium => Row(competition.competitionid, stadium))),
            [CONST_CUPDATA_LAST_SEASON_WINNERS_SECTION] = cups.Select(cup => Row(cup.CupDataID, cup.LastSeasonsWinner)),
            [CONST_CUPDATA_SECTION] = cups.SelectMany(CupRows),
            [CONST_CUPVENUES_SECTION] =
                world.PlayableNations.Select(nation => Row("", nation.NationalStadium?.StadiumDataID ?? 0, nation.Country.Code)),
            [CONST_SUPERCUP_ENTRANTS_SECTION] = cups.SelectMany(cup => cup.Entrants.Select(club => Row(cup.CupDataID, club))),
            [CONST_UNPLAYABLE_LEAGUEDATA_SECTION] = world.Nations.Except(world.PlayableNations)
                .SelectMany(nation => nation.Divisions)
                .SelectMany(division => new[] { MembersRow(division), LeagueRow(division) }),
        });
    }

    /// <summary>
    /// Lets a lambda list its fields as arguments and get back the array that Join expects.
    /// </summary>
    static object[] Row(params object[] fields) => fields;

    /// <summary>Ids 0 to 3: nobody knows, friendlies, no association, and players waiting to be placed.</summary>
    static IEnumerable<Country> ReservedCountries() => new[] { "Unknown", "Friendly", "Unknown", "Unknown" }
        .Select((name, id) => new Country(id, new() { Name = name, Nationality = name, Code = "N/A", HomeColour1 = "FFFFFF" }, []));

    /// <summary>
    /// The id is written twice, as the first and third fields.
    /// </summary>
    static object[] CountryRow(Country country)
    {
        var record = country.Record;
        return
        [
            country.ID, record.Name, country.ID, record.Nationality, record.Continent, record.Economy, record.Latitude, record.Longitude,
            .. Unread(6), record.HomeColour1, .. Unread(5), record.Code, .. Unread(1),
        ];
    }

    /// <summary>
    /// A playable division takes five rows, the last two with one empty field each. Divisions that
    /// cannot be played take two, with the members before the league, so the two sections cannot
    /// share this method.
    /// </summary>
    static object[][] PlayableLeagueRows(Division division) =>
        [LeagueRow(division), MembersRow(division), HonoursRow(division.Honours), [.. Unread(1)], [.. Unread(1)]];

    /// <summary>
    /// Ordinal comparison keeps the order the same whatever the machine's language settings.
    /// </summary>
    static object[] MembersRow(Division division) =>
        [.. division.Clubs.OrderBy(club => club.Record.Name, StringComparer.Ordinal).Select(club => club.ID)];

    static object[] LeagueRow(Division division)
    {
        var nation = division.Nation;
        var (start, end) = LeagueData.ContinentalSeason(nation.Continent);
        // A season whose start is greater than its end runs over the new year and has its
        // mid-season window in January; others have it in July. A start of 8 and an end of 5 give
        // month 1, and the window lasts from the 1st to the 31st.
        var windowMonth = start > end ? 1 : 7;
        // Formats are listed in order of id, so the first match is the continent's main
        // competition and the second its lesser one. Lower divisions match nothing and get zero
        // places.
        var tiers = ContinentalFormat.All.Where(format => division.Level == 1 && format.Continents.Contains(nation.Continent)).ToList();
        return
        [
            division.ID, .. Unread(2), nation.Country.ID, division.Level, division.Promoted, division.Relegated, division.Meetings,
            0, division.Table.Flag("play-offs") ? PlayOffClubs : 0, division.Clubs.Count, start, end, 0, 0, 0, 0, 0, 0,
            windowMonth, 1, windowMonth, 31, .. Unread(6),
            Places(0, true), Places(0, false), Places(1, true), Places(1, false), .. Unread(1),
        ];

        // Without the direct flag, play-off and qualifying places are added together. Places won
        // through a cup are left out by LeaguePlaces, and a continent with no competition at this
        // tier gets 0.
        int Places(int tier, bool direct) =>
            tiers.ElementAtOrDefault(tier)?.LeaguePlaces(nation, stage => direct == (stage == ContinentalEntry.Direct)) ?? 0;
    }

    /// <summary>
    /// Flattens the dictionary into pairs with the value before the key: 7 to 3 and 9 to 1 become
    /// 3, 7, 1, 9.
    /// </summary>
    static object[] HonoursRow(Dictionary<int, int> honours) => [.. honours.SelectMany(title => Row(title.Value, title.Key))];

    static object[] ClubRow(Side side, World world)
    {
        var club = side.Record;
        // The two oldest of the first eleven in the squad's order, so that order matters here.
        var leaders = side.Squad.Take(11).OrderBy(player => player.DateOfBirth).Take(2);
        // The three best rated of the whole squad, with ties kept in squad order. The squad needs
        // at least three players, because a missing leader or star would shift the fields that
        // follow.
        var stars = side.Squad.OrderByDescending(player => player.Rating).Take(3);
        return
        [
            side.ID, .. Unread(1), side.Nation.Country.ID, club.StadiumDataID, club.YearFounded, club.Reputation, .. Unread(1),
            club.OrigFanbase, club.HomeColour1, club.HomeColour2, club.AwayColour1, club.AwayColour2, club.KitID, club.AwayKitID,
            club.KitDesignFilename, club.KitDesignAwayFilename, .. Unread(2), club.ClubDataID, club.TeamFormation,
            club.TacklingStyle, club.Mentality, club.PassingStyleID, club.AttackingStyle, club.TempoID, club.PressingID,
            .. leaders.Select(player => world.PlayerIDs[player]), club.CoEfficient, club.SpecialChars, club.OrigAverageRating,
            .. stars.Select(player => world.PlayerIDs[player]), .. Unread(1),
        ];
    }

    static object[] StadiumRow(StadiumData stadium) =>
        [stadium.StadiumDataID, .. Unread(1), stadium.Size, .. Unread(3), stadium.CountryDataID, stadium.StadiumDataID];

    /// <summary>
    /// The decline flag is written as -1 or 0 by hand, since Field would turn a true value into 1.
    /// </summary>
    static object[] PlayerRow(int id, PlayerData player) =>
    [
        id, .. Unread(2), player.Position, player.PreferredPosition, player.CountryDataID, player.Rating, player.DateOfBirth, player.Foot,
        player.PhotoFileName, player.Height, player.Weight, player.Potential, player.InDecline ? -1 : 0, player.Description,
        player.SpecialChars, player.PlayerDataID, player.HairColour, player.HairStyle, player.SkinColour, player.FacialHair,
        player.LastTransferDate, player.SquadNo,
    ];

    /// <summary>
    /// The id is the manager's place in the world's list, counted from 1, and is both the first and
    /// last field.
    /// </summary>
    static object[] ManagerRow(int id, ManagerData manager) =>
    [
        id, manager.Forename, manager.Surname, manager.CountryDataID, manager.DateOfBirth, manager.ClubID, .. Unread(1), true,
        manager.SpecialChars, id,
    ];

    /// <summary>
    /// The associations come last in their row because their number varies, so a fixed field placed
    /// after them would have no settled position.
    /// </summary>
    static object[][] ContinentalRows(ContinentalComp competition) =>
    [
        [
            competition.competitionid, competition.name, competition.numclubs, competition.numgroups, competition.LogoFilename,
            .. competition.associations.SelectMany(association => Row(association.associd, association.minteams)),
        ],
        HonoursRow(competition.Honours),
    ];

    /// <summary>
    /// Entrants are grouped by stage in the order listed, and a stage without any adds no rows.
    /// Field writes the stage as its number, not its name.
    /// </summary>
    static IEnumerable<object[]> EntrantRows(ContinentalComp competition) =>
        from stage in new[] { ContinentalEntry.Direct, ContinentalEntry.PlayOff, ContinentalEntry.Qualifying }
        from club in StaticDataParser.EntrantsAt(competition, stage) ?? []
        select Row(competition.competitionid, club, stage);

    /// <summary>
    /// Each cup takes two rows, its details and then its honours. The honours row is kept even when
    /// there are none, so the pairs stay in step.
    /// </summary>
    static object[][] CupRows(CupData cup) =>
        [[cup.CountryCode, cup.Name, cup.LogoFilename, cup.CupDataID, cup.SubType, cup.CupOrderIndex], HonoursRow(cup.Honours)];
}
