using static Pelloran.Engine.TacticsInstType;

namespace Pelloran.Career;

/// <summary>How well a player suits a place on the pitch.</summary>
public enum PositionFit
{
    Natural,
    Awkward,
    Wrong,
}

/// <summary>Why two players cannot change places.</summary>
public enum SwapRefusal
{
    KeeperForOutfielder,
    OrderIsFixed,
    AlreadySubbedOff,
    NoSubsLeft,
    SentOff,
}

/// <summary>
/// The user's line-up, roles and set-piece takers as he edits them. Place 0 is in goal, 1 to 10 follow the formation, and 11 to 17 are
/// the bench.
/// </summary>
public abstract partial class TeamSheet
{
    public const int InGoal = 0;

    /// <summary>The place of a player who is not in the line-up.</summary>
    public const int NoPlace = -1;

    const int LastStarter = Team.NumStarters - 1;
    const int WrongPositionPenalty = 15;

    /// <summary>The captain and the five takers.</summary>
    public static readonly IReadOnlyList<TacticsInstType> Duties = [CAPTAIN, PEN_TAKER, L_FREEKICK, R_FREEKICK, L_CORNER, R_CORNER];

    /// <summary>The player in each place; 0 where there is none.</summary>
    public IReadOnlyList<int> Lineup => Places;

    public abstract cInstructions Instructions { get; }

    protected abstract int[] Places { get; }

    public static bool IsOnPitch(int place) => place is >= InGoal and <= LastStarter;

    public int PlaceOf(int playerID) => playerID == 0 ? NoPlace : Array.IndexOf(Places, playerID);

    /// <summary>His fitness at this moment, from 0 to 100.</summary>
    public abstract int Fitness(int playerID);

    public abstract SwapRefusal? CheckSwap(int firstID, int secondID);

    /// <summary>Exchanges two players. Duties follow a player around the pitch, and pass to the one who replaces him on it.</summary>
    public abstract SwapRefusal? Swap(int firstID, int secondID);

    /// <summary>An id that names no formation stands for the first.</summary>
    public void SetFormation(int formationID, bool resetRoles)
    {
        Instructions.formationid = FormationData.IsValid(formationID) ? formationID : 0;
        if (resetRoles)
            Instructions.ClearPlayerRoles();
    }

    public FormationPosData CellOf(int place) => FormationData.g_formations[Instructions.formationid][place];

    /// <summary>Judged by the best of his positions.</summary>
    public PositionFit FitAt(int playerID, int place)
    {
        var (positions, cell) = (PlayerData.GetPosition(playerID), CellOf(place));
        var penalties = Enumerable.Range(0, FormationData.NUM_POSITIONS)
            .Where(bit => (positions & FormationData.posarray[bit]) != 0)
            .Select(bit => FormationData.Grid_outtapos_multi[bit, cell.row, cell.column]);
        return penalties.DefaultIfEmpty(WrongPositionPenalty).Min() switch
        {
            0 => PositionFit.Natural,
            < WrongPositionPenalty => PositionFit.Awkward,
            _ => PositionFit.Wrong,
        };
    }

    public IReadOnlyList<Tactics.PlayerRoles> RolesAt(int place) =>
        Tactics.AvailableRoles[Tactics.GetTacticalPosFromPosition(CellOf(place))];

    /// <summary>An index into <see cref="RolesAt"/>; -1 for no role.</summary>
    public int GetPlayerRole(int place) => Instructions.playerRoles[place].value;

    public void SetPlayerRole(int place, int roleIndex) => Instructions.playerRoles[place].value = roleIndex;

    /// <summary>Null when the place has no role.</summary>
    public Tactics.PlayerRoles? RoleAt(int place) =>
        (RolesAt(place), GetPlayerRole(place)) is var (roles, index) && index >= 0 && index < roles.Count ? roles[index] : null;

    /// <summary>Gives the place its next role (1) or the one before (-1), going round at the ends.</summary>
    public void StepRole(int place, int step)
    {
        var (index, last) = (GetPlayerRole(place) + step, RolesAt(place).Count - 1);
        SetPlayerRole(place, index < 0 ? last : index > last ? 0 : index);
    }

