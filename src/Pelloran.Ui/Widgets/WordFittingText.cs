using Avalonia;
using Avalonia.Controls;
using Avalonia.Data;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Ui;

/// <summary>
/// Text that wraps between words and never inside one: where its longest word is wider than the room it has, the whole text is set a
/// little smaller. Long club names in large type need it.
/// </summary>
public sealed class WordFittingText : TextBlock
{
    IDisposable? shrunk;

    protected override Type StyleKeyOverride => typeof(TextBlock);

    protected override Size MeasureOverride(Size availableSize)
    {
        var styled = GetBaseValue(FontSizeProperty).GetValueOrDefault(FontSize);
        var fitting = double.IsFinite(availableSize.Width) ? FittingSize(styled, availableSize.Width) : styled;
        if (fitting != FontSize)
        {
            var previous = shrunk;
            shrunk = fitting < styled ? SetValue(FontSizeProperty, fitting, BindingPriority.Animation) : null;
            previous?.Dispose();
        }

        return base.MeasureOverride(availableSize);
    }

    double FittingSize(double styled, double width)
    {
        if (string.IsNullOrWhiteSpace(Text))
            return styled;

        var typeface = new Typeface(FontFamily, FontStyle, FontWeight);
        var widest = Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Max(word =>
            {
                using var layout = new TextLayout(word, typeface, styled, null);
                return layout.WidthIncludingTrailingWhitespace;
            });
        return widest <= width ? styled : Math.Floor(styled * width / widest);
    }
}
