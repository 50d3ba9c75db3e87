using System.Globalization;

namespace Pelloran.Screens;

public sealed record FixtureSide(int ClubID)
{
    public string Name => Club.GetName(ClubID);

    /// <summary>Its last league results; none when its league is not played.</summary>
    public string Form => Game.instance.g_season.Leagues.Find(league => league.Contains(ClubID)) is { } league
        ? league.GetRecentForm(league.SlotOf(ClubID))
        : "";
}

/// <summary>A fixture as one of its two clubs sees it.</summary>
public sealed class ComingFixture(Fixture fixture, int clubID)
{
    public FixtureSide Home { get; } = new(fixture.homeClubId);

    public FixtureSide Away { get; } = new(fixture.awayClubId);

    public int Opponent => IsAtHome ? Away.ClubID : Home.ClubID;

    public string OpponentName => Club.GetName(Opponent);

    public string Location => ClubScheduleInfo.LocationMark(IsAtHome);

    public string Date => Helpers.FormatShorterDateForVersion(fixture.Time);

    /// <summary>The kick-off time, or the score of a match that has only just been played.</summary>
    public string Headline =>
        fixture.isPlayed ? $"{fixture.homeScore} – {fixture.awayScore}" : fixture.Time.ToString("HH:mm", CultureInfo.InvariantCulture);

    public string Competition => Helpers.getCompetitionName(fixture.competitiontype, fixture.competitionid);

    public string CompetitionType => Helpers.GetCompetitionTypeName(fixture.competitiontype);

    public string Title => $"{Translation.GetText("next-fixture")} · {Competition}";

    bool IsAtHome => fixture.homeClubId == clubID;
}
