using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>
/// The one place where the game talks to advertising: rewarded videos, full-screen adverts before a match, and the offer wall. Rewards are
/// never granted inside a report of the advertising service: a reward that is owed is granted on the next frame.
/// </summary>
/// <remarks>
/// Where the device has no advertising, as on the desktop, no video is ever available: the rewards that a video only doubles or speeds
/// up (the match reward, the free packs, the match-day boost) are granted without one, and the others are refused with a notice.
/// </remarks>
public sealed class AdsController
{
    const string OfferWallPlacement = "Default";

    readonly GameServices services;
    readonly IAdMediation? mediation;
    readonly IOfferWall? offerWall;
    bool shouldGiveReward;
    bool rewardVideoAvailable;
    Action? offerWallAd;

    public AdsController(GameServices services)
    {
        this.services = services;
        mediation = services.Platform.Adverts;
        offerWall = services.Platform.OfferWall;
        services.Loop.Frame += _ => GiveOwedReward();
        if (mediation is not null)
            SetUpMediation(mediation);
        if (offerWall is not null)
            SetUpOfferWall(offerWall);
    }

    /// <summary>Raised on the game's thread after the career's part of a reward: a screen grants what is a dialog and redraws itself.</summary>
    /// <remarks>The player id is the one the reward applies to; -1 when no request has named one.</remarks>
    public event Action<RewardVideoType, int>? RewardGranted;

    /// <summary>The music is to stop while an advert plays (false), or to play again if the user has it on (true).</summary>
    public event Action<bool>? MusicWanted;

    /// <summary>The reward asked for by the last request.</summary>
    public RewardVideoType rewardVideoType { get; private set; }

    /// <summary>The player the reward applies to. A request that names none keeps the one named before.</summary>
    public int playerId { get; private set; } = -1;

    /// <summary>Where the credits earned on the offer wall fly from.</summary>
    public object? offerWallButton { get; private set; }

    StoredSettings Settings => services.Settings;

    IAnalytics Analytics => services.Ports.Analytics;

    public bool IsRewardVideoAvailable() => rewardVideoAvailable;

    /// <param name="playerID">The player the reward is for; -1 for none.</param>
    public void ShowRewardVideo(RewardVideoType rewardType, int playerID = -1)
    {
        if (playerID != -1)
            playerId = playerID;
        rewardVideoType = rewardType;
        if (mediation is null || !mediation.IsRewardedVideoAvailable)
        {
            if (rewardType is >= RewardVideoType.DoubleMatchReward and <= RewardVideoType.PreMatchPlayerBoost)
                shouldGiveReward = true;
            else
                services.ShowToast(Translation.GetText("reward-ad-failed-msg"));
            Log.Info("Advert not ready");
            return;
        }

        Log.Info("Advert loaded - attempting to show");
        MusicWanted?.Invoke(false);
        mediation.ShowRewardedVideo();
    }

    /// <summary>Non-VIP users who have opened the game more than once.</summary>
    public bool ShouldShowInterstitalOnOpen() => Settings.GetInt(PREFS_SESSIONS) > SessionsBeforeInterstitial && !IsVip;

    /// <summary>Non-VIP users who have played a match.</summary>
    public bool ShouldShowInterstitalOnMatch()
    {
        Log.Info($"games played = {Settings.GetInt(PREFS_GAMES_PLAYED)}");
        return Settings.GetInt(PREFS_GAMES_PLAYED) >= MatchesBeforeInterstitial && !IsVip;
    }

    /// <summary>Loads a full-screen advert, for the coming match or for the opening of the game, when the user is one to see it.</summary>
    /// <returns>Whether one was asked for.</returns>
    public bool LoadInterstitial(bool match)
    {
        var allowed = match ? ShouldShowInterstitalOnMatch() : ShouldShowInterstitalOnOpen();
        if (!allowed || mediation is null)
        {
            Log.Info(allowed ? "There is no advertising on this device" : "Player is not ready to be shown an interstitial");
            return false;
        }

        Log.Info("Loading an interstitial");
        var session = Guid.NewGuid().ToString();
        Settings.SetString(PREFS_ANALYTICS_ACQUIRE_INTERSTITIAL_ADVERT, session);
        Analytics.LogEngineEvent("interstitialadvert-load", new NamedValue("advertsession", session));
        mediation.LoadInterstitial();
        return true;
    }

