using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>
/// Leads the user through an hour in which fixtures that he follows are played: fixtures, tactics, preview, match, results. It holds the
/// clock meanwhile, and each press of Continue takes one step. A step whose screen he has left opens that screen again instead.
/// </summary>
public static partial class Matchday
{
    /// <summary>How far the clock moves on while the matches are played.</summary>
    public const int MatchHours = 2;

    static Game Career => Game.instance;
    static Schedule Schedule => Career.g_season.Schedule;
    static INavigator Navigator => Career.Ports.Navigator;
    static int UsersClub => Career.managedClub.ClubID;

    static int Position
    {
        get => Career.g_matchday_flowpos;
        set => Career.g_matchday_flowpos = value;
    }

    static Fixture UsersMatch => Career.g_matchday_nextfix ?? throw new InvalidOperationException("The user has no match at this hour.");

    static bool IsWatched => Career.managedClub.MatchdayType != MATCHDAY_ENGINE_QUICK;

    /// <summary>Takes the flow's next step.</summary>
    /// <returns>Whether the day loop is to stop.</returns>
    public static bool Process()
    {
        switch (Position)
        {
            case CONST_MATCHDAY_FLOW_POS_OFF: return Detect();
            case CONST_MATCHDAY_FLOW_POS_FIXTURES: ShowFixtures(); break;
            case CONST_MATCHDAY_FLOW_POS_PREVIEW or CONST_MATCHDAY_FLOW_POS_TACTICS: PickTeam(); break;
            case CONST_MATCHDAY_FLOW_POS_MATCHDAY_TYPE_SELECTA when Navigator.CurrentScreen != MATCH_PREVIEW_SCREEEN: ShowPreview(); break;
            case CONST_MATCHDAY_FLOW_POS_MATCHDAY_TYPE_SELECTA or CONST_MATCHDAY_FLOW_POS_MATCHDAY: KickOff(); break;
            case CONST_MATCHDAY_FLOW_POS_BRINGUPTODATE: ShowResults(); break;
            case CONST_MATCHDAY_FLOW_POS_FINISH: Finish(); break;
        }

        return true;
    }

    /// <summary>On the morning of a match, the media may ask about it.</summary>
    /// <returns>Whether they have asked anything during this press.</returns>
    public static bool BuildUpProcess() =>
        Game.ClubHasUnplayedMatchToday(UsersClub) is { } match
        && RandomEvent.SendMediaQuestion(RandomEvent.QuestionType.NextFixture, match);

    /// <summary>Goes back for fixtures that are still to be played at this hour, or else moves the flow on by one position.</summary>
    public static void MultipleFixtureTimes(bool managedFixture)
    {
        if (!Game.AssociationHasUnplayedMatch(Career.managedClub.AssociationID, Career.CurrentDate))
        {
            Position++;
            return;
        }

        Position = managedFixture ? CONST_MATCHDAY_FLOW_POS_FIXTURES : CONST_MATCHDAY_FLOW_POS_BRINGUPTODATE;
        Career.g_bringUpToDate = true;
    }

    /// <summary>Abandons the match day, wherever it stands, and releases the clock.</summary>
    internal static void Reset()
    {
        Career.g_matchday_nextfix = null;
        Career.timeLocked = Career.g_bringUpToDate = false;
        Position = CONST_MATCHDAY_FLOW_POS_OFF;
    }

    static bool Detect()
    {
        if (Schedule.UnplayedMatchExistsForDisplay())
        {
            FindUsersMatch();
            return Career.timeLocked = true;
        }

        if (Schedule.UnplayedScheduleDate != DateTime.MinValue && Schedule.UnplayedScheduleDate <= Career.CurrentDate.AddHours(-MatchHours))
        {
            // Matches that the user does not follow have no results step to bring their tables up to date.
            Schedule.BringUpToDate();
            Helpers.calculateTableEntries();
        }

        return false;
    }

    /// <summary>Also swaps the copy that a load leaves behind for the schedule's own fixture.</summary>
    static void FindUsersMatch()
    {
        if (Game.ClubHasUnplayedMatchNow(UsersClub, Career.CurrentDate) is not null)
            Career.g_matchday_nextfix = Game.ClubHasUnplayedMatchToday(UsersClub);
    }

    static void ShowFixtures()
    {
        if (Navigator.CurrentScreen != MATCHDAY_RESULTS_SCREEN)
        {
            ListFixtures(Schedule.GetUnplayedScheduleIndex());
            return;
        }

        FindUsersMatch();
        if (Career.g_matchday_nextfix is null)
            ShowResults();
        else
            PickTeam();
    }

    static void ListFixtures(int scheduleIndex) =>
        Navigator.ChangeScreen(MATCHDAY_RESULTS_SCREEN, new MatchdayResultsFixturesScreenStackOpts(scheduleIndex));

