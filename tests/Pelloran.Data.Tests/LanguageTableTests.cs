/*
 * Compares the translated text files with the English ones, which lie directly in the text folder
 * with a subfolder for each other language. FaultsIn walks such a folder and returns its findings
 * as sentences, using PlaceholderFaults for a single text. It takes the folder as an argument, so
 * one test runs it on the real texts and another on a small faulty set in a temporary folder,
 * which shows that the check itself finds what it should.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pelloran.Data.Tests;

public partial class LanguageTableTests
{
    /// <summary>
    /// Each language other than English lives in a folder of the text folder named by its code, with English's files; every file
    /// holds exactly English's keys, and every text exactly English's placeholders.
    /// </summary>
    [Fact]
    public void Every_language_has_English_files_keys_and_placeholders()
    {
        var english = Path.Combine(RepositoryRoot(), "src", "Pelloran.Data", "Text");
        var faults = FaultsIn(english);
        // FaultsIn sees only the folders that exist, so a language on the list without a folder
        // has to be added here.
        faults.AddRange(Constants.AVAILABLE_LANGUAGES.Keys
            .Where(language => language != Translation.English && !Directory.Exists(Path.Combine(english, language)))
            .Select(language => $"{language} has no texts"));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A message about the new season offers the club's schedule and the league's fixtures side by side.</summary>
    [Theory]
    [InlineData("shell.json", "schedule", "fixtures")]
    public void Texts_shown_side_by_side_differ_in_every_language(string file, string key, string other)
    {
        var text = Path.Combine(RepositoryRoot(), "src", "Pelloran.Data", "Text");
        // English is put in front because its file lies in the text folder itself, so a fault in
        // it is reported under that folder's name. A table without one of the two keys throws.
        var alike = Directory.EnumerateDirectories(text).Prepend(text)
            .Select(folder => (Folder: Path.GetFileName(folder), Texts: JsonSerializer.Deserialize<Dictionary<string, string>>(
                File.ReadAllText(Path.Combine(folder, file)))!))
            .Where(table => table.Texts[key] == table.Texts[other])
            .Select(table => $"{table.Folder}: \"{table.Texts[key]}\"");
        Assert.Empty(alike);
    }

    [Fact]
    public void A_table_that_strays_from_English_is_told_apart_file_by_file()
    {
        var english = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // Against these English texts the German file below has one fault of each kind, except
            // for "weeks", which has two: three forms where two are due, and a form without {n}.
            // "days" is correct and must not be reported.
            File.WriteAllText(
                Path.Combine(english, "home.json"),
                """{ "goal": "{Player Name} scores", "win": "Won", "lost": "Lost", "days": "{n} day|{n} days", "weeks": "{n} week|{n} weeks" }""");
            File.WriteAllText(Path.Combine(english, "inbox.json"), """{ "mail": "Mail" }""");
            Directory.CreateDirectory(Path.Combine(english, "de_DE"));
            File.WriteAllText(
                Path.Combine(english, "de_DE", "home.json"),
                """{ "goal": "{Spieler} trifft", "win": " ", "draw": "Remis", "days": "{n} Tag|{n} Tage", "weeks": "{n} Woche|Wochen|{n} Wochen" }""");
            Directory.CreateDirectory(Path.Combine(english, "xx_XX"));

            // Folders and files come in no promised order, so the faults are sorted by character
            // code. That puts "de_DE has" before "de_DE/home.json", as a space sorts before a
            // slash.
            Assert.Equal(
            [
                "de_DE has no inbox.json",
                "de_DE/home.json goal has the placeholders {Spieler}",
                "de_DE/home.json has draw, which English has not",
                "de_DE/home.json lacks lost",
                "de_DE/home.json weeks has 3 forms, not 2",
                "de_DE/home.json weeks has the form \"Wochen\", whose placeholders are []",
                "de_DE/home.json win is empty",
                "xx_XX is not one of the game's languages",
            ], FaultsIn(english).Order(StringComparer.Ordinal));
        }
        finally
        {
            // Runs even if the comparison fails, so that no temporary folder is left behind.
            Directory.Delete(english, recursive: true);
        }
    }

    static List<string> FaultsIn(string english)
    {
        var faults = new List<string>();
        foreach (var folder in Directory.EnumerateDirectories(english))
        {
            var language = Path.GetFileName(folder);
            // A folder for English is refused too, since its texts belong one level up.
            if (!Constants.AVAILABLE_LANGUAGES.ContainsKey(language) || language == Translation.English)
            {
                faults.Add($"{language} is not one of the game's languages");
                continue;
            }

            // Names are struck off as they are matched with English's files, so what is left at
            // the end are the files that English lacks.
            var files = Directory.EnumerateFiles(folder, "*.json").Select(Path.GetFileName).ToHashSet();
            foreach (var file in Directory.EnumerateFiles(english, "*.json").Select(Path.GetFileName))
            {
                if (!files.Remove(file))
                {
                    faults.Add($"{language} has no {file}");
                    continue;
                }

                var (source, translated) = (Read(Path.Combine(english, file!)), Read(Path.Combine(folder, file!)));
                faults.AddRange(source.Keys.Except(translated.Keys).Select(key => $"{language}/{file} lacks {key}"));
                faults.AddRange(translated.Keys.Except(source.Keys).Select(key => $"{language}/{file} has {key}, which English has not"));
                // Only keys on both sides are compared; the others have been reported just above.
                foreach (var (key, text) in source.Where(entry => translated.ContainsKey(entry.Key)))
                {
                    faults.AddRange(PlaceholderFaults(language, text, translated[key]).Select(fault => $"{language}/{file} {key} {fault}"));
                    // A text of blanks counts as empty, but one that is empty in English may stay
                    // so.
                    if (text.Length > 0 && translated[key].Trim().Length == 0)
                        faults.Add($"{language}/{file} {key} is empty");
                }
            }

            faults.AddRange(files.Select(file => $"{language} has {file}, which English has not"));
        }

        return faults;
    }

    /// <summary>
    /// A text keeps English's placeholders. A counted text (English's has its two forms apart) has as many forms as its language
    /// counts, each with the placeholders of English's first form.
    /// </summary>
    static IEnumerable<string> PlaceholderFaults(string language, string english, string translated)
    {
        if (!english.Contains(Translation.FormSeparator))
        {
            // Placeholders are compared in sorted order, so a translation may move them about in
            // the sentence but must use each as often as English does.
            if (!Placeholders(english).SequenceEqual(Placeholders(translated)))
                yield return $"has the placeholders {string.Join(' ', Placeholders(translated))}";
            yield break;
        }

        // Only the first English form is the model: for "{n} day|{n} days" each translated form
        // must hold {n} once.
        var (englishForm, forms) = (english.Split(Translation.FormSeparator)[0], translated.Split(Translation.FormSeparator));
        if (forms.Length != Translation.FormCount(language))
            yield return $"has {forms.Length} forms, not {Translation.FormCount(language)}";
        foreach (var form in forms.Where(form => !Placeholders(englishForm).SequenceEqual(Placeholders(form))))
            yield return $"has the form \"{form}\", whose placeholders are [{string.Join(' ', Placeholders(form))}]";
    }

    /// <summary>
    /// A file that holds just the JSON word null gives no dictionary, and throws here with its
    /// path.
    /// </summary>
    static Dictionary<string, string> Read(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? throw new InvalidDataException($"{path} is not a JSON object.");

    /// <summary>
    /// Repeats are kept, so a placeholder used twice is listed twice.
    /// </summary>
    static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Climbs from the build output to the folder that holds the solution file, as the texts are
    /// read from the source tree.
    /// </summary>
    static string RepositoryRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Pelloran.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");
        return root.FullName;
    }

    /// <summary>
    /// Matches braces around at least one character, spaces included, as in "{Player Name}"; empty
    /// braces, or text with a quote or another brace inside, do not count.
    /// </summary>
    [GeneratedRegex(@"\{[^{}""]+\}")]
    private static partial Regex Placeholder();
}
