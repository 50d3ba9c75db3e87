/*
 * Checks how the adverts controller grants rewards, loads match adverts, claims offer wall credits
 * and reports events. Phone stands in for the device and its services: it records commands in
 * Calls and analytics in Events, and its Report methods play the service's part. A test opens the
 * game with OpenOn, makes a request, reports an outcome, and then ticks the loop or settles before
 * looking, because results take effect on the game's frames. Rewards granted on the way collect in
 * the granted list.
 */
namespace Pelloran.Services.Tests;

public class AdvertTests : Installation
{
    /// <summary>A phone whose advertising, offer wall and analytics only remember what they were asked.</summary>
    sealed class Phone : IPlatform, IAdMediation, IOfferWall, IAnalyticsServices
    {
        /// <summary>
        /// The phone returns itself for its three services, so one object sees the calls made to
        /// them and a test can inspect them together.
        /// </summary>
        public DeviceKind Kind => DeviceKind.Android;
        public string DeviceID => "device";
        public string DeviceModel => "phone";
        public string Language => "English";
        public IAdMediation Adverts => this;
        public IOfferWall OfferWall => this;
        public IAnalyticsServices AnalyticsServices => this;

        /// <summary>
        /// A test sets this before it opens the game, to have a video ready to show.
        /// </summary>
        public bool IsRewardedVideoAvailable { get; set; }
        public bool IsInterstitialReady { get; set; }
        /// <summary>
        /// Commands are kept as short texts in the order they came, apart from analytics events, so
        /// that each list can be compared exactly.
        /// </summary>
        public List<string> Calls { get; } = [];
        public List<string> Events { get; } = [];

        public event Action<AdMediationEvent>? Reported;

        event Action<OfferWallEvent>? OfferWallReported;

        /// <summary>
        /// Both service interfaces name their event Reported but with different handler types. The
        /// advert one takes the public name, so this one is implemented explicitly over a private
        /// event.
        /// </summary>
        event Action<OfferWallEvent>? IOfferWall.Reported
        {
            add => OfferWallReported += value;
            remove => OfferWallReported -= value;
        }

        /// <summary>Reports from another thread, as the service does.</summary>
        public void Report(AdMediationEvent report) => Task.Run(() => Reported?.Invoke(report)).Wait();

        /// <summary>
        /// Waits until the handlers have returned, so a Tick that follows finds whatever they
        /// queued.
        /// </summary>
        public void Report(OfferWallEvent report) => Task.Run(() => OfferWallReported?.Invoke(report)).Wait();

        public void SetConsent(bool accepted) => Calls.Add($"consent {accepted}");
        public void Init(string applicationKey) => Calls.Add("init");
        public void SetUserID(string userID) => Calls.Add($"user {userID}");
        public void ShowRewardedVideo() => Calls.Add("video");
        public void LoadInterstitial() => Calls.Add("load interstitial");
        public void ShowInterstitial() => Calls.Add("interstitial");
        public void Start(string applicationID, string securityToken) => Calls.Add("offer wall");
        public void RequestOfferWall(string placementID) => Calls.Add($"offer wall {placementID}");
        public void RequestCurrency() => Calls.Add("currency");

        /// <summary>
        /// The first word tells which channel was used: app, attribution or engine. Tests rely on
        /// it where one happening is reported to more than one.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<NamedValue> parameters) => Events.Add($"app {name}{Text(parameters)}");

        /// <summary>
        /// The entries are turned into named values so that they print just as the other channels'
        /// parameters do.
        /// </summary>
        public void TrackEvent(string name, IReadOnlyDictionary<string, string> entries) =>
            Events.Add($"attribution {name}{Text([.. entries.Select(entry => new NamedValue(entry.Key, entry.Value))])}");

        public void LogEngineEvent(string name, IReadOnlyList<NamedValue> parameters) => Events.Add($"engine {name}{Text(parameters)}");

        public void SetUpAttribution(string developerKey, string applicationIdentifier) => Calls.Add("attribution");

        /// <summary>
        /// Each parameter brings its own leading space, so an event without any is just its name.
        /// Code 508 prints as " code=508", and an empty value leaves nothing after the equals sign.
        /// </summary>
        static string Text(IReadOnlyList<NamedValue> parameters) => string.Concat(parameters.Select(parameter => $" {parameter.Name}={parameter.Value}"));
    }

    /// <summary>
    /// Filled by the handler that OpenOn adds; xunit makes a new instance for each test, so it
    /// starts empty.
    /// </summary>
    readonly List<(RewardVideoType Type, int Player)> granted = [];

    /// <summary>
    /// Launches the game to the end before subscribing, so only rewards granted after the launch
    /// are recorded. Without a platform given, the game runs with no advertising.
    /// </summary>
    AdsController OpenOn(IPlatform? platform = null, bool online = false)
    {
        Finish(Open(online, platform).Launch());
        Services.Adverts.RewardGranted += (type, player) => granted.Add((type, player));
        return Services.Adverts;
    }

    [Fact]
    public void Without_advertising_the_match_reward_and_the_packs_come_free_on_the_next_frame_and_other_rewards_are_refused()
    {
        var adverts = OpenOn();

        adverts.ShowRewardVideo(RewardVideoType.FirstFreePackReward);
        // Nothing may be granted inside the call itself; the reward comes with the next tick. A
        // request that names no player grants for -1.
        Assert.Empty(granted);
        Services.Loop.Tick();
        Assert.Equal([(RewardVideoType.FirstFreePackReward, -1)], granted);

        // A fitness boost is not among the free rewards: the list keeps its single entry and a
        // toast tells the user.
        adverts.ShowRewardVideo(RewardVideoType.FitnessBoost, playerID: 1234);
        Services.Loop.Tick();
        Assert.Single(granted);
        Assert.Contains(new Prompt.Toast(Translation.GetText("reward-ad-failed-msg")), Prompts.TakeAll());
    }

