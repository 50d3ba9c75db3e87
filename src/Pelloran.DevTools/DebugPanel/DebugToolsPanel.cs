using System.Collections.ObjectModel;
using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.DevTools;

/// <summary>The developers' panel of a career: a run on to a typed date with its checkpoints, and the career's checks.</summary>
public sealed partial class DebugToolsPanel : Dialog
{
    public DebugToolsPanel() : base("Debug tools")
    {
        ClosesOnBackgroundClick = false;
        (InputDay, InputMonth, InputYear) = typedDate ?? ("", "", "");
        datesFilled = true;
        ChangeTab(DebugTools.TabType.Schedule);
    }

    /// <summary>The date as the developer last left it, which the next opening shows again.</summary>
    static (string Day, string Month, string Year)? typedDate;

    readonly bool datesFilled;

    /// <summary>In the order of <see cref="DebugTools.TabType"/>.</summary>
    public static IReadOnlyList<string> Tabs { get; } = ["Schedule", "Respawn", "Player ratings", "Facilities"];

    public static IReadOnlyList<string> RespawnTabs { get; } = ["Respawn log", "Unit tests"];

    /// <summary>In the order of <see cref="DebugTools.PlayerRatingsTabType"/>.</summary>
    public static IReadOnlyList<string> PlayerRatingsTabs { get; } = ["Club players", "Player potential", "Player attributes", "Training"];

    [ObservableProperty]
    public partial string InputDay { get; set; }

    [ObservableProperty]
    public partial string InputMonth { get; set; }

