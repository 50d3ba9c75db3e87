using Avalonia;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>How a control that draws its texts itself keeps them readable in a right-to-left window, which is drawn mirrored.</summary>
public static class ReadableDrawing
{
    /// <summary>
    /// Right to left, turns the drawing within <paramref name="box"/> back the right way round, as the window around it is drawn
    /// mirrored; left to right, nothing.
    /// </summary>
    public static DrawingContext.PushedState? Within(DrawingContext context, Rect box, bool rightToLeft) => rightToLeft
        ? context.PushTransform(Matrix.CreateScale(-1, 1) * Matrix.CreateTranslation(box.Left + box.Right, 0))
        : null;
}
