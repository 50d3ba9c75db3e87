namespace Pelloran.Career;

public sealed partial class Game
{
    /// <summary>The cash in a pack of the shop: the weaker the user's squad, the smaller a share of the base amount.</summary>
    public static float GetCashAmount(long baseAmount) => ScaleCashToSquad(baseAmount, (int)Shop.AverageTeamRatingForShopPrices(15));

    internal static float ScaleCashToSquad(long baseAmount, int squadRating)
    {
        const float SmallStep = 1_000;
        const float LargeStep = 250_000;
        var scaled = MathF.Pow((squadRating + 1) / 100f, 15) * baseAmount;
        var step = scaled < LargeStep ? SmallStep : LargeStep;
        return step * MathF.Round(scaled / step);
    }
}

public static partial class Shop
{
    /// <summary>The mean rating of the managed club's best players; 0 for a manager without a club.</summary>
    public static double AverageTeamRatingForShopPrices(int numPlayers) => Club.GetPlayers(Game.GetCurrentUserClubID())
        .GetPlayersAsSortableListStatic()
        .Sort(CustomSort.SortByRatingQuickOnlyDesc)
        .Take(numPlayers)
        .Select(id => Player.GetRating(id))
        .DefaultIfEmpty()
        .Average();
}
