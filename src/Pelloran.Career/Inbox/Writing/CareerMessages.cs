/*
 * Writes the messages about the manager's post, the course of the season, the board's money and
 * purchases. CareerCase maps the message's type to a method, or to a lambda that gives a shared
 * method its keys, outcome or panel, and gives null for types not listed. Most texts are built
 * from translation keys and parameters, but two arrive ready written as a parameter and are only
 * appended. Facts such as a season's prize come from the parameters, while budgets are read from
 * the managed club at each writing and so can differ when the inbox is written anew.
 */
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The manager's job, the season, the board and its money, and what credits have bought.
sealed partial class MessageWriter
{
    const int WeeksInYear = 52;

    Action? CareerCase => message.Type switch
    {
        CONST_MESSAGE_TYPE_NEW_APPOINTMENT => NewAppointment,
        CONST_MESSAGE_TYPE_MANAGER_RESIGNED => Resigned,
        CONST_MESSAGE_TYPE_MANAGER_RESIGNED_FAN_REACTION => FansOnResignation,
        CONST_MESSAGE_TYPE_UNEMPLOYED => () => JobMarket("msg-unemployed-title", "msg-unemployed"),
        CONST_MESSAGE_TYPE_NEW_JOBS_AVAILABLE => () => JobMarket("msg-job-vacancies-title", "msg-job-vacancies-text"),
        CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT => () => ReplyToApplication("accepted"),
        CONST_MESSAGE_TYPE_JOB_APPLICATION_REJECT => () => ReplyToApplication("rejected"),
        CONST_MESSAGE_TYPE_JOB_APPLICATION_REJECTED => JobDeclined,
        CONST_MESSAGE_TYPE_FIXTURE_LIST_PUBLISHED => FixturesPublished,
        CONST_MESSAGE_TYPE_SEASON_STARTING_SOON => SeasonStartingSoon,
        CONST_MESSAGE_TYPE_SEASON_FINISHED => SeasonFinished,
        CONST_MESSAGE_TYPE_BOARD_STATEMENT => BoardStatement,
        CONST_MESSAGE_TYPE_BOARD_BUDGET_ALLOCATED => BudgetsAllocated,
        CONST_MESSAGE_TYPE_BUDGETS_ALLOCATED_FOR_SEASON => BudgetsForSeason,
        CONST_MESSAGE_TYPE_BUDGETS_ALLOCATED_FOR_REST_OF_SEASON => BudgetsForRestOfSeason,
        CONST_MESSAGE_RANDEV_LOW_BALANCE => LowBalance,
        CONST_MESSAGE_WAGE_BILL_EXCEEDING_INCOME => WagesExceedIncome,
        CONST_MESSAGE_TYPE_CHAIRMAN_INVESTS_1 => () => ChairmanInvests(CONST_MESSAGE_INFO_BOX_TYPE_CLUB),
        CONST_MESSAGE_TYPE_TRAINING_LAST_CHANCE_1 => () => ChairmanInvests(infoBoxType: 0),
        CONST_MESSAGE_TYPE_STADIUM_EXPANSION_COMPLETION => StadiumExpanded,
        CONST_MESSAGE_TYPE_INSTANT_PURCHASE_CONFIRMATION => PurchaseConfirmed,
        _ => null,
    };

    /// <summary>
    /// The wage budget is divided by 52 to give a weekly figure: 5,200,000 a year is shown as
    /// 100,000. The names are the placeholders that "msg-budgets-allocated" fills, and two messages
    /// use that text, so renaming one affects both.
    /// </summary>
    static (string, object)[] Budgets =>
    [
        Money(Game.instance.managedClub.WageBudget / WeeksInYear, "wage budget"),
        Money(Game.instance.managedClub.TransferBudget, "transfer budget"),
    ];

    void NewAppointment()
    {
        var club = Int(0);
        // The objective is that of the user's club in its own league. Objective 4 has no case and
        // falls, like any unlisted number, to the mid-table text.
        var expectation = Club.GetExpectedLeagueObjective(UserClub, Club.GetLeagueDataId(UserClub)) switch
        {
            1 => Translation.GetText("expectations-title-challenge-2"),
            2 => Translation.GetText("expectations-top-half-challenge-1"),
            3 => Translation.GetText("expectations-top-half-challenge-2"),
            5 => Translation.GetText("expectations-avoid-relegation-2"),
            _ => Translation.GetText("expectations-mid-table-1"),
        };
        Open("new-appointment-title", "new-appointment", UserName(), ClubName(club));
        Paragraph("board-expectation", ("Board Expectations", expectation));
        ShowClub(UserClub);
        // One is added because the share keys count from 1: a draw of 0 gives "JOB_NEW_MANAGER_1".
        OfferToShare($"JOB_NEW_MANAGER_{Random.GetRand(2) + 1}", club);
    }

