using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class Game
{
    /// <summary>
    /// One press of Continue: runs the world hour by hour until something needs the user, and opens the screen that he is to see.
    /// While a match day holds the clock, a press moves the match day on by one step instead.
    /// </summary>
    public IEnumerable<RoutineStep> Continue() => new Press(this).Run();

    /// <summary>For developers: an hour in which only the players' market runs.</summary>
    /// <returns>Whether the market has news for the user.</returns>
    public bool Continue_DebugTransfers(int hourOfDay)
    {
        switch (hourOfDay)
        {
            case 0:
                if (CurrentDate.DayOfYear == 1)
                    Player.RefreshPlayerCachedRatings();
                GameHealthCheck.RunTransfersHealthCheck();
                break;
            case 1 when CurrentDate.Day == 1:
                ProcessMonthsRetirementsAndRespawns(CurrentDate.Month);
                break;
            case 7:
                Player.ProcessUnmanagedClubsPlayerContracts();
                FreeAgentController.Process();
                break;
            case 9:
                return Transfers.Process();
        }

        return false;
    }
}

/// <summary>The day loop, for the length of one press of Continue.</summary>
sealed partial class Press(Game game)
{
    const int MaxSteps = 71;
    const int Noon = 12;
    const int ClocklessHour = 10;

    /// <summary>The hour whose work the step does. After the results of a late match it lies past 23, and has none.</summary>
    int hour;

    /// <summary>The press ends after this step.</summary>
    bool stop;

    DateTime Now => game.CurrentDate;
    ManagedClub Managed => game.managedClub;

    public IEnumerable<RoutineStep> Run()
    {
        var messagesBefore = Managed.messages.Count;
        (game.nextScreen, game.cup, game.competition) = (Game.NoScreen, null, null);
        game.MEDIA_QUESTION_SENT_TODAY = false;

        for (var step = 0; step < MaxSteps; step++)
        {
            if (!game.timeLocked)
                game.CurrentDate = Now.AddHours(1);
            hour = Now.Hour;

            RunMatchday();
            game.sendScheduledMessages();
            if (hour == 0)
                KeepCalendar();

            yield return default;
            ContinentalComp.finishContinentalDraw();
            if (hour == 0)
                Awards.ProcessDatedAwards();

            // At ten the panel keeps the hour before.
            if (hour != ClocklessHour)
                yield return RoutineStep.Clock;
            WorkTheHour();
            if (Managed.ClubID == 0 && Now is { DayOfWeek: DayOfWeek.Saturday, Hour: Noon })
                StopAt(CLUB_OVERVIEW_SCREEN);
            if (game.timeLocked)
                break;

            CompleteBuildingWork();
            if (stop)
                break;
        }

        End(hasNewMessages: Managed.messages.Count > messagesBefore);
    }

    void RunMatchday()
    {
        var before = Now;
        stop = (game.timeLocked || CONST_FIXTURE_HOURS.Contains(hour)) && Matchday.Process();
        if (!stop)
        {
            game.Ports.Navigator.HideBoostBar();
            return;
        }

        switch (game.g_matchday_flowpos)
        {
            case CONST_MATCHDAY_FLOW_POS_OFF:
                (game.nextScreen, game.g_matchday_flowpos) = (CLUB_OVERVIEW_SCREEN, CONST_MATCHDAY_FLOW_POS_FIXTURES);
                break;
            case CONST_MATCHDAY_FLOW_POS_FINISH:
                hour += Math.Min((int)(Now - before).TotalHours, Matchday.MatchHours);
                break;
            case CONST_MATCHDAY_FLOW_POS_BREAKOUT:
                (game.nextScreen, game.g_matchday_flowpos) = (CLUB_OVERVIEW_SCREEN, CONST_MATCHDAY_FLOW_POS_OFF);
                break;
        }
    }

    void CompleteBuildingWork()
    {
        StadiumUpgrades.CompleteDueUpgrade();
        Facilities.CompleteDueUpgrades();
    }

    void StopAt(int screen) => (stop, game.nextScreen) = (true, screen);

    void End(bool hasNewMessages)
    {
        game.Ports.Navigator.Refresh();
        if (game.SaveNextContinue && !game.DEBUG_TOOLS_PROCESSING)
        {
            game.Ports.Saves.SaveData(showAnimation: false);
            game.SaveNextContinue = false;
        }

        // The user has left for the match, whose entry has closed every dialog. One that is due waits for the press after it.
        if (game.ReturningFromMatchday)
            return;

        if (game.nextScreen == CLUB_OVERVIEW_SCREEN && hasNewMessages)
            game.nextScreen = INBOX_SCREEN;
        OpenNextScreen(game.Ports.Navigator);
        if (!IS_BETA)
            OfferOneDialog(game.Ports.Prompts);
    }

    void OpenNextScreen(INavigator navigator)
    {
        switch (game.nextScreen)
        {
            case CUP_DRAW_SCREEN when game.competition is { } competition:
                navigator.ChangeScreen(CUP_DRAW_SCREEN, new ContinentalDrawScreenStackOpts(competition));
                break;
            case CUP_DRAW_SCREEN when game.cup is { } cup:
                navigator.ChangeScreen(CUP_DRAW_SCREEN, new CupDrawScreenStackOpts(cup));
                break;
            case Game.NoScreen when game.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_OFF:
                navigator.ChangeScreen(CLUB_OVERVIEW_SCREEN);
                break;
            case not (Game.NoScreen or CUP_DRAW_SCREEN):
                navigator.ChangeScreen(game.nextScreen);
                break;
        }
    }

    void OfferOneDialog(IPrompts prompts)
    {
        if (game.showLevelUpModalOnContinue)
        {
            game.showLevelUpModalOnContinue = false;
            prompts.Show(new Prompt.LevelUp(game.ManagerLevel));
            game.Ports.Navigator.Refresh();
        }
        else if (game.showRateAppModalOnContinue)
        {
            game.showRateAppModalOnContinue = false;
            if (OperatingSystem.IsAndroid() && !IS_BETA)
                prompts.Show(new Prompt.RateApp());
        }
        else if (game.showFacebookModalOnContinue)
        {
            game.showFacebookModalOnContinue = false;
            if (game.Ports.Settings.GetString(PREFS_FACEBOOK_USER_ID, "0") == "0")
                prompts.Show(new Prompt.SocialConnect());
        }
    }
}
