using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>The sides of the played fixtures, a wide row each.</summary>
public sealed class FixtureClubTbl(SqliteConnection dbConnection) : DataServiceTbl<FixtureClubRec>(dbConnection)
{
    /// <summary>The row that the caller fills before each <see cref="AddItem()"/>.</summary>
    public FixtureClubRec fixtRec { get; } = new();

    /// <summary>Appends <see cref="fixtRec"/> as it has just been filled.</summary>
    public void AddItem()
    {
        var row = Row();
        fixtRec.Bind(row);
        row.Insert();
    }

    /// <summary>The home side's row, then the away side's; none for an unknown fixture.</summary>
    public List<FixtureClubRec> GetClubRecsForFixture(int fixtureId)
    {
        using var query = Connection.CreateCommand();
        query.CommandText = $"select * from {Name} where fixtureId = $fixtureId order by Id";
        query.Parameters.AddWithValue("$fixtureId", fixtureId);
        using var row = query.ExecuteReader();
        List<FixtureClubRec> rows = [];
        while (row.Read())
        {
            var side = new FixtureClubRec();
            side.Read(row);
            rows.Add(side);
        }

        return rows;
    }
}
