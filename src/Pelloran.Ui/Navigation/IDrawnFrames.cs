namespace Pelloran.Ui;

/// <summary>The window, as far as it tells when it has drawn.</summary>
public interface IDrawnFrames
{
    /// <summary>Calls <paramref name="drawn"/>, on any thread, once the window's next frame has been drawn.</summary>
    void AfterNextFrame(Action drawn);
}
