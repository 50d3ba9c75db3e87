using System.Text.Json.Nodes;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

// The link to a social network, whose first time is rewarded once, and invitations, whose reward is paid once each.
public sealed partial class EmbeddedBackend
{
    static readonly Holdings SocialLinkReward =
        new(Credits: FACEBOOK_CONNECT_NUM_CREDITS_REWARD, Heal: 2, Fitness: 3, Morale: 3, Suspension: 2);

    IEnumerable<KeyValuePair<string, Func<Form, JsonObject>>> SocialActions() =>
    [
        new("facebookRecordID", RecordSocialLink),
        new("facebookinvite", _ => []),
        new("setFBInviteRewardClaimed", ClaimInviteReward),
    ];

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
