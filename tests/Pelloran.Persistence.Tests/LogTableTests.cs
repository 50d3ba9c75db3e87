/*
 * Checks the rows that the log tables write, each test against an empty in-memory SQLite database
 * of its own. Created makes a table before anything is added to it, the table's own method then
 * logs from the small world that SmallWorld sets up, and Rows reads chosen columns back as one
 * text per row. The expected texts therefore depend on the order of the columns asked for.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using static Pelloran.Data.Constants;

namespace Pelloran.Persistence.Tests;

public class LogTableTests : SmallWorld
{
    [Fact]
    public void A_player_is_logged_as_he_is_on_the_day()
    {
        using var db = OpenDatabase();
        var keeper = AddPlayer(club: 0, rating: 70, potential: 80, position: PLAYER_POS_GK);
        // The fee of -1 reaches PlayerTransferLogRec as it stands, and the keeper, who has no
        // club, is logged there as coming from club 0, "Free Agent".
        var loan = new Transfer { PlayersIn = keeper, ClubIDNew = Theirs, Amount = -1, Date = Start };

        Created(new FreeAgentLogTbl(db)).AddItem(keeper, Theirs);
        Created(new PlayerInjuryLogTbl(db)).AddItem(keeper, Start.AddDays(3), type: 4);
        Created(new PlayerRespawnLogTbl(db)).AddItem(keeper);
        Created(new PlayerRespawnRequestLogTbl(db)).AddItem(Theirs, success: 1);
        Created(new PlayerRespawnToLogTbl(db)).AddItem(loan);
        Created(new PlayerRetireLogTbl(db)).AddItem(keeper, Country);
        Created(new PlayerTransferLogTbl(db)).AddItem(loan);
        Created(new AwardLogTbl(db)).AddItem(keeper, "Cup", 1, 2, 3, 4, 5);

        // The keeper's position is 1 here and in PlayerRespawnToLogRec, but 0 in
        // PlayerRespawnLogRec.
        Assert.Equal(["Club 2|25|1|70|80"], Rows(db, "FreeAgentLogRec", "ClubName, Age, Position, Skill, PotentialSkill"));
        Assert.Equal(["2019-08-19 14:00:00|Free Agent|4"], Rows(db, "PlayerInjuryLogRec", "InjuryEndDate, ClubName, InjuryType"));
        Assert.Equal(["0|70|80"], Rows(db, "PlayerRespawnLogRec", "Position, Skill, Potential"));
        Assert.Equal(["2|0|1"], Rows(db, "PlayerRespawnRequestLogRec", "ClubId, SquadSize, Success"));
        Assert.Equal(["Club 2|1|80"], Rows(db, "PlayerRespawnToLogRec", "ToClubName, Position, Potential"));
        Assert.Equal(["10|0|"], Rows(db, "PlayerRetireLogRec", "AssociationId, ClubId, ClubName"));
        Assert.Equal(["-1|0|Free Agent|2"], Rows(db, "PlayerTransferLogRec", "Fee, FromClubId, FromClubName, ToClubId"));
        Assert.Equal(["1|2|3|4|5"], Rows(db, "AwardLogRec", "ListSize, PlayersConsidered, AverageAge, AverageRating, u21PlayerCount"));
    }

    [Fact]
    public void A_squad_is_summarised_by_role_and_age_and_a_window_by_its_running_count()
    {
        using var db = OpenDatabase();
        Career.g_clubdata_transferprofile[Theirs] = new() { originalAverageAge = 27 };
        foreach (var (age, position) in new[] { (22, PLAYER_POS_DC), (23, PLAYER_POS_MC), (30, PLAYER_POS_MC), (31, PLAYER_POS_FC) })
            AddPlayer(age: age, position: position);

        Created(new SquadLogTbl(db)).EndOfSeasonSquadLog(Theirs);
        var window = Created(new TransferWindowLogTbl(db));
        window.AddItem();
        window.AddItem();

        // The ages 22, 23, 30 and 31 average 26.5, which is logged as 26. Only 22 counts as under
        // 23 and only 31 as over 30. A role without players has 0 throughout, but for a youngest
        // age of 75.
        Assert.Equal(
            ["Squad|27|4|26|22|31|1|1", "Gk|0|0|0|75|0|0|0", "Def|0|1|22|22|22|1|0", "Mid|0|2|26|23|30|0|0", "Att|0|1|31|31|31|0|1"],
            Rows(db, "SquadRoleLogRec",
                "Role, OriginalAverageAge, NumPlayers, AverageAge, YoungestAge, OldestAge, NumPlayersU23, NumPlayersO30"));
        Assert.Equal(["|1", "|2"], Rows(db, "TransferWindowLogRec", "seasonId, count"));
    }

    static SqliteConnection OpenDatabase()
    {
        // An in-memory database lasts only as long as its connection is open, so the tables and
        // Rows must share this one.
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        return connection;
    }

    static T Created<T>(T table) where T : DataServiceTbl
    {
        table.CreateTable();
        return table;
    }

    /// <summary>
    /// Dapper's rows keep the order of the selected columns, and a null joins as nothing, as in
    /// "|1" for a window without a season.
    /// </summary>
    static IEnumerable<string> Rows(SqliteConnection db, string table, string columns) =>
        db.Query($"select {columns} from {table}").Cast<IDictionary<string, object>>().Select(row => string.Join('|', row.Values));
}