    [ObservableProperty]
    public partial string InputYear { get; set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ShowsSchedule), nameof(ShowsRespawn), nameof(ShowsPlayerRatings), nameof(ShowsFacilities))]
    public partial int Tab { get; set; }

    public bool ShowsSchedule => Tab == (int)DebugTools.TabType.Schedule;

    public bool ShowsRespawn => Tab == (int)DebugTools.TabType.Respawn;

    public bool ShowsPlayerRatings => Tab == (int)DebugTools.TabType.PlayerRatings;

    public bool ShowsFacilities => Tab == (int)DebugTools.TabType.Facilities;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ShowsRespawnLog))]
    public partial int RespawnTab { get; set; }

    public bool ShowsRespawnLog => RespawnTab == (int)DebugTools.RespawnTabType.RespawnLog;

    /// <summary>The first player id that the log has not looked at yet.</summary>
    public int LastRespawnID => respawnBook.LastRespawnID;

    public ObservableCollection<string> RespawnLog => respawnBook.Rows;

    /// <summary>The log has been looked at and the respawn has made nobody yet.</summary>
    public bool HasNoRespawns => respawnBook.Read && RespawnLog.Count == 0;

    readonly RespawnLogBook respawnBook = RespawnLogBook.OfCareer(Game.instance);

    public ObservableCollection<string> UnitTestResult { get; } = [];

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ShowsClubPlayers), nameof(ShowsPlayerPotential), nameof(ShowsPlayerAttributes), nameof(ShowsTraining))]
    public partial int PlayerRatingsTab { get; set; }

    public bool ShowsClubPlayers => PlayerRatingsTab == (int)DebugTools.PlayerRatingsTabType.ClubPlayers;

    public bool ShowsPlayerPotential => PlayerRatingsTab == (int)DebugTools.PlayerRatingsTabType.PlayerPotential;

    public bool ShowsPlayerAttributes => PlayerRatingsTab == (int)DebugTools.PlayerRatingsTabType.PlayerAttributes;

    public bool ShowsTraining => PlayerRatingsTab == (int)DebugTools.PlayerRatingsTabType.Training;

    /// <summary>The player data id typed into the search box.</summary>
    [ObservableProperty]
    public partial string AttributeSearch { get; set; } = "";

    [ObservableProperty]
    public partial PlayerAttributesView? PlayerAttributes { get; private set; }

    /// <summary>Why no attributes are shown, when a search has found none.</summary>
    [ObservableProperty]
    public partial string? AttributesMissing { get; private set; }

    [ObservableProperty]
    public partial string RatingText { get; set; } = "";

    [ObservableProperty]
    public partial string PotentialText { get; set; } = "";

    [ObservableProperty]
    public partial IReadOnlyList<PotentialRow> PotentialPlayers { get; private set; } = [];

    [ObservableProperty]
    public partial string PotentialAge { get; private set; } = "14";

    [ObservableProperty]
    public partial IReadOnlyList<ClubPlayerRating> ClubPlayers { get; private set; } = [];

    [ObservableProperty]
    public partial TrainingBoxes? TrainingValues { get; set; }

    public bool UseSaveCheckpoints => DebugTools.UseSaveCheckpoints;

    public string CheckpointsCaption => UseSaveCheckpoints ? "Checkpoints on" : "Checkpoints off";

    public bool IsWeekly => DebugTools.SaveCheckpointType == DebugTools.CheckpointType.Weekly;

    public bool IsMonthly => DebugTools.SaveCheckpointType == DebugTools.CheckpointType.Monthly;

    public bool IsSeasonally => DebugTools.SaveCheckpointType == DebugTools.CheckpointType.Seasonally;


    [ObservableProperty]
    public partial DebugTools.ScheduleSummary? Schedule { get; private set; }

    public ObservableCollection<LockedFacility> LockedFacilities { get; } = [];

    [ObservableProperty]
    public partial LockedFacility? SelectedFacility { get; set; }

    public bool HasNoLockedFacilities => LockedFacilities.Count == 0;

    partial void OnTabChanged(int value) => ChangeTab((DebugTools.TabType)value);

    partial void OnInputDayChanged(string value) => RememberDate();

    partial void OnInputMonthChanged(string value) => RememberDate();

    partial void OnInputYearChanged(string value) => RememberDate();

    void RememberDate()
    {
        if (datesFilled)
            typedDate = (InputDay, InputMonth, InputYear);
    }

    partial void OnPlayerRatingsTabChanged(int value) => DrawPlayerRatings();

    /// <summary>Shows a tab, drawn afresh from the career, except the schedule's, which is read on request.</summary>
    public void ChangeTab(DebugTools.TabType tab)
    {
        Tab = (int)tab;
        switch (tab)
        {
            case DebugTools.TabType.Respawn:
                RespawnTab = (int)DebugTools.RespawnTabType.RespawnLog;
                break;
            case DebugTools.TabType.PlayerRatings:
                PlayerRatingsTab = 0;
                DrawPlayerRatings();
                break;
            case DebugTools.TabType.Facilities:
                DrawFacilities();
                break;
        }
    }

    /// <summary>Adds the players that the respawn has made since the last look.</summary>
    [RelayCommand]
    public void DrawRespawnLog()
    {
        (var rows, respawnBook.LastRespawnID) = DebugTools.DrawRespawnLog(LastRespawnID);
        foreach (var row in rows)
            RespawnLog.Add(row);
        respawnBook.Read = true;
        OnPropertyChanged(nameof(LastRespawnID));
        OnPropertyChanged(nameof(HasNoRespawns));
    }

    [RelayCommand]
    public void RunRespawnUnitTests()
    {
        UnitTestResult.Clear();
        foreach (var row in DebugTools.RunRespawnUnitTests())
            UnitTestResult.Add(row);
        RespawnTab = (int)DebugTools.RespawnTabType.UnitTests;
    }

    [RelayCommand]
    public void ResetTrainingValues() => TrainingValues = DebugTools.ResetTrainingValues();

    [RelayCommand]
    public void SetNewTrainingValues()
    {
        if (TrainingValues is { } typed && DebugTools.SetNewTrainingValues(typed) is { } refusal)
            Helpers.ShowToast(refusal);
    }

    [RelayCommand]
    public void FilterPlayerPotentialList(string age)
    {
        PotentialAge = age;
        PotentialPlayers = DebugTools.FilterPlayerPotentialList(age);
    }

    /// <summary>Shows the attributes of the player whose data id is typed, at his own rating and potential.</summary>
    [RelayCommand]
    public void SearchPlayerAttributes()
    {
        if (WholeNumber(AttributeSearch) is not { } id || id <= 0)
            return;

        ShowPlayerAttributes(id, null, null);
        if (PlayerAttributes is { } shown)
            (RatingText, PotentialText) = (Number(shown.Rating), Number(shown.Potential));
    }

    /// <summary>Builds the shown player's attributes again at the rating and potential typed; an empty box keeps his own.</summary>
    [RelayCommand]
    public void RefreshPlayerAttributes()
    {
        if (PlayerAttributes is not { } shown)
            return;

        var (rating, potential) = (WholeNumber(RatingText), WholeNumber(PotentialText));
        if ((rating is null && RatingText.Trim() != "") || (potential is null && PotentialText.Trim() != ""))
            return;

        ShowPlayerAttributes(shown.PlayerDataID, rating, potential);
    }

    void ShowPlayerAttributes(int playerDataId, int? rating, int? potential)
    {
        PlayerAttributes = DebugTools.SearchPlayerAttributes(playerDataId, rating, potential);
        AttributesMissing = PlayerAttributes is null ? $"No player has the data id {Number(playerDataId)}." : null;
    }

    /// <summary>Gives every player of the squad who has none a training record.</summary>
    [RelayCommand]
    public static void RunTraining() => Training.ProcessTraining();

    void DrawPlayerRatings()
    {
        switch ((DebugTools.PlayerRatingsTabType)PlayerRatingsTab)
        {
            case DebugTools.PlayerRatingsTabType.PlayerPotential:
                FilterPlayerPotentialList("14");
                break;
            case DebugTools.PlayerRatingsTabType.PlayerAttributes:
                break;
            case DebugTools.PlayerRatingsTabType.Training:
                ResetTrainingValues();
                break;
            default:
                ClubPlayers = DebugTools.DrawClubPlayerRatings();
                break;
        }
    }

    /// <summary>
    /// Runs the career on to the typed date in one go: the window is not drawn again, and takes no input, until the run has ended.
    /// </summary>
    [RelayCommand]
    public void Continue() => DebugTools.DoContinue(InputDay, InputMonth, InputYear);

    [RelayCommand]
    void ToggleSaveCheckpoints()
    {
        DebugTools.ToggleSaveCheckpoints();
        OnPropertyChanged(nameof(UseSaveCheckpoints));
        OnPropertyChanged(nameof(CheckpointsCaption));
    }

    [RelayCommand]
    void SelectCheckpointType(DebugTools.CheckpointType selected)
    {
        DebugTools.SelectCheckpointType(selected);
        OnPropertyChanged(nameof(IsWeekly));
        OnPropertyChanged(nameof(IsMonthly));
        OnPropertyChanged(nameof(IsSeasonally));
    }

    /// <summary>Opens the calendar of the season's fixtures over the panel, which stays open beneath it.</summary>
    [RelayCommand]
    public static void DrawScheduleDebug() => ModalController.Instance.DisplayModal(new ScheduleDebugScreen());

    [RelayCommand]
    public void RefreshScheduleDebug() => Schedule = DebugTools.RefreshScheduleDebug();

    /// <summary>Whether the managed club's association ends its season in time, and what every league's season needs.</summary>
    [ObservableProperty]
    public partial IReadOnlyList<string> SeasonReport { get; private set; } = [];

    [RelayCommand]
    public void RunSeasonReport() =>
        SeasonReport = LeagueScheduleDebug.RunSeasonFixtureListTests(Club.GetAssociationID(Game.GetCurrentUserClubID()), showExtraDebug: true);

    [RelayCommand]
    public void UnlockOne()
    {
        if (SelectedFacility is not { } chosen)
            return;

        // One unlocked elsewhere since the list was drawn stays listed until the tab is drawn again, and is not unlocked twice.
        var position = LockedFacilities.IndexOf(chosen);
        if (!DebugTools.UnlockFacility(chosen))
            return;

        LockedFacilities.Remove(chosen);
        SelectedFacility = LockedFacilities.Count == 0 ? null : LockedFacilities[Math.Min(position, LockedFacilities.Count - 1)];
        OnPropertyChanged(nameof(HasNoLockedFacilities));
    }

    [RelayCommand]
    public void UnlockAll()
    {
        foreach (var facility in LockedFacilities)
            DebugTools.UnlockFacility(facility);
        Helpers.ShowToast("All facilities unlocked");
        LockedFacilities.Clear();
        SelectedFacility = null;
        OnPropertyChanged(nameof(HasNoLockedFacilities));
    }

    void DrawFacilities()
    {
        LockedFacilities.Clear();
        foreach (var facility in DebugTools.DrawFacilitiesDebug())
            LockedFacilities.Add(facility);
        SelectedFacility = LockedFacilities.FirstOrDefault();
        OnPropertyChanged(nameof(HasNoLockedFacilities));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static int? WholeNumber(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}

public static class DebugToolsOpener
{
    extension(ModalController modals)
    {
        /// <summary>Opens the developers' panel over whatever the career shows, in place of any dialog.</summary>
        public static DebugToolsPanel ShowDebugTools()
        {
            ModalController.Instance.CloseAllModals();
            return ModalController.Instance.DisplayModal(new DebugToolsPanel());
        }
    }
}
