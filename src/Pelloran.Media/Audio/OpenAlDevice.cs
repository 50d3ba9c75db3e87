/*
 * Plays sounds through the OpenAL library found on the machine. TryOpen loads it, looks up its
 * functions by name and opens the default device; the constructor then makes a context current,
 * which the calls of each Voice act on. A voice owns one buffer of samples and one source that
 * plays them, so voices must be disposed of before the device.
 */
using System.Runtime.InteropServices;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Pelloran.Media;

/// <summary>The machine's default sound output.</summary>
public sealed unsafe class OpenAlDevice : IAudioDevice
{
    readonly AL al;
    readonly ALContext alc;
    readonly Device* device;
    readonly Context* context;

    OpenAlDevice(AL al, ALContext alc, Device* device)
    {
        this.al = al;
        this.alc = alc;
        this.device = device;
        context = alc.CreateContext(device, null);
        alc.MakeContextCurrent(context);
    }

    /// <summary>The device, or null on a machine that cannot play sound.</summary>
    public static OpenAlDevice? TryOpen()
    {
        if (!NativeLibrary.TryLoad("openal", typeof(OpenAlDevice).Assembly, null, out var library))
            return null;

        var exports = new LamdaNativeContext(name => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0);
        var alc = new ALContext(exports);
        var device = alc.OpenDevice(null);
        return device is null ? null : new(new AL(exports), alc, device);
    }

    public IVoice Load(Sound sound) => new Voice(al, sound);

    /// <summary>
    /// The context is released before it is destroyed, and the device closes last because OpenAL
    /// will not close one that still has a context.
    /// </summary>
    public void Dispose()
    {
        alc.MakeContextCurrent(null);
        alc.DestroyContext(context);
        alc.CloseDevice(device);
    }

    sealed class Voice : IVoice
    {
        readonly AL al;
        readonly uint buffer;
        readonly uint source;

        public Voice(AL al, Sound sound)
        {
            this.al = al;
            buffer = al.GenBuffer();
            al.BufferData(buffer, BufferFormat.Mono16, sound.Samples, Sound.SampleRate);
            source = al.GenSource();
            al.SetSourceProperty(source, SourceInteger.Buffer, buffer);
        }

        /// <summary>
        /// Negative values are kept and sent as 0. The initial 1 sets just the field, matching a
        /// new source's gain.
        /// </summary>
        public float Volume
        {
            get;
            set => al.SetSourceProperty(source, SourceFloat.Gain, field = Math.Max(0, value));
        } = 1;

        public bool Loops
        {
            get;
            set => al.SetSourceProperty(source, SourceBoolean.Looping, field = value);
        }

        public bool IsPlaying => State == SourceState.Playing;

        SourceState State
        {
            get
            {
                al.GetSourceProperty(source, GetSourceInteger.SourceState, out var state);
                return (SourceState)state;
            }
        }

        public void Play()
        {
            // A paused source would go on from where it stopped, so it is rewound first.
            al.SourceRewind(source);
            al.SourcePlay(source);
        }

        public void Pause() => al.SourcePause(source);

        public void Resume()
        {
            // Without this check, SourcePlay would restart a playing source and start a stopped
            // one.
            if (State == SourceState.Paused)
                al.SourcePlay(source);
        }

        public void Stop() => al.SourceStop(source);

        public void Dispose()
        {
            // OpenAL refuses to delete a buffer still attached to a source, so the source goes
            // first.
            al.DeleteSource(source);
            al.DeleteBuffer(buffer);
        }
    }
}