    /// <summary>The place of the starter who has the duty or, when its holder is not playing, of the one who stands in.</summary>
    public int TakerPlace(TacticsInstType duty) => (PlaceOf(HolderOf(duty)), duty) switch
    {
        (not NoPlace and var place, _) => WithinRange(duty, place),
        (_, CAPTAIN) => InGoal,
        (_, PEN_TAKER) => 9,
        _ => 7,
    };

    /// <summary>A duty goes to a starter, and to the one in goal only if it is the captain's.</summary>
    public bool CanTake(TacticsInstType duty, int playerID) => PlaceOf(playerID) is var place && place == WithinRange(duty, place);

    /// <returns>False when he cannot take it.</returns>
    public bool SetTaker(TacticsInstType duty, int playerID)
    {
        if (!CanTake(duty, playerID))
            return false;

        (TakerID(duty), Instructions[duty].value) = (playerID, PlaceOf(playerID));
        return true;
    }

    /// <summary>Hands the duty to the next starter (1) or to the one before (-1), going round at the ends.</summary>
    public void StepTaker(TacticsInstType duty, int step)
    {
        var place = WithinRange(duty, TakerPlace(duty) + step);
        (TakerID(duty), Instructions[duty].value) = (Places[place], place);
    }

    protected static bool CanKeepGoal(int playerID) => (PlayerData.GetPosition(playerID) & Constants.PLAYER_POS_GK) != 0;

    /// <summary>The player who has the duty; 0 for nobody.</summary>
    protected abstract int HolderOf(TacticsInstType duty);

    protected ref int TakerID(TacticsInstType duty)
    {
        switch (duty)
        {
            case CAPTAIN: return ref Instructions.captainid;
            case PEN_TAKER: return ref Instructions.penaltytakerid;
            case L_FREEKICK: return ref Instructions.deadballtakerleftid;
            case R_FREEKICK: return ref Instructions.deadballtakerrightid;
            case L_CORNER: return ref Instructions.cornertakerleftid;
            case R_CORNER: return ref Instructions.cornertakerrightid;
            default: throw new ArgumentOutOfRangeException(nameof(duty), duty, "That instruction is not a duty.");
        }
    }

    protected void ExchangePlaces(int first, int second)
    {
        if (IsOnPitch(first) == IsOnPitch(second))
        {
            (Places[first], Places[second]) = (Places[second], Places[first]);
            foreach (var duty in Duties)
            {
                if (PlaceOf(TakerID(duty)) is var place && IsOnPitch(place) && (place == first || place == second))
                    Instructions[duty].value = place;
            }

            return;
        }

        var (pitch, bench) = (Math.Min(first, second), Math.Max(first, second));
        var outgoing = Places[pitch];
        Replace(pitch, Places[bench]);
        Places[bench] = outgoing;
    }

    /// <summary>Puts a player into a place. On the pitch he takes over the duties of the one who held it.</summary>
    protected void Replace(int place, int playerID)
    {
        foreach (var duty in Duties.Where(duty => IsOnPitch(place) && TakerID(duty) == Places[place]))
            (TakerID(duty), Instructions[duty].value) = (playerID, WithinRange(duty, place));
        Places[place] = playerID;
    }

    static int WithinRange(TacticsInstType duty, int place)
    {
        var first = duty == CAPTAIN ? InGoal : InGoal + 1;
        return place < first ? LastStarter : place > LastStarter ? first : place;
    }
}

public static class SwapRefusals
{
    /// <summary>What to tell the user; null when the shirt just goes back.</summary>
    public static string? Explain(this SwapRefusal refusal) => refusal switch
    {
        SwapRefusal.AlreadySubbedOff => Translation.GetText("swaperr-subbed-off-player-on-pitch"),
        SwapRefusal.NoSubsLeft => Translation.GetText("swaperr-used-subs"),
        SwapRefusal.SentOff => Translation.GetText("swaperr-sent-off-player-off-pitch"),
        _ => null,
    };
}
