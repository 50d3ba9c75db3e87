namespace Pelloran.Career;

public sealed partial class Transfers
{
    public static List<int> GetLoanedOutPlayerList(int clubID, DateTime date = default) => throw new NotImplementedException();
}

public static partial class YouthAcademy
{
    public static void ClearYouthPlayersList() => throw new NotImplementedException();
}
