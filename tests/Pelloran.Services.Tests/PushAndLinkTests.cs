/*
 * Checks push registration, incoming notifications, deep links and pushes to other players. The
 * fake phone supplies the platform's side, and the loopback server records what reaches the
 * backend. Sending happens in the frame loop, so a test acts, calls Settle to run the frames, and
 * then looks at the requests or the settings.
 */
namespace Pelloran.Services.Tests;

public class PushAndLinkTests : Installation
{
    const string Prefix = "https://links.pelloran.test/";

    sealed class Phone : IPlatform, IPushMessages, ICloudMessaging, IAdvertisingIdentity
    {
        public DeviceKind Kind => DeviceKind.Android;
        public string DeviceID => "device";
        public string DeviceModel => "phone";
        public string Language => "English";
        public IPushMessages PushMessages => this;
        public ICloudMessaging CloudMessaging => this;
        public IAdvertisingIdentity Advertising => this;

        public event Action<string, string>? RegistrationReceived;
        /// <summary>
        /// The accessors are empty because these tests do not raise the event; RegistrationReceived
        /// is the one that the phone raises.
        /// </summary>
        public event Action<IReadOnlyList<int>>? NotificationsReceived { add { } remove { } }
        public event Action? TokenReceived { add { } remove { } }
        public event Action<string, IReadOnlyList<KeyValuePair<string, string>>>? MessageReceived { add { } remove { } }
        public event Action<string>? LinkReceived { add { } remove { } }

        /// <summary>
        /// Raises the event on a pool thread, as a callback from outside the frame loop, and waits
        /// until the handlers have returned.
        /// </summary>
        public void Register(string id) => Task.Run(() => RegistrationReceived?.Invoke("fcm", id)).Wait();

        public void HideNotification(int notificationID) { }

        public Task<string> RequestIdentifier() => Task.FromResult("ad-123");
    }

    [Fact]
    public void A_new_registration_is_sent_once_and_kept_only_when_the_backend_takes_it()
    {
        var phone = new Phone();
        var accepts = false;
        // The lambda reads accepts at each request, so changing the variable later changes the
        // answer.
        Server.Answer = request => request.Body.Contains("action=pushdata")
            ? new(accepts ? """{"success": true, "providername": "fcm", "registrationid": "r1"}""" : """{"success": false}""")
            : new(KnownAccount);
        Finish(Open(online: true, platform: phone).Launch());
        int Sent() => Server.Requests.Count(request => request.Body.Contains("action=pushdata"));

        phone.Register("r1");
        Settle();
        // The refused id was sent but not stored, which is why the same id goes out again below.
        // Once it is accepted and stored, a third registration sends nothing.
        Assert.Equal((1, ""), (Sent(), Settings.GetString(PREFS_PUSH_NOTIFICATIONS_REGISTRATIONID)));
        Assert.Contains(Server.Requests, request => request.Body.Contains("deviceid=ad-123") && request.Body.Contains("custid=7"));

        accepts = true;
        phone.Register("r1");
        Settle();
        Assert.Equal((2, "r1", "ad-123"), (Sent(), Settings.GetString(PREFS_PUSH_NOTIFICATIONS_REGISTRATIONID),
            Settings.GetString(PREFS_PUSH_NOTIFICATIONS_USERID)));

        phone.Register("r1");
        Settle();
        Assert.Equal(2, Sent());
    }

    [Fact]
    public void Notifications_within_a_second_of_the_last_batch_are_left_alone()
    {
        var push = Services.Push;
        push.Startup();
        var started = push.lastReceived;
        // The batch at 0.5 seconds is ignored and leaves the time mark where Startup put it. The
        // next one comes 1.5 seconds after that mark and is taken.
        Pass(TimeSpan.FromSeconds(0.5));
        push.OnNotificationsReceived([1]);
        Assert.Equal(started, push.lastReceived);
        Pass(TimeSpan.FromSeconds(1));
        push.OnNotificationsReceived([2]);
        Assert.Equal(started + TimeSpan.FromSeconds(1.5), push.lastReceived);
    }

    [Fact]
    public void Links_open_the_shop_its_spotlight_or_the_friend_invitation_and_the_last_one_of_a_message_wins()
    {
        Launch();
        var links = new LinkController(Services, Prefix);

        // The middle value lacks the prefix and is passed over, so the spotlight, as the last
        // usable link, replaces the shop. Taking the link also clears it, hence the null
        // afterwards.
        links.OnMessageReceived("sender", [new("a", Prefix + "shop"), new("b", "elsewhere"), new("c", Prefix + "spotlight")]);
        Assert.Equal(new PendingLink(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Spotlight), false), links.TakePending());
        Assert.Null(links.TakePending());

        links.SetDeeplinkInfo(Prefix + "spotlight");
        links.SetDeeplinkInfo(Prefix + "shop");
        Assert.Equal(SHOP_SCREEN, links.TakePending()!.ScreenID);

        // Links overwrite one another field by field, and the invitation leaves the option of the spotlight before it.
        links.SetDeeplinkInfo(Prefix + "spotlight");
        links.SetDeeplinkInfo(Prefix + "leaderboard");
        Assert.Equal(new PendingLink(CLUB_OVERVIEW_SCREEN, null, true), links.TakePending());
        // A plain shop link still opens the spotlight here, because taking the invitation did not
        // clear the option set two links before.
        links.SetDeeplinkInfo(Prefix + "shop");
        Assert.Equal(new PendingLink(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Spotlight), false), links.TakePending());

        links.SetDeeplinkInfo("https://elsewhere.test/shop");
        Assert.Null(links.TakePending());
        Assert.DoesNotContain(Prompts.TakeAll(), prompt => prompt is Prompt.LoadGame);
    }

    [Fact]
    public void A_gift_asks_the_backend_to_push_to_its_receiver_on_the_next_frame()
    {
        Finish(Open(online: true).Launch());
        Services.Push.SendPsuhNotificationToQue(CONST_PUSHTYPYE_SENDGIFT, 4242);
        // No frame has run since the call, so the request must still be waiting.
        Assert.DoesNotContain(Server.Requests, request => request.Body.Contains("action=pushnotiftype"));
        Settle();
        Assert.Contains(Server.Requests, request => request.Body.Contains("action=pushnotiftype") && request.Body.Contains("type=1")
            && request.Body.Contains("custid=4242"));

        // One asked for by a career that is left before the next frame is never sent.
        Services.Push.SendPsuhNotificationToQue(CONST_PUSHTYPYE_SENDGIFT, 77);
        // The restart begins before another frame runs, so it has to drop the waiting push. The
        // frames run by Finish and Settle would otherwise send it.
        Finish(Services.StartUp.RestartApp());
        Settle();
        Assert.DoesNotContain(Server.Requests, request => request.Body.Contains("custid=77"));
    }
}
