/*
 * Declares lookups from a manager's id to name and club; both throw NotImplementedException.
 */
namespace Pelloran.Career;

public sealed partial class ManagerData
{
    public static string GetName(int managerID) => throw new NotImplementedException();
    public static int GetClubID(int managerID) => throw new NotImplementedException();
}
