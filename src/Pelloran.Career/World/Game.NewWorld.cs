using System.Runtime;

namespace Pelloran.Career;

public sealed partial class Game
{
    /// <summary>The id of the user's record among the managers.</summary>
    public const int UserManagerID = 0;

    // The highest data ids of the data file and of the last name pack. A pack that falls short is older than the world.
    public int maxStaticDataClubDataID;
    public int maxStaticDataPlayerDataID;
    public int maxNamePackClubDataID;
    public int maxNamePackPlayerDataID;

    /// <summary>By league: its rating today. Not saved.</summary>
    public readonly Dictionary<int, IntValueCache> LeagueRatingCache = [];

    /// <summary>More than the built-in world allocates while it is built.</summary>
    const long WorldBuildingBytes = 96L << 20;

    /// <summary>The region without collections is the whole process's: one world built at a time may hold it.</summary>
    static readonly Lock CollectionFreeRegion = new();

    static bool collectionFreeRegionHeld;

    /// <summary>Opens a new game that holds the built-in world under its built-in names, ready for a career to be started in it.</summary>
    public static Game OpenNewWorld(CareerPorts ports)
    {
        // Nearly everything allocated here lives as long as the world, so a collection on the way would only copy it.
        var withoutCollections = TryHoldCollectionFreeRegion();
        try
        {
            var game = Open(new(ports));
            StaticDataParser.PopulateStaticData();
            game.SetupClubBitterRivals();
            StaticDataParser.ProcessNamePackData();
            game.AddUserManager();
            return game;
        }
        finally
        {
            if (withoutCollections)
                ReleaseCollectionFreeRegion();
        }
    }

    static bool TryHoldCollectionFreeRegion()
    {
        lock (CollectionFreeRegion)
        {
            if (collectionFreeRegionHeld || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                return false;
            return collectionFreeRegionHeld = GC.TryStartNoGCRegion(WorldBuildingBytes);
        }
    }

    static void ReleaseCollectionFreeRegion()
    {
        lock (CollectionFreeRegion)
        {
            // A larger world than expected, or another thread's allocations, end the region early, with a collection.
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
            collectionFreeRegionHeld = false;
        }
    }

    void SetupClubBitterRivals()
    {
        foreach (var club in g_ClubData.Values)
            club.BitterRivals = Club.GetBitterRivals(club.ClubDataID);
    }
}
