namespace Pelloran.Soak.Tests;

/// <summary>Gives each test a data directory of its own to run careers in.</summary>
public abstract class CareerOnDisk : IDisposable
{
    readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("pelloran-career-");

    protected static Game Career => Game.instance;
    protected static int UsersClub => Game.GetCurrentUserClubID();

    public void Dispose()
    {
        directory.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    private protected CareerRun Start(string countries, int seed, bool reloadMonthly = false) =>
        new(new(countries.Split(','), seed, directory.FullName, ReloadMonthly: reloadMonthly));
}
