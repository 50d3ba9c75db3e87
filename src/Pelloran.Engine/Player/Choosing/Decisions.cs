using System.Globalization;
using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>One thing the player on the ball could do, with all that is needed to carry it out.</summary>
public sealed record ActionInfo(subPlan subPlan)
{
    /// <summary>For a kick: <see cref="subPlan.TURN"/> when he must turn first. For a turn: the kick that follows.</summary>
    public subPlan nextSubPlan { get; init; }

    public cFootTurnRes? footTurn { get; init; }
    public cPlayer? receiver { get; init; }
    public v3d? passPos { get; init; }

    /// <summary>The speed range of a pass.</summary>
    public cRange? kickType { get; init; }

    public bool alongGround { get; init; }
    public bool backpass { get; init; }
    public bool freeKick { get; init; }
    public PlayerAnimation animId { get; init; } = PlayerAnimation.PASS_SHORT;
    public v3d curl { get; init; }

    /// <summary>The aim error of a long kick, in metres.</summary>
    public float radius { get; init; }

    /// <summary>The launch angle of a long kick: none for the usual 30 degrees, negative to choose by distance.</summary>
    public float? angle { get; init; }

    public float crossWeight { get; init; }
    public float distLimit { get; init; } = cPlayer.NoDistanceLimit;
    public PruneUp pruneUp { get; init; }

    /// <summary>The direction of a dribble.</summary>
    public v3d? direction { get; init; }

    /// <summary>Where a held ball is to come to rest, <see cref="time"/> seconds from now.</summary>
    public v3d pos { get; init; }

    public float time { get; init; }
    public bool standoff { get; init; }

    /// <summary>The defender expected to close in on a player who holds the ball or stands off.</summary>
    public cPlayer? blocker { get; init; }

    /// <summary>The ball's velocity after a touch, a poke or a punch.</summary>
    public v3d velocity { get; init; }

    /// <summary>The option's name in the match editor.</summary>
    public string? debugSelected { get; init; }

    /// <summary>Why the option was given only a token score, for the match editor.</summary>
    public DribbleRefusal? reject { get; init; }
}

/// <summary>
/// Why a dribble was given only a token score, in the words that the match editor shows. A player weighs a dribble at nearly every
/// decision and almost nobody reads why, so the words are put together only when asked for.
/// </summary>
public readonly record struct DribbleRefusal(DribbleRefusal.Reason reason, float ownGoalDistance, float highScore, float weight, int opponentsNear)
{
    public enum Reason
    {
        /// <summary>Within 16 m of his own goal.</summary>
        NearOwnGoal,

        /// <summary>Something else already scores higher.</summary>
        Outscored,

        /// <summary>Opponents stand where he would run with it.</summary>
        Crowded,
    }

    public override string ToString() => reason switch
    {
        Reason.NearOwnGoal => "None" + (weight > highScore ? Invariant($" highScore < dribbleWeight: {highScore} < {weight}") : ""),
        Reason.Outscored => Invariant($"myGoalDist > 16- myGoalDist: {ownGoalDistance}"),
        _ => Invariant($"myGoalDist > 45- myGoalDist: {ownGoalDistance} players.Count: {opponentsNear}"),
    };

    static string Invariant(ref DefaultInterpolatedStringHandler text) => string.Create(CultureInfo.InvariantCulture, ref text);
}

public sealed record cPlan(subPlan intent, ActionInfo actionInfo);

/// <param name="extraDecisionData">How the score was made, for the match editor; none in play.</param>
public readonly record struct cDecisionScore(float score, ActionInfo options, cExtraDecisionData? extraDecisionData = null) : IScored;

/// <summary>Every option that a player weighed at one decision, best first.</summary>
public sealed class cDecisionData(float decisionTime)
{
    public List<cDecisionScore> decisionScores { get; } = [];
    public int bestDecisionIndex { get; set; }
    public float decisionTime { get; } = decisionTime;
}

/// <summary>How a player sets himself for a kick, and whom the kick is meant for.</summary>
public sealed class cFootTurnRes
{
    public Foot foot;
    public cTurnRes turn = new(false, 0, 0);

    /// <summary>From the ball to the kicker at the moment of contact.</summary>
    public v3d offsetFromBall;

    /// <summary>Where the kicker stands to kick.</summary>
    public v3d? playerPos;

    public cPlayer? receiver;
    public v3d receiverPos;
    public float interceptTime = 0.1f;

    /// <summary>Where the ball must lie for the kick.</summary>
    public v3d ContactPoint => playerPos.GetValueOrDefault() - offsetFromBall;
}

public sealed record cSpaceBallResult(
    float score, v3d target, float error, bool alongGround, cFootTurnRes footTurn, string debugSelectedAction);

public sealed record ShotOptions
{
    /// <summary>The end to shoot at, when it is not the one that the kicker's side attacks.</summary>
    public int? goalDirection { get; init; }

    public bool forceMiss { get; init; }
    public specialShotTypes specialType { get; init; } = specialShotTypes.OPEN_PLAY;

    /// <summary>The numbers of the defenders who cannot block the shot.</summary>
    public List<int>? ignorePlayers { get; init; }

    public bool shootout { get; init; }
}

/// <summary>Names a player across the two sides.</summary>
public readonly record struct cPlayerID(int playerNum, string team);

public readonly record struct cPlayerPos(cPlayer player, v3d pos);

/// <summary>
/// The outcome of a scan along a flight: <paramref name="player0"/> reaches the ball first, from sample <paramref name="index0"/> until
/// sample <paramref name="index1"/>, and <paramref name="player1"/> is an opponent who gets there at the same moment. When nobody
/// reaches it, <paramref name="collInfo"/> says where it leaves play. The samples live in the ball's buffer and die at the next scan.
/// </summary>
public readonly record struct cInterceptPointGenResult(
    cPlayer? player0, cPlayer? player1, int index0, int index1, v3d[] ballPoints, cCollisionInfo? collInfo = null);
