namespace Pelloran.Persistence;

// Lists that stand as saved values of their own: each is stored as its one list or array.
static partial class Layouts
{
    /// <summary>A list of whole numbers that was taken away is stored as an empty one.</summary>
    static void Layout(ref Archive a, ListInt r)
    {
        var list = r.List ?? [];
        a.Item(ref list);
        r.List = list;
    }

    static void Layout(ref Archive a, ListShort r) => a.Item(ref r.List);

    static void Layout(ref Archive a, ListString r) => a.Item(ref r.List);

    static void Layout(ref Archive a, ListDate r) => a.Item(ref r.List);

    static void Layout(ref Archive a, ArrayInt r) => a.Item(ref r.Array);

    static void Layout(ref Archive a, AssociationSeasonLogList r) => a.Item(ref r.List);

    static void Layout(ref Archive a, AwardsContainerList r) => a.Item(ref r.List);

    static void Layout(ref Archive a, ContinentalSeasonLogDictionary r) => a.Item(ref r.Dictionary);

    static void Layout(ref Archive a, FixtureSetList r) => a.Item(ref r.List);

    static void Layout(ref Archive a, BestTeamDictionary r) => a.Item(ref r.List);

    static void Layout(ref Archive a, PlayerForBestTeamList r) => a.Item(ref r.List);
}
