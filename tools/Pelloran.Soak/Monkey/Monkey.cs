using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Pelloran.Screens;
using Pelloran.Ui;

namespace Pelloran.Soak;

/// <summary>
/// A player who does anything at all: clicks, types, drags and presses Escape at random on whatever the window lets him reach, and
/// after each action reads every text on show.
/// </summary>
sealed class Monkey(HeadlessGame game, int seed)
{
    /// <summary>Real seconds of a match that go by with each action while one is on show.</summary>
    const double MatchSecondsPerAction = 5;

    // The chances of each kind of action, in percent; the rest are clicks and typing. Continue is favoured so that the days go by.
    const int EscapePercent = 5;
    const int ContinuePercent = 30;
    const int DragPercent = 5;

    /// <summary>The top bar's button that moves the career on.</summary>
    const string ContinueName = "ContinueBtn";

    /// <summary>How many candidates are tried before the monkey decides that nothing can be reached.</summary>
    const int MostTries = 40;

    /// <summary>Texts typed into boxes: ordinary, empty, numeric, too long, far from ASCII, and hostile to paths and markup.</summary>
    static readonly string[] Typed =
        ["Sam Archer", "", "0", "-7", "99999999999999", new string('W', 300), "Åsa Ñúñez 李雷", "../..\\con", "<b>&amp;</b>", "  "];

    readonly Random random = new(seed);

    public HashSet<string> ScreensSeen { get; } = [];

    public HashSet<string> DialogsSeen { get; } = [];

    public int DaysPlayed { get; private set; }

    /// <summary>Set when the window has come to a state that no input leaves.</summary>
    public bool IsStuck { get; private set; }

    Window Window => game.Window;

    /// <summary>Does one thing, lets the game come to rest, and looks at what it shows.</summary>
    public string Act()
    {
        if (game.IsClosed)
        {
            game.Relaunch();
            return "relaunch";
        }

        var (career, date) = (Game.Current, Game.Current?.CurrentDate);
        var action = ActOnce();
        game.Settle();
        if (game.Match is not null)
            game.Watch(MatchSecondsPerAction);
        if (action == $"click {ContinueName}")
            CountDays(career, date);
        Look();
        return action;
    }

    string ActOnce()
    {
        var reachable = Reachable();
        if (reachable.Count == 0)
        {
            Press(PhysicalKey.Escape);
            game.Settle();
            IsStuck = !game.IsClosed && Reachable().Count == 0;
            return "Escape, with nothing to press";
        }

        var roll = random.Next(100);
        if (roll < EscapePercent)
        {
            Press(PhysicalKey.Escape);
            return "Escape";
        }

        if (roll < EscapePercent + ContinuePercent && reachable.Find(control => control.Name == ContinueName) is { } next)
            return Click(next);

        if (roll < EscapePercent + ContinuePercent + DragPercent && reachable.Count > 1)
            return Drag(reachable[random.Next(reachable.Count)], reachable[random.Next(reachable.Count)]);

        var target = reachable[random.Next(reachable.Count)];
        return target is TextBox box ? TypeInto(box) : Click(target);
    }

    /// <summary>A random sample of the controls that are enabled, on show and not covered, in the order of the views.</summary>
    List<Control> Reachable()
    {
        List<Control> candidates =
        [
            .. Window.GetVisualDescendants().OfType<Control>()
                .Where(control => IsPressable(control) && control.IsEffectivelyVisible && control.IsEffectivelyEnabled),
        ];
        List<Control> reachable = [];
        for (var tries = 0; tries < MostTries && candidates.Count > 0; tries++)
        {
            var index = random.Next(candidates.Count);
            var candidate = candidates[index];
            candidates.RemoveAt(index);
            if (PointOf(candidate) is not null)
                reachable.Add(candidate);
        }

        // Continue is what moves the career on, so it is always in the draw when it can be pressed.
        if (reachable.All(control => control.Name != ContinueName)
            && candidates.Find(control => control.Name == ContinueName) is { } next && PointOf(next) is not null)
            reachable.Add(next);
        return reachable;
    }

    /// <summary>For a state in which nothing can be reached: what stands between the pointer and the controls that would take it.</summary>
    public string Obstacles()
    {
        var candidates = Window.GetVisualDescendants().OfType<Control>()
            .Where(control => IsPressable(control) && control.IsEffectivelyVisible && control.IsEffectivelyEnabled).ToList();
        var met = candidates.Take(3).Select(control => Centre(control) is not { } centre ? $"{Describe(control)} is not in the window"
            : !new Rect(Window.ClientSize).Contains(centre) ? $"{Describe(control)} lies outside the window, at {centre}"
            : Window.InputHitTest(centre) is Visual hit ? $"a click on {Describe(control)} meets {Trail(hit)}"
            : $"a click on {Describe(control)} meets nothing");
        return $"{candidates.Count} controls are enabled and on show; {string.Join("; ", met)}; the screen is {game.Frame.SlideOffset:0.##} of its width off";
    }

    /// <summary>A visual and the named controls that hold it, innermost first.</summary>
    static string Trail(Visual hit) => string.Join(" in ", hit.GetSelfAndVisualAncestors().OfType<Control>()
        .Where(control => control == hit || control.Name is not null || control is UserControl).Take(4)
        .Select(control => control.Name ?? control.GetType().Name));

    static bool IsPressable(Control control) =>
        control is Button or ListBoxItem or TextBox or Slider or StepSlider or ComboBox or ComboBoxItem or TabItem or TableViewRow
        && !(control is Button && control.FindAncestorOfType<ScrollBar>() is not null);

    string Click(Control target)
    {
        if (PointOf(target) is not { } at)
            return $"missed {Describe(target)}";

        Window.MouseDown(at, MouseButton.Left);
        Window.MouseUp(at, MouseButton.Left);
        return $"click {Describe(target)}";
    }

