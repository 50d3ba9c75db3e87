/*
 * Checks what MessageLayouts.Of makes of a message: its picture, match, player rows, fixtures,
 * answers and buttons. Samples adds one message to the career for each case in MessageCases, and
 * Summary boils a layout down to one line of text, which the first test compares with the table by
 * message type. The others take away a message's parameters, vary the country of a question's
 * match, and open each distinct layout in the inbox to follow its links. Summary's wording and the
 * table's strings have to change together.
 */
using Pelloran.Career.Tests;

namespace Pelloran.Playthrough.Tests;

public sealed class MessageLayoutTests
{
    /// <summary>For each message type, what each of its sample messages shows, and after the bar its buttons.</summary>
    static readonly (int[] Types, string[] Layouts)[] Expected =
    [
        ([1], ["Badge | Squad, Finances, Fixtures"]),
        ([14], ["Badge | Squad"]),
        ([12], ["League, 1 fixtures, 2 fixtures | Schedule, Fixtures"]),
        ([24, 238], ["Badge | Transfers, Finances, Cash injection"]),
        ([237], ["Badge | Squad, Finances, Cash injection"]),
        ([3, 18, 23, 294, 504, 507, 800, 1012], ["Badge | Facilities, Finances, Cash injection"]),
        ([707], ["Badge | Facilities, Finances"]),
        ([103, 104], ["Badge | Board, Training"]),
        ([501], ["Badge | Fixtures"]),
        ([502], ["|", "Badge | Match Report, Training"]),
        ([503], ["Cup | Match Report"]),
        ([220, 303, 305, 307, 511], ["Badge |"]),
        ([802], ["Badge | Finances, Tables"]),
        ([21, 683], ["Badge | Finances, Cash injection"]),
        ([25, 245, 300, 508], ["|"]),
        ([1011], ["1 players (Boost fitness) | Training, Squad"]),
        ([304, 1100, 1103, 1113, 1114], ["Badge | View"]),
        ([1006], ["| View vacancies"]),
        ([1007], ["Badge | Accept offer, Reject offer"]),
        ([11, 1008], ["Badge | Jobs"]),
        ([22], ["Card | View", "Card | Move to first team, Move to reserves, Set squad number", "Badge | Facilities"]),

        ([1010], ["1 players (Offer contract) | Finances, Squad, Cash injection"]),
        ([239], ["1 players (View) | Finances, Squad"]),
        ([219], ["Card | Search, Squad", "2 players (View) | Search, Squad"]),
        ([616], ["|", "Card | Finances, Squad, Transfers", "2 players (View) | Finances, Squad, Transfers"]),
        ([197, 199, 201, 212, 213], ["Card | Finances, Squad"]),
        ([198], ["Card | Finances, Squad, Cash injection"]),
        ([202], ["Card | Squad", "Card | Buy now, Make transfer bid, Cash injection"]),
        ([230, 235, 243], ["Card | Buy now, Make transfer bid, Cash injection"]),
        ([200, 203, 233, 677, 1106, 1107, 1108], ["Card |"]),
        ([204], ["Card | Buy now, Cash injection"]),
        ([223], ["Card | Finances, Squad, Transfers"]),
        ([242, 671, 676], ["Card | View"]),
        ([218], ["Card | View youth players"]),
        ([236], ["Card | Squad, Tactics"]),
        ([1000], ["Card | Squad"]),
        ([624, 637, 638, 639, 640, 641], ["Card | Tactics, Morale boost"]),
        ([602], ["| Finances, Cash injection"]),
        ([205, 215, 216, 625], ["Badge | Finances, Squad, Transfers"]),
        ([512], ["Card | View training report"]),
        ([208], ["Card | Negotiate Contract, Cash injection"]),
        ([211], ["Card |", "Card | Negotiate Contract, Buy now, Cash injection"]),
        ([209], ["Card |", "Card | Squad, Transfers"]),
        ([224, 231], ["Card | Set squad number"]),
        ([105, 106, 107], ["Absentee |"]),

        ([101], ["Match | Match Report, Fixtures"]),
        ([100, 505, 613], ["Match |"]),
        ([506, 510], ["Match | Match Report"]),
        ([17], ["Match | Schedule, Squad"]),
        ([1009], ["Match | Scout Report"]),
        ([509], ["Continental | View"]),
        ([604, 605, 610, 611, 651], ["Match, 5 answers | Answer"]),
        ([600, 608, 609], ["Card, 5 answers | Answer"]),
        ([669, 670], ["Card, 5 answers | Answer"]),
        ([606, 658], ["5 answers | Answer"]),
        ([612, 622, 645, 652], ["|"]),
        ([1101, 1102, 1104, 1105, 1109], ["League | View"]),
        ([1110, 1111, 1112], ["| View"]),
    ];

    [AvaloniaFact]
    public void Each_message_has_its_picture_rows_and_buttons()
    {
        using var app = AppDriver.InCareer();
        var messages = Samples(app);
        // Read after the samples are added, so that only the making of layouts is measured; it
        // must not use up the career's random numbers.
        var seed = app.Career.Random.GetSeed();

        // ToLookup runs at once, so every layout has been made by the time the seed is compared. A
        // type without samples gives an empty group, which then fails against its row.
        var layouts = messages.ToLookup(message => message.Type, message => Summary(MessageLayouts.Of(message)));

        Assert.Equal(seed, app.Career.Random.GetSeed());
        // Spreads each row over its types and checks them one by one. Distinct folds samples that
        // look alike and keeps the order of first appearance, so a row lists its layouts in the
        // order of the samples.
        Assert.All(
            Expected.SelectMany(row => row.Types, (row, type) => (type, row.Layouts)),
            row => Assert.Equal(row.Layouts, layouts[row.type].Distinct(), StringComparer.OrdinalIgnoreCase));
    }

