namespace Pelloran.Career;

/// <summary>Spreads the matches of one league turn over its weekend, in the manner of the association.</summary>
/// <param name="assocID">The league's association.</param>
/// <param name="date">The turn's date.</param>
/// <param name="isLastTurn">The last turn is played all at once, on the day after.</param>
/// <param name="sundayClub">The club whose match is picked for Sunday.</param>
/// <param name="mondayClub">The club whose match is picked for Monday.</param>
sealed class TurnKickOffs(int assocID, DateTime date, bool isLastTurn, int sundayClub, int mondayClub)
{
    // Days after the turn's Saturday.
    const int Saturday = 0;
    const int Sunday = 1;
    const int Monday = 2;

    /// <summary>The turn's matches that its association has placed on each day, by days after the Saturday.</summary>
    readonly int[] placedOnDay = new int[Monday + 1];

    /// <summary>The kick-off of the turn's next match.</summary>
    public DateTime Next(Fixture fixture) => OffChristmasDay(Usual(fixture));

    DateTime Usual(Fixture fixture)
    {
        if (isLastTurn)
            return date.AddDays(1).AddHours(1);
        if (date.DayOfWeek != DayOfWeek.Saturday)
            return date;

        var own = League.ChangeFixtureDay(CountryData.GetCode(assocID), placedOnDay[Saturday], placedOnDay[Sunday], placedOnDay[Monday]);
        if (own.NeedDiffDay)
            placedOnDay[own.Offset]++;

        var (day, hour) = own switch
        {
            { NeedDiffDay: true } => (own.Offset, own.KickOffHour),
            _ when fixture.IsForClub(sundayClub) || Club.AreRivals(fixture.homeClubId, fixture.awayClubId) => (Sunday, 16),
            _ when fixture.IsForClub(mondayClub) => (Monday, 20),
            _ => (Saturday, 15),
        };
        return date.Date.AddDays(day).AddHours(hour);
    }

    DateTime OffChristmasDay(DateTime time) => time is not { Month: 12, Day: 25 } ? time : time.DayOfWeek switch
    {
        DayOfWeek.Saturday => Schedule.KickOffOn(time.AddDays(1), assocID),
        DayOfWeek.Sunday => Schedule.KickOffOn(time.AddDays(-1), assocID),
        DayOfWeek.Monday => Schedule.KickOffOn(time.AddDays(-2), assocID),
        DayOfWeek.Wednesday => time.AddDays(1),
        _ => time,
    };
}
