/*
 * Paints a border with a slanted gradient that runs from the left club's tint through the plain
 * surface to the right club's, and is rebuilt when either id changes.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>A card's surface tinted with a club's colour from its left edge, and with another club's from its right.</summary>
public sealed class ClubWash : Border
{
    public static readonly StyledProperty<int> LeftClubProperty = AvaloniaProperty.Register<ClubWash, int>(nameof(LeftClub));
    public static readonly StyledProperty<int> RightClubProperty = AvaloniaProperty.Register<ClubWash, int>(nameof(RightClub));

    const double Tint = 0.32;
    const double PaleTint = 0.14;

    public ClubWash() => (CornerRadius, Background) = (new(10), Palette.Surface);

    public int LeftClub { get => GetValue(LeftClubProperty); set => SetValue(LeftClubProperty, value); }

    public int RightClub { get => GetValue(RightClubProperty); set => SetValue(RightClubProperty, value); }

    /// <summary>The club's first vivid home colour or, without one, the lighter: black would not show.</summary>
    public static Color ColourOf(int clubID) => Game.Current?.g_ClubData.GetValueOrDefault(clubID) is { } club
        ? new[] { club.HomeColour1, club.HomeColour2 }.Select(hex => Rgba.FromHex(hex).ToColor()).MaxBy(Prominence)
        : Palette.Surface.Color;

    /// <summary>
    /// Club colours are read only at this moment. An id set while there is no current game, or one
    /// without a club, gives the plain surface colour.
    /// </summary>
    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != LeftClubProperty && change.Property != RightClubProperty)
            return;

        // Without a right club the surface stop moves from the middle to the far end, so the left
        // tint fades over the full width.
        Background = new LinearGradientBrush
        {
            StartPoint = new(0, 0.3, RelativeUnit.Relative),
            EndPoint = new(1, 0.7, RelativeUnit.Relative),
            GradientStops = [new(Tinted(LeftClub), 0), new(Palette.Surface.Color, RightClub == 0 ? 1 : 0.5), new(Tinted(RightClub), 1)],
        };
    }

    static bool IsVivid(Color colour) => colour.ToHsv() is { S: > 0.3, V: > 0.3 };

    /// <summary>
    /// A vivid colour outranks any brightness. When both are vivid they tie, and MaxBy keeps the
    /// first.
    /// </summary>
    static double Prominence(Color colour) => IsVivid(colour) ? double.MaxValue : Palette.Brightness(colour);

    /// <summary>
    /// A colour with a saturation of 0.2 is not vivid, so it is mixed in at 0.14 rather than 0.32.
    /// </summary>
    static Color Tinted(int clubID)
    {
        var colour = ColourOf(clubID);
        return Sketch.Mix(Palette.Surface.Color, colour, IsVivid(colour) ? Tint : PaleTint);
    }
}
