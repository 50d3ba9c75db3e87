/*
 * Injures a whole squad but for three defenders and checks that the health check brings in enough
 * fit players. It runs twice, and the exact total shows that the second run adds nobody.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class SquadHealthCheckTests : OpenWorld
{
    [Fact]
    public void A_club_ravaged_by_injuries_is_topped_up_once_to_a_keeper_and_nineteen_others()
    {
        var clubs = ClubsOf("ENG");
        Career.StartDate = Career.CurrentDate = new(2019, 7, 19, 14, 0, 0);
        var squad = Club.GetPlayers(clubs[1]);
        foreach (var player in squad.Except(Club.GetPlayersByPosition(clubs[1], PLAYER_POS_D).Take(3)))
            Career.g_injuredPlayers.AddPlayerInjury(player, Career.CurrentDate, Career.CurrentDate.AddDays(9), type: 0);

        Club.SquadHealthCheck(clubs[1]);
        Club.SquadHealthCheck(clubs[1]);

        // The squad is the club's live list, so it now includes the newcomers: three fit defenders
        // have become twenty, one of them a keeper.
        var fit = squad.Where(player => !Player.IsInjured(player)).ToList();
        Assert.Equal((20, 1), (fit.Count, fit.Count(PlayerData.IsGoalKeeper)));
    }
}