    [AvaloniaFact]
    public void A_message_that_lacks_its_parameters_shows_no_match_and_no_rows()
    {
        using var app = AppDriver.InCareer();
        // Types whose layouts draw on the parameters for a match, a list of fixtures or players,
        // or an absentee.
        foreach (var message in Samples(app).Where(message => message.Type is 12 or 101 or 106 or 219 or 502 or 503 or 506 or 1009 or 1010))
        {
            message.Params = [];
            // Same, not Equal: the fallback is one shared instance, so even the buttons of the
            // usual layout are gone.
            Assert.Same(MessageLayout.TextOnly, MessageLayouts.Of(message));
        }
    }

    [AvaloniaFact]
    public void A_question_names_the_match_s_competition_only_when_it_says_where_it_is_played()
    {
        using var app = AppDriver.InCareer();
        var (league, country) = (Club.GetLeagueDataId(app.UsersClub), Club.GetAssociationID(app.UsersClub));
        // Adds the same challenge with only the last parameter changed. With the club's own
        // country the competition is named; with 0 the match is still there but its competition is
        // an empty text.
        string? CompetitionIn(int countryID) => MessageLayouts.Of(Assert.IsType<Message>(Messages.Add(
            CONST_MESSAGE_RANDEV_RIVALGAME_CHALLENGE, app.Rival, app.UsersClub, league, CONST_COMPETITION_TYPE_LEAGUE, countryID))).Match?.Competition;

        Assert.Equal(
            (Helpers.getCompetitionName(CONST_COMPETITION_TYPE_LEAGUE, league), ""),
            (CompetitionIn(country), CompetitionIn(0)));
    }

    [AvaloniaFact]
    public void Every_layout_can_be_drawn_and_each_of_its_links_followed()
    {
        using var app = AppDriver.InCareer();
        var followed = new HashSet<string>();
        // One sample for each pairing of box type and summary is enough, as others would draw the
        // same picture again.
        foreach (var message in Samples(app).DistinctBy(message => (message.InfoBoxType, Summary(MessageLayouts.Of(message)))))
        {
            // Opening the inbox drops the news of injuries and bans that nobody has, and of tired players who are fit.
            app.Career.managedClub.messages = [message];
            app.Open(INBOX_SCREEN);
            // The message just set may have been dropped on opening, which leaves nothing to read
            // or press.
            if (Messages.All.Count == 0)
                continue;

            Assert.Equal(message.FullText, app.Read("MessageText"));
            app.Snap($"inbox-{message.InfoBoxType}-{message.Type}");
            // Picks actions by the name of their class: only those beginning with "Open" are
            // expected to lead somewhere, so buttons that buy, sign or answer are not pressed.
            var links = MessageLayouts.Of(message).Buttons.Where(button => button.Action.GetType().Name.StartsWith("Open", StringComparison.Ordinal));
            // Add returns false for an action already in the set, so each is followed once in the
            // whole run, whichever message offers it. An action's text must therefore tell its
            // targets apart.
            foreach (var link in links.Where(link => followed.Add($"{link.Action}")))
            {
                app.Click(link.Label);
                // A link counts as followed if it leaves the inbox or puts up a dialog over it.
                Assert.True(app.Frame.CurrentScreen != INBOX_SCREEN || app.Frame.Modals.IsModalDisplayed, $"{link.Action} leads nowhere.");
                app.Frame.Modals.CloseAllModals();
                // The inbox is opened again because the next link's label is looked up on the same
                // message.
                app.Open(INBOX_SCREEN);
            }
        }
    }

    /// <summary>
    /// The collection is filled at once, so all messages exist before a caller goes on. IsType
    /// stops the test if Add gives back no message for a case.
    /// </summary>
    static List<Message> Samples(AppDriver app) =>
        [.. new MessageCases(app.Rival).Select(sample => Assert.IsType<Message>(Messages.Add(sample.Type, sample.Params)))];

    static string Summary(MessageLayout layout)
    {
        // Parts that are absent are null and dropped later. The list pattern fails on null and on
        // an empty list alike; the button's label comes from the first row only, as in "2 players
        // (View)".
        string?[] parts =
        [
            layout.Picture?.GetType().Name,
            layout.Match is null ? null : "Match",
            layout.Players is [var first, ..] ? $"{layout.Players.Count} players{(first.Button is { } row ? $" ({row.Label})" : "")}" : null,
            .. layout.Fixtures.Select(block => $"{block.Lines.Count} fixtures"),
            layout.Answers.Count > 0 ? $"{layout.Answers.Count} answers" : null,
        ];
        // Only the first line of a button's label is used. Trim tidies the ends: no parts and no
        // buttons give "|", a badge without buttons "Badge |", and buttons alone "| View".
        return $"{string.Join(", ", parts.OfType<string>())} | {string.Join(", ", layout.Buttons.Select(button => button.Label.Split('\n')[0]))}".Trim();
    }
}
