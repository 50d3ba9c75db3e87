namespace Pelloran.Playthrough.Tests;

// Short cuts to the place in a career where a test begins.
public sealed partial class AppDriver
{
    /// <summary>More than any test needs to get where it is going.</summary>
    const int MostPresses = 3000;

    public Game Career => Game.instance;

    public int UsersClub => Career.managedClub.ClubID;

    /// <summary>Another club of the user's league.</summary>
    public int Rival => Career.g_LeagueData[Club.GetLeagueDataId(UsersClub)].ClubIDs.First(club => club != UsersClub);

    /// <summary>Stands on the home screen of a new career, on the eve of its first season.</summary>
    /// <param name="countryCode">The career's one country.</param>
    /// <param name="division">The club's division, from 1.</param>
    /// <param name="rank">The club's place in it by strength, from 0.</param>
    /// <param name="seed">The career's seed.</param>
    /// <param name="developerMode">The developers' tools can be opened.</param>
    /// <param name="backend">Stands in for the embedded backend.</param>
    /// <param name="prepare">Stores settings before the game starts.</param>
    public static AppDriver InCareer(
        string countryCode = "ENG", int division = 1, int rank = 0, int seed = 1, bool developerMode = false, ITransport? backend = null,
        Action<StoredSettings>? prepare = null)
    {
        var app = new AppDriver(prepare: prepare, backend: backend, developerMode: developerMode);
        var career = app.Career;
        var country = CountryData.GetCountryIDFromCode(countryCode);
        var league = Assert.IsType<LeagueData>(LeagueData.GetLeague(division, country, inclUnplayable: false));

        career.ChosenCountries = [country];
        app.Host.Services.Saves.BeginCareer(slot: 0);
        career.Init(league.ClubIDs.OrderByDescending(club => Club.Of(club).OrigAverageRating).ElementAt(rank), seed).RunToEnd();
        app.Frame.DrawInGameUI();
        app.Settle();
        return app;
    }

    /// <summary>Clicks the top bar's Continue.</summary>
    public void Continue() => Click("ContinueBtn");

    /// <summary>Plays on until a club says yes to the user's application, and takes the job from its message in the inbox.</summary>
    public void TakeOfferedJob()
    {
        PlayUntil(() => Messages.All.Any(message => message.Type == CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT));
        Messages.DeleteWhere(message => message.Type != CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT);
        Open(INBOX_SCREEN);
        Click("Accept offer");
    }

    /// <summary>Plays on to the first stop at or after a date, and stands on the home screen.</summary>
    public void PlayUntil(DateTime date)
    {
        FastForward(() => Career.CurrentDate >= date && Career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_OFF);
        Open(CLUB_OVERVIEW_SCREEN);
    }

    public void PlayDays(int days) => PlayUntil(Career.CurrentDate.AddDays(days));

    /// <summary>Plays on until something holds after a press, and shows the screen that the press has led to.</summary>
    public void PlayUntil(Func<bool> isReached)
    {
        FastForward(isReached);
        Open(Frame.CurrentScreen, Frame.CurrentOptions);
    }

    /// <summary>Plays on to the tactics screen of the user's next match, of the given kind if any, with a fit side picked.</summary>
    public Fixture ReachTeamSelection(int? competitionType = null)
    {
        PlayUntil(() => Career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS
            && (competitionType is null || Career.g_matchday_nextfix?.competitiontype == competitionType));
        return Assert.IsType<Fixture>(Career.g_matchday_nextfix);
    }

    /// <summary>Picks the strongest side that may play, and gives everyone a shirt number.</summary>
    public static void PickFitSide()
    {
        ClubTeamSheet.Open().AutoPickTeam();
        if (Club.GetUnassignedPlayers(Game.GetCurrentUserClubID()).Count == 0)
            return;

        var numbers = new ShirtNumberSheet();
        numbers.AutoPick();
        numbers.Submit();
    }

    /// <summary>Presses Continue without drawing or saving anything. The user's matches are settled by the quick result.</summary>
    void FastForward(Func<bool> isReached)
    {
        Career.DEBUG_TOOLS_PROCESSING = true;
        for (var presses = 0; !isReached(); presses++)
        {
            Assert.True(presses < MostPresses, $"The career has come to {Career.CurrentDate} without getting there.");
            Career.Continue().RunToEnd();
            if (Career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS)
                PickFitSide();
        }

        Career.DEBUG_TOOLS_PROCESSING = false;
        Frame.Modals.CloseAllModals();
    }
}
