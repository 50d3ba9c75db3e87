/*
 * Lays out the transfer market, scouting, coach reports and staff for the save. Transfers holds
 * the bids, lists and pending moves, whose records have layouts of their own below it. Contracts
 * are shared: bids and pending transfers hold them, and so can message parameters, so a change to
 * ContractInfo alters the stored form of all three. Only CoachReport depends on the save's
 * version.
 */
namespace Pelloran.Persistence;

// Transfers, scouting and staff.
static partial class Layouts
{
    static void Layout(ref Archive a, Transfers r) => a
        .Item(ref r.transferBids).Item(ref r.loanBids).Item(ref r.transferList).Item(ref r.loanList)
        .Item(ref r.g_pendingTransfers).Item(ref r.g_pendingTransfersProcessedUntil)
        .Item(ref r.g_bigPlayersList).Item(ref r.g_bigPlayersYear)
        .Item(ref r.g_bigTransferClubs).Item(ref r.g_bigTransferDate).Item(ref r.g_bigTransfersMadeThisYear);

    /// <summary>
    /// The contract is the one item that may be missing, hence Optional; a bid can exist before any
    /// terms do.
    /// </summary>
    static void Layout(ref Archive a, TransferBid r) => a
        .Item(ref r.clubidfrom).Item(ref r.clubidto).Item(ref r.playerid).Item(ref r.date).Item(ref r.amount)
        .Item(ref r.sellonpercentage).Item(ref r.exchangeplayerone).Item(ref r.processed).Item(ref r.negotiationcount)
        .Optional(ref r.contract).Item(ref r.suggestedAmount).Item(ref r.previousOffer);

    static void Layout(ref Archive a, LoanBid r) => a
        .Item(ref r.clubidfrom).Item(ref r.clubidto).Item(ref r.playerid).Item(ref r.date)
        .Item(ref r.monthlyfee).Item(ref r.processed).Item(ref r.duration).Optional(ref r.contract);

    /// <summary>
    /// Messages carry contracts as parameters too, so an item added here also changes the stored
    /// inbox.
    /// </summary>
    static void Layout(ref Archive a, ContractInfo r) => a
        .Item(ref r.wagespw).Item(ref r.signingFee).Item(ref r.demandedWages).Item(ref r.previeousOffer).Item(ref r.negotiationCount)
        .Item(ref r.contractLength).Item(ref r.contractExpiry)
        .Item(ref r.minimumFeeRelease).Item(ref r.relegationRelease).Item(ref r.nonPromotionRelease);

    // It holds nothing but its list, and is stored as that list.
    static void Layout(ref Archive a, PendingTransferList r) => a.Item(ref r.List);

    /// <summary>
    /// The contract is a plain item here, not an optional one as in the bids, so a pending transfer
    /// is expected to have one.
    /// </summary>
    static void Layout(ref Archive a, PendingTransfer r) => a
        .Item(ref r.ClubIdOld).Item(ref r.ClubIdNew).Item(ref r.Amount).Item(ref r.PlayersIn).Item(ref r.Date).Item(ref r.Contract);

    /// <summary>
    /// TransferRec carries these same six fields into the history database and back. A field added
    /// here alone would survive a save but be lost once the move is in the history.
    /// </summary>
    static void Layout(ref Archive a, Transfer r) => a
        .Item(ref r.ClubIDOld).Item(ref r.ClubIDNew).Item(ref r.PlayersIn).Item(ref r.Amount).Item(ref r.Date).Item(ref r.LoanEndDate);

    /// <summary>
    /// The original figures are stored beside the current ones, so a load brings back both sides of
    /// the comparison instead of starting again from the present squad.
    /// </summary>
    static void Layout(ref Archive a, TransferProfile r) => a
        .Item(ref r.originalAverageAge).Item(ref r.originalNumPlayers).Item(ref r.originalNationalities)
        .Item(ref r.averageAge).Item(ref r.numPlayers).Item(ref r.nationalities)
        .Item(ref r.originalRatingBandings).Item(ref r.ratingBandings)
        .Item(ref r.numTopKeepers).Item(ref r.numTopDefenders).Item(ref r.numTopMidfielders).Item(ref r.numTopForwards)
        .Item(ref r.topPlayersRatingAverage).Item(ref r.topKeeperRatingAverage).Item(ref r.topDefenderRatingAverage)
        .Item(ref r.topMidfielderRatingAverage).Item(ref r.topForwardRatingAverage)
        .Item(ref r.loanCandidates).Item(ref r.needsPositionType);

    static void Layout(ref Archive a, RatingBanding r) => a
        .Item(ref r.numKeepers).Item(ref r.numDefenders).Item(ref r.numMidfielders).Item(ref r.numForwards).Item(ref r.averageAge);

    /// <summary>
    /// The upper bound is stored before the lower one; swapping them would exchange the two in
    /// existing saves without any error.
    /// </summary>
    static void Layout(ref Archive a, TransferTier r) => a
        .Item(ref r.lastProfileRefresh).Item(ref r.subTierClubList).Item(ref r.max).Item(ref r.min);

    static PlayerShortlist Layout(ref Archive a, PlayerShortlist r) => new(a.Value(r.date), a.Value(r.notes));

    /// <summary>
    /// Only the id is kept, so any other field of a loaded scout has its initial value.
    /// </summary>
    static void Layout(ref Archive a, Scout r) => a.Item(ref r.id);

    static void Layout(ref Archive a, ScoutSearch r) => a
        .Item(ref r.searchid).Item(ref r.staffid).Item(ref r.datestart).Item(ref r.dateend).Item(ref r.type).Item(ref r.id)
        .Item(ref r.positions).Item(ref r.scoutfor).Item(ref r.attributes).Item(ref r.results).Item(ref r.viewed);

    static void Layout(ref Archive a, ScoutSearchPlayer r) => a
        .Item(ref r.playerid).Item(ref r.recommendation).Item(ref r.recommendationAttributes).Item(ref r.prediction).Item(ref r.rating);

    static void Layout(ref Archive a, ScoutedAttributesPlayer r) => a.Item(ref r.date).Item(ref r.attributeEffect);

    static void Layout(ref Archive a, CoachReport r)
    {
        a.Item(ref r.datestart).Item(ref r.dateend).Item(ref r.CoachingFacilityRating)
            .Item(ref r.currentAbility).Item(ref r.currentRating).Item(ref r.potentialAbility).Item(ref r.potentialRating)
            .Item(ref r.keyPosition).Item(ref r.secondPosition).Item(ref r.similarPlayerIDs)
            .Item(ref r.reportBooastActivated).Item(ref r.inProgress).Item(ref r.results);
        // Older saves end each report with one more list. It is read and thrown away to move past
        // it; otherwise the next report would start reading at that list and every later item
        // would be out of place.
        if (a.IsReading && a.FormatVersion < SaveFile.UnusedFiguresLeftOut)
            a.Value(Array.Empty<int>());
    }

    static void Layout(ref Archive a, Staff r) => a.Item(ref r.Type).Item(ref r.CountryDataID).Item(ref r.Rating).Item(ref r.ClubID);
}
