using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>The device's copy of the account: what the backend last reported, and what has been granted since.</summary>
public sealed partial class UserAccount(GameServices services) : IAccount
{
    /// <summary>How the backend writes that there is no date.</summary>
    public const string NoDate = "0000-00-00 00:00:00";

    public bool IsVip { get; private set; }

    public AccountCounters Counters { get; } = new();

    public string CustomerCountryCode { get; private set; } = "";

    // When each free pack can be opened, in seconds since 1970 by the backend's clock.
    public long freePackDate { get; set; }
    public long RewardVideoFreePackDate { get; set; }

    public int GiftsWaiting { get; set; }

    /// <summary>The game was ordered in advance, and the reward for that is due.</summary>
    public bool showRewardModal { get; set; }

    /// <summary>The backend's mark of the free pack for connecting to the social network.</summary>
    public int connectFreePackAvailable { get; set; }

    public DateTime newsFeedLastViewed { get; set; }

    /// <summary>Club badges have changed on the image server, so those in the cache are not to be trusted.</summary>
    public bool forceClubImageUpdate { get; internal set; }

    /// <summary>An offer is open for a day, by universal time. Whether the shop can sell it is the shop's to say.</summary>
    public DateTime? SpecialOfferDate =>
        ReadDate(services.Settings.GetString(PREFS_SERVER_OFFER_DATE)) is { } opened
        && opened > services.Ports.Clock.GetUtcNow().UtcDateTime.AddDays(-1)
            ? opened
            : null;

    internal void TakeCustomerData(JsonReply customer)
    {
        freePackDate = customer["FreePackDate"].Long ?? freePackDate;
        if (customer["RewardVideoFreePackDate"].Long is >= 0 and var date)
            RewardVideoFreePackDate = date;

        showRewardModal |= customer["Preorder"].IsTrue;
        GiftsWaiting = customer["GiftsWaiting"].Int ?? GiftsWaiting;
        IsVip = customer["VIP"].Int is { } tier ? tier == 1 : IsVip;
        CustomerCountryCode = customer["CountryCode"].Text ?? CustomerCountryCode;
        forceClubImageUpdate = customer["ForceUpdateClubImages"].Int is { } force ? force == 1 : forceClubImageUpdate;
        connectFreePackAvailable = customer["HasClaimedFbPack"].Int ?? connectFreePackAvailable;
        if (customer["NewsFeedLastViewed"].Text is { } viewed)
            newsFeedLastViewed = ReadDate(viewed) ?? DateTime.MinValue;

        TakeTotals(customer["Credits"], type => customer[$"{char.ToUpperInvariant(type[0])}{type[1..]}Boosts"]);
    }

    internal void TakeCountersFrom(JsonReply counters)
    {
        Take("NumGamesPlayed", ref Counters.NumGamePlayed);
        Take("NumSeasonsPlayed", ref Counters.NumSeasonsPlayed);
        Take("NumTimesPromoted", ref Counters.NumTimesPromoted);
        Take("NumTimesRelegated", ref Counters.NumTimesRelegated);
        Take("NumLeaguesWon", ref Counters.NumLeaguesWon);
        Take("NumCupsWon", ref Counters.NumCupsWon);

        void Take(string key, ref int counter) => counter = counters[key].Int ?? counter;
    }

    static DateTime? ReadDate(string text) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;
}
