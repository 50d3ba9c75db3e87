namespace Pelloran.Viewer;

/// <summary>The game's name in blocky capitals, for the pitch-side boards. Each letter is 5 by 7 cells of 2 by 2 texels.</summary>
static class Wordmark
{
    const string Text = "PELLORAN 2020";
    const int Cell = 2;
    const int Advance = 6 * Cell;

    static readonly Dictionary<char, string[]> Letters = new()
    {
        ['P'] = ["#### ", "#   #", "#   #", "#### ", "#    ", "#    ", "#    "],
        ['E'] = ["#####", "#    ", "#    ", "#### ", "#    ", "#    ", "#####"],
        ['L'] = ["#    ", "#    ", "#    ", "#    ", "#    ", "#    ", "#####"],
        ['O'] = [" ### ", "#   #", "#   #", "#   #", "#   #", "#   #", " ### "],
        ['R'] = ["#### ", "#   #", "#   #", "#### ", "# #  ", "#  # ", "#   #"],
        ['A'] = [" ### ", "#   #", "#   #", "#####", "#   #", "#   #", "#   #"],
        ['N'] = ["#   #", "##  #", "# # #", "#  ##", "#   #", "#   #", "#   #"],
        ['2'] = [" ### ", "#   #", "    #", "   # ", "  #  ", " #   ", "#####"],
        ['0'] = [" ### ", "#   #", "#  ##", "# # #", "##  #", "#   #", " ### "],
        [' '] = ["     ", "     ", "     ", "     ", "     ", "     ", "     "],
    };

    /// <summary>Whether a texel, counted from the top left of the first letter, is inked.</summary>
    public static bool Covers(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Text.Length * Advance || y >= 7 * Cell)
            return false;

        var (letter, column) = (Text[x / Advance], x % Advance / Cell);
        return column < 5 && Letters[letter][y / Cell][column] == '#';
    }
}
