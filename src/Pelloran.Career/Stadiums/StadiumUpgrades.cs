using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Why a piece of the managed club's stadium cannot be built up now.</summary>
public enum StadiumUpgradeRefusal
{
    /// <summary>One piece is built at a time.</summary>
    AlreadyBuilding,

    /// <summary>The piece is as high as it may go: a stand at the top level, a corner level with the lower stand beside it.</summary>
    NothingToBuild,

    CannotAfford,
}

/// <summary>What building one piece a level higher would give and cost, as the picker shows it.</summary>
/// <param name="Location">The piece's place in the ring.</param>
/// <param name="CurrentLevel">The level that the piece stands at now.</param>
/// <param name="OfferedLevel">The level that a purchase builds it up to.</param>
/// <param name="LowestLevel">The lowest level on offer: the piece's own, or for an empty corner its lower neighbour's.</param>
/// <param name="CapacityDifference">The seats that the piece gains.</param>
/// <param name="BuildDays">How long the building work takes.</param>
/// <param name="Price">The cash that the club pays when the work starts.</param>
/// <param name="SeasonIncome">The extra ticket money of a season with the new seats.</param>
public sealed record StadiumUpgradeOffer(
    int Location, int CurrentLevel, int OfferedLevel, int LowestLevel, int CapacityDifference, int BuildDays, double Price, int SeasonIncome)
{
    /// <summary>Whether the purchase would change the piece at all.</summary>
    public bool IsChange => OfferedLevel != CurrentLevel;

    public int BuildWeeks => BuildDays / 7;

    public DateTime CompletionDate => Game.instance.CurrentDate.AddDays(BuildDays);

    public bool IsCorner => StadiumPiece.KindAt(Location) == StadiumPieceKind.Corner;

    /// <summary>The seats of the piece at the offered level.</summary>
    public int OfferedCapacity => StadiumStaticData.GetStadiumPieceCapacity(OfferedLevel, Location);

    public int CurrentCapacity => StadiumStaticData.GetStadiumPieceCapacity(CurrentLevel, Location);
}

/// <summary>Building up the managed club's stadium: what is on offer, what it costs, and the work until it is finished.</summary>
public static class StadiumUpgrades
{
    /// <summary>Each whole week of work left costs this many credits to skip.</summary>
    public const int CreditsPerWeekLeft = 25;

    /// <summary>A watched advert brings the end of the work this much closer.</summary>
    public const int DaysSavedByVideo = 7;

    const int LowestShownCornerLevel = 2;
    const int PricePerSeat = 150;
    const int PricePerAddedSeat = 2500;
    const int HomeMatchesInASeason = 20;
    const float BestRating = 99;
    const int RatingPower = 8;
    const int PatternsWithoutGroundsman = 2;
    const int DaysPerWeek = 7;

    static Game Career => Game.instance;

    public static bool IsBuilding => Career.g_StadiumUpgradeInProgress;

    /// <summary>The lower of the two stands beside a corner; -1 for a number below 1 and -2 for an even one, which are no corners.</summary>
    public static int GetLowestAdjacentStandLevel(int cornerID)
    {
        if (cornerID < 1)
            return -1;
        if (cornerID % 2 == 0)
            return -2;

        var pieces = Stadium.yourStadium;
        return Math.Min(pieces[cornerID - 1].pieceLevel, pieces[(cornerID + 1) % StadiumPiece.Count].pieceLevel);
    }

    /// <summary>Whether a piece's box is on show: a corner only once both stands beside it can carry one.</summary>
    public static bool IsShown(int location) =>
        StadiumPiece.KindAt(location) != StadiumPieceKind.Corner || GetLowestAdjacentStandLevel(location) >= LowestShownCornerLevel;

    /// <summary>
    /// Whether a piece can be built up: a stand below the top level, and a corner below the lower stand beside it. A corner that is
    /// already higher than that stand is left alone, since the next level on offer would lie below its own.
    /// </summary>
    public static bool CanUpgrade(int location)
    {
        var level = Stadium.yourStadium[location].pieceLevel;
        return level < Stadium.MAX_STAND_LEVEL
            && (StadiumPiece.KindAt(location) != StadiumPieceKind.Corner || GetLowestAdjacentStandLevel(location) > level);
    }

