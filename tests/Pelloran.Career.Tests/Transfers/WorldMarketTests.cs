/*
 * Runs the transfer market of the built-in world without a user's decisions and checks its
 * bookkeeping. Start opens a career with a fixed seed, and RunMarket takes it through the days,
 * with contracts and free agents handled before transfers. One test then compares the records that
 * must agree about where players are, and the other repeats a run to show that the same seed gives
 * the same history.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class WorldMarketTests : OpenWorld
{
    static void Start(int club)
    {
        var game = Game.instance;
        game.ChosenCountries = [Club.GetAssociationID(club)];
        game.Init(club, seed: 7).RunToEnd();
    }

    static void RunMarket(int days)
    {
        var game = Game.instance;
        for (var day = 0; day < days; day++)
        {
            // Taking the date part first drops the old hour, so each step lands on the processing
            // hour of the following day.
            game.CurrentDate = game.CurrentDate.Date.AddDays(1).AddHours(CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY);
            Player.ProcessUnmanagedClubsPlayerContracts();
            FreeAgentController.Process();
            var seed = game.Random.GetSeed();
            Transfers.Process();
            // The market must leave the career's random seed as it found it. Only
            // Transfers.Process is held to this, as the seed is read after the other two steps.
            Assert.Equal(seed, game.Random.GetSeed());
        }
    }

    [Fact]
    public void A_year_of_trading_moves_hundreds_of_players_and_loses_none()
    {
        Start(ClubsOf("ENG")[8]);
        var balance = Career.managedClub.Balance;

        RunMarket(days: 400);

        // Moves up to the start date are left out, so history supplied with the world cannot count
        // as trading.
        var moves = Career.g_transferhistory.FindAll(move => move.Date > Career.StartDate);
        Assert.InRange(moves.Count(move => move.IsPaidTransfer()), 200, 5_000);
        Assert.Contains(moves, move => move.Amount == CONST_TRANSFER_LOAN_AMOUNT);
        Assert.Equal(balance, Career.managedClub.Balance);

        var squads = Career.g_ClubPlayer.SelectMany(squad => squad.Value.players.Select(player => (Player: player, Club: squad.Key)));
        var registered = Career.g_playerclub.Where(entry => entry.Value != 0).Select(entry => (entry.Key, entry.Value));
        // Squads and the player-to-club table record the same fact from both ends, with 0 for no
        // club. Comparing sorted lists also catches a player who stands in two squads.
        Assert.Equal(registered.Order(), squads.Order());
        Assert.Equal(
            Career.g_PlayerData.Keys.Where(PlayerData.GetOnLoan).Order(),
            Career.g_ClubPlayer.Values.SelectMany(squad => squad.loanedoutplayers).Order());
    }

    [Fact]
    public void The_same_career_makes_the_same_moves()
    {
        var club = ClubsOf("ENG")[8];
        var first = Moves();
        // Without a new world the second run would start from squads the first had already
        // changed.
        Game.OpenNewWorld(new());

        Assert.NotEmpty(first);
        // The lists are compared unsorted, so the order of the moves has to repeat as well.
        Assert.Equal(first, Moves());

        List<(int, int, int)> Moves()
        {
            Start(club);
            RunMarket(days: 45);
            return Game.instance.g_transferhistory.ConvertAll(move => (move.PlayersIn, move.ClubIDNew, move.Amount));
        }
    }
}
