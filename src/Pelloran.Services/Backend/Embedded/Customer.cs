/*
 * Answers the login actions with a description of the account, and records guest keys and
 * milestones. WelcomeGuest stores the key and then replies as DescribeAccount does;
 * DescribeAccount wraps CustomerData, which pack replies also carry so that the game sees the new
 * state. Everything is read from Account at the time of the request.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pelloran.Services;

// Logging in, and what the account remembers of its user.
public sealed partial class EmbeddedBackend
{
    /// <summary>
    /// Uploads must carry this id, and it is part of the name of each cloud copy, so changing it
    /// would cut off the stored ones.
    /// </summary>
    const string CustomerID = "1";
    const string SaveSlots = "5";
    const string CountryCode = "GB";

    /// <summary>Whoever can read the data directory is the user, so a new guest key takes over the account.</summary>
    JsonObject WelcomeGuest(Form form)
    {
        // Assigned before the description is built, so that PlatformUserID in the reply is already
        // the new key.
        file.Account = Account with { GuestKey = form["platformid"] };
        return DescribeAccount(form);
    }

    /// <summary>
    /// Takes a form only to fit the action table. Counters are sent as text, in the invariant
    /// culture.
    /// </summary>
    JsonObject DescribeAccount(Form form) => new()
    {
        ["st"] = Now,
        ["numSupportMsgs"] = 0,
        ["settings"] = new JsonObject(),
        ["CustomerSPData"] = CustomerData(),
        ["AccountAnalytics"] = new JsonObject(Account.Counters.Select(counter =>
            KeyValuePair.Create<string, JsonNode?>(counter.Key, counter.Value.ToString(CultureInfo.InvariantCulture)))),
    };

    /// <summary>
    /// A manager without a name is sent as the text "null", not as a JSON null.
    /// </summary>
    JsonObject CustomerData() => new()
    {
        ["CustomerID"] = CustomerID,
        ["PlatformUserID"] = Account.GuestKey,
        ["NumSaveSlots"] = SaveSlots,
        ["CountryCode"] = CountryCode,
        ["ManagerName"] = Account.ManagerName ?? "null",
        ["HasAcceptedTargetedAds"] = Account.AcceptsTargetedAds ? "1" : "0",
        ["IsOver18"] = Account.IsOver18 ? "1" : "0",
        ["VIP"] = 0,

        ["DataPackID"] = Account.DataPackID,
        ["DataPackName"] = ChosenPack.Name,
        ["DataPackURL"] = ChosenPack.URL,
        ["ForceDataPackChange"] = "0",

        ["Credits"] = Account.Holdings.Credits,
        ["HealBoosts"] = Account.Holdings.Heal,
        ["FitnessBoosts"] = Account.Holdings.Fitness,
        ["MoraleBoosts"] = Account.Holdings.Morale,
        ["SuspensionBoosts"] = Account.Holdings.Suspension,

        ["FreePackDate"] = FreePackDate,
        ["RewardVideoFreePackDate"] = RewardVideoFreePackDate,
        ["GiftsWaiting"] = 0,
        ["FacebookID"] = "0",
        ["HasClaimedFbPack"] = Account.HasClaimedSocialReward ? 1 : 0,
        ["SpecialOfferTimestamp"] = UserAccount.NoDate,
        ["NewsFeedLastViewed"] = UserAccount.NoDate,
    };

    /// <summary>
    /// SetItem replaces the value, so the request carries a total and not an increment: 3 and then
    /// 5 leaves 5.
    /// </summary>
    JsonObject CountMilestone(Form form) =>
        Store(Account with { Counters = Account.Counters.SetItem(form["AnalyticsTableType"], form.Count("TotalValue")) });
}