    /// <summary>The next level of a piece, up to the top level for a stand and the lower neighbouring stand for a corner.</summary>
    public static StadiumUpgradeOffer Offer(int location)
    {
        var current = Stadium.yourStadium[location].pieceLevel;
        var isCorner = StadiumPiece.KindAt(location) == StadiumPieceKind.Corner;

        // An empty corner is offered its lower neighbour's level straight away.
        var lowest = isCorner && current == 0 ? GetLowestAdjacentStandLevel(location) : current;
        var limit = isCorner ? GetLowestAdjacentStandLevel(location) : Stadium.MAX_STAND_LEVEL;
        var offered = Math.Min(limit, lowest + 1);

        var capacity = StadiumStaticData.GetStadiumPieceCapacity(offered, location);
        var difference = capacity - StadiumStaticData.GetStadiumPieceCapacity(current, location);
        var days = StadiumStaticData.GetStadiumPieceBuildDays(offered, location);
        var income = unchecked(Career.managedClub.TicketPrice * difference * HomeMatchesInASeason);
        return new(location, current, offered, lowest, difference, days, Price(capacity, difference), income);
    }

    /// <summary>
    /// The seats of the piece and the seats it gains at their prices, for a squad as good as it gets; a weaker squad pays its average
    /// rating's share of it to the eighth power.
    /// </summary>
    public static double Price(int capacity, int capacityDifference)
    {
        var share = Club.GetAverageRatingPrecise(Game.GetCurrentUserClubID()) / BestRating;
        return Math.Pow(share, RatingPower) * unchecked(capacity * PricePerSeat + capacityDifference * PricePerAddedSeat);
    }

    public static StadiumUpgradeRefusal? CheckUpgrade(StadiumUpgradeOffer offer) =>
        IsBuilding ? StadiumUpgradeRefusal.AlreadyBuilding
        : !CanUpgrade(offer.Location) || offer.OfferedLevel <= offer.CurrentLevel ? StadiumUpgradeRefusal.NothingToBuild
        : Career.managedClub.Balance < offer.Price ? StadiumUpgradeRefusal.CannotAfford
        : null;

    /// <summary>Offers the way to the shop's cash when the club cannot afford the work.</summary>
    public static StadiumUpgradeRefusal Explain(StadiumUpgradeRefusal refusal)
    {
        if (refusal != StadiumUpgradeRefusal.CannotAfford)
            return refusal;

        OfferShop(Translation.GetText("not-enough-cash"), Translation.GetText("youre-out-of-cash-message"), ShopPage.Cash);
        return refusal;
    }

    /// <summary>Pays for the offered level and starts the building work; the seats open when it is finished.</summary>
    public static StadiumUpgradeRefusal? StartUpgrade(StadiumUpgradeOffer offer)
    {
        if (CheckUpgrade(offer) is { } refusal)
            return refusal;

        var game = Career;
        game.managedClub.PayOtherOutgoings(offer.Price);
        Stadium.UpgradePiece(offer.Location, offer.OfferedLevel);
        game.g_StadiumPieceConstructionFinish = game.CurrentDate.AddDays(offer.BuildDays);
        game.g_StadiumUpgradeInProgress = true;
        game.g_BuildingSeats = offer.CapacityDifference;
        Log.Info($"Due to finish this upgrade at: {game.g_StadiumPieceConstructionFinish}");

        ReportPurchase(offer);
        game.SaveNextContinue = true;
        game.Ports.Navigator.Refresh();
        return null;
    }

    /// <summary>The credits that finish the work at once: each whole week left costs them, and less than a week costs nothing.</summary>
    public static int CalculateFinishNowCost() =>
        (Career.g_StadiumPieceConstructionFinish - Career.CurrentDate).Days / DaysPerWeek * CreditsPerWeekLeft;

    /// <summary>Offers the way to the shop's credits when there are too few to finish the work.</summary>
    public static void ShowNotEnoughCredits()
    {
        var text = Translation.GetText("not-enough-credits");
        OfferShop(text, text, ShopPage.Credits);
    }

    public static FinishNowRefusal? CheckFinishNow() =>
        IsBuilding ? CreditPurchase.CheckCredits(CalculateFinishNowCost()) : FinishNowRefusal.NotRunning;

