/*
 * Lets the user narrow a range by moving two positions along a shared list of steps. The bounds
 * are kept as indexes into that list, and the caller's functions turn the values into text and
 * receive the final pair. Either move can push the other bound along, and closing without
 * confirming reports nothing.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Two bounds chosen from a list of steps, the lower never above the upper.</summary>
public sealed partial class RangeDialog : Dialog
{
    readonly IReadOnlyList<int> steps;
    readonly Func<int, string> text;
    readonly Action<int, int> confirm;
    int low;
    int high;

    public RangeDialog(string title, IReadOnlyList<int> steps, int from, int to, Func<int, string> text, Action<int, int> confirm)
        : base(title)
    {
        (this.steps, this.text, this.confirm) = (steps, text, confirm);
        low = Nearest(from);
        high = Math.Max(low, Nearest(to));
    }

    /// <summary>The lower bound's caption: "min" and what is bounded, as the title names it.</summary>
    public string MinTitle => $"{Translation.GetText("min")} {Title}";

    public string MaxTitle => $"{Translation.GetText("max")} {Title}";

    public string From => text(steps[low]);

    public string To => text(steps[high]);

    [RelayCommand]
    void StepFrom(int step)
    {
        // Stops at the ends of the list, then pushes the upper index up if the lower one has
        // passed it.
        low = Math.Clamp(low + step, 0, steps.Count - 1);
        high = Math.Max(high, low);
        Redraw();
    }

    [RelayCommand]
    void StepTo(int step)
    {
        high = Math.Clamp(high + step, 0, steps.Count - 1);
        low = Math.Min(high, low);
        Redraw();
    }

    [RelayCommand]
    void Confirm()
    {
        Close();
        confirm(steps[low], steps[high]);
    }

    /// <summary>
    /// The subtraction is done in long, so extreme bounds cannot overflow. On a tie the earlier
    /// step wins: 15 among 0, 10, 20 gives index 1. An empty list throws.
    /// </summary>
    int Nearest(int value) => steps.Select((step, index) => (gap: Math.Abs((long)step - value), index)).MinBy(step => step.gap).index;
}

public sealed partial class RangeDialogView : UserControl
{
    public RangeDialogView() => InitializeComponent();
}
