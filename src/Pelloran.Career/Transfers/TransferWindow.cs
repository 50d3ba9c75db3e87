namespace Pelloran.Career;

/// <summary>A transfer window, which comes round on the same days every year.</summary>
public readonly record struct TransferWindow(int startDay, int startMonth, int endDay, int endMonth)
{
    const int February = 2;
    const int LeapDay = 29;

    static readonly TimeSpan ClosingTime = new(23, 59, 0);

    bool SpansNewYear => (startMonth, startDay).CompareTo((endMonth, endDay)) > 0;

    /// <summary>Midnight on its first day in the year.</summary>
    public DateTime StartIn(int year) => DayOf(year, startMonth, startDay);

    public bool StartsLaterInYearThan(DateTime date) => (startMonth, startDay).CompareTo((date.Month, date.Day)) > 0;

    /// <summary>Whether the other window starts or ends in one of this one's months.</summary>
    public bool Overlaps(TransferWindow other) => CoversMonth(other.startMonth) || CoversMonth(other.endMonth);

    /// <summary>When it opened and when it closes, if it is open on the date. One that ends on an impossible day is never open.</summary>
    public (DateTime Start, DateTime End)? Around(DateTime date)
    {
        var started = !StartsLaterInYearThan(date);
        var ended = (endMonth, endDay).CompareTo((date.Month, date.Day)) < 0;
        if (SpansNewYear ? !started && ended : !started || ended)
            return null;

        var startYear = started ? date.Year : date.Year - 1;
        var endYear = SpansNewYear ? startYear + 1 : startYear;
        if (endDay > DateTime.DaysInMonth(endYear, endMonth) && (endMonth, endDay) != (February, LeapDay))
            return null;

        return (StartIn(startYear), DayOf(endYear, endMonth, endDay) + ClosingTime);
    }

    bool CoversMonth(int month) => month >= startMonth && month <= endMonth;

    static DateTime DayOf(int year, int month, int day) => new(year, month, Math.Min(day, DateTime.DaysInMonth(year, month)));
}
