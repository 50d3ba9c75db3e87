/*
 * Plays the inbox in a running career: reading, deleting, answering questions and bids, and
 * following the buttons a message offers. Tests put messages into the game with Send or through
 * the transfer calls that create them, open the inbox, and read the open message back with Shown.
 * Messages.All runs from the oldest to the newest, and opening the inbox without options shows the
 * newest and marks it as read, which is what the unread counts below rest on. Where counts or
 * positions matter, a test first deletes the messages the career began with. What a message
 * displays and offers is checked through MessageLayouts as well as on screen.
 */
using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Playthrough.Tests;

public sealed class InboxTests
{
    /// <summary>
    /// Follows one list of 31 messages, the important one at index 0 and thirty notes after it,
    /// through opening, stepping, leaving and deleting. The notes list is not touched by deletions,
    /// so notes[^3] means the same message from start to end.
    /// </summary>
    [AvaloniaFact]
    public void Reading_and_deleting_keep_the_list_and_both_unread_counts_in_step()
    {
        using var app = AppDriver.InCareer();
        Messages.DeleteAllMessages();
        var important = Send(CONST_MESSAGE_RANDEV_LOW_BALANCE);
        List<Message> notes = [.. Enumerable.Range(0, 30).Select(_ => Send(CONST_MESSAGE_TYPE_BOARD_BUDGET_ALLOCATED))];
        (notes[^1].Text, notes[^1].Date) = (new string('x', 41), notes[^1].Date.AddDays(1));

        app.Open(INBOX_SCREEN);
        Assert.Same(notes[^1], Shown(app));
        // The text is 41 characters long, one more than a row shows, so it is cut to 40 and given
        // dots.
        Assert.True(app.Shows($"{new string('x', 40)}..."));
        // Only the first row of a day carries the day. The last note is dated a day after all the
        // others, so there are two such rows.
        Assert.Equal(2, app.Screen<InboxScreen>().Rows.Count(row => row.Day is not null));
        // The newest message has nothing after it; LastMsg goes the other way, to the older one.
        Assert.False(app.Find("NextMsg").IsEffectivelyEnabled);
        app.Click("LastMsg");
        Assert.Same(notes[^2], Shown(app));
        // Two of the 31 messages have been opened by now, which leaves 29. Going back to one
        // already read must not change the count.
        AssertUnread(app, 29);
        app.Click($"{new string('x', 40)}...");
        Assert.Same(notes[^1], Shown(app));
        // The highlight has to move along with the open message, and only one visible row may have
        // it.
        var highlighted = Assert.Single(app.All<Button>(), button => button.Classes.Contains("selected") && button.IsEffectivelyVisible);
        Assert.Same(notes[^1], Assert.IsType<InboxRow>(highlighted.DataContext).Message);
        AssertUnread(app, 29);
        // Steps to an older message before leaving. The inbox was opened without options, so
        // coming back shows the newest message and not the one that was left.
        app.Click("LastMsg");

        app.Click("Finances");
        app.Escape();
        Assert.Same(notes[^1], Shown(app));
        // Deletes the newest, at index 30. The message shown next is the one at index 28,
        // notes[^3], while notes[^2] stays in the list.
        app.Click("deleteBtn");
        Assert.Equal([notes[^3], notes[^2]], Messages.All.TakeLast(2));
        Assert.Same(notes[^3], Shown(app));

        // Opened on a given message, the inbox returns to that message after Escape, even though
        // LastMsg had moved on to an older one in between.
        app.Open(INBOX_SCREEN, new InboxScreenStackOpts(Messages.IndexOf(notes[^3])));
        app.Click("LastMsg");
        app.Click("Finances");
        app.Escape();
        Assert.Same(notes[^3], Shown(app));

        app.Open(INBOX_SCREEN, new InboxScreenStackOpts(0));
        Assert.Contains(important.Text, AppDriver.TextsIn(app.Find("MessageList")));
        // The oldest message has nothing before it, and this kind of message offers no delete
        // button.
        Assert.False(app.Shows("deleteBtn") || app.Find("LastMsg").IsEffectivelyEnabled);

        // Leaves two notes to show the end of the list: deleting the newer one opens the other,
        // and deleting that one leaves nothing to read, so the inbox gives way to the home screen.
        Messages.DeleteWhere(message => message != notes[0] && message != notes[1]);
        app.Open(INBOX_SCREEN);
        app.Click("deleteBtn");
        Assert.Same(notes[0], Shown(app));
        app.Click("deleteBtn");
        Assert.Equal(CLUB_OVERVIEW_SCREEN, app.Frame.CurrentScreen);
    }

