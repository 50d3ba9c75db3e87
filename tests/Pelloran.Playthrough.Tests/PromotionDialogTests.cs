/*
 * Drives the advert, limited-time offer, pre-order and social dialogs and checks what they show
 * and where they lead. The two theories call static helpers of the advert dialog without an app.
 * The other tests start a career with their own AppDriver, mostly raise a dialog through the
 * promotions service, the prompt port or ModalController, and call Settle before they look at it.
 * Offer countdowns depend on the driver's clock, which moves on by Pass, and on settings that hold
 * the offer's type and opening date.
 */
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Pelloran.Screens;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class PromotionDialogTests
{
    /// <summary>
    /// Both adverts made here share PromoId 7, so their views count towards the same limit, and the
    /// test can ask by that number whether the user has stopped them. The title and body hold
    /// groups in braces for the dialog to fill.
    /// </summary>
    static PromoAdvert Advert(short limit, string link) => new(
        PromoId: 7, GameName: "Alpha", titleTextId: "", titleText: "Try {x} today", bodyTextId: "", bodyText: "{a} and {b}",
        disclaimerTextId: "", disclaimerText: "Ages 12 and up", LogoImage: "", BackgroundImage: "", StoreButtonImage: "",
        LinkURL: link, UsageWeight: 1, Limit: limit);

    /// <summary>
    /// What stands between the braces does not matter: {x}, {a} and {b} all become the game's name.
    /// A brace that is never closed is left as it is, along with the text after it.
    /// </summary>
    [Theory]
    [InlineData("Try {x} today", "Try Alpha today")]
    [InlineData("{a} and {b}", "Alpha and Alpha")]
    [InlineData("No braces", "No braces")]
    [InlineData("An open { only", "An open { only")]
    public void Every_group_of_braces_becomes_the_games_name(string text, string shown) =>
        Assert.Equal(shown, PromoAdvertDialog.GetTextWithBracketsReplacedByGameName(text, "Alpha"));

    /// <summary>
    /// The language code is cut down to the part before the underscore, so de_DE gives "de", but
    /// zh_CN is kept whole. An advert without an image gets an empty name, not a bare language
    /// suffix.
    /// </summary>
    [Theory]
    [InlineData("promo1", "de_DE", "promo1-google-play_de.png")]
    [InlineData("promo1", "pt_PT", "promo1-google-play_pt.png")]
    [InlineData("promo1", "zh_CN", "promo1-google-play_zh_CN.png")]
    [InlineData("", "en_EN", "")]
    public void The_store_button_is_pictured_for_the_users_language(string image, string language, string name) =>
        Assert.Equal(name, PromoAdvertDialog.StoreButtonImageFileName(image, language));

    [AvaloniaFact]
    public void An_advert_seen_past_its_limit_can_be_stopped_for_good_and_only_a_web_link_is_offered()
    {
        using var app = AppDriver.InCareer();
        var promotions = app.Host.Services.Promotions;

        // This is the first view against a limit of 1, so the limit is reached but not passed and
        // the choice to stop the advert is not offered. The link is no web address, so there is no
        // store page either.
        promotions.ShowPromoAdvertAndIncrementViewCount(Advert(limit: 1, "javascript:alert(1)"));
        app.Settle();
        var first = app.Dialog<PromoAdvertDialog>();
        Assert.Equal(("Try Alpha today", "Alpha and Alpha", false, false), (first.Title, first.Body, first.ShowsDoNotShowAgain, first.HasStorePage));
        app.Escape();

        // The second view of advert 7 takes its count past the limit of 1, which is what brings up
        // the button clicked below.
        promotions.ShowPromoAdvertAndIncrementViewCount(Advert(limit: 1, "https://games.example/alpha"));
        app.Settle();
        Assert.True(app.Dialog<PromoAdvertDialog>().HasStorePage);
        app.Snap("promo-advert");
        app.Click("DoNotShowAgainBtn");

        // One press has two effects: the dialog closes, and the advert's id is remembered as
        // disabled by the user.
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.True(promotions.IsAdDisabledByUser(7));
    }

    [AvaloniaFact]
    public void The_limited_time_offer_counts_down_its_day_and_leads_to_the_shop()
    {
        // A type that matches no known bundle leads to the fallback, the mega bundle with the
        // treasure chest, as checked below.
        using var app = AppDriver.InCareer(prepare: settings => settings.SetString(PREFS_SERVER_OFFER_TYPE, "an unknown product"));
        var now = app.Clock.GetUtcNow().UtcDateTime;

        // An offer lasts 24 hours from its opening, so one opened 23:59:30 ago has 30 seconds
        // left.
        ModalController.showLimitedTimeOffer(now - new TimeSpan(23, 59, 30));
        app.Settle();
        var offer = app.Dialog<LimitedTimeOfferDialog>();
        Assert.Equal((Translation.GetText("mega-bundle"), Material.Icons.MaterialIconKind.TreasureChest), (offer.BundleTitle, offer.Picture));
        Assert.Equal($"{AMOUNT_BUNDLE_CREDIT_2:#,###0}", offer.Coins);
        // 30 seconds less 2 leaves 00:00:28, and the range allows a second either way. Comparing
        // the countdown as text works because its parts have a fixed width.
        app.Pass(2);
        Assert.InRange(offer.Countdown, "00:00:27", "00:00:29");
        app.Snap("limited-time-offer");

        app.Click("BuyButton");
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.True(app.Screen<ShopScreen>().ShowsFront);

        // The time in "now" was read before the clock moved on by 2 seconds, so about 12 seconds
        // of this offer are gone. Only the hours and minutes are compared.
        ModalController.showLimitedTimeOffer(now.AddSeconds(-10));
        app.Settle();
        Assert.StartsWith("23:59:", app.Dialog<LimitedTimeOfferDialog>().Countdown);

        // The previous offer is still open, so it is closed before the next is shown. That way the
        // dialog read below is one made after the type was changed.
        app.Host.Settings.SetString(PREFS_SERVER_OFFER_TYPE, LimitedTimeOfferDialog.FourthBundleOffer);
        ModalController.Instance.CloseAllModals();
        ModalController.showLimitedTimeOffer(now);
        app.Settle();
        Assert.Equal((Translation.GetText("champion-bundle"), Material.Icons.MaterialIconKind.Trophy),
            (app.Dialog<LimitedTimeOfferDialog>().BundleTitle, app.Dialog<LimitedTimeOfferDialog>().Picture));
    }

    [AvaloniaFact]
    public void The_shop_button_stands_out_and_reads_special_offer_while_the_limited_time_offer_lasts_and_not_after_on_the_same_screen()
    {
        using var app = AppDriver.InCareer();
        // The button is found once and kept, so the checks below show that this same control
        // changes its look, not that a new one replaces it.
        var shop = app.Find<Button>("UpgradeBtn");
        Assert.DoesNotContain("offer", shop.Classes);
        Assert.True(app.Shows("ShopText") && !app.Shows("SpecialOfferText"));

        // Leaves 30 seconds of the offer's day. The date goes into the settings as text in a
        // fixed, culture-free pattern, so the machine's regional settings cannot change how it is
        // written.
        var opened = app.Clock.GetUtcNow().UtcDateTime - new TimeSpan(23, 59, 30);
        app.Frame.Host.Services.Settings.SetString(PREFS_SERVER_OFFER_DATE, opened.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        app.Open(CLUB_OVERVIEW_SCREEN);
        Assert.Contains("offer", shop.Classes);
        Assert.True(app.Shows("SpecialOfferText") && !app.Shows("ShopText"));
        app.Snap("shop-button-offer");

        // 25 of the 30 seconds pass and the offer still stands. The next 10 make 35, past its end,
        // and as no screen is opened in between, the button has to change back by itself.
        app.Pass(25);
        Assert.Contains("offer", shop.Classes);
        app.Pass(10);
        Assert.DoesNotContain("offer", shop.Classes);
        Assert.True(app.Shows("ShopText") && !app.Shows("SpecialOfferText"));
    }

    [AvaloniaFact]
    public void An_account_ordered_early_is_thanked_once_the_managers_name_is_confirmed()
    {
        using var app = AppDriver.InCareer();
        // The flag is set before the name dialog opens. Confirming the name is what then brings up
        // the thanks.
        app.Host.Services.Account.showRewardModal = true;

        ModalController.ShowUsernameChangeModal(startGame: false);
        app.Settle();
        app.Click("ConfirmNameBtn");

        var thanks = app.Dialog<PreorderBonusDialog>();
        // A brace left in the text would mean that a placeholder was not filled in.
        Assert.DoesNotContain("{", thanks.Text);
        Assert.Equal(5, thanks.Rewards.Count);
        app.Snap("preorder-bonus");
    }

    [AvaloniaFact]
    public void The_connect_dialog_lists_exactly_what_the_first_connection_earns()
    {
        using var app = AppDriver.InCareer();
        // The dialog is built but never displayed, as only its list is compared. The order, the
        // amounts and the wording must all match.
        Assert.Equal(
            ["2 x Save slots", "250 Credits", "3 x Fitness boost", "3 x Morale boost", "2 x Heal boost", "2 x Suspension boost"],
            new SocialConnectDialog().Benefits.Select(benefit => benefit.Title));
    }

    [AvaloniaFact]
    public void Without_a_social_network_the_desktop_offers_no_social_dialogs()
    {
        using var app = AppDriver.InCareer();
        // Two of the dialogs are asked for through the career's prompt port and the third through
        // ModalController, so both ways in are covered. Settle comes before the check so that a
        // dialog still on its way would be caught.
        app.Career.Ports.Prompts.Show(new Prompt.SocialConnect());
        app.Career.Ports.Prompts.Show(new Prompt.FriendInvite());
        ModalController.ShowClaimFBInviteRewardModal();
        app.Settle();
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }
}
