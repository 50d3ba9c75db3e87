/*
 * Plays the purchase of a cash pack against a backend reached over HTTP, while the server's
 * handling of "sync" requests is changed from stage to stage. The stages share one career and
 * build on each other: a request handled twice, one refused with status 500, and one handled whose
 * answer is lost. Credits and club balance are compared after each stage, and the account file is
 * read last to count what was booked.
 */
using Avalonia.Headless.XUnit;
using Pelloran.Screens;
using Pelloran.Services.Tests;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class ShopOverHttpTests
{
    [AvaloniaFact]
    public void Over_http_a_doubled_purchase_or_a_lost_answer_is_charged_and_delivered_once_and_a_failed_one_costs_and_gives_nothing()
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        // Kept so that the replacements below can pass requests on to the real handler, and the
        // third stage can put it back.
        var once = backend.Server.Answer;
        using var app = AppDriver.InCareer(backend: backend.Transport());
        var account = app.Host.Services.Account;
        var club = app.Career.managedClub;
        var cash = Game.GetCashAmount(DEFAULT_CASH_BUNDLE1_AMOUNT);

        backend.Server.Answer = request => request["action"] == "sync" ? Twice(request) : once(request);
        var (credits, balance) = (account.QZCredits, club.Balance);
        BuyFirstCashPack(app);
        Assert.Equal((credits - CREDIT_AMOUNT_CASH_BUNDLE_1, balance + cash), (account.QZCredits, club.Balance));

        backend.Server.Answer = request => request["action"] == "sync" ? new("", status: 500) : once(request);
        (credits, balance) = (account.QZCredits, club.Balance);
        BuyFirstCashPack(app);
        Assert.Equal((credits, balance), (account.QZCredits, club.Balance));
        Assert.Contains(Translation.GetText("error-server"), app.Toasts);
        Assert.False(app.Frame.Modals.IsModalDisplayed);

        backend.Server.Answer = once;
        var answersToLose = 1;
        // The action is tested first, so other requests don't use up the count: the first sync
        // takes it from 1 to 0 and loses its answer, and later ones get theirs.
        backend.LosesAnswer = request => request["action"] == "sync" && answersToLose-- > 0;
        var toasts = app.Toasts.Count;
        BuyFirstCashPack(app);
        Assert.Equal((credits - CREDIT_AMOUNT_CASH_BUNDLE_1, balance + cash), (account.QZCredits, club.Balance));
        Assert.DoesNotContain(Translation.GetText("error-server"), app.Toasts.Skip(toasts));
        credits -= CREDIT_AMOUNT_CASH_BUNDLE_1;

        var books = JsonReply.Parse(File.ReadAllText(backend.FileOf(EmbeddedBackend.AccountFileName)))!.Value;
        Assert.Equal(credits, books["Holdings"]["Credits"].Int);
        // Three presses leave two entries: one for the doubled request, none for the refused one
        // and one for the lost answer.
        Assert.Equal(2, books["Ledger"].Items.Count(entry => entry["Reason"].Text == "sync cashinjection1"));

        LoopbackServer.Response? Twice(LoopbackServer.Request request)
        {
            once(request);
            return once(request);
        }
    }

    static void BuyFirstCashPack(AppDriver app)
    {
        app.Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Cash));
        app.Click(app.Screen<ShopScreen>().CashPacks[0].BuyText);
        app.Click("CoinBuyBtn");
    }
}
