using System.Collections.Immutable;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The computer manager's instructions, captain and takers.
public sealed partial class Team
{
    /// <summary>By aim.</summary>
    static readonly ImmutableArray<ImmutableArray<int>>[] AimSteps = [g_team_aims_drawok, g_team_aims_win, g_team_aims_mustwin];

    /// <summary>Sets a picked side's instructions from its club's style, its aim and its rating against the opponent's.</summary>
    public static void PickTactics(Team tm, int side, bool quickLoad, int ratingGap)
    {
        tm.AdoptStyleOf(Game.instance.g_ClubData[tm.clubid]);
        if (!quickLoad)
            SetTmInstructions(tm, tm.aim, timeSegment: 0, CONST_TEAM_DRAWING);
        tm.SetPlyInstructions(tm, slot => tm.lineup[slot]);

        tm.mentality = ratingGap switch
        {
            >= 2 => CONST_TACTICS_MENTALITY_ATT,
            1 => side == Fixture.Home ? CONST_TACTICS_MENTALITY_ATT : CONST_TACTICS_MENTALITY_NORMAL,
            0 => tm.mentality,
            -1 => CONST_TACTICS_MENTALITY_NORMAL,
            >= -4 => CONST_TACTICS_MENTALITY_DEF,
            _ => CONST_TACTICS_MENTALITY_VDEF,
        };
    }

    /// <summary>Moves tackling, mentality and tempo by the step that the aim asks for at this stage of the match.</summary>
    static void SetTmInstructions(PlainInstructions inst, int aim, int timeSegment, int gameState)
    {
        var step = AimSteps[aim][timeSegment][gameState];
        inst.tacklingstyle =
            Math.Clamp(inst.tacklingstyle + step, CONST_TACTICS_TACKLINGSTYLE_TIMID, CONST_TACTICS_TACKLINGSTYLE_AGGRESSIVE);
        inst.mentality = Math.Clamp(inst.mentality + step, CONST_TACTICS_MENTALITY_VDEF, CONST_TACTICS_MENTALITY_VATT);
        inst.tempoid = Math.Clamp(inst.tempoid + step, CONST_TACTICS_TEMPO_SLOW, CONST_TACTICS_TEMPO_FAST);
    }

    /// <summary>Gives each duty to the best outfield player suited to it. A taker's duty that suits nobody stays where it was.</summary>
    /// <param name="playerIn">The player in a slot; 0 when it is empty or he is out of the match.</param>
    void SetPlyInstructions(PlainInstructions inst, Func<int, int> playerIn)
    {
        var squad = ClubPlayer.GetPlayers(clubid);
        BestSlot anyone = default, forward = default, midfielder = default, creator = default, bigMan = default;
        for (var slot = 1; slot < NumStarters; slot++)
        {
            var playerID = playerIn(slot);
            if (playerID == 0)
                continue;

            var rating = squad.RatingOf(playerID);
            anyone.Consider(slot, rating);
            if (Plays(playerID, PLAYER_POS_F))
                forward.Consider(slot, rating);
            if (Plays(playerID, PLAYER_POS_ANY_MID))
                midfielder.Consider(slot, rating);

            var description = Player.GetDescription(playerID);
            if (description is CONST_POSITION_DESC_DEEP_PLAYMAKER or CONST_POSITION_DESC_PLAY_MAKER or CONST_POSITION_DESC_ADV_PLAYMAKER)
                creator.Consider(slot, rating);
            else if (description == CONST_POSITION_DESC_TARGET_MAN)
                bigMan.Consider(slot, rating);
        }

        inst.captain = anyone.Slot ?? inst.captain;
        inst.penaltytaker = forward.Slot ?? inst.penaltytaker;
        inst.deadballtakerleft = inst.deadballtakerright = midfielder.Slot ?? inst.deadballtakerleft;
        inst.cornertakerleft = inst.cornertakerright = midfielder.Slot ?? inst.cornertakerleft;
        (inst.useplaymaker, inst.playmaker) = (creator.Slot is not null, creator.Slot ?? midfielder.Slot ?? 0);
        (inst.usetargetman, inst.targetman) = (bigMan.Slot is not null, bigMan.Slot ?? forward.Slot ?? 0);
    }

    /// <summary>A club's styles count from 0, instructions from 1. What it has no style for is the same for every computer side.</summary>
    void AdoptStyleOf(Club club)
    {
        tacklingstyle = club.TacklingStyle + 1;
        mentality = club.Mentality + 1;
        passingstyleid = club.PassingStyleID + 1;
        attackingstyle = club.AttackingStyle + 1;
        tempoid = club.TempoID + 1;
        pressingid = club.PressingID + 1;

        width = CONST_TACTICS_WIDTH_NORMAL;
        backline = CONST_TACTICS_BACKLINE_NORMAL;
        creativity = CONST_TACTICS_CREATIVITY_NORMAL;
        attforwards = CONST_TACTICS_FORWARDS_WORK_INTO_BOX;
        attmidfielders = CONST_TACTICS_MIDFIELDERS_THROUGH_BALLS;
        attwingers = CONST_TACTICS_WINGERS_OVERLAPPING_RUNS;
        counterattack = menbehindball = tightmarking = playoffside = false;
    }

    /// <summary>The slot with the highest rating so far. The first wins a tie, and a rating of 7 or less never counts.</summary>
    struct BestSlot
    {
        const int HighestIgnored = 7;

        int rating;

        public int? Slot { get; private set; }

        public void Consider(int slot, int itsRating)
        {
            if (itsRating > Math.Max(rating, HighestIgnored))
                (Slot, rating) = (slot, itsRating);
        }
    }
}
