/*
 * Runs start-ups and log-ins and checks the prompts, settings and account that result.
 * Server.Answer scripts the replies of an online run, while an offline one keeps its account in a
 * file of the installation's folder. Opening or launching again on the same folder stands for a
 * restart, so whatever carries over must have been stored. Stored keys and scripted replies have
 * to be set before the call that reads them. Prompts.TakeAll also empties the list, so a check
 * sees what was offered since the last one.
 */
namespace Pelloran.Services.Tests;

public class StartUpTests : Installation
{
    [Fact]
    public void A_first_launch_needs_no_network_and_the_account_is_the_same_after_a_restart()
    {
        Launch();
        Assert.Equal((true, false), (Game.Current is not null, IsLoading));
        Assert.Equal([new Prompt.DataPackChoice(CanClose: false), new Prompt.Terms()], Prompts.TakeAll());
        // Twelve boosts are three of each of the four kinds.
        Assert.Equal((500, 12), (Services.Account.QZCredits, Services.Account.Boosts.Total));

        var guest = Settings.GetString(PREFS_GUEST_KEY);
        Assert.Matches("^Guest [0-9A-F-]{36}$", guest);
        Services.UserDetails.SubmitTargetedAdsAccepted(true);
        Services.UserDetails.SubmitIsOver18(true);
        Finish(Services.UserDetails.ChangeUsername("Sam Archer"));
        Finish(Services.DataPacks.ChangeNamePackRoutine(DataPackConstants.NUMBERS_DATA_PACK, "Numbers", null));
        // The counter must show the total, 4, after the restart, not the 1 passed as saveValue.
        Game.instance.SendTrackingToDatabase("cupwon", totalValue: 4, saveValue: 1);
        // 500 credits less 120 leave the 380 expected after the restart.
        Buy(120);

        Launch();
        Assert.Empty(Prompts.TakeAll());
        Assert.Equal(
            (guest, true, "1", DataPackConstants.NUMBERS_DATA_PACK, 380, 4, 2),
            (Settings.GetString(PREFS_GUEST_KEY), Services.UserDetails.HasAcceptedTargetedAds, Settings.GetString(IS_OVER_18),
                Services.DataPacks.State.CurrentPackID, Services.Account.QZCredits, Services.Account.Counters.NumCupsWon,
                Settings.GetInt(PREFS_SESSIONS)));

        Settings.Flush();
        // Without the settings file, the guest key has to come from its own file and the manager's
        // name from the stored account.
        File.Delete(PathOf(StoredSettings.FileName));
        Launch();
        // Puts the settings file back on disk, since its mode is checked below along with the
        // others.
        Settings.Flush();
        Assert.Equal((guest, "Sam Archer"), (Settings.GetString(PREFS_GUEST_KEY), Services.UserDetails.ManagerName));
        foreach (var file in new[] { StoredSettings.FileName, GuestKey.FileName, EmbeddedBackend.AccountFileName })
        {
            // The files must be readable and writable by their owner alone. Windows has no such
            // modes, and GetUnixFileMode throws there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PathOf(file)));
        }
    }

    /// <summary>
    /// A stored key wins over the file; with none stored, the file's key is used without its line
    /// break. The file is written when it is missing, or when it is empty and no key is stored
    /// either, so an empty file beside a stored key stays empty. The word new marks the rows whose
    /// key is made during the test and cannot be written down beforehand.
    /// </summary>
    [Theory]
    [InlineData("Guest A", null, "Guest A", "Guest A\n")]
    [InlineData("Guest A", "", "Guest A", "")]
    [InlineData("Guest A", "Guest B\n", "Guest A", "Guest B\n")]
    [InlineData(null, "Guest B\n", "Guest B", "Guest B\n")]
    [InlineData(null, "", "new", "new")]
    [InlineData(null, null, "new", "new")]
    public void The_guest_key_is_written_to_its_file_only_where_the_file_has_none_to_give(
        string? stored, string? filed, string key, string file)
    {
        var path = PathOf(GuestKey.FileName);
        if (stored is not null)
            Settings.SetString(PREFS_GUEST_KEY, stored);
        if (filed is not null)
            File.WriteAllText(path, filed);

        var got = GuestKey.Get(Folder, Settings);

        var isNew = key == "new";
        // A new key is "Guest " and a GUID of 36 characters, 42 in all.
        Assert.Equal(isNew, got.StartsWith("Guest ", StringComparison.Ordinal) && got.Length == 42);
        Assert.Equal(isNew ? got : key, got);
        Assert.Equal(isNew ? got + "\n" : file, File.ReadAllText(path));
        Assert.Equal(got, Settings.GetString(PREFS_GUEST_KEY));
    }

