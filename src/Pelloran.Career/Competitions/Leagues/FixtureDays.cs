namespace Pelloran.Career;

public sealed partial class League
{
    /// <summary>Where the next match of a weekend turn goes, when its association spreads its turns in a manner of its own.</summary>
    /// <param name="Offset">Days after the turn's Saturday.</param>
    /// <param name="NeedDiffDay">Whether the association places the match itself; otherwise the usual weekend rules do.</param>
    public readonly record struct ChangeFixtureDayInfo(int Offset, bool NeedDiffDay, int KickOffHour);

    /// <summary>
    /// The day and hour of a weekend turn's next match in Italy and Spain, by the turn's matches already placed on each day.
    /// Italy plays two on Saturday at 17:00 and the rest on Sunday at 15:00; Spain two on Monday at 20:00, four on Saturday
    /// at 16:00 and 20:00 in turn, and the rest on Sunday at 12:00 and 20:00 in turn.
    /// </summary>
    public static ChangeFixtureDayInfo ChangeFixtureDay(string countryCode, int saturdays, int sundays, int mondays) => countryCode switch
    {
        "ITA" when saturdays < 2 => new(0, true, 17),
        "ITA" => new(1, true, 15),
        "ESP" when mondays < 2 => new(2, true, 20),
        "ESP" when saturdays <= 3 => new(0, true, int.IsEvenInteger(saturdays) ? 16 : 20),
        "ESP" => new(1, true, int.IsEvenInteger(sundays) ? 12 : 20),
        _ => default,
    };
}