    /// <returns>Whether an advert is showing.</returns>
    public bool ShowInterstitial()
    {
        Log.Info("Showing an interstitial");
        if (mediation is not { IsInterstitialReady: true })
        {
            Log.Info("No interstitial is loaded");
            return false;
        }

        MusicWanted?.Invoke(false);
        mediation.ShowInterstitial();
        return true;
    }

    public void AcceptConsent() => mediation?.SetConsent(true);

    public void RejectConsent() => mediation?.SetConsent(false);

    public void RegisterUser(int customerID) => mediation?.SetUserID(customerID.ToString(CultureInfo.InvariantCulture));

    /// <summary>Opens the offer wall. Whether the device has one decides whether its button is shown.</summary>
    public bool HasOfferWall => offerWall is not null;

    /// <param name="button">Where the earned credits will fly from.</param>
    public void RequestOfferWall(object? button)
    {
        offerWallButton = button;
        offerWall?.RequestOfferWall(OfferWallPlacement);
    }

    public void CheckForCompletedOffers() => offerWall?.RequestCurrency();

    /// <summary>Starts an offer wall that became available and was not started, and forgets it.</summary>
    public void ShowOfferWall()
    {
        var pending = offerWallAd;
        offerWallAd = null;
        pending?.Invoke();
    }

    bool IsVip => Settings.HasKey(PREFS_VIP) && Settings.GetString(PREFS_VIP) == "1";

    string AdvertSession => Settings.GetString(PREFS_ANALYTICS_ACQUIRE_INTERSTITIAL_ADVERT);

    void SetUpMediation(IAdMediation sdk)
    {
        sdk.Reported += report => services.Loop.Post(() => OnReport(report));
        if (Settings.GetString(HAS_ACCEPTED_TARGETTED_ADS) == "1")
            AcceptConsent();
        if (IRONSRC_ANDROID is { } key)
            sdk.Init(key);
        else
            Log.Info("No advert application key is set");
    }

    void SetUpOfferWall(IOfferWall wall)
    {
        wall.Reported += report => services.Loop.Post(() => OnReport(report));
        if (OFFER_WALL_APP_ID is { } id && OFFER_WALL_SECURITY_TOKEN is { } token)
            wall.Start(id, token);
        else
            Log.Info("No offer wall account is set");
    }

    void GiveOwedReward()
    {
        if (!shouldGiveReward)
            return;

        shouldGiveReward = false;
        MusicWanted?.Invoke(true);
        if (Game.Current is null)
        {
            Log.Warning($"The reward {rewardVideoType} was owed with no career open");
            return;
        }

        if (AdvertRewards.EventOf(rewardVideoType) is { } name)
            Analytics.LogAndTrack(name);
        AdvertRewards.Grant(rewardVideoType, playerId);
        RewardGranted?.Invoke(rewardVideoType, playerId);
        Settings.SetInt(PREFS_MATCHES_WITHOUT_REWARD_AD, 0);
        // A reward is kept on disk at once, so that a game closed straight after the advert does not lose it.
        Settings.Flush();
        if (rewardVideoType != RewardVideoType.DoubleMatchReward && services.Ports.Saves.CurrentSlot != ISaveSlots.NoSlot)
            services.Ports.Saves.SaveData(showAnimation: true);
    }

