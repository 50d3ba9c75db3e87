using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

public enum SoundToPlay
{
    MENU_BACKGROUND,
    MATCH_BACKGROUND,
}

/// <summary>The menu music, a shuffled run through the playlist, and the click of the buttons.</summary>
public sealed class AudioController : IDisposable
{
    const double FadeSeconds = 2;
    const float ClickVolumeScale = 1.5f;

    readonly IAudioDevice device;
    readonly StoredSettings settings;
    readonly FrameLoop loop;
    readonly Toasts toasts;
    readonly List<Song> unplayed = [];

    IVoice? click;
    IVoice? track;
    (Song Song, Task<Sound> Recording)? nextTrack;
    float volume = MUSIC_VOLUME;

    /// <summary>While this holds, a new track starts whenever none is playing.</summary>
    bool menuBackgroundOn;

    public AudioController(IAudioDevice device, StoredSettings settings, FrameLoop loop, Toasts toasts)
    {
        (this.device, this.settings, this.loop, this.toasts) = (device, settings, loop, toasts);
        loop.Frame += _ => KeepPlaying();
    }

    /// <summary>Turns a song into sound. That takes about a second, so it is done off the window's thread.</summary>
    public Func<Song, Task<Sound>> Record { get; init; } = song => Task.Run(() => Composer.Play(song));

    public bool IsMusicOn => settings.GetInt(PREFS_MUSIC) == 1;

    public bool AreEffectsOn => settings.GetInt(PREFS_SFX_OFF) == 0;

    /// <summary>Starts a new track for the menus, or fades the music out for a match. With the music switched off, it stops it.</summary>
    public void LoadBackgroundMusic(SoundToPlay sound)
    {
        if (IsMusicOn && sound == SoundToPlay.MATCH_BACKGROUND && track is { } playing)
            FrameLoop.Start(FadeOut(playing));
        else
            DropTrack();

        menuBackgroundOn = IsMusicOn && sound == SoundToPlay.MENU_BACKGROUND;
    }

    /// <summary>Silences the music and the clicks, as for a video, or brings them back. A silenced track runs on unheard.</summary>
    public void changeVolume(bool on)
    {
        (menuBackgroundOn, volume) = (on, on ? MUSIC_VOLUME : 0);
        track?.Volume = volume;
    }

    public void PlayButtonOnclick()
    {
        if (!AreEffectsOn)
            return;

        click ??= device.Load(SoundEffects.Click());
        click.Volume = ClickVolumeScale * volume;
        click.Play();
    }

    public void Dispose()
    {
        menuBackgroundOn = false;
        DropTrack();
        click?.Dispose();
    }

    void KeepPlaying()
    {
        if (!menuBackgroundOn || track is { IsPlaying: true })
            return;

        var (song, recording) = nextTrack ??= PickTrack();
        if (!recording.IsCompleted)
            return;

        DropTrack();
        nextTrack = null;
        track = device.Load(recording.GetAwaiter().GetResult());
        track.Volume = volume;
        track.Play();
        toasts.ShowMusicToast(song.DisplayName);
    }

    /// <summary>No song comes round again before all the others have played.</summary>
    (Song, Task<Sound>) PickTrack()
    {
        if (unplayed.Count == 0)
            unplayed.AddRange(Playlist.Songs);

        var song = unplayed[Random.Shared.Next(unplayed.Count)];
        unplayed.Remove(song);
        return (song, Record(song));
    }

    async Task FadeOut(IVoice fading)
    {
        await loop.Animate(FadeSeconds, fraction =>
        {
            if (track == fading)
                fading.Volume = volume * (float)(1 - fraction);
        });

        if (track == fading)
            DropTrack();
    }

    void DropTrack()
    {
        track?.Dispose();
        track = null;
    }
}
