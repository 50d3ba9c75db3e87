using System.Numerics;
using static Pelloran.Media.Bone;

namespace Pelloran.Viewer;

/// <summary>
/// The clips of everything but running and the action clips: falls, walls, keepers' dives, celebrations, flourishes,
/// disappointments, claps and the officials' signals. Turns are in degrees, as in <see cref="Keyframe"/>.
/// </summary>
public static class FootballGestures
{
    // ---- On the ground ----

    public static Clip Fall { get; } = new("Fall", 0.9f, loops: false,
        K(0),
        At(0.35f, new(0, -0.3f, 0.2f), (Hips, new(25, 0, 0)), (Spine, new(20, 0, 0)), (LeftUpperArm, new(-70, 0, 20)), (RightUpperArm, new(-70, 0, -20)), (LeftThigh, new(-30, 0, 0)), (LeftShin, new(60, 0, 0))),
        At(1, new(0, -0.86f, 0.55f), (Hips, new(82, 0, 0)), (Head, new(-25, 0, 0)), (LeftUpperArm, new(-150, 0, 30)), (RightUpperArm, new(-150, 0, -30)), (RightThigh, new(10, 0, 0)), (RightShin, new(25, 0, 0))));

    /// <summary>Face down where he fell, holding a leg now and then.</summary>
    public static Clip Lying { get; } = new("Lying", 2.4f, loops: true,
        At(0, new(0, -0.86f, 0.55f), (Hips, new(82, 0, 0)), (Head, new(-25, 0, 0)), (LeftUpperArm, new(-150, 0, 30)), (RightUpperArm, new(-150, 0, -30)), (RightThigh, new(10, 0, 0)), (RightShin, new(25, 0, 0))),
        At(0.5f, new(0, -0.84f, 0.55f), (Hips, new(80, 0, 5)), (Head, new(-35, 15, 0)), (LeftUpperArm, new(-120, 0, 40)), (RightUpperArm, new(-90, 0, -10)), (RightForearm, new(-60, 0, 0)), (RightThigh, new(-10, 0, 0)), (RightShin, new(70, 0, 0))));

    public static Clip GetUp { get; } = new("GetUp", 1.4f, loops: false,
        At(0, new(0, -0.86f, 0.55f), (Hips, new(82, 0, 0)), (Head, new(-25, 0, 0)), (LeftUpperArm, new(-150, 0, 30)), (RightUpperArm, new(-150, 0, -30))),
        At(0.4f, new(0, -0.55f, 0.25f), (Hips, new(55, 0, 0)), (Spine, new(10, 0, 0)), (LeftUpperArm, new(-60, 0, 10)), (RightUpperArm, new(-60, 0, -10)), (LeftThigh, new(-100, 0, 0)), (LeftShin, new(120, 0, 0)), (RightThigh, new(-40, 0, 0)), (RightShin, new(110, 0, 0))),
        At(0.75f, new(0, -0.2f, 0.05f), (Spine, new(30, 0, 0)), (LeftThigh, new(-70, 0, 0)), (LeftShin, new(80, 0, 0)), (RightThigh, new(-20, 0, 0)), (RightShin, new(40, 0, 0)), (LeftUpperArm, new(20, 0, 10))),
        K(1));

    /// <summary>He gets up slowly and limps the first steps, a hand on his thigh.</summary>
    public static Clip GetUpInjured { get; } = new("GetUpInjured", 2.6f, loops: false,
        At(0, new(0, -0.86f, 0.55f), (Hips, new(82, 0, 0)), (Head, new(-25, 0, 0)), (LeftUpperArm, new(-150, 0, 30)), (RightUpperArm, new(-150, 0, -30))),
        At(0.35f, new(0, -0.5f, 0.2f), (Hips, new(50, 0, 0)), (Spine, new(15, 0, 0)), (LeftThigh, new(-100, 0, 0)), (LeftShin, new(120, 0, 0)), (RightThigh, new(-50, 0, 0)), (RightShin, new(120, 0, 0)), (RightUpperArm, new(-40, 0, -10)), (RightForearm, new(-40, 0, 0))),
        At(0.7f, new(0, -0.08f, 0), (Spine, new(35, 0, 0)), (Head, new(15, 0, 0)), (RightUpperArm, new(-25, 0, -5)), (RightForearm, new(-30, 0, 0)), (RightThigh, new(-10, 0, 0)), (RightShin, new(20, 0, 0))),
        K(1, (Spine, new(10, 0, 0)), (RightUpperArm, new(-15, 0, -5)), (RightForearm, new(-25, 0, 0))));

    // ---- The wall ----

    /// <summary>Shoulder to shoulder, hands crossed low in front.</summary>
    public static Clip WallStand { get; } = new("WallStand", 2, loops: true,
        K(0, (Spine, new(4, 0, 0)), (LeftUpperArm, new(-25, 0, -18)), (RightUpperArm, new(-25, 0, 18)), (LeftForearm, new(-35, 0, 0)), (RightForearm, new(-35, 0, 0)), (LeftThigh, new(0, 0, -3)), (RightThigh, new(0, 0, 3))),
        At(0.5f, new(0, -0.01f, 0), (Spine, new(6, 0, 0)), (Head, new(-3, 0, 0)), (LeftUpperArm, new(-27, 0, -18)), (RightUpperArm, new(-27, 0, 18)), (LeftForearm, new(-37, 0, 0)), (RightForearm, new(-37, 0, 0)), (LeftThigh, new(0, 0, -3)), (RightThigh, new(0, 0, 3))));

