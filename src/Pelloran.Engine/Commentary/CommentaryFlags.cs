namespace Pelloran.Engine;

// What is true of an action, for choosing a line that fits it. The lowest bit marks a line as switched off and is never set.
// Some flags are only ever tested: no event sets them, so the lines that need them are not heard.

[Flags]
public enum saveFlags
{
    Dive = 1 << 1,
    Catch = 1 << 2,
    Bar = 1 << 3,
    Post = 1 << 4,
    High = 1 << 5,
    Corner = 1 << 6,
}

/// <summary>How a goal went in. Goal lines are written for these, though the match names a goal with its own line.</summary>
[Flags]
public enum goalFlags
{
    OffPost = 1 << 1,
    OffBar = 1 << 2,
    OverKeeper = 1 << 3,
    Dived = 1 << 4,
    Touched = 1 << 5,
    Corner = 1 << 6,
    Top = 1 << 7,
    Fast = 1 << 8,
}

[Flags]
public enum shotFlags
{
    Header = 1 << 1,
    LongRange = 1 << 2,
    ShortRange = 1 << 3,
    NarrowAngle = 1 << 4,
    ChestDown = 1 << 5,
    FirstTouch = 1 << 6,
    GoalCorner = 1 << 7,
    GoalTop = 1 << 8,
    Penalty = 1 << 9,
}

[Flags]
public enum missFlags
{
    OverBar = 1 << 1,
    Wide = 1 << 2,
    HitPost = 1 << 3,
    HitBar = 1 << 4,
    NearPost = 1 << 5,
    NearBar = 1 << 6,
    Dived = 1 << 7,
    WrongWay = 1 << 8,
    Fast = 1 << 9,
}

[Flags]
public enum passFlags
{
    high = 1 << 1,
    toWing = 1 << 2,
    toSpace = 1 << 3,
    header = 1 << 4,
    counterAttack = 1 << 5,
    longPass = 1 << 6,
    forward = 1 << 7,
    backward = 1 << 8,
    square = 1 << 9,
    movingForward = 1 << 10,
    intoPenArea = 1 << 11,
    throughBall = 1 << 12,
    infield = 1 << 13,
    crossfield = 1 << 14,
    onWing = 1 << 15,
    underPressure = 1 << 16,
    marked = 1 << 17,
    oneTwo = 1 << 18,
    bothInBox = 1 << 19,
    toRunner = 1 << 20,
    wonChallenge = 1 << 21,
}

[Flags]
public enum foulFlags
{
    InArea = 1 << 1,
    BoxEdge = 1 << 2,
}
