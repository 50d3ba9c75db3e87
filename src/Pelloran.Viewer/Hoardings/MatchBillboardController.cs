using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// Fills the boards round the pitch of a 3D match with a rotation of adverts: the game's own pictures, or those of the advert service
/// when one is set. A new advert fades in once the last has been seen on the TV camera for long enough, and the pictures slide slowly.
/// </summary>
public sealed class MatchBillboardController
{
    public const int NoAdverts = 0;
    public const int SelfHosted = 1;
    public const int AdvertService = 2;

    const double FirstDownloadDelay = 5;

    /// <summary>How often, in real seconds, an animated advert's download is looked at.</summary>
    const double GifCheckSeconds = 0.5;

    /// <summary>The scroll of one cycle: where the pictures stand, in picture widths, at each point of it.</summary>
    static readonly Func<float, float>[] scrollingAnimCurves =
    [
        progress => progress,
        progress => (1 - MathF.Cos(MathF.PI * progress)) / 2,
        progress => MathF.Sin(MathF.PI * progress) / 2,
    ];

    readonly Hoardings boards;
    readonly BillboardSources sources;
    readonly Random rng = new();

    Texture currentAdDisplayed;
    List<string> adImageURLs = [];
    float timeBetweenAds = 30;
    float secondsAdvertShownFor;
    int currentAdIndex;
    int nextAdIndex;
    bool currentAdIsGif;
    bool nextAdIsGif;
    bool nextAdRequested;
    bool defaultImageShown = true;
    bool initialDelayHappened;
    bool matchAdRequestFiredOff;
    bool transitioning;
    float progress;
    Vector2 currentOffset;
    float offsetProgress;
    int randomCurveIndex;
    BidStackResonse? bidStackResponse;

    /// <summary>The first controller of a match becomes <see cref="instance"/>.</summary>
    public MatchBillboardController(Hoardings boards, BillboardSources sources)
    {
        (this.boards, this.sources) = (boards, sources);
        currentAdDisplayed = boards.DefaultPicture;
        instance ??= this;
    }

    public static MatchBillboardController? instance { get; private set; }

    public Texture fallbackImage => boards.DefaultPicture;

    public List<BillboardAdvert> advertQueue { get; } = [];

    public int totalAdsToRequest { get; private set; } = 3;

    /// <summary>Seconds each advert was shown, one for each address.</summary>
    public List<float> advertTimes { get; } = [];

    /// <summary>Times each advert faded in, one for each address.</summary>
    public List<int> advertViews { get; } = [];

    public List<GifPlayer?> gifHelpers { get; } = [];

    public int currentAdvertType { get; private set; }

    public int chanceToShowOurAd { get; private set; }

    public bool loop { get; set; } = true;

    public bool scrolling { get; set; } = true;

    public float timeToAnimate { get; set; } = 1;

    public float timeToScrollOnce { get; set; } = 20;

    public int CurrentAdIndex => currentAdIndex;

    /// <summary>The advert being brought in, while a download or a fade is under way.</summary>
    public bool IsBringingInAdvert => nextAdRequested;

    /// <summary>Forgets the controller of the match that has ended.</summary>
    public void Unregister()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>The boards start with their own picture, still and unscrolled.</summary>
    public void SetupBillboards()
    {
        currentAdDisplayed = boards.Texture1 = boards.Texture2 = boards.DefaultPicture;
        boards.Transition = 0;
    }

    public void Update(in BillboardFrame frame)
    {
        if (frame.Is3D && !matchAdRequestFiredOff)
            RequestAdverts();

        var isNormalSpeed = frame.TimeScale == 1;
        if (!frame.HasFinishedMatch)
        {
            var deltaTime = (float)frame.DeltaTime;
            if (isNormalSpeed && !transitioning && frame.IsTvCamera && !defaultImageShown)
                secondsAdvertShownFor += deltaTime;

            if (transitioning)
                Blend(deltaTime * frame.TimeScale);

            if (scrolling && isNormalSpeed)
                Scroll(deltaTime);

            if (secondsAdvertShownFor > timeBetweenAds && !nextAdRequested)
                DisplayNextAd();
        }

        PlayGifs(frame.DeltaTime, isNormalSpeed);
    }

