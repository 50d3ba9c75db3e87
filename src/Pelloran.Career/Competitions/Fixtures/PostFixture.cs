/*
 * Settles a finished match through PostFixture, which runs in a fixed order: closing the user's
 * own match, injuries and bans, the money and mood of the user's club, player statistics, and last
 * the competition. Two conditions steer it: whether the user's club took part, and whether the
 * result still counts as news. The steps work directly on this fixture's fields and on the shared
 * game state. The squad that CloseUsersMatch returns feeds the injury, ban and morale steps.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The bookkeeping of a played fixture.
public sealed partial class Fixture
{
    // The types of the device's reminders.
    internal const int FirstFriendlyReminder = 201;
    const int SeasonStartReminder = 202;
    const int FirstWindowReminder = 301;
    const int SecondWindowReminder = 302;

    /// <summary>A fixture of the user's that is settled later than this is only recorded: it brings no money, mood or news.</summary>
    static readonly TimeSpan NewsWindow = TimeSpan.FromMinutes(180);

    /// <summary>Carries a recorded result over to the players, the user's club and the competition, and marks the fixture played.</summary>
    /// <param name="replay">Leaves out what the match means to the user's club.</param>
    public void PostFixture(DateTime fixturetime, bool replay = false)
    {
        var userSide = UserSide;
        var isNews = userSide is not null && !replay && IsRecent(fixturetime);
        List<int> usersSquad = [];
        // Depends only on the user's club taking part, so it also runs on a replay and for an old
        // match.
        if (userSide is { } side)
            usersSquad = CloseUsersMatch(side, fixturetime);

        RegisterInjuries(fixturetime, isNews, usersSquad);
        if (!IsFriendly)
        {
            // Old bans are served before new ones are imposed; the other way round, a player sent
            // off here would have this very match struck off his new ban.
            ServeBans();
            ImposeBans(isNews, usersSquad);
        }

        if (isNews)
            SettleUsersMatch(SideOf(Game.GetCurrentUserClubID()), usersSquad);

        PlayerCareerStats.RecordAllPlayerStats(this);
        // Must precede AdvanceCompetition: the play-off steps tell the stage reached from the
        // fixtures still unplayed, so this one may no longer count among them.
        isPlayed = true;
        AdvanceCompetition(fixturetime, replay);
        if (!replay && userSide is not null)
            RandomEvent.ClearOldMessages();
    }

    /// <summary>
    /// A match of 15:00 is news at 17:59 but not at 18:00; a time still ahead gives a negative span
    /// and counts as recent.
    /// </summary>
    internal static bool IsRecent(DateTime fixturetime) => Game.instance.CurrentDate - fixturetime < NewsWindow;

    /// <returns>The user's squad on the day of the match.</returns>
    List<int> CloseUsersMatch(int side, DateTime fixturetime)
    {
        var club = Game.instance.managedClub;
        var squad = Club.GetPlayers(club.ClubID, fixturetime).GetPlayersAsList();
        // A user's fixture that arrives without the played flag gets even possession and a 5-0 win
        // for the user's side, so a real result needs the flag set before PostFixture is called.
        if (!isPlayed)
        {
            setPosession(50, 50);
            AwardWalkover(side);
        }

        UpdateReminders(club.ClubID);
        // The date only moves forward, so settling an older match late leaves it alone.
        if (fixturetime > club.LatestFixturePlayedDate)
            club.LatestFixturePlayedDate = fixturetime;
        Messages.DeleteWhere(message => message.Type == CONST_MESSAGE_SCOUT_NEXT_OPPOSITION);
        ReportTiredPlayers(side);
        return squad;
    }

    void SettleUsersMatch(int side, List<int> squad)
    {
        var game = Game.instance;
        BookMatchdayIncome(game.managedClub, isHome: side == Home);

        // Goals alone decide: a tie won on penalties counts as a draw here and leaves the board's
        // confidence unmoved.
        var outcome = Math.Sign(score[side] - score[1 - side]);
        var swing = outcome == 0 ? 0 : outcome * game.Random.GetRand(1, 10);
        // Held within 0 to 100: at 96, a win worth 7 gives 100, not 103.
        game.g_boardConfidencePercentage = Math.Clamp(game.g_boardConfidencePercentage + swing, 0, 100);
        if (!IsFriendly)
            MoveMorale(side, outcome, squad);
    }

    void UpdateReminders(int clubid)
    {
        var reminders = Game.instance.Ports.Notifications;
        var gamesPlayed = Club.GetNumberOfGamesPlayedThisSeason(clubid);
        if (competitiontype == CONST_COMPETITION_TYPE_LEAGUE && gamesPlayed == 4)
            reminders.CancelScheduledNotificationsByType(SeasonStartReminder);
        if (!IsFriendly)
            return;

        if (gamesPlayed == 1)
        {
            reminders.CancelScheduledNotificationsByType(FirstFriendlyReminder);
            reminders.CancelScheduledNotificationsByType(FirstWindowReminder);
            var text = Translation.GetText("push-notification-transfer-window-open-2");
            reminders.ScheduleNotification(TimeSpan.FromHours(6), text, SecondWindowReminder);
        }

        // The search starts an hour after this kick-off, which keeps this friendly out of it. A
        // league match found next makes this the last friendly before the league; with nothing
        // found, no reminder is set.
        var next = Club.FixturesOf(clubid, Time.AddHours(1), DateTime.MaxValue, playedOnly: false).FirstOrDefault();
        if (next?.CompetitionType == CONST_COMPETITION_TYPE_LEAGUE)
        {
            var text = Translation.GetText("push-notification-season-start", ("Club Name", Club.GetName(OpponentOf(clubid))));
            reminders.ScheduleNotification(TimeSpan.FromHours(12), text, SeasonStartReminder);
        }
    }

    void BookMatchdayIncome(ManagedClub club, bool isHome)
    {
        const double SponsorShare = 0.56;
        const double OtherShare = 0.05;
        // Without a current balance sheet nothing is booked, and the balance stays as it is too.
        if (club.BalanceSheet.ElementAtOrDefault(club.CurrentBalanceSheet) is not { } sheet)
            return;

        var boost = StadiumBoosts.Current;
        var isLeague = competitiontype == CONST_COMPETITION_TYPE_LEAGUE;
        // Zero away from home, which also brings spend, and with it sponsors, merchandise, other
        // income and upkeep, to zero.
        var homeCrowd = isHome ? attendance : 0;
        var spend = (double)club.TicketPrice * homeCrowd;
        // Season-ticket holders are taken off the gate only. At 30 percent, a crowd of 20,000
        // leaves 20,000 - 30 * 200 = 14,000 paying, while spend still counts all 20,000.
        var payingAtGate = homeCrowd - Economy.SeasonTicketPercent * (homeCrowd / 100);

        // A cup tie pays half the takings at the home club's price, whether the user is at home or
        // away; other matches outside the continental competition pay only at home.
        var gate = competitiontype switch
        {
            CONST_COMPETITION_TYPE_CUP => attendance * Economy.CalcClubTicketPrice(homeClubId) * 0.5,
            CONST_COMPETITION_TYPE_CONTINENTAL => 0,
            _ => boost.CorporateHospitality * Economy.TurnstileFactor * ((float)club.TicketPrice * payingAtGate),
        };
        // Does not depend on the crowd, so an away league match earns it too.
        var television = isLeague ? boost.GlobalBranding * (boost.ClubChannel * club.TvMoney) : 0;
        var sponsors = SponsorShare * spend * boost.Franchising * (isLeague ? (double)boost.ClubChannel * boost.GlobalBranding : 1);
        var merchandise = Economy.MerchandiseShare * spend * boost.Franchising * boost.CorporateHospitality * boost.AdvancedHospitality;
        var other = OtherShare * spend * boost.CorporateHospitality * boost.AdvancedHospitality;
        // A better groundsman lowers the cost: a boost of 1.1 gives a factor of 1.0 - 0.1 = 0.9,
        // and a boost of 1 leaves it whole.
        var upkeep = 2 * (Economy.GroundCostShare * spend * Facilities.GetFacilityBoost(CONST_FACILITY_STADIUM_AWAY_DAYS))
            * (1.0 - (Facilities.GetFacilityBoost(CONST_FACILITY_STADIUM_GROUNDSMAN) - 1));

        sheet.GateReceipts += gate;
        sheet.TVRevenue += television;
        sheet.Sponsor += sponsors;
        sheet.Merchandise += merchandise;
        sheet.OtherIncome += other;
        sheet.GroundMaintenance += upkeep;
        // Upkeep is stored on the sheet as a positive cost and subtracted only here; a new kind of
        // income or cost has to go into both the sheet and this sum.
        club.Balance += gate + television + sponsors + merchandise + other - upkeep;
    }

    void AdvanceCompetition(DateTime fixturetime, bool replay)
    {
        // League matches and friendlies match no case, as they have no next round to fill.
        switch (competitiontype)
        {
            case CONST_COMPETITION_TYPE_CUP:
                Cup.PostFixture(this, fixturetime, replay);
                break;
            case CONST_COMPETITION_TYPE_CONTINENTAL:
                ContinentalComp.PostFixture(this);
                break;
            case CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF:
                AdvancePromotionPlayoff();
                break;
            case CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF:
                AdvanceRelegationPlayoff();
                break;
        }
    }
}
