/*
 * Tests how fixtures turn into career statistics and how finished seasons are packed and read
 * again. Win builds one 2-0 victory of a given competition type for four players, and
 * RecordAllPlayerStats adds it under the season id that Career holds at that moment.
 * PackFinishedSeasons is called after the id has moved on, and the getters must then return the
 * same figures as before. The four players are added in the constructor, which the test framework
 * runs anew for each test.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class PlayerStatisticsTests : SmallWorld
{
    readonly int keeper, striker, substitute, opponent;

    public PlayerStatisticsTests() =>
        (keeper, striker, substitute, opponent) = (AddPlayer(Ours, position: PLAYER_POS_GK), AddPlayer(Ours), AddPlayer(Ours), AddPlayer());

    [Fact]
    public void A_fixture_adds_to_everybody_who_took_part()
    {
        PlayerCareerStats.RecordAllPlayerStats(Win(CONST_COMPETITION_TYPE_LEAGUE));

        // Goals, assists, starts, appearances from the bench, yellows, reds, marks, awards, minutes, clean sheets, own goals.
        Assert.Equal([0, 0, 1, 0, 0, 0, 7, 0, 90, 1, 0], PlayerCareerStats.GetCurrentSeasonStats(keeper).Stats);
        Assert.Equal([1, 0, 1, 0, 0, 0, 9, 1, 60, 0, 0], PlayerCareerStats.GetCurrentSeasonStats(striker).Stats);
        Assert.Equal([0, 1, 0, 1, 0, 0, 6, 0, 30, 0, 0], PlayerCareerStats.GetCurrentSeasonStats(substitute).Stats);
        // His own goal goes into the last column and not among his goals, and the second yellow is
        // counted in addition to the red that it comes with.
        Assert.Equal([0, 0, 1, 0, 2, 1, 3, 0, 80, 0, 1], PlayerCareerStats.GetCurrentSeasonStats(opponent).Stats);
    }

    [Fact]
    public void Totals_are_kept_apart_by_competition_club_and_month()
    {
        PlayerCareerStats.RecordAllPlayerStats(Win(CONST_COMPETITION_TYPE_LEAGUE));
        // The latest month starts afresh here, so the league goal recorded before it drops out of
        // the monthly figure but stays in the season's.
        PlayerCareerStats.ResetLatestMonthObject();
        PlayerCareerStats.RecordAllPlayerStats(Win(CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF));
        PlayerCareerStats.RecordAllPlayerStats(Win(CONST_COMPETITION_TYPE_FRIENDLY));
        PlayerCareerStats.RecordAllPlayerStats(Win(CONST_COMPETITION_TYPE_CUP));
        PlayerCareerStats.GetAllStatsForPlayer(striker).AddToStats(4, Theirs, 2, CONST_COMPETITION_TYPE_CUP, StatType.Goal);

        StatContainer[] totals =
        [
            PlayerCareerStats.GetCurrentSeasonStats(striker),
            PlayerCareerStats.GetCurrentSeasonStatsForClub(striker, Ours),
            PlayerCareerStats.GetCurrentLeagueStats(striker),
            PlayerCareerStats.GetLastMonthLeagueStats(striker),
            PlayerCareerStats.GetCurrentCupStats(striker, 2),
            PlayerCareerStats.GetCurrentContinentalStats(striker),
        ];
        // One goal each from the league, the play-off and the cup plus the four added by hand make
        // 7, as the friendly adds none. Ours accounts for 3 of them, league and play-off together
        // make 2, and only the play-off follows the month's reset. Cup 2 holds just the four,
        // because the cup game from Win has competition id 1.
        Assert.Equal([7, 3, 2, 1, 4, 0], totals.Select(stats => stats[StatType.Goal]));
        // Goals were added to cup 2 but no match, so its average has to come out as 0 even with
        // nothing to divide by.
        Assert.Equal((9, 0), (totals[0].GetAveragePerformance(), totals[4].GetAveragePerformance()));
        Assert.Equal(1, Player.GetCurrentSeasonNumGamesPlayed(substitute, Ours));
    }

    [Fact]
    public void Finished_seasons_read_as_they_were_recorded_in_the_order_they_were_played()
    {
        string[] seasons = ["2019/2020", "2020/2021", "2021/2022"];
        List<(SeasonStatsContainer Record, StatContainer Totals)> recorded = [];
        foreach (var (season, index) in seasons.Select((season, index) => (season, index)))
        {
            Career.g_season.SeasonID = season;
            PlayerCareerStats.PackFinishedSeasons();
            PlayerCareerStats.RecordAllPlayerStats(Win(CONST_COMPETITION_TYPE_LEAGUE));
            PlayerCareerStats.RecordAllPlayerStats(Win(CONST_COMPETITION_TYPE_CUP));
            var stats = PlayerCareerStats.GetAllStatsForPlayer(striker);
            // The three seasons get 0, -3 and 200,000 extra minutes, so that packing has to
            // preserve zero, negative and large numbers alike.
            stats.AddToStats(index == 1 ? -3 : 100_000 * index, Theirs, 7, CONST_COMPETITION_TYPE_CONTINENTAL, StatType.MinsPlayed);
            recorded.Add((PlayerCareerStats.GetSeasonRecord(striker, season)!, PlayerCareerStats.GetSeasonStats(striker, season)));
        }

        // Moving on to a season in which nothing is recorded lets the third one be packed as well.
        Career.g_season.SeasonID = "2022/2023";
        PlayerCareerStats.PackFinishedSeasons();

        Assert.Equal(seasons, PlayerCareerStats.GetAllStatsSeasons(striker));
        // Comparing two spans with == asks whether they cover the same memory, not whether their
        // texts match, so this fails if each player holds a copy of the list.
        Assert.True(Finished(striker) == Finished(keeper), "Players who played the same seasons hold one list of them.");
        foreach (var (season, (record, totals)) in seasons.Zip(recorded))
        {
            Assert.Equal(totals.Stats, PlayerCareerStats.GetSeasonStats(striker, season).Stats);
            var unpacked = PlayerCareerStats.GetSeasonRecord(striker, season)!;
            Assert.Equal(Rows(record), Rows(unpacked));
        }

        Assert.Null(PlayerCareerStats.GetSeasonRecord(striker, "2018/2019"));

        ReadOnlySpan<string> Finished(int player) => Career.g_playerCareerStats[player].Finished.SeasonIDs;

        static IEnumerable<string> Rows(SeasonStatsContainer season) =>
            from competition in season.AllCompStats
            from club in competition.Value.AllClubStats
            select $"{competition.Key} {club.Key}: {string.Join(' ', club.Value.Stats)}";
    }

    [Fact]
    public void A_season_recorded_in_again_once_packed_is_kept_once_with_both_records()
    {
        string[] seasons = ["2019/2020", "2020/2021"];
        // The order is 2019/2020, 2020/2021, 2019/2020, 2020/2021, so both seasons are recorded in
        // again after being packed. The single goal of each visit must add up to 2, with neither
        // season listed twice.
        foreach (var season in seasons.Append(seasons[0]).Append(seasons[1]))
        {
            Career.g_season.SeasonID = season;
            PlayerCareerStats.PackFinishedSeasons();
            PlayerCareerStats.RecordAllPlayerStats(Win(CONST_COMPETITION_TYPE_LEAGUE));
        }

        Career.g_season.SeasonID = "2021/2022";
        PlayerCareerStats.PackFinishedSeasons();

        Assert.Equal(seasons, PlayerCareerStats.GetAllStatsSeasons(striker));
        Assert.All(seasons, season => Assert.Equal(2, PlayerCareerStats.GetSeasonStats(striker, season)[StatType.Goal]));
    }

    Fixture Win(int competitionType)
    {
        var fixture = new Fixture
        {
            clubId = [Ours, Theirs],
            score = [2, 0],
            competitiontype = competitionType,
            competitionid = 1,
            isPlayed = true,
            manofmatch = striker,
        };
        var (home, away) = (fixture.fixtureClubs[Fixture.Home].playerData, fixture.fixtureClubs[Fixture.Away].playerData);
        home[0] = new() { playerId = keeper, timeFinished = 90, performance = 7 };
        home[1] = new() { playerId = striker, timeFinished = 60, performance = 9 };
        // Index 11 puts him on the bench, after the eleven starters at 0 to 10, and coming on at
        // 60 gives him 30 minutes.
        home[11] = new() { playerId = substitute, timeStarted = 60, timeFinished = 90, performance = 6 };
        away[1] = new() { playerId = opponent, timeFinished = 80, performance = 3 };
        fixture.goal.AddRange([new(striker, 10, 0), new(opponent, 70, CONST_GOALTYPE_OWNGOAL)]);
        fixture.assist.Add(new(substitute, 70, 0));
        fixture.yellow.AddRange([new(opponent, 20), new(opponent, 80)]);
        fixture.red.Add(new(opponent, 80));
        return fixture;
    }
}
