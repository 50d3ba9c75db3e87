/*
 * Draws the CardRatingPicture and a reference made of a text and a pill in equal windows, and
 * compares the two pictures byte by byte. A single differing pixel fails the test.
 */
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Layout;
using Avalonia.Media;

namespace Pelloran.Ui.Tests;

public class CardRatingPictureTests
{
    /// <summary>The rating and position as a card showed them before they were drawn by one control.</summary>
    static StackPanel Stacked(int rating, string position) => new()
    {
        HorizontalAlignment = HorizontalAlignment.Left,
        Children =
        {
            new TextBlock { Classes = { "title" }, Text = $"{rating}", HorizontalAlignment = HorizontalAlignment.Center },
            new Pill { Text = position },
        },
    };

    /// <summary>
    /// The cases take ratings of one and two digits with positions of two and three letters, so
    /// that the text and the pill differ in width, and try both reading directions.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(96, "DMC", FlowDirection.LeftToRight)]
    [InlineData(86, "DC", FlowDirection.LeftToRight)]
    [InlineData(7, "GK", FlowDirection.LeftToRight)]
    [InlineData(96, "DMC", FlowDirection.RightToLeft)]
    [InlineData(86, "FC", FlowDirection.RightToLeft)]
    public void The_drawn_rating_and_position_look_as_the_stack_of_a_text_and_a_pill_did(int rating, string position, FlowDirection direction)
    {
        // Aligned to the left like the reference, or the control would be stretched over the width
        // of the window.
        var drawn = Drawn(new CardRatingPicture { Rating = rating, Position = position, HorizontalAlignment = HorizontalAlignment.Left }, direction);
        Assert.Equal(Drawn(Stacked(rating, position), direction), drawn);
    }

    static byte[] Drawn(Control content, FlowDirection direction) => WindowPixels.ShowTakeAndClose(new Window
    {
        Width = 80,
        Height = 64,
        FlowDirection = direction,
        Background = Brushes.DarkSlateGray,
        Content = new Border { Padding = new(7, 3), Child = content },
    });
}
