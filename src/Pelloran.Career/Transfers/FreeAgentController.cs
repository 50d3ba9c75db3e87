using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Lets contracts run out. They all end on the first of a month.</summary>
public static class FreeAgentController
{
    /// <summary>While the developer tools play on unattended, the user's players stay this much longer.</summary>
    const int UnattendedRenewalYears = 4;

    /// <summary>Runs daily. Leagues that take no part in the market keep their players.</summary>
    public static void Process()
    {
        var game = Game.instance;
        foreach (var (player, club) in ExpiringToday(league => league.ClubIDs is [var first, ..] && Club.IsActive(first)))
        {
            var managed = club == game.managedClub.ClubID;
            if (managed)
            {
                game.Ports.Analytics.LogEvent("playersold_expired");
                game.Ports.Analytics.TrackEvent("Player_Sold_Expired");
            }

            if (managed && game.DEBUG_TOOLS_PROCESSING)
            {
                var expiry = Player.GetContractExpiryDate(player).AddYears(UnattendedRenewalYears);
                Player.CreateNewContract(player, Player.GetWages(player), expiry);
            }
            else
            {
                Release(player, club);
            }
        }
    }

    /// <summary>The players of the given leagues whose contracts end today, with the clubs that they are at.</summary>
    internal static List<(int Player, int Club)> ExpiringToday(Func<LeagueData, bool> leagues)
    {
        var today = Game.instance.CurrentDate.Date;
        if (today.Day != 1)
            return [];

        // Plain loops: this looks at every player of the world twice on the first of a month, too seldom for the runtime to
        // optimise a query's chain of iterators before it has run.
        List<(int Player, int Club)> expiring = [];
        foreach (var league in LeagueData.GetAllPlayableAndUnplayableLeagueData())
        {
            if (!leagues(league))
                continue;

            foreach (var club in league.ClubIDs)
            {
                foreach (var player in Club.GetPlayers(club).players)
                {
                    if (Player.GetContractExpiryDate(player).Date == today)
                        expiring.Add((player, club));
                }
            }
        }

        return expiring;
    }

    /// <summary>
    /// Sets him free. The user hears of it when he leaves the user's squad or is on the shortlist; one of the user's players
    /// out on loan leaves like any player of the club that has him, the contract warnings having named him beforehand.
    /// </summary>
    /// <returns>Whether he left. A move that the market refuses changes nothing and tells nobody.</returns>
    internal static bool Release(int player, int club)
    {
        var game = Game.instance;
        if (Transfers.transferPlayer(player, club, 0, CONST_TRANSFER_FREE_AGENT_AMOUNT, 0, DateTime.MinValue, refreshClub: true) is null)
            return false;

        Transfers.removeUnprocessedTransferBids(player);

        if (club == game.managedClub.ClubID || Player.IsOnShortList(player))
            Messages.Add(CONST_MESSAGE_TYPE_PLAYER_LEAVES_FREE_AGENT, player, club, game.CurrentDate.Date);
        return true;
    }
}
