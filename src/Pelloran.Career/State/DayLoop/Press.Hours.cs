/*
 * Gives each hour of the day its work, and holds the small routines that do it. Each step of the
 * press calls KeepCalendar first if it is midnight, and later WorkTheHour, which picks the work by
 * the hour field. Many routines run daily but act only on certain dates or weekdays. News reaches
 * the user through the stop field, either by StopForNews, which also picks the club overview, or
 * by or-ing a result into it, which leaves the screen as it was.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The timetable of a day.
sealed partial class Press
{
    const int MorningSession = 0;
    const int AfternoonSession = 1;

    bool IsDeadlineDay => Transfers.isLastDayOfTransferWindow(Managed.AssociationID, Now);

    void WorkTheHour()
    {
        // An hour past 23, left by a late match, fits no case and does no work.
        switch (hour)
        {
            case 0:
                RefreshWorld();
                break;
            case 1:
                if (Now.Day == 1)
                    StartMonth();
                ShowUsersContinentalDraws();
                DrawUpBalanceSheet();
                break;
            case 2:
                game.SeasonLogHealthCheck();
                break;
            case 6:
                ReviewManager();
                break;
            case 7:
                ReviewPlayers();
                break;
            case 8:
                Train(MorningSession);
                StopForNews(Scouting.Process());
                break;
            case 9:
                RunMarkets();
                SnapshotLeagueFinances();
                break;
            case 10:
                YouthAcademy.Process();
                ReviewMorale();
                break;
            case 11:
                MeetThePress();
                break;
            case CONST_CUP_DRAW_HOUR_OF_DAY:
                DrawDomesticCups();
                // The or-assignment keeps a stop that a draw has just set and still runs the
                // market, as its right side is evaluated either way.
                stop |= IsDeadlineDay && Transfers.Process();
                break;
            case 14:
                Train(AfternoonSession);
                break;
            case CONST_CONTINENTAL_CUP_DRAW_HOUR_OF_DAY:
                AdvanceContinentalCompetitions();
                stop |= IsDeadlineDay && Transfers.Process();
                break;
            // The last run of deadline day. Its result is dropped, so its news does not end the
            // press.
            case 23 when IsDeadlineDay:
                Transfers.Process();
                break;
        }
    }

    /// <summary>
    /// The caller's work is done before this is entered. False leaves an earlier stop standing.
    /// </summary>
    void StopForNews(bool hasNews)
    {
        if (hasNews)
            StopAt(CLUB_OVERVIEW_SCREEN);
    }

    /// <summary>What falls due at midnight on particular days, before the awards.</summary>
    void KeepCalendar()
    {
        if (Now.Day is 1 or 15)
        {
            if (game.Ports.Account.SpecialOfferDate is { } offered && !IS_BETA)
                game.Ports.Prompts.Show(new Prompt.LimitedTimeOffer(offered));
            Scout.DeleteCoachReports();
        }

        // The minimum date stands for no overspending detected. It is put back on Mondays only.
        if (Now.DayOfWeek == DayOfWeek.Monday && IsLivingWithinMeans())
            game.WageExceedingIncomeDetectionDate = DateTime.MinValue;
    }

    /// <summary>
    /// Compares whole-season totals with the one-off amounts included. Equal sums pass, and so does
    /// an empty list of sheets.
    /// </summary>
    bool IsLivingWithinMeans() =>
        Helpers.GetManagedClubIncome(Managed.BalanceSheet).Season >= Helpers.GetManagedClubOutgoings(Managed.BalanceSheet).Season;

    void RefreshWorld()
    {
        if (Now.DayOfYear == 1)
        {
            Player.RefreshPlayerCachedRatings();
            Player.RefreshPlayerHappiness();
        }

        if (Awards.AreMonthlyAwardsDue)
            Awards.CalculateMonthlyAwards();
        GameHealthCheck.DailyHealthCheck();
    }

    void StartMonth()
    {
        game.BringSeasonsUpToDate();
        Messages.CleanupInbox();
    }

    void DrawUpBalanceSheet()
    {
        // With the last sheet drawn up on a Saturday at 01:00, the next Saturday at 01:00 is seven
        // days on and passes, while the same Saturday cannot pass twice.
        if (Now.DayOfWeek != DayOfWeek.Saturday || Now <= game.BalanceSheetTime.AddDays(6))
            return;

        game.BalanceSheetTime = Now;
        Managed.OpenWeeklySheet();
    }

    void ReviewManager()
    {
        game.ManagedProfile.ReviewConfidence();
        // Comes after the review, so that the sacking check sees the confidence of today.
        StopForNews(game.checkedManagerSackng());
        if (game.jobApplicationManager.ShouldGenerateVacancies())
            game.jobApplicationManager.GenerateVacancies(game.ChosenCountries);
    }

    void ReviewPlayers()
    {
        Player.Process();
        // The date is tested first, so the warnings are created only on the day they are due.
        StopForNews(Now.Date == Player.GetNextContractExpiryWarningDate() && Player.CreatePlayerContractWarnings());
        Player.ProcessUnmanagedClubsPlayerContracts();
        FreeAgentController.Process();
    }

    /// <summary>The squad trains while it has a match to prepare for, but not on the day itself.</summary>
    void Train(int session)
    {
        // Without a next fixture there is no training at all. Only day and month are compared, so
        // the kick-off hour does not matter.
        if (game.GetNextFixture(Managed.ClubID) is { } next && (next.date.Day, next.date.Month) != (Now.Day, Now.Month))
            Training.Process(session);
    }

    void RunMarkets()
    {
        StopForNews(Transfers.Process());
        game.SquadHealthCheck();

        // News of the staff is worth a look, but does not end the press.
        if (Staff.ProcessTransfers())
            game.nextScreen = CLUB_OVERVIEW_SCREEN;
    }

    void SnapshotLeagueFinances()
    {
        // The copy is needed because the loop writes to the schedule it reads. The next date
        // counts from the due date, not from today: one due on 30 June but taken on 2 July falls
        // due again on 30 June.
        foreach (var (leagueID, due) in game.g_LeagueFinanceSchedule.Where(snapshot => snapshot.Value <= Now).ToList())
        {
            game.g_LeagueFinances[leagueID] = League.GetClubsByProfits(leagueID);
            game.g_LeagueFinanceSchedule[leagueID] = due.AddYears(1);
        }
    }

    /// <summary>Each player has his day of the month on which he weighs up how much he is playing.</summary>
    void ReviewMorale()
    {
        const int Cycle = 28;
        const int ExpectationsDay = 20;
        // Days 29 to 31 are nobody's day, and reviews end with the last match date of the country.
        if (Managed.ClubID == 0 || Now.Day > Cycle || Now > game.g_season.Schedule.GetLastMatchDateForCountry(Managed.AssociationID))
            return;

        // The expected games must exist before morale is processed, so a missing table is filled
        // on whatever day it is noticed.
        if (game.g_playersExpectedGames is null || Now.Day == ExpectationsDay)
            Club.CalculateExpectedNumGames(Managed.ClubID);
        // Player 59 leaves a remainder of 3 and is reviewed on the 3rd. Player 56 leaves 0, which
        // only the 28th matches.
        Club.ProcessClubMorale(Managed.ClubID, [.. Club.GetPlayers(Managed.ClubID).Where(id => id % Cycle == Now.Day % Cycle)]);
    }

    void MeetThePress()
    {
        // Called at eleven, so it covers kick-offs from 11:00 up to, but not including, 23:00.
        if (game.GetNextFixture(Managed.ClubID) is { } next && next.date >= Now && next.date < Now.AddHours(12))
            Club.CreatePreviewMatchMessage(next.fixture);
        RandomEvent.SendMediaQuestion(RandomEvent.QuestionType.LowBalance);
        RandomEvent.SendMediaQuestion(RandomEvent.QuestionType.Discipline);
        if (Transfers.GetMidSeasonTransferWindowDate(Now, Managed.AssociationID).Date == Now.Date)
            game.sendUserProgressMessage();
        stop |= Matchday.BuildUpProcess();
    }
}
