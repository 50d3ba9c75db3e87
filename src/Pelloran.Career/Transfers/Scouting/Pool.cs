namespace Pelloran.Career;

/// <summary>The managed club's scouts, their assignments and their reports.</summary>
public static partial class Scouting
{
    public const int NoScout = -1;

    /// <summary>Gives a new career its scouts.</summary>
    public static void Init() => RefreshScouts();

    /// <summary>Takes on scouts until there are as many as the network allows.</summary>
    public static void RefreshScouts()
    {
        var scouts = Game.instance.g_Scouts;
        while (scouts.Count < Scout.GetNumberOfScouts())
            CreateScout();
    }

    /// <summary>Drops every assignment and report, and lets go all the scouts or those for whom the network has no place.</summary>
    public static void ResetScouts(bool changeAllScouts)
    {
        var scouts = Game.instance.g_Scouts;
        foreach (var scoutId in scouts.Keys)
            Scout.RecallScout(scoutId, addClubMessage: false);
        while (scouts.Count > (changeAllScouts ? 0 : Scout.GetNumberOfScouts()))
            scouts.RemoveAt(scouts.Count - 1);
        Searches.Clear();
        RefreshScouts();
    }

    /// <summary>The first scout who is idle, or <see cref="NoScout"/>.</summary>
    public static int GetAvailableScoutId() => Game.instance.g_Scouts.Keys.FirstOrDefault(id => GetCurrentAssignment(id) is null, NoScout);

    /// <summary>In one career a club always gets the same scouts, in the same order.</summary>
    static void CreateScout()
    {
        var game = Game.instance;
        using var stream = game.Random.Derive(game.Seed + (game.managedClub.ClubID is not 0 and var clubID ? clubID : game.g_startClubID));
        int id;
        do
            id = game.Random.GetRand(0, int.MaxValue - 1);
        while (!game.g_Scouts.TryAdd(id, new() { id = id }));
    }
}
