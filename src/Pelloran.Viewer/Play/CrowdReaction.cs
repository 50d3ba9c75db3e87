using static Pelloran.Grounds.StadiumCrowd.Action;

namespace Pelloran.Viewer;

/// <summary>Brings each side's supporters to their feet as their team nears the goal. Only those standing react when one is scored.</summary>
public static class CrowdReaction
{
    // Metres from the goal that their side attacks. The gap keeps them from bobbing up and down.
    const float StandWithin = 34;
    const float SitBeyond = 39;

    public static void UpdateCrowd(this StadiumCrowd crowd, cMatch match, v3d ballPos)
    {
        React(StadiumCrowd.Team.HOME, crowd.HomeCurrentAction, match.teams.home);
        React(StadiumCrowd.Team.AWAY, crowd.AwayCurrentAction, match.teams.away);

        void React(StadiumCrowd.Team supporters, StadiumCrowd.Action current, cTeam team)
        {
            var fromGoal = v3d.dist(ballPos, new(team.goalDirection * cSoccerEngine.pitchHalfLength, 0, 0));
            var (hasBall, isGoal) = (match.teamInPlay == team.homeAway, match.engineState == engineStates.GOAL);
            var next = current switch
            {
                SITTING when fromGoal < StandWithin && hasBall && !match.IsFreeBall => STANDING,
                STANDING when isGoal => hasBall ? CHEERING : DISAPPOINTED,
                STANDING when fromGoal > SitBeyond => SITTING,
                CHEERING or DISAPPOINTED when !isGoal => SITTING,
                _ => current,
            };
            if (next != current)
                crowd.SetCrowdState(supporters, next);
        }
    }
}