    [Theory]
    [InlineData("""{"MaintenanceMode": 1}""")]
    [InlineData("""{"st": 1}""")]
    [InlineData("null")]
    public void A_first_launch_whose_log_in_fails_builds_nothing_until_a_retry_succeeds(string reply)
    {
        Server.Answer = _ => new(reply);
        Launch(online: true);
        Assert.Null(Game.Current);

        Server.Answer = _ => new(KnownAccount);
        // NoConnection holds the retry that was offered. IsType fails on null, so this line also
        // proves that there was an offer.
        Assert.IsType<Action>(NoConnection).Invoke();
        // The retry hands back no task to finish, so the run goes on until the game exists.
        RunUntil(() => Game.Current is not null);
        Assert.Equal(2, Server.Requests.Count(request => request["action"] == "getguest"));
        // A reply that made no sense marks the game offline for the rest of the run, a good one after it too.
        Assert.Equal((false, reply == "null"), (IsLoading, Services.Ports.Backend.ShowOffineText));
    }

    [Fact]
    public void A_first_launch_goes_on_whatever_the_accounts_values_are()
    {
        // These values have the wrong form for their fields, and none may stop the launch: credits
        // of "lots" and 1.5 heal boosts both count as 0, and the pack ID "x" gives the default
        // pack.
        Server.Answer = _ => new("""
            {"st": "soon", "AccountAnalytics": {"NumCupsWon": []},
             "CustomerSPData": {"DataPackID": "x", "Credits": "lots", "HealBoosts": 1.5, "NewsFeedLastViewed": 3,
               "ForceUpdateClubImages": "y"}}
            """);
        Launch(online: true);

        Assert.Equal((true, false, null), (Game.Current is not null, IsLoading, NoConnection));
        Assert.Equal(
            (DataPackConstants.DEFAULT_PACK_ID, 0, 0),
            (Services.DataPacks.State.CurrentPackID, Services.Account.QZCredits, Services.Account.Boosts.Total));
        Assert.Contains(new Prompt.DataPackChoice(CanClose: false), Prompts.TakeAll());
    }

    [Fact]
    public void A_first_launch_without_an_answer_offers_only_a_retry_and_once_it_is_answered_later_launches_do_not_wait()
    {
        Server.Answer = _ => new("", 500);
        Launch(online: true);
        Assert.Null(Game.Current);
        Server.Answer = _ => new(KnownAccount);
        Assert.IsType<Action>(NoConnection).Invoke();
        RunUntil(() => Game.Current is not null);

        var launch = Open(online: true).Launch();
        // Checked before the launch is run to its end: with an account already known, the game
        // must not wait for the log-in.
        Assert.NotNull(Game.Current);
        Finish(launch);
    }

    [Fact]
    public void Later_start_ups_refresh_the_account_and_every_reply_asks_for_a_missing_name()
    {
        var askName = new Prompt.ManagerName(StartGame: true);
        Server.Answer = _ => new(KnownAccount);
        Settings.SetString(HAS_ACCEPTED_TARGETTED_ADS, "0");
        // The text NULL counts as having no name, which is why the prompt appears.
        Settings.SetString(PLAYER_USERNAME_KEY, "NULL");
        Launch(online: true);
        Assert.Single(Prompts.TakeAll(), askName);

        var world = Game.Current;
        Finish(Services.StartUp.GameStart());
        // GameStart refreshes the account but keeps the running game, whereas RestartApp below
        // replaces it.
        Assert.Same(world, Game.Current);
        Assert.Equal([askName], Prompts.TakeAll());
        // With the stored answer gone, the restart has to offer the terms again.
        Settings.DeleteKey(HAS_ACCEPTED_TARGETTED_ADS);
        Finish(Services.StartUp.RestartApp());
        Assert.NotSame(world, Game.Current);

        var offered = Prompts.TakeAll();
        Assert.Contains(new Prompt.Terms(), offered);
        Assert.Contains(askName, offered);
        // Just the first log-in asks as a guest; the two later start-ups ask for spdata. Requests
        // for geterrorhandlingdata are left out of the comparison.
        Assert.Equal(
            ["getguest", "spdata", "spdata"],
            Server.Requests.Select(request => request["action"]).Where(action => action != "geterrorhandlingdata"));
        // A launch, a GameStart and a RestartApp leave the counter at 2, so they do not all count
        // as sessions.
        Assert.Equal(2, Settings.GetInt(PREFS_SESSIONS));
    }

