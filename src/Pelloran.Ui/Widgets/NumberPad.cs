/*
 * Builds a long from digits, whether they come from its buttons or from text input. Digits,
 * Delete, Clear and Backspace all end in one method that takes the focus, sets Value and remembers
 * it. Comparing that memory with Value tells the next digit whether to append or to start afresh.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Data;
using Avalonia.Input;
using Avalonia.Layout;
using Material.Icons;
using Material.Icons.Avalonia;

namespace Pelloran.Ui;

/// <summary>
/// Enters a whole number with its ten digits, Delete and Clear, or with the keyboard while it has the focus. The first digit replaces a
/// preset value.
/// </summary>
public sealed class NumberPad : UserControl
{
    public static readonly StyledProperty<long> ValueProperty =
        AvaloniaProperty.Register<NumberPad, long>(nameof(Value), defaultBindingMode: BindingMode.TwoWay);

    public static readonly StyledProperty<long> MaximumProperty = AvaloniaProperty.Register<NumberPad, long>(nameof(Maximum), 999_999_999);

    long? lastTyped;

    public NumberPad()
    {
        Focusable = true;
        var keys = new UniformGrid { Columns = 3, RowSpacing = 4, ColumnSpacing = 4 };
        foreach (var digit in "123456789")
            keys.Children.Add(DigitKey(digit));
        keys.Children.Add(PadKey("Clear", Translation.GetText("clear-amount"), () => Enter(0)));
        keys.Children.Add(DigitKey('0'));
        keys.Children.Add(PadKey("Delete", new MaterialIcon { Kind = MaterialIconKind.BackspaceOutline }, Erase));
        Content = keys;
    }

    public long Value { get => GetValue(ValueProperty); set => SetValue(ValueProperty, value); }

    /// <summary>A digit that would take the value beyond this is ignored.</summary>
    public long Maximum { get => GetValue(MaximumProperty); set => SetValue(MaximumProperty, value); }

    /// <summary>False for anything but digits.</summary>
    public bool TryType(string? text)
    {
        // Mixed text such as 12a is refused whole, before any digit is added.
        if (string.IsNullOrEmpty(text) || !text.All(char.IsAsciiDigit))
            return false;

        Append(text);
        return true;
    }

    protected override void OnTextInput(TextInputEventArgs e) => e.Handled = TryType(e.Text);

    protected override void OnKeyDown(KeyEventArgs e)
    {
        if (e.Key != Key.Back)
            return;

        e.Handled = true;
        Erase();
    }

    Button DigitKey(char digit) => PadKey($"Num{digit}", $"{digit}", () => Append($"{digit}"));

    Button PadKey(string name, object face, Action press)
    {
        // The keys cannot take the focus, so the pad keeps it and the keyboard goes on working
        // after a click.
        var key = new Button
        {
            Name = name,
            Content = face,
            Focusable = false,
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Stretch,
        };
        key.Click += (_, _) => press();
        return key;
    }

    /// <summary>
    /// After a preset 500, typing 7 gives 7, and then 2 gives 72. Each digit is checked alone: with
    /// a maximum of 500, the text 5010 skips the 1 and ends at 500.
    /// </summary>
    void Append(string digits) => Enter(digits.Aggregate(
        lastTyped == Value ? Value : 0,
        (number, digit) => number * 10 + (digit - '0') is var longer && longer <= Maximum ? longer : number));

    /// <summary>
    /// Integer division drops the last digit, and the result counts as typed: a preset 500 becomes
    /// 50, and a 7 then makes 507.
    /// </summary>
    void Erase() => Enter(Value / 10);

    void Enter(long number)
    {
        Focus();
        SetCurrentValue(ValueProperty, number);
        lastTyped = Value;
    }
}
