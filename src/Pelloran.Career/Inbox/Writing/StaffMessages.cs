/*
 * Writes the messages about hiring and releasing staff and about the scouts' searches. StaffCase
 * maps the type to a method, or gives null so that Write goes on to the next subject. Staff
 * messages pass through StaffNews, which builds both text keys from one word and shows the user's
 * club; refusals and failed talks then add a paragraph with the reason. Messages on a search pass
 * through ScoutNews, which sets the scout report layout. SearchCompleted also looks up the search
 * in the game's list and fails if it is gone.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The staff market, and the scouts' assignments.
sealed partial class MessageWriter
{
    /// <summary>
    /// The staff member is at position 1 when a bid is sent and at position 0 in the other staff
    /// messages, so StaffNews is handed the id and does not read it itself.
    /// </summary>
    Action? StaffCase => message.Type switch
    {
        CONST_MESSAGE_TYPE_STAFFTRANSFER_BID_SENT => () => StaffNews("approached", staff: Int(1)),
        CONST_MESSAGE_TYPE_STAFFTRANSFER_BID_REJECTED => StaffRefuses,
        CONST_MESSAGE_TYPE_STAFFTRANSFER_CONTRACT_NEGOTIATIONS => StaffNamesTerms,
        CONST_MESSAGE_TYPE_STAFFTRANSFER_BROKE_DOWN => StaffTalksFail,
        CONST_MESSAGE_TYPE_STAFFTRANSFER_CONFIRMED => () => StaffNews("agreed", staff: Int(0)),
        CONST_MESSAGE_TYPE_STAFFTRANSFER_COMPLETED => () => StaffNews("joined", staff: Int(0), ClubName(Int(2))),
        CONST_MESSAGE_TYPE_STAFFTRANSFER_RELEASED =>
            () => StaffNews("released", staff: Int(0), ClubName(Int(1)), Money(Params.GetDouble(2))),
        CONST_MESSAGE_TYPE_SCOUT_IDLE => ScoutsIdle,
        CONST_MESSAGE_TYPE_SCOUT_SEARCH_BEGUN => CountrySearchBegun,
        CONST_MESSAGE_TYPE_PLAYER_SCOUT_SEARCH_BEGUN => PlayerSearchBegun,
        CONST_MESSAGE_TYPE_SCOUT_SEARCH_COMPLETED => SearchCompleted,
        CONST_MESSAGE_TYPE_SCOUT_SEARCH_CANCELLED => () => ScoutNews("msg-scout-recalled", "msg-scout-search-cancelled", ScoutName(Int(0))),
        _ => null,
    };

    static (string, object) ScoutName(int scoutID, string placeholder = "Name") => (placeholder, Scout.GetName(scoutID));

    /// <summary>
    /// A story needs two texts, "msg-staff-{story}-title" and "msg-staff-{story}": "joined" uses
    /// "msg-staff-joined-title" and "msg-staff-joined". The same values fill both, the name first
    /// and then the details.
    /// </summary>
    void StaffNews(string story, int staff, params ReadOnlySpan<(string, object)> details)
    {
        Open($"msg-staff-{story}-title", $"msg-staff-{story}", [("Name", Staff.GetName(staff)), .. details]);
        ShowClub(UserClub);
    }

    void StaffRefuses()
    {
        var (staff, state) = (Int(0), Int(3));
        StaffNews("refused", staff);
        // Two states have a reason of their own; any other is put down to the club.
        Paragraph(state switch
        {
            CONST_STAFFTRANSFER_PROCESSED_REJECTED_HAPPY_AT_CLUB => "msg-staff-refused-happy",
            CONST_STAFFTRANSFER_PROCESSED_REJECTED_MOVE_COUNTRY => "msg-staff-refused-country",
            _ => "msg-staff-refused-club",
        });
    }

    void StaffNamesTerms()
    {
        // The compensation fills "Amount", the usual placeholder of Money, so the wage needs a
        // name of its own to be told apart in the same text.
        var (staff, compensation, contract) = (Int(0), Params.GetDouble(1), Params.GetContract(3));
        StaffNews("terms", staff, Money(compensation), Money(contract.wagespw, "Wage"));
    }

    /// <summary>When the club could not pay, the fourth parameter is the fee.</summary>
    void StaffTalksFail()
    {
        var (staff, state) = (Int(0), Int(2));
        StaffNews("failed", staff);
        // Handled apart from the other reasons because its text takes a value. Position 3 is read
        // in this case alone.
        if (state == CONST_STAFFTRANSFER_PROCESSED_INSUFFICIENT_FUNDS)
        {
            Paragraph("msg-staff-failed-funds", Money(Params.GetDouble(3)));
            return;
        }

        Paragraph(state switch
        {
            CONST_STAFFTRANSFER_PROCESSED_NEGOTIATIONS_BROKE_DOWN => "msg-staff-failed-lapsed",
            CONST_STAFFTRANSFER_PROCESSED_TOO_MANY_STAFF_TYPE => "msg-staff-failed-no-vacancy",
            _ => "msg-staff-failed-withdrawn",
        });
    }

    void ScoutNews(string titleKey, string key, params ReadOnlySpan<(string, object)> values)
    {
        Open(titleKey, key, values);
        Show(CONST_MESSAGE_INFO_BOX_TYPE_SCOUT_REPORT);
    }

    /// <summary>
    /// Reads no parameters and leaves the layout unset; instead it gives the message a button text.
    /// </summary>
    void ScoutsIdle()
    {
        Open("msg-scouts-unused-title", "msg-scouts-unused-message");
        message.ButtonText = Translation.GetText("msg-visit-scouting-network-button-text");
    }

    void CountrySearchBegun()
    {
        // Position 0 holds a list of countries, joined into one value. The scout is at position 2
        // here, but at position 1 when the search is for players.
        var (countries, scout) = (Params.GetInts(0), Int(2));
        var names = string.Join(", ", countries.Select(CountryData.GetName));
        ScoutNews("msg-scout-search-begins", "msg-scout-search-has-begun", ("Search Criteria", names), ScoutName(scout));
    }

    void PlayerSearchBegun()
    {
        var (players, scout) = (Params.GetInts(0), Int(1));
        var names = string.Join(',', players.Select(player => Player.GetName(player)));
        ScoutNews("msg-scout-search-begins", "msg-scout-player-has-begun", ("Player Name", names), ScoutName(scout));
    }

    void SearchCompleted()
    {
        const string TitleKey = "msg-scout-search-completed";
        var (scout, searchID) = (Int(0), Params.GetString(1));
        // A negative index means that no search has this id. The exception leaves Write before it
        // copies title and body, so the message gets no text.
        var search = Scout.FindScoutReportById(searchID) is >= 0 and var index
            ? Game.instance.g_ScoutingSearch[index]
            : throw new KeyNotFoundException($"There is no scouting assignment {searchID}.");
        var report = ("Scout Report", Scouting.GetLink(searchID));

        // The kind of search is tested before its results, so a player search gets its own text
        // even when it found nothing. It names the first id, so the search must hold at least one.
        if (search.type == ScoutAssignmentTypes.Player)
            ScoutNews(TitleKey, "msg-scout-player-search-has-completed", ScoutName(scout), report, ShortName(search.id[0]));
        else if (search.results.Count > 0)
            ScoutNews(TitleKey, "msg-scout-search-has-completed", ScoutName(scout), report, Number(search.results.Count));
        else
            ScoutNews(TitleKey, "msg-scout-search-no-matches", ScoutName(scout, "Scout"));
    }
}
