namespace Pelloran.Media;

/// <summary>Stands in where there is no sound device. A voice that was started counts as playing until it is stopped.</summary>
public sealed class SilentDevice : IAudioDevice
{
    public IVoice Load(Sound sound) => new Voice();

    public void Dispose()
    {
    }

    sealed class Voice : IVoice
    {
        bool started;
        bool paused;

        public float Volume { get; set; } = 1;

        public bool Loops { get; set; }

        public bool IsPlaying => started && !paused;

        public void Play() => (started, paused) = (true, false);

        public void Pause() => paused = true;

        public void Resume() => paused = false;

        public void Stop() => started = false;

        public void Dispose() => Stop();
    }
}
