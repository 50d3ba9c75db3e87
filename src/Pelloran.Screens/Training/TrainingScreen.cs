using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Interactivity;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public sealed class TrainingScreen : FacilitiesTechTree
{
    readonly TrainingGround ground = new();
    bool opensOutOfSight;

    public TrainingScreen() : base(Constants.CONST_FACILITIES_TRAINING_GROUND) => Game.instance.Ports.Analytics.LogAndTrack("trainingvisited");

    /// <summary>The training ground is brought up to date on the way back, in the view that was left.</summary>
    protected override bool KeepsViewOnBack => true;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        opensOutOfSight = UI.Instance.OpensOutOfSight(screenID, this);
        try
        {
            base.Draw(screenID, options);
        }
        finally
        {
            opensOutOfSight = false;
        }
    }

    public override void Refresh()
    {
        Facilities.SetUpgradesSeen(Constants.CONST_FACILITIES_TRAINING_GROUND);
        base.Refresh();
    }

    protected override ViewModel DrawActivity()
    {
        ground.Refresh(opensOutOfSight);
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

    ViewModel? PageOfTab => ShowsDrills ? week : progress;

    public string Month => Helpers.GetFullMonthName(Game.instance.CurrentDate);

    public int MonthProgress => TrainingForecast.MonthProgress;

    /// <param name="opensOutOfSight">The screen is being drawn for a visit, and waits out of sight before it slides in.</param>
    public void Refresh(bool opensOutOfSight = false)
    {
        if (!ShowsDrills)
            progress.UpdateProgress();
        else if (week is null)
            week = new();
        else
            week.Update();
        ShowPage(PageOfTab!, opensOutOfSight);
        Redraw();
    }

    /// <summary>
    /// A page that takes the place of another, or of none, has its view built: the week's tiles and drills or the squad's table, by
    /// far the costliest part of the screen to lay out. On a screen that opens out of sight it comes in the frame after its first,
    /// where nobody can tell, rather than holding up the frame that answers the click; the page on show keeps its view.
    /// </summary>
    void ShowPage(ViewModel page, bool opensOutOfSight)
    {
        if (opensOutOfSight && page != Page)
        {
            Page = null;
            FrameLoop.Start(ShowPageOnceFirstFrameDrawn(page));
            return;
        }

        Page = page;
    }

    async Task ShowPageOnceFirstFrameDrawn(ViewModel page)
    {
        await UI.Instance.FirstFrameDrawn();
        if (Page is not null || page != PageOfTab)
            return;

        Page = page;
        OnPropertyChanged(nameof(Page));
    }

    partial void OnTabIndexChanged(int value) => OpenTab();

    /// <summary>A tab pressed again while it is on show is opened afresh, as a press of the other one would open that.</summary>
    public void PressShownTab() => OpenTab();

    void OpenTab()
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
    public TrainingGroundView()
    {
        InitializeComponent();
        foreach (var tab in new[] { DrillsButton, ProgressButton })
            tab.AddHandler(PointerPressedEvent, (_, _) => PressedWhileShown(tab), RoutingStrategies.Tunnel);
    }

    // The strip selects a tab as it is pressed, so whether it was on show is read before the press reaches it.
    void PressedWhileShown(TabStripItem tab)
    {
        if (tab.IsSelected && DataContext is TrainingGround ground)
            ground.PressShownTab();
    }
}
