using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>A member of a best eleven, under the badge of the club that he is with now.</summary>
public sealed class BestTeamPlace(PlayerForBestTeam member, FormationPosData cell) : IPlacedOnPitch
{
    public FormationPosData Cell => cell;

    public int PlayerID => member.playerID;

    public string Name => Player.GetName(member.playerID, longName: false);

    public int ClubID => PlayerData.PlayerExists(member.playerID) ? Player.GetClubID(member.playerID) : 0;

    public Plate Average => Plate.OfMark(member.playerAvg, "N2");

    public ICommand OpenCommand => new RelayCommand(() => ModalController.ShowPlayerProfileModal(member.playerID, PlayerTabs.Profile));
}

/// <summary>The awards of one month or season: a best eleven, and beside it the individual winners, if the competition has any.</summary>
public abstract class AwardsPage : ViewModel
{
    /// <summary>Where the players of each slot stand, the best first.</summary>
    static readonly (int Slot, FormationPosData[] Cells)[] Formation =
    [
        (PLAYER_POS_GK, [new(3, 0)]),
        (DefenceLeftMask, [new(6, 2)]),
        (PLAYER_POS_DC, [new(4, 2), new(2, 2)]),
        (DefenceRightMask, [new(0, 2)]),
        (MidfieldLeftMask, [new(6, 5)]),
        (MidfieldCentreMask, [new(4, 5), new(2, 5)]),
        (MidfieldRightMask, [new(0, 5)]),
        (ForwardCentreMask, [new(4, 8), new(2, 8)]),
    ];

    public string Heading { get; protected set; } = "";

    public string TeamTitle { get; protected set; } = "";

    public IReadOnlyList<BestTeamPlace> Team { get; private set; } = [];

    /// <summary>Nothing was found to show. A season's awards never say so: their rows and their team stand for what was stored.</summary>
    public bool ShowsNoAwards { get; protected set; }

    /// <summary>Null for a competition with nothing but its team of the year, and so with no other awards to step to.</summary>
    public string? IndividualTitle { get; protected set; }

    public AwardsContainer? PlayerOfTheMonth { get; protected set; }

    public IReadOnlyList<HonouredPlayer> PlayersOfTheYear { get; protected set; } = [];

    public bool HasNoIndividual => PlayerOfTheMonth is null && PlayersOfTheYear.Count == 0;

    public ICommand? PreviousCommand { get; protected set; }

    public ICommand? NextCommand { get; protected set; }

    protected static string CurrentSeason => Game.instance.g_season.SeasonID;

    protected void DrawTeamOfTheMonth(BestTeamDictionary? team)
    {
        Team = [.. Formation.SelectMany(slot => (team?.List.GetValueOrDefault(slot.Slot) ?? [])
            .Zip(slot.Cells, (member, cell) => new BestTeamPlace(member, cell)))];
        ShowsNoAwards = team is null;
    }
}

/// <summary>This season's team of the year, or else the last season's.</summary>
public sealed class ContinentalAwardsPage : AwardsPage
{
    public ContinentalAwardsPage(ContinentalComp competition)
    {
        var (teams, previous) = (competition.TeamOfTheYearAwards, Season.GetPreviousSeasonID(CurrentSeason));
        var season = !teams.ContainsKey(CurrentSeason) && !Season.IsFirstSeason() && teams.ContainsKey(previous) ? previous : CurrentSeason;
        (Heading, TeamTitle) = (Translation.GetText("month-awards", ("Month", season)), Translation.GetText("conti-team-year"));
        DrawTeamOfTheMonth(teams.GetValueOrDefault(season));
    }
}

public sealed partial class AwardsPageView : UserControl
{
    public AwardsPageView() => InitializeComponent();
}
