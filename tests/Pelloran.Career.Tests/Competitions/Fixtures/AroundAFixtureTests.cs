/*
 * Exercises what happens around a match, before kick-off in PreFixture and after the whistle in
 * PostFixture, without running a match engine. The constructor adds two equal clubs of 22 players,
 * and Played or WithResult then writes a score and player lines straight into a fixture. After
 * that a test calls PostFixture and reads the effects from shared career state such as bans,
 * injuries, morale, money, messages and the season log. Tests that depend on the order of matches
 * use Scheduled, which also enters the fixture in the season's schedule.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class AroundAFixtureTests : HandMadeClubs
{
    readonly int home;
    readonly int away;
    readonly Reminders reminders;

    public AroundAFixtureTests()
        : this(new Reminders())
    {
    }

    /// <summary>
    /// Takes the recorder as a parameter because a base constructor call cannot read instance
    /// fields. The same Reminders object thus reaches both the career's ports and the field that
    /// the tests inspect.
    /// </summary>
    AroundAFixtureTests(Reminders reminders)
        : base(new CareerPorts { Notifications = reminders }) =>
        (home, away, this.reminders) = (AddClub(70, size: 22), AddClub(70, size: 22), reminders);

    Fixture Played(int homeGoals, int awayGoals, int type = CONST_COMPETITION_TYPE_LEAGUE) =>
        WithResult(NewFixture(home, away, type), homeGoals, awayGoals);

    /// <summary>
    /// InitPreMatch comes first because the sides it prepares are filled in right after it. Slot n
    /// of each side goes to the club's player n with a mark of 6, so a test can find a player's
    /// line by his number. Slots from Team.NumStarters on stay untouched unless a test fills them.
    /// </summary>
    static Fixture WithResult(Fixture fixture, int homeGoals, int awayGoals)
    {
        fixture.InitPreMatch();
        (fixture.score, fixture.isPlayed, fixture.attendance) = ([homeGoals, awayGoals], true, 10_000);
        foreach (var side in fixture.fixtureClubs)
        {
            for (var slot = 0; slot < Team.NumStarters; slot++)
                side.playerData[slot].Update(PlayerOf(side.clubId, slot), 0, 90, performance: 6);
        }

        return fixture;
    }

    [Fact]
    public void A_fixture_reads_its_sides_shoot_out_and_goals_by_side()
    {
        var fixture = NewFixture(home, away, CONST_COMPETITION_TYPE_CUP);
        Assert.Equal((home, away), (fixture.clubid(Fixture.Home), fixture.clubid(Fixture.Away)));
        // Club id 0 stands for no club here, so it must not match a fixture whose two places are
        // filled.
        Assert.Equal([true, true, false], new[] { home, away, 0 }.Select(club => Fixture.IsFixtureForClub(fixture, club)));
        // Without a shoot-out both penalty scores read -1, not 0, which keeps "none held" apart
        // from a shoot-out without a goal.
        Assert.Equal(((sbyte)-1, (sbyte)-1, (short)-1), (fixture.homePenalty, fixture.awayPenalty, fixture.awayPenalties));

        fixture.penalty = [5, 4];
        Assert.Equal(((sbyte)5, (sbyte)4, (short)5), (fixture.homePenalty, fixture.awayPenalty, fixture.homePenalties));

        fixture.InitPreMatch();
        // addGoal returns the goal's index in the list. The away goal added through the other
        // overload takes index 1, so the third goal returns 2.
        Assert.Equal(0, fixture.addGoal(PlayerOf(home, 9), 12, CONST_GOALTYPE_OPENPLAY));
        fixture.addGoal(new Goal(PlayerOf(away, 9), 80, CONST_GOALTYPE_PENALTY));
        Assert.Equal(2, fixture.addGoal(PlayerOf(home, 9), 90, CONST_GOALTYPE_OPENPLAY));
        Assert.Equal([12, 80, 90], fixture.goal.Select(goal => goal.time));
    }

    [Fact]
    public void Preparing_a_fixture_again_changes_nothing_and_a_ban_is_served_once()
    {
        var (fixture, banned) = (NewFixture(home, away), PlayerOf(home, 8));
        (Bans[banned], Bans[PlayerOf(away, 8)]) = (1, 3);
        Career.Random.SetSeed(77);

        fixture.PreFixture(Now);
        var (crowd, lineup) = (fixture.attendance, Career.g_tm[Fixture.Home].lineup.ToArray());
        // The second call must neither redraw the crowd nor pick another line-up. The generator
        // still reads 77 after both calls, so preparing a match does not disturb later draws
        // either.
        fixture.PreFixture(Now);

        Assert.Equal((crowd, 77), (fixture.attendance, Career.Random.GetSeed()));
        Assert.Equal(lineup, Career.g_tm[Fixture.Home].lineup);
        Assert.DoesNotContain(banned, lineup);

        WithResult(fixture, 0, 0).PostFixture(Now);
        // One match takes one off each ban although PreFixture ran twice. The ban of 1 reaches
        // zero and its entry disappears, while the ban of 3 becomes 2.
        Assert.Equal(new() { [PlayerOf(away, 8)] = 2 }, Bans);
    }

    [Fact]
    public void Any_fixture_opens_a_spell_at_the_users_club_when_his_record_has_none_and_leaves_one_he_has()
    {
        var other = AddClub(70, size: 22);
        Manage(other);
        // Clearing the history leaves a managed club without a spell. The next fixture is between
        // two other clubs, which shows that the repair does not depend on the user's club playing.
        Career.ManagedProfile.CareerHistory.Clear();

        NewFixture(home, away).PreFixture(Now);
        Assert.Equal(Now, Career.ManagedProfile.CareerHistory[other].StartDate);

        // A spell that has already ended still counts as a record: the fixture a week later must
        // neither reopen it nor move its start.
        Career.ManagedProfile.CareerHistory[other].EndDate = Now;
        NewFixture(other, away).PreFixture(Now.AddDays(7));
        Assert.Equal((Now, Now), (Career.ManagedProfile.CareerHistory[other].StartDate, Career.ManagedProfile.CareerHistory[other].EndDate));
    }

    [Theory]
    [InlineData(CONST_COMPETITION_TYPE_LEAGUE, 17_950, 20_550, false)]
    [InlineData(CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, 500, 600, true)]
    [InlineData(CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF, 500, 600, true)]
    [InlineData(CONST_COMPETITION_TYPE_FRIENDLY, 3_900, 5_700, false)]
    [InlineData(CONST_COMPETITION_TYPE_CUP, 500, 1_000, true)]
    public void The_crowd_suits_the_competition_and_fits_the_ground(int type, int least, int most, bool keepsVenue)
    {
        var fixture = NewFixture(home, away, type);
        // A ground of 1,000 tells the two cases apart. Play-offs and cup ties keep stadium 50 and
        // cannot draw more than 1,000, while league matches and friendlies are moved to the home
        // club's own stadium and exceed that figure.
        Career.g_StadiumData[fixture.stadiumid = 50] = new() { Size = 1_000 };

        fixture.PreFixture(Now);

        Assert.InRange(fixture.attendance, least, most);
        Assert.Equal(keepsVenue ? 50 : Club.GetStadiumDataID(home), fixture.stadiumid);
    }

    /// <summary>
    /// Starting from a ban of 5, a straight red in the league sets 3 and a red after two yellows
    /// sets 1; the old ban is replaced, not added to. A friendly leaves 5, so it neither gives a
    /// ban nor serves one.
    /// </summary>
    [Theory]
    [InlineData(CONST_COMPETITION_TYPE_LEAGUE, 0, 3)]
    [InlineData(CONST_COMPETITION_TYPE_LEAGUE, 2, 1)]
    [InlineData(CONST_COMPETITION_TYPE_FRIENDLY, 0, 5)]
    public void A_red_card_replaces_any_ban_except_in_a_friendly(int type, int yellows, int ban)
    {
        var (fixture, player) = (Played(0, 0, type), PlayerOf(away, 3));
        Bans[player] = 5;
        for (var card = 1; card <= yellows; card++)
            fixture.addYellow(player, card);
        fixture.addRed(player, 2);

        fixture.PostFixture(Now);

        Assert.Equal(ban, Bans[player]);
    }

    [Fact]
    public void Injuries_are_followed_only_in_the_users_country()
    {
        var managed = Manage(home);
        // Putting the away club in another country leaves two otherwise equal injuries, of which
        // only the one in the user's country may be recorded. The length of 20 is counted in days
        // from the match.
        Career.g_ClubData[away].AssociationID = Country + 1;
        var fixture = Played(0, 0, CONST_COMPETITION_TYPE_FRIENDLY);
        fixture.addInjury(PlayerOf(home, 4), 30, length: 20, type: 1);
        fixture.addInjury(PlayerOf(away, 4), 40, length: 20, type: 1);

        fixture.PostFixture(Now);

        Assert.Equal([PlayerOf(home, 4)], Career.g_injuredPlayers.InjuryStart.Keys);
        Assert.Equal(Now.AddDays(20), Player.getInjuryReturnDate(PlayerOf(home, 4)));
        Assert.InRange(managed.PlayerStatus[PlayerOf(home, 4)].fitness, 0, 99);
    }

    /// <summary>
    /// The expected balance is written as a sum to show its parts. A home league match gives
    /// 128,000 + 5,000 + 77,000 - 46,000 = 164,000, and a friendly lacks the 5,000 of television
    /// money. Away from home only that 5,000 comes in. When PostFixture is given a time three hours
    /// before Now, nothing is booked.
    /// </summary>
    [Theory]
    [InlineData(true, CONST_COMPETITION_TYPE_LEAGUE, 0, 128_000, 128_000 + 5_000 + 77_000 - 46_000)]
    [InlineData(true, CONST_COMPETITION_TYPE_FRIENDLY, 0, 128_000, 128_000 + 77_000 - 46_000)]
    [InlineData(false, CONST_COMPETITION_TYPE_LEAGUE, 0, 0, 5_000)]
    [InlineData(true, CONST_COMPETITION_TYPE_LEAGUE, 3, 0, 0)]
    public void The_users_club_books_its_match_day_money(bool atHome, int type, int hoursLate, double gate, double balance)
    {
        var managed = Manage(atHome ? home : away);
        (managed.TicketPrice, managed.TvMoney) = (10, 5_000);

        Played(0, 0, type).PostFixture(Now.AddHours(-hoursLate));

        Assert.Equal(gate, managed.CurrentSheet.GateReceipts, precision: 3);
        Assert.Equal(balance, managed.Balance, precision: 3);
        // The sheet's income less its outgoings must equal the balance, so an amount booked in one
        // place only would show up here.
        Assert.Equal(balance, managed.CurrentSheet.TotalIncome - managed.CurrentSheet.TotalOutgoings, precision: 3);
    }

    /// <summary>
    /// A mark of 8 brings morale to 6 from either 4 or 5, a mark of 7 leaves it at 5, and a mark of
    /// 4 lowers 5 to 4. A red card outweighs the mark: even a 9 ends at 3. Board confidence reads
    /// 60 in each row.
    /// </summary>
    [Theory]
    [InlineData(8, 4, false, 6)]
    [InlineData(8, 5, false, 6)]
    [InlineData(9, 5, true, 3)]
    [InlineData(7, 4, false, 5)]
    [InlineData(7, 5, false, 5)]
    [InlineData(4, 5, false, 4)]
    public void After_a_draw_morale_follows_a_players_own_match(int mark, int before, bool sentOff, int after)
    {
        var status = Manage(home).PlayerStatus[PlayerOf(home, 5)];
        var fixture = Played(1, 1);
        (status.morale, fixture.tm1[5].performance) = (before, mark);
        if (sentOff)
            fixture.addRed(PlayerOf(home, 5), 80);

        fixture.PostFixture(Now);

        Assert.Equal((after, 60), (status.morale, Career.g_boardConfidencePercentage));
    }

    [Fact]
    public void A_big_win_lifts_a_fringe_player_who_played_and_may_sour_a_leading_one_left_out()
    {
        // Ratings fall with the slot, so the fifteen best are the first fifteen.
        var club = AddClub(Enumerable.Range(0, 22).Select(n => (UsualPositions[n % UsualPositions.Length], 80 - n)));
        var (fringe, leftOut, outsider) = (PlayerOf(club, 20), PlayerOf(club, 12), PlayerOf(club, 18));
        // Fifteen games is the count from which IsBigMatch accepts a match between close rivals,
        // as its own theory below shows.
        Table.GamesPld[Table.ClubID.IndexOf(club)] = 15;
        var status = Manage(club).PlayerStatus;
        // The left-out player's reaction is drawn at random, so one match proves nothing. Morale
        // goes back to 5 before each of the 24 matches, and the set gathers the different
        // outcomes; both 4 and 5 must turn up.
        HashSet<int> leftOutMorale = [];
        Career.Random.SetSeed(1);

        for (var match = 0; match < 24; match++)
        {
            (status[fringe].morale, status[leftOut].morale, status[outsider].morale) = (5, 5, 5);
            var fixture = WithResult(NewFixture(club, away), 1, 0);
            // The fringe player, twenty-first by rating, takes the first substitute's slot. The
            // outsider is also beyond the best fifteen but does not play, and his morale must stay
            // at 5.
            fixture.tm1[Team.NumStarters].Update(fringe, 70, 90, performance: 6);

            fixture.PostFixture(Now);

            Assert.Equal((6, 5), (status[fringe].morale, status[outsider].morale));
            leftOutMorale.Add(status[leftOut].morale);
        }

        Assert.Equal([4, 5], leftOutMorale.Order());
    }

    [Fact]
    public void The_low_fitness_message_names_the_tired_players_who_were_not_hurt()
    {
        Messages.Enable();
        var status = Manage(home).PlayerStatus;
        // The limit lies between 64 and 65: the player on 64 is named and the one on 65 is not.
        // The player on 40 is left out because he was injured in this match. For the second match
        // both low values are raised to 65, so no second message may follow.
        var (tired, hurt, fit) = (PlayerOf(home, 2), PlayerOf(home, 3), PlayerOf(home, 4));
        (status[tired].fitness, status[hurt].fitness, status[fit].fitness) = (64, 40, 65);
        var fixture = Played(0, 0);
        fixture.addInjury(hurt, 30, length: 5, type: 1);

        fixture.PostFixture(Now);
        (status[tired].fitness, status[hurt].fitness) = (65, 65);
        Played(0, 0).PostFixture(Now);

        var sent = Assert.Single(Career.managedClub.messages, message => message.Type == CONST_MESSAGE_PLAYERS_LOW_FITNESS);
        Assert.Equal([tired], sent.Params.GetInts(0));
    }

    [Fact]
    public void The_first_friendly_and_a_fourth_game_in_the_league_move_the_device_reminders_on()
    {
        Manage(home);
        var friendly = Scheduled(home, away, CONST_COMPETITION_TYPE_FRIENDLY);
        // The user's club is the away side in these matches, after being at home in the friendly,
        // so the reminders must follow it on either side.
        Fixture[] league = [.. Enumerable.Range(0, 4).Select(_ => Scheduled(away, home, CONST_COMPETITION_TYPE_LEAGUE))];

        WithResult(friendly, 2, 0).PostFixture(friendly.Time);
        // Copied, because the loop below clears the same log before each match.
        var afterFriendly = reminders.Log.ToList();
        List<string> afterLeague = [];
        foreach (var match in league)
        {
            reminders.Log.Clear();
            WithResult(match, 0, 0).PostFixture(match.Time);
            afterLeague.Add(string.Join(", ", reminders.Log));
        }

        Assert.Equal(
            [
                "cancel 201", "cancel 301",
                "302 in 6h: The transfer window is open. There is still time to strengthen your squad!",
                $"202 in 12h: The friendly against {Club.GetName(away)} is behind you, and the league season is next. Is your team ready?",
            ],
            afterFriendly);
        // The fourth game of the season, whatever the competition of the others.
        Assert.Equal(["", "", "cancel 202", ""], afterLeague);
    }

    [Fact]
    public void An_unplayed_fixture_of_the_users_is_booked_as_a_win()
    {
        Manage(away);
        var fixture = NewFixture(home, away);

        // The fixture goes in without a score. The user's club is the away side, so the booked win
        // reads 0-5, and board confidence rises above the 60 that a draw leaves.
        fixture.PostFixture(Now);

        Assert.Equal((0, 5, true), (fixture.homeScore, fixture.awayScore, fixture.isPlayed));
        Assert.InRange(Career.g_boardConfidencePercentage, 61, 70);
    }

    /// <summary>
    /// Each draw is worth a point, so five draws against none make a gap of five. A match is big at
    /// 15 games and a gap of 5, but not at 14 games or a gap of 6.
    /// </summary>
    [Theory]
    [InlineData(14, 5, false)]
    [InlineData(15, 5, true)]
    [InlineData(15, 6, false)]
    public void A_league_match_is_big_between_close_rivals_later_in_the_season(int played, int pointsGap, bool isBig)
    {
        (Table.GamesPld[0], Table.GamesDrawn[1]) = (played, pointsGap);

        Assert.Equal(isBig, Fixture.IsBigMatch(NewFixture(home, away)));
    }

    /// <summary>
    /// Two semi-finals, a final without clubs and a relegation tie are played in schedule order.
    /// The first semi-final ends 2-2, and away goes through on its away goal; third beats fourth
    /// 3-1 on aggregate. Those second legs must be processed before the final, since they fill its
    /// places and set its stadium. The final ends 1-1 and third wins the shoot-out 4-3. In the
    /// relegation tie home loses 0-1 on aggregate.
    /// </summary>
    [Fact]
    public void Play_offs_carry_scores_fill_the_final_and_name_who_goes_up_and_down()
    {
        var (third, fourth) = (AddClub(), AddClub());
        var league = Career.g_LeagueData[LeagueID];
        (league.NumPromoted, league.NumRelegated, league.SeasonOneStart, league.SeasonOneEnd) = (3, 3, 7, 5);
        Career.g_association[Country].CurrentSeason = "2019/2020";
        const int Up = CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, Down = CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF;
        (Fixture Fixture, int HomeGoals, int AwayGoals)[] matches =
        [
            (Scheduled(home, away, Up), 2, 1), (Scheduled(third, fourth, Up), 3, 0),
            (Scheduled(away, home, Up), 1, 0), (Scheduled(fourth, third, Up), 1, 0),
            (Scheduled(0, 0, Up), 1, 1),
            (Scheduled(home, fourth, Down), 0, 1), (Scheduled(fourth, home, Down), 0, 0),
        ];
        var final = matches[4].Fixture;
        final.setPenalties(3, 4);
        List<bool> needsWinner = [];

        foreach (var (fixture, homeGoals, awayGoals) in matches)
        {
            Career.CurrentDate = fixture.Time;
            // Read before the result goes in: first legs may end level, while second legs and the
            // final need a winner.
            needsWinner.Add(FixtureHelperFactory.GetFixtureHelper(fixture).GoesToPenaltiesIfTied());
            WithResult(fixture, homeGoals, awayGoals).PostFixture(Now);
        }

        var log = Career.g_association_seasonlog[Country][^1].Leagues[0];
        Assert.Equal([false, false, true, true, true, false, true], needsWinner);
        Assert.Equal((away, third, Club.GetStadiumDataID(away)), (final.homeClubId, final.awayClubId, final.stadiumid));
        Assert.Equal((third, home), (log.PromotedClubs[2], log.RelegatedClubs[0]));
    }

    /// <summary>
    /// Dates each fixture by the number of sets already in the schedule, so that matches fall on
    /// successive days in the order of creation. Building them in another order would change which
    /// leg comes first.
    /// </summary>
    Fixture Scheduled(int homeClub, int awayClub, int type)
    {
        var fixture = NewFixture(homeClub, awayClub, type);
        fixture.Time = Now.AddDays(Career.g_season.Schedule.schedule.Count);
        Career.g_season.Schedule.schedule.Add(new() { Date = fixture.Time, Fixtures = [fixture] });
        return fixture;
    }

    /// <summary>
    /// Writes each call as a line of text, in order, so that a test can compare kind, delay and
    /// wording in one assertion.
    /// </summary>
    sealed class Reminders : INotifications
    {
        public List<string> Log { get; } = [];

        public void ScheduleNotification(TimeSpan delay, string text, int type) => Log.Add($"{type} in {delay.TotalHours}h: {text}");

        public void CancelScheduledNotificationsByType(int type) => Log.Add($"cancel {type}");

        public void ScheduleNextMatchReminders(string clubName, string opponentName) => Log.Add("next match");
    }
}
