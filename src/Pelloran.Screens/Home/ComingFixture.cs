using System.Globalization;

namespace Pelloran.Screens;

/// <summary>One of a fixture's clubs, as it stood when the fixture was read.</summary>
public sealed record FixtureSide(int ClubID, string Name, string Form)
{
    public static FixtureSide Of(int clubID) => new(clubID, Club.GetName(clubID), FormOf(clubID));

    /// <summary>Its last league results; none when its league is not played.</summary>
    static string FormOf(int clubID) => Game.instance.g_season.Leagues.Find(league => league.Contains(clubID)) is { } league
        ? league.GetRecentForm(league.SlotOf(clubID))
        : "";
}

/// <summary>
/// A fixture as one of its two clubs sees it, as it stood when it was read. It equals another that shows the same, so that a home
/// screen drawn again keeps the rows that it shows rather than laying them out anew.
/// </summary>
public sealed record ComingFixture(FixtureSide Home, FixtureSide Away, bool IsAtHome, string Date, string Headline, string Competition, string CompetitionType)
{
    public static ComingFixture Of(Fixture fixture, int clubID) => new(
        FixtureSide.Of(fixture.homeClubId),
        FixtureSide.Of(fixture.awayClubId),
        fixture.homeClubId == clubID,
        Helpers.FormatShorterDateForVersion(fixture.Time),
        HeadlineOf(fixture),
        Helpers.getCompetitionName(fixture.competitiontype, fixture.competitionid),
        Helpers.GetCompetitionTypeName(fixture.competitiontype));

    public int Opponent => IsAtHome ? Away.ClubID : Home.ClubID;

    /// <summary>The opponent by his letters, as a list of dates reads best.</summary>
    public string OpponentName => Club.GetShortName(Opponent);

    public string Location => ClubScheduleInfo.LocationMark(IsAtHome);

    public string Title => $"{Translation.GetText("next-fixture")} · {Competition}";

    /// <summary>The kick-off time, or the score of a match that has only just been played.</summary>
    static string HeadlineOf(Fixture fixture) =>
        fixture.isPlayed ? $"{fixture.homeScore} – {fixture.awayScore}" : fixture.Time.ToString("HH:mm", CultureInfo.InvariantCulture);
}
