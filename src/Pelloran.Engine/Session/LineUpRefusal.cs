/*
 * Decides whether both sides of a fixture can take the field, before any engine is built. The
 * MatchSession constructor calls Check, which looks at home and then away, and throws
 * LineUpRefusedException with the first refusal found. FindFault does the testing, and Message
 * words its result for the user.
 */
namespace Pelloran.Engine;

public enum LineUpFault
{
    TooFewPlayers,
    /// <summary>
    /// Counts entries in the player array, empty ones included.
    /// </summary>
    TooManyPlayers,
    /// <summary>
    /// The keeper's slot is empty or its player unfit; his usual position is not looked at.
    /// </summary>
    NobodyInGoal,
    PlayerNamedTwice,
    UnknownFormation,
    InstructionOutOfRange,
}

/// <summary>Why a side cannot take the field.</summary>
public sealed record LineUpRefusal(string TeamName, LineUpFault Fault)
{
    /// <summary>The laws allow no match with fewer.</summary>
    const int FewestPlayers = 7;

    /// <summary>The highest level of each team instruction; the lowest is 1.</summary>
    static readonly (TacticsInstType style, int levels)[] StyleLevels =
    [
        (TacticsInstType.WIDTH, 5), (TacticsInstType.MENTALITY, 5), (TacticsInstType.BACKLINE, 5), (TacticsInstType.TACKLING, 5),
        (TacticsInstType.ATT_STYLE, 5), (TacticsInstType.PASSING, 4), (TacticsInstType.TEMPO, 3), (TacticsInstType.PRESSING, 3),
    ];

    /// <summary>
    /// The last arm also catches any fault added without an arm of its own.
    /// </summary>
    public string Message => Translation.TemplateReplace(Fault switch
    {
        LineUpFault.TooFewPlayers => Translation.GetText("line-up-too-few-players"),
        LineUpFault.TooManyPlayers => Translation.GetText("line-up-too-many-players"),
        LineUpFault.NobodyInGoal => Translation.GetText("line-up-nobody-in-goal"),
        LineUpFault.PlayerNamedTwice => Translation.GetText("line-up-player-named-twice"),
        LineUpFault.UnknownFormation => Translation.GetText("line-up-unknown-formation"),
        _ => Translation.GetText("line-up-instruction-out-of-range"),
    }, [new("Club", TeamName)]);

    /// <summary>The first reason why the fixture cannot be played, the home side's first; null when there is none.</summary>
    public static LineUpRefusal? Check(SeFixtureInfoData fixture) => Check(fixture.home) ?? Check(fixture.away);

    static LineUpRefusal? Check(SeFixtureInfoTeamData side) => FindFault(side) is { } fault ? new(side.name, fault) : null;

    static LineUpFault? FindFault(SeFixtureInfoTeamData side)
    {
        // Empty places are dropped, and id 0 is left out, so several players may carry it without
        // counting as duplicates.
        var ids = side.players.OfType<SePlayerInfo>().Select(player => player.id).Where(id => id != 0).ToList();
        // The order decides which fault is reported when there are several. Eleven starters with
        // five unfit leave six, below seven, so TooFewPlayers hides any later fault. Length is
        // reduced by one for the unused index 0. A style with five levels accepts 1 to 5 and
        // refuses 0 and 6.
        return Enumerable.Range(1, cTeam.SlotCount).Count(number => CanPlay(side, number)) < FewestPlayers ? LineUpFault.TooFewPlayers
            : side.players.Length - 1 > cTactics.LineUpSize ? LineUpFault.TooManyPlayers
            : !CanPlay(side, cTeam.KeeperSlot) ? LineUpFault.NobodyInGoal
            : ids.Distinct().Count() < ids.Count ? LineUpFault.PlayerNamedTwice
            : !FormationData.IsValid(side.inst.formationid) ? LineUpFault.UnknownFormation
            : StyleLevels.Any(entry => side.inst[entry.style].value is var level && (level < 1 || level > entry.levels))
                ? LineUpFault.InstructionOutOfRange
            : null;
    }

    /// <summary>
    /// An injury type missing from the table does not keep a player out; only one listed as
    /// match-ending does.
    /// </summary>
    static bool CanPlay(SeFixtureInfoTeamData side, int number) =>
        side.FindPlayer(number) is { } player
        && !(cInjuries.data.TryGetValue(player.injType, out var injury) && cInjuries.isMatchEnding(injury));
}

/// <summary>
/// The message is worded once, when the exception is created.
/// </summary>
public sealed class LineUpRefusedException(LineUpRefusal refusal) : Exception(refusal.Message)
{
    public LineUpRefusal Refusal => refusal;
}
