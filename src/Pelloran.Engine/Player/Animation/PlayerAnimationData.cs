/*
 * Turns a player's cue into the timing and geometry of the clip that shows it.
 * GetNameFromAnimationType picks a clip name, GetClipDataReference uses that name's number as an
 * index into Clips, and GetAnimationDelay takes the clip's length times its contact share. The
 * rows must therefore stand in the order of AnimationName, or a cue silently gets another clip's
 * figures. cPlayer.AddPlayerAnimation subtracts the delay before it queues a cue, so a slide
 * tackle (1.50 s, touch at 0.30) due at 60 s starts 0.45 s sooner, at 59.55 s. GetDiveTime stands
 * apart from the table and, through its clamps, stays between 0.3 and 0.73 s.
 */
using System.Collections.Immutable;
using System.Numerics;
using static Pelloran.Engine.AnimationName;

namespace Pelloran.Engine;

/// <summary>The action clips' figures. They are input to the simulation: a changed offset changes results.</summary>
public static class PlayerAnimationData
{
    /// <summary>Seconds from the start of a keeper's drop kick until his foot meets the ball.</summary>
    const float KeeperKickDelay = 0.9f;

    /// <summary>One record for each <see cref="AnimationName"/>, in its order.</summary>
    public static ImmutableArray<ClipData> Clips { get; } =
    [
        // name, length, At(contact time, right, up, ahead)
        new(Shoot, 0.90f, At(0.45f, 0.16f, 0.11f, 0.38f), travel: 1.20f, lift: 0.00f),
        new(Volley, 1.00f, At(0.42f, 0.30f, 0.50f, 0.45f), travel: 0.60f, lift: 0.05f),
        new(Foot_Control, 0.60f, At(0.40f, 0.12f, 0.11f, 0.32f), travel: 0.30f, lift: 0.00f),
        new(Pass_Short, 0.65f, At(0.42f, 0.13f, 0.11f, 0.32f), travel: 0.60f, lift: 0.00f),
        new(Pass_Long, 0.95f, At(0.46f, 0.18f, 0.11f, 0.36f), travel: 1.10f, lift: 0.00f),
        new(Throw_In, 1.20f, At(0.55f, 0.00f, 1.92f, 0.20f), travel: 0.40f, lift: 0.00f),
        new(Standing_Tackle, 0.75f, At(0.40f, 0.10f, 0.11f, 0.62f), travel: 0.60f, lift: 0.00f),
        new(Slide_Tackle, 1.50f, At(0.30f, 0.10f, 0.11f, 0.85f), travel: 2.60f, lift: 0.00f),
        new(Jump_Header, 1.00f, At(0.45f, 0.00f, 2.05f, 0.18f), travel: 0.60f, lift: 0.42f),
        new(Knee_Control, 0.70f, At(0.40f, 0.11f, 0.55f, 0.36f), travel: 0.20f, lift: 0.00f),
        new(Waist_Control, 0.75f, At(0.40f, 0.11f, 0.90f, 0.32f), travel: 0.20f, lift: 0.00f),
        new(Chest_Control, 0.85f, At(0.36f, 0.00f, 1.28f, 0.22f), travel: 0.20f, lift: 0.00f),
        new(Pass_Flat, 0.70f, At(0.43f, 0.14f, 0.11f, 0.34f), travel: 0.80f, lift: 0.00f),
        new(Ball_Set_Stop, 0.60f, At(0.40f, 0.10f, 0.11f, 0.30f), travel: 0.10f, lift: 0.00f),
        new(Chop, 0.60f, At(0.40f, 0.16f, 0.11f, 0.34f, turn: -60), travel: 0.40f, lift: 0.00f),
        new(LaCroqueta, 0.80f, At(0.35f, 0.14f, 0.11f, 0.28f, turn: -45), travel: 0.80f, lift: 0.00f),
        new(CrossBodyDrag, 0.85f, At(0.35f, 0.16f, 0.11f, 0.32f, turn: -75), travel: 0.50f, lift: 0.00f),
        new(SingleFeint, 0.80f, At(0.65f, 0.12f, 0.11f, 0.36f, turn: 30), travel: 0.90f, lift: 0.00f),
        new(DoubleFeint, 1.20f, At(0.75f, 0.12f, 0.11f, 0.36f, turn: -30), travel: 1.30f, lift: 0.00f),
        new(High_Block, 0.80f, At(0.40f, 0.20f, 1.00f, 0.45f), travel: 0.30f, lift: 0.15f),
        new(Overhead_Kick, 1.50f, At(0.38f, 0.10f, 1.55f, -0.15f, turn: 180), travel: 0.00f, lift: 0.55f),
        new(Standing_Header, 0.75f, At(0.45f, 0.00f, 1.60f, 0.22f), travel: 0.20f, lift: 0.00f),
        new(Goalkeeper_Punch, 1.00f, At(0.45f, 0.10f, 2.30f, 0.35f), travel: 0.70f, lift: 0.35f),
        new(Pass_Curl, 0.85f, At(0.45f, 0.22f, 0.11f, 0.32f, turn: -15), travel: 0.90f, lift: 0.00f),
        new(Pass_Cut, 0.75f, At(0.43f, 0.08f, 0.11f, 0.34f, turn: -60), travel: 0.50f, lift: 0.00f),
        new(Pass_Slice, 0.70f, At(0.43f, 0.24f, 0.11f, 0.30f, turn: 45), travel: 0.60f, lift: 0.00f),
        new(Pass_Straight, 0.70f, At(0.43f, 0.13f, 0.11f, 0.36f), travel: 0.80f, lift: 0.00f),
        new(Pass_Sidefoot, 0.70f, At(0.43f, 0.16f, 0.11f, 0.28f, turn: 20), travel: 0.50f, lift: 0.00f),
        new(Kick_Followthrough, 1.10f, At(0.38f, 0.16f, 0.11f, 0.38f), travel: 1.70f, lift: 0.00f),
        new(Tackle_Reaction, 0.80f, null, travel: 0.70f, lift: 0.00f),
        new(GK_Jump_Catch, 1.10f, At(0.42f, 0.00f, 2.25f, 0.30f), travel: 0.60f, lift: 0.35f),
        new(GK_Chest_Catch, 0.80f, At(0.40f, 0.00f, 1.22f, 0.30f), travel: 0.10f, lift: 0.00f),
        new(GK_Scoop, 0.95f, At(0.42f, 0.00f, 0.15f, 0.42f), travel: 0.40f, lift: 0.00f),
        new(Place_Ball, 1.40f, At(0.50f, 0.00f, 0.11f, 0.42f), travel: 0.00f, lift: 0.00f),
    ];

