using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>What the home screen's free-pack slot offers.</summary>
public enum PackState
{
    Unknown,
    WaitForNextPack,
    PackAvailable,
    RewardVideoPackAvailable,
    Offline,
}

/// <summary>The slot's state, the pack it offers, and when the wait ends, in the backend's seconds.</summary>
public readonly record struct FreePackOffer(PackState State, int PackID, long WaitEnds);

/// <summary>What an opened pack held. The account and the career have it already.</summary>
public sealed record FreePackReward(int Reward, double Cash)
{
    public bool IsBoost => Reward is FREE_PACK_SUSPENSION or FREE_PACK_HEAL or FREE_PACK_FITNESS or FREE_PACK_MORALE;

    /// <summary>What the pack shows, as it was granted.</summary>
    public string Text => Reward switch
    {
        FREE_PACK_CREDITS_25 => "+25",
        FREE_PACK_CREDITS_10 => "+10",
        FREE_PACK_SUSPENSION => $"2 x {Translation.GetText("suspension-boost")}",
        FREE_PACK_HEAL => $"2 x {Translation.GetText("heal-boost")}",
        FREE_PACK_FITNESS => $"2 x {Translation.GetText("fitness-boost")}",
        FREE_PACK_MORALE => $"2 x {Translation.GetText("morale-boost")}",
        FREE_PACK_CASH => $"+{Helpers.GetValueText(Cash)}",
        _ => "",
    };
}

// A free pack every four hours by the backend's clock, and an extra one after each.
public sealed partial class UserAccount
{
    const long FreePackSeconds = 4 * 60 * 60;

    // A pack of cash holds a fiftieth of the shop's smallest cash bundle.
    const long FreePackCashBase = DEFAULT_CASH_BUNDLE1_AMOUNT;
    const int FreePackCashShare = 50;

    /// <summary>Each boost reward is two boosts, as the pack says.</summary>
    const int BoostsInPack = 2;

    /// <summary>The backend's clock now, in seconds since 1970.</summary>
    public long ServerNow => services.Announcements.serverTimeDifference + services.Ports.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>What the slot offers now. A VIP opens the regular pack without a video.</summary>
    /// <param name="packID">The pack that the slot offered before, which stands while nothing decides otherwise.</param>
    public FreePackOffer GetFreePackOffer(int packID)
    {
        var waitEnds = freePackDate + FreePackSeconds;
        return freePackDate == 0 ? new(PackState.Offline, packID, waitEnds)
            : ServerNow > waitEnds ? new(IsVip ? PackState.PackAvailable : PackState.RewardVideoPackAvailable, FIRST_FREE_PACK, waitEnds)
            : RewardVideoFreePackDate >= freePackDate ? new(PackState.WaitForNextPack, packID, waitEnds)
            : new(PackState.RewardVideoPackAvailable, EXTRA_FREE_PACK, waitEnds);
    }

    /// <summary>
    /// Asks the backend to open a pack, and grants what it holds: credits as the backend's new balance, two boosts of a kind on top of
    /// those held, cash into the club's balance. Null when the pack was not opened.
    /// </summary>
    public async Task<FreePackReward?> OpenPack(int packID) =>
        ReadPack(await services.Backend.Post("buypack", new NamedValue("packid", packID)));

    /// <summary>Opens the pack that a friend has sent, which is granted as a free pack is.</summary>
    public async Task<FreePackReward?> ClaimGift(int customerID) => ReadPack(
        await services.Backend.Post(
            "claimGift",
            new NamedValue("sendfromID", customerID),
            new NamedValue("custid", services.Settings.GetString(PREFS_SERVER_CID))));

    /// <summary>
    /// Of the account's data in a pack's reply only the pack dates count, and for a friend's gift only the gifts still waiting: the
    /// rest of the account comes with the next log-in. The reply itself says whether it is for a gift.
    /// </summary>
    FreePackReward? ReadPack(JsonReply? answer)
    {
        if (answer is not { } reply)
            return null;

        var customer = reply["CustomerSPData"];
        var gift = reply["gift"].IsTrue;
        if (!reply["success"].IsTrue)
        {
            services.ShowToast(Translation.GetText("error-server"));
            TakePackDates(customer, reply);
            return null;
        }

        if (gift)
        {
            GiftsWaiting = customer["GiftsWaiting"].Int ?? GiftsWaiting;
        }
        else
        {
            services.Notifications.ScheduleFreePack();
            TakePackDates(customer, reply);
        }

        var reward = Grant(new FreePackReward(reply["Reward"].Int ?? 0, 0), customer);
        if (Game.Current is not { } career)
        {
            services.Ports.Navigator.Refresh();
            return reward;
        }

        career.Ports.Navigator.ChangeScreen(CLUB_OVERVIEW_SCREEN);
        career.Ports.Navigator.Refresh();
        career.Ports.Saves.SaveData(showAnimation: true);
        return reward;
    }

    void TakePackDates(JsonReply customer, JsonReply reply)
    {
        freePackDate = customer["FreePackDate"].Long ?? freePackDate;
        if (customer["RewardVideoFreePackDate"].Long is >= 0 and var date)
            RewardVideoFreePackDate = date;
        if (reply["st"].Long is { } serverTime)
            services.Announcements.TakeServerTime(serverTime, services.Ports.Clock);
    }

    FreePackReward Grant(FreePackReward reward, JsonReply customer)
    {
        if (reward.Reward is FREE_PACK_CREDITS_25 or FREE_PACK_CREDITS_10 && customer["Credits"].Int is >= 0 and var credits)
            SaveQZCreditValue(credits);
        if (BoostOf(reward.Reward) is { } kind)
            SetBoostValue(kind, GetBoostAmount(kind) + BoostsInPack);
        if (reward.Reward != FREE_PACK_CASH || Game.Current is not { } career)
            return reward;

        reward = reward with { Cash = Game.GetCashAmount(FreePackCashBase) / FreePackCashShare };
        career.managedClub.Balance += reward.Cash;
        career.managedClub.CurrentSheet.OtherIncome += reward.Cash;
        return reward;
    }

    static string? BoostOf(int reward) => reward switch
    {
        FREE_PACK_SUSPENSION => "suspension",
        FREE_PACK_HEAL => "heal",
        FREE_PACK_FITNESS => "fitness",
        FREE_PACK_MORALE => "morale",
        _ => null,
    };
}