    public static Clip WallJump { get; } = new("WallJump", 0.9f, loops: false,
        K(0, (Spine, new(4, 0, 0)), (LeftUpperArm, new(-25, 0, -18)), (RightUpperArm, new(-25, 0, 18)), (LeftForearm, new(-35, 0, 0)), (RightForearm, new(-35, 0, 0))),
        At(0.2f, new(0, -0.18f, 0), (Spine, new(15, 0, 0)), (LeftThigh, new(-40, 0, 0)), (RightThigh, new(-40, 0, 0)), (LeftShin, new(75, 0, 0)), (RightShin, new(75, 0, 0)), (LeftFoot, new(-30, 0, 0)), (RightFoot, new(-30, 0, 0)), (LeftUpperArm, new(-25, 0, -18)), (RightUpperArm, new(-25, 0, 18)), (LeftForearm, new(-35, 0, 0)), (RightForearm, new(-35, 0, 0))),
        At(0.45f, new(0, 0.45f, 0), (Spine, new(-4, 0, 0)), (Head, new(-10, 0, 0)), (LeftThigh, new(-10, 0, 0)), (RightThigh, new(-10, 0, 0)), (LeftShin, new(30, 0, 0)), (RightShin, new(30, 0, 0)), (LeftFoot, new(25, 0, 0)), (RightFoot, new(25, 0, 0)), (LeftUpperArm, new(-30, 0, -15)), (RightUpperArm, new(-30, 0, 15)), (LeftForearm, new(-40, 0, 0)), (RightForearm, new(-40, 0, 0))),
        At(0.75f, new(0, -0.12f, 0), (Spine, new(10, 0, 0)), (LeftThigh, new(-30, 0, 0)), (RightThigh, new(-30, 0, 0)), (LeftShin, new(55, 0, 0)), (RightShin, new(55, 0, 0)), (LeftFoot, new(-20, 0, 0)), (RightFoot, new(-20, 0, 0))),
        K(1, (Spine, new(4, 0, 0)), (LeftUpperArm, new(-25, 0, -18)), (RightUpperArm, new(-25, 0, 18)), (LeftForearm, new(-35, 0, 0)), (RightForearm, new(-35, 0, 0))));

    // ---- Goalkeepers ----

    /// <summary>On his toes, knees bent, hands out ready.</summary>
    public static Clip KeeperIdle { get; } = new("KeeperIdle", 1.6f, loops: true,
        At(0, new(0, -0.1f, 0), Crouch(22)),
        At(0.5f, new(0, -0.12f, 0), Crouch(25)));

    /// <summary>Set low, just before the dive, as a shot is struck.</summary>
    public static Clip DivePrepare { get; } = new("DivePrepare", 0.4f, loops: false,
        At(0, new(0, -0.1f, 0), Crouch(22)),
        At(1, new(0, -0.2f, 0), Crouch(38)));

    /// <summary>Ball gathered into the chest, elbows in.</summary>
    public static Clip KeeperHold { get; } = new("KeeperHold", 2, loops: true,
        K(0, (Spine, new(5, 0, 0)), (LeftUpperArm, new(-40, 0, -10)), (RightUpperArm, new(-40, 0, 10)), (LeftForearm, new(-100, 25, 0)), (RightForearm, new(-100, -25, 0))),
        K(0.5f, (Spine, new(6, 0, 0)), (LeftUpperArm, new(-42, 0, -10)), (RightUpperArm, new(-42, 0, 10)), (LeftForearm, new(-102, 25, 0)), (RightForearm, new(-102, -25, 0))));

    /// <summary>Drops the ball from his hands and volleys it upfield; the boot meets it at the engine's delay.</summary>
    public static Clip KeeperKick { get; } = KickFromHands(PlayerAnimationData.GetAnimationDelay(PlayerAnimation.KEEPER_KICK));

    /// <summary>Down on the turf on his side after a dive to his left, before he gets up.</summary>
    public static Clip KeeperOnGround { get; } = new("KeeperOnGround", 1.2f, loops: false,
        At(0, new(0, -0.85f, 0), (Hips, new(0, 0, -88)), (LeftUpperArm, new(0, 0, 160)), (RightUpperArm, new(0, 0, -140))),
        At(0.6f, new(0, -0.7f, 0), (Hips, new(0, 0, -70)), (Spine, new(15, 0, 0)), (LeftUpperArm, new(-40, 0, 90)), (RightUpperArm, new(-30, 0, -30)), (LeftThigh, new(-60, 0, 0)), (LeftShin, new(90, 0, 0))),
        At(1, new(0, -0.3f, 0), (Hips, new(0, 0, -20)), (Spine, new(30, 0, 0)), (LeftThigh, new(-80, 0, 0)), (LeftShin, new(110, 0, 0)), (RightThigh, new(-30, 0, 0)), (RightShin, new(80, 0, 0))));

