namespace Pelloran.Career;

public static partial class Player
{
    public static int GetRating(int playerID) => throw new NotImplementedException();
    public static int GetRatingQuick(int playerID) => throw new NotImplementedException();
    public static int GetAge(int playerID) => throw new NotImplementedException();
    public static string GetSurname(int playerID) => throw new NotImplementedException();
}

public sealed partial class PlayerData
{
    public static bool PlayerExists(int playerID) => throw new NotImplementedException();
    public static int GetPosition(int playerID) => throw new NotImplementedException();
    public static string GetSurname(int playerID) => throw new NotImplementedException();
}

public sealed partial class Club
{
    public static bool Exists(int clubID) => throw new NotImplementedException();
    public static string GetName(int clubID) => throw new NotImplementedException();
    public static int GetReputation(int clubID) => throw new NotImplementedException();
}

public sealed partial class CountryData
{
    public static string GetName(int countryID) => throw new NotImplementedException();
    public static int GetEconomy(int countryID) => throw new NotImplementedException();
}

public sealed partial class ManagerData
{
    public static string GetName(int managerID) => throw new NotImplementedException();
    public static int GetClubID(int managerID) => throw new NotImplementedException();
}

public sealed partial class Association
{
    public static DateTime GetSeasonStartDate(int assocID, string seasonID) => throw new NotImplementedException();
}
