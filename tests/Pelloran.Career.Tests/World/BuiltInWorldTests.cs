/*
 * Checks that the built-in world is complete, and that damage to it is noticed. Two separate
 * checkers are used: WorldRequirements returns a list of problems, while GameDataCheck returns a
 * pass or fail and writes files, which Audit reduces to their line counts. The remaining tests
 * look for missing texts and for a believable share of foreign players.
 */
namespace Pelloran.Career.Tests;

public sealed class BuiltInWorldTests : OpenWorld
{
    [Fact]
    public void The_world_is_whole_and_has_all_that_the_rules_need()
    {
        Assert.Equal((33, 51), (Career.g_LeagueData.Values.DistinctBy(league => league.AssociationID).Count(), Career.g_LeagueData.Count));
        Assert.InRange(Career.g_PlayerData.Count, 20_000, 30_000);
        Assert.Equal(("Buenos Aires Juniors", "Deutsche Liga 2"), (Club.GetName(1), LeagueData.GetName(40)));
        Assert.Empty(WorldRequirements.FindProblems());
        // A sound world leaves one line in each file, against two in the damaged world below.
        Assert.Equal((true, 1, 1), Audit());
    }

    [Fact]
    public void Both_audits_notice_a_damaged_world()
    {
        var club = ClubsOf("ENG")[0];
        Club.Of(club).ClubDataID = 9999;
        // Each kind of damage is meant to set off its own complaint; this one leads to "two
        // keepers".
        Career.g_ClubPlayer[club].players.RemoveAll(PlayerData.IsGoalKeeper);
        Career.g_LeagueData[39].NumRelegated = 3;
        Career.g_LeagueData[28].Honours.Remove(2019);
        Career.g_continentalCompetitions[0].clubs.RemoveAt(0);
        Club.Of(ClubsOf("GER")[0]).AwayColour2 = "red";
        PlayerData.Of(Career.g_ClubPlayer[ClubsOf("ITA")[0]].players[0]).Height = 0;
        Career.g_ClubPlayer[Career.g_continentalCompetitions[1].clubs[0]].players.Clear();
        // Clubs 8 to 19 of the list go, and NumTeams follows, so list and count still agree and
        // the complaint is about the size: 8 clubs where 16 are needed.
        Career.g_LeagueData[2].ClubIDs.RemoveRange(8, 12);
        Career.g_LeagueData[2].NumTeams = 8;
        Club.Of(Career.g_ClubDataIDLookup[163]).OrigAverageRating = 80;

        var problems = string.Join('\n', WorldRequirements.FindProblems());

        string[] expected =
        [
            "two keepers", "as many clubs going down", "(26, 2, 20) entrants", "kit colours", "a build", "entrants with squads",
            "ARG needs a top division of 16 clubs", "tier 1 with data id 163",
        ];
        // Each fragment only has to occur somewhere in the joined text, so further problems caused
        // by the same damage do not fail the test.
        Assert.All(expected, problem => Assert.Contains(problem, problems));
        Assert.Equal((false, 2, 2), Audit());
    }

    [Fact]
    public void Every_country_nationality_and_injury_has_an_English_text()
    {
        var keys = Nationalities.TextKeys.Values.Concat(InjuriesData.g_newInjuries.Values.Select(injury => injury.TextKey));

        // The key is also the failure message, so a failing run names the missing text.
        Assert.All(keys, key => Assert.True(Translation.HasText(key), key));
        Assert.All(Career.g_CountryData, country => Assert.Equal(country.Value.Name, CountryData.GetName(country.Key)));
    }

    [Fact]
    public void Most_of_a_squad_is_home_grown_and_the_giants_buy_abroad()
    {
        // The lower limits matter too: a share of zero would mean that no club had any foreigner.
        Assert.InRange(ForeignShare(ClubsOf("BRA")), 0.02, 0.15);
        Assert.InRange(ForeignShare(ClubsOf("ENG", division: 5)), 0.01, 0.15);
        Assert.InRange(ForeignShare(ClubsOf("ENG")), 0.35, 0.7);

        // Players of all the clubs are pooled before averaging, so 3 foreigners among 25 players
        // give 0.12 and a large squad weighs more than a small one. An empty list of clubs would
        // make Average throw.
        double ForeignShare(List<int> clubs) => clubs
            .SelectMany(
                club =>
                    Career.g_ClubPlayer[club].players.Select(player => PlayerData.GetCountryDataID(player) != Club.GetCountryDataID(club)))
            .Average(foreign => foreign ? 1.0 : 0);
    }

    /// <summary>Whether the data checks pass, and the number of lines in their stadium and competition files.</summary>
    static (bool, int, int) Audit()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The tuple is evaluated from left to right, so the checks write their files before
            // the lines are counted, and both are done before the folder is deleted.
            return (new GameDataCheck(folder.FullName).RunGameDataChecks(), Lines("stadiumdata.csv"), Lines("competitiondata.csv"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        int Lines(string file) => File.ReadAllLines(Path.Combine(folder.FullName, file)).Length;
    }
}