    /// <summary>
    /// Dives to his left, by how far across and how high the ball is (metres), in the order of their points on the blend's plane:
    /// a step and gather, a low dive, a full-stretch dive at waist height, one high into the top corner, and a jump to tip over.
    /// The hands reach the ball at <see cref="DiveReach"/> of each clip.
    /// </summary>
    public static IReadOnlyList<(Vector2 Point, Clip Clip)> Dives { get; } =
    [
        (new(0.4f, 0.2f), Dive("DiveStep", across: 0.4f, height: 0.2f)),
        (new(2.6f, 0.2f), Dive("DiveLow", across: 2.6f, height: 0.2f)),
        (new(2.6f, 1.1f), Dive("DiveMid", across: 2.6f, height: 1.1f)),
        (new(2.6f, 2.2f), Dive("DiveHigh", across: 2.6f, height: 2.2f)),
        (new(0.4f, 2.3f), Dive("DiveJump", across: 0.4f, height: 2.3f)),
    ];

    /// <summary>The share of a dive clip at which his hands are at the ball.</summary>
    public const float DiveReach = 0.45f;

    // ---- Celebrations ----

    /// <summary>The upper body of the six looping celebrations, in the order of their number: arms down, arms out, hands out, pointing to the sky, a hand to the ear, the aeroplane.</summary>
    public static IReadOnlyList<Clip> Celebrations { get; } =
    [
        new("ArmsDown", 0.8f, loops: true, K(0, (LeftUpperArm, new(10, 0, 20)), (RightUpperArm, new(10, 0, -20)), (LeftForearm, new(-30, 0, 0)), (RightForearm, new(-30, 0, 0)), (Head, new(-10, 0, 0))), K(0.5f, (LeftUpperArm, new(-10, 0, 35)), (RightUpperArm, new(-10, 0, -35)), (LeftForearm, new(-60, 0, 0)), (RightForearm, new(-60, 0, 0)), (Head, new(-15, 0, 0)), (Spine, new(-5, 0, 0)))),
        new("ArmsOut", 0.8f, loops: true, K(0, (LeftUpperArm, new(-10, 0, 80)), (RightUpperArm, new(-10, 0, -80)), (Chest, new(-10, 0, 0)), (Head, new(-20, 0, 0))), K(0.5f, (LeftUpperArm, new(-15, 0, 95)), (RightUpperArm, new(-15, 0, -95)), (Chest, new(-14, 0, 0)), (Head, new(-25, 0, 0)))),
        new("HandsOut", 1.2f, loops: true, K(0, (LeftUpperArm, new(-60, 0, 45)), (RightUpperArm, new(-60, 0, -45)), (LeftForearm, new(-10, 0, 0)), (RightForearm, new(-10, 0, 0)), (Head, new(-8, 0, 0))), K(0.5f, (LeftUpperArm, new(-75, 0, 55)), (RightUpperArm, new(-75, 0, -55)), (LeftForearm, new(-5, 0, 0)), (RightForearm, new(-5, 0, 0)), (Chest, new(-6, 0, 0)), (Head, new(-15, 0, 0)))),
        new("PointToSky", 1.4f, loops: true, K(0, (LeftUpperArm, new(-165, 0, 15)), (RightUpperArm, new(-160, 0, -15)), (LeftForearm, new(-5, 0, 0)), (RightForearm, new(-5, 0, 0)), (Head, new(-35, 0, 0)), (Chest, new(-8, 0, 0))), K(0.5f, (LeftUpperArm, new(-172, 0, 10)), (RightUpperArm, new(-168, 0, -10)), (Head, new(-40, 0, 0)), (Chest, new(-10, 0, 0)))),
        new("CanYouHearMe", 1.2f, loops: true, K(0, (RightUpperArm, new(-20, 0, -95)), (RightForearm, new(-130, 0, 0)), (Head, new(-5, -25, 0)), (LeftUpperArm, new(-20, 0, 30)), (Chest, new(0, 10, 0))), K(0.5f, (RightUpperArm, new(-25, 0, -100)), (RightForearm, new(-135, 0, 0)), (Head, new(-8, -30, 8)), (LeftUpperArm, new(-30, 0, 40)), (Chest, new(0, 14, 0)))),
        new("Aeroplane", 1.6f, loops: true, K(0, (LeftUpperArm, new(0, 0, 88)), (RightUpperArm, new(0, 0, -88)), (Chest, new(0, 0, 18)), (Spine, new(8, 0, 10)), (Head, new(-5, 0, -10))), K(0.5f, (LeftUpperArm, new(0, 0, 88)), (RightUpperArm, new(0, 0, -88)), (Chest, new(0, 0, -18)), (Spine, new(8, 0, -10)), (Head, new(-5, 0, 10)))),
    ];

    /// <summary>A sprint with the arms free, for the run to the corner flag.</summary>
    public static Clip Trot { get; } = FootballStrides.Bake("Trot", 0.61f, new(0, 1), new(Cycle: 2.2f, Stance: 0.36f, Lift: 0.32f, Arm: 20, Lean: 4, Bob: 0.05f));

