using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What the career reports of its milestones.
public sealed partial class Game
{
    /// <summary>The user's id at the backend; empty until he has one.</summary>
    internal string CustomerID => Ports.Settings.GetString(PREFS_SERVER_CID);

    /// <summary>The stored setting that holds when this slot's career was created.</summary>
    string CreationTimeKey => FormattableString.Invariant($"Slot_{CustomerID}_{Ports.Saves.CurrentSlot}");

    public static string FirebaseGetClubString() => "clubName_" + Club.GetName(GetCurrentUserClubID());

    public static string FirebaseGetMatchPlayedString() => $"MatchesPlayed_{instance.Ports.Settings.GetInt(PREFS_GAMES_PLAYED)}";

    /// <summary>The backend's name for the counter of an event.</summary>
    public static string GetAnalyticsTypeFromName(string eventName) => eventName switch
    {
        "matchcomplete" => "NumGamesPlayed",
        "seasoncomplete" => "NumSeasonsPlayed",
        "cupwon" => "NumCupsWon",
        "leaguewon" => "NumLeaguesWon",
        "promoted" => "NumTimesPromoted",
        "relegated" => "NumTimesRelegated",
        _ => "NewGame",
    };

    /// <summary>Reports a milestone with its count over the account and over this career.</summary>
    public void SendTrackingToDatabase(string eventName, int totalValue, int saveValue) => Ports.Backend.Post(
        "updateAnalytics",
        new("TotalValue", totalValue),
        new("SaveFileValue", saveValue),
        new("AnalyticsTableType", GetAnalyticsTypeFromName(eventName)),
        new("startdate", Ports.Settings.GetString(CreationTimeKey, "0")),
        new("custid", CustomerID),
        new("slotnum", Ports.Saves.CurrentSlot),
        new("clubid", managedClub.ClubID));

    /// <summary>Sends an event to the app analytics, with the name of the user's club.</summary>
    public void LogClubEvent(string name, params NamedValue[] more) =>
        Ports.Analytics.LogEvent(name, [new("clubname", FirebaseGetClubString()), .. more]);
}
