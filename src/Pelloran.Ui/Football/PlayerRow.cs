/*
 * A list row that shows one player and opens his page when pressed. The controls are created once
 * and laid out in the constructor; Draw then only refills them from the player with the current
 * Id.
 */
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>A player in a list: position, portrait, name and rating, with his fitness when he is the user's. It opens his profile.</summary>
public sealed class PlayerRow : CareerButton
{
    readonly Pill position = new() { MinWidth = 44 };
    readonly Portrait portrait = new();
    readonly TextBlock name = new();
    readonly Meter fitness = new() { Width = 60, Seconds = 0, [DockPanel.DockProperty] = Dock.Right };
    readonly RatingPill rating = new() { [DockPanel.DockProperty] = Dock.Right };

    public PlayerRow()
    {
        Classes.Add("row");
        // Order matters: rating docks right before fitness and so sits outermost, and name comes
        // last to fill the space left.
        Content = new DockPanel { HorizontalSpacing = 8, Children = { position, portrait, rating, fitness, name } };
    }

    protected override void Draw()
    {
        // Without player data the row is disabled and keeps its earlier contents.
        IsEnabled = PlayerData.Find(Id) is not null;
        if (!IsEnabled)
            return;

        position.Text = Helpers.GetPlayerPositionString(Player.GetPosition(Id, preferred: true));
        (portrait.Id, name.Text) = (Id, Player.GetShortName(Id));
        rating.Value = Attributes.GetAttributesForDisplay(Id).groupedAttrs[(int)GroupedOutfieldAttributes.Overall];
        // A null status hides the meter, and fitness is then not read.
        fitness.IsVisible = Player.GetStatus(Id) is not null;
        if (!fitness.IsVisible)
            return;

        fitness.Value = Player.GetFitness(Id);
        fitness.Colour = Helpers.HexToColour(Game.getColourForFitnessText((float)fitness.Value));
    }

    protected override void Open() => UI.Instance.ShowPlayerPage(Id);
}
