namespace Pelloran.Data;

/// <summary>A currency that money is shown in. Amounts are always held in pounds; like the language, the choice outlives careers.</summary>
public sealed record Currency(int Id)
{
    static readonly string[] EuroCountries =
    [
        "AT", "BE", "BG", "CY", "CZ", "DE", "EE", "ES", "FI", "FR", "GR", "HR", "HU",
        "IE", "IT", "LT", "LU", "LV", "MT", "NL", "PL", "PT", "RO", "SE", "SI", "SK",
    ];

    public static Currency Current { get; private set; } = new(Constants.CONST_CURRENCY_GBP);

    public string Symbol { get; } = Constants.CONST_CURRENCY_SYMBOLS[Id];

    /// <summary>What one pound is shown as.</summary>
    public double ConversionRate { get; } = Constants.CONST_CURRENCY_CONVERSION[Id];

    /// <summary>The whole pounds in an amount of this currency. Decimals keep 1,100,000 at 1.1 from falling short of a million.</summary>
    public long ToPounds(long amount) => (long)(amount / (decimal)ConversionRate);

    public static void SetCurrency(StoredSettings settings, int id)
    {
        Current = new(id);
        settings.SetInt(Constants.PREFS_CURRENCY, id);
    }

    /// <summary>Chooses the currency of a two-letter country code, unless a choice is stored.</summary>
    public static void SetCurrency(StoredSettings settings, string country)
    {
        if (settings.HasKey(Constants.PREFS_CURRENCY))
            return;

        SetCurrency(
            settings,
            country == "GB" ? Constants.CONST_CURRENCY_GBP
            : EuroCountries.Contains(country) ? Constants.CONST_CURRENCY_EURO
            : Constants.CONST_CURRENCY_DOLLAR);
    }

    /// <summary>Applies the stored choice at start-up. One that names no currency is deleted, which leaves the pound.</summary>
    public static void Restore(StoredSettings settings)
    {
        var id = settings.GetInt(Constants.PREFS_CURRENCY);
        var known = Constants.CONST_CURRENCY_CONVERSION.ContainsKey(id);
        Current = new(known ? id : Constants.CONST_CURRENCY_GBP);
        if (!known)
            settings.DeleteKey(Constants.PREFS_CURRENCY);
    }
}
