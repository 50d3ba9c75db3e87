using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What a seller asks and what a computer club offers: both are the player's value times a factor that his standing sets.
public sealed partial class Transfers
{
    const int Thousand = 1_000;
    const int Million = 1_000_000;

    /// <summary>The least fee for which his club sells. It stays the same for as long as his standing and value do.</summary>
    public static float getRquiredTransferBidAmount(int playerId, float value)
    {
        using var stream = Random.Derive(playerId + Game.instance.Seed);
        var draw = (float)Random.GetRand(0.0, 1.0);
        var (rank, days) = StandingOf(playerId);
        var (low, high) = (rank, IsPlayerOnTransferList(playerId, forUIPurposes: true)) switch
        {
            _ when playerIsTransferBanned(playerId) => (2.5f, 3f),
            _ when days < 366 => (0.55f, 0.8f),
            ( < CONST_TRANSFERS_CLUB_NUM_TOP_PLAYERS, true) => (1.1f, 1.4f),
            ( < CONST_TRANSFERS_CLUB_NUM_TOP_PLAYERS, false) => (1.3f, 1.5f),
            (_, true) => (0.65f, 0.85f),
            (_, false) => (1.1f, 1.35f),
        };
        var longContractPremium = ((days / 365f - 1) * 0.25f) switch
        {
            3 => 0.1f,
            4 => 0.5f,
            5 => 1f,
            _ => 0f,
        };
        (low, high) = (low + longContractPremium, high + longContractPremium);
        return (low + (high - low) * draw) * value;
    }

    /// <summary>The fee that a computer club offers, drawn afresh each time.</summary>
    public static float calculateBidAmount(int playerId, bool isTransferListed)
    {
        var value = Player.GetValue(playerId);
        var (rank, days) = StandingOf(playerId);
        var (low, high) = (rank, isTransferListed) switch
        {
            _ when days <= 366 => (0.6, 0.85),
            ( < CONST_TRANSFERS_CLUB_NUM_TOP_PLAYERS, true) => (1.1, 1.4),
            ( < CONST_TRANSFERS_CLUB_NUM_TOP_PLAYERS, false) => (1.3, 1.5),
            ( < 9, false) => (1.1, 1.35),
            ( < CONST_TRANSFERS_NUMBER_OF_TOP_PLAYERS, false) => (1.0, 1.1),
            _ => (0.85, 1.05),
        };
        return Helpers.RoundMonetaryValue(MathF.Round(value * (float)Random.GetRand(low, high)));
    }

    /// <summary>His place in his squad, from 0 for the best, and the whole days left on his contract.</summary>
    static (int Rank, int Days) StandingOf(int playerId) =>
        (RankedSquad(Player.GetClubID(playerId)).IndexOf(playerId), (Player.GetContractExpiryDate(playerId) - Now).Days);

    /// <summary>A computer club's offer as the round figure that it puts to the user.</summary>
    static int RoundOpeningBid(float amount) => RoundFee(amount, amount switch
    {
        <= Million => 10 * Thousand,
        <= 5 * Million => 100 * Thousand,
        _ => Million,
    });

    /// <summary>The price that a club names when it turns the user down: a little over what it would take.</summary>
    static int QuotePrice(float askingPrice)
    {
        // The seed stays set, so the mark-up is the same throughout a career.
        Random.SetSeed(Game.instance.Seed);
        var price = askingPrice * (float)Random.GetRand(1.05, 1.2);
        return RoundFee(price, price switch
        {
            > Million => 100 * Thousand,
            > 100 * Thousand => 10 * Thousand,
            _ => Thousand,
        });
    }

    static int RoundFee(float amount, int step) => Math.Max(Helpers.toNearest(amount, step), Thousand);
}
