using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>What is planned for one session.</summary>
public readonly record struct TrainingSlot(int Drill, int Intensity);

public enum DrillRefusal
{
    NoSuchSlot,
    NoSuchIntensity,
    DrillLocked,
}

/// <summary>
/// The managed club's training. Its plan repeats every week: a session is given by its time, morning or afternoon, and its day, from 0
/// for Monday.
/// </summary>
public static partial class Training
{
    public const int TRAINING_MORNING = 0;
    public const int TRAINING_EARLY_AFTERNOON = 1;

    /// <summary>Names no row of the plan: no session is held then.</summary>
    public const int TRAINING_LATE_AFTERNOON = 2;

    public const int INTENSITY_LOW = 0;
    public const int INTENSITY_MEDIUM = 1;
    public const int INTENSITY_HIGH = 2;

    public const int DaysInPlan = 7;

    /// <summary>After this many days without a look at the training screen, the user is reminded of it.</summary>
    const int DaysUntilVisitIsDue = 8;

    public static TrainingTuning Tuning => Game.instance.trainingTuning;

    /// <summary>Every session of the week: the mornings, then the afternoons.</summary>
    static IEnumerable<(int Time, int Day)> Sessions =>
        from time in new[] { TRAINING_MORNING, TRAINING_EARLY_AFTERNOON }
        from day in Enumerable.Range(0, DaysInPlan)
        select (time, day);

    static IEnumerable<TrainingSlot> Slots => Sessions.Select(session => GetSlot(session.Time, session.Day));

    static string VisitKey => $"{PREFS_DATE_VISTED_TRAINING}{Game.instance.Ports.Saves.CurrentSlot}";

    /// <summary>The day of the plan on which a date falls.</summary>
    public static int GetDayIndex(DateTime date) => ((int)date.DayOfWeek + DaysInPlan - 1) % DaysInPlan;

    /// <summary>The plan's row for the morning or the afternoon.</summary>
    public static ListInt GetSelectedDrillsByTime(int time) => Game.instance.g_DrillsByTime[time];

    public static TrainingSlot GetSlot(int time, int day) =>
        new(GetSelectedDrillsByTime(time)[day], Game.instance.g_DrillIntensity[time][day]);

    /// <summary>The morning's and the afternoon's slot.</summary>
    public static TrainingSlot[] GetDay(int day) => [GetSlot(TRAINING_MORNING, day), GetSlot(TRAINING_EARLY_AFTERNOON, day)];

    /// <summary>The plan's mean intensity, rounded down.</summary>
    public static int GetOverallDrillIntensity() => (int)Slots.Average(slot => slot.Intensity);

    /// <summary>The attribute ids that at least one drill of the plan trains.</summary>
    public static List<int> GetTrainedAttributes() =>
        [.. Slots.SelectMany(slot => TrainingDrills.GetDrillAttributes(slot.Drill)).Distinct()];

    public static bool isAttributeInTraining(int att) => GetTrainedAttributes().Contains(att);

    /// <summary>The day of each of the club's fixtures in this calendar week, played or not.</summary>
    public static List<int> GetMatchDaysThisWeek() =>
        Game.instance.GetNextThisWeeksFixtures(Game.GetCurrentUserClubID())?.ConvertAll(match => GetDayIndex(match.date)) ?? [];

    /// <summary>What this week's plan does to a player's fitness, the match days left out.</summary>
    public static float GetTotalFitnessChange() =>
        Enumerable.Range(0, DaysInPlan).Except(GetMatchDaysThisWeek()).Sum(TrainingDrills.getFitnessModPerDay);

    /// <summary>A drill that was planned before the facilities were reset may stay in its slot.</summary>
    public static DrillRefusal? CheckDrill(int time, int day, int drill, int intensity) =>
        !Sessions.Contains((time, day)) ? DrillRefusal.NoSuchSlot
        : intensity is < INTENSITY_LOW or > INTENSITY_HIGH ? DrillRefusal.NoSuchIntensity
        : !TrainingDrills.isDrillUnlocked(drill) && drill != GetSlot(time, day).Drill ? DrillRefusal.DrillLocked
        : null;

    public static DrillRefusal? SetDrill(int time, int day, int drill, int intensity)
    {
        if (CheckDrill(time, day, drill, intensity) is { } refusal)
            return refusal;

        Plan(time, day, new(drill, intensity));
        Game.instance.Ports.Analytics.LogAndTrack($"drill_{TrainingDrills.getDrillNameUntranslated(drill).Replace(' ', '_')}");
        return null;
    }

    /// <summary>Plans a week of rest.</summary>
    public static void ClearDrills()
    {
        foreach (var (time, day) in Sessions)
            Plan(time, day, new(TrainingDrills.REST, INTENSITY_LOW));
    }

    /// <summary>Notes that the user has looked at the training screen.</summary>
    public static void RecordVisit() =>
        Game.instance.Ports.Settings.SetString(VisitKey, Game.instance.CurrentDate.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether the training screen is due a visit. If the last one is old, the next automatic pick starts afresh.</summary>
    public static bool CanTrainingBeRun()
    {
        var game = Game.instance;
        if (!long.TryParse(game.Ports.Settings.GetString(VisitKey), CultureInfo.InvariantCulture, out var visitTicks))
            return true;

        var isDue = (game.CurrentDate.Ticks - visitTicks) / TimeSpan.TicksPerDay >= DaysUntilVisitIsDue;
        game.CanAutoPickDrills |= isDue;
        return isDue;
    }

    /// <summary>The count on the training tab.</summary>
    public static int GetNumTraingingBlobs() =>
        (CanTrainingBeRun() ? 1 : 0) + Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_TRAINING_GROUND);

    static void Plan(int time, int day, TrainingSlot slot) =>
        (Game.instance.g_DrillsByTime[time][day], Game.instance.g_DrillIntensity[time][day]) = slot;
}
