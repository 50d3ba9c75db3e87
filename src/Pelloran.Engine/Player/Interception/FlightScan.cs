using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// Following a flight sample by sample to see who gets to it. A match spends most of its time here, so a scan allocates nothing.
public sealed partial class cPlayer
{
    const int LastSample = 599;

    /// <summary>The entries of the last single-player scan.</summary>
    int[]? testedSteps;

    /// <summary>
    /// Finds the first of the players to reach a flight that starts <paramref name="extraTime"/> after the interval, for how long the ball
    /// stays his, and whether an opponent arrives with him. His own height stands for everybody's.
    /// </summary>
    /// <param name="controlling">The ball has just been touched, and cannot be played again between knee and head height.</param>
    /// <param name="wanted">
    /// The one player whose getting there is in question, if any. The first to arrive stays first however the flight goes on, so once
    /// somebody else has got there the scan ends at that sample, with him and any opponent level with him, but not how long he keeps it.
    /// </param>
    /// <param name="reachesKnown">The caller has written each player's reach from the interval into <see cref="ReachRoom"/>.</param>
    /// <param name="takenWhenSlow">
    /// The wanted player, once first, takes the ball where <see cref="getBestInterceptPoint"/> has him take it: at the first sample from
    /// his arrival on at which it has slowed, unless he loses it within three samples of that. So once such a sample lies more than three
    /// behind, the scan ends there, with the same reception as a scan to its end.
    /// </param>
    /// <param name="take">
    /// How an unchallenged first arrival takes the ball, when the caller takes it as <see cref="ReceptionStep"/> does: the scan then ends
    /// as soon as the rest could change nothing of that, and reports the same reception as a scan to its end.
    /// </param>
    public cInterceptPointGenResult interceptPointGen(
        p3d projectile, ReadOnlySpan<cPlayer> players, float timeStep, float tolerance, PruneUp pruneUp, bool controlling,
        float interval, float extraTime, cPlayer? wanted = null, bool reachesKnown = false, bool takenWhenSlow = false,
        FreeTake take = default)
    {
        var reaches = ReachRoom(players.Length);
        if (!reachesKnown)
        {
            for (var i = 0; i < players.Length; i++)
                reaches[i] = players[i].ReachFrom(interval);
        }

        var race = new Race(players, reaches, interval, RaceLanes(players.Length));
        var points = ball.posList;
        points[0] = projectile.vInitPosition;
        var flightTime = 0f;
        var firstStep = 0;
        var slowFrom = 0;
        var section = 0;
        var drags = projectile.LaunchDrags(timeStep);
        for (var step = 1; step < LastSample; step++)
        {
            flightTime += timeStep;
            var sample = points[step] = projectile.PositionInOrder(flightTime, ref section, drags, step);
            if (pruneUp != PruneUp.None && projectile.velocity(flightTime).vz <= 0)
                pruneUp = PruneUp.None;

            if (IsOutside(sample) && !(step == 1 && IsOutside(points[0]))
                && CollisionBetween(points[step - 1], sample, timeStep, flightTime - timeStep) is { } collision)
            {
                return new(race.Leader, null, firstStep, step, points, race.Leader is null ? collision : null);
            }

            var playable = pruneUp != PruneUp.Both && IsWithinJump(sample.vz, step, timeStep)
                && !(controlling && sample.vz is >= 0.4f and <= meConst.STANDING_HEIGHT_MIN);
            var stillHis = playable && race.Run(sample, flightTime + extraTime, step * tolerance, pruneUp);
            if (race.Leader is null)
                continue;

            if (firstStep == 0)
                firstStep = step;
            if (!stillHis || step > 400 || step > firstStep + 40 || (wanted is not null && race.Leader != wanted))
                return new(race.Leader, race.Rival, firstStep, step, points);

            if (step == firstStep && race.Rival is null && take.IsKnown)
            {
                var reads = take.Reads(race.Leader, sample);
                if (reads == TakeReads.Arrival)
                    return new(race.Leader, null, firstStep, step, points);
                takenWhenSlow |= reads == TakeReads.UntilSlow;
            }

            if (takenWhenSlow && slowFrom == 0 && step > firstStep && IsSlow(points[step - 1], points[step], timeStep))
                slowFrom = step - 1;
            if (slowFrom > 0 && slowFrom < step - 3)
                return new(race.Leader, race.Rival, firstStep, step, points);
        }

        // Nobody can get to it in the time sampled, but somebody must.
        points[LastSample] = projectile.position(flightTime + timeStep);
        return new(match.teams.home.getKeeper(), null, LastSample, LastSample, points);
    }

