using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

// The user's eyes and hands. A control is known by its name, its automation id, its tool-tip or its whole text, in any case.
public sealed partial class AppDriver
{
    /// <summary>Every text on show, under a dialog too.</summary>
    public List<string> Texts => TextsIn(Window);

    /// <remarks>A tactics marker, a preview's shirt and a league table's row draw their texts themselves.</remarks>
    public static List<string> TextsIn(Visual part) =>
    [
        .. part.GetSelfAndVisualDescendants().OfType<Control>().Where(control => control.IsEffectivelyVisible)
            .SelectMany(control => control switch
            {
                TextBlock text => [TextOf(text)],
                TacticsMarker marker => marker.Texts,
                LineUpShirtPicture shirt => [shirt.Label ?? ""],
                IDrawsTexts drawn => drawn.Texts,
                _ => [],
            })
            .Where(text => text != ""),
    ];

    /// <summary>The visible controls of a kind, in the order of the views.</summary>
    public List<TControl> All<TControl>() where TControl : Control =>
        [.. Window.GetVisualDescendants().OfType<TControl>().Where(control => control.IsEffectivelyVisible)];

    public bool Shows(string nameOrText) => Matches<Control>(nameOrText).Any();

    /// <summary>The first visible control that goes by this name or text, in the top dialog before anywhere else.</summary>
    public TControl Find<TControl>(string nameOrText) where TControl : Control =>
        Matches<TControl>(nameOrText).FirstOrDefault() ?? throw NotFound($"No {typeof(TControl).Name} \"{nameOrText}\" is on show.");

    public Control Find(string nameOrText) => Find<Control>(nameOrText);

    /// <summary>The text of a control, with that of all its parts.</summary>
    public string Read(string name) => string.Join(' ', TextsIn(Find(name)));

    /// <summary>Clicks the first control of this name or text that the pointer can reach, scrolling to it if need be.</summary>
    public void Click(string nameOrText, bool settle = true) => Click(Reachable(nameOrText), settle);

    /// <param name="target">It must be enabled, and not be covered.</param>
    /// <param name="settle">False stops straight after the click, to look at what is under way.</param>
    public void Click(Control target, bool settle = true) => ClickAt(PointOf(target), settle);

    public void ClickAt(Point at, bool settle = true)
    {
        Window.MouseDown(at, MouseButton.Left);
        Window.MouseUp(at, MouseButton.Left);
        if (settle)
            Settle();
    }

    public void Drag(string from, string to) => Drag(Reachable(from), Reachable(to));

    /// <param name="from">What to pick up.</param>
    /// <param name="to">Where to let go of it.</param>
    /// <param name="seconds">How long the button is held.</param>
    /// <param name="beforeRelease">Runs while it is still held.</param>
    public void Drag(Control from, Control to, double seconds = 0.5, Action? beforeRelease = null)
    {
        var (start, end) = (PointOf(from), PointOf(to));
        Window.MouseDown(start, MouseButton.Left);
        foreach (var share in (double[])[0.3, 0.7, 1])
            Window.MouseMove(start + (end - start) * share, RawInputModifiers.LeftMouseButton);
        Clock.Ticks += TimeSpan.FromSeconds(seconds).Ticks;
        beforeRelease?.Invoke();
        Window.MouseUp(end, MouseButton.Left);
        Settle();
    }

    /// <summary>Types into whatever has the focus.</summary>
    public void Type(string text)
    {
        Window.KeyTextInput(text);
        Settle();
    }

    /// <summary>Types over the contents of a text box.</summary>
    public void Type(string textBox, string text)
    {
        var box = Find<TextBox>(textBox);
        Click(box);
        box.SelectAll();
        Press(PhysicalKey.Delete);
        Type(text);
    }

    public void Press(PhysicalKey key, RawInputModifiers modifiers = RawInputModifiers.None)
    {
        Window.KeyPressQwerty(key, modifiers);
        Window.KeyReleaseQwerty(key, modifiers);
        Settle();
    }

