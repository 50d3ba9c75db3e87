namespace Pelloran.Career;

public static partial class Player
{
    public static int GetRating(int playerID) => throw new NotImplementedException();
    public static int GetRatingQuick(int playerID) => throw new NotImplementedException();
    public static int GetAge(int playerID) => throw new NotImplementedException();
    public static string GetSurname(int playerID) => throw new NotImplementedException();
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
