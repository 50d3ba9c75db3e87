/*
 * Builds the layouts for messages about the club, scout searches, purchases and job applications.
 * Choose picks ClubNews, ScoutNews, Purchase or JobReply by the message's InfoBoxType, and these
 * branch again on its Type or on its first parameter. Parameters are known only by position, so a
 * position is checked with Has before it is read. When a needed one is missing the result is null,
 * which Of turns into the text alone.
 */
using static Pelloran.Data.Constants;
using static Pelloran.Screens.CompetitionsScreen;
using static Pelloran.Screens.MessageAction;

namespace Pelloran.Screens;

// News of the club, its scouts and its purchases, and of the manager's job.
public sealed partial class MessageLayouts
{
    static MessageButton Facilities => Screen(Translation.GetText("facilities"), FACILITIES_OVERVIEW_SCREEN);

    /// <summary>
    /// Shares its label with the button that Transfers makes, but leads to the search screen and
    /// not to the transfer screen.
    /// </summary>
    static MessageButton Market => Screen(Translation.GetText("faq-6-t"), SEARCH_SCREEN);

    static MessageButton Training => Screen(Translation.GetText("training"), TRAINING_SCREEN);

    Illustration SubjectBadge => new Illustration.Badge(Subject);

    static MessageButton Jobs(string label) => Screen(label, MANAGER_SCREEN, new ManagerScreenStackOpts(ManagerPage.Jobs));

    static MessageButton CupFixtures(string label, int cupID, bool closesDialogs = false) =>
        new(label, new OpenCompetition(CONST_COMPETITION_TYPE_CUP, cupID, Tabs.Fixtures) { ClosesDialogs = closesDialogs });

    /// <summary>
    /// A type with no arm of its own gets the last one: the user's badge with facilities, finances
    /// and cash. The arms that need a cup id or a fixture give null when it is absent.
    /// </summary>
    MessageLayout? ClubNews() => message.Type switch
    {
        CONST_MESSAGE_TYPE_NEW_APPOINTMENT => new(SubjectBadge, Squad, Finances, Screen(Translation.GetText("fixtures"), SCHEDULE_SCREEN)),
        CONST_MESSAGE_TYPE_LOANED_OUT_PLAYERS => new(SubjectBadge, Squad),
        CONST_MESSAGE_TYPE_STADIUM_EXPANSION_COMPLETION =>
            new(OwnBadge, Facilities with { Label = Translation.GetText("faq-13-t") }, Finances),
        CONST_MESSAGE_TYPE_BUDGETS_ALLOCATED_FOR_SEASON => new(SubjectBadge, Market, Finances, Cash),
        CONST_MESSAGE_TYPE_TRANSFER_WINDOW_OPEN_SOON => new(OwnBadge, Squad, Finances, Cash),
        CONST_MESSAGE_TYPE_TRANSFER_WINDOW_CLOSED_SOON => new(OwnBadge, Market, Finances, Cash),
        CONST_MESSAGE_TYPE_FIXTURE_LIST_PUBLISHED => FixturesPublished(),
        CONST_MESSAGE_PLAYERS_LOW_FITNESS => TiredPlayers(),
        CONST_MESSAGE_TYPE_BOARD_HAPPY_WITH_RESULT or CONST_MESSAGE_TYPE_BOARD_UNHAPPY_WITH_RESULT =>
            new(OwnBadge, Screen(Translation.GetText("board"), MANAGER_SCREEN, new ManagerScreenStackOpts(ManagerPage.Board)), Training),
        CONST_MESSAGE_TYPE_CUP_BYE_RECEIVED => CupBye(),
        CONST_MESSAGE_TYPE_CUP_PROGRESS => Has(2) ? new(SubjectBadge, CupFixtures(Translation.GetText("fixtures"), cupID: Int(2))) : null,
        CONST_MESSAGE_TYPE_CUP_KNOCKED_OUT =>
            FixtureAt(4) is { } tie ? new(OwnBadge, Report(tie) with { Label = Translation.GetText("match-report") }, Training) : null,
        CONST_MESSAGE_TYPE_CUP_FINAL_WON => FixtureAt(5) is { } final ? new(LogoOfCup(final), Report(final)) : null,
        CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_RESULT or CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_WON => new(OwnBadge),
        CONST_MESSAGE_TYPE_COMPS_WON_LEAGUE => new(SubjectBadge, Finances, Screen(Translation.GetText("tables"), LEAGUE_TABLES_SCREEN)),
        _ => new(OwnBadge, Facilities, Finances, Cash),
    };

