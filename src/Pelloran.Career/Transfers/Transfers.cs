namespace Pelloran.Career;

/// <summary>The transfer market: the bids, the agreed moves and the windows.</summary>
public sealed partial class Transfers
{
    /// <summary>The market of the open career. Each career makes its own with the rest of its state, and a save holds it.</summary>
    static Transfers instance => Game.instance.transferInstance;

    /// <inheritdoc cref="instance"/>
    public static Transfers GetInstance() => instance;

    /// <summary>
    /// Forgets the market's working state: the windows, the partners, the deals under way and the date of the last pass, so that the
    /// next step or <see cref="initialise"/> sets them up again. The bids, the lists, the agreed moves and the big players stay.
    /// </summary>
    public static void ResetTransferData()
    {
        var market = instance;
        market.g_lastDateTransfersProcessed = DateTime.MinValue;
        market.g_transferWindowEndDates = [];
        market.g_transferWindowNextStartDates = [];
        market.g_transferWindowCurrentStartDates = [];
        market.g_managedBidsThisTurn = 0;
        market.g_internationalTransferAssociations = [];
        market.g_transferWindows = [];
        market.g_internationalTransferAssociationPartners = [];
        market.g_internationalTransferLeaguePartners = [];
        market.g_transfersinprogress = [];
        market.g_transferBlackList = [];
    }

    /// <summary>Every bid and contract offer, oldest first.</summary>
    public List<TransferBid> transferBids = [];

    public List<LoanBid> loanBids = [];

    /// <summary>The players that the managed club has put up for sale.</summary>
    public List<int> transferList = [];

    /// <summary>The players that the managed club offers for loan.</summary>
    public List<int> loanList = [];

    /// <summary>Moves agreed for a later date, by that date.</summary>
    public SortedDictionary<DateTime, PendingTransferList> g_pendingTransfers = [];

    public DateTime g_pendingTransfersProcessedUntil;

    /// <summary>The big players of the calendar year <see cref="g_bigPlayersYear"/>.</summary>
    public List<int> g_bigPlayersList = [];

    public int g_bigPlayersYear;

    /// <summary>The clubs that have bid successfully for a big player this year.</summary>
    public List<int> g_bigTransferClubs = [];

    /// <summary>When the last such bid was made, in epoch seconds; 0 when there was none this year.</summary>
    public long g_bigTransferDate;

    public int g_bigTransfersMadeThisYear;

    // Nothing below is saved: initialise sets it up for a new or a loaded career.

    /// <summary>When the market last ran. No date means that it is not set up yet.</summary>
    public DateTime g_lastDateTransfersProcessed;

    /// <summary>The bids and loan bids that the managed club has received in the running step.</summary>
    public int g_managedBidsThisTurn;

    /// <summary>The associations that trade.</summary>
    public List<int> g_internationalTransferAssociations = [];

    /// <summary>By association: its mid-season window, then its pre-season one.</summary>
    public Dictionary<int, List<TransferWindow>> g_transferWindows = [];

    // By association. The current window's start and end are no date while it is closed.
    public Dictionary<int, DateTime> g_transferWindowCurrentStartDates = [];
    public Dictionary<int, DateTime> g_transferWindowEndDates = [];
    public Dictionary<int, DateTime> g_transferWindowNextStartDates = [];

    /// <summary>By association: whether its window was closed when the running step began.</summary>
    public Dictionary<int, bool> associationsOutsideOfTransferWindow = [];

    /// <summary>By association: the others from which it buys.</summary>
    public Dictionary<int, List<int>> g_internationalTransferAssociationPartners = [];

    /// <summary>By league: the leagues from which it buys.</summary>
    public Dictionary<int, List<int>> g_internationalTransferLeaguePartners = [];

    /// <summary>The players with a deal under way that involves the managed club.</summary>
    public List<int> g_transfersinprogress = [];

    /// <summary>The players who broke off talks with the managed club.</summary>
    public List<int> g_transferBlackList = [];

    /// <summary>What a club lacks, by band and line: the answer of the last <see cref="getRatingBandDiffereces"/>.</summary>
    readonly RatingBanding[] _requiredBands = createProfileBanding();

    /// <summary>By position of a formation: how many of a club's best players can play it.</summary>
    readonly Dictionary<int, int> profilePositionCount = [];

    /// <summary>The clubs whose lists a run of the agreed moves rebuilds once it has carried them all out.</summary>
    public List<int> clubsToRefresh = [];

    /// <summary>
    /// How many times any club's loan candidates have been listed afresh. Between two listings a club's candidates can only grow
    /// fewer, so a club seen with none still has none while this stands.
    /// </summary>
    int loanCandidatesListed;

    /// <summary>A club that has sold a player since then does not sell.</summary>
    public DateTime sixWeeksAgo;

    /// <summary>A club that has bought a player since then does not buy. It lies 21 days back.</summary>
    public DateTime oneWeekAgo;
}
