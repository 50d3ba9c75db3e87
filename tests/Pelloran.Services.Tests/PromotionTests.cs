/*
 * Checks how adverts sent by the backend are picked, counted and switched off, and when the
 * special offer is open. Reply builds the backend's settings, and Receive restarts the services
 * online and syncs so that the controller takes them in. View counts are kept in the settings of
 * the shared folder, so they carry over from one Receive to the next.
 */
using System.Text.Json.Nodes;

namespace Pelloran.Services.Tests;

public class PromotionTests : Installation
{
    /// <summary>
    /// Advert 1 gets a web link and the others a file link, which the controller must not offer as
    /// a store address.
    /// </summary>
    static string Reply(int config, params (int Id, int Weight, int Limit)[] adverts) => new JsonObject
    {
        ["settings"] = new JsonObject
        {
            ["PromoAdValue"] = config,
            ["PromoAdData"] = new JsonArray([.. adverts.Select(advert => new JsonObject
            {
                ["PromoID"] = advert.Id,
                ["GameName"] = "Harbour Tycoon",
                ["TitleTextID"] = "#GameName#",
                ["BodyText"] = "Build a port",
                ["LinkURL"] = advert.Id == 1 ? "https://store.example.org/harbour" : "file:///etc/passwd",
                ["UsageWeight"] = advert.Weight,
                ["Limit"] = advert.Limit,
            })]),
        },
    }.ToJsonString();

    /// <summary>
    /// Returns the controller of newly opened services; one from an earlier call belongs to a
    /// closed set.
    /// </summary>
    PromoAdvertController Receive(string reply)
    {
        Server.Answer = _ => new(reply);
        Finish(Open(online: true).LogIn.StartBackendSync());
        return Services.Promotions;
    }

    [Fact]
    public void Adverts_are_picked_by_weight_and_read_their_texts_and_links_safely()
    {
        var promotions = Receive(Reply(2, (1, 1, -1), (2, 3, 2)));

        // The weights 1 and 3 divide the rolls 0 to 3: roll 0 falls to advert 1, and rolls 1, 2
        // and 3 to advert 2.
        Assert.Equal([1, 2, 2, 2], Enumerable.Range(0, 4).Select(roll => (int)promotions.AdvertAt(roll)!.PromoId));
        var first = promotions.promoAdverts[0];
        Assert.Equal(("Harbour Tycoon", "Build a port", "https://store.example.org/harbour"), (first.TitleText, first.BodyText, first.StoreAddress?.ToString()));
        Assert.Null(promotions.promoAdverts[1].StoreAddress);
    }

    [Fact]
    public void A_new_user_sees_no_advert_and_none_is_counted()
    {
        var promotions = Receive(Reply(2, (1, 1, -1)));
        List<PromoAdvert> shown = [];
        promotions.Show = shown.Add;

        // The null result, the empty list and the count of 0 belong together: an advert that is
        // held back must not use up a view.
        Assert.Null(promotions.ShowPromoAdvertAndIncrementViewCountIfApplicable());
        Assert.Equal((0, 0), (shown.Count, promotions.GetNumberOfAdViews(1)));
    }

    [Fact]
    public void Do_not_show_again_is_offered_after_the_limit_and_is_kept_as_plain_data_across_launches()
    {
        var promotions = Receive(Reply(4, (1, 1, -1), (2, 3, 2)));
        var limited = promotions.promoAdverts[1];
        // The query is lazy, so the three views happen when the assertion reads it. Reading it
        // again would add three more and break the stored count of 3. With a limit of 2, the
        // button appears on the third view.
        var offered = Enumerable.Range(0, 3).Select(_ =>
        {
            promotions.ShowPromoAdvertAndIncrementViewCount(limited);
            return promotions.IsDontShowAgainButtonEnabled(limited);
        });
        Assert.Equal([false, false, true], offered);
        // Advert 1 has a limit of -1 and no views. A plain comparison of 0 with -1 would offer the
        // button, so -1 has to mean that there is no limit.
        Assert.False(promotions.IsDontShowAgainButtonEnabled(promotions.promoAdverts[0]));

        promotions.DontShowAdvertAgain(2);
        Assert.Equal([1], promotions.promoAdverts.Select(advert => (int)advert.PromoId));
        Assert.Equal("""{"2":{"viewCount":3,"DoNotShowAgain":true}}""", Settings.GetString(PREFS_PROMO_ADS_TRACKER));

        // The backend sends both adverts again, and the stored mark alone moves advert 2 to the
        // disabled ones.
        promotions = Receive(Reply(4, (1, 1, -1), (2, 3, 2)));
        Assert.Equal([1], promotions.promoAdverts.Select(advert => (int)advert.PromoId));
        Assert.Equal([2], promotions.disabledPromoAdverts.Select(advert => (int)advert.PromoId));
    }

    [Fact]
    public void Stored_views_that_are_not_plain_data_are_dropped()
    {
        Open().Settings.SetString(PREFS_PROMO_ADS_TRACKER, "AAEAAAD/////AQAAAAAAAAAMAgAAAE1Bc3NlbWJseS1DU2hhcnA=");
        // Opening again flushes the text to the folder and makes a new controller read it. Text
        // that cannot be used costs a warning and the counts, but no error, which would fail the
        // test.
        Assert.Equal(0, Open().Promotions.GetNumberOfAdViews(2));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("counted afresh"));
    }

    [Theory]
    [InlineData("2020-01-14 13:00:00", true)]
    [InlineData("2020-01-14 11:00:00", false)]
    [InlineData("2020-01-15 18:00:00", true)]
    [InlineData("0000-00-00 00:00:00", false)]
    [InlineData("soon", false)]
    public void The_special_offer_is_open_for_a_day_from_its_moment(string stored, bool isOpen)
    {
        // With a window of a day, the first two rows place the clock between 11:00 and 13:00 on 15
        // January. The third moment is still ahead and counts as open too, while a zero date or
        // unreadable text means no offer.
        Settings.SetString(PREFS_SERVER_OFFER_DATE, stored);
        Assert.Equal(isOpen, Services.CanHaveSpecialOffer());
    }
}
