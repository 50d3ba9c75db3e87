namespace Pelloran.Screens;

public static class MatchTactics
{
    /// <summary>The tactics screen in its in-match mode, drawn for this sheet. The match scene has the Confirm and Cancel buttons.</summary>
    public static Screen For(MatchTeamSheet sheet) => new UnbuiltScreen();
}
