/*
 * Holds one logo control, chosen by the fixture's competition and made anew when the fixture or
 * the height changes.
 */
using Avalonia;
using Avalonia.Controls;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>The logo of the competition that a fixture belongs to. A play-off has its league's, and a friendly the game's own.</summary>
public sealed class CompetitionLogo : Decorator
{
    public static readonly StyledProperty<Fixture?> FixtureProperty = FixtureRow.FixtureProperty.AddOwner<CompetitionLogo>();

    /// <summary>
    /// Height has no number by default, and LogoOf needs one to size the logo.
    /// </summary>
    static CompetitionLogo() => HeightProperty.OverrideDefaultValue<CompetitionLogo>(24);

    public Fixture? Fixture { get => GetValue(FixtureProperty); set => SetValue(FixtureProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // The logo takes its height once, when made, so a new height needs a new logo. No fixture
        // leaves the control empty.
        if (change.Property == FixtureProperty || change.Property == HeightProperty)
            Child = Fixture is { } match ? LogoOf(match) : null;
    }

    /// <summary>
    /// Cups and continental competitions are matched before the league test; whatever is left gets
    /// the game's logo, sized by its width.
    /// </summary>
    Control LogoOf(Fixture match) => match.competitiontype switch
    {
        CONST_COMPETITION_TYPE_CUP => new CupLogo { Id = match.competitionid, Height = Height },
        CONST_COMPETITION_TYPE_CONTINENTAL => new ContinentalLogo { Id = match.competitionid, Height = Height },
        _ when match.IsOfLeague => new LeagueLogo { Id = match.competitionid, Height = Height },
        _ => new GameLogo { Width = Height },
    };
}
