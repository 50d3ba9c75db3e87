using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public static class WorldPlayerOfTheYear
{
    public static void Calculate()
    {
        var podium = WorldAwards.IsEuropePlayed
            ? WorldAwards.BestInEurope(WorldAwards.GroupStagePlayers, continentalGames: 6, shareOfLeagueGames: 0.6)
            : WorldAwards.DrawFromBestRated(WorldAwards.TopFlightPlayers.Where(player => !League.CanKeepGoal(player)), threshold: 93);
        WorldAwards.Store(AwardType.WorldPlayerYear, podium);
    }
}

public static class WorldGoalKeeperOfTheYear
{
    const int Threshold = 91;

    public static void Calculate()
    {
        var podium = WorldAwards.IsEuropePlayed
            ? WorldAwards.BestInEurope(BestGroupStageKeepers(), continentalGames: 8, shareOfLeagueGames: 0.8)
            : WorldAwards.DrawFromBestRated(WorldAwards.TopFlightPlayers.Where(League.CanKeepGoal), Threshold);
        WorldAwards.Store(AwardType.WorldGKYear, podium);
    }

    static IEnumerable<int> BestGroupStageKeepers() =>
        WorldAwards.RatingPool(WorldAwards.GroupStagePlayers.Where(League.CanKeepGoal), Threshold, size: 5);
}

public static class ContinentalTeamOfTheYear
{
    const int GamesNeeded = 8;

    public static void Calculate(ContinentalComp competition)
    {
        if (competition.TeamOfTheYearAwards.ContainsKey(Awards.SeasonID))
            return;

        var ranking = Awards.Rank(competition.BuildAllPlayersList(), PlayerCareerStats.GetCurrentContinentalStats, GamesNeeded);
        var team = competition.TeamOfTheYearAwards[Awards.SeasonID] = BestTeam.GenerateStructure(ranking);
        foreach (var member in team.Members)
            PlayerData.AddAward(member.playerID, AwardType.ContiTeamYear, CONST_COMPETITION_TYPE_CONTINENTAL, competition.competitionid);

        var ours = team.CountUsersPlayers();
        Messages.Add(CONST_MESSAGE_TYPE_CONTINENTAL_TEAM_YEAR, competition.competitionid, ours, CONST_COMPETITION_TYPE_CONTINENTAL);
    }
}

public static class Top50Players
{
    /// <summary>Every outstanding player of the clubs that play matches in this career, best first, however many there are.</summary>
    public static List<int> GetTop50Players()
    {
        var game = Game.instance;
        var continentalClubs = game.g_continentalCompetitions.Values.SelectMany(competition => competition.clubs).ToHashSet();
        return
        [
            .. from club in game.g_ClubData
               where game.ChosenCountries.Contains(club.Value.AssociationID) || continentalClubs.Contains(club.Key)
               from player in Club.GetPlayers(club.Key)
               let rating = Player.GetDisplayRating(player)
               where rating >= GOAL50_RATING
               orderby rating descending
               select player,
        ];
    }
}

public static class Goal50
{
    /// <summary>Ranks the world's best players. The first season's ranking comes with the world.</summary>
    public static void Calculate()
    {
        var game = Game.instance;
        var ranking = Season.IsFirstSeason() ? game.FirstSeasonGoal50 : Top50Players.GetTop50Players();
        game.Goal50Awards[Awards.SeasonID] = new() { List = ranking.ConvertAll(AwardsContainer.For) };
        Messages.Add(CONST_MESSAGE_TYPE_GOAL50);
    }
}

public static class NxGnBestU19
{
    /// <summary>Ranks the best of the players who turn 19 this year or later.</summary>
    public static void Calculate()
    {
        var game = Game.instance;
        var earliestBirthday = new DateTime(game.CurrentDate.Year - 19, 1, 1);
        var youngsters = game.g_PlayerData.Where(player => player.Value.DateOfBirth >= earliestBirthday).Select(player => player.Key);
        var ranking = youngsters.OrderByDescending(player => Player.GetRating(player)).Take(Awards.RankingSize);
        game.NxGnU19Awards.TryAdd(Awards.SeasonID, [.. ranking.Select(AwardsContainer.For)]);
        Messages.Add(CONST_MESSAGE_TYPE_NXGN_BEST_U19);
    }
}

/// <summary>World awards go to players in Europe: on their record when Europe is played, or else by lot among the best.</summary>
static class WorldAwards
{
    const int SmallestPool = 6;
    const int LargestPool = 50;

