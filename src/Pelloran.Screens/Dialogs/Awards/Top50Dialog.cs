using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A player in a ranking or with an award, at the club that he was with then.</summary>
public sealed record HonouredPlayer(string Honour, AwardsContainer Award) : IMarkedRow
{
    public string Name => Player.GetName(Award.playerid);

    public string ClubName => Club.GetName(Award.clubid);

    public int CountryID => PlayerData.Find(Award.playerid)?.CountryDataID ?? 0;

    public bool IsOwn => Award.clubid != 0 && Award.clubid == Game.GetCurrentUserClubID();

    public ICommand OpenCommand { get; init; } = new RelayCommand(() => UI.Instance.ShowPlayerPage(Award.playerid));
}

/// <summary>This season's fifty best players, or best youngsters.</summary>
public sealed class Top50Dialog(AwardType type) : Dialog(Awards.GetAwardName(type))
{
    public IReadOnlyList<HonouredPlayer> Rows { get; } =
    [
        .. Awards.GetTop50(type).Select((award, index) =>
            new HonouredPlayer($"#{index + 1}", award) { OpenCommand = new RelayCommand(() => OpenProfile(award.playerid)) }),
    ];

    /// <summary>A profile opens from here only while this list is the one dialog open.</summary>
    static void OpenProfile(int playerID)
    {
        if (ModalController.Instance.ActiveModals is [Top50Dialog])
            ModalController.ShowPlayerProfileModal(playerID, PlayerTabs.Profile);
    }
}

public static class Top50DialogOpener
{
    extension(ModalController)
    {
        public static void ShowTop50Modal(AwardType type)
        {
            ModalController.Instance.DisplayModal(new Top50Dialog(type));
            Game.instance.Ports.Analytics.LogEvent(type == AwardType.Goal50 ? "view_Goal50" : "view_NxGn");
        }
    }
}

public sealed partial class Top50DialogView : UserControl
{
    public Top50DialogView() => InitializeComponent();
}
