/*
 * Maps each accepted nationality to the key of its display text, by joining two tables into
 * TextKeys when the class is first used. Each key is "string-nat-" followed by a stem, which is
 * the nationality itself in the first table and a separate word in the second. Both tables must
 * stay above TextKeys, because static fields are initialised in the order they are written and it
 * would otherwise read them as null.
 */
namespace Pelloran.Career;

/// <summary>The nationalities that a data file may give a country, spelt as it must spell them.</summary>
public static class Nationalities
{
    /// <summary>
    /// Each entry serves as both nationality and stem, spaces and accents included: "Cape Verdean"
    /// gives "string-nat-Cape Verdean". Lookups are exact and case-sensitive, so respelling an
    /// entry changes both what is accepted and which text is asked for. A nationality may stand
    /// once across the two tables; a repeat makes ToDictionary throw, and the class then fails on
    /// first use.
    /// </summary>
    static readonly string[] KeyedByThemselves =
    [
        "Afghanistan", "Albanian", "Algerian", "Angolan", "Antiguan", "Armenian", "Aruba", "Azerbaijani", "Bahraini", "Barbadians",
        "Belarusian", "Belize", "Beninese", "Bermudan", "Bolivian", "Bosnian", "Bulgarian", "Burkinabe", "Burundian", "Cameroonian",
        "Canadian", "Cape Verdean", "Central African", "Chadian", "Comoros", "Congolese", "Costa Rican", "Cuban", "Curaçaoan", "Cypriot",
        "Dominican", "Ecuadorian", "Equatorial Guinean", "Eritrea", "Estonian", "Ethiopean", "Faroese", "Fiji", "French Guiana",
        "Gabonese", "Gambian", "Georgian", "Ghanaian", "Gibraltar", "Grenadian", "Guadeloupe", "Guatemalan", "Guinea-Bissau", "Guinean",
        "Guyanese", "Haitian", "Honduran", "Hong Konger", "Hungarian", "Icelandic", "Indian", "Indonesian", "Iranian", "Iraqi", "Israeli",
        "Ivorian", "Jamaican", "Jersey", "Kazakhstani", "Kenyan", "Kittian", "Kosovan", "Kyrgyzstan", "Lao", "Latvian", "Lebanese",
        "Liberian", "Libyan", "Liechtensteiner", "Lithuanian", "Luxembourger", "Macedonian", "Madagascan", "Maldives", "Malian",
        "Maltese", "Martinique", "Mauritania", "Mayotte", "Moldovian", "Montenegran", "Montserratian", "Moroccan", "Mozambican",
        "Namibian", "New Caledonia", "New Zealander", "Nicaraguan", "Nigerian", "Nigerien", "North Korean", "Northern Irish",
        "Palestinian Territory", "Panamanian", "Papua New Guinea", "Paraguayan", "Peruvian", "Philippines", "Puerto Rican", "Rwandan",
        "Réunion", "Saint Lucia", "Saint Vincent and the Grenadines", "Salvadoran", "Sammarinese", "Samoa", "Sao Tome and Principe",
        "Saudi Arabian", "Senegal", "Senegalese", "Sierra Leonean", "Slovak", "Slovenian", "South African", "Surinamese", "Syrian",
        "Tanzania", "Thai", "Timor-Leste", "Togolese", "Trinidadian", "Tunisian", "Turkmen", "Ugandan", "Uzbekistani", "Venezuelan",
        "Vietnam", "Welsh", "Zambian", "Zimbabwean",
    ];

    /// <summary>
    /// Nationalities whose stem differs from their own spelling, often a country name: "Dutch"
    /// gives "string-nat-Netherlands". The space that ends "Jordanian " and "Mauritian " is part of
    /// the lookup key but not of the stem, so "Jordanian " is found, gives "string-nat-Jordanian",
    /// and the same word without the space is not in the map.
    /// </summary>
    static readonly (string Nationality, string Stem)[] KeyedOtherwise =
    [
        ("American", "United-States"), ("Argentinian", "Argentina"), ("Australian", "Australia"), ("Austrian", "Austria"),
        ("Belgian", "Belgium"), ("Brazilian", "Brazil"), ("Chilean", "Chile"), ("Chinese", "China"), ("Colombian", "Colombia"),
        ("Croatian", "Croatia"), ("Czech", "Czech-Republic"), ("Danish", "Denmark"), ("Dutch", "Netherlands"), ("Egyptian", "Egypt"),
        ("English", "England"), ("Finnish", "Finland"), ("French", "France"), ("German", "Germany"), ("Greek", "Greece"),
        ("Irish", "Ireland"), ("Italian", "Italy"), ("Japanese", "Japan"), ("Jordanian ", "Jordanian"), ("Korean", "Korea-Republic"),
        ("Mauritian ", "Mauritian"), ("Mexican", "Mexico"), ("Norwegian", "Norway"), ("Polish", "Poland"), ("Portuguese", "Portugal"),
        ("Qatari", "Qatar"), ("Romanian", "Romania"), ("Russian", "Russia"), ("Scottish", "Scotland"), ("Serbian", "Serbia"),
        ("Spanish", "Spain"), ("Swedish", "Sweden"), ("Swiss", "Switzerland"), ("Turkish", "Turkey"), ("Ukrainian", "Ukraine"),
        ("Uruguayan", "Uruguay"),
    ];

    /// <summary>The text key of each nationality.</summary>
    public static readonly IReadOnlyDictionary<string, string> TextKeys = KeyedByThemselves
        .Select(nationality => (Nationality: nationality, Stem: nationality))
        .Concat(KeyedOtherwise)
        .ToDictionary(row => row.Nationality, row => "string-nat-" + row.Stem);
}
