using System.Globalization;

namespace Pelloran.Career;

/// <summary>One fixture as a club's schedule shows it.</summary>
public sealed record ClubScheduleInfo(int ClubID, DateTime Date, Fixture Fixture)
{
    public int CompetitionType => Fixture.competitiontype;
    public int CompetitionID => Fixture.competitionid;
    public string CompetitionName => Helpers.getCompetitionName(CompetitionType, CompetitionID);
    public int CountryID => Fixture.countryid;
    public int HomeClubID => Fixture.homeClubId;
    public int AwayClubID => Fixture.awayClubId;
    public int OpponentID => Fixture.OpponentOf(ClubID);
    public string OpponentName => Club.GetName(OpponentID);
    public bool Played => Fixture.isPlayed;
    public int HomeScore => Played ? Fixture.homeScore : 0;
    public int AwayScore => Played ? Fixture.awayScore : 0;

    public string LocSymbol => LocationMark(HomeClubID == ClubID);

    /// <summary>The mark of a home or an away match, in square brackets.</summary>
    public static string LocationMark(bool atHome) => $"[{Translation.GetText(atHome ? "next-fixture-home" : "next-fixture-away")}]";
}

// A club's own fixtures of the season.
public sealed partial class Club
{
    public sealed record PlayedFixtureDetails(DateTime fixturetime, Fixture fixture);

    /// <summary>The fixtures played between two dates, both included, oldest first and at most one for each kick-off time.</summary>
    public static List<PlayedFixtureDetails> GetPlayedFixtures(int clubid, DateTime startdate, DateTime enddate) => clubid == 0
        ? []
        : [.. FixturesOf(clubid, startdate, enddate, playedOnly: true).Select(row => new PlayedFixtureDetails(row.Date, row.Fixture))];

    /// <summary>In all competitions, friendlies included.</summary>
    public static int GetNumberOfGamesPlayedThisSeason(int clubid) =>
        FixturesOf(clubid, DateTime.MinValue, DateTime.MaxValue, playedOnly: true).Count();

    /// <summary>The season's fixtures in order, without a cup tie whose draw has not yet been shown.</summary>
    public static List<ClubScheduleInfo> GetSchedule(int clubid) => Game.instance.g_season.SeasonID is "" or Season.NotInitialised
        ? []
        : [.. FixturesOf(clubid, SeasonStart(clubid), DateTime.MaxValue, playedOnly: false).Where(row => !IsDrawHidden(row.Fixture))];

    /// <summary>Each squad player's last six match marks of the season, newest first and joined by "-".</summary>
    public static Dictionary<int, string> GetAllPlayersForm(int clubid)
    {
        var played = GetPlayedFixtures(clubid, SeasonStart(clubid), Game.instance.CurrentDate);
        var sides = played.Select(row => row.fixture.fixtureClubs[row.fixture.SideOf(clubid)]).Reverse().ToList();
        return Squad(clubid).ToDictionary(
            id => id,
            id => string.Join('-', sides.Select(side => side.PerformanceOf(id)).Where(mark => mark > 0).Take(6)));
    }

    /// <summary>Sends the scouts' preview of the user's next opponent.</summary>
    public static void CreatePreviewMatchMessage(Fixture nextFix)
    {
        if (!Game.instance.g_ClubData.TryGetValue(nextFix.OpponentOf(Game.GetCurrentUserClubID()), out var opponent))
            return;

        var culture = CultureInfo.GetCultureInfo(Helpers.GetLocale());
        Messages.Add(
            Constants.CONST_MESSAGE_SCOUT_NEXT_OPPOSITION,
            nextFix.homeClubId,
            nextFix.awayClubId,
            Helpers.WithWeekday(nextFix.Time, Helpers.FormatShortDateForVersion(nextFix.Time)),
            nextFix.Time.ToString("HH:mm", culture),
            nextFix.stadiumid,
            nextFix.competitiontype,
            nextFix.competitionid,
            opponent.TeamFormation);
    }

    /// <summary>The club's first fixture of each set between two dates.</summary>
    internal static IEnumerable<ClubScheduleInfo> FixturesOf(int clubid, DateTime from, DateTime to, bool playedOnly)
    {
        Predicate<Fixture> isWanted = fixture => fixture.IsForClub(clubid) && (fixture.isPlayed || !playedOnly);
        foreach (var set in Game.instance.g_season.Schedule.schedule)
        {
            if (set.Date > to)
                yield break;
            if (set.Date >= from && set.Fixtures.Find(isWanted) is { } fixture)
                yield return new(clubid, set.Date, fixture);
        }
    }

    static DateTime SeasonStart(int clubid) => Association.GetSeasonStartDate(GetAssociationID(clubid), Game.instance.g_season.SeasonID);

    static bool IsDrawHidden(Fixture fixture) =>
        fixture.competitiontype == Constants.CONST_COMPETITION_TYPE_CUP
        && Cup.GetCupFromCompID(fixture.competitionid) is { } cup
        && cup.HideCurrentRoundUntil > Game.instance.CurrentDate
        && cup.Turn.Skip(cup.CurrentTurnIx).Any(turn => turn.Fixture.Exists(fixture.HasSameClubs));
}
