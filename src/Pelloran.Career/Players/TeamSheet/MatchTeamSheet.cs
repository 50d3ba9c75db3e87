namespace Pelloran.Career;

/// <summary>
/// The team sheet during a match, from one opening of the tactics until it is confirmed or cancelled. It starts from what the user last
/// asked for; what has been done already it reads from the match.
/// </summary>
public sealed class MatchTeamSheet : TeamSheet
{
    readonly MatchSession session;
    readonly cSquad squad;

    /// <summary>The player at each index of the match squad.</summary>
    readonly int[] members;

    readonly cTactics atOpening;

    readonly Func<int, byte>? fitnessInMatch;

    /// <param name="session">The match.</param>
    /// <param name="fitnessInMatch">
    /// A player's fitness as the match on screen shows it, which the sheet then shows too; without one, his fitness in the match cut to
    /// a whole number.
    /// </param>
    /// <exception cref="InvalidOperationException">The match's tactics are not open.</exception>
    public MatchTeamSheet(MatchSession session, Func<int, byte>? fitnessInMatch = null)
    {
        if (!session.IsTacticsOpen)
            throw new InvalidOperationException("The tactics are not open.");

        (this.session, squad, atOpening, this.fitnessInMatch) = (session, session.Match.squads[session.UserSide], session.GetUserTactics(), fitnessInMatch);
        members = [.. Enumerable.Range(1, squad.totalPlayers).Select(number => squad.teamInfo.FindPlayer(number)?.id ?? 0)];
        Instructions = session.GetUserTactics().inst;
        Places = new int[members.Length];
        foreach (var (index, place) in atOpening.lineUp.Index())
            Places[place] = members[index];
        foreach (var duty in Duties)
            TakerID(duty) = Places[Instructions[duty].value];
    }

    public override cInstructions Instructions { get; }

    /// <summary>The players who are still on the pitch, but whom this sheet takes off.</summary>
    public List<int> SubsPending => [.. members.Where((id, index) => id != 0 && IsOnPitch(squad.currentLineUp[index]) && !Starts(id))];

    /// <summary>How many more substitutions may be put on the sheet.</summary>
    public int SubsLeft => squad.subsPermitted - squad.numSubsMade - SubsPending.Count;

    /// <summary>Whether the user has changed anything since the tactics were opened.</summary>
    public bool IsEdited =>
        !PlacesByMember.SequenceEqual(atOpening.lineUp) || !Settings(Instructions).SequenceEqual(Settings(atOpening.inst));

    /// <summary>Whether there is anything to cancel: an edit, or an earlier change that still waits for a dead ball.</summary>
    public bool HasChanges => IsEdited || atOpening.pending;

    protected override int[] Places { get; }

    /// <summary>An empty place on the bench stays where it is.</summary>
    int[] PlacesByMember => [.. members.Select((id, index) => id == 0 ? atOpening.lineUp[index] : PlaceOf(id))];

    public bool IsSubbedOff(int playerID) => squad.isSubbedOff(IndexOf(playerID));

    public bool IsSentOff(int playerID) => squad.isSentOff(IndexOf(playerID));

    /// <summary>Whether an injury has ended his match.</summary>
    public bool IsInjured(int playerID) => squad.isOffInjured(IndexOf(playerID));

    /// <summary>Whether he has needed treatment in this match, even if he could play on.</summary>
    public bool HasBeenHurt(int playerID) => session.Stats.teams[session.UserSide].injIDs.Contains(IndexOf(playerID) + 1);

    public int YellowCards(int playerID) => squad.getYCs(IndexOf(playerID)).Count;

    public override int Fitness(int playerID) => fitnessInMatch?.Invoke(playerID) ?? (int)squad.getFitness(IndexOf(playerID) + 1);

    /// <summary>His mark out of ten so far; null while he has none.</summary>
    public float? Performance(int playerID) =>
        (IsOnPitch(squad.currentLineUp[IndexOf(playerID)]) || IsSubbedOff(playerID))
        && session.Stats.teams[session.UserSide].playerStats[IndexOf(playerID) + 1].performance is >= 0 and var mark
            ? mark
            : null;

    /// <remarks>A substitution counts towards the limit once it is on the sheet, but can be taken back until it is made.</remarks>
    public override SwapRefusal? CheckSwap(int firstID, int secondID)
    {
        var involvesBench = !Starts(firstID) || !Starts(secondID);
        return CanKeepGoal(firstID) != CanKeepGoal(secondID) ? SwapRefusal.KeeperForOutfielder
            : Either(IsSubbedOff) ? SwapRefusal.AlreadySubbedOff
            : involvesBench && SubsLeft <= 0 && !Either(SubsPending.Contains) ? SwapRefusal.NoSubsLeft
            : involvesBench && Either(IsSentOff) ? SwapRefusal.SentOff
            : null;

        bool Either(Predicate<int> holds) => holds(firstID) || holds(secondID);
    }

    public override SwapRefusal? Swap(int firstID, int secondID)
    {
        var refusal = CheckSwap(firstID, secondID);
        if (refusal is null)
            ExchangePlaces(PlaceOf(firstID), PlaceOf(secondID));
        return refusal;
    }

    /// <summary>Asks for the changes, and resumes the match.</summary>
    /// <returns>The match's verdict; null when nothing was edited.</returns>
    public cSquad.cChanges? Confirm() => session.ConfirmTacticChanges(IsEdited ? new(0, Instructions, PlacesByMember) : null);

    /// <summary>Drops every change that has not been made yet, and resumes the match.</summary>
    public void Cancel() => session.CancelTacticsChanges();

    protected override int HolderOf(TacticsInstType duty) =>
        Places[Instructions[duty].value] is not 0 and var playerID && Starts(playerID) && !IsSentOff(playerID) ? playerID : 0;

    static IEnumerable<object> Settings(cInstructions inst) =>
    [
        inst.formationid,
        (inst.counterattack, inst.menbehindball, inst.playoffside, inst.tightmarking, inst.useplaymaker, inst.usetargetman),
        .. Enum.GetValues<TacticsInstType>().Select(option => inst[option].value),
        .. inst.playerRoles.Select(role => role.value),
    ];

    bool Starts(int playerID) => IsOnPitch(PlaceOf(playerID));

    int IndexOf(int playerID) => Array.IndexOf(members, playerID) is >= 0 and var index
        ? index
        : throw new ArgumentException($"Player {playerID} is not in the match squad.", nameof(playerID));
}
