namespace Pelloran.Viewer;

/// <summary>One fetched advert. A failed one holds the boards' own picture.</summary>
public sealed record BillboardAdvert(Texture advertTexture, bool isGif, bool downloadSuccess);

/// <summary>The frames of a fetched picture, each with how long it stays; a still picture has one.</summary>
public sealed record BillboardPicture(IReadOnlyList<Texture> Frames, IReadOnlyList<double> FrameSeconds);

/// <summary>How far a <see cref="GifPlayer"/> has got with its download.</summary>
public enum GifLoadState
{
    Idle,
    InProgress,
    Succeeded,
    Failed,
}

/// <summary>Fetches an animated advert, and plays it through its frames at a speed that the match sets.</summary>
public sealed class GifPlayer
{
    BillboardPicture? picture;
    int frame;
    double intoFrame;

    /// <summary>Starts fetching the picture at once; it has no frames until the download has ended.</summary>
    public GifPlayer(Task<BillboardPicture?> download)
    {
        State = GifLoadState.InProgress;
        FrameLoop.Start(Load(download));
    }

    public GifLoadState State { get; private set; } = GifLoadState.Idle;

    public float Speed { get; set; } = 1;

    /// <summary>Whether it is shown; a player that is off stands still.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>The frame to draw, or null while there are none.</summary>
    public Texture? Current => picture?.Frames[frame];

    public void Advance(double seconds)
    {
        if (!IsOn || picture is null)
            return;

        intoFrame += seconds * Speed;
        while (intoFrame >= picture.FrameSeconds[frame] && picture.FrameSeconds[frame] > 0)
        {
            intoFrame -= picture.FrameSeconds[frame];
            frame = (frame + 1) % picture.Frames.Count;
        }
    }

    /// <summary>A download that throws has failed too, so that nobody waits on it for ever; the failure itself is still reported.</summary>
    async Task Load(Task<BillboardPicture?> download)
    {
        try
        {
            picture = await download;
        }
        finally
        {
            State = picture is null ? GifLoadState.Failed : GifLoadState.Succeeded;
        }
    }
}

/// <summary>What the boards' controller needs from outside the match for one frame.</summary>
/// <param name="DeltaTime">Real seconds since the last frame.</param>
/// <param name="TimeScale">The viewer's speed: 1 is normal play, 0 paused.</param>
/// <param name="Is3D">Fast play is to be shown in 3D, as the match's view setting has it, whatever is on show now.</param>
/// <param name="IsTvCamera">The TV camera is the one in use, which is the one that counts an advert as seen.</param>
public readonly record struct BillboardFrame(double DeltaTime, float TimeScale, bool Is3D, bool IsTvCamera, bool HasFinishedMatch);

/// <summary>Where the controller gets its adverts.</summary>
/// <param name="Settings">The hoardings' settings from the last log-in.</param>
/// <param name="Sessions">The advert service, or null when its address is not set.</param>
/// <param name="Fetch">A picture from an address, or null when it cannot be had.</param>
/// <param name="Wait">A wait of real seconds.</param>
public sealed record BillboardSources(
    MatchAdvertSettings Settings,
    IAdvertSessions? Sessions,
    Func<string, Task<BillboardPicture?>> Fetch,
    Func<double, Task> Wait);
