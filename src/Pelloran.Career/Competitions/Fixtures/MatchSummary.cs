using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The kinds of event, in the order in which those of one minute are told.</summary>
public enum MatchEventType
{
    Goal,
    Injury,
    YellowCard,
    RedCard,
    Sub,
}

/// <summary>One line of a match's timeline. An own goal stands on the side that it counted for.</summary>
/// <remarks>The player of a substitution is the one who came on.</remarks>
public sealed record TimelineEvent(int Minute, MatchEventType Type, int Side, int PlayerID, bool IsOwnGoal = false, int ReplacedID = 0);

/// <summary>One player's part in a match.</summary>
public sealed class MatchReportPlayer(Fixture fixture, int side, int place)
{
    public int playerID { get; } = fixture.fixtureClubs[side].playerData[place].playerId;

    public int performance { get; } = fixture.fixtureClubs[side].playerData[place].performance;

    /// <summary>His place on the team sheet.</summary>
    public int Place => place;

    public bool Started => place < Team.NumStarters;

    /// <summary>A substitute has a mark only if he came on.</summary>
    public bool HasMark => performance >= 1 && (Started || Substitutions.Any());

    /// <summary>Own goals included.</summary>
    public int Goals => fixture.goalsForPlayer(playerID);

    public int OwnGoals => fixture.goal.Count(goal => goal.playerid == playerID && goal.type == CONST_GOALTYPE_OWNGOAL);

    public int Assists => fixture.assist.Count(IsHis);

    public bool WasBooked => fixture.yellow.Exists(IsHis);

    public bool WasSentOff => fixture.red.Exists(IsHis);

    public bool WasInjured => fixture.injury.Exists(IsHis);

    public IEnumerable<Sub> Substitutions => fixture.sub.Where(change => change.playeronid == playerID || change.playeroffid == playerID);

    /// <summary>What he kept out, if he was the goalkeeper. Own goals can outnumber the shots on target.</summary>
    public int Saves => Math.Max(0, fixture.fixtureClubs[1 - side].shotsontarget - fixture.score[1 - side]);

    bool IsHis(GameEvent incident) => incident.playerid == playerID;
}

/// <summary>A played fixture, read by player and by minute.</summary>
public sealed class MatchSummary
{
    public MatchSummary(Fixture fixture)
    {
        Fixture = fixture;
        Players = [TeamSheetOf(Fixture.Home), TeamSheetOf(Fixture.Away)];
        Timeline = [.. Events().OrderBy(incident => incident.Minute)];
    }

    public Fixture Fixture { get; }

    /// <summary>Each side's team sheet, without its empty places. Both are empty once the season's details are gone.</summary>
    public IReadOnlyList<IReadOnlyList<MatchReportPlayer>> Players { get; }

    public IReadOnlyList<TimelineEvent> Timeline { get; }

    public MatchReportPlayer? ManOfTheMatch =>
        Players.SelectMany(side => side).FirstOrDefault(player => player.playerID == Fixture.manofmatch);

    public int Count(MatchEventType type, int side) => Timeline.Count(incident => incident.Type == type && incident.Side == side);

    List<MatchReportPlayer> TeamSheetOf(int side) =>
    [
        .. Enumerable.Range(0, Team.NumSlots)
            .Select(place => new MatchReportPlayer(Fixture, side, place))
            .Where(player => player.playerID != 0)
            .DistinctBy(player => player.playerID),
    ];

    IEnumerable<TimelineEvent> Events() =>
    [
        .. Fixture.goal.Select(goal => goal.type == CONST_GOALTYPE_OWNGOAL
            ? new(goal.time, MatchEventType.Goal, 1 - SideOf(goal.playerid), goal.playerid, IsOwnGoal: true)
            : Event(MatchEventType.Goal, goal)),
        .. Fixture.injury.Select(injury => Event(MatchEventType.Injury, injury)),
        .. Fixture.yellow.Select(card => Event(MatchEventType.YellowCard, card)),
        .. Fixture.red.Select(card => Event(MatchEventType.RedCard, card)),
        .. Fixture.sub.Select(change =>
            new TimelineEvent(
                change.time, MatchEventType.Sub, SideOf(change.playeronid), change.playeronid, ReplacedID: change.playeroffid)),
    ];

    TimelineEvent Event(MatchEventType type, GameEvent incident) => new(incident.time, type, SideOf(incident.playerid), incident.playerid);

    int SideOf(int playerID) => Fixture.fixtureClubs[Fixture.Home].Contains(playerID) ? Fixture.Home : Fixture.Away;
}
