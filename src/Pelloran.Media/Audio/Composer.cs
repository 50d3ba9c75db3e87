/*
 * Turns a Song's short strings of digits into a finished Sound by adding functions of time onto
 * one Tape. Play walks the Form table and gives each section its start in seconds; PlaySection
 * then has the strings and the section's Band mix in their notes. Pitched instruments go through
 * the song's tonic and scale, and the drums draw on one seeded random source, so a song sounds the
 * same each time.
 */
using static Pelloran.Media.Waves;

namespace Pelloran.Media;

/// <summary>Arranges a <see cref="Song"/> for a small, soft band and plays it.</summary>
public sealed class Composer
{
    /// <summary>
    /// PlaySection plays as many bars as the chord string holds, so a fifth chord would sound over
    /// the next section.
    /// </summary>
    const int BarsPerSection = 4;
    const int QuaversPerBar = 8;
    const double RingOut = 3;

    static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Which note of the chord each quaver of a bar picks, in steps of the scale above its root.</summary>
    static readonly int[] Picking = [0, 4, 7, 2, 4, 9, 7, 4];

    /// <summary>
    /// Rows play in this order, and their count sizes the tape: at tempo 96, 12 * 4 * 2.5 = 120
    /// seconds, plus RingOut.
    /// </summary>
    static readonly (bool IsChorus, Band Playing)[] Form =
    [
        (false, Band.Picking),
        (false, Band.Picking | Band.Bass | Band.Drums),
        (false, Band.Bass | Band.Drums | Band.Tune),
        (false, Band.All),
        (true, Band.All),
        (true, Band.All),
        (false, Band.Picking | Band.Bass),
        (false, Band.All),
        (true, Band.Tune | Band.Picking),
        (true, Band.All),
        (true, Band.All),
        (false, Band.Picking),
    ];

    readonly Song song;
    readonly double quaver;
    readonly Tape tape;
    readonly Random brushes = new(1);

    Composer(Song song)
    {
        this.song = song;
        // Tempo counts crotchets a minute, so a quaver is half of 60 / Tempo: 0.3125 seconds at
        // 96. It must be set before the tape, whose length depends on it through Bar.
        quaver = 30.0 / song.Tempo;
        tape = new(Form.Length * BarsPerSection * Bar + RingOut);
    }

    /// <summary>Who joins the strings, which play throughout.</summary>
    [Flags]
    enum Band
    {
        Picking = 1,
        Bass = 2,
        Drums = 4,
        Tune = 8,
        All = Picking | Bass | Drums | Tune,
    }

    double Bar => QuaversPerBar * quaver;

    /// <summary>Takes most of a second, and is safe to call on any thread.</summary>
    public static Sound Play(Song song)
    {
        var composer = new Composer(song);
        foreach (var (index, section) in Form.Index())
            composer.PlaySection(index * BarsPerSection * composer.Bar, section.IsChorus, section.Playing);

        // Echo and Finish rework what the tape already holds, so they come after the last note is
        // mixed.
        return composer.tape.Echo(0.043, 0.18f).Echo(1.5 * composer.quaver, 0.2f).Finish();
    }

    void PlaySection(double start, bool isChorus, Band playing)
    {
        foreach (var (bar, chord) in (isChorus ? song.Chorus : song.Verse).Index())
        {
            var (at, root) = (start + bar * Bar, chord - '1');
            PlayStrings(at, root);
            if (playing.HasFlag(Band.Picking))
                PlayPicking(at, root);
            if (playing.HasFlag(Band.Bass))
                PlayBass(at, root);
            if (playing.HasFlag(Band.Drums))
                PlayDrums(at);
        }

        if (playing.HasFlag(Band.Tune))
            PlayTune(start, (isChorus ? song.ChorusTune : song.VerseTune).Replace(" ", ""));
    }

    void PlayStrings(double start, int root)
    {
        // The extra half second lets each chord fade out under the next one's rise.
        var length = Bar + 0.5;
        foreach (var interval in (ReadOnlySpan<int>)[0, 2, 4])
        {
            // Every chord is folded into one octave, so that its notes move little from bar to bar.
            var pitch = Pitch((root + interval) % MajorScale.Length, octave: -1);
            tape.Mix(start, length, t => 0.05 * (Sine(pitch, t) + 0.6 * Sine(2.004 * pitch, t)) * Swell(t, length, 0.5, 0.7));
        }
    }

    void PlayPicking(double start, int root)
    {
        foreach (var (step, interval) in Picking.Index())
            Strike(start + step * quaver, 2 * quaver, Pitch(root + interval, octave: -1), step % 2 == 0 ? 0.11 : 0.08, brightness: 0.9);
    }

    void PlayBass(double start, int root)
    {
        var pitch = Pitch(root, octave: -2);
        foreach (var (step, quavers) in (ReadOnlySpan<(int, int)>)[(0, 3), (3, 3), (6, 2)])
        {
            var length = quavers * quaver;
            tape.Mix(start + step * quaver, length, t => 0.2 * (Sine(pitch, t) + 0.35 * Sine(2 * pitch, t)) * Decay(t, 0.9) * Swell(t, length, 0.01, 0.08));
        }
    }

    void PlayDrums(double start)
    {
        foreach (var (step, drum) in song.Drums.Index())
        {
            // The resonator remembers earlier samples, so each step gets a new one and no ringing
            // carries over from the last snare.
            var (at, wires) = (start + step * quaver, new Resonator(1));
            tape.Mix(at, 0.06, t => (step % 2 == 0 ? 0.02 : 0.035) * (brushes.NextDouble() - brushes.NextDouble()) * Decay(t, 0.015));
            if (drum == 'k')
                tape.Mix(at, 0.35, t => 0.3 * Thump(130, 52, t) * Decay(t, 0.07));
            else if (drum == 's')
                tape.Mix(at, 0.25, t => (0.35 * wires.Next(brushes.NextDouble() - 0.5, 2200) + 0.08 * Sine(190, t)) * Decay(t, 0.045));
        }
    }

    void PlayTune(double start, string tune)
    {
        foreach (var (step, note) in tune.Index().Where(entry => char.IsDigit(entry.Item)))
        {
            // Each dash right after the digit adds a quaver, so "3-.3" holds its first note for
            // two. With the spaces already removed, step counts quavers and a note can hold across
            // a bar line.
            var quavers = 1 + tune.Skip(step + 1).TakeWhile(sign => sign == '-').Count();
            Strike(start + step * quaver, quavers * quaver + 0.25, Pitch(note - '1', octave: 0), 0.22, brightness: 1.6);
        }
    }

    /// <summary>An electric piano: the note starts with a bell's overtones and mellows as it fades.</summary>
    void Strike(double start, double length, double pitch, double loudness, double brightness) =>
        tape.Mix(start, length, t =>
            loudness * Math.Sin(Math.Tau * pitch * t + brightness * Decay(t, 0.25) * Sine(pitch, t)) * Decay(t, 0.8) * Swell(t, length, 0.005, 0.2));

    /// <summary>
    /// Steps past the seventh wrap into the next octave: degree 9 is step 8, which gives 2 + 12 =
    /// 14 semitones above the tonic. A negative step would index outside the scale.
    /// </summary>
    double Pitch(int step, int octave)
    {
        var note = song.Tonic + MajorScale[step % MajorScale.Length] + 12 * (octave + step / MajorScale.Length);
        return 440 * Math.Pow(2, (note - 69) / 12.0);
    }
}
