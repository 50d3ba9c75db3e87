using System.Globalization;

namespace Pelloran.Career;

// Season ids, and look-ups in the season.
public sealed partial class Season
{
    public static int GetStartYear(string seasonID) => int.Parse(seasonID.Split('/')[0], CultureInfo.InvariantCulture);

    public static int GetEndYear(string seasonID) => int.Parse(seasonID.Split('/')[^1], CultureInfo.InvariantCulture);

    public static string GetNextSeasonID(string seasonID) => FormatSeasonID(GetStartYear(seasonID) + 1, GetEndYear(seasonID) + 1);

    public static string GetPreviousSeasonID(string seasonID) => FormatSeasonID(GetStartYear(seasonID) - 1, GetEndYear(seasonID) - 1);

    /// <summary>The season that is running today in the user's association.</summary>
    public static string GetCurrentSeasonID() => Association.GetCurrentSeasonID(Association.OfUser);

    /// <summary>Whether a season (by default the world's) is the first of an association (by default the user's).</summary>
    public static bool IsFirstSeason(string seasonID = "", int assocID = -1) =>
        (seasonID == "" ? Game.instance.g_season.SeasonID : seasonID)
        == Association.GetFirstSeasonID(assocID == -1 ? Association.OfUser : assocID);

    public void CreateSeasonID(string seasonID)
    {
        SeasonID = seasonID;
        seasonIdStringManager.AddEntry(seasonID);
    }

    public int FindSeasonID(string seasonID) => seasonIdStringManager.FindID(seasonID);

    /// <summary>The number under which the history store files this season.</summary>
    public int FindCurrentSeasonID() => FindSeasonID(SeasonID);

    public Cup? GetCupFromID(int cupDataID) => Cups.Find(cup => cup.CupDataID == cupDataID);

    public Cup? GetCupFromOrderIx(int assocID, int orderIndex) =>
        Cups.Find(cup => cup.AssocID == assocID && cup.CupOrderIndex == orderIndex);

    /// <summary>The date of the world's earliest unplayed fixture, or no date.</summary>
    public static DateTime GetNextUnplayedFixtureDate() =>
        Schedule.DateOfFirst(Game.instance.g_season.Schedule.schedule, fixture => !fixture.isPlayed);

    /// <summary>The club's first league match.</summary>
    public FirstFixtureDetails? GetFirstFixtureDetails(int clubID) =>
        Game.FixtureDetails(Schedule.schedule, clubID, Constants.CONST_COMPETITION_TYPE_LEAGUE).FirstOrDefault();

    internal static string FormatSeasonID(int startYear, int endYear) =>
        startYear == endYear ? startYear.ToString(CultureInfo.InvariantCulture) : FormattableString.Invariant($"{startYear}/{endYear}");
}
