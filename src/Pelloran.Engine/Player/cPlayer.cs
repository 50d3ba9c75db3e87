using System.Runtime.CompilerServices;
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

/// <summary>One footballer of one side. Every player of the team sheet has one for the whole match, on the pitch or not.</summary>
public sealed partial class cPlayer
{
    public const float NoDistanceLimit = 1000;

    const float HalfLength = cSoccerEngine.pitchHalfLength;
    const float HalfWidth = cSoccerEngine.pitchHalfWidth;
    const float PostY = cSoccerEngine.goalY / 2;
    const float BarZ = cSoccerEngine.goalZ;

    /// <summary>Seconds between the samples of a fast ball's path: passes, shots and deflections.</summary>
    const float FineStep = meConst.gTimeStep;

    /// <summary>Seconds between the samples of any other path.</summary>
    const float CoarseStep = 2 * FineStep;

    const float ShortestState = 0.01f;

    public readonly cSoccerEngine soccerEngine;
    public readonly cMatch match;
    public readonly cTeam team;

    /// <summary>His squad number, from 1.</summary>
    public readonly int playerNum;

    /// <summary>His record in the match input, with attributes from 0 to 20.</summary>
    public readonly SePlayerInfo playerSetup;

    /// <summary>His slot in the line-up: 1 in goal, above 11 off the pitch.</summary>
    public int teamPos;

    public formPlayerTypes type = formPlayerTypes.DEFENDER;
    public bool onPitch;

    // Motion in the current state.
    public cRun run = new(v3d.zero);
    public cRun? oldRun;
    public cRot rot = new(0);
    public v3d startPosition;
    public v3d startVelocity;
    public v3d stateEndPosition;
    public bool playerMoved;
    public bool runFromFormation;
    public float maxiAccel;
    public float maxiSpeed;
    public float paceScale = 1;
    public float paceTime;
    public bool independent;
    public indyTypes indyType;
    public float indyTime;

    // Fitness and form.
    public float freshness = 1;
    public float workDone;
    public float effort;
    public float startTime;
    public float formSuccess = OpeningSuccess;
    public float formTries = OpeningTries;
    public float formAddons;

    // On the ball.
    public cDecisionData? decisionData;
    public bool standOff;

    // Off the ball: written by his side.
    public TacticalPos currentTacticalPos = TacticalPos.UNKNOWN;
    public PlayerRoles currentTacticalRole;
    public readonly FormationOffsetData currentFormationData = new();
    public readonly List<v2d> formationZone = [];

    /// <summary>
    /// The table zone last copied whole into <see cref="formationZone"/>, and the list's capacity then: while both hold and the count is
    /// the zone's, the list still holds that copy, since only a regrow, which changes the capacity, can drop its tail.
    /// </summary>
    internal (v2d[]? source, int capacity) formationZoneCopy;

    /// <summary>His zone as last laid on the pitch, as offsets from his base-shape position, for the match editor to draw.</summary>
    public readonly List<v2d> formationEditorZone = [];
    public v2d formationNoise;
    public v2d prevFormationNoise;
    public v3d formationPosBaseShape;
    public v3d lastFormationFromBallPos;
    public v3d zoneRunPos;
    public float zoneRunDistance;
    public float formationSpeed;
    public float formationRunSpeed;
    public bool formationPosChanged;
    public bool willMakeFormationRun;
    public bool makingIndependentRun;
    public bool showNameOverride;
    public cTravel? travel;
    public int blockerNum;
    public int debugMarkee;
    public int debugMarkSort;

    public cPlayer(cTeam team, SeFixtureInfoTeamData teamInfo, int playerNum, cSoccerEngine soccerEngine)
    {
        this.soccerEngine = soccerEngine;
        this.team = team;
        this.playerNum = teamPos = playerNum;
        match = soccerEngine.match;
        playerSetup = teamInfo.FindPlayer(playerNum) ?? throw new ArgumentException($"The team sheet has no number {playerNum}.");
        attributes = new(playerSetup);
    }

    /// <summary>The attributes that decisions read.</summary>
    public PlayerSkills attributes { get; private set; }

    public bool StandOff => standOff;
    public bool IsKeeper => teamPos == cTeam.KeeperSlot;
    public float playerHeight => playerSetup.height;
    public Foot preferredFoot => GetPreferredFoot(playerSetup.foot);

    /// <summary>Whether the kick that the match has planned next is left-footed.</summary>
    public bool UsingLeftFoot => match.planNext?.actionInfo.footTurn?.foot == Foot.LEFT;

    cRand rand => soccerEngine.rand;
    cBall ball => match.ball;
    cKick kicks => soccerEngine.matchSetup.kick;
    DecisionWeights weights => soccerEngine.matchSetup.weights;
    EngineSwitches switches => soccerEngine.switches;
    cInstructions Instructions => team.currentStateTactics.inst;
    cTeam Opponents => team.getOtherTeam();
    int GoalDir => team.goalDirection;
    v3d AttackedGoal => GoalCentre(GoalDir);
    v3d OwnGoal => GoalCentre(-GoalDir);
    PruneUp OwnSide => team.index == 0 ? PruneUp.Home : PruneUp.Away;

    /// <summary>The developer switches that handicap the computer apply to the away side.</summary>
    bool IsBot => team.index == 1;

    public static Foot GetPreferredFoot(string footData) => footData switch
    {
        "b" => Foot.BOTH,
        "l" => Foot.LEFT,
        _ => Foot.RIGHT,
    };

    static v3d GoalCentre(int goalDirection) => new(HalfLength * goalDirection, 0, 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool IsOutside(v3d point) => MathF.Abs(point.vx) > HalfLength || MathF.Abs(point.vy) > HalfWidth;

    /// <summary>Converts to or from the frame in which his side attacks +x.</summary>
    v3d AttackFrame(v3d v) => v3d.pitchPos(GoalDir, v);

    /// <summary>The end of a step after which he is the player on the ball.</summary>
    cPlayResult OnBallAfter(float t, int state, actions action, StateInfo? info = null) => new()
    {
        t = t,
        engineState = state,
        engineStateInfo = info,
        teamInPlay = team.homeAway,
        action = action,
        playerOnBall = playerNum,
    };
}
