/*
 * Turns a string with colour and bold tags into styled runs of a selectable text block. Each
 * change of the bound string makes Fill rebuild the runs from nothing: it walks the tags in order,
 * adds the text before each one in the style in force, then lets the tag change that style. The
 * style is a stack of brushes and a count of open bold tags, both local to one pass, so an
 * unclosed tag cannot affect the next string.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using System.Text.RegularExpressions;

namespace Pelloran.DevTools;

/// <summary>
/// Shows a check's report, whose results are marked with colour and bold tags ("&lt;color=red&gt;FAIL&lt;/color&gt;"), as
/// coloured text. A tag that it does not know is shown as it stands.
/// </summary>
public sealed partial class TaggedText : SelectableTextBlock
{
    public static readonly StyledProperty<string?> TaggedProperty = AvaloniaProperty.Register<TaggedText, string?>(nameof(Tagged));

    static readonly Dictionary<string, IBrush> Colours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["lime"] = Palette.Accent,
        ["green"] = Palette.Go,
        ["red"] = Palette.Danger,
        ["blue"] = Palette.Series[0],
        ["black"] = Palette.Muted,
    };

    static TaggedText() => TaggedProperty.Changed.AddClassHandler<TaggedText>((text, _) => text.Fill());

    public string? Tagged
    {
        get => GetValue(TaggedProperty);
        set => SetValue(TaggedProperty, value);
    }

    /// <summary>
    /// Without this the control would look for a theme under its own type and miss that of the base
    /// text block.
    /// </summary>
    protected override Type StyleKeyOverride => typeof(SelectableTextBlock);

    [GeneratedRegex("<color=\"?(?<colour>[a-z]+)\"?>|</color>|<b>|</b>")]
    private static partial Regex Markup();

    void Fill()
    {
        Inlines ??= [];
        Inlines.Clear();
        var text = Tagged ?? "";
        var (colours, bold, at) = (new Stack<IBrush>(), 0, 0);
        foreach (Match tag in Markup().Matches(text))
        {
            // The start index stays where it is, so the unknown tag becomes part of the next piece
            // and is shown.
            if (tag.Groups["colour"].Success && !Colours.ContainsKey(tag.Groups["colour"].Value))
                continue;

            // This must come before the switch, as the piece belongs to the old style: in
            // "a<b>c</b>", "a" is added as normal, then "c" as bold.
            Add(text[at..tag.Index]);
            at = tag.Index + tag.Length;
            switch (tag.Value)
            {
                case "</color>":
                    colours.TryPop(out _);
                    break;
                case "<b>":
                    bold++;
                    break;
                case "</b>":
                    // A stray closing tag must not take the count below zero, or the next opening
                    // tag would have no effect.
                    bold = Math.Max(0, bold - 1);
                    break;
                default:
                    colours.Push(Colours[tag.Groups["colour"].Value]);
                    break;
            }
        }

        Add(text[at..]);

        void Add(string piece)
        {
            if (piece.Length == 0)
                return;

            var run = new Run(piece) { FontWeight = bold > 0 ? FontWeight.Bold : FontWeight.Normal };
            if (colours.TryPeek(out var colour))
                run.Foreground = colour;
            Inlines.Add(run);
        }
    }
}
