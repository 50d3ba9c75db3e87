namespace Pelloran.Career;

// A played fixture's sides and events. The save file does not hold them: they go to the history store, and come back when first read.
public sealed partial class Fixture
{
    FixtureClub[]? sides;
    FixtureEvents? events;

    /// <summary>Whether the sides are in memory.</summary>
    public bool HasSides => sides is not null;

    /// <summary>The team sheets and statistics: home, then away.</summary>
    public FixtureClub[] fixtureClubs => sides ??= RestoreSides();

    public FixtureEvents Events => events ??= CanBeRestored ? Game.instance.Ports.History.GetEventsForFixture(fixtureID) : new();

    public List<Goal> goal => Events.goal;
    public List<Assist> assist => Events.assist;
    public List<GameEvent> yellow => Events.yellow;
    public List<GameEvent> red => Events.red;
    public List<Injury> injury => Events.injury;
    public List<Sub> sub => Events.sub;

    bool IsStored => isPlayed && fixtureID != NotStored;

    /// <summary>Row ids start again each season, so a fixture that a message or an old cup has kept may name another match's row.</summary>
    bool CanBeRestored => IsStored && Game.instance.Ports.History.Holds(this);

    /// <summary>Gives the fixture two empty sides and no events, ready for a result.</summary>
    public void InitPreMatch() => (sides, events) = (EmptySides(), new());

    /// <summary>Frees the sides and events of a stored fixture, unless it is one of the user's.</summary>
    public void ClearSQL()
    {
        if (IsStored && !IsForClub(Game.GetCurrentUserClubID()))
            (sides, events) = (null, null);
    }

    FixtureClub[] EmptySides() => [new() { clubId = homeClubId }, new() { clubId = awayClubId }];

    FixtureClub[] RestoreSides()
    {
        var restored = EmptySides();
        foreach (var side in CanBeRestored ? Game.instance.Ports.History.GetClubRecsForFixture(fixtureID) : [])
            restored[side.clubId == homeClubId ? Home : Away] = side;
        return restored;
    }
}
