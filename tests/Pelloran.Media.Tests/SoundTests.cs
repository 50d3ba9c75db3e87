/*
 * Checks the generated songs and effects by pattern and by loudness, which is the root mean square
 * of the samples over short.MaxValue: silence gives 0 and full scale about 1.
 */
namespace Pelloran.Media.Tests;

public class SoundTests
{
    [Fact]
    public void Every_song_fills_its_bars() => Assert.All(Playlist.Songs, song =>
    {
        Assert.Matches("^[1-7]{4} [1-7]{4} [ks.]{8}$", $"{song.Verse} {song.Chorus} {song.Drums}");
        Assert.Matches("^[-.1-9]{64}$", (song.VerseTune + song.ChorusTune).Replace(" ", ""));
    });

    [Fact]
    public void A_song_is_heard_in_every_second_and_dies_away()
    {
        var seconds = Composer.Play(Playlist.Songs[0]).Samples.Chunk(Sound.SampleRate).Select(Loudness).ToList();

        // The last four chunks are left out because the song dies away there; the final one, which
        // may be shorter than a second, must be almost silent.
        Assert.All(seconds[..^4], loudness => Assert.InRange(loudness, 0.03, 0.4));
        Assert.InRange(seconds[^1], 0, 0.005);
    }

    [Fact]
    public void Every_effect_is_heard_and_ends_without_a_click() => Assert.All<Func<Sound>>(
        [SoundEffects.Click, SoundEffects.Whistle, SoundEffects.Kick, SoundEffects.Goal, SoundEffects.NearMiss, SoundEffects.FarMiss, SoundEffects.Jeer],
        make =>
        {
            var samples = make().Samples;
            Assert.InRange(Loudness(samples), 0.04, 0.4);
            Assert.Equal(0, samples[^1]);
        });

    [Fact]
    public void The_crowd_loops_without_a_gap() => Assert.All([SoundEffects.Crowd(), SoundEffects.Roar()], loop =>
        Assert.InRange(Loudness([.. loop.Samples[^2_000..], .. loop.Samples[..2_000]]) / Loudness(loop.Samples), 0.7, 1.4));

    static double Loudness(short[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;
}
