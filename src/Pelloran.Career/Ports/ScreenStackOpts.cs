namespace Pelloran.Career;

/// <summary>What a screen is opened with. It stays with the screen on the back stack.</summary>
public abstract record ScreenStackOpts;

/// <summary>Lists the fixture set at this index of the schedule.</summary>
public sealed record MatchdayResultsFixturesScreenStackOpts(int scheduleIndex) : ScreenStackOpts;

public sealed record MatchPreviewScreenStackOpts(int[] homeLineup, int[] awayLineup) : ScreenStackOpts;

public sealed record MatchReportScreenStackOpts(Fixture fixture, int tabIndex = 0) : ScreenStackOpts;

/// <summary>Shows the draw of a domestic cup.</summary>
public sealed record CupDrawScreenStackOpts(Cup cup) : ScreenStackOpts;

/// <summary>Shows the draw of a continental competition.</summary>
public sealed record ContinentalDrawScreenStackOpts(ContinentalComp competition) : ScreenStackOpts;

public sealed record ContinentalCompScreenStackOpts(int CompID) : ScreenStackOpts;

/// <summary>Opens a facility on its upgrade tree or on its activity.</summary>
public sealed record FacilityScreenStackOpts(int forceScreen) : ScreenStackOpts;

/// <summary>Opens the shop on a page, and its boosts page on the packs of one kind of boost.</summary>
public sealed record ShopScreenStackOpts(ShopPage Page, BoostKind? Boost = null) : ScreenStackOpts
{
    /// <summary>The page that the shop shows. There is none for buying credits or bundles, which come with manager levels and free packs.</summary>
    public ShopPage ShownPage => Page is ShopPage.Spotlight or ShopPage.Boosts or ShopPage.Cash ? Page : ShopPage.Front;
}

/// <summary>The shop's pages, in the order of its tabs.</summary>
public enum ShopPage
{
    Front,
    Bundles,
    Spotlight,
    Boosts,
    Credits,
    Cash,
}
