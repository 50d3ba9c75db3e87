using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

// The tactics board, between matches or during one.
public sealed partial class AppDriver
{
    /// <summary>A player's shirt on the pitch, or his row beside it.</summary>
    public TacticsMarker Marker(int playerID) => Assert.Single(All<TacticsMarker>(), marker => marker.PlayerShown?.PlayerID == playerID);

    public TacticsPlayer Shown(int playerID) => Assert.IsType<TacticsPlayer>(Marker(playerID).DataContext);

    /// <summary>Moves the pointer, without a button, onto a part of a player's marker.</summary>
    public void PointAt(int playerID, string part)
    {
        var marker = Marker(playerID);
        Window.MouseMove(marker.TranslatePoint(marker.Find(part)!.Bounds.Center, Window)!.Value);
        Settle();
    }

    /// <summary>What a player's marker shows by that name, if it shows it.</summary>
    public TacticsMarker.Part? MarkerPart(int playerID, string name) => Marker(playerID).Find(name);

    public void DragPlayer(int playerID, int ontoID) => Drag(Marker(playerID), Marker(ontoID));

    /// <summary>Clicks one end of an instruction's slider.</summary>
    public void SlideToEnd(string instruction, bool highest)
    {
        var slider = Find(instruction).FindDescendantOfType<StepSlider>() ?? throw NotFound($"\"{instruction}\" has no slider.");
        ClickAt(PointOf(slider) + new Avalonia.Point((highest ? 1 : -1) * (slider.Bounds.Width / 2 - 4), 0));
    }

    /// <summary>The visible part of a control that has this name, if it has one.</summary>
    public static Control? PartOf(Control whole, string name) =>
        whole.GetVisualDescendants().OfType<Control>().FirstOrDefault(part => part.Name == name && part.IsEffectivelyVisible);

    public void ClickIn(string whole, string part) => Click(PartOf(Find(whole), part) ?? throw NotFound($"\"{whole}\" shows no {part}."));
}
