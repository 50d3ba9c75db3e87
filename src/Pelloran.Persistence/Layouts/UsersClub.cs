/*
 * Sets the order in which the manager's career, his club's accounts and tactics, its training and
 * its ground are stored in a save. Most layouts pass a record's fields to the archive by
 * reference, so one chain writes them or fills them in, depending on the archive's direction. A
 * few small values are built anew from what the archive returns. Items carry no names here, so
 * moving, adding or dropping one shifts all that follow it, and older saves then need a check on
 * the format version.
 */
namespace Pelloran.Persistence;

// The user as a manager, and his club's money, tactics, training and ground.
static partial class Layouts
{
    static void Layout(ref Archive a, ManagerProfile r) => a
        .Item(ref r.clubID).Item(ref r.managerName)
        .Item(ref r.boardConfidence).Item(ref r.resultsConfidence).Item(ref r.financialConfidence).Item(ref r.fansConfidence)
        .Item(ref r.CareerHistory)
        .Item(ref r.leagueConfidence).Item(ref r.tier1Confidence).Item(ref r.tier2Confidence).Item(ref r.contConfidence)
        .Item(ref r.transferConfidence).Item(ref r.expectedCupResults).Item(ref r.mediaConfidence);

    static void Layout(ref Archive a, CareerEntry r) => a
        .Item(ref r.ClubID).Item(ref r.StartDate).Item(ref r.EndDate).Item(ref r.seasonHistory);

    /// <summary>
    /// The games played and the points are items of their own, not worked out again from wins,
    /// draws and losses on reading. Code that changes one must keep the others in step, since a
    /// mismatch is saved and comes back as it was.
    /// </summary>
    static void Layout(ref Archive a, SeasonHistory r) => a
        .Item(ref r.wins).Item(ref r.loses).Item(ref r.draws).Item(ref r.gamesPlayed).Item(ref r.gamePoints)
        .Item(ref r.mediaQuestionsReceived).Item(ref r.mediaQuestionsAnswered);

    static void Layout(ref Archive a, JobApplicationManager r) => a
        .Item(ref r.prevClubs).Item(ref r.currentClubs).Item(ref r.appliedClubs)
        .Item(ref r.nextVacancies).Item(ref r.applicationLimit).Item(ref r.midSeasonTakeover);

    static void Layout(ref Archive a, ManagedClub r) => a
        .Item(ref r.ClubID).Item(ref r.AssociationID)
        .Item(ref r.StartBalance).Item(ref r.Balance).Item(ref r.BalanceSheet).Item(ref r.CurrentBalanceSheet)
        .Item(ref r.TicketPrice).Item(ref r.TvMoney).Item(ref r.Attendance).Item(ref r.StartWages).Item(ref r.LeagueEconomy)
        .Item(ref r.sacked)
        .Item(ref r.ScoutKeepersWarned).Item(ref r.ScoutDefendersWarned).Item(ref r.ScoutMidfieldersWarned).Item(ref r.ScoutForwardsWarned)
        .Item(ref r.LatestCupRoundDrawn).Item(ref r.LatestFirstFixtureDate)
        .Item(ref r.LatestSeasonStartDate).Item(ref r.LatestFixturePlayedDate)
        .Item(ref r.currentTactics).Item(ref r.PlayerStatus).Item(ref r.TacticsSquadView)
        .Item(ref r.TrainingSession).Item(ref r.PlayerShortlist)
        .Item(ref r.MatchdayType).Item(ref r.AssociationUpToDate).Item(ref r.FacilityScore).Item(ref r.messages)
        .Item(ref r.StartPotential).Item(ref r.StartRating).Item(ref r.expectedLeaguePos).Item(ref r.expectedCupFinal)
        .Item(ref r.ClubPlayerOfMonth).Item(ref r.ClubPlayerOfYear);

    /// <summary>
    /// The order is that of storage and not a grouping: StaffWages comes after OtherOutgoings, far
    /// from PlayerWages. Sorting the items by kind would put old amounts under the wrong headings.
    /// </summary>
    static void Layout(ref Archive a, BalanceSheet r) => a
        .Item(ref r.Date).Item(ref r.PlayerWages).Item(ref r.SeasonTicketReceipts).Item(ref r.TVRevenue).Item(ref r.Sponsor)
        .Item(ref r.Merchandise).Item(ref r.GateReceipts).Item(ref r.CashInjection).Item(ref r.TransfersIn).Item(ref r.PrizeMoney)
        .Item(ref r.OtherIncome).Item(ref r.GroundMaintenance).Item(ref r.TransfersOut).Item(ref r.OtherOutgoings).Item(ref r.StaffWages)
        .Item(ref r.TrainingGround).Item(ref r.YouthAcademy).Item(ref r.Administration).Item(ref r.Overheads);

    static void Layout(ref Archive a, LeagueEconomy r) => a
        .Item(ref r.AveTicketPrice).Item(ref r.AveAttendance).Item(ref r.WeeklyTVMoney).Item(ref r.PrizeMoneyPot);

