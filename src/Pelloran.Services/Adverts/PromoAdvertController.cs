/*
 * Holds the current promotion adverts in two lists, split by whether the user has refused them,
 * and draws from the first. Each log-in reply carrying advert data replaces both lists and at once
 * tries to show one, subject to the configuration, the user and the current screen. Views and
 * refusals live apart from the lists, keyed by advert id, so they outlast a new set of adverts.
 * Each change to them is written through to the settings, and they are read back on construction.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>
/// The cross-promotion adverts that the log-in reply brings: which of them may be shown, which one is, and how often each has been seen.
/// The views and the user's refusals are kept in the stored settings, as plain data.
/// </summary>
public sealed class PromoAdvertController
{
    readonly GameServices services;

    public PromoAdvertController(GameServices services)
    {
        this.services = services;
        // Must be loaded before any reply is handled, because sorting the adverts consults the
        // stored refusals.
        promoAdInteractions = ReadInteractions();
        services.LogIn.ReplyArrived += reply =>
        {
            // A reply without advert data leaves the present lists and configuration as they are;
            // data without a PromoAdValue counts as Disabled.
            if (reply["settings"] is { IsObject: true } settings && settings["PromoAdData"].Exists)
                StorePromoAdvertsFromBackend((PromoAdvertConfig)(settings["PromoAdValue"].Int ?? 0), settings["PromoAdData"]);
        };
    }

    /// <summary>Draws the advert. Without it no advert is shown, nor counted as seen.</summary>
    public Action<PromoAdvert>? Show { get; set; }

    public PromoAdvertConfig config { get; private set; }

    public IReadOnlyList<PromoAdvert> promoAdverts { get; private set; } = [];

    public IReadOnlyList<PromoAdvert> disabledPromoAdverts { get; private set; } = [];

    /// <summary>
    /// Immutable, so Store replaces it whole. Entries are never removed, even for adverts that the
    /// backend no longer sends.
    /// </summary>
    ImmutableDictionary<short, PromoAdvertInteraction> promoAdInteractions;

    public void StorePromoAdvertsFromBackend(PromoAdvertConfig value, JsonReply data)
    {
        config = value;
        var adverts = data.Items.Select(PromoAdvert.From).ToList();
        promoAdverts = [.. adverts.Where(advert => !IsAdDisabledByUser(advert.PromoId))];
        disabledPromoAdverts = [.. adverts.Where(advert => IsAdDisabledByUser(advert.PromoId))];
        ShowPromoAdvertAndIncrementViewCountIfApplicable();
    }

    /// <returns>The advert shown, if any.</returns>
    public PromoAdvert? ShowPromoAdvertAndIncrementViewCountIfApplicable()
    {
        if (promoAdverts is [] || config == PromoAdvertConfig.Disabled || services.StartUp.IsNewUser || Show is null)
            return null;

        var onStartScreen = services.Ports.Navigator.CurrentScreen == SPLASH_SCREEN;
        // Compared for equality, not as flags: a combined value such as 6 (2 + 4) shows nothing on
        // either screen.
        if (!(onStartScreen ? config == PromoAdvertConfig.ShowOnAppLaunch : config == PromoAdvertConfig.ShowOnLoadOrNewGame))
            return null;

        // A lone advert skips the draw, so it is shown even with a weight of 0.
        var advert = promoAdverts is [var only] ? only : PickRandomPromoAdvertFromWeights();
        if (advert is not null)
            ShowPromoAdvertAndIncrementViewCount(advert);
        return advert;
    }

    public void ShowPromoAdvertAndIncrementViewCount(PromoAdvert advert)
    {
        // Counted before drawing, so that a Show handler asking for the view count already sees
        // this showing included.
        IncrementNumberOfAdViews(advert.PromoId);
        Show?.Invoke(advert);
    }

    /// <summary>Null when the weights add up to nothing.</summary>
    public PromoAdvert? PickRandomPromoAdvertFromWeights()
    {
        var total = promoAdverts.Sum(Weight);
        // Next gives 0 to total - 1, so each roll falls within some advert's share.
        return total <= 0 ? null : AdvertAt(new Random(Guid.NewGuid().GetHashCode()).Next(total));
    }

    /// <summary>The advert whose share of the summed weights, taken in order, holds the roll.</summary>
    public PromoAdvert? AdvertAt(int roll)
    {
        var sum = 0;
        // Weights 3, 0 and 5 give running sums 3, 3 and 8: rolls 0 to 2 pick the first, 3 to 7 the
        // third, and the second is never picked.
        return promoAdverts.FirstOrDefault(advert => (sum += Weight(advert)) > roll);
    }

    /// <summary>A weight below 0 counts as 0.</summary>
    static int Weight(PromoAdvert advert) => Math.Max(0, (int)advert.UsageWeight);

    /// <summary>
    /// With a limit of 3 the button is enabled from the fourth view. NoLimit needs its own test,
    /// since -1 is below every count.
    /// </summary>
    public bool IsDontShowAgainButtonEnabled(PromoAdvert advert) =>
        services.Account.IsVip || (advert.Limit != PromoAdvert.NoLimit && advert.Limit < GetNumberOfAdViews(advert.PromoId));

    public void DontShowAdvertAgain(short promoId)
    {
        Store(promoId, Interaction(promoId) with { DoNotShowAgain = true });
        // Looked up before the removal below, while the advert is still in the list.
        if (GetPromoAdvert(promoId) is { } advert)
            disabledPromoAdverts = [.. disabledPromoAdverts, advert];
        promoAdverts = [.. promoAdverts.Where(advert => advert.PromoId != promoId)];
        services.Ports.Prompts.CloseModal();
    }

    public PromoAdvert? GetPromoAdvert(short promoId) =>
        promoAdverts.FirstOrDefault(advert => advert.PromoId == promoId)
        ?? disabledPromoAdverts.FirstOrDefault(advert => advert.PromoId == promoId);

    public bool IsAdDisabledByUser(short promoId) => Interaction(promoId).DoNotShowAgain;

    public int GetNumberOfAdViews(short promoId) => Interaction(promoId).viewCount;

    public void IncrementNumberOfAdViews(short promoId) =>
        Store(promoId, Interaction(promoId) with { viewCount = GetNumberOfAdViews(promoId) + 1 });

    /// <summary>
    /// An advert without an entry reads as unseen and not refused; nothing is stored until it
    /// changes.
    /// </summary>
    PromoAdvertInteraction Interaction(short promoId) => promoAdInteractions.GetValueOrDefault(promoId) ?? new();

    void Store(short promoId, PromoAdvertInteraction interaction)
    {
        promoAdInteractions = promoAdInteractions.SetItem(promoId, interaction);
        var stored = promoAdInteractions.ToDictionary(entry => entry.Key.ToString(CultureInfo.InvariantCulture), entry => entry.Value);
        services.Settings.SetString(PREFS_PROMO_ADS_TRACKER, JsonSerializer.Serialize(stored));
    }

    /// <summary>Anything but the plain data that <see cref="Store"/> writes is dropped, and the counts start again.</summary>
    ImmutableDictionary<short, PromoAdvertInteraction> ReadInteractions()
    {
        var text = services.Settings.GetString(PREFS_PROMO_ADS_TRACKER);
        if (text == "")
            return ImmutableDictionary<short, PromoAdvertInteraction>.Empty;

        try
        {
            // Keys that do not fit a short, such as "40000", are filtered out first, so the Parse
            // below cannot fail on them.
            return (JsonSerializer.Deserialize<Dictionary<string, PromoAdvertInteraction>>(text) ?? [])
                .Where(entry => short.TryParse(entry.Key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                .ToImmutableDictionary(entry => short.Parse(entry.Key, CultureInfo.InvariantCulture), entry => entry.Value);
        }
        catch (JsonException failure)
        {
            Log.Warning($"The stored views of the promotions were unreadable and are counted afresh: {failure.Message}");
            return ImmutableDictionary<short, PromoAdvertInteraction>.Empty;
        }
    }
}