    void Resigned()
    {
        var club = Int(0);
        Open("msg-manager-resigned-title", "msg-manager-resigned", UserName(), ClubName(club));
        ShowClub(club);
    }

    void FansOnResignation()
    {
        // The sender has chosen the variant and stored it, so the fans' words stay the same when
        // the message is written anew. A stored 0 gives "msg-manager-resigned-fans-1".
        var (club, variant) = (Int(0), Int(1));
        Open("randev-title-fans", $"msg-manager-resigned-fans-{variant + 1}", UserName(), ClubName(club));
        ShowClub(club);
    }

    void JobMarket(string titleKey, string key)
    {
        Open(titleKey, key);
        Show(CONST_MESSAGE_INFO_BOX_TYPE_JOB_VACANCIES);
    }

    /// <summary>
    /// The outcome becomes part of both keys: "accepted" gives "msg-job-application-accepted-title"
    /// and "msg-job-application-accepted-1-1". It must therefore match the translations' spelling
    /// exactly.
    /// </summary>
    void ReplyToApplication(string outcome)
    {
        // The club has to stay the first parameter: Messages.AcceptJobOffer takes the job by it,
        // and DeclineJobOffer hands it on to the note of refusal.
        var club = Int(0);
        Open($"msg-job-application-{outcome}-title", $"msg-job-application-{outcome}-1-1", ClubName(club));
        Show(CONST_MESSAGE_INFO_BOX_TYPE_JOB_OFFER, club);
        MarkImportant();
    }

    /// <summary>
    /// Writes the note that Messages.DeclineJobOffer adds before it deletes the offer. Its one
    /// parameter is the club copied from that offer.
    /// </summary>
    void JobDeclined()
    {
        var club = Int(0);
        Open("msg-rejected-job-offer-title", "msg-rejected-job-offer", ClubName(club));
        Show(CONST_MESSAGE_INFO_BOX_TYPE_JOB_OFFER, club);
    }

    void FixturesPublished()
    {
        // The club given serves only to find the country whose fixtures are out; the panel shows
        // the user's club.
        var (season, club) = (Params.GetString(0), Int(1));
        Title("msg-fixtures-published-title");
        Paragraph("msg-fixtures-published-1-1", Nationality(Club.GetAssociationID(club), "Country Name"), ("Season Name", season));
        ShowClub(UserClub);
    }

    void SeasonStartingSoon()
    {
        // The text was composed by the sender and is appended as it stands, so writing the message
        // anew does not translate it.
        var (text, firstOpponent) = (Params.GetString(0), Int(1));
        Title("msg-newseason-soon-title");
        Append(text);
        ShowMatch(UserClub, firstOpponent);
        MarkAsNews();
    }

    void SeasonFinished()
    {
        // The result, the prize and the restart date are all stored with the message, so it still
        // tells of the season that ended after the next has begun.
        var (season, club, position, prize, restart) = (Params.GetString(0), Int(1), Int(2), Params.GetDouble(3), Params.GetDate(4));
        Open("msg-season-finished-title", "msg-season-finished-1", ("Season ID", season));
        Paragraph("msg-season-finished-2", ClubName(club), ("Position", Helpers.GetOrdinalString(position)), Money(prize));
        Paragraph("msg-season-finished-3", Month(restart));
        ShowClub();
    }

    void BoardStatement()
    {
        // Like the season preview, the statement comes ready written and keeps the language it was
        // sent in; only the title is translated anew.
        var statement = Params.GetString(0);
        Title("randev-title-board");
        Append(statement);
        Show(CONST_MESSAGE_INFO_BOX_TYPE_CASH_INJECTION);
    }

    void BudgetsAllocated()
    {
        Open("randev-title-board", "msg-budgets-allocated", Budgets);
        ShowClub();
    }

    void BudgetsForSeason()
    {
        var club = Game.instance.managedClub;
        var association = Club.GetAssociationID(club.ClubID);
        // The sheets go on after the message, so the figure of its day is kept with it; a message of an older save has none.
        var seasonTickets = Params.Has(0) ? Params.GetDouble(0) : club.BalanceSheet[^1].SeasonTicketReceipts;
        // DateTime.MinValue stands for no open window. Any other date is written with the "G"
        // format, a short date and a long time in the current culture.
        var deadline = Transfers.getCurrentTransferWindowEndDate(association);
        Title("season-budget-title", ("Year/Year", Season.GetStartYear(Association.GetCurrentSeasonID(association))));
        Paragraph("season-budget-allocation");
        // Ticket receipts come from the parameter where there is one, but the television money is
        // the club's figure at the time of writing.
        Paragraph("revenue-sources", Money(seasonTickets, "season ticket revenue"), Money(club.TvMoney, "tv revenue"));
        Paragraph("expenditure-allocation");
        if (deadline != DateTime.MinValue) // the window may have shut by the time the message is written anew
            Paragraph("transfer-window-open", ("date", deadline.ToString("G", CultureInfo.CurrentCulture)));
        ShowClub(club.ClubID);
    }

