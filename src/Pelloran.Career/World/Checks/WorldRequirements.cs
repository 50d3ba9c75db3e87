/*
 * Audits the open game's world before a career starts and returns its shortcomings as readable
 * sentences. FindProblems builds one private instance, runs the checks in turn and hands back the
 * list they share. Checks only read the world, and Require records a failure without stopping, so
 * later checks still run when earlier ones fail. Countries, clubs with their squads, and players
 * are tested here, down to whether the starting players offer enough variety for generating new
 * ones.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>
/// What the rules take for granted about a world in which no career has started. A world that falls short breaks careers later.
/// </summary>
public sealed partial class WorldRequirements
{
    /// <summary>
    /// Both squad limits are inclusive: 26 and 35 players pass.
    /// </summary>
    const int SmallestSquad = 26;
    const int LargestSquad = 35;
    /// <summary>
    /// The world must hold more players than this, so exactly 4000 fails.
    /// </summary>
    const int MostPlayersEverScanned = 4000;
    const int RomanianSubstitutes = 9;

    /// <summary>
    /// Taken once per audit, whereas static lookups such as CountryData.GetCode read Game.instance
    /// at each call. The open game must therefore stay the same while the checks run.
    /// </summary>
    readonly Game game = Game.instance;
    readonly List<string> problems = [];

    /// <summary>
    /// Private, so an audit starts only through FindProblems, with an empty problem list.
    /// </summary>
    WorldRequirements()
    {
    }

    /// <summary>Everything that is wrong with the open game's world and the built-in set-ups.</summary>
    public static List<string> FindProblems()
    {
        WorldRequirements audit = new();
        audit.CheckCountries();
        audit.CheckGeography();
        audit.CheckClubs();
        audit.CheckPlayers();
        audit.CheckLeagues();
        audit.CheckCups();
        audit.CheckContinentalCompetitions();
        audit.CheckStandIns();
        audit.CheckCalendars();
        return audit.problems;
    }

    /// <summary>
    /// Add returns false for an item already in the set, so the scan stops at the first duplicate.
    /// One set serves the whole scan, and an empty sequence passes.
    /// </summary>
    static bool AllDifferent<T>(IEnumerable<T> items) => items.All(new HashSet<T>().Add);

    /// <summary>
    /// Age on 1 July of the starting year, using an average year length and dropping the fraction:
    /// 6800 days / 365.25 is about 18.6, which gives 18.
    /// </summary>
    static int AgeAtStart(PlayerData player) => (int)((new DateTime(CONST_GAME_START_YEAR, 7, 1) - player.DateOfBirth).TotalDays / 365.25);

    /// <summary>
    /// The texts are joined as "subject needs need.", so the need must read as a noun phrase, as in
    /// "Every club needs a name of its own."
    /// </summary>
    void Require(bool condition, string subject, string need)
    {
        if (!condition)
            problems.Add($"{subject} needs {need}.");
    }

    void CheckCountries()
    {
        // Ids must run from 0 upwards in enumeration order; the loop below relies on this when it
        // skips countries by count.
        Require(
            game.g_CountryData.Keys.SequenceEqual(Enumerable.Range(0, game.g_CountryData.Count)),
            "The world",
            "country ids without gaps");
        Require(CountryData.GetCode(CHINA_COUNTRY_ID) == "CHN", "China", $"the id {CHINA_COUNTRY_ID}");
        foreach (var code in g_countrydata_playable_list)
            Require(CountryData.getCountryDataFromCode(code) is not null, code, "a country");

        // Skipping one more than the code passes over the ids from 0 up to and including it,
        // provided the ids have no gaps.
        foreach (var country in game.g_CountryData.Values.Skip(CONST_RESPAWNED_ASSOCIATION_CODE + 1))
        {
            Require(Nationalities.TextKeys.ContainsKey(country.Nationality), country.Name, "a nationality that has a text");
            Require(
                country is { Economy: >= 1 and <= 5, Continent: >= 1 and <= CONST_CONTINENT_AUSTRALIA },
                country.Name,
                "an economy and a continent");
        }
    }

    void CheckClubs()
    {
        var clubs = game.g_ClubData.Values;
        Require(AllDifferent(clubs.Select(club => club.Name)), "Every club", "a name of its own");
        Require(AllDifferent(clubs.Select(club => club.ClubDataID)), "Every club", "a data id of its own");
        Require(game.maxNamePackClubDataID >= game.maxStaticDataClubDataID, "The name pack", "the highest club data id");
        var rivals = TransferLeagueData.CLUB_RIVALS.Values.SelectMany(dataIDs => dataIDs);
        // Union removes repeats, so a data id found in both the tier and rival tables is reported
        // only once.
        foreach (var dataID in TransferLeagueData.CLUB_TRANSFER_TIERS.Keys.Union(rivals))
            Require(game.g_ClubDataIDLookup.ContainsKey(dataID), $"The data id {dataID} of the transfer tables", "a club");

        // A lookup returns an empty group for an unknown key, so a club without a manager counts
        // zero and is reported, just as one with two is.
        var managed = game.g_ManagerData.Values.ToLookup(manager => manager.ClubID);
        foreach (var (id, club) in game.g_ClubData)
        {
            // The id must fit a positive short, so 32767 is the highest allowed.
            Require(id is > 0 and <= short.MaxValue && LeagueData.Find(club.LeagueID) is not null, club.Name, "a 16-bit id and a league");
            Require(managed[id].Count() == 1, club.Name, "one manager");
            Require(
                club.OrigFanbase > 0 && club.OrigFanbase <= StadiumData.GetSizeOrig(club.StadiumDataID),
                club.Name,
                "fans, and a seat for each");
            // A club with no bitter rivals passes.
            Require(
                club.BitterRivals.All(rival => Club.GetAssociationID(rival) == club.AssociationID),
                club.Name,
                "bitter rivals in its own country");
            Require(FormationData.validFormationIds.Contains(club.TeamFormation), club.Name, "a formation");
            Require(
                new[] { club.HomeColour1, club.HomeColour2, club.AwayColour1, club.AwayColour2 }.All(IsColour),
                club.Name,
                "kit colours of six hex digits");
            Require(club.Reputation is >= 1 and <= 20, club.Name, "a reputation from 1 to 20");
            Require(
                club is { TacklingStyle: >= 0 and < 5, Mentality: >= 0 and < 5, PassingStyleID: >= 0 and < 4 }
                    and { AttackingStyle: >= 0 and < 5, TempoID: >= 0 and < 3, PressingID: >= 0 and < 3 },
                club.Name,
                "team instructions");
            CheckSquad(club, [.. game.g_ClubPlayer[id].players.Select(PlayerData.Of)]);
        }

        Require(clubs.Any(club => club is { Reputation: 20, OrigAverageRating: > 89 }), "The market", "clubs that can make big deals");
    }

    void CheckSquad(Club club, List<PlayerData> squad)
    {
        // Positions are bit flags. A player counts as a keeper only if his position equals the
        // keeper value exactly.
        var outfield = squad.Select(player => player.Position).Where(position => position != PLAYER_POS_GK).ToList();
        // One defensive bit is enough to count as a defender, whereas a forward may have no bits
        // outside the forward mask. Whoever is left counts as a midfielder: 23 outfield players
        // with 8 defenders and 5 forwards leave 10.
        var defenders = outfield.Count(position => (position & PLAYER_POS_ANY_DEF) != 0);
        var forwards = outfield.Count(position => (position & ~PLAYER_POS_F) == 0);
        Require(squad.Count is >= SmallestSquad and <= LargestSquad, club.Name, $"from {SmallestSquad} to {LargestSquad} players");
        Require(
            squad.Count - outfield.Count >= 2 && defenders >= 5 && outfield.Count - defenders - forwards >= 5 && forwards >= 4,
            club.Name,
            "two keepers, five defenders, five midfielders and four forwards");
        Require(
            squad.All(player => player.SquadNo is >= 1 and <= 99) && AllDifferent(squad.Select(player => player.SquadNo)),
            club.Name,
            "a shirt for each player");
        Require(squad.Any(player => AgeAtStart(player) <= 22), club.Name, "a young player");

        // An empty squad averages zero here instead of throwing. Eleven ratings that add up to 940
        // average about 85.45, so the club's stored rating must be 85.
        var bestEleven = squad.Select(player => player.Rating).OrderDescending().Take(11).DefaultIfEmpty().Average();
        Require(club.OrigAverageRating == Math.Round(bestEleven), club.Name, "the rating of its best eleven");
    }

    void CheckPlayers()
    {
        var players = game.g_PlayerData.Values;
        // With 5000 players the next id must be 5001, which ties the id counter to the number of
        // players.
        Require(
            game.g_PlayerData_NextPlayerID == players.Count + 1 && players.Count > MostPlayersEverScanned,
            "The world",
            "thousands of players, with ids without gaps");
        // Players who share a data id would share one lookup entry, leaving the lookup smaller
        // than the player list.
        Require(game.g_playerDataIDLookup.Count == players.Count, "Every player", "a data id of his own");
        Require(game.maxNamePackPlayerDataID >= game.maxStaticDataPlayerDataID, "The name pack", "the highest player data id");
        // Ratings are compared, not ids, so players with equal ratings may stand in either order.
        Require(
            game.FirstSeasonGoal50.Select(PlayerData.GetRating)
                .SequenceEqual(players.Select(player => player.Rating).OrderDescending().Take(50)),
            "The first top fifty",
            "the fifty best players in order");
        Require(players.Any(player => player.Rating >= 93), "The market", "a player rated 93 or more");

        // Two descriptions are withheld from the permitted set, so a starting player who has
        // either fails the test below.
        int[] descriptions =
            [.. GetAllPlayerDescriptions().Except([CONST_POSITION_DESC_MODERN_KEEPER, CONST_POSITION_DESC_SUPPORT_STRIKER])];
        foreach (var (id, player) in game.g_PlayerData)
        {
            // Potential may not be below rating, so the lower bound on rating and the upper bound
            // on potential confine both values. The position test needs just one bit shared with
            // the preferred position. Whichever part fails, the player gets a single message.
            var sound = player is { Rating: >= PlayerData.MinPotential, Potential: <= PlayerData.MaxPotential, Foot: >= 0 and <= 2 }
                && player is { SkinColour: >= 1 and <= 6, HairColour: >= 1 and <= 8, HairStyle: >= 1 and <= 10, FacialHair: >= 1 and <= 6 }
                && player.Potential >= player.Rating
                && (player.Position & player.PreferredPosition) != 0
                && descriptions.Contains(player.Description)
                && HasAFootballersBuild(player);
            Require(sound, $"Player {id}", "ratings, looks, a build, a position and a description that the rules know");
        }

        CheckModelsForNewcomers();
    }

    /// <summary>Generated players take their names, qualities and positions from those of the starting world.</summary>
    void CheckModelsForNewcomers()
    {
        // Only countries with at least one player form a group, so a country without players is
        // not reported.
        foreach (var compatriots in game.g_PlayerData.Values.GroupBy(player => player.CountryDataID))
        {
            // One player without special characters is enough, but a single comma in any
            // compatriot's name fails the country.
            var named = compatriots.Any(player => !player.SpecialChars)
                && !compatriots.Any(player => (player.Forename + player.Surname).Contains(','));
            Require(named, CountryData.GetName(compatriots.Key), "players with plain names");
        }

        (int Lowest, int Highest)[] bands = [(60, 69), (70, 79), (80, 84), (85, 89), (90, 94), (95, 99)];
        // Both age groups must fill all six potential bands, making twelve tests. An 18-year-old
        // with a potential of 82 fills the 80 to 84 band for the younger group only.
        foreach (var (youngest, oldest) in new[] { (0, 18), (19, 21) })
        {
            var potentials = game.g_PlayerData.Values.Where(player => AgeAtStart(player) >= youngest && AgeAtStart(player) <= oldest)
                .Select(player => player.Potential)
                .ToHashSet();
            foreach (var (lowest, highest) in bands)
                Require(
                    potentials.Any(potential => potential >= lowest && potential <= highest),
                    "The world",
                    $"a player up to {oldest} with a potential of {lowest} to {highest}");
        }

        // The last thousand in enumeration order, not by rating or age.
        var lastPlayers = game.g_PlayerData.Values.TakeLast(1000).ToList();
        foreach (var position in GetAllPlayerPositions())
        {
            // The ceiling is exclusive: a keeper needs a potential of 74 or less, other positions
            // 79 or less. A player who covers several positions can satisfy the test for each of
            // them.
            var ceiling = position == PLAYER_POS_GK ? 75 : 80;
            Require(
                lastPlayers.Exists(player => (player.Position & position) != 0 && player.Potential < ceiling),
                $"Position {position}",
                "a modest player among the last thousand");
        }
    }
}
