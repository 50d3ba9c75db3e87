/*
 * Plays the start of a match in a window without OpenGL and checks that the 2D notice comes once.
 */
using Pelloran.Viewer;

namespace Pelloran.Playthrough.Tests;

public sealed class No3DNoticeTests
{
    [AvaloniaFact]
    public void A_window_without_OpenGL_says_once_that_the_match_is_shown_in_2D_and_offers_no_3D()
    {
        using var app = AppDriver.InCareer();
        var notice = Translation.GetText(SeController.No3DNotice);
        var told = 0;
        // Notices are counted as they are added, since one may have gone before the check;
        // removals carry no new items and count as 0.
        app.Frame.Toasts.Notices.CollectionChanged += (_, change) => told += change.NewItems?.Cast<Toast>().Count(toast => toast.Text == notice) ?? 0;
        app.ReachTeamSelection();
        app.KickOff();
        app.Watch(5);

        Assert.Equal(1, told);
        Assert.False(app.Match.Controls.Offers3D);
        Assert.Null(app.Match.Pitch3D);
    }
}
