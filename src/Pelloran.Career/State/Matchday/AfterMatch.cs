using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What the user's result means for him.
public static partial class Matchday
{
    public enum MatchResult
    {
        Win,
        Lose,
        Draw,
    }

    /// <summary>Books the user's match, which has its result, and shows its report.</summary>
    public static void ProcessAfterMatchDay()
    {
        var match = UsersMatch;
        Career.PostFixture(match, Career.CurrentDate, replay: false);

        // The career draws on as it would have at kick-off, however the match went.
        Career.Random.SetSeed(Career.g_matchday_saveseed);
        Career.matchdayBoost = null;
        Position = CONST_MATCHDAY_FLOW_POS_BRINGUPTODATE;
        Navigator.ChangeScreen(MATCH_REPORT_SCREEEN, new MatchReportScreenStackOpts(match));
        Navigator.ClearStack();
        Navigator.HideLoadingPanel();
        if (!Career.Ports.Settings.HasKey(PREFS_ANALYTICS_MATCH_COMPLETE))
            Career.Ports.Settings.SetInt(PREFS_ANALYTICS_MATCH_COMPLETE, 1);

        var result = UsersResult(match);
        if (result == MatchResult.Win)
        {
            Career.AddManagerPoints(CONST_MANAGER_REWARD_WIN_MATCH, showToast: true);
            Helpers.updateManagerPoints();
        }

        if (!match.IsFriendly)
            UpdateManagerProfile(UsersClub, match.OpponentOf(UsersClub), result);
        Career.Ports.Analytics.LogAndTrack(result switch
        {
            MatchResult.Win => "matchwin",
            MatchResult.Lose => "matchlose",
            _ => "matchdraw",
        });
        RequestDialogs(result);
    }

    /// <summary>Adds a competitive result to the manager's record and to the club's runs.</summary>
    public static void UpdateManagerProfile(int usersClubID, int oppClubID, MatchResult result)
    {
        var opposition = Club.GetAverageRating(oppClubID);
        var wasFavourite = Club.GetAverageRating(usersClubID) > opposition;
        var (season, club) = (Career.ManagedProfile.CurrentSeason, Club.Of(usersClubID));
        season.gamesPlayed++;
        switch (result)
        {
            case MatchResult.Win:
                season.wins++;
                season.gamePoints += (wasFavourite ? 1.13 : 1.45) * opposition;
                break;
            case MatchResult.Draw:
                season.draws++;
                season.gamePoints += (wasFavourite ? 0.95 : 1.15) * opposition;
                break;
            default:
                season.loses++;
                season.gamePoints += (wasFavourite ? 0.7 : 0.725) * opposition;
                break;
        }

        club.winTally = result == MatchResult.Win ? club.winTally + 1 : 0;
        club.unbeatenTally = result == MatchResult.Lose ? 0 : club.unbeatenTally + 1;
    }

    /// <summary>Puts the user's result into the inbox, once, with the board's word on an upset.</summary>
    /// <param name="fixturetime">When given, a match more than a fortnight old is no longer news.</param>
    public static void AddFixtureClubMessages(Fixture fixture, DateTime? fixturetime = null)
    {
        const int DaysOfNews = 14;
        var isStale = (Career.CurrentDate - fixturetime)?.Days > DaysOfNews;
        if (isStale || Career.managedClub.messages.Exists(message => Reports(message, fixture)))
            return;

        var (aggregateHome, aggregateAway) = (0, 0);
        var isContinental = fixture.competitiontype == CONST_COMPETITION_TYPE_CONTINENTAL;
        if (isContinental && EngineQuick.IsContinentalSecondLeg(fixture).firstLegFix is { } first)
            (aggregateHome, aggregateAway) = (first.awayScore + fixture.homeScore, first.homeScore + fixture.awayScore);

        Messages.Add(
            CONST_MESSAGE_TYPE_MATCH_RESULT_IN,
            fixture.homeClubId, fixture.awayClubId, fixture.homeScore, fixture.awayScore, fixture.homePenalties, fixture.awayPenalties,
            fixture.competitiontype, fixture.competitionid, fixture.attendance, fixture, aggregateHome, aggregateAway);
        if (fixture.competitiontype == CONST_COMPETITION_TYPE_LEAGUE)
            ReportUpset(fixture);
    }

