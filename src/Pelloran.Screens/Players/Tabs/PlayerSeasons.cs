/*
 * Shows a player's record for one season picked from a list. SeasonIndex selects the SeasonID,
 * from which Lines and Honours are looked up afresh at each read, so changing the index has to
 * announce both. TabIndex only switches between figures and awards.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

public sealed record PlayerSeasonLine(CompStatsInfo Competition, int ClubID, PlayerFigures Figures)
{
    public string CompetitionName => Competition.compType switch
    {
        CONST_COMPETITION_TYPE_LEAGUE => LeagueData.GetName(Competition.compID),
        CONST_COMPETITION_TYPE_CUP => CupData.GetName(Competition.compID),
        CONST_COMPETITION_TYPE_CONTINENTAL => ContinentalComp.GetName(Competition.compID),
        _ => "",
    };
}

public sealed record PlayerAwardLine(PlayerAwardContainer Award)
{
    /// <summary>
    /// Stands in for a stored month of 0; 1 to 11 pass unchanged, so 0 gives month 12 and 3 gives
    /// month 3.
    /// </summary>
    const int December = 12;

    public int ClubID => Award.clubid;

    public string Name => Awards.GetAwardName(Award.awardType);

    public string Competition => Award.compType == 0 ? "" : Helpers.getCompetitionName(Award.compType, Award.compid);

    /// <summary>An award is for the month before the one in which it is given.</summary>
    public string Month => Helpers.GetFullMonthName(Award.month == 0 ? December : Award.month);
}

/// <summary>A player's figures by competition and club, and his awards, in one of some seasons. It starts on the last.</summary>
public sealed partial class PlayerSeasons(int playerID, IReadOnlyList<string> seasonIDs) : ViewModel
{
    public IReadOnlyList<string> SeasonIDs => seasonIDs;

    /// <summary>
    /// Starts at the last entry: three seasons give index 2. An empty list would give -1, on which
    /// SeasonID throws, so callers pass at least one season.
    /// </summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Lines), nameof(Honours))]
    public partial int SeasonIndex { get; set; } = seasonIDs.Count - 1;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ShowsAwards))]
    public partial int TabIndex { get; set; }

    public bool ShowsAwards => TabIndex > 0;

    public bool HasSeveral => seasonIDs.Count > 1;

    /// <summary>The history names its one season; the season so far goes without.</summary>
    public bool NamesSeason { get; init; } = true;

    public bool ShowsSeasonName => NamesSeason && !HasSeveral;

    /// <summary>
    /// Positions are bit flags, so a player with several counts as a keeper if the goalkeeper bit
    /// is among them.
    /// </summary>
    public bool IsKeeper => (Player.GetPosition(playerID, preferred: false) & PLAYER_POS_GK) != 0;

    /// <summary>
    /// One line for each club within each competition, so two clubs in the same competition give
    /// two lines. A season without a record gives an empty list.
    /// </summary>
    public IReadOnlyList<PlayerSeasonLine> Lines =>
    [
        .. from competition in PlayerCareerStats.GetSeasonRecord(playerID, SeasonID)?.AllCompStats ?? []
           from club in competition.Value.AllClubStats
           select new PlayerSeasonLine(competition.Key, club.Key, new(club.Value)),
    ];

    public IReadOnlyList<PlayerAwardLine> Honours =>
        [.. PlayerData.GetCurrentSeasonAwards(playerID, SeasonID).Select(award => new PlayerAwardLine(award))];

    public string SeasonID => seasonIDs[SeasonIndex];
}

public sealed partial class PlayerSeasonsView : UserControl
{
    public PlayerSeasonsView() => InitializeComponent();
}
