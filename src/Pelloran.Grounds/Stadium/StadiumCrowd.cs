namespace Pelloran.Grounds;

/// <summary>
/// The two sets of supporters in a stadium, each drawn with one material that every stand of theirs shares, so that a mood, a colour or
/// a speed is one change a side. While the stadium is empty, every stand shows the home material with empty seats.
/// </summary>
public sealed class StadiumCrowd
{

    readonly Dictionary<(CrowdPose Pose, Tint Seats, Tint Shirt, Tint Shorts, int Frame), Material> pictures = [];

    public StadiumCrowd() => (homeCrowd, awayCrowd) = (DefaultMaterial(), DefaultMaterial());

    public enum Action
    {
        DISAPPOINTED,
        SITTING,
        STANDING,
        CHEERING,
    }

    public enum Team
    {
        HOME,
        AWAY,
    }

    /// <summary>Also what every stand shows while the stadium is empty.</summary>
    public CrowdMaterial homeCrowd { get; }

    public CrowdMaterial awayCrowd { get; }

    public bool isEmpty { get; private set; }

    public float crowdSpeed { get; private set; } = 1;

    /// <summary>Exactly as last stored, even when it is no mood.</summary>
    public Action HomeCurrentAction { get; private set; } = Action.SITTING;

    public Action AwayCurrentAction { get; private set; } = Action.SITTING;

    public void SetCrowdState(Team team, Action newAction)
    {
        if (newAction == (team == Team.HOME ? HomeCurrentAction : AwayCurrentAction))
            return;

        Side(team).Pose = newAction switch
        {
            Action.DISAPPOINTED => CrowdPose.Disappointed,
            Action.STANDING => CrowdPose.Standing,
            Action.CHEERING => CrowdPose.Cheering,
            _ => CrowdPose.Sitting,
        };
        if (team == Team.HOME)
            HomeCurrentAction = newAction;
        else
            AwayCurrentAction = newAction;
        Show(Side(team));
    }

    /// <summary>Seats a side's supporters on a piece; the visitors only while there is a crowd. A piece with no crowd part is left alone.</summary>
    public void SetTeam(Team team, PieceModel stand)
    {
        if (stand.Crowd is not { } crowd)
            return;

        var (side, other) = !isEmpty && team == Team.AWAY ? (awayCrowd, homeCrowd) : (homeCrowd, awayCrowd);
        other.Stands.Remove(crowd);
        if (!side.Stands.Contains(crowd))
            side.Stands.Add(crowd);
        Show(side);
    }

    /// <summary>Lets go of the stands of the last drawing, which a new drawing of the stadium replaces.</summary>
    internal void ForgetStands()
    {
        homeCrowd.Stands.Clear();
        awayCrowd.Stands.Clear();
    }

    public void SetSeatColour(Tint colour)
    {
        homeCrowd.ColorSeats = awayCrowd.ColorSeats = colour;
        Show(homeCrowd);
        Show(awayCrowd);
    }

    /// <summary>The shirts and shorts of one side's supporters.</summary>
    public void SetCrowdColours(Team team, Tint colour1, Tint colour2)
    {
        var side = Side(team);
        (side.ColorShirt, side.ColorShorts) = (colour1, colour2);
        Show(side);
    }

    /// <summary>0 holds the crowd still, as while the match is paused.</summary>
    public void SetCrowdSpeed(float speed)
    {
        if (speed == crowdSpeed)
            return;

        homeCrowd.TimeSpeed = awayCrowd.TimeSpeed = crowdSpeed = speed;
    }

    /// <summary>Empty seats on the home material, still; the visitors' material is left as it is.</summary>
    public void SetCrowdEmpty()
    {
        isEmpty = true;
        homeCrowd.Pose = CrowdPose.Empty;
        homeCrowd.ColumnCount = 1;
        Show(homeCrowd);
    }

    /// <summary>Moves each side's picture on by seconds of real time at its speed. A steady frame allocates nothing.</summary>
    public void Advance(double seconds)
    {
        foreach (var side in (ReadOnlySpan<CrowdMaterial>)[homeCrowd, awayCrowd])
        {
            var frame = side.Frame;
            side.Time += seconds * side.TimeSpeed;
            if (side.Frame != frame)
                Show(side);
        }
    }

    /// <summary>
    /// The crowd's keys: "]" and "[" move the home side's mood up and down, "}" and "{" the visitors'. Every build passes them here.
    /// Returns whether the key was one of them.
    /// </summary>
    public bool TakeDeveloperKey(char key)
    {
        switch (key)
        {
            case ']': SetCrowdState(Team.HOME, HomeCurrentAction + 1); return true;
            case '[': SetCrowdState(Team.HOME, HomeCurrentAction - 1); return true;
            case '}': SetCrowdState(Team.AWAY, AwayCurrentAction + 1); return true;
            case '{': SetCrowdState(Team.AWAY, AwayCurrentAction - 1); return true;
            default: return false;
        }
    }

    /// <summary>Grey seats and plain clothes: a crowd that has not been given its colours. Each side starts from its own.</summary>
    static CrowdMaterial DefaultMaterial() => new(CrowdPose.Sitting, Tint.FromRgb(0x8D9096), Tint.FromRgb(0x5A5F68), Tint.FromRgb(0x2F3F5C));

    CrowdMaterial Side(Team team) => team == Team.HOME ? homeCrowd : awayCrowd;

    void Show(CrowdMaterial side)
    {
        // A side with no stand to show it on has nothing to paint; its picture is painted when a stand joins it.
        if (side.Stands.Count == 0)
            return;

        var look = (side.Pose, side.ColorSeats, side.ColorShirt, side.ColorShorts, side.Frame);
        if (!pictures.TryGetValue(look, out var material))
        {
            var texture = CrowdPicture.Paint(side.ColorSeats, side.ColorShirt, side.ColorShorts, side.Pose.Mood, look.Frame);
            pictures[look] = material = new() { Texture = texture, ReceivesShadow = false };
        }

        foreach (var stand in side.Stands)
            stand.Material = material;
    }
}

/// <summary>A pair of crowd pictures: the seats with the people in them, and where the colours go. Null mood for empty seats.</summary>
public sealed record CrowdPose(string Name, StadiumCrowd.Action? Mood)
{
    public static CrowdPose Empty { get; } = new("emptySeats", null);
    public static CrowdPose Sitting { get; } = new("sitting", StadiumCrowd.Action.SITTING);
    public static CrowdPose Standing { get; } = new("standing", StadiumCrowd.Action.STANDING);
    public static CrowdPose Cheering { get; } = new("cheering", StadiumCrowd.Action.CHEERING);
    public static CrowdPose Disappointed { get; } = new("disappointed", StadiumCrowd.Action.DISAPPOINTED);
}

/// <summary>What one side's stands show: the pose, the three colours and a flip-book of <see cref="ColumnCount"/> frames.</summary>
public sealed class CrowdMaterial(CrowdPose pose, Tint seats, Tint shirt, Tint shorts)
{
    const double FramesPerSecond = 3.5;

    public CrowdPose Pose { get; set; } = pose;

    public Tint ColorSeats { get; set; } = seats;

    public Tint ColorShirt { get; set; } = shirt;

    public Tint ColorShorts { get; set; } = shorts;

    public float TimeSpeed { get; set; } = 1;

    public int ColumnCount { get; set; } = 2;

    /// <summary>The parts of the pieces that show this side.</summary>
    internal List<Node> Stands { get; } = [];

    internal double Time { get; set; }

    internal int Frame => (int)(Time * FramesPerSecond % ColumnCount);
}
