using Avalonia;
using Avalonia.Controls;
using Avalonia.Threading;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>
/// The save slots: one to load, or one to put a career into. A slot that is chosen is used at once, over whatever it holds; only a
/// deletion is asked about. A second tab holds the customer's cloud copies: a local career can be copied into a cloud slot, and a copy
/// downloaded into a local slot from the start screen.
/// </summary>
/// <param name="isLoad">Only slots that hold something are listed, and choosing one overwrites nothing.</param>
/// <param name="useSlot">What is done with the slot that is chosen, once the dialog has closed.</param>
/// <param name="forRepairedSave">Only the local slots are offered, as places for the save that support has repaired.</param>
public sealed class SaveLoadDialog(bool isLoad, Action<int> useSlot, bool forRepairedSave = false) : Dialog(Translation.GetText("save-load-game"))
{
    public enum Tabs
    {
        Local,
        Cloud,
    }

    /// <summary>What the dialog is waiting for the user to choose.</summary>
    enum Choice
    {
        None,

        /// <summary>The cloud slot that a local slot is copied into.</summary>
        UploadTarget,

        /// <summary>The local slot that a cloud copy is put into.</summary>
        DownloadTarget,
    }

    Choice choosing;
    int chosenSlot;

    public IReadOnlyList<SaveSlot> Slots { get; private set; } = [];

    public IReadOnlyList<CloudSlot> CloudSlots { get; private set; } = [];

    public string Heading { get; private set; } = "";

    public string LocalLabel { get; private set; } = "";

    /// <summary>The number of copies is shown once the backend has listed them, and not guessed before.</summary>
    public string CloudLabel => CloudSaveCount is { } count ? $"{Translation.GetText("cloud-slots")} ({count})" : Translation.GetText("cloud-slots");

    public Tabs currentTab { get; private set; }

    public int TabIndex
    {
        get => (int)currentTab;
        set => SwitchTabs((Tabs)value);
    }

    /// <summary>The cloud copies are a tab of their own, except while a repaired save is placed.</summary>
    public bool ShowsTabs => !forRepairedSave;

    public bool IsOnLocal => currentTab == Tabs.Local;

    public bool IsOnCloud => currentTab == Tabs.Cloud;

    /// <summary>What the Cloud tab has to say above its rows: a choice to make, or where the copies are kept.</summary>
    public string CloudNotice { get; private set; } = "";

    public string LocalNotice => choosing == Choice.DownloadTarget ? Translation.GetText("cloud-choose-target") : "";

    public bool ShowsLocalNotice => IsOnLocal && LocalNotice != "";

    public bool ShowsCloudNotice => IsOnCloud && CloudNotice != "";

    /// <summary>A cloud-copy upload is running: the dialog takes no input until it has ended.</summary>
    public bool IsBlocked { get; private set; }

    public int? CloudSaveCount { get; private set; }

    internal bool IsLoad => isLoad;

    internal bool IsChoosingDownloadTarget => choosing == Choice.DownloadTarget;

    internal bool IsChoosingUploadTarget => choosing == Choice.UploadTarget;

    /// <summary>A copy is downloaded only where no career is open, so that none is overwritten under the user.</summary>
    internal static bool CanDownload => UI.Instance.CurrentScreen == SPLASH_SCREEN;

    internal static bool HasCloud => Services.CloudSaves.HasAccount;

    static GameServices Services => UI.Instance.Host.Services;

    static Save Saves => Services.Saves;

    /// <summary>The slots the account may use. Until the backend has said how many, only the first is offered.</summary>
    static int SlotCount => UI.Instance.Host.Settings.GetString(PREFS_SERVER_SAVE_SLOTS) is ""
        ? 1
        : Math.Max(1, ISaveSlots.Count(UI.Instance.Host.Settings));

    /// <summary>The Local list has been drawn afresh, and is to show from its top.</summary>
    public event Action? RepositionSaveSlotsToTop;