    /// <summary>
    /// The places 0, 5 and 20 all lie among the older messages, far from the newest one on which
    /// the inbox opens first.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(20)]
    public void A_message_opened_from_afar_can_be_read_in_the_list_without_scrolling(int place)
    {
        using var app = AppDriver.InCareer();
        Messages.DeleteAllMessages();
        // A day of its own for each older message makes their rows taller than those of the newest, which all share a day.
        List<Message> notes = [.. Enumerable.Range(0, 40).Select(_ => Send(CONST_MESSAGE_TYPE_BOARD_BUDGET_ALLOCATED))];
        // Note 0 is dated 40 days back and each following one a day later, up to note 25 at 15
        // days back; notes 25 to 39 share that last day.
        notes.ForEach(note => note.Date = app.Career.CurrentDate.AddDays(Math.Min(notes.IndexOf(note), 25) - 40));

        // Opens on the newest message first, so that the list has to travel to the requested one
        // from its far end.
        app.Open(INBOX_SCREEN);
        app.Open(INBOX_SCREEN, new InboxScreenStackOpts(place));

        AssertWhollyInView(app, notes[place]);
    }

    /// <summary>
    /// The list control is kept between visits, so it has to take in new messages without being
    /// built again.
    /// </summary>
    [AvaloniaFact]
    public void The_inbox_kept_from_an_earlier_visit_shows_what_arrived_in_the_meantime()
    {
        using var app = AppDriver.InCareer();
        Messages.DeleteAllMessages();
        var unread = Send(CONST_MESSAGE_TYPE_BOARD_BUDGET_ALLOCATED);
        Send(CONST_MESSAGE_TYPE_BOARD_BUDGET_ALLOCATED);
        app.Open(INBOX_SCREEN);
        var list = app.Find("MessageList");
        // Of the two messages the newer one was opened and is read, which leaves the first.
        AssertUnread(app, 1);

        app.Open(CLUB_OVERVIEW_SCREEN);
        var arrived = Send(CONST_MESSAGE_RANDEV_LOW_BALANCE);
        app.Open(INBOX_SCREEN);

        Assert.Same(list, app.Find("MessageList"));
        Assert.Same(arrived, Shown(app));
        Assert.Contains(arrived.Text, AppDriver.TextsIn(list));
        // The message that arrived is opened in its turn and read at once, so the count is 1 again
        // and still stands for the very first message.
        Assert.False(unread.Read);
        AssertUnread(app, 1);
    }

