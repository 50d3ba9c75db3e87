/*
 * Turns an event in a player's career, such as an injury, a retirement or a transfer, into a row
 * of a log table. Except in the last table, an AddItem overload takes ids or a Transfer, wraps
 * them in LoggedPlayer and LoggedClub, and passes a filled record to the inherited AddItem. The
 * wrappers hold just an id and look a value up when it is read, so a row shows the game at the
 * moment of the call. Records are filled by position and many neighbouring columns are ints, so a
 * swapped pair would still compile.
 */
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

// Logs for studying a career, each row a snapshot of a player on the day of an event. The game itself neither creates nor fills them:
// a developer makes a table on a connection of his own.

public sealed record FreeAgentLogRec(
    DateTime Date, int CompetitionId, string CompetitionName, int ClubId, string ClubName, int PlayerId, string PlayerName,
    DateTime DateOfBirth, int Age, int Position, int Skill, int PotentialSkill, int Potential);

/// <summary>
/// Position holds the generic position mask here, while the injury, respawn and retirement logs
/// store the primary role, so that column can't be compared between the two kinds of table.
/// </summary>
public sealed class FreeAgentLogTbl(SqliteConnection dbConnection) : DataServiceTbl<FreeAgentLogRec>(dbConnection)
{
    public void AddItem(int playerId, int clubId)
    {
        var (player, club) = (new LoggedPlayer(playerId), new LoggedClub(clubId));
        // PotentialSkill receives the player's potential and Potential receives his potential age.
        // In the respawn logs the column named Potential receives the potential itself.
        AddItem(new(
            Game.instance.CurrentDate, club.League, club.LeagueName, clubId, club.Name, playerId, player.Name,
            player.DateOfBirth, player.Age, player.PositionGroup, player.Skill, player.Potential, player.PotentialAge));
    }
}

public sealed record PlayerInjuryLogRec(
    DateTime Date, DateTime InjuryEndDate, int PlayerId, string PlayerName, string ClubName,
    DateTime DateOfBirth, int Age, int Position, int Skill, int InjuryType);

public sealed class PlayerInjuryLogTbl(SqliteConnection dbConnection) : DataServiceTbl<PlayerInjuryLogRec>(dbConnection)
{
    /// <summary>
    /// The end date and type are stored as the caller gives them. The club name comes from the
    /// player's club at the time of the call, so log the injury before any move.
    /// </summary>
    public void AddItem(int playerID, DateTime endDate, int type)
    {
        var player = new LoggedPlayer(playerID);
        AddItem(new(
            Game.instance.CurrentDate, endDate, playerID, player.Name, player.Club.Name,
            player.DateOfBirth, player.Age, player.Role, player.Skill, type));
    }
}

public sealed record PlayerRespawnLogRec(
    DateTime Date, int PlayerId, string PlayerName, DateTime DateOfBirth, int Age, int Position, int Skill, int Potential);

public sealed class PlayerRespawnLogTbl(SqliteConnection dbConnection) : DataServiceTbl<PlayerRespawnLogRec>(dbConnection)
{
    public void AddItem(int playerID)
    {
        var player = new LoggedPlayer(playerID);
        // The record's type is spelled out because a bare new(...) converts to any parameter type:
        // the compiler would choose this class's one-argument AddItem(int) over the inherited
        // overload, and fail to build.
        AddItem(new PlayerRespawnLogRec(
            Game.instance.CurrentDate, playerID, player.Name, player.DateOfBirth, player.Age, player.Role, player.Skill, player.Potential));
    }
}

public sealed record PlayerRespawnRequestLogRec(DateTime Date, int CompetitionId, int ClubId, string ClubName, int SquadSize, int Success);

public sealed class PlayerRespawnRequestLogTbl(SqliteConnection dbConnection) : DataServiceTbl<PlayerRespawnRequestLogRec>(dbConnection)
{
    /// <summary>
    /// The squad size is counted during the call, so whether it includes a newly added player
    /// depends on when the caller logs the request.
    /// </summary>
    public void AddItem(int clubID, int success)
    {
        var club = new LoggedClub(clubID);
        AddItem(new(Game.instance.CurrentDate, club.League, clubID, club.Name, Club.GetNumPlayers(clubID), success));
    }
}

