/*
 * Flattens a competition's groups into one fixed run of clubs and reveals it through a single
 * counter, from which the rows, group title and picked club are worked out at each read.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Reveals the groups of a continental competition club by club, one group at a time.</summary>
public sealed partial class GroupDrawStage(ContinentalComp competition) : DrawStage(competition.name)
{
    readonly (int Group, NumberedClub Club)[] balls =
    [
        .. competition.groups.SelectMany((group, index) =>
            group.clubix.Select((slot, place) => (index, new NumberedClub(place + 1, group.clubid[slot])))),
    ];

    int drawn;

    public int CompetitionID => competition.competitionid;

    public string GroupTitle => GroupTable.TitleOf(CurrentGroup);

    /// <summary>
    /// With groups of four and five balls drawn, the newest is the second group's first, so one
    /// club is listed.
    /// </summary>
    public IReadOnlyList<NumberedClub> Rows => [.. balls.Take(drawn).Where(ball => ball.Group == CurrentGroup).Select(ball => ball.Club)];

    public int PickedClub => drawn == 0 ? 0 : balls[drawn - 1].Club.ClubID;

    public string PickedName => drawn == 0 ? "" : Club.GetName(PickedClub);

    public bool IsOver { get; private set; }

    int CurrentGroup => drawn == 0 ? 0 : balls[drawn - 1].Group;

    [RelayCommand]
    static void Finish() => ContinentalComp.finishContinentalDraw();

    [RelayCommand]
    void ShowNextTeam()
    {
        // Tested before the step, so the last club is shown first and one further press ends the
        // draw.
        IsOver = drawn == balls.Length;
        if (!IsOver)
            drawn++;
        Redraw();
    }
}

public sealed partial class GroupDrawStageView : UserControl
{
    public GroupDrawStageView() => InitializeComponent();
}