    [Fact]
    public void A_watched_video_is_granted_on_the_game_thread_once_for_the_last_named_player_and_reported()
    {
        var phone = new Phone { IsRewardedVideoAvailable = true };
        var adverts = OpenOn(phone);
        var music = new List<bool>();
        adverts.MusicWanted += music.Add;

        adverts.ShowRewardVideo(RewardVideoType.MoraleBoost, playerID: 1234);
        // The second request names no player, so the reward takes its type from this call and its
        // player, 1234, from the one before.
        adverts.ShowRewardVideo(RewardVideoType.ScoutReport);
        Assert.Equal(["video", "video"], phone.Calls.Where(call => call == "video"));
        Assert.Empty(granted);

        phone.Report(new AdMediationEvent.RewardedVideoRewarded());
        // The second tick would show a reward granted twice.
        Services.Loop.Tick();
        Services.Loop.Tick();
        Assert.Equal([(RewardVideoType.ScoutReport, 1234)], granted);
        // Music is turned off once for each of the two videos and comes back once, after the
        // reward.
        Assert.Equal([false, false, true], music);
        Assert.Equal(["app adreward_scoutreport", "attribution adreward_scoutreport null="], phone.Events.Where(text => text.Contains("adreward")));

        // A failed showing grants nothing, but its code and message go to both the app and the
        // attribution channel.
        phone.Report(new AdMediationEvent.RewardedVideoShowFailed(508, "no fill"));
        Services.Loop.Tick();
        Assert.Single(granted);
        Assert.Contains("app rewardad_failed code=508 desc=no fill", phone.Events);
        Assert.Contains("attribution rewardad_failed code=508 desc=no fill", phone.Events);
    }

    /// <summary>
    /// The first user has played no match and the third is VIP despite five matches, so only the
    /// second loads an advert.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(1, "", true)]
    [InlineData(5, "1", false)]
    public void A_match_advert_is_loaded_for_users_who_have_played_a_match_and_are_not_vip(int played, string vip, bool loads)
    {
        var phone = new Phone();
        var adverts = OpenOn(phone);
        Settings.SetInt(PREFS_GAMES_PLAYED, played);
        Settings.SetString(PREFS_VIP, vip);

        Assert.Equal(loads, adverts.LoadInterstitial(match: true));
        Assert.Equal(loads, phone.Calls.Contains("load interstitial"));
        if (!loads)
            return;

        // Loading stores a new session id, a GUID, and the load and shown events both carry it,
        // which ties the two together.
        var session = Settings.GetString(PREFS_ANALYTICS_ACQUIRE_INTERSTITIAL_ADVERT);
        Assert.True(Guid.TryParse(session, out _));
        phone.Report(new AdMediationEvent.InterstitialOpened());
        Services.Loop.Tick();
        Assert.Equal([$"engine interstitialadvert-load advertsession={session}", $"engine interstitialadvert-adshown advertsession={session}",
            "attribution ad_interstitial null="], phone.Events.Where(text => text.Contains("interstitial")));
    }

    [Fact]
    public void Only_whole_credits_earned_on_the_offer_wall_are_claimed_and_only_what_the_backend_grants_is_added()
    {
        var phone = new Phone();
        // The backend grants 5 for a claim of exactly that and 0 for any other, so a claim and a
        // grant can be told apart.
        Server.Answer = request => new(request.Body.Contains("credits=5") ? """{"success": true, "credits": 5}""" : """{"success": true, "credits": 0}""");
        OpenOn(phone, online: true);
        var before = Services.Account.QZCredits;
        // A function rather than a number, so the claims are counted afresh at each check.
        var claims = () => Server.Requests.Count(request => request.Body.Contains("action=rewardcredits"));
        // Any object will do as the place the credits fly from; the test only checks that the same
        // one comes back.
        var button = new object();
        var flewFrom = new List<object>();
        Services.Account.CreditsGrantedAt += flewFrom.Add;
        Services.Adverts.RequestOfferWall(button);

        // 0.9 holds no whole credit, so the backend is not asked at all.
        phone.Report(new OfferWallEvent.Currency(0.9, "t1", "coins", "Coins", IsDefault: true));
        Settle();
        Assert.Equal(0, claims());

        // 5.7 is cut down to 5, not rounded to 6; a claim of 6 would be granted nothing by the
        // answer above.
        phone.Report(new OfferWallEvent.Currency(5.7, "t2", "coins", "Coins", IsDefault: true));
        Settle();
        Assert.Equal((1, before + 5), (claims(), Services.Account.QZCredits));
        Assert.Same(button, Assert.Single(flewFrom));

        // This claim is sent but granted 0, so the claims rise to two while the balance stays and
        // no second flight starts.
        phone.Report(new OfferWallEvent.Currency(2, "t3", "coins", "Coins", IsDefault: true));
        Settle();
        Assert.Equal((2, before + 5), (claims(), Services.Account.QZCredits));
        Assert.Single(flewFrom);
    }

    [Fact]
    public void A_plain_attribution_event_carries_its_value_under_null()
    {
        var phone = new Phone();
        OpenOn(phone);
        Services.Ports.Analytics.TrackEvent("Num_of_Countries_Chosen", "3");
        // An event without a value sends the word null as its value, under the same name that
        // carries the 3.
        Services.Analytics.TrackValuelessEvent("newGame");
        Assert.Equal(["attribution Num_of_Countries_Chosen null=3", "attribution newGame null=null"], phone.Events);
    }
}
