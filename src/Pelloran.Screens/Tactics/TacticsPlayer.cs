using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using CommunityToolkit.Mvvm.ComponentModel;
using static Pelloran.Engine.FormationData;

namespace Pelloran.Screens;

/// <summary>One player on the <see cref="TacticsBoard"/>: a shirt on the pitch, or a row of the bench or the squad list.</summary>
public sealed class TacticsPlayer(TacticsBoard board, int playerID) : ObservableObject
{
    // How far up the pitch, in rows, each level of mentality moves the midfield and the attack, and each level of the back line the defence.
    const double MentalityStep = 15 / 120.0;
    const double BackLineStep = 25 / 120.0;

    static readonly Rgba Grey = new(128, 128, 128);
    static readonly Kit OutOfTheMatch = new(Grey, Grey);
    static readonly IBrush NaturalFit = Constants.COLOUR_WHITE.ToBrush();
    static readonly IBrush AwkwardFit = Rgba.FromHex("FF6200FF").ToBrush();
    static readonly IBrush WrongFit = Constants.COLOUR_RED.ToBrush();

    public int PlayerID => playerID;

    public int Place { get; } = board.Sheet.PlaceOf(playerID);

    public string Name => ShirtName(playerID);

    public string Position =>
        IsStarter ? Helpers.getFormationPositionName(Sheet.CellOf(Place)) : Helpers.GetPlayerPositionString(Positions);

    public Kit Kit => Match is { } match && (match.IsSubbedOff(playerID) || match.SubsPending.Contains(playerID) || IsSentOff)
        ? OutOfTheMatch
        : KitFor(Positions);

    public int Rating => Player.GetDisplayRating(playerID);

    public Arrow Morale => Sprites.GetMoralSprite(Player.GetMorale(playerID));

    /// <summary>His fitness in the club's records: the figure beside his bar, and the bar's colour.</summary>
    public Condition Fitness => new(Player.GetFitness(playerID));

    /// <summary>How far his bar runs: during a match, to the fitness he has left on the pitch.</summary>
    public int BarFitness => Sheet.Fitness(playerID);

    public bool IsMatch => board.IsMatch;

    public MatchMark Mark => new(Match?.Performance(playerID));

    public bool IsCaptain => IsStarter && Place == Sheet.Instructions.captain.value;

    public bool IsInjured => Match?.HasBeenHurt(playerID) ?? Player.IsInjured(playerID);

    /// <summary>Banned from the next match or, during one, sent off for a second booking.</summary>
    public bool IsSuspended => Match is null
        ? board.NextFixture is { } next && Player.IsSuspended(playerID, Player.GetAssociationID(playerID), next.competitiontype, next.competitionid)
        : IsSentOff && Match.YellowCards(playerID) == 2;

    public bool HasStraightRed => IsSentOff && !IsSuspended;

    public bool IsBooked => !IsSentOff && Match?.YellowCards(playerID) > 0;

    public Tactics.PlayerRoles Role => (IsStarter ? Sheet.RoleAt(Place) : null) ?? Tactics.PlayerRoles.EMPTY;

    public string Tip => Role == Tactics.PlayerRoles.EMPTY ? Player.GetName(playerID) : $"{Player.GetName(playerID)} · {Tactics.GetRoleName(Role)}";

    public bool IsOnFormationLeft => Helpers.SwitchPosXFormationData(Sheet.CellOf(Place).column) < 0;

    /// <summary>
    /// How well he suits his place or, while another is being dragged, how well that one would. A place where the dragged player is at
    /// home keeps the colour of the one who stands there.
    /// </summary>
    public IBrush NameColour => board.Dragged is TacticsPlayer dragged && Sheet.FitAt(dragged.PlayerID, Place) is not PositionFit.Natural and var fit
        ? ColourOf(fit)
        : ColourOf(Sheet.FitAt(playerID, Place));

    static IBrush ColourOf(PositionFit fit) => fit switch
    {
        PositionFit.Natural => NaturalFit,
        PositionFit.Awkward => AwkwardFit,
        _ => WrongFit,
    };

    /// <summary>His cell of the formation, drawn in or out by the width and up or down by the mentality and the back line.</summary>
    public Point Spot
    {
        get
        {
            var cell = Sheet.CellOf(Place);
            var spread = (Sheet.GetLevel(TacticsInstType.WIDTH) - 1) * 0.25 * 0.4 + 0.6;
            var push = cell.row switch
            {
                >= 4 => MentalityStep * (Sheet.GetLevel(TacticsInstType.MENTALITY) - 4),
                2 or 3 => BackLineStep * (Sheet.GetLevel(TacticsInstType.BACKLINE) - 2),
                _ => 0,
            };
            return new(0.5 + Helpers.SwitchPosXFormationData(cell.column) * spread / GRID_NUM_COLS, 1 - (0.5 + cell.row + push) / GRID_NUM_ROWS);
        }
    }

    TeamSheet Sheet => board.Sheet;

    MatchTeamSheet? Match => Sheet as MatchTeamSheet;

    bool IsStarter => TeamSheet.IsOnPitch(Place);

    bool IsSentOff => Match?.IsSentOff(playerID) == true;

    /// <summary>Off the pitch he is known by his preferred position alone.</summary>
    int Positions => Player.GetPosition(playerID, preferred: !IsStarter);

    const int LongestShirtName = 13;

    /// <summary>His short name, cut to its first thirteen characters when it is longer.</summary>
    internal static string ShirtName(int playerID)
    {
        var name = Player.GetShortName(playerID);
        var info = new System.Globalization.StringInfo(name);
        return info.LengthInTextElements > LongestShirtName ? info.SubstringByTextElements(0, LongestShirtName) : name;
    }

    internal static Kit KitFor(int positions) =>
        (positions & Constants.PLAYER_POS_GK) != 0 ? Kit.Goalkeeper : Kit.HomeOf(Club.Of(Game.GetCurrentUserClubID()));

    /// <summary>The chosen boost would help him: its badge covers his rating and position.</summary>
    public bool IsBoostHighlighted { get; private set; }

    public Material.Icons.MaterialIconKind? BoostBadge { get; private set; }

    public bool ShowsRating => !IsBoostHighlighted;

    /// <summary>His rating with the match-day boost; null when he has none.</summary>
    public int? BoostedRating { get; private set; }

    internal void UpdatePlayerBox(bool highlighted, TacticsScreen.boosts boost)
    {
        (IsBoostHighlighted, BoostBadge) = (highlighted, highlighted ? TacticsBoosts.IconOf(boost) : null);
        OnPropertyChanged(nameof(IsBoostHighlighted));
        OnPropertyChanged(nameof(BoostBadge));
        OnPropertyChanged(nameof(ShowsRating));
    }

    internal void ShowBoostedRating(int? rating)
    {
        BoostedRating = rating;
        OnPropertyChanged(nameof(BoostedRating));
    }

    internal void Update() => OnPropertyChanged(string.Empty);

    internal void ShowFit() => OnPropertyChanged(nameof(NameColour));

    internal void ShowSpot() => OnPropertyChanged(nameof(Spot));
}
