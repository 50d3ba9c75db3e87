/*
 * Plays whole careers without a window and checks two things: that a sound career yields no
 * findings, and that a broken one does. Each test starts a run, moves it on by PlaySeason or by
 * single presses, and then reads the findings and counters of that run. The world itself is read
 * through Career, which is the one Game.instance, so a test looks at the game of the run it has
 * just started.
 */
namespace Pelloran.Soak.Tests;

public sealed class CareerRunTests : CareerOnDisk
{
    [Fact]
    public void A_career_that_is_reloaded_every_month_goes_through_its_turnover_without_a_fault()
    {
        using var run = Start("ENG", seed: 1, reloadMonthly: true);
        // ToList copies the clubs, so the comparison after the turnover is with the old line-up
        // and not with a list that the game goes on changing.
        var topDivision = Career.g_season.Leagues[0].Clubs.ToList();
        var competitions = Career.g_season.Leagues.Count + Career.g_season.Cups.Count;

        run.PlaySeason();
        while (Career.CurrentDate.Month != 10)
            run.Press();

        Assert.Empty(run.Findings.All);
        Assert.True(run.CompetitionsFinished > competitions, "The continental competitions must have ended too.");
        // Except leaves the clubs that were not in the top division at the start, so three
        // newcomers are expected.
        Assert.Equal(3, Career.g_season.Leagues[0].Clubs.Except(topDivision).Count());
        Assert.InRange(run.LeagueResults.GoalsPerMatch, 2.6, 3);
        Assert.InRange(run.Transfers, 200, 2000);
    }

    [Fact]
    public void The_same_seed_plays_the_same_career()
    {
        // The two runs follow one another in the same directory, and each is disposed before the
        // next begins.
        Assert.Equal(DigestOf(seed: 2), DigestOf(seed: 2));

        string DigestOf(int seed)
        {
            using var run = Start("ESP", seed);
            while (Career.CurrentDate < Career.StartDate.AddMonths(2))
                run.Press();
            return run.Digest();
        }
    }

    [Fact]
    public void The_tables_of_the_other_countries_keep_up_with_their_results()
    {
        using var run = Start("SCO,ESP", seed: 4);
        while (Career.CurrentDate.Month != 9)
        {
            run.Press();
            // Findings are gathered after a press only while time is not locked; a press that
            // leaves it locked is passed over until a later one.
            if (!Career.timeLocked)
                run.Check();
        }

        Assert.Empty(run.Findings.All);
    }

    [Fact]
    public void The_checks_notice_a_career_that_has_gone_wrong()
    {
        using var run = Start("ENG", seed: 3);
        var league = Career.g_season.Leagues[0];
        // The faults pile up, as none is undone. Each therefore breaks something of its own, such
        // as another player of the two squads, and clearing the leagues comes last. RemoveRange
        // needs at least 25 players in the third squad, or it throws.
        var (first, second) = (Club.GetPlayers(league.ClubID[0]), Club.GetPlayers(league.ClubID[1]));
        (Action Break, string Finding)[] faults =
        [
            (() => first.players.Add(second[0]), "in the squads of"),
            (() => first.players.Add(first[3]), $"Player {first[3]} is on record at club {league.ClubID[0]} and in the squads of [{league.ClubID[0]}, {league.ClubID[0]}]"),
            (() => PlayerData.Of(first[4]).Status = CONST_PLAYER_DATA_STATUS_RETIRED, $"Player {first[4]}, retired, is on record"),
            (() => Career.g_playerclub[second[1]] = 0, "his moves lead to"),
            (() => PlayerData.Of(second[2]).OnLoan = true, "return booked False"),
            (() => Club.GetPlayers(league.ClubID[2]).players.RemoveRange(0, 25), "cannot field a team"),
            (() => league.GoalsFor[0]++, "whose results make"),
            (() => league.NumClubs--, "clubs and has"),
            (() => Career.managedClub.Balance = double.NaN, "is NaN"),
            (() => Career.g_season.Cups.RemoveAt(0), "without one winner"),
            (() => Translation.GetText(nameof(CareerRunTests)), Translation.MissingTextMessage),
            (() => Career.g_season.Leagues.Clear(), "no leagues to check"),
        ];

        // Checks the sound career first, so that the first DoesNotContain below has real findings
        // to look through.
        run.Check();
        foreach (var (breakIt, finding) in faults)
        {
            // Shows that the finding comes from the fault about to be made and not from an earlier
            // one.
            Assert.DoesNotContain(run.Findings.All, text => text.Contains(finding));
            breakIt();
            run.Check();
            Assert.Contains(finding, string.Join('\n', run.Findings.All));
        }
    }

    [Fact]
    public void The_documented_shortfall_of_models_for_young_players_is_counted_and_fails_nothing()
    {
        using var run = Start("ENG", seed: 1);

        Log.Error($"Player::Respawn() - {Findings.RespawnShortfallMessage}");
        Log.Error("Something else went wrong.");

        Assert.Equal((1, 1), (run.Findings.RespawnShortfalls, run.Findings.Errors.Count));
    }

    [Fact]
    public void A_run_in_which_no_competition_ends_does_not_pass()
    {
        using var run = Start("ENG", seed: 3);

        // Nothing has been played, so asking for the coverage of two seasons must give three
        // failures.
        run.CheckCoverage(seasons: 2);

        Assert.Equal(3, run.Findings.InvariantFailures.Count(failure => failure.Contains("seen to its end")));
    }
}
