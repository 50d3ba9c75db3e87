namespace Pelloran.Career;

/// <summary>What the managed club has added to one player, by attribute id.</summary>
public sealed partial class TrainingPlayer
{
    public float[] prevAttributes = new float[PlayerAttributes.Count];

    /// <summary>The gains of training, less what has lapsed.</summary>
    public float[] attributeAlterations = new float[PlayerAttributes.Count];

    /// <summary>The academy's head start.</summary>
    public float[] youthAcademyBoosts = new float[PlayerAttributes.Count];
}
