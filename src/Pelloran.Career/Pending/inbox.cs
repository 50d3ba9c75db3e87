/*
 * Declares static name lookups for staff, scouts and facilities, and the lookup of a facility's
 * tree, across three partial classes; a call throws NotImplementedException.
 */
namespace Pelloran.Career;

public sealed partial class Staff
{
    public static string GetName(int staffid) => throw new NotImplementedException();
}

public sealed partial class Scout
{
    public static string GetName(Scout scout) => throw new NotImplementedException();
}

public static partial class Facilities
{
    public static int GetFacilityTree(int id) => throw new NotImplementedException();
    public static string GetNameFromTree(int id, int treeid, bool translation) => throw new NotImplementedException();
}