    internal SaveLoadDialog DrawSaveSlots()
    {
        var saved = Saves.GetSaveGameSlotMetadata();
        Slots =
        [
            .. Enumerable.Range(0, SlotCount)
                .Select(slot => new SaveSlot(this, slot, saved.GetValueOrDefault(slot), File.Exists(Saves.Files.SlotFile(slot))))
                .Where(slot => slot.IsReadable || !isLoad || choosing == Choice.DownloadTarget),
        ];
        Heading = Translation.GetText("save-slots");
        LocalLabel = $"{Translation.GetText("local-slots")} ({saved.Count})";
        currentTab = Tabs.Local;
        Redraw();
        return this;
    }

    public void SwitchTabs(Tabs tab)
    {
        if (tab == currentTab)
            return;

        currentTab = tab;
        if (tab == Tabs.Local && choosing == Choice.UploadTarget)
            choosing = Choice.None;
        Redraw();
        if (tab == Tabs.Cloud)
            FrameLoop.Start(GetAndDrawCloudSaveSlots());
    }

    /// <summary>Asks the backend for the cloud copies and draws them, if the dialog is still open by then.</summary>
    async Task GetAndDrawCloudSaveSlots()
    {
        var copies = await Services.CloudSaves.GetAndDrawCloudSaveSlotMetadata();
        if (!IsOpen)
            return;

        if (copies is null)
        {
            CloudNotice = Translation.GetText("cloud-unreachable");
            Redraw();
            return;
        }

        DrawCloudSaveSlots(copies);
    }

    /// <summary>Only the Cloud tab is drawn afresh: the Local rows stay as they are, an emptied one among them.</summary>
    internal void DrawCloudSaveSlots(IReadOnlyDictionary<int, SaveMetadata> copies)
    {
        CloudSaveCount = copies.Count;
        CloudSlots = [.. Enumerable.Range(0, SlotCount).Select(slot => new CloudSlot(this, slot, copies.GetValueOrDefault(slot)))];
        CloudNotice = choosing == Choice.UploadTarget
            ? Translation.GetText("cloud-choose-slot", ("save", Slots.FirstOrDefault(slot => slot.Number == chosenSlot)?.Name ?? ""))
            : Services.IsBackendEmbedded ? Translation.GetText("cloud-kept-on-this-computer")
            : !CanDownload && copies.Count > 0 ? Translation.GetText("cloud-download-from-start")
            : "";
        Redraw();
    }

    /// <summary>The slot takes the new career, the running one, a cloud copy or the repaired save, over whatever it holds.</summary>
    internal void Choose(SaveSlot slot)
    {
        if (choosing == Choice.DownloadTarget)
            FrameLoop.Start(Download(chosenSlot, slot.Number));
        else
            Use(slot);
    }

    /// <summary>A deleted slot stays in the list as an empty one, in every mode.</summary>
    internal void Delete(SaveSlot slot) => AskToDelete(() =>
    {
        Saves.DeleteSaveGame(slot.Number);
        Slots = [.. Slots.Select(shown => shown.Number == slot.Number ? new SaveSlot(this, slot.Number, null, hasFile: false) : shown)];
        LocalLabel = $"{Translation.GetText("local-slots")} ({Saves.GetSaveGameSlotMetadata().Count})";
        Redraw();
    });

    /// <summary>Offers the cloud slots for a copy of a local one.</summary>
    internal void SelectCloudSlot4LocalSave(SaveSlot slot)
    {
        (choosing, chosenSlot) = (Choice.UploadTarget, slot.Number);
        if (currentTab == Tabs.Cloud)
            FrameLoop.Start(GetAndDrawCloudSaveSlots());
        else
            SwitchTabs(Tabs.Cloud);
        Redraw();
    }

    /// <summary>Offers the local slots as the place for a cloud copy. Choosing another copy first replaces this choice.</summary>
    internal void ShowLocalSlotsForCloudDownload(CloudSlot copy)
    {
        (choosing, chosenSlot) = (Choice.DownloadTarget, copy.Number);
        SwitchTabs(Tabs.Local);
        DrawSaveSlots();
    }

    internal void StartFileUpload(CloudSlot target)
    {
        if (choosing != Choice.UploadTarget)
            return;

        choosing = Choice.None;
        IsBlocked = true;
        Redraw();
        FrameLoop.Start(Upload(chosenSlot, target.Number));
    }

