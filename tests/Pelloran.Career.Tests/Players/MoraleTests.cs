/*
 * Tests the limits of a player's morale, who may move it, and how blocked moves affect a player's
 * mood. Clubs are made by hand in each test: the one passed to Manage becomes the manager's, and
 * PlayerOf picks a member of a squad by number. Morale is then changed and read back through
 * Player.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class MoraleTests : HandMadeClubs
{
    [Fact]
    public void Morale_runs_from_1_to_10_and_a_listed_player_cannot_be_cheered_above_5()
    {
        var player = PlayerOf(Manage(AddClub()).ClubID, 5);

        Player.SetMorale(player, 10);
        // A change beyond the limits is clamped, not refused: 10 + 3 stays at 10 and still returns
        // true, and 10 - 12 ends at 1.
        Assert.True(Player.ChangeMorale(player, 3));
        Assert.Equal(10, Player.GetMorale(player));
        Player.ChangeMorale(player, -12);
        Assert.Equal(1, Player.GetMorale(player));

        Assert.True(Transfers.AddToTransferList(player));
        Player.SetMorale(player, 8);
        Assert.Equal(CONST_LOW_MORAL, Player.GetMorale(player));
        Assert.Equal(Translation.GetText("moral-transfer-listed"), Player.GetMoraleInfoText(player));
    }

    [Fact]
    public void Another_clubs_player_keeps_one_morale_for_the_career_and_the_manager_cannot_move_it()
    {
        Manage(AddClub());
        var player = PlayerOf(AddClub(), 3);
        var before = Career.Random.GetSeed();

        var morale = Player.GetMorale(player);

        Assert.InRange(morale, 7, 10);
        Assert.False(Player.ChangeMorale(player, -3));
        Assert.Equal(morale, Player.GetMorale(player));
        // Reading another club's morale must not advance the career's generator, or merely looking
        // at a player would alter later random results.
        Assert.Equal(before, Career.Random.GetSeed());
    }

    [Theory]
    [InlineData(CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_HAPPY_AT_CLUB, 21, 0.35, 5)]
    [InlineData(CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_HAPPY_AT_CLUB, 23, 0.35, 4)]
    [InlineData(CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_HAPPY_AT_CLUB, 21, 0.55, 4)]
    [InlineData(CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW, 30, 0.7, 5)]
    [InlineData(CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER, 30, 0.7, 5)]
    public void A_refused_move_upsets_only_a_player_whom_the_reason_does_not_convince(int reason, int age, double share, int morale)
    {
        var club = Manage(AddClub()).ClubID;
        var player = PlayerOf(club, 14);
        // Thirty days past the birthday keep the age clear of its edge. Under the happy-at-club
        // reason, a player of 21 with a share of 0.35 stays at 5, while raising either the age to
        // 23 or the share to 0.55 gives 4.
        PlayerData.Of(player).DateOfBirth = Now.AddYears(-age).AddDays(-30);
        Career.g_playersExpectedGames = new() { [player] = share };

        Player.RejectTransferOffer(player, reason);

        Assert.Equal(morale, Player.GetMorale(player));
    }

    [Fact]
    public void The_yearly_happiness_refresh_leaves_a_player_whose_move_was_blocked_as_he_is()
    {
        var club = AddClub();
        Career.g_PlayerData_NextPlayerID = PlayerOf(club, 20);
        var (blocked, other) = (PlayerData.Of(PlayerOf(club, 0)), PlayerData.Of(PlayerOf(club, 1)));
        blocked.Happiness = (int)PlayerHappinessState.UnhappyTransferBlocked;
        other.Happiness = (int)PlayerHappinessState.UnhappySquadStatus;

        Player.RefreshPlayerHappiness();

        Assert.Equal((int)PlayerHappinessState.UnhappyTransferBlocked, blocked.Happiness);
        Assert.InRange(other.Happiness, (int)PlayerHappinessState.Happy, (int)PlayerHappinessState.VeryHappy);
    }
}
