using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The computer manager's reactions during a watched match.
public sealed partial class Team
{
    enum Line
    {
        Goal,
        Defence,
        Midfield,
        Attack,
    }

    /// <summary>By line: the ever wider positions in which a substitute is sought when nobody on the bench is a natural.</summary>
    static readonly int[][] SubstituteFallbacks =
    [
        [PLAYER_POS_D, PLAYER_POS_ANY_MID | PLAYER_POS_F, PLAYER_POS_GK | PLAYER_POS_D],
        [PLAYER_POS_D, PLAYER_POS_ANY_MID, PLAYER_POS_F | PLAYER_POS_GK],
        [PLAYER_POS_ANY_MID, PLAYER_POS_F | PLAYER_POS_D, PLAYER_POS_GK],
        [PLAYER_POS_F, PLAYER_POS_ANY_MID, PLAYER_POS_GK | PLAYER_POS_D],
    ];

    /// <summary>Adapts a side of <see cref="Game.g_tm"/> to the score, the time and the players it has lost.</summary>
    /// <returns>What the side should play, and how that differs from <paramref name="info"/>.</returns>
    public static (TacticAction Action, TacticChange Change) ChangeTactics(
        TacticInfo info, int minute, int homeScore, int awayScore, int side)
    {
        var tm = Game.instance.g_tm[side];
        var action = new TacticAction();
        action.Read(tm.ToInstructions());
        (action.formationid, action.plyix, action.plyrinst) = (info.formationid, [.. info.plyix], [.. info.plyrinst]);

        var timeSegment = minute switch { < 45 => 0, < 60 => 1, < 80 => 2, _ => 3 };
        var lead = side == Fixture.Home ? homeScore - awayScore : awayScore - homeScore;
        var gameState = lead switch { > 0 => CONST_TEAM_WINNING, 0 => CONST_TEAM_DRAWING, _ => CONST_TEAM_LOSING };
        var numbers = (info.numreds_opp - info.numreds) switch { >= 2 => 1, <= -2 => -1, _ => 0 };
        SetTmInstructions(action, Math.Clamp(tm.aim + numbers, CONST_TEAM_AIM_DRAW, CONST_TEAM_AIM_MUSTWIN), timeSegment, gameState);

        var change = action.mentality > info.mentality ? TacticChange.ATTACKING
            : action.mentality < info.mentality ? TacticChange.DEFENSIVE
            : TacticChange.NONE;
        foreach (var injury in info.injinfo.Where(injury => injury.time == minute))
        {
            if (StartingSlotOf(injury, info) is { } slot)
                change |= SendOnSubstitute(action, info, side, slot);
        }

        foreach (var card in info.redinfo.Where(card => Math.Abs(card.time - minute) <= 1))
        {
            if (StartingSlotOf(card, info) is { } slot && CoverFor(slot, info) is { } cover)
            {
                Exchange(action, cover, slot);
                change |= TacticChange.SWAPPLAYER | SendOnSubstitute(action, info, side, slot);
            }
        }

        for (var slot = 0; slot < NumStarters; slot++)
            action.playerRoles[slot] = GetRoleIndex(tm.lineup[action.plyix[slot]], action.formationid, slot);
        tm.SetPlyInstructions(action, slot => info.IsInjuredOrSentOff(action.plyix[slot]) ? 0 : tm.lineup[action.plyix[slot]]);
        return (action, change);
    }

    /// <summary>The bench slot of the first fit substitute who best suits a starting slot; null when no change can be made.</summary>
    public static int? GetBestSub(TacticInfo info, int side, int slot) => GetBestSub(info, side, slot, decided: null);

    /// <param name="decided">Changes already decided in this reaction: a substitute sent on in it is not on the bench any more.</param>
    static int? GetBestSub(TacticInfo info, int side, int slot, TacticAction? decided)
    {
        bool SentOnAlready(int bench) => decided is not null && decided.plyix[bench] != info.plyix[bench];

        var subsDecided = Enumerable.Range(NumStarters, NumSlots - NumStarters).Count(SentOnAlready);
        if (info.numsubsmade + subsDecided >= CONST_MAX_NUM_SUBS)
            return null;

        var lineup = Game.instance.g_tm[side].lineup;
        var natural = NaturalPositions(FormationData.g_formations[info.formationid][slot]);
        foreach (var positions in SubstituteFallbacks[(int)LineAt(slot, info)].Prepend(natural))
        {
            for (var bench = NumStarters; bench < NumSlots; bench++)
            {
                if (info.IsFitToPlay(bench) && !SentOnAlready(bench) && Plays(lineup[info.plyix[bench]], positions))
                    return bench;
            }
        }

        return null;
    }

    static TacticChange SendOnSubstitute(TacticAction action, TacticInfo info, int side, int slot)
    {
        if (GetBestSub(info, side, slot, action) is not { } bench)
            return TacticChange.NONE;

        Exchange(action, bench, slot);
        return TacticChange.SUB;
    }

    /// <summary>The slot of the player who moves into the place of one sent off; null when no line can spare a man.</summary>
    static int? CoverFor(int vacated, TacticInfo info)
    {
        List<int> Fit(Line line) =>
            [.. Enumerable.Range(0, NumStarters).Where(slot => LineAt(slot, info) == line && info.IsFitToPlay(slot))];
        static int? Spare(List<int> line) => line.Count >= 2 ? line[0] : null;

        var (midfield, attack) = (Fit(Line.Midfield), Fit(Line.Attack));
        return LineAt(vacated, info) switch
        {
            Line.Attack when attack is [] => Spare(midfield),
            Line.Midfield => Spare(attack),
            Line.Defence => Spare(attack) ?? Spare(midfield),
            _ => null,
        };
    }

    static Line LineAt(int slot, TacticInfo info) => FormationData.g_formations[info.formationid][slot].row switch
    {
        0 => Line.Goal,
        <= 2 => Line.Defence,
        <= 5 => Line.Midfield,
        _ => Line.Attack,
    };

    static int? StartingSlotOf(PlayerOffInfo player, TacticInfo info) =>
        Array.IndexOf(info.plyix, player.plyoff, 0, NumStarters) is >= 0 and var slot ? slot : null;

    static void Exchange(TacticAction action, int a, int b) => (action.plyix[a], action.plyix[b]) = (action.plyix[b], action.plyix[a]);
}
