using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A club's players. The user's club has one such screen, and all other clubs share another.</summary>
public sealed partial class SquadScreen : Screen
{
    int clubID;
    SquadGroup group;

    public SquadList List { get; } = new(SquadColumns.General, UI.Instance.ShowPlayerPage);

    public bool ShowsSquadSize => group == SquadGroup.FirstTeam && clubID == Game.GetCurrentUserClubID();

    public string SquadSize => $"{Translation.GetText("squad-size")} {List.Rows.Count}/{Constants.CONST_NUM_FIRST_TEAM_PLAYERS}";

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
    }

    public override void Refresh()
    {
        List.DrawSquad(clubID, group);
        Redraw();
    }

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
