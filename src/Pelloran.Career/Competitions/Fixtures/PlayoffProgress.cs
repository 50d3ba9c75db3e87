namespace Pelloran.Career;

// Moving a league's play-offs on after one of their matches.
public sealed partial class Fixture
{
    /// <summary>Two semi-finals of two legs each, then the final. What is still to play tells which match this was.</summary>
    void AdvancePromotionPlayoff()
    {
        var latestFirst = Game.instance.g_season.Schedule.GetAllPromotionPlayoffUnplayedFixtures(competitionid);
        switch (latestFirst)
        {
            case []:
                var league = Game.instance.g_LeagueData[competitionid];
                PromotionLogOf(league).PromotedClubs[league.NumPromoted - 1] = homeActualScore >= awayActualScore ? homeClubId : awayClubId;
                break;
            case [var final, ..] and { Count: <= 2 }:
                var winner = League.GetPromotionPlayoffAggWinner(this);
                if (final.homeClubId == 0)
                    final.setClubIds(winner, final.awayClubId);
                else
                    final.awayClubId = winner;
                break;
            default:
                CarryScoreToReturnLeg(latestFirst);
                break;
        }
    }

    /// <summary>The loser takes the first relegation slot, which is that of the best-placed club to go down.</summary>
    void AdvanceRelegationPlayoff()
    {
        var unplayed = Game.instance.g_season.Schedule.GetRelegationPlayoffUnplayedFixtures(competitionid);
        if (unplayed.Count > 0)
            CarryScoreToReturnLeg(unplayed);
        else
            PromotionLogOf(Game.instance.g_LeagueData[competitionid]).RelegatedClubs[0] = League.GetRelegationPlayoffAggLoser(this);
    }

    void CarryScoreToReturnLeg(List<Fixture> unplayed) =>
        unplayed.Find(leg => leg.homeClubId == awayClubId && leg.awayClubId == homeClubId)?.setleg1Score(homeScore, awayScore);

    static PromotionLog PromotionLogOf(LeagueData league)
    {
        var seasonID = Association.GetCurrentSeasonID(league.AssociationID);
        return Season.CreateOrGetSeasonLog(league.AssociationID, seasonID).Leagues[league.Division - 1];
    }
}
