/*
 * Turns fixed lists of text keys into titled sections of tips. The table fixes the order of
 * sections and of the tips within them, and Build looks up each key when called. Nothing is
 * cached, so sections built before a change of language keep their old texts until Build runs
 * again.
 */
namespace Pelloran.Screens;

/// <summary>A section of the handbook: its title, and its body of tips, one to a line.</summary>
public sealed record HandbookSection(string Title, string Body);

/// <summary>The Manager's Handbook: the tutorial's tips, gathered by subject.</summary>
public static class ManagersHandbook
{
    /// <summary>
    /// Several title keys are joined with ": ", so texts "A" and "B" give "A: B". Title keys go
    /// through Translation.GetText but line keys through TutorialTips.Tip, so the two kinds are not
    /// interchangeable. Each tip ends in a newline, the last one included.
    /// </summary>
    static readonly (string[] TitleKeys, string[] LineKeys)[] Sections =
    [
        (["match-settings-prompt-title"], ["tut-1-1", "tut-1-2a", "tut-1-2b"]),
        (["faq-4-t"], ["tut-2-1a", "tut-2-1b", "tut-2-2a", "tut-2-2b", "tut-2-2c", "tut-2-2d", "tut-2.3"]),
        (["tut-3-t"], ["tut-3-1a", "tut-3-1b", "tut-3-1c"]),
        (["tut-4-t"], ["tut-4-1a", "tut-4-2a", "tut-4-2b", "tut-4-2c", "tut-4-3a", "tut-4-3b", "tut-4-4", "tut-4-5", "tut-4-6a", "tut-4-6b", "tut-4-6c"]),
        (["tut-5-t"], ["tut-5-1a", "tut-5-1b", "tut-toggle", "tut-5-2a", "tut-5-2b", "tut-5-2c", "tut-5-2d", "tut-5-3", "tut-5-4a", "tut-5-4b", "tut-5-5a", "tut-5-5b", "tut-5-6"]),
        (["tut-6-t"], ["tut-6-1a", "tut-6-1b", "tut-6-2"]),
        (["tut-7-t"], ["tut-7-1a", "tut-7-1b", "tut-7-1c"]),
        (["tut-8-t"], ["tut-8-1"]),
        (["profile", "Squad-Player"], ["tut-9-1a", "tut-9-1b", "tut-9-1c", "tut-9-1d"]),
        (["faq-14-t"], ["tut-10-1a", "tut-10-1b", "tut-10-1c", "tut-10-1d", "tut-10-1e"]),
    ];

    /// <summary>In the language in force.</summary>
    public static IReadOnlyList<HandbookSection> Build() =>
    [
        .. Sections.Select(section => new HandbookSection(
            string.Join(": ", section.TitleKeys.Select(Translation.GetText)),
            string.Concat(section.LineKeys.Select(key => TutorialTips.Tip(key) + "\n")))),
    ];
}
