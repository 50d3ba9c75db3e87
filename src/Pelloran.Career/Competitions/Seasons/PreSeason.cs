using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Arranges an association's friendlies, on the three Saturdays from the start of its season.</summary>
sealed class PreSeason(int assocID, DateTime startDate)
{
    readonly int[] allClubs = [.. Association.GetAllLeagues(assocID).SelectMany(league => league.Clubs).Distinct()];
    readonly HashSet<(int, int)> met = [];

    /// <summary>Pairs the clubs at random each week, except that the user's opponents are picked to suit his side.</summary>
    public void Arrange(int userClub, bool isFirstSeason)
    {
        List<int> clubs = [.. allClubs];
        var opponents = Club.GetAssociationID(userClub) == assocID ? PickOpponents(clubs, userClub, isFirstSeason) : [];

        for (var week = 0; week < CONST_NUM_PRE_SEASON_FRIENDLIES; week++)
        {
            clubs.Shuffle();
            if (week < opponents.Count)
                SeatTogether(clubs, userClub, opponents[week]);
            PairNeighbours(clubs, week);
        }

        PairNeighbours(allClubs.Except(met.Select(pair => pair.Item1)), week: 0);
    }

    /// <summary>Somewhat weaker sides in the first season and equals later on; failing those, the nearest in strength.</summary>
    static List<int> PickOpponents(List<int> clubs, int userClub, bool isFirstSeason)
    {
        var own = Club.GetAverageRating(userClub);
        var lead = clubs.ToDictionary(club => club, club => Club.GetAverageRating(club) - own);
        clubs.Shuffle();

        List<int> picked = [];
        while (picked.Count < CONST_NUM_PRE_SEASON_FRIENDLIES && Pick([.. clubs.Except([userClub, .. picked])]) is not 0 and var opponent)
            picked.Add(opponent);
        return picked;

        int Pick(List<int> candidates)
        {
            if (candidates.Find(club => isFirstSeason ? lead[club] is >= -8 and <= -4 : lead[club] is >= -3 and <= 3) is not 0 and var fit)
                return fit;

            var weaker = candidates.Where(club => lead[club] < 0).OrderByDescending(club => lead[club]).FirstOrDefault();
            var stronger = candidates.Where(club => lead[club] > 0).OrderBy(club => lead[club]).FirstOrDefault();
            if (weaker == 0 || stronger == 0)
                return weaker == 0 ? stronger : weaker;

            return int.IsOddInteger(Game.instance.Random.GetRand()) && !isFirstSeason ? stronger : weaker;
        }
    }

    /// <summary>Makes the two a pair somewhere in the list. An odd draw sends the user away from home.</summary>
    static void SeatTogether(List<int> clubs, int userClub, int opponent)
    {
        clubs.Remove(userClub);
        clubs.Remove(opponent);
        var place = Game.instance.Random.GetRand() % Math.Max(1, clubs.Count);
        if (int.IsEvenInteger(place))
            clubs.InsertRange(place, userClub, opponent);
        else
            clubs.InsertRange(place - 1, opponent, userClub);
    }

    /// <summary>Two clubs that have already met sit the week out.</summary>
    void PairNeighbours(IEnumerable<int> clubs, int week)
    {
        foreach (var pair in clubs.Chunk(2).ToList())
        {
            if (pair is not [var home, var away] || !met.Add((home, away)))
                continue;

            met.Add((away, home));
            var friendly = new Fixture { countryid = assocID, competitiontype = CONST_COMPETITION_TYPE_FRIENDLY };
            friendly.setClubIds(home, away);
            Game.instance.g_season.Schedule.AddFixture(friendly, startDate.AddDays(7 * week).AddHours(CONST_FIXTURE_HOUR_SATURDAY));
        }
    }
}
