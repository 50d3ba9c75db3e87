namespace Pelloran.Career;

/// <summary>The coaches' report on one player.</summary>
public sealed partial class CoachReport
{
    /// <summary>The days that a report takes.</summary>
    public const double duration = 30;

    public DateTime datestart;

    /// <summary>When the report is ready.</summary>
    public DateTime dateend = DateTime.MaxValue;

    /// <summary>The training ground's rating, in stars.</summary>
    public float CoachingFacilityRating;

    /// <summary>The verdict on his ability, in words.</summary>
    public string currentAbility = "";

    /// <summary>His displayed rating when the report was made.</summary>
    public int currentRating;

    /// <summary>The verdict on his potential, in words.</summary>
    public string potentialAbility = "";

    public int[] potentialRatingRange = new int[2];
    public int potentialRating;

    // The names of his preferred position and of all his positions.
    public string keyPosition = "";
    public string secondPosition = "";

    /// <summary>Players of the managed club in the same position.</summary>
    public int[] similarPlayerIDs = new int[3];

    /// <summary>The report was finished at once, for credits.</summary>
    public bool reportBooastActivated;

    public bool inProgress;
    public List<ScoutSearchPlayer> results = [];
}
