/*
 * Holds a pending choice of drill and intensity for one session, starting from what the plan has
 * there. The figures shown are worked out from that choice on each read, and both setters call
 * Redraw so that they are read again. Confirm alone writes, through DrillWeek.Plan.
 */
using System.Globalization;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>Chooses the drill and intensity of one session. The plan changes only on confirming.</summary>
public sealed partial class DrillPickerDialog(int time, int day) : Dialog(GetText("drills"))
{
    public IReadOnlyList<Drill> Drills { get; } = [.. TrainingDrills.GetUnlockedDrills().Select(id => new Drill(id))];

    /// <summary>
    /// Drill is a record compared by ID, so the starting value equals its entry in Drills though it
    /// is a separate object. The initialiser bypasses the setter, so construction redraws nothing.
    /// </summary>
    public Drill Selected
    {
        get;
        set
        {
            // A list has no selection while it is being filled.
            field = value ?? field;
            Redraw();
        }
    } = new(Training.GetSlot(time, day).Drill);

    public int Intensity
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    } = TrainingDrills.GetDrillIntensity(time, day);

    public bool HasIntensity => Selected.ID != TrainingDrills.REST;

    public string IntensityName => Intensity switch
    {
        Training.INTENSITY_HIGH => GetText("intensity-high"),
        Training.INTENSITY_MEDIUM => GetText("intensity-medium"),
        _ => GetText("intensity-low"),
    };

    public Change Fitness => new(TrainingDrills.getDrillFitnessMod(Selected.ID, Intensity));

    public string InjuryChance => string.Create(CultureInfo.CurrentCulture, $"{TrainingDrills.getDrillInjuryChance(Selected.ID, Intensity)}%");

    public IReadOnlyList<string> AttributesTrained =>
    [
        .. TrainingDrills.GetDrillAttributes(Selected.ID)
            .Select(attribute => AttributesFunctions.GetAttributeName(attribute, TrainingDrills.IsGoalKeeperDrill(Selected.ID))),
    ];

    [RelayCommand]
    void Confirm()
    {
        // The dialog closes first, because Plan may show a toast and then refreshes the UI.
        Close();
        DrillWeek.Plan(time, day, Selected.ID, Intensity);
    }
}

public sealed partial class DrillPickerDialogView : UserControl
{
    public DrillPickerDialogView() => InitializeComponent();
}
