namespace Pelloran.Career;

public sealed partial class Cup
{
    public static bool Init(int cupDataID, int assocID, string seasonID, CupTypeID cupType) => throw new NotImplementedException();
}

public sealed partial class ContinentalComp
{
    public static void Reset(ContinentalComp comp) => throw new NotImplementedException();

    public static void NewSeason(ContinentalComp comp, string seasonID) => throw new NotImplementedException();

    public static string GetName(int competitionID) => throw new NotImplementedException();

    public static int GetCompetitionForClub(int clubID) => throw new NotImplementedException();

    public List<int> BuildAllPlayersList() => throw new NotImplementedException();
}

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