    /// <summary>
    /// Places two bids for the same player and answers each from its own message: the newer with a
    /// counter offer, the older with a plain yes.
    /// </summary>
    [AvaloniaFact]
    public void A_bid_is_countered_and_another_accepted_each_from_its_own_message()
    {
        using var app = AppDriver.InCareer();
        var player = Club.GetPlayers(app.UsersClub).players[5];
        var bidders = app.Career.g_LeagueData[Club.GetLeagueDataId(app.UsersClub)].ClubIDs.Where(club => club != app.UsersClub).Take(2).ToList();
        Messages.DeleteAllMessages();
        Send(CONST_MESSAGE_TYPE_BOARD_BUDGET_ALLOCATED);
        bidders.ForEach(club => Transfers.placeTransferBid(club, player, 2_000_000));
        // Bids are listed in the order they were placed, so second belongs to the newest message,
        // the one the inbox opens on.
        var (first, second) = (Dealings.BidsToAnswer[0], Dealings.BidsToAnswer[1]);

        app.Open(INBOX_SCREEN);
        var offer = Shown(app);
        // Three messages are in the list, the board's and one for each bid, and the one on show is
        // read.
        AssertUnread(app, 2);
        app.Snap("inbox-bid");
        Assert.False(app.Shows("RespondToBid"));
        app.Click("Reject");
        // The message stays, the card gives way to the reasons, and the bid cannot be accepted while one is chosen.
        Assert.Equal(offer.FullText, app.Read("MessageText"));
        Assert.Equal((false, true, false), (app.Shows("PlayerCardHolder"), app.Shows("NumPadInactive"), app.Shows("CounterOffer")));
        Assert.False(app.Find("Accept bid").IsEffectivelyEnabled);
        app.Click("Cancel");
        Assert.Equal((true, false), (app.Shows("PlayerCardHolder"), app.Shows("RespondToBid")));
        Assert.True(app.Find("Accept bid").IsEffectivelyEnabled);
        app.Click("Reject");
        // Measured before a reason is chosen, because the choice hides the greyed pad.
        var greyedKey = KeyCentre(app, "NumPadInactive");
        // This reason asks for a sum, so the live pad appears, and the rejection cannot be sent
        // until a sum has been typed.
        app.Find<ComboBox>("RejectReasons").SelectedIndex = 2;
        app.Settle();
        Assert.Equal((false, true), (app.Shows("NumPadInactive"), app.Shows("CounterOffer")));
        // The live pad takes the greyed one's place, so the next taps land on the keys they were aimed at.
        Assert.Equal(greyedKey, KeyCentre(app, "CounterOffer"));
        Assert.False(app.Find("SendRejectionBtn").IsEffectivelyEnabled);
        app.Type("3500000");
        app.Snap("inbox-counter-offer");
        app.Click("SendRejectionBtn");

        // The typed sum ends up on the bid that was open; the other one must still be waiting for
        // its answer.
        Assert.Equal((CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW, 3_500_000), (second.processed, second.suggestedAmount));
        Assert.Equal([first], Dealings.BidsToAnswer);
        Assert.DoesNotContain(offer, Messages.All);
        // The answered message is gone and the next one has opened in its place, so all but that
        // one are unread.
        AssertUnread(app, Messages.All.Count - 1);

        // The next bid's reasons start from the one chosen last.
        app.Click("Reject");
        Assert.Equal((2, true), (app.Find<ComboBox>("RejectReasons").SelectedIndex, app.Shows("CounterOffer")));
        app.Click("Cancel");
        // Does not wait for the screen to settle, and passes only half a second, so that the
        // notice is still up while its place is measured.
        app.Click("Accept bid", settle: false);
        app.Pass(seconds: 0.5);
        // The notice stands in the top bar, not over the title of the message shown next.
        var (notice, title) = (app.Find("Notice"), app.Find("MessageTitle"));
        Assert.False(BoundsInWindow(app, notice).Intersects(BoundsInWindow(app, title)));
        Assert.True(BoundsInWindow(app, notice).Bottom <= BoundsInWindow(app, app.Find("ContinueBtn")).Bottom + 8);
        app.Settle();
        Assert.Empty(Dealings.BidsToAnswer);
        Assert.Contains(Translation.GetText("bid-accepted"), app.Toasts);
        Assert.False(app.Shows("Accept bid"));
    }

    /// <summary>
    /// Translates the control's top left corner into the window's coordinates and keeps its size,
    /// so that controls with different parents can be compared. A control outside the window's tree
    /// gives no point, and the test fails there.
    /// </summary>
    static Rect BoundsInWindow(AppDriver app, Control control) =>
        new(control.TranslatePoint(default, app.Window)!.Value, control.Bounds.Size);

    /// <summary>
    /// Both pads have a key called Num5, so it is looked up within the named pad. The same centre
    /// for both means that the whole pad has not shifted.
    /// </summary>
    static Point KeyCentre(AppDriver app, string pad)
    {
        var key = AppDriver.PartOf(app.Find(pad), "Num5");
        Assert.NotNull(key);
        return key.TranslatePoint(new Rect(key.Bounds.Size).Center, app.Window)!.Value;
    }

    /// <summary>
    /// Works on the form without the inbox around it, and calls its commands directly, as nothing
    /// on screen is needed to see that they close after use.
    /// </summary>
    [AvaloniaFact]
    public void A_rejection_goes_once_however_often_its_button_is_pressed()
    {
        using var app = AppDriver.InCareer();
        Transfers.placeTransferBid(app.Rival, Club.GetPlayers(app.UsersClub).players[5], 2_000_000);
        var form = new BidAnswerForm(Dealings.BidsToAnswer[0], () => { }, () => { });
        form.RejectCommand.Execute(null);

        form.SendRejectionCommand.Execute(null);
        app.Settle();

        // Once the rejection has gone, neither sending nor cancelling may be possible, so the bid
        // cannot be answered a second time.
        Assert.Equal((false, false), (form.SendRejectionCommand.CanExecute(null), form.CancelCommand.CanExecute(null)));
        Assert.Equal([Translation.GetText("bid-rejected")], app.Toasts);
    }

