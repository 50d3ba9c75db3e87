namespace Pelloran.Career;

/// <summary>The team sheet between matches. Every change is at once part of the career.</summary>
public sealed class ClubTeamSheet : TeamSheet
{
    ClubTeamSheet()
    {
    }

    public override cInstructions Instructions => Managed.currentTactics.inst;

    /// <summary>The first-team players who are not in the line-up, the best first.</summary>
    public List<int> PlayersNotInLineup =>
        Club.GetPlayers(Managed.ClubID).GetPlayersSorted(CustomSort.SortByRatingDesc)
            .FindAll(id => PlaceOf(id) == NoPlace && Player.GetFirstTeam(id));

    /// <summary>Whether a goalkeeper, and one who is not injured, is in goal.</summary>
    public bool IsGoalKeeperInPosition => PlayerData.IsGoalKeeper(Places[InGoal]) && !Player.IsInjured(Places[InGoal]);

    public int GoalKeepersInSubs => Places.Skip(Team.NumStarters).Count(PlayerData.IsGoalKeeper);

    protected override int[] Places => Managed.currentTactics.lineUp;

    static ManagedClub Managed => Game.instance.managedClub;

    /// <summary>
    /// Picks the side afresh from the first team as it stands when a place is empty or its player has left; then fills up a short
    /// first team, and picks once more should the side still have a place that nobody fills.
    /// </summary>
    /// <exception cref="InvalidOperationException">The user has no club.</exception>
    public static ClubTeamSheet Open()
    {
        var clubID = Managed.ClubID;
        if (clubID == 0)
            throw new InvalidOperationException("A manager who is out of work has no team sheet.");

        var sheet = new ClubTeamSheet();
        sheet.SetFormation(sheet.Instructions.formationid, resetRoles: false);
        if (sheet.Places.Any(id => Player.GetClubID(id) != clubID))
            sheet.AutoPickTeam();
        foreach (var playerID in Club.GetPlayers(clubID).TakeWhile(_ => !Player.checkMinFirstTeam(clubID)))
            Player.SetFirstTeam(playerID);
        if (sheet.Places.Contains(0))
            sheet.AutoPickTeam();
        return sheet;
    }

    /// <summary>Whether he is banned from the club's next match.</summary>
    public static bool IsPlayerSuspended(int playerID) =>
        Game.instance.GetNextFixture(Managed.ClubID) is { } next && Player.IsSuspendedFor(playerID, next.fixture);

    public override int Fitness(int playerID) => Player.GetFitness(playerID);

    /// <summary>Picks the first team's strongest side for the formation, each player in his own role if his place offers it.</summary>
    public void AutoPickTeam()
    {
        var game = Game.instance;
        var (side, formation, match) = (new Team { clubid = Managed.ClubID }, Instructions.formationid, game.g_matchday_nextfix);
        Club.SquadHealthCheck(side.clubid);
        Team.PickTeam(
            side, formation, game.CurrentDate, Constants.CONST_TEAM_PICK_STRONGEST,
            match?.competitiontype ?? Team.NoCompetition, match?.competitionid ?? Team.NoCompetition, firstTeamOnly: true);

        foreach (var (place, playerID) in side.lineup.Index())
        {
            Replace(place, playerID);
            if (IsOnPitch(place))
                SetPlayerRole(place, Team.GetRoleIndex(playerID, formation, place));
        }
    }

    /// <summary>A goalkeeper and an outfield player change places only off the pitch, or to fill a goal that has no fit keeper.</summary>
    public bool PositionsCanSwap(int firstID, int secondID, int firstPlace, int secondPlace) =>
        CanKeepGoal(firstID) == CanKeepGoal(secondID)
        || (!IsOnPitch(firstPlace) && !IsOnPitch(secondPlace))
        || ((firstPlace == InGoal || secondPlace == InGoal) && !IsGoalKeeperInPosition);

    /// <summary>As <see cref="PositionsCanSwap"/>, but without a fit keeper in goal anybody may come in from outside the line-up.</summary>
    /// <remarks>The order of the bench, and of those outside the line-up, cannot be changed.</remarks>
    public override SwapRefusal? CheckSwap(int firstID, int secondID)
    {
        var (first, second) = (PlaceOf(firstID), PlaceOf(secondID));
        if (first == second || Math.Min(first, second) >= Team.NumStarters)
            return SwapRefusal.OrderIsFixed;

        var allowed = PositionsCanSwap(firstID, secondID, first, second) || (Math.Min(first, second) == NoPlace && !IsGoalKeeperInPosition);
        return allowed ? null : SwapRefusal.KeeperForOutfielder;
    }

    public override SwapRefusal? Swap(int firstID, int secondID)
    {
        if (CheckSwap(firstID, secondID) is { } refusal)
            return refusal;

        var (first, second) = (PlaceOf(firstID), PlaceOf(secondID));
        if (first == NoPlace || second == NoPlace)
            Replace(Math.Max(first, second), first == NoPlace ? firstID : secondID);
        else
            ExchangePlaces(first, second);
        return null;
    }

    protected override int HolderOf(TacticsInstType duty) => TakerID(duty);
}
