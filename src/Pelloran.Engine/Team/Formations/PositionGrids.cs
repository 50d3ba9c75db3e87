/*
 * Tells which positions a player covers when he stands in a given cell of the formation grid.
 * PositionGrid builds two grids at type initialisation, which differ only in the wide cells of row
 * 5. GetFormationPositionGrid picks one by the formation's number of defenders, and the record's
 * indexer then reads the mask of a cell, as FormationHelper does for each slot.
 */
namespace Pelloran.Engine;

/// <summary>By row and column, the mask of the positions that a player standing there plays.</summary>
public sealed record FormationPositionGrid(int[,] posGrid)
{
    /// <summary>
    /// The mask may hold several flags, so test it with a bitwise and, not for equality. A cell
    /// outside the grid throws.
    /// </summary>
    public int this[FormationPosData cell] => posGrid[cell.row, cell.column];
}

public static partial class FormationData
{
    /// <summary>
    /// The length of posarray: the keeper and five lines of three. The two must change together.
    /// </summary>
    public const int NUM_POSITIONS = 16;

    /// <summary>
    /// These must stay compile-time constants, because Tactics uses them as patterns in a switch.
    /// </summary>
    public const int PLAYER_POS_GK = Constants.PLAYER_POS_GK;
    public const int PLAYER_POS_DL = Constants.PLAYER_POS_DL;
    public const int PLAYER_POS_DC = Constants.PLAYER_POS_DC;
    public const int PLAYER_POS_DR = Constants.PLAYER_POS_DR;
    public const int PLAYER_POS_DML = Constants.PLAYER_POS_DML;
    public const int PLAYER_POS_DMC = Constants.PLAYER_POS_DMC;
    public const int PLAYER_POS_DMR = Constants.PLAYER_POS_DMR;
    public const int PLAYER_POS_ML = Constants.PLAYER_POS_ML;
    public const int PLAYER_POS_MC = Constants.PLAYER_POS_MC;
    public const int PLAYER_POS_MR = Constants.PLAYER_POS_MR;
    public const int PLAYER_POS_AML = Constants.PLAYER_POS_AML;
    public const int PLAYER_POS_AMC = Constants.PLAYER_POS_AMC;
    public const int PLAYER_POS_AMR = Constants.PLAYER_POS_AMR;
    public const int PLAYER_POS_FL = Constants.PLAYER_POS_FL;
    public const int PLAYER_POS_FC = Constants.PLAYER_POS_FC;
    public const int PLAYER_POS_FR = Constants.PLAYER_POS_FR;

    /// <summary>The position flags in bit order.</summary>
    public static ReadOnlySpan<int> posarray =>
    [
        PLAYER_POS_GK,
        PLAYER_POS_DL, PLAYER_POS_DC, PLAYER_POS_DR,
        PLAYER_POS_DML, PLAYER_POS_DMC, PLAYER_POS_DMR,
        PLAYER_POS_ML, PLAYER_POS_MC, PLAYER_POS_MR,
        PLAYER_POS_AML, PLAYER_POS_AMC, PLAYER_POS_AMR,
        PLAYER_POS_FL, PLAYER_POS_FC, PLAYER_POS_FR,
    ];

    /// <summary>
    /// The wide cells of row 5 count here as DMR | MR and DML | ML only.
    /// </summary>
    public static readonly FormationPositionGrid g_formation_grid_position_3_at_the_back = PositionGrid(wideMidfieldersAttack: false);
    /// <summary>
    /// The same cells also carry AMR and AML here.
    /// </summary>
    public static readonly FormationPositionGrid g_formation_grid_position_4_at_the_back = PositionGrid(wideMidfieldersAttack: true);

    /// <summary>
    /// Only a count of exactly 3 selects the first grid. A formation with five defenders, or one
    /// missing from the table, gets the second.
    /// </summary>
    public static FormationPositionGrid GetFormationPositionGrid(int formationId) =>
        formation_num_defenders.GetValueOrDefault(formationId) == 3
            ? g_formation_grid_position_3_at_the_back
            : g_formation_grid_position_4_at_the_back;

    static FormationPositionGrid PositionGrid(bool wideMidfieldersAttack)
    {
        const int GK = PLAYER_POS_GK, DL = PLAYER_POS_DL, DC = PLAYER_POS_DC, DR = PLAYER_POS_DR;
        const int DML = PLAYER_POS_DML, DMC = PLAYER_POS_DMC, DMR = PLAYER_POS_DMR;
        const int ML = PLAYER_POS_ML, MC = PLAYER_POS_MC, MR = PLAYER_POS_MR;
        const int AML = PLAYER_POS_AML, AMC = PLAYER_POS_AMC, AMR = PLAYER_POS_AMR;
        const int FL = PLAYER_POS_FL, FC = PLAYER_POS_FC, FR = PLAYER_POS_FR;
        // Used only in row 5; adding 0 leaves the mask as it is.
        var right = DMR | MR | (wideMidfieldersAttack ? AMR : 0);
        var left = DML | ML | (wideMidfieldersAttack ? AML : 0);

        // Rows run from the keeper (0) to the front (8) and columns from the right flank (0) to
        // the left (6). GetFormationPosition in Tactics relies on the same layout: the single flag
        // it names for a cell is always part of the mask here, so change both together.
        return new(new[,]
        {
            { GK, GK, GK, GK, GK, GK, GK },
            { DR | DMR, DC, DC, DC, DC, DC, DL | DML },
            { DR | DMR, DC, DC, DC, DC, DC, DL | DML },
            { DMR, DMC, DMC, DMC, DMC, DMC, DML },
            { DMR, DMC | MC, DMC | MC, DMC | MC, DMC | MC, DMC | MC, DML },
            { right, DMC | MC, DMC | MC, DMC | MC, DMC | MC, DMC | MC, left },
            { AMR, AMC | AMR, AMC, AMC, AMC, AML | AMC, AML },
            { AMR | FR, AMC | AMR | FR, AMC | FC, AMC | FC, AMC | FC, AML | AMC | FL, AML | FL },
            { FR, FC | FR, FC, FC, FC, FL | FC, FL },
        });
    }
}
