using System.Collections.ObjectModel;
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Media;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;

namespace Pelloran.Screens;

/// <summary>
/// The plan of two sessions a day, and the club's drills. A session's drill is chosen in the picker that it opens; a drill of the
/// list can be picked up and moved about, and a tap on it tells what it trains.
/// </summary>
public sealed partial class DrillWeek : ViewModel
{
    readonly ObservableCollection<TrainingDay> days = [];

    public DrillWeek()
    {
        Days = days;
        Update();
    }

    public IReadOnlyList<TrainingDay> Days { get; }

    public IReadOnlyList<Drill> Drills { get; private set; } = [];

    public Change Total { get; private set; } = new(0);

    /// <summary>
    /// Reads the plan again. A day or a list that is as it was keeps its items, and with them its tiles: a revisit, or a drill put into
    /// one session, builds only what changed.
    /// </summary>
    public void Update()
    {
        Training.AdjustTrainingOnVersion();
        var matchDays = Training.GetMatchDaysThisWeek();
        for (var day = 0; day < Training.DaysInPlan; day++)
        {
            var planned = new TrainingDay(day, matchDays.Contains(day));
            if (day == days.Count)
                days.Add(planned);
            else if (days[day] != planned)
                days[day] = planned;
        }

        // Rest trains nothing, so it has nothing to tell and stays out of the list.
        var drills = TrainingDrills.GetUnlockedDrills().Where(drill => drill != TrainingDrills.REST).ToList();
        if (!drills.SequenceEqual(Drills.Select(drill => drill.ID)))
            Drills = [.. drills.Select(id => new Drill(id))];
        Total = new(Training.GetTotalFitnessChange());
        Redraw();
    }

    /// <summary>Puts a drill into a session of the plan.</summary>
    public static void Plan(int time, int day, int drill, int intensity)
    {
        if (Training.SetDrill(time, day, drill, intensity) is not null)
            Helpers.ShowToast(Translation.GetText("facility-not-unlocked"));

        UI.Instance.Refresh();
    }

    [RelayCommand]
    static void DescribeDrill(Drill drill) => ModalController.ShowTrainingDrillModal(drill.ID);
}

/// <summary>A gain or a loss, signed and coloured: in the general number format unless another is given.</summary>
public sealed record Change(float Amount, string Format = "G")
{
    public string Text => (Amount > 0 ? "+" : "") + Amount.ToString(Format, CultureInfo.CurrentCulture);

    public IBrush Brush => Amount == 0
        ? Palette.Accent
        : (Amount > 0 ? Constants.COLOUR_GREEN : Constants.COLOUR_RED).ToBrush();
}

public sealed record Drill(int ID)
{
    public string Name => TrainingDrills.getDrillName(ID);

    public MaterialIconKind Icon => FacilityIcons.OfDrill(ID);

    /// <summary>That of the positions which gain most from it: a physical drill takes the midfield's, though its holding players count as defenders.</summary>
    public IBrush Brush => ID == TrainingDrills.REST ? Palette.Go : Helpers.GetPositionColour(TrainingDrills.GetDrillType(ID) switch
    {
        TrainingDrills.ATTACKING_DRILL => Constants.PLAYER_POS_F,
        _ when TrainingDrills.IsGoalKeeperDrill(ID) => Constants.PLAYER_POS_GK,
        TrainingDrills.DEFENSIVE_DRILL => Constants.PLAYER_POS_ANY_DEF,
        _ => Constants.PLAYER_POS_M,
    }).ToBrush();

    /// <summary>What is written on a button of its colour.</summary>
    public IBrush TextBrush => Palette.TextOn(((ISolidColorBrush)Brush).Color);
}

/// <summary>A day of the plan. Two days are equal while they show the same: their sessions and what they do for fitness.</summary>
public sealed record TrainingDay(int Day, bool IsMatchDay)
{
    public string Name => Helpers.GetShortDayNameByDay((Day + 1) % Training.DaysInPlan);

    public IReadOnlyList<TrainingSession> Sessions { get; } = [new(Training.TRAINING_MORNING, Day), new(Training.TRAINING_EARLY_AFTERNOON, Day)];

    public Change Fitness { get; } = new(TrainingDrills.getFitnessModPerDay(Day));

    /// <summary>A match day's training counts for nothing this week, whatever is planned for it; its dash keeps the day's colour.</summary>
    public string FitnessText => IsMatchDay ? "-" : Fitness.Text;

    public IBrush FitnessBrush => Fitness.Brush;

    public bool Equals(TrainingDay? other) => other is not null && (Day, IsMatchDay, Fitness) == (other.Day, other.IsMatchDay, other.Fitness)
        && Sessions.Select(session => session.Slot).SequenceEqual(other.Sessions.Select(session => session.Slot));

    public override int GetHashCode() => HashCode.Combine(Day, IsMatchDay, Fitness);
}

public sealed partial class TrainingSession(int time, int day)
{
    public int Time => time;

    public int Day => day;

    public TrainingSlot Slot { get; } = Training.GetSlot(time, day);

    public Drill Drill { get; } = new(Training.GetSlot(time, day).Drill);

    public bool HasIntensity => Slot.Drill != TrainingDrills.REST;

    public MaterialIconKind IntensityIcon => Slot.Intensity switch
    {
        Training.INTENSITY_HIGH => MaterialIconKind.SignalCellular3,
        Training.INTENSITY_MEDIUM => MaterialIconKind.SignalCellular2,
        _ => MaterialIconKind.SignalCellular1,
    };

    [RelayCommand]
    void Choose() => ModalController.Instance.DisplayModal(new DrillPickerDialog(Time, Day));
}

public sealed partial class DrillWeekView : UserControl
{
    public DrillWeekView() => InitializeComponent();
}
