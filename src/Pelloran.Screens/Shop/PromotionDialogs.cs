using System.Collections.Immutable;
using Avalonia.Controls;
using Avalonia.Media.Imaging;
using Material.Icons;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>An advert for another of our games: its texts and pictures, a store button and, once it has been seen often enough, a way to stop it.</summary>
public sealed partial class PromoAdvertDialog : Dialog
{
    const string Platform = "google-play";

    readonly PromoAdvertController controller;

    public PromoAdvertDialog(PromoAdvert advert, PromoAdvertController controller, string language)
        : base(GetTextWithBracketsReplacedByGameName(advert.TitleText, advert.GameName))
    {
        (promoAdvert, this.controller) = (advert, controller);
        storeButtonImageName = StoreButtonImageFileName(advert.StoreButtonImage, language);
        ShowsDoNotShowAgain = controller.IsDontShowAgainButtonEnabled(advert);
    }

    public PromoAdvert promoAdvert { get; }

    /// <summary>The store button's own picture for this advert and language; empty for the game's own button.</summary>
    public string storeButtonImageName { get; }

    public string Body => GetTextWithBracketsReplacedByGameName(promoAdvert.BodyText, promoAdvert.GameName);

    public string Disclaimer => GetTextWithBracketsReplacedByGameName(promoAdvert.DisclaimerText, promoAdvert.GameName);

    public string StoreButtonText => GetText("play");

    /// <summary>Only a web address is opened.</summary>
    public bool HasStorePage => promoAdvert.StoreAddress is not null;

    [ObservableProperty]
    public partial bool ShowsDoNotShowAgain { get; private set; }

    [ObservableProperty]
    public partial Bitmap? Background { get; private set; }

    [ObservableProperty]
    public partial Bitmap? Logo { get; private set; }

    [ObservableProperty]
    public partial Bitmap? StoreButton { get; private set; }

    /// <summary>Every group of braces, with what it holds, becomes the game's name.</summary>
    public static string GetTextWithBracketsReplacedByGameName(string text, string gameName)
    {
        var result = new System.Text.StringBuilder();
        var at = 0;
        while (text.IndexOf('{', at) is >= 0 and var open && text.IndexOf('}', open) is >= 0 and var close)
        {
            result.Append(text, at, open - at).Append(gameName);
            at = close + 1;
        }

        return result.Append(text, at, text.Length - at).ToString();
    }

    /// <summary>The picture's name with the platform and the language; Chinese keeps its region, as the two scripts differ.</summary>
    public static string StoreButtonImageFileName(string storeButtonImage, string language) =>
        storeButtonImage == "" ? "" : $"{storeButtonImage}-{Platform}_{GetStoreButtonImageFileNameLangCode(language)}.png";

    public static string GetStoreButtonImageFileNameLangCode(string language) =>
        language.StartsWith("zh", StringComparison.Ordinal) || language.Length < 2 ? language : language[..2];

    /// <summary>Fetches the pictures; one that cannot be had stays hidden.</summary>
    public async Task LoadPictures(ImageLoader images)
    {
        Background = await Load(promoAdvert.BackgroundImage);
        Logo = await Load(promoAdvert.LogoImage);
        StoreButton = storeButtonImageName == "" ? null : await Load(storeButtonImageName);

        async Task<Bitmap?> Load(string fileName)
        {
            try
            {
                return await images.LoadImage(fileName, ImageType.Generic) is { } bytes ? new Bitmap(new MemoryStream(bytes)) : null;
            }
            catch (ArgumentException failure)
            {
                Log.Warning($"The picture \"{fileName}\" of the advert {promoAdvert.PromoId} could not be read: {failure.Message}");
                return null;
            }
        }
    }

    [RelayCommand]
    void OpenStore()
    {
        if (promoAdvert.StoreAddress is { } page)
            UI.Instance.Host.OpenAddress(page.ToString());
        else
            UI.Instance.Toasts.ShowToast(GetText("promo-link-unavailable"));
    }

