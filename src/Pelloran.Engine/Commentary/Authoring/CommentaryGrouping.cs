using System.Text;

namespace Pelloran.Engine;

/// <summary>Makes the groups that the match reads from the lines that the writers keep.</summary>
public static class CommentaryGrouping
{
    /// <summary>The files that the editor writes end their lines so, on every system.</summary>
    public const string LineEnd = "\r\n";

    const string GroupsResource = "CommentaryGroups";

    /// <summary>
    /// Lines of one condition make one group, in the order of their first line; their keys keep the table's order. A switched-off
    /// line belongs to no group.
    /// </summary>
    public static List<cNewComm> Group(IEnumerable<cEditCommentary> lines)
    {
        var groups = new List<(int Flags, int Mask, List<string> Keys)>();
        foreach (var line in lines.Where(line => !line.IsSwitchedOff))
        {
            var group = groups.FindIndex(group => group.Flags == line.flags && group.Mask == line.mask);
            if (group < 0)
                groups.Add((line.flags, line.mask, [line.key]));
            else
                groups[group].Keys.Add(line.key);
        }

        return groups.ConvertAll(group => new cNewComm(group.Flags, group.Mask, group.Keys));
    }

    /// <summary>Every action's groups as the "CommentaryGroups" resource writes them, so that they can stand in place of the built-in ones.</summary>
    public static string WriteGroups(IReadOnlyList<CommentaryAction> actions)
    {
        var text = new StringBuilder().Append(cMakeCommentary.Header(BuiltInResources.Read(GroupsResource)));
        foreach (var action in actions)
        {
            foreach (var group in Group(action.Lines))
                text.Append(Row(action.Name, CommentaryCondition.Format(action.Flags, group.flags, group.mask), string.Join(' ', group.keys)));
        }

        return text.ToString();
    }

    /// <summary>One row of the commentary tables: its fields between bars, an empty one as a bare bar.</summary>
    internal static string Row(params string[] fields) =>
        string.Join(" | ", fields).Replace("|  |", "| |", StringComparison.Ordinal).TrimEnd() + LineEnd;
}
