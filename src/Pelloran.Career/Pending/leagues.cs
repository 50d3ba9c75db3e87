namespace Pelloran.Career;

public sealed partial class Game
{
    public void SendTrackingToDatabase(string eventName, int totalValue, int saveValue) => throw new NotImplementedException();

    public static string FirebaseGetClubString() => throw new NotImplementedException();

    public void AddTrophies() => throw new NotImplementedException();
}

public sealed partial class ManagedClub
{
    public void NewSeason() => throw new NotImplementedException();
}

public static partial class Matchday
{
    public static void SetUpLiveTable(bool groupStages = false) => throw new NotImplementedException();

    public static void SetTodaysFixturesLiveScores(Fixture fixture, DateTime fixturetime, Fixture playerNextfixture) =>
        throw new NotImplementedException();
}

public sealed partial class Transfers
{
    public static List<int> GetLoanedOutPlayerList(int clubID, DateTime date = default) => throw new NotImplementedException();
}

public static partial class YouthAcademy
{
    public static void ClearYouthPlayersList() => throw new NotImplementedException();
}
