/*
 * Drives the backend client over HTTP against a loopback server and checks the form that leaves,
 * what the reply changes in the settings and the account, and which prompt the user sees. A test
 * sets Server.Answer, sends a request and runs the loop until the result is there; an Answer that
 * returns null leaves the request hanging. Tests about waiting move the clock with Pass and then
 * tick the loop by hand. Where a test calls Open a second time, it reads back what was stored
 * rather than what was held in memory.
 */
namespace Pelloran.Services.Tests;

public class BackendClientTests : Installation
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one and the cases
    /// share no instance fields.
    /// </summary>
    public BackendClientTests() => Open(online: true);

    [Fact]
    public void A_form_carries_its_own_fields_and_then_the_envelope()
    {
        // The value mixes a non-ASCII letter, a space, & and =, so sending it unescaped would
        // split it into other fields or garble it.
        Finish(Services.Backend.Post("savemanagername", new NamedValue("managername", "Zoë & Co=1")));
        // Stored between the first and the second request: the first form is expected without a
        // platformid, the second with this one.
        Settings.SetString(PREFS_SERVER_PLATFORM_CID, "stored");
        Finish(Services.Backend.Post("spdata"));
        Finish(Services.Backend.Post("getguest", new NamedValue("platformid", "own")));

        var requests = Server.Requests.ToArray();
        Assert.Equal("application/x-www-form-urlencoded", requests[0].ContentType);
        Assert.Equal(
            [
                new("action", "savemanagername"), new("managername", "Zoë & Co=1"), new("platform", "1"), new("version", Save.AppVersion),
                new("buildversion", Save.AppVersion), new NamedValue("applicationidentifier", AjaxRequest.ApplicationIdentifier),
            ],
            requests[0].Form);
        // This action brings no fields of its own, so the envelope starts at index 1 and the
        // stored ID is its third field.
        Assert.Equal(new("platformid", "stored"), requests[1].Form[3]);
        // Assert.Single also shows that the stored ID is not added beside the one the caller
        // passed.
        Assert.Equal("own", Assert.Single(requests[2].Form, field => field.Name == "platformid").Value);
    }

    /// <summary>
    /// A reply without a SessionID drops the stored session, even when the body is empty or is an
    /// array. A MaintenanceMode of null does not count as maintenance, whereas 0 does in the
    /// failure cases further down.
    /// </summary>
    [Theory]
    [InlineData("""{"SessionID": "new", "MaintenanceMode": null}""", "new")]
    [InlineData("{}", "none")]
    [InlineData("", "none")]
    [InlineData("[1]", "none")]
    public void A_good_reply_decides_the_session(string reply, string session)
    {
        Settings.SetString(PREFS_SESSION_ID, "old");
        Server.Answer = _ => new(reply);

        Assert.NotNull(Finish(Services.Backend.Post("getcloudmeta")));
        Assert.Equal(session, Settings.GetString(PREFS_SESSION_ID, "none"));
        Assert.Empty(Prompts.TakeAll());
    }

    [Fact]
    public void A_purchase_reply_without_a_balance_keeps_the_one_held_and_a_balance_that_comes_is_stored()
    {
        Services.Account.SaveQZCreditValue(300);
        // The price of 100 is not taken off locally: without a balance in the reply, the 300 held
        // stays 300.
        Server.Answer = _ => new("""{"success": true}""");
        Assert.Equal(PurchaseOutcome.Paid, Buy(100, BOOST_HEAL_1));
        Assert.Equal(300, Services.Account.QZCredits);

        Server.Answer = _ => new("""{"success": true, "balance": 150, "healboosts": 8}""");
        Assert.Equal(PurchaseOutcome.Paid, Buy(150, BOOST_HEAL_1));
        Assert.Equal((150, 8), (Services.Account.QZCredits, Services.Account.Boosts.HealBoosts));
        // Reopening reads the balance from storage, so 150 must have been saved and not just held.
        Assert.Equal(150, Open(online: true).Account.QZCredits);
    }

    /// <summary>
    /// A reply fails when it names MaintenanceMode, even as 0, or demands version 9.0, though it
    /// also says success. Cut-off JSON, an escape for half a surrogate pair and a status of 500
    /// with a readable body fail too. The null case shuts the server down, so there is nothing to
    /// connect to.
    /// </summary>
    [Theory]
    [InlineData("""{"MaintenanceMode": 0, "success": true}""", 200)]
    [InlineData("""{"RequiredVersion": "9.0", "success": true}""", 200)]
    [InlineData("""{"success": true, "balance": 1""", 200)]
    [InlineData("""{"success": "\ud800"}""", 200)]
    [InlineData("""{"success": true, "balance": 1}""", 500)]
    [InlineData(null, 0)]
    public void A_failed_request_releases_the_panel_tells_the_user_and_changes_nothing(string? reply, int status)
    {
        Settings.SetString(PREFS_SESSION_ID, "old");
        Services.Account.SaveQZCreditValue(300);
        if (reply is null)
            Server.Dispose();
        else
            Server.Answer = _ => new(reply, status);

        Assert.Equal(PurchaseOutcome.Unreachable, Buy(100));
        // The session stays "old" here, whereas a good reply without a SessionID would have
        // removed it.
        Assert.Equal((false, "old", 300), (IsLoading, Settings.GetString(PREFS_SESSION_ID), Services.Account.QZCredits));
        Assert.Equal([ServerError], Prompts.TakeAll());
    }

    [Fact]
    public void Only_a_request_with_a_time_out_gives_up_after_25_seconds()
    {
        Server.Answer = _ => null;
        ShowGenericLoading();
        // Both requests hang side by side: the pack list is sent with a time-out, the plain Post
        // without one.
        var (list, plain) = (Services.DataPacks.GetNamePackList(), Services.Backend.Post("spdata"));
        // Both must have reached the server before the clock moves, or the wait would not be
        // measured on requests under way.
        RunUntil(() => Server.Requests.Count == 2);

        Pass(TimeSpan.FromSeconds(24.9));
        Services.Loop.Tick();
        Assert.False(list.IsCompleted);

        // 24.9 and 0.1 seconds make exactly 25, so the limit itself already counts as timed out.
        Pass(TimeSpan.FromSeconds(0.1));
        Services.Loop.Tick();
        // The timed request ends without an exception and takes the loading panel down, while the
        // plain one goes on waiting.
        Assert.Equal((true, false, false), (list.IsCompletedSuccessfully, plain.IsCompleted, IsLoading));
        Assert.Equal([ServerError], Prompts.TakeAll());
    }

    [Fact]
    public void A_purchase_is_sent_once_and_waits_as_long_as_its_answer_takes()
    {
        Server.Answer = _ => null;
        Services.Account.SaveQZCreditValue(300);
        var outcome = new TaskCompletionSource<PurchaseOutcome>();
        Services.Ports.Backend.SpendCredits("signplayer", 100, [], outcome.SetResult);
        RunUntil(() => Server.Requests.Count == 1);

        // Far beyond the 25 seconds of a timed request: giving up here would leave it open whether
        // the purchase had been booked.
        Pass(TimeSpan.FromMinutes(10));
        Services.Loop.Tick();
        Assert.Equal((false, true, 300), (outcome.Task.IsCompleted, IsLoading, Services.Account.QZCredits));
        Assert.Empty(Prompts.TakeAll());
        Assert.NotEmpty(Assert.Single(Server.Requests)["transactionid"] ?? "");
    }

    [Fact]
    public void A_refused_purchase_leaves_the_balance_and_the_boosts_as_they_were_whatever_its_reply_names()
    {
        Services.Account.SaveQZCreditValue(300);
        // The reply names a balance and a boost count on purpose; with success false neither may
        // be taken over, in memory or in storage.
        Server.Answer = _ => new("""{"success": false, "balance": 20, "healboosts": 9}""");

        Assert.Equal(PurchaseOutcome.Refused, Buy(100, BOOST_HEAL_1));
        Assert.Equal((300, 0), (Services.Account.QZCredits, Services.Account.Boosts.HealBoosts));
        Assert.Equal(300, Open(online: true).Account.QZCredits);
    }

    [Fact]
    public void The_balance_and_boosts_that_the_backend_names_replace_the_ones_held()
    {
        Services.Account.SaveQZCreditValue(300);
        // Values are taken as sent: a negative balance is not raised to zero, and a count of 0 is
        // a value, not a missing field.
        Server.Answer = _ => new("""{"success": true, "balance": -20, "healboosts": 0}""");

        Assert.Equal(PurchaseOutcome.Paid, Buy(100, BOOST_HEAL_1));
        Assert.Equal((-20, 0), (Services.Account.QZCredits, Services.Account.Boosts.HealBoosts));
    }

    [Fact]
    public void A_boost_spent_takes_its_count_from_the_reply_and_none_named_reads_as_none_left()
    {
        Services.Account.SetBoostValue(CONST_PLAYER_BOOST_HEAL, 5);
        Services.Account.SetBoostValue(CONST_PLAYER_BOOST_MORALE, 4);
        // Only morale is named, so it becomes 3, while the heal count, the kind being spent, falls
        // from 5 to 0. A missing balance after a purchase is treated the other way and keeps the
        // old value.
        Server.Answer = _ => new("""{"success": true, "amount": 1, "moraleboosts": 3}""");
        BoostOutcome? outcome = null;

        Services.Ports.Backend.SpendBoosts(CONST_PLAYER_BOOST_HEAL, 1, [], result => outcome = result);
        RunUntil(() => outcome is not null);

        Assert.Equal(new BoostOutcome(PurchaseOutcome.Paid, 1), outcome);
        Assert.Equal((0, 3), (Services.Account.Boosts.HealBoosts, Services.Account.Boosts.MoraleBoosts));
    }

    /// <summary>
    /// Plain http to another host fails with a message that names https; ftp fails even for a
    /// loopback address.
    /// </summary>
    [Theory]
    [InlineData("http://backend.example/", "https")]
    [InlineData("ftp://127.0.0.1/", "not a web address")]
    public async Task Forms_leave_this_machine_only_encrypted(string endpoint, string reason)
    {
        using var transport = new HttpTransport(endpoint);
        var failure = await Assert.ThrowsAsync<BackendException>(() => transport.Send([new("action", "spdata")], CancellationToken.None));
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void No_credential_reaches_the_log()
    {
        // The reply echoes the platform ID in two places, so the log has to hide it in replies as
        // well as in the posted form.
        Server.Answer = request => new($$$"""
            {"SessionID": "secret-session", "posted": {"platformid": "{{{request["platformid"]}}}"},
             "CustomerSPData": {"PlatformUserID": "{{{request["platformid"]}}}"}}
            """);
        Finish(Services.LogIn.StartBackendSync());
        Finish(Services.Backend.PostWithTimeout("searchdatapack", new NamedValue("gauthcode", "secret-code")));

        // A timed request's reply is logged as it came, before it is read: one that fails is logged too.
        Server.Answer = _ => new("""{"SessionID": "secret-unread", "MaintenanceMode": 1""");
        Assert.Null(Finish(Services.Backend.PostWithTimeout("searchdatapack")));

        var log = string.Join('\n', Logged.Select(entry => entry.Message));
        // Shows that requests were logged at all; without it the checks for absent text would pass
        // on an empty log.
        Assert.Contains("searchdatapack", log);
        // The reply is cut off and cannot be parsed, yet the session's value is gone from the log
        // while its name and the harmless number remain.
        Assert.Contains("###AjaxRequest reply = {\"SessionID\", \"MaintenanceMode\": 1", log);
        Assert.DoesNotContain("secret", log);
        Assert.DoesNotContain(Settings.GetString(PREFS_GUEST_KEY), log);
    }

    [Fact]
    public void A_request_on_its_way_when_the_career_is_left_is_forgotten_reply_and_failure_alike()
    {
        // Just getcloudmeta hangs; the other requests get an answer, so that the launch can
        // finish.
        Server.Answer = request => request["action"] == "getcloudmeta" ? null : new(KnownAccount);
        Launch(online: true);
        Prompts.TakeAll();
        var unanswered = Services.Backend.Post("getcloudmeta");
        RunUntil(() => Server.Requests.Any(request => request["action"] == "getcloudmeta"));

        Finish(Services.StartUp.RestartApp());
        // Closing the server breaks the open connection, which would normally end in an error
        // prompt.
        Server.Dispose();
        Settle();
        // The task never completes, so code awaiting it does not resume in the next career.
        Assert.False(unanswered.IsCompleted);
        Assert.DoesNotContain(ServerError, Prompts.TakeAll());
        Assert.Contains(Logged, entry => entry.Message == "The request \"getcloudmeta\" is dropped with the career that made it");
    }
}
