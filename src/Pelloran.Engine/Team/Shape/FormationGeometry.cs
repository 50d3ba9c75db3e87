using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// From the cells of the catalogue to points in the side's own frame.
public sealed partial class cTeam
{
    const float NoLine = -1;
    const float NoSway = -2;

    /// <summary>The depths of the back and the front line of the block built in this state; -1 while none has been.</summary>
    public float formationFromX, formationToX;

    /// <summary>How far the block leans across the pitch, from -1 to 1; -2 while that has not been worked out.</summary>
    public float formationY;

    public float prevFormationFromX, prevFormationToX, prevFormationY;

    // By the value of an instruction, from 1 to 5.
    static ReadOnlySpan<float> LineOffsets => [-8, -4, 0, 4, 8];
    static ReadOnlySpan<float> GridWidthMargins => [16, 12, 8, 6, 4];

    float BoxDepth => soccerEngine.matchSetup.dimensions.penaltyarea.x;

    public void setFormation(int id)
    {
        formationID = id;
        formation = formationGridToPercentage(FormationData.GetFormation(id));
        formationMetres = formationToMetres(formation);
    }

    /// <summary>Spreads the cells so that the keeper and the defenders stand at x = 0 and the forwards at x = 100.</summary>
    public static v2d[] formationGridToPercentage(FormationData.FormationDataFor2DPitch grid)
    {
        const float BackOffset = 28;

        var cells = Array.ConvertAll(grid.positions, cell => new v2d(
            MathF.Max(MathF.Round(100f / grid.numrows * (cell.row + 0.5f)) - BackOffset, 0),
            100 - MathF.Round(100f / grid.numcols * (cell.column + 0.5f))));
        float stretch = 100 / (cells.Max(cell => cell.x) - cells.Min(cell => cell.x));
        return Array.ConvertAll(cells, cell => new v2d(MathF.Round(stretch * cell.x), cell.y));
    }

    public static v2d[] formationToMetres(v2d[] percentages) =>
        Array.ConvertAll(percentages, spot => new v2d(spot.x / 100 * PitchLength, spot.y / 100 * PitchWidth));

    /// <summary>The block for a ball at an own-frame point. The instructions of the side in play shape the blocks of both sides.</summary>
    public Block getFormationEdges(v3d vPos, string teamInPlay, float biasMod)
    {
        var instructions = match.TeamInPlay.squad.currentInst;
        float ballDepth = vPos.vx + HalfLength;

        float lineOffset = LineOffsets[instructions.backline.value - 1];
        float deepest = BoxDepth + lineOffset, highest = 74 + lineOffset;
        float progress = (ballDepth - 3 - deepest) / (highest - deepest);
        float advance = Clamp01(progress) * Clamp01(progress);
        float back = progress < 0 ? 0.7f * ballDepth : deepest + (HalfLength - deepest) * advance;

        float threat = teamInPlay != homeAway && ballDepth < 62 ? 1 - MathF.Max((ballDepth - 20) / HalfLength, 0) : 0;
        float lengthAtBack = 50 - 25 * threat;
        float lengthAtFront = 44 + LineOffsets[instructions.mentality.value - 1];
        float front = back + lengthAtBack + advance * (lengthAtFront - lengthAtBack);

        float margin = GridWidthMargins[instructions.width.value - 1];
        float shift = Math.Clamp(vPos.vy, -margin, margin);
        float bias = (instructions.mentality.value - 3) * 0.2f + 0.6f + biasMod;
        return new Block(back, front, shift + margin, shift + PitchWidth - margin, bias);
    }

    /// <summary>Fits a formation in metres into the block, which becomes the side's block for this state.</summary>
    public void formationCompress(ReadOnlySpan<v2d> metres, in Block block, Span<v2d> positions)
    {
        (formationFromX, formationToX) = (block.fromX, block.toX);
        positions[0] = new v2d(metres[0].x - HalfLength, metres[0].y - HalfWidth);
        for (int i = 1; i < metres.Length; i++)
            positions[i] = block.Place(metres[i]);
    }

    /// <summary>The side's own-frame positions for a ball at an own-frame point; no side named means the one now in play.</summary>
    public v2d[] formationToPos(v3d vPos, string? teamInPlay, float biasMod = 0)
    {
        var positions = new v2d[SlotCount];
        FormationToPos(vPos, teamInPlay, biasMod, positions);
        return positions;
    }

    /// <summary>As <see cref="formationToPos"/>, written into room of the caller's for positions that are read only while they last.</summary>
    void FormationToPos(v3d vPos, string? teamInPlay, float biasMod, Span<v2d> positions)
    {
        var block = getFormationEdges(vPos, string.IsNullOrEmpty(teamInPlay) ? match.teamInPlay : teamInPlay, biasMod);
        formationCompress(formationMetres, block, positions);
    }

    public v2d[] formationToOwnHalf(v2d[] metres)
    {
        var positions = new v2d[SlotCount];
        formationCompress(metres, new Block(BoxDepth + 4, HalfLength, 2, PitchWidth - 2, 0.5f), positions);
        return positions;
    }

    /// <summary>The own-frame positions that substitutes run on to, for the restart that the change has interrupted.</summary>
    public v2d[] getSubOnPositions() => match.Info.preInstEs == KICK_OFF_PREPARE
        ? formationToOwnHalf(formationMetres)
        : formationToPos(InterruptedRestartFocus(), match.teamInPlay);

    /// <summary>The point that the sides gather round while a change of tactics holds up a restart.</summary>
    v3d InterruptedRestartFocus() => match.Info.preInstEs switch
    {
        THROW_IN_PREPARE or THROW_IN_RETRIEVE => match.Info.preInstEsi?.pPos,
        GOAL_KICK_PREPARE or GOAL_KICK_RETURN => v3d.zero,
        CORNER_PREPARE or CORNER_MOVE_TO_FLAG or CORNER_RUN_DOWN => soccerEngine.places.penaltySpot[1 - match.TeamInPlay.dirIndex],
        FREE_KICK_PLAYER_SELECT => match.Info.preInstEsi?.foulPos,
        _ => null,
    } ?? match.ball.getPosition(0);

    public bool IsBallOnThisPlayersSide(v2d formationPos, v3d ballPos) =>
        formationPos.y * goalDirection < 0 ? ballPos.vy * goalDirection < 0 : ballPos.vy * goalDirection > 0;

    /// <summary>
    /// The part of the pitch that the outfield players fill, in metres from the own goal line and from a touchline. A bias above 0.5
    /// pushes the middle of the formation towards the front line.
    /// </summary>
    public readonly record struct Block(float fromX, float toX, float fromY, float toY, float bias)
    {
        /// <summary>The own-frame place of a formation point given in metres, optionally drawn towards the goal and the middle.</summary>
        public v2d Place(v2d metres, float depthScale = 1, float widthScale = 1)
        {
            float along = metres.x / PitchLength, rest = 1 - along;
            float middle = fromX + (toX - fromX) * bias;
            float depth = fromX * rest * rest + 2 * middle * rest * along + toX * along * along;
            return new v2d(depth * depthScale - HalfLength, widthScale * (fromY + (toY - fromY) * metres.y / PitchWidth - HalfWidth));
        }
    }
}
