/*
 * Lays out one Korean message at three narrow widths and checks that each line after the first
 * starts right behind a whitespace character, so no word is split.
 */
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Ui.Tests;

public class KoreanLineBreakTests
{
    /// <summary>Korean is written with spaces between its words, and a line may break only there.</summary>
    [AvaloniaFact]
    public void A_Korean_text_breaks_its_lines_between_words()
    {
        using var language = TestLanguage.Use("ko_KR");
        var text = Translation.GetCountText("msg-player-match-injury-more7", 3, ("Number", 3));

        foreach (var width in (double[])[100, 130, 160])
        {
            using var layout = new TextLayout(text, Typeface.Default, 14, Brushes.Black, textWrapping: TextWrapping.Wrap, maxWidth: width);
            // The first line begins at index 0 with no break before it; skipping it also keeps
            // text[at - 1] in range.
            var breaks = layout.TextLines.Skip(1).Select(line => line.FirstTextSourceIndex).ToList();

            // With a single line there would be no breaks, and the check below would pass without
            // testing anything.
            Assert.True(layout.TextLines.Count > 1, $"\"{text}\" fits in {width}.");
            Assert.All(breaks, at => Assert.True(char.IsWhiteSpace(text[at - 1]), $"A line of \"{text}\" at {width} begins with \"{text[at..]}\"."));
        }
    }
}
