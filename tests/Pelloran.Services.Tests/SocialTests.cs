/*
 * Exercises linking a social network, its reward, the friends' leaderboard, gifts, pictures and
 * invitations, and the rewards granted where no video can be shown. The two fakes are platform and
 * service in one object, handed to Open, so that a test can script the device and read back what
 * was asked of it. Calls that return a task are run with Finish, while Settle comes before checks
 * on work that may still be pending.
 */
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

        public int PicturesRead { get; private set; }

        /// <summary>
        /// Paths are matched exactly, leading slash included; any other path reads as null.
        /// </summary>
        public Task<string?> Read(string path) => Task.FromResult<string?>(path switch
        {
            "me?fields=email" => """{"email": "a@b.c"}""",
            "/me?fields=id,picture,name" => """{"id": "4242", "name": "Me", "picture": {"data": {"url": "https://pics.example/me/abcdefgh"}}}""",
            "/me/friends?fields=id,picture,name" =>
                """{"data": [{"id": "77", "name": "Seven on the network", "picture": {"data": {"url": "https://pics.example/77/zzzzzzzz"}}}]}""",
            _ => null,
        });

        public Task<byte[]?> ReadPicture(string path)
        {
            // Counted whether or not there is a picture, so a needless request would show in the
            // total.
            PicturesRead++;
            // Just the path of a picture's address is matched here, as in /77/zzzzzzzz, without
            // its host.
            return Task.FromResult<byte[]?>(path.StartsWith("/77/", StringComparison.Ordinal) ? [1, 2, 3] : null);
        }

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
        // These are a new account's 500 credits and three of each boost, untouched by the refused
        // log-in.
        Assert.Equal((500, 3, 3, 3, 3), Holdings);

        Open(platform: new Network(logsIn: true));
        Finish(Services.LogIn.StartBackendSync());
        // Starting from 3 slots lets the two that come with the link show up as 5.
        Settings.SetString(PREFS_SERVER_SAVE_SLOTS, "3");
        Assert.True(Finish(Services.Social.Connect()));
        Assert.Equal(("4242", "5"), (Settings.GetString(PREFS_FACEBOOK_USER_ID), Settings.GetString(PREFS_SERVER_SAVE_SLOTS)));
        // The reward is the difference from the holdings above: 250 credits, two heal, three
        // fitness, three morale and two suspension boosts.
        Assert.Equal((750, 5, 6, 6, 5), Holdings);

        // Linking again succeeds but pays nothing, and the totals are still the same after
        // reopening, so they were stored and not just held in memory.
        Assert.True(Finish(Services.Social.Connect()));
        Open(platform: new Network(logsIn: true));
        Finish(Services.LogIn.StartBackendSync());
        Assert.Equal((750, 5, 6, 6, 5), Holdings);
    }

    [Fact]
    public void A_reward_that_the_backend_grants_is_added_on_the_device_even_when_the_reply_names_no_totals()
    {
        // The link request alone gets a scripted reply, one without totals. The rest goes to an
        // EmbeddedBackend on the same folder and clock, so the account starts from the usual 500
        // credits and three of each boost, and the device has to add the reward itself.
        Server.Answer = request => new(request.Form[0].Value == "facebookRecordID"
            ? """{"givenreward": true}"""
            : new EmbeddedBackend(Folder, Clock).Send(request.Form, default).Result);
        Open(online: true, platform: new Network(logsIn: true));
        Finish(Services.LogIn.StartBackendSync());

        Assert.True(Finish(Services.Social.Connect()));
        Assert.Equal((750, 5, 6, 6, 5), Holdings);
    }

    [Fact]
    public void A_desktop_without_a_social_network_offers_nothing()
    {
        Assert.False(Services.Social.IsAvailable);
        Assert.False(Finish(Services.Social.Connect()));
    }

    /// <summary>
    /// Being unlinked takes both halves: a previous ID of "0" and a current ID that is absent or
    /// "0". A previous ID that is missing or empty settles nothing, so those rows count as linked.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "0", false)]
    [InlineData("0", "0", false)]
    [InlineData("4242", "0", true)]
    [InlineData(null, "4242", true)]
    [InlineData("0", "", true)]
    public void The_account_counts_as_linked_unless_the_backend_says_that_it_never_was(string? id, string? previousID, bool linked)
    {
        if (id is not null)
            Settings.SetString(PREFS_FACEBOOK_USER_ID, id);
        if (previousID is not null)
            Settings.SetString(PREFS_PREVIOUS_FACEBOOK_USER_ID, previousID);

        Assert.Equal(linked, Services.Social.IsLinked);
    }

    [Fact]
    public void The_leaderboard_ranks_friends_in_the_backends_order_by_their_names_on_the_network_and_fetches_each_picture_once()
    {
        // Customer 9 is not among the friends the network lists, 7 is listed there under another
        // name, and 1 carries the user's own network ID.
        const string board = """
            {"FacebookLeaderboardData": [
              {"CustomerID": 9, "ManagerName": "Nine", "WeeklyManagerPoints": "50", "TotalManagerPoints": "900", "FacebookID": "90", "GiftSent": 1},
              {"CustomerID": 7, "ManagerName": "Seven", "WeeklyManagerPoints": "40", "TotalManagerPoints": "800", "FacebookID": "77", "GiftReceived": 1},
              {"CustomerID": 1, "ManagerName": "Me", "WeeklyManagerPoints": "30", "TotalManagerPoints": "700", "FacebookID": "4242", "VIP": 1}]}
            """;
        Server.Answer = request => new(request.Form[0].Value switch
        {
            "facebookleaderboard" => board,
            "sendGift" => "{}",
            _ => "{}",
        });
        var network = new Network(logsIn: true);
        Open(online: true, platform: network);
        Settings.SetString(PREFS_SERVER_CID, "1");

        // The type asked for is an interface, which an exact match could never meet; a null result
        // fails here as well.
        var entries = Assert.IsType<IReadOnlyList<LeaderboardEntry>>(Finish(Services.Social.GetFacebookLeaderboard()), exactMatch: false);

        Assert.Equal([9, 7, 1], entries.Select(entry => entry.CustomerID));
        Assert.Equal(["Nine", "Seven on the network", "Me"], entries.Select(Services.Social.NameOf));
        Assert.Equal([false, false, true], entries.Select(Services.Social.IsUser));
        // After the action the form holds the network ID, the token and the friends as JSON, in
        // that order.
        var sent = Server.Requests.Single(request => request.Form[0].Value == "facebookleaderboard").Form;
        Assert.Equal(("4242", "token"), (sent[1].Value, sent[2].Value));
        Assert.Equal("77", JsonReply.Parse(sent[3].Value)!.Value.Items[0]["id"].Text);

        Assert.Equal([1, 2, 3], Finish(Services.Social.GetFacebookImage("77")));
        Assert.Equal([1, 2, 3], Finish(Services.Social.GetFacebookImage("77")));
        Assert.Null(Finish(Services.Social.GetFacebookImage("90")));
        // The second call for 77 is served from the kept picture, and 90, whom the network does
        // not list, leads to no read, so one read is the whole total.
        Assert.Equal(1, network.PicturesRead);

        // An empty object is a valid reply but confirms no gift, so the call fails with the server
        // error prompt. It succeeds below once the reply names the receiver in customerToID.
        Assert.False(Finish(Services.Social.sendCustomerGift(7)));
        Assert.Equal([ServerError], Prompts.TakeAll());

        Server.Answer = request => new(request.Form[0].Value == "sendGift" ? """{"customerToID": 7}""" : "{}");
        Assert.True(Finish(Services.Social.sendCustomerGift(7)));
        // The push notification is a request of its own, so pending work is run before looking for
        // it. Its form names the sender, 1, and then the receiver, 7.
        Settle();
        var pushed = Server.Requests.Single(request => request.Form[0].Value == "pushnotiftype").Form;
        Assert.Equal(("1", "7"), (pushed[1].Value, pushed[2].Value));
    }

    sealed class Sharer : IShareSheet, IPlatform
    {
        public DeviceKind Kind => DeviceKind.Android;
        public string DeviceID => "device";
        public string DeviceModel => "Phone";
        public string Language => "English";
        public IShareSheet ShareSheet => this;

        public List<(string Subject, string Text)> Shared { get; } = [];

        public void Share(string subject, string text) => Shared.Add((subject, text));
    }

    [Fact]
    public void An_invitation_is_shared_with_the_games_name_and_the_users_language_only_where_it_has_a_page()
    {
        var sharer = new Sharer();
        Open(platform: sharer);
        Services.Social.ShareLink("English");
        Assert.False(Services.Social.CanShareLink);
        Assert.Empty(sharer.Shared);

        // Set after Open, so the address has to be read when a link is shared. The variable
        // belongs to the whole process, hence the finally that clears it even when sharing throws.
        Environment.SetEnvironmentVariable("PELLORAN_INVITE_URL", "https://play.example");
        try
        {
            Services.Social.ShareLink("English");
        }
        finally
        {
            Environment.SetEnvironmentVariable("PELLORAN_INVITE_URL", null);
        }

        var (subject, text) = Assert.Single(sharer.Shared);
        Assert.Equal(NotificationController.GameName, subject);
        Assert.StartsWith(Translation.GetText("invite-link", ("Pelloran Arena", NotificationController.GameName)), text);
        Assert.EndsWith(" https://play.example/invite/?lang=English", text);
    }

    /// <summary>
    /// The name is the ID followed by the last eight characters of the address, with dots and
    /// slashes turned into underscores: 1234 and efgh.jpg give 1234efgh_jpg. The ../../ of the
    /// second row becomes six underscores, so the name cannot climb out of its folder. An empty ID
    /// or an address as short as five characters gives null.
    /// </summary>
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
    /// <summary>
    /// A granted type runs the callback and takes the count of matches without an ad from 3 to 0,
    /// with no prompt. The refused one leaves the count at 3 and shows a toast instead.
    /// </summary>
    [Theory]
    [InlineData(RewardVideoType.PreMatchPlayerBoost, true)]
    [InlineData(RewardVideoType.FirstFreePackReward, true)]
    [InlineData(RewardVideoType.MoraleBoost, false)]
    public void Without_videos_only_the_rewards_that_stand_in_for_one_are_granted(RewardVideoType type, bool granted)
    {
        Game.Open(new(Services.Ports));
        Settings.SetInt(PREFS_MATCHES_WITHOUT_REWARD_AD, 3);
        var rewarded = false;
        Services.Ports.RewardVideos.ShowRewardVideo(type, -1, () => rewarded = true);
        // Nothing is granted inside the call itself; the callback has to wait until Settle runs
        // the pending work.
        Assert.False(rewarded);

        Settle();

        Assert.Equal((granted, granted ? 0 : 3), (rewarded, Settings.GetInt(PREFS_MATCHES_WITHOUT_REWARD_AD)));
        Assert.Equal(granted ? [] : [new Prompt.Toast(Translation.GetText("reward-ad-failed-msg"))], Prompts.TakeAll());
    }
}
