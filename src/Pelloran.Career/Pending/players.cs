/*
 * Declares the reading of overall drill intensity; calling it throws NotImplementedException.
 */
namespace Pelloran.Career;

public static partial class Training
{
    public static int GetOverallDrillIntensity() => throw new NotImplementedException();
}
