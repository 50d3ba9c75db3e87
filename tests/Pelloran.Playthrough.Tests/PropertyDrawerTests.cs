/*
 * Checks when a PropertyDrawer is open, dimmed or showing its arrows, by building drawers directly
 * without an app or window. Disabling closes a drawer and notes whether it was open, and enabling
 * goes by that note, so the order of the calls decides the outcome.
 */
using Pelloran.DevTools;

namespace Pelloran.Playthrough.Tests;

public class PropertyDrawerTests
{
    /// <summary>
    /// In the third case the first disable notes "open" and closes the drawer, and the second finds
    /// it closed and notes that, so enabling leaves it shut. In the last case nothing was noted
    /// before enabling, so even a drawer that began open ends up closed.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "disable", "enable" }, true)]
    [InlineData(false, new[] { "disable", "enable" }, false)]
    [InlineData(true, new[] { "disable", "disable", "enable" }, false)]
    [InlineData(true, new[] { "enable" }, false)]
    public void Enabling_a_drawer_reopens_it_only_if_it_was_open_when_last_disabled(bool expanded, string[] steps, bool open)
    {
        var drawer = new PropertyDrawer("Panel", expanded);
        Assert.Equal(expanded, drawer.ShowsContents);
        foreach (var step in steps)
        {
            if (step == "enable")
                drawer.Enable();
            else
                drawer.Disable();
        }

        Assert.Equal((open, open, !open, 1.0, true), (drawer.IsOpen, drawer.ShowsContents, drawer.ShowsRightArrow, drawer.Opacity, drawer.Interactable));
    }

    [Fact]
    public void A_disabled_drawer_is_dimmed_closed_and_ignores_input()
    {
        var drawer = new PropertyDrawer("Panel");
        drawer.Disable();
        Assert.Equal((0.6, false, false), (drawer.Opacity, drawer.Interactable, drawer.ShowsContents));
    }

    [Fact]
    public void A_drawer_whose_contents_already_show_keeps_its_arrows_when_it_opens_at_set_up()
    {
        // With the contents already on show, opening at set-up must still end with the down arrow
        // visible and the right arrow hidden.
        var drawer = new PropertyDrawer("Panel", expandedInitially: true, contentsShown: true);
        Assert.Equal((true, true, false, true), (drawer.IsOpen, drawer.ShowsContents, drawer.ShowsRightArrow, drawer.ShowsDownArrow));
    }
}
