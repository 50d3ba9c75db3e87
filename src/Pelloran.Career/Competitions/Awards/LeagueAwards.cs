/*
 * Picks the winners of a league's monthly and yearly awards, records them and tells the user. Each
 * award has its own Calculate, which takes or builds a ranking, a best team or a season's top
 * count. It then passes the result to the extension methods of LeagueAwards, which store it on the
 * league, credit the players and send messages. Storage is keyed by Awards.SeasonID, so that id
 * must still be the season being judged when these methods run.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public static class LeaguePlayerOfMonth
{
    /// <param name="ranking">The league's players by their last month, as <see cref="Awards.RankLastMonth"/> ranks them.</param>
    public static void Calculate(League league, List<RankedPlayer> ranking)
    {
        // An empty ranking leaves the month without a winner, a credit or a message.
        if (ranking is not [var winner, ..])
            return;

        league.PlayerOfTheMonthAwards.GetOrAdd(Awards.SeasonID).AddNewPlayerForMonth(winner.PlayerID, Awards.LastMonth);
        league.Credit(winner.PlayerID, AwardType.LeaguePlayerMonth);
        league.AnnounceShortlist(CONST_MESSAGE_TYPE_LEAGUE_PLAYER_MONTH, ranking);
    }
}

/// <summary>A month gets a team only when there is somebody for every part of the pitch.</summary>
public static class LeagueTeamOfTheMonth
{
    /// <param name="ranking">The league's players by their last month, as <see cref="Awards.RankLastMonth"/> ranks them.</param>
    public static void Calculate(League league, List<RankedPlayer> ranking)
    {
        var team = BestTeam.GenerateStructure(ranking);
        // This check comes before anything is written, so an incomplete team is neither stored nor
        // credited nor announced.
        if (!BestTeam.HasEverySlot(team))
            return;

        league.TeamOfTheMonthAwards.GetOrAdd(Awards.SeasonID).AddNewTeamForMonth(Awards.LastMonth, team);
        league.HonourTeam(team, AwardType.LeagueTeamMonth, CONST_MESSAGE_TYPE_LEAGUE_TEAM_MONTH);
    }
}

public static class LeaguePlayerOfYear
{
    public static void Calculate(League league)
    {
        // The list pattern both tests for a first entry and names the whole list, which the
        // shortlist message needs further down.
        if (Awards.RankLeagueSeason(league, league.BuildAllPlayersList()) is not [var winner, ..] ranking)
            return;

        league.Crown(winner.PlayerID, league.PlayerOfYearAwards, AwardType.LeaguePlayerYear);
        league.AnnounceShortlist(CONST_MESSAGE_TYPE_LEAGUE_PLAYER_YEAR, ranking);
    }
}

public static class LeagueYoungPlayerOfYear
{
    public static void Calculate(League league)
    {
        // The winner is stored and credited, but no message is sent for this award.
        if (Awards.RankLeagueSeason(league, league.BuildU23PlayersList()) is [var winner, ..])
            league.Crown(winner.PlayerID, league.YoungPlayerOfYearAwards, AwardType.LeagueYoungPlayerYear);
    }
}

/// <summary>A season's team is kept even with places unfilled.</summary>
public static class LeagueTeamOfTheYear
{
    public static void Calculate(League league)
    {
        var team = BestTeam.GenerateStructure(Awards.RankLeagueSeason(league, league.BuildAllPlayersList()));
        // TryAdd fails when the season already has a team, so a repeated call neither credits the
        // members again nor sends a second message.
        if (league.TeamOfTheYearAwards.TryAdd(Awards.SeasonID, team))
            league.HonourTeam(team, AwardType.LeagueTeamYear, CONST_MESSAGE_TYPE_LEAGUE_TEAM_YEAR);
    }
}

public static class LeagueGoldenBoot
{
    public static void Calculate(League league)
    {
        // MaxBy keeps the first of equal counts: with 12, 15 and 15 goals the second player wins.
        // If nobody has scored, the prepended player 0 comes first at 0 and is returned.
        var winner = LeagueAwards.WithMost(StatType.Goal, league.BuildAllPlayersList());
        league.Crown(winner, league.GoldenBootAwards, AwardType.LeagueGoldenBoot);
        league.AnnounceWinner(CONST_MESSAGE_TYPE_LEAGUE_GOLDEN_BOOT, winner);
    }
}

public static class LeagueGoldenGlove
{
    public static void Calculate(League league)
    {
        // Only the league's goalkeepers are candidates, so an outfield player's clean sheets don't
        // compete.
        var winner = LeagueAwards.WithMost(StatType.CleanSheets, league.BuildAllGkList());
        league.Crown(winner, league.GoldenGloveAwards, AwardType.LeagueGoldenGlove);
        league.AnnounceWinner(CONST_MESSAGE_TYPE_LEAGUE_GOLDEN_GLOVE, winner);
    }
}

public static class LeaguePlaymaker
{
    public static void Calculate(League league)
    {
        var winner = LeagueAwards.WithMost(StatType.Assist, league.BuildAllPlayersList());
        league.Crown(winner, league.PlaymakerAwards, AwardType.LeaguePlaymaker);
        league.AnnounceWinner(CONST_MESSAGE_TYPE_LEAGUE_PLAYMAKER, winner);
    }
}

/// <summary>Recording a league's awards. The user hears only of those of his own league.</summary>
static class LeagueAwards
{
    const int Shortlist = 8;

    /// <summary>The first candidate with the highest count in the league this season; 0 when nobody has any.</summary>
    public static int WithMost(StatType stat, IEnumerable<int> candidates) => candidates
        .Select(player => (Player: player, Count: PlayerCareerStats.GetCurrentLeagueStats(player)[stat]))
        .Prepend((Player: 0, Count: 0))
        .MaxBy(candidate => candidate.Count).Player;

    public static void Credit(this League league, int playerID, AwardType type) =>
        PlayerData.AddAward(playerID, type, CONST_COMPETITION_TYPE_LEAGUE, league.LeagueDataID);

    public static void Crown(this League league, int playerID, Dictionary<string, AwardsContainer> winners, AwardType type)
    {
        // Assigning by key replaces any winner already held for the season, whereas Credit runs on
        // every call.
        winners[Awards.SeasonID] = AwardsContainer.For(playerID);
        league.Credit(playerID, type);
    }

    public static void HonourTeam(this League league, BestTeamDictionary team, AwardType type, int msgType)
    {
        foreach (var member in team.Members)
            league.Credit(member.playerID, type);
        // The count of the user's players is sent even when it is 0.
        league.Announce(msgType, league.LeagueDataID, team.CountUsersPlayers(), CONST_COMPETITION_TYPE_LEAGUE);
    }

    /// <summary>
    /// The league id goes last, after the nominees, in contrast to the other messages, which start
    /// with it.
    /// </summary>
    public static void AnnounceShortlist(this League league, int msgType, List<RankedPlayer> ranking) =>
        league.Announce(msgType, [.. Awards.Nominees(ranking, Shortlist), league.LeagueDataID]);

    public static void AnnounceWinner(this League league, int msgType, int playerID)
    {
        // Player 0 is WithMost's answer for no winner, so there is nobody to announce.
        if (playerID != 0)
            league.Announce(msgType, league.LeagueDataID, playerID);
    }

    static void Announce(this League league, int msgType, params MessageParams parameters)
    {
        // Only the message depends on the user's club; storing and crediting happen for other
        // leagues too.
        if (league.Contains(Game.GetCurrentUserClubID()))
            Messages.Add(msgType, parameters);
    }
}
