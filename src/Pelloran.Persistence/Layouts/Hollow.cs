namespace Pelloran.Persistence;

// Records that store nothing: a collection of them keeps its length, and each comes back as its constructor makes it.
static partial class Layouts
{
    static void Layout(ref Archive a, Team r)
    {
    }

    static void Layout(ref Archive a, EngineQuick_TmStats r)
    {
    }

    static ManagedFixture Layout(ref Archive a, ManagedFixture r) => new(DateTime.MinValue, 0, new());

    static void Layout(ref Archive a, ManagedRatingList r)
    {
    }

    static void Layout(ref Archive a, ManagedAttributesList r)
    {
    }
}
