/*
 * Keeps fixtures, transfers and career statistics in collections of its own, so a query sees a
 * write at once and no save is involved. Fixtures are looked up by the row id that AddFixture
 * returns; the caller has to keep that id on the fixture for Holds to recognise it.
 */
namespace Pelloran.Career;

/// <summary>A history that lasts as long as the process.</summary>
public sealed class InMemoryHistoryStore : IHistoryStore
{
    readonly Dictionary<int, (Fixture Fixture, FixtureClub[] Sides, FixtureEvents Events)> fixtures = [];
    readonly List<Transfer> transfers = [];
    readonly List<CareerItemRec> careerItems = [];

    public int AddFixture(Fixture fixture)
    {
        // Ids run 1, 2, 3 without gaps because rows are only ever removed all together; removing
        // single rows would make this id collide.
        var id = fixtures.Count + 1;
        fixtures.Add(id, (fixture, fixture.fixtureClubs, fixture.Events));
        return id;
    }

    /// <summary>
    /// The id alone proves nothing: after RemoveAllFixtures, id 1 goes to a new fixture while an
    /// old one may still carry it.
    /// </summary>
    public bool Holds(Fixture fixture) => fixtures.TryGetValue(fixture.fixtureID, out var row) && row.Fixture == fixture;

    public IReadOnlyList<FixtureClub> GetClubRecsForFixture(int fixtureID) => fixtures.TryGetValue(fixtureID, out var row) ? row.Sides : [];

    public FixtureEvents GetEventsForFixture(int fixtureID) => fixtures.TryGetValue(fixtureID, out var row) ? row.Events : new();

    public void RemoveAllFixtures() => fixtures.Clear();

    public bool AddTransfer(Transfer transfer)
    {
        transfers.Add(transfer.Copy());
        return true;
    }

    public IReadOnlyList<Transfer> GetTransfers() => transfers.ConvertAll(transfer => transfer.Copy());

    public void AddCareerItems(IEnumerable<CareerItemRec> items) => careerItems.AddRange(items);

    public IReadOnlyList<CareerItemRec> GetCareersForPlayerId(int playerId) => careerItems.FindAll(item => item.PlayerId == playerId);
}