    /// <summary>Finishes the work as soon as the backend has taken the credits. A refusal is shown to the user.</summary>
    /// <param name="whenFinished">Called once the work has been finished, for the screen to put its editing away.</param>
    public static FinishNowRefusal? FinishNow(Action? whenFinished = null)
    {
        if (CheckFinishNow() is { } refusal)
        {
            if (refusal == FinishNowRefusal.NotEnoughCredits)
                ShowNotEnoughCredits();
            return refusal;
        }

        var purchase = new CreditPurchase("stadiumupgrade", CalculateFinishNowCost()) { WhenRefused = ShowNotEnoughCredits };
        purchase.Charge(() => IsBuilding, () =>
        {
            CompleteUpgrade();
            purchase.Report("In_Game_Purchase_Stadium_Upgrade");
            whenFinished?.Invoke();
        });
        return null;
    }

    /// <summary>The day loop's hourly step: finishes the work once its day has come.</summary>
    public static void CompleteDueUpgrade()
    {
        if (IsBuilding && Career.g_StadiumPieceConstructionFinish <= Career.CurrentDate)
            CompleteUpgrade();
    }

    /// <summary>The reward of a watched advert: the work ends a week sooner, and at once if that day has come.</summary>
    public static void GiveStadiumUpgradeReduceReward()
    {
        if (!IsBuilding)
            return;

        Career.g_StadiumPieceConstructionFinish = Career.g_StadiumPieceConstructionFinish.AddDays(-DaysSavedByVideo);
        CompleteDueUpgrade();
        Career.Ports.Navigator.Refresh();
    }

    /// <summary>Ends the work however it has been finished: the seats open and the manager hears of it.</summary>
    public static void CompleteUpgrade()
    {
        Stadium.CompleteUpgrade();
        if (!Career.Ports.Backend.ShowOffineText)
            Messages.Add(CONST_MESSAGE_TYPE_STADIUM_EXPANSION_COMPLETION);
    }

    /// <summary>The average gate of the club's home league matches played this season; 0 before the first.</summary>
    public static int AverageHomeLeagueAttendance(int clubID)
    {
        var gates = Career.g_season.Schedule.AllFixtures
            .Where(fixture => fixture is { isPlayed: true, competitiontype: CONST_COMPETITION_TYPE_LEAGUE } && fixture.homeClubId == clubID)
            .Select(fixture => (double)fixture.attendance)
            .ToList();
        return gates.Count == 0 ? 0 : (int)Math.Floor(gates.Sum() / gates.Count);
    }

    /// <summary>All that decides how the managed club's stadium is drawn, so that a drawing can tell when it is out of date.</summary>
    public static string DrawnState() =>
        string.Join(',', Career.g_StadiumPieces.Select(piece => $"{piece.pieceLevel}{piece.underConstruction}{piece.roofType}")) + $"/{Stadium.yourGrassCut}";

    /// <summary>How many mowing patterns the groundsman knows: two, and five once he has been taken on.</summary>
    public static int PitchPatternCount => Facilities.GetFacilityLevel(CONST_FACILITY_STADIUM_GROUNDSMAN) + PatternsWithoutGroundsman;

    /// <summary>Mows the managed club's pitch in its next pattern, after the last one the first again.</summary>
    public static int NextPitchPattern()
    {
        var next = Stadium.yourGrassCut + 1;
        return Stadium.yourGrassCut = next >= PitchPatternCount ? 0 : next;
    }

    static void OfferShop(string title, string message, ShopPage page)
    {
        var ports = Career.Ports;
        ports.Prompts.Show(new Prompt.Confirm(title, message, GoToShop, Translation.GetText("go-to-shop")));

        void GoToShop()
        {
            ports.Navigator.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(page));
            ports.Prompts.CloseAllModals();
        }
    }

    static void ReportPurchase(StadiumUpgradeOffer offer)
    {
        var game = Career;
        var kind = StadiumPiece.KindAt(offer.Location) switch
        {
            StadiumPieceKind.Stand => "stand",
            StadiumPieceKind.Corner => "corner",
            _ => "goal",
        };
        string[] events = ["stadiumbuilding", FormattableString.Invariant($"stadiumbuilding_level{offer.OfferedLevel}"), $"stadiumupgrade_{kind}"];

        var analytics = game.Ports.Analytics;
        analytics.LogEvent(events[0], new NamedValue("clubname", Game.FirebaseGetClubString()));
        foreach (var name in events.Skip(1))
            analytics.LogEvent(name);
        foreach (var name in events)
            analytics.TrackEvent(name);

        if (!game.Ports.Settings.HasKey(PREFS_ANALYTICS_RUN_STADIUM_BUILDING))
            game.Ports.Settings.SetInt(PREFS_ANALYTICS_RUN_STADIUM_BUILDING, 1);
    }
}
