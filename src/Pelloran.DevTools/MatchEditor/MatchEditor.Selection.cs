using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.DevTools;

/// <summary>What the pointer does over the pitch: picks players and decision markers, or shows the tooltips of what is drawn.</summary>
public enum ToolBarSelection
{
    SELECT,
    TOOLTIPS,
}

// Hovering and selecting players and decision markers on the pitch.
public sealed partial class MatchEditor
{
    /// <summary>How near a player's disc centre the pointer must be, in metres.</summary>
    const float PlayerHitbox = 1.55f;

    /// <summary>How near a decision boundary the pointer must be to show its tooltip, in metres.</summary>
    const float LineReach = 0.6f;

    cPlayer? lastHoveredPlayer;
    cPlayer? selectedPlayer;

    public PitchHoverTarget? lastHoveredEvent { get; private set; }

    public PitchHoverTarget? selectedEvent { get; private set; }

    [ObservableProperty]
    public partial ToolBarSelection currentToolBarSelection { get; set; }

    [ObservableProperty]
    public partial string? TooltipText { get; private set; }

    public bool IsSelectMode
    {
        get => currentToolBarSelection == ToolBarSelection.SELECT;
        set
        {
            if (value)
                currentToolBarSelection = ToolBarSelection.SELECT;
        }
    }

    public bool IsTooltipMode
    {
        get => currentToolBarSelection == ToolBarSelection.TOOLTIPS;
        set
        {
            if (value)
                currentToolBarSelection = ToolBarSelection.TOOLTIPS;
        }
    }

    partial void OncurrentToolBarSelectionChanged(ToolBarSelection value)
    {
        TooltipText = null;
        OnPropertyChanged(nameof(IsSelectMode));
        OnPropertyChanged(nameof(IsTooltipMode));
    }

    /// <summary>The point of the pitch under the pointer, while it is over the pitch.</summary>
    public Func<v3d?>? PointerOnPitch { get; set; }

    /// <summary>What lies under a pointer that stands still changes as the players run and the camera moves, so it is read each frame.</summary>
    void PickUnderPointer()
    {
        if (PointerOnPitch?.Invoke() is { } at)
            PointAt(at, clicked: false);
    }

    /// <summary>The pointer is over the pitch at a point; <paramref name="clicked"/> when the left button went down there.</summary>
    public void PointAt(v3d pitchPoint, bool clicked)
    {
        if (currentToolBarSelection == ToolBarSelection.TOOLTIPS)
        {
            TooltipText = Pitch.Debug.HoverTargets.Select(target => target.TooltipAt(pitchPoint, LineReach)).FirstOrDefault(text => text is not null);
            return;
        }

        switch (Hit(pitchPoint))
        {
            case cPlayer player:
                if (lastHoveredPlayer is { } hovered)
                    UnHoverPlayer(hovered);
                HoverPlayer(player);
                if (clicked)
                {
                    DeselectAll();
                    SelectPlayer(player);
                }

                break;
            case PitchHoverTarget target:
                if (lastHoveredEvent is { } hoveredEvent && hoveredEvent != target)
                    UnHoverEvent(hoveredEvent);
                HoverEvent(target);
                if (clicked)
                {
                    if (selectedEvent is { } marker)
                        DeselectEvent(marker);
                    SelectEvent(target);
                }

                break;
            default:
                if (lastHoveredPlayer is { } player1)
                    UnHoverPlayer(player1);
                if (lastHoveredEvent is { } event1)
                    UnHoverEvent(event1);
                if (clicked)
                    DeselectAll();

                break;
        }
    }

    /// <summary>Lets go of the selected marker and then of the selected player, whose markers go with him.</summary>
    public void DeselectAll()
    {
        if (selectedEvent is { } marker)
            DeselectEvent(marker);
        if (selectedPlayer is { } player)
            DeselectPlayer(player);
    }

    /// <summary>The pointer has left the pitch.</summary>
    public void PointerLeft()
    {
        TooltipText = null;
        if (lastHoveredPlayer is { } player)
            UnHoverPlayer(player);
        if (lastHoveredEvent is { } marker)
            UnHoverEvent(marker);
    }

    /// <summary>The nearest player or visible decision marker whose disc is under the point.</summary>
    object? Hit(v3d point)
    {
        var players = Pitch.Players
            .Select(entry => (Item: (object)entry.Marker.associatedPlayer, Distance: v3d.distXY(entry.Figure.Centre, point), Reach: PlayerHitbox));
        var markers = decisionObjects.Where(marker => !marker.IsInvisible)
            .Select(marker => (Item: (object)marker, Distance: v3d.distXY(marker.Position, point), Reach: PitchHoverTarget.HitboxRadius));
        object? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var (item, distance, reach) in players.Concat(markers))
        {
            if (distance <= reach && distance < nearestDistance)
                (nearest, nearestDistance) = (item, distance);
        }

        return nearest;
    }

    public void SelectPlayer(cPlayer player)
    {
        viewer.Markers[player].IsSelected = true;
        DrawOnPitchData(player, true);
        selectedPlayer = player;
        playerDataDrawer.Enable();
        teamTacticsDrawer.Enable();
        DrawAttributes(player);
        DrawAnimationData(player);
        DrawFormationData(player);
        DrawTacticsData(player);
        DrawTeamTacticsData(player.team);
        OnPropertyChanged(nameof(SelectedPlayer));
    }

    public void DeselectPlayer(cPlayer player)
    {
        viewer.Markers[player].IsSelected = false;
        HideOnPitchData(player, true);
        selectedPlayer = null;
        playerDataDrawer.Disable();
        teamTacticsDrawer.Disable();
        OnPropertyChanged(nameof(SelectedPlayer));
    }

    public void HoverPlayer(cPlayer player)
    {
        viewer.Markers[player].IsHovered = true;
        lastHoveredPlayer = player;
    }

    public void UnHoverPlayer(cPlayer player)
    {
        viewer.Markers[player].IsHovered = false;
        lastHoveredPlayer = null;
    }

    /// <summary>Shows the marker's decision in the panel and, unless Left Shift is held, winds the replay to the moment it was taken.</summary>
    public void SelectEvent(PitchHoverTarget pitchEvent, bool leftShift = false)
    {
        pitchEvent.SetSelected(true);
        selectedEvent = pitchEvent;
        decisionDrawer.Enable();
        if (pitchEvent.decisionData is { } decision)
        {
            DrawDecisionData(decision);
            SetDecisionSelected(0);
            if (!(leftShift || ShiftHeld))
                ForceScrubTime(decision.decisionTime);
        }
    }

    public void DeselectEvent(PitchHoverTarget pitchEvent)
    {
        pitchEvent.SetSelected(false);
        HideDecisionVisualisations();
        selectedEvent = null;
        decisionDrawer.Disable();
    }

    public void HoverEvent(PitchHoverTarget pitchEvent)
    {
        pitchEvent.SetHovered(true);
        lastHoveredEvent = pitchEvent;
    }

    public void UnHoverEvent(PitchHoverTarget pitchEvent)
    {
        pitchEvent.SetHovered(false);
        lastHoveredEvent = null;
    }

    /// <summary>The view keeps this up to date with the keyboard.</summary>
    public bool ShiftHeld { get; set; }
}