    internal void DeleteCloudSave(CloudSlot copy) =>
        AskToDelete(() =>
        {
            Services.CloudSaves.DeleteFromCloud(copy.Number);
            CloudSlots = [.. CloudSlots.Select(slot => slot.Number == copy.Number ? new CloudSlot(this, slot.Number, null, emptied: true) : slot)];
            CloudSaveCount--;
            Redraw();
        });

    /// <summary>However the upload ends, the dialog takes input again.</summary>
    async Task Upload(int localSlot, int cloudSlot)
    {
        try
        {
            await Services.Uploads.StartUpload(SAVE_GAME_FILENAME_PREFIX + localSlot, cloudSlot, localSlot);
        }
        finally
        {
            await FinaliseFileUpload();
        }
    }

    /// <summary>After an upload: the cloud list as the backend now has it, and the dialog open to input again.</summary>
    async Task FinaliseFileUpload()
    {
        try
        {
            if (IsOpen)
                await GetAndDrawCloudSaveSlots();
        }
        finally
        {
            IsBlocked = false;
            Redraw();
        }
    }

    async Task Download(int cloudSlot, int localSlot)
    {
        choosing = Choice.None;
        IsBlocked = true;
        Redraw();
        try
        {
            await Services.CloudSaves.GetFileFromCloud(cloudSlot, localSlot);
        }
        finally
        {
            IsBlocked = false;
            if (IsOpen)
                DrawSaveSlots().RepositionSaveSlotsToTop?.Invoke();
        }
    }

    static void AskToDelete(Action confirm) => ModalController.ShowConfirmModal(
        "",
        Translation.GetText("delete"),
        () =>
        {
            ModalController.Instance.CloseModal();
            confirm();
        },
        Translation.GetText("ok"));

    void Use(SaveSlot slot)
    {
        ModalController.Instance.CloseAllModals();
        useSlot(slot.Number);
    }
}

/// <param name="summary">Null when the slot is empty, or its file cannot be read.</param>
public sealed partial class SaveSlot(SaveLoadDialog dialog, int number, SaveMetadata? summary, bool hasFile)
{
    public int Number => number;

    public bool IsFilled => hasFile;

    public bool IsReadable => summary is not null;

    /// <summary>The marker of the edition that wrote a save that can be read.</summary>
    public static string Edition => CONST_GAME_EDITION;

    public static string EditionName => CONST_WEST_GAME_NAME_LONG;

    public bool IsDamaged => hasFile && summary is null;

    public bool IsCurrent => number == UI.Instance.Host.Services.Saves.CurrentSlot;

    public string Name => summary is not null ? $"{summary.Name} - {SlotLabel}"
        : hasFile ? $"{Unreadable} - {SlotLabel}"
        : Translation.GetText("save-to-slot");

    /// <summary>A save from a newer version of the game is whole, and says so rather than that it is damaged.</summary>
    string Unreadable => UI.Instance.Host.Services.Saves.WhyUnreadable(number) == LoadRefusal.NewerVersion
        ? Translation.GetText("save-newer-version")
        : Translation.GetText("save-unreadable");

    public int ClubID => summary?.clubId ?? 0;

    public string GameDate => SlotDates.Game(summary);

    public string SaveDate => SlotDates.Saved(summary);

    public string Version => summary is null or { BuildVersion: VERSION_NUMBER } ? "" : summary.BuildVersion;

    public string ChooseText => dialog.IsChoosingDownloadTarget ? Translation.GetText("save-to-slot")
        : dialog.IsLoad ? Translation.GetText("Load-Game")
        : Translation.GetText("Save-Game");

    public bool CanBeChosen => dialog.IsChoosingDownloadTarget || !dialog.IsLoad || (IsReadable && !IsCurrent);

    /// <summary>Overwriting a career is not made to look inviting.</summary>
    public bool IsNaturalChoice => dialog.IsChoosingDownloadTarget ? !IsFilled : dialog.IsLoad || !IsFilled;

    /// <summary>
    /// While a repaired save is placed, the slots are only offered as places for it. A file that cannot be read is shown as what it is,
    /// and offers no more than an empty slot does.
    /// </summary>
    public bool CanBeDeleted => IsReadable && dialog.ShowsTabs && !(dialog.IsLoad && IsCurrent);

