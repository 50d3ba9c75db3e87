using Pelloran.Media;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui.Tests;

/// <summary>A host with no disk, no sound and no way out, for a user who has seen the tutorial's first tips.</summary>
sealed class BareHost : IAppHost
{
    public BareHost()
    {
        foreach (var firstVisit in (string[])[PREFS_FIRST_HOME_SCREEN, PREFS_FIRST_SHOP_SCREEN, PREFS_FIRST_CLUB_SCREEN, PREFS_FIRST_TACTICS_SCREEN, PREFS_FIRST_FACILITIES_SCREEN])
            Settings.SetInt(firstVisit, 1);
    }

    public StoredSettings Settings { get; } = new();

    public IAudioDevice AudioDevice { get; } = new SilentDevice();

    public GameServices Services => throw new NotSupportedException();

    public void Restart() => throw new NotSupportedException();

    public void Quit() => throw new NotSupportedException();

    public void OpenAddress(string address) => throw new NotSupportedException();
}
