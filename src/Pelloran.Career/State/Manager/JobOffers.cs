namespace Pelloran.Career;

// The jobs that are offered to the user unasked.
public sealed partial class JobApplicationManager
{
    const int OffersAtOnce = 3;

    /// <summary>When too few clubs are stronger than the user's, those up to this many rating points weaker come into question.</summary>
    const int MostRatingsBelow = 4;

    /// <summary>The rating of the strongest club that would have the user, as his results stand.</summary>
    static float UsersReach => GetJobOfferUpperLimit((float)Career.ManagedProfile.resultsConfidence);

    static int UsersClubRating => Club.GetAverageRating(Game.GetCurrentUserClubID());

    static IEnumerable<int> ClubsOfChosenCountries => Career.ChosenCountries.SelectMany(country => Association.GetClubList(country));

    /// <summary>The rating of the user's club, an eighth more at full confidence and an eighth less at none.</summary>
    public static float GetJobOfferUpperLimit(float confidence)
    {
        var rating = Club.GetAverageRatingPrecise(Game.GetCurrentUserClubID());
        return rating + (confidence / 100 - 0.5f) * (rating * 0.25f);
    }

    /// <summary>The clubs above a rating that might approach the user: those of his league, and other leagues' top three.</summary>
    public List<int> GetRandomOffer(int rating)
    {
        var (reach, usersClub) = (UsersReach, Game.GetCurrentUserClubID());
        var usersLeague = Club.GetLeagueDataId(usersClub);
        return
        [
            .. from clubID in ClubsOfChosenCountries
               let itsRating = Club.GetAverageRating(clubID)
               where itsRating > rating && itsRating < reach && IsOnTheMarket(clubID) && !Club.AreRivals(clubID, usersClub)
               where Club.GetLeagueDataId(clubID) == usersLeague || Club.GetLeaguePosition(clubID) <= 3
               select clubID,
        ];
    }

    /// <summary>Keeps a club that has made an offer off the market for a while.</summary>
    public void AddRandomOffer(int clubID, DateTime date) => prevClubs.TryAdd(clubID, date);

    /// <summary>Picks the club that approaches the user today; null when none would.</summary>
    public int? ChooseApproach()
    {
        if (Candidates(wanted: 1) is not { Count: > 0 } candidates)
            return null;

        var clubID = candidates.SelectRandomElement();
        AddRandomOffer(clubID, Career.CurrentDate);
        return clubID;
    }

    /// <summary>The user turns a club down.</summary>
    public static void RejectJobOffer(int clubID) => Messages.Add(Constants.CONST_MESSAGE_TYPE_JOB_APPLICATION_REJECTED, clubID);

    /// <summary>Up to three clubs that would have the user after this season.</summary>
    public List<int> GenerateEndOfSeasonOffers()
    {
        var candidates = Candidates(wanted: OffersAtOnce);
        return candidates.Count <= OffersAtOnce ? candidates : DrawOffers(candidates, count => Career.Random.GetRand(count - 1));
    }

    /// <summary>Up to three weaker clubs that would have a sacked manager. They are the same however often he loads.</summary>
    public static List<int> GetOffersAfterSacking()
    {
        var rating = UsersClubRating;
        List<int> candidates = [.. ClubsOfChosenCountries.Where(clubID => Club.GetAverageRating(clubID) < rating && !HasManaged(clubID))];
        if (candidates.Count == 0)
        {
            var others = Association.GetClubList(Career.ManagedCountry).Where(clubID => clubID != Game.GetCurrentUserClubID());
            return [.. others.Reverse().OrderBy(Club.GetTopFifteenTeamRating).Take(1)];
        }

        using var stream = Career.Random.Derive(Career.Seed);
        return DrawOffers(candidates, Career.Random.GetRand);
    }

    List<int> Candidates(int wanted)
    {
        var rating = UsersClubRating;
        var candidates = GetRandomOffer(rating);
        for (var below = 1; below <= MostRatingsBelow && candidates.Count < wanted; below++)
            candidates = GetRandomOffer(rating - below);
        return candidates;
    }

    static List<int> DrawOffers(List<int> candidates, Func<int, int> drawIndex)
    {
        List<int> offers = [];
        while (offers.Count < OffersAtOnce && candidates.Count > 0)
            offers.AddRange(candidates.Splice(drawIndex(candidates.Count), 1));
        return offers;
    }
}
