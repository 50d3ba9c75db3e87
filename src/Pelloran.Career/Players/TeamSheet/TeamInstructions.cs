using static Pelloran.Engine.TacticsInstType;

namespace Pelloran.Career;

// The twelve instructions to the whole team.
public abstract partial class TeamSheet
{
    /// <summary>The text key of each level that an instruction can have, counted from 1.</summary>
    public static IReadOnlyDictionary<int, string> LevelsOf(TacticsInstType instruction) => instruction switch
    {
        WIDTH => Tactics.widthStyle,
        MENTALITY => Tactics.mentalityStyle,
        TEMPO => Tactics.tempoStyle,
        CREATIVITY => Tactics.creativeStyle,
        PASSING => Tactics.passingStyles,
        ATT_STYLE => Tactics.attackingStyle,
        FORWARDS => Tactics.forwardsInstruction,
        MIDFIELDERS => Tactics.midfieldersInstruction,
        WINGERS => Tactics.wingersInstruction,
        PRESSING => Tactics.pressingStyle,
        TACKLING => Tactics.tacklingStyles,
        BACKLINE => Tactics.backLineStyle,
        _ => throw new ArgumentOutOfRangeException(nameof(instruction), instruction, "That is a duty, which has no levels."),
    };

    /// <summary>A stored level that is out of range reads as the nearest one, and stays as it is until another is set.</summary>
    public int GetLevel(TacticsInstType instruction) => Math.Clamp(Instructions[instruction].value, 1, LevelsOf(instruction).Count);

    public void SetLevel(TacticsInstType instruction, int level) => Instructions[instruction].value = LevelsOf(instruction).ContainsKey(level)
        ? level
        : throw new ArgumentOutOfRangeException(nameof(level), level, $"{instruction} has no such level.");
}
