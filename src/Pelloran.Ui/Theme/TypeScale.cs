using Avalonia.Media;

namespace Pelloran.Ui;

public static class TypeScale
{
    public const double Label = 11;
    public const double Content = 14;
    public const double Heading = 18;
    public const double Title = 28;

    /// <summary>A score that is the subject of the whole screen.</summary>
    public const double Display = 48;

    public static FontFamily Family { get; } = new("fonts:Inter#Inter, $Default");
}
