namespace Pelloran.Viewer;

/// <summary>One way of showing the play under the overlay: a view model with a view of its own. It only reads the match.</summary>
public interface IPitch
{
    /// <summary>Called once a frame, after the match has moved on.</summary>
    /// <param name="realSeconds">The length of the frame. The match's own time has moved <see cref="MatchSession.TimeScale"/> times as far.</param>
    /// <param name="isShown">False while another pitch, another pane or the quick result has its place.</param>
    void Update(float realSeconds, bool isShown);
}
