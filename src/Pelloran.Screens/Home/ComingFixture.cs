namespace Pelloran.Screens;

/// <summary>
/// A fixture as one of its two clubs sees it: whom it meets, where, when and in what. It equals another that shows the same, so that a
/// home screen drawn again keeps the rows that it shows rather than laying them out anew.
/// </summary>
public sealed record ComingFixture(int Opponent, bool IsAtHome, string Date, string Competition)
{
    public static ComingFixture Of(Fixture fixture, int clubID) => new(
        fixture.OpponentOf(clubID),
        fixture.homeClubId == clubID,
        Helpers.FormatShorterDateForVersion(fixture.Time),
        Helpers.getCompetitionName(fixture.competitiontype, fixture.competitionid));

    public string OpponentName => Club.GetName(Opponent);

    /// <summary>The opponent by his letters, as a list of dates reads best.</summary>
    public string OpponentShortName => Club.GetShortName(Opponent);

    public string Location => ClubScheduleInfo.LocationMark(IsAtHome);
}
