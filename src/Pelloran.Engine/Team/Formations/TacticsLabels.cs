/*
 * Builds, once at type initialisation, the tables that turn the number of a team instruction into
 * the key of its text. Levels numbers the keys straight through, while AttackingLevels serves the
 * three instructions for a single line of the side, whose order differs. Numbers start at 1, so 0
 * has no entry in any table. GetRoleSpriteName stands apart and maps a role to its arrow by a
 * plain switch.
 */
namespace Pelloran.Engine;

// The text key of each value of a team instruction, and the arrow of each role.
public static partial class Tactics
{
    /// <summary>
    /// The second argument is the number of settings: 5 gives the keys inst-tacklingstyle-1 to
    /// inst-tacklingstyle-5.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> tacklingStyles = Levels("inst-tacklingstyle", 5);
    public static readonly IReadOnlyDictionary<int, string> passingStyles = Levels("inst-passingstyleid", 4);
    public static readonly IReadOnlyDictionary<int, string> tempoStyle = Levels("inst-tempoid", 3);
    public static readonly IReadOnlyDictionary<int, string> widthStyle = Levels("inst-width", 5);
    public static readonly IReadOnlyDictionary<int, string> mentalityStyle = Levels("inst-mentality", 5);
    public static readonly IReadOnlyDictionary<int, string> attackingStyle = Levels("inst-attackingstyle", 5);
    /// <summary>
    /// In cTeam, block and checkBlock treat 1 as low and 2 as medium pressing, each with a limit on
    /// how high the side presses; 3 meets no limit there.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> pressingStyle = Levels("inst-pressingid", 3);
    public static readonly IReadOnlyDictionary<int, string> creativeStyle = Levels("inst-creativity", 3);
    public static readonly IReadOnlyDictionary<int, string> backLineStyle = Levels("inst-backline", 5);
    /// <summary>
    /// Setting 1 shares its key with attackingStyle; 2 gives inst-att-forwards-2 and 3 gives
    /// inst-att-forwards-1.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> forwardsInstruction = AttackingLevels("inst-att-forwards");
    public static readonly IReadOnlyDictionary<int, string> midfieldersInstruction = AttackingLevels("inst-att-midfielders");
    public static readonly IReadOnlyDictionary<int, string> wingersInstruction = AttackingLevels("inst-att-wingers");

    /// <summary>The name of the arrow that shows a role's movement; empty for a role that holds its position.</summary>
    public static string GetRoleSpriteName(PlayerRoles role) => role switch
    {
        PlayerRoles.MODERN_KEEPER => "ModernKeeper",
        PlayerRoles.STOPPER => "Stopper",
        PlayerRoles.BALL_PLAYING_DEF => "BallPlayingDefender",
        PlayerRoles.WING_BACK => "Wingback",
        PlayerRoles.DEEP_LYING_PLAYMAKER => "DeepLyingPlaymaker",
        PlayerRoles.BOX_TO_BOX => "BoxToBox",
        PlayerRoles.PLAYMAKER => "Playmaker",
        PlayerRoles.WIDE_MID => "WideMid",
        PlayerRoles.WINGER => "Winger",
        PlayerRoles.ADV_PLAYMAKER => "AdvPlaymaker",
        PlayerRoles.SUPPORT_STRIKER => "SupportStriker",
        PlayerRoles.TARGET_MAN => "TargetMan",
        PlayerRoles.FINISHER => "Finisher",
        PlayerRoles.WIDE_FORWARD => "WideForward",
        PlayerRoles.DEEP_LYING_FORWARD => "DeepLyingForward",
        _ => "",
    };

    /// <summary>
    /// Range takes a start and a count, not an end, so a count of 3 yields 1, 2 and 3.
    /// </summary>
    static Dictionary<int, string> Levels(string key, int count) =>
        Enumerable.Range(1, count).ToDictionary(level => level, level => $"{key}-{level}");

    /// <summary>The first value is "mixed", and the line's own two keys run backwards.</summary>
    static Dictionary<int, string> AttackingLevels(string key) =>
        new() { [1] = "inst-attackingstyle-1", [2] = $"{key}-2", [3] = $"{key}-1" };
}
