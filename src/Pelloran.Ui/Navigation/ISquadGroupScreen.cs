namespace Pelloran.Ui;

/// <summary>A screen that lists a squad by its groups, one to a tab.</summary>
public interface ISquadGroupScreen
{
    /// <summary>Draws the screen afresh, on the tab of one group.</summary>
    void ShowGroup(SquadGroup group);
}
