/*
 * Records summaries of squads, season ends, awards and transfer counts, each built as a record and
 * handed to the inherited AddItem or AddItems. The squad table works out its figures from the
 * club's players at the time of the call, so it must run before the squad changes. The season-end
 * and award tables mainly store figures that the caller has already computed. The transfer table
 * alone carries a value from one call to the next.
 */
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

// Summaries for studying a career. As with the players' logs, the game itself neither creates nor fills them.

/// <summary>One role, or the whole squad, of one club in one season. Values are totals; averages drop their fraction.</summary>
public sealed record SquadRoleLogRec(
    int ClubId, string ClubName, int ClubReputation, int CompetitionId, string CompetitionName, string Season, string Role,
    int OriginalAverageAge, int AverageAge, int YoungestAge, int OldestAge, int NumPlayers, int AverageRating, long Value,
    int NumPlayersU23, int AverageRatingU23, long ValueU23, int NumPlayersO30, int AverageRatingO30, long ValueO30);

public sealed class SquadLogTbl(SqliteConnection dbConnection) : DataServiceTbl<SquadRoleLogRec>(dbConnection)
{
    /// <summary>
    /// Stored as the competition id for club id 0, in place of the looked-up league. The
    /// competition name is still looked up in the usual way.
    /// </summary>
    const int LeagueOfNoClub = 4;
    /// <summary>
    /// Stands as the youngest age when a group has no players; the oldest age is then 0.
    /// </summary>
    const int YoungestAgeOfNobody = 75;

    /// <summary>
    /// A null role means no filter, so the first row covers the whole squad. A player whose primary
    /// role is none of the four counts in that row only.
    /// </summary>
    static readonly (string Name, ePlayerPosition? Role)[] Groups =
    [
        ("Squad", null),
        ("Gk", ePlayerPosition.GOALKEEPER),
        ("Def", ePlayerPosition.DEFENDER),
        ("Mid", ePlayerPosition.MIDFIELDER),
        ("Att", ePlayerPosition.ATTACKER),
    ];

    /// <summary>Writes a row for the squad and one for each of its four roles.</summary>
    public void EndOfSeasonSquadLog(int clubId) => AddItems([.. Groups.Select(group => Summarise(new(clubId), group.Name, group.Role))]);

    static SquadRoleLogRec Summarise(LoggedClub club, string name, ePlayerPosition? role)
    {
        var game = Game.instance;
        var all = Club.GetPlayers(club.ID).Where(player => role is null || Player.PrimaryRole(player) == role).ToList();
        var ages = all.ConvertAll(player => Player.GetAge(player));
        // Both age bounds are strict: a player of 22 is young and one of 31 is old, while those
        // from 23 to 30 count only in the overall figures.
        var young = all.FindAll(player => Player.GetAge(player) < 23);
        var old = all.FindAll(player => Player.GetAge(player) > 30);
        // The original average age is kept per club, not per role, so role rows store 0. Appending
        // a fallback keeps Min and Max from throwing on an empty list: ages 19 and 33 give 19 and
        // 33, no ages give 75 and 0.
        return new(
            club.ID, club.Name, Club.GetReputation(club.ID), club.ID == 0 ? LeagueOfNoClub : club.League, club.LeagueName,
            game.g_season.SeasonID, name, role is null ? game.g_clubdata_transferprofile[club.ID].originalAverageAge : 0,
            Average(ages), ages.Append(YoungestAgeOfNobody).Min(), ages.Append(0).Max(),
            all.Count, AverageRating(all), Value(all),
            young.Count, AverageRating(young), Value(young),
            old.Count, AverageRating(old), Value(old));
    }

    /// <summary>
    /// Ages 20, 21 and 24 sum to 65 and give 21. An empty list gives 0 instead of dividing by zero.
    /// </summary>
    static int Average(List<int> figures) => figures.Count == 0 ? 0 : figures.Sum() / figures.Count;

    static int AverageRating(List<int> players) => Average(players.ConvertAll(player => Player.GetRating(player)));

    /// <summary>
    /// Each value is widened before adding, because a sum of ints throws once it passes
    /// 2,147,483,647; 30 players worth 100,000,000 each would exceed that.
    /// </summary>
    static long Value(List<int> players) => players.Sum(player => (long)Player.GetValue(player));
}

public sealed record SeasonEndRec(
    DateTime Date, DateTime StartDate, DateTime EndDate,
    int RetiredListSize, int RespawnListSize, int PlayerListSize, int PlayerWithClubSize);

public sealed class SeasonEndLogTbl(SqliteConnection dbConnection) : DataServiceTbl<SeasonEndRec>(dbConnection)
{
    public void AddItem(
        DateTime start, DateTime end, int retiredListSize, int respawnListSize, int playerListSize, int playerWithClubSize) =>
        AddItem(new(Game.instance.CurrentDate, start, end, retiredListSize, respawnListSize, playerListSize, playerWithClubSize));
}

public sealed record AwardLogRec(
    int SeasonId, string CompetitionName, string PlayerName, string ClubName, int ListSize, int PlayerId, int PlayerAge, int PlayerRating,
    int AverageAge, int AverageRating, int PlayersConsidered, int u21PlayerCount, int ClubId);

public sealed class AwardLogTbl(SqliteConnection dbConnection) : DataServiceTbl<AwardLogRec>(dbConnection)
{
    /// <summary>
    /// The averages come after playersConsidered here but before it in the record. All are ints, so
    /// the compiler would not notice a mix-up.
    /// </summary>
    public void AddItem(
        int playerId, string competitionName, int listSize, int playersConsidered, int averageAge, int averageRating, int u21PlayerCount)
    {
        var winner = new LoggedPlayer(playerId);
        // Age and rating come from GetAge and GetRating, not from the approximate age and quick
        // rating that LoggedPlayer offers and the players' logs store.
        AddItem(new(
            Game.instance.g_season.FindCurrentSeasonID(), competitionName, winner.Name, winner.Club.Name, listSize,
            playerId, Player.GetAge(playerId), Player.GetRating(playerId),
            averageAge, averageRating, playersConsidered, u21PlayerCount, winner.Club.ID));
    }
}

/// <summary>Only the count is filled in.</summary>
public sealed record TransferWindowLogRec(string? seasonId, int divisionId, int position, int skill, int fee, int age, int count);

public sealed class TransferWindowLogTbl(SqliteConnection dbConnection) : DataServiceTbl<TransferWindowLogRec>(dbConnection)
{
    /// <summary>
    /// Lives in this object and is not read back from the table, so a new instance starts again and
    /// its first row has a count of 1.
    /// </summary>
    int transfers;

    /// <summary>Counts one more transfer, and writes the running total.</summary>
    public void AddItem() => AddItem(new(seasonId: null, divisionId: 0, position: 0, skill: 0, fee: 0, age: 0, count: ++transfers));
}
