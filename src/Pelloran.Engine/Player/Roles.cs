using static Pelloran.Engine.cMatchSetup;
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// His place in the formation, and where he stands in relation to the goal.
public sealed partial class cPlayer
{
    /// <summary>The index of his role among those that his position offers.</summary>
    public int roleValue;

    bool IsPlaymaker => currentTacticalRole
        is PlayerRoles.BALL_PLAYING_DEF or PlayerRoles.DEEP_LYING_PLAYMAKER or PlayerRoles.PLAYMAKER or PlayerRoles.ADV_PLAYMAKER;

    public TacticalPos GetTacticalPos() => PositionIn(teamPos, Instructions);

    /// <summary>The position of a slot's cell in the formation of the given instructions.</summary>
    static TacticalPos PositionIn(int slot, cInstructions instructions) => slot > cTeam.SlotCount
        ? TacticalPos.UNKNOWN
        : TacticalPosBySlot[instructions.formationid][slot - 1];

    /// <summary>By formation and slot, the position of the slot's cell: every player looks his up at every state.</summary>
    static readonly TacticalPos[][] TacticalPosBySlot =
        [.. FormationData.g_formations.Select(cells => cells.Select(GetTacticalPosFromPosition).ToArray())];

    /// <summary>His role; with <paramref name="getNew"/> it is looked up afresh in the side's current instructions.</summary>
    public PlayerRoles GetPlayerRole(bool getNew = false) => getNew ? RoleAt(GetTacticalPos()) : currentTacticalRole;

    public bool CurrentlyIsTacticalPos(TacticalPos position) => currentTacticalPos == position;

    public bool CurrentlyIsOneOfTheseTacticalPos(params ReadOnlySpan<TacticalPos> positions) => positions.Contains(currentTacticalPos);

    public formPlayerTypes getPlayerType() =>
        teamPos > team.formationMetres.Length ? formPlayerTypes.MIDFIELD
        : IsKeeper ? formPlayerTypes.KEEPER
        : team.formationMetres[teamPos - 1].x switch
        {
            < 20 => formPlayerTypes.DEFENDER,
            < 80 => formPlayerTypes.MIDFIELD,
            _ => formPlayerTypes.FORWARD,
        };

    /// <summary>Suitability from 0 to 1. Only "aerial" tells players apart, and it takes everybody to be of ordinary height.</summary>
    public float ratePlayerForRole(string role) => role == "aerial"
        ? (2 * attributes.aerialAbility + attributes.strength + 4 * cGameutil.limitRange(SePlayerInfo.DefaultHeight, 1.5f, 2)) / 7
        : 0.5f;

    /// <summary>By how many metres he may misjudge the offside line.</summary>
    public float getOffsideError() => MathF.Max(team.offsideError - 3.5f * attributes.passing, 0);

    public v3d getVecToGoal(float interval) => AttackedGoal - ball.getPosition(interval);

    public static bool inShootingRange(v3d vPos, v3d vGoal)
    {
        float depth = MathF.Abs(vGoal.vx), width = MathF.Abs(vGoal.vy);
        var tooNarrow = (depth <= aiDefines.narrowShotDist && width > aiDefines.narrowShotAllowedWidth)
            || (depth <= aiDefines.neverShootNarrowDist && width > PostY);
        var (maxDist, maxWidth) = vPos.vz > aiDefines.maxHeightVolley
            ? (aiDefines.maxHeaderDist, aiDefines.maxHeaderWidth)
            : (aiDefines.maxShotDist, aiDefines.maxShotWidth);
        return !tooNarrow && v3d.length(vGoal) <= maxDist && width <= maxWidth;
    }

    /// <summary>Re-forms both sides around a point, the side in play first, and returns the time that takes.</summary>
    public float formationsToPos(v3d pos, string teamInPlay, cFormationOptions? options = null)
    {
        var inPlay = match.teams[teamInPlay];
        var time = MathF.Max(0.1f, inPlay.formationToBallPos(pos, teamInPlay, options));
        return MathF.Max(time, inPlay.getOtherTeam().formationToBallPos(pos, teamInPlay, options));
    }

    /// <summary>His side's players strictly inside a rectangle around <paramref name="pos"/> in the given attack frame.</summary>
    public List<cPlayer> getPlayersInRect(int goalDirection, v3d pos, float lowX, float highX, float lowY, float highY, float interval)
    {
        List<cPlayer> inside = [];
        foreach (var player in team.quickTeamPos)
        {
            var at = v3d.pitchPos(goalDirection, player.getPosition(interval));
            if (at.vx > pos.vx + lowX && at.vx < pos.vx + highX && at.vy > pos.vy + lowY && at.vy < pos.vy + highY)
                inside.Add(player);
        }

        return inside;
    }

    PlayerRoles RoleAt(TacticalPos position) => RoleAt(position, Instructions);

    PlayerRoles RoleAt(TacticalPos position, cInstructions instructions)
    {
        if (position == TacticalPos.UNKNOWN)
            return PlayerRoles.EMPTY;

        var roles = RolesByPosition[(int)position - (int)TacticalPos.UNKNOWN];
        var chosen = instructions.playerRoles[teamPos - 1].value;
        roleValue = chosen < roles.Length ? chosen : 0;
        return roles[roleValue];
    }

    /// <summary>The roles on offer, by position from <see cref="TacticalPos.UNKNOWN"/> on: every player looks his up at every state.</summary>
    static readonly PlayerRoles[][] RolesByPosition = TabulateRoles();

    static PlayerRoles[][] TabulateRoles()
    {
        var table = new PlayerRoles[AvailableRoles.Count][];
        foreach (var (position, roles) in AvailableRoles)
            table[(int)position - (int)TacticalPos.UNKNOWN] = roles;
        return table;
    }

    /// <summary>Whether a team-mate looks onside to him.</summary>
    bool SeemsOnside(cPlayer mate, float interval) =>
        Opponents.LooksOnside(mate.getPosition(interval).vx * GoalDir, interval, getOffsideError());

    /// <summary>
    /// A midfielder short of the final third passes less readily when told to run at the defence, or half the time if left free.
    /// </summary>
    bool PrefersToCarryTheBall(float attackX) =>
        type == formPlayerTypes.MIDFIELD
        && (Instructions.attmidfielders.value == Instruction.RunAtDefence
            || (Instructions.attforwards.value == Instruction.MixedForwards && rand.Float() > 0.5f))
        && attackX < 15;

    /// <summary>The settings of team instructions that a player's choices depend on.</summary>
    static class Instruction
    {
        public const int MixedForwards = 1;
        public const int OverlappingWingers = 2;
        public const int RunAtDefence = 3;

        public static bool IsDirect(cInstructions inst) =>
            inst.passingstyleid.value is meConst.CONST_TACTICS_PASSINGSTYLE_DIRECT or meConst.CONST_TACTICS_PASSINGSTYLE_LONGBALL;
    }
}
