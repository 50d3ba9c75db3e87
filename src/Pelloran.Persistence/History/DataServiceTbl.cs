using System.Globalization;
using System.Reflection;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>A table of the history database. Its first column is the key <c>Id</c>, which the database gives.</summary>
public abstract class DataServiceTbl(SqliteConnection dbConnection, string name, IReadOnlyList<(string Name, Type Type)> columns)
{
    protected SqliteConnection Connection => dbConnection;

    protected string Name => name;

    /// <summary>Creates the table, unless it exists.</summary>
    public void CreateTable()
    {
        var definitions = string.Join(", ", columns.Select(column => $"\"{column.Name}\" {SqlType(column.Type)}"));
        dbConnection.Execute($"create table if not exists {name} (Id integer primary key autoincrement not null, {definitions})");
    }

    /// <summary>Reads the whole table through, as a check that it is there and whole.</summary>
    public int CountRows() => dbConnection.ExecuteScalar<int>($"select count(*) from {name}");

    /// <summary>Drops the table, if it exists. Its ids start again at 1.</summary>
    public void DropTable() => dbConnection.Execute($"drop table if exists {name}");

    /// <summary>Dates are stored to the second.</summary>
    protected static string Stored(DateTime date) => date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Appends rows, each with a value for every column but the key.</summary>
    /// <returns>The id of the last row inserted.</returns>
    protected int Insert(IEnumerable<IEnumerable<object?>> rows)
    {
        using var command = dbConnection.CreateCommand();
        var parameters = columns.Select((_, index) => command.Parameters.Add(new SqliteParameter($"@{index}", null))).ToArray();
        var values = string.Join(", ", parameters.Select(parameter => parameter.ParameterName));
        command.CommandText = $"insert into {name} values (null, {values})";
        foreach (var row in rows)
        {
            foreach (var (parameter, value) in parameters.Zip(row))
                parameter.Value = value is DateTime date ? Stored(date) : value ?? DBNull.Value;
            command.ExecuteNonQuery();
        }

        return dbConnection.ExecuteScalar<int>("select last_insert_rowid()");
    }

    protected void DeleteCompetition(int competitionId) =>
        dbConnection.Execute($"delete from {name} where competitionId = @competitionId", new { competitionId });

    static string SqlType(Type type) => type == typeof(string) ? "varchar" : type == typeof(DateTime) ? "datetime" : "integer";
}

/// <summary>The table named after a record, with a column for each of its properties in the order declared.</summary>
public abstract class DataServiceTbl<TRec>(SqliteConnection dbConnection)
    : DataServiceTbl(dbConnection, typeof(TRec).Name, [.. Properties.Select(property => (property.Name, property.PropertyType))])
{
    static readonly PropertyInfo[] Properties =
        [.. typeof(TRec).GetProperties().Where(property => property.Name != "Id").OrderBy(property => property.MetadataToken)];

    /// <returns>The new row's id.</returns>
    public int AddItem(TRec row) => AddItems([row]);

    /// <returns>The id of the last row inserted.</returns>
    public int AddItems(IEnumerable<TRec> rows) => Insert(rows.Select(row => Properties.Select(property => property.GetValue(row))));

    /// <summary>The rows that meet a condition, in the order written.</summary>
    protected List<TRec> Select(string condition = "true", object? parameters = null) =>
        Connection.Query<TRec>($"select * from {Name} where {condition} order by Id", parameters).AsList();
}