    /// <summary>How far down the pool the lot may reach.</summary>
    static readonly (int Value, int Weight)[] GroupSizes = [(10, 50), (20, 20), (30, 10), (40, 5), (50, 5)];

    public static bool IsEuropePlayed => CountryData.GetContinent(Game.instance.ChosenCountries[0]) == CONST_CONTINENT_EUROPE;

    public static List<int> GroupStagePlayers =>
        Game.instance.g_continentalCompetitions.GetValueOrDefault(CONTICOMP_UEFA_CHAMPIONS_LEAGUE)?.BuildAllPlayersList() ?? [];

    public static IEnumerable<int> TopFlightPlayers => Game.instance.g_CountryData
        .Where(country => country.Value.Continent == CONST_CONTINENT_EUROPE)
        .SelectMany(country => Association.GetTopDivisionClubs(country.Key))
        .SelectMany(Club.GetPlayers);

    /// <summary>The best three, by their marks in Europe, of those who were also regulars in their league.</summary>
    public static List<int> BestInEurope(IEnumerable<int> candidates, int continentalGames, double shareOfLeagueGames)
    {
        var ranking = Awards.Rank(candidates, PlayerCareerStats.GetCurrentContinentalStats, continentalGames);
        return [.. ranking.Select(player => player.PlayerID).Where(IsLeagueRegular).Take(Awards.Podium)];

        // A chosen country's club that plays in a league is judged on its league games; one that plays in none (-1 games) asks
        // nothing of its players. A club from elsewhere qualifies only when no played league lists it.
        bool IsLeagueRegular(int player)
        {
            var club = Player.GetClubID(player);
            var clubGames = Club.GetNumberOfLeagueGamesPlayed(club);
            return Game.instance.ChosenCountries.Contains(Club.GetAssociationID(club))
                ? clubGames == -1 || Awards.GamesIn(PlayerCareerStats.GetCurrentLeagueStats(player)) >= shareOfLeagueGames * clubGames
                : clubGames == -1;
        }
    }

    /// <summary>Draws a winner and, if the group holds anybody else, two runners-up. They may be the same player.</summary>
    public static List<int> DrawFromBestRated(IEnumerable<int> candidates, int threshold)
    {
        var rated = RatingPool(candidates, threshold, SmallestPool).OrderByDescending(player => Player.GetRating(player)).ToList();
        if (rated.Count == 0)
            return [];

        // The group never reaches beyond the fiftieth entry, since it is at most fifty and one short of the whole pool.
        var group = Math.Min(Helpers.WeightedRand(GroupSizes), rated.Count - 1);
        List<int> pool = [.. rated.Take(LargestPool)];
        List<int> podium = [Draw()];
        var hasRival = pool.Take(group).Any(player => player != podium[0]);
        while (hasRival && podium.Count < Awards.Podium)
        {
            if (Draw() is var player && player != podium[0])
                podium.Add(player);
        }

        return podium;

        int Draw() => pool[Game.instance.Random.GetRand(group)];
    }

    /// <summary>Lowers the threshold until the pool is full. A player enters at each threshold he meets, which favours the best.</summary>
    public static List<int> RatingPool(IEnumerable<int> candidates, int threshold, int size)
    {
        List<RankedPlayer> rated = [.. candidates.Select(player => new RankedPlayer(player, Player.GetRating(player)))];
        List<int> pool = [];
        for (var bar = threshold; bar > 0 && pool.Count < size; bar--)
            pool.AddRange(rated.Where(player => player.Score >= bar).Select(player => player.PlayerID));
        return pool;
    }

    public static void Store(AwardType type, List<int> podium)
    {
        if (podium.Count == 0)
            return;

        var (winners, runnersUp) = RecordsOf(type);
        winners[Awards.SeasonID] = AwardsContainer.For(podium[0]);
        runnersUp.GetOrAdd(Awards.SeasonID).List.AddRange(podium.Skip(1).Select(AwardsContainer.For));
    }

    public static (Dictionary<string, AwardsContainer> Winners, Dictionary<string, AwardsContainerList> RunnersUp) RecordsOf(
        AwardType type) => type == AwardType.WorldGKYear
        ? (Game.instance.WorldGKOfYearAwards, Game.instance.WorldGKOfYearRunnersUp)
        : (Game.instance.WorldPlayerOfYearAwards, Game.instance.WorldPlayerOfYearRunnersUp);
}
