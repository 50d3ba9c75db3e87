/*
 * Gives cPlayer a getFitness that throws NotImplementedException when called.
 */
namespace Pelloran.Engine;

public sealed partial class cPlayer
{
    public float getFitness() => throw new NotImplementedException();
}
