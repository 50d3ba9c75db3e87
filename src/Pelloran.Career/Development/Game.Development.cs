namespace Pelloran.Career;

// Training, facilities, the academy and the stadium of the managed club.
public sealed partial class Game
{
    /// <summary>One record for each player who has ever been in the managed squad.</summary>
    public Dictionary<int, TrainingPlayer> g_TrainingPlayer = [];

    /// <summary>The players excused from training, and when each returns.</summary>
    public Dictionary<int, DateTime> g_RestingPlayers = [];

    public LastTrainingReport g_LastTrainingReport = new();

    /// <summary>The drill in each of the slots 1 to 4; -1 for none.</summary>
    public Dictionary<int, int> g_SelectedDrills = new() { [1] = -1, [2] = -1, [3] = -1, [4] = -1 };

    /// <summary>The week's plan: for the morning (0) and the afternoon (1), a drill for each day from Monday.</summary>
    public Dictionary<int, ListInt> g_DrillsByTime = TrainingWeekOf(TrainingDrills.REST);

    /// <summary>The intensity of each slot of the plan.</summary>
    public Dictionary<int, ListInt> g_DrillIntensity = TrainingWeekOf(Training.INTENSITY_LOW);

    /// <summary>The plan that the automatic pick last made.</summary>
    public Dictionary<int, ListInt> DrillAutoPick = TrainingWeekOf(TrainingDrills.REST);

    /// <summary>Whether the next automatic pick makes a fresh plan instead of reusing <see cref="DrillAutoPick"/>.</summary>
    public bool CanAutoPickDrills = true;

    /// <summary>Not saved.</summary>
    public readonly TrainingTuning trainingTuning = new();

    /// <summary>By unlockable: its number of completed upgrades.</summary>
    public Dictionary<int, int> FacilityLevels = [];

    /// <summary>The unlockables owned, in the order of unlocking.</summary>
    public List<int> FacilityUnlocks = [];

    /// <summary>While set, the day loop looks for upgrades that are due.</summary>
    public bool g_FacilityUnlockInProgress;

    /// <summary>By unlockable: when its running upgrade is complete.</summary>
    public OrderedDictionary<int, DateTime> FacilityUnlocksInProgress = [];

    /// <summary>The tree of each finished upgrade that the user has not yet seen. Not saved.</summary>
    public Dictionary<int, int> FacilityBlobs = [];

    /// <summary>The unlockable whose building time the next reward video cuts. Not saved.</summary>
    public int FacilityRewardVideoID;

    public List<RequiredYouthPlayer> g_RequiredYouthPlayer = [];

    /// <summary>The players that the academy has produced since the list was last cleared.</summary>
    public List<int> g_PromotedYouthPlayers = [];

    /// <summary>How many of them the user has not yet seen.</summary>
    public int g_NewPromotedYouthPlayers;

    /// <summary>The lowest potential of each kind of academy player, best kind first. Worked out again from the squad; not saved.</summary>
    public int[] potentialTypeMinRating = [94, 91, 88, 85, 80];

    public StadiumPiece[] g_StadiumPieces = [.. Enumerable.Range(0, StadiumPiece.Count).Select(_ => new StadiumPiece())];
    public bool g_StadiumUpgradeInProgress;
    public DateTime g_StadiumPieceConstructionFinish;

    /// <summary>The seats added by finished upgrades.</summary>
    public int g_AddedStadiumSeats;

    /// <summary>The seats that the running upgrade will add.</summary>
    public int g_BuildingSeats;

    static Dictionary<int, ListInt> TrainingWeekOf(int value) => new()
    {
        [Training.TRAINING_MORNING] = [.. Enumerable.Repeat(value, Training.DaysInPlan)],
        [Training.TRAINING_EARLY_AFTERNOON] = [.. Enumerable.Repeat(value, Training.DaysInPlan)],
    };
}
