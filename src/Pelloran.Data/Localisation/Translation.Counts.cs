namespace Pelloran.Data;

public static partial class Translation
{
    /// <summary>Separates the forms of a text that changes with a count, such as "{number} day|{number} days".</summary>
    public const char FormSeparator = '|';

    /// <summary>
    /// The text of <paramref name="key"/> in the form that <paramref name="count"/> takes in the loaded language, with its
    /// placeholders filled. A counted text lists its forms in the order of <see cref="FormIndex"/>; a language that needs
    /// fewer forms lists fewer, and a text with a single form is used whatever the count.
    /// </summary>
    public static string GetCountText(string key, long count, params ReadOnlySpan<(string Name, object Value)> replacements)
    {
        var forms = GetText(key).Split(FormSeparator);
        var text = forms[Math.Min(FormIndex(CustomerLang, count), forms.Length - 1)];
        foreach (var (name, value) in replacements)
            text = Fill(text, name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary>How many forms a counted text has in a language.</summary>
    public static int FormCount(string language) => language switch
    {
        "ru_RU" => 3,
        "ar_EG" => 6,
        "ja_JP" or "ko_KR" or "tr_TR" or "id_ID" => 1,
        _ => 2,
    };

    /// <summary>
    /// Which form of a counted text a whole number takes. English and most western languages: 1, then the rest (French also
    /// puts 0 with 1). Russian: 1, 21, 31…; 2–4, 22–24…; the rest. Arabic: 0; 1; 2; 3–10; 11–99; then 100, 101, 102…, each
    /// counted by its last two digits. Japanese, Korean, Turkish and Indonesian do not change a noun after a number.
    /// </summary>
    public static int FormIndex(string language, long count)
    {
        var n = Math.Abs(count);
        var (lastDigit, lastTwo) = (n % 10, n % 100);
        return language switch
        {
            "ru_RU" => lastDigit == 1 && lastTwo != 11 ? 0
                : lastDigit is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? 1
                : 2,
            "ar_EG" => n == 0 ? 0
                : n == 1 ? 1
                : n == 2 ? 2
                : lastTwo is >= 3 and <= 10 ? 3
                : lastTwo is >= 11 ? 4
                : 5,
            "ja_JP" or "ko_KR" or "tr_TR" or "id_ID" => 0,
            "fr_FR" => n <= 1 ? 0 : 1,
            _ => n == 1 ? 0 : 1,
        };
    }
}
