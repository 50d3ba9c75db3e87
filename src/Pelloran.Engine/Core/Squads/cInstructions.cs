namespace Pelloran.Engine;

/// <summary>The instructions that have a <see cref="TacticsOption"/>: twelve styles, then the captain and the five takers.</summary>
public enum TacticsInstType
{
    WIDTH,
    MENTALITY,
    TEMPO,
    CREATIVITY,
    PASSING,
    ATT_STYLE,
    FORWARDS,
    WINGERS,
    MIDFIELDERS,
    PRESSING,
    TACKLING,
    BACKLINE,
    CAPTAIN,
    PEN_TAKER,
    L_FREEKICK,
    R_FREEKICK,
    L_CORNER,
    R_CORNER,
}

/// <summary>How a side plays. Options are objects, which two sets may share: see <see cref="copy"/>.</summary>
public sealed class cInstructions
{
    const int Positions = 11;

    static readonly TacticsInstType[] AllOptions = Enum.GetValues<TacticsInstType>();
    static readonly TacticsInstType[] Styles = AllOptions[..(int)TacticsInstType.CAPTAIN];
    static readonly TacticsInstType[] Duties = AllOptions[(int)TacticsInstType.CAPTAIN..];

    public int formationid;

    /// <summary>1 mixed, 2 both flanks, 3 left flank, 4 right flank, 5 through the middle.</summary>
    public TacticsOption attackingstyle = new(1);

    /// <summary>1 narrow to 5 wide.</summary>
    public TacticsOption width = new(3);

    /// <summary>1 very defensive to 5 very attacking.</summary>
    public TacticsOption mentality = new(3);

    /// <summary>1 short, 2 mixed, 3 direct, 4 long ball.</summary>
    public TacticsOption passingstyleid = new(2);

    /// <summary>1 own area, 2 own half, 3 all over.</summary>
    public TacticsOption pressingid = new(3);

    /// <summary>1 timid to 5 aggressive.</summary>
    public TacticsOption tacklingstyle = new(3);

    /// <summary>1 slow, 2 normal, 3 fast.</summary>
    public TacticsOption tempoid = new(1);

    /// <summary>1 mixed, 2 work the ball into the box, 3 shoot on sight.</summary>
    public TacticsOption attforwards = new(3);

    /// <summary>1 mixed, 2 through balls, 3 run at the defence.</summary>
    public TacticsOption attmidfielders = new(3);

    /// <summary>1 mixed, 2 overlapping runs, 3 early crosses.</summary>
    public TacticsOption attwingers = new(3);

    /// <summary>1 deep to 5 very high.</summary>
    public TacticsOption backline = new(3);

    /// <summary>1 disciplined, 2 normal, 3 adventurous.</summary>
    public TacticsOption creativity = new(2);

    public bool counterattack;
    public bool menbehindball;
    public bool playoffside;
    public bool tightmarking;
    public bool useplaymaker;
    public bool usetargetman;

    /// <summary>Each player's own instruction.</summary>
    public int[] plyrinst = new int[Positions];

    /// <summary>The role at each formation position, the goalkeeper's first.</summary>
    public TacticsRole[] playerRoles = FirstRoles();

    // Line-up indexes: in a match, the player's squad number is one more.
    public TacticsOption captain = new(7);
    public TacticsOption penaltytaker = new(7);
    public TacticsOption deadballtakerleft = new(7);
    public TacticsOption deadballtakerright = new(7);
    public TacticsOption cornertakerleft = new(7);
    public TacticsOption cornertakerright = new(7);

    // The same six by player id, for the career.
    public int captainid;
    public int penaltytakerid;
    public int deadballtakerleftid;
    public int deadballtakerrightid;
    public int cornertakerleftid;
    public int cornertakerrightid;

    public ref TacticsOption this[TacticsInstType type]
    {
        get
        {
            switch (type)
            {
                case TacticsInstType.WIDTH: return ref width;
                case TacticsInstType.MENTALITY: return ref mentality;
                case TacticsInstType.TEMPO: return ref tempoid;
                case TacticsInstType.CREATIVITY: return ref creativity;
                case TacticsInstType.PASSING: return ref passingstyleid;
                case TacticsInstType.ATT_STYLE: return ref attackingstyle;
                case TacticsInstType.FORWARDS: return ref attforwards;
                case TacticsInstType.WINGERS: return ref attwingers;
                case TacticsInstType.MIDFIELDERS: return ref attmidfielders;
                case TacticsInstType.PRESSING: return ref pressingid;
                case TacticsInstType.TACKLING: return ref tacklingstyle;
                case TacticsInstType.BACKLINE: return ref backline;
                case TacticsInstType.CAPTAIN: return ref captain;
                case TacticsInstType.PEN_TAKER: return ref penaltytaker;
                case TacticsInstType.L_FREEKICK: return ref deadballtakerleft;
                case TacticsInstType.R_FREEKICK: return ref deadballtakerright;
                case TacticsInstType.L_CORNER: return ref cornertakerleft;
                case TacticsInstType.R_CORNER: return ref cornertakerright;
                default: throw new ArgumentOutOfRangeException(nameof(type));
            }
        }
    }