    /// <summary>
    /// Unlike a bid to buy, a loan bid asks for no reason and no sum: Reject answers it at once,
    /// just as accepting does.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Accept bid", "bid-accepted")]
    [InlineData("Reject", "bid-rejected")]
    public void A_loan_bid_is_answered_with_one_press(string button, string toast)
    {
        using var app = AppDriver.InCareer();
        Transfers.placeLoanBid(app.Rival, Club.GetPlayers(app.UsersClub).players[^1], monthlyFee: 0, duration: 6);
        app.Open(INBOX_SCREEN);
        app.Snap("inbox-loan-bid");

        app.Click(button);

        Assert.Empty(Dealings.LoanBidsToAnswer);
        Assert.Contains(Translation.GetText(toast), app.Toasts);
        Assert.False(app.Shows(button));
    }

    /// <summary>
    /// With no choice made, Answer takes answer 0, whose follow-up leaves the morale as it was;
    /// choice 3 brings its own follow-up and costs one point.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(null, CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_0, 0)]
    [InlineData(3, CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_3, -1)]
    public void A_question_gets_the_chosen_answer_or_else_the_first(int? choice, int followUp, int moraleChange)
    {
        using var app = AppDriver.InCareer();
        var player = Club.GetPlayers(app.UsersClub).players[5];
        var morale = Player.GetMorale(player);
        var question = Send(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING, player, app.UsersClub, 0, 0, 0, 0);
        app.Open(INBOX_SCREEN);

        if (choice is { } answer)
            app.Click(question.questions[answer].text);
        // The refresh comes between choosing and answering on purpose: the choice must outlast it.
        app.Frame.Refresh();
        app.Snap("inbox-answer");
        app.Click("Answer");

        Assert.DoesNotContain(question, Messages.All);
        // The follow-up takes the place of the question, which is deleted, and is opened right
        // away.
        Assert.Equal(followUp, Shown(app).Type);
        Assert.Equal(morale + moraleChange, Player.GetMorale(player));
    }

    /// <summary>
    /// Morale 10 is the top of the scale, so the button is there but greyed; at 9 there is still a
    /// point to gain. The same holds for players of the user's club and of another.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(9, true, true)]
    [InlineData(10, true, false)]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    public void A_message_s_morale_boost_asks_how_many_to_spend_until_the_player_is_as_happy_as_he_can_be(int morale, bool ours, bool offered)
    {
        using var app = AppDriver.InCareer();
        // Another club's men have a morale of their own, which nothing here can set.
        var player = ours ? Club.GetPlayers(app.UsersClub).players[5] : Club.GetPlayers(app.Rival).players.First(id => Player.GetMorale(id) == morale);
        if (ours)
            Player.GetStatus(player)!.morale = (byte)morale;
        Messages.DeleteAllMessages();
        Send(CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_0, app.Rival, app.UsersClub, player);
        app.Open(INBOX_SCREEN);

        var boost = app.Find(Translation.GetText("morale-boost"));
        Assert.Equal(offered, boost.IsEffectivelyEnabled);
        if (offered)
        {
            app.Click(boost);
            Assert.Equal((BoostKind.Morale, player), (app.Dialog<BoostConfirmDialog>().Kind, app.Dialog<BoostConfirmDialog>().PlayerID));
        }
    }

    /// <summary>
    /// The message names the last man of the squad, but the report starts at the first and lets the
    /// user choose; the named one is reached by setting ShownIndex.
    /// </summary>
    [AvaloniaFact]
    public void The_training_report_of_a_message_opens_on_the_squad_and_not_on_the_man_it_names()
    {
        using var app = AppDriver.InCareer();
        var squad = Club.GetPlayers(app.UsersClub).players;
        Messages.DeleteAllMessages();
        Send(CONST_MESSAGE_TYPE_TRAINING_ATTRIBUTES_CHANGE, squad[^1]);
        app.Open(INBOX_SCREEN);

        app.Click(Translation.GetText("view-training-reports"));
        var report = app.Dialog<TrainingReport>();
        Assert.Equal((squad[0], true), (report.PlayerID, report.ChoosesPlayer));
        report.ShownIndex = squad.Count - 1;
        Assert.Equal(squad[^1], report.PlayerID);
    }

