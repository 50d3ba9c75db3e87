/*
 * Tests the music and the click sounds with a clock moved by hand and with the test class itself
 * as the audio device. Each voice that the controller loads is kept in a list, where the tests
 * look up what is playing and how loud. Time moves on through Pass, so a test first asks for a
 * sound and then passes some time for the controller to act on it.
 */
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Pelloran.Media;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui.Tests;

public sealed class AudioControllerTests : IAudioDevice
{
    readonly SteppedClock clock = new();
    readonly StoredSettings settings = new();
    readonly List<IVoice> voices = [];
    readonly FrameLoop loop;
    readonly Toasts toasts;
    readonly AudioController audio;

    public AudioControllerTests()
    {
        loop = new(clock);
        toasts = new(loop);
        // Record hands back a finished task with a short click whatever it is asked for, so no
        // track has to be made or waited for.
        audio = new(this, settings, loop, toasts) { Record = _ => Task.FromResult(SoundEffects.Click()) };
        settings.SetInt(PREFS_MUSIC, 1);
    }

    [AvaloniaFact]
    public void Each_track_is_followed_by_another_until_all_five_have_been_named()
    {
        var named = new List<string>();
        audio.LoadBackgroundMusic(SoundToPlay.MENU_BACKGROUND);
        foreach (var _ in Playlist.Songs)
        {
            Pass(0.1);
            named.Add(Assert.Single(toasts.Indicators).Text);
            // Stopping the one voice that plays stands for the end of the track, and the next Pass
            // brings on another.
            Assert.Single(voices, voice => voice.IsPlaying).Stop();
        }

        // The tracks may come in any order, so both lists are sorted. A track named twice would
        // leave another out and fail.
        Assert.Equal(Playlist.Songs.Select(song => song.DisplayName).Order(), named.Order());
    }

    [AvaloniaFact]
    public void The_music_fades_for_a_match_and_comes_back_at_full_volume_unless_it_is_switched_off()
    {
        audio.LoadBackgroundMusic(SoundToPlay.MENU_BACKGROUND);
        Pass(0.1);
        audio.LoadBackgroundMusic(SoundToPlay.MATCH_BACKGROUND);
        Pass(1);
        // One second into the fade half the volume is left; the three seconds that follow see it
        // out.
        Assert.Equal(MUSIC_VOLUME / 2, voices[0].Volume, 0.001);
        Pass(2);
        Pass(1);
        Assert.DoesNotContain(voices, voice => voice.IsPlaying);

        audio.LoadBackgroundMusic(SoundToPlay.MENU_BACKGROUND);
        Pass(0.1);
        Assert.Equal(MUSIC_VOLUME, Assert.Single(voices, voice => voice.IsPlaying).Volume);

        settings.SetInt(PREFS_MUSIC, 0);
        audio.LoadBackgroundMusic(SoundToPlay.MENU_BACKGROUND);
        Pass(0.1);
        Assert.DoesNotContain(voices, voice => voice.IsPlaying);
    }

    [AvaloniaFact]
    public void A_click_sounds_without_the_music_but_not_with_the_effects_off()
    {
        // This setting works the other way round from the music's: 1 silences the effects and 0
        // lets them sound.
        settings.SetInt(PREFS_SFX_OFF, 1);
        audio.PlayButtonOnclick();
        Assert.Empty(voices);

        settings.SetInt(PREFS_SFX_OFF, 0);
        audio.PlayButtonOnclick();
        Assert.Equal(0.18, Assert.Single(voices, voice => voice.IsPlaying).Volume, 0.001);
    }

    IVoice IAudioDevice.Load(Sound sound)
    {
        // Voices are kept in the order of loading, so voices[0] is the first track.
        voices.Add(new SilentDevice().Load(sound));
        return voices[^1];
    }

    public void Dispose() => audio.Dispose();

    void Pass(double seconds)
    {
        // The clock has to move before the tick, which reads it, and the jobs run last to finish
        // what the tick has queued on the UI thread.
        clock.Ticks += (long)(seconds * TimeSpan.TicksPerSecond);
        loop.Tick();
        Dispatcher.UIThread.RunJobs();
    }
}
