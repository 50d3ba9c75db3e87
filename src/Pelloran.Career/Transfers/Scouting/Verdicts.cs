using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Scouting in words.
public static partial class Scouting
{
    /// <summary>How text keys name each descriptor.</summary>
    static readonly Dictionary<int, string> DescriptorNames = new()
    {
        [CONST_SCOUT_REPORT_WORLD_CLASS] = "world-class",
        [CONST_SCOUT_REPORT_EXCELLENT] = "excellent",
        [CONST_SCOUT_REPORT_VERY_GOOD] = "very-good",
        [CONST_SCOUT_REPORT_GOOD] = "good",
        [CONST_SCOUT_REPORT_DECENT] = "decent",
    };

    /// <summary>The scout's verdict on a player, a sentence a line.</summary>
    public static string GetPlayerScoutResultString(ScoutSearchPlayer playerReport)
    {
        var (ability, promise) = DecodeRatingAndPotentialDescriptions(playerReport.prediction);
        List<string> lines = playerReport.recommendation switch
        {
            CONST_SCOUT_TOO_GOOD_FOR_CLUB => [Translation.GetText("excellent-signing"), Translation.GetText("scout-too-good")],
            CONST_SCOUT_NOT_GOOD_ENOUGH => [Translation.GetText("scout-not-good-enough")],
            _ => [],
        };
        lines.Add(GetPlayerRatingEstimateDescription(playerReport.recommendation, ability));
        lines.Add(GetPlayerPotentialEstimateDescription(promise));
        return Translation.TemplateReplace(
            string.Join('\n', lines.Where(line => line.Length > 0)), [new("Player", Player.GetSurname(playerReport.playerid))]);
    }

    /// <summary>The scout's sentence on a player's ability, for the squad level that he would fill; empty without a descriptor.</summary>
    public static string GetPlayerRatingEstimateDescription(int squadStatus, int ratingDesc) => NameOfDescriptor(ratingDesc) is { } name
        ? Translation.GetText($"{name}-ability", ("Team", Helpers.GetScoutForString(squadStatus)))
        : "";

    /// <summary>The scout's sentence on a player's potential; empty without a descriptor.</summary>
    public static string GetPlayerPotentialEstimateDescription(int potentialDesc) =>
        NameOfDescriptor(potentialDesc) is { } name ? Translation.GetText($"{name}-potential") : "";

    /// <summary>The words that link a message to a report: "UNKNOWN" once the report has gone.</summary>
    public static string GetLink(string searchId) => Scout.FindScoutReportById(searchId) >= 0 ? Translation.GetText("scout-report") : "UNKNOWN";

    /// <summary>Why no scout has left.</summary>
    public static string GetText(this ScoutAssignmentError error) => error switch
    {
        ScoutAssignmentError.ScoutUnavailable => Translation.GetText("no-available-scouts"),
        ScoutAssignmentError.InvalidPlayer => Translation.GetText("scout-player-invalid"),
        _ => Translation.GetText("not-unlocked-item", ("Item", Translation.GetText("country"))),
    };

    /// <summary>Why a choice for a search, or the search itself, was refused.</summary>
    public static string GetText(this ScoutSearchRefusal refusal) => refusal switch
    {
        ScoutSearchRefusal.ContinentLocked => Translation.GetText("not-unlocked-item", ("Item", Translation.GetText("continent"))),
        ScoutSearchRefusal.TooManyCountries => TooMany(Translation.GetText("search-Countries")),
        ScoutSearchRefusal.TooManySquadLevels => TooMany(Translation.GetText("squad-status")),
        ScoutSearchRefusal.TooManyPositions => TooMany(Translation.GetText("positions")),
        ScoutSearchRefusal.TooManyAttributes => TooMany(Translation.GetText("player-attribues")),
        ScoutSearchRefusal.GoalkeeperOrOutfield => Translation.GetText("goalkeeper-or-outfield"),
        ScoutSearchRefusal.PositionFirst => Translation.GetText("select-position-first"),
        ScoutSearchRefusal.NoCountry => Missing(Translation.GetText("country")),
        ScoutSearchRefusal.NoSquadLevel => Missing(Translation.GetText("squad-status")),
        ScoutSearchRefusal.NoPosition => Missing(Translation.GetText("position")),
        _ => Translation.GetText("dialog-error"),
    };

    internal static string? NameOfDescriptor(int descriptor) => DescriptorNames.GetValueOrDefault(descriptor);

    static string TooMany(string items) => Translation.GetText("selected-max-number", ("Items", items));

    static string Missing(string category) => Translation.GetText("search-select-at-least-one", ("Category", category));
}
