using System.Text.Json.Nodes;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

// The link to a social network, whose first time is rewarded once, and invitations, whose reward is paid once each.
public sealed partial class EmbeddedBackend
{
    internal static readonly Holdings SocialLinkReward =
        new(Credits: FACEBOOK_CONNECT_NUM_CREDITS_REWARD, Heal: 2, Fitness: 3, Morale: 3, Suspension: 2);

    IEnumerable<KeyValuePair<string, Func<Form, JsonObject>>> SocialActions() =>
    [
        new("facebookRecordID", RecordSocialLink),
        new("facebookinvite", _ => []),
        new("setFBInviteRewardClaimed", ClaimInviteReward),
        new("updatemanagerpoints", CountManagerPoints),
        new("facebookleaderboard", RankFriends),

        // With one user on this machine there is nobody to send a gift to, or to have one from.
        new("sendGift", _ => []),
        new("claimGift", _ => new() { ["success"] = false, ["gift"] = true }),
    ];

    const long Week = 7 * 24 * 60 * 60;

    JsonObject CountManagerPoints(Form form)
    {
        var points = form.Count("managerpoints");
        return Store(Account with
        {
            ManagerPoints = Account.ManagerPoints + points,
            RecentPoints = [.. Account.RecentPoints.Where(entry => entry.Time > Now - Week), new(Now, points)],
        });
    }

    /// <summary>The user is the only player here, so he heads his own table.</summary>
    JsonObject RankFriends(Form form) => new()
    {
        ["FacebookLeaderboardData"] = new JsonArray(new JsonObject
        {
            ["CustomerID"] = int.Parse(CustomerID, System.Globalization.CultureInfo.InvariantCulture),
            ["ManagerName"] = Account.ManagerName ?? "",
            ["WeeklyManagerPoints"] = $"{Account.RecentPoints.Where(entry => entry.Time > Now - Week).Sum(entry => entry.Points)}",
            ["TotalManagerPoints"] = $"{Account.ManagerPoints}",
            ["FacebookID"] = form["facebookuserid"],
            ["VIP"] = 0,
            ["GiftSent"] = 0,
            ["GiftReceived"] = 0,
        }),
    };

    /// <summary>A request that arrives again is answered as it was the first time.</summary>
    JsonObject RecordSocialLink(Form form)
    {
        var isRepeat = form["transactionid"] != "" && Account.Ledger.Any(entry => entry.Transaction == form["transactionid"]);
        if (form["givereward"] != "1" || (Account.HasClaimedSocialReward && !isRepeat))
            return new() { ["givenreward"] = false };

        var reply = Settle(form, SocialLinkReward, "facebookRecordID");
        var given = reply["success"]?.GetValue<bool>() == true;
        if (given)
            file.Account = Account with { HasClaimedSocialReward = true };
        reply["givenreward"] = given;
        return reply;
    }

    /// <summary>An invitation that has been paid for already is refused.</summary>
    JsonObject ClaimInviteReward(Form form)
    {
        var request = form["requestid"];
        if (request == "" || Account.ClaimedInvites.Contains(request))
            return new() { ["success"] = false };

        file.Account = Account with { ClaimedInvites = Account.ClaimedInvites.Add(request) };
        return Success();
    }
}
