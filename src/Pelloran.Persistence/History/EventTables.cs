using Dapper;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>One kind of event of the played fixtures, a row for each. Every column is a whole number.</summary>
public abstract class GameEventTbl(SqliteConnection dbConnection, string name, params string[] columns)
    : DataServiceTbl(dbConnection, name, [.. columns.Select(column => (column, typeof(int)))])
{
    public void RemoveAllForCompetitionId(int competitionId) => DeleteCompetition(competitionId);

    /// <summary>Hands each stored row of a fixture to <paramref name="restore"/>, in the order written.</summary>
    private protected void ForEachRow(int fixtureId, Action<Func<string, int>> restore)
    {
        using var row = Connection.ExecuteReader($"select * from {Name} where fixtureId = @fixtureId order by Id", new { fixtureId });
        int Column(string column) => row.GetInt32(row.GetOrdinal(column));
        while (row.Read())
            restore(Column);
    }
}

/// <summary>The events that are a player, a minute and a type.</summary>
public abstract class TypedEventTbl(SqliteConnection dbConnection, string name)
    : GameEventTbl(dbConnection, name, "fixtureId", "competitionId", "EventType", "playerId", "time")
{
    private protected void Add(GameEvent happening, int type, int fixtureId, int competitionId) =>
        Row().Whole(fixtureId).Whole(competitionId).Whole(type).Whole(happening.playerid).Whole(happening.time).Insert();

    private protected void Restore(int fixtureId, Action<int, int, int> append) =>
        ForEachRow(fixtureId, row => append(row("playerId"), row("time"), row("EventType")));
}

public sealed class GameGoalEventTbl(SqliteConnection dbConnection) : TypedEventTbl(dbConnection, "GameGoalEventRec")
{
    /// <summary>Writes a fixture's goals, a row each, in list order.</summary>
    public void Add(List<Goal> goals, int fixtureId, int competitionId)
    {
        foreach (var goal in goals)
            Add(goal, goal.type, fixtureId, competitionId);
    }

    /// <summary>Appends a fixture's stored goals to the list, in the order written.</summary>
    public void Restore(List<Goal> goals, int fixtureId) =>
        Restore(fixtureId, (playerId, time, type) => goals.Add(new(playerId, time, type)));
}

public sealed class GameAssistEventTbl(SqliteConnection dbConnection) : TypedEventTbl(dbConnection, "GameAssistEventRec")
{
    public void Add(List<Assist> assists, int fixtureId, int competitionId)
    {
        foreach (var assist in assists)
            Add(assist, assist.type, fixtureId, competitionId);
    }

    public void Restore(List<Assist> assists, int fixtureId) =>
        Restore(fixtureId, (playerId, time, type) => assists.Add(new(playerId, time, type)));
}

public sealed class GameDisciplinaryEventTbl(SqliteConnection dbConnection) : TypedEventTbl(dbConnection, "GameDisciplinaryEventRec")
{
    const int Yellow = 0;
    const int Red = 1;

    /// <summary>Writes the yellow cards, then the red ones.</summary>
    public void Add(List<GameEvent> yellow, List<GameEvent> red, int fixtureId, int competitionId)
    {
        foreach (var card in yellow)
            Add(card, Yellow, fixtureId, competitionId);
        foreach (var card in red)
            Add(card, Red, fixtureId, competitionId);
    }

    /// <summary>A row of any type but a yellow card's comes back as a red card.</summary>
    public void Restore(List<GameEvent> yellow, List<GameEvent> red, int fixtureId) =>
        Restore(fixtureId, (playerId, time, type) => (type == Yellow ? yellow : red).Add(new(playerId, time)));
}

public sealed class GameInjuryEventTbl(SqliteConnection dbConnection)
    : GameEventTbl(dbConnection, "GameInjuryEventRec", "competitionId", "fixtureId", "time", "type", "playerId", "length")
{
    public void Add(List<Injury> injuries, int fixtureId, int competitionId)
    {
        foreach (var hurt in injuries)
            Row().Whole(competitionId).Whole(fixtureId).Whole(hurt.time).Whole(hurt.type).Whole(hurt.playerid).Whole(hurt.length).Insert();
    }

    public void Restore(List<Injury> injuries, int fixtureId) =>
        ForEachRow(fixtureId, row => injuries.Add(new(row("playerId"), row("time"), row("length"), row("type"))));
}

public sealed class GameSubEventTbl(SqliteConnection dbConnection)
    : GameEventTbl(dbConnection, "GameSubEventRec", "competitionId", "fixtureId", "playerOnId", "playerOffId", "subTime")
{
    public void Add(List<Sub> subs, int fixtureId, int competitionId)
    {
        foreach (var sub in subs)
            Row().Whole(competitionId).Whole(fixtureId).Whole(sub.playeronid).Whole(sub.playeroffid).Whole(sub.time).Insert();
    }

    public void Restore(List<Sub> subs, int fixtureId) =>
        ForEachRow(fixtureId, row => subs.Add(new(row("playerOnId"), row("playerOffId"), row("subTime"))));
}
