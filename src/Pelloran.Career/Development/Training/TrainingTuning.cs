namespace Pelloran.Career;

/// <summary>The figures of training, which the developer tools may change. The arrays are indexed by intensity.</summary>
public sealed class TrainingTuning
{
    /// <summary>The gain of one session in each attribute that its drill trains.</summary>
    public readonly float[] attrIncreases = [0.02f, 0.04f, 0.06f];

    public readonly double[] injuryChances = [1.0, 1.5, 2.5];
    public readonly double[] fitnessMods = [-3, -5, -10];

    /// <summary>
    /// What a session of any drill but rest does to fitness, by intensity: copied from <see cref="fitnessMods"/> as the drills are set
    /// up, so a later change to those does nothing to the drills.
    /// </summary>
    readonly float[] drillFitnessMods;

    /// <summary>The fitness that a session of rest gives back.</summary>
    public float restFitnessMod = 16;

    /// <summary>The factor on a gain whose group of attributes has its boost unlocked.</summary>
    public double facilityBoost = 2.0;

    public TrainingTuning() => drillFitnessMods = [.. fitnessMods.Select(change => (float)change)];

    public float DrillFitnessMod(int intensity) => drillFitnessMods[intensity];
}
