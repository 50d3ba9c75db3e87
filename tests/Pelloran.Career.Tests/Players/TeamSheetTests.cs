/*
 * Checks the sheets on which the user picks his side, makes substitutions and sets shirt numbers,
 * within a fully started career. ClubTeamSheet repairs the club's line-up when opened and then
 * edits it in place, together with the duties in the tactics. MatchTeamSheet works on a running
 * match session: its swaps stay pending until Confirm, and the club's own line-up is not touched.
 * ShirtNumberSheet likewise keeps its choices to itself until Submit.
 */
using static Pelloran.Engine.TacticsInstType;

namespace Pelloran.Career.Tests;

public sealed class TeamSheetTests : StartedCareer
{
    cInstructions Instructions => Managed.currentTactics.inst;

    [Fact]
    public void Opening_the_sheet_fills_up_the_first_team_and_replaces_a_player_who_has_gone()
    {
        // Leaves only the 18 of the line-up in the first team, so opening the sheet has to add
        // players.
        foreach (var playerID in Club.GetPlayers(UsersClub).Where(Player.GetFirstTeam).Except(LineUp).ToList())
            Managed.PlayerStatus[playerID].firstTeam = false;
        (LineUp[4], Instructions.formationid) = (Club.GetPlayers(ClubsOf("ESP")[0])[0], 28);

        var sheet = ClubTeamSheet.Open();

        // The first team is filled to 21, and the formation id of 28 is set back to 0.
        Assert.Equal((21, 0), (Club.GetPlayers(UsersClub).Count(Player.GetFirstTeam), Instructions.formationid));
        // Distinct makes sure that 18 different players hold the places, so the replacement is not
        // someone already picked.
        Assert.Equal(18, sheet.Lineup.Distinct().Count(id => Player.GetClubID(id) == UsersClub && Player.GetFirstTeam(id)));
        Assert.Equal(3, sheet.PlayersNotInLineup.Count);
        Assert.Equal((PositionFit.Natural, PositionFit.Wrong), (sheet.FitAt(LineUp[0], 0), sheet.FitAt(LineUp[10], 0)));
    }

    [Fact]
    public void A_player_who_has_gone_is_replaced_from_the_first_team_as_it_stood_before_it_is_filled_up()
    {
        var spare = Club.GetPlayers(UsersClub).Except(LineUp).First(id => !PlayerData.IsGoalKeeper(id));
        foreach (var playerID in Club.GetPlayers(UsersClub).Except(LineUp).Where(id => id != spare).ToList())
            Managed.PlayerStatus[playerID].firstTeam = false;
        (Managed.PlayerStatus[spare].firstTeam, Managed.PlayerStatus[LineUp[4]].firstTeam) = (true, false);
        LineUp[4] = Club.GetPlayers(ClubsOf("ESP")[0])[0];
        // The 17 who remain and the spare player make 18, as many as there are places. The list is
        // taken before opening, because filling up to 21 would add other candidates.
        var firstTeam = Club.GetPlayers(UsersClub).Where(Player.GetFirstTeam).Where(id => id != LineUp[4]).Order().ToList();

        ClubTeamSheet.Open();

        Assert.Equal(firstTeam, LineUp.Order());
        Assert.Equal(21, Club.GetPlayers(UsersClub).Count(Player.GetFirstTeam));
    }

    [Fact]
    public void Duties_follow_a_player_round_the_pitch_and_pass_to_his_replacement()
    {
        var sheet = ClubTeamSheet.Open();
        var (captain, taker, substitute) = (LineUp[3], LineUp[8], LineUp[17]);
        var outsider = sheet.PlayersNotInLineup.First(id => !PlayerData.IsGoalKeeper(id));
        Assert.True(sheet.SetTaker(CAPTAIN, captain) && sheet.SetTaker(PEN_TAKER, taker));
        // A substitute and the keeper cannot take penalties, and a player outside the line-up
        // cannot be captain.
        Assert.False(sheet.SetTaker(PEN_TAKER, substitute) || sheet.SetTaker(PEN_TAKER, LineUp[0]) || sheet.SetTaker(CAPTAIN, outsider));

        sheet.Swap(captain, taker);
        // A duty is stored as a place, so when places 3 and 8 change hands both values must change
        // for the players to keep their duties.
        Assert.Equal((8, 3), (Instructions.captain.value, Instructions.penaltytaker.value));

        sheet.Swap(substitute, taker);
        sheet.Swap(outsider, captain);
        Assert.Equal((outsider, substitute, taker), (LineUp[8], LineUp[3], LineUp[17]));
        // Both men have left the pitch, so each duty has gone to the player who took his place.
        Assert.Equal((outsider, substitute), (Instructions.captainid, Instructions.penaltytakerid));

        sheet.SetTaker(PEN_TAKER, LineUp[1]);
        // One step back from place 1 skips the keeper at 0 and wraps round to place 10.
        sheet.StepTaker(PEN_TAKER, -1);
        Assert.Equal((10, LineUp[10]), (sheet.TakerPlace(PEN_TAKER), Instructions.penaltytakerid));
    }