    static void Layout(ref Archive a, PlayerStatusInfo r) => a
        .Item(ref r.shirtNum).Item(ref r.fitness).Item(ref r.morale).Item(ref r.happiness)
        .Item(ref r.settled).Item(ref r.complacency).Item(ref r.handlingPressure).Item(ref r.relationshipToManager)
        .Item(ref r.contract).Item(ref r.wages).Item(ref r.transferStatus).Item(ref r.firstTeam)
        .Item(ref r.retirementWarned).Item(ref r.injuryWarned).Item(ref r.lastBidDate).Item(ref r.transferDate);

    static void Layout(ref Archive a, cTactics r) => a.Item(ref r.lineUp).Item(ref r.time).Item(ref r.pending).Item(ref r.inst);

    static void Layout(ref Archive a, cInstructions r)
    {
        a.Item(ref r.formationid).Item(ref r.attackingstyle).Item(ref r.counterattack).Item(ref r.menbehindball)
            .Item(ref r.mentality).Item(ref r.passingstyleid).Item(ref r.playoffside).Item(ref r.pressingid)
            .Item(ref r.tacklingstyle).Item(ref r.tempoid).Item(ref r.tightmarking).Item(ref r.useplaymaker).Item(ref r.usetargetman)
            .Item(ref r.plyrinst);
        // The roles need a step of their own because they are stored as bare values, not as
        // records. The call has to stay between plyrinst and attforwards in both directions, or
        // reading would take the roles from another item's place.
        Roles(ref a, r);
        // The captain and each taker have two items, one plain and one ending in id. Neither is
        // derived from the other here, so both must be right before a save.
        a.Item(ref r.attforwards).Item(ref r.attmidfielders).Item(ref r.attwingers)
            .Item(ref r.width).Item(ref r.backline).Item(ref r.creativity)
            .Item(ref r.captain).Item(ref r.penaltytaker).Item(ref r.deadballtakerleft).Item(ref r.deadballtakerright)
            .Item(ref r.cornertakerleft).Item(ref r.cornertakerright)
            .Item(ref r.captainid).Item(ref r.penaltytakerid).Item(ref r.deadballtakerleftid).Item(ref r.deadballtakerrightid)
            .Item(ref r.cornertakerleftid).Item(ref r.cornertakerrightid);
    }

    /// <summary>
    /// The roles are kept as their values, and read into the record's own roles from the first; those beyond what was kept stay as they
    /// are. More roles than the record has are refused.
    /// </summary>
    static void Roles(ref Archive a, cInstructions r)
    {
        // On reading, the empty array only fills the argument, and the stored values are what
        // comes back. On writing, the values are copied out of the roles in slot order, and the
        // record is left alone.
        var values = a.Value(a.IsReading ? [] : Array.ConvertAll(r.playerRoles, role => role.value));
        if (!a.IsReading)
            return;

        // Checked before any slot is assigned, so a refused save leaves the roles as they were
        // instead of failing halfway through the loop. Equal lengths pass.
        if (values.Length > r.playerRoles.Length)
            throw new InvalidDataException($"The save file holds {values.Length} player roles, where a side has {r.playerRoles.Length}.");
        // With 3 stored values and 5 roles, slots 0 to 2 are replaced and slots 3 and 4 keep what
        // they held.
        for (var slot = 0; slot < values.Length; slot++)
            r.playerRoles[slot] = new(values[slot]);
    }

    static TacticsOption Layout(ref Archive a, TacticsOption r) => new(a.Value(r.value));

    /// <summary>
    /// The roles of cInstructions do not pass through here, as Roles stores their values as one
    /// array. A change to this layout alone leaves their stored form as it is.
    /// </summary>
    static TacticsRole Layout(ref Archive a, TacticsRole r) => new(a.Value(r.value));

    static void Layout(ref Archive a, TrainingPlayer r) => a
        .Item(ref r.prevAttributes).Item(ref r.attributeAlterations).Item(ref r.youthAcademyBoosts);

    static void Layout(ref Archive a, LastTrainingReport r) => a
        .Item(ref r.lastTrainingRun).Item(ref r.lastTrainingDrills).Item(ref r.lastAttributeChanges);

    /// <summary>
    /// C# evaluates arguments from left to right, so the order of this argument list is also the
    /// stored order. Reordering the constructor's parameters to suit other code would change the
    /// format.
    /// </summary>
    static PlayerTrainingAttributeReport Layout(ref Archive a, PlayerTrainingAttributeReport r) =>
        new(a.Value(r.playerId), a.Value(r.attributeId), a.Value(r.fullAttributeChange));

    static void Layout(ref Archive a, RequiredYouthPlayer r) => a
        .Item(ref r.position).Item(ref r.potential).Item(ref r.time).Item(ref r.isDesperate);

    static void Layout(ref Archive a, StadiumPiece r) => a
        .Item(ref r.pieceLocation).Item(ref r.pieceLevel).Item(ref r.roofType).Item(ref r.isCorner)
        .Item(ref r.underConstruction).Item(ref r.leftCap).Item(ref r.rightCap);
}
