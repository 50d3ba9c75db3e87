namespace Pelloran.Career;

// What a player is worth, in pounds and in credits, and what it costs to sign or release him.
public static partial class Player
{
    const int OldestValuedAge = 36;
    const float SpotlightPriceShare = 0.7f;

    /// <summary>His market value.</summary>
    public static float GetValue(int playerID, DateTime theDate = default)
    {
        const double Scale = 150_000_000;

        var rating = GetRating(playerID, theDate);
        var age = Math.Min(GetAge(playerID, theDate), OldestValuedAge);
        var youth = (37 * 37 - age * age) / 18.0;
        var value = youth * (Math.Pow(rating - 55, 8) * 50) / Scale;
        if (!PlayerData.Of(playerID).InDecline)
        {
            var peak = Math.Max(rating, PlayerData.GetPotential(playerID));
            value += youth / Scale / 10 * (Math.Pow(peak - 57, 8) * 50) / 1.1;
        }

        return (float)value;
    }

    /// <inheritdoc cref="GetValue"/>
    public static float GetValueForShop(int playerID, DateTime theDate = default) => GetValue(playerID, theDate);

    /// <summary>The price in credits of a player of this market value. The stronger the user's club, the cheaper he is.</summary>
    public static int GetCreditPlayerValue(float value) => (int)Math.Max(InCredits(value), Constants.CONST_MIN_PLAYER_CREDITS_AMOUNT);

    public static int GetNewCreditPlayerValueSpotlight(float value) =>
        (int)Math.Max(InCredits(value) * SpotlightPriceShare, Constants.CONST_MIN_PLAYER_CREDITS_AMOUNT);

    /// <summary>Half the wages of the weeks left on his contract. A week begun counts in full.</summary>
    public static double GetReleaseCompensationAmount(int playerId) =>
        Math.Ceiling(Math.Max(WholeDaysOnContract(playerId), 0) / 7.0) * GetWages(playerId) * 0.5;

    /// <summary>What he asks for signing a contract with the club.</summary>
    public static float CalculatePlayerSigningFee(int playerId, int toClubId)
    {
        var clubID = GetClubID(playerId);
        var share = clubID == 0 ? GetApproxAge(playerId) < 23 ? 0.1f : 0.25f
            : clubID == toClubId ? RenewalFeeShare(playerId, clubID)
            : 0.1f;
        return Helpers.RoundMonetaryValue(GetValue(playerId) * share);
    }

    /// <summary>What is owed for the development of a young free agent.</summary>
    public static float CalculatePlayerCompensationFee(int playerId) =>
        GetClubID(playerId) == 0 && GetApproxAge(playerId) <= 23 ? Helpers.RoundMonetaryValue(GetValue(playerId) * 0.2f) : 0;

    public static float CalculateTotalSigningFee(int playerId, int toClubId) =>
        CalculatePlayerSigningFee(playerId, toClubId) + CalculatePlayerCompensationFee(playerId);

    static float InCredits(float value)
    {
        var strength = (Club.GetAverageRating(ManagedClubID, false) + 1) / 100f;
        return value / ((float)Math.Pow(strength, 3) * 5_000_000 / 100);
    }

    static float RenewalFeeShare(int playerId, int clubID)
    {
        var least = GetRating(playerId) > Club.GetAverageRating(clubID, false) ? 0.05 : 0.025;
        using var stream = OwnStream(playerId);
        return (float)Game.instance.Random.GetRand(least, 2 * least);
    }
}
