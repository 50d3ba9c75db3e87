using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>The layers of every footballer's and official's animator, bottom first.</summary>
public enum PlayerAnimLayers
{
    BASE_LAYER,
    TURN,
    BODY_OFFSET,
    HOLD_BALL,
    ACTIONS_PREV,
    ACTIONS_CURR,
    UPPER_BODY,
    UPPER_BODY_NO_ROOT,
    REFEREE,
    LINESMAN,
    PHYSIO,
    READY_TO_ACT,
    BODY_ADJUST,
}

/// <summary>
/// The one controller that every person on the pitch plays: the parameters that the match sets, and thirteen layers of states.
/// A layer whose work is done rests in an empty state tagged "Off".
/// </summary>
public static class FootballAnimator
{
    public const string Off = "Off", NoIK = "NoIK", Uninterrupted = "Uninterrupted", Sliding = "Sliding", GKReleasing = "GKReleasing", RedCard = "RedCard";

    /// <summary>Seconds of cross-fade between most states.</summary>
    const float Fade = 0.2f;

    /// <summary>The bools that start set: a referee has made up his mind until he weighs up a foul.</summary>
    static readonly string[] StartSet = ["MadeDecision"];

    static readonly (string Name, ParameterKind Kind)[] Parameters =
    [
        ("Speed", ParameterKind.Float), ("Strafe", ParameterKind.Float), ("Turn", ParameterKind.Float),
        ("BalanceX", ParameterKind.Float), ("BalanceY", ParameterKind.Float), ("Marking", ParameterKind.Bool),
        ("StrideRate", ParameterKind.Float),
        ("Dribbling", ParameterKind.Bool), ("ReadyToAct", ParameterKind.Bool), ("Fouled", ParameterKind.Bool), ("IsInjured", ParameterKind.Bool),
        ("InWall", ParameterKind.Bool), ("StandWall", ParameterKind.Trigger), ("Clapping", ParameterKind.Bool), ("ClapVal", ParameterKind.Float),
        ("Trotting", ParameterKind.Bool), ("CelebrateRepeat", ParameterKind.Bool), ("CelebrateBackground", ParameterKind.Bool),
        ("KneeSlide", ParameterKind.Trigger), ("DoFlourish", ParameterKind.Trigger),
        ("CelebrateNum", ParameterKind.Float), ("CelebrateSpeed", ParameterKind.Float), ("FlourishNum", ParameterKind.Float),
        ("UpsetRepeat", ParameterKind.Bool), ("MirrorAnim", ParameterKind.Bool), ("BeUpset", ParameterKind.Trigger),
        ("AnimOffset", ParameterKind.Float), ("Disappointment", ParameterKind.Float),
        ("Power", ParameterKind.Float), ("TackleNum", ParameterKind.Float), ("HeaderRNG", ParameterKind.Float),
        ("BallSaveX", ParameterKind.Float), ("BallSaveY", ParameterKind.Float),
        ("KeeperOnGround", ParameterKind.Bool), ("IsGoalkeeper", ParameterKind.Bool), ("HoldBall", ParameterKind.Bool),
        ("Shoot", ParameterKind.Trigger), ("Reset", ParameterKind.Trigger), ("Kick", ParameterKind.Trigger), ("Tackle", ParameterKind.Trigger),
        ("StandHeader", ParameterKind.Trigger), ("Header", ParameterKind.Trigger), ("Volley", ParameterKind.Trigger), ("Control", ParameterKind.Trigger),
        ("ThrowIn", ParameterKind.Trigger), ("Dropkick", ParameterKind.Trigger), ("Jump", ParameterKind.Trigger), ("FallOver", ParameterKind.Trigger),
        ("OverBar", ParameterKind.Trigger), ("SaveHigh", ParameterKind.Trigger), ("SaveMid", ParameterKind.Trigger), ("SaveLow", ParameterKind.Trigger),
        ("DivePrepare", ParameterKind.Trigger), ("StartDive", ParameterKind.Trigger), ("StandingSave", ParameterKind.Trigger),
        ("CatchHigh", ParameterKind.Trigger), ("CatchMid", ParameterKind.Trigger), ("LowScoop", ParameterKind.Trigger),
        ("MadeDecision", ParameterKind.Bool), ("ShowCard", ParameterKind.Trigger), ("ShowCard2", ParameterKind.Trigger),
        ("IssueWarning", ParameterKind.Trigger), ("Offside", ParameterKind.Trigger), ("PhysioCrouch", ParameterKind.Bool),
    ];

