namespace Pelloran.Engine;

/// <summary>An injury that a player has suffered: when, its key in <see cref="cInjuries"/>, and its length in days.</summary>
public readonly record struct cInjuryData(float t, int inj, float injLen);

/// <summary>What has happened to one player of the team sheet, as match times.</summary>
public sealed class cSquadPlayer
{
    public float? sentOffTime;
    public float? offInjuredTime;
    public float? subbedOnTime;
    public float? subbedOffTime;
    public readonly List<float> ycTimes = [];
    public readonly List<float> warningTimes = [];
    public readonly List<cInjuryData> injuries = [];

    internal void ForgetCardsAndInjuriesAfter(float time)
    {
        if (sentOffTime > time)
            sentOffTime = null;
        if (offInjuredTime > time)
            offInjuredTime = null;

        ycTimes.RemoveAll(t => t > time);
        warningTimes.RemoveAll(t => t > time);
        injuries.RemoveAll(injury => injury.t > time);
    }
}

/// <summary>
/// One side's team sheet during a match. Everything that happens to it is kept with its time and read against the squad's clock, so the
/// squad is right for whichever state is loaded. Players are given by squad index, which is one less than the squad number.
/// </summary>
public sealed partial class cSquad
{
    public readonly string homeAway;
    public readonly SeFixtureInfoTeamData teamInfo;
    public readonly bool isAI;
    public readonly int numStart;
    public readonly int numSubs;
    public readonly int totalPlayers;
    public readonly int subsPermitted;

    /// <summary>Null where the team sheet has nobody.</summary>
    public readonly cSquadPlayer?[] starting;

    readonly cSoccerEngine soccerEngine;
    cTactics inForce;

    public cSquad(string homeAway, SeFixtureInfoTeamData teamInfo, cSoccerEngine soccerEngine)
    {
        this.homeAway = homeAway;
        this.teamInfo = teamInfo;
        this.soccerEngine = soccerEngine;
        isAI = teamInfo.isAI;

        var setup = soccerEngine.matchSetup.playerSetup;
        (numStart, numSubs, subsPermitted) = (setup.starting, setup.subs, setup.subsPermitted);
        totalPlayers = numStart + numSubs;

        starting = new cSquadPlayer?[totalPlayers];
        for (var index = 0; index < totalPlayers; index++)
        {
            if (teamInfo.FindPlayer(index + 1) is not { } player)
                continue;

            starting[index] = new();
            injure(index, 0, player.injType, 1);
        }

        kickOff = inForce = new(0, instructionDataFromStringKeys(teamInfo.inst), [.. Enumerable.Range(0, totalPlayers)]);
    }

    /// <summary>The squad's clock: the start of the state that is loaded.</summary>
    public float time { get; private set; }

    /// <summary>Each player's slot: 0 in goal, 1 to 10 outfield, 11 and above on the bench.</summary>
    public int[] currentLineUp => inForce.lineUp;

    public cInstructions currentInst => inForce.inst;

    /// <summary>The entry of the timeline in force, which nothing edits: another entry means other tactics.</summary>
    internal cTactics InForce => inForce;

    public bool playerExists(int index) => starting[index] is not null;

    public bool isSentOff(int index) => starting[index]?.sentOffTime <= time;

    public bool isOffInjured(int index) => starting[index]?.offInjuredTime <= time;

    public bool isSubbedOff(int index) => starting[index]?.subbedOffTime <= time;

    public bool isAvailable(int index) => playerExists(index) && !isSentOff(index) && !isOffInjured(index);

    public List<int> getPlayersOnPitch()
    {
        List<int> playing = new(numStart);
        for (var index = 0; index < totalPlayers; index++)
            if (IsPlaying(index))
                playing.Add(index);

        return playing;
    }

    /// <summary>The times of the yellow cards that the player has had so far.</summary>
    public IReadOnlyList<float> getYCs(int index) =>
        starting[index] is { ycTimes: { Count: > 0 } cards } ? [.. cards.Where(t => t <= time)] : Array.Empty<float>();

    /// <summary>
    /// The fitness of the player with this squad <em>number</em> in the statistics, refreshed first if he is playing: by his record in
    /// the state that the live pass is counting, while it counts one, or else as he stands in the state loaded.
    /// </summary>
    public float getFitness(int playerNum)
    {
        var stats = soccerEngine.matchStats.teams[homeAway].playerStats[playerNum];
        var match = soccerEngine.match;
        if (!IsPlaying(playerNum - 1) || !match.teams[homeAway].playerCache.TryGetValue(playerNum, out var player))
            return stats.fitness;

        if (match.countedState is not { } counted)
            stats.fitness = MathF.Floor(player.getFitness());
        else if (RecordIn(counted.teams[homeAway], playerNum) is { } record)
            stats.fitness = MathF.Floor(cPlayer.freshnessToFitness(record.freshness));

        return stats.fitness;
    }

    static cPlayerState? RecordIn(cTeamState side, int playerNum)
    {
        foreach (var record in side.players)
        {
            if (record.playerNum == playerNum)
                return record;
        }

        return null;
    }

    public void sendOff(int index, float t) => Member(index).sentOffTime = t;

    /// <summary>True when it is the player's second, which sends him off.</summary>
    public bool giveYC(int index, float t)
    {
        var cards = Member(index).ycTimes;
        cards.Add(t);
        if (cards.Count != 2)
            return false;

        sendOff(index, t);
        return true;
    }

    public void giveWarning(int index, float t) => Member(index).warningTimes.Add(t);

    /// <summary>Records an injury; a severe one ends the player's match. A key that is not in the catalogue is no injury.</summary>
    public void injure(int index, float t, int injuryId, float length)
    {
        if (!cInjuries.data.TryGetValue(injuryId, out var injury))
            return;

        var player = Member(index);
        player.injuries.Add(new(t, injuryId, length));
        if (cInjuries.isMatchEnding(injury))
            player.offInjuredTime = t;
    }

    bool IsPlaying(int index) => isAvailable(index) && IsOnPitch(currentLineUp[index]);

    bool IsOnPitch(int slot) => slot < numStart;

    cSquadPlayer Member(int index) =>
        starting[index] ?? throw new ArgumentOutOfRangeException(nameof(index), $"The {homeAway} team sheet has no number {index + 1}.");
}
