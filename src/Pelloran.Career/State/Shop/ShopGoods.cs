using System.Collections.Immutable;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The kinds of boost, in the order of the shop's tabs.</summary>
public enum BoostKind
{
    Injury,
    Morale,
    Suspension,
    Fitness,
}

/// <summary>A pack of boosts on sale. Its product name is its identity in the backend.</summary>
public sealed record BoostPack(BoostKind Kind, int Slot, int Count, int Price)
{
    public string ProductName => Kind switch
    {
        BoostKind.Injury => HealNames[Slot - 1],
        BoostKind.Morale => MoraleNames[Slot - 1],
        BoostKind.Suspension => SuspensionNames[Slot - 1],
        _ => FitnessNames[Slot - 1],
    };

    static readonly string[] HealNames = [BOOST_HEAL_1, BOOST_HEAL_2, BOOST_HEAL_3, BOOST_HEAL_4, BOOST_HEAL_5];
    static readonly string[] FitnessNames = [BOOST_FITNESS_1, BOOST_FITNESS_2, BOOST_FITNESS_3, BOOST_FITNESS_4, BOOST_FITNESS_5];
    static readonly string[] MoraleNames = [BOOST_MORALE_1, BOOST_MORALE_2, BOOST_MORALE_3, BOOST_MORALE_4, BOOST_MORALE_5];
    static readonly string[] SuspensionNames =
        [BOOST_SUSPENSION_1, BOOST_SUSPENSION_2, BOOST_SUSPENSION_3, BOOST_SUSPENSION_4, BOOST_SUSPENSION_5];
}

/// <summary>A pack of cash on sale. The cash is scaled to the squad's strength.</summary>
public sealed record CashPack(int Slot, long BaseAmount, int Price)
{
    public string ProductName => $"cashinjection{Slot}";
}

public static partial class Shop
{
    static readonly int[] PackSizes = [BOOST_AMOUNT_1, BOOST_AMOUNT_2, BOOST_AMOUNT_3, BOOST_AMOUNT_4, BOOST_AMOUNT_5];
    static readonly int[] CheapPrices = [BOOST_COST1_VAL1, BOOST_COST1_VAL2, BOOST_COST1_VAL3, BOOST_COST1_VAL4, BOOST_COST1_VAL5];
    static readonly int[] DearPrices = [BOOST_COST2_VAL1, BOOST_COST2_VAL2, BOOST_COST2_VAL3, BOOST_COST2_VAL4, BOOST_COST2_VAL5];

    /// <summary>Five packs of each kind. Heal and suspension boosts cost more.</summary>
    public static readonly ImmutableArray<BoostPack> BoostPacks = MakeBoostPacks();

    public static readonly ImmutableArray<CashPack> CashPacks =
    [
        new(1, DEFAULT_CASH_BUNDLE1_AMOUNT, CREDIT_AMOUNT_CASH_BUNDLE_1),
        new(2, DEFAULT_CASH_BUNDLE2_AMOUNT, CREDIT_AMOUNT_CASH_BUNDLE_2),
        new(3, DEFAULT_CASH_BUNDLE3_AMOUNT, CREDIT_AMOUNT_CASH_BUNDLE_3),
        new(4, DEFAULT_CASH_BUNDLE4_AMOUNT, CREDIT_AMOUNT_CASH_BUNDLE_4),
        new(5, DEFAULT_CASH_BUNDLE5_AMOUNT, CREDIT_AMOUNT_CASH_BUNDLE_5),
        new(6, DEFAULT_CASH_BUNDLE6_AMOUNT, CREDIT_AMOUNT_CASH_BUNDLE_6),
    ];

    /// <summary>Club points by their price in credits: the slot is the product's number.</summary>
    static readonly ImmutableArray<int> ClubPointPrices =
    [
        CREDIT_AMOUNT_CP_BUNDLE_1, CREDIT_AMOUNT_CP_BUNDLE_2, CREDIT_AMOUNT_CP_BUNDLE_3,
        CREDIT_AMOUNT_CP_BUNDLE_4, CREDIT_AMOUNT_CP_BUNDLE_5, CREDIT_AMOUNT_CP_BUNDLE_6,
    ];

    /// <summary>The name under which the backend counts a kind of boost.</summary>
    public static string BackendName(BoostKind kind) => kind switch
    {
        BoostKind.Injury => CONST_PLAYER_BOOST_HEAL,
        BoostKind.Morale => CONST_PLAYER_BOOST_MORALE,
        BoostKind.Suspension => CONST_PLAYER_BOOST_SUSPENSION,
        _ => CONST_PLAYER_BOOST_FITNESS,
    };

    /// <summary>How many boosts of a kind the user owns.</summary>
    public static int Owned(BoostKind kind)
    {
        var stock = Game.instance.Ports.Account.Boosts;
        return kind switch
        {
            BoostKind.Injury => stock.HealBoosts,
            BoostKind.Morale => stock.MoraleBoosts,
            BoostKind.Suspension => stock.SuspensionBoosts,
            _ => stock.FitnessBoosts,
        };
    }

    /// <summary>Empty for a price that buys no cash pack.</summary>
    public static string CashProductName(int credits) => CashPacks.FirstOrDefault(pack => pack.Price == credits)?.ProductName ?? "";

    /// <summary>Empty for a price that buys no club points.</summary>
    public static string ClubPointsProductName(int credits) =>
        ClubPointPrices.IndexOf(credits) is >= 0 and var index ? $"clubpoints{index + 1}" : "";

    public static bool HaveEnoughCredits(int creditsToTake) => Game.instance.Ports.Account.QZCredits - creditsToTake >= 0;

    /// <summary>
    /// Kind by kind, in the order of the tabs. Plain loops, as the query helpers over the enum would be compiled when the shop is
    /// first opened, while the player waits for it.
    /// </summary>
    static ImmutableArray<BoostPack> MakeBoostPacks()
    {
        var kinds = (BoostKind[])Enum.GetValues(typeof(BoostKind));
        var packs = ImmutableArray.CreateBuilder<BoostPack>(kinds.Length * PackSizes.Length);
        foreach (var kind in kinds)
        {
            var prices = kind is BoostKind.Injury or BoostKind.Suspension ? DearPrices : CheapPrices;
            for (var slot = 1; slot <= PackSizes.Length; slot++)
                packs.Add(new BoostPack(kind, slot, PackSizes[slot - 1], prices[slot - 1]));
        }

        return packs.MoveToImmutable();
    }
}