    /// <summary>The running states, with the blends and gaits whose weights and strides give the rate to play them at.</summary>
    public static IReadOnlyDictionary<AnimatorState, (Blend2D Blend, IReadOnlyList<Gait> Gaits)> Strides { get; private set; } =
        new Dictionary<AnimatorState, (Blend2D, IReadOnlyList<Gait>)>();

    /// <summary>The state of each action clip, by its <see cref="AnimationName"/>, as played and mirrored.</summary>
    public static IReadOnlyList<(AnimatorState Plain, AnimatorState Mirrored)> Actions { get; private set; } = [];

    /// <summary>The controller's own idle state, and the idles that may stand in for it.</summary>
    public static IReadOnlyList<AnimatorState> OtherIdleStates { get; private set; } = [];

    /// <summary>The share of a card state after which the card is up, and the share after which it is down again.</summary>
    const float CardUp = 0.2f, CardDown = 0.8f;

    /// <summary>Whether the referee holds his card up: from a fifth to four fifths of the way through a card state.</summary>
    public static bool IsCardUp(Animator referee)
    {
        var layer = (int)PlayerAnimLayers.REFEREE;
        var time = referee.NormalisedTime(layer);
        return CardStates.Contains(referee.StateInForce(layer)) && time > CardUp && time <= CardDown;
    }

    /// <summary>The card states that show the referee's card from 20 % to 80 % of the way through.</summary>
    public static IReadOnlySet<AnimatorState> CardStates { get; private set; } = new HashSet<AnimatorState>();

    /// <summary>Made after the tables above, which building it fills.</summary>
    public static AnimatorController Controller { get; } = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController();
        foreach (var (name, kind) in Parameters)
            c.Define(name, kind, StartSet.Contains(name) ? 1 : 0);

