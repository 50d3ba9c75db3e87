namespace Pelloran.Career;

public sealed partial class Cup
{
    public static Cup? GetCupFromCompID(int cupDataID) => throw new NotImplementedException();
    public static bool IsCurrentRoundMultiLegged(Cup cup) => throw new NotImplementedException();
    public static bool IsCurrentRoundSecondLeg(Cup cup) => throw new NotImplementedException();
    public static bool IsRoundMultiLegged(Cup cup, int round) => throw new NotImplementedException();
    public static bool DoesRoundHaveExtraTime(Cup cup, int round) => throw new NotImplementedException();
    public static int GetRoundNumFromTurnIx_NEW(Cup cup, int turnIx) => throw new NotImplementedException();
    public static int GetTurnIxFromCupFixture(Cup cup, Fixture fixture) => throw new NotImplementedException();
    public static void PostFixture(Fixture fixture, DateTime fixturetime, bool replay) => throw new NotImplementedException();
}

public sealed partial class ContinentalComp
{
    public static ContinentalCompStatus GetFixtureCompStage(ContinentalComp comp, Fixture fixture) => throw new NotImplementedException();
    public static bool IsFixtureFinal(ContinentalComp comp, Fixture fixture) => throw new NotImplementedException();
    public static void PostFixture(Fixture fixture, DateTime fixturetime) => throw new NotImplementedException();
}

public static partial class Matchday
{
    public static void AddFixtureClubMessages(Fixture fixture, DateTime fixturetime) => throw new NotImplementedException();
}

public sealed partial class Transfers
{
    public static int giveRespawnToClub(int clubID, int position, int maxPotential) => throw new NotImplementedException();
}

public sealed partial class Staff
{
    public static int GetWages(int staffID, int clubID) => throw new NotImplementedException();
}

public sealed partial class ManagerProfile
{
    public int GetGamesPlayedCurrentClub() => throw new NotImplementedException();
}
