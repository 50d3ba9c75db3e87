using Avalonia.Controls;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

// The tactics board, between matches or during one.
public sealed partial class AppDriver
{
    /// <summary>A player's shirt on the pitch, or his row beside it.</summary>
    public Control Marker(int playerID) => Assert.Single(
        All<UserControl>(), control => control is TacticsShirt or TacticsRow && (control.DataContext as TacticsPlayer)?.PlayerID == playerID);

    public TacticsPlayer Shown(int playerID) => Assert.IsType<TacticsPlayer>(Marker(playerID).DataContext);

    public void DragPlayer(int playerID, int ontoID) => Drag(Marker(playerID), Marker(ontoID));

    /// <summary>Clicks one end of an instruction's slider.</summary>
    public void SlideToEnd(string instruction, bool highest)
    {
        var slider = Find(instruction).FindDescendantOfType<Slider>() ?? throw NotFound($"\"{instruction}\" has no slider.");
        ClickAt(PointOf(slider) + new Avalonia.Point((highest ? 1 : -1) * (slider.Bounds.Width / 2 - 4), 0));
    }

    /// <summary>The visible part of a control that has this name, if it has one.</summary>
    public static Control? PartOf(Control whole, string name) =>
        whole.GetVisualDescendants().OfType<Control>().FirstOrDefault(part => part.Name == name && part.IsEffectivelyVisible);

    public void ClickIn(string whole, string part) => Click(PartOf(Find(whole), part) ?? throw NotFound($"\"{whole}\" shows no {part}."));
}
