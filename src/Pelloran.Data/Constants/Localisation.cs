namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>Each language's code and the name it is shown by, in the order of the language dialog.</summary>
    public static readonly IReadOnlyDictionary<string, string> AVAILABLE_LANGUAGES = new Dictionary<string, string>
    {
        ["en_EN"] = "English",
        ["ar_EG"] = "العربية",
        ["es_ES"] = "Español",
        ["fr_FR"] = "Français",
        ["de_DE"] = "Deutsch",
        ["id_ID"] = "Indonesian",
        ["it_IT"] = "Italiano",
        ["nl_NL"] = "Nederlands",
        ["pt_PT"] = "Português",
        ["tr_TR"] = "Türkçe",
        ["ja_JP"] = "日本語",
        ["ko_KR"] = "한국어",
        ["ru_RU"] = "русский",
    }.AsReadOnly();

    /// <summary>The language code for the English name of the system's language; "default" serves every other name.</summary>
    public static readonly IReadOnlyDictionary<string, string> DEFAULT_LANGUAGE = new Dictionary<string, string>
    {
        ["default"] = "en_EN",
        ["Arabic"] = "ar_EG",
        ["Spanish"] = "es_ES",
        ["French"] = "fr_FR",
        ["German"] = "de_DE",
        ["Indonesian"] = "id_ID",
        ["Italian"] = "it_IT",
        ["Dutch"] = "nl_NL",
        ["Portuguese"] = "pt_PT",
        ["Turkish"] = "tr_TR",
        ["Japanese"] = "ja_JP",
        ["Korean"] = "ko_KR",
        ["Russian"] = "ru_RU",
    }.AsReadOnly();

    public const int CONST_CURRENCY_GBP = 1;
    public const int CONST_CURRENCY_EURO = 2;
    public const int CONST_CURRENCY_DOLLAR = 3;

    public static readonly IReadOnlyDictionary<int, string> CONST_CURRENCY_SYMBOLS = new Dictionary<int, string>
    {
        [CONST_CURRENCY_GBP] = "£",
        [CONST_CURRENCY_EURO] = "€",
        [CONST_CURRENCY_DOLLAR] = "$",
    }.AsReadOnly();

    /// <summary>Money is held in pounds; a currency's rate turns a held amount into the one shown.</summary>
    public static readonly IReadOnlyDictionary<int, double> CONST_CURRENCY_CONVERSION = new Dictionary<int, double>
    {
        [CONST_CURRENCY_GBP] = 1.0,
        [CONST_CURRENCY_EURO] = 1.1,
        [CONST_CURRENCY_DOLLAR] = 1.5,
    }.AsReadOnly();
}