    void BudgetsForRestOfSeason()
    {
        Open("budget-allocated", "budgets-allocated-transfer-window");
        // The figures belong to this second paragraph, not to the opening one, which is given no
        // values. No panel is set here.
        Paragraph("msg-budgets-allocated", Budgets);
        Paragraph("budgets-recalc-regularly");
        Paragraph("visit-finances");
    }

    void LowBalance()
    {
        Open("msg-funds-running-low-title", "msg-funds-running-low");
        Show(CONST_MESSAGE_INFO_BOX_TYPE_CASH_INJECTION);
        MarkImportant();
    }

    void WagesExceedIncome()
    {
        Open("randev-title-board", "board-concern-finances");
        ShowClub(UserClub);
        MarkImportant();
    }

    /// <summary>
    /// Serves two message types with the same words. They differ in the panel, which the training
    /// message passes as 0, and in the blank line that only the training message opens with.
    /// </summary>
    void ChairmanInvests(int infoBoxType)
    {
        var (amount, club) = (Params.GetDouble(0), Int(1));
        Open("msg-chairman-news", "msg-chairman-invests-1", Money(amount), ClubName(club, "Club From Name"));
        if (message.Type == CONST_MESSAGE_TYPE_TRAINING_LAST_CHANCE_1)
            OpenWithBlankLine();
        Show(infoBoxType);
    }

    void StadiumExpanded()
    {
        Open("stadium-upgrade-finished", "msg-stadium-expansion-completion", ClubName(UserClub));
        ShowClub();
    }

    /// <summary>The parameters are the kind of purchase, the player or facility, and for a signing or a contract the club.</summary>
    void PurchaseConfirmed()
    {
        // The third parameter, the club, is read only in the cases for a signing and a life
        // contract, so the other kinds can be sent without it.
        var (kind, id) = (Int(0), Int(1));
        // The panel is chosen before the text and carries the id whatever the kind. For all but a
        // signing, a message type's constant serves as the panel's type.
        Show(kind == CONST_PURCHASE_PLAYER ? CONST_MESSAGE_INFO_BOX_TYPE_SIGNED_PLAYER : CONST_MESSAGE_TYPE_INSTANT_PURCHASE, id);
        switch (kind)
        {
            case CONST_PURCHASE_HEAL_INJURY:
                Confirm("heal-player", FullName(id));
                break;
            case CONST_PURCHASE_BOOST_MORALE:
                Confirm("boost-morale");
                break;
            case CONST_PURCHASE_BOOST_FITNESS:
                Confirm("boost-condition");
                break;
            case CONST_PURCHASE_PLAYER:
                Confirm("sign-player", FullName(id), ClubName(Int(2)));
                break;
            case CONST_PURCHASE_FACILITY:
                // The name takes three steps: the facility's id gives its tree, id and tree give a
                // translation key, and that key gives the name in the current language.
                var nameKey = Facilities.GetNameFromTree(id, Facilities.GetFacilityTree(id), translation: true);
                Confirm("facility-complete", ("Facility Name", Translation.GetText(nameKey)));
                break;
            case CONST_PURCHASE_LIFE_CONTRACT:
                Confirm("life-contract", FullName(id), ClubName(Int(2)));
                break;
            case CONST_PURCHASE_COACH_REPORT:
                // These keys lack the "cheat-" pattern that Confirm builds, so the message is
                // opened directly.
                Open("coach-report-instantly-completed-title", "coach-report-instantly-completed-msg", FullName(id));
                break;
            default:
                // An unlisted kind gets neither title nor text here; the panel is asked for again,
                // with type 0.
                Show(infoBoxType: 0, id);
                break;
        }

        // Builds both keys from the purchase: "heal-player" gives
        // "cheat-heal-player-message-title" and "cheat-heal-player-message-text". A new kind of
        // purchase needs both translations.
        void Confirm(string purchase, params ReadOnlySpan<(string, object)> values) =>
            Open($"cheat-{purchase}-message-title", $"cheat-{purchase}-message-text", values);
    }
}