    public void Escape() => Press(PhysicalKey.Escape);

    static string TextOf(TextBlock block) => block.Inlines is { Count: > 0, Text: { } text } ? text : block.Text ?? "";

    static bool GoesBy(Control control, string wanted) =>
        control.Name == wanted
        || AutomationProperties.GetAutomationId(control) == wanted
        || (control is TextBlock block && wanted.Equals(TextOf(block), StringComparison.OrdinalIgnoreCase))
        || (control is ContentControl { Content: string content } && wanted.Equals(content, StringComparison.OrdinalIgnoreCase))
        || wanted.Equals(ToolTip.GetTip(control) as string, StringComparison.OrdinalIgnoreCase);

    static Control? ClickableAround(Visual part) =>
        part.GetSelfAndVisualAncestors().OfType<Control>().FirstOrDefault(control => control is Button or ListBoxItem or TableViewRow);

    IEnumerable<TControl> Matches<TControl>(string nameOrText) where TControl : Control => All<TControl>()
        .Where(control => GoesBy(control, nameOrText))
        .OrderByDescending(control => control.FindAncestorOfType<DialogFrame>() is { IsEnabled: true })
        .ThenByDescending(control => ClickableAround(control) is not null);

    Control Reachable(string nameOrText) =>
        Matches<Control>(nameOrText).FirstOrDefault(control => Reach(control) is not null)
        ?? throw NotFound($"\"{nameOrText}\" is {(Shows(nameOrText) ? "disabled or covered" : "not on show")}.");

    /// <summary>Whether the pointer can get at the control, uncovered and enabled.</summary>
    public bool CanReach(Control target) => Reach(target) is not null;

    Point PointOf(Control target) => Reach(target) ?? throw NotFound($"The {target.GetType().Name} is {WhyOutOfReach(target)}.");

    /// <summary>Says why <see cref="Reach"/> found no point, naming whatever lies over the control's centre.</summary>
    string WhyOutOfReach(Control target)
    {
        if (!target.IsEffectivelyEnabled)
            return "disabled";
        if (!target.IsEffectivelyVisible)
            return "hidden";
        if (target.TranslatePoint(new Rect(target.Bounds.Size).Center, Window) is not { } centre)
            return "not in the window";
        if (Window.InputHitTest(centre) is not Visual hit)
            return $"at {centre}, where nothing answers the pointer";

        var path = string.Join(" < ", hit.GetSelfAndVisualAncestors().Take(6).Select(visual => visual is Control { Name: { Length: > 0 } name } ? $"{visual.GetType().Name} {name}" : visual.GetType().Name));
        return $"covered at {centre} by {path}";
    }

    Point? Reach(Control target)
    {
        if (!target.IsEffectivelyEnabled)
            return null;

        target.BringIntoView();
        var whole = ClickableAround(target) ?? target;

        // The pointer finds what the last drawn scene shows, which the renderer commits on a thread of its own: on a busy machine
        // a control just scrolled into view can take a few drawing passes to be where its layout puts it.
        var passes = target.FindAncestorOfType<ScrollViewer>() is null ? 1 : ScenePassesForReach;
        for (var pass = 0; pass < passes; pass++)
        {
            Draw();
            if (target.TranslatePoint(new Rect(target.Bounds.Size).Center, Window) is not { } centre)
                return null;

            if (Window.InputHitTest(centre) is Visual hit
                && (hit == whole || whole.IsVisualAncestorOf(hit) || (whole == target && hit.IsVisualAncestorOf(target))))
                return centre;

            Thread.Sleep(pass);
        }

        return null;
    }

    const int ScenePassesForReach = 12;

    InvalidOperationException NotFound(string problem) => new($"{problem} The window reads: {string.Join(" | ", Texts.Take(150))}");
}
