/*
 * Drives the shop, the free pack and the purchase dialogs through the user interface of a headless
 * career, and checks credits, boosts, club balance and squad against values read just before each
 * step. The longest test is a chain of helpers that hand back what they bought, so that it can all
 * be checked again after a relaunch. The other tests each start a career of their own and look at
 * one rule: an unknown reward, a failed purchase, a change of currency, when the spotlight is
 * renewed, and a boost with nothing to mend.
 */
using Avalonia;
using Avalonia.Headless.XUnit;
using Pelloran.Screens;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class ShopTests
{
    /// <summary>
    /// Goes through Game.instance at each read, so the same expression gives the relaunched game's
    /// figure after a restart.
    /// </summary>
    static int Credits => Game.instance.Ports.Account.QZCredits;

    static BoostStock Boosts => Game.instance.Ports.Account.Boosts;

    [AvaloniaFact]
    public void A_free_pack_and_credits_buy_boosts_cash_and_a_spotlight_player_and_all_of_it_lasts_after_a_restart()
    {
        using var app = AppDriver.InCareer();
        app.Snap("home-reward-slots");
        // The order matters: the free pack is opened from the home screen the career starts on,
        // the refusal needs a pack dearer than the credits in hand, and the spotlight signing
        // brings its own credits, so it can come last.
        OpenFreePack(app);
        RefuseForWantOfCredits(app);
        var (morale, boosts) = BuyAndUseMoraleBoost(app);
        var balance = BuyCash(app);
        var finished = FinishFacilityEarly(app);
        var signed = SignSpotlightPlayer(app);

        // Copies the numbers out before the relaunch; reading the properties afterwards gives what
        // was loaded.
        var kept = (Credits, Boosts.MoraleBoosts);
        app.Relaunch();
        app.Click("ContinueGameButton");
        Assert.Equal(kept, (Credits, Boosts.MoraleBoosts));
        // The balance was returned right after the cash purchase. Since then only the facility's
        // price has left it, as finishing early and the spotlight player were paid for in credits.
        Assert.Equal(balance - finished.Price, app.Career.managedClub.Balance);
        Assert.Equal(app.UsersClub, Player.GetClubID(signed));
        app.Open(TRAINING_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN));
        Assert.Contains(app.Screen<TrainingScreen>().Unlocked, row => row.Item == finished.Item);
        // The boosted player is looked up again by the same rule, so the club's first player not
        // on loan must still be the same one. The boost count shows that nothing after the morale
        // purchase spent or added any.
        Assert.Equal((morale, boosts), (Player.GetMorale(MoraleBoosted(app)), kept.MoraleBoosts));
    }

    static void OpenFreePack(AppDriver app)
    {
        // The reward differs from run to run, so the helper measures what changed and compares it
        // with what the dialog says was drawn.
        var before = (Credits, Boosts.Total, app.Career.managedClub.Balance);
        app.Click("FreePackVideo");
        // Lets the opening play out, so that Reward is set when it is read in the next line.
        app.Pass(5);
        var reward = app.Dialog<FreeBonusDialog>().Reward!;
        app.Snap("free-pack-opened");
        // Cash is reduced to whether the balance rose, while credits and boosts are exact
        // differences. Drawing 25 credits must therefore give (25, 0, false): no boosts and no
        // cash beside them. Rewards outside the three named ones must add two boosts in total, of
        // whatever kind.
        var gained = (Credits - before.Credits, Boosts.Total - before.Total, app.Career.managedClub.Balance > before.Balance);
        Assert.Equal(
            reward.Reward switch
            {
                FREE_PACK_CREDITS_25 => (25, 0, false),
                FREE_PACK_CREDITS_10 => (10, 0, false),
                FREE_PACK_CASH => (0, 0, true),
                _ => (0, 2, false),
            },
            gained);
        app.Escape();
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        var slot = app.Screen<OverviewScreen>().Rewards;
        Assert.Equal((true, Translation.GetText("free-bonus")), (slot.ShowsVideo, slot.PackTitle));
    }

    [AvaloniaFact]
    public void A_pack_sparkles_as_its_ball_opens_and_one_whose_reward_the_game_does_not_know_shows_and_grants_nothing()
    {
        // The reply reports success, so granting nothing has to come from how the game treats
        // reward 9 and not from a failed request.
        using var loopback = Loopback.Answering(request => request["action"] == "buypack"
            ? new("""{"success": true, "Reward": 9, "CustomerSPData": {}}""")
            : null);
        var app = loopback.App;
        var before = (Credits, Boosts.Total, app.Career.managedClub.Balance);
        // Without settling, the animation is still under way and the moment of the burst can be
        // caught.
        app.Click("FreePackVideo", settle: false);
        // Steps 0.05 seconds at a time until the ball bursts, for at most 200 steps, or ten
        // seconds. If it never bursts the loop simply ends, and the check for particles fails
        // instead.
        for (var frame = 0; frame < 200 && app.Frame.Modals.Find<FreeBonusDialog>() is not { IsBursting: true }; frame++)
            app.Pass(0.05, drawing: true);
        app.Pass(0.1, drawing: true);
        var effects = app.Rewards();
        var ball = app.Find("Ball");
        // The ball's centre is moved into the effects layer's coordinates, because the particles
        // are measured there and distances between two different origins would mean nothing.
        var centre = ball.TranslatePoint(new Point(ball.Bounds.Width / 2, ball.Bounds.Height / 2), effects)!.Value;
        Assert.NotEmpty(effects.Particles);
        // Only a tenth of a second after the burst, the particles must still lie within half the
        // ball's width of its centre, which shows where they started.
        Assert.All(effects.Particles, particle => Assert.True(Point.Distance(particle, centre) < ball.Bounds.Width / 2));

        app.Pass(2);
        var dialog = app.Dialog<FreeBonusDialog>();
        // The dialog still opens fully, but without an icon or a text for the reward.
        Assert.Equal((true, false, ""), (dialog.IsShown, app.Shows("RewardIcon"), dialog.RewardText));
        Assert.Equal(before, (Credits, Boosts.Total, app.Career.managedClub.Balance));
    }

    static void RefuseForWantOfCredits(AppDriver app)
    {
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Boosts));
        app.Click("Heal boost");
        // The last pack on the tab is taken as the dearest; the assertion on its price below is
        // what the rest of the helper depends on.
        var dearest = app.Screen<ShopScreen>().SelectedBoostTab.Packs[^1];
        var credits = Credits;
        // If the career had enough credits, the clicks below would make a real purchase, so the
        // test stops here instead.
        Assert.True(dearest.Price > credits);
        app.Click(dearest.BuyText);
        app.Click("CoinBuyBtn");
        app.Snap("shop-not-enough-credits");
        Assert.Equal(credits, Credits);
        // The refusal offers a way to the shop, which must close the dialog and land on the shop's
        // front page rather than on the boosts tab it came from.
        app.Click("Go to Shop");
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.True(app.Screen<ShopScreen>().ShowsFront);
        app.Snap("shop-front");
    }

    [AvaloniaFact]
    public void A_credit_purchase_that_goes_wrong_on_the_way_says_so_once_its_question_has_gone()
    {
        using var app = AppDriver.InCareer();
        // An identifier no player has, so the question can be asked and confirmed but the purchase
        // behind it goes wrong.
        const int NoSuchPlayer = int.MaxValue;
        app.Frame.Modals.CloseAllModals();
        ModalController.ShowConfirmModalToConfirmPurchase(100, "Striker", "100", PurchaseKind.Player, "", null, NoSuchPlayer, null);
        app.Settle();

        // The click runs inside ExpectErrors so that the errors it causes are collected and can be
        // checked, along with the toast and the closed dialog.
        var errors = app.ExpectErrors(() => app.Click("CoinBuyBtn"));

        Assert.NotEmpty(errors);
        Assert.Contains("Failed", app.Toasts);
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }

    [AvaloniaFact]
    public void The_cash_packs_are_written_again_in_a_newly_chosen_currency()
    {
        using var app = AppDriver.InCareer();
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Cash));
        var pounds = app.Screen<ShopScreen>().CashPacks[^1].Title;
        // The currency is reached through static members and outlives this career, so it is set
        // back even when an assertion fails; otherwise later tests would read euro prices.
        try
        {
            Currency.SetCurrency(app.Frame.Host.Settings, CONST_CURRENCY_EURO);
            // The shop is opened again because that is when the titles are rewritten; the title
            // read before is kept as a plain string to compare with.
            app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Cash));
            var euros = app.Screen<ShopScreen>().CashPacks[^1].Title;
            Assert.NotEqual(pounds, euros);
            Assert.Contains(Currency.Current.Symbol, euros, StringComparison.Ordinal);
        }
        finally
        {
            Currency.SetCurrency(app.Frame.Host.Settings, CONST_CURRENCY_GBP);
        }
    }

    [AvaloniaFact]
    public void The_spotlight_seen_again_keeps_its_cards_until_the_career_moves_on()
    {
        using var app = AppDriver.InCareer();
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Spotlight));
        var shop = app.Screen<ShopScreen>();
        // The list object itself is kept: Same and NotSame below compare references, so a rebuilt
        // list with the very same players would count as new.
        var cards = shop.Spotlight;
        Assert.NotEmpty(cards);

        app.Open(SHOP_SCREEN);
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Spotlight));
        Assert.Same(cards, shop.Spotlight);

        // One day played is enough to make the kept cards out of date, and the next visit must
        // build a new list.
        app.PlayDays(1);
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Spotlight));
        Assert.NotSame(cards, shop.Spotlight);
    }

    [AvaloniaFact]
    public void The_spotlight_cards_are_in_place_before_the_opening_shop_comes_into_sight()
    {
        using var app = AppDriver.InCareer();
        // Changes the screen on the frame directly and lets no time pass, so the slide can be
        // followed step by step.
        app.Frame.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Front));
        var shop = app.Screen<ShopScreen>();
        // Runs frames until the offset drops below 1, when the edge of the shop comes into sight,
        // or gives up after 100 steps of 0.05 seconds.
        for (var frames = 0; app.Frame.SlideOffset >= 1 && frames < 100; frames++)
            app.Pass(0.05, drawing: true);

        // Fails if the loop gave up with the shop still out of sight, since the comparison of
        // cards would then prove nothing about the moment it appears.
        Assert.InRange(app.Frame.SlideOffset, 0, 0.999);
        Assert.Equal(SpotlightOffer.Current().ShownPlayers, shop.Spotlight.Select(item => item.PlayerID));
    }

    [AvaloniaFact]
    public void The_spotlight_shows_the_new_hours_players_once_the_hour_has_turned()
    {
        using var app = AppDriver.InCareer();
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Spotlight));
        var shop = app.Screen<ShopScreen>();
        // ToList fixes the identifiers now; a lazy query would be run again later and compare the
        // new cards with themselves.
        var before = shop.Spotlight.Select(item => item.PlayerID).ToList();
        var now = app.Clock.GetUtcNow();
        // At 14:20:30 this is 3600 - 1230 = 2370 seconds, or 39 minutes 30. Fractions of a second
        // are left out, so the target can lie up to a second past the hour, which the margins
        // below allow for.
        var toTheHour = TimeSpan.FromHours(1) - TimeSpan.FromSeconds(now.Minute * 60 + now.Second);

        // Moves the clock to about two seconds before the hour. One second later the old players
        // must still be shown, and two more seconds carry it over the turn.
        app.Clock.Ticks += (toTheHour - TimeSpan.FromSeconds(2)).Ticks;
        app.Pass(1);
        Assert.Equal(before, shop.Spotlight.Select(item => item.PlayerID));

        app.Pass(2);
        Assert.Equal(SpotlightOffer.Current().ShownPlayers, shop.Spotlight.Select(item => item.PlayerID));
        // Guards against an offer that happens to be the same in both hours, with which the check
        // above would pass without any change of cards.
        Assert.NotEqual(before, shop.Spotlight.Select(item => item.PlayerID));
    }

    [AvaloniaTheory]
    [InlineData(BoostKind.Morale)]
    [InlineData(BoostKind.Suspension)]
    public void A_boost_that_could_not_help_stays_at_one_and_can_still_be_spent_while_one_is_held(BoostKind kind)
    {
        using var app = AppDriver.InCareer();
        var player = MoraleBoosted(app);
        // Morale is set to 10, where a boost has nothing to add; the preview below must show the
        // sprite for 10 again.
        Player.GetStatus(player)!.morale = 10;

        ModalController.ShowBoostConfirmModal(kind, player);
        app.Settle();
        var dialog = app.Dialog<BoostConfirmDialog>();

        // No boost would be of use, so the maximum is 0, yet the amount stays at 1 and cannot be
        // raised. Confirming is still allowed because at least one boost is held.
        Assert.Equal((0, 1, false, true), (dialog.MaxBoosts, dialog.BoostAmount, dialog.RaiseCommand.CanExecute(null), dialog.CanConfirm));
        Assert.Equal(3, dialog.Explanation.Split('\n').Length);
        if (kind == BoostKind.Morale)
            Assert.Equal(Sprites.GetMoralSprite(10), dialog.MoralePreview);
        else
            Assert.Equal(Translation.GetText("suspension-lifted"), dialog.Preview);
        app.Snap($"boost-confirm-useless-{kind}");

        // Both stocks are emptied so that the same lines serve either kind. The dialog is then
        // closed and opened again, and with none held it must refuse to confirm.
        Boosts.MoraleBoosts = Boosts.SuspensionBoosts = 0;
        app.Frame.Refresh();
        ModalController.Instance.CloseAllModals();
        ModalController.ShowBoostConfirmModal(kind, player);
        app.Settle();
        Assert.False(app.Dialog<BoostConfirmDialog>().ConfirmCommand.CanExecute(null));
    }

    /// <summary>
    /// Picks by the order of the club's list, so repeated calls give the same player as long as
    /// that order and the loans don't change. First throws if everyone is on loan.
    /// </summary>
    static int MoraleBoosted(AppDriver app) => Club.GetPlayers(app.UsersClub).players.First(id => !PlayerData.GetOnLoan(id));

    /// <summary>
    /// Returns the morale reached and the boosts left over, which the calling test compares again
    /// after the restart.
    /// </summary>
    static (int Morale, int Boosts) BuyAndUseMoraleBoost(AppDriver app)
    {
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Boosts));
        app.Click("Morale boost");
        app.Snap("shop-boosts");
        var (credits, owned) = (Credits, Boosts.MoraleBoosts);
        var pack = app.Screen<ShopScreen>().SelectedBoostTab.Packs[0];
        app.Click(pack.BuyText);
        Assert.Equal(($"x{BOOST_AMOUNT_1}", $"{Translation.GetText("morale-boost")} x{BOOST_AMOUNT_1}"),
            (app.Dialog<PurchaseConfirmDialog>().AmountLabel, app.Dialog<PurchaseConfirmDialog>().ItemLabel));
        app.Snap("shop-boost-confirm");
        // Waits on the stock itself, which changes when the purchase has been delivered and not
        // when the button is pressed.
        BuyAndWatchItFly(app, pack, () => Boosts.MoraleBoosts != owned);
        Assert.Equal((credits - BOOST_COST1_VAL1, owned + BOOST_AMOUNT_1), (Credits, Boosts.MoraleBoosts));
        var tab = app.Screen<ShopScreen>().SelectedBoostTab;
        // Looks for the count on the tab itself by its data context, so that the same number shown
        // elsewhere doesn't satisfy the check.
        Assert.Contains(app.All<Avalonia.Controls.TextBlock>(), text => text.DataContext == tab && text.Text == $"{owned + BOOST_AMOUNT_1}");

        var player = MoraleBoosted(app);
        Player.GetStatus(player)!.morale = 3;
        ModalController.ShowPlayerProfileModal(player);
        app.Settle();
        app.Click("Morale boost");
        // One press raises the amount from one boost to two. From a morale of 3 that gives 5, and
        // the stock falls by 2.
        app.Click("RightBtn");
        app.Snap("boost-confirm");
        app.Click("ConfirmBtn");
        Assert.Equal((5, owned + BOOST_AMOUNT_1 - 2), (Player.GetMorale(player), Boosts.MoraleBoosts));
        app.Escape();
        return (5, Boosts.MoraleBoosts);
    }

    static double BuyCash(AppDriver app)
    {
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Cash));
        app.Snap("shop-cash");
        var pack = app.Screen<ShopScreen>().CashPacks[0];
        var (balance, credits) = (app.Career.managedClub.Balance, Credits);
        app.Click(pack.BuyText);
        var confirm = app.Dialog<PurchaseConfirmDialog>();
        Assert.Equal(($"{CREDIT_AMOUNT_CASH_BUNDLE_1}", $"{Translation.GetText("cash-injection")} - {pack.Title}"), (confirm.Price, confirm.ItemLabel));
        app.Snap("shop-cash-confirm");
        // Credits serve as the sign of delivery; the cash is checked only after the helper has let
        // everything settle.
        BuyAndWatchItFly(app, pack, () => Credits != credits);
        Assert.Equal(credits - CREDIT_AMOUNT_CASH_BUNDLE_1, Credits);
        Assert.Equal(balance + Game.GetCashAmount(DEFAULT_CASH_BUNDLE1_AMOUNT), app.Career.managedClub.Balance);
        // Hands back the balance including the new cash, as the starting point for the check after
        // the restart.
        return app.Career.managedClub.Balance;
    }

    /// <summary>
    /// Confirms a purchase, and runs frames only until it has come through, when what it bought is on its way to its total from the
    /// button that bought it.
    /// </summary>
    static void BuyAndWatchItFly(AppDriver app, ShopItem item, Func<bool> isDelivered)
    {
        var effects = app.Rewards();
        // Matches both the item and its buy command, since other buttons may share the item as
        // data context; Single fails if that still leaves more than one.
        var button = app.All<Avalonia.Controls.Button>().Single(button => button.DataContext == item && button.Command == item.BuyCommand);
        app.Click("CoinBuyBtn", settle: false);
        // The purchase completes in real time while the app's clock moves only through Pass, so
        // the loop sleeps a millisecond and then runs a short step. The limit of 30 seconds is
        // real time too, and ends a wait that would otherwise never stop.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); !isDelivered(); Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, "The purchase never came through.");
            app.Pass(0.05);
        }

        Assert.NotEmpty(effects.Particles);
        var (from, middle) = (button.TranslatePoint(new Rect(button.Bounds.Size).Center, effects)!.Value, new Rect(effects.Bounds.Size).Center);
        // Nearer to the button than to the middle of the layer means the particles set out from
        // the button and not from a default place.
        Assert.All(effects.Particles, particle => Assert.True(
            Point.Distance(particle, from) < Point.Distance(particle, middle), $"{particle} is nearer the middle {middle} than the button at {from}."));
        // Once settled, the particles must be gone: none may stay on screen after reaching the
        // total.
        app.Settle();
        Assert.Empty(effects.Particles);
    }

    /// <summary>Buys the first training upgrade and has it finished at once for credits.</summary>
    static (FacilityUnlockable Item, double Price) FinishFacilityEarly(AppDriver app)
    {
        app.Open(TRAINING_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN));
        var upgrade = app.Screen<TrainingScreen>().Upgrades[0];
        app.Click(upgrade.Price);
        app.Click("ConfirmBtn");
        var credits = Credits;
        // The row is fetched anew, because the purchase may have redrawn the list and
        // FinishNowText belongs to an upgrade already under way.
        app.Click(app.Screen<TrainingScreen>().Upgrades[0].FinishNowText);
        app.Click("ConfirmBtn");
        app.Snap("facility-finished-early");
        Assert.Contains(app.Screen<TrainingScreen>().Unlocked, row => row.Item == upgrade.Item);
        Assert.True(Credits < credits);
        // The price is taken from the game's figures by the upgrade's identifier, since the text
        // on the button is formatted for reading and can't be subtracted from a balance.
        return (upgrade.Item, Facilities.GetPrice(upgrade.Item.ID));
    }

    static int SignSpotlightPlayer(AppDriver app)
    {
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Spotlight));
        var item = app.Screen<ShopScreen>().Spotlight[^1];
        var price = SpotlightOffer.Price(item.PlayerID);
        // Grants exactly the player's price in credits, so he can be afforded whatever the earlier
        // steps have spent. The credits are read after this, which keeps the gift out of the
        // comparison.
        app.Career.GiveManagerLevelUpReward(new ManagerLevelReward(0, 0, price, [0, 0, 0, 0]));
        app.Settle();
        app.Snap("shop-spotlight");
        var credits = Credits;
        // Several buttons can carry the same card as data context, and the last of them is the one
        // that buys.
        app.Click(app.All<Avalonia.Controls.Button>().Last(button => button.DataContext == item));

        var reveal = app.Dialog<SpotlightReveal>();
        app.Snap("spotlight-reveal");
        // The reveal takes time to play; its button to continue is pressed only once the player
        // has been shown.
        app.Pass(2);
        Assert.True(reveal.IsRevealed);
        app.Click("ContinueButton");
        Assert.Equal(app.UsersClub, Player.GetClubID(item.PlayerID));
        Assert.Equal(credits - price, Credits);
        return item.PlayerID;
    }
}
