using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>A player to watch, with his goals and assists.</summary>
public sealed record KeyPlayer(int PlayerID, string Figures)
{
    public string Name => Player.GetName(PlayerID);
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
    /// <summary>A tap on the likely eleven opens a page only while none opened from here is open.</summary>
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

        KeyPlayers = [.. report.PlayersToWatch.Select(player => new KeyPlayer(player.PlayerID, FiguresOf(player.Season)))];
        Absences = [new(Translation.GetText("injuries"), report.Injured), new(Translation.GetText("suspensions"), report.Suspended)];
        var team = report.LikelyTeam;
        Eleven = new LineUp(report.Fixture, report.Side, team.formationid, team.lineup, byPreferredPosition: true).Starters;
        foreach (var shirt in Eleven)
        {
            shirt.OpensProfile = true;
            shirt.MayOpen = FirstTap;
            shirt.Plate = new(Helpers.GetPlayerPositionString(PlayerData.GetPreferredPosition(shirt.PlayerID)));
        }
    }

    /// <summary>The page opened from here has closed, by whichever way, so another can be opened.</summary>
    internal void PlayerPageClosed() => hasClickedPlayer = false;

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
