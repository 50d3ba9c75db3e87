using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Four clubs play two-legged semi-finals and a final for the last promotion place; two play a tie to avoid the first relegation place.
public sealed partial class League
{
    const int PromotionPlayoffClubs = 4;
    const int RelegationPlayoffClubs = 2;
    const int DaysToPlayoffFinal = 4;

    // This league ends so long before its association's others that its play-offs must wait for them.
    const int LeagueWithLatePlayoffs = 67;
    const int LatePlayoffDays = 35;

    /// <summary>The clubs in the promotion play-off places, best first.</summary>
    public static List<int> GetPromotionPlayoffTeams(int leagueID)
    {
        var data = Game.instance.g_LeagueData[leagueID];
        return ClubsFromPosition(leagueID, data.NumPromoted - 1, data.NumPlayoffPromoted);
    }

    /// <summary>The clubs in the relegation play-off places, best first.</summary>
    public static List<int> GetRelegationPlayoffTeams(int leagueID)
    {
        var data = Game.instance.g_LeagueData[leagueID];
        return ClubsFromPosition(leagueID, data.NumTeams - data.NumRelegated - 1, data.NumPlayoffRelegated);
    }

    /// <summary>The winner of the semi-final to which a leg belongs, once both legs are played.</summary>
    public static int GetPromotionPlayoffAggWinner(Fixture leg) =>
        TieOf(Game.instance.g_season.Schedule.GetPromotionPlayoffPlayedLegs(leg.competitionid, leg.homeClubId)).winningClub;

    /// <summary>The loser of the tie to which a leg belongs, once both legs are played.</summary>
    public static int GetRelegationPlayoffAggLoser(Fixture leg) =>
        TieOf(Game.instance.g_season.Schedule.GetRelegationPlayoffPlayedLegs(leg.competitionid, leg.homeClubId)).losingClub;

    /// <summary>Puts the clubs into the play-off places. A play-off whose dates have passed is not held, and the table decides.</summary>
    internal void FillPlayoffs()
    {
        var schedule = Game.instance.g_season.Schedule;

        // The legs come latest first, so the better-placed club is at home in the second.
        if (GetPromotionPlayoffTeams(LeagueDataID) is [var first, var second, var third, var fourth]
            && schedule.GetPromotionPlayoffUnplayedFixtures(LeagueDataID) is { Count: PromotionPlayoffClubs } semiFinals)
        {
            semiFinals[0].setClubIds(first, fourth);
            semiFinals[1].setClubIds(second, third);
            semiFinals[2].setClubIds(fourth, first);
            semiFinals[3].setClubIds(third, second);
            SchedulePlayoffFinal(semiFinals[0]);
        }

        if (GetRelegationPlayoffTeams(LeagueDataID) is [var higher, var lower]
            && schedule.GetRelegationPlayoffFixturesForLeague(LeagueDataID) is [var secondLeg, var firstLeg]
            && firstLeg.Time > Game.instance.CurrentDate)
        {
            secondLeg.setClubIds(higher, lower);
            firstLeg.setClubIds(lower, higher);
        }
    }

    // The play-offs' legs are scheduled without their clubs, which are known only when the association's leagues are complete.

    void CreatePromotionPlayoffGames(LeagueData data, DateTime leagueEnd)
    {
        if (data.NumPlayoffPromoted != PromotionPlayoffClubs)
            return;

        var delay = LeagueDataID == LeagueWithLatePlayoffs ? LatePlayoffDays : 0;
        ScheduleTies(CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, PromotionPlayoffClubs / 2, leagueEnd.AddDays(delay));
    }

    void CreateRelegationPlayoffGames(LeagueData data, DateTime leagueEnd)
    {
        if (data.NumPlayoffRelegated == RelegationPlayoffClubs)
            ScheduleTies(CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF, RelegationPlayoffClubs / 2, leagueEnd);
    }

    /// <summary>First legs on the Tuesday evening after a Saturday, second legs on the next Saturday.</summary>
    void ScheduleTies(int competitionType, int ties, DateTime saturday)
    {
        foreach (var kickOff in (DateTime[])[saturday.AddDays(3).AddHours(5), saturday.AddDays(7)])
        {
            for (var tie = 0; tie < ties; tie++)
                Game.instance.g_season.Schedule.AddFixture(NewFixture(competitionType, NumClubs / 2 + 1), kickOff);
        }
    }

    void SchedulePlayoffFinal(Fixture secondLeg)
    {
        var day = secondLeg.Time.Date.AddDays(DaysToPlayoffFinal);
        var kickOff = day.AddHours(Schedule.IsWeekend(day) ? CONST_FIXTURE_HOUR_SATURDAY : CONST_FIXTURE_HOUR_WEEKDAY);
        Game.instance.g_season.Schedule.AddFixture(NewFixture(CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, secondLeg.dateoffset + 1), kickOff);
    }

    static Fixture2LegHelper TieOf(List<Fixture> legs) => new(legs[1]);

    static List<int> ClubsFromPosition(int leagueID, int position, int count) =>
        [.. Helpers.GetLeagueFromSeason(leagueID)?.Table.Skip(position).Take(count) ?? []];
}