    string TypeInto(TextBox box)
    {
        var text = Typed[random.Next(Typed.Length)];
        Click(box);
        box.SelectAll();
        Press(PhysicalKey.Delete);
        if (text != "")
            Window.KeyTextInput(text);
        if (random.Next(2) == 0)
            Press(PhysicalKey.Enter);
        return $"type \"{(text.Length > 20 ? text[..20] + "…" : text)}\" into {Describe(box)}";
    }

    string Drag(Control from, Control to)
    {
        if ((PointOf(from), PointOf(to)) is not ({ } start, { } end))
            return $"missed a drag from {Describe(from)}";

        Window.MouseDown(start, MouseButton.Left);
        foreach (var share in (double[])[0.3, 0.7, 1])
            Window.MouseMove(start + (end - start) * share, RawInputModifiers.LeftMouseButton);
        game.Clock.Ticks += TimeSpan.TicksPerSecond / 2;
        Window.MouseUp(end, MouseButton.Left);
        return $"drag {Describe(from)} onto {Describe(to)}";
    }

    void Press(PhysicalKey key)
    {
        Window.KeyPressQwerty(key, RawInputModifiers.None);
        Window.KeyReleaseQwerty(key, RawInputModifiers.None);
    }

    /// <summary>The middle of a control, scrolled into view if need be, if a click there would reach it.</summary>
    Point? PointOf(Control target)
    {
        if (HitPoint(target) is { } at)
            return at;

        // A virtualised list recycles its rows as it scrolls, so what lies in a row out of view is left where it is.
        if (target is TableViewRow || target.FindAncestorOfType<VirtualizingPanel>() is not null)
            return null;

        // Drawing is what costs, so the window is drawn again only when scrolling has moved the control.
        var before = Centre(target);
        target.BringIntoView();
        Window.UpdateLayout();
        if (Centre(target) == before)
            return null;

        game.Draw();
        return HitPoint(target);
    }

    Point? Centre(Control target) => target.TranslatePoint(new Rect(target.Bounds.Size).Center, Window);

    /// <summary>The middle of a control as the window shows it now, if a click there would reach it.</summary>
    Point? HitPoint(Control target)
    {
        if (!target.IsEffectivelyVisible || Centre(target) is not { } centre
            || Window.InputHitTest(centre) is not Visual hit)
            return null;

        var whole = target.GetSelfAndVisualAncestors().OfType<Control>()
            .FirstOrDefault(control => control is Button or ListBoxItem or TableViewRow) ?? target;
        return hit == whole || whole.IsVisualAncestorOf(hit) || (whole == target && hit.IsVisualAncestorOf(target)) ? centre : null;
    }

    /// <summary>Counts the days that Continue has moved a career on; a save that is loaded or a career begun moves no day.</summary>
    void CountDays(Game? career, DateTime? before)
    {
        if (career is not null && career == Game.Current && before is { } then && then != default && career.CurrentDate > then)
            DaysPlayed += (career.CurrentDate.Date - then.Date).Days;
    }

    /// <summary>Notes where the monkey is, and proofreads every text on show.</summary>
    void Look()
    {
        if (game.IsClosed)
            return;

        ScreensSeen.Add(ScreenName());
        if (game.Frame.Modals.Top is { } dialog)
            DialogsSeen.Add(dialog.GetType().Name);

        var where = $"On {Where}, a text";
        foreach (var block in Window.GetVisualDescendants().OfType<TextBlock>().Where(block => block.IsEffectivelyVisible && !IsSeeThrough(block)))
        {
            var text = block.Inlines is { Count: > 0, Text: { } inlines } ? inlines : block.Text ?? "";
            if (text != "" && !IsTypedByTheUser(text) && !IsUsersOwnMessage(block, text))
                game.Findings.Proofread(text, where);
        }

        foreach (var drawn in Window.GetVisualDescendants().OfType<Visual>().Where(visual => visual is IDrawsTexts && visual.IsEffectivelyVisible))
        {
            foreach (var text in ((IDrawsTexts)drawn).Texts.Where(text => text != "" && !IsTypedByTheUser(text)))
                game.Findings.Proofread(text, where);
        }
    }

    /// <summary>A text under a wholly transparent parent only keeps room on its screen: nobody reads it.</summary>
    static bool IsSeeThrough(Visual visual) => visual.GetSelfAndVisualAncestors().Any(ancestor => ancestor.Opacity == 0);

    /// <summary>The kind of screen on show.</summary>
    string ScreenName() => game.Frame.ShownScreen?.GetType().Name ?? game.Frame.Scene?.GetType().Name ?? "nothing";

    /// <summary>The screen on show, and the top dialog if there is one.</summary>
    public string Where =>
        game.IsClosed ? "a closed window" : $"{ScreenName()}{(game.Frame.Modals.Top is { } top ? $" in {top.GetType().Name}" : "")}";

    /// <summary>What the monkey typed may come back on show as it stands, and is not the game's to mend.</summary>
    static bool IsTypedByTheUser(string text) => Typed.Any(typed => typed.Trim() != "" && text.Contains(typed, StringComparison.Ordinal));

    /// <summary>
    /// A message of the user's support ticket reads as he sent it, and a bug report may be sent empty or as a bare line break, which
    /// the monkey's Enter types.
    /// </summary>
    static bool IsUsersOwnMessage(TextBlock block, string text) => block.DataContext is TicketMessageRow { IsCust: true } row && row.Text == text;

    static string Describe(Control control) =>
        control.Name ?? AutomationProperties.GetAutomationId(control) ?? (control as ContentControl)?.Content as string
        ?? ToolTip.GetTip(control) as string ?? control.GetType().Name;
}
