/*
 * Claims the reward for invited friends twice, over HTTP, and checks that it is paid once. Replies
 * to log-in requests are rewritten to report one accepted invite, so that there is something to
 * claim. The first claim returns the amount, which must appear in both balance and cash injection,
 * and the second returns null and moves no money.
 */
using System.Text;
using System.Text.Json.Nodes;
using Avalonia.Headless.XUnit;
using Pelloran.Services.Tests;

namespace Pelloran.Playthrough.Tests;

public class SocialOverHttpTests
{
    static readonly string[] LogIns = ["getguest", "getuser", "authenticate", "spdata"];

    [AvaloniaFact]
    public void The_reward_for_friends_who_joined_is_paid_once_however_often_it_is_claimed()
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        var once = backend.Server.Answer;
        backend.Server.Answer = request => LogIns.Contains(request["action"]) ? WithInvites(once(request)!) : once(request);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        var social = app.Host.Services.Social;
        var balance = app.Career.managedClub.Balance;

        var paid = Assert.IsType<double>(Await(app, social.ClaimInviteReward()));
        Assert.Equal((balance + paid, paid), (app.Career.managedClub.Balance, app.Career.managedClub.CurrentSheet.CashInjection));

        Assert.Null(Await(app, social.ClaimInviteReward()));
        Assert.Equal(balance + paid, app.Career.managedClub.Balance);
    }

    static LoopbackServer.Response WithInvites(LoopbackServer.Response reply)
    {
        // Parses the real reply and sets one property, so the rest of the log-in data reaches the
        // game unchanged.
        var json = JsonNode.Parse(reply.Body)!.AsObject();
        json["FacebookInviteData"] = new JsonObject { ["Accepted"] = 1, ["RequestID"] = "request-7", ["FacebookID"] = "55" };
        return new(Encoding.UTF8.GetBytes(json.ToJsonString()));
    }

    static T Await<T>(AppDriver app, Task<T> task)
    {
        // Settling lets the app's own work run, which the task may be waiting for; blocking on
        // Result straight away could hold up the thread it needs.
        for (var frames = 0; !task.IsCompleted && frames < 2000; frames++)
            app.Settle();
        return task.Result;
    }
}
