namespace Pelloran.Career.Tests;

/// <summary>Opens an empty, windowless career for the length of each test.</summary>
public abstract class OpenCareer : IDisposable
{
    protected Game Career { get; } = Game.Open(new(new CareerPorts()));

    public void Dispose()
    {
        Game.Close();
        GC.SuppressFinalize(this);
    }
}
