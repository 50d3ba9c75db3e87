using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public enum ScoutSearchRefusal
{
    ContinentLocked,
    TooManyCountries,
    TooManySquadLevels,
    TooManyPositions,
    TooManyAttributes,
    GoalkeeperOrOutfield,
    PositionFirst,
    NoCountry,
    NoSquadLevel,
    NoPosition,

    /// <summary>The scout is busy, or a repeated search asks for more than the network now allows.</summary>
    CannotStart,
}

/// <summary>The kinds of choice of a country search.</summary>
public enum ScoutAssignmentParameter
{
    Country,
    SquadStatus,
    Position,
    Attribute,
}

/// <summary>The user's choices for a country search, until he sends the scout. A refused choice changes nothing.</summary>
public sealed class ScoutSearchDraft(int scoutId)
{
    List<int> countries = [];
    List<ScoutForTypes> squadLevels = [];
    List<int> positions = [];
    List<int> attributes = [];

    /// <summary>Whether there is an earlier search to repeat.</summary>
    public static bool CanFillPreviousReport => Game.instance.g_lastScoutSearch.searchid != "";

    /// <summary>Whether the network can search every outfield position at once.</summary>
    public static bool CanSelectAllPositions => Scout.GetAvailableNumSearchablePositions() >= OutfieldPositions.Count;

    public IReadOnlyList<int> Countries => countries;
    public IReadOnlyList<ScoutForTypes> SquadLevels => squadLevels;
    public IReadOnlyList<int> Positions => positions;
    public IReadOnlyList<int> RequiredAttributes => attributes;

    /// <summary>The attribute ids then stand for a goalkeeper's.</summary>
    public bool IsForGoalkeepers => positions.Contains(PLAYER_POS_GK);

    /// <summary>None until a position is chosen.</summary>
    public IReadOnlyList<int> SelectableAttributes =>
        positions is [] ? [] : IsForGoalkeepers ? Attributes.allAttributesKeeper : Attributes.allAttributesOutfield;

    /// <summary>How many of a kind are chosen.</summary>
    public int GetNumSelectedScoutParameter(ScoutAssignmentParameter parameter) => parameter switch
    {
        ScoutAssignmentParameter.Country => countries.Count,
        ScoutAssignmentParameter.SquadStatus => squadLevels.Count,
        ScoutAssignmentParameter.Position => positions.Count,
        ScoutAssignmentParameter.Attribute => attributes.Count,
        _ => throw new ArgumentOutOfRangeException(nameof(parameter)),
    };

    public int DurationDays => (int)Scout.GetTotalAssignmentDuration(scoutId, countries, ScoutAssignmentTypes.Country);

    static List<int> OutfieldPositions => [.. GetAllPlayerPositions().Where(position => position != PLAYER_POS_GK)];

    public static ScoutSearchRefusal? CheckContinent(int continent) =>
        Scout.GetAvailableSearchContinents().Contains(continent) ? null : ScoutSearchRefusal.ContinentLocked;

    /// <summary>The countries of a continent to which a scout can be sent, in the order of the world's table.</summary>
    public static List<int> GetCountries(int continent) =>
        [.. Game.instance.g_CountryData.Where(country => country.Value.Popular && country.Value.Continent == continent).Select(c => c.Key)];

    public ScoutSearchRefusal? ToggleCountry(int countryID) => Toggle(countries, countryID,
        !Scout.CanSearchCountry(countryID) ? ScoutSearchRefusal.ContinentLocked
        : countries.Count >= Scout.GetAvailableNumSearchableCountries() ? ScoutSearchRefusal.TooManyCountries
        : null);

    public ScoutSearchRefusal? ToggleSquadLevel(ScoutForTypes level) => Toggle(squadLevels, level,
        squadLevels.Count >= Scout.GetAvailableNumSearchableRoles() ? ScoutSearchRefusal.TooManySquadLevels : null);

    /// <summary>The chosen attributes go with the last position.</summary>
    public ScoutSearchRefusal? TogglePosition(int position)
    {
        var refusal = Toggle(positions, position,
            positions.Count > 0 && (position == PLAYER_POS_GK) != IsForGoalkeepers ? ScoutSearchRefusal.GoalkeeperOrOutfield
            : positions.Count >= Scout.GetAvailableNumSearchablePositions() ? ScoutSearchRefusal.TooManyPositions
            : null);
        if (positions is [])
            attributes.Clear();
        return refusal;
    }

    public void DeselectPositions() => (positions, attributes) = ([], []);

    /// <summary>Chooses every outfield position, or none if they are all chosen.</summary>
    public ScoutSearchRefusal? ToggleAllPositions()
    {
        if (!CanSelectAllPositions)
            return ScoutSearchRefusal.TooManyPositions;

        var missing = OutfieldPositions.Except(positions).ToList();
        if (missing is [] || IsForGoalkeepers)
            DeselectPositions();
        positions.AddRange(missing);
        return null;
    }

    public ScoutSearchRefusal? ToggleAttribute(int attribute) => Toggle(attributes, attribute,
        !SelectableAttributes.Contains(attribute) ? ScoutSearchRefusal.PositionFirst
        : attributes.Count >= Scout.GetAvailableNumSearchableAttributes() ? ScoutSearchRefusal.TooManyAttributes
        : null);

    /// <summary>Replaces the choices by those of the last country search, if there was one.</summary>
    public void FillPreviousReport()
    {
        if (!CanFillPreviousReport)
            return;

        var previous = Game.instance.g_lastScoutSearch;
        RemoveAllSelected();
        countries.AddRange(Game.instance.g_lastScoutCountries);
        squadLevels.AddRange(Enum.GetValues<ScoutForTypes>().Where(level => previous.scoutfor[(int)level]));
        positions.AddRange(GetPreviousPositions(previous.positions));
        attributes.AddRange(previous.attributes);
    }

    /// <summary>Takes out every choice: countries, positions with their attributes, and squad levels.</summary>
    public void RemoveAllSelected()
    {
        countries.Clear();
        DeselectPositions();
        squadLevels.Clear();
    }

    /// <summary>The positions of a mask, in position order.</summary>
    public static List<int> GetPreviousPositions(int bin) => [.. GetAllPlayerPositions().Where(position => (bin & position) != 0)];

    /// <summary>The first choice that is still to be made. Attributes are optional.</summary>
    public ScoutSearchRefusal? Check() =>
        countries is [] ? ScoutSearchRefusal.NoCountry
        : squadLevels is [] ? ScoutSearchRefusal.NoSquadLevel
        : positions is [] ? ScoutSearchRefusal.NoPosition
        : null;

    /// <summary>Sends the scout, and tells the user so once the dialogs have closed.</summary>
    public ScoutSearchRefusal? CreateScoutSearch()
    {
        if (Check() is { } refusal)
            return refusal;

        bool[] scoutFor = [.. Enum.GetValues<ScoutForTypes>().Select(squadLevels.Contains)];
        if (!Scouting.CreateScoutCountryReport(scoutId, countries, scoutFor, positions, attributes))
            return ScoutSearchRefusal.CannotStart;

        Helpers.ShowToast(Translation.GetText("scout-assignment-started"));
        return null;
    }

    /// <summary>Takes a chosen item out, or puts a new one in unless there is a reason against adding it.</summary>
    static ScoutSearchRefusal? Toggle<T>(List<T> chosen, T item, ScoutSearchRefusal? againstAdding)
    {
        if (chosen.Remove(item))
            return null;
        if (againstAdding is null)
            chosen.Add(item);
        return againstAdding;
    }
}
