namespace Pelloran.Services;

/// <summary>
/// The advertising service of the device: rewarded videos and full-screen adverts. It answers through <see cref="Reported"/>, on any
/// thread; <see cref="AdsController"/> brings each report to the game's own thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>Asks the user's permission for targeted adverts to be passed on, before <see cref="Init"/>.</summary>
    void SetConsent(bool accepted);

    void Init(string applicationKey);

    void SetUserID(string userID);

    bool IsRewardedVideoAvailable { get; }

    void ShowRewardedVideo();

    void LoadInterstitial();

    bool IsInterstitialReady { get; }

    void ShowInterstitial();

    event Action<AdMediationEvent>? Reported;
}

/// <summary>What the advertising service reports.</summary>
public abstract record AdMediationEvent
{
    AdMediationEvent()
    {
    }

    public sealed record RewardedVideoAvailabilityChanged(bool IsAvailable) : AdMediationEvent;

    /// <summary>The user has watched enough of the video to earn its reward.</summary>
    public sealed record RewardedVideoRewarded : AdMediationEvent;

    public sealed record RewardedVideoShowFailed(int Code, string Description) : AdMediationEvent;

    public sealed record RewardedVideoOpened : AdMediationEvent;

    public sealed record RewardedVideoClosed : AdMediationEvent;

    public sealed record InterstitialReady : AdMediationEvent;

    public sealed record InterstitialLoadFailed(int Code, string Description) : AdMediationEvent;

    public sealed record InterstitialShowSucceeded : AdMediationEvent;

    public sealed record InterstitialShowFailed(int Code, string Description) : AdMediationEvent;

    public sealed record InterstitialClicked : AdMediationEvent;

    public sealed record InterstitialOpened : AdMediationEvent;

    public sealed record InterstitialClosed : AdMediationEvent;
}

/// <summary>The offer wall, where the user earns credits by trying other apps. It answers through <see cref="Reported"/>.</summary>
public interface IOfferWall
{
    void Start(string applicationID, string securityToken);

    void RequestOfferWall(string placementID);

    /// <summary>Asks for the currency earned since the last time it was asked.</summary>
    void RequestCurrency();

    event Action<OfferWallEvent>? Reported;
}

public abstract record OfferWallEvent
{
    OfferWallEvent()
    {
    }

    /// <summary>An offer wall can be shown, and <paramref name="Show"/> shows it.</summary>
    public sealed record Available(Action Show) : OfferWallEvent;

    public sealed record NotAvailable : OfferWallEvent;

    public sealed record Started : OfferWallEvent;

    public sealed record Finished : OfferWallEvent;

    public sealed record RequestFailed(string Description) : OfferWallEvent;

    public sealed record Currency(double DeltaOfCoins, string LatestTransactionID, string CurrencyID, string CurrencyName, bool IsDefault)
        : OfferWallEvent;

    public sealed record CurrencyFailed(string ErrorType, string Code, string Message) : OfferWallEvent;

    public sealed record NativeException(string Message) : OfferWallEvent;
}