    public static Clip KneeSlide { get; } = new("KneeSlide", 1.6f, loops: false,
        K(0),
        At(0.2f, new(0, -0.3f, 0), (Spine, new(-10, 0, 0)), (LeftThigh, new(-40, 0, 0)), (LeftShin, new(90, 0, 0)), (RightThigh, new(10, 0, 0)), (RightShin, new(60, 0, 0)), (LeftUpperArm, new(-10, 0, 60)), (RightUpperArm, new(-10, 0, -60))),
        At(0.4f, new(0, -0.5f, 0), (Spine, new(-30, 0, 0)), (Head, new(-20, 0, 0)), (LeftThigh, new(15, 0, 0)), (RightThigh, new(15, 0, 0)), (LeftShin, new(110, 0, 0)), (RightShin, new(110, 0, 0)), (LeftUpperArm, new(-20, 0, 130)), (RightUpperArm, new(-20, 0, -130))),
        At(1, new(0, -0.5f, 0), (Spine, new(-35, 0, 0)), (Head, new(-30, 0, 0)), (LeftThigh, new(15, 0, 0)), (RightThigh, new(15, 0, 0)), (LeftShin, new(110, 0, 0)), (RightShin, new(110, 0, 0)), (LeftUpperArm, new(-20, 0, 145)), (RightUpperArm, new(-20, 0, -145)), (LeftForearm, new(-15, 0, 0)), (RightForearm, new(-15, 0, 0))));

    /// <summary>Still on his knees, fists clenched, arms wide.</summary>
    public static Clip KneeSlideHold { get; } = new("KneeSlideHold", 1, loops: true,
        At(0, new(0, -0.5f, 0), (Spine, new(-35, 0, 0)), (Head, new(-30, 0, 0)), (LeftThigh, new(15, 0, 0)), (RightThigh, new(15, 0, 0)), (LeftShin, new(110, 0, 0)), (RightShin, new(110, 0, 0)), (LeftUpperArm, new(-20, 0, 145)), (RightUpperArm, new(-20, 0, -145)), (LeftForearm, new(-15, 0, 0)), (RightForearm, new(-15, 0, 0))),
        At(0.5f, new(0, -0.5f, 0), (Spine, new(-30, 0, 0)), (Head, new(-35, 0, 0)), (LeftThigh, new(15, 0, 0)), (RightThigh, new(15, 0, 0)), (LeftShin, new(110, 0, 0)), (RightShin, new(110, 0, 0)), (LeftUpperArm, new(-30, 0, 120)), (RightUpperArm, new(-30, 0, -120)), (LeftForearm, new(-70, 0, 0)), (RightForearm, new(-70, 0, 0))));

    /// <summary>The six one-off flourishes, by number: cheering, clapping, a fist pump, a flex, number one, a kiss of the fingers.</summary>
    public static IReadOnlyList<Clip> Flourishes { get; } =
    [
        new("Cheering", 1.4f, loops: false, K(0), K(0.25f, (LeftUpperArm, new(-160, 0, 20)), (RightUpperArm, new(-160, 0, -20)), (Head, new(-25, 0, 0))), K(0.5f, (LeftUpperArm, new(-150, 0, 35)), (RightUpperArm, new(-150, 0, -35)), (Head, new(-30, 0, 0)), (Chest, new(-8, 0, 0))), K(0.75f, (LeftUpperArm, new(-160, 0, 20)), (RightUpperArm, new(-160, 0, -20)), (Head, new(-25, 0, 0))), K(1)),
        new("Clapping", 1.4f, loops: false, K(0), K(0.2f, Clap(0.5f, apart: true)), K(0.35f, Clap(0.5f, apart: false)), K(0.5f, Clap(0.5f, apart: true)), K(0.65f, Clap(0.5f, apart: false)), K(0.8f, Clap(0.5f, apart: true)), K(1)),
        new("FistPump", 1.1f, loops: false, K(0), K(0.3f, (RightUpperArm, new(-80, 0, -30)), (RightForearm, new(-120, 0, 0)), (Spine, new(10, 0, 0))), K(0.5f, (RightUpperArm, new(-20, 0, -20)), (RightForearm, new(-130, 0, 0)), (Spine, new(20, 0, 0)), (Head, new(10, 0, 0))), K(1)),
        new("Flex", 1.6f, loops: false, K(0), K(0.3f, (LeftUpperArm, new(0, 0, 90)), (RightUpperArm, new(0, 0, -90)), (LeftForearm, new(-100, 0, 0)), (RightForearm, new(-100, 0, 0)), (Chest, new(-10, 0, 0)), (Head, new(-15, 0, 0))), K(0.7f, (LeftUpperArm, new(0, 0, 95)), (RightUpperArm, new(0, 0, -95)), (LeftForearm, new(-115, 0, 0)), (RightForearm, new(-115, 0, 0)), (Chest, new(-12, 0, 0)), (Head, new(-20, 0, 0))), K(1)),
        new("NumberOne", 1.4f, loops: false, K(0), K(0.3f, (RightUpperArm, new(-170, 0, -10)), (RightForearm, new(-5, 0, 0)), (Head, new(-15, 0, 0))), K(0.75f, (RightUpperArm, new(-172, 0, -8)), (RightForearm, new(-3, 0, 0)), (Head, new(-20, 0, 0))), K(1)),
        new("KissFinger", 1.5f, loops: false, K(0), K(0.3f, (RightUpperArm, new(-50, 0, -25)), (RightForearm, new(-140, 0, 0)), (Head, new(10, 0, 0))), K(0.55f, (RightUpperArm, new(-150, 0, -20)), (RightForearm, new(-10, 0, 0)), (Head, new(-20, 0, 0))), K(1)),
    ];

