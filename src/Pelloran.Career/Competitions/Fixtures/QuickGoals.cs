using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Who scores a quick result's goals, when and how.
sealed partial class QuickMatch
{
    static readonly int[] FrontToBack = [PLAYER_POS_F, PLAYER_POS_ANY_MID, PLAYER_POS_D, PLAYER_POS_GK];
    static readonly int[] BackToFront = [PLAYER_POS_GK, PLAYER_POS_D, PLAYER_POS_ANY_MID, PLAYER_POS_F];

    void DrawGoal(Side side, Side opponent)
    {
        var isOwnGoal = random.OneIn(EQ_CHANCE_OWNGOAL);
        var minute = DrawFreeMinute();
        isMinuteTaken[minute] = true;
        if (isOwnGoal)
        {
            var unlucky = DrawScorer(opponent, BackToFront, minute);
            fixture.addGoal(opponent.Lineup[unlucky], minute, CONST_GOALTYPE_OWNGOAL);
            opponent.Tally.owngoal[unlucky]++;
            return;
        }

        // A rough opponent gives away more penalties and free kicks.
        var roughness = opponent.Team.tacklingstyle - CONST_TACTICS_TACKLINGSTYLE_NORMAL;
        var tm = side.Team;
        bool FallsTo(int taker, int oneIn) => random.OneIn(oneIn) && side.Tally.IsPlyOnPitch(taker, minute);
        var (scorer, type) =
            FallsTo(tm.penaltytaker, EQ_CHANCE_PENALTY_GOAL - roughness) ? (tm.penaltytaker, CONST_GOALTYPE_PENALTY)
            : FallsTo(tm.deadballtakerleft, EQ_CHANCE_SETPIECE_GOAL - roughness) ? (tm.deadballtakerleft, CONST_GOALTYPE_SETPIECE)
            : FallsTo(tm.cornertakerleft, EQ_CHANCE_CORNER_GOAL) ? (tm.cornertakerleft, CONST_GOALTYPE_CORNER)
            : (DrawScorer(side, FrontToBack, minute), CONST_GOALTYPE_OPENPLAY);

        if (type == CONST_GOALTYPE_OPENPLAY)
            DrawAssist(side, scorer, minute, roughness);
        fixture.addGoal(side.Lineup[scorer], minute, type);
        side.Tally.goal[scorer]++;
    }

    /// <summary>The lines that come first are the likelier. With no candidate on the pitch, the goal is a starter's.</summary>
    int DrawScorer(Side side, int[] lines, int minute)
    {
        var candidates = SlotsByLine(side, lines);
        return DrawUntil(slot => side.Tally.IsPlyOnPitch(slot, minute), () => candidates[DrawLow(candidates.Length)], candidates)
            ?? side.Lineup.IndexOfAnyExcept(0);
    }

    void DrawAssist(Side side, int scorer, int minute, int roughness)
    {
        var tm = side.Team;
        bool CanAssist(int slot) => slot != scorer && side.Tally.IsPlyOnPitch(slot, minute);
        bool FallsTo(int taker, int oneIn) => random.OneIn(oneIn) && CanAssist(taker);
        var (assister, type) =
            FallsTo(tm.deadballtakerleft, EQ_CHANCE_SETPIECE_ASSIST - roughness) ? (tm.deadballtakerleft, CONST_ASSISTTYPE_SETPIECE)
            : FallsTo(tm.cornertakerleft, EQ_CHANCE_CORNER_ASSIST) ? (tm.cornertakerleft, CONST_ASSISTTYPE_CORNER)
            : (DrawOpenPlayAssister(side, CanAssist), CONST_ASSISTTYPE_OPENPLAY);
        if (assister is not { } slot)
            return;

        fixture.addAssist(side.Lineup[slot], minute, type);
        side.Tally.assist[slot]++;
    }

    /// <summary>
    /// Anyone but the goalkeepers at the head of the list. A side without a goalkeeper can draw one place past the end, which
    /// falls to the first of the list.
    /// </summary>
    int? DrawOpenPlayAssister(Side side, Func<int, bool> canAssist)
    {
        var candidates = SlotsByLine(side, BackToFront);
        var keepers = side.Lineup.Count(id => (PlayerData.GetPosition(id) & PLAYER_POS_GK) != 0);
        var last = Math.Max(candidates.Length - keepers, 1);
        var possible = candidates.Skip(1).Take(last).Concat(candidates.Take(last < candidates.Length ? 0 : 1));
        return DrawUntil(canAssist, () => Candidate(random.GetRand(1, last)), possible);

        int Candidate(int index)
        {
            if (index < candidates.Length)
                return candidates[index];

            Log.Error($"EngineQuick::GetGoalAssist failed (index: {index})");
            return candidates[0];
        }
    }

    /// <summary>Eighteen slots, line by line. A player is listed in each of his lines; the goalkeeper fills a short list.</summary>
    static int[] SlotsByLine(Side side, int[] lines)
    {
        var positions = Array.ConvertAll(side.Lineup, id => PlayerData.GetPosition(id));
        var slots = new int[Team.NumSlots];
        var count = 0;
        foreach (var line in lines)
        {
            for (var slot = 0; slot < positions.Length && count < slots.Length; slot++)
            {
                if ((positions[slot] & line) != 0)
                    slots[count++] = slot;
            }
        }

        return slots;
    }
}
