using System.Numerics;
using static Pelloran.Viewer.PlayerAnimLayers;

namespace Pelloran.Viewer;

/// <summary>
/// One person on the 3D pitch: his dressed model and his animator. Each frame the match sets the animator's parameters, the
/// animator poses him, the look-at and arm solvers finish the pose, and the skin follows.
/// </summary>
public sealed class Footballer : ILookTarget
{
    /// <summary>The flag arm is held with the hand here, beside his hip, the elbow bent back a little.</summary>
    static readonly Vector3 FlagHandAtSide = new(-0.27f, 0.95f, 0.06f), FlagElbowBend = new(0, 0, -1);

    /// <summary>Where a carried card or flag sits in the right hand, from the wrist.</summary>
    static readonly Vector3 InTheHand = new(-0.01f, -0.09f, 0.02f);

    readonly Pose pose = new();
    readonly Matrix4x4[] placed = new Matrix4x4[Skeleton.BoneCount];
    readonly Node pivot = new();
    readonly List<(Node Prop, Bone Bone, Vector3 Offset)> carried = [];
    readonly float scale;

    public Footballer(PersonLook look, Pelloran.Media.Material kit, float height, bool isKeeper)
    {
        (scale, IsKeeper) = (height / Skeleton.Height, isKeeper);
        Animator = new(FootballAnimator.Controller);
        Animator.SetBool(Parameter.IsGoalkeeper, isKeeper);
        Body = new(PersonBuilder.Build(look), kit) { Skin = new Matrix4x4[Skeleton.BoneCount] };
        Root.Add(pivot).Add(Body);
        Root.Scale = new(scale);
        Animate(0);
        Finish();
    }

    public Node Root { get; } = new();

    /// <summary>The flat figure shown in place of the dressed model, in a quick result; null while the model itself shows.</summary>
    public Node? QuickSprite { get; private set; }

    public Node Body { get; }

    public Animator Animator { get; }

    public bool IsKeeper { get; }

    /// <summary>How far the pivot is lifted off the ground for a jump, in metres.</summary>
    public float PivotLift { get; private set; }

    /// <summary>The state on his base layer rules out turning the head.</summary>
    public bool IsIKOff => Animator.HasTag((int)BASE_LAYER, FootballAnimator.NoIK);

    public bool IsSliding => Animator.HasTag((int)BASE_LAYER, FootballAnimator.Sliding);

    /// <summary>The middle of his head, where others look.</summary>
    public Vector3 LookPosition => PointOn(Bone.Head, new(0, 0.1f, 0));

    /// <summary>Engine pitch axes (X along, Y across, Z up) to the scene's (X, Y up, Z).</summary>
    public static Vector3 ToScene(v3d pitch) => new(pitch.vx, pitch.vz, -pitch.vy);

