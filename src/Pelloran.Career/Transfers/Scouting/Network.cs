using System.Collections.Frozen;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>What an assignment of one kind is: how many days a target takes, and how many players it is meant to report on.</summary>
public readonly record struct ScoutAssignmentTypeDefaults(int duration, int numResults, int maxResults);

// What the scouting network's upgrades allow. It is the same for every scout.
public sealed partial class Scout
{
    const int OutfieldPositions = 15;

    /// <summary>Only the durations are used: the size of a report follows from the network's upgrades.</summary>
    public static readonly FrozenDictionary<ScoutAssignmentTypes, ScoutAssignmentTypeDefaults> scoutAssignmentTypeDefaults =
        new Dictionary<ScoutAssignmentTypes, ScoutAssignmentTypeDefaults>
        {
            [ScoutAssignmentTypes.Player] = new(duration: 15, numResults: 1, maxResults: 1),
            [ScoutAssignmentTypes.Club] = new(duration: 30, numResults: 2, maxResults: 30),
            [ScoutAssignmentTypes.Country] = new(duration: 30, numResults: 4, maxResults: 30),
        }.ToFrozenDictionary();

    static bool HasAbilityJudger => Facilities.IsUnlocked(CONST_FACILITY_SCOUTING_NETWORK_ABILITY_JUDGER);

    static bool HasYouthSpecialist => Facilities.IsUnlocked(CONST_FACILITY_SCOUTING_NETWORK_YOUTH_SPECIALIST);

    public static int GetNumberOfScouts() => 2 + Facilities.GetFacilityLevel(CONST_FACILITY_SCOUTING_NETWORK_NUMBER_SCOUTS);

    public static int[] GetAvailableSearchContinents() => Facilities.IsUnlocked(CONST_FACILITY_SCOUTING_NETWORK_WORLD_NETWORK)
        ? Game.GetAllContinents()
        : [CountryData.GetContinent(Club.GetCountryDataID(Game.GetCurrentUserClubID()))];

    public static bool CanSearchCountry(int countryID) => GetAvailableSearchContinents().Contains(CountryData.GetContinent(countryID));

    public static int GetAvailableNumSearchableCountries() =>
        1 + Facilities.GetFacilityLevel(CONST_FACILITY_SCOUTING_NETWORK_CONTINENTAL_NETWORK);

    /// <summary>How many squad levels one search may ask for.</summary>
    public static int GetAvailableNumSearchableRoles() => Facilities.IsUnlocked(CONST_FACILITY_SCOUTING_NETWORK_SQUAD_SELECTIONS) ? 3 : 1;

    public static int GetAvailableNumSearchablePositions() =>
        Facilities.GetFacilityLevel(CONST_FACILITY_SCOUTING_NETWORK_POSITION_SELECTIONS) switch
        {
            >= 2 => OutfieldPositions,
            1 => 3,
            _ => 1,
        };

    public static int GetAvailableNumSearchableAttributes() =>
        1 + Facilities.GetFacilityLevel(CONST_FACILITY_SCOUTING_NETWORK_ATTRIBUTES_SELECTIONS);

    /// <summary>The most players in a country report.</summary>
    public static int GetAssignmentNumberOfPlayersFound() =>
        5
        + 5 * Facilities.GetFacilityLevel(CONST_FACILITY_SCOUTING_NETWORK_REPORT_SIZE)
        + 10 * Facilities.GetFacilityLevel(CONST_FACILITY_SCOUTING_NETWORK_EXTRA_RESULTS);

    /// <summary>The days that one target of the kind takes.</summary>
    public static int GetAssignmentDuration(ScoutAssignmentTypes type)
    {
        var days = scoutAssignmentTypeDefaults[type].duration;
        return Facilities.IsUnlocked(CONST_FACILITY_SCOUTING_NETWORK_EFFICIENT) ? days / 2 : days;
    }

    /// <summary>The days that an assignment on these targets takes: every scout works at the network's pace.</summary>
    public static float GetTotalAssignmentDuration(int scoutId, IReadOnlyCollection<int> targets, ScoutAssignmentTypes type) =>
        GetAssignmentDuration(type) * targets.Count;

    /// <summary>The share of the fog over a player's attributes that a scout sees through.</summary>
    public static float GetJudgingPlayerAbilityScore() => HasAbilityJudger ? 1 : 0.7f;

    /// <summary>How clearly a scout sees the attributes that a search asks for: the same eye as for ability.</summary>
    public static float GetJudgingPlayerAttributesScore() => HasAbilityJudger ? 1 : 0.7f;

    public static float GetJudgingPlayerPotentialScore() => HasYouthSpecialist ? 1 : 0.7f;

    /// <param name="paid">Work finished for credits is done as if the network had every upgrade.</param>
    public void CalculateScoutSkills(bool paid)
    {
        (ratingForesightMonths, ratingMarginOfError) = paid || HasAbilityJudger ? (12, 0) : (8, 2);
        potentialMarginOfError = paid || HasYouthSpecialist ? 1 : 3;
    }

    /// <summary>The coaches judge by the same rule as the scouts.</summary>
    public void CalculateCoachSkills(bool paid) => CalculateScoutSkills(paid);
}