    [AvaloniaFact]
    public void A_cup_bye_leads_to_the_cup_s_fixtures_by_its_name_and_closes_every_dialog()
    {
        using var app = AppDriver.InCareer();
        // Takes a cup of the association the user's club belongs to, so that its name can be
        // expected on the button.
        var cup = app.Career.g_season.Cups.First(cup => cup.AssocID == Club.GetAssociationID(app.UsersClub)).CupDataID;
        Messages.DeleteAllMessages();
        var bye = Send(CONST_MESSAGE_TYPE_CUP_BYE_RECEIVED, app.UsersClub, Club.GetAssociationID(app.UsersClub), 0, 1, cup);
        app.Open(INBOX_SCREEN);
        var button = Assert.Single(MessageLayouts.Of(bye).Buttons);
        Assert.Equal($"{Helpers.getCompetitionName(CONST_COMPETITION_TYPE_CUP, cup)} {Translation.GetText("fixtures")}", button.Label);

        // A dialog left open over the inbox covers its buttons, so the press is made as the button would make it.
        ModalController.ShowPlayerProfileModal(Club.GetPlayers(app.UsersClub).players[0]);
        app.Settle();
        app.Screen<InboxScreen>().Pane!.PerformCommand.Execute(button.Action);
        app.Settle();

        // Going to the cup must also close the profile that was left open; otherwise it would lie
        // over the new screen.
        Assert.Equal((CUP_SCREEN, false), (app.Frame.CurrentScreen, app.Frame.Modals.IsModalDisplayed));
    }

    [AvaloniaFact]
    public void The_chosen_answer_is_green_and_the_others_grey()
    {
        using var app = AppDriver.InCareer();
        Send(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING, Club.GetPlayers(app.UsersClub).players[5], app.UsersClub, 0, 0, 0, 0);
        app.Open(INBOX_SCREEN);
        // Chooses the second answer, neither the first nor the last, so that a colour given by
        // position would be noticed.
        var answers = app.Find<ListBox>("MessageRespPanel");
        answers.SelectedIndex = 1;
        app.Settle();

        var fills = Enumerable.Range(0, answers.ItemCount).Select(i => ((ListBoxItem)answers.ContainerFromIndex(i)!).Background).ToList();
        // Needs at least three answers, so that more than one of them has to be grey.
        Assert.True(fills.Count > 2);
        Assert.Equal([.. fills.Select((_, i) => i == 1 ? Palette.AnswerChosen : Palette.AnswerOther)], fills);
        app.Snap("inbox-answers");
    }

    /// <summary>
    /// The text control and the pane's scroller are kept for the same message, but the chosen
    /// answer and the scroll position are not.
    /// </summary>
    [AvaloniaFact]
    public void A_message_seen_again_on_a_later_visit_keeps_its_pane_but_starts_afresh()
    {
        using var app = AppDriver.InCareer();
        var player = Club.GetPlayers(app.UsersClub).players[5];
        var question = Send(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING, player, app.UsersClub, 0, 0, 0, 0);
        // Twelve copies of the text make it taller than its view, as it could not be scrolled
        // otherwise.
        question.FullText = string.Join("\n\n", Enumerable.Repeat(question.FullText, 12));
        app.Open(INBOX_SCREEN);
        var text = app.Find("MessageText");
        app.Find<ListBox>("MessageRespPanel").SelectedIndex = 3;
        Assert.Equal(3, app.Screen<InboxScreen>().Pane!.ChosenAnswer);
        var scroller = app.Find<ScrollViewer>("TextScroller");
        scroller.Offset = new Vector(0, 40);
        // An offset is held within what can be scrolled, so this proves that there was something
        // to reset.
        Assert.NotEqual(default, scroller.Offset);

        app.Open(FINANACE_SCREEN);
        app.Open(INBOX_SCREEN);

        Assert.Same(text, app.Find("MessageText"));
        Assert.Same(question, Shown(app));
        // An index of -1 stands for no answer chosen, both in the pane and in the list box.
        Assert.Equal(-1, app.Screen<InboxScreen>().Pane!.ChosenAnswer);
        Assert.Equal(-1, app.Find<ListBox>("MessageRespPanel").SelectedIndex);
        Assert.Equal(default, scroller.Offset);
    }

