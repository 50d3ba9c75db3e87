using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Avalonia.Layout;
using Avalonia.Media;

namespace Pelloran.Screens;

public interface IPlacedOnPitch
{
    FormationPosData Cell { get; }
}

/// <summary>Lays its items out on the formation grid over a <see cref="Pitch"/>, for a side that attacks upwards or to the right.</summary>
public sealed class PitchPlaces : ItemsControl
{
    const double DesignSize = 500;
    const double LargestScale = 1.6;

    public PitchPlaces()
    {
        ItemsPanel = new FuncTemplate<Panel?>(() => new SpotPanel());
        ClipToBounds = false;

        // The items inherit their direction from here, not from their panel: a shirt on the pitch is the same way round as the pitch.
        FlowDirection = FlowDirection.LeftToRight;
    }

    public Orientation Orientation { get; set; }

    protected override Type StyleKeyOverride => typeof(ItemsControl);

    protected override void PrepareContainerForItemOverride(Control container, object? item, int index)
    {
        base.PrepareContainerForItemOverride(container, item, index);
        if (item is IPlacedOnPitch placed)
            SpotPanel.SetSpot(container, SpotOf(placed.Cell));
    }

    /// <summary>The items grow with a large pitch.</summary>
    protected override Size ArrangeOverride(Size finalSize)
    {
        var scale = Math.Clamp(Math.Min(finalSize.Width, finalSize.Height) / DesignSize, 1, LargestScale);
        var arranged = base.ArrangeOverride(finalSize);
        foreach (var container in GetRealizedContainers())
            container.RenderTransform = new ScaleTransform(scale, scale);
        return arranged;
    }

    /// <summary>Column 0 is the side's right wing.</summary>
    Point SpotOf(FormationPosData cell)
    {
        var fromLeftWing = 1 - (cell.column + 0.5) / FormationData.GRID_NUM_COLS;
        var fromOwnGoal = (cell.row + 0.5) / FormationData.GRID_NUM_ROWS;
        return Orientation == Orientation.Vertical ? new(fromLeftWing, 1 - fromOwnGoal) : new(fromOwnGoal, fromLeftWing);
    }
}
