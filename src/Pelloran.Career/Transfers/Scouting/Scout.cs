namespace Pelloran.Career;

/// <summary>A scout of the managed club. Only his id lasts: the rest is worked out just before he judges players.</summary>
public sealed partial class Scout
{
    public int id;

    /// <summary>How far ahead he projects a rating.</summary>
    public int ratingForesightMonths;

    // How far his estimates may be out, either way.
    public int ratingMarginOfError;
    public int potentialMarginOfError;

    // The managed club's standards: the first team's band, the squad's band, and the ceiling of a prospect's potential.
    public int startingMaxRating;
    public int startingMinRating;
    public int squadMaxRating;
    public int squadMinRating;
    public int youthMaxRating;

    /// <summary>His initial and his surname. They follow from his id and the managed club alone.</summary>
    public static string GetName(int scoutId)
    {
        var clubID = Game.GetCurrentUserClubID();
        var name = Generator.GetPlayerName(unchecked(clubID + scoutId), DateTime.MinValue, Club.GetCountryDataID(clubID));
        return Generator.WithInitial(name);
    }

    /// <summary>Clears away the coach reports that have been ready for more than six months.</summary>
    public static void DeleteCoachReports() => CoachReport.DeleteOldReports();
}
