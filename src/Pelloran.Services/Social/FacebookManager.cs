using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>
/// Links the account to the user's social network, and rewards the first link. Where the device has no social network, as on the
/// desktop, <see cref="IsAvailable"/> is false and nothing is offered.
/// </summary>
public sealed partial class FacebookManager(GameServices services)
{
    /// <summary>The notification that asks the user to connect; connecting makes it pointless.</summary>
    public const int ConnectReminder = 406;

    static readonly string[] ReadPermissions = ["public_profile", "email"];

    ISocialNetwork? Network => services.Platform.SocialNetwork;

    public bool IsAvailable => FACEBOOK_ENABLED && Network is not null;

    /// <summary>
    /// Whether an account is linked now or was linked before. The earlier id comes with the log-in reply, as "0" when there was none; until
    /// the backend has said so, the account counts as linked, so that nobody is asked to link one that he may have linked already.
    /// </summary>
    public bool IsLinked =>
        (services.Settings.HasKey(PREFS_FACEBOOK_USER_ID) && services.Settings.GetString(PREFS_FACEBOOK_USER_ID) != "0")
        || services.Settings.GetString(PREFS_PREVIOUS_FACEBOOK_USER_ID) != "0";

    /// <summary>Always false, so that every request for friends goes through a log-in first.</summary>
    public static bool IsLoggedIn => false;

    /// <summary>Logs the user in, and keeps his id. False when the network cannot be reached.</summary>
    public async Task<SocialLogIn> Login()
    {
        if (Network is not { IsInitialised: true } network)
            return new(false, null, null);

        var result = await services.Loop.Receive(_ => network.LogIn(ReadPermissions));
        if (result is { IsLoggedIn: true, UserID: { Length: > 0 } id })
            services.Settings.SetString(PREFS_FACEBOOK_USER_ID, id);
        return result;
    }

    /// <summary>The user's address on the network; empty when it gives none.</summary>
    public async Task<string> GetEmailAddress() =>
        Network is { } network && await services.Loop.Receive(_ => network.Read("me?fields=email")) is { } text
            ? JsonReply.Parse(text)?["email"].Text ?? ""
            : "";

    /// <summary>
    /// Tells the backend of the link. The first link of an account earns save slots, credits and boosts, which the backend books
    /// and the device adds to what it holds.
    /// </summary>
    /// <returns>Whether the reward was given.</returns>
    public async Task<bool> RecordFacebookID(string email, bool giveReward)
    {
        services.Loading.ShowGenericLoading();
        var reply = await services.Backend.Post(
            "facebookRecordID",
            new("custid", services.Settings.GetString(PREFS_SERVER_CID)),
            new("facebookid", services.Settings.GetString(PREFS_FACEBOOK_USER_ID)),
            new("facebookemail", email),
            new("givereward", giveReward ? "1" : "0"));
        services.Loading.HideGenericLoading();
        var rewarded = reply is { } answer && answer["givenreward"].IsTrue;
        if (rewarded)
        {
            var reward = EmbeddedBackend.SocialLinkReward;
            var account = services.Account;
            foreach (var (type, count) in new[]
            {
                (CONST_PLAYER_BOOST_MORALE, reward.Morale), (CONST_PLAYER_BOOST_FITNESS, reward.Fitness),
                (CONST_PLAYER_BOOST_HEAL, reward.Heal), (CONST_PLAYER_BOOST_SUSPENSION, reward.Suspension),
            })
            {
                account.SetBoostValue(type, account.GetBoostAmount(type) + (int)count);
            }

            account.AddQZCredits((int)reward.Credits);
            if (services.Settings.HasKey(PREFS_SERVER_SAVE_SLOTS))
            {
                var slots = int.TryParse(services.Settings.GetString(PREFS_SERVER_SAVE_SLOTS), out var held) ? held : 0;
                services.Settings.SetString(PREFS_SERVER_SAVE_SLOTS, $"{slots + FACEBOOK_CONNECT_NUM_SLOTS_REWARD}");
            }

            services.Ports.Navigator.Refresh();
            services.ShowToast(Translation.GetText("daily-login-reward-claimed"));
        }

        services.Ports.Prompts.CloseModal();
        return rewarded;
    }

