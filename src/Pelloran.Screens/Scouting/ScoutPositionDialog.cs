using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>One line across the pitch: its left, centre and right positions, with none where the line has no position.</summary>
public sealed record PitchLine(IReadOnlyList<Choice?> Spots);

/// <summary>
/// The positions of a scout's search, chosen on a pitch: the forwards at the top, each line below them from left to right, and the
/// goalkeeper at the foot. Choosing a position does not close it; its OK does.
/// </summary>
public sealed class ScoutPositionDialog(IReadOnlyList<Choice> positions, Choice deselect, Choice? selectAll, Action confirm)
    : Dialog(Translation.GetText("select-position"))
{
    const int Sides = 3;

    /// <summary>The lines from the forwards back to the goalkeeper, who stands alone in the middle of his.</summary>
    public IReadOnlyList<PitchLine> Lines { get; } = LinesOf(positions);

    public Choice Deselect => deselect;

    /// <summary>Offered only to a scout who may look at every outfield position.</summary>
    public Choice? SelectAll => selectAll;

    public bool OffersSelectAll => selectAll is not null;

    public RelayCommand OkCommand { get; } = new(confirm);

    /// <remarks>The positions come in the order of their bits: the goalkeeper, then each line from the defence forward, left to right.</remarks>
    static List<PitchLine> LinesOf(IReadOnlyList<Choice> positions)
    {
        var outfield = positions.Skip(1).Chunk(Sides).Reverse().Select(line => new PitchLine([.. line]));
        return [.. outfield, new PitchLine([null, positions[0], null])];
    }
}

public sealed partial class ScoutPositionDialogView : UserControl
{
    public ScoutPositionDialogView() => InitializeComponent();
}
