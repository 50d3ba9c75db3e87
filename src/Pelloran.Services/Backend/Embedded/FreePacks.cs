using System.Text.Json.Nodes;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

// Free packs: one every four hours, and after each an extra one.
public sealed partial class EmbeddedBackend
{
    public const long FreePackSeconds = 4 * 60 * 60;

    /// <summary>Each boost reward is two boosts.</summary>
    const int BoostsInPack = 2;

    /// <summary>The rewards and their weights: mostly credits or cash, so that a boost is a small treat.</summary>
    static readonly (int Reward, int Weight)[] PackOdds =
    [
        (FREE_PACK_CREDITS_10, 34),
        (FREE_PACK_CREDITS_25, 20),
        (FREE_PACK_CASH, 26),
        (FREE_PACK_FITNESS, 6),
        (FREE_PACK_MORALE, 6),
        (FREE_PACK_HEAL, 4),
        (FREE_PACK_SUSPENSION, 4),
    ];

    /// <summary>What each reward puts into the account. Cash is the career's to deliver.</summary>
    static Holdings PackContents(int reward) => reward switch
    {
        FREE_PACK_CREDITS_25 => new(Credits: 25),
        FREE_PACK_CREDITS_10 => new(Credits: 10),
        FREE_PACK_SUSPENSION => new(Suspension: BoostsInPack),
        FREE_PACK_HEAL => new(Heal: BoostsInPack),
        FREE_PACK_FITNESS => new(Fitness: BoostsInPack),
        FREE_PACK_MORALE => new(Morale: BoostsInPack),
        _ => default,
    };

    /// <summary>A new account has its first pack waiting.</summary>
    long NewAccountPackDate => Account.Registered - FreePackSeconds - 1;

    long FreePackDate => Account.FreePackDate ?? NewAccountPackDate;

    long RewardVideoFreePackDate => Account.RewardVideoFreePackDate ?? NewAccountPackDate;

    /// <summary>
    /// Opens a pack that is due. The reward follows from the request's id, so a request that arrives twice gets the same reward, and
    /// is booked once.
    /// </summary>
    JsonObject OpenPack(Form form)
    {
        var packID = form.Count("packid");
        var reward = DrawReward(form["transactionid"]);
        var entry = new LedgerEntry(form["transactionid"], $"buypack {packID}", PackContents(reward));
        var isRepeat = entry.Transaction != "" && Account.Ledger.Contains(entry);
        if (!isRepeat && !IsDue(packID))
            return PackReply(Success(), success: false);

        var reply = Settle(form, entry.Change, entry.Reason);
        if (!isRepeat && reply["success"]?.GetValue<bool>() == true)
        {
            file.Account = packID == EXTRA_FREE_PACK
                ? Account with { RewardVideoFreePackDate = Now }
                : Account with { FreePackDate = Now };
        }

        reply["Reward"] = reward;
        return PackReply(reply, reply["success"]?.GetValue<bool>() == true);
    }

    /// <summary>The regular pack four hours after the last; the extra one once after each regular one.</summary>
    bool IsDue(int packID) => packID switch
    {
        FIRST_FREE_PACK => Now > FreePackDate + FreePackSeconds,
        EXTRA_FREE_PACK => RewardVideoFreePackDate < FreePackDate,
        _ => false,
    };

    JsonObject PackReply(JsonObject reply, bool success)
    {
        reply["success"] = success;
        reply["st"] = Now;
        reply["CustomerSPData"] = CustomerData();
        return reply;
    }

    static int DrawReward(string transaction)
    {
        var draw = transaction == ""
            ? Random.Shared.Next()
            : transaction.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)) & int.MaxValue;
        var remaining = draw % PackOdds.Sum(row => row.Weight);
        foreach (var (reward, weight) in PackOdds)
        {
            if ((remaining -= weight) < 0)
                return reward;
        }

        return FREE_PACK_CREDITS_10;
    }
}