    /// <summary>The four gestures of the team-mates behind the scorer, by number: arms up, arms out, a pump of both fists, a fist pump.</summary>
    public static IReadOnlyList<Clip> BackgroundFlourishes { get; } =
    [
        new("BackArmsUp", 1.8f, loops: true, K(0, (LeftUpperArm, new(-150, 0, 30)), (RightUpperArm, new(-150, 0, -30)), (Head, new(-15, 0, 0))), K(0.5f, (LeftUpperArm, new(-140, 0, 40)), (RightUpperArm, new(-140, 0, -40)), (Head, new(-20, 0, 0)))),
        new("BackArmsOut", 1.6f, loops: true, K(0, (LeftUpperArm, new(-30, 0, 70)), (RightUpperArm, new(-30, 0, -70)), (LeftForearm, new(-20, 0, 0)), (RightForearm, new(-20, 0, 0))), K(0.5f, (LeftUpperArm, new(-40, 0, 80)), (RightUpperArm, new(-40, 0, -80)), (LeftForearm, new(-30, 0, 0)), (RightForearm, new(-30, 0, 0)))),
        new("BackPump", 0.8f, loops: true, K(0, (LeftUpperArm, new(-60, 0, 25)), (RightUpperArm, new(-60, 0, -25)), (LeftForearm, new(-110, 0, 0)), (RightForearm, new(-110, 0, 0))), K(0.5f, (LeftUpperArm, new(-20, 0, 20)), (RightUpperArm, new(-20, 0, -20)), (LeftForearm, new(-120, 0, 0)), (RightForearm, new(-120, 0, 0)), (Spine, new(8, 0, 0)))),
        new("BackFistPump", 0.9f, loops: true, K(0, (RightUpperArm, new(-90, 0, -25)), (RightForearm, new(-110, 0, 0))), K(0.5f, (RightUpperArm, new(-25, 0, -20)), (RightForearm, new(-125, 0, 0)), (Spine, new(10, 0, 0)))),
    ];

    /// <summary>The two claps, by "ClapVal": low in front while standing, and high overhead to the crowd while walking off.</summary>
    public static IReadOnlyList<Clip> Claps { get; } =
    [
        new("ClapLow", 0.5f, loops: true, K(0, Clap(0, apart: true)), K(0.5f, Clap(0, apart: false))),
        new("ClapHigh", 0.6f, loops: true, K(0, Clap(1, apart: true)), K(0.5f, Clap(1, apart: false))),
    ];

    /// <summary>The disappointments, by number: hands on the head, hands on the hips, head bowed, arms thrown wide, face in the hands.</summary>
    public static IReadOnlyList<Clip> Disappointments { get; } =
    [
        new("HandsOnHead", 2, loops: true, K(0, (LeftUpperArm, new(-100, 0, 60)), (RightUpperArm, new(-100, 0, -60)), (LeftForearm, new(-140, -30, 0)), (RightForearm, new(-140, 30, 0)), (Head, new(-15, 0, 0))), K(0.5f, (LeftUpperArm, new(-105, 0, 62)), (RightUpperArm, new(-105, 0, -62)), (LeftForearm, new(-145, -30, 0)), (RightForearm, new(-145, 30, 0)), (Head, new(-20, 0, 0)), (Chest, new(-5, 0, 0)))),
        new("HandsOnHips", 2.2f, loops: true, K(0, (LeftUpperArm, new(0, 0, 35)), (RightUpperArm, new(0, 0, -35)), (LeftForearm, new(-90, -45, 0)), (RightForearm, new(-90, 45, 0)), (Head, new(20, 0, 0))), K(0.5f, (LeftUpperArm, new(0, 0, 38)), (RightUpperArm, new(0, 0, -38)), (LeftForearm, new(-95, -45, 0)), (RightForearm, new(-95, 45, 0)), (Head, new(25, 15, 0)))),
        new("HeadBowed", 2.4f, loops: true, K(0, (Spine, new(12, 0, 0)), (Neck, new(20, 0, 0)), (Head, new(25, 0, 0)), (LeftUpperArm, new(5, 0, 6)), (RightUpperArm, new(5, 0, -6))), K(0.5f, (Spine, new(15, 0, 0)), (Neck, new(22, 0, 0)), (Head, new(28, -10, 0)), (LeftUpperArm, new(8, 0, 6)), (RightUpperArm, new(8, 0, -6)))),
        new("ArmsWide", 1.8f, loops: true, K(0, (LeftUpperArm, new(-35, 0, 55)), (RightUpperArm, new(-35, 0, -55)), (LeftForearm, new(-30, 0, 0)), (RightForearm, new(-30, 0, 0)), (Head, new(-10, 0, 0))), K(0.5f, (LeftUpperArm, new(-20, 0, 30)), (RightUpperArm, new(-20, 0, -30)), (LeftForearm, new(-20, 0, 0)), (RightForearm, new(-20, 0, 0)), (Head, new(5, 0, 0)))),
        new("FaceInHands", 2, loops: true, K(0, (Spine, new(15, 0, 0)), (Head, new(20, 0, 0)), (LeftUpperArm, new(-70, 0, -15)), (RightUpperArm, new(-70, 0, 15)), (LeftForearm, new(-140, 0, 0)), (RightForearm, new(-140, 0, 0))), K(0.5f, (Spine, new(18, 0, 0)), (Head, new(25, 0, 0)), (LeftUpperArm, new(-72, 0, -15)), (RightUpperArm, new(-72, 0, 15)), (LeftForearm, new(-142, 0, 0)), (RightForearm, new(-142, 0, 0)))),
    ];

