namespace Pelloran.Persistence;

// A match's events and formation changes. No saved record holds them, since the history database keeps those of the played fixtures,
// but each has its stored form all the same.
static partial class Layouts
{
    static GameEvent Layout(ref Archive a, GameEvent r) => new(a.Value(r.playerid), a.Value(r.time));

    /// <summary>A goal's own field comes ahead of those of every event, and so does an assist's.</summary>
    static Goal Layout(ref Archive a, Goal r)
    {
        var type = a.Value(r.type);
        return new(a.Value(r.playerid), a.Value(r.time), type);
    }

    static Assist Layout(ref Archive a, Assist r)
    {
        var type = a.Value(r.type);
        return new(a.Value(r.playerid), a.Value(r.time), type);
    }

    static Injury Layout(ref Archive a, Injury r)
    {
        var (length, type) = (a.Value(r.length), a.Value(r.type));
        return new(a.Value(r.playerid), a.Value(r.time), length, type);
    }

    static Sub Layout(ref Archive a, Sub r) => new(a.Value(r.playeronid), a.Value(r.playeroffid), a.Value(r.time));

    static FirstFixtureDetails Layout(ref Archive a, FirstFixtureDetails r) => new(a.Value(r.Date), a.Value(r.Opponent), a.Value(r.Venue));

    static void Layout(ref Archive a, Formation r) => a.Item(ref r.formationid).Item(ref r.clubid).Item(ref r.time);
}