    /// <summary>An engine facing in degrees to a turn of the scene about Y.</summary>
    public static Quaternion Facing(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    /// <summary>Where a point fixed to one of his bones is in the scene, given as it is when he stands.</summary>
    public Vector3 PointOn(Bone bone, Vector3 offset) =>
        Vector3.Transform(Skeleton.Carry(placed, bone, Skeleton.RestJoint(bone) + offset) + pivot.Position, Root.Local);

    /// <summary>
    /// Hides the dressed model behind a flat figure, which goes where he goes and shows when he shows. His animator still runs, so that
    /// whatever reads his pose finds it.
    /// </summary>
    public void StandIn(Node sprite)
    {
        pivot.IsVisible = false;
        foreach (var (prop, _, _) in carried)
            prop.IsVisible = false;

        QuickSprite = Root.Add(sprite);
    }

    /// <summary>Carries a small thing, as a card or a flag, in his right hand from now on.</summary>
    public void CarryInRightHand(Node prop)
    {
        Root.Add(prop);
        carried.Add((prop, Bone.RightHand, InTheHand));
    }

    public void Place(Vector3 ground, float facingDegrees, float lift = 0)
    {
        Root.Position = ground;
        Root.Rotation = Facing(facingDegrees);
        PivotLift = lift;
        pivot.Position = new(0, lift / scale, 0);
    }

    /// <summary>The parameters and layer weights that follow a player's run and turn.</summary>
    public void Follow(PlayerPresentation motion, float celebrationLayerWeight, bool isCelebrating)
    {
        var animator = Animator;
        animator.SetFloat(Parameter.Speed, motion.Speed);
        animator.SetFloat(Parameter.Strafe, motion.Strafe);
        animator.SetFloat(Parameter.Turn, motion.Turn);
        animator.SetFloat(Parameter.BalanceX, motion.Balance.x);
        animator.SetFloat(Parameter.BalanceY, motion.Balance.y);
        animator.SetBool(Parameter.Marking, motion.Marking);
        animator.SetLayerWeight((int)TURN, IsIKOff ? 0 : motion.TurnWeight);
        animator.SetLayerWeight((int)BODY_OFFSET, motion.Marking ? motion.MarkingWeight : 0.7f);
        animator.SetLayerWeight((int)UPPER_BODY_NO_ROOT, isCelebrating ? MathF.Min(1, celebrationLayerWeight) : 1);
        animator.SetLayerWeight((int)READY_TO_ACT, IsKeeper && !animator.HasTag((int)READY_TO_ACT, FootballAnimator.Off) ? motion.goalkeeperReadiness : 0);
        SetStrideRate(MathF.Sqrt(motion.Speed * motion.Speed + motion.Strafe * motion.Strafe));
    }

    /// <summary>The parameters that follow an official's run.</summary>
    public void Follow(float speed, float strafe)
    {
        Animator.SetFloat(Parameter.Speed, speed);
        Animator.SetFloat(Parameter.Strafe, Math.Clamp(strafe, -FootballGaits.MostStrafe, FootballGaits.MostStrafe));
        SetStrideRate(MathF.Sqrt(speed * speed + strafe * strafe));
    }

    /// <summary>Shows the action clips at the moments the match has reached: the one that has begun over the one that is ending.</summary>
    public void ShowActions(PlayingAction? current, PlayingAction? previous)
    {
        Show(ACTIONS_CURR, current);
        Show(ACTIONS_PREV, previous);

        void Show(PlayerAnimLayers layer, PlayingAction? action)
        {
            if (action is not { } playing)
            {
                Animator.SetLayerWeight((int)layer, 0);
                return;
            }

            var (plain, mirrored) = FootballAnimator.Actions[(int)playing.clip.animName];
            Animator.Play((int)layer, playing.cue.mirror ? mirrored : plain, playing.nrmTime);
            Animator.SetLayerWeight((int)layer, playing.weight);
        }
    }

    /// <summary>Moves his animator on by match time and poses him; the solvers may then finish the pose before <see cref="Finish"/>.</summary>
    public void Animate(float matchSeconds)
    {
        Animator.Update(matchSeconds);
        Animator.Evaluate(pose);
    }

    /// <summary>Turns his head and upper spine towards a point in the scene.</summary>
    public void LookAt(Vector3 target, float weight)
    {
        var local = Vector3.Transform(target - Root.Position, Quaternion.Inverse(Root.Rotation)) / scale - pivot.Position;
        Reach.LookAt(pose, local, weight);
    }

    /// <summary>Holds the right arm, which carries the flag, down at his side.</summary>
    public void HoldFlagArm() => Reach.TwoBone(pose, Bone.RightUpperArm, FlagHandAtSide + pose.Root, FlagElbowBend);

    /// <summary>Places the bones, the skin and whatever he carries.</summary>
    public void Finish()
    {
        Skeleton.Place(pose, placed);
        Skeleton.Skin(placed, Body.Skin);
        foreach (var (prop, bone, offset) in carried)
        {
            prop.Position = Skeleton.Carry(placed, bone, Skeleton.RestJoint(bone) + offset) + pivot.Position;
            prop.Rotation = Quaternion.CreateFromRotationMatrix(placed[(int)bone]);
        }
    }

    /// <summary>The stride cycle runs at the rate that the ground covered asks for, so that a planted foot stays where it is.</summary>
    void SetStrideRate(float groundSpeed)
    {
        var state = Animator.CurrentState((int)BASE_LAYER);
        float? rate = null;
        if (FootballAnimator.Strides.TryGetValue(state, out var gaits))
        {
            Span<float> weights = stackalloc float[gaits.Blend.Count];
            gaits.Blend.Weigh(new(Animator.GetFloat(Parameter.Strafe), Animator.GetFloat(Parameter.Speed)), weights);
            rate = FootballGaits.CycleRate(gaits.Gaits, weights, groundSpeed) * gaits.Blend.LengthFor(Animator.Values);
        }

        Animator.SetFloat(Parameter.StrideRate, rate ?? 1);
    }

    /// <summary>The parameters that are set every frame, looked up once.</summary>
    static class Parameter
    {
        public static readonly int Speed = FootballAnimator.Controller["Speed"], Strafe = FootballAnimator.Controller["Strafe"],
            Turn = FootballAnimator.Controller["Turn"], BalanceX = FootballAnimator.Controller["BalanceX"],
            BalanceY = FootballAnimator.Controller["BalanceY"], Marking = FootballAnimator.Controller["Marking"],
            StrideRate = FootballAnimator.Controller["StrideRate"], IsGoalkeeper = FootballAnimator.Controller["IsGoalkeeper"];
    }
}
