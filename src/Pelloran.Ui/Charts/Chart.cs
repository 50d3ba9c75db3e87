using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Shapes;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Platform;
using SkiaSharp;
using Plot = ScottPlot.Plot;

namespace Pelloran.Ui;

/// <summary>A named run of values. A pie or a bar chart shows the first value of each.</summary>
public sealed record Series(string Name, params IReadOnlyList<double> Values);

/// <summary>What all charts share: the theme, a colour for each series by its position, and the legend.</summary>
public abstract partial class Chart : UserControl
{
    public static readonly StyledProperty<IReadOnlyList<Series>?> SeriesProperty =
        AvaloniaProperty.Register<Chart, IReadOnlyList<Series>?>(nameof(Series));

    /// <summary>Drawn the same way round in every language: a mirrored drawing would mirror its letters too.</summary>
    readonly PlotCanvas canvas;
    readonly LegendPanel legend = new() { HorizontalAlignment = HorizontalAlignment.Center };
    readonly HashSet<int> hidden = [];

    static Chart() => ScottPlot.Fonts.FontResolvers.Insert(0, new ThemeFont());

    protected Chart()
    {
        canvas = new(PreparePlot) { IsHitTestVisible = false, Focusable = false, FlowDirection = FlowDirection.LeftToRight };
        DockPanel.SetDock(legend, Dock.Bottom);
        Content = new DockPanel { Children = { legend, canvas } };
    }

    public IReadOnlyList<Series>? Series { get => GetValue(SeriesProperty); set => SetValue(SeriesProperty, value); }

    public bool ShowsLegend { get; set; }

    /// <summary>A click on a legend entry hides its series until the chart gets new data.</summary>
    protected virtual bool LegendHidesSeries => false;

    protected static ScottPlot.Color Ink(ISolidColorBrush brush) => ScottPlot.Color.FromARGB(brush.Color.ToUInt32());

    protected static ScottPlot.Color ColourOf(int series) => Ink(BrushOf(series));

    protected bool IsHidden(int series) => hidden.Contains(series);

    /// <summary>The typeface of this drawing's texts: the window's own, or one of the system's where it lacks their letters.</summary>
    protected string FontName { get; private set; } = ThemeFont.Name;

    /// <summary>A chart whose plot is laid out to the room it has is built again at each new size.</summary>
    protected virtual bool FitsItsRoom => false;

    /// <summary>Draws the series onto the plot on the window's thread, for a chart that does not <see cref="Prepare"/> its plot.</summary>
    protected virtual void Draw(Plot plot, IReadOnlyList<Series> series)
    {
    }

    /// <summary>
    /// Reads what the plot is to show, and gives back how to draw it, which may run on another thread: it reads nothing of the window,
    /// only what this has read for it. Null, as here, draws with <see cref="Draw"/> on the window's thread instead.
    /// </summary>
    protected virtual Action<Plot>? Prepare(IReadOnlyList<Series> series) => null;

    /// <summary>A text as the chart package should be given it. In a right-to-left language the package shapes a text with
    /// right-to-left letters as one right-to-left run, which would turn round the figures and Latin words within it too: those
    /// are turned round beforehand, so that they still read from left to right.</summary>
    protected static string Drawn(string text) =>
        Translation.usingRTL && RightToLeftLetter().IsMatch(text) ? LeftToRightRun().Replace(text, run => Reversed(run.Value)) : text;

    static string Reversed(string run)
    {
        var reversed = new StringBuilder(run.Length);
        foreach (var rune in run.EnumerateRunes())
            reversed.Insert(0, rune.ToString());
        return reversed.ToString();
    }

    [GeneratedRegex(@"[\u0590-\u08FF\uFB1D-\uFDFF\uFE70-\uFEFF]")]
    private static partial Regex RightToLeftLetter();

    /// <summary>Words and figures without a right-to-left letter, with the spaces between them.</summary>
    [GeneratedRegex(@"[^\s\u0590-\u08FF\uFB1D-\uFDFF\uFE70-\uFEFF]+(?:\s+[^\s\u0590-\u08FF\uFB1D-\uFDFF\uFE70-\uFEFF]+)*")]
    private static partial Regex LeftToRightRun();

