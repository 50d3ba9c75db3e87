/*
 * Puts the user in charge of a club by rebuilding the managed club's state in one pass, driven by
 * Init. The club id goes in first because the helpers read it from the instance. Squad records and
 * first-team flags follow, then the opening side, the accounts and the board's yardsticks; the
 * appointment message waits until the balance it quotes has been worked out. Club 0 takes a short
 * path that empties the player records, zeroes the money and stops there.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Taking charge of a club.
public sealed partial class ManagedClub
{
    /// <summary>Appoints the user to a club or, for club 0, puts him out of work.</summary>
    /// <param name="takeover">He comes from another club: he is briefed on contracts and loans, and inherits no debt.</param>
    public static void Init(ManagedClub managedClub, int clubID, bool takeover = false)
    {
        Game.instance.Ports.Settings.SetInt(PREFS_SPOTLIGHT_SEED, 0);
        managedClub.ClubID = clubID;
        managedClub.AssociationID = Club.GetAssociationID(clubID);
        managedClub.PlayerStatus = [];
        if (clubID == 0)
        {
            managedClub.Balance = managedClub.StartBalance = 0;
            Messages.Add(CONST_MESSAGE_TYPE_UNEMPLOYED);
            return;
        }

        managedClub.RegisterSquad();
        // Tops up a short squad or first team, so it comes after the players are registered and
        // before a side is picked from them.
        Game.instance.SquadHealthCheck();
        managedClub.PickFirstSide();
        managedClub.OpenBooks();
        managedClub.SetExpectations();
        Matchday.Reset();
        Messages.Add(CONST_MESSAGE_TYPE_NEW_APPOINTMENT, clubID, (int)managedClub.Balance);
        if (takeover)
            managedClub.CompleteTakeover();
    }

    void RegisterSquad()
    {
        var squad = Club.GetPlayers(ClubID);
        // Index counts from 0, so shirts run from 1 in squad order. The loop below looks up the
        // entries made here.
        foreach (var (index, playerID) in squad.Index())
            PlayerStatusInfo.Init(PlayerStatus, playerID, shirtNum: index + 1);
        foreach (var playerID in squad.GetPlayersSorted(CustomSort.SortByRatingDesc).Take(CONST_NUM_FIRST_TEAM_PLAYERS))
            PlayerStatus[playerID].firstTeam = true;

        // Both are worked out for this squad when they are first needed.
        FacilityScore = 0;
        Game.instance.g_playersExpectedGames = null;
    }

    /// <summary>Starts the user off with the side and the instructions that the computer would choose.</summary>
    void PickFirstSide()
    {
        var game = Game.instance;
        // The shared home side serves as the workspace, so the club, aim and formation it held are
        // overwritten.
        var side = game.g_tm[Fixture.Home];
        (side.clubid, side.aim, side.formationid) = (ClubID, CONST_TEAM_AIM_WIN, Team.PickFormation(ClubID));
        Team.PickTeam(side, side.formationid, game.CurrentDate, CONST_TEAM_PICK_STRONGEST, firstTeamOnly: true);
        Team.PickTactics(side, Fixture.Home, quickLoad: false, ratingGap: 0);

        var inst = side.ToInstructions();
        Array.Clear(inst.plyrinst);
        inst.ClearPlayerRoles();
        // The side holds its captain and takers as places in the lineup, while the instructions
        // hold player ids: a captain of 4 becomes the id at lineup[4].
        inst.captainid = side.lineup[side.captain];
        inst.penaltytakerid = side.lineup[side.penaltytaker];
        inst.deadballtakerleftid = side.lineup[side.deadballtakerleft];
        inst.deadballtakerrightid = side.lineup[side.deadballtakerright];
        inst.cornertakerleftid = side.lineup[side.cornertakerleft];
        inst.cornertakerrightid = side.lineup[side.cornertakerright];
        (currentTactics.inst, currentTactics.lineUp) = (inst, [.. side.lineup]);
    }

    void OpenBooks()
    {
        StartFirstSheet();
        StartWages = Club.GetWages(ClubID);
        SetPrices();
        StartBalance = Balance = Economy.CalcStartBalance(ClubID);
    }

    void CompleteTakeover()
    {
        Player.CreatePlayerContractWarnings();
        if (Transfers.GetLoanedOutPlayerList(ClubID) is { Count: > 0 } loans)
            Messages.Add(CONST_MESSAGE_TYPE_LOANED_OUT_PLAYERS, ClubID, loans);
        // Must follow OpenBooks, which sets Balance: an opening -300,000 becomes 0, while 300,000
        // stays.
        Balance = Math.Max(Balance, 0);
    }

    /// <summary>
    /// The new list has a single sheet, dated today, and 0 is its index.
    /// </summary>
    void StartFirstSheet() => (BalanceSheet, CurrentBalanceSheet) = ([new() { Date = Game.instance.CurrentDate }], 0);

    void SetPrices()
    {
        LeagueEconomy = new(ClubID);
        TicketPrice = Economy.CalcClubTicketPrice(ClubID);
        Attendance = Economy.CalcClubAttendance(ClubID);
        TvMoney = Economy.CalcWeeklyTvMoney(ClubID);
    }

    /// <summary>Fixes what the board will measure the manager against.</summary>
    void SetExpectations()
    {
        var league = Club.GetLeagueDataId(ClubID);
        StartRating = Club.GetAverageRatingPrecise(ClubID);
        StartPotential = Club.GetAveragePotenial(ClubID);
        expectedLeaguePos = Club.GetExpectedLeaguePosition(Club.GetExpectedLeagueObjective(ClubID, league), league);
    }
}
