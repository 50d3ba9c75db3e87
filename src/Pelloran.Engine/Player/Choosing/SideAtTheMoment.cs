namespace Pelloran.Engine;

public sealed partial class cPlayer
{
    /// <summary>
    /// Where the players of a side are at the moment that a choice is for, and how they move then, read once for all the options that
    /// he weighs: while he weighs them, nobody's run changes. Entries follow the side's <see cref="cTeam.quickTeamPos"/>. Nearly every
    /// velocity is asked for, so each is read with the position, from the same look-up of the run.
    /// </summary>
    sealed class SideAtTheMoment
    {
        readonly v3d[] positions = new v3d[cTeam.SlotCount];
        readonly v3d[] velocities = new v3d[cTeam.SlotCount];
        readonly cPlayer[] players = new cPlayer[cTeam.SlotCount];
        int count;

        public float Interval { get; private set; }

        public ReadOnlySpan<cPlayer> Players => players.AsSpan(0, count);

        public ReadOnlySpan<v3d> Positions => positions.AsSpan(0, count);

        public SideAtTheMoment Read(cTeam side, float interval)
        {
            var lineUp = side.quickTeamPos;
            (count, Interval) = (lineUp.Length, interval);
            for (var i = 0; i < lineUp.Length; i++)
            {
                var player = players[i] = lineUp[i];
                velocities[i] = player.run.vel(interval, out positions[i]);
            }

            return this;
        }

        public v3d Velocity(int index) => velocities[index];

        /// <summary>How far and how fast the player of that entry can go from the moment, as the flight scans see it.</summary>
        public Reach ReachOf(int index) => players[index].ReachFrom(Interval, positions[index], Velocity(index));

        /// <summary>As <see cref="cTeam.firstToPoint"/>, leaving out <paramref name="but"/> if given.</summary>
        public cClosestPlayer FirstToPoint(v3d point, cPlayer? but = null)
        {
            var first = new cClosestPlayer(null, cTeam.NeverArrives);
            for (var i = 0; i < count; i++)
            {
                var player = players[i];
                if (player == but)
                    continue;

                var time = player.InterceptPointTime(point, positions[i], Velocity(i));
                if (time < first.time)
                    first = new(player, time);
            }

            return first;
        }

        /// <summary>
        /// The ends of the stretch where a pass along the ground meets the player of that entry, as <see cref="ReceiveBallPos"/> finds it:
        /// where he is at the moment, and where he is after <paramref name="longest"/>, or when his run ends if that is sooner. After the
        /// start of the state he is taken to keep on as he moves at the moment, so each coordinate of the meeting lies between those of
        /// the ends. False at the start of the state, where he follows his run, and when the far end is not a finite point.
        /// </summary>
        public bool MeetingSpan(int index, float longest, out v3d now, out v3d last)
        {
            now = positions[index];
            var stop = players[index].run.stop;
            last = now + Velocity(index) * (stop > 0 ? MathF.Min(longest, stop) : longest);
            return Interval > 0 && float.IsFinite(last.vx) && float.IsFinite(last.vy) && float.IsFinite(last.vz);
        }

        /// <summary>Where a pass along the ground from <paramref name="from"/> meets the player of that entry, as <see cref="receiveBallPos"/>.</summary>
        public v3d ReceiveBallPos(int index, v3d from, cRange speedRange) => Interval > 0
            ? players[index].ReceiveBallPos(from, speedRange, positions[index], Velocity(index))
            : players[index].receiveBallPos(from, speedRange, Interval);
    }

    /// <summary>His team-mates and his opponents at the moment of his latest choice in open play.</summary>
    SideAtTheMoment? matesAtChoice, opponentsAtChoice;
}
