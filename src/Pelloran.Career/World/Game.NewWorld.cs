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

    /// <summary>The best of the leagues' ratings today. Not saved.</summary>
    public IntValueCache? TopLeagueRatingCache;

    /// <summary>
    /// How many times a player's quick rating has been set. A squad's kept total of its best quick ratings holds while this stands
    /// and the squad is as it was. Not saved.
    /// </summary>
    internal int quickRatingsSet;

    /// <summary>Opens a new game that holds the built-in world under its built-in names, ready for a career to be started in it.</summary>
    public static Game OpenNewWorld(CareerPorts ports)
    {
        var game = Open(new(ports));
        StaticDataParser.PopulateStaticData();
        game.SetupClubBitterRivals();
        StaticDataParser.ProcessNamePackData();
        game.AddUserManager();
        return game;
    }

    void SetupClubBitterRivals()
    {
        foreach (var club in g_ClubData.Values)
            club.BitterRivals.AddRange(Club.GetBitterRivals(club.ClubDataID));
    }
}