        AddBase(c);
        AddTurn(c);
        AddOnOff(c, PlayerAnimLayers.BODY_OFFSET, "Marking", FootballGestures.Marking, mask: null, additive: false, weight: 0.7f);
        AddOnOff(c, PlayerAnimLayers.HOLD_BALL, "HoldBall", FootballGestures.KeeperHold, BoneMask.UpperBody, additive: false, weight: 1);
        AddActions(c);
        AddUpperBody(c);
        AddCelebrations(c);
        AddReferee(c);
        AddLinesman(c);
        AddOnOff(c, PlayerAnimLayers.PHYSIO, "PhysioCrouch", FootballGestures.PhysioCrouch, mask: null, additive: false, weight: 0);
        AddReadiness(c);
        AddLean(c);
        return c;
    }

    static AnimatorLayer Layer(AnimatorController c, PlayerAnimLayers which, BoneMask? mask = null, bool additive = false, float weight = 1)
    {
        if (c.Layers.Count != (int)which)
            throw new InvalidOperationException($"The layer {which} must be added in its place.");

        return c.Add(new(which.ToString(), mask, additive) { DefaultWeight = weight });
    }

    /// <summary>Running in all its forms, and the full-body states that take him off his feet or hold him in place.</summary>
    static void AddBase(AnimatorController c)
    {
        var layer = Layer(c, PlayerAnimLayers.BASE_LAYER);
        var strides = new Dictionary<AnimatorState, (Blend2D, IReadOnlyList<Gait>)>();
        AnimatorState Moving(string name, IReadOnlyList<Gait> gaits)
        {
            var blend = new Blend2D(c["Strafe"], c["Speed"], [.. gaits.Select(gait => (gait.Point, gait.Motion))]);
            var state = layer.Add(new(name, blend) { SpeedParameter = c["StrideRate"] });
            strides[state] = (blend, gaits);
            return state;
        }

        static IReadOnlyList<Gait> Standing(IReadOnlyList<Gait> gaits, IMotion stand) => [.. gaits.Select((gait, i) => i == 0 ? gait with { Motion = stand } : gait)];

        var running = Moving("Locomotion", FootballGaits.Locomotion);
        var dribbling = Moving("Dribble", FootballGaits.Dribble);
        var keeper = Moving("KeeperLocomotion", FootballGaits.Keeper);
        var ready = Moving("Ready", Standing(FootballGaits.Locomotion, FootballGestures.Ready));
        var trot = Moving("Trot", FootballGaits.Trotting);
        OtherIdleStates = [.. FootballGaits.OtherIdles.Select(idle => Moving(idle.Name, Standing(FootballGaits.Locomotion, idle)))];
        Strides = strides;

        var isKeeper = c.If("IsGoalkeeper");
        foreach (var moving in (AnimatorState[])[running, .. OtherIdleStates])
        {
            moving.To(keeper, 0, null, isKeeper).To(dribbling, Fade, null, c.If("Dribbling")).To(ready, 0.3f, null, c.If("ReadyToAct"))
                .To(trot, 0.3f, null, c.If("Trotting"));
        }

        dribbling.To(running, Fade, null, c.IfNot("Dribbling"));
        ready.To(running, 0.3f, null, c.IfNot("ReadyToAct"));
        trot.To(running, 0.4f, null, c.IfNot("Trotting"));
        keeper.To(running, 0, null, c.IfNot("IsGoalkeeper"));
        AnimatorState BackOnFeet(AnimatorState from) => from.To(keeper, Fade, 1, isKeeper).To(running, Fade, 1);

        // Down and up again.
        var fall = layer.Add(new("Fall", FootballGestures.Fall) { Tag = NoIK });
        var lying = layer.Add(new("Lying", FootballGestures.Lying) { Tag = NoIK });
        var getUp = layer.Add(new("GetUp", FootballGestures.GetUp) { Tag = NoIK });
        var getUpHurt = layer.Add(new("GetUpInjured", FootballGestures.GetUpInjured) { Tag = NoIK });
        layer.FromAny(fall, 0.15f, c.If("Fouled"));
        layer.FromAny(fall, 0.15f, c.If("FallOver"));
        fall.To(lying, 0.2f, 1, c.If("Fouled")).To(getUp, 0.2f, 1);
        lying.To(getUpHurt, 0.3f, null, c.IfNot("Fouled"), c.If("IsInjured")).To(getUp, 0.3f, null, c.IfNot("Fouled"));
        BackOnFeet(getUp);
        BackOnFeet(getUpHurt);

        // The wall.
        var wall = layer.Add(new("WallStand", FootballGestures.WallStand));
        var wallJump = layer.Add(new("WallJump", FootballGestures.WallJump) { Tag = NoIK });
        layer.FromAny(wall, 0.3f, c.If("StandWall"), c.If("InWall"));
        wall.To(wallJump, 0.05f, null, c.If("Jump")).To(running, 0.3f, null, c.IfNot("InWall"));
        wallJump.To(wall, 0.15f, 1, c.If("InWall")).To(running, Fade, 1);

        // The keeper's dive, shaped by where the ball is, and his kick from the hands. The clips dive to his left, so they are played
        // mirrored: "MirrorAnim" set is a dive to his left.
        var prepare = layer.Add(new("DivePrepare", FootballGestures.DivePrepare) { MirrorParameter = c["MirrorAnim"] });
        var dive = layer.Add(new("Dive", new Blend2D(c["BallSaveX"], c["BallSaveY"], [.. FootballGestures.Dives.Select(d => (d.Point, (IMotion)new MirroredMotion(d.Clip)))]))
        {
            Tag = Uninterrupted,
            MirrorParameter = c["MirrorAnim"],
            Length = DiveLength,
        });
        var grounded = layer.Add(new("KeeperOnGround", new MirroredMotion(FootballGestures.KeeperOnGround)) { Tag = NoIK, MirrorParameter = c["MirrorAnim"] });
        var kick = layer.Add(new("KeeperKick", FootballGestures.KeeperKick) { Tag = GKReleasing });
        layer.FromAny(prepare, 0.1f, c.If("DivePrepare"));
        layer.FromAny(dive, 0.08f, c.If("StartDive"));
        layer.FromAny(kick, 0.15f, c.If("Dropkick"));
        prepare.To(keeper, 0.3f, 1.5f, isKeeper).To(running, 0.3f, 1.5f);
        dive.To(keeper, 0.3f, 1, c.Less("BallSaveX", 1), c.Greater("BallSaveY", 1.9f)).To(grounded, 0.1f, 1);
        BackOnFeet(grounded);
        BackOnFeet(kick);

        // The scorer's slide on his knees.
        var slide = layer.Add(new("KneeSlide", FootballGestures.KneeSlide) { Tag = Sliding });
        var kneeling = layer.Add(new("KneeSlideHold", FootballGestures.KneeSlideHold) { Tag = NoIK });
        layer.FromAny(slide, 0.15f, c.If("KneeSlide"));
        slide.To(kneeling, 0.2f, 1);
        kneeling.To(running, 0.5f, 3);
    }

    /// <summary>A dive lasts as long as the hands take to reach the ball, divided by the share of the clip at which they reach it.</summary>
    static float DiveLength(ReadOnlySpan<float> parameters) =>
        PlayerAnimationData.GetDiveTime(parameters[Controller["BallSaveX"]], parameters[Controller["BallSaveY"]]) / FootballGestures.DiveReach;

    static void AddTurn(AnimatorController c)
    {
        var layer = Layer(c, PlayerAnimLayers.TURN, additive: true, weight: 0);
        layer.Add(new("Turn", new Blend1D(c["Turn"], (-6, FootballGestures.TurnRight), (0, FootballGestures.Upright), (6, FootballGestures.TurnLeft))));
    }

    /// <summary>A layer that plays one looping clip while a bool is set, and rests empty otherwise.</summary>
    static void AddOnOff(AnimatorController c, PlayerAnimLayers which, string parameter, Clip clip, BoneMask? mask, bool additive, float weight)
    {
        var layer = Layer(c, which, mask, additive, weight);
        var off = layer.Add(new(Off, null) { Tag = Off });
        var on = layer.Add(new(clip.Name, clip));
        off.To(on, 0.3f, null, c.If(parameter));
        on.To(off, 0.3f, null, c.IfNot(parameter));
    }

    /// <summary>Two layers of the action clips: the one that is ending beneath the one that has begun. The match sets their time.</summary>
    static void AddActions(AnimatorController c)
    {
        var previous = Layer(c, PlayerAnimLayers.ACTIONS_PREV, weight: 0);
        var current = Layer(c, PlayerAnimLayers.ACTIONS_CURR, weight: 0);
        foreach (var layer in (AnimatorLayer[])[previous, current])
            layer.Add(new(Off, null) { Tag = Off });

        var states = new List<(AnimatorState, AnimatorState)>();
        foreach (var clip in FootballClips.Actions)
        {
            var (plain, mirrored) = (new AnimatorState(clip.Name, clip) { Speed = 0 }, new AnimatorState(clip.Name + "Mirrored", new MirroredMotion(clip)) { Speed = 0 });
            foreach (var layer in (AnimatorLayer[])[previous, current])
            {
                layer.Add(plain);
                layer.Add(mirrored);
            }

            states.Add((plain, mirrored));
        }

        Actions = states;
    }

    /// <summary>Claps and disappointments: arms and head over whatever the legs do.</summary>
    static void AddUpperBody(AnimatorController c)
    {
        var layer = Layer(c, PlayerAnimLayers.UPPER_BODY, BoneMask.UpperBody);
        var off = layer.Add(new(Off, null) { Tag = Off });
        var clap = layer.Add(new("Clap", new Blend1D(c["ClapVal"], (0, FootballGestures.Claps[0]), (1, FootballGestures.Claps[1]))));
        var upset = layer.Add(new("Upset", Numbered(c["Disappointment"], FootballGestures.Disappointments.Take(3), first: 0)) { Speed = 0.8f });
        var upsetRepeat = layer.Add(new("UpsetRepeat", Numbered(c["Disappointment"], FootballGestures.Disappointments, first: 0))
        {
            SpeedParameter = c["CelebrateSpeed"],
            MirrorParameter = c["MirrorAnim"],
            CycleOffsetParameter = c["AnimOffset"],
        });
        off.To(clap, 0.25f, null, c.If("Clapping")).To(upsetRepeat, 0.4f, null, c.If("UpsetRepeat")).To(upset, 0.3f, null, c.If("BeUpset"));
        clap.To(off, 0.25f, null, c.IfNot("Clapping"));
        upset.To(off, 0.4f, 1);
        upsetRepeat.To(off, 0.4f, null, c.IfNot("UpsetRepeat"));
    }

    /// <summary>A goal's celebrations and flourishes: the upper body, led by the celebration layer weight.</summary>
    static void AddCelebrations(AnimatorController c)
    {
        var layer = Layer(c, PlayerAnimLayers.UPPER_BODY_NO_ROOT, BoneMask.UpperBody);
        var off = layer.Add(new(Off, null) { Tag = Off });
        var celebrate = layer.Add(new("Celebrate", Numbered(c["CelebrateNum"], FootballGestures.Celebrations, first: 0)) { SpeedParameter = c["CelebrateSpeed"] });
        var flourish = layer.Add(new("Flourish", Numbered(c["FlourishNum"], FootballGestures.Flourishes, first: 1)));
        var background = layer.Add(new("BackgroundFlourish", Numbered(c["FlourishNum"], FootballGestures.BackgroundFlourishes, first: 1)) { CycleOffsetParameter = c["AnimOffset"] });
        layer.FromAny(flourish, 0.2f, c.If("DoFlourish"));
        off.To(celebrate, 0.3f, null, c.If("CelebrateRepeat")).To(background, 0.3f, null, c.If("CelebrateBackground"));
        celebrate.To(off, 0.4f, null, c.IfNot("CelebrateRepeat"));
        background.To(off, 0.4f, null, c.IfNot("CelebrateBackground"));
        flourish.To(celebrate, 0.3f, 1, c.If("CelebrateRepeat")).To(off, 0.3f, 1);
    }

    static void AddReferee(AnimatorController c)
    {
        var layer = Layer(c, PlayerAnimLayers.REFEREE, BoneMask.UpperBody, weight: 0);
        var off = layer.Add(new(Off, null) { Tag = Off });
        var assess = layer.Add(new("Assess", null));
        var warning = layer.Add(new("Warning", FootballGestures.RefereeWarning));
        var card = layer.Add(new("Card", FootballGestures.RefereeCard));
        var second = layer.Add(new("SecondCard", FootballGestures.RefereeSecondCard) { Tag = RedCard });

        // He weighs the foul up, then books the player or has a word with him.
        // A card shown without the weighing up first still comes out; a word of warning only ever follows the weighing up.
        off.To(assess, 0.2f, null, c.IfNot("MadeDecision")).To(card, 0.2f, null, c.If("ShowCard"), c.If("MadeDecision"));
        assess.To(card, 0.2f, null, c.If("ShowCard"), c.If("MadeDecision")).To(warning, 0.2f, null, c.If("IssueWarning"), c.If("MadeDecision"));
        card.To(second, 0.15f, 0.85f, c.If("ShowCard2")).To(off, 0.3f, 1);
        second.To(off, 0.3f, 1);
        warning.To(off, 0.3f, 1);
        CardStates = new HashSet<AnimatorState> { card, second };
    }

    static void AddLinesman(AnimatorController c)
    {
        var layer = Layer(c, PlayerAnimLayers.LINESMAN, BoneMask.UpperBody, weight: 0);
        var off = layer.Add(new(Off, null) { Tag = Off });
        var flag = layer.Add(new("OffsideFlag", FootballGestures.OffsideFlag));
        layer.FromAny(flag, 0.15f, c.If("Offside"));
        flag.To(off, 0.3f, 1);
    }

    static void AddReadiness(AnimatorController c)
    {
        var layer = Layer(c, PlayerAnimLayers.READY_TO_ACT, weight: 0);
        layer.Add(new("KeeperSet", FootballGestures.KeeperSet));
    }

    static void AddLean(AnimatorController c)
    {
        var layer = Layer(c, PlayerAnimLayers.BODY_ADJUST, additive: true);
        layer.Add(new("Lean", new Blend2D(c["BalanceX"], c["BalanceY"],
            (Vector2.Zero, FootballGestures.Upright), (new(-1, 0), FootballGestures.LeanRight), (new(1, 0), FootballGestures.LeanLeft),
            (new(0, -0.1f), FootballGestures.LeanForward), (new(0, 1), FootballGestures.LeanBack))));
    }

    /// <summary>Clips chosen by a number parameter, one a whole number from <paramref name="first"/> on.</summary>
    static Blend1D Numbered(int parameter, IEnumerable<Clip> clips, int first) =>
        new(parameter, [.. clips.Select((clip, i) => ((float)(first + i), (IMotion)clip))]);
}
