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
        Assert.Equal([0, 0, 1, 0, 2, 1, 3, 0, 80, 0, 1], PlayerCareerStats.GetCurrentSeasonStats(opponent).Stats);
    }

    [Fact]
    public void Totals_are_kept_apart_by_competition_club_and_month()
    {
        PlayerCareerStats.RecordAllPlayerStats(Win(CONST_COMPETITION_TYPE_LEAGUE));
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
        Assert.Equal([7, 3, 2, 1, 4, 0], totals.Select(stats => stats[StatType.Goal]));
        Assert.Equal((9, 0), (totals[0].GetAveragePerformance(), totals[4].GetAveragePerformance()));
        Assert.Equal(1, Player.GetCurrentSeasonNumGamesPlayed(substitute, Ours));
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
        home[11] = new() { playerId = substitute, timeStarted = 60, timeFinished = 90, performance = 6 };
        away[1] = new() { playerId = opponent, timeFinished = 80, performance = 3 };
        fixture.goal.AddRange([new(striker, 10, 0), new(opponent, 70, CONST_GOALTYPE_OWNGOAL)]);
        fixture.assist.Add(new(substitute, 70, 0));
        fixture.yellow.AddRange([new(opponent, 20), new(opponent, 80)]);
        fixture.red.Add(new(opponent, 80));
        return fixture;
    }
}
