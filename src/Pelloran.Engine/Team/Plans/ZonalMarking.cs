using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// Open-play marking: defenders pair up with the opponents who come into their area, and stand goal-side of them.
public sealed partial class cTeam
{
    /// <summary>After this many searches in one pairing, an attacker who loses his marker is left without one.</summary>
    const int MaxMarkerSearches = 24;

    int closestMarkerSearches;

    void StayGoalside(Span<v2d> positions)
    {
        ListMarkingOptions();
        PairMarkers(positions, firstPass: true);
        if (Forward(match.ball.startPosition) < DefensiveThird)
            PairMarkers(positions, firstPass: false);
    }

    void ListMarkingOptions()
    {
        var carrier = Carrier;
        var onBall = FindPlayer(match.teamInPlay, match.playerOnBall);
        foreach (var marker in quickTeamPos)
        {
            if (marker.IsKeeper || marker.currentFormationData.formationAction == formationActions.PRESSURE_POB)
                continue;

            float radius = MarkingRadius(marker.currentTacticalPos);
            foreach (var man in getOtherTeam().quickTeamPos)
            {
                if (man == carrier || man == onBall || !IsWithin(man.stateEndPosition, marker.formationPosBaseShape, radius))
                    continue;

                float distance = v3d.dist(marker.formationPosBaseShape, man.stateEndPosition)
                    + v3d.dist(marker.startPosition, man.startPosition);
                var priority = GetMarkingPosPriority(marker.currentTacticalPos, man.currentTacticalPos);
                marker.currentFormationData.markingOptions.Add(new FormationMarking(man, distance, priority));
                man.currentFormationData.markingOptions.Add(new FormationMarking(marker, distance, priority));
            }
        }
    }

    static float MarkingRadius(TacticalPos position) => position switch
    {
        TacticalPos.DC or TacticalPos.DLR or TacticalPos.DM => 18,
        TacticalPos.AM or TacticalPos.AMLR or TacticalPos.FC or TacticalPos.FLR => 5,
        _ => 12,
    };

    /// <summary>The second pass, made only in the defensive third, doubles up on attackers with the players left over.</summary>
    void PairMarkers(Span<v2d> positions, bool firstPass)
    {
        closestMarkerSearches = 0;
        foreach (var man in getOtherTeam().quickTeamPos)
        {
            if (!man.IsKeeper)
                FindClosestMarkingPlayer(man, firstPass);
        }

        foreach (var marker in quickTeamPos)
        {
            var job = marker.currentFormationData;
            bool placed = job.formationAction == formationActions.PRESSURE_POB
                || (!firstPass && job.formationAction == formationActions.MARKING);
            if (marker.IsKeeper || placed || job.formationActionTargetPlayer is not { } man)
                continue;

            float skill = marker.attributes.marking;
            var side = firstPass ? OwnGoal - man.stateEndPosition : SecondMarkersSide(marker, man);
            var spot = man.stateEndPosition + v3d.normScale(side, 2 + 3 * (1 - skill)) + rand.randXY(2 * skill);
            positions[marker.teamPos - 1] = PitchToSpot(spot);
            job.formationAction = formationActions.MARKING;
            job.secondaryMarker = !firstPass;
        }
    }

    /// <summary>A second marker closes in from where he is, getting round to the goal side if he is not there yet.</summary>
    v3d SecondMarkersSide(cPlayer marker, cPlayer man)
    {
        var side = marker.startPosition - man.stateEndPosition;
        return Forward(marker.startPosition) > Forward(man.startPosition) ? side with { vx = -side.vx } : side;
    }

    /// <summary>Gives an attacker a marker, if need be by taking one from a weaker pairing, whose attacker then looks again.</summary>
    public cPlayer? FindClosestMarkingPlayer(cPlayer playerToMark, bool firstPass)
    {
        closestMarkerSearches++;
        FormationMarking? best = null;
        foreach (var option in playerToMark.currentFormationData.markingOptions)
        {
            var present = option.player.currentFormationData;
            bool obtainable = !present.HasTargetPlayer
                || option.distance < present.markingDistance || option.priority > present.markingPriority;
            if (obtainable && (best is not { distance: not 0 } rival || IsBetterMarker(option, rival, firstPass)))
                best = option;
        }

        if (best is not { } chosen)
            return null;

        var job = chosen.player.currentFormationData;
        var displaced = job.formationActionTargetPlayer;
        (job.formationActionTargetPlayer, job.markingDistance, job.markingPriority) = (playerToMark, chosen.distance, chosen.priority);
        if (displaced is not null && closestMarkerSearches <= MaxMarkerSearches)
            FindClosestMarkingPlayer(displaced, firstPass);
        return chosen.player;
    }

    static bool IsBetterMarker(FormationMarking option, FormationMarking rival, bool firstPass)
    {
        if (option.priority <= rival.priority)
            return option.distance < rival.distance;

        return firstPass || (option.player.currentFormationData.formationAction != formationActions.MARKING
            && option.player.currentTacticalPos is >= TacticalPos.DC and <= TacticalPos.DMLR);
    }
}
