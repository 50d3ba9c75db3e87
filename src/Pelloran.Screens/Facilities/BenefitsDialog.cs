using Avalonia.Controls;
using Material.Icons;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>What an upgrade or a drill is good for, and whether the club has it.</summary>
public sealed class BenefitsDialog(string title) : Dialog(title)
{
    public required MaterialIconKind Icon { get; init; }

    public string? Description { get; init; }

    public required string Level { get; init; }

    /// <summary>How many of its levels have been built, against all it has; nothing for a drill.</summary>
    public string? Levels { get; init; }

    public required string Benefits { get; init; }

    public required bool IsLocked { get; init; }

    /// <summary>False for an upgrade of which no level has been built.</summary>
    public bool IsBuilt { get; init; } = true;
}

public sealed partial class BenefitsDialogView : UserControl
{
    public BenefitsDialogView() => InitializeComponent();
}

public static class BenefitsDialogOpener
{
    extension(ModalController)
    {
        public static void ShowFacilityUpgradeModal(FacilityUnlockable item)
        {
            var level = Facilities.GetFacilityLevel(item.ID);
            var tier = Facilities.GetHighestFullyUnlockedFacilityTier(Facilities.GetFacility(item.ID), Facilities.GetFacilityBranch(item.ID) ?? "");
            ModalController.Instance.DisplayModal(new BenefitsDialog(GetText(item.Name))
            {
                Icon = FacilityIcons.OfUpgrade(item.ID),
                Description = GetText(item.Description),
                Level = level > 0 ? LevelText(level) : "",
                Levels = BuiltOf(item.ID),
                Benefits = Facilities.GetFacilityBenefitsString(item, level).TrimEnd(),
                IsLocked = tier + 1 < item.Tier,
                IsBuilt = level > 0,
            });
        }

        public static void ShowTrainingDrillModal(int drill)
        {
            var upgrade = Facilities.GetFacilityUnlockable(TrainingDrills.Drill2FacilityID(drill));
            var level = upgrade is null ? 1 : Facilities.GetFacilityLevel(upgrade.ID);
            ModalController.Instance.DisplayModal(new BenefitsDialog(TrainingDrills.getDrillName(drill))
            {
                Icon = FacilityIcons.OfDrill(drill),
                Level = level > 0 ? LevelText(level) : GetText("locked"),
                Benefits = upgrade is null
                    ? Bullet + TrainingDrills.getDrillAttributesString(drill)
                    : Facilities.GetFacilityBenefitsString(upgrade, level).TrimEnd(),
                IsLocked = level == 0,
            });
        }
    }

    /// <summary>Sets off what a basic drill trains, which is one benefit, where an upgrade lists its own.</summary>
    const string Bullet = " \u2022\uFEFF ";

    /// <summary>
    /// The levels built against those the upgrade has. A built upgrade stands at the level of the drills it gives, which is no count
    /// of its own levels.
    /// </summary>
    static string BuiltOf(int id)
    {
        var levels = Facilities.GetFacilityNumLevels(id);
        return $"{(Facilities.IsUnlocked(id) ? levels : 0)}/{levels}";
    }

    static string LevelText(int level) => $"{GetText("facilities-level")} {level}";
}
