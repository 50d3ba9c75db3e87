namespace Pelloran.Playthrough.Tests;

public class BarTests
{
    [AvaloniaFact]
    public void Continue_moves_the_calendar_on()
    {
        using var app = AppDriver.InCareer();
        var (start, shown) = (app.Career.CurrentDate, app.Read("GameCalendar"));

        app.Continue();

        Assert.True(app.Career.CurrentDate > start);
        Assert.NotEqual(shown, app.Read("GameCalendar"));
        app.Click("MenuBtn");
        app.Snap("menu");
        app.Click("Competitions");
        app.Snap("bars-competitions");
        app.ReachTeamSelection();
        app.PlayDays(20);
    }
}
