/*
 * Chooses the managed club's player of the month and of the year. Both rank the squad through
 * Awards, best first, and record nothing when too few players qualify. Otherwise the winner is
 * filed under the current season, given the award and announced in a message with the two
 * runners-up.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The user's best player in last month's league matches.</summary>
public static class ClubPlayerOfTheMonth
{
    public static void Calculate()
    {
        var club = Game.instance.managedClub;
        var ranking = Awards.RankLastMonth(Club.GetPlayers(club.ClubID));
        if (ranking.Count < Awards.Podium)
            return;

        club.ClubPlayerOfMonth.GetOrAdd(Awards.SeasonID).AddNewPlayerForMonth(ranking[0].PlayerID, Awards.LastMonth);
        PlayerData.AddAward(ranking[0].PlayerID, AwardType.ClubPlayerMonth, 0, 0);
        Messages.Add(CONST_MESSAGE_TYPE_CLUB_PLAYER_MONTH, [.. Awards.Nominees(ranking, Awards.Podium)]);
    }
}

/// <summary>The user's best player of the season, in all competitions.</summary>
public static class ClubPlayerOfYear
{
    /// <summary>
    /// One more than the podium holds, so three qualifiers still give no award.
    /// </summary>
    const int FewestCandidates = 4;

    public static void Calculate()
    {
        var club = Game.instance.managedClub;
        var games = Club.GetNumberOfGamesPlayedThisSeason(club.ClubID);
        // With 38 club games the threshold is 25.08, so a player needs 26 appearances, those as
        // substitute included. An attacker's 29 goals then pass 28.5 and add 3 to his average
        // mark, while 20 pass only 19 and add 2.
        var ranking = Awards.Rank(
            Club.GetPlayers(club.ClubID),
            PlayerCareerStats.GetCurrentSeasonStats,
            Awards.GamesForAYear(games),
            (player, stats) => RoleBonus(Player.PrimaryRole(player), stats, games));
        if (ranking.Count < FewestCandidates)
            return;

        club.ClubPlayerOfYear[Awards.SeasonID] = AwardsContainer.For(ranking[0].PlayerID);
        PlayerData.AddAward(ranking[0].PlayerID, AwardType.ClubPlayerYear, 0, 0);
        Messages.Add(CONST_MESSAGE_TYPE_CLUB_PLAYER_YEAR, [.. Awards.Nominees(ranking, Awards.Podium)]);
    }

    /// <summary>What goals or clean sheets add to a player's average mark.</summary>
    internal static int RoleBonus(ePlayerPosition role, StatContainer stats, int clubGames) => role switch
    {
        ePlayerPosition.ATTACKER when stats[StatType.Goal] > 0.75f * clubGames => 3,
        ePlayerPosition.ATTACKER when stats[StatType.Goal] > clubGames / 2 => 2,
        ePlayerPosition.MIDFIELDER when stats[StatType.Goal] >= 11 => 2,
        ePlayerPosition.GOALKEEPER when stats[StatType.CleanSheets] > clubGames / 2 => 2,
        _ => 0,
    };
}
