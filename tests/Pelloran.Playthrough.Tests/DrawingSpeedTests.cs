/*
 * Times how long squad, schedule, youth and competition screens take to appear in mid-season. Each
 * view is a named action, run once for a first figure and then several times more. Only the median
 * of the repeats is held to the limit; the first and slowest times are just reported.
 */
using System.Diagnostics;
using Avalonia.Controls;

namespace Pelloran.Playthrough.Tests;

/// <summary>A screen or a tab that takes longer than this to appear feels slow.</summary>
public class DrawingSpeedTests
{
    static readonly TimeSpan Longest = TimeSpan.FromMilliseconds(100);
    /// <summary>
    /// Odd, so that index Showings / 2 of the sorted times, 2 of 0 to 4, is the true median.
    /// </summary>
    const int Showings = 5;

    [AvaloniaFact]
    public void In_mid_season_the_squads_competitions_and_schedules_are_drawn_within_a_tenth_of_a_second()
    {
        using var app = AppDriver.InCareer();
        app.PlayUntil(new DateTime(2019, 11, 12));
        var cup = app.Career.g_season.Cups[0];
        List<(string Name, Action Show)> views =
        [
            ("squad", () => app.Frame.ChangeScreen(SQUAD_SCREEN)),
            ("other squad", () => app.Frame.DrawClubScreen(app.Rival)),
            ("schedule", () => app.Frame.ChangeScreen(SCHEDULE_SCREEN)),
            ("other schedule", () => app.Frame.ChangeScreen(UNMANAGED_SCHEDULE_SCREEN, new ClubScreenStackOpts(app.Rival))),
            ("youth", () => app.Frame.ChangeScreen(YOUTH_SCREEN)),
            .. Tabs("league", LEAGUE_TABLES_SCREEN, null),
            .. Tabs("cup", CUP_SCREEN, new CupScreenStackOpts(cup)),
            .. Tabs("continental", CONTINENTAL_COMP_SCREEN, new ContinentalCompScreenStackOpts(CONTICOMP_UEFA_CHAMPIONS_LEAGUE)),
        ];

        // The first showing makes the views; every showing after it draws them again from the career. The median of several
        // showings keeps a pause of the machine's own out of the figure.
        var first = views.ConvertAll(view => Timed(view.Show));
        // Sorted times of 40, 45, 50, 60 and 300 ms give a median of 50 and pass, despite the one
        // slow showing.
        var again = views.ConvertAll(view => Enumerable.Range(0, Showings).Select(_ => Timed(view.Show)).Order().ToList());

        for (var i = 0; i < views.Count; i++)
        {
            // Written before the assertion, so the figures are there for a failed run too.
            TestContext.Current.TestOutputHelper?.WriteLine(
                $"{views[i].Name}: made in {first[i].TotalMilliseconds:F0} ms, drawn again in {again[i][Showings / 2].TotalMilliseconds:F0} ms "
                + $"(slowest {again[i][^1].TotalMilliseconds:F0} ms)");
        }

        Assert.All(views.Zip(again), view => Assert.True(
            view.Second[Showings / 2] < Longest, $"{view.First.Name} took {view.Second[Showings / 2].TotalMilliseconds:F0} ms."));

        IEnumerable<(string, Action)> Tabs(string competition, int screenID, ScreenStackOpts? options)
        {
            // The tabs can be read only from an open screen. Spreading the result into the list
            // runs this at once, before any timing, while the yielded actions wait for Timed.
            app.Open(screenID, options);
            foreach (var tab in app.Screen<CompetitionsScreen>().ShownTabs.Select(tab => tab.Id))
                yield return ($"{competition} {tab}", () => ShowTab(screenID, options, tab));
        }

        // Both the change of screen and the switch of tab count towards the time.
        void ShowTab(int screenID, ScreenStackOpts? options, CompetitionsScreen.Tabs tab)
        {
            app.Frame.ChangeScreen(screenID, options);
            app.Screen<CompetitionsScreen>().SwitchTabs(tab);
        }

        TimeSpan Timed(Action show)
        {
            var clock = Stopwatch.StartNew();
            show();
            // Zero seconds runs no frame and leaves the stepped clock alone, but still draws once,
            // so the real time measured includes layout and drawing.
            app.Pass(0);
            return clock.Elapsed;
        }
    }
}
