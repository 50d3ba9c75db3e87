using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Ui;

/// <summary>One button of a <see cref="ChoiceDialog"/>. Choosing it does not close the dialog.</summary>
public sealed partial class Choice(string text, Action<Choice> choose) : ObservableObject
{
    public string Text => text;

    /// <summary>The country whose flag stands beside the text; 0 for none.</summary>
    public int FlagCountryID { get; init; }

    public bool HasFlag => FlagCountryID != 0;

    /// <summary>The continent whose picture stands beside the text; -1 for none.</summary>
    public int ContinentID { get; init; } = -1;

    public bool HasContinent => ContinentID >= 0;

    /// <summary>The league whose logo stands beside the text; 0 for none.</summary>
    public int LeagueID { get; init; }

    public bool HasLeague => LeagueID != 0;

    /// <summary>Why it cannot be chosen yet, which choosing it says too; null when it can.</summary>
    public string? LockNote { get; init; }

    [ObservableProperty]
    public partial bool IsSelected { get; set; }

    [RelayCommand]
    void Choose() => choose(this);
}

/// <summary>A column or grid of buttons, with an OK button when there is something for it to do.</summary>
/// <param name="canConfirm">Whether OK can be pressed now; always, when not given. Ask <see cref="OkCommand"/> again when it changes.</param>
public sealed class ChoiceDialog(string title, IReadOnlyList<Choice> choices, int columns, Action? confirm, Func<bool>? canConfirm = null)
    : Dialog(title)
{
    public IReadOnlyList<Choice> Choices => choices;

    public int Columns => columns;

    public RelayCommand? OkCommand { get; } = confirm is null ? null : new(confirm, canConfirm ?? (() => true));

    /// <summary>What the OK button reads; "confirm" unless the dialog names its own.</summary>
    public string OkText { get; init; } = Translation.GetText("confirm");

    /// <summary>Returns to the choice that led here; none when there was none.</summary>
    public RelayCommand? BackCommand { get; init; }

    public bool HasButtons => OkCommand is not null || BackCommand is not null;
}

public sealed partial class ChoiceDialogView : UserControl
{
    public ChoiceDialogView() => InitializeComponent();
}

public static class ChoiceDialogOpener
{
    extension(ModalController)
    {
        public static ChoiceDialog ShowCustomDropdownGridModal(
            string title, IEnumerable<Choice> choices, Action? confirm = null, Func<bool>? canConfirm = null, string? okText = null) =>
            ModalController.Instance.DisplayModal(
                new ChoiceDialog(title, [.. choices], columns: 3, confirm, canConfirm) { OkText = okText ?? Translation.GetText("confirm") });

        public static ChoiceDialog ShowCustomDropdownVerticalModal(
            string title, IEnumerable<Choice> choices, Action? confirm = null, string? okText = null) =>
            ModalController.Instance.DisplayModal(
                new ChoiceDialog(title, [.. choices], columns: 1, confirm) { OkText = okText ?? Translation.GetText("confirm") });
    }
}