    void OnReport(AdMediationEvent report)
    {
        switch (report)
        {
            case AdMediationEvent.RewardedVideoAvailabilityChanged(var available):
                rewardVideoAvailable = available;
                Log.Info($"Video availability: {available}");
                Analytics.LogEngineEvent(available ? "rewardvideo-adavailable" : "rewardvideo-adunavailable");
                break;
            case AdMediationEvent.RewardedVideoRewarded:
                shouldGiveReward = true;
                break;
            case AdMediationEvent.RewardedVideoShowFailed(var code, var description):
                Log.Info($"Video error: {code} Description: {description}");
                Analytics.LogEngineEvent("rewardvideo-failedtoshow", Error(code, description));
                Analytics.LogEvent("rewardad_failed", new NamedValue("code", code), new NamedValue("desc", description));
                Analytics.TrackEvent("rewardad_failed", new Dictionary<string, string>
                {
                    ["code"] = code.ToString(CultureInfo.InvariantCulture),
                    ["desc"] = description,
                });
                break;
            case AdMediationEvent.InterstitialReady:
                Analytics.LogEngineEvent("interstitialadvert-advertready", Session());
                break;
            case AdMediationEvent.InterstitialLoadFailed(var code, var description):
                MusicWanted?.Invoke(true);
                Analytics.LogEngineEvent("interstitialadvert-loadfailed", [Session(), .. Error(code, description)]);
                break;
            case AdMediationEvent.InterstitialShowSucceeded:
                Analytics.LogEngineEvent("interstitialadvert-beforeopen", Session());
                break;
            case AdMediationEvent.InterstitialShowFailed(var code, var description):
                Analytics.LogEngineEvent("interstitialadvert-failedtoshow", [Session(), .. Error(code, description)]);
                break;
            case AdMediationEvent.InterstitialClicked:
                Analytics.LogEngineEvent("interstitialadvert-userclickedonad", Session());
                break;
            case AdMediationEvent.InterstitialOpened:
                MusicWanted?.Invoke(false);
                Analytics.LogEngineEvent("interstitialadvert-adshown", Session());
                Analytics.TrackEvent("ad_interstitial");
                break;
            case AdMediationEvent.InterstitialClosed:
                MusicWanted?.Invoke(true);
                Analytics.LogEngineEvent("interstitialadvert-userclosedad", Session());
                break;
        }

        NamedValue Session() => new("advertsession", AdvertSession);

        static NamedValue[] Error(int code, string description) => [new("errorcode", code), new("errordescription", description)];
    }

    void OnReport(OfferWallEvent report)
    {
        switch (report)
        {
            case OfferWallEvent.Available(var show):
                show();
                break;
            case OfferWallEvent.NotAvailable or OfferWallEvent.Started:
                offerWallAd = null;
                break;
            case OfferWallEvent.Finished:
                CheckForCompletedOffers();
                break;
            case OfferWallEvent.Currency currency:
                FrameLoop.Start(ClaimCredits(currency));
                break;
            case OfferWallEvent.CurrencyFailed(var type, var code, var message):
                Log.Warning($"OnCurrencyErrorResponse(). Delta of coins request failed.\n{type}\n{code}\n{message}");
                break;
            case OfferWallEvent.RequestFailed(var description):
                Log.Warning($"OnRequestFail(), error: {description}");
                break;
            case OfferWallEvent.NativeException(var message):
                Log.Warning($"OnNativeExceptionReceivedFromSDK() message: {message}");
                break;
        }
    }

    /// <summary>Credits earned on the offer wall are the backend's to give: only what its reply grants is added.</summary>
    async Task ClaimCredits(OfferWallEvent.Currency currency)
    {
        Log.Warning($"OnCurrencyResponse() delta: {currency.DeltaOfCoins}, transaction: {currency.LatestTransactionID}, "
            + $"currency: {currency.CurrencyID} {currency.CurrencyName}, default: {currency.IsDefault}");
        var credits = (int)Math.Truncate(currency.DeltaOfCoins);
        if (credits < 1)
        {
            Log.Info("OnCurrencyResponse().  Nothing to reward");
            return;
        }

        var reply = await services.Backend.Post(
            "rewardcredits",
            new NamedValue("credits", credits.ToString(CultureInfo.InvariantCulture)),
            new NamedValue("transactionid", currency.LatestTransactionID));
        if (reply is { } answer && answer["success"].IsTrue && answer["credits"].Int is > 0 and var granted)
            services.Account.AddQZCredits(granted, offerWallButton);
    }
}
