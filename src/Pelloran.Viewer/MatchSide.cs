using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Pelloran.Viewer;

/// <summary>One of the two clubs, in the colours that it wears today.</summary>
/// <param name="Key">"home" or "away".</param>
public sealed record MatchSide(string Key, SeFixtureInfoTeamData Sheet, Rgba First, Rgba Second)
{
    /// <summary>Anything darker is lost on the overlay's surfaces.</summary>
    const double LeastBrightness = 76;

    public int ClubID => Sheet.clubDataID;

    public string Name => Club.GetName(ClubID);

    public string ShortName => Club.GetShortName(ClubID).InCapitals();

    public IBrush FirstBrush { get; } = First.ToBrush();

    public IBrush SecondBrush { get; } = Second.ToBrush();

    /// <summary>The first colour, light enough for a bar on a dark card.</summary>
    public ISolidColorBrush Tint { get; } = new ImmutableSolidColorBrush(Lifted(First.ToColor()));

    public string ShortNameOf(int playerNum) => Sheet.FindPlayer(playerNum) is { } player ? Player.GetShortName(player.id) : "";

    static Color Lifted(Color colour)
    {
        var brightness = Palette.Brightness(colour);
        return Sketch.Mix(colour, Colors.White, Math.Max(0, (LeastBrightness - brightness) / (256 - brightness)));
    }
}
