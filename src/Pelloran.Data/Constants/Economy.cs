namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>The season's income above which the managed club pays income tax.</summary>
    public const double CONST_INCOME_TAX_CAP = 1_500_000.0;

    // Divisors, not percentages.
    public const int CONST_INCOME_TAX_RATE = 10;
    public const int CONST_PROFIT_TAX_RATE = 10;

    // Shares of revenue.
    public const float TV_PREC = 0.5f;
    public const float GATE_PERC = 0.5f;
    public const int PRIZEMONEY_PERC = 14;

    /// <summary>The range of the draw that gates the media's question about a low balance.</summary>
    public const int CONST_LOW_BALANCE_PROMPT_CHANCE = 500;

    // The lowest price of a player signed for credits, without and with the spotlight discount.
    public const int CONST_MIN_PLAYER_CREDITS_AMOUNT = 25;
    public const int CONST_MIN_PLAYER_CREDITS_AMOUNT_DISCOUNT = 18;
}
