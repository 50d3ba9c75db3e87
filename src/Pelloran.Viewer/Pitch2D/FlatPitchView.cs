using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Media;
using static Pelloran.Engine.cSoccerEngine;

namespace Pelloran.Viewer;

/// <summary>The ground with the play on top. A pitch is the same way round in every language.</summary>
public sealed class FlatPitchView : Panel
{
    /// <summary>None fits the whole pitch into the view.</summary>
    public static readonly StyledProperty<PitchCamera?> CameraProperty = AvaloniaProperty.Register<FlatPitchView, PitchCamera?>(nameof(Camera));

    public FlatPitchView()
    {
        FlowDirection = FlowDirection.LeftToRight;
        ClipToBounds = true;
        Children.AddRange([new GroundLayer(), new PlayLayer { ClipToBounds = true }]);
    }

    public PitchCamera? Camera
    {
        get => GetValue(CameraProperty);
        set => SetValue(CameraProperty, value);
    }

    public TopView View => new(Bounds.Size, Camera, (DataContext as FlatPitch)?.Frame ?? default);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == CameraProperty)
        {
            foreach (var layer in Children)
                layer.InvalidateVisual();
        }
    }

    protected override bool BypassFlowDirectionPolicies => true;

    /// <summary>The left Shift key is down. Key modifiers alone cannot tell it from the right one.</summary>
    bool leftShiftHeld;

    TopLevel? keySource;

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        keySource = TopLevel.GetTopLevel(this);
        keySource?.AddHandler(KeyDownEvent, FollowLeftShift, RoutingStrategies.Tunnel, handledEventsToo: true);
        keySource?.AddHandler(KeyUpEvent, FollowLeftShift, RoutingStrategies.Tunnel, handledEventsToo: true);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        keySource?.RemoveHandler(KeyDownEvent, FollowLeftShift);
        keySource?.RemoveHandler(KeyUpEvent, FollowLeftShift);
        (keySource, leftShiftHeld) = (null, false);
    }

    void FollowLeftShift(object? sender, KeyEventArgs e)
    {
        if (e.Key == Key.LeftShift)
            leftShiftHeld = e.RoutedEvent == KeyDownEvent;
    }

    /// <summary>In a development build a click on the pitch with the left Shift key held, out to its walls, tags the player nearest to it.</summary>
    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        base.OnPointerPressed(e);
        var press = e.GetCurrentPoint(this);
        if (DataContext is not FlatPitch { DebugMatch: not null } pitch || !press.Properties.IsLeftButtonPressed
            || !leftShiftHeld || !e.KeyModifiers.HasFlag(KeyModifiers.Shift))
            return;

        var point = new TopView(Bounds.Size, Frame: pitch.Frame).ToPitch(press.Position);
        if (Math.Abs(point.vx) > pitchHalfLength + meConst.SIDE_WALL_X || Math.Abs(point.vy) > pitchHalfWidth + meConst.SIDE_WALL_Y)
            return;

        pitch.Tag(point);
        e.Handled = true;
    }
}

/// <summary>All of the flat pitch that moves: shadows, then people, then the ball, then names.</summary>
sealed class PlayLayer : Control
{
    /// <summary>How far a shadow falls from its owner, for each metre of his height.</summary>
    static readonly v3d ShadowFall = new(0.3f, 0.5f, 0);

    /// <summary>How much larger the ball looks for each metre that it rises.</summary>
    const double GrowthWithHeight = 0.085;

    FlatPitch? pitch;
    Tokens? tokens;

    public override void Render(DrawingContext context)
    {
        var view = (Parent as FlatPitchView)?.View ?? new TopView(Bounds.Size);
        if (pitch is null || view.Scale < 1)
            return;

        var density = TopLevel.GetTopLevel(this)?.RenderScaling ?? 1;
        if (tokens?.Fits(view.Scale, density) != true)
        {
            tokens?.Dispose();
            tokens = new(view.Scale, density);
        }

        foreach (var (figure, marker) in pitch.Players)
            EditorAids.Draw(context, view, figure, marker);
        DebugDrawing.DrawUnder(context, view, pitch.Debug);

        DrawPeople(context, view, pitch, tokens);
        DrawBall(context, view, pitch, tokens);
        DebugDrawing.DrawOver(context, view, pitch.Debug);
        DrawLabels(context, view, pitch, tokens);
        foreach (var line in pitch.DebugLines)
            context.DrawLine(new Pen(line.Colour.ToBrush(), line.Width), view.ToScreen(line.From), view.ToScreen(line.To));
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        pitch = DataContext as FlatPitch;
        pitch?.Moved += InvalidateVisual;
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        pitch?.Moved -= InvalidateVisual;
        tokens?.Dispose();
        (pitch, tokens) = (null, null);
    }

