/*
 * Draws a list of incidents as a wrapping row of symbols with tooltips. A change to either styled
 * property makes OnPropertyChanged throw the children away and build them again through MarkOf,
 * which picks a symbol and a name by kind and adds the incident's text. The list is read only at
 * that moment, so adding to one already shown draws nothing new; a different list has to be set.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Material.Icons;
using Material.Icons.Avalonia;

namespace Pelloran.Screens;

public enum IncidentKind
{
    Goal,
    OwnGoal,
    Assist,
    YellowCard,
    RedCard,
    YellowAndRedCard,
    Injury,
    CameOn,
    WentOff,

    /// <summary>He took part in a substitution, whichever way.</summary>
    Substitution,
}

/// <summary>Something that a player did or suffered, with a count or a minute beside it if any.</summary>
public sealed record Incident(IncidentKind Kind, string Text = "");

/// <summary>A row of small symbols for incidents, each of which names itself under the pointer.</summary>
public sealed class IncidentMarks : WrapPanel
{
    public static readonly StyledProperty<IReadOnlyList<Incident>?> IncidentsProperty =
        AvaloniaProperty.Register<IncidentMarks, IReadOnlyList<Incident>?>(nameof(Incidents));

    public static readonly StyledProperty<double> IconSizeProperty = AvaloniaProperty.Register<IncidentMarks, double>(nameof(IconSize), 16);

    public IncidentMarks() => VerticalAlignment = VerticalAlignment.Center;

    public IReadOnlyList<Incident>? Incidents { get => GetValue(IncidentsProperty); set => SetValue(IncidentsProperty, value); }

    public double IconSize { get => GetValue(IconSizeProperty); set => SetValue(IconSizeProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // The icon size counts too, because it is copied into each symbol as it is built and is
        // not bound.
        if (change.Property != IncidentsProperty && change.Property != IconSizeProperty)
            return;

        Children.Clear();
        // A null list is treated as an empty one and leaves the row bare.
        Children.AddRange((Incidents ?? []).Select(MarkOf));
    }

    Control MarkOf(Incident incident)
    {
        // WentOff has no arm of its own and takes the last one. A kind added to the enum would
        // land there as well and show as a player going off, so it needs an arm above.
        var (symbol, name) = incident.Kind switch
        {
            IncidentKind.Goal => (Icon(MaterialIconKind.Soccer, Palette.Text), Translation.GetText("goals")),
            IncidentKind.OwnGoal => (Icon(MaterialIconKind.Soccer, Palette.Danger), Translation.GetText("own-goals")),
            IncidentKind.Assist => (Icon(MaterialIconKind.ShoeCleat, Palette.Accent), Translation.GetText("assists")),
            IncidentKind.YellowCard => (Cards(Palette.Gold), Translation.GetText("incident-booked")),
            IncidentKind.RedCard => (Cards(Palette.Danger), Translation.GetText("incident-sent-off")),
            IncidentKind.YellowAndRedCard => (Cards(Palette.Gold, Palette.Danger), Translation.GetText("incident-booked-and-sent-off")),
            IncidentKind.Injury => (Icon(MaterialIconKind.HospitalBox, Palette.Danger), Translation.GetText("incident-injured")),
            IncidentKind.CameOn => (Icon(MaterialIconKind.ArrowUpBold, Palette.Accent), Translation.GetText("incident-came-on")),
            IncidentKind.Substitution => (Icon(MaterialIconKind.SwapVertical, Palette.Text), Translation.GetText("incident-substitution")),
            _ => (Icon(MaterialIconKind.ArrowDownBold, Palette.Danger), Translation.GetText("incident-went-off")),
        };

        // The transparent background lets the whole mark catch the pointer; with none, the tooltip
        // would miss the gaps around the symbol and the text.
        var mark = new StackPanel { Orientation = Orientation.Horizontal, Background = Brushes.Transparent, Children = { symbol } };
        ToolTip.SetTip(mark, name);
        if (incident.Text != "")
        {
            var colour = incident.Kind == IncidentKind.OwnGoal ? Palette.Danger : Palette.Text;
            mark.Children.Add(new TextBlock { Text = incident.Text, Classes = { "small" }, Margin = new(2, 0, 0, 0), Foreground = colour });
        }

        return mark;
    }

    Control Icon(MaterialIconKind kind, IBrush colour) =>
        new MaterialIcon { Kind = kind, Width = IconSize, Height = IconSize, Foreground = colour };

    /// <summary>Each card half covers the one before it.</summary>
    Control Cards(params IBrush[] colours)
    {
        // The minimum width gives a single card, which is narrower than an icon, the same room as
        // the other symbols.
        var hand = new Panel { MinWidth = IconSize, VerticalAlignment = VerticalAlignment.Center };
        // At an icon size of 16 a card is 10.4 wide. The second has a left margin of 11.2, which
        // widens the panel to 21.6; the first is centred in that, from 5.6 to 16, so the second
        // covers its last 4.8.
        hand.Children.AddRange(colours.Select((colour, index) => new Border
        {
            Background = colour,
            Width = 0.65 * IconSize,
            Height = 0.9 * IconSize,
            CornerRadius = new(2),
            Margin = new(0.7 * IconSize * index, 0, 0, 0),
        }));
        return hand;
    }
}
