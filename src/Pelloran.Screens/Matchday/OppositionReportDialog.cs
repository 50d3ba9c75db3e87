using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>
/// A player to watch, with his goals and assists; one who tops the list up from the ratings has none, and his picture opens his page.
/// </summary>
public sealed partial class KeyPlayer(int playerID, string? figures)
{
    public int PlayerID => playerID;

    public string Name => Player.GetName(PlayerID);

    public string? Figures => figures;

    public bool OpensProfile => figures is null;

    [RelayCommand]
    void Open()
    {
        if (OpensProfile)
            UI.Instance.ShowPlayerPage(playerID);
    }
}

/// <summary>The players who will miss the match for one reason, by name; the report has room for three.</summary>
public sealed record Absentees(string Title, IReadOnlyList<int> PlayerIDs)
{
    const int Shown = 3;

    public IReadOnlyList<string> Names => [.. PlayerIDs.Take(Shown).Select(id => Player.GetName(id))];
}

/// <summary>The scouts' report on the next opponent. The fixture is the message's; the rest is as things stand today.</summary>
public sealed class OppositionReportDialog : Dialog
{
    /// <summary>Of the likely eleven, only the first tap opens a page.</summary>
    bool hasClickedPlayer;

    public OppositionReportDialog(int opponentID, MessageParams message) : base(Translation.GetText("scout-report"))
    {
        var announced = new Fixture
        {
            competitiontype = message.GetInt(Param.CompetitionType),
            competitionid = message.GetInt(Param.CompetitionID),
        };
        announced.setClubIds(message.GetInt(Param.HomeClub), message.GetInt(Param.AwayClub));
        Banner = new(announced)
        {
            Competition = Helpers.getCompetitionName(announced.competitiontype, announced.competitionid),
            Headline = $"{message.GetString(Param.Date)}\n{message.GetString(Param.KickOff)}",
            Detail = StadiumData.GetName(message.GetInt(Param.Stadium)),
        };
        if (OppositionReport.On(opponentID) is not { } report)
            return;

        KeyPlayers = [.. report.PlayersToWatch.Select(player => new KeyPlayer(player.PlayerID, player.Season is { } season ? FiguresOf(season) : null))];
        Absences = [new(Translation.GetText("injuries"), report.Injured), new(Translation.GetText("suspensions"), report.Suspended)];
        var team = report.LikelyTeam;
        Eleven = new LineUp(report.Fixture, report.Side, team.formationid, team.lineup, byPreferredPosition: true, ScoutedKit(report.Fixture, report.Side))
            .Starters;
        foreach (var shirt in Eleven)
        {
            shirt.OpensProfile = true;
            shirt.MayOpen = FirstTap;
            shirt.Plate = new(Helpers.GetPlayerPositionString(PlayerData.GetPreferredPosition(shirt.PlayerID)));
        }
    }

    bool FirstTap()
    {
        if (hasClickedPlayer)
            return false;
        hasClickedPlayer = true;
        return true;
    }

    public MatchBanner Banner { get; }

    public bool HasReport => Eleven.Count > 0;

    public IReadOnlyList<KeyPlayer> KeyPlayers { get; } = [];

    public IReadOnlyList<Absentees> Absences { get; } = [];

    public IReadOnlyList<LineUpShirt> Eleven { get; } = [];

    /// <summary>
    /// The scouts draw the opponent's shirt of the fixture with the pattern of his club's own kit, in the second colour of the kit that
    /// the shirt's colour belongs to: the home club's first colour is its home kit's.
    /// </summary>
    public static Kit ScoutedKit(Fixture fixture, int side)
    {
        var kits = FixtureKitHelper.For(fixture.homeClubId, fixture.awayClubId);
        var shirt = side == Fixture.Home ? kits.homeColour1 : kits.awayColour1;
        var second = shirt == KitColour.FromHex(Club.Of(fixture.homeClubId).HomeColour1) ? kits.homeColour2 : kits.awayColour2;
        return new(shirt.ToRgba(), second.ToRgba(), Club.GetKitStyle(Club.Of(fixture.clubId[side]).KitID));
    }

    static string FiguresOf(StatContainer season) =>
        Translation.GetText("club-overviewScreen-Statistics-goals", ("number", season[StatType.Goal]))
        + $" {Translation.GetText("club-overviewScreen-Statistics-assists", ("number", season[StatType.Assist]))}";

    /// <summary>Where the message keeps what.</summary>
    static class Param
    {
        public const int HomeClub = 0, AwayClub = 1, Date = 2, KickOff = 3, Stadium = 4, CompetitionType = 5, CompetitionID = 6;
    }
}

public static class OppositionReportDialogOpener
{
    extension(ModalController)
    {
        public static void ShowNextMatchPreviewModal(int oppClubId, MessageParams parameters) =>
            ModalController.Instance.DisplayModal(new OppositionReportDialog(oppClubId, parameters));
    }
}

public sealed partial class OppositionReportDialogView : UserControl
{
    public OppositionReportDialogView() => InitializeComponent();
}
