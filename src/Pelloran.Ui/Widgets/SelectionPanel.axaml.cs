using Avalonia;
using Avalonia.Controls;
using Avalonia.Data;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace Pelloran.Ui;

/// <summary>Steps through texts, or through whole numbers when it has no <see cref="Options"/>, by button, arrow key or wheel.</summary>
public sealed partial class SelectionPanel : UserControl
{
    public static readonly StyledProperty<IReadOnlyList<string>?> OptionsProperty =
        AvaloniaProperty.Register<SelectionPanel, IReadOnlyList<string>?>(nameof(Options));

    public static readonly StyledProperty<int> IndexProperty =
        AvaloniaProperty.Register<SelectionPanel, int>(nameof(Index), defaultBindingMode: BindingMode.TwoWay);

    public static readonly StyledProperty<int> MinValueProperty =
        AvaloniaProperty.Register<SelectionPanel, int>(nameof(MinValue), 1, coerce: (panel, value) => ((SelectionPanel)panel).BelowMax(value));

    public static readonly StyledProperty<int> MaxValueProperty =
        AvaloniaProperty.Register<SelectionPanel, int>(nameof(MaxValue), 10, coerce: (panel, value) => ((SelectionPanel)panel).AboveMin(value));

    public static readonly StyledProperty<bool> AllowOverflowProperty = AvaloniaProperty.Register<SelectionPanel, bool>(nameof(AllowOverflow), true);
    public static readonly StyledProperty<bool> TurnsOffAtEndsProperty = AvaloniaProperty.Register<SelectionPanel, bool>(nameof(TurnsOffAtEnds), true);

    /// <summary>Wheel steps closer together than this are one turn of the wheel held on, as a touchpad sends them.</summary>
    const double HeldWheelGap = 0.025;

    readonly HoldRepeat keyRepeat;
    long lastWheel = long.MinValue;
    double sinceWheelStep;
    double wheelInterval;

    /// <summary>The panel that the arrow keys step, one in the whole game, as there is one window.</summary>
    static SelectionPanel? selected;

    TopLevel? window;

    public SelectionPanel()
    {
        InitializeComponent();
        keyRepeat = new(this);
        leftButton.Click += (_, _) => Step(-1);
        rightButton.Click += (_, _) => Step(+1);
        PropertyChanged += (_, _) => ShowSelection();
        ShowSelection();
    }

    public IReadOnlyList<string>? Options { get => GetValue(OptionsProperty); set => SetValue(OptionsProperty, value); }

    /// <summary>The position among the options, or the distance from <see cref="MinValue"/>.</summary>
    public int Index { get => GetValue(IndexProperty); set => SetValue(IndexProperty, value); }

    public int MinValue { get => GetValue(MinValueProperty); set => SetValue(MinValueProperty, value); }

    public int MaxValue { get => GetValue(MaxValueProperty); set => SetValue(MaxValueProperty, value); }

    /// <summary>Stepping past one end comes round to the other.</summary>
    public bool AllowOverflow { get => GetValue(AllowOverflowProperty); set => SetValue(AllowOverflowProperty, value); }

    /// <summary>
    /// Without wrapping round, a step past an end turns off the button that pushed. When false, the step stays at the end and both
    /// buttons stay on, as for a year that may go no further.
    /// </summary>
    public bool TurnsOffAtEnds { get => GetValue(TurnsOffAtEndsProperty); set => SetValue(TurnsOffAtEndsProperty, value); }

    /// <summary>The shortest gap between the steps of a held button or key, as <see cref="HoldButton.LowerLimit"/>.</summary>
    public double LowerLimit { get => keyRepeat.LowerLimit; set => keyRepeat.LowerLimit = leftButton.LowerLimit = rightButton.LowerLimit = value; }

    /// <summary>The buttons step once as a tap is let go, and evenly while held, as <see cref="HoldButton.ClicksOnRelease"/>.</summary>
    public bool StepsOnRelease
    {
        get => leftButton.ClicksOnRelease;
        set => leftButton.ClicksOnRelease = rightButton.ClicksOnRelease = value;
    }

    public string Text => Options is null ? $"{MinValue + Index}" : Options.ElementAtOrDefault(Index) ?? "";

    /// <summary>A range of numbers always holds at least two.</summary>
    int Count => Options?.Count ?? Math.Max(MaxValue - MinValue, 1) + 1;

    /// <summary>
    /// Once the panel is set up, a lowest number that is not below the highest comes to one below it, and a highest that is not above the
    /// lowest to one above it. While it is being set up either may come first.
    /// </summary>
    int BelowMax(int value) => IsInitialized && value >= MaxValue ? MaxValue - 1 : value;

    int AboveMin(int value) => IsInitialized && value <= MinValue ? MinValue + 1 : value;

    /// <summary>Set up with a lowest number that is not below the highest, the range reaches one above the lowest.</summary>
    protected override void OnInitialized()
    {
        base.OnInitialized();
        if (MinValue >= MaxValue)
            SetCurrentValue(MaxValueProperty, MinValue + 1);
    }

