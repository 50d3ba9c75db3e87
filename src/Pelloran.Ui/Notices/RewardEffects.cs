using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.VisualTree;
using Material.Icons;

namespace Pelloran.Ui;

/// <summary>What a reward flies to. A control says that it is one with <see cref="RewardEffectsView.TargetProperty"/>.</summary>
public enum ParticleTarget
{
    CASH,
    COINS,

    /// <summary>Club points.</summary>
    TOKEN,
    MANAGER,

    // The tabs of the shop's boosts page.
    BOOSTFITNESS,
    BOOSTMORALE,
    BOOSTINJURY,
    BOOSTSUSPENSION,

    /// <summary>The bottom bar's boosts.</summary>
    BOOSTMAINSCREEN,
}

/// <summary>
/// Shows a reward arriving: it bursts from what granted it and flies to its total. The source is the control that granted it, or what
/// that control shows (a dialog, an item of a list); the burst starts in the middle of the window when neither is on show.
/// </summary>
public sealed class RewardEffects : ViewModel
{
    internal event Action<Reward>? Granted;

    public void DrawCashFlying(object? source) => Draw(MaterialIconKind.Cash, Palette.Accent, ParticleTarget.CASH, source);

    public void DrawCreditsFlying(object? source) => Draw(MaterialIconKind.CircleMultiple, Palette.Gold, ParticleTarget.COINS, source);

    public void DrawTokensFlying(object? source) => Draw(MaterialIconKind.HexagonSlice6, Palette.Accent, ParticleTarget.TOKEN, source);

    public void DrawManagerFlying(object? source) => Draw(MaterialIconKind.Star, Palette.Gold, ParticleTarget.MANAGER, source);

    public void DrawFitnessBoostFlying(object? source, bool isShop) => DrawBoost("fitness", ParticleTarget.BOOSTFITNESS, source, isShop);

    public void DrawMoraleBoostFlying(object? source, bool isShop) => DrawBoost("morale", ParticleTarget.BOOSTMORALE, source, isShop);

    public void DrawInjuryBoostFlying(object? source, bool isShop) => DrawBoost("heal", ParticleTarget.BOOSTINJURY, source, isShop);

    public void DrawSuspensionBoostFlying(object? source, bool isShop) => DrawBoost("suspension", ParticleTarget.BOOSTSUSPENSION, source, isShop);

    void DrawBoost(string boost, ParticleTarget shopTab, object? source, bool isShop)
    {
        if (Sprites.GetBoostSprite(boost) is { } icon)
            Draw(icon, Palette.Accent, isShop ? shopTab : ParticleTarget.BOOSTMAINSCREEN, source);
    }

    void Draw(MaterialIconKind icon, IBrush fill, ParticleTarget target, object? source) =>
        Granted?.Invoke(new(icon, fill, target, source as Visual) { SourceItem = source is Visual ? null : source });

    /// <summary>
    /// A boost that has worked bursts on the control that shows <paramref name="item"/> and falls back into it, its pieces shaded from
    /// the first colour through the second to the first again.
    /// </summary>
    public void DrawBoostWorked(string boost, object item, Color outer, Color middle)
    {
        if (Sprites.GetBoostSprite(boost) is { } icon)
            DrawBurst(icon, item, outer, middle);
    }

    /// <summary>A rating that a boost has lifted sparkles on the control that shows <paramref name="item"/>, in gold.</summary>
    public void DrawRatingLifted(object item) => DrawBurst(MaterialIconKind.Star, item, Palette.Gold.Color, Colors.White);

    /// <summary>Sparkles burst from a control and fall back into it, in gold.</summary>
    public void PlaySparklesBurst(Visual source) =>
        Granted?.Invoke(new(MaterialIconKind.Star, Shades(Palette.Gold.Color, Colors.White), Target: null, source));

    void DrawBurst(MaterialIconKind icon, object item, Color outer, Color middle) =>
        Granted?.Invoke(new(icon, Shades(outer, middle), Target: null, Source: null) { SourceItem = item });

    static LinearGradientBrush Shades(Color outer, Color middle) => new()
    {
        StartPoint = new RelativePoint(0, 0, RelativeUnit.Relative),
        EndPoint = new RelativePoint(1, 1, RelativeUnit.Relative),
        GradientStops = [new(outer, 0), new(middle, 0.5), new(outer, 1)],
    };

