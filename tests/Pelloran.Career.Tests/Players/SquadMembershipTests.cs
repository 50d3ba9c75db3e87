/*
 * Checks where a player belongs: his club on a given date, his shirt number, the first team or
 * reserves, the line-up, and his release. Most tests set up the managed club's squad and
 * PlayerStatus, call one Player method, and read back the line-up array, the club maps or the
 * queued prompts. A release takes two steps: ReleasePlayer refuses at once or queues a Confirm,
 * and only its OnConfirm carries the release out, after checks of its own.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class SquadMembershipTests : SmallWorld
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_move_counts_from_its_own_hour_even_once_a_save_has_stored_it_away(bool stored)
    {
        var id = AddPlayer(Ours);
        var (march, june) = (new DateTime(2020, 3, 1, 9, 0, 0), new DateTime(2020, 6, 1, 9, 0, 0));
        Transfer sale = new() { PlayersIn = id, ClubIDOld = Ours, ClubIDNew = Theirs, Date = march };
        if (stored)
            Career.Ports.History.AddTransfer(sale);
        else
            Career.g_transferhistory.Add(sale);
        // ClubIDNew is left at 0, so this move takes him out of Theirs and leaves him without a
        // club.
        Career.g_transferhistory.Add(new() { PlayersIn = id, ClubIDOld = Theirs, Date = june });
        Career.g_playerclub[id] = 0;
        Career.CurrentDate = june.AddDays(1);

        // The dates sit an hour before and exactly on each move: at 08:00 he is still at the old
        // club, at 09:00 already at the new one.
        DateTime[] dates = [Start, march.AddHours(-1), march, june.AddHours(-1), june];
        Assert.Equal([Ours, Ours, Theirs, Theirs, 0], dates.Select(date => Player.GetClubID(id, date)));
        // At the hour of the June move the dated lookup still gives the country, although his club
        // is already 0. The undated one follows his present club and gives 0.
        Assert.Equal((Country, 0), (Player.GetAssociationID(id, june), Player.GetAssociationID(id)));
    }

    [Fact]
    public void A_player_who_came_into_the_world_after_the_start_keeps_his_past_clubs()
    {
        var id = AddPlayer(Ours);
        // Without an entry for his starting club, the club in May can only come from the old club
        // named in the June transfer.
        Career.g_playerclub_int.Remove(id);
        var (may, june) = (new DateTime(2020, 5, 1, 9, 0, 0), new DateTime(2020, 6, 1, 9, 0, 0));
        Career.g_transferhistory.Add(new() { PlayersIn = id, ClubIDOld = Ours, ClubIDNew = Theirs, Date = june });
        Career.g_playerclub[id] = Theirs;
        Career.CurrentDate = june.AddDays(1);

        Assert.Equal((Ours, Theirs), (Player.GetClubID(id, may), Player.GetClubID(id, june)));
        Assert.Equal(Country, Player.GetAssociationID(id, june));
    }

    [Fact]
    public void The_best_get_traditional_shirts_and_the_rest_higher_ones()
    {
        int[] positions = [PLAYER_POS_GK, PLAYER_POS_DR, PLAYER_POS_DR, PLAYER_POS_DR, PLAYER_POS_GK];
        var regulars = positions.Select(position => AddPlayer(rating: 90, position: position)).ToList();
        var squadPlayers = AddPlayers(24, rating: 80);
        var (reserveKeeper, fringe) = (AddPlayer(rating: 70, position: PLAYER_POS_GK), AddPlayer(rating: 60));

        // Numbers are given in this order and each one is then taken: the three equal right backs
        // get 2, 3 and 12. The weakest player starts at 30, and a player without a club gets 0.
        int[] players = [.. regulars, fringe, squadPlayers[^1], reserveKeeper, AddPlayer(club: 0)];
        Assert.Equal([1, 2, 3, 12, 14, 30, 15, 13, 0], players.Select(Player.SetSquadNo));
    }

    [Fact]
    public void The_first_team_holds_20_to_25()
    {
        var squad = AddPlayers(26, Ours);
        Career.managedClub.PlayerStatus[squad[0]].firstTeam = false;

        Player.MoveToFirstTeamNewPlayer(squad[0]);
        // With 25 already in the first team there is no room, so the user is shown the squad list
        // to choose from.
        Assert.Contains(new Prompt.SquadList(Ours, squad[0]), TakePrompts());

        // Five moves bring the first team from 25 down to 20, and the sixth is refused with a
        // message that names the limit.
        Assert.Equal([true, true, true, true, true, false], squad[1..7].Select(id => Player.MoveToReserveTeamNewPlayer(id)));
        Assert.Contains("20", Assert.IsType<Prompt.Toast>(TakePrompts()[^1]).Text);
    }

    [Fact]
    public void The_keeper_of_the_line_up_goes_to_the_reserves_only_in_exchange_for_another()
    {
        var (keeper, deputy) = (AddPlayer(Ours, position: PLAYER_POS_GK), AddPlayer(Ours, position: PLAYER_POS_GK));
        // With 22 in the first team the lower limit of 20 is not reached, so the refusal can only
        // come from the lack of a keeper.
        var outfield = AddPlayers(21, Ours);
        Career.managedClub.PlayerStatus[deputy].firstTeam = false;
        Career.managedClub.currentTactics.lineUp[0] = keeper;

        Assert.False(Player.SetReserveTeam(keeper, outfield[0]));
        Assert.True(Player.SetReserveTeam(keeper, deputy));
        Assert.Equal((false, true), (Player.GetFirstTeam(keeper), Player.GetFirstTeam(deputy)));
    }

    [Fact]
    public void A_departed_players_place_goes_to_the_last_free_player_of_his_kind()
    {
        var squad = AddPlayers(4, Ours);
        // He is the last free player of all, but a keeper is passed over for an outfield place.
        AddPlayer(Ours, position: PLAYER_POS_GK);
        var lineUp = Career.managedClub.currentTactics.lineUp;
        (lineUp[4], lineUp[5]) = (squad[2], squad[3]);

        Player.RemoveInvalidPlayersFromLineup(squad[2], createMsg: false);

        // Of the free players squad[0] and squad[1] the later one steps in, and the neighbouring
        // place is left alone.
        Assert.Equal([squad[1], squad[3]], lineUp[4..6]);
    }

    [Fact]
    public void A_place_for_which_nobody_is_fit_is_left_empty()
    {
        var (keeper, midfielder) = (AddPlayer(Ours, position: PLAYER_POS_GK), AddPlayer(Ours));
        var deputy = AddPlayer(Ours);
        var lineUp = Career.managedClub.currentTactics.lineUp;
        (lineUp[0], lineUp[1]) = (keeper, midfielder);

        // The deputy is free at this moment, yet an outfield player is not put in goal, so the
        // place becomes 0.
        Player.SwapDepartingPlayerFromLineup(keeper, createMsg: false);
        Player.SwapDepartingPlayerFromLineup(midfielder, createMsg: false);

        Assert.Equal([0, deputy], lineUp[..2]);
    }

    [Fact]
    public void A_player_named_twice_keeps_only_his_first_place_and_the_other_goes_to_a_first_team_player_or_stays_empty()
    {
        var (player, reserve) = (AddPlayer(Ours), AddPlayer(Ours));
        Career.managedClub.PlayerStatus[reserve].firstTeam = false;
        var lineUp = Career.managedClub.currentTactics.lineUp;
        Array.Clear(lineUp);
        (lineUp[3], lineUp[12]) = (player, player);

        Team.replaceSubstitutePlayer(player);
        // The only other player is in the reserves and cannot be used, so the second place is
        // emptied.
        Assert.Equal((player, 0), (lineUp[3], lineUp[12]));

        var deputy = AddPlayer(Ours);
        lineUp[12] = player;
        Team.replaceSubstitutePlayer(player);
        Assert.Equal((player, deputy), (lineUp[3], lineUp[12]));
    }

    [Theory]
    [InlineData(19, PLAYER_POS_MC)]
    [InlineData(30, PLAYER_POS_GK)]
    public void The_chairman_blocks_a_release_from_a_thin_squad_or_of_the_second_keeper(int others, int position)
    {
        // With 19 the squad comes to 22 including the keeper and the player to release, which is
        // too thin; 23 is enough to reach the question in the tests below. With 30 size is no
        // obstacle, but he is one of only two keepers.
        AddPlayers(others + 1, Ours);
        AddPlayer(Ours, position: PLAYER_POS_GK);

        Player.ReleasePlayer(AddPlayer(Ours, position: position));

        Assert.Equal([new Prompt.Toast(Translation.GetText("chairman-blocks-release"))], TakePrompts());
    }

    [Fact]
    public void A_release_that_the_club_cannot_pay_for_is_shown_in_red_and_refused()
    {
        var id = AddPlayers(23, Ours)[0];
        Player.CreateNewContract(id, 1000, Start.AddDays(8));
        // The contract puts the cost of release at £1,000, so 999 is one short and 1000 just
        // covers it.
        Career.managedClub.Balance = 999;

        Player.ReleasePlayer(id);
        var question = Assert.IsType<Prompt.Confirm>(Assert.Single(TakePrompts()));
        question.OnConfirm();

        Assert.Contains("£1,000", question.Message);
        Assert.Equal(new Prompt.Figure("£1,000", IsWarning: true), question.Highlight);
        Assert.Equal((Ours, 999), (Player.GetClubID(id), Career.managedClub.Balance));

        // Clears what the refusal queued, so that Single sees only the new question.
        TakePrompts();
        Career.managedClub.Balance = 1000;
        Player.ReleasePlayer(id);
        Assert.Equal(new Prompt.Figure("£1,000", IsWarning: false), Assert.IsType<Prompt.Confirm>(Assert.Single(TakePrompts())).Highlight);
    }

    /// <summary>
    /// The first player outrates his team-mates, 81 to 75, and money is plentiful, so the chairman
    /// objects. The second is an average player whom the club cannot pay off.
    /// </summary>
    [Theory]
    [InlineData(81, 1_000_000, "chairman-blocks-release")]
    [InlineData(75, 0, "not-enough-transfer-funds")]
    public void A_release_refused_after_the_question_closes_the_question(int rating, int balance, string refusal)
    {
        AddPlayers(23, Ours);
        var id = AddPlayer(Ours, rating);
        Player.CreateNewContract(id, 1000, Start.AddDays(8));
        Career.managedClub.Balance = balance;

        Player.ReleasePlayer(id);
        var question = Assert.IsType<Prompt.Confirm>(Assert.Single(TakePrompts()));
        // TakePrompts removed the question, so it is shown again as it would be on screen.
        // Confirming must then take it away and leave the refusal alone in the queue.
        Career.Ports.Prompts.Show(question);
        question.OnConfirm();

        Assert.Equal([new Prompt.Toast(Translation.GetText(refusal))], TakePrompts());
        Assert.Equal(Ours, Player.GetClubID(id));
    }

    [Theory]
    [InlineData(true, SquadGroup.FirstTeam)]
    [InlineData(false, SquadGroup.Reserves)]
    public void A_release_made_over_the_squad_shows_it_again_on_the_tab_he_was_on(bool firstTeam, SquadGroup tab)
    {
        AddPlayers(23, Ours);
        var id = AddPlayer(Ours);
        Career.managedClub.PlayerStatus[id].firstTeam = firstTeam;
        Career.managedClub.Balance = 1_000_000;
        var navigator = (WindowlessNavigator)Career.Ports.Navigator;
        // The squad screen has to be the current one, since the test is about returning to it
        // after the release.
        navigator.ChangeScreen(SQUAD_SCREEN);

        Player.ReleasePlayer(id);
        Assert.IsType<Prompt.Confirm>(Assert.Single(TakePrompts())).OnConfirm();

        Assert.Equal((0, tab), (Player.GetClubID(id), navigator.ShownSquadGroup));
    }

    [Fact]
    public void A_players_favourite_team_mates_are_his_like_in_his_own_team()
    {
        var (id, older, twin, reserveTwin) = (AddPlayer(Ours), AddPlayer(Ours, age: 32), AddPlayer(Ours), AddPlayer(Ours));
        Career.managedClub.PlayerStatus[reserveTwin].firstTeam = false;

        // Sharing the first team weighs more than age: the 32-year-old comes before the reserve
        // who is the same age as the player.
        Assert.Equal([twin, older, reserveTwin], Player.GetFavouriteTeamMates(id));
    }
}
