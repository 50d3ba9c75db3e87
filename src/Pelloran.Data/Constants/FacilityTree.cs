using System.Collections.Immutable;

namespace Pelloran.Data;

/// <summary>The upgrades of one facility.</summary>
public sealed record FacilityTree(ImmutableArray<FacilityBranch> Branches);

/// <summary>A chain of upgrades in ascending tier. Its name is unique within its tree.</summary>
public sealed record FacilityBranch(string Name, ImmutableArray<FacilityUnlockable> Unlockables);

/// <summary>One upgrade of a facility.</summary>
/// <param name="ID">Unique over all trees.</param>
/// <param name="Tier">Its step within its branch, from 1 to 4.</param>
/// <param name="Name">The text key of its title.</param>
/// <param name="Description">The text key of its description.</param>
/// <param name="Cost">The base price, before it is scaled by the tier and the club's strength.</param>
/// <param name="daysToComplete">The days from buying it until it takes effect.</param>
/// <param name="ManagerLevel">The lowest manager level at which it may be bought.</param>
/// <param name="Benefits">The lines that say what it does.</param>
/// <param name="imagePath">The name of its picture.</param>
public sealed record FacilityUnlockable(
    int ID,
    int Tier,
    string Name,
    string Description,
    int Cost,
    int daysToComplete,
    int ManagerLevel,
    ImmutableArray<FacilityBenefit> Benefits,
    string imagePath)
{
    /// <summary>Every upgrade is bought once.</summary>
    public int LevelsAvailable => 1;
}

/// <summary>One line that says what an upgrade does.</summary>
/// <param name="TemplateText">The text key of the line.</param>
/// <param name="Percentage">Fills the line's "{Percentage}"; <see cref="NoPercentage"/> when it has none.</param>
/// <param name="Beneficiary">The key of the text that fills the line's "{Beneficiary}"; empty when it has none.</param>
public sealed record FacilityBenefit(string TemplateText, int Percentage = FacilityBenefit.NoPercentage, string Beneficiary = "")
{
    public const int NoPercentage = -1;

    public FacilityBenefit(string templateText, string beneficiary)
        : this(templateText, NoPercentage, beneficiary)
    {
    }
}
