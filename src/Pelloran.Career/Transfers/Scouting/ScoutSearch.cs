namespace Pelloran.Career;

/// <summary>A scout's assignment, together with its report.</summary>
public sealed partial class ScoutSearch
{
    public string searchid = "";

    /// <summary>The scout.</summary>
    public int staffid;

    public DateTime datestart;

    /// <summary>When it was completed; <see cref="DateTime.MaxValue"/> while it runs.</summary>
    public DateTime dateend = DateTime.MaxValue;

    public ScoutAssignmentTypes type;

    /// <summary>The countries to search, or the one player to watch.</summary>
    public int[] id = new int[3];

    /// <summary>The mask of the positions wanted.</summary>
    public int positions;

    /// <summary>The squad levels wanted, indexed by <see cref="ScoutForTypes"/>. Empty for a player assignment.</summary>
    public bool[] scoutfor = new bool[3];

    /// <summary>The attributes in which the players must be strong. Empty for a player assignment.</summary>
    public int[] attributes = new int[3];

    public List<ScoutSearchPlayer> results = [];

    /// <summary>The user has opened the finished report.</summary>
    public bool viewed;

    public bool IsRunning => dateend == DateTime.MaxValue;

    /// <summary>By today's network: an upgrade also shortens the assignments under way.</summary>
    public int DurationDays => (int)Scout.GetTotalAssignmentDuration(staffid, id, type);

    /// <summary>Sets up a new assignment, started now.</summary>
    /// <param name="scoutFor">None for a player assignment.</param>
    /// <param name="attributes">None for a player assignment.</param>
    public ScoutSearch FillNewScoutSearch(
        string searchId, int staffId, ScoutAssignmentTypes assignmentType, int[] targets, int positionMask, bool[]? scoutFor,
        int[]? attributes)
    {
        searchid = searchId;
        staffid = staffId;
        type = assignmentType;
        id = targets;
        positions = positionMask;
        scoutfor = scoutFor ?? [];
        this.attributes = attributes ?? [];
        datestart = Game.instance.CurrentDate;
        return this;
    }

    /// <summary>The day on whose morning the report comes in.</summary>
    public DateTime DueDate => datestart.Date.AddDays(DurationDays);

    /// <summary>Its duration less the whole days for which it has run.</summary>
    public int DaysLeft => DurationDays - (Game.instance.CurrentDate - datestart).Days;
}

public enum ScoutAssignmentTypes
{
    Player,
    Club,
    Country,
}

public enum ScoutForTypes
{
    FirstTeam,
    Squad,
    Youth,
}

/// <summary>A scout's judgement of one player.</summary>
public sealed partial class ScoutSearchPlayer
{
    public int playerid;

    /// <summary>0 for the first team, 1 for the squad, 2 a prospect; -1 not good enough, -2 too good.</summary>
    public int recommendation;

    /// <summary>He is strong in every attribute asked for.</summary>
    public bool recommendationAttributes;

    /// <summary>The descriptor of his rating in bits 0 to 7, and that of his potential in bits 8 to 15.</summary>
    public int prediction;

    /// <summary>His true rating at the date to which the scout looks ahead.</summary>
    public int rating;
}

/// <summary>How well a scouted player's attributes are known.</summary>
public sealed partial class ScoutedAttributesPlayer
{
    /// <summary>When the report that revealed them was completed.</summary>
    public DateTime date;

    /// <summary>1 when nothing is hidden.</summary>
    public float attributeEffect;
}