public sealed record PlayerRespawnToLogRec(
    DateTime Date, int ToCompetitionId, string ToCompetitionName, int ToClubId, string ToClubName, int PlayerId, string PlayerName,
    DateTime DateOfBirth, int Age, int Position, int Skill, int Potential);

public sealed class PlayerRespawnToLogTbl(SqliteConnection dbConnection) : DataServiceTbl<PlayerRespawnToLogRec>(dbConnection)
{
    public void AddItem(Transfer move)
    {
        // The club comes from the move and not from the player, so the row names the destination
        // whether or not the move has been carried out yet.
        var (player, to) = (new LoggedPlayer(move.PlayersIn), new LoggedClub(move.ClubIDNew));
        AddItem(new PlayerRespawnToLogRec(
            move.Date, to.League, to.LeagueName, to.ID, to.Name, player.ID, player.Name,
            player.DateOfBirth, player.Age, player.PositionGroup, player.Skill, player.Potential));
    }
}

public sealed record PlayerRetireLogRec(
    DateTime Date, int AssociationId, int CompetitionId, int PlayerId, string PlayerName, int ClubId, string ClubName,
    DateTime DateOfBirth, int Age, int Category, int Position, int Skill);

public sealed class PlayerRetireLogTbl(SqliteConnection dbConnection) : DataServiceTbl<PlayerRetireLogRec>(dbConnection)
{
    public void AddItem(int playerID, int assocId)
    {
        var player = new LoggedPlayer(playerID);
        // The club is looked up through the player, so this must run while he still belongs to the
        // club that the row should name.
        var club = player.Club;
        // A club id of 0 or below is stored as it is with an empty club name, but the league is
        // still looked up for that id.
        AddItem(new(
            Game.instance.CurrentDate, assocId, club.League, playerID, player.Name, club.ID, club.ID > 0 ? club.Name : "",
            player.DateOfBirth, player.Age, Player.RetirementCategory(playerID), player.Role, player.Skill));
    }
}

public sealed record PlayerTransferLogRec(
    DateTime Date, int Fee, int FromCompetitionId, int FromClubId, string FromClubName,
    int ToCompetitionId, int ToClubId, string ToClubName,
    int PlayerId, string PlayerName, int Age, int Position, int Skill, int PotentialSkill, int Potential);

public sealed class PlayerTransferLogTbl(SqliteConnection dbConnection) : DataServiceTbl<PlayerTransferLogRec>(dbConnection)
{
    /// <summary>
    /// Date, fee and both clubs come from the move, while age, skill and potential are read at the
    /// call. Logging an old move would therefore pair its date with today's figures.
    /// </summary>
    public void AddItem(Transfer move)
    {
        var (player, from, to) = (new LoggedPlayer(move.PlayersIn), new LoggedClub(move.ClubIDOld), new LoggedClub(move.ClubIDNew));
        AddItem(new PlayerTransferLogRec(
            move.Date, move.Amount, from.League, from.ID, from.Name, to.League, to.ID, to.Name,
            player.ID, player.Name, player.Age, player.PositionGroup, player.Skill, player.Potential, player.PotentialAge));
    }
}

/// <summary>An entry whose every column is the caller's to fill. Its club id is 16-bit.</summary>
public sealed record PlayerLogRec(
    int AssociationId, DateTime GameDate, DateTime LastTransferDate, string Reason, int PlayerId, string PlayerName,
    short ClubId, string ClubName, DateTime DateOfBirth, int Age, int Position, int Skill, int Potential, bool IsOnLoan, int RetireAge);

/// <summary>
/// With no overload of its own, this table takes a finished PlayerLogRec through the inherited
/// AddItem, and nothing is looked up for the caller.
/// </summary>
public sealed class PlayerLogTbl(SqliteConnection dbConnection) : DataServiceTbl<PlayerLogRec>(dbConnection);