    /// <summary>
    /// Follows a flight until he reaches it, and returns the steps on the way at which it was low enough to play, his own last. Empty when
    /// he never does. The steps and the samples in the ball's buffer die at the next scan.
    /// </summary>
    public ReadOnlySpan<int> interceptPointGenSingle(
        p3d projectile, float timeStep, float tolerance = 0, bool pruneUp = false, float interval = 0, float extraTime = 0)
    {
        testedSteps ??= new int[LastSample];
        var reach = ReachFrom(interval);
        var hasBeenInside = !IsOutside(ball.posList[0] = projectile.vInitPosition);
        var flightTime = 0f;
        var count = 0;
        var section = 0;
        var drags = projectile.LaunchDrags(timeStep);
        for (var step = 1; step < LastSample; step++)
        {
            flightTime += timeStep;
            var sample = ball.posList[step] = projectile.PositionInOrder(flightTime, ref section, drags, step);
            ball.posListLength = step + 1;
            if (IsOutside(sample) && hasBeenInside)
                break;

            hasBeenInside |= !IsOutside(sample);
            pruneUp = pruneUp && projectile.velocity(flightTime).vz > 0;
            if (pruneUp || sample.vz >= playerHeight + meConst.HEADER_JUMP_DISTANCE)
                continue;

            testedSteps[count++] = step;
            if (reach.CanBeAt(sample, flightTime + extraTime, step * tolerance))
                return testedSteps.AsSpan(0, count);
        }

        return [];
    }

    /// <summary>Room on the ball for the reaches of the players in a scan.</summary>
    Span<Reach> ReachRoom(int players)
    {
        if (ball.reachRoom.Length < players)
            ball.reachRoom = new Reach[players];
        return ball.reachRoom.AsSpan(0, players);
    }

    /// <summary>
    /// The reaches of the kicker's opponents from the moment that he weighs his passes, worked out for the first pass flown against them
    /// and kept for the others: while he weighs them nobody's run, speed or state changes, and each pass is weighed from that moment.
    /// </summary>
    /// <param name="opponentsThen">The opponents as the kicker's choice has already read them at the interval, if it has.</param>
    ref struct OpponentReaches(cPlayer kicker, float interval, SideAtTheMoment? opponentsThen = null)
    {
        bool known;

        public ReadOnlySpan<Reach> Of(ReadOnlySpan<cPlayer> opponents)
        {
            var reaches = kicker.opponentReachRoom.AsSpan(0, opponents.Length);
            if (!known)
            {
                for (var i = 0; i < opponents.Length; i++)
                    reaches[i] = opponentsThen is null ? opponents[i].ReachFrom(interval) : opponentsThen.ReachOf(i);
                known = true;
            }

            return reaches;
        }
    }

    /// <summary>Room for <see cref="OpponentReaches"/>.</summary>
    readonly Reach[] opponentReachRoom = new Reach[cTeam.SlotCount];

    /// <summary>A jump takes time, so early samples must be lower than late ones.</summary>
    /// <remarks>Most samples are within his height, which is settled where it is asked.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool IsWithinJump(float height, int step, float timeStep) => height <= playerHeight || IsWithinJumpAbove(height, step, timeStep);

    bool IsWithinJumpAbove(float height, int step, float timeStep)
    {
        var jumps = meConst.JUMP_HEIGHT_LIST;
        return height < playerHeight + meConst.HEADER_JUMP_DISTANCE
            && height <= playerHeight + jumps[Math.Min((int)(step * (FineStep / timeStep)), jumps.Length - 1)];
    }

    cCollisionInfo? CollisionBetween(v3d from, v3d to, float duration, float baseTime) =>
        p3d.collidePoints([from, to], ball, 2, true, duration, baseTime);

    /// <summary>Samples a flight into the ball's buffer, until the time is up or it has left the pitch.</summary>
    Span<v3d> SamplePath(p3d flight, float time, float timeStep) => flight.genPoints(ball, time, timeStep).AsSpan(0, ball.posListLength);

    cCollisionInfo? FirstCollision(Span<v3d> samples, float timeStep) => p3d.collidePoints(samples, ball, samples.Length, true, timeStep);

    /// <summary>A keeper outside his area leaves the ball to others, unless he is a sweeper and first to one near his goal.</summary>
    bool LeavesItToOthers(in v3d sample, float interval, bool isFirst) =>
        IsKeeper && !soccerEngine.inPenaltyArea(getPosition(interval), -GoalDir)
        && !(isFirst && currentTacticalRole == PlayerRoles.MODERN_KEEPER && v3d.dist(sample, OwnGoal) < 20);

    /// <summary>Room for the lanes of a race of that many players, in whole blocks.</summary>
    float[] RaceLanes(int players)
    {
        var needed = 3 * Race.Blocked(players);
        if (raceLanes.Length < needed)
            raceLanes = new float[needed];
        return raceLanes;
    }

    float[] raceLanes = [];