    /// <summary>The clip that shows a cue; null for dives, falls, celebrations and the other cues that are not one-off actions.</summary>
    public static ClipData? GetClipDataReference(PlayerAnimation animation) =>
        GetNameFromAnimationType(animation) is { } name ? Clips[(int)name] : null;

    /// <summary>How many seconds early a cue must start for its touch of the ball to fall on the simulated moment.</summary>
    public static float GetAnimationDelay(PlayerAnimation animation) =>
        animation == PlayerAnimation.KEEPER_KICK ? KeeperKickDelay : GetClipDataReference(animation)?.Delay ?? 0;

    /// <summary>Seconds from a keeper's take-off until his hand reaches a ball so many metres to his side and above the ground.</summary>
    public static float GetDiveTime(float lateral, float height) =>
        0.3f + 0.08f * Math.Clamp(lateral, 0, 3.5f) + 0.06f * Math.Clamp(height, 0, 2.5f);

    /// <summary>
    /// Matches by name, so PlayerAnimation and AnimationName need not share an order, and some
    /// pairs differ in wording: HEADER gives Jump_Header, TACKLE gives Standing_Tackle and
    /// FOOT_CONTROL_2 gives Ball_Set_Stop. Null is an ordinary answer: such a cue has no delay, no
    /// action position and nothing for cPlayer.Playing to show. KEEPER_KICK also ends in null, yet
    /// keeps its 0.9 s because GetAnimationDelay tests for it first. TACKLE_REACTION differs again,
    /// with a clip that plays but no contact, so its delay is 0. Giving another cue a clip with a
    /// contact point makes it start earlier, which alters the simulation as well as the picture.
    /// </summary>
    public static AnimationName? GetNameFromAnimationType(PlayerAnimation animation) => animation switch
    {
        PlayerAnimation.PASS_LONG => Pass_Long,
        PlayerAnimation.PASS_SHORT => Pass_Short,
        PlayerAnimation.PASS_CURL => Pass_Curl,
        PlayerAnimation.PASS_CUT => Pass_Cut,
        PlayerAnimation.PASS_SLICE => Pass_Slice,
        PlayerAnimation.PASS_STRAIGHT => Pass_Straight,
        PlayerAnimation.PASS_SIDEFOOT => Pass_Sidefoot,
        PlayerAnimation.FOOT_CONTROL => Foot_Control,
        PlayerAnimation.FOOT_CONTROL_2 => Ball_Set_Stop,
        PlayerAnimation.KNEE_CONTROL => Knee_Control,
        PlayerAnimation.WAIST_CONTROL => Waist_Control,
        PlayerAnimation.CHEST_CONTROL => Chest_Control,
        PlayerAnimation.SHOOT => Shoot,
        PlayerAnimation.KICK_FOLLOWTHROUGH => Kick_Followthrough,
        PlayerAnimation.VOLLEY => Volley,
        PlayerAnimation.OVERHEAD_KICK => Overhead_Kick,
        PlayerAnimation.STANDING_HEADER => Standing_Header,
        PlayerAnimation.HEADER => Jump_Header,
        PlayerAnimation.SLIDE_TACKLE => Slide_Tackle,
        PlayerAnimation.TACKLE => Standing_Tackle,
        PlayerAnimation.TACKLE_REACTION => Tackle_Reaction,
        PlayerAnimation.THROW_IN => Throw_In,
        PlayerAnimation.CHOP => Chop,
        PlayerAnimation.LACROQUETA => LaCroqueta,
        PlayerAnimation.CROSSBODYDRAG => CrossBodyDrag,
        PlayerAnimation.SINGLEFEINT => SingleFeint,
        PlayerAnimation.DOUBLEFEINT => DoubleFeint,
        PlayerAnimation.HIGH_BLOCK => High_Block,
        PlayerAnimation.GK_JUMP_CATCH => GK_Jump_Catch,
        PlayerAnimation.GK_CHEST_CATCH => GK_Chest_Catch,
        PlayerAnimation.GK_SCOOP => GK_Scoop,
        PlayerAnimation.GK_PUNCH => Goalkeeper_Punch,
        PlayerAnimation.PLACE_BALL => Place_Ball,
        _ => null,
    };

    /// <summary>
    /// Takes the moment first, as a share of the clip and not in seconds, then packs right, up and
    /// ahead into X, Y and Z. Chop's 0.40 in a clip of 0.60 s means a touch after 0.24 s, with the
    /// ball 0.16 m to the right and 0.34 m ahead, leaving 60 degrees to the left since its turn is
    /// negative. Keep the share below 1: ClipData.RootPosition divides by what remains after
    /// contact, and at 1 the clip's last instant would give 0/0. An up of 0.11 equals
    /// cPlayer.BallRadius, a ball resting on the ground. Enter right-footed figures, because
    /// ClipToPitch negates X for a mirrored cue.
    /// </summary>
    static ContactPoint At(float time, float right, float up, float ahead, float turn = 0) =>
        new(new Vector3(right, up, ahead), time, turn);
}
