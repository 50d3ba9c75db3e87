namespace Pelloran.Engine;

// Which changes are allowed, and what they amount to.
public sealed partial class cSquad
{
    /// <summary>A verdict on a line-up or on instructions, with a hyphenated reason.</summary>
    public readonly record struct cTestRes(bool success, string reason)
    {
        public static readonly cTestRes Valid = new(true, "");
        public static readonly cTestRes NoChanges = new(true, "no-changes");
        public static readonly cTestRes NoSwaps = new(true, "no-swaps");
        public static readonly cTestRes NoInst = new(true, "no-inst");
        public static readonly cTestRes DuplicatePos = new(false, "duplicate-pos");
        public static readonly cTestRes KeeperOutfield = new(false, "keeper-outfield");
        public static readonly cTestRes OutfieldInGoal = new(false, "outfield-in-goal");
        public static readonly cTestRes SentOffPlayerOffPitch = new(false, "sent-off-player-off-pitch");
        public static readonly cTestRes SubbedOffPlayerOnPitch = new(false, "subbed-off-player-on-pitch");
        public static readonly cTestRes InjuredPlayerOnPitch = new(false, "injured-player-on-pitch");
        public static readonly cTestRes MissingPos = new(false, "missing-pos");
        public static readonly cTestRes UsedSubs = new(false, "used-subs");
    }

    const int GoalSlot = 0;
    const int NoInstructionChange = -1;

    /// <summary>The squad indexes that the team sheet fills.</summary>
    IEnumerable<int> Members => Enumerable.Range(0, totalPlayers).Where(playerExists);

    /// <summary>The instructions of a side that has been given none.</summary>
    public static cInstructions createInstructionData() => new()
    {
        pressingid = new(2),
        tempoid = new(2),
        attforwards = new(1),
        attmidfielders = new(1),
        attwingers = new(1),
        penaltytaker = new(9),
        plyrinst = new int[cTactics.LineUpSize],
    };

    /// <summary>A copy with options and roles of its own, for instructions that enter the squad.</summary>
    public static cInstructions instructionDataFromStringKeys(cInstructions source) =>
        source.Duplicate(option => new(option.value), role => new(role.value));

    /// <summary>A copy that shares the options and roles, for instructions that are handed out.</summary>
    public static cInstructions instructionDataToStringKeys(cInstructions source) => source.Duplicate(option => option, role => role);

    /// <summary>
    /// The requested formation, or -1 when nothing changes. Options are compared by identity, so a fresh request is a change.
    /// </summary>
    public static int getChangesFromInstructionData(cInstructions current, cInstructions requested) =>
        current.SharesEverythingWith(requested) ? NoInstructionChange : requested.formationid;

    /// <summary>The squad numbers going off and those coming on, each in ascending order and paired by position.</summary>
    public List<int>[] getSubsFromSwapData(int[] current, int[] requested) =>
    [
        [.. Members.Where(index => IsOnPitch(current[index]) && !IsOnPitch(requested[index])).Select(index => index + 1)],
        [.. Members.Where(index => !IsOnPitch(current[index]) && IsOnPitch(requested[index])).Select(index => index + 1)],
    ];

    /// <summary>
    /// The squad indexes of those who stay on but change slot, and for each what the current line-up holds at his new slot.
    /// </summary>
    public List<int>[] getOnPitchSwaps(int[] current, int[] requested)
    {
        List<int> moving = [.. Members.Where(i => IsOnPitch(current[i]) && IsOnPitch(requested[i]) && current[i] != requested[i])];
        return [moving, [.. moving.Select(index => current[requested[index]])]];
    }

    cChanges Test(cTactics change) => new(
        TestLineUp(change.lineUp),
        getChangesFromInstructionData(currentInst, change.inst) == NoInstructionChange ? cTestRes.NoChanges : cTestRes.Valid);

    cTestRes TestLineUp(int[] lineUp)
    {
        if (lineUp.Length < totalPlayers)
            return cTestRes.MissingPos;

        HashSet<int> taken = [];
        foreach (var index in Members)
            if ((taken.Add(lineUp[index]) ? ObjectionTo(index, lineUp[index]) : cTestRes.DuplicatePos) is { } objection)
                return objection;

        var subs = getSubsFromSwapData(currentLineUp, lineUp);
        var broughtOn = ChangesSoFar.SelectMany(change => change.On).Union(subs[1]).Count();
        return Members.All(index => lineUp[index] == currentLineUp[index]) ? cTestRes.NoChanges
            : broughtOn > subsPermitted ? cTestRes.UsedSubs
            : subs[0].Count != subs[1].Count || taken.Any(slot => slot < 0 || slot >= totalPlayers) ? cTestRes.MissingPos
            : cTestRes.Valid;
    }

    cTestRes? ObjectionTo(int index, int slot)
    {
        var isKeeper = teamInfo.FindPlayer(index + 1)?.pos == SePlayerInfo.GoalkeeperPos;

        // A player who is sent off keeps his slot, which is how the side comes to play one short.
        if (!IsOnPitch(slot))
            return isSentOff(index) ? cTestRes.SentOffPlayerOffPitch : null;

        return isKeeper && slot != GoalSlot ? cTestRes.KeeperOutfield
            : !isKeeper && slot == GoalSlot ? cTestRes.OutfieldInGoal
            : ChangesSoFar.Any(change => change.Off.Contains(index + 1)) ? cTestRes.SubbedOffPlayerOnPitch
            : !IsOnPitch(currentLineUp[index]) && isOffInjured(index) ? cTestRes.InjuredPlayerOnPitch
            : null;
    }
}
