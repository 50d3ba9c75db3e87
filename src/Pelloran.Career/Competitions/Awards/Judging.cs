namespace Pelloran.Career;

/// <summary>A player and the score by which an award ranks him.</summary>
public readonly record struct RankedPlayer(int PlayerID, float Score);

// What the awards share.
public static partial class Awards
{
    /// <summary>The winner and two runners-up.</summary>
    internal const int Podium = 3;

    const int GamesForAMonth = 3;
    const double ShareOfGamesForAYear = 0.66;

    internal static string SeasonID => Game.instance.g_season.SeasonID;

    /// <summary>The month that has just ended.</summary>
    internal static int LastMonth => Game.instance.CurrentDate.AddMonths(-1).Month;

    /// <summary>The candidates with enough games, by average mark plus any bonus. Equals keep the order in which they were given.</summary>
    internal static List<RankedPlayer> Rank(
        IEnumerable<int> candidates, Func<int, StatContainer> statsOf, double gamesNeeded, Func<int, StatContainer, int>? bonus = null) =>
    [
        .. from player in candidates.Distinct()
           let stats = statsOf(player)
           where GamesIn(stats) >= gamesNeeded
           let score = stats.GetAveragePerformance() + (bonus?.Invoke(player, stats) ?? 0)
           orderby score descending
           select new RankedPlayer(player, score),
    ];

    internal static List<RankedPlayer> RankLastMonth(IEnumerable<int> candidates) =>
        Rank(candidates, PlayerCareerStats.GetLastMonthLeagueStats, GamesForAMonth);

    internal static List<RankedPlayer> RankLeagueSeason(League league, IEnumerable<int> candidates) =>
        Rank(candidates, PlayerCareerStats.GetCurrentLeagueStats, GamesForAYear(league.GamesPld[0]));

    internal static double GamesForAYear(int clubGames) => ShareOfGamesForAYear * clubGames;

    internal static int GamesIn(StatContainer stats) => stats[StatType.App] + stats[StatType.SubApp];

    /// <summary>A message's parameters for so many places. Unfilled ones are absent, so that later ones keep their position.</summary>
    internal static IEnumerable<MessageValue> Nominees(IEnumerable<int> players, int places) =>
        players.Select(player => (MessageValue)player).Concat(Enumerable.Repeat(default(MessageValue), places)).Take(places);

    internal static IEnumerable<MessageValue> Nominees(List<RankedPlayer> ranking, int places) =>
        Nominees(ranking.Select(player => player.PlayerID), places);
}
