namespace Pelloran.Engine;

/// <summary>
/// A cell of the formation grid. Rows run from the goalkeeper (0) to the forwards (8), columns from right (0) to left (6).
/// </summary>
public readonly record struct FormationPosData(int column, int row);

/// <summary>The catalogue of formations, by id. Its arrays are shared by the whole game: read them, never write them.</summary>
public static partial class FormationData
{
    public const int GRID_NUM_ROWS = 9;
    public const int GRID_NUM_COLS = 7;

    /// <summary>A formation as the engine places it: the cells of slots 1 to 11, in order.</summary>
    public sealed record FormationDataFor2DPitch(int numrows, int numcols, FormationPosData[] positions);

    /// <param name="BackLine">3 or 4; a back five counts as three with wing backs.</param>
    sealed record Entry(string Name, int BackLine, (int column, int row)[] Cells);

    // Ids are stored in saves and data packs, so a withdrawn formation keeps its place, without cells.
    static readonly Entry[] Catalogue =
    [
        new("4-4-2 A", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (2, 5), (0, 5), (4, 5), (2, 8), (4, 8), (6, 5)]), // 0
        new("4-3-3 A", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (3, 5), (1, 5), (5, 5), (3, 8), (1, 7), (5, 7)]), // 1
        new("4-5-1 A", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (2, 5), (0, 5), (4, 5), (3, 8), (3, 6), (6, 5)]), // 2
        new("3-4-3", 3, [(3, 0), (1, 2), (5, 2), (3, 2), (2, 5), (4, 5), (0, 5), (6, 5), (3, 8), (1, 8), (5, 8)]), // 3
        new("3-5-2", 3, [(3, 0), (1, 2), (5, 2), (3, 2), (3, 4), (4, 5), (0, 5), (2, 5), (4, 8), (2, 8), (6, 5)]), // 4
        new("3-3-4", 3, []), // 5
        new("5-4-1 A", 3, [(3, 0), (1, 2), (5, 2), (3, 2), (0, 3), (6, 3), (1, 5), (3, 4), (3, 8), (3, 6), (5, 5)]), // 6
        new("5-3-2 A", 3, []), // 7
        new("5-2-3", 3, [(3, 0), (1, 2), (5, 2), (3, 2), (0, 4), (6, 4), (2, 5), (4, 5), (3, 8), (1, 8), (5, 8)]), // 8
        new("4-4-2 B", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (3, 4), (0, 5), (3, 6), (2, 8), (4, 8), (6, 5)]), // 9
        new("4-3-3 B", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (3, 4), (2, 5), (4, 5), (3, 8), (0, 7), (6, 7)]), // 10
        new("4-5-1 B", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (2, 5), (0, 5), (4, 5), (3, 8), (3, 4), (6, 5)]), // 11
        new("4-2-3-1 A", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (2, 4), (1, 6), (4, 4), (3, 8), (3, 6), (5, 6)]), // 12
        new("4-3-2-1", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (3, 4), (1, 5), (5, 5), (3, 8), (2, 6), (4, 6)]), // 13
        new("4-4-1-1", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (2, 5), (0, 5), (4, 5), (2, 8), (4, 7), (6, 5)]), // 14
        new("4-3-1-2", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (3, 5), (1, 5), (3, 7), (2, 8), (4, 8), (5, 5)]), // 15
        new("3-4-1-2", 3, [(3, 0), (1, 2), (5, 2), (3, 2), (2, 5), (4, 5), (0, 5), (6, 5), (2, 8), (3, 7), (4, 8)]), // 16
        new("5-3-2 B", 3, [(3, 0), (1, 2), (5, 2), (3, 1), (0, 4), (6, 4), (2, 5), (3, 4), (4, 8), (2, 8), (4, 5)]), // 17
        new("5-3-2 C", 3, []), // 18
        new("4-2-4", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (2, 5), (0, 7), (4, 5), (2, 8), (4, 8), (6, 7)]), // 19
        new("4-2-2-2", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (2, 4), (1, 6), (4, 4), (2, 8), (4, 8), (5, 6)]), // 20
        new("3-4-2-1", 3, []), // 21
        new("4-1-3-2", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (1, 6), (3, 6), (3, 4), (2, 8), (4, 8), (5, 6)]), // 22
        new("3-2-2-2-1", 3, [(3, 0), (1, 2), (5, 2), (3, 2), (2, 4), (4, 4), (0, 5), (6, 5), (3, 8), (2, 7), (4, 7)]), // 23
        new("4-2-3-1 B", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (2, 4), (0, 6), (4, 4), (3, 8), (3, 6), (6, 6)]), // 24
        new("5-4-1 B", 3, []), // 25
        new("4-4-2 C", 4, [(3, 0), (0, 2), (6, 2), (2, 2), (4, 2), (3, 4), (1, 5), (3, 6), (2, 8), (4, 8), (5, 5)]), // 26
        new("3-1-3-3", 3, [(3, 0), (1, 2), (5, 2), (3, 2), (3, 4), (1, 5), (1, 8), (5, 5), (3, 8), (3, 6), (5, 8)]), // 27
    ];

    public static readonly string[] dbr_formationNames = [.. Catalogue.Select(entry => entry.Name)];

    /// <summary>By id, the cells of slots 1 to 11; empty for an invalid id.</summary>
    public static readonly FormationPosData[][] g_formations =
        [.. Catalogue.Select(entry => entry.Cells.Select(cell => new FormationPosData(cell.column, cell.row)).ToArray())];

    public static readonly IReadOnlyDictionary<int, int> formation_num_defenders =
        Catalogue.Index().ToDictionary(entry => entry.Index, entry => entry.Item.BackLine);

    public static readonly IReadOnlyList<int> validFormationIds = [.. Enumerable.Range(0, Catalogue.Length).Where(IsValid)];

    public static readonly IReadOnlyList<int> invalidFormationIds = [.. Enumerable.Range(0, Catalogue.Length).Except(validFormationIds)];

    /// <summary>Whether a side can line up in this formation.</summary>
    public static bool IsValid(int formationId) => Catalogue.ElementAtOrDefault(formationId) is { Cells: not [] };

    /// <summary>The words that a formation's name may hold as placeholders, with the keys of their texts.</summary>
    static readonly (string word, string key)[] NameWords =
        [("Wingers", "inst-wingers"), ("Diamond", "inst-diamond"), ("Defensive", "inst-defensive"), ("Sweeper", "inst-sweeper")];

    /// <summary>The name shown to the player, with any placeholder word in the chosen language.</summary>
    public static string GetName(int formationIndex)
    {
        var name = dbr_formationNames[formationIndex];
        foreach (var (word, key) in NameWords)
            name = Translation.TemplateReplace(name, [new(word, Translation.GetText(key))]);
        return name;
    }

    public static FormationDataFor2DPitch GetFormation(int formationid) => new(GRID_NUM_ROWS, GRID_NUM_COLS, g_formations[formationid]);
}
