using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What the user is shown of a match day, and how he chooses to watch his own match.
public static partial class Matchday
{
    const int QuickPlayHighlights = (int)HighlightMode.HIGHLIGHT_NONE;

    /// <summary>The fixtures of a set that concern the user, by competition. Foreign cups come only after the first that does.</summary>
    public static List<Fixture> GetListedFixtures(int scheduleIndex)
    {
        var fixtures = Schedule.schedule.ElementAtOrDefault(scheduleIndex)?.Fixtures ?? [];
        var sorted = fixtures.OrderBy(fixture => (fixture.competitionid, fixture.countryid)).ToList();
        var start = Math.Max(0, sorted.FindIndex(fixture => Schedule.IsFollowed(fixture) || Schedule.IsSuperCup(fixture)));
        return sorted[start..].FindAll(fixture => Schedule.IsFollowed(fixture) || fixture.competitiontype == CONST_COMPETITION_TYPE_CUP);
    }

    /// <summary>Notes the speed and highlights that the user watches with. What a quick play has left behind is not his habit.</summary>
    public static void RememberViewingSettings()
    {
        Remember(PREFS_MATCH_SPEED, PREFS_LAST_MATCH_SPEED, MatchSession.QuickResultLevel, MatchSession.DefaultSpeedLevel);
        Remember(PREFS_HIGHLIGHT_MODE, PREFS_LAST_HIGHLIGHT_MODE, QuickPlayHighlights, (int)HighlightMode.HIGHLIGHT_KEY);

        static void Remember(string key, string habitKey, int quickPlay, int usual)
        {
            var stored = Career.Ports.Settings.GetInt(key, usual);
            Career.Ports.Settings.SetInt(habitKey, stored == quickPlay ? usual : stored);
        }
    }

    /// <summary>Sets the viewer up for the coming match: as the user usually watches, or for a quick result.</summary>
    public static void ChooseViewing(bool quickPlay)
    {
        var settings = Career.Ports.Settings;
        var (speed, highlights) = quickPlay
            ? (MatchSession.QuickResultLevel, QuickPlayHighlights)
            : (settings.GetInt(PREFS_LAST_MATCH_SPEED, MatchSession.DefaultSpeedLevel),
                settings.GetInt(PREFS_LAST_HIGHLIGHT_MODE, (int)HighlightMode.HIGHLIGHT_KEY));
        settings.SetInt(PREFS_MATCH_SPEED, speed);
        settings.SetInt(PREFS_HIGHLIGHT_MODE, highlights);
        Career.SkipMatch = quickPlay;
        Career.LogClubEvent("matchstartAdd");
    }
}
