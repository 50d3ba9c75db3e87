/*
 * Shows a cup's groups as tables set side by side in pairs. GroupStagePage wraps each group in a
 * GroupTable, which builds its rows once, on construction, and then chunks the tables into
 * GroupPairs in group order.
 */
using Avalonia.Controls;

namespace Pelloran.Screens;

public sealed class GroupTable(CupGroup group, int index) : ClubTablePage
{
    const int QualifyingPlaces = 2;

    public string Title => TitleOf(index);

    /// <summary>
    /// The order of clubix gives the place, counted from 0, while its values are the slots that
    /// index clubid, form and GetRecord. Places 0 and 1, numbered 1 and 2, get the green marker.
    /// </summary>
    public IReadOnlyList<StandingRow> Rows { get; } =
    [
        .. group.clubix.Select((slot, place) => new StandingRow(place + 1, group.clubid[slot], group.GetRecord(slot), group.form[slot])
        {
            Marker = place < QualifyingPlaces ? Constants.COLOUR_GREEN : null,
        }),
    ];

    public static string TitleOf(int index) => $"{Translation.GetText("Group")} {Helpers.GetCupGroupLetter(index)}";
}

public sealed record GroupPair(GroupTable Left, GroupTable? Right);

/// <summary>The tables of a continental competition's groups, two abreast.</summary>
public sealed class GroupStagePage(ContinentalComp competition) : ViewModel
{
    /// <summary>While the qualifiers are played, the groups are those of the clubs that went straight through.</summary>
    public string Title => ContinentalRounds.IsQualifying(competition)
        ? $"{competition.name} - {Translation.GetText("automatic-qualify")}"
        : competition.name;

    /// <summary>
    /// An odd group count leaves one table in the last chunk, so its Right is null: five groups
    /// make three pairs.
    /// </summary>
    public IReadOnlyList<GroupPair> Pairs { get; } =
    [
        .. competition.groups.Select((group, index) => new GroupTable(group, index))
            .Chunk(2)
            .Select(pair => new GroupPair(pair[0], pair.ElementAtOrDefault(1))),
    ];
}

public sealed partial class GroupStagePageView : UserControl
{
    public GroupStagePageView() => InitializeComponent();
}

public sealed partial class GroupTableView : UserControl
{
    public GroupTableView() => InitializeComponent();
}
