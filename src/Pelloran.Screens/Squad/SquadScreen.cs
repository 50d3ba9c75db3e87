using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A club's players. The user's club has one such screen, and all other clubs share another.</summary>
public sealed partial class SquadScreen : Screen, IGroupedSquad
{
    int clubID;
    SquadGroup group;

    public SquadList List { get; } = new(SquadColumns.General, UI.Instance.ShowPlayerPage);

    /// <summary>The list, once the screen has shown it; until then nothing, while the screen's first frame is drawn out of sight.</summary>
    public SquadList? ShownList { get; private set; }

    public bool ShowsSquadSize => group == SquadGroup.FirstTeam && clubID == Game.GetCurrentUserClubID();

    public string SquadSize => $"{Translation.GetText("squad-size")} {List.Players.Count}/{Constants.CONST_NUM_FIRST_TEAM_PLAYERS}";

    public int Tab
    {
        get => (int)group;
        set
        {
            if (value == Tab || !Enum.IsDefined((SquadGroup)value))
                return;

            group = (SquadGroup)value;
            Refresh();
        }
    }

    public string ViewName => List.Columns switch
    {
        SquadColumns.Statistics => Translation.GetText("stats"),
        SquadColumns.Contract => Translation.GetText("contract"),
        _ => Translation.GetText("general"),
    };

    /// <summary>Every visit starts on the first team by position, with the columns that were chosen last.</summary>
    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        clubID = screenID == Constants.UNMANAGED_SQUAD_SCREEN && options is ClubScreenStackOpts other ? other.clubID : Game.GetCurrentUserClubID();
        group = SquadGroup.FirstTeam;
        List.ResetOrder();
        Refresh();
        ShowList(UI.Instance.OpensOutOfSight(screenID, this));
    }

    /// <summary>
    /// The table, its headings and its rows, each row with a portrait drawn for the first time, are by far the costliest part of the
    /// screen to lay out. On the first visit of a screen that opens out of sight they come in the frame after its first, where nobody
    /// can tell, rather than holding up the frame that answers the click; from then on the table is kept.
    /// </summary>
    void ShowList(bool opensOutOfSight)
    {
        if (ShownList is not null)
            return;

        if (opensOutOfSight)
        {
            FrameLoop.Start(ShowListOnceFirstFrameDrawn());
            return;
        }

        ShownList = List;
        OnPropertyChanged(nameof(ShownList));
    }

    async Task ShowListOnceFirstFrameDrawn()
    {
        await UI.Instance.FirstFrameDrawn();
        if (ShownList is not null)
            return;

        ShownList = List;
        OnPropertyChanged(nameof(ShownList));
    }

    public override void Refresh()
    {
        List.DrawSquad(clubID, group);
        Redraw();
    }

    /// <summary>Shows one of the groups, on its tab.</summary>
    public void setSquadTab(SquadGroup squadGroup)
    {
        group = squadGroup;
        OnPropertyChanged(nameof(Tab));
        Refresh();
    }

    /// <summary>
    /// After a change to one of the user's players made over his squad, the squad is drawn again from its first team; after a change
    /// to the transfer or loan list, on the tab of the player's group.
    /// </summary>
    internal static void ShowChangedPlayer(int playerID, bool onHisGroup) =>
        UI.Instance.DrawManagedSquad(onHisGroup && !Player.GetFirstTeam(playerID) ? SquadGroup.Reserves : SquadGroup.FirstTeam);

    [RelayCommand]
    void NextView()
    {
        List.Columns = List.Columns switch
        {
            SquadColumns.General => SquadColumns.Statistics,
            SquadColumns.Statistics => SquadColumns.Contract,
            _ => SquadColumns.General,
        };
        OnPropertyChanged(nameof(ViewName));
    }
}

public sealed partial class SquadView : UserControl
{
    public SquadView() => InitializeComponent();
}
