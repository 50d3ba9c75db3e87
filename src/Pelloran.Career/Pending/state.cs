/*
 * Declares static entry points for staff, scouting, scouts, training, the youth academy and
 * facilities, spread over partial classes. Each body is a single throw of NotImplementedException,
 * so a caller gets neither a bool from the processing methods nor an int from the facility ones,
 * and no state is changed here. The methods don't call one another, and nothing in them sets an
 * order of calls.
 */
namespace Pelloran.Career;

public sealed partial class Staff
{
    public static void GenerateStaff() => throw new NotImplementedException();
    public static bool ProcessTransfers() => throw new NotImplementedException();
}

public static partial class Scouting
{
    public static void Init() => throw new NotImplementedException();
    public static bool Process() => throw new NotImplementedException();
    public static void ResetScouts(bool all) => throw new NotImplementedException();
}

public sealed partial class Scout
{
    public static void DeleteCoachReports() => throw new NotImplementedException();
}

public static partial class Training
{
    public static bool Process(int session) => throw new NotImplementedException();
    public static void AddTrainingPlayer(int playerId) => throw new NotImplementedException();
    public static void AutoPickDrills_Default() => throw new NotImplementedException();
}

public static partial class YouthAcademy
{
    public static void Process() => throw new NotImplementedException();
}

public static partial class Facilities
{
    public static int GetFacilityCost(int facilityID) => throw new NotImplementedException();
    public static int UpgradeFacility(int facilityID, int cost) => throw new NotImplementedException();
    public static void ResetFacilities() => throw new NotImplementedException();
}
