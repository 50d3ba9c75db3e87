namespace Pelloran.Career;

public sealed partial class ContinentalComp
{
    /// <summary>Rebuilds the competition's group tables from the played fixtures.</summary>
    public static void UpdateGroupLeagueTables(int competitionID) => Of(competitionID).groups.ForEach(group => group.UpdateTable());

    public static bool GroupGamesFinished(int competitionID) =>
        Of(competitionID).groups.TrueForAll(group => group.turn.TrueForAll(day => day.IsPlayed));

    /// <summary>The club in one row of each group's table.</summary>
    List<int> ClubsPlaced(int row) => groups.ConvertAll(group => group.ClubAt(row));
}

// A group's programme and table.
public sealed partial class CupGroup
{
    // Rows of the table.
    public const int Winner = 0;
    public const int RunnerUp = 1;
    public const int Third = 2;

    public int ClubAt(int row) => clubid[clubix[row]];

    /// <summary>Schedules the matches between the clubs in <see cref="clubid"/>.</summary>
    /// <param name="rounds">How often each pair meets.</param>
    /// <param name="startDate">The first match day of a competition that has no calendar.</param>
    public void Init(ContinentalComp competition, int number, int rounds, DateTime startDate)
    {
        (leaguedataid, numclubs) = (number, clubid.Count);
        if (numclubs % 2 != 0)
            Log.Error($"CUPGROUP_init() - ERROR - Group :{number} has {numclubs} teams!!");

        ClearTable();
        clubix = Helpers.CreateRangedList(numclubs);
        clubix.Shuffle();
        int ClubIn(int slot) => clubid[clubix.IndexOf(slot)];

        numturns = rounds * (numclubs - 1);
        turn = [];
        var pairings = Fixture.GetFixtureArray(numclubs, rounds);
        for (var day = 0; day < numturns; day++)
        {
            var configured = competition.GroupMatchDay(day);
            var date = configured ?? (day == 0 ? startDate : TuesdayAfter(turn[^1])).AddHours(Constants.CONST_FIXTURE_HOUR_WEEKDAY);
            turn.Add(new() { Date = date });

            // Without a calendar, one match is played on the Tuesday and the rest on the Thursday.
            foreach (var (match, (home, away)) in pairings[day].Index())
                competition.ScheduleFixture(turn[day], ClubIn(home), ClubIn(away), configured ?? date.AddDays(match == 0 ? 0 : 2));
        }

        // Two match days a month, on the eves of its second and fourth Wednesdays.
        DateTime TuesdayAfter(Turn last) => (turn.Count % 2 == 1
            ? Helpers.GetNthDayOfMonth(4, DayOfWeek.Wednesday, last.Date.Month, last.Date.Year)
            : Helpers.GetNthDayOfMonth(2, DayOfWeek.Wednesday, last.Date.Month + 1, last.Date.Year)).AddDays(-1);
    }

    internal void UpdateTable()
    {
        ClearTable();
        foreach (var match in turn.SelectMany(day => day.Fixture).Where(match => match.isPlayed))
        {
            Tally(match.homeClubId, match.homeScore, match.awayScore);
            Tally(match.awayClubId, match.awayScore, match.homeScore);
        }

        Helpers.SortLeagueTables(this);
    }

    void ClearTable()
    {
        (gamespld, gameswon, gamesdrawn, goalsfor, goalsagainst) = (Zeros(), Zeros(), Zeros(), Zeros(), Zeros());
        form = [.. Enumerable.Repeat("", numclubs)];

        List<int> Zeros() => [.. new int[numclubs]];
    }

    void Tally(int clubID, int scored, int conceded)
    {
        var slot = clubid.IndexOf(clubID);
        gamespld[slot]++;
        goalsfor[slot] += scored;
        goalsagainst[slot] += conceded;
        gameswon[slot] += scored > conceded ? 1 : 0;
        gamesdrawn[slot] += scored == conceded ? 1 : 0;
        // The letters stay the same in every language; the form guide writes each in the language of the moment.
        form[slot] += scored > conceded ? "W" : scored == conceded ? "D" : "L";
    }
}