    // ---- Standing poses laid over the run ----

    /// <summary>Side on to his man, low, arms a little out: jockeying.</summary>
    public static Clip Marking { get; } = new("Marking", 1.2f, loops: true,
        At(0, new(0, -0.08f, 0), (Spine, new(14, 0, 0)), (LeftThigh, new(-18, 0, 5)), (RightThigh, new(-18, 0, -5)), (LeftShin, new(30, 0, 0)), (RightShin, new(30, 0, 0)), (LeftUpperArm, new(-15, 0, 28)), (RightUpperArm, new(-15, 0, -28)), (LeftForearm, new(-30, 0, 0)), (RightForearm, new(-30, 0, 0))),
        At(0.5f, new(0, -0.09f, 0), (Spine, new(15, 0, 0)), (LeftThigh, new(-20, 0, 5)), (RightThigh, new(-20, 0, -5)), (LeftShin, new(33, 0, 0)), (RightShin, new(33, 0, 0)), (LeftUpperArm, new(-15, 0, 30)), (RightUpperArm, new(-15, 0, -30)), (LeftForearm, new(-32, 0, 0)), (RightForearm, new(-32, 0, 0))));

    /// <summary>Weight on the balls of his feet, knees bent, ready to spring as the ball comes.</summary>
    public static Clip Ready { get; } = new("Ready", 0.9f, loops: true,
        At(0, new(0, -0.06f, 0), (Spine, new(10, 0, 0)), (LeftThigh, new(-14, 0, 3)), (RightThigh, new(-14, 0, -3)), (LeftShin, new(24, 0, 0)), (RightShin, new(24, 0, 0)), (LeftFoot, new(-8, 0, 0)), (RightFoot, new(-8, 0, 0)), (LeftUpperArm, new(-10, 0, 14)), (RightUpperArm, new(-10, 0, -14)), (LeftForearm, new(-40, 0, 0)), (RightForearm, new(-40, 0, 0))),
        At(0.5f, new(0, -0.075f, 0), (Spine, new(11, 0, 0)), (LeftThigh, new(-16, 0, 3)), (RightThigh, new(-16, 0, -3)), (LeftShin, new(28, 0, 0)), (RightShin, new(28, 0, 0)), (LeftFoot, new(-9, 0, 0)), (RightFoot, new(-9, 0, 0)), (LeftUpperArm, new(-10, 0, 14)), (RightUpperArm, new(-10, 0, -14)), (LeftForearm, new(-42, 0, 0)), (RightForearm, new(-42, 0, 0))));

    /// <summary>A keeper's set crouch for a penalty.</summary>
    public static Clip KeeperSet { get; } = new("KeeperSet", 1, loops: true,
        At(0, new(0, -0.2f, 0), Crouch(36)),
        At(0.5f, new(0, -0.21f, 0), Crouch(38)));

    /// <summary>Turning on the spot to his left: small steps, the upper body ahead of the hips; added over whatever he does.</summary>
    public static Clip TurnLeft { get; } = new("TurnLeft", 0.6f, loops: true,
        K(0, (Chest, new(0, 8, 0)), (Head, new(0, 10, 0)), (LeftThigh, new(-15, 10, 0)), (LeftShin, new(25, 0, 0))),
        K(0.5f, (Chest, new(0, 8, 0)), (Head, new(0, 10, 0)), (RightThigh, new(-15, 10, 0)), (RightShin, new(25, 0, 0))));

    public static Clip TurnRight { get; } = new("TurnRight", 0.6f, loops: true,
        K(0, (Chest, new(0, -8, 0)), (Head, new(0, -10, 0)), (RightThigh, new(-15, -10, 0)), (RightShin, new(25, 0, 0))),
        K(0.5f, (Chest, new(0, -8, 0)), (Head, new(0, -10, 0)), (LeftThigh, new(-15, -10, 0)), (LeftShin, new(25, 0, 0))));

    /// <summary>The leans added against acceleration, by balance: to his right (a roll about Z that tips him towards -X), to his left, forward, back.</summary>
    public static Clip LeanRight { get; } = Still("LeanRight", (Hips, new(0, 0, 8)), (Spine, new(0, 0, 6)), (Head, new(0, 0, -6)));

