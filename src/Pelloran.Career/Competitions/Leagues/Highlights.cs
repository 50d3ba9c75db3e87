using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed record LeagueLeader(int PlayerID, int ClubID, int Total);

// What stands out in a league: the places that lead somewhere, and the players at the top of its charts.
public sealed partial class League
{
    /// <summary>The colour of a place, counted from 1, that wins, qualifies or goes down; null for the others.</summary>
    public Rgba? GetPlaceColour(int position) =>
        GetPlaceColour(position, NumClubs, Game.instance.g_LeagueData[LeagueDataID], Helpers.GetContinentalPromoted(this));

    /// <param name="continentalPlaces">The last place that reaches each continental competition.</param>
    public static Rgba? GetPlaceColour(int position, int numClubs, LeagueData rules, IEnumerable<int> continentalPlaces)
    {
        // With play-offs, the last of the promoted clubs is their winner.
        var hasPlayoffs = rules.NumPlayoffPromoted > 0;
        var directPlaces = hasPlayoffs ? rules.NumPromoted - 1 : rules.NumPromoted;
        return numClubs - position < rules.NumRelegated ? COLOUR_RELEGATION_RED
            : position == 1 ? COLOUR_GOLD
            : position <= directPlaces ? COLOUR_GREEN
            : position <= directPlaces + rules.NumPlayoffPromoted ? COLOUR_BLUE
            : continentalPlaces.Count(last => position <= last) switch
            {
                0 => null,
                1 => COLOUR_LIGHT_GREEN,
                _ => COLOUR_DARK_GREEN,
            };
    }

    /// <summary>The players who have any of a statistic in this season's league matches, the highest first.</summary>
    public IEnumerable<LeagueLeader> GetLeaders(StatType statistic) => Table
        .SelectMany(club => Club.GetPlayers(club).Select(
            player => new LeagueLeader(player, club, PlayerCareerStats.GetCurrentLeagueStats(player).GetStat(statistic))))
        .Where(leader => leader.Total != 0)
        .DistinctBy(leader => leader.PlayerID)
        .OrderByDescending(leader => leader.Total);
}