    /// <summary>Tells the advert service how often each of its adverts was seen.</summary>
    public Task MatchEnded() =>
        currentAdvertType == AdvertService && bidStackResponse is { } session && sources.Sessions is { } service
            ? service.End(session, [.. advertViews.Take(totalAdsToRequest)], (int)MathF.Round(timeBetweenAds, MidpointRounding.ToEven))
            : Task.CompletedTask;

    void RequestAdverts()
    {
        matchAdRequestFiredOff = true;
        var settings = sources.Settings;
        currentAdvertType = settings.matchAdvertType;
        if (currentAdvertType != NoAdverts)
        {
            var draw = new Random().Next(100);
            chanceToShowOurAd = settings.percentageOfMatchesToShowOurAds;
            if (chanceToShowOurAd < draw)
                currentAdvertType = SelfHosted;
        }

        timeBetweenAds = settings.matchAdvertLength;
        totalAdsToRequest = settings.matchAdsToRequest;
        SizeCounters(totalAdsToRequest);
        if (currentAdvertType == AdvertService)
            FrameLoopStart(StartSession());
        else if (currentAdvertType == SelfHosted)
        {
            adImageURLs = [.. settings.selfHostedAdvertURLs];
            SizeCounters(adImageURLs.Count);
            if (adImageURLs.Count > 0)
                DisplayNextAd();
        }
    }

    /// <summary>Every address has its counters and its player, however many the list holds.</summary>
    void SizeCounters(int count)
    {
        while (advertTimes.Count < count)
        {
            advertTimes.Add(0);
            advertViews.Add(0);
            gifHelpers.Add(null);
        }
    }

    async Task StartSession()
    {
        if (sources.Sessions is not { } service)
        {
            Log.Info("No advert service is set, so the boards keep their own picture.");
            return;
        }

        bidStackResponse = await service.Start(totalAdsToRequest);
        if (bidStackResponse is null)
            return;

        adImageURLs = [.. (bidStackResponse.data ?? []).Select(advert => advert.ad_url ?? "")];
        SizeCounters(adImageURLs.Count);
        if (adImageURLs.Count == 0)
            Log.Info("No bidstack ads returned!");
        else
            await GetAdImage(adImageURLs[nextAdIndex]);
    }

    void DisplayNextAd()
    {
        nextAdRequested = true;
        if (nextAdIndex < adImageURLs.Count)
        {
            if (advertQueue.Count < adImageURLs.Count)
            {
                FrameLoopStart(GetAdImage(adImageURLs[nextAdIndex]));
                return;
            }
        }
        else
        {
            if (!loop || advertQueue.Count < 2)
                return;

            (currentAdIndex, nextAdIndex) = (nextAdIndex - 1, 0);
        }

        ShowAdImage(isRepeat: true);
    }

    async Task GetAdImage(string address)
    {
        if (!initialDelayHappened)
        {
            initialDelayHappened = true;
            await sources.Wait(FirstDownloadDelay);
        }

        nextAdIsGif = address.EndsWith(".gif", StringComparison.OrdinalIgnoreCase) || address.EndsWith(".gif/", StringComparison.OrdinalIgnoreCase);
        if (nextAdIsGif)
        {
            var player = gifHelpers[nextAdIndex] = new GifPlayer(sources.Fetch(address));
            await WaitForGifDownload(player);
            return;
        }

        // A picture that cannot be had takes its turn with the boards' own picture.
        advertQueue.Add(await sources.Fetch(address) is { } picture
            ? new(picture.Frames[0], isGif: false, downloadSuccess: true)
            : new(fallbackImage, isGif: false, downloadSuccess: false));
        ShowAdImage(isRepeat: false);
    }

