using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class ManagerData
{
    /// <summary>
    /// The user's name is a stored setting. Until he has chosen one, the default is stored as his. The text "null", exactly,
    /// is what the account's reply stores for no name, so it counts as none; a manager who calls himself "Null" keeps that name.
    /// </summary>
    public static string GetName(int managerID)
    {
        if (managerID != Game.UserManagerID)
            return Find(managerID) is { } manager ? $"{manager.Forename} {manager.Surname}" : Translation.GetText("Squad-Manager");

        var settings = Game.instance.Ports.Settings;
        if (settings.GetString(PLAYER_USERNAME_KEY, "null").Equals("null", StringComparison.Ordinal))
            settings.SetString(PLAYER_USERNAME_KEY, Translation.GetText("Squad-Manager"));
        return settings.GetString(PLAYER_USERNAME_KEY);
    }

    public static int GetCountryDataID(int managerID) => Find(managerID)?.CountryDataID ?? 0;

    /// <summary>The club of a manager who must exist; 0 when he has none.</summary>
    public static int GetClubID(int managerID) => Game.instance.g_ManagerData[managerID].ClubID;

    internal static ManagerData? Find(int managerID) => Game.instance.g_ManagerData.GetValueOrDefault(managerID);
}

// Who manages which club.
public sealed partial class Game
{
    /// <summary>Moves a manager to a club or, for club 0, out of work. The user starts afresh at his new club.</summary>
    public static void MoveManager(int managerID, int clubID)
    {
        var game = instance;
        var manager = game.g_ManagerData[managerID];
        if (manager.CareerHistory is [.., var lastSpell])
            lastSpell.Close();
        if (clubID != 0)
            manager.CareerHistory.Add(new() { ClubID = clubID, StartDate = game.CurrentDate });

        var oldClubID = manager.ClubID;
        manager.ClubID = clubID;
        if (managerID != UserManagerID)
            return;

        if (clubID == 0)
        {
            game.managedClub.ClubID = 0;
            Messages.Add(CONST_MESSAGE_TYPE_MANAGER_RESIGNED, oldClubID);
            Messages.Add(CONST_MESSAGE_TYPE_MANAGER_RESIGNED_FAN_REACTION, oldClubID, game.Random.GetRand(2));

            // The deals that the club has agreed are the club's: they stand after the manager has gone.
        }
        else
        {
            ManagedClub.Init(game.managedClub = new(), clubID);
            game.DisplaceManagerOf(clubID);
        }

        game.Ports.Navigator.Refresh();
    }

    void AddUserManager() => g_ManagerData[UserManagerID] = new() { DateOfBirth = Extensions.FromEpochSeconds(int.MinValue) };

    /// <summary>Puts the computer's manager of a club out of work, to make way for the user.</summary>
    void DisplaceManagerOf(int clubID)
    {
        foreach (var (managerID, manager) in g_ManagerData)
        {
            if (managerID != UserManagerID && manager.ClubID == clubID)
                MoveManager(managerID, 0);
        }
    }
}
