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

    /// <summary>Where the scout's running assignment stands among the assignments; −1 while he is idle.</summary>
    public static int GetCurrentAssignmentIndex(int scoutId) =>
        Game.instance.g_ScoutingSearch.FindIndex(search => search.staffid == scoutId && search.IsRunning);

    /// <summary>Where the first assignment with the id stands; −1 when there is none.</summary>
    public static int FindScoutReportById(string searchId) => Game.instance.g_ScoutingSearch.FindIndex(search => search.searchid == searchId);

    /// <summary>Removes the assignment with the id, if there is one.</summary>
    public static void DeleteScoutReport(string searchId)
    {
        if (FindScoutReportById(searchId) is >= 0 and var index)
            Game.instance.g_ScoutingSearch.RemoveAt(index);
    }

    /// <summary>The reports that the coaches are writing, less one: −1 when they write none.</summary>
    public static int GetNumberOfActiveCoachAssignments() => Game.instance.g_coachReports.Keys.Count(CoachReport.IsReportInProgress) - 1;

    /// <summary>Clears away the coach reports that have been ready for more than six months.</summary>
    public static void DeleteCoachReports() => CoachReport.DeleteOldReports();
}
