namespace Pelloran.Career;

// What an unlocked facility is worth.
public static partial class Facilities
{
    /// <summary>The level at which every unlocked facility works.</summary>
    const int UnlockedLevel = 3;

    /// <summary>By level, from 0.</summary>
    static readonly float[] BoostByLevel = [1, 1.01f, 1.02f, 1.03f, 1.04f, 1.05f];

    /// <summary>0 while the unlockable is locked.</summary>
    public static int GetFacilityLevel(int id) => Game.instance.FacilityUnlocks.Contains(id) ? UnlockedLevel : 0;

    /// <summary>The factor by which an unlockable raises whatever it acts on; 1 while it is locked.</summary>
    public static float GetFacilityBoost(int id) => BoostByLevel[GetFacilityLevel(id)];
}