    public static Clip LeanLeft { get; } = Still("LeanLeft", (Hips, new(0, 0, -8)), (Spine, new(0, 0, -6)), (Head, new(0, 0, 6)));

    public static Clip LeanForward { get; } = Still("LeanForward", (Hips, new(8, 0, 0)), (Spine, new(10, 0, 0)), (Head, new(-10, 0, 0)));

    public static Clip LeanBack { get; } = Still("LeanBack", (Hips, new(-4, 0, 0)), (Spine, new(-6, 0, 0)), (Head, new(5, 0, 0)));

    public static Clip Upright { get; } = Still("Upright");

    // ---- Officials ----

    /// <summary>The referee's raised finger to the player: a word of warning.</summary>
    public static Clip RefereeWarning { get; } = new("RefereeWarning", 2, loops: false,
        K(0),
        K(0.2f, (RightUpperArm, new(-80, 0, -10)), (RightForearm, new(-50, 0, 0)), (Head, new(5, 0, 0))),
        K(0.45f, (RightUpperArm, new(-85, 0, -14)), (RightForearm, new(-60, 0, 0)), (Head, new(5, 8, 0))),
        K(0.7f, (RightUpperArm, new(-80, 0, -8)), (RightForearm, new(-50, 0, 0)), (Head, new(5, -8, 0))),
        K(1));

    /// <summary>The card pulled from the pocket and held high. The card shows from 20 % to 80 % of the way through.</summary>
    public static Clip RefereeCard { get; } = new("RefereeCard", 2.4f, loops: false,
        K(0),
        K(0.15f, (RightUpperArm, new(15, 0, -15)), (RightForearm, new(-70, 0, 0)), (Head, new(15, 0, 0))),
        K(0.3f, (RightUpperArm, new(-168, 0, -8)), (RightForearm, new(-8, 0, 0)), (Head, new(-5, 0, 0)), (LeftUpperArm, new(0, 0, 12))),
        K(0.75f, (RightUpperArm, new(-170, 0, -6)), (RightForearm, new(-6, 0, 0)), (Head, new(-5, 0, 0)), (LeftUpperArm, new(0, 0, 12))),
        K(1));

    /// <summary>The second yellow's red card, shown after the yellow with the other hand back in the pocket.</summary>
    public static Clip RefereeSecondCard { get; } = new("RefereeSecondCard", 2, loops: false,
        K(0, (RightUpperArm, new(-170, 0, -6)), (RightForearm, new(-6, 0, 0))),
        K(0.2f, (RightUpperArm, new(10, 0, -12)), (RightForearm, new(-60, 0, 0)), (Head, new(10, 0, 0))),
        K(0.35f, (RightUpperArm, new(-168, 0, -8)), (RightForearm, new(-8, 0, 0))),
        K(0.8f, (RightUpperArm, new(-170, 0, -6)), (RightForearm, new(-6, 0, 0))),
        K(1));

    /// <summary>The assistant's flag straight up for offside, held, then lowered.</summary>
    public static Clip OffsideFlag { get; } = new("OffsideFlag", 3, loops: false,
        K(0, (RightUpperArm, new(-10, 0, -8)), (RightForearm, new(-20, 0, 0))),
        K(0.12f, (RightUpperArm, new(-175, 0, -4)), (RightForearm, new(-2, 0, 0)), (Head, new(-5, 0, 0))),
        K(0.85f, (RightUpperArm, new(-176, 0, -4)), (RightForearm, new(-2, 0, 0)), (Head, new(-5, 0, 0))),
        K(1, (RightUpperArm, new(-10, 0, -8)), (RightForearm, new(-20, 0, 0))));

    /// <summary>The physio down on one knee beside the player.</summary>
    public static Clip PhysioCrouch { get; } = new("PhysioCrouch", 2.5f, loops: true,
        At(0, new(0, -0.45f, 0), (Spine, new(30, 0, 0)), (Head, new(20, 0, 0)), (LeftThigh, new(-95, 0, 0)), (LeftShin, new(95, 0, 0)), (LeftFoot, new(0, 0, 0)), (RightThigh, new(5, 0, 0)), (RightShin, new(95, 0, 0)), (RightFoot, new(40, 0, 0)), (LeftUpperArm, new(-45, 0, 5)), (RightUpperArm, new(-50, 0, -5)), (LeftForearm, new(-40, 0, 0)), (RightForearm, new(-30, 0, 0))),
        At(0.5f, new(0, -0.46f, 0), (Spine, new(34, 0, 0)), (Head, new(25, 0, 0)), (LeftThigh, new(-95, 0, 0)), (LeftShin, new(95, 0, 0)), (RightThigh, new(5, 0, 0)), (RightShin, new(95, 0, 0)), (RightFoot, new(40, 0, 0)), (LeftUpperArm, new(-55, 0, 5)), (RightUpperArm, new(-40, 0, -5)), (LeftForearm, new(-30, 0, 0)), (RightForearm, new(-45, 0, 0))));

    static Keyframe K(float time, params (Bone, Vector3)[] turns) => new(time, turns);

