namespace Pelloran.Career.Tests;

/// <summary>Opens an empty, windowless career for the length of each test.</summary>
public abstract class OpenCareer : IDisposable
{
    protected OpenCareer()
        : this(Game.Open(new(new CareerPorts())))
    {
    }

    protected OpenCareer(Game career) => Career = career;

    protected Game Career { get; }

    public void Dispose()
    {
        Game.Close();
        GC.SuppressFinalize(this);
    }
}
