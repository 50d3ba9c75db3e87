using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The facilities in words.
public static partial class Facilities
{
    /// <summary>The upgrades in one tree that make a manager a specialist.</summary>
    const int SpecialistUpgrades = 6;

    public static string GetFaciityName(int facilityID) => facilityID switch
    {
        CONST_FACILITIES_STADIUM_CAPACITY => Translation.GetText("stadium"),
        CONST_FACILITIES_YOUTH_ACADEMY => Translation.GetText("youth-academy"),
        CONST_FACILITIES_TRAINING_GROUND => Translation.GetText("training"),
        CONST_FACILITIES_MEDICAL_CENTRE => Translation.GetText("facilities-name-medical-centre"),
        CONST_FACILITIES_SCOUTING_NETWORK => Translation.GetText("facilities-name-scouting-network"),
        CONST_FACILITIES_ASSISTANT_MANAGER => Translation.GetText("staff-type-assistantmanager"),
        _ => Translation.GetText("unknown"),
    };

    /// <summary>What the manager is known for: the tree in which he has built most.</summary>
    public static string GetManagerSpeciality()
    {
        List<int> developed = [.. CONST_FACILITY_TECH_TREES.Keys.Where(tree => GetFacilityLevelsUpgraded(tree) >= SpecialistUpgrades)];
        if (developed is [])
            return Translation.GetText("facility-level-beginner");
        if (developed.TrueForAll(tree => GetFacilityLevelsUpgraded(tree) >= GetFacilityTotalLevels(tree)))
            return Translation.GetText("facility-level-complete");

        return developed.MaxBy(GetFacilityLevelsUpgraded) switch
        {
            CONST_FACILITIES_STADIUM_CAPACITY => Translation.GetText("facility-level-stadium"),
            CONST_FACILITIES_YOUTH_ACADEMY => Translation.GetText("facility-level-youth"),
            CONST_FACILITIES_TRAINING_GROUND => Translation.GetText("facility-level-training"),
            _ => Translation.GetText("facility-level-scouting"),
        };
    }

    /// <summary>What the unlockable does at a level, a line for each benefit.</summary>
    public static string GetFacilityBenefitsString(FacilityUnlockable item, int level, bool skipOpening = false) =>
        string.Concat(item.Benefits.Skip(skipOpening ? 1 : 0).Select(benefit => BenefitLine(benefit, level, IncreaseAt(level)) + "\n"));

    /// <summary>
    /// What the unlockable gives once built, as its row in the tree sums it up: a headline for each benefit, its words in title case
    /// as the player's language writes it, without the range of points of a drill.
    /// </summary>
    /// <remarks>A row names each benefit; the figures are on the upgrade's own page.</remarks>
    public static List<string> GetUpgradeBenefitLines(FacilityUnlockable item) =>
    [
        .. item.Benefits.Select(benefit => FillBenefit(
            Extensions.PlayersCulture.TextInfo.ToTitleCase(Translation.GetText(benefit.TemplateText)), benefit, increase: "",
            percentage: RowPercentage).TrimEnd()),
    ];

    /// <summary>Why the upgrade cannot start, in words.</summary>
    public static string GetText(this UpgradeRefusal refusal) => refusal switch
    {
        UpgradeRefusal.ManagerLevelTooLow => Translation.GetText("facility-higher-level"),
        UpgradeRefusal.LowerTierLocked => Translation.GetText("facility-not-unlocked"),
        UpgradeRefusal.CannotAfford => Translation.GetText("facility-upgrade-fail-cost"),
        UpgradeRefusal.AlreadyRunning => Translation.GetText("facility-already-running"),
        _ => Translation.GetText("facility-already-unlocked"),
    };

    /// <summary>What a row of the tree puts in a line that asks for a percentage.</summary>
    const string RowPercentage = "3";

    static string IncreaseAt(int level) => level < 2 ? "+1" : $"+1-{level}";

    static string BenefitLine(FacilityBenefit benefit, int level, string increase)
    {
        var template = Translation.GetText(benefit.TemplateText) + (benefit.TemplateText == "build-time" ? " -{Percentage}%" : "");
        var percentage = benefit.Percentage == FacilityBenefit.NoPercentage
            ? ""
            : (benefit.Percentage * Math.Max(level, 1)).ToString(CultureInfo.InvariantCulture);
        return FillBenefit(template, benefit, increase, percentage);
    }

    static string FillBenefit(string template, FacilityBenefit benefit, string increase, string percentage) =>
        Translation.TemplateReplace(template,
        [
            new("Beneficiary", benefit.Beneficiary is { Length: > 0 } key ? Translation.GetText(key) : ""),
            new("Increase", increase),
            new("Percentage", percentage),
        ]);
}