    static Keyframe At(float time, Vector3 root, params (Bone, Vector3)[] turns) => new(time, turns, root);

    static Clip Still(string name, params (Bone, Vector3)[] turns) => new(name, 1, loops: true, K(0, turns));

    static (Bone, Vector3)[] Crouch(float bend) =>
        [(Spine, new(bend * 0.6f, 0, 0)), (LeftThigh, new(-bend, 0, 4)), (RightThigh, new(-bend, 0, -4)), (LeftShin, new(bend * 1.6f, 0, 0)), (RightShin, new(bend * 1.6f, 0, 0)),
            (LeftFoot, new(-bend * 0.5f, 0, 0)), (RightFoot, new(-bend * 0.5f, 0, 0)), (LeftUpperArm, new(-25, 0, 25)), (RightUpperArm, new(-25, 0, -25)), (LeftForearm, new(-40, 0, 0)), (RightForearm, new(-40, 0, 0))];

    /// <summary>Hands together in front of the chest, or overhead when high, and apart or meeting.</summary>
    static (Bone, Vector3)[] Clap(float high, bool apart)
    {
        var (lift, spread) = (-70 - 95 * high, apart ? 22 : 2);
        return [(LeftUpperArm, new(lift, 0, -spread)), (RightUpperArm, new(lift, 0, spread)), (LeftForearm, new(-60 + 45 * high, 0, 0)), (RightForearm, new(-60 + 45 * high, 0, 0)), (Head, new(-12 * high, 0, 0))];
    }

    /// <summary>
    /// A dive to his left: a push off the far foot, the body laid out sideways with the arms reaching for a ball so far across and
    /// so high, then the landing on his side. The match moves him across the ground; the clip only lifts and lays him out.
    /// </summary>
    static Clip Dive(string name, float across, float height)
    {
        var tilt = Math.Clamp(across / 2.6f, 0, 1) * (height < 2 ? 85 - height * 10 : 55);
        var reach = height > 1.6f ? 175 : height > 0.6f ? 130 : 100;
        var rise = MathF.Max(0, height - 1.2f) * 0.45f;
        var lie = across > 1 ? -0.85f : -0.3f;
        return new(name, 1.1f, loops: false,
            At(0, new(0, -0.16f, 0), Crouch(30)),
            At(DiveReach * 0.5f, new(0, -0.1f + rise * 0.5f, 0), (Hips, new(0, 0, -tilt * 0.4f)), (LeftUpperArm, new(-30, 0, reach * 0.7f)), (RightUpperArm, new(-40, 0, -reach * 0.5f)), (LeftThigh, new(-20, 0, 10)), (RightThigh, new(-40, 0, -10)), (RightShin, new(50, 0, 0))),
            At(DiveReach, new(0, rise - (1 - MathF.Min(height, 1.2f)) * 0.45f, 0), (Hips, new(0, 0, -tilt)), (LeftUpperArm, new(0, 0, MathF.Min(175, reach + 40))), (RightUpperArm, new(-10, 0, -MathF.Min(170, reach + 20))), (LeftThigh, new(0, 0, 10)), (RightThigh, new(-10, 0, -15))),
            At(0.75f, new(0, lie * 0.6f, 0), (Hips, new(0, 0, -MathF.Max(tilt, 60))), (LeftUpperArm, new(-20, 0, 170)), (RightUpperArm, new(-20, 0, -150)), (RightThigh, new(-10, 0, -15))),
            At(1, new(0, lie, 0), (Hips, new(0, 0, across > 1 ? -88 : -30)), (LeftUpperArm, new(0, 0, 160)), (RightUpperArm, new(0, 0, -140))));
    }

    static Clip KickFromHands(float contactSeconds)
    {
        const float Length = 1.8f;
        var at = Math.Clamp(contactSeconds / Length, 0.2f, 0.8f);
        return new("KeeperKick", Length, loops: false,
            K(0, (LeftUpperArm, new(-50, 0, 10)), (RightUpperArm, new(-50, 0, -10)), (LeftForearm, new(-60, 0, 0)), (RightForearm, new(-60, 0, 0))),
            K(at - 0.2f, (RightThigh, new(30, 0, 0)), (RightShin, new(80, 0, 0)), (LeftThigh, new(-10, 0, 0)), (LeftUpperArm, new(-70, 0, 10)), (RightUpperArm, new(-60, 0, -10)), (Spine, new(-5, 0, 0))),
            At(at, new(0, 0, 0.2f), (RightThigh, new(-75, 0, 0)), (RightShin, new(10, 0, 0)), (RightFoot, new(-25, 0, 0)), (LeftUpperArm, new(-30, 0, 40)), (RightUpperArm, new(10, 0, -40)), (Spine, new(-10, 0, 0))),
            At(at + 0.15f, new(0, 0.05f, 0.35f), (RightThigh, new(-100, 0, 0)), (RightShin, new(5, 0, 0)), (LeftFoot, new(30, 0, 0)), (LeftUpperArm, new(0, 0, 50)), (RightUpperArm, new(20, 0, -50)), (Spine, new(-12, 0, 0))),
            K(1));
    }
}