    static Illustration LogoOfCup(Fixture final) => final.competitiontype == CONST_COMPETITION_TYPE_CONTINENTAL
        ? new Illustration.Continental(final.competitionid)
        : new Illustration.Cup(final.competitionid);

    MessageLayout? CupBye()
    {
        if (!Has(0, 4))
            return null;

        var (club, cup) = (Int(0), Int(4));
        var label = $"{Helpers.getCompetitionName(CONST_COMPETITION_TYPE_CUP, cup)} {Translation.GetText("fixtures")}";
        return new(new Illustration.Badge(club), CupFixtures(label, cup, closesDialogs: true));
    }

    MessageLayout? FixturesPublished()
    {
        // The opening match is indispensable: without it the message shows as text only, even if
        // derbies are listed.
        if (Announced(opponentAt: 2, dateAt: 3, venueAt: 10) is not { } opener)
            return null;

        // Opponent, date and venue of one derby lie in three separate runs: 4 to 6, 7 to 9 and 11
        // to 13. Absent derbies are null here and dropped by OfType below. With only 5 and 8
        // filled, the second block has one line; with none, it keeps its title over an empty list.
        FixtureLine?[] derbies = [Announced(4, 7, 11), Announced(5, 8, 12), Announced(6, 9, 13)];
        return new(
            new Illustration.League(UserLeague),
            Screen(Translation.GetText("schedule"), SCHEDULE_SCREEN),
            new(Translation.GetText("fixtures"), new OpenCompetition(CONST_COMPETITION_TYPE_LEAGUE, ID: null, Tabs.Fixtures)))
        {
            Fixtures =
            [
                new(Translation.GetText("first-fixture-title"), [opener]),
                new(Translation.GetText("important-fixtures-title"), [.. derbies.OfType<FixtureLine>()]),
            ],
        };

        FixtureLine? Announced(int opponentAt, int dateAt, int venueAt)
        {
            if (!Has(opponentAt, dateAt) || Int(opponentAt) == 0)
                return null;

            // Any word other than "home", or none at all, counts as away.
            var venue = Has(venueAt) && Params.GetString(venueAt) == "home" ? "[H]" : "[A]";
            // The empty LinkedTypes makes Link null, so the league's name leads nowhere from these
            // lines.
            return new(Int(opponentAt), venue, Params.GetDate(dateAt), CONST_COMPETITION_TYPE_LEAGUE, UserLeague) { LinkedTypes = [] };
        }
    }

    MessageLayout? TiredPlayers()
    {
        var drills = Screen(Translation.GetText("training"), TRAINING_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        // The parameter's order is turned round: 7, 9, 12 shows as 12, 9, 7. BoostFor yields one
        // button or none, hence FirstOrDefault. The boost's picture is taken off because this
        // button stands in a player's line and not in the bar.
        return PlayerList(ListedPlayers.Reverse(), player => BoostFor(BoostKind.Fitness, player).FirstOrDefault() is { } boost
            ? boost with { Label = Translation.GetText("boost-fitness"), Icon = null }
            : null, drills, Squad);
    }

    /// <summary>
    /// Only a completed search has a report to open, and it needs the search's id at position 1.
    /// </summary>
    MessageLayout? ScoutNews() => message.Type != CONST_MESSAGE_TYPE_SCOUT_SEARCH_COMPLETED ? new(OwnBadge)
        : Has(1) ? new(OwnBadge, View(new OpenScoutReport(Params.GetString(1))))
        : null;

    MessageLayout JobReply() => message.Type == CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT
        ? new(
            SubjectBadge,
            new MessageButton(Translation.GetText("accept-offer"), new AcceptJob()),
            new MessageButton(Translation.GetText("reject-offer"), new DeclineJob()))
        : new(SubjectBadge, Jobs(Translation.GetText("jobs")));

    /// <summary>
    /// Position 0 holds the kind of purchase and position 1 what it was for. Both must be present
    /// even for a facility, whose second value goes unread. Other kinds take it for a player's id,
    /// and About gives null if no such player is found.
    /// </summary>
    MessageLayout? Purchase() => !Has(0, 1) ? null : Int(0) switch
    {
        CONST_PURCHASE_FACILITY => new(OwnBadge, Facilities),
        CONST_PURCHASE_COACH_REPORT => About(Int(1), View(new OpenPlayer(Int(1), PlayerTabs.CoachReport))),
        _ => About(Int(1), View(new OpenPlayer(Int(1)))),
    };
}
