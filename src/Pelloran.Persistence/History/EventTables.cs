using Dapper;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>One kind of event of the played fixtures, a row for each. Every column is a whole number.</summary>
public abstract class GameEventTbl(SqliteConnection dbConnection, string name, params string[] columns)
    : DataServiceTbl(dbConnection, name, [.. columns.Select(column => (column, typeof(int)))])
{
    /// <summary>Writes a fixture's events of this kind, a row each, in list order.</summary>
    public abstract void Add(FixtureEvents events, int fixtureId, int competitionId);

    /// <summary>Appends a fixture's stored events to their list, in the order written.</summary>
    public void Restore(FixtureEvents events, int fixtureId)
    {
        using var row = Connection.ExecuteReader($"select * from {Name} where fixtureId = @fixtureId order by Id", new { fixtureId });
        while (row.Read())
            Restore(events, column => row.GetInt32(row.GetOrdinal(column)));
    }

    public void RemoveAllForCompetitionId(int competitionId) => DeleteCompetition(competitionId);

    protected abstract void Restore(FixtureEvents events, Func<string, int> row);
}

/// <summary>The events that are a player, a minute and a type.</summary>
public abstract class TypedEventTbl(SqliteConnection dbConnection, string name)
    : GameEventTbl(dbConnection, name, "fixtureId", "competitionId", "EventType", "playerId", "time")
{
    protected abstract void Append(FixtureEvents events, int playerId, int time, int type);

    private protected void Add(GameEvent happening, int type, int fixtureId, int competitionId) =>
        Row().Whole(fixtureId).Whole(competitionId).Whole(type).Whole(happening.playerid).Whole(happening.time).Insert();

    protected sealed override void Restore(FixtureEvents events, Func<string, int> row) =>
        Append(events, row("playerId"), row("time"), row("EventType"));
}

public sealed class GameGoalEventTbl(SqliteConnection dbConnection) : TypedEventTbl(dbConnection, "GameGoalEventRec")
{
    public override void Add(FixtureEvents events, int fixtureId, int competitionId)
    {
        foreach (var goal in events.goal)
            Add(goal, goal.type, fixtureId, competitionId);
    }

    protected override void Append(FixtureEvents events, int playerId, int time, int type) => events.goal.Add(new(playerId, time, type));
}

public sealed class GameAssistEventTbl(SqliteConnection dbConnection) : TypedEventTbl(dbConnection, "GameAssistEventRec")
{
    public override void Add(FixtureEvents events, int fixtureId, int competitionId)
    {
        foreach (var assist in events.assist)
            Add(assist, assist.type, fixtureId, competitionId);
    }

    protected override void Append(FixtureEvents events, int playerId, int time, int type) => events.assist.Add(new(playerId, time, type));
}

public sealed class GameDisciplinaryEventTbl(SqliteConnection dbConnection) : TypedEventTbl(dbConnection, "GameDisciplinaryEventRec")
{
    const int Yellow = 0;
    const int Red = 1;

    /// <summary>The yellow cards, then the red ones.</summary>
    public override void Add(FixtureEvents events, int fixtureId, int competitionId)
    {
        foreach (var card in events.yellow)
            Add(card, Yellow, fixtureId, competitionId);
        foreach (var card in events.red)
            Add(card, Red, fixtureId, competitionId);
    }

    protected override void Append(FixtureEvents events, int playerId, int time, int type) =>
        (type == Yellow ? events.yellow : events.red).Add(new(playerId, time));
}

public sealed class GameInjuryEventTbl(SqliteConnection dbConnection)
    : GameEventTbl(dbConnection, "GameInjuryEventRec", "competitionId", "fixtureId", "time", "type", "playerId", "length")
{
    public override void Add(FixtureEvents events, int fixtureId, int competitionId)
    {
        foreach (var hurt in events.injury)
            Row().Whole(competitionId).Whole(fixtureId).Whole(hurt.time).Whole(hurt.type).Whole(hurt.playerid).Whole(hurt.length).Insert();
    }

    protected override void Restore(FixtureEvents events, Func<string, int> row) =>
        events.injury.Add(new(row("playerId"), row("time"), row("length"), row("type")));
}

public sealed class GameSubEventTbl(SqliteConnection dbConnection)
    : GameEventTbl(dbConnection, "GameSubEventRec", "competitionId", "fixtureId", "playerOnId", "playerOffId", "subTime")
{
    public override void Add(FixtureEvents events, int fixtureId, int competitionId)
    {
        foreach (var sub in events.sub)
            Row().Whole(competitionId).Whole(fixtureId).Whole(sub.playeronid).Whole(sub.playeroffid).Whole(sub.time).Insert();
    }

    protected override void Restore(FixtureEvents events, Func<string, int> row) =>
        events.sub.Add(new(row("playerOnId"), row("playerOffId"), row("subTime")));
}
