using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public sealed class TrainingScreen : FacilitiesTechTree
{
    readonly TrainingGround ground = new();

    public TrainingScreen() : base(Constants.CONST_FACILITIES_TRAINING_GROUND) => Game.instance.Ports.Analytics.LogAndTrack("trainingvisited");

    public override void Refresh()
    {
        Facilities.SetUpgradesSeen(Constants.CONST_FACILITIES_TRAINING_GROUND);
        base.Refresh();
    }

    protected override ViewModel DrawActivity()
    {
        ground.Refresh();
        return ground;
    }

    protected override void SwitchScreens()
    {
        Training.RecordVisit();
        base.SwitchScreens();
    }
}

/// <summary>The week's drills on one tab, and on the other what they will do for the squad by the end of the month.</summary>
public sealed partial class TrainingGround : ViewModel
{
    readonly TrainingProgress progress = new();

    DrillWeek? week;

    [ObservableProperty]
    public partial int TabIndex { get; set; }

    public bool ShowsDrills => TabIndex == 0;

    public ViewModel? Page { get; private set; }

    public string Month => Helpers.GetFullMonthName(Game.instance.CurrentDate);

    public int MonthProgress => TrainingForecast.MonthProgress;

    public void Refresh()
    {
        if (!ShowsDrills)
            progress.UpdateProgress();
        else if (week is null)
            week = new();
        else
            week.Update();
        Page = ShowsDrills ? week : progress;
        Redraw();
    }

    partial void OnTabIndexChanged(int value)
    {
        Training.RecordVisit();
        UI.Instance.Refresh();
    }

    [RelayCommand]
    void ClearDrills()
    {
        Training.ClearDrills();
        Refresh();
    }

    [RelayCommand]
    void AutoPickDrills()
    {
        Training.AutoPickDrills_Default(drawTraining: true);
        Game.instance.Ports.Analytics.LogAndTrack("training_autopick");
        Refresh();
    }
}

public sealed partial class TrainingGroundView : UserControl
{
    public TrainingGroundView() => InitializeComponent();
}
