/*
 * Tests the history database through real saves and loads, and two of its tables directly in
 * memory. A save stores played matches and older transfers as rows, gives each match its row id
 * and, for matches between other clubs, lets the sides and events go from memory; reading them
 * from the fixture later brings them back from the store. Query opens slot 0's file through its
 * own read-only connection, so it sees only what a save has written, while History also shows
 * changes not yet saved.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using static Pelloran.Data.Constants;

namespace Pelloran.Persistence.Tests;

public class HistoryTests : SavedCareer
{
    IHistoryStore History => Career.Ports.History;

    [Fact]
    public void Other_clubs_sides_and_events_leave_memory_at_a_save_and_come_back_as_they_were()
    {
        // One match of other clubs, one at home to Ours and one not played: after the save only
        // the second still has its sides in memory, and the third has no row id.
        var (theirs, ours, unplayed) = (PlayMonth(1), PlayMonth(2, home: Ours), Schedule(Ours, CONST_COMPETITION_TYPE_LEAGUE));
        var (sides, events) = (theirs.fixtureClubs, theirs.Events);
        SavedFields.Fill(events);
        foreach (var (side, club) in sides.Zip(theirs.clubId))
        {
            // Each line gets figures that tell it from the rest: club 3, slot 2 becomes player
            // 3002, from minute 1 to 88. Slot 0 starts at -1, so a negative value must come back
            // too.
            foreach (var (slot, line) in side.playerData.Index())
            {
                (line.playerId, line.performance) = (club * 1000 + slot, slot % 11);
                (line.timeStarted, line.timeFinished) = (slot - 1, 90 - slot);
            }

            (side.managerId, side.formationId) = (club + 20, 7);
            side.UpdateStats(55, 9, 4, 6);
        }

        SaveInto();
        // The second save has nothing new to store and must add no rows: two played matches with
        // two sides each keep the count at 4.
        SaveInto();

        Assert.Equal([(1, false), (2, true), (-1, false)], new[] { theirs, ours, unplayed }
            .Select(match => (match.fixtureID, match.HasSides)));
        Assert.Empty(SavedFields.Differences(sides, theirs.fixtureClubs));
        Assert.Empty(SavedFields.Differences(events, theirs.Events));
        Assert.Equal([4], Query<int>("select count(*) from FixtureClubRec"));
    }

    [Fact]
    public void A_new_season_and_its_statistics_show_at_once_and_last_only_from_the_next_save()
    {
        var old = PlayMonth(1);
        SaveInto();
        CareerItemRec season = new(Mover, Theirs, 0, LeagueID, 2) { Goal = 7, OwnGoals = 1 };

        // This first turn is not saved, so the load below undoes it; the second is followed by a
        // save and lasts.
        TurnSeason();
        Assert.Equal([season], History.GetCareersForPlayerId(Mover));
        Assert.Empty(History.GetEventsForFixture(old.fixtureID).goal);

        Load();
        AssertMonths(1);
        Assert.Empty(History.GetCareersForPlayerId(Mover));

        TurnSeason();
        var first = PlayMonth(2);
        SaveInto();
        Assert.Equal([season], History.GetCareersForPlayerId(Mover));
        // Row ids begin again at 1 in the new season, which is the id that the old match had too.
        Assert.Equal((1, 2), (first.fixtureID, first.goal.Single().playerid));
        Assert.Equal([1, 2], History.GetTransfers().Select(move => move.Amount));

        // A message may still hold last season's fixture, whose row id is now another's.
        Assert.Empty(old.goal);

        void TurnSeason()
        {
            History.AddCareerItems([season]);
            History.RemoveAllFixtures();
            Game.instance.g_season.Schedule.RemoveAllFixtures();
        }
    }

    [Fact]
    public void Moves_are_stored_newest_first_with_the_names_of_the_day()
    {
        // The quote, semicolon and dashes would break the statement if the name were put into its
        // text.
        Career.g_ClubData[Theirs].Name = "O'Neill's; --";
        PlayMonth(1);
        PlayMonth(2);
        SaveInto();
        // No ClubIDNew is set, and such a move is stored as going to "Free Agent". It comes from a
        // later save, so it follows the two rows already there.
        Career.g_transferhistory.Add(new() { ClubIDOld = Theirs, PlayersIn = Mover, Date = Start });
        SaveInto();

        Assert.Equal(
            [
                "2||O'Neill's; --|25|2019-09-13 14:00:00|0001-01-01 00:00:00",
                "1||O'Neill's; --|25|2019-08-16 14:00:00|0001-01-01 00:00:00",
                "0|O'Neill's; --|Free Agent|25|2019-08-16 14:00:00|0001-01-01 00:00:00",
            ],
            Query<string>("select concat_ws('|', Amount, ClubNameOld, ClubNameNew, PlayerAge, Date, LoanEndDate) from TransferRec"));
        var before = History.GetTransfers();
        Load();
        Assert.Empty(SavedFields.Differences(before.ToList(), History.GetTransfers().ToList()));
    }

    [Fact]
    public void A_player_s_moves_come_back_oldest_first_after_a_load_each_from_the_club_he_left_to_the_one_he_joined()
    {
        var career = Game.instance;
        int[] clubs = [Ours, Theirs, Visitors, Ours];
        for (var move = 1; move < clubs.Length; move++)
        {
            career.g_transferhistory.Add(new()
            {
                ClubIDOld = clubs[move - 1],
                ClubIDNew = clubs[move],
                PlayersIn = Mover,
                Amount = move,
                Date = career.CurrentDate,
            });
            // Each step is longer than DaysInMemory, so at the first save all three moves are old
            // enough to leave memory, while the fourth is made on the current day and stays.
            career.CurrentDate = career.CurrentDate.AddDays(TransferHistoryManager.DaysInMemory + 20);
        }

        // The save hands the store these three newest first; the last move stays in memory.
        SaveInto();
        career.g_transferhistory.Add(new() { ClubIDOld = Ours, ClubIDNew = Theirs, PlayersIn = Mover, Amount = 4, Date = career.CurrentDate });
        SaveInto();
        Load();

        var moves = TransferHistoryManager.History().FindAll(move => move.PlayersIn == Mover);
        Assert.Equal([1, 2, 3, 4], moves.Select(move => move.Amount));
        Assert.Equal(moves.Select(move => move.Date).Order(), moves.Select(move => move.Date));
        // The clubs joined are the list shifted by one with the last move added: Theirs, Visitors,
        // Ours, Theirs.
        Assert.Equal(clubs.Append(Theirs).Skip(1), moves.Select(move => move.ClubIDNew));
        Assert.Equal(clubs, moves.Select(move => move.ClubIDOld));
        Assert.Single(Game.instance.g_transferhistory);
    }

    [Theory]
    [InlineData("CareerItemRec", "Id PlayerId ClubId SeasonId CompetitionId CompetitionType Goal Assist App SubApp", 17)]
    [InlineData("FixtureRec", "Id dateOffset countryId competitionType competitionId homeClubId awayClubId stadiumId", 18)]
    [InlineData("FixtureClubRec", "Id fixtureId competitionId ClubId managerId possession shotsongoal shotsontarget", 82)]
    [InlineData("GameGoalEventRec", "Id fixtureId competitionId EventType playerId time", 6)]
    [InlineData("GameInjuryEventRec", "Id competitionId fixtureId time type playerId length", 7)]
    [InlineData("GameSubEventRec", "Id competitionId fixtureId playerOnId playerOffId subTime", 6)]
    public void A_table_has_its_columns_in_order_and_no_index(string table, string firstColumns, int count)
    {
        SaveInto();

        var columns = Query<string>($"select name from pragma_table_info('{table}')");

        Assert.StartsWith(firstColumns, string.Join(' ', columns));
        // The names above cover only the first columns; the count guards the rest.
        Assert.Equal(count, columns.Count);
        Assert.Empty(Query<string>($"select name from sqlite_master where type = 'index' and tbl_name = '{table}'"));
    }

    [Fact]
    public void Fixture_rows_are_given_their_ids_by_the_database_found_by_date_and_club_and_removed_by_competition()
    {
        using var memory = new TableInMemory<FixtureTbl>(connection => new(connection));
        var table = memory.Table;
        var fixture = PlayMonth(1);
        (fixture.leg1Score, fixture.penalty, fixture.attendance) = ([-1, -1], [4, 3], 41_000);
        var (time, competition) = (fixture.Time, fixture.competitionid);

        // One row object serves every insert, so each must be filled afresh from its own fixture.
        fixture.competitionid = 9;
        var ids = new List<int> { table.AddItem(fixture) };
        fixture.competitionid = competition;
        ids.AddRange([table.AddItem(fixture), table.AddItem(fixture)]);
        (fixture.clubId[Fixture.Home], fixture.Time) = (Ours, Start);
        ids.Add(table.AddItem(fixture));

        Assert.Equal([1, 2, 3, 4], ids);
        // By now the fixture has been changed to Ours and Start, so the home club and time of row
        // 2 are put back in the expected record.
        var expected = new FixtureRec { Id = 2 };
        expected.AddFixture(fixture);
        Assert.Equal(expected with { homeClubId = Theirs, time = time }, table.Find(2));
        // Row 4 has another time. The extra 400 milliseconds must not matter to the search.
        Assert.Equal([1, 2, 3], table.GetFixtureRecsForDate(time.AddMilliseconds(400)).Select(found => found.Id));
        Assert.Equal((4, 1), (table.GetFixtureRecsForClub(Visitors).Count, table.GetFixtureRecsForClub(Ours).Count));
        // Rows 2 and 3 both match, and the lower id is the answer; after the removal neither is
        // left and -1 is returned.
        Assert.Equal(2, table.GetFixtureRecIdForFixture(time, LeagueID, Theirs, Visitors));
        table.RemoveAllForCompetitionId(LeagueID);
        Assert.Equal(-1, table.GetFixtureRecIdForFixture(time, LeagueID, Theirs, Visitors));
        Assert.Equal([(1, 9)], table.GetFixtureRecsForClub(Theirs).Select(row => (row.Id, row.competitionId)));
    }

    [Fact]
    public void A_side_s_figure_too_wide_for_its_column_fails_the_save_and_the_fixture_is_written_once_it_fits()
    {
        var match = PlayMonth(1);
        match.fixtureClubs[Fixture.Away].possession = 300;

        Assert.False(SaveInto());
        // The failed save leaves the match unstored with its sides in memory, so the next save can
        // write the corrected figures, as fixture 1.
        Assert.Equal((-1, true), (match.fixtureID, match.HasSides));
        Assert.False(File.Exists(Save.Files.Database(0)));

        match.fixtureClubs[Fixture.Away].possession = 45;
        Assert.True(SaveInto());
        Assert.Equal([(1, 45)], Query<(int, int)>("select fixtureId, possession from FixtureClubRec where ClubId = 3"));
    }

    [Fact]
    public void A_stored_figure_too_wide_for_its_column_is_read_as_no_sides_and_the_player_is_told()
    {
        var match = PlayMonth(1);
        SaveInto();
        Save.History.CloseConnection();
        // SQLite does not hold the number to the width the game expects, so the row takes 300 and
        // the trouble shows only when it is read.
        using (var connection = new SqliteConnection($"Data Source={Save.Files.Database(0)};Pooling=False"))
            connection.Execute("update FixtureClubRec set possession = 300");
        TakePrompts();

        Assert.Empty(History.GetClubRecsForFixture(match.fixtureID));
        Assert.Equal([new Prompt.Toast(Translation.GetText("history-read-failed"))], TakePrompts());
    }

    [Fact]
    public void The_same_move_written_twice_makes_two_rows_and_a_move_from_no_club_names_none()
    {
        using var memory = new TableInMemory<TransferTbl>(connection => new(connection));
        var table = memory.Table;
        var move = new Transfer { ClubIDNew = Theirs, PlayersIn = Mover, Amount = 5, Date = Start };

        table.AddItem(move);
        table.AddItem(move);

        Assert.Equal([(1, "", Career.g_ClubData[Theirs].Name), (2, "", Career.g_ClubData[Theirs].Name)],
            table.GetItems().Select(row => (row.Id, row.ClubNameOld, row.ClubNameNew)));
        Assert.Empty(SavedFields.Differences(new List<Transfer> { move, move }, table.GetHistory()));
    }

    /// <summary>An empty history table in a database of its own, gone with it.</summary>
    sealed class TableInMemory<T> : IDisposable
        where T : DataServiceTbl
    {
        /// <summary>
        /// An in-memory database lives only as long as its connection, which is therefore kept open
        /// from the constructor to Dispose.
        /// </summary>
        readonly SqliteConnection connection = new("Data Source=:memory:");

        public TableInMemory(Func<SqliteConnection, T> make)
        {
            connection.Open();
            Table = make(connection);
            Table.CreateTable();
        }

        public T Table { get; }

        public void Dispose()
        {
            Table.Dispose();
            connection.Dispose();
        }
    }

    List<T> Query<T>(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Save.Files.Database(0)};Pooling=False;Mode=ReadOnly");
        return [.. connection.Query<T>(sql)];
    }
}