    [AvaloniaFact]
    public void A_declined_job_cannot_be_taken_and_an_accepted_one_changes_the_club()
    {
        using var app = AppDriver.InCareer();
        var club = app.Rival;
        Send(CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT, club);
        app.Open(INBOX_SCREEN);
        app.Click("Reject offer");
        // Declining replaces the offer with its follow-up, and that has no button to accept the
        // job after all.
        Assert.Equal(CONST_MESSAGE_TYPE_JOB_APPLICATION_REJECTED, Shown(app).Type);
        Assert.False(app.Shows("Accept offer"));

        // The first offer is gone, so a second one from the same club is needed for the other half
        // of the test.
        Send(CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT, club);
        app.Open(INBOX_SCREEN);
        app.Click("Accept offer");
        Assert.Equal(club, app.UsersClub);
        Assert.NotNull(app.Frame.ShownScreen);
    }

    [AvaloniaFact]
    public void Deals_start_from_their_messages()
    {
        using var app = AppDriver.InCareer();
        var rumour = Send(CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_PLACED, Club.GetPlayers(app.Rival).players[^1], app.Rival, app.Rival, 1e6);
        app.Open(INBOX_SCREEN);
        app.Click("Make transfer bid");
        Assert.Equal(PlayerTabs.Contract, app.Dialog<PlayerProfileDialog>().Tab);
        app.Escape();
        // The rumour has served its purpose once the bid has been started from it, and is deleted
        // even though the profile was closed without a bid.
        Assert.DoesNotContain(rumour, Messages.All);
        Assert.False(app.Shows("Make transfer bid"));

        // Not every player can be negotiated with; Open gives null for those who cannot, so the
        // first one who can is taken.
        var player = Club.GetPlayers(app.UsersClub).players.First(id => ContractTalks.Open(id) is not null);
        var expiry = Send(CONST_MESSAGE_PLAYER_CONTRACT_EXPIRY, new[] { player }, 0, 0);
        app.Open(INBOX_SCREEN);
        app.Click("Offer contract");
        Assert.Equal((player, PlayerTabs.Contract), (app.Dialog<PlayerProfileDialog>().PlayerID, app.Dialog<PlayerProfileDialog>().Tab));
        var talks = Assert.IsType<ContractTalks>(ContractTalks.Open(player));
        // Offers just what the player asks for over the shortest contract, and null here means
        // that there is no objection.
        Assert.Null(talks.ConfirmContract(talks.AskedWage(talks.MinimumLength), talks.MinimumLength));
        app.Frame.Modals.CloseAllModals();
        app.Settle();
        // In contrast to the rumour, this message stays after the deal, and its button turns from
        // an offer into a view of the player.
        Assert.Same(expiry, Shown(app));
        Assert.Contains("View", AppDriver.TextsIn(app.Find("MessageContainer")));
    }

