namespace Pelloran.Career;

/// <summary>A player that the academy is due to produce.</summary>
public sealed partial class RequiredYouthPlayer
{
    /// <summary>The basic position, from 0 (goalkeeper) to 3 (forward).</summary>
    public int position;

    /// <summary>The kind of potential, from 0 (world class) to 4 (not good enough).</summary>
    public int potential;

    /// <summary>When the need arose.</summary>
    public DateTime time;

    /// <summary>The need has gone unmet for months.</summary>
    public bool isDesperate;
}
