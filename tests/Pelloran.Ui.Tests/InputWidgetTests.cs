/*
 * Tests the input widgets by sending pointer, wheel, key and text input to a headless window and
 * reading back their values, clicks and looks. Show gives the widget the stepped clock before
 * putting it in a window, and Pass then runs frames at 60 a second, so holds, repeats and easing
 * take exact simulated times. Tests of plain clicks and typing need no Pass, since their results
 * are read straight after the input.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Ui.Tests;

public class InputWidgetTests
{
    readonly SteppedClock clock = new();

    /// <summary>
    /// The button is given 1280 by 720 so that a press at (50, 50) lands on it. The second's wait
    /// after the tap shows that a released button does not go on repeating.
    /// </summary>
    [AvaloniaFact]
    public void A_hold_button_clicks_once_for_a_tap_and_ever_faster_while_held()
    {
        var clicks = 0;
        var button = new HoldButton { Width = 1280, Height = 720, Command = new RelayCommand(() => clicks++) };
        var window = Show(button);

        ThemedApp.Click(window, button);
        Pass(seconds: 1);
        Assert.Equal(1, clicks);

        window.MouseDown(new(50, 50), MouseButton.Left);
        Pass(seconds: 1);
        var afterOneSecond = clicks;
        Pass(seconds: 1);

        // The total still includes the tap, so the first second of holding gives 5 to 7 clicks and
        // the next 8 to 12.
        Assert.InRange(afterOneSecond, 6, 8);
        Assert.InRange(clicks - afterOneSecond, 8, 12);
    }

    /// <summary>
    /// With ClicksOnRelease a press does nothing for 0.2 seconds. Let go by then, it clicks once on
    /// release; held on, it clicks by 0.3 seconds and reaches 7 or 8 by 2.1.
    /// </summary>
    [AvaloniaFact]
    public void A_hold_button_that_clicks_on_release_steps_a_tap_as_it_is_let_go_and_a_hold_evenly_without_a_last_step()
    {
        var clicks = 0;
        var button = new HoldButton { Width = 1280, Height = 720, ClicksOnRelease = true, LowerLimit = 0.05, Command = new RelayCommand(() => clicks++) };
        var window = Show(button);

        window.MouseDown(new(50, 50), MouseButton.Left);
        Pass(seconds: 0.2);
        Assert.Equal(0, clicks);
        window.MouseUp(new(50, 50), MouseButton.Left);
        Assert.Equal(1, clicks);

        clicks = 0;
        window.MouseDown(new(50, 50), MouseButton.Left);
        Pass(seconds: 0.2);
        Assert.Equal(0, clicks);
        Pass(seconds: 0.1);
        Assert.Equal(1, clicks);
        Pass(seconds: 1.8);
        Assert.InRange(clicks, 7, 8);
        var held = clicks;
        // The hold has already clicked, so letting go must not add the click that a tap gets.
        window.MouseUp(new(50, 50), MouseButton.Left);
        Pass(seconds: 0.5);
        Assert.Equal(held, clicks);
    }

    /// <summary>
    /// Index counts from 0, so the panel starts on B and the click takes it to C. The arrow key
    /// then wraps to A, or stays on C and turns the right button off.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(true, "A", true)]
    [InlineData(false, "C", false)]
    public void A_selection_panel_wraps_round_only_when_allowed(bool allowOverflow, string expected, bool rightStaysOn)
    {
        var panel = new SelectionPanel { Options = ["A", "B", "C"], Index = 1, AllowOverflow = allowOverflow };
        var window = Show(panel);
        var (left, right) = (panel.GetVisualDescendants().OfType<HoldButton>().First(), panel.GetVisualDescendants().OfType<HoldButton>().Last());

        ThemedApp.Click(window, right);
        // Standing on the last option is not enough to turn the right button off; that takes a
        // step tried beyond it.
        Assert.True(left.IsEnabled && right.IsEnabled);
        window.KeyPressQwerty(PhysicalKey.ArrowRight, RawInputModifiers.None);
        window.KeyReleaseQwerty(PhysicalKey.ArrowRight, RawInputModifiers.None);

        Assert.Equal((expected, true, rightStaysOn), (panel.Text, left.IsEnabled, right.IsEnabled));
        window.KeyPressQwerty(PhysicalKey.ArrowLeft, RawInputModifiers.None);
        Assert.True(left.IsEnabled && right.IsEnabled);
    }

    /// <summary>
    /// The bound being set is the one that gives way, staying 1 clear of the other: a highest of 3
    /// over a lowest of 5 becomes 6, and a lowest of 25 under a highest of 20 becomes 19.
    /// </summary>
    [AvaloniaFact]
    public void A_range_of_numbers_keeps_its_lowest_below_its_highest_whichever_is_set()
    {
        var panel = new SelectionPanel { MinValue = 5, MaxValue = 3 };
        Show(panel);
        Assert.Equal((5, 6), (panel.MinValue, panel.MaxValue));

        panel.MaxValue = 20;
        panel.MinValue = 25;
        Assert.Equal((19, 20), (panel.MinValue, panel.MaxValue));
        // The lowest is 19, so 10 is raised to 20 and nothing changes.
        panel.MaxValue = 10;
        Assert.Equal((19, 20), (panel.MinValue, panel.MaxValue));
    }

    /// <summary>
    /// Arrow keys follow the pointer while text follows the focus, so the name ends as Alex
    /// although the panel stepped to B between its two halves.
    /// </summary>
    [AvaloniaFact]
    public void Pointing_at_a_selection_panel_gives_it_the_arrow_keys_and_leaves_a_name_being_typed_its_focus()
    {
        var (name, panel) = (new TextBox { Width = 200 }, new SelectionPanel { Options = ["A", "B", "C"] });
        var window = Show(new StackPanel { Width = 400, Children = { name, panel } });
        name.Focus();
        window.KeyTextInput("Al");

        // TranslatePoint wants a point in the panel's own coordinates, while Bounds is in its
        // parent's, so the position is taken off the centre.
        window.MouseMove(panel.TranslatePoint(panel.Bounds.Center - panel.Bounds.Position, window)!.Value);
        window.KeyPressQwerty(PhysicalKey.ArrowRight, RawInputModifiers.None);
        window.KeyReleaseQwerty(PhysicalKey.ArrowRight, RawInputModifiers.None);
        window.KeyTextInput("ex");
        Assert.Equal(("B", true, "Alex", true), (panel.Text, panel.IsSelected, name.Text, name.IsFocused));
        Assert.Equal(Palette.Accent, panel.BorderBrush);

        // The click takes the pointer to the name box, and the next arrow key must leave the panel
        // on B.
        ThemedApp.Click(window, name);
        window.KeyPressQwerty(PhysicalKey.ArrowRight, RawInputModifiers.None);
        window.KeyReleaseQwerty(PhysicalKey.ArrowRight, RawInputModifiers.None);
        Assert.Equal(("B", false), (panel.Text, panel.IsSelected));
        Assert.NotEqual(Palette.Accent, panel.BorderBrush);
    }

    /// <summary>
    /// Ten notches a tenth of a second apart give ten steps. Sixty in the same second count as one
    /// held turn and give 6 to 8.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0.1, 10, 10)]
    [InlineData(1 / 60.0, 6, 8)]
    public void A_wheel_steps_a_selection_panel_once_a_notch_and_a_held_turn_repeats_as_a_held_key(double gap, int least, int most)
    {
        var panel = new SelectionPanel { MinValue = 1, MaxValue = 100, AllowOverflow = false };
        var window = Show(panel);
        var centre = panel.TranslatePoint(panel.Bounds.Center - panel.Bounds.Position, window)!.Value;

        // Ten additions of 0.1 come to just under 1, so without the small margin an eleventh notch
        // would be turned.
        for (var turned = 0.0; turned < 1 - 1e-9; turned += gap)
        {
            window.MouseWheel(centre, new(0, 1));
            clock.Ticks += TimeSpan.FromSeconds(gap).Ticks;
        }

        Assert.InRange(panel.Index, least, most);
    }

    /// <summary>
    /// The bar is halfway, at 0.3, after 0.75 seconds, and must rest on 0.6 itself at the end, not
    /// merely close to it.
    /// </summary>
    [AvaloniaFact]
    public void A_meter_eases_to_its_value_and_ends_on_it()
    {
        var meter = new Meter { Value = 60 };
        Show(meter);

        Pass(seconds: 0.75);
        Assert.Equal(0.3, meter.Fraction, 0.02);
        Pass(seconds: 1);
        Assert.Equal(0.6, meter.Fraction, 1e-9);
    }

    /// <summary>
    /// The 1 replaces the preset 500, the x is ignored, and 1234 refuses the 5 because 12345 is
    /// over the maximum. Backspace then leaves 123.
    /// </summary>
    [AvaloniaFact]
    public void A_number_pad_takes_typed_digits_over_its_preset_value_up_to_its_maximum()
    {
        var pad = new NumberPad { Value = 500, Maximum = 9_999 };
        var window = Show(pad);
        pad.Focus();

        foreach (var key in "12x345")
            window.KeyTextInput($"{key}");
        window.KeyPressQwerty(PhysicalKey.Backspace, RawInputModifiers.None);

        Assert.Equal(123, pad.Value);
    }

    /// <summary>
    /// Focus empties the thousands field and gives it a border. Moving on to the last field puts
    /// the 5 into the value, pads it to 005 and takes the border away again.
    /// </summary>
    [AvaloniaFact]
    public void A_money_group_shows_its_field_only_while_it_is_typed_into()
    {
        var editor = new MoneyValueEditor { Value = 1_290_000, MaxAmount = 5_000_000 };
        Show(editor);
        var thousands = editor.GetVisualDescendants().OfType<TextBox>().ElementAt(1);
        Assert.Equal(("290", default(Thickness)), (thousands.Text, thousands.BorderThickness));

        thousands.Focus();
        Assert.Equal("", thousands.Text);
        Assert.NotEqual(default, thousands.BorderThickness);
        thousands.Text = "5";
        editor.GetVisualDescendants().OfType<TextBox>().Last().Focus();

        Assert.Equal((1_005_000, "005", default(Thickness)), (editor.Value, thousands.Text, thousands.BorderThickness));
    }

    /// <summary>
    /// Leading zeros vanish, deleting at 0 stays at 0, and a digit after a clear starts a new
    /// number.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Num5 Num0 Num0", 500)]
    [InlineData("Num0 Num0 Num7", 7)]
    [InlineData("Num1 Num2 Num3 Delete", 12)]
    [InlineData("Num9 Delete Delete", 0)]
    [InlineData("Num9 Num8 Clear Num4", 4)]
    public void A_number_pad_has_ten_digits_a_delete_and_a_clear(string presses, long expected)
    {
        var pad = new NumberPad();
        var window = Show(pad);
        var keys = pad.GetVisualDescendants().OfType<Button>().ToList();

        foreach (var name in presses.Split(' '))
            ThemedApp.Click(window, keys.Single(key => key.Name == name));

        Assert.Equal((12, expected), (keys.Count, pad.Value));
    }

    /// <summary>
    /// A 9 does not step up nor a 0 down, so the first two amounts stay as they are. The millions
    /// step as one number, from 99 to 100, and stop at 999.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(1_290_000, 10_000, +1, 1_290_000)]
    [InlineData(1_290_000, 1_000, -1, 1_290_000)]
    [InlineData(99_290_000, 1_000_000, +1, 100_290_000)]
    [InlineData(999_000_000, 1_000_000, +1, 999_000_000)]
    public void A_money_digit_steps_without_carrying(int amount, int unit, int direction, int expected)
    {
        var editor = new MoneyValueEditor { Value = amount };

        editor.Step(unit, direction);

        Assert.Equal(expected, editor.Value);
    }

    /// <summary>
    /// The shirt covers 0 to 100 and the bench 200 to 300, so a release at 150 falls in the gap.
    /// Outcomes are appended, so a tap and a drop from one release would both show.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(50, "tap shirt")]
    [InlineData(250, "drop shirt on bench")]
    [InlineData(150, "")]
    public void An_item_is_tapped_dropped_on_a_target_or_left_where_it_was(double releaseX, string expected)
    {
        var outcome = "";
        var window = Show(new DragDropController
        {
            TapCommand = new RelayCommand<string>(item => outcome += $"tap {item}"),
            DropCommand = new RelayCommand<Drop>(drop => outcome += $"drop {drop?.Item} on {drop?.Target}"),
            Children = { new Canvas { Children = { Tile(0, DragDropController.ItemProperty, "shirt"), Tile(200, DragDropController.TargetProperty, "bench") } } },
        });

        window.MouseDown(new(50, 50), MouseButton.Left);
        window.MouseMove(new(releaseX, 50));
        window.MouseUp(new(releaseX, 50), MouseButton.Left);

        Assert.Equal(expected, outcome);
    }

    /// <summary>
    /// The window covers 100 to 300 both ways and is pulled by its top left corner 391 right and 50
    /// up. The width stops at 50 with the right edge still at 300, so X is 250; the height grows to
    /// 250 with the bottom still at 300.
    /// </summary>
    [AvaloniaFact]
    public void A_floating_window_keeps_its_far_corner_when_resized_to_its_limit()
    {
        var floating = new FloatingWindow { Width = 200, Height = 200, Resizable = true };
        var window = Show(new Canvas { Children = { floating } });
        floating.MoveWindow(new(100, 100));

        window.MouseDown(new(109, 102), MouseButton.Left);
        window.MouseMove(new(500, 52));

        Assert.Equal(new Rect(250, 50, 50, 250), new Rect(floating.Position, new Size(floating.Width, floating.Height)));
    }

    /// <summary>
    /// At 28 both words fit a width of 600 together, and Leeds Trinity fits 150 as two lines, but
    /// Bournemouth alone is too wide for 150 and forces a smaller size.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(600, "Bournemouth Pines", false)]
    [InlineData(150, "Bournemouth Pines", true)]
    [InlineData(150, "Leeds Trinity", false)]
    public void Fitted_text_breaks_only_between_words_and_is_set_smaller_where_a_word_would_not_fit(double width, string text, bool isSmaller)
    {
        var fitted = new WordFittingText { Text = text, Width = width, TextWrapping = Avalonia.Media.TextWrapping.Wrap, FontSize = 28 };
        Show(new StackPanel { Children = { fitted } });
        Pass(seconds: 0.1);

        // The end is capped at the text's length, so a line that reports more characters than
        // remain cannot push the range past it.
        var lines = fitted.TextLayout.TextLines.Select(line => text[line.FirstTextSourceIndex..Math.Min(text.Length, line.FirstTextSourceIndex + line.Length)].Trim());
        // A word broken in the middle would be neither one of the words nor the whole text.
        Assert.All(lines, line => Assert.Contains(line, text.Split(' ').Append(text)));
        Assert.Equal(isSmaller, fitted.FontSize < 28);
    }

    /// <summary>
    /// The background matters: Avalonia does not hit test the inside of a border that has none, and
    /// the pointer would miss the tile.
    /// </summary>
    static Border Tile(double left, AvaloniaProperty role, string name) =>
        new() { Width = 100, Height = 100, Background = Palette.Raised, [Canvas.LeftProperty] = left, [role] = name };

    /// <summary>
    /// The clock is set before the widget enters the window, so whatever starts on being attached
    /// already runs on stepped time.
    /// </summary>
    Window Show(Control widget)
    {
        widget.SetValue(FrameTicker.ClockProperty, clock);
        return ThemedApp.Show(widget);
    }

    void Pass(double seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            // Whole-number division drops a fraction of a tick, so sixty frames come to 40 ticks
            // short of a full second.
            clock.Ticks += TimeSpan.TicksPerSecond / 60;
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
            Avalonia.Threading.Dispatcher.UIThread.RunJobs();
        }
    }
}
