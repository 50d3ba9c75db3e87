namespace Pelloran.Viewer;

/// <summary>The developers' match editor, as the match scene knows it. The scene has one only in a development build.</summary>
public interface IMatchEditScreen
{
    cPlayer? LastHoveredPlayer { get; }

    cPlayer? SelectedPlayer { get; }

    /// <summary>Called once a frame while the editor is shown, after the match has moved on.</summary>
    void Update(float realSeconds);

    /// <summary>The editor is about to be hidden: it lets go of what it has selected and goes back to the live moment.</summary>
    void Closing();
}