    [Fact]
    public void An_outfield_player_goes_in_goal_only_for_want_of_a_fit_keeper()
    {
        var sheet = ClubTeamSheet.Open();
        Assert.Equal(SwapRefusal.KeeperForOutfielder, sheet.Swap(LineUp[5], LineUp[0]));
        Assert.Equal(SwapRefusal.KeeperForOutfielder, sheet.Swap(LineUp[11], LineUp[5]));

        (LineUp[0], LineUp[5]) = (LineUp[5], LineUp[0]);
        // The sheet shares the line-up array, so it sees the outfield player just put in goal.
        // Bringing the keeper back is allowed, although it is again a swap of keeper and
        // outfielder.
        Assert.Null(sheet.Swap(LineUp[5], LineUp[0]));
        Assert.True(sheet.IsGoalKeeperInPosition);
    }

    [Fact]
    public void A_match_allows_three_substitutions_and_each_can_be_taken_back_until_it_is_made()
    {
        Managed.MatchdayType = Constants.MATCHDAY_ENGINE_2DPITCH;
        ReachTeamSelection();
        PlayUntil(() => Navigator.IsInMatch);
        // The side is copied because the test compares later states, and the line-up itself, with
        // the players who started.
        var (session, side) = (Matchday.OpenSession(), LineUp.ToArray());

        var sheet = OpenInPlay();
        Assert.False(sheet.HasChanges);
        Assert.Equal(SwapRefusal.KeeperForOutfielder, sheet.Swap(side[0], side[12]));
        Assert.All([sheet.Swap(side[1], side[12]), sheet.Swap(side[2], side[13]), sheet.Swap(side[3], side[14])], Assert.Null);
        Assert.Equal(SwapRefusal.NoSubsLeft, sheet.Swap(side[4], side[15]));
        // Repeating a pending swap takes it back, which leaves two substitutions pending and one
        // to spare.
        Assert.Null(sheet.Swap(side[3], side[14]));
        Assert.Equal([side[1], side[2]], sheet.SubsPending);
        Assert.True(sheet.Confirm()?.success);

        sheet = OpenInPlay();
        Assert.Equal((side[12], side[13], false), (sheet.Lineup[1], sheet.Lineup[2], sheet.HasChanges));
        // The first two substitutions are now made, so a player who went off cannot return, even
        // in exchange for someone on the pitch.
        Assert.Equal(SwapRefusal.AlreadySubbedOff, sheet.Swap(side[1], side[5]));
        sheet.Swap(side[4], side[15]);
        sheet.Confirm();

        // With every substitute used, players can still change places.
        sheet = OpenInPlay();
        Assert.Equal(SwapRefusal.NoSubsLeft, sheet.Swap(side[5], side[16]));
        sheet.Swap(side[9], side[10]);
        sheet.Confirm();
        Assert.Equal([side[10], side[9]], OpenInPlay().Lineup.Skip(9).Take(2));
        Assert.Equal(side, LineUp);

        MatchTeamSheet OpenInPlay()
        {
            // Tactics may not open at every moment, and confirmed changes stay pending for a
            // while, so the match is moved on in steps of 10 until both allow a new sheet. The
            // check for a finished match keeps this from looping for ever.
            while (!session.OpenTactics() || session.GetUserTactics().pending)
            {
                Assert.False(session.IsFinished);
                session.ConfirmTacticChanges(null);
                session.AdvanceTo(session.Time + 10);
            }

            return new(session);
        }
    }

    [Fact]
    public void Shirt_numbers_change_only_when_submitted_and_are_never_shared()
    {
        var (first, second, third) = (Club.GetPlayers(UsersClub)[0], Club.GetPlayers(UsersClub)[1], Club.GetPlayers(UsersClub)[2]);
        var (firstsNumber, thirdsNumber) = (PlayerData.GetSquadNo(first), PlayerData.GetSquadNo(third));
        PlayerData.SetSquadNo(second, firstsNumber);

        var sheet = new ShirtNumberSheet();
        // Of two players with one number the first in the squad keeps it, and only the second has
        // to be given another.
        Assert.Equal([second], sheet.PlayersToSet);
        sheet.Clear();
        Assert.False(sheet.CanSubmit);
        sheet.UndoChanges();
        Assert.True(sheet.SetPlayerNumber(second, thirdsNumber));
        // Choosing a number that is in use takes it from its wearer, who then needs a new one.
        Assert.Equal([third], sheet.PlayersToSet);
        Assert.Equal((0, thirdsNumber), (PlayerData.GetSquadNo(second), PlayerData.GetSquadNo(third)));

        sheet.AutoPick();
        sheet.Submit();
        var worn = Club.GetPlayers(UsersClub).Select(PlayerData.GetSquadNo).ToList();
        Assert.Equal([firstsNumber, thirdsNumber], worn[..2]);
        // Except drops repeats as well as the excluded numbers, so equality proves that no number
        // is shared, none is 0 and none is still listed as available.
        Assert.Equal(worn, worn.Except([0, .. Club.GetAvailableSquadNo(UsersClub)]));
    }
}
