/*
 * Declares the wage lookup by staff and club; calling it throws NotImplementedException.
 */
namespace Pelloran.Career;

public sealed partial class Staff
{
    public static int GetWages(int staffID, int clubID) => throw new NotImplementedException();
}
