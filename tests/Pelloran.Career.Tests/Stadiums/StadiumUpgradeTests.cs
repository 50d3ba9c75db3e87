/*
 * Checks the buying, finishing and shortening of stadium work, and the choice of mowing pattern.
 * An offer is worked out for a piece from its level, its neighbours and the squad's rating, and
 * starting it takes the cash and raises the piece, while the seats wait for completion. Work ends
 * when its day comes, when credits are paid or when an advert takes off the last days, and the
 * tests look for one completion message each way. The backend answers a credit purchase only when
 * a test invokes its answer, so the state between request and answer can be seen.
 */
using static Pelloran.Career.StadiumPiece;
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class StadiumUpgradeTests : SmallWorld
{
    const int Ground = 5;
    const int Seats = 10_000;
    const int Credits = 1000;

    public StadiumUpgradeTests()
        : base(SlowBackend.Ports())
    {
        Career.g_ClubData[Ours].StadiumDataID = Ground;
        Career.g_StadiumData[Ground] = new() { Size = Seats };
        Career.managedClub.TicketPrice = 30;
        Build(3, 2, 3, 2, 3, 2, 3, 2);
    }

    /// <summary>
    /// The constructor hands the backend's own ports to the base class, so this cast finds the one
    /// the career is using.
    /// </summary>
    SlowBackend Backend => (SlowBackend)Career.Ports.Backend;

    /// <summary>
    /// The corner rows show the cap by the lower neighbour: an empty north-east corner between 5
    /// and 3 is offered 3, while one at 2 between 2 and 6 stays at 2 and cannot be bought. A corner
    /// between pieces of level 1 is offered level 1 with no seats at no price, and is not shown. A
    /// piece that has nothing more to gain still carries a price, so the price alone does not tell
    /// whether it can be bought.
    /// </summary>
    [Theory]
    // Levels north to north-west, the piece, and what is offered for it: level, seats gained, price, whether it can be bought and shown.
    [InlineData(new[] { 3, 2, 3, 2, 3, 2, 3, 2 }, STADIUM_NORTH, 4, 4000, 11_200_000, true, true)]
    [InlineData(new[] { 8, 2, 3, 2, 3, 2, 3, 2 }, STADIUM_NORTH, 8, 0, 4_800_000, false, true)]
    [InlineData(new[] { 5, 0, 3, 2, 3, 2, 3, 2 }, STADIUM_NORTH_EAST, 3, 1000, 2_650_000, true, true)]
    [InlineData(new[] { 2, 2, 6, 2, 3, 2, 3, 2 }, STADIUM_NORTH_EAST, 2, 0, 75_000, false, true)]
    [InlineData(new[] { 3, 3, 5, 2, 3, 2, 3, 2 }, STADIUM_NORTH_EAST, 3, 0, 150_000, false, true)]
    [InlineData(new[] { 1, 0, 1, 0, 1, 0, 1, 0 }, STADIUM_NORTH_WEST, 1, 0, 0, true, false)]
    [InlineData(new[] { 3, 2, 3, 2, 3, 2, 3, 2 }, STADIUM_SOUTH_WEST, 3, 500, 1_400_000, true, true)]
    public void A_piece_is_offered_its_next_level_and_a_corner_no_more_than_its_lower_neighbour(
        int[] levels, int location, int offered, int seatsGained, int price, bool canUpgrade, bool isShown)
    {
        // A rating of 99 makes the squad's share of the price 1, so the expected prices are the
        // full ones.
        AddPlayers(11, Ours, rating: 99);
        Build(levels);

        var offer = StadiumUpgrades.Offer(location);

        Assert.Equal((offered, seatsGained, price), (offer.OfferedLevel, offer.CapacityDifference, (int)Math.Round(offer.Price)));
        Assert.Equal((canUpgrade, isShown), (StadiumUpgrades.CanUpgrade(location), StadiumUpgrades.IsShown(location)));
        // At a ticket price of 30, 4000 more seats bring in 30 * 4000 * 20 = 2,400,000 a season.
        Assert.Equal(Career.managedClub.TicketPrice * seatsGained * 20, offer.SeasonIncome);
    }

    [Fact]
    public void A_corner_above_its_lower_neighbour_cannot_be_sold_back_for_cash()
    {
        AddPlayers(11, Ours, rating: 99);
        // The north-east corner stands at 4 between 3 and 5, so its cap of 3 lies below what is
        // already built. The refusal must leave cash, level and progress as they were.
        Build(3, 4, 5, 2, 3, 2, 3, 2);
        Career.managedClub.Balance = 1000;

        var offer = StadiumUpgrades.Offer(STADIUM_NORTH_EAST);

        Assert.False(StadiumUpgrades.CanUpgrade(STADIUM_NORTH_EAST));
        Assert.Equal(StadiumUpgradeRefusal.NothingToBuild, StadiumUpgrades.StartUpgrade(offer));
        Assert.Equal((1000, 4, false), (Career.managedClub.Balance, Stadium.yourStadium[STADIUM_NORTH_EAST].pieceLevel, Career.g_StadiumUpgradeInProgress));
    }

    [Fact]
    public void A_weaker_squad_pays_its_rating_share_to_the_eighth_power()
    {
        AddPlayers(11, Ours, rating: 75);

        var offer = StadiumUpgrades.Offer(STADIUM_NORTH);

        // (75 / 99)^8 is about 0.1085, which brings 11,200,000 down to about 1,215,000. The
        // quotient has to be a float: a double one would move the result by more than the six
        // decimals compared.
        Assert.Equal(11_200_000 * Math.Pow(75f / 99f, 8), offer.Price, 6);
        Assert.InRange(offer.Price, 1_200_000, 1_300_000);
    }

    [Fact]
    public void Buying_pays_at_once_and_opens_the_seats_only_when_the_work_is_done()
    {
        AddPlayers(11, Ours, rating: 99);
        var offer = StadiumUpgrades.Offer(STADIUM_SOUTH);
        // One short of the price is refused and the exact price is enough, which leaves a balance
        // of 0.
        Career.managedClub.Balance = offer.Price - 1;
        Assert.Equal(StadiumUpgradeRefusal.CannotAfford, StadiumUpgrades.StartUpgrade(offer));

        Career.managedClub.Balance = offer.Price;
        Assert.Null(StadiumUpgrades.StartUpgrade(offer));

        // This same piece is looked at again after completion, so the work has to be finished on
        // the existing object and not on a replacement.
        var south = Stadium.yourStadium[STADIUM_SOUTH];
        Assert.Equal((0, offer.Price), (Career.managedClub.Balance, Career.managedClub.CurrentSheet.OtherOutgoings));
        Assert.Equal((4, true, true), (south.pieceLevel, south.underConstruction, Career.SaveNextContinue));
        Assert.Equal((Start.AddDays(offer.BuildDays), Seats), (Career.g_StadiumPieceConstructionFinish, StadiumData.GetSize(Ground)));
        // The balance is 0 by now, so this answer also shows that running work is checked before
        // the cash.
        Assert.Equal(StadiumUpgradeRefusal.AlreadyBuilding, StadiumUpgrades.StartUpgrade(StadiumUpgrades.Offer(STADIUM_NORTH)));
        Assert.Equal(1, Career.Ports.Settings.GetInt(PREFS_ANALYTICS_RUN_STADIUM_BUILDING));

        // No day loop runs here; the test moves the clock to the finishing day and asks for the
        // completion itself.
        Career.CurrentDate = Career.g_StadiumPieceConstructionFinish;
        StadiumUpgrades.CompleteDueUpgrade();

        Assert.Equal((Seats + 4000, false, false), (StadiumData.GetSize(Ground), south.underConstruction, Career.g_StadiumUpgradeInProgress));
        Assert.Single(Completions());
    }

    [Fact]
    public void Too_little_cash_leads_to_the_shops_cash_and_too_few_credits_to_its_credits()
    {
        StadiumUpgrades.Explain(StadiumUpgradeRefusal.CannotAfford);
        // Work with 20 days left costs 50 credits and the account has none, so finishing now asks
        // about credits.
        StartBuilding(20);
        StadiumUpgrades.FinishNow();

        var navigator = (WindowlessNavigator)Career.Ports.Navigator;
        List<ShopPage?> pages = [];
        // The page is read straight after each confirmation, because the next one replaces the
        // current screen options. The cast fails on a prompt of another kind.
        foreach (var prompt in TakePrompts().Cast<Prompt.Confirm>())
        {
            prompt.OnConfirm();
            pages.Add((navigator.CurrentOptions as ShopScreenStackOpts)?.Page);
        }

        Assert.Equal([ShopPage.Cash, ShopPage.Credits], pages);
    }

    /// <summary>
    /// Each whole week costs 25 credits and the days left over are free: 20 days hold two weeks, 13
    /// hold one and 6 hold none.
    /// </summary>
    [Theory]
    [InlineData(20, 50)]
    [InlineData(13, 25)]
    [InlineData(6, 0)]
    public void Finishing_now_costs_for_each_whole_week_left(int daysLeft, int credits)
    {
        StartBuilding(daysLeft);

        Assert.Equal(credits, StadiumUpgrades.CalculateFinishNowCost());
    }

    [Fact]
    public void The_completion_is_reported_only_once_the_backend_has_taken_the_credits()
    {
        StartBuilding(20);
        // Twenty days cost 50, so 49 is one too few and the single credit added below is just
        // enough.
        Career.Ports.Account.AddQZCredits(49);
        Assert.Equal(FinishNowRefusal.NotEnoughCredits, StadiumUpgrades.FinishNow());

        Career.Ports.Account.AddQZCredits(1);
        var finished = 0;
        Backend.Failure = PurchaseOutcome.Refused;
        // A null result means only that the request has gone out. When the backend then refuses,
        // the work goes on, no message or callback comes, and the credits must still be there for
        // the second try.
        Assert.Null(StadiumUpgrades.FinishNow(() => finished++));
        Backend.Answer?.Invoke();
        Assert.Equal((true, 0, 0), (Career.g_StadiumUpgradeInProgress, Completions().Count, finished));

        Backend.Failure = null;
        Assert.Null(StadiumUpgrades.FinishNow(() => finished++));
        // The backend has accepted nothing yet, so neither the message nor the callback may have
        // come.
        Assert.Equal((0, 0), (Completions().Count, finished));
        Backend.Answer?.Invoke();
        Assert.Equal(1, finished);

        Assert.Equal((false, Seats + 4000, 0), (Career.g_StadiumUpgradeInProgress, StadiumData.GetSize(Ground), Career.Ports.Account.QZCredits));
        Assert.Single(Completions());
        Assert.Equal(1, ((NoSaveSlots)Career.Ports.Saves).SavesRequested);
        Assert.Equal(FinishNowRefusal.NotRunning, StadiumUpgrades.FinishNow());
    }

    [Fact]
    public void A_watched_advert_takes_a_week_off_and_finishes_the_work_when_its_day_has_come()
    {
        // Ten days less seven leaves three, so the work goes on. The second advert would put the
        // finish four days before today, which completes it at once.
        StartBuilding(10);

        StadiumUpgrades.GiveStadiumUpgradeReduceReward();
        Assert.Equal((true, Start.AddDays(3)), (Career.g_StadiumUpgradeInProgress, Career.g_StadiumPieceConstructionFinish));

        StadiumUpgrades.GiveStadiumUpgradeReduceReward();
        Assert.Equal((false, Seats + 4000), (Career.g_StadiumUpgradeInProgress, StadiumData.GetSize(Ground)));
        Assert.Single(Completions());
    }

    [Fact]
    public void The_groundsman_knows_five_mowing_patterns_and_each_is_kept_for_the_slot()
    {
        // The spread runs through the presses at once and in order, and each one moves the pattern
        // on for the next call.
        int[] Cycle(int presses) => [.. Enumerable.Range(0, presses).Select(_ => StadiumUpgrades.NextPitchPattern())];

        // Without the groundsman the choice swings between 0 and 1. Once he is unlocked it goes on
        // from 1 through 2, 3 and 4 and back to 0.
        Assert.Equal([1, 0, 1], Cycle(3));
        Career.FacilityUnlocks.Add(CONST_FACILITY_STADIUM_GROUNDSMAN);
        Assert.Equal([2, 3, 4, 0], Cycle(4));

        var key = FormattableString.Invariant($"GrassCutType{Career.Ports.Saves.CurrentSlot}");
        Assert.Equal((0, 0), (Career.Ports.Settings.GetInt(key), Stadium.yourGrassCut));
        // One more press gives a stored value other than 0 to read back.
        StadiumUpgrades.NextPitchPattern();
        Assert.Equal(1, Career.Ports.Settings.GetInt(key));
    }

    /// <summary>
    /// A level's place in the list is its location, so the levels run from north clockwise to
    /// north-west. The caps are worked out here because they depend on the neighbours.
    /// </summary>
    void Build(params int[] levels) =>
        Career.g_StadiumPieces = Stadium.CalculateEndCaps([.. levels.Select((level, location) => new StadiumPiece(location, level))]);

    /// <summary>
    /// Sets up running work on the north stand without a purchase, so no cash or rating is needed.
    /// The 4000 seats are what the step from level 3 to 4 adds, and they count only on completion.
    /// </summary>
    void StartBuilding(int daysLeft)
    {
        Stadium.UpgradePiece(STADIUM_NORTH, 4);
        (Career.g_StadiumUpgradeInProgress, Career.g_BuildingSeats) = (true, 4000);
        Career.g_StadiumPieceConstructionFinish = Start.AddDays(daysLeft);
    }

    List<Message> Completions() => [.. Career.managedClub.messages.Where(message => message.Type == CONST_MESSAGE_TYPE_STADIUM_EXPANSION_COMPLETION)];
}
