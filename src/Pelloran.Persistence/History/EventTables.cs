using Dapper;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>One kind of event of the played fixtures, a row for each. Every column is a whole number.</summary>
public abstract class GameEventTbl(SqliteConnection dbConnection, string name, params string[] columns)
    : DataServiceTbl(dbConnection, name, [.. columns.Select(column => (column, typeof(int)))])
{
    public void Add(IEnumerable<StoredFixture> fixtures) =>
        Insert(fixtures.SelectMany(fixture => Rows(fixture.Row, fixture.Events)));

    /// <summary>Appends a fixture's stored events to their list, in the order written.</summary>
    public void Restore(FixtureEvents events, int fixtureId)
    {
        using var row = Connection.ExecuteReader($"select * from {Name} where fixtureId = @fixtureId order by Id", new { fixtureId });
        while (row.Read())
            Restore(events, column => row.GetInt32(row.GetOrdinal(column)));
    }

    public void RemoveAllForCompetitionId(int competitionId) => DeleteCompetition(competitionId);

    /// <summary>The fixture's events of this kind, with their values in the order of the columns.</summary>
    protected abstract IEnumerable<int[]> Rows(FixtureRec fixture, FixtureEvents events);

    protected abstract void Restore(FixtureEvents events, Func<string, int> row);
}

/// <summary>The events that are a player, a minute and a type.</summary>
public abstract class TypedEventTbl(SqliteConnection dbConnection, string name)
    : GameEventTbl(dbConnection, name, "fixtureId", "competitionId", "EventType", "playerId", "time")
{
    protected abstract IEnumerable<(GameEvent Event, int Type)> Of(FixtureEvents events);

    protected abstract void Append(FixtureEvents events, int playerId, int time, int type);

    protected sealed override IEnumerable<int[]> Rows(FixtureRec fixture, FixtureEvents events) =>
        Of(events).Select(typed => new[] { fixture.Id, fixture.competitionId, typed.Type, typed.Event.playerid, typed.Event.time });

    protected sealed override void Restore(FixtureEvents events, Func<string, int> row) =>
        Append(events, row("playerId"), row("time"), row("EventType"));
}

public sealed class GameGoalEventTbl(SqliteConnection dbConnection) : TypedEventTbl(dbConnection, "GameGoalEventRec")
{
    protected override IEnumerable<(GameEvent, int)> Of(FixtureEvents events) => events.goal.Select(goal => ((GameEvent)goal, goal.type));

    protected override void Append(FixtureEvents events, int playerId, int time, int type) => events.goal.Add(new(playerId, time, type));
}

public sealed class GameAssistEventTbl(SqliteConnection dbConnection) : TypedEventTbl(dbConnection, "GameAssistEventRec")
{
    protected override IEnumerable<(GameEvent, int)> Of(FixtureEvents events) =>
        events.assist.Select(assist => ((GameEvent)assist, assist.type));

    protected override void Append(FixtureEvents events, int playerId, int time, int type) => events.assist.Add(new(playerId, time, type));
}

public sealed class GameDisciplinaryEventTbl(SqliteConnection dbConnection) : TypedEventTbl(dbConnection, "GameDisciplinaryEventRec")
{
    const int Yellow = 0;
    const int Red = 1;

    protected override IEnumerable<(GameEvent, int)> Of(FixtureEvents events) =>
        events.yellow.Select(card => (card, Yellow)).Concat(events.red.Select(card => (card, Red)));

    protected override void Append(FixtureEvents events, int playerId, int time, int type) =>
        (type == Yellow ? events.yellow : events.red).Add(new(playerId, time));
}

public sealed class GameInjuryEventTbl(SqliteConnection dbConnection)
    : GameEventTbl(dbConnection, "GameInjuryEventRec", "competitionId", "fixtureId", "time", "type", "playerId", "length")
{
    protected override IEnumerable<int[]> Rows(FixtureRec fixture, FixtureEvents events) =>
        events.injury.Select(hurt => new[] { fixture.competitionId, fixture.Id, hurt.time, hurt.type, hurt.playerid, hurt.length });

    protected override void Restore(FixtureEvents events, Func<string, int> row) =>
        events.injury.Add(new(row("playerId"), row("time"), row("length"), row("type")));
}

public sealed class GameSubEventTbl(SqliteConnection dbConnection)
    : GameEventTbl(dbConnection, "GameSubEventRec", "competitionId", "fixtureId", "playerOnId", "playerOffId", "subTime")
{
    protected override IEnumerable<int[]> Rows(FixtureRec fixture, FixtureEvents events) =>
        events.sub.Select(sub => new[] { fixture.competitionId, fixture.Id, sub.playeronid, sub.playeroffid, sub.time });

    protected override void Restore(FixtureEvents events, Func<string, int> row) =>
        events.sub.Add(new(row("playerOnId"), row("playerOffId"), row("subTime")));
}
