using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The user signs a player: at once for credits, or by a bid.
public static partial class Player
{
    const int CreditSigningYears = 5;

    static readonly int[] MessagesOfOpenTalks =
    [
        CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS,
        CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_REJECTED,
    ];

    static readonly int[] MessagesAboutHim = [.. MessagesOfOpenTalks, CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_PLACED];

    /// <summary>What <see cref="SignPlayer"/> charges, in credits.</summary>
    public static int GetSigningPrice(int playerID, bool discount)
    {
        var price = GetCreditPlayerValue(GetValueForShop(playerID));
        return Math.Max(discount ? price / 4 * 3 : price, CONST_MIN_PLAYER_CREDITS_AMOUNT_DISCOUNT);
    }

    /// <summary>
    /// Buys a player of <paramref name="clubID"/> for credits. He joins on a five-year contract once the backend has charged.
    /// </summary>
    /// <param name="playerID">The player.</param>
    /// <param name="clubID">His present club.</param>
    /// <param name="discount">Whether he is a spotlight offer.</param>
    /// <param name="whenSigned">
    /// Called with the player once he has joined, for the spotlight's reveal to show him. That signing clears only the talks about him
    /// from the inbox, and leaves the news of other clubs' bids.
    /// </param>
    public static void SignPlayer(int playerID, int clubID, bool discount, Action<int>? whenSigned = null)
    {
        var game = Game.instance;
        var signing = new CreditSigning(game, playerID, GetSigningPrice(playerID, discount), discount) { WhenSigned = whenSigned };
        if (Squad(ManagedClubID).Count >= CONST_MAX_SQUADSIZE)
            Helpers.ShowToast(Translation.GetText("squad-cap-reached"));
        else if (!CanJoinAtOnce(playerID))
            Helpers.ShowToast(Translation.GetText("sign-player-failed"));
        else if (game.Ports.Account.QZCredits < signing.Price)
            ShowNotEnoughCreditsModal();
        else
            Charge(signing, clubID);
    }

    /// <summary>Offers the way to the shop's credits, or to another of its pages.</summary>
    public static void ShowNotEnoughCreditsModal() => ShowNotEnoughCreditsModal(ShopPage.Credits);

