using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>What the search dialogs offer: the nationalities worth a filter, the countries of a continent, the contract steps.</summary>
public static class SearchChoices
{
    /// <summary>A nationality is offered once this many players of the world hold it.</summary>
    public const int FewestPlayersOfANationality = 25;

    /// <summary>The ids below this one are the world's placeholders, not countries.</summary>
    public const int FirstCountryID = 4;

    /// <summary>The nationalities held by enough players, in the alphabetical order of their texts.</summary>
    public static List<int> Nationalities() =>
    [
        .. Game.instance.g_PlayerData.Values.GroupBy(player => CountryData.GetCode(player.CountryDataID))
            .Where(code => code.Key.Length > 0 && code.Count() >= FewestPlayersOfANationality)
            .Select(code => CountryData.GetCountryIDFromCode(code.Key))
            .OrderBy(CountryData.GetNationality, CustomSort.Names),
    ];

    /// <summary>The popular countries, in the alphabetical order of their names.</summary>
    public static List<int> PopularCountries() =>
        [.. Game.instance.g_CountryData.Where(country => country.Value.Popular).Select(country => country.Key).OrderBy(CountryData.GetName, CustomSort.Names)];

    /// <summary>The popular countries of any of the continents, in the order of their ids.</summary>
    public static List<int> PopularCountries(params int[] continents) =>
    [
        .. Game.instance.g_CountryData.Keys.Where(id => id >= FirstCountryID).Order()
            .Where(id => Game.instance.g_CountryData[id] is { Popular: true } country && continents.Contains(country.Continent)),
    ];

    /// <summary>The contract choice of a slider position; every position past the last gives the longest.</summary>
    public static SearchEnquiry GetSearchEnquiryEnumValue(int value) =>
        value is >= 0 and < (int)SearchEnquiry.TwentyFourMonths ? (SearchEnquiry)value : SearchEnquiry.TwentyFourMonths;
}
