/*
 * Turns a goal into runs and animation cues for the scoring side. celebrateGoal draws the type,
 * the flourish and the point, builds the scorer's whole run and only then sends the team-mates,
 * because FollowScorer aims at his position at later times. The length of his run reaches them
 * through the field CELEBRATE_END_TIME, so that has to be set before the loop.
 */
namespace Pelloran.Engine;

public sealed partial class cTeam
{
    const float CELEBRATE_START_DELAY_TIME = 0.2f;
    const int FollowingLegs = 7;

    /// <summary>Where a scorer runs to, for a side attacking +x.</summary>
    static readonly v3d[] celebrationPoints =
        [new(49.5f, 36.5f, 0), new(49.5f, -36.5f, 0), new(27, 36.5f, 0), new(27, -36.5f, 0), new(49.5f, 24, 0), new(49.5f, -24, 0)];

    /// <summary>How long team-mates follow the scorer. One who does not run leaves it as the last celebration set it.</summary>
    float CELEBRATE_END_TIME = 3;

    /// <summary>Stages the scoring side's celebration, notes it in <paramref name="info"/> and returns its length.</summary>
    public float celebrateGoal(StateInfo info)
    {
        const float StandingLength = 5, ShortestLength = 10, Afterglow = 3, NearThePoint = 50, NearTheScorer = 40;
        var sprint = RandomSprint();
        info.celebType = soccerEngine.GetRandomCelebration();
        var flourish = soccerEngine.GetRandomFlourish();
        var scorer = players.GetValueOrDefault(info.celebrator);
        var point = CelebrationPoint(info, scorer);
        info.celebPoint = point;

        // These values stand when there is no scorer or he pumps his fist; the method then returns
        // its minimum of 10, as 5 + 3 is less.
        var (length, origin) = (StandingLength, point);
        if (scorer is not null && info.celebType != celebTypes.FISTPUMP)
        {
            info.runStartPoint = origin = scorer.startPosition;
            length = RunToCelebrate(scorer, point, info.celebType, flourish, sprint);
            CELEBRATE_END_TIME = length + 2;
        }

        foreach (var mate in quickTeamPos)
        {
            var start = mate.startPosition;
            if (mate != scorer && (info.shootout || v3d.dist(start, point) < NearThePoint || v3d.dist(start, origin) < NearTheScorer))
            {
                CueBackgroundFlourish(mate, length);
                FollowScorer(mate, scorer, point, sprint);
            }
        }

        return MathF.Max(ShortestLength, length + Afterglow);
    }

    v3d CelebrationPoint(StateInfo info, cPlayer? scorer)
    {
        var point = info.shootout ? new v3d(48.5f, rand.Float() < 0.5f ? 19.5f : -19.5f, 0) + rand.randXY(2)
            : scorer is null ? celebrationPoints[^1]
            : celebrationPoints.MaxBy(candidate => v3d.dist(candidate, scorer.startPosition));
        return point with { vx = point.vx * info.goalDirection };
    }

    float RunToCelebrate(cPlayer scorer, v3d point, celebTypes type, flourishTypes flourish, float sprint)
    {
        const float Brake = 4, SlideLength = 8, SlideSpeed = 8;
        var back = scorer.startPosition - point;
        // From 40 m away a knee slide is cued 8 m short of the point; the other types are cued
        // after 12 m and then run on to 3 m short of it.
        if (type == celebTypes.KNEE_SLIDE)
            AddLeg(scorer, point + v3d.normScale(back, SlideLength), SlideSpeed);
        else
            AddLeg(scorer, point + back * 0.7f, sprint - 3);

        // Has to stand between the legs: run.stop is here the end of the first leg, and further
        // down the end of the whole run.
        Cue(scorer, PlayerAnimation.CELEBRATION, scorer.run.stop, (int)type);
        if (type != celebTypes.KNEE_SLIDE)
            AddLeg(scorer, point + v3d.normScale(back, 3), speed: 6.5f, acceleration: 3);

        scorer.run.slowToStop(Brake);
        if (type != celebTypes.KNEE_SLIDE)
            Cue(scorer, PlayerAnimation.FLOURISH, scorer.run.stop - 0.5f, (int)flourish);

        scorer.playerMoved = true;
        return scorer.run.stop;
    }

    void CueBackgroundFlourish(cPlayer mate, float celebrationLength)
    {
        const float OnTheWayChance = 0.4f;
        var type = soccerEngine.GetRandomBackgroundFlourish();
        var onTheWay = rand.Float() < OnTheWayChance;
        var moment = rand.Float();
        // One draw serves both cases: 0.5 gives half the celebration's length on the way,
        // otherwise 0.5 from a range of -1 to 2.
        Cue(mate, PlayerAnimation.BACKRGOUND_FLOURISH, onTheWay ? celebrationLength * moment : 3 * moment - 1, (int)type);
    }

    void Cue(cPlayer player, PlayerAnimation animation, float interval, int celebrationType) =>
        player.AddPlayerAnimation(new cPlayerAnimation(animation, match.time + interval) { celebrationType = celebrationType });

    /// <summary>Chases the scorer leg by leg; the further off he starts, the wider the berth he keeps.</summary>
    void FollowScorer(cPlayer mate, cPlayer? scorer, v3d point, float sprint)
    {
        const float Acceleration = 15, Brake = 10;
        var step = MathF.Max(ShortestStep, CELEBRATE_END_TIME / FollowingLegs);
        var away = mate.startPosition - point;
        // A third of the distance beyond 3 m, held between 1 and 5: from 12 m off he keeps 3 m
        // away, from 30 m off 5 m, before the scatter.
        var offset = v3d.normScale(away, Math.Clamp((v3d.length(away) - 3) / 3, 1, 5)) + rand.randXY(1.5f);

        WaitAt(mate, mate.startPosition, CELEBRATE_START_DELAY_TIME);
        for (var leg = 0; leg < FollowingLegs; leg++)
        {
            var legEnd = step * (leg + 1) + CELEBRATE_START_DELAY_TIME;
            var target = (scorer?.getPosition(legEnd) ?? v3d.zero) + offset;
            // He aims to cover only 0.8 of the gap in one step, so he trails: 10 m with a step of
            // 1 gives a speed of 8, unless sprint is lower.
            AddLeg(mate, target, MathF.Min(sprint, 0.8f * v3d.dist(mate.getPosition(step * leg), target) / step), Acceleration);
            // The chase turns to a fresh target at legEnd, so the rest of the leg is cut; the last
            // leg has no successor and is left whole.
            if (leg < FollowingLegs - 1)
                mate.run.chopEnd(legEnd);
        }

        mate.run.slowToStop(Brake);
    }
}
