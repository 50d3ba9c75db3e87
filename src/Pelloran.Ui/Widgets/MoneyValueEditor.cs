/*
 * Edits one int amount through three text fields, for millions, thousands and units, each between
 * a row of up buttons and a row of down buttons. Value is the single source: buttons and typed
 * text both compute a new Value, and its property change rewrites the fields. Typed text counts
 * only on Enter or when the field loses the focus. An amount above the maximum is still accepted
 * and only changes colour.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Data;
using Avalonia.Input;
using Avalonia.Layout;
using Material.Icons;
using Material.Icons.Avalonia;

namespace Pelloran.Ui;

/// <summary>
/// Enters up to nine digits of money: each lower digit and the count of millions has its own steppers, and each group of three
/// digits can be typed over. The amount shows red while it exceeds <see cref="MaxAmount"/>.
/// </summary>
public sealed class MoneyValueEditor : UserControl
{
    public static readonly StyledProperty<int> ValueProperty =
        AvaloniaProperty.Register<MoneyValueEditor, int>(nameof(Value), defaultBindingMode: BindingMode.TwoWay);

    public static readonly StyledProperty<double> MaxAmountProperty = AvaloniaProperty.Register<MoneyValueEditor, double>(nameof(MaxAmount));

    const int Million = 1_000_000;
    const int Thousand = 1_000;

    readonly List<(TextBox Field, int Unit)> groups = [];

    public MoneyValueEditor()
    {
        Content = new StackPanel { Orientation = Orientation.Horizontal, Spacing = 8, Children = { Group(Million), Group(Thousand), Group(1) } };
        // Default values raise no property change, so the first text is written here, once the
        // groups exist.
        ShowValue();
    }

    public int Value { get => GetValue(ValueProperty); set => SetValue(ValueProperty, value); }

    /// <summary>What can be afforded, such as the club's balance.</summary>
    public double MaxAmount { get => GetValue(MaxAmountProperty); set => SetValue(MaxAmountProperty, value); }

    /// <summary>Steps the digit worth <paramref name="unit"/>, or the count of millions. Nothing wraps round or carries.</summary>
    public void Step(int unit, int direction)
    {
        var positions = unit == Million ? Thousand : 10;
        // With 1,950,000 and a unit of 100,000 the digit is 19 % 10 = 9; stepping up gives 10,
        // which is refused rather than carried into the millions.
        var stepped = Value / unit % positions + direction;
        if (stepped >= 0 && stepped < positions)
            SetCurrentValue(ValueProperty, Value + direction * unit);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ValueProperty || change.Property == MaxAmountProperty)
            ShowValue();
    }

    StackPanel Group(int unit)
    {
        var field = new TextBox { MaxLength = 3, FontSize = TypeScale.Title, TextAlignment = Avalonia.Media.TextAlignment.Center };
        HideField(field);
        field.GotFocus += (_, _) =>
        {
            // Dropping the local values lets the theme's own background and border show while
            // typing.
            field.ClearValue(BackgroundProperty);
            field.ClearValue(BorderThicknessProperty);
            field.Clear();
        };
        field.LostFocus += (_, _) =>
        {
            HideField(field);
            ApplyTyped(field, unit);
        };
        field.KeyDown += (_, e) =>
        {
            if (e.Key == Key.Enter)
                ApplyTyped(field, unit);
        };
        groups.Add((field, unit));

        return new()
        {
            Width = 108,
            Children = { Steppers(unit, +1, MaterialIconKind.ChevronUp), field, Steppers(unit, -1, MaterialIconKind.ChevronDown) },
        };
    }

    /// <summary>Until it is clicked into, a group's field shows its digits and nothing of itself.</summary>
    static void HideField(TextBox field)
    {
        field.Background = Avalonia.Media.Brushes.Transparent;
        field.BorderThickness = default;
    }

    StackPanel Steppers(int groupUnit, int direction, MaterialIconKind arrow)
    {
        var row = new StackPanel { Orientation = Orientation.Horizontal, HorizontalAlignment = HorizontalAlignment.Center };
        int[] units = groupUnit == Million ? [Million] : [100 * groupUnit, 10 * groupUnit, groupUnit];
        foreach (var unit in units)
        {
            var stepper = new Button { Classes = { "icon" }, Content = new MaterialIcon { Kind = arrow } };
            stepper.Click += (_, _) => Step(unit, direction);
            row.Children.Add(stepper);
        }

        return row;
    }

    void ApplyTyped(TextBox field, int unit)
    {
        // Only this group's share is swapped: 7 typed over the thousands of 12,345,678 adds (7 -
        // 345) * 1,000 and gives 12,007,678. Empty text or a sign fails to parse and leaves Value
        // alone.
        if (int.TryParse(field.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var typed))
            SetCurrentValue(ValueProperty, Value + (typed - Value / unit % Thousand) * unit);

        // Needed even when Value stays the same, since no property change then rewrites the field:
        // one left blank, or holding 7, must go back to 007.
        ShowValue();
    }

    void ShowValue()
    {
        foreach (var (field, unit) in groups)
        {
            // The lower groups are padded to three digits, so 1,005,000 reads 1 005 000.
            field.Text = (Value / unit % Thousand).ToString(unit == Million ? "0" : "000", CultureInfo.InvariantCulture);
            field.Foreground = Value > MaxAmount ? Constants.COLOUR_RED.ToBrush() : Palette.Text;
        }
    }
}