    [RelayCommand]
    void DoNotShowAgain()
    {
        controller.DontShowAdvertAgain(promoAdvert.PromoId);
        ShowsDoNotShowAgain = false;
    }
}

/// <summary>A bundle at a lower price for a day, with the time that is left.</summary>
public sealed partial class LimitedTimeOfferDialog : Dialog
{
    /// <summary>The store products that can be on offer.</summary>
    public const string FirstBundleOffer = "qz20_bundle_1_offer";
    public const string StarterOffer = "qz20_starter_offer";
    public const string ThirdBundleOffer = "qz20_bundle_3_offer";
    public const string FourthBundleOffer = "qz20_bundle_4_offer";
    public const string SecondBundleOffer = "qz20_bundle_2_offer";

    const double RefreshSeconds = 0.5;
    const long OfferSeconds = 86_400;

    /// <summary>What each offer holds, and the regular product that it is compared with. Anything else offers the second bundle.</summary>
    static readonly ImmutableDictionary<string, Bundle> Offers = new Dictionary<string, Bundle>
    {
        [FirstBundleOffer] = new("super-bundle", AMOUNT_BUNDLE_CREDIT_1, DEFAULT_CASH_BUNDLE2_AMOUNT, AMOUNT_BUNDLE_BOOSTS_1, "qz20_bundle_1", FirstBundlePicture),
        [StarterOffer] = new("starter-bundle", AMOUNT_BUNDLE_CREDIT_1, DEFAULT_CASH_BUNDLE2_AMOUNT, AMOUNT_BUNDLE_BOOSTS_1, "qz20_bundle_1", FirstBundlePicture),
        [ThirdBundleOffer] = new("ultimate-bundle", AMOUNT_BUNDLE_CREDIT_3, DEFAULT_CASH_BUNDLE4_AMOUNT, AMOUNT_BUNDLE_BOOSTS_3, "qz20_bundle_3",
            MaterialIconKind.Crown),
        [FourthBundleOffer] = new("champion-bundle", AMOUNT_BUNDLE_CREDIT_4, DEFAULT_CASH_BUNDLE6_AMOUNT, AMOUNT_BUNDLE_BOOSTS_4, "qz20_bundle_4",
            MaterialIconKind.Trophy),
    }.ToImmutableDictionary();

    /// <summary>Each of the four bundles has its own picture, the starter offer that of the first.</summary>
    const MaterialIconKind FirstBundlePicture = MaterialIconKind.Gift;

    static readonly Bundle SecondBundle =
        new("mega-bundle", AMOUNT_BUNDLE_CREDIT_2, DEFAULT_CASH_BUNDLE3_AMOUNT, AMOUNT_BUNDLE_BOOSTS_2, "qz20_bundle_2", MaterialIconKind.TreasureChest);

    readonly TimeProvider clock;
    double sinceRefresh;

    public LimitedTimeOfferDialog(DateTime regDate, string offerType, TimeProvider clock) : base("")
    {
        (RegDate, this.clock) = (DateTime.SpecifyKind(regDate, DateTimeKind.Utc), clock);
        var bundle = Offers.GetValueOrDefault(offerType) ?? SecondBundle;
        OfferProduct = Offers.ContainsKey(offerType) ? offerType : SecondBundleOffer;
        (BundleTitle, Coins, Cash, RegularProduct) =
            (GetText(bundle.TitleKey), $"{bundle.Credits:#,###0}", Helpers.GetValueText(Game.GetCashAmount(bundle.CashBase)), bundle.Regular);
        (Morale, Fitness, Injury, Appeal) = (bundle.Boosts[0], bundle.Boosts[1], bundle.Boosts[2], bundle.Boosts[3]);
        Picture = bundle.Picture;
        updateLimitedTimeCountdown();
    }

    public DateTime RegDate { get; }

