using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>A rating or attribute out of 100 in its colour. A negative one is hidden from the user, and reads "??".</summary>
public sealed class RatingPill : Decorator
{
    public static readonly StyledProperty<int> ValueProperty = AvaloniaProperty.Register<RatingPill, int>(nameof(Value), Attributes.Hidden);

    readonly Pill plate = new();

    public RatingPill()
    {
        Child = plate;
        Draw();
    }

    public int Value { get => GetValue(ValueProperty); set => SetValue(ValueProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ValueProperty)
            Draw();
    }

    /// <summary>What the pill shows for <paramref name="value"/>, and in which colour.</summary>
    public static (string Text, Rgba Colour) PlateOf(int value) => value < 0
        ? (AttributesFunctions.GetHiddenAttributeDisplayString(), Constants.attributeGreyColour)
        : ($"{value}", Attributes.getAttributeValueColour(value));

    void Draw() => (plate.Text, plate.Colour) = PlateOf(Value);
}
