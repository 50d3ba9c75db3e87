using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

public sealed record DrawnClub(int ClubID)
{
    public string Name => Club.GetName(ClubID);

    public string League => LeagueData.GetName(Club.GetLeagueDataId(ClubID));
}

/// <summary>A tie as far as it has come out of the pot.</summary>
public sealed record DrawnTie(DrawnClub Home, DrawnClub? Away, bool IsOwn) : IMarkedRow;

/// <summary>Reveals the ties of a cup round or a continental play-off from the last to the first, the home club first.</summary>
public sealed partial class KnockoutDrawStage(Cup cup) : DrawStage(SubjectOf(cup))
{
    const int PlayoffTurn = 3;
    const double FirstBall = 0.1;
    const double BetweenBalls = 1;

    readonly List<Fixture> ties = cup.Turn[ContinentalIdOf(cup) is null ? cup.CurrentTurnIx : PlayoffTurn].Fixture;
    int ballsDrawn;
    bool isAutomatic;

    /// <summary>The newest stands on top.</summary>
    public IReadOnlyList<DrawnTie> Rows =>
    [
        .. ties.TakeLast((ballsDrawn + 1) / 2).Select((tie, row) => new DrawnTie(
            new(tie.homeClubId), row == 0 && ballsDrawn % 2 == 1 ? null : new(tie.awayClubId), IsOwn: tie.UserSide is not null)),
    ];

    public bool IsOver { get; private set; }

    public void StopAutoDraw() => isAutomatic = false;

    static int? ContinentalIdOf(Cup cup) =>
        cup.Turn is [{ Fixture: [{ competitiontype: CONST_COMPETITION_TYPE_CONTINENTAL } first, ..] }, ..] ? first.competitionid : null;

    static string SubjectOf(Cup cup) => ContinentalIdOf(cup) is { } id
        ? Translation.GetText("competition-playoff", ("Competition Name", ContinentalComp.GetName(id)))
        : $"{cup.Name} {cup.GetRoundName()}";

    [RelayCommand]
    void ShowNextFixture()
    {
        IsOver = ballsDrawn == 2 * ties.Count;
        if (!IsOver)
            ballsDrawn++;
        Redraw();
    }

    /// <summary>One ball a second. Its button stays live: another press starts another reveal beside the first.</summary>
    [RelayCommand(AllowConcurrentExecutions = true)]
    async Task AutoDraw()
    {
        var loop = UI.Instance.Loop;
        isAutomatic = true;
        for (var due = loop.Now + FirstBall; isAutomatic && !IsOver; due += BetweenBalls)
        {
            await loop.Until(() => loop.Now >= due);
            ShowNextFixture();
        }
    }

    [RelayCommand]
    void ShowAllFixtures()
    {
        ballsDrawn = 2 * ties.Count;
        ShowNextFixture();
    }

    [RelayCommand]
    void Finish()
    {
        if (ContinentalIdOf(cup) is not null)
            UI.Instance.ChangeScreen(CLUB_OVERVIEW_SCREEN);
        else
            CompetitionsScreen.Open(CUP_SCREEN, new CupScreenStackOpts(cup), CompetitionsScreen.Tabs.Fixtures);
    }
}

public sealed partial class KnockoutDrawStageView : UserControl
{
    public KnockoutDrawStageView() => InitializeComponent();
}
