using System.Text;

namespace Pelloran.Data;

public static partial class Translation
{
    const string Korean = "ko_KR";

    /// <summary>Allows no line break on either side of it, and is never drawn.</summary>
    const char WordJoiner = '\u2060';

    /// <summary>
    /// Korean puts spaces between its words and breaks lines only there, but the text engine follows the Unicode rule that lets a
    /// line break between any two Hangul syllables. A word joiner between a syllable and any neighbour but a space keeps each word
    /// whole, with the number or the name that a placeholder puts next to it.
    /// </summary>
    static string KeepWordsWhole(string text)
    {
        var joined = new StringBuilder(text.Length * 2);
        for (var i = 0; i < text.Length; i++)
        {
            if (i > 0 && (IsHangul(text[i - 1]) || IsHangul(text[i])) && Joinable(text[i - 1]) && Joinable(text[i]))
                joined.Append(WordJoiner);
            joined.Append(text[i]);
        }

        return joined.ToString();

        static bool Joinable(char c) => !char.IsWhiteSpace(c) && c != FormSeparator;
    }

    /// <summary>A Hangul syllable or a letter of the Korean alphabet.</summary>
    static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F';
}
