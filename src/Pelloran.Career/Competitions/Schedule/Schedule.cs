namespace Pelloran.Career;

/// <summary>Every fixture of the world.</summary>
public sealed partial class Schedule
{
    /// <summary>In strictly rising order of date. A set may be empty.</summary>
    public FixtureSetList schedule = [];

    /// <summary>The date of the earliest set that may still hold a fixture to settle.</summary>
    public DateTime UnplayedScheduleDate;

    /// <summary>The date of the earliest set with an unplayed fixture that the user follows.</summary>
    public DateTime UnplayedScheduleDateForDisplay;
}

/// <summary>A whole schedule, day by day.</summary>
public sealed class FixtureSetList : SaveableList<FixtureSet>;

/// <summary>The fixtures that kick off at one date and hour.</summary>
public sealed partial class FixtureSet
{
    public DateTime Date;
    public List<Fixture> Fixtures = [];
}

/// <summary>One round, or one leg of a round, of a cup or a group. It shares its fixtures with the schedule.</summary>
public sealed partial class Turn
{
    public DateTime Date;
    public List<Fixture> Fixture = [];

    public int NumFixtures => Fixture.Count;
}

/// <summary>A fixture kept with its date and association.</summary>
public sealed record ManagedFixture(DateTime date, int associationid, Fixture fixture);

/// <summary>A club's next or last fixture, with the date of its set.</summary>
public sealed record NextFixtureInfo(DateTime date, Fixture fixture);

/// <summary>A club's first fixture in a competition. The venue is "home" or "away".</summary>
public sealed record FirstFixtureDetails(DateTime Date, int Opponent, string Venue);