    /// <summary>
    /// No player has this ID, so the signing fails inside. The error must be recorded once, and the
    /// user must get a notice rather than silence.
    /// </summary>
    [AvaloniaFact]
    public void A_signing_for_credits_that_goes_wrong_says_so()
    {
        using var app = AppDriver.InCareer();
        const int Nobody = int.MaxValue;

        var errors = app.ExpectErrors(() => BuyNowPress.Sign(Nobody));
        app.Settle();

        Assert.Single(errors);
        Assert.Equal(["Failed"], app.Toasts);
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_in_the_news_is_signed_for_the_credits_on_his_button(bool freeAgent)
    {
        using var app = AppDriver.InCareer();
        var account = app.Career.Ports.Account;
        // Takes the cheapest player of the other club, so that the credits the career starts with
        // cover him.
        var player = Club.GetPlayers(app.Rival).players.MinBy(id => Player.GetSigningPrice(id, discount: false));
        // Read before he may be released, as the button and the account must go by this same price
        // in both cases.
        var price = Player.GetSigningPrice(player, discount: false);
        if (freeAgent)
        {
            Transfers.ReleasePlayer(player);
            Send(CONST_MESSAGE_TYPE_TRANSFER_BID_SENT, 0, player, 0, false);
        }
        else
        {
            Send(CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_PLACED, player, app.Rival, app.Rival, 1e6);
        }

        app.Open(INBOX_SCREEN);
        app.Snap($"inbox-buy-now{(freeAgent ? "-free-agent" : "")}");
        Assert.True(app.Shows("CreditsMark"), "The price is marked as one in credits.");
        var before = account.QZCredits;

        // The label has two lines, the words and below them the price, and the click finds the
        // button only if both match.
        app.Click($"{Translation.GetText("buy-now")}\n{price}");
        app.Click("ConfirmBtn");

        Assert.Equal((app.UsersClub, before - price), (Player.GetClubID(player), account.QZCredits));
    }

    /// <summary>
    /// Takes one player through a ban, an injury and tiredness, and checks that each message shows
    /// and offers only what still applies to him.
    /// </summary>
    [AvaloniaFact]
    public void Injuries_bans_and_tired_players_are_shown_while_they_last()
    {
        using var app = AppDriver.InCareer();
        var match = app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        var squad = Club.GetPlayers(app.UsersClub).players;
        // A second man, fit at 90 or more, serves as the counterexample: news of tired players
        // must pass over him.
        var (player, fresh) = (squad[5], squad.First(id => Player.GetFitness(id) >= 90 && id != squad[5]));

        app.Career.g_association[match.countryid].MatchBan[player] = 2;
        var ban = Send(CONST_MESSAGE_TYPE_PLAYER_BANNED_FROM_LAST_MATCH, player, app.Rival, 2, match.competitiontype, match.competitionid, match);
        // This news is the latest, but it names only a man who is not tired; the inbox still opens
        // on the ban sent before it.
        Send(CONST_MESSAGE_PLAYERS_LOW_FITNESS, new[] { fresh });
        app.Open(INBOX_SCREEN);
        Assert.Same(ban, Shown(app));
        Assert.Equal(2, Assert.Single(MessageLayouts.Of(ban).Fixtures).Lines.Count);
        Assert.Equal(new MessageAction.Boost(BoostKind.Suspension, player), Assert.Single(MessageLayouts.Of(ban).Buttons).Action);
        app.Snap("inbox-ban");

        // The injury began yesterday and ends in 60 days, so it is current. The loss of fitness
        // that follows makes him tired too, which the last message relies on.
        app.Career.g_injuredPlayers.AddPlayerInjury(player, app.Career.CurrentDate.AddDays(-1), app.Career.CurrentDate.AddDays(60), 101);
        Player.GetStatus(player)?.reduceFitnessForInjury(60);
        var injury = Send(CONST_MESSAGE_TYPE_PLAYER_INJURED_FROM_TRAINING, player, 0, 60, app.Career.CurrentDate, 101);
        app.Open(INBOX_SCREEN);
        var layout = MessageLayouts.Of(injury);
        Assert.Equal(3, Assert.Single(layout.Fixtures).Lines.Count);
        // The injured man must not be suggested as his own replacement.
        Assert.DoesNotContain(player, Assert.IsType<Illustration.Absentee>(layout.Picture).Replacements);
        app.Snap("inbox-injury");
        // There are boosts in stock, so the press leads to the dialog that confirms spending one.
        app.Career.Ports.Account.Boosts.HealBoosts = 2;
        app.Click(Translation.GetText("heal-boost"));
        Assert.Equal((BoostKind.Injury, player), (app.Dialog<BoostConfirmDialog>().Kind, app.Dialog<BoostConfirmDialog>().PlayerID));
        app.Escape();
        // The news is of him, and so is its boost, even once he has gone to another club.
        var club = app.Career.g_playerclub[player];
        app.Career.g_playerclub[player] = app.Rival;
        Assert.Equal(new MessageAction.Boost(BoostKind.Injury, player), Assert.Single(MessageLayouts.Of(injury).Buttons).Action);
        // Puts him back, because the checks that follow need him in the user's squad again.
        app.Career.g_playerclub[player] = club;

        var tired = Send(CONST_MESSAGE_PLAYERS_LOW_FITNESS, new[] { player, fresh });
        app.Open(INBOX_SCREEN);
        // The message names two players, but only the tired one gets a row, with a button for his
        // own fitness.
        var row = Assert.Single(MessageLayouts.Of(tired).Players);
        Assert.Equal((player, new MessageAction.Boost(BoostKind.Fitness, player)), (row.PlayerID, row.Button?.Action));
        app.Snap("inbox-tired");

        // Once he is healed, nothing is left to heal; the news of his injury goes at the next look.
        app.Career.g_injuredPlayers.InjuryEnd[player][^1] = app.Career.CurrentDate;
        Assert.Empty(MessageLayouts.Of(injury).Buttons);
    }

    /// <summary>
    /// Follows a single open message as the player's morale rises from 9 to 10: the button remains,
    /// but the refresh greys it.
    /// </summary>
    [AvaloniaFact]
    public void A_player_in_the_press_can_be_cheered_up_until_he_could_be_no_happier()
    {
        using var app = AppDriver.InCareer();
        var player = Club.GetPlayers(app.UsersClub).players.First(id => !PlayerData.GetOnLoan(id));
        Player.GetStatus(player)!.morale = 9;
        app.Career.Ports.Account.Boosts.MoraleBoosts = 1;
        Send(CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_0, app.Rival, app.UsersClub, player, app.Rival);
        app.Open(INBOX_SCREEN);

        var boost = Translation.GetText("morale-boost");
        Assert.True(app.Find(boost).IsEffectivelyEnabled);
        app.Click(boost);
        Assert.Equal((BoostKind.Morale, player), (app.Dialog<BoostConfirmDialog>().Kind, app.Dialog<BoostConfirmDialog>().PlayerID));
        app.Escape();

        Player.GetStatus(player)!.morale = 10;
        app.Frame.Refresh();
        app.Settle();
        Assert.False(app.Find(boost).IsEffectivelyEnabled);
    }

    /// <summary>
    /// Plays 12 times 14 days and opens the first message of each kind that turns up, which covers
    /// kinds that no other test sends.
    /// </summary>
    [AvaloniaFact]
    public void Every_message_of_a_half_season_can_be_read()
    {
        using var app = AppDriver.InCareer();
        var seen = new HashSet<int>();
        for (var fortnight = 0; fortnight < 12; fortnight++)
        {
            app.PlayDays(14);
            // Add gives true only for a type not seen before, so each type is taken once. ToList
            // settles the choice before the loop starts, because opening a message can change
            // Messages.All while it would still be enumerated.
            foreach (var message in Messages.All.Where(message => seen.Add(message.Type)).ToList())
            {
                app.Open(INBOX_SCREEN, new InboxScreenStackOpts(Messages.IndexOf(message)));
                // Some messages are dropped when the inbox opens, because what they tell no longer
                // holds, so there is nothing left to compare.
                if (!Messages.All.Contains(message))
                    continue;

                Assert.Equal(message.FullText, app.Read("MessageText"));
                // A message with an info box needs a layout of its own; TextOnly is one shared
                // instance, so comparing references is enough to recognise it. The message's text
                // is given to name the culprit.
                Assert.True(message.InfoBoxType == 0 || !ReferenceEquals(MessageLayouts.Of(message), MessageLayout.TextOnly), message.Text);
                app.Snap($"inbox-career-{message.Type}");
            }
        }
    }

    /// <summary>
    /// Fails at once if the game did not create the message, so no test goes on without it.
    /// </summary>
    static Message Send(int type, params MessageParams parameters) => Assert.IsType<Message>(Messages.Add(type, parameters));

    /// <summary>
    /// Fails when no message is open, as the pane is then missing.
    /// </summary>
    static Message Shown(AppDriver app) => Assert.IsType<MessagePane>(app.Screen<InboxScreen>().Pane).Message;

    /// <summary>The open message's row, day and all, can be read without scrolling.</summary>
    static void AssertWhollyInView(AppDriver app, Message message)
    {
        var (list, scroller) = (app.Find<ItemsControl>("MessageList"), app.Find<ScrollViewer>("Scroller"));
        var row = app.Screen<InboxScreen>().Rows.Single(row => row.Message == message);
        // The list has a container only for rows it has laid out, so a row far out of sight
        // already fails here.
        var container = Assert.IsAssignableFrom<Control>(list.ContainerFromItem(row));
        // The position within the list less the scrolled distance gives the position in the
        // viewport: a row at 900 with 700 scrolled away stands at 200. It may lie between 0 and
        // the viewport's height less the row's own.
        var top = Assert.NotNull(container.TranslatePoint(default, list)).Y - scroller.Offset.Y;
        Assert.InRange(top, 0, scroller.Viewport.Height - container.Bounds.Height);
    }

    /// <summary>The list's count and the menu's inbox entry agree.</summary>
    static void AssertUnread(AppDriver app, int count)
    {
        Assert.Equal($"{count}", app.Read("MessageBlob"));
        app.Click("MenuBtn");
        Assert.Equal(count, Assert.Single(Assert.IsType<Overlay>(app.Frame.Overlay).Menu.Entries, entry => entry.Name == "MenuInbox").Count);
        // Closes the menu again, so that the clicks that follow in the test reach the inbox.
        app.Click("MenuClose");
    }
}