    static void PickTeam()
    {
        Position = CONST_MATCHDAY_FLOW_POS_TACTICS;
        if (Navigator.CurrentScreen != TACTICS_SCREEN)
        {
            Navigator.ChangeScreen(TACTICS_SCREEN);
            OfferMatchdayBoost();
        }
        else
            ShowPreview();
    }

    static void ShowPreview()
    {
        if (!LoadValidSides())
            return;

        Position = IsWatched ? CONST_MATCHDAY_FLOW_POS_MATCHDAY_TYPE_SELECTA : CONST_MATCHDAY_FLOW_POS_MATCHDAY;
        var (home, away) = (Career.g_tm[Fixture.Home], Career.g_tm[Fixture.Away]);
        Navigator.ChangeScreen(MATCH_PREVIEW_SCREEEN, new MatchPreviewScreenStackOpts(home.lineup, away.lineup));
    }

    /// <summary>The user can change his side up to the kick-off, so it is checked and loaded at each step until then.</summary>
    static bool LoadValidSides()
    {
        FindUsersMatch();
        if (!AcceptLineUp())
        {
            Position = CONST_MATCHDAY_FLOW_POS_TACTICS;
            return false;
        }

        Career.PreFixture(UsersMatch, Career.CurrentDate, replay: false);
        return true;
    }

    static void KickOff()
    {
        if (!LoadValidSides())
            return;

        Position = CONST_MATCHDAY_FLOW_POS_MATCHDAY;
        (Career.g_matchday_saveseed, Career.g_fixtureTime) = (Career.Random.GetSeed(), Career.CurrentDate);
        if (IsWatched && !Career.DEBUG_TOOLS_PROCESSING)
        {
            EnterViewer(UsersMatch);
            return;
        }

        EngineQuick.PlayFixture(UsersMatch, Career.CurrentDate);
        ProcessAfterMatchDay();
    }

    static void EnterViewer(Fixture match)
    {
        if (LIVE_SCORES_ENABLED)
        {
            Schedule.UpdateUnplayedFixtureDate(match);
            Schedule.BringUpToDate();
            Career.g_LiveScores.StableSort((first, second) => first.eventTime.CompareTo(second.eventTime));
        }

        // The quick results of the other fixtures have set the kick-off time to their own.
        Career.g_fixtureTime = Career.CurrentDate;
        Career.LoadFixtureToSE(match, Career.g_fixtureTime, Career.g_matchday_saveseed);
        Career.ReturningFromMatchday = true;
        Navigator.EnterMatch();
    }

    static void ShowResults()
    {
        Helpers.calculateTableEntries();
        Schedule.BringUpToDate();
        RunMissedFixtures();
        Position = CONST_MATCHDAY_FLOW_POS_FINISH;
        Helpers.calculateTableEntries();
        ListFixtures(Schedule.GetPlayedScheduleIndex());
        ScheduleNextMatchReminders();
        if (Career.g_matchday_nextfix is null)
            return;

        Career.g_matchday_nextfix = null;
        if (!Career.DEBUG_TOOLS_PROCESSING)
            Career.Ports.Saves.SaveData(showAnimation: true);
        CheckManagedPlayerAvailability();
    }

    /// <summary>
    /// Moves the clock past the matches, playing on the way any that would kick off before they end. It never passes a kick-off of the
    /// user's: it stops an hour short, so that the next hour starts his match day.
    /// </summary>
    public static void RunMissedFixtures()
    {
        while (true)
        {
            var finalWhistle = Career.CurrentDate.AddHours(MatchHours);
            if (Game.ClubHasUnplayedMatchToday(UsersClub) is { } own && own.Time <= finalWhistle)
            {
                Career.CurrentDate = own.Time > Career.CurrentDate ? own.Time.AddHours(-1) : finalWhistle;
                return;
            }

            if (Schedule.UnplayedScheduleDateForDisplay == DateTime.MinValue || Schedule.UnplayedScheduleDateForDisplay > finalWhistle)
            {
                Career.CurrentDate = finalWhistle;
                return;
            }

            Career.CurrentDate = Career.CurrentDate.AddHours(1);
            Schedule.BringUpToDate();
        }
    }

    public static void ScheduleNextMatchReminders()
    {
        if (Career.GetNextFixture(UsersClub)?.fixture is { } next)
            Career.Ports.Notifications.ScheduleNextMatchReminders(Club.GetName(UsersClub), Club.GetName(next.OpponentOf(UsersClub)));
    }

    static void Finish()
    {
        Career.timeLocked = Career.g_bringUpToDate = false;
        Position = CONST_MATCHDAY_FLOW_POS_BREAKOUT;
    }
}
