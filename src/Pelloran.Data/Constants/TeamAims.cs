using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    // What a computer-run side wants from a match; a DRAW side is content with one.
    public const int CONST_TEAM_AIM_DRAW = 0;
    public const int CONST_TEAM_AIM_WIN = 1;
    public const int CONST_TEAM_AIM_MUSTWIN = 2;

    // The state of the game, from the side's own point of view.
    public const int CONST_TEAM_WINNING = 0;
    public const int CONST_TEAM_DRAWING = 1;
    public const int CONST_TEAM_LOSING = 2;

    // How strong an eleven it picks.
    public const int CONST_TEAM_PICK_STRONGEST = 0;
    public const int CONST_TEAM_PICK_NORMAL = 1;
    public const int CONST_TEAM_PICK_REST = 2;
    public const int CONST_TEAM_PICK_RESTALL = 3;

    // One table for each aim, read as [time segment][game state]: the step added to the side's mentality, tempo and tackling.
    // The segments begin at minutes 0, 45, 60 and 80; the columns are winning, drawing and losing.
    public static readonly ImmutableArray<ImmutableArray<int>> g_team_aims_drawok =
    [
        [-1, 0, 0],
        [-1, 0, 0],
        [-2, -1, 1],
        [-2, -1, 1],
    ];

    public static readonly ImmutableArray<ImmutableArray<int>> g_team_aims_win =
    [
        [0, 0, 0],
        [0, 0, 0],
        [0, 0, 1],
        [-1, 1, 1],
    ];

    public static readonly ImmutableArray<ImmutableArray<int>> g_team_aims_mustwin =
    [
        [0, 1, 1],
        [0, 1, 2],
        [0, 2, 2],
        [0, 2, 2],
    ];
}
