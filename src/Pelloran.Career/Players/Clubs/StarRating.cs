namespace Pelloran.Career;

public sealed partial class Club
{
    /// <summary>The stars, out of five, of a club whose best fifteen have this mean rating.</summary>
    public static double StarRating(int rating) => rating switch
    {
        < 60 => 0,
        < 65 => 1,
        < 70 => 1.5,
        < 74 => 2,
        < 78 => 2.5,
        < 82 => 3,
        < 87 => 3.5,
        < 91 => 4,
        < 94 => 4.5,
        _ => 5,
    };

    public static double GetStars(int clubID) => StarRating(GetTopFifteenTeamRating(clubID));
}
