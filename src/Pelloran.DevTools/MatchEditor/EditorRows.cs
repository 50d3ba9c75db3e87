using System.Collections.ObjectModel;
using Avalonia.Media;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.DevTools;

/// <summary>A label and its value, as most of the editor's panels show them.</summary>
public sealed partial class EditorRow(string label, string text) : ViewModel
{
    public string Label => label;

    public string Text => text;

    [ObservableProperty]
    public partial double Opacity { get; set; } = 1;
}

/// <summary>One attribute of the selected player, coloured by its level, with a field to type a new one.</summary>
public sealed partial class AttributeRow(AttributeType type, string name, IBrush background, bool isModified, Action<string> entered, Action revert)
    : ViewModel
{
    public AttributeType Type => type;

    public string Name => name;

    public IBrush Background => background;

    public bool IsModified => isModified;

    [ObservableProperty]
    public partial string Field { get; set; } = "";

    [ObservableProperty]
    public partial double Opacity { get; set; } = 1;

    /// <summary>Editing the field is over: the text is applied.</summary>
    [RelayCommand]
    void Commit() => entered(Field);

    [RelayCommand(CanExecute = nameof(IsModified))]
    void Revert() => revert();
}

/// <summary>An option that steps through its values with two arrows.</summary>
public sealed partial class CyclerRow(string label, string text, bool isModified, Action left, Action right, Action revert) : ViewModel
{
    public string Label => label;

    public string Text => text;

    public bool IsModified => isModified;

    [RelayCommand]
    void Left() => left();

    [RelayCommand]
    void Right() => right();

    [RelayCommand(CanExecute = nameof(IsModified))]
    void Revert() => revert();
}

/// <summary>An instruction with a slider from 0 to <see cref="Maximum"/>: one less than its value.</summary>
public sealed partial class SliderRow : ViewModel
{
    readonly Action<double> moved;
    readonly Action revert;
    bool bound;

    public SliderRow(string label, double maximum, double value, string valueText, bool isModified, Action<double> moved, Action revert)
    {
        (Label, Maximum, ValueText, IsModified, this.moved, this.revert) = (label, maximum, valueText, isModified, moved, revert);
        Value = value;
        bound = true;
    }

    public string Label { get; }

    public double Maximum { get; }

    public string ValueText { get; }

    public bool IsModified { get; }

    [ObservableProperty]
    public partial double Value { get; set; }

    [ObservableProperty]
    public partial double Opacity { get; set; } = 1;

    partial void OnValueChanged(double value)
    {
        if (bound)
            moved(value);
    }

    [RelayCommand(CanExecute = nameof(IsModified))]
    void Revert() => revert();
}

/// <summary>One queued animation cue of the selected player.</summary>
public sealed record AnimationRow(string Name, string Time);

/// <summary>The selected player's off-ball job and speeds.</summary>
public sealed record FormationDataRow(string Action, string? TargetPlayer, string Current, string Dist, string Max, string Min, string PassTarget);

/// <summary>A block of the engine-state panel: the information of one state, by its key.</summary>
public sealed record EngineStateBlock(string Title, IReadOnlyList<EditorRow> Rows);

/// <summary>A plan of the player on the ball: its intent and parameters. Clicking it shows or hides it on the pitch.</summary>
public sealed partial class PlanContents(string intent, IReadOnlyList<EditorRow> parameters, Action clicked) : ViewModel
{
    public string Intent => intent;

    public IReadOnlyList<EditorRow> Parameters => parameters;

    [ObservableProperty]
    public partial bool IsSelected { get; set; }

    [RelayCommand]
    void Click() => clicked();
}

/// <summary>A switch of the editor's flags row.</summary>
public sealed partial class FlagRow(string name) : ViewModel
{
    public string Name => name;

    [ObservableProperty]
    public partial bool IsOn { get; set; }
}

/// <summary>The distance-band row of a candidate: one of his score tables at a time, stepped with two arrows.</summary>
public sealed partial class ScoreArrayRow(Action<int> step) : ViewModel
{
    [ObservableProperty]
    public partial string Name { get; set; } = "";

    [ObservableProperty]
    public partial string Value { get; set; } = "";

    [RelayCommand]
    void Left() => step(-1);

    [RelayCommand]
    void Right() => step(1);
}

/// <summary>A titled box of the decision panel: an option, its score, a candidate, or the candidates for one receiver.</summary>
public sealed partial class DecisionBox(string title, string value) : ViewModel
{
    public string Title => title;

    public string Value => value;

    public ObservableCollection<object> Rows { get; } = [];

    /// <summary>The look of a box that is not the chosen option, or of the best candidate.</summary>
    [ObservableProperty]
    public partial IBrush? Tint { get; set; }

    [ObservableProperty]
    public partial bool IsSelected { get; set; }

    /// <summary>Set for boxes that answer to a click.</summary>
    public Action? Clicked { get; init; }

    /// <summary>Set for candidate boxes: the record that hovering draws on the pitch.</summary>
    public cPlayerSpecificDecisionData? playerDecisionsData { get; init; }

    public MatchEditor? editorReference { get; init; }

    [RelayCommand]
    void Click() => Clicked?.Invoke();

    public void PointerEntered() => editorReference?.HoverDecision(this);

    public void PointerExited() => editorReference?.UnHoverDecision(this);
}
