using System.Text;
using System.Text.Json;

namespace Pelloran.Engine;

/// <summary>One kind of action in the commentary tables, with the flags that its lines test.</summary>
public sealed record CommentaryAction(string Name, Type Flags, cEditCommentary[] Lines);

/// <summary>
/// The master list of the lines that describe a save, a goal, a shot, a miss, a pass and a foul, as the "CommentaryTable" resource
/// holds it. The groups that the match reads are made from it by <see cref="CommentaryGrouping"/>; the match never reads it.
/// </summary>
public static class cMakeCommentary
{
    const string ResourceName = "CommentaryTable";

    const string EnglishTable = "Translation_File_en_EN";

    // Before the table, which is read with them.
    static readonly (string Name, Type Flags)[] FlagSets =
    [
        ("Save", typeof(saveFlags)), ("Goal", typeof(goalFlags)), ("Shot", typeof(shotFlags)),
        ("Miss", typeof(missFlags)), ("Pass", typeof(passFlags)), ("Foul", typeof(foulFlags)),
    ];

    /// <summary>In the order in which the editor shows them.</summary>
    public static IReadOnlyList<CommentaryAction> Actions { get; } = Read();

    public static cEditCommentary[] Save => Actions[0].Lines;

    public static cEditCommentary[] Goal => Actions[1].Lines;

    public static cEditCommentary[] Shot => Actions[2].Lines;

    public static cEditCommentary[] Miss => Actions[3].Lines;

    public static cEditCommentary[] Pass => Actions[4].Lines;

    public static cEditCommentary[] Foul => Actions[5].Lines;

    /// <summary>The table as the "CommentaryTable" resource writes it, lines and all, so that it can stand in place of the built-in one.</summary>
    public static string WriteTable(IReadOnlyList<CommentaryAction> actions)
    {
        var english = English();
        var table = new StringBuilder().Append(Header(BuiltInResources.Read(ResourceName)));
        foreach (var action in actions)
        {
            foreach (var line in action.Lines)
            {
                // The lines that the match says keep their wording in the match's own texts.
                var wording = english.GetValueOrDefault(line.key) == line.text ? "" : line.text;
                table.Append(CommentaryGrouping.Row(
                    action.Name, line.key, CommentaryCondition.Format(action.Flags, line.flags, line.mask), wording));
            }
        }

        return table.ToString();
    }

    /// <summary>The comment lines at the head of a resource, with the line ends that the editor writes.</summary>
    internal static string Header(string resource) => string.Concat(
        resource.Split('\n').TakeWhile(line => line.StartsWith('#')).Select(line => line.TrimEnd('\r') + CommentaryGrouping.LineEnd));

    static CommentaryAction[] Read()
    {
        var english = English();
        var rows = BuiltInResources.Read(ResourceName)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line => line.Split('|', StringSplitOptions.TrimEntries))
            .ToLookup(row => row[0]);
        return [.. FlagSets.Select(set => new CommentaryAction(set.Name, set.Flags, [.. rows[set.Name].Select(row =>
        {
            var (flags, mask) = CommentaryCondition.Parse(set.Flags, row[2]);
            var text = row[3].Length > 0 ? row[3]
                : english.GetValueOrDefault(row[1]) ?? throw new InvalidDataException($"The commentary line {row[1]} has no wording.");
            return new cEditCommentary(flags, mask, row[1], text);
        })]))];
    }

    /// <summary>The match's English texts, which hold the wording of every line that the match says.</summary>
    static Dictionary<string, string> English() =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(BuiltInResources.Read(EnglishTable)) ?? [];
}
