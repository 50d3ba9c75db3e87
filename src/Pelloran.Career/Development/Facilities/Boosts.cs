using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What an unlocked facility is worth.
public static partial class Facilities
{
    /// <summary>The level at which every unlocked facility works.</summary>
    public const int UnlockedLevel = 3;

    /// <summary>By level, from 0.</summary>
    static readonly float[] BoostByLevel = [1, 1.01f, 1.02f, 1.03f, 1.04f, 1.05f];

    static readonly int[] TreatmentCentres = [CONST_FACILITY_STADIUM_ADVANCED_MEDICAL_CENTRE, CONST_FACILITY_STADIUM_SUPER_MEDICAL_CENTRE];

    /// <summary>By a medical centre's level: it takes one part in this many off an injury.</summary>
    static readonly Dictionary<int, int> RecoveryDivisors = new() { [1] = 10, [2] = 6, [3] = 4 };

    public static bool IsUnlocked(int id) => Game.instance.FacilityUnlocks.Contains(id);

    /// <summary>0 while the unlockable is locked.</summary>
    public static int GetFacilityLevel(int id) => IsUnlocked(id) ? UnlockedLevel : 0;

    /// <summary>The factor by which an unlockable raises whatever it acts on; 1 while it is locked.</summary>
    public static float GetFacilityBoost(int id) => BoostByLevel[GetFacilityLevel(id)];

    /// <summary>What is left of an injury's length once the club's medical centres have treated it.</summary>
    public static int TreatInjury(int days) => TreatmentCentres.Aggregate(
        days, (left, centre) => RecoveryDivisors.TryGetValue(GetFacilityLevel(centre), out var divisor) ? left - left / divisor : left);
}
