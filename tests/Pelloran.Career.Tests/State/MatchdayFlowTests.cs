/*
 * Plays match days of a started career one press at a time and checks the screen, clock, saves,
 * prompts and records that each step leaves behind. Several tests call ReachTeamSelection to stop
 * before the user's match, alter the line-up, bans or settings there, and then go on with Press or
 * PlayUntil. A match watched on the 2D pitch is entered from the preview, played as a session and
 * handed back to the career. Since all steps of a test act on the same live career, the order of
 * changes and presses is part of what is tested.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class MatchdayFlowTests : StartedCareer
{
    [Fact]
    public void Each_press_takes_the_match_day_one_screen_on_while_the_clock_stands()
    {
        // Stops as soon as a next fixture is set, which is the starting point for the screens
        // below. The clock and the save count are noted here because both must hold still through
        // four presses.
        PlayUntil(() => Career.g_matchday_nextfix is not null);
        var (kickOff, saves) = (Career.CurrentDate, Saves);
        int[] screens = [MATCHDAY_RESULTS_SCREEN, TACTICS_SCREEN, MATCH_PREVIEW_SCREEEN, MATCH_REPORT_SCREEEN];
        foreach (var screen in screens)
        {
            Press();
            Assert.Equal((screen, kickOff), (Navigator.CurrentScreen, Career.CurrentDate));
        }

        // The report is on screen and the result message has arrived, yet the season's count of
        // games is still 0. The match day is closed only by later presses: the next one moves the
        // clock two hours on and saves once, and the one after it unlocks time and switches the
        // flow off.
        Assert.Single(MessagesOf(CONST_MESSAGE_TYPE_MATCH_RESULT_IN));
        Assert.Equal(0, Career.ManagedProfile.CurrentSeason.gamesPlayed);

        Press();
        Assert.Equal((MATCHDAY_RESULTS_SCREEN, kickOff.AddHours(2), saves + 1), (Navigator.CurrentScreen, Career.CurrentDate, Saves));
        Press();
        Assert.Equal((false, CONST_MATCHDAY_FLOW_POS_OFF), (Career.timeLocked, Career.g_matchday_flowpos));
    }

    [Fact]
    public void A_faulty_line_up_holds_the_match_day_and_tells_the_user_what_to_mend()
    {
        ReachTeamSelection();
        var (starter, injured) = (LineUp[2], LineUp[6]);
        Prompts.TakeAll();

        Career.g_injuredPlayers.AddPlayerInjury(injured, Career.CurrentDate, Career.CurrentDate.AddDays(9), type: 1);
        Press();
        Assert.Contains(new Prompt.Toast(Translation.GetText("tact-submit-inj-suspended-err")), Prompts.TakeAll());

        // The injured man is still in slot 6 at this press, so the prompts are filtered by type
        // and only the one about squad numbers is counted. It must name the starter whose number
        // was set to 0 and nobody else.
        PlayerData.SetSquadNo(starter, 0);
        Press();
        Assert.Equal([starter], Assert.Single(Prompts.TakeAll().OfType<Prompt.SquadNumbers>()).PlayerIDs);

        // Three ways to spoil slot 1: nobody at all, a second copy of the man in slot 0, and a
        // player of another club. Each replaces the one before, and the return to the tactics
        // screen gives every press the same starting point. The flow must stay at its tactics
        // step, or the match could go ahead with a bad side.
        foreach (var misfit in new[] { 0, LineUp[0], Club.GetPlayers(ClubsOf("ENG")[1])[0] })
        {
            LineUp[1] = misfit;
            Navigator.ChangeScreen(TACTICS_SCREEN);
            Press();
            Assert.Equal((SQUAD_SCREEN, CONST_MATCHDAY_FLOW_POS_TACTICS), (Navigator.CurrentScreen, Career.g_matchday_flowpos));
        }
    }

    [Theory]
    [InlineData(MATCHDAY_ENGINE_QUICK)]
    [InlineData(MATCHDAY_ENGINE_2DPITCH)]
    public void A_line_up_changed_after_the_preview_is_checked_again_and_then_plays(int matchdayType)
    {
        var match = ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        Managed.MatchdayType = matchdayType;
        // Both men are available but outside the line-up, so the ban on the first does not stop
        // the press that opens the preview.
        var reserves = Matchday.AvailablePlayers(match).Except(LineUp).ToList();
        var (banned, eligible) = (reserves[0], reserves[1]);
        var bans = Career.g_association[Managed.AssociationID].MatchBan;
        bans[banned] = 1;
        Press();
        Assert.Equal(MATCH_PREVIEW_SCREEEN, Navigator.CurrentScreen);

        LineUp[9] = banned;
        Press();
        // The refused press must leave the ban at 1. Had the ban been served here, the match would
        // have used it up without being played.
        Assert.Equal((TACTICS_SCREEN, false, 1), (Navigator.CurrentScreen, match.isPlayed, bans[banned]));

        LineUp[9] = LineUp[17];
        LineUp[17] = eligible;
        PlayerData.SetSquadNo(eligible, 99);
        // At this press the former substitute from slot 17 starts and the eligible reserve sits on
        // the bench, with a squad number of his own. The swap that follows changes the side once
        // more after it was checked, so the assertion on playerData[9] shows that the match takes
        // the line-up as it stands at kick-off.
        Press();
        (LineUp[9], LineUp[17]) = (LineUp[17], LineUp[9]);
        PlayUntil(() => match.isPlayed);

        Assert.Equal(eligible, match.fixtureClubs[match.SideOf(UsersClub)].playerData[9].playerId);
        // GetValueOrDefault accepts a served ban either as a stored 0 or as a removed entry.
        Assert.Equal(0, bans.GetValueOrDefault(banned));
    }

    [Fact]
    public void A_ban_is_served_once_by_the_match_however_often_its_preview_is_opened()
    {
        var match = ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        Managed.MatchdayType = MATCHDAY_ENGINE_2DPITCH;
        var banned = Matchday.AvailablePlayers(match).Except(LineUp).First();
        var bans = Career.g_association[Managed.AssociationID].MatchBan;
        bans[banned] = 2;
        for (var opening = 0; opening < 3; opening++)
        {
            Press();
            Assert.Equal((MATCH_PREVIEW_SCREEEN, 2), (Navigator.CurrentScreen, bans[banned]));
            // Leaving for the squad screen makes the next press open the preview again. After
            // three openings the ban must still be 2; playing the match then takes it to 1, which
            // keeps him out of the next league fixture too.
            Navigator.ChangeScreen(SQUAD_SCREEN);
        }

        PlayUntil(() => match.isPlayed);

        Assert.Equal(1, bans[banned]);
        Assert.True(Player.IsSuspendedFor(banned, Career.GetNextFixture(UsersClub, CONST_COMPETITION_TYPE_LEAGUE)?.fixture));
    }

    [Fact]
    public void The_results_of_an_earlier_match_never_carry_the_clock_past_the_users_kick_off()
    {
        var schedule = Career.g_season.Schedule;
        var own = Career.GetNextFixture(UsersClub, CONST_COMPETITION_TYPE_LEAGUE)?.fixture;
        Assert.NotNull(own);
        // Takes a match that shares the user's kick-off and moves it one hour earlier. If the
        // clock then jumped two hours for its results, as it does after the user's own match, it
        // would land an hour past the user's kick-off and the fixture would be missed.
        var early = schedule.AllFixtures.First(other => other.Time == own.Time && other != own);
        schedule.RemoveFixture(early);
        schedule.AddFixture(early, own.Time.AddHours(-1));

        Assert.Same(own, ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE));
        Assert.True(early.isPlayed);
    }

    [Fact]
    public void A_sheet_takes_one_draw_of_mood_for_each_of_its_slots_even_an_empty_one()
    {
        var match = ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        // Picks the opponents' tactics, empties their last slot and names only two roles. The
        // sheet must fill the other nine starters' roles with 0 and hold null for the empty slot.
        var side = Career.g_tm[match.SideOf(UsersClub) == Fixture.Home ? Fixture.Away : Fixture.Home];
        side.lineup[^1] = 0;
        side.playerRoles = [3, 2];
        var before = Career.Random.GetSeed();

        var sheet = Career.LoadTeamToSE(side, match);

        // Every starter has a role, the engine's first where the side names none.
        Assert.Equal([3, 2, .. new int[9]], sheet.inst.playerRoles.Select(role => role.value));

        var after = Career.Random.GetSeed();
        // Rewinds the generator and draws once for each slot, the empty one included. Equal end
        // states show that the sheet took exactly that many draws; skipping the empty slot would
        // shift every later draw of the career.
        Career.Random.SetSeed(before);
        foreach (var _ in side.lineup)
            Career.Random.GetRand();
        Assert.Equal(Career.Random.GetSeed(), after);
        Assert.Null(sheet.players[^1]);
    }

    [Fact]
    public void A_watched_match_is_played_by_the_engine_beside_its_leagues_live_scores()
    {
        var match = ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        Managed.MatchdayType = MATCHDAY_ENGINE_2DPITCH;
        // A goalkeeper on the bench who takes no part serves as the control: his fitness is set to
        // 80 and must still be 80 after the hand-back.
        var (unusedKeeper, side) = (LineUp.Skip(Team.NumStarters).First(PlayerData.IsGoalKeeper), match.SideOf(UsersClub));
        Managed.PlayerStatus[unusedKeeper].fitness = 80;
        Career.matchdayBoost = new() { playerOptions = { [0] = LineUp[9] }, playerBoostAmount = { [0] = 12 } };
        (Career.matchdayBoost.selectedPlayer, Career.matchdayBoost.success) = (0, true);
        PlayUntil(() => Navigator.IsInMatch);

        var sheet = side == Fixture.Home ? Career.g_fixInfo.fixtureInfo.home : Career.g_fixInfo.fixtureInfo.away;
        var players = sheet.players.OfType<SePlayerInfo>().ToList();
        Assert.Equal(LineUp, players.Select(player => player.id));
        // A goalkeeper goes to the engine with no finishing, and an outfield player with no
        // handling.
        Assert.Equal((0, 0), (players[0].finishing.value, players[8].handling.value));
        var pace = Attributes.GetAttributesForMatchEngine(LineUp[9]).attrs[CONST_ATTRIBUTE_PACE];
        var rating = Player.GetMatchDayRating(LineUp[9]);
        // The boost of 12 raises pace by 12 per cent, capped at 20: 15 becomes 16.8, while 18
        // would give 20.16 and stops at 20. The rating gains half that share, cut to a whole
        // number and capped at 99, so 80 becomes 84.
        Assert.Equal(Math.Min(20, pace * 1.12), players[9].pace.value, precision: 3);
        Assert.Equal(Math.Min(99, rating + (int)(rating * 0.06)), players[9].rating);

        var others = Career.g_season.Schedule.AllFixtures.Where(other => other.Time == match.Time && other.isPlayed).ToList();
        Assert.Equal(
            others.Where(other => other.competitionid == match.competitionid).Select(other => (other.homeScore, other.awayScore)),
            Career.g_allGames.Select(row => (row.homeScore, row.awayScore)));
        Assert.Equal(Career.g_LiveScores.Select(row => row.eventTime).Order(), Career.g_LiveScores.Select(row => row.eventTime));
        Assert.Equal(Enumerable.Range(1, 20), Career.g_LiveTable.Select(row => row.currentPosition));

        var session = PlayWatchedMatch();
        Matchday.HandBack(session);

        Assert.Equal([session.Stats.teams.home.score, session.Stats.teams.away.score], match.score);
        Assert.Equal((MATCH_REPORT_SCREEEN, 1), (Navigator.CurrentScreen, Career.NumGamesPlayedThisSave));
        // After the hand-back the career's generator stands at the state saved for the match day,
        // so the draws that follow do not depend on how the watched match went.
        Assert.Equal(Career.g_matchday_saveseed, Career.Random.GetSeed());
        Assert.Single(MessagesOf(CONST_MESSAGE_TYPE_MATCH_RESULT_IN), message => message.Params.GetFixture(9) == match);
        Assert.InRange(Managed.PlayerStatus[LineUp[8]].fitness, 30, 99);
        Assert.Equal(80, Managed.PlayerStatus[unusedKeeper].fitness);
        Assert.Null(Career.matchdayBoost);
    }

    [Fact]
    public void The_press_that_enters_the_match_makes_a_due_save_and_keeps_its_dialog_for_afterwards()
    {
        ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        Managed.MatchdayType = MATCHDAY_ENGINE_2DPITCH;
        Press();
        Assert.Equal(MATCH_PREVIEW_SCREEEN, Navigator.CurrentScreen);
        (Career.SaveNextContinue, Career.showLevelUpModalOnContinue) = (true, true);
        var saves = Saves;
        Prompts.TakeAll();

        // This one press both enters the match and makes the save that was due. The level-up
        // dialog is held back by leaving its flag set, so a later press can still show it.
        Press();

        Assert.True(Navigator.IsInMatch);
        Assert.Equal((saves + 1, false), (Saves, Career.SaveNextContinue));
        Assert.DoesNotContain(Prompts.TakeAll(), prompt => prompt is Prompt.LevelUp);
        Assert.True(Career.showLevelUpModalOnContinue);
    }

    [Fact]
    public void The_ticker_counts_an_own_goal_for_the_other_side_and_ignores_a_cup_with_the_leagues_id()
    {
        var (home, away) = (ClubsOf("ENG")[1], ClubsOf("ENG")[2]);
        var usersMatch = new Fixture { competitiontype = CONST_COMPETITION_TYPE_LEAGUE, competitionid = 7 };
        var other = new Fixture { clubId = [home, away], competitiontype = CONST_COMPETITION_TYPE_CUP, competitionid = 7 };
        other.addGoal(Club.GetPlayers(home)[0], 50, CONST_GOALTYPE_OWNGOAL);
        other.addGoal(Club.GetPlayers(home)[1], 10, CONST_GOALTYPE_PENALTY);
        other.addRed(Club.GetPlayers(away)[0], 50);

        Matchday.SetTodaysFixturesLiveScores(other, usersMatch);
        // The cup match has the same competition id, 7, as the user's league, so comparing ids
        // alone would let it in. The type must match as well.
        Assert.Empty(Career.g_allGames);

        other.competitiontype = CONST_COMPETITION_TYPE_LEAGUE;
        Matchday.SetTodaysFixturesLiveScores(other, usersMatch);
        // Goals count by minute, not in the order they were added: the penalty at 10 makes it 1-0
        // and the own goal at 50 makes it 1-1. The own goal is still marked as a home event,
        // because a home player scored it. The red card's row comes first and shows 1-0, without
        // the goal of the same minute.
        Assert.Equal(
            [(50, true, false, 1, 0), (10, false, true, 1, 0), (50, false, true, 1, 1)],
            Career.g_LiveScores.Select(row => (row.eventTime, row.redCard, row.HomeEvent, row.homeScore, row.awayScore)));
    }
}
