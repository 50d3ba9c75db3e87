using Pelloran.Media;

namespace Pelloran.Ui.Tests;

/// <summary>A host with no disk, no sound and no way out.</summary>
sealed class BareHost : IAppHost
{
    public StoredSettings Settings { get; } = new();

    public IAudioDevice AudioDevice { get; } = new SilentDevice();

    public GameServices Services => throw new NotSupportedException();

    public void Restart() => throw new NotSupportedException();

    public void Quit() => throw new NotSupportedException();

    public void OpenAddress(string address) => throw new NotSupportedException();
}
