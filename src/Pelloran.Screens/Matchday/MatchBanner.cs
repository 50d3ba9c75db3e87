using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Screens;

/// <summary>The two clubs of a match, in their colours, either side of its score or its kick-off time.</summary>
public sealed class MatchBanner(Fixture fixture) : ViewModel
{
    const byte WashAlpha = 0x58;

    public Fixture Fixture => fixture;

    public string HomeName { get; } = Club.GetName(fixture.homeClubId);

    public string AwayName { get; } = Club.GetName(fixture.awayClubId);

    public required string Competition { get; init; }

    public required string Headline { get; init; }

    public required string Detail { get; init; }

    public IBrush Wash => new LinearGradientBrush
    {
        EndPoint = new(1, 0, RelativeUnit.Relative),
        GradientStops =
            [Stop(Fixture.Home, WashAlpha, 0), Stop(Fixture.Home, 0, 0.45), Stop(Fixture.Away, 0, 0.55), Stop(Fixture.Away, WashAlpha, 1)],
    };

    GradientStop Stop(int side, byte alpha, double offset) =>
        new((Club.GetHomePrimaryColour(fixture.clubId[side]) with { A = alpha }).ToColor(), offset);
}

/// <summary>A new banner takes over the one already on show rather than building its badges again.</summary>
public sealed partial class MatchBannerView : UserControl, ISpareView
{
    public MatchBannerView() => InitializeComponent();
}
