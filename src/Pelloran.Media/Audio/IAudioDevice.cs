namespace Pelloran.Media;

/// <summary>Where sound comes out.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Makes a sound ready to play. Disposing of the voice frees it.</summary>
    IVoice Load(Sound sound);
}

/// <summary>One loaded sound with its own volume and place.</summary>
public interface IVoice : IDisposable
{
    float Volume { get; set; }

    bool Loops { get; set; }

    bool IsPlaying { get; }

    /// <summary>Plays from the beginning.</summary>
    void Play();

    void Pause();

    /// <summary>Goes on if paused; does nothing otherwise.</summary>
    void Resume();

    void Stop();
}