    /// <summary>The race for the ball, run once for each sample.</summary>
    /// <remarks>
    /// At most samples nearly everybody is too far from the ball to reach it at his top speed. That test is made for eight players at a
    /// time, from lanes of where each starts and how fast he can run: each lane works out the same products and sum as his own test, so
    /// it rules out just the players whom his own test would, and only the others are looked at one by one, in their order.
    /// </remarks>
    ref struct Race
    {
        readonly ReadOnlySpan<cPlayer> players;
        readonly ReadOnlySpan<Reach> reaches;
        readonly float interval;

        /// <summary>Each player's x, then each one's y, then each one's speed for the quick test, in blocks of eight.</summary>
        readonly float[] lanes;
        readonly int stride;

        const int Block = 8;

        /// <summary>Room for that many players in whole blocks.</summary>
        public static int Blocked(int players) => (players + Block - 1) & ~(Block - 1);

        public Race(ReadOnlySpan<cPlayer> players, ReadOnlySpan<Reach> reaches, float interval, float[] lanes)
        {
            this.players = players;
            this.reaches = reaches;
            (this.interval, this.lanes) = (interval, lanes);
            stride = Blocked(players.Length);
            for (var i = 0; i < players.Length; i++)
            {
                ref readonly var reach = ref reaches[i];
                (lanes[i], lanes[stride + i], lanes[2 * stride + i]) = (reach.X, reach.Y, reach.SpeedWhenFree);
            }
        }

        /// <summary>The first player to have reached the ball.</summary>
        public cPlayer? Leader { get; private set; }

        /// <summary>An opponent who reached it at the same sample.</summary>
        public cPlayer? Rival { get; private set; }

        /// <summary>True when the leader, and no opponent, reaches this sample.</summary>
        /// <remarks>
        /// The samples go by reference: as values, each was handed over through memory in a way that the processor cannot forward.
        /// </remarks>
        public bool Run(in v3d sample, float t, float tolerance, PruneUp pruned)
        {
            var reached = false;
            var (x, y, time) = (Vector256.Create(sample.vx), Vector256.Create(sample.vy), Vector256.Create(t));
            ref var lane = ref MemoryMarshal.GetArrayDataReference(lanes);
            for (var block = 0; block < players.Length; block += Block)
            {
                var near = Near(ref lane, block, x, y, time);
                while (near != 0)
                {
                    var i = block + BitOperations.TrailingZeroCount(near);
                    near &= near - 1;
                    if (i >= players.Length || !reaches[i].CanBeAt(sample, t, tolerance))
                        continue;

                    var player = players[i];
                    var isLeadersMate = player != Leader && player.team == Leader?.team;
                    if (isLeadersMate || player.OwnSide == pruned || player.LeavesItToOthers(sample, interval, Leader is null))
                        continue;

                    if (Leader is null)
                        SettleFirstArrival(i, sample, t, tolerance);
                    else if (player != Leader)
                        return false;

                    if (Rival is not null)
                        return false;
                    reached = true;
                }
            }

            return reached;
        }

        /// <summary>A bit for each player of the block whom the quick test leaves in: nearer than his top speed can take him.</summary>
        /// <remarks>Where the processor has no eight-lane arithmetic, the block is tested in two halves.</remarks>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        readonly uint Near(ref float lane, int block, Vector256<float> x, Vector256<float> y, Vector256<float> time)
        {
            if (Vector256.IsHardwareAccelerated)
            {
                var dx = x - Vector256.LoadUnsafe(ref lane, (nuint)block);
                var dy = y - Vector256.LoadUnsafe(ref lane, (nuint)(stride + block));
                var range = Vector256.LoadUnsafe(ref lane, (nuint)(2 * stride + block)) * time;
                return ~Vector256.LessThan(range * range, dx * dx + dy * dy).ExtractMostSignificantBits() & 0xFF;
            }

            return Half(ref lane, block, x.GetLower(), y.GetLower(), time.GetLower())
                | Half(ref lane, block + Block / 2, x.GetLower(), y.GetLower(), time.GetLower()) << Block / 2;
        }

        readonly uint Half(ref float lane, int block, Vector128<float> x, Vector128<float> y, Vector128<float> time)
        {
            var dx = x - Vector128.LoadUnsafe(ref lane, (nuint)block);
            var dy = y - Vector128.LoadUnsafe(ref lane, (nuint)(stride + block));
            var range = Vector128.LoadUnsafe(ref lane, (nuint)(2 * stride + block)) * time;
            return ~Vector128.LessThan(range * range, dx * dx + dy * dy).ExtractMostSignificantBits() & 0xF;
        }

        /// <summary>Of all who arrive together, the nearest of each side goes for the ball. A keeper's call is worth 3 m.</summary>
        void SettleFirstArrival(int first, in v3d sample, float t, float tolerance)
        {
            var leader = players[first];
            var leaderDistance = v3d.dist(leader.getPosition(interval), sample) - (leader.IsKeeper ? 3 : 0);
            var rivalDistance = float.PositiveInfinity;
            for (var i = first + 1; i < players.Length; i++)
            {
                if (!reaches[i].CanBeAt(sample, t, tolerance))
                    continue;

                var distance = v3d.dist(players[i].getPosition(interval), sample);
                if (players[i].team == leader.team && distance < leaderDistance)
                    (leader, leaderDistance) = (players[i], distance);
                else if (players[i].team != leader.team && distance < rivalDistance)
                    (Rival, rivalDistance) = (players[i], distance);
            }

            Leader = leader;
        }
    }
}
