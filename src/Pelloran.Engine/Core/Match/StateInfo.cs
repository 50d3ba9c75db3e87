namespace Pelloran.Engine;

public enum InfoType
{
    /// <summary>Info without a type is not saved: it comes back from a key-frame empty.</summary>
    None,

    /// <summary>Saved, but describes nothing in particular.</summary>
    Blank,
    KickOffPrepare,
    KickOff,
    DeadBall,
    Celebrate,
    Shot,
    Tackle,
    Offside,
    Foul,
    Card,
    Injury,
    KeeperKick,
    FreeKick,
    Penalty,
    Instructions,
    Shootout,
}

/// <summary>
/// The parameters of an engine state. A chain of states passes one record on and adds to it, so every entry is optional. Each state
/// works on its own shallow copy: set entries freely, but replace a list or an array rather than editing it.
/// </summary>
public sealed record StateInfo(InfoType type = InfoType.None)
{
    public InfoType type = type;

    /// <summary>The side that the state is about: the one scoring, booked, injured or making changes.</summary>
    public string? team;

    // A ball that has left play or struck the frame.
    public v3d? pPos;
    public v3d? pVel;
    public BoundaryInfo? boundaryInfo;
    public int? post;
    public int keeper;
    public int cornerIdx;

    /// <summary>The last player on the ball and the one before; once a goal has been shown, its scorer and assister.</summary>
    public cPlayerID[]? players;

    // Shots and saves.
    public v3d? aimPos;
    public v3d? shotPos;
    public shotTypes shotType;
    public cPlayer? shotTaker;
    public goalTypes? shotInfo;
    public bool countAsShot;
    public bool shotOnTarget;
    public bool shotBlocked;
    public bool dive;
    public saveMethods? saveMethod;

    // Goals and their celebration.
    public goalTypes goalType;
    public bool owngoal;
    public bool celebrate;
    public int celebrator;
    public int goalDirection;
    public celebTypes celebType;
    public v3d? celebPoint;
    public v3d? runStartPoint;

    // Receptions and tackles.
    public cPlayer? targetedPlayer;
    public cPlayer? tackleLoser;
    public cFoul? checkFoul;

    // Offsides, fouls, cards and injuries.

    /// <summary>The simulation time of the offence.</summary>
    public float t;
    public v3d? foulPos;
    public int kickState;
    public int cardState;
    public int playerNum;
    public int fouledNum;
    public int injID;
    public int injLen;

    /// <summary>The state that the foul leads to once the injury has been dealt with.</summary>
    public int foulEs;
    public StateInfo? foulEsi;

    // Restarts.
    public int phase;
    public int taker;
    public int receiver;
    public int takerNum;
    public float waitTime;
    public v3d? passPos;
    public v3d? targetPos;
    public v3d? kickPos;
    public FreeKickType fkType;
    public List<int>? wallPlayers;
    public int? goalDir;
    public int? penDirection;

    // Changes of tactics.

    /// <summary>The side whose changes opened this stoppage.</summary>
    public string? doneTeam;
    public IReadOnlyList<int> playersOff = [];
    public IReadOnlyList<int> playersOn = [];
    public IReadOnlyList<int> swapsOff = [];
    public IReadOnlyList<int> swapsOn = [];
    public IReadOnlyList<int> lineUp = [];
    public int instChanges;
    public float meetTimeMin;
    public float meetTimeMax;

    /// <summary>The state that the changes interrupted.</summary>
    public int preInstEs;
    public StateInfo? preInstEsi;

    // The shoot-out.
    public ShootoutTally? tally;

    /// <summary>The engine state in which the last kick, save or rebound ended.</summary>
    public int state;

    /// <summary>The celebration is that of a won shoot-out.</summary>
    public bool shootout;
    public string? winners;

    static readonly StateInfo Fresh = new();

    /// <summary>Makes this what <c>new StateInfo(type)</c> would be: an info that nothing holds any more can serve again.</summary>
    public void Reset(InfoType type)
    {
        CopyFrom(Fresh);
        this.type = type;
    }

    /// <summary>Makes this what <c>other with { }</c> would be: an info that nothing holds any more can serve again.</summary>
    public void CopyFrom(StateInfo other)
    {
        type = other.type;
        team = other.team;
        pPos = other.pPos;
        pVel = other.pVel;
        boundaryInfo = other.boundaryInfo;
        post = other.post;
        keeper = other.keeper;
        cornerIdx = other.cornerIdx;
        players = other.players;
        aimPos = other.aimPos;
        shotPos = other.shotPos;
        shotType = other.shotType;
        shotTaker = other.shotTaker;
        shotInfo = other.shotInfo;
        countAsShot = other.countAsShot;
        shotOnTarget = other.shotOnTarget;
        shotBlocked = other.shotBlocked;
        dive = other.dive;
        saveMethod = other.saveMethod;
        goalType = other.goalType;
        owngoal = other.owngoal;
        celebrate = other.celebrate;
        celebrator = other.celebrator;
        goalDirection = other.goalDirection;
        celebType = other.celebType;
        celebPoint = other.celebPoint;
        runStartPoint = other.runStartPoint;
        targetedPlayer = other.targetedPlayer;
        tackleLoser = other.tackleLoser;
        checkFoul = other.checkFoul;
        t = other.t;
        foulPos = other.foulPos;
        kickState = other.kickState;
        cardState = other.cardState;
        playerNum = other.playerNum;
        fouledNum = other.fouledNum;
        injID = other.injID;
        injLen = other.injLen;
        foulEs = other.foulEs;
        foulEsi = other.foulEsi;
        phase = other.phase;
        taker = other.taker;
        receiver = other.receiver;
        takerNum = other.takerNum;
        waitTime = other.waitTime;
        passPos = other.passPos;
        targetPos = other.targetPos;
        kickPos = other.kickPos;
        fkType = other.fkType;
        wallPlayers = other.wallPlayers;
        goalDir = other.goalDir;
        penDirection = other.penDirection;
        doneTeam = other.doneTeam;
        playersOff = other.playersOff;
        playersOn = other.playersOn;
        swapsOff = other.swapsOff;
        swapsOn = other.swapsOn;
        lineUp = other.lineUp;
        instChanges = other.instChanges;
        meetTimeMin = other.meetTimeMin;
        meetTimeMax = other.meetTimeMax;
        preInstEs = other.preInstEs;
        preInstEsi = other.preInstEsi;
        tally = other.tally;
        state = other.state;
        shootout = other.shootout;
        winners = other.winners;
    }
}
