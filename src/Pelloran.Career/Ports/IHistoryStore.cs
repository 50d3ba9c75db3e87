namespace Pelloran.Career;

/// <summary>
/// The part of a career's past that is too large for its save file. Queries see a write at once, and it becomes lasting together with
/// the next successful save. Rows come back in the order in which they were written.
/// </summary>
public interface IHistoryStore
{
    /// <summary>Stores a played fixture with its sides and events, as a save hands it over. The fixture itself is not changed.</summary>
    /// <returns>The row id that the store gave it.</returns>
    int AddFixture(Fixture fixture);

    /// <summary>Whether the row that the fixture's id names is that fixture's.</summary>
    bool Holds(Fixture fixture);

    /// <summary>The sides of a stored fixture; none for an unknown row id.</summary>
    IReadOnlyList<FixtureClub> GetClubRecsForFixture(int fixtureID);

    /// <summary>The events of a stored fixture; none for an unknown row id.</summary>
    FixtureEvents GetEventsForFixture(int fixtureID);

    /// <summary>Forgets every fixture, as a new season does. Row ids start again at 1.</summary>
    void RemoveAllFixtures();

    /// <summary>Keeps a move for the history; a store that is open always takes it, so the answer is true.</summary>
    bool AddTransfer(Transfer transfer);

    IReadOnlyList<Transfer> GetTransfers();

    /// <summary>Stores the players' statistics of a finished season.</summary>
    void AddCareerItems(IEnumerable<CareerItemRec> items);

    IReadOnlyList<CareerItemRec> GetCareersForPlayerId(int playerId);
}

/// <summary>One player's statistics for one season, club and competition.</summary>
/// <remarks>The season is given by its number in the <see cref="SeasonIDStringManager"/>.</remarks>
public sealed record CareerItemRec(int PlayerId, int ClubId, int SeasonId, int CompetitionId, int CompetitionType)
{
    /// <summary>For the database, which makes a row first and then fills it.</summary>
    CareerItemRec()
        : this(0, 0, 0, 0, 0)
    {
    }

    public int Goal { get; init; }
    public int Assist { get; init; }
    public int App { get; init; }
    public int SubApp { get; init; }
    public int Yellows { get; init; }
    public int Reds { get; init; }
    public int TotalPerf { get; init; }
    public int MotM { get; init; }
    public int MinsPlayed { get; init; }
    public int CleanSheets { get; init; }
    public int OwnGoals { get; init; }
}