    /// <summary>
    /// The panel holds the selection: the arrow keys step it, wherever the keyboard focus is, until another control is pressed or takes
    /// the focus, or another panel is selected. The focus stays where it was, so a name being typed keeps its letters.
    /// </summary>
    public bool IsSelected => selected == this;

    /// <summary>Pointing at a panel selects it.</summary>
    protected override void OnPointerEntered(PointerEventArgs e)
    {
        base.OnPointerEntered(e);
        Select();
    }

    protected override void OnGotFocus(FocusChangedEventArgs e)
    {
        base.OnGotFocus(e);
        Select();
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        window = TopLevel.GetTopLevel(this);
        window?.AddHandler(KeyDownEvent, WindowKeyDown, RoutingStrategies.Tunnel);
        window?.AddHandler(KeyUpEvent, WindowKeyUp, RoutingStrategies.Tunnel);
        window?.AddHandler(GotFocusEvent, ElsewhereChosen, RoutingStrategies.Bubble, handledEventsToo: true);
        window?.AddHandler(PointerPressedEvent, ElsewhereChosen, RoutingStrategies.Tunnel, handledEventsToo: true);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        window?.RemoveHandler(KeyDownEvent, WindowKeyDown);
        window?.RemoveHandler(KeyUpEvent, WindowKeyUp);
        window?.RemoveHandler(GotFocusEvent, ElsewhereChosen);
        window?.RemoveHandler(PointerPressedEvent, ElsewhereChosen);
        window = null;
        Deselect();
    }

    void Select()
    {
        if (selected == this)
            return;

        selected?.Deselect();
        selected = this;
        PseudoClasses.Set(":selected", true);
    }

    void Deselect()
    {
        keyRepeat.Release();
        PseudoClasses.Set(":selected", false);
        if (selected == this)
            selected = null;
    }

    void WindowKeyDown(object? sender, KeyEventArgs e)
    {
        if (!IsSelected || !IsEffectivelyVisible || !IsEffectivelyEnabled || e.Key is not (Key.Left or Key.Right))
            return;

        e.Handled = true;
        if (!keyRepeat.IsHeld)
            keyRepeat.Hold(() => Step(e.Key == Key.Left ? -1 : +1));
    }

    void WindowKeyUp(object? sender, KeyEventArgs e)
    {
        if (IsSelected && e.Key is Key.Left or Key.Right)
            keyRepeat.Release();
    }

    /// <summary>A press on another control, or the focus going to one, chooses that control instead.</summary>
    void ElsewhereChosen(object? sender, RoutedEventArgs e)
    {
        if (IsSelected && e.Source is Visual focused && !this.IsVisualAncestorOf(focused) && focused != this)
            Deselect();
    }

    /// <summary>
    /// A wheel step after a rest acts at once. While the wheel keeps turning it repeats as a held key does: after the upper limit,
    /// then at gaps that shrink toward the lower one, however many steps the wheel sends between.
    /// </summary>
    protected override void OnPointerWheelChanged(PointerWheelEventArgs e)
    {
        e.Handled = true;
        var direction = Math.Sign(e.Delta.Y);
        var clock = GetValue(FrameTicker.ClockProperty);
        var now = clock.GetTimestamp();
        var gap = lastWheel == long.MinValue ? double.MaxValue : clock.GetElapsedTime(lastWheel, now).TotalSeconds;
        lastWheel = now;
        if (direction == 0)
            return;

        if (gap > HeldWheelGap)
        {
            (sinceWheelStep, wheelInterval) = (0, keyRepeat.UpperLimit);
            Step(direction);
            return;
        }

        sinceWheelStep += gap;
        if (sinceWheelStep >= wheelInterval)
        {
            sinceWheelStep = 0;
            Step(direction);
        }

        wheelInterval = double.Lerp(wheelInterval, keyRepeat.LowerLimit, Math.Min(gap, 1));
    }

    /// <summary>
    /// Without wrapping round, a step past an end stays at the end, and only then does the button that pushed turn off; any step within
    /// the range turns both on again.
    /// </summary>
    void Step(int direction)
    {
        Select();
        if (Count == 0)
        {
            leftButton.IsEnabled = rightButton.IsEnabled = AllowOverflow;
            return;
        }

        var stepped = Index + direction;
        if (stepped >= 0 && stepped < Count)
            leftButton.IsEnabled = rightButton.IsEnabled = true;
        else if (!AllowOverflow && TurnsOffAtEnds)
            (leftButton.IsEnabled, rightButton.IsEnabled) = (stepped >= Count, stepped < 0);

        SetCurrentValue(IndexProperty, AllowOverflow ? (stepped + Count) % Count : Math.Clamp(stepped, 0, Count - 1));
    }

    void ShowSelection() => selectionText.Text = Text;
}