    /// <summary>Connects the account: log-in, address, and the link with its reward.</summary>
    /// <returns>Whether the account is now linked.</returns>
    public async Task<bool> Connect()
    {
        if (!(await Login()).IsLoggedIn)
        {
            Log.Info("Login unsuccessful");
            return false;
        }

        var email = await GetEmailAddress();
        services.Notifications.CancelScheduledNotificationsByType(ConnectReminder);
        services.Ports.Analytics.LogEvent("sociallinkfacebook", new NamedValue("matchesplayed", MatchesPlayed));
        services.Ports.Analytics.TrackEvent("Social_Link_Facebook");
        await RecordFacebookID(email, giveReward: true);
        return true;
    }

    /// <summary>Invites friends to the game, and tells the backend whom.</summary>
    public async Task FacebookGameRequest()
    {
        if (Network is not { } network)
            return;

        var title = Translation.GetText("fb-play-qz", (CONST_CHINA_GAME_NAME_CHINESE, NotificationController.GameName));
        var invite = await services.Loop.Receive(_ => network.GameRequest(title, Translation.GetText("fb-join")));
        if (!invite.WasSent)
            return;

        services.Ports.Analytics.LogEvent("socialfriendinvite", new NamedValue("matchesplayed", MatchesPlayed));
        services.Ports.Analytics.TrackEvent("Social_Friend_Invite");
        services.Backend.Send(
            "facebookinvite",
            new("requestid", invite.RequestID!),
            new("requestto", invite.Recipients ?? ""),
            new("inviterid", services.Settings.GetString(PREFS_FACEBOOK_USER_ID)));
    }

    /// <summary>Whether the device can pass on an invitation, and there is a page for it to lead to.</summary>
    public bool CanShareLink => services.Platform.ShareSheet is not null && WebDownloader.WebAddress(INVITE_DOMAIN) is not null;

    /// <summary>Passes on an invitation to the game, in the named language of the device.</summary>
    public void ShareLink(string lang)
    {
        if (services.Platform.ShareSheet is not { } sheet || WebDownloader.WebAddress(INVITE_DOMAIN) is not { } domain)
            return;

        var text = Translation.GetText("invite-link", ("Pelloran Arena", NotificationController.GameName));
        sheet.Share(NotificationController.GameName, $"{text} {new Uri(domain, "/invite/")}?lang={Uri.EscapeDataString(lang)}");
    }

    string MatchesPlayed => $"MatchesPlayed_{services.Settings.GetInt(PREFS_GAMES_PLAYED)}";

    /// <summary>
    /// Pays for the friends who joined through an invitation: cash for the club, once for each invitation. The backend is asked first,
    /// and refuses an invitation that has been paid for.
    /// </summary>
    /// <returns>The cash paid; null when nothing was.</returns>
    public async Task<double?> ClaimInviteReward()
    {
        const long InviteRewardBase = 265_000_000;
        if (services.Announcements.acceptInviteData is not { requestID: { Length: > 0 } request } || Game.Current is not { } career)
            return null;

        var reply = await services.Backend.Post(
            "setFBInviteRewardClaimed",
            new("requestid", request),
            new("inviterid", services.Settings.GetString(PREFS_FACEBOOK_USER_ID)));
        if (reply is not { } answer || !answer["success"].IsTrue || Game.Current != career)
            return null;

        var cash = (double)Game.GetCashAmount(InviteRewardBase);
        career.managedClub.Balance += cash;
        career.managedClub.CurrentSheet.CashInjection += cash;
        career.Ports.Navigator.Refresh();
        career.Ports.Saves.SaveData(showAnimation: true);
        return cash;
    }

    /// <summary>
    /// The name under which a friend's picture is kept: his id and the end of the picture's address, with nothing in it that could
    /// lead out of the pictures' folder. Null when either part is missing or too short to tell pictures apart.
    /// </summary>
    public static string? GetFacebookImageName(string facebookID, string imageUrl)
    {
        const int AddressEnd = 8;
        if (imageUrl.Length < AddressEnd || facebookID.Length == 0)
            return null;

        var name = facebookID + imageUrl[^AddressEnd..];
        var safe = new string([.. name.Select(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' ? letter : '_')]);
        return safe.Trim('_') == "" ? null : safe;
    }
}
