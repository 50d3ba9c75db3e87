/*
 * Checks the club transfers screen and its four lists, for sales and loans in both directions. The
 * first test opens them while they are empty; the second makes a sale directly in the game's data
 * before opening the screen, then follows the row to the player's card.
 */
namespace Pelloran.Playthrough.Tests;

public class ClubTransfersTests
{
    [AvaloniaFact]
    public void Each_list_of_a_club_s_moves_can_be_opened_in_turn_and_heads_the_other_club_s_column_for_its_direction()
    {
        using var app = AppDriver.InCareer();
        app.Open(CLUB_TRANSFERS_SCREEN);

        // A player who leaves goes to a club and one who arrives comes from one, so the column's
        // heading follows the direction, for loans as for sales.
        foreach (var (tab, otherClub) in ((string, string)[])
            [("transfers-out", "club-to"), ("loans-in", "club-from"), ("loans-out", "club-to"), ("transfers-in", "club-from")])
        {
            app.Click(Translation.GetText(tab));
            Assert.Equal(Translation.GetText(otherClub), app.Screen<ClubTransfersScreen>().OtherClubTitle);
            Assert.Contains(Translation.GetText("no-players"), app.Texts);
        }
    }

    [AvaloniaFact]
    public void A_player_sold_this_season_is_listed_with_his_new_club_and_fee_and_his_row_opens_his_card()
    {
        using var app = AppDriver.InCareer();
        var ours = app.Career.managedClub.ClubID;
        var sold = Club.GetSquadGroup(ours, SquadGroup.Reserves).Last();
        // The buyer is the first club in the user's league table that isn't his own.
        var buyer = Assert.IsType<League>(Helpers.FindCurrentLeague()).Table.First(club => club != ours);
        Assert.NotNull(Transfers.transferPlayer(sold, ours, buyer, 250_000, 500, app.Career.CurrentDate.AddYears(2), refreshClub: true));
        app.Open(CLUB_TRANSFERS_SCREEN);
        app.Click(Translation.GetText("transfers-out"));

        // The enum's value is the index into Tabs. Single fails if the sale is missing or listed
        // twice.
        var row = app.Screen<ClubTransfersScreen>().Tabs[(int)ClubTransfersTabs.TransfersOut].Rows.Single();
        Assert.Equal((Club.GetName(buyer), Helpers.GetValueText(250_000)), (row.OtherClub, row.Fee));
        app.Click(Player.GetName(sold, longName: false));
        Assert.Equal((sold, PlayerTabs.Profile), (app.Dialog<PlayerProfileDialog>().PlayerID, app.Dialog<PlayerProfileDialog>().Tab));
    }
}
