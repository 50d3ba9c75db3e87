namespace Pelloran.Services.Tests;

public class SocialTests : Installation
{
    /// <summary>A social network that logs the user in, or refuses, and knows his address.</summary>
    sealed class Network(bool logsIn) : ISocialNetwork, IPlatform
    {
        public DeviceKind Kind => DeviceKind.Android;
        public string DeviceID => "device";
        public string DeviceModel => "Phone";
        public string Language => "English";
        public ISocialNetwork SocialNetwork => this;

        public bool IsInitialised => true;

        public Task<SocialLogIn> LogIn(IReadOnlyList<string> permissions) =>
            Task.FromResult(logsIn ? new SocialLogIn(true, "4242", "token") : new SocialLogIn(false, null, null));

        public Task<string?> Read(string path) => Task.FromResult<string?>(path == "me?fields=email" ? """{"email": "a@b.c"}""" : null);

        public Task<SocialInvite> GameRequest(string title, string message) => Task.FromResult(new SocialInvite(null, null));
    }

    (int Credits, int Heal, int Fitness, int Morale, int Suspension) Holdings
    {
        get
        {
            var boosts = Services.Account.Boosts;
            return (Services.Account.QZCredits, boosts.HealBoosts, boosts.FitnessBoosts, boosts.MoraleBoosts, boosts.SuspensionBoosts);
        }
    }

    [Fact]
    public void The_first_link_earns_its_reward_once_and_a_refused_log_in_earns_nothing()
    {
        Open(platform: new Network(logsIn: false));
        Finish(Services.LogIn.StartBackendSync());
        Assert.False(Finish(Services.Social.Connect()));
        Assert.Equal((500, 3, 3, 3, 3), Holdings);

        Open(platform: new Network(logsIn: true));
        Finish(Services.LogIn.StartBackendSync());
        Settings.SetString(PREFS_SERVER_SAVE_SLOTS, "3");
        Assert.True(Finish(Services.Social.Connect()));
        Assert.Equal(("4242", "5"), (Settings.GetString(PREFS_FACEBOOK_USER_ID), Settings.GetString(PREFS_SERVER_SAVE_SLOTS)));
        Assert.Equal((750, 5, 6, 6, 5), Holdings);

        Assert.True(Finish(Services.Social.Connect()));
        Open(platform: new Network(logsIn: true));
        Finish(Services.LogIn.StartBackendSync());
        Assert.Equal((750, 5, 6, 6, 5), Holdings);
    }

    [Fact]
    public void A_link_whose_reply_arrives_twice_is_rewarded_once()
    {
        Server.Answer = request =>
        {
            Deliver(request);
            return new(Deliver(request));
        };
        Open(online: true, platform: new Network(logsIn: true));

        Assert.True(Finish(Services.Social.Connect()));
        Assert.Equal(750, Services.Account.QZCredits);

        Open();
        Finish(Services.LogIn.StartBackendSync());
        Assert.Equal((750, 5, 6, 6, 5), Holdings);

        string Deliver(LoopbackServer.Request request) => new EmbeddedBackend(Folder, Clock).Send(request.Form, default).Result;
    }

    [Fact]
    public void A_desktop_without_a_social_network_offers_nothing()
    {
        Assert.False(Services.Social.IsAvailable);
        Assert.False(Finish(Services.Social.Connect()));
    }

    [Theory]
    [InlineData("1234", "https://pics.example/p/abcdefgh.jpg", "1234efgh_jpg")]
    [InlineData("../../x", "https://pics.example/p/abcdefgh", "______xabcdefgh")]
    [InlineData("1234", "short", null)]
    [InlineData("", "https://pics.example/p/abcdefgh", null)]
    public void A_friends_picture_is_kept_under_a_name_that_stays_in_its_folder(string id, string address, string? name)
    {
        Assert.Equal(name, FacebookManager.GetFacebookImageName(id, address));
    }
}

public class RewardVideoTests : Installation
{
    [Theory]
    [InlineData(RewardVideoType.PreMatchPlayerBoost, true)]
    [InlineData(RewardVideoType.FirstFreePackReward, true)]
    [InlineData(RewardVideoType.MoraleBoost, false)]
    public void Without_videos_only_the_rewards_that_stand_in_for_one_are_granted(RewardVideoType type, bool granted)
    {
        var rewarded = false;
        Services.Ports.RewardVideos.ShowRewardVideo(type, -1, () => rewarded = true);
        Assert.False(rewarded);

        Settle();

        Assert.Equal(granted, rewarded);
        Assert.Equal(granted ? [] : [new Prompt.Toast(Translation.GetText("reward-ad-failed-msg"))], Prompts.TakeAll());
    }
}
