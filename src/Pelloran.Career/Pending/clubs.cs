namespace Pelloran.Career;

public sealed partial class Transfers
{
    public static int giveRespawnToClub(int clubID, int position, int maxPotential) => throw new NotImplementedException();
}

public sealed partial class Staff
{
    public static int GetWages(int staffID, int clubID) => throw new NotImplementedException();
}
