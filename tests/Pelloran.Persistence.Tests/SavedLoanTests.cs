/*
 * Follows one loan across a save: the bid is placed and accepted, the next morning's processing
 * moves the player, and the career is then saved, loaded and played day by day until he is back.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Persistence.Tests;

public sealed class SavedLoanTests : SavedCareer
{
    [Fact]
    public void A_lent_player_comes_home_on_his_date_in_a_loaded_career()
    {
        Transfers.Process();
        Career.ChosenCountries = [];
        var player = AddPlayer(Ours);
        Player.CreateNewContract(player, 1_000, new(2022, 8, 1));
        Assert.True(Transfers.placeLoanBid(Theirs, player, 0, 3));
        Assert.Null(Dealings.AcceptLoanBid(Assert.Single(Dealings.LoanBidsToAnswer)));
        NextMorning();
        // Taken from the history before the save, so the loaded career is held to the date agreed
        // in the old one.
        var homecoming = Assert.Single(Career.g_transferhistory, move => move.PlayersIn == player).LoanEndDate;

        Assert.True(SaveInto());
        var loaded = Load();

        Assert.Equal(Theirs, Player.GetClubID(player));
        Assert.True(PlayerData.GetOnLoan(player));
        while (loaded.CurrentDate < homecoming)
        {
            Assert.Equal(Theirs, Player.GetClubID(player));
            NextMorning();
        }

        Assert.Equal(Ours, Player.GetClubID(player));
        Assert.Contains(player, Club.GetPlayers(Ours).players);
        Assert.DoesNotContain(player, Club.GetPlayers(Theirs).players);
        Assert.False(PlayerData.GetOnLoan(player));
        Assert.False(PlayerData.GetPendingTransferExists(player));
        Assert.Empty(Club.GetLoanedOutPlayers(Ours));
        Assert.Equal(1_000, PlayerData.Of(player).ContractWage);
        Assert.Equal(homecoming.Date, loaded.CurrentDate.Date);
    }

    static void NextMorning()
    {
        // Reads the running game, not Career, so that after a load the mornings pass in the loaded
        // career.
        var career = Game.instance;
        // Date drops the time first, so each call lands on the processing hour of the next day,
        // however late the current day is.
        career.CurrentDate = career.CurrentDate.Date.AddDays(1).AddHours(CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY);
        Transfers.Process();
    }
}