    public string BundleTitle { get; }

    public string Coins { get; }

    public string Cash { get; }

    public int Morale { get; }

    public int Fitness { get; }

    public int Injury { get; }

    public int Appeal { get; }

    public MaterialIconKind Picture { get; }

    public string OfferProduct { get; }

    public string RegularProduct { get; }

    /// <summary>The store sells nothing here, so there are no prices to compare: the discount reads 0 and the prices are not shown.</summary>
    public int Discount => 0;

    public string DiscountText => GetText("percent-off", ("Number", Discount));

    public bool HasPrices => false;

    [ObservableProperty]
    public partial string Countdown { get; private set; } = "";

    /// <summary>The time left of the day, as hours:minutes:seconds; past the end it counts the time since.</summary>
    public void updateLimitedTimeCountdown()
    {
        var since = (long)(clock.GetUtcNow().UtcDateTime - RegDate).TotalSeconds;
        var left = Math.Abs(since - OfferSeconds);
        var days = left / 86_400;
        var hours = (left - days * 86_400) / 3600 % 24;
        var minutes = (left - days * 86_400 - hours * 3600) / 60 % 60;
        Countdown = $"{days * 24 + hours:00}:{minutes:00}:{left % 60:00}";
    }

    public void Tick(double seconds)
    {
        if ((sinceRefresh += seconds) < RefreshSeconds)
            return;

        sinceRefresh = 0;
        updateLimitedTimeCountdown();
    }

    [RelayCommand]
    void Buy()
    {
        Close();
        UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Front));
    }

    sealed record Bundle(string TitleKey, int Credits, long CashBase, ImmutableArray<int> Boosts, string Regular, MaterialIconKind Picture);
}

/// <summary>Invites the user to another of our games. It is shown only where the game has a page to open.</summary>
public sealed partial class CrossPromotionDialog(string address) : Dialog("")
{
    public string PlayText => GetText("play");

    [RelayCommand]
    void Play() => UI.Instance.Host.OpenAddress(address);
}

public sealed partial class PromoAdvertDialogView : UserControl
{
    public PromoAdvertDialogView() => InitializeComponent();
}

public sealed partial class LimitedTimeOfferDialogView : UserControl
{
    public LimitedTimeOfferDialogView()
    {
        InitializeComponent();
        this.TickWhileShown(seconds => (DataContext as LimitedTimeOfferDialog)?.Tick(seconds));
    }
}

public sealed partial class CrossPromotionDialogView : UserControl
{
    public CrossPromotionDialogView() => InitializeComponent();
}

public static class PromotionDialogOpeners
{
    extension(ModalController)
    {
        /// <summary>Draws an advert that the controller has chosen and counted.</summary>
        public static void ShowPromoAdvert(PromoAdvert advert)
        {
            var services = UI.Instance.Host.Services;
            var dialog = ModalController.Instance.DisplayModal(
                new PromoAdvertDialog(advert, services.Promotions, GetSavedLanguage(UI.Instance.Host.Settings)));
            FrameLoop.Start(dialog.LoadPictures(services.Images));
        }

        /// <summary>Nothing is offered while the developer tools play a career.</summary>
        public static void showLimitedTimeOffer(DateTime regDate)
        {
            if (!FULL_SHOP_ENABLED || Game.Current is { DEBUG_TOOLS_PROCESSING: true })
                return;

            var host = UI.Instance.Host;
            ModalController.Instance.DisplayModal(new LimitedTimeOfferDialog(regDate, host.Settings.GetString(PREFS_SERVER_OFFER_TYPE), host.Services.Ports.Clock));
        }

        /// <summary>Only a web address is offered.</summary>
        public static void showCrossPromotionModal()
        {
            if (WebDownloader.WebAddress(MORE_GAMES_PAGE) is { } page)
                ModalController.Instance.DisplayModal(new CrossPromotionDialog(page.ToString()));
        }
    }
}