    [Fact]
    public void Leaving_the_career_keeps_the_balance_on_file_and_counts_no_boosts_until_the_backend_names_them_again()
    {
        Server.Answer = _ => new("""{"CustomerSPData": {"CustomerID": "7", "Credits": 42, "MoraleBoosts": "6", "HealBoosts": 2}}""");
        Launch(online: true);
        Assert.Equal((42, 8), (Services.Account.QZCredits, Services.Account.Boosts.Total));

        Server.Answer = _ => new(KnownAccount);
        Finish(Services.StartUp.RestartApp());
        // The boosts fall from 6 + 2 = 8 to 0 until a reply names them again, while the balance of
        // 42 is kept.
        Assert.Equal((42, 0), (Services.Account.QZCredits, Services.Account.Boosts.Total));

        Server.Answer = _ => new("""{"CustomerSPData": {"CustomerID": "7", "Credits": 40, "FitnessBoosts": 3}}""");
        Finish(Services.StartUp.RestartApp());
        Assert.Equal((40, 3), (Services.Account.QZCredits, Services.Account.Boosts.FitnessBoosts));
    }

    [Fact]
    public void A_full_reply_is_applied_and_a_second_one_replaces_it()
    {
        Server.Answer = _ => new("""
            {"st": 1579089660, "numSupportMsgs": "2", "infoData": [{"BoxType": 3, "InfoTitle": "News"}],
             "settings": {"RateAppMode": "Ask", "RequiredVersion": "9.0"}, "AdGlobalSettings": "null", "AdURLs": ["a"],
             "RepairedSaves": {"TicketID": 5, "SaveFilename": "f", "Message": "m"},
             "AccountAnalytics": {"NumLeaguesWon": "3", "NumCupsWon": "x"},
             "CustomerSPData": {"VIP": "1", "Credits": 42, "MoraleBoosts": "6", "FreePackDate": 9, "RewardVideoFreePackDate": -1,
               "CountryCode": "DE", "HasAcceptedTargetedAds": "1", "SpecialOfferTimestamp": "2020-01-14 13:00:00"}}
            """);
        Launch(online: true);
        var (account, news) = (Services.Account, Services.Announcements);
        Assert.Equal(60, news.serverTimeDifference);
        Assert.Single(Prompts.TakeAll(), new Prompt.Update());
        // Applies the same reply a second time. One news item and two unread messages must remain,
        // so the values are replaced and not added to.
        Finish(Services.LogIn.GetInitialData());

        Assert.Equal((true, 42, 6, 3), (account.IsVip, account.QZCredits, account.Boosts.MoraleBoosts, account.Counters.NumLeaguesWon));
        // A date of -1 is read as 0, while 9 is kept as it is.
        Assert.Equal((9, 0), (account.freePackDate, account.RewardVideoFreePackDate));
        Assert.Equal((2, false, "9.0"), (news.NumUnreadSupportMsgs, news.alwaysAppStore, news.latestVersion));
        Assert.Equal(new(5, "f", "m"), news.repairdSaveData);
        Assert.Equal("News", Assert.Single(news.NewsFeedData).InfoTitle);
        Assert.Empty(news.MatchAdverts.selfHostedAdvertURLs);
        // The reply's own HasAcceptedTargetedAds does not become the device's stored answer; the
        // key stays absent.
        Assert.Equal(("€", false), (Currency.Current.Symbol, Settings.HasKey(HAS_ACCEPTED_TARGETTED_ADS)));
        Assert.Null(Services.UserDetails.ManagerName);

        Assert.NotNull(account.SpecialOfferDate);
        // The offer's stamp lies 23 hours and one minute before the reply's st, both read as UTC.
        // An hour more takes it past 24 hours, and the offer is gone.
        Pass(TimeSpan.FromHours(1));
        Assert.Null(account.SpecialOfferDate);
    }

    [Fact]
    public void The_settings_of_a_log_in_reply_decide_how_the_game_asks_for_a_rating_and_a_reply_without_them_changes_nothing()
    {
        Server.Answer = _ => new("""{"st": 1579089660, "settings": {"RateAppMode": "Ask"}}""");
        Launch(online: true);
        Assert.False(Services.Announcements.alwaysAppStore);

        Server.Answer = _ => new("""{"st": 1579089660}""");
        Finish(Services.LogIn.GetInitialData());
        Assert.False(Services.Announcements.alwaysAppStore);

        // Settings that are present but name no mode turn alwaysAppStore on, unlike a reply with
        // no settings, which left it as it was.
        Server.Answer = _ => new("""{"st": 1579089660, "settings": {}}""");
        Finish(Services.LogIn.GetInitialData());
        Assert.True(Services.Announcements.alwaysAppStore);
    }