    /// <summary>The texts that the chart writes beside its series' names.</summary>
    protected virtual IEnumerable<string> Labels() => [];

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Redraw();
    }

    protected override void OnSizeChanged(SizeChangedEventArgs e)
    {
        base.OnSizeChanged(e);
        if (FitsItsRoom)
            canvas.Rebuild();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (!change.Property.OwnerType.IsAssignableTo(typeof(Chart)) || VisualRoot is null)
            return;

        hidden.Clear();
        Redraw();
    }

    static ISolidColorBrush BrushOf(int series) => Palette.Series[series % Palette.Series.Count];

    /// <summary>Shows the series and their legend anew; the plot itself is built when it is next drawn.</summary>
    void Redraw()
    {
        var series = Series ?? [];
        legend.Children.Clear();
        if (ShowsLegend)
            legend.Children.AddRange(series.Select(LegendEntry));

        FontName = ThemeFont.For([.. series.Select(entry => entry.Name), .. Labels()]);
        canvas.IsVisible = series.Count > 0;
        canvas.Rebuild();
    }

    PlotRecipe PreparePlot()
    {
        // Joined letters and right-to-left order need the shaping engine, which the chart package leaves off unless asked.
        ScottPlot.LabelStyle.RTLSupport = Translation.usingRTL;
        var (series, font) = (Series is { Count: > 0 } shown ? shown : null, FontName);
        if (series is null)
            return new(() => BuildPlot(null, font), AnyThread: true);

        return Prepare(series) is { } draw
            ? new(() => BuildPlot(draw, font), AnyThread: true)
            : new(() => BuildPlot(plot => Draw(plot, series), font), AnyThread: false);
    }

    static Plot BuildPlot(Action<Plot>? draw, string font)
    {
        var plot = new Plot();

        // The plot is drawn straight onto the window, over the card behind it, which clearing would wipe out.
        plot.RenderManager.ClearCanvasBeforeEachRender = false;
        plot.FigureBackground.Color = ScottPlot.Colors.Transparent;
        plot.Axes.Color(Ink(Palette.Muted));
        plot.Axes.FrameWidth(0);
        plot.Grid.MajorLineColor = Ink(Palette.Line);
        plot.Grid.XAxisStyle.IsVisible = false;
        draw?.Invoke(plot);

        foreach (var axis in plot.Axes.GetAxes())
            (axis.MajorTickStyle.Length, axis.MinorTickStyle.Length, axis.TickLabelStyle.FontSize) = (0, 0, (float)TypeScale.Label);

        plot.Font.Set(font);
        return plot;
    }

    Button LegendEntry(Series series, int index)
    {
        var entry = new Button
        {
            Classes = { "quiet", "small" },
            IsEnabled = !IsHidden(index),
            IsHitTestVisible = LegendHidesSeries,
            Focusable = LegendHidesSeries,
            FontWeight = FontWeight.Normal,
            Content = new StackPanel
            {
                Orientation = Orientation.Horizontal,
                Spacing = 8,
                Children = { new Ellipse { Width = 10, Height = 10, Fill = BrushOf(index) }, new TextBlock { Text = series.Name } },
            },
        };
        entry.Click += (_, _) =>
        {
            hidden.Add(index);
            Redraw();
        };
        return entry;
    }

    /// <summary>Hands the chart package the typeface that the rest of the window uses.</summary>
    protected sealed class ThemeFont : ScottPlot.IFontResolver
    {
        public const string Name = "Inter";

        static readonly Lazy<SKTypeface> Typeface = new(() => SKTypeface.FromStream(AssetLoader.Open(new("avares://Avalonia.Fonts.Inter/Assets/Inter-Regular.ttf"))));

        /// <summary>The window's typeface when it has every letter of the texts, else the one the window falls back on for the
        /// first letter it lacks.</summary>
        public static string For(IEnumerable<string> texts)
        {
            var text = string.Concat(texts);
            if (!TryFindLacking(text, out var lacking))
                return Name;

            return FontManager.Current.TryMatchCharacter(
                lacking.Value, FontStyle.Normal, FontWeight.Normal, FontStretch.Normal, null, CultureInfo.CurrentUICulture, out var fallback)
                ? fallback.FontFamily.Name
                : ScottPlot.Fonts.Detect(text);
        }

        static bool TryFindLacking(string text, out Rune lacking)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (IsDrawn(rune) && !Typeface.Value.ContainsGlyph(rune.Value))
                {
                    lacking = rune;
                    return true;
                }
            }

            lacking = default;
            return false;
        }

        /// <summary>Spaces and the marks that only steer the direction of a text have no glyph of their own.</summary>
        static bool IsDrawn(Rune rune) => !Rune.IsWhiteSpace(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format;

        public SKTypeface? CreateTypeface(string fontName, bool bold, bool italic) => CreateTypeface(fontName);

        public SKTypeface? CreateTypeface(string fontName, ScottPlot.FontWeight weight, ScottPlot.FontSlant slant, ScottPlot.FontSpacing width) =>
            CreateTypeface(fontName);

        static SKTypeface? CreateTypeface(string fontName) => fontName == Name ? Typeface.Value : null;
    }
}
