namespace Pelloran.Media;

/// <summary>How some bones stand at one moment of a clip: turns in degrees about X (forward is negative for a limb), Y and Z.</summary>
public sealed record Keyframe(float Time, (Bone Bone, Vector3 Degrees)[] Turns, Vector3 Root = default)
{
    /// <summary>The same key with left and right swapped, as the other half of a stride is the first half mirrored.</summary>
    public Keyframe Mirrored(float time) =>
        new(time, [.. Turns.Select(turn => (Skeleton.Mirror(turn.Bone), turn.Degrees with { Y = -turn.Degrees.Y, Z = -turn.Degrees.Z }))], Root with { X = -Root.X });
}

/// <summary>
/// A movement given by a few keys over a normalised time from 0 to 1, eased from key to key. A looping clip runs from its last key
/// back into its first. Bones that no key names stay as they stand.
/// </summary>
public sealed class Clip : IMotion
{
    readonly float[] times;
    readonly Pose[] poses;
    readonly bool eased;

    public Clip(string name, float length, bool loops, params Keyframe[] keys)
        : this(name, length, loops, [.. keys.Select(key => (key.Time, PoseOf(key)))])
    {
    }

    /// <summary>A clip from whole poses, as when a key is worked out by reaching for a point.</summary>
    public Clip(string name, float length, bool loops, IReadOnlyList<(float Time, Pose Pose)> keys)
        : this(name, length, loops, keys, eased: true)
    {
    }

    Clip(string name, float length, bool loops, IReadOnlyList<(float Time, Pose Pose)> keys, bool eased)
    {
        this.eased = eased;
        if (keys.Count == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new ArgumentException($"The clip {name} needs keys in order of time.", nameof(keys));

        (Name, Length, Loops) = (name, length, loops);
        (times, poses) = ([.. keys.Select(key => key.Time)], [.. keys.Select(key => key.Pose)]);
    }

    /// <summary>A clip that runs straight from key to key, without easing, as a path worked out key by key must.</summary>
    public static Clip Straight(string name, float length, bool loops, IReadOnlyList<(float Time, Pose Pose)> keys) => new(name, length, loops, keys, eased: false);

    public string Name { get; }

    /// <summary>Seconds, at a playback speed of 1.</summary>
    public float Length { get; }

    public bool Loops { get; }

    public float LengthFor(ReadOnlySpan<float> parameters) => Length;

    public void Sample(float time, Pose pose, bool mirror, ReadOnlySpan<float> parameters) => Sample(time, pose, mirror);

    /// <summary>Writes the clip's pose at a normalised time into <paramref name="pose"/>, mirrored when asked.</summary>
    public void Sample(float time, Pose pose, bool mirror = false)
    {
        time = Loops ? time - MathF.Floor(time) : Math.Clamp(time, 0, 1);
        var next = FirstKeyAfter(time);
        var last = times.Length - 1;
        var (from, to, share) = next switch
        {
            0 when Loops => (last, 0, Between(times[last] - 1, times[0], time)),
            -1 when Loops => (last, 0, Between(times[last], times[0] + 1, time)),
            0 => (0, 0, 0f),
            -1 => (last, last, 0f),
            _ => (next - 1, next, Between(times[next - 1], times[next], time)),
        };

        if (eased)
            share = share * share * (3 - 2 * share);
        for (var i = 0; i < Skeleton.BoneCount; i++)
        {
            var bone = mirror ? Skeleton.Mirror((Bone)i) : (Bone)i;
            var turn = Quaternion.Slerp(poses[from].Rotations[(int)bone], poses[to].Rotations[(int)bone], share);
            pose.Rotations[i] = mirror ? new(turn.X, -turn.Y, -turn.Z, turn.W) : turn;
        }

        var root = Vector3.Lerp(poses[from].Root, poses[to].Root, share);
        pose.Root = mirror ? root with { X = -root.X } : root;
    }

    int FirstKeyAfter(float time)
    {
        for (var i = 0; i < times.Length; i++)
        {
            if (times[i] > time)
                return i;
        }

        return -1;
    }

    static float Between(float start, float end, float time) => end > start ? Math.Clamp((time - start) / (end - start), 0, 1) : 0;

    public static Pose PoseOf(Keyframe key)
    {
        var pose = new Pose { Root = key.Root };
        foreach (var (bone, degrees) in key.Turns)
        {
            var radians = degrees * (MathF.PI / 180);
            pose[bone] = Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        return pose;
    }
}
