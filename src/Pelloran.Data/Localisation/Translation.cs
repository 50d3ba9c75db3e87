using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;

namespace Pelloran.Data;

/// <summary>Turns text keys into the words of the chosen language. It is English until a language is loaded.</summary>
public static partial class Translation
{
    public const string English = "en_EN";

    /// <summary>How the log entry for a key without a text begins.</summary>
    public const string MissingTextMessage = "Missing text: ";

    const string KeyPrefix = "string-";

    static readonly string[] RTLlanguages = ["ar_EG"];

    static readonly FrozenDictionary<string, string> CultureByLanguageName = new Dictionary<string, string>
    {
        ["Polski"] = "pl-PL",
        ["Deutschland"] = "de-DE",
        ["Español"] = "es-ES",
        ["Português"] = "pt-PT",
        ["中文 (简体)"] = "zh-CN",
        ["日本語"] = "ja-JP",
        ["Русский"] = "ru-RU",
        ["Italiano"] = "it-IT",
        ["한국어"] = "ko-KR",
        ["Indonesian"] = "id-ID",
        ["中文 (繁體)"] = "zh-TW",
        ["Türkçe"] = "tr-TR",
        ["Zulu"] = "zu-ZA",
        ["Nederlands"] = "nl-NL",
        ["ภาษาไทย"] = "th-TH",
        ["Français"] = "fr-FR",
    }.ToFrozenDictionary();

    static Dictionary<string, string> translationDictionary = ReadTable(English);

    /// <summary>The code of the loaded language, such as "fr_FR".</summary>
    public static string CustomerLang { get; private set; } = English;

    public static bool usingRTL => RTLlanguages.Contains(CustomerLang);

    /// <summary>
    /// The text of <paramref name="key"/>. A key without one is shown between hashes and only noted in the log, as a warning:
    /// it must not use up the one error report that a session sends.
    /// </summary>
    public static string GetText(string key)
    {
        var name = WithoutPrefix(key);
        if (translationDictionary.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var text))
            return Constants.ZULU_MODE ? "zzz" : text;

        Log.Warning($"{MissingTextMessage}{name}");
        return $"###{name}###";
    }

    /// <summary>The text of <paramref name="key"/> with its placeholders filled as by <see cref="TemplateReplace"/>.</summary>
    public static string GetText(string key, params ReadOnlySpan<(string Name, object Value)> replacements)
    {
        var text = GetText(key);
        foreach (var (name, value) in replacements)
            text = Fill(text, name, Convert.ToString(value, CultureInfo.InvariantCulture));
        return text;
    }

    public static bool HasText(string key) =>
        translationDictionary.GetAlternateLookup<ReadOnlySpan<char>>().ContainsKey(WithoutPrefix(key));

    /// <summary>Fills each "{name}" in turn, ignoring the name's case; a value can hold the placeholder of a later entry.</summary>
    public static string TemplateReplace(string text, IEnumerable<KeyValuePair<string, string>> replacements) =>
        replacements.Aggregate(text, (filled, entry) => Fill(filled, entry.Key, entry.Value));

    /// <summary>Loads the language in force. One that has no table reads as English.</summary>
    public static void LoadTranslationFromFile(StoredSettings settings)
    {
        CustomerLang = GetSavedLanguage(settings);
        translationDictionary = ReadTable(CustomerLang);
    }

    /// <summary>The chosen language's code. Without a valid choice the device's language is chosen and stored.</summary>
    public static string GetSavedLanguage(StoredSettings settings)
    {
        if (!Constants.AVAILABLE_LANGUAGES.ContainsKey(settings.GetString(Constants.PREF_LANG)))
            settings.SetString(Constants.PREF_LANG, GetJsonLanguageCodeFromSystemLanguage(DeviceLanguage));

        return settings.GetString(Constants.PREF_LANG);
    }

    public static string GetJsonLanguageCodeFromSystemLanguage(string systemLanguage) =>
        Constants.DEFAULT_LANGUAGE.GetValueOrDefault(systemLanguage, Constants.DEFAULT_LANGUAGE["default"]);

    /// <summary>The culture that formats dates for a language, given by its code or its name.</summary>
    public static string GetLanguageISOCultureCode(string language) =>
        language != English && Constants.AVAILABLE_LANGUAGES.ContainsKey(language)
            ? language.Replace('_', '-')
            : CultureByLanguageName.GetValueOrDefault(language, "en-US");

    /// <summary>Marks a text that still lacks a key.</summary>
    public static string TextNeedsDeciding(string text)
    {
        Log.Error($"Translation::TextNeedsDeciding() String of text needs deciding / translating : {text}");
        return text;
    }

    public static string DeviceLanguage => CultureInfo.GetCultureInfo(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName).EnglishName;

    static ReadOnlySpan<char> WithoutPrefix(string key) =>
        key.AsSpan(key.StartsWith(KeyPrefix, StringComparison.Ordinal) ? KeyPrefix.Length : 0);

    /// <summary>
    /// In a language written from right to left, each value is set apart as a run of its own, so that a sum, a score or a name in
    /// Latin letters keeps its own order inside the sentence.
    /// </summary>
    static string Fill(string text, string name, string? value) =>
        text.Replace($"{{{name}}}", Isolated(value), StringComparison.OrdinalIgnoreCase);

    /// <summary>A value set apart as a run of its own, for a line that code puts together from several values.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(value))]
    public static string? Isolated(string? value) =>
        usingRTL && !string.IsNullOrEmpty(value) ? $"{FirstStrongIsolate}{value}{PopDirectionalIsolate}" : value;

    const char FirstStrongIsolate = '\u2068';
    const char PopDirectionalIsolate = '\u2069';

    static Dictionary<string, string> ReadTable(string language)
    {
        var json = BuiltInResources.Find($"Translation_File_{language}") ?? BuiltInResources.Read($"Translation_File_{English}");
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(json)
            ?? throw new InvalidDataException($"The text table of {language} is not a JSON object.");
        return language == Korean ? table.ToDictionary(entry => entry.Key, entry => KeepWordsWhole(entry.Value)) : table;
    }
}