    /// <inheritdoc cref="ShowNotEnoughCreditsModal()"/>
    public static void ShowNotEnoughCreditsModal(ShopPage page)
    {
        var ports = Game.instance.Ports;
        var text = Translation.GetText("not-enough-credits");
        ports.Prompts.Show(new Prompt.Confirm(text, text, GoToShop, Translation.GetText("go-to-shop")));

        void GoToShop()
        {
            ports.Navigator.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(page));
            ports.Prompts.CloseAllModals();
        }
    }

    /// <summary>Whether the user may bid for him. Each reason why not is shown as a toast.</summary>
    public static bool PlayerBidAllowed(int playerID, bool ignoreTransferBan = false)
    {
        var reasons = BidObstacles(playerID, ignoreTransferBan).ToList();
        foreach (var reason in reasons)
            Helpers.ShowToast($"{Translation.GetText("transfer-bid-not-allowed")} {reason}");
        return reasons.Count == 0;
    }

    internal static IEnumerable<string> BidObstacles(int playerID, bool ignoreTransferBan)
    {
        if (ManagedClubID == 0)
        {
            yield return Translation.GetText("you-are-currently-unemployed");
            yield break;
        }

        if (Transfers.getUnprocessedBidIndex(playerID, ManagedClubID) is >= 0 and var open
            && Transfers.GetInstance().transferBids[open].processed != CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW)
            yield return Translation.GetText("transfer-bid-already-being-considered");
        if (!ignoreTransferBan && Transfers.playerIsTransferBanned(playerID))
            yield return Translation.GetText("transfer-unmanaged-player-transfer-banned");
        if (Transfers.getImminentTransferBidIndex(playerID) >= 0)
            yield return Translation.GetText("player-in-talks-with-other-club");
        if (Transfers.clubSquadCapReached(ManagedClubID))
            yield return Translation.GetText("squad-cap-reached");
    }

    static bool CanJoinAtOnce(int playerID) =>
        ManagedClubID != 0 && !IsManaged(playerID) && !PlayerData.Of(playerID).OnLoan && !IsRetired(playerID);

    static void Charge(CreditSigning signing, int clubID)
    {
        NamedValue[] details =
        [
            new("playerid", signing.PlayerID),
            new("clubid", clubID),
            new("clubdataid", Club.GetClubDataID(ManagedClubID)),
            new("playerdataid", PlayerData.Of(signing.PlayerID).PlayerDataID),
        ];
        signing.Career.Ports.Backend.SpendCredits(signing.Product, signing.Price, details, (outcome, postedID) => SignPlayerCallback(signing, outcome, postedID));
    }

    /// <summary>
    /// The player who moves is the one that the backend says it was asked for. Whatever the answer, the spotlight draws a new offer
    /// next time; one that charged nothing, or never came, offers the shop.
    /// </summary>
    static void SignPlayerCallback(CreditSigning signing, PurchaseOutcome outcome, int postedID)
    {
        var ports = signing.Career.Ports;
        ports.Settings.SetInt(PREFS_SPOTLIGHT_SEED, 0);

        // The answer takes time, in which the career may have been left or the player have moved.
        var stillOpen = Game.Current == signing.Career;
        if (outcome != PurchaseOutcome.Paid)
        {
            if (stillOpen)
                ShowNotEnoughCreditsModal();
        }
        else if (stillOpen && PlayerData.Find(postedID) is not null && CanJoinAtOnce(postedID) && MoveToManagedClub(postedID))
        {
            ReportSigning(signing);
            EndOtherTalks(postedID, keepRivalBidNews: signing.WhenSigned is not null);
            AnnounceSigning(postedID);
            signing.WhenSigned?.Invoke(postedID);
        }
        else
        {
            ports.Backend.RefundCredits(signing.Price);
            ports.Prompts.Show(new Prompt.Toast(Translation.GetText("sign-player-failed")));
            ports.Navigator.Refresh();
        }
    }

    static bool MoveToManagedClub(int playerID)
    {
        var wage = GenerateNewContractWages(playerID, ManagedClubID, CreditSigningYears);
        var expiry = ConvertContractYearsToDate(CreditSigningYears);
        return Transfers.transferPlayer(playerID, GetClubID(playerID), ManagedClubID, 0, wage, expiry, true) is not null;
    }

    static void ReportSigning(CreditSigning signing)
    {
        var analytics = signing.Career.Ports.Analytics;
        analytics.LogAndTrack(signing.Spotlight ? "playersigned_spotlight" : "playersigned_credits");
        analytics.LogEvent("ingamepurchase", new NamedValue("itemname", $"spendCredits_{signing.Product}"));
        analytics.TrackEvent("In_Game_Purchase_SignPlayer");
    }

    static void EndOtherTalks(int playerID, bool keepRivalBidNews)
    {
        var bids = Transfers.GetInstance().transferBids;
        if (Transfers.GetTransferBid(ManagedClubID, playerID) is { } ownBid)
            bids.Remove(ownBid);
        while (Transfers.getUnprocessedBidIndex(playerID, Transfers.AnyClub) is >= 0 and var rival)
            Transfers.rejectTransferBid(bids[rival], CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER, 0);

        var cleared = keepRivalBidNews ? MessagesOfOpenTalks : MessagesAboutHim;
        Messages.DeleteWhere(message => cleared.Contains(message.Type) && message.Params.GetInt(0) == playerID);
        RemoveFromShortList(playerID);
    }

    static void AnnounceSigning(int playerID)
    {
        var ports = Game.instance.Ports;
        Helpers.ShowToast(Translation.GetText("cheat-sign-player-message-title"));
        Messages.Add(CONST_MESSAGE_TYPE_INSTANT_PURCHASE_CONFIRMATION, CONST_PURCHASE_PLAYER, playerID, ManagedClubID);
        ports.Prompts.CloseModal();
        ports.Navigator.ChangeScreen(CLUB_OVERVIEW_SCREEN);
        ports.Navigator.Refresh();
        ports.Saves.SaveData(showAnimation: true);
    }

    sealed record CreditSigning(Game Career, int PlayerID, int Price, bool Spotlight)
    {
        public Action<int>? WhenSigned { get; init; }

        public string Product => Spotlight ? "playerspotlight" : "signplayer";
    }
}
