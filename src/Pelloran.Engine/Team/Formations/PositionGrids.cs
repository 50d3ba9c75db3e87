namespace Pelloran.Engine;

/// <summary>By row and column, the mask of the positions that a player standing there plays.</summary>
public sealed record FormationPositionGrid(int[,] posGrid)
{
    public int this[FormationPosData cell] => posGrid[cell.row, cell.column];
}

public static partial class FormationData
{
    public const int NUM_POSITIONS = 16;

    public const int PLAYER_POS_GK = 1 << 0;
    public const int PLAYER_POS_DL = 1 << 1;
    public const int PLAYER_POS_DC = 1 << 2;
    public const int PLAYER_POS_DR = 1 << 3;
    public const int PLAYER_POS_DML = 1 << 4;
    public const int PLAYER_POS_DMC = 1 << 5;
    public const int PLAYER_POS_DMR = 1 << 6;
    public const int PLAYER_POS_ML = 1 << 7;
    public const int PLAYER_POS_MC = 1 << 8;
    public const int PLAYER_POS_MR = 1 << 9;
    public const int PLAYER_POS_AML = 1 << 10;
    public const int PLAYER_POS_AMC = 1 << 11;
    public const int PLAYER_POS_AMR = 1 << 12;
    public const int PLAYER_POS_FL = 1 << 13;
    public const int PLAYER_POS_FC = 1 << 14;
    public const int PLAYER_POS_FR = 1 << 15;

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

    public static readonly FormationPositionGrid g_formation_grid_position_3_at_the_back = PositionGrid(wideMidfieldersAttack: false);
    public static readonly FormationPositionGrid g_formation_grid_position_4_at_the_back = PositionGrid(wideMidfieldersAttack: true);

    public static FormationPositionGrid GetFormationPositionGrid(int formationId) =>
        formation_num_defenders.GetValueOrDefault(formationId) == 3
            ? g_formation_grid_position_3_at_the_back
            : g_formation_grid_position_4_at_the_back;

    static FormationPositionGrid PositionGrid(bool wideMidfieldersAttack)
    {
        const int GK = PLAYER_POS_GK, DL = PLAYER_POS_DL, DC = PLAYER_POS_DC, DR = PLAYER_POS_DR;
        const int DML = PLAYER_POS_DML, DMC = PLAYER_POS_DMC, DMR = PLAYER_POS_DMR, ML = PLAYER_POS_ML, MC = PLAYER_POS_MC, MR = PLAYER_POS_MR;
        const int AML = PLAYER_POS_AML, AMC = PLAYER_POS_AMC, AMR = PLAYER_POS_AMR, FL = PLAYER_POS_FL, FC = PLAYER_POS_FC, FR = PLAYER_POS_FR;
        var right = DMR | MR | (wideMidfieldersAttack ? AMR : 0);
        var left = DML | ML | (wideMidfieldersAttack ? AML : 0);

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
