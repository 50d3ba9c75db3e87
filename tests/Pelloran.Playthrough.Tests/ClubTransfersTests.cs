namespace Pelloran.Playthrough.Tests;

public class ClubTransfersTests
{
    [AvaloniaFact]
    public void Each_list_of_a_club_s_moves_can_be_opened_in_turn_and_heads_the_other_club_s_column_for_its_direction()
    {
        using var app = AppDriver.InCareer();
        app.Open(CLUB_TRANSFERS_SCREEN);

        foreach (var (tab, otherClub, empty) in ((string, string, string)[])
            [("transfers-out", "club-to", "no-transfers-out"), ("loans-in", "club-from", "no-loans-in"), ("loans-out", "club-to", "no-loans-out"), ("transfers-in", "club-from", "no-transfers-in")])
        {
            app.Click(Translation.GetText(tab));
            Assert.Equal(Translation.GetText(otherClub), app.Screen<ClubTransfersScreen>().OtherClubTitle);
            Assert.Contains(Translation.GetText(empty), app.Texts);
        }
    }
}