    /// <summary>Where players crowd together, the nearer a man stands to the ball the higher his disc lies, so that his number reads.</summary>
    static void DrawPeople(DrawingContext context, TopView view, FlatPitch pitch, Tokens tokens)
    {
        var players = pitch.Players.Select(player => player.Figure).OrderByDescending(figure => v3d.distSquaredXY(figure.Centre, pitch.Ball));
        List<Figure> people = [.. pitch.Officials, .. players];
        foreach (var figure in people)
            tokens.Draw(context, tokens.Shadow(), view.ToScreen(figure.Centre + view.Fixed(ShadowFall)), figure.Look.Size);

        foreach (var linesman in pitch.LinesmenFlagging)
            tokens.Draw(context, tokens.Flag(), view.ToScreen(linesman.Centre), turn: view.Turn(linesman.Facing));

        foreach (var figure in people)
        {
            tokens.Draw(context, tokens.Pointer(figure.Look), view.ToScreen(figure.Centre), turn: view.Turn(figure.Facing));
            tokens.Draw(context, tokens.Disc(figure.Look), view.ToScreen(figure.Centre));
        }
    }

    /// <summary>The ball stays over its place on the pitch. Its height shows in its size, and in how far off its shadow lies.</summary>
    static void DrawBall(DrawingContext context, TopView view, FlatPitch pitch, Tokens tokens)
    {
        var height = MathF.Max(0, pitch.Ball.vz);
        var zoom = 1 + GrowthWithHeight * height;
        tokens.Draw(context, tokens.Shadow(), view.ToScreen(pitch.Ball + view.Fixed(ShadowFall) * (0.4f + height)), 0.7 / Math.Sqrt(zoom));
        DrawTrail(context, [.. pitch.Trail.Select(view.ToScreen)], 0.5 * view.Scale * zoom);
        tokens.Draw(context, tokens.Ball(), view.ToScreen(pitch.Ball), zoom, pitch.BallRoll);
    }

    /// <summary>A streak that tapers away behind the ball.</summary>
    static void DrawTrail(DrawingContext context, Point[] path, double halfWidth)
    {
        if (path is not [var tail, .., var head] || Point.Distance(tail, head) < 4 * halfWidth)
            return;

        var across = new Vector(tail.Y - head.Y, head.X - tail.X).Normalize() * halfWidth;
        var (left, right) = (Edge(across), Edge(-across));
        var fading = new LinearGradientBrush
        {
            StartPoint = new(tail, RelativeUnit.Absolute),
            EndPoint = new(head, RelativeUnit.Absolute),
            GradientStops = [new(Tokens.Light(0).Color, 0), new(Tokens.Light(0.45).Color, 1)],
        };
        context.DrawGeometry(fading, null, new PolylineGeometry([.. left, .. right.Reverse()], isFilled: true));

        IEnumerable<Point> Edge(Vector side) => path.Select((point, index) => point + side * index / (path.Length - 1));
    }

    static void DrawLabels(DrawingContext context, TopView view, FlatPitch pitch, Tokens tokens)
    {
        if (pitch.CardHeldUp is { } card)
            tokens.Draw(context, tokens.Card(card), view.ToScreen(pitch.Referee.Centre + view.Fixed(new v3d(1.2f, -1.9f, 0))), turn: 0.2);

        // The two who are named are as a rule side by side: home names go above, and away names below. Where more are named, as at a
        // substitution, a name that would cover another moves on the same way until it is clear.
        var named = pitch.Players.Where(player => player.Figure.NameOpacity > 0)
            .Select(player =>
            {
                var side = player.Marker.associatedPlayer.team.homeAway == meConst.KEY_home ? -1 : 1;
                var clearance = player.Figure.Look.Size * view.Scale + Math.Max(TypeScale.Label, 1.45 * view.Scale) * 1.15;
                var tag = tokens.NameTag(player.Marker.Name);
                return (player.Figure.NameOpacity, Tag: tag, Label: (view.ToScreen(player.Figure.Centre) + new Vector(0, side * clearance), tokens.SizeOf(tag), side));
            })
            .ToList();
        var centres = NameLayout.Place([.. named.Select(name => name.Label)], new Rect(view.Size));
        foreach (var ((opacity, tag, _), centre) in named.Zip(centres))
        {
            using var fading = context.PushOpacity(opacity);
            tokens.Draw(context, tag, centre);
        }
    }
}
