using System.Globalization;
using System.Reflection;
using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pelloran.Persistence;

/// <summary>A table of the history database. Its first column is the key <c>Id</c>, which the database gives.</summary>
public abstract class DataServiceTbl(SqliteConnection dbConnection, string name, IReadOnlyList<(string Name, Type Type)> columns)
    : IDisposable
{
    /// <summary>The statement that inserts one row at a time, kept from the first such insert until the table is let go.</summary>
    RowWriter? rowWriter;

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

    /// <summary>Lets go of the statement that wrote rows one at a time. The connection must be closed after it, never before.</summary>
    public void Dispose()
    {
        rowWriter?.Dispose();
        rowWriter = null;
    }

    /// <summary>
    /// Starts a row, whose values are then given in the order of the columns and which <see cref="RowWriter.Insert"/> appends. One
    /// statement serves every row for as long as the table is in use, so a table that writes row by row prepares it once.
    /// </summary>
    private protected RowWriter Row() => (rowWriter ??= new(Prepare(out var database), database, name, columns.Count)).Start();

    /// <summary>Appends rows, each with a value for every column but the key.</summary>
    /// <returns>The id of the last row inserted.</returns>
    protected int Insert(IEnumerable<IEnumerable<object?>> rows) => Insert(rows, static (row, bind) =>
    {
        foreach (var value in row)
            bind.Any(value);
    });

    /// <summary>Appends rows of whole numbers, a value for every column but the key, without boxing any of them.</summary>
    /// <returns>The id of the last row inserted.</returns>
    protected int Insert(IEnumerable<int[]> rows) => Insert(rows, static (row, bind) =>
    {
        foreach (var value in row)
            bind.Whole(value);
    });

    /// <remarks>
    /// One statement serves every row, and its values are bound by their place: a side has eighty columns, and binding by name would
    /// look each of them up again for every row.
    /// </remarks>
    int Insert<TRow>(IEnumerable<TRow> rows, RowBinder<TRow> bindRow)
    {
        using var values = new RowWriter(Prepare(out var database), database, name, columns.Count);
        var inserted = (int)raw.sqlite3_last_insert_rowid(database);
        foreach (var row in rows)
        {
            values.Start();
            bindRow(row, values);
            inserted = values.Insert();
        }

        return inserted;
    }

    sqlite3_stmt Prepare(out sqlite3 database)
    {
        database = dbConnection.Handle ?? throw new InvalidOperationException($"The table {name} is written to without a database.");
        var places = string.Join(", ", Enumerable.Repeat("?", columns.Count));
        Check(raw.sqlite3_prepare_v2(database, $"insert into {name} values (null, {places})", out var statement), database);
        return statement;
    }

    delegate void RowBinder<TRow>(TRow row, RowWriter bind);

    protected void DeleteCompetition(int competitionId) =>
        dbConnection.Execute($"delete from {name} where competitionId = @competitionId", new { competitionId });

    /// <summary>Stores a value as the database's own driver would: whole numbers and flags as integers, dates as their text.</summary>
    internal static int Bind(sqlite3_stmt statement, int column, object? value) => value switch
    {
        null => raw.sqlite3_bind_null(statement, column),
        int number => raw.sqlite3_bind_int64(statement, column, number),
        short number => raw.sqlite3_bind_int64(statement, column, number),
        sbyte number => raw.sqlite3_bind_int64(statement, column, number),
        byte number => raw.sqlite3_bind_int64(statement, column, number),
        long number => raw.sqlite3_bind_int64(statement, column, number),
        bool flag => raw.sqlite3_bind_int64(statement, column, flag ? 1 : 0),
        double number => raw.sqlite3_bind_double(statement, column, number),
        string text => raw.sqlite3_bind_text(statement, column, text),
        DateTime date => raw.sqlite3_bind_text(statement, column, Stored(date)),
        _ => throw new NotSupportedException($"A value of type {value.GetType().Name} has no column type."),
    };

    internal static void Check(int result, sqlite3 database)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, database);
    }

    static string SqlType(Type type) => type == typeof(string) ? "varchar" : type == typeof(DateTime) ? "datetime" : "integer";
}

/// <summary>Binds one row's values in the order of the columns, and refuses a row with more or fewer values than columns.</summary>
sealed class RowWriter(sqlite3_stmt statement, sqlite3 database, string table, int columns) : IDisposable
{
    int column;

    public RowWriter Start()
    {
        column = 0;
        return this;
    }

    public RowWriter Any(object? value)
    {
        DataServiceTbl.Check(DataServiceTbl.Bind(statement, Next(), value), database);
        return this;
    }

    public RowWriter Whole(int value)
    {
        DataServiceTbl.Check(raw.sqlite3_bind_int64(statement, Next(), value), database);
        return this;
    }

    /// <summary>Appends the row whose values have been given.</summary>
    /// <returns>The id that the database gave it.</returns>
    public int Insert()
    {
        if (column != columns)
            throw new InvalidDataException($"A row of {table} has {column} values for its {columns} columns.");
        if (raw.sqlite3_step(statement) is var stepped && stepped != raw.SQLITE_DONE)
        {
            raw.sqlite3_reset(statement);
            DataServiceTbl.Check(stepped, database);
        }

        DataServiceTbl.Check(raw.sqlite3_reset(statement), database);
        return (int)raw.sqlite3_last_insert_rowid(database);
    }

    public void Dispose() => statement.Dispose();

    int Next() => ++column <= columns
        ? column
        : throw new InvalidDataException($"A row of {table} has more values than its {columns} columns.");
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
