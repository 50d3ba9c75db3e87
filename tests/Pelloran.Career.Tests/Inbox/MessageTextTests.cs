/*
 * Checks the wording that Messages.Add and RefreshMessageContent give to messages. Two broad tests
 * use MessageCases: one builds each row many times and looks for leftovers, the other makes sure
 * that no type with a text is missing from the rows. The rest send single messages with chosen
 * parameters and compare the text with translations looked up by key, or with short English
 * phrases. The last two change the game after a message was made and refresh it, to see what is
 * kept and what is written anew.
 */
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class MessageTextTests : StartedCareer
{
    int Them => ClubsOf("ENG")[1];
    List<int> Squad => ClubPlayer.GetPlayers(UsersClub).players;

    static Message Send(int type, params MessageParams parameters) => Assert.IsType<Message>(Messages.Add(type, parameters));

    [Fact]
    public void Every_type_builds_in_every_variant_with_no_placeholder_left()
    {
        // Some texts are picked at random among variants, so each row is built 60 times to make it
        // likely that every variant is seen.
        const int DrawsToMeetEveryVariant = 60;
        using var errors = new LoggedErrors();
        // A set, because the same fault would otherwise be listed once for each draw.
        HashSet<string> faults = [];

        foreach (var (type, parameters) in new MessageCases(Them))
        {
            for (var draw = 0; draw < DrawsToMeetEveryVariant; draw++)
            {
                // Add returns null when it sends nothing, and further draws of the same row are
                // then skipped.
                if (Messages.Add(type, parameters) is not { } message)
                    break;

                string[] texts = [message.Text, message.FullText, message.ButtonText, .. message.questions.Select(answer => answer.text)];
                faults.UnionWith(texts.Where(IsRaw).Select(text => $"{type}: {text}"));
                // The title must not be blank, nor the full text, except for a cup win, which may
                // come without one.
                if (message.Text == "" || (message.FullText == "" && type != CONST_MESSAGE_TYPE_COMPS_WON_CUP))
                    faults.Add($"{type} is blank");
                // ShareText is a translation key, so a popup that offers sharing needs a key that
                // has a text.
                if (message.SharePopup && !Translation.HasText(message.ShareText))
                    faults.Add($"{type} shares {message.ShareText}");
            }
        }

        // All rows are tried before this single check, so one run lists each fault and each logged
        // error.
        Assert.True(faults.Count + errors.Count == 0, string.Join('\n', faults.Concat(errors.Distinct())));

        // A brace is a placeholder that was not filled in, and UNKNOWN is what the texts show for
        // a type or value they do not recognise.
        static bool IsRaw(string text) => text.ContainsAny('{', '}') || text.Contains("UNKNOWN", StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_type_left_out_of_the_cases_has_no_text_of_its_own()
    {
        string[] families = ["CONST_MESSAGE_TYPE_", "CONST_MESSAGE_RANDEV_", "CONST_MESSAGE_TRAINING_"];
        // These names match none of the three prefixes, so they are listed one by one.
        string[] assistants =
        [
            nameof(CONST_MESSAGE_SCOUT_NEXT_OPPOSITION), nameof(CONST_MESSAGE_PLAYER_CONTRACT_EXPIRY),
            nameof(CONST_MESSAGE_PLAYERS_LOW_FITNESS), nameof(CONST_MESSAGE_WAGE_BILL_EXCEEDING_INCOME),
        ];
        // Reads the message types from the constants by reflection, so a newly added one is
        // checked without a change here. The cast to int throws if a matching constant has another
        // type.
        var types = typeof(Constants).GetFields()
            .Where(field => field.IsLiteral && (assistants.Contains(field.Name) || families.Any(field.Name.StartsWith)))
            .Select(field => (int)field.GetRawConstantValue()!);
        var cased = new MessageCases(Them).Select(row => row.Type).ToHashSet();

        var uncased = types.Where(type => !cased.Contains(type)).Distinct().Order().ToList();

        // Assert.All passes on an empty list, so this makes sure that there is something to check.
        Assert.Contains(CONST_MESSAGE_TYPE_BOARD_EXPECTATIONS, uncased);
        // A type without a row must give the fallback title. One that has a text of its own fails
        // here until MessageCases gets a row for it.
        Assert.All(uncased, type => Assert.Equal($"UNKNOWN MESSAGE TYPE {type}", Messages.Add(type)?.Text));
    }

    [Fact]
    public void Texts_follow_the_facts()
    {
        var (us, them, player, cup) = (UsersClub, Them, Squad[^1], Career.g_season.Cups[0].CupDataID);
        // Level at 1-1 with penalties of 3-4, so the away side takes the cup and its colours are
        // the ones expected in the row for 506.
        var shootOut = new Fixture { clubId = [us, them], score = [1, 1], penalty = [3, 4], competitionid = cup };
        (int Type, MessageParams Params, string Expected)[] cases =
        [
            (105, [player, them, 6, default(DateTime), 100], Translation.GetText("msg-player-match-injury-less7", ("Number", 6))),
            (105, [player, them, 10, default(DateTime), 100], "about a week"),
            (105, [player, them, 11, default(DateTime), 100], "about 2 weeks"),
            (107, [player, 0, 25, default(DateTime), 9], "UNKNOWN INJURY 9"),
            (106, [player, them, 3, CONST_COMPETITION_TYPE_LEAGUE], $"against {Club.GetName(them)}"),
            (201, [them, player, CONST_TRANSFER_LOAN_AMOUNT], "on loan"),
            (243, [player, them, us], Player.GetName(player)),
            (CONST_MESSAGE_TYPE_LOANED_OUT_PLAYERS, [us, new[] { "", "" }], Translation.GetText("msg-loaned-out-0")),
            (CONST_MESSAGE_TYPE_LOANED_OUT_PLAYERS, [us, new[] { "A", "", "B" }], $"{Translation.GetText("msg-loaned-out-1", ("Club Name", Club.GetName(us)))}\n\n\nA\nB"),
            (501, [us, 0, cup, 4, 6, them], "quarter-finals"),
            (501, [us, 0, cup, 4, 6, them], "3rd round"),
            (501, [us, 0, cup, 6, 6, them], "Semi-final round"),
            (506, [us, them, 0, cup, 0, 1, 1, 3, 4, 0, shootOut], $"colours of {Club.GetName(them)}"),
            (615, [Squad[..7]], $"{string.Join(", ", Squad[..6].Select(Player.GetShortName))} and {Player.GetShortName(Squad[6])}."),
            (616, [new[] { player, player }], $"that {Player.GetShortName(player)} has"),
            (601, [], "UNKNOWN MESSAGE TYPE 601"),
            (219, [new[] { player, Squad[0] }, us], $"{Translation.GetText("msg-players-retiring-text")}\n\n\n{Translation.GetText("msg-players-retiring-advice-text")}"),
            (202, [them, player, 1_000_000, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS, us], $"\n\n\n{Translation.GetText(
                "msg-transfer-rejected-yourbid-reason-13", ("Club Name", Club.GetName(them)), ("Club Name 1", Club.GetName(us)))}"),
        ];

        // Contains lets a row pin just the part that matters. Days round to the nearest week: 10 /
        // 7 is 1.4 and gives "about a week", 11 / 7 is 1.6 and gives "about 2 weeks". Empty names
        // are left out of the loan list, so two of them read as no players at all, and a player
        // listed twice is named once, with "has".
        Assert.All(cases, row => Assert.Contains(row.Expected, Send(row.Type, row.Params).FullText));
    }

    [Fact]
    public void The_chairmans_last_chance_and_the_cup_draw_notice_open_below_a_blank_line_and_name_the_balls_to_look_out_for_in_one_run()
    {
        var cup = Career.g_season.Cups[0].CupDataID;
        var draw = Send(CONST_MESSAGE_TYPE_CUP_DRAW_DUE, UsersClub, cup, 0, 4, 12, "4 and 9", 6).FullText;
        // The numbers 4 and 6 make this the quarter-final. Ordinal comparison is used so that the
        // line breaks are matched character by character.
        Assert.StartsWith("\n\n" + Translation.GetText("msg-cup-draw-ball-numbers", ("Round Number", Translation.GetText("cup-quarter-final")),
            ("Cup Name", CupData.GetName(cup))) + "\n\n", draw, StringComparison.Ordinal);
        // The numbers follow the lookout sentence directly, with no line break between them, and
        // nothing comes after.
        Assert.EndsWith("\n\n" + Translation.GetText("msg-cup-draw-ball-numbers-lookout") + "4 and 9", draw, StringComparison.Ordinal);

        Assert.StartsWith("\n\n" + Translation.GetText("msg-chairman-invests-1", ("Amount", Helpers.GetValueText(2e6)),
            ("Club From Name", Club.GetName(UsersClub))), Send(CONST_MESSAGE_TYPE_TRAINING_LAST_CHANCE_1, 2e6, UsersClub).FullText, StringComparison.Ordinal);
    }

    [Fact]
    public void The_winners_of_the_month_come_a_league_at_a_time_with_the_breaks_of_their_list()
    {
        var player = Squad[0];
        // Builds the expected text for one league: gap, league, gap, winner, closing breaks. A gap
        // of one break closes with one, a gap of two closes with three, so the ending cannot be
        // derived by repeating the gap.
        string Block(string gap, string league, string winner) => gap + league + gap + winner + (gap == "\n" ? "\n" : "\n\n\n");
        string Winner(string key) => Translation.GetText(key, ("Player", Player.GetName(player, longName: false)), ("Club", Club.GetName(UsersClub)));

        // Compares the whole text, so a break too many or too few fails. The player of the month
        // uses single breaks, the other two awards double ones.
        Assert.Equal(
            Block("\n", Translation.GetText("msg-player-of-month-league", ("League", "A league")), Winner("msg-player-of-month-player")),
            Send(CONST_MESSAGE_TYPE_PLAYER_MONTH, new[] { player }, new[] { UsersClub }, new[] { "A league" }).FullText);
        Assert.Equal(
            Block("\n\n", Translation.GetText("msg-young-player-of-month-league", ("League", "A league")), Winner("msg-young-player-of-month-player")),
            Send(CONST_MESSAGE_TYPE_YOUNG_PLAYER_MONTH, new[] { player }, new[] { UsersClub }, new[] { "A league" }).FullText);
        // No league is passed here: the message has to find its name through the winner's club.
        Assert.Equal(
            Block("\n\n", Translation.GetText("msg-manager-of-the-month-league", ("League", LeagueData.GetName(Club.GetLeagueDataId(Them)))),
                Translation.GetText("msg-manager-of-the-month-awarded-to", ("Manager", "A. Manager"), ("Club", Club.GetName(Them)))),
            Send(CONST_MESSAGE_TYPE_MANAGER_MONTH, new[] { "A. Manager" }, new[] { Them }).FullText);
    }

    [Fact]
    public void A_match_report_takes_the_users_side_and_counts_a_shoot_out()
    {
        (bool AtHome, int[] Score, string Outcome, string Shown)[] cases =
        [
            (true, [2, 1, -1, -1], "win", "2 - 1"),
            (true, [1, 3, -1, -1], "loss", "3 - 1"),
            (false, [1, 3, -1, -1], "win", "3 - 1"),
            (false, [1, 1, 4, 3], "loss", "1 - 1"),
            (true, [1, 1, 4, 3], "win", "1 - 1"),
            (false, [0, 0, -1, -1], "draw", "0 - 0"),
        ];

        Assert.All(cases, row =>
        {
            // The score is given as home and away, so the user's club changes sides here and the
            // outcome in the row is the user's own.
            var (home, away) = row.AtHome ? (UsersClub, Them) : (Them, UsersClub);
            var report = Send(101, home, away, row.Score[0], row.Score[1], row.Score[2], row.Score[3]).FullText.Split("\n\n");

            // Any of the five wordings may be drawn. Shown puts the higher score first: a home
            // defeat by 1 to 3 reads "3 - 1". A shoot-out settles the outcome but leaves the score
            // at "1 - 1", so 4-3 on penalties is a win at home and a defeat away.
            var fitting = "1a 2 3 4 5".Split(' ').Select(variant => Translation.GetText(
                $"msg-result-{row.Outcome}-{variant}", ("Score", row.Shown), ("Manager Name", ManagerData.GetName(0)),
                ("Club Name", Club.GetName(UsersClub)), ("Opponent Club Name", Club.GetName(Them))));
            // The heading, unlike the sentence below it, keeps the home side and its goals first.
            Assert.Equal($"{Club.GetName(home)} {row.Score[0]} - {row.Score[1]} {Club.GetName(away)}", report[0]);
            Assert.Contains(report[1], fitting);
        });
    }

    [Fact]
    public void Only_a_wage_demand_leaves_the_talks_open_and_a_shortlist_never_opens_with_its_winner()
    {
        // Each call sends a new message with the same reason, so the demand alone decides whether
        // there is a button and whether a response is required. A demand of 0 counts as none.
        Message Refusal(int demand) => Send(211, Squad[0], UsersClub, CONST_TRANSFER_CONTRACT_REJECT_REASON_WAGES, demand, UsersClub);
        Assert.Equal(("Renegotiate", true), (Refusal(9000).ButtonText, Refusal(9000).ResponseRequired));
        Assert.Equal(("", false), (Refusal(0).ButtonText, Refusal(0).ResponseRequired));

        // The first line is the heading, and the names follow one to a line.
        var listed = Send(CONST_MESSAGE_TYPE_CLUB_PLAYER_MONTH, Squad[0], Squad[1], Squad[2]).FullText.Split('\n')[1..];
        // The three names may come in any order, but the player passed first, who is the winner,
        // must not open the list, as that would give the result away.
        Assert.Equivalent(Squad[..3].Select(player => Player.GetName(player)), listed, strict: true);
        Assert.NotEqual(Player.GetName(Squad[0]), listed[0]);
    }

    [Fact]
    public void A_refresh_restores_what_a_save_drops_and_spares_a_message_that_can_no_longer_be_written()
    {
        using var errors = new LoggedErrors();
        // No search has the id "gone", so the text of this message cannot be built again.
        var orphan = new Message { Type = CONST_MESSAGE_TYPE_SCOUT_SEARCH_COMPLETED, Params = [1, "gone"], Text = "A", FullText = "B" };
        // Holds texts in another language and no answers, the state from which a refresh has to
        // rebuild it out of type and parameters.
        var question = new Message { Type = CONST_MESSAGE_RANDEV_SIGNING_PLEASED, Params = [Squad[0]], Text = "Titre", FullText = "Corps" };
        Managed.messages = [orphan, question];

        Messages.RefreshMessageContent();

        // The orphan keeps its old texts, while the question gets its title and five answers back.
        // The refresh logs no error for the one it had to leave alone.
        Assert.Equal(("A", "B"), (orphan.Text, orphan.FullText));
        Assert.Equal((Translation.GetText("randev-title-media"), 5), (question.Text, question.questions.Count));
        Assert.Empty(errors);

        // Sending the same unwritable message is treated differently from refreshing it: Add
        // returns a message but keeps it out of the inbox, and logs one error.
        Assert.DoesNotContain(Assert.IsType<Message>(Messages.Add(orphan.Type, orphan.Params)), Messages.All);
        Assert.Equal((2, 1), (Messages.All.Count, errors.Count));
    }

    [Fact]
    public void The_season_budget_keeps_the_season_ticket_figure_of_its_day_when_it_is_written_anew()
    {
        // The figure goes on the latest sheet before the message is sent, because that is when it
        // is taken up.
        Managed.BalanceSheet[^1].SeasonTicketReceipts = 870_000;
        Managed.messages = [];
        Transfers.SendTransferWindowInfoMessages(Club.GetAssociationID(UsersClub));
        var budget = Assert.Single(Messages.All);

        // The new sheet becomes the latest and has no such receipts. The old figure can survive
        // the refresh only if the message carries it in its own parameters.
        Managed.BalanceSheet.Add(new());
        Messages.RefreshMessageContent();

        Assert.Contains(Helpers.GetValueText(870_000), budget.FullText, StringComparison.Ordinal);
        // Read while the window still has its end date, since the checks after the change need the
        // old value to show that it has gone.
        var deadline = Transfers.getCurrentTransferWindowEndDate(Club.GetAssociationID(UsersClub));
        Assert.Contains(deadline.ToString(CultureInfo.CurrentCulture), budget.FullText, StringComparison.Ordinal);

        // Written anew once the window has shut, it names no deadline at all rather than the first day of the calendar.
        Transfers.GetInstance().g_transferWindowEndDates[Club.GetAssociationID(UsersClub)] = DateTime.MinValue;
        Messages.RefreshMessageContent();
        Assert.DoesNotContain(deadline.ToString(CultureInfo.CurrentCulture), budget.FullText, StringComparison.Ordinal);
        Assert.DoesNotContain(DateTime.MinValue.ToString(CultureInfo.CurrentCulture), budget.FullText, StringComparison.Ordinal);
        // Losing the deadline must not cost the budget its other facts.
        Assert.Contains(Helpers.GetValueText(870_000), budget.FullText, StringComparison.Ordinal);
    }
}
