namespace Pelloran.Career;

// What staff cost.
public sealed partial class Staff
{
    public const int OwnClub = -1;

    const int WeeksOfASeason = 52;
    const int WeeksOfNotice = 4;

    static readonly double[] RatingFactors = [0.02, 0.05, 0.1, 0.15, 0.2, 0.25, 0.3, 0.4, 0.6, 0.8, 1.0];

    /// <summary>By the country's economy, from 1.</summary>
    static readonly double[] EconomyFactors = [0.1, 0.2, 0.4, 0.8, 1.0];

    /// <summary>From the top division down. A club below these, or in no playable league, pays as the last.</summary>
    static readonly double[] DivisionFactors = [1.0, 0.5, 0.3, 0.2, 0.1];

    static readonly double[] PersonalAdjustments = [-0.1, -0.05, -0.05, -0.05, 0, 0, 0, 0, 0.05, 0.05, 0.05, 0.1];

    /// <summary>His weekly wage at a club, by default his own; 0 without one.</summary>
    public static int GetWages(int staffID, int clubID = OwnClub)
    {
        clubID = clubID == OwnClub ? GetClubID(staffID) : clubID;
        if (clubID is 0 or OwnClub)
            return 0;

        var wage = Roles[GetType(staffID)].BaseWage * RatingFactors[GetRating(staffID)];
        if (Club.Exists(clubID))
        {
            wage *= Nearest(EconomyFactors, CountryData.GetEconomy(Club.GetAssociationID(clubID)) - 1);
            wage *= Nearest(DivisionFactors, Club.GetDivision(clubID));
        }

        using var stream = Game.instance.Random.Derive(staffID + Game.instance.Seed);
        return (int)(wage + wage * PersonalAdjustments.SelectRandomElement());

        static double Nearest(double[] factors, int index) => factors[Math.Clamp(index, 0, factors.Length - 1)];
    }

    /// <summary>
    /// What it costs to take him from his club or to let him go: a season's wages, or a month's while his country has no season
    /// under way, before its first one begins or for want of a league.
    /// </summary>
    public static int CalculateCompensationFee(int staffid)
    {
        var clubID = GetClubID(staffid);
        return clubID < 1 ? 0 : GetWages(staffid) * (HasSeason(Club.GetAssociationID(clubID)) ? WeeksOfASeason : WeeksOfNotice);

        static bool HasSeason(int association) =>
            Association.GetTopDivision(association) is not null
            && Association.GetAllSeasonIDsForDate(association, Game.instance.CurrentDate).Count > 0;
    }
}
