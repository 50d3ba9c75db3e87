using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>
/// The tactics screen laid over a match, for one opening of its tactics. It edits the sheet, and the match scene's Confirm and Cancel
/// decide what becomes of the edits.
/// </summary>
public sealed class MatchTacticsScreen(MatchTeamSheet sheet) : Screen
{
    public TacticsBoard Board { get; } = new(sheet);

    public override void Draw(int screenID, ScreenStackOpts? options) => Board.DrawAfresh();

    public override void Refresh() => Board.DrawAfresh();
}

public sealed partial class MatchTacticsView : UserControl
{
    public MatchTacticsView() => InitializeComponent();
}

public static class MatchTactics
{
    /// <summary>The tactics screen in its in-match mode, drawn for this sheet. The match scene has the Confirm and Cancel buttons.</summary>
    public static Screen For(MatchTeamSheet sheet) => new MatchTacticsScreen(sheet);
}
