namespace Pelloran.Ui;

/// <summary>The running program, as the screens see it. Its ports are the open game's: <see cref="Game.Ports"/>.</summary>
public interface IAppHost
{
    StoredSettings Settings { get; }

    IAudioDevice AudioDevice { get; }

    /// <summary>The account, the backend, the data packs and the save slots.</summary>
    GameServices Services { get; }

    /// <summary>Drops the open career unsaved, and shows the start screen of a fresh world in the language that is stored.</summary>
    void Restart();

    void Quit();

    /// <summary>Opens a page in the user's browser.</summary>
    void OpenAddress(string address);
}
