using System.Globalization;

namespace Pelloran.Career;

public sealed partial class CountryData
{
    public CountryData()
    {
    }

    /// <summary>Reads a country's row of the data file.</summary>
    public CountryData(DataRow row)
    {
        if (row.Int(0) == Constants.CONST_FRIENDLY_ASSOCIATION_CODE)
        {
            (Code, Name, Nationality) = ("N/A", "Friendly", "Friendly");
            return;
        }

        Name = row.Text(1);
        FlagID = int.TryParse(row.Text(2), CultureInfo.InvariantCulture, out var flag) ? flag : 0;
        Nationality = row.Text(3);
        Continent = row.Int(4);
        Economy = row.Int(5);
        Latitude = row.Float(6);
        Longitude = row.Float(7);
        HomeColour1 = row.Text(14);
        Code = row.Text(20);
        Popular = Constants.g_countrydata_playable_list.Contains(Code);
    }

    /// <summary>The country's name in the user's language.</summary>
    public static string GetName(int id)
    {
        if (id is 0 or Constants.CONST_NO_ASSOCIATION_CODE)
            return "Unknown";

        var stem =
            Game.instance.g_CountryData[id].Name.Replace("&", "and").Replace("'", "").Replace('(', '[').Replace(')', ']').Replace(' ', '-');
        var key = "cn-" + stem;
        return Translation.HasText(key) ? Translation.GetText(key) : stem;
    }

    /// <summary>The country's adjective in the user's language.</summary>
    public static string GetNationality(int id)
    {
        var nationality = Game.instance.g_CountryData[id].Nationality;
        return Nationalities.TextKeys.TryGetValue(nationality, out var key) ? Translation.GetText(key) : $"UNKNOWN {id} {nationality}";
    }

    public static string GetCode(int id) => Find(id)?.Code ?? "";

    public static int GetContinent(int id) => Find(id)?.Continent ?? 0;

    public static int GetEconomy(int id) => Find(id)?.Economy ?? 0;

    public static float GetLatitude(int id) => Find(id)?.Latitude ?? 0;

    public static float GetLongitude(int id) => Find(id)?.Longitude ?? 0;

    /// <summary>The first country with this code; -1 when there is none.</summary>
    public static int GetCountryIDFromCode(string code)
    {
        foreach (var (id, country) in Game.instance.g_CountryData)
        {
            if (country.Code == code)
                return id;
        }

        return -1;
    }

    public static CountryData? getCountryDataFromCode(string code) => Find(GetCountryIDFromCode(code));

    /// <summary>The name of a cup that has none of its own, by its order index and its country's translated adjective.</summary>
    public static string GetCupName(int id, string nationality) => id switch
    {
        CupData.MainCup => Translation.GetText("string-comp-leaguecup-name", ("Country Nationality", nationality)),
        CupData.SecondCup => $"{nationality} {Translation.GetText("shield")}",
        // A super cup with no name of its own is called so in every language.
        CupData.SuperCup => "Super Cup",
        _ => Translation.GetText("string-comp-cup-name", ("Country Nationality", nationality)),
    };

    static CountryData? Find(int id) => Game.instance.g_CountryData.GetValueOrDefault(id);
}
