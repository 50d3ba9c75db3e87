using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The save slots: one to load, or one to put a career into. Nothing in a slot is lost without a question.</summary>
/// <param name="isLoad">Only slots that hold something are listed, and choosing one overwrites nothing.</param>
/// <param name="useSlot">What is done with the slot that is chosen, once the dialog has closed.</param>
public sealed class SaveLoadDialog(bool isLoad, Action<int> useSlot) : Dialog(Translation.GetText("save-load-game"))
{
    public IReadOnlyList<SaveSlot> Slots { get; private set; } = [];

    public string Heading { get; private set; } = "";

    internal bool IsLoad => isLoad;

    static Save Saves => UI.Instance.Host.Services.Saves;

    internal SaveLoadDialog DrawSaveSlots()
    {
        var saved = Saves.GetSaveGameSlotMetadata();
        var count = Math.Max(1, ISaveSlots.Count(UI.Instance.Host.Settings));
        Slots =
        [
            .. Enumerable.Range(0, count)
                .Select(slot => new SaveSlot(this, slot, saved.GetValueOrDefault(slot), File.Exists(Saves.Files.SlotFile(slot))))
                .Where(slot => slot.IsFilled || !isLoad),
        ];
        Heading = $"{Translation.GetText("save-slots")} · {Translation.GetText("local-slots")} ({saved.Count})";
        Redraw();
        return this;
    }

    internal void Choose(SaveSlot slot)
    {
        if (isLoad || !slot.IsFilled || slot.IsCurrent)
            Use(slot);
        else
            Ask(Translation.GetText("overwrite-save"), Translation.GetText("overwrite-save-question", ("save", slot.Name)), () => Use(slot));
    }

    internal void Delete(SaveSlot slot) => Ask(Translation.GetText("delete"), Translation.GetText("delete-save-question", ("save", slot.Name)), () =>
    {
        Saves.DeleteSaveGame(slot.Number);
        DrawSaveSlots();
    });

    static void Ask(string title, string question, Action confirm) => ModalController.ShowConfirmModal(
        title,
        question,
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

    public bool IsDamaged => hasFile && summary is null;

    public bool IsCurrent => number == UI.Instance.Host.Services.Saves.CurrentSlot;

    public string Name =>
        $"{summary?.Name ?? (hasFile ? Translation.GetText("save-unreadable") : Translation.GetText("save-to-slot"))} - {SlotLabel}";

    public int ClubID => summary?.clubId ?? 0;

    public string Dates => summary is null
        ? ""
        : $"{Translation.GetText("game-date")}: {Helpers.FormatShortDateForVersion(summary.GameDate)}   ·   "
            + $"{Translation.GetText("save-date")}: {Helpers.FormatShortDateForVersion(summary.SaveDate)}";

    public string Version => summary is null or { BuildVersion: "DEV" } ? "" : summary.BuildVersion;

    public string ChooseText => dialog.IsLoad ? Translation.GetText("Load-Game") : Translation.GetText("Save-Game");

    public bool CanBeChosen => !dialog.IsLoad || (IsReadable && !IsCurrent);

    /// <summary>Overwriting a career is not made to look inviting.</summary>
    public bool IsNaturalChoice => dialog.IsLoad || !IsFilled;

    public bool CanBeDeleted => IsFilled && !(dialog.IsLoad && IsCurrent);

    string SlotLabel => $"{Translation.GetText("slot")} {number + 1}";

    [RelayCommand]
    void Choose() => dialog.Choose(this);

    [RelayCommand]
    void Delete() => dialog.Delete(this);
}

public sealed partial class SaveLoadDialogView : UserControl
{
    public SaveLoadDialogView() => InitializeComponent();
}

public static class SaveLoadDialogOpener
{
    extension(ModalController)
    {
        public static void ShowLoadGameSlots() => Open(new(isLoad: true, UI.Instance.LoadSaveGameButtonClickHandler));

        /// <summary>Asks which slot a career is to go into.</summary>
        public static void ShowTargetSlots(Action<int> useSlot) => Open(new(isLoad: false, useSlot));
    }

    static void Open(SaveLoadDialog dialog) => ModalController.Instance.DisplayModal(dialog.DrawSaveSlots());
}
