namespace Pelloran.Career;

public sealed partial class ManagerData
{
    public static string GetName(int managerID) => throw new NotImplementedException();
    public static int GetClubID(int managerID) => throw new NotImplementedException();
}

public sealed partial class Association
{
    public static DateTime GetSeasonStartDate(int assocID, string seasonID) => throw new NotImplementedException();
}