    /// <summary>
    /// Of the two prefabs_19 entries the later one, version 4, is kept, and the bundle named other
    /// is dropped. The second row sends the text "null" in place of a list, which gives no versions
    /// at all.
    /// </summary>
    [Theory]
    [InlineData(
        """[{"Bundle": "prefabs_19", "Version": "3"}, {"Bundle": "other", "Version": "9"}, {"Bundle": "prefabs_19", "Version": "4"}, {"Bundle": "match_18", "Version": "7"}]""",
        "match_18 7, prefabs_19 4")]
    [InlineData("\"null\"", "")]
    public void The_latest_bundle_versions_keep_the_last_entry_of_each_known_bundle(string versions, string expected)
    {
        // With two dollar signs, single braces are plain JSON and {{versions}} is the part filled
        // in.
        Server.Answer = _ => new($$"""{"st": 1579089660, "BundleVersions": {{versions}}}""");

        Launch(online: true);

        var latest = Services.Announcements.LatestBundleVersions.OrderBy(entry => entry.Key, StringComparer.Ordinal);
        Assert.Equal(expected, string.Join(", ", latest.Select(entry => $"{entry.Key} {entry.Value}")));
    }

    /// <summary>
    /// A refused change goes back to the previous name and reports it through ChangeAnswered; an
    /// accepted one reports null. Where the previous name is NULL there is nothing to go back to,
    /// so the new name stands despite the refusal. Banned words give the name Manager and a fresh
    /// prompt, and a previous "null" in small letters is reported as no name.
    /// </summary>
    [Theory]
    [InlineData("""{"success": true}""", 200, "Old Name", "New Name", null)]
    [InlineData("", 500, "Old Name", "Old Name", "Old Name")]
    [InlineData("""{"success": false}""", 200, "Old Name", "Old Name", "Old Name")]
    [InlineData("""{"success": false}""", 200, "NULL", "New Name", null)]
    [InlineData("""{"error": "bannedwords"}""", 200, "Old Name", "Manager", "Old Name")]
    [InlineData("""{"error": "bannedwords"}""", 200, "null", "Manager", null)]
    public void A_name_stands_only_once_the_backend_has_taken_it(string reply, int status, string previous, string name, string? shownAfter)
    {
        Open(online: true).Settings.SetString(PLAYER_USERNAME_KEY, previous);
        Server.Answer = _ => new(reply, status);
        List<string?> answers = [];
        Services.UserDetails.ChangeAnswered += answers.Add;

        Finish(Services.UserDetails.ChangeUsername("New Name", startGame: true));

        Assert.Equal(name, Services.UserDetails.ManagerName);
        Assert.Equal(name == "Manager", Prompts.TakeAll().Contains(new Prompt.ManagerName(StartGame: true)));
        Assert.Equal([shownAfter], answers);
    }

    [Fact]
    public void The_devices_name_wins_over_the_accounts()
    {
        Settings.SetString(PLAYER_USERNAME_KEY, "Sam Archer");
        // This sync gives the device's name to the account. That shows once the key is deleted,
        // when the next log-in can bring the name back from there.
        Finish(Services.LogIn.StartBackendSync());

        Settings.DeleteKey(PLAYER_USERNAME_KEY);
        Finish(Services.LogIn.GetInitialData());
        Assert.Equal("Sam Archer", Services.UserDetails.ManagerName);
    }

    [Theory]
    [InlineData("""{"CustomerSPData": {"DataPackID": "11"}}""")]
    [InlineData("""{"CustomerSPData": {"DataPackID": "11", "ManagerName": null}}""")]
    [InlineData("""{"CustomerSPData": {"DataPackID": "11", "ManagerName": "Sam Archer"}}""")]
    public void A_reply_that_names_nobody_or_the_same_name_sends_no_name_back(string reply)
    {
        Open(online: true).Settings.SetString(PLAYER_USERNAME_KEY, "Sam Archer");
        Server.Answer = _ => new(reply);

        Finish(Services.LogIn.GetInitialData());
        // Lets a name that was sent late reach the server first, so that the check for its absence
        // means something.
        Settle();

        Assert.Equal("Sam Archer", Services.UserDetails.ManagerName);
        Assert.DoesNotContain(Server.Requests, request => request["action"] == "savemanagername");
    }

    [Fact]
    public void A_log_in_that_throws_is_not_reported_and_a_first_launch_offers_to_try_again()
    {
        // Finish returning at all shows that the keychain's exception was caught inside the
        // launch. It must end as an offer to retry, with no error logged and no support message
        // sent.
        Finish(Open(online: true, new LockedPhone()).Launch());

        Assert.Null(Game.Current);
        Assert.NotNull(NoConnection);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
        Assert.DoesNotContain(Server.Requests, request => request["action"] == "sendSupportMessage");
    }

    /// <summary>
    /// The phone is its own keychain and throws on reading as well as writing, so a log-in fails at
    /// its first use of either.
    /// </summary>
    sealed record LockedPhone(DeviceKind Kind = DeviceKind.IOS, string DeviceID = "id", string DeviceModel = "Phone", string Language = "English")
        : IPlatform, IKeychain
    {
        public IKeychain Keychain => this;

        public string this[string item]
        {
            get => throw new InvalidOperationException("The keychain is locked.");
            set => throw new InvalidOperationException("The keychain is locked.");
        }
    }
}