    /// <summary>Looks at the animated advert's player every half second until its download has ended.</summary>
    async Task WaitForGifDownload(GifPlayer player)
    {
        while (player.State is GifLoadState.Idle or GifLoadState.InProgress)
            await sources.Wait(GifCheckSeconds);

        if (player is { State: GifLoadState.Succeeded, Current: { } firstFrame })
            advertQueue.Add(new(firstFrame, isGif: true, downloadSuccess: true));
        else
        {
            // One that fails takes its turn with the boards' own picture, as a still one does, and the rotation goes on.
            gifHelpers[nextAdIndex] = null;
            nextAdIsGif = false;
            advertQueue.Add(new(fallbackImage, isGif: true, downloadSuccess: false));
        }

        ShowAdImage(isRepeat: false);
    }

    void ShowAdImage(bool isRepeat)
    {
        if (isRepeat && gifHelpers[nextAdIndex] is { } player)
        {
            nextAdIsGif = true;
            player.IsOn = true;
        }

        if (nextAdIndex < advertQueue.Count && advertQueue[nextAdIndex].downloadSuccess)
            advertViews[nextAdIndex]++;

        StartTransition();
    }

    void StartTransition()
    {
        progress = boards.Transition = 0;
        if (advertQueue.Count == 0)
            return;

        transitioning = true;
        currentAdDisplayed = boards.Texture2 = advertQueue[nextAdIndex].advertTexture;
        if (!nextAdIsGif)
            boards.Texture2Offset = Vector2.Zero;
    }

    void Blend(float scaledTime)
    {
        if (progress < 1)
            boards.Transition = progress += scaledTime / timeToAnimate;
        else
            FinishTransition();
    }

    void FinishTransition()
    {
        progress = boards.Transition = 0;
        transitioning = false;
        boards.Texture1 = currentAdDisplayed;
        if (!nextAdIsGif)
            boards.Texture1Offset = Vector2.Zero;

        if (defaultImageShown)
            defaultImageShown = false;
        else
            advertTimes[currentAdIndex] += secondsAdvertShownFor;

        if (currentAdIsGif && gifHelpers[currentAdIndex] is { } outgoing)
            outgoing.IsOn = false;

        nextAdRequested = false;
        secondsAdvertShownFor = 0;
        currentAdIndex = nextAdIndex;
        nextAdIndex++;
        (currentAdIsGif, nextAdIsGif) = (nextAdIsGif, false);
    }

    void Scroll(float deltaTime)
    {
        if (!currentAdIsGif)
            boards.Texture1Offset = currentOffset;
        if (!nextAdIsGif)
            boards.Texture2Offset = currentOffset;

        offsetProgress += deltaTime / timeToScrollOnce;
        currentOffset.X = scrollingAnimCurves[randomCurveIndex](offsetProgress);
        if (offsetProgress > 1)
        {
            offsetProgress -= 1;
            randomCurveIndex = rng.Next(scrollingAnimCurves.Length);
        }
    }

    void PlayGifs(double deltaTime, bool isNormalSpeed)
    {
        var current = currentAdIsGif ? gifHelpers[currentAdIndex] : null;
        var next = nextAdIsGif && nextAdIndex < gifHelpers.Count ? gifHelpers[nextAdIndex] : null;
        foreach (var player in (ReadOnlySpan<GifPlayer?>)[current, next])
        {
            player?.Speed = isNormalSpeed ? 1 : 0;
            player?.Advance(deltaTime);
        }

        if (!isNormalSpeed)
            return;

        if (current?.Current is { } shown)
            boards.Texture1 = shown;
        if (next?.Current is { } coming)
            boards.Texture2 = coming;
    }

    /// <summary>Downloads finish on a later frame; a failure is logged rather than lost.</summary>
    static void FrameLoopStart(Task routine) => FrameLoop.Start(routine);
}
