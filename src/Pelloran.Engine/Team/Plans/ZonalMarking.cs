using System.Numerics;
using System.Runtime.Intrinsics;
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// Open-play marking: defenders pair up with the opponents who come into their area, and stand goal-side of them.
public sealed partial class cTeam
{
    /// <summary>After this many searches in one pairing, an attacker who loses his marker is left without one.</summary>
    const int MaxMarkerSearches = 24;

    int closestMarkerSearches;

    void StayGoalside(Span<v2d> positions, cPlayer? carrier)
    {
        ListMarkingOptions(carrier);
        PairMarkers(positions, firstPass: true);
        if (Forward(match.ball.startPosition) < DefensiveThird)
            PairMarkers(positions, firstPass: false);
    }

    /// <summary>
    /// Where the opponents will be at the end of the state, laid end to end so that whether a marker's area holds them is judged for
    /// all of them at once. The slots after the last of them lie infinitely far away and so are never in anybody's area.
    /// </summary>
    readonly float[] markedX = new float[CrowdSlots], markedY = new float[CrowdSlots], markedZ = new float[CrowdSlots];

    void ListMarkingOptions(cPlayer? carrier)
    {
        var onBall = FindPlayer(match.teamInPlay, match.playerOnBall);
        var men = getOtherTeam().quickTeamPos;
        NoteMarkedPositions(men);
        foreach (var marker in quickTeamPos)
        {
            if (marker.IsKeeper || marker.currentFormationData.formationAction == formationActions.PRESSURE_POB)
                continue;

            float radius = MarkingRadius(marker.currentTacticalPos);
            for (uint inArea = MenInArea(marker.formationPosBaseShape, radius, men.Length); inArea != 0; inArea &= inArea - 1)
            {
                var man = men[BitOperations.TrailingZeroCount(inArea)];
                if (man == carrier || man == onBall)
                    continue;

                float distance = v3d.dist(marker.formationPosBaseShape, man.stateEndPosition)
                    + v3d.dist(marker.startPosition, man.startPosition);
                var priority = GetMarkingPosPriority(marker.currentTacticalPos, man.currentTacticalPos);
                marker.currentFormationData.markingOptions.Add(new FormationMarking(man, distance, priority));
                man.currentFormationData.markingOptions.Add(new FormationMarking(marker, distance, priority));
            }
        }
    }

    void NoteMarkedPositions(ReadOnlySpan<cPlayer> men)
    {
        for (int i = 0; i < CrowdSlots; i++)
        {
            (markedX[i], markedY[i], markedZ[i]) = i < men.Length
                ? (men[i].stateEndPosition.vx, men[i].stateEndPosition.vy, men[i].stateEndPosition.vz)
                : (float.PositiveInfinity, 0, 0);
        }
    }

    /// <summary>
    /// The opponents, as bits by their place on the pitch, who will end the state within <paramref name="radius"/> of the point. Each
    /// lane works out the squared distance as a single opponent's sum would, in the same order.
    /// </summary>
    uint MenInArea(v3d centre, float radius, int count)
    {
        // The twelve slots are taken as one vector of eight and one of four, with no loop to count them off.
        const int Wide = 8;
        float reach = radius * radius;
        var dx = Vector256.Create<float>(markedX) - Vector256.Create(centre.vx);
        var dy = Vector256.Create<float>(markedY) - Vector256.Create(centre.vy);
        var dz = Vector256.Create<float>(markedZ) - Vector256.Create(centre.vz);
        uint inArea = Vector256.LessThan(dx * dx + dy * dy + dz * dz, Vector256.Create(reach)).ExtractMostSignificantBits();

        var dxRest = Vector128.Create<float>(markedX.AsSpan(Wide, 4)) - Vector128.Create(centre.vx);
        var dyRest = Vector128.Create<float>(markedY.AsSpan(Wide, 4)) - Vector128.Create(centre.vy);
        var dzRest = Vector128.Create<float>(markedZ.AsSpan(Wide, 4)) - Vector128.Create(centre.vz);
        var distanceRest = dxRest * dxRest + dyRest * dyRest + dzRest * dzRest;
        inArea |= Vector128.LessThan(distanceRest, Vector128.Create(reach)).ExtractMostSignificantBits() << Wide;

        return inArea & (uint)((1L << count) - 1);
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