    (bool, bool, bool, bool, bool, bool) Flags
    {
        get => (counterattack, menbehindball, playoffside, tightmarking, useplaymaker, usetargetman);
        set => (counterattack, menbehindball, playoffside, tightmarking, useplaymaker, usetargetman) = value;
    }

    /// <summary>A role for every position, even when a stored set has too few, each passed through <paramref name="role"/>.</summary>
    TacticsRole[] AllRoles(Func<TacticsRole, TacticsRole> role)
    {
        var roles = new TacticsRole[Positions];
        for (var i = 0; i < Positions; i++)
            roles[i] = role(i < playerRoles.Length ? playerRoles[i] : new(0));

        return roles;
    }

    /// <summary>Whether nothing has changed since a <see cref="copy"/>: what that shares is compared by identity.</summary>
    public bool equal(cInstructions other) =>
        formationid == other.formationid
        && Flags == other.Flags
        && Styles.All(style => this[style].value == other[style].value)
        && plyrinst == other.plyrinst
        && playerRoles.SequenceEqual(other.playerRoles)
        && Duties.All(duty => this[duty] == other[duty]);

    /// <summary>Takes the source's values. Its roles, player instructions, captain and takers are shared, not copied.</summary>
    public void copy(cInstructions source)
    {
        formationid = source.formationid;
        Flags = source.Flags;
        foreach (var style in Styles)
            this[style].value = source[style].value;

        plyrinst = source.plyrinst;
        playerRoles = source.AllRoles(role => role);
        foreach (var duty in Duties)
            this[duty] = source[duty];

        captainid = source.captainid;
        penaltytakerid = source.penaltytakerid;
        deadballtakerleftid = source.deadballtakerleftid;
        deadballtakerrightid = source.deadballtakerrightid;
        cornertakerleftid = source.cornertakerleftid;
        cornertakerrightid = source.cornertakerrightid;
    }

    public void ClearPlayerRoles() => playerRoles = FirstRoles();

    /// <summary>Every option and role that a boost or a change has modified goes back to its value before the first change.</summary>
    public void RevertTacticsMods()
    {
        foreach (var option in RevertedBeforeRoles)
            this[option].RevertValue();
        foreach (var role in playerRoles)
            role.RevertValue();
        foreach (var option in RevertedAfterRoles)
            this[option].RevertValue();
    }

    static readonly TacticsInstType[] RevertedBeforeRoles =
        [TacticsInstType.ATT_STYLE, TacticsInstType.WIDTH, TacticsInstType.MENTALITY, TacticsInstType.PASSING, TacticsInstType.PRESSING,
        TacticsInstType.TACKLING, TacticsInstType.TEMPO];

    static readonly TacticsInstType[] RevertedAfterRoles =
        [TacticsInstType.FORWARDS, TacticsInstType.MIDFIELDERS, TacticsInstType.WINGERS, TacticsInstType.BACKLINE, TacticsInstType.CREATIVITY,
        TacticsInstType.CAPTAIN, TacticsInstType.PEN_TAKER, TacticsInstType.L_FREEKICK, TacticsInstType.R_FREEKICK, TacticsInstType.L_CORNER,
        TacticsInstType.R_CORNER];

    /// <summary>A set with the same settings but no player ids, whose options and roles the two functions supply.</summary>
    internal cInstructions Duplicate(Func<TacticsOption, TacticsOption> option, Func<TacticsRole, TacticsRole> role)
    {
        // Matches take several of these a second, so the copy starts from this set's fields rather than from a default set.
        var duplicate = (cInstructions)MemberwiseClone();
        duplicate.playerRoles = AllRoles(role);
        foreach (var type in AllOptions)
            duplicate[type] = option(this[type]);

        duplicate.captainid = duplicate.penaltytakerid = duplicate.deadballtakerleftid = 0;
        duplicate.deadballtakerrightid = duplicate.cornertakerleftid = duplicate.cornertakerrightid = 0;
        return duplicate;
    }

    internal bool SharesEverythingWith(cInstructions other) =>
        formationid == other.formationid
        && Flags == other.Flags
        && AllOptions.All(type => this[type] == other[type])
        && playerRoles.SequenceEqual(other.playerRoles)
        && plyrinst.Take(Positions).SequenceEqual(other.plyrinst.Take(Positions));

    static TacticsRole[] FirstRoles() => [.. Enumerable.Range(0, Positions).Select(_ => new TacticsRole(0))];
}