    /// <param name="Target">What it flies to; with none it falls back where it burst.</param>
    internal sealed record Reward(MaterialIconKind Icon, IBrush Fill, ParticleTarget? Target, Visual? Source)
    {
        /// <summary>When there is no <see cref="Source"/>: what the control it bursts from shows.</summary>
        public object? SourceItem { get; init; }
    }
}

public sealed class RewardEffectsView : Control
{
    public static readonly AttachedProperty<ParticleTarget?> TargetProperty =
        AvaloniaProperty.RegisterAttached<RewardEffectsView, Control, ParticleTarget?>("Target");

    const double IconSize = 24;

    readonly List<(ParticleController Particles, Geometry Shape, IBrush Fill)> bursts = [];

    /// <summary>Where every particle is at this moment.</summary>
    public IEnumerable<Point> Particles => bursts.SelectMany(burst => burst.Particles.Positions);

    public static ParticleTarget? GetTarget(Control icon) => icon.GetValue(TargetProperty);

    public static void SetTarget(Control icon, ParticleTarget? target) => icon.SetValue(TargetProperty, target);

    public override void Render(DrawingContext context)
    {
        foreach (var (particles, shape, fill) in bursts)
        {
            foreach (var at in particles.Positions)
            {
                using var placed = context.PushTransform(Matrix.CreateTranslation(at.X - IconSize / 2, at.Y - IconSize / 2));
                context.DrawGeometry(fill, null, shape);
            }
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != DataContextProperty)
            return;

        (change.OldValue as RewardEffects)?.Granted -= Start;
        (change.NewValue as RewardEffects)?.Granted += Start;
    }

    /// <summary>
    /// This one draws only the bursts that play on a part of the screen and fall back into it, below the dialogs, which cover them as
    /// they cover the rest of the screen. The other draws, over everything, what flies to a total and what bursts in a dialog.
    /// </summary>
    public bool IsUnderDialogs { get; set; }

    void Start(RewardEffects.Reward reward)
    {
        var source = reward.Source ?? Showing(reward.SourceItem);
        var isOnScreen = reward.Target is null && source is not null && !source.GetVisualAncestors().OfType<ModalControllerView>().Any();
        if (isOnScreen == IsUnderDialogs)
            FrameLoop.Start(Fly(reward, source, UI.Instance.Loop));
    }

    async Task Fly(RewardEffects.Reward reward, Visual? source, FrameLoop loop)
    {
        var origin = CentreOf(source) ?? new Rect(Bounds.Size).Center;
        var burst = (Particles: new ParticleController(origin), Geometry.Parse(MaterialIconDataProvider.GetData(reward.Icon)), reward.Fill);
        bursts.Add(burst);

        // A dialog that holds the icon has to be laid out first. With no icon on show, the burst falls back into itself.
        await loop.NextFrame();
        var icon = reward.Target is not { } target ? null
            : FindIcon(target) ?? (target >= ParticleTarget.BOOSTFITNESS ? FindIcon(ParticleTarget.BOOSTMAINSCREEN) : null);
        var (lastFrame, destination) = (loop.Now, origin);
        await loop.Until(() =>
        {
            destination = CentreOf(icon) ?? destination;
            burst.Particles.Step(loop.Now - lastFrame, destination);
            lastFrame = loop.Now;
            InvalidateVisual();
            return burst.Particles.IsOver;
        });
        bursts.Remove(burst);
    }

    Point? CentreOf(Visual? part) => part?.TranslatePoint(new Rect(part.Bounds.Size).Center, this);

    /// <summary>The outermost control on show that stands for the item.</summary>
    Control? Showing(object? item) => item is null ? null : TopLevel.GetTopLevel(this)?.GetVisualDescendants().OfType<Control>()
        .FirstOrDefault(control => ReferenceEquals(control.DataContext, item) && control.IsEffectivelyVisible);

    /// <summary>The topmost of them, when several are on show.</summary>
    Control? FindIcon(ParticleTarget target) => TopLevel.GetTopLevel(this)?.GetVisualDescendants().OfType<Control>()
        .LastOrDefault(control => GetTarget(control) == target && control.IsEffectivelyVisible);
}
