namespace Pelloran.Career;

/// <summary>One association's season logs, oldest first.</summary>
public sealed class AssociationSeasonLogList : SaveableList<SeasonLog>;

/// <summary>One continental competition's winners: the club id by season id.</summary>
public sealed class ContinentalSeasonLogDictionary
{
    public Dictionary<string, int> Dictionary = [];
}
