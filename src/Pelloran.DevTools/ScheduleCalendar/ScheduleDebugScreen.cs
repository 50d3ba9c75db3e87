using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.DevTools;

/// <summary>One fixture of a day: its competition and its two clubs.</summary>
public sealed record FixtureRow(string CompType, string HomeTeam, string AwayTeam);

/// <summary>One day of the calendar, with the day's fixtures.</summary>
public sealed record DayCell(string Date, IReadOnlyList<Fixture> Fixtures, string CompType)
{
    public int NumFixtures => Fixtures.Count;

    public bool HasFixtures => Fixtures.Count > 0;
}

/// <summary>The developers' calendar of the whole world's fixtures of the season, a month at a time. It changes nothing.</summary>
public sealed partial class ScheduleDebugScreen : Dialog
{
    public ScheduleDebugScreen() : base("Schedule calendar")
    {
        var today = Game.instance.CurrentDate;
        (CurrentYear, CurrentMonth) = (today.Year, today.Month);
        DrawScheduleDebugScreen();
    }

    public int CurrentYear { get; private set; }

    public int CurrentMonth { get; private set; }

    [ObservableProperty]
    public partial string MonthText { get; private set; } = "";

    [ObservableProperty]
    public partial IReadOnlyList<DayCell> Days { get; private set; } = [];

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ShowsCalendar))]
    public partial IReadOnlyList<FixtureRow>? FixtureList { get; private set; }

    public bool ShowsCalendar => FixtureList is null;

    /// <summary>The day whose fixtures are listed.</summary>
    [ObservableProperty]
    public partial string ShownDay { get; private set; } = "";

    /// <summary>The fixtures of the sets that kick off within a day, in schedule order; a set at either end of the day is on none.</summary>
    public static List<Fixture> getFixturesByDate(DateTime day)
    {
        var (start, end) = (day.Date, day.Date.Add(new TimeSpan(23, 59, 59)));
        return [.. Game.instance.g_season.Schedule.schedule.Where(set => set.Date > start && set.Date < end).SelectMany(set => set.Fixtures)];
    }

    [RelayCommand]
    public void PrevMonth() => MoveMonth(-1);

    [RelayCommand]
    public void NextMonth() => MoveMonth(1);

    [RelayCommand]
    public void OpenDay(DayCell day)
    {
        ShownDay = $"{day.Date} {MonthText}";
        FixtureList =
        [
            .. day.Fixtures.Select(fixture => new FixtureRow(
                Helpers.getCompetitionName(fixture.competitiontype, fixture.competitionid),
                Club.GetName(fixture.homeClubId), Club.GetName(fixture.awayClubId))),
        ];
    }

    /// <summary>Goes back from a day's fixtures to the month.</summary>
    [RelayCommand]
    public void ShowCalendar() => FixtureList = null;

    void MoveMonth(int months)
    {
        var shown = new DateTime(CurrentYear, CurrentMonth, 1).AddMonths(months);
        (CurrentYear, CurrentMonth) = (shown.Year, shown.Month);
        DrawScheduleDebugScreen();
    }

    void DrawScheduleDebugScreen()
    {
        var first = new DateTime(CurrentYear, CurrentMonth, 1);
        MonthText = first.ToString("Y", CultureInfo.CurrentCulture);
        Days = [.. Enumerable.Range(0, DateTime.DaysInMonth(CurrentYear, CurrentMonth)).Select(offset =>
        {
            var day = first.AddDays(offset);
            var fixtures = getFixturesByDate(day);
            var types = fixtures.Select(fixture => fixture.competitiontype).Distinct().ToList();
            var compType = types.Count switch
            {
                0 => "",
                1 => Helpers.GetCompetitionTypeName(types[0]),
                _ => "Various",
            };
            return new DayCell(day.ToString("dddd d", CultureInfo.CurrentCulture), fixtures, compType);
        })];
    }
}