    /// <summary>"w", "l" or "d" for the side, or "wp" or "lp" when a shoot-out decided.</summary>
    public static string GetMatchOutcome(int homeScore, int awayScore, int homePenScore, int awayPenScore, int homeAway)
    {
        var isHome = homeAway == Fixture.Home;
        return homeScore != awayScore ? (homeScore > awayScore == isHome ? "w" : "l")
            : homePenScore > 0 || awayPenScore > 0 ? (homePenScore > awayPenScore == isHome ? "wp" : "lp")
            : "d";
    }

    /// <summary>Packs a club's winning and unbeaten runs into one 16-bit word for the save file, a byte each from the lowest.</summary>
    public static short EncodeWinningAndUnbeatenStreak(int winning, int unbeaten) => (short)((winning & 0xFF) | ((unbeaten & 0xFF) << 8));

    public static (int Winning, int Unbeaten) DecodeWinningStreakAndUnbeatenStreak(int encoded) => (encoded & 0xFF, (encoded >> 8) & 0xFF);

    /// <summary>A match that went to penalties is a draw.</summary>
    static MatchResult UsersResult(Fixture match)
    {
        var side = match.SideOf(UsersClub);
        return (match.score[side] - match.score[1 - side]) switch
        {
            > 0 => MatchResult.Win,
            < 0 => MatchResult.Lose,
            _ => MatchResult.Draw,
        };
    }

    /// <summary>Asks for a rating after a win, once enough matches have gone by; otherwise now and then for a social account.</summary>
    static void RequestDialogs(MatchResult result)
    {
        var settings = Career.Ports.Settings;
        var countdown = Math.Max(0, settings.GetInt(RATE_REMIND_LIMIT_KEY, fallback: RATE_REMIND_LIMIT + 1) - 1);
        settings.SetInt(RATE_REMIND_LIMIT_KEY, countdown);
        if (result == MatchResult.Win)
        {
            if (!settings.HasKey(RATE_DONT_SHOW_STATUS_KEY_1))
                settings.SetInt(RATE_DONT_SHOW_STATUS_KEY_1, 0);
            Career.showRateAppModalOnContinue = countdown == 0 && settings.GetInt(RATE_DONT_SHOW_STATUS_KEY_1) == 0;
        }
        if (Career.showRateAppModalOnContinue)
            return;

        var (draw, games) = (Career.Ports.Chance.Next(3), Career.ManagedProfile.GetGamesPlayedCurrentClub());
        Career.showFacebookModalOnContinue |= games % 10 == 0 || (draw == 0 && games <= 1);
    }

    static bool Reports(Message message, Fixture fixture) => message.Type == CONST_MESSAGE_TYPE_MATCH_RESULT_IN
        && (message.Params.GetInt(0), message.Params.GetInt(1), message.Params.GetInt(2), message.Params.GetInt(3))
        == (fixture.homeClubId, fixture.awayClubId, fixture.homeScore, fixture.awayScore);

    static void ReportUpset(Fixture fixture)
    {
        const int UpsetGap = 8;
        var placesAbove = Club.GetLeaguePosition(fixture.OpponentOf(UsersClub)) - Club.GetLeaguePosition(UsersClub);
        int? verdict = (placesAbove, UsersResult(fixture)) switch
        {
            ( >= UpsetGap, MatchResult.Lose) => CONST_MESSAGE_TYPE_BOARD_UNHAPPY_WITH_RESULT,
            ( <= -UpsetGap, MatchResult.Win) => CONST_MESSAGE_TYPE_BOARD_HAPPY_WITH_RESULT,
            _ => null,
        };
        if (verdict is { } type)
            Messages.Add(type, fixture.homeClubId, fixture.awayClubId);
    }
}
