/*
 * Holds the shop's price list and its codes: boost packs, single actions, bundles, credit packs,
 * free packs and kinds of purchase. Related entries are tied together only by the number that ends
 * their names. Pack 3 of heal boosts, for example, takes its size from BOOST_AMOUNT_3, its price
 * from BOOST_COST2_VAL3 and its product name from BOOST_HEAL_3, which makes 25 boosts for 600
 * credits. A tier must therefore be added, removed or reordered in all the tables of its family
 * together.
 */
using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    // The kinds of boost. These and the product names below are shared with the backend.
    public const string CONST_PLAYER_BOOST_HEAL = "heal";
    /// <summary>
    /// The kind is also the middle of the product name: "qz20_", "fitness", "_boost_" and the tier
    /// 1 make BOOST_FITNESS_1, so the two spellings have to stay in step.
    /// </summary>
    public const string CONST_PLAYER_BOOST_FITNESS = "fitness";
    public const string CONST_PLAYER_BOOST_MORALE = "morale";
    public const string CONST_PLAYER_BOOST_SUSPENSION = "suspension";

    // The five sizes of a boost pack.
    public const int BOOST_AMOUNT_1 = 5;
    public const int BOOST_AMOUNT_2 = 10;
    public const int BOOST_AMOUNT_3 = 25;
    public const int BOOST_AMOUNT_4 = 50;
    public const int BOOST_AMOUNT_5 = 100;

    // Their price in credits for fitness and morale boosts.
    public const int BOOST_COST1_VAL1 = 125;
    /// <summary>
    /// The price of one boost falls with each size: 125 / 5 = 25 credits in the smallest pack, then
    /// 22.5, 20, 18 and 12.5. A new price should keep that order, or a larger pack becomes the
    /// worse buy.
    /// </summary>
    public const int BOOST_COST1_VAL2 = 225;
    public const int BOOST_COST1_VAL3 = 500;
    public const int BOOST_COST1_VAL4 = 900;
    public const int BOOST_COST1_VAL5 = 1250;

    // Their price for heal and suspension boosts.
    public const int BOOST_COST2_VAL1 = 150;
    /// <summary>
    /// One boost costs 30 credits in the smallest pack, then 27, 24, 20 and 15. Four tiers are 1.2
    /// times the fitness price, such as 500 * 1.2 = 600, but tier 4 is 1000 and not 1080, so this
    /// table cannot be derived from the other.
    /// </summary>
    public const int BOOST_COST2_VAL2 = 270;
    public const int BOOST_COST2_VAL3 = 600;
    public const int BOOST_COST2_VAL4 = 1000;
    public const int BOOST_COST2_VAL5 = 1500;

    // Their product names.
    public const string BOOST_HEAL_1 = "qz20_heal_boost_1";
    public const string BOOST_HEAL_2 = "qz20_heal_boost_2";
    public const string BOOST_HEAL_3 = "qz20_heal_boost_3";
    public const string BOOST_HEAL_4 = "qz20_heal_boost_4";
    public const string BOOST_HEAL_5 = "qz20_heal_boost_5";

    public const string BOOST_FITNESS_1 = "qz20_fitness_boost_1";
    public const string BOOST_FITNESS_2 = "qz20_fitness_boost_2";
    public const string BOOST_FITNESS_3 = "qz20_fitness_boost_3";
    public const string BOOST_FITNESS_4 = "qz20_fitness_boost_4";
    public const string BOOST_FITNESS_5 = "qz20_fitness_boost_5";

    public const string BOOST_MORALE_1 = "qz20_morale_boost_1";
    public const string BOOST_MORALE_2 = "qz20_morale_boost_2";
    public const string BOOST_MORALE_3 = "qz20_morale_boost_3";
    public const string BOOST_MORALE_4 = "qz20_morale_boost_4";
    public const string BOOST_MORALE_5 = "qz20_morale_boost_5";

    public const string BOOST_SUSPENSION_1 = "qz20_suspension_boost_1";
    public const string BOOST_SUSPENSION_2 = "qz20_suspension_boost_2";
    public const string BOOST_SUSPENSION_3 = "qz20_suspension_boost_3";
    public const string BOOST_SUSPENSION_4 = "qz20_suspension_boost_4";
    public const string BOOST_SUSPENSION_5 = "qz20_suspension_boost_5";

    // Prices in credits of single actions.
    public const int PLAYER_BOOST_COST_SCOUT = 100;
    /// <summary>
    /// A single heal costs more than the 30 credits it comes to in the smallest heal pack, while a
    /// single fitness or morale boost costs the same 25 as in its smallest pack.
    /// </summary>
    public const int PLAYER_BOOST_COST_HEAL = 50;
    public const int PLAYER_BOOST_COST_FITNESS = 25;
    public const int PLAYER_BOOST_COST_MORALE = 25;

    // Finishing a coach report at once, with 17 or more, 9 to 16, and 8 or fewer days left.
    public const int PLAYER_BOOST_COST_COACH_REPORT_1 = 180;
    /// <summary>
    /// The suffix rises as the days left fall: 20 days left cost 180 credits, 16 cost 60 and 8 cost
    /// 30.
    /// </summary>
    public const int PLAYER_BOOST_COST_COACH_REPORT_2 = 60;
    public const int PLAYER_BOOST_COST_COACH_REPORT_3 = 30;

    // Cash bundles: their price in credits, and their cash before it is scaled to the squad's strength.
    public const int CREDIT_AMOUNT_CASH_BUNDLE_1 = 250;
    public const int CREDIT_AMOUNT_CASH_BUNDLE_2 = 1250;
    public const int CREDIT_AMOUNT_CASH_BUNDLE_3 = 2500;
    public const int CREDIT_AMOUNT_CASH_BUNDLE_4 = 5000;
    public const int CREDIT_AMOUNT_CASH_BUNDLE_5 = 7500;
    public const int CREDIT_AMOUNT_CASH_BUNDLE_6 = 10_000;

    public const long DEFAULT_CASH_BUNDLE1_AMOUNT = 50_000_000;
    /// <summary>
    /// Before scaling, one credit buys 50,000,000 / 250 = 200,000 in bundle 1 and 212,000 here,
    /// rising with each bundle to 400,000 in bundle 6.
    /// </summary>
    public const long DEFAULT_CASH_BUNDLE2_AMOUNT = 265_000_000;
    public const long DEFAULT_CASH_BUNDLE3_AMOUNT = 560_000_000;
    public const long DEFAULT_CASH_BUNDLE4_AMOUNT = 1_250_000_000;
    /// <summary>
    /// This amount and the next exceed the int limit of 2,147,483,647, which is why the group is
    /// long. Arithmetic on them has to stay in long too.
    /// </summary>
    public const long DEFAULT_CASH_BUNDLE5_AMOUNT = 2_250_000_000;
    public const long DEFAULT_CASH_BUNDLE6_AMOUNT = 4_000_000_000;

    // Club-point bundles: their price in credits, and their points.
    public const int CREDIT_AMOUNT_CP_BUNDLE_1 = 125;
    public const int CREDIT_AMOUNT_CP_BUNDLE_2 = 275;
    public const int CREDIT_AMOUNT_CP_BUNDLE_3 = 500;
    public const int CREDIT_AMOUNT_CP_BUNDLE_4 = 875;
    public const int CREDIT_AMOUNT_CP_BUNDLE_5 = 1875;
    public const int CREDIT_AMOUNT_CP_BUNDLE_6 = 2500;

    public const int AMOUNT_CP_BUNDLE_1 = 2;
    /// <summary>
    /// A point costs 125 / 2 = 62.5 credits in bundle 1, 55 in this one, and less with each larger
    /// bundle, down to 25 in bundle 6.
    /// </summary>
    public const int AMOUNT_CP_BUNDLE_2 = 5;
    public const int AMOUNT_CP_BUNDLE_3 = 10;
    public const int AMOUNT_CP_BUNDLE_4 = 20;
    public const int AMOUNT_CP_BUNDLE_5 = 50;
    public const int AMOUNT_CP_BUNDLE_6 = 100;

    // Mixed bundles: their credits, and their heal, fitness, morale and suspension boosts.
    public const int AMOUNT_BUNDLE_CREDIT_1 = 250;
    /// <summary>
    /// The credits of the four mixed bundles equal those of credit packs 1, 2, 3 and 6, but they
    /// are separate literals, so a change to a pack does not reach them.
    /// </summary>
    public const int AMOUNT_BUNDLE_CREDIT_2 = 1350;
    public const int AMOUNT_BUNDLE_CREDIT_3 = 3000;
    public const int AMOUNT_BUNDLE_CREDIT_4 = 21_000;

    /// <summary>
    /// The position alone tells which boost an amount belongs to. With four equal amounts a
    /// mistaken index goes unnoticed, and shows only once the amounts differ. An array cannot be a
    /// const, and ImmutableArray keeps callers from changing the elements.
    /// </summary>
    public static readonly ImmutableArray<int> AMOUNT_BUNDLE_BOOSTS_1 = [10, 10, 10, 10];
    public static readonly ImmutableArray<int> AMOUNT_BUNDLE_BOOSTS_2 = [25, 25, 25, 25];
    public static readonly ImmutableArray<int> AMOUNT_BUNDLE_BOOSTS_3 = [50, 50, 50, 50];
    public static readonly ImmutableArray<int> AMOUNT_BUNDLE_BOOSTS_4 = [100, 100, 100, 100];

    // Credit packs.
    public const int AMOUNT_CREDIT_1 = 250;
    public const int AMOUNT_CREDIT_2 = 1350;
    public const int AMOUNT_CREDIT_3 = 3000;
    public const int AMOUNT_CREDIT_4 = 6750;
    public const int AMOUNT_CREDIT_5 = 11_750;
    public const int AMOUNT_CREDIT_6 = 21_000;

    /// <summary>
    /// These take their values from the packs above, so an edit there changes both. Here
    /// CREDIT_AMOUNT is the credits in a pack, whereas in the cash and club-point bundles the same
    /// prefix marks a price.
    /// </summary>
    public const int CREDIT_AMOUNT_PURCHASE_1 = AMOUNT_CREDIT_1;
    public const int CREDIT_AMOUNT_PURCHASE_2 = AMOUNT_CREDIT_2;
    public const int CREDIT_AMOUNT_PURCHASE_3 = AMOUNT_CREDIT_3;
    public const int CREDIT_AMOUNT_PURCHASE_4 = AMOUNT_CREDIT_4;
    public const int CREDIT_AMOUNT_PURCHASE_5 = AMOUNT_CREDIT_5;
    public const int CREDIT_AMOUNT_PURCHASE_6 = AMOUNT_CREDIT_6;

    // The two free packs.
    public const int FIRST_FREE_PACK = 1;
    public const int EXTRA_FREE_PACK = 3;

    // What a free pack can hold.
    public const int FREE_PACK_CREDITS_25 = 1;
    public const int FREE_PACK_SUSPENSION = 2;
    public const int FREE_PACK_HEAL = 3;
    /// <summary>
    /// The value is a code and not an amount: 4 here, and 1 for FREE_PACK_CREDITS_25. The codes
    /// also overlap the pack numbers, since 3 is both EXTRA_FREE_PACK and FREE_PACK_HEAL.
    /// </summary>
    public const int FREE_PACK_CREDITS_10 = 4;
    public const int FREE_PACK_FITNESS = 5;
    public const int FREE_PACK_MORALE = 6;
    public const int FREE_PACK_CASH = 7;

    // Kinds of instant purchase.
    public const int CONST_PURCHASE_HEAL_INJURY = 2;
    /// <summary>
    /// The values have gaps, so they suit a switch or a dictionary but not a dense array.
    /// </summary>
    public const int CONST_PURCHASE_BOOST_MORALE = 4;
    public const int CONST_PURCHASE_BOOST_FITNESS = 5;
    public const int CONST_PURCHASE_PLAYER = 10;
    public const int CONST_PURCHASE_FACILITY = 13;
    public const int CONST_PURCHASE_LIFE_CONTRACT = 14;
    public const int CONST_PURCHASE_COACH_REPORT = 15;
}