    /// <summary>A career that can be read can be copied to the cloud, once the game has an account to keep it under.</summary>
    public bool CanBeUploaded => IsReadable && !dialog.IsChoosingDownloadTarget && dialog.ShowsTabs && SaveLoadDialog.HasCloud;

    string SlotLabel => $"{Translation.GetText("slot")} {number + 1}";

    [RelayCommand]
    void Choose() => dialog.Choose(this);

    [RelayCommand]
    void Delete() => dialog.Delete(this);

    [RelayCommand]
    void Upload() => dialog.SelectCloudSlot4LocalSave(this);
}

/// <summary>A cloud slot, and the copy in it. Of a copy only the club and the two dates are known.</summary>
/// <param name="emptied">The copy in it has just been deleted: the row offers nothing until the list is drawn again.</param>
public sealed partial class CloudSlot(SaveLoadDialog dialog, int number, SaveMetadata? copy, bool emptied = false)
{
    public int Number => number;

    public bool IsFilled => copy is not null;

    public string Name => copy is null ? SlotLabel : $"{Club.GetName(copy.clubId)} - {SlotLabel}";

    public int ClubID => copy?.clubId ?? 0;

    public string GameDate => SlotDates.Game(copy);

    public string SaveDate => SlotDates.Saved(copy);

    public bool CanBeDownloaded => IsFilled && SaveLoadDialog.CanDownload && !dialog.IsChoosingUploadTarget;

    /// <summary>Choosing where a local career goes changes only the save, load and cloud buttons: a copy can still be deleted.</summary>
    public bool CanBeDeleted => IsFilled;

    public bool IsUploadTarget => dialog.IsChoosingUploadTarget && !emptied;

    /// <summary>Overwriting a copy is not made to look inviting.</summary>
    public bool IsNaturalTarget => IsUploadTarget && !IsFilled;

    string SlotLabel => $"{Translation.GetText("slot")} {number + 1}";

    [RelayCommand]
    void Download() => dialog.ShowLocalSlotsForCloudDownload(this);

    [RelayCommand]
    void Delete() => dialog.DeleteCloudSave(this);

    [RelayCommand]
    void UploadHere() => dialog.StartFileUpload(this);
}

static class SlotDates
{
    public static string Game(SaveMetadata? summary) =>
        summary is null ? "" : $"{Translation.GetText("game-date")}: {Helpers.FormatShortDateForVersion(summary.GameDate)}";

    public static string Saved(SaveMetadata? summary) =>
        summary is null ? "" : $"{Translation.GetText("save-date")}: {Helpers.FormatShortDateForVersion(summary.SaveDate)}";
}

public sealed partial class SaveLoadDialogView : UserControl
{
    SaveLoadDialog? shown;

    public SaveLoadDialogView() => InitializeComponent();

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        shown?.RepositionSaveSlotsToTop -= ShowLocalListFromTop;
        shown = DataContext as SaveLoadDialog;
        shown?.RepositionSaveSlotsToTop += ShowLocalListFromTop;
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        shown?.RepositionSaveSlotsToTop -= ShowLocalListFromTop;
        shown = null;
    }

    /// <summary>Once the new rows are laid out, the list shows from its first.</summary>
    void ShowLocalListFromTop() =>
        Dispatcher.UIThread.Post(() => LocalScrollView.Offset = LocalScrollView.Offset.WithY(0), DispatcherPriority.Loaded);
}

public static class SaveLoadDialogOpener
{
    extension(ModalController)
    {
        public static void ShowLoadGameSlots() => Open(new(isLoad: true, UI.Instance.LoadSaveGameButtonClickHandler));

        /// <summary>Asks which slot a career is to go into.</summary>
        public static void ShowTargetSlots(Action<int> useSlot) => Open(new(isLoad: false, useSlot));

        /// <summary>Asks which slot the save that support has repaired is to go into.</summary>
        public static void ShowSaveSlotSelectForRepairedSaves() => Open(new(
            isLoad: false, slot => FrameLoop.Start(UI.Instance.Host.Services.CloudSaves.DownloadRepairedSaveFile(slot)), forRepairedSave: true));
    }

    static void Open(SaveLoadDialog dialog) => ModalController.Instance.DisplayModal(dialog.DrawSaveSlots());
}
