/*
 * Compares the text keys written in the source code with the English table. SourceFiles finds the
 * repository from the folder the tests run in and lists its code and view files, and LiteralKey
 * pulls the keys out of their raw text. Only a key written as one plain literal is seen; one that
 * is joined together or held in a variable goes unchecked.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pelloran.Data.Tests;

public partial class EnglishTextTests
{
    [Fact]
    public void Every_key_that_the_code_names_has_an_English_text()
    {
        var asked = SourceFiles()
            .SelectMany(file => LiteralKey().Matches(File.ReadAllText(file)).Select(match => (Key: match.Groups["key"].Value, File: file)))
            .ToList();

        var missing = asked.Where(use => !Translation.HasText(use.Key)).Select(use => $"{use.Key} in {Path.GetFileName(use.File)}").ToList();

        // Guards against a pattern or folder that finds nothing, which would let the check below
        // pass with no key tested.
        Assert.NotEmpty(asked);
        Assert.True(missing.Count == 0, $"No English text for:\n{string.Join('\n', missing.Distinct())}");
    }

    /// <summary>A text with a form for each count would show all its forms at once if it were asked for without a count.</summary>
    [Fact]
    public void A_counted_text_is_only_asked_for_with_its_count()
    {
        // Test code is searched as well as the source. GetCountText calls supply a count and are
        // dropped, which leaves GetText calls and view keys. HasText comes first so that an
        // unknown key is not looked up here.
        var uncounted = SourceFiles("src", "tests")
            .SelectMany(file => LiteralKey().Matches(File.ReadAllText(file))
                .Where(match => !match.Value.StartsWith("GetCountText", StringComparison.Ordinal))
                .Select(match => (Key: match.Groups["key"].Value, File: file)))
            .Where(use => Translation.HasText(use.Key) && Translation.GetText(use.Key).Contains(Translation.FormSeparator))
            .Select(use => $"{use.Key} in {Path.GetFileName(use.File)}")
            .ToList();

        Assert.True(uncounted.Count == 0, $"Asked for without a count:\n{string.Join('\n', uncounted.Distinct())}");
    }

    [Fact]
    public void No_key_is_defined_twice_or_with_the_prefix_that_look_ups_drop()
    {
        // Read as a document because it keeps repeated names; a dictionary would hold one entry
        // per name and hide the duplicate.
        using var table = JsonDocument.Parse(BuiltInResources.Read("Translation_File_en_EN"));

        var faulty = table.RootElement.EnumerateObject()
            .CountBy(entry => entry.Name)
            .Where(key => key.Value > 1 || key.Key.StartsWith("string-", StringComparison.Ordinal))
            .Select(key => key.Key)
            .ToList();

        Assert.True(faulty.Count == 0, $"Defined twice or prefixed:\n{string.Join('\n', faulty)}");
    }

    /// <summary>
    /// Without arguments only "src" is searched.
    /// </summary>
    static IEnumerable<string> SourceFiles(params string[] folders)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the build output until the folder with the solution file is reached, and
        // throws if the top of the drive comes first.
        while (!File.Exists(Path.Combine(root.FullName, "Pelloran.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");

        // The folder names are compared as whole path parts, so generated code under obj and bin
        // is left out, but a file such as "binder.cs" stays.
        return folders.DefaultIfEmpty("src")
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*", SearchOption.AllDirectories))
            .Where(file => Path.GetExtension(file) is ".cs" or ".axaml" && !file.Split(Path.DirectorySeparatorChar).Intersect(["obj", "bin"]).Any());
    }

    /// <summary><c>GetText("key")</c> and <c>GetCountText("key", …)</c> in code and <c>{ui:Tr key}</c> in views.</summary>
    [GeneratedRegex("""Get(?:Count)?Text\(\s*"(?<key>[^"]+)"\s*[,)]|\{\w+:Tr '?(?<key>[^'},]+)'?[,}]""")]
    private static partial Regex LiteralKey();
}
