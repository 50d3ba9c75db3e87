using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>The window of the user's limited-time offer: one day from the moment that the backend gave.</summary>
public static class SpecialOffer
{
    static readonly TimeSpan Open = TimeSpan.FromDays(1);

    extension(GameServices services)
    {
        /// <summary>The offer's moment as stored, in UTC; the minimum date when there is none.</summary>
        public DateTime GetSpecialOfferDate() =>
            DateTime.TryParseExact(
                services.Settings.GetString(PREFS_SERVER_OFFER_DATE), "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
                ? date
                : DateTime.MinValue;

        public bool CanHaveSpecialOffer() =>
            FULL_SHOP_ENABLED
            && services.GetSpecialOfferDate() is var date && date != DateTime.MinValue
            && date + Open > services.Ports.Clock.GetUtcNow().UtcDateTime;
    }
}
