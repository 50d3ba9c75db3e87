using Dapper;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>The sides of the played fixtures. A side is one wide row: its statistics, then four columns for each of its players.</summary>
public sealed class FixtureClubTbl(SqliteConnection dbConnection)
    : DataServiceTbl(dbConnection, "FixtureClubRec", [.. Keys.Concat(Figures.Select(figure => figure.Column)).Select(Whole)])
{
    static readonly string[] Keys = ["fixtureId", "competitionId"];

    static readonly (string Column, Figure Of)[] Figures =
    [
        ("ClubId", side => ref side.clubId),
        ("managerId", side => ref side.managerId),
        ("possession", side => ref side.possession),
        ("shotsongoal", side => ref side.shotsongoal),
        ("shotsontarget", side => ref side.shotsontarget),
        ("corners", side => ref side.corners),
        ("formationId", side => ref side.formationId),
        .. Enumerable.Range(0, Team.NumSlots).SelectMany(PlayerLine),
    ];

    delegate ref int Figure(FixtureClub side);

    public void Add(IEnumerable<StoredFixture> fixtures) => Insert(
        from fixture in fixtures
        from side in fixture.Sides
        select Row(fixture.Row, side));

    static int[] Row(FixtureRec fixture, FixtureClub side)
    {
        var row = new int[Keys.Length + Figures.Length];
        (row[0], row[1]) = (fixture.Id, fixture.competitionId);
        for (var index = 0; index < Figures.Length; index++)
            row[Keys.Length + index] = Figures[index].Of(side);
        return row;
    }

    /// <summary>The home side, then the away side; none for an unknown fixture.</summary>
    public List<FixtureClub> GetClubRecsForFixture(int fixtureId)
    {
        List<FixtureClub> sides = [];
        using var row = Connection.ExecuteReader($"select * from {Name} where fixtureId = @fixtureId order by Id", new { fixtureId });
        while (row.Read())
        {
            var side = new FixtureClub();
            foreach (var (index, figure) in Figures.Index())
                figure.Of(side) = row.GetInt32(1 + Keys.Length + index);
            sides.Add(side);
        }

        return sides;
    }

    static (string, Figure)[] PlayerLine(int slot) =>
    [
        ($"pId{slot:00}", side => ref side.playerData[slot].playerId),
        ($"tS{slot:00}", side => ref side.playerData[slot].timeStarted),
        ($"tF{slot:00}", side => ref side.playerData[slot].timeFinished),
        ($"pf{slot:00}", side => ref side.playerData[slot].performance),
    ];

    static (string, Type) Whole(string column) => (column, typeof(int));
}
