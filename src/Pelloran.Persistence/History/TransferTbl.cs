using Dapper;
using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>An older move. The names and the age are those of the day on which it left the save file; the game never reads them.</summary>
/// <remarks>Club ids fit 16 bits; one that does not fails the save rather than storing another club.</remarks>
public sealed record TransferRec
{
    public int Id { get; set; }
    public short ClubIDOld { get; set; }
    public short ClubIDNew { get; set; }
    public int PlayerId { get; set; }
    public int Amount { get; set; }
    public DateTime Date { get; set; }
    public DateTime LoanEndDate { get; set; }
    public string ClubNameOld { get; set; } = "";
    public string ClubNameNew { get; set; } = "";
    public string PlayerName { get; set; } = "";
    public int PlayerAge { get; set; }

    /// <summary>Fills every column but the id from a move, with the names and the player's age of today.</summary>
    public void Add(Transfer move)
    {
        ClubIDOld = checked((short)move.ClubIDOld);
        ClubIDNew = checked((short)move.ClubIDNew);
        PlayerId = move.PlayersIn;
        Amount = move.Amount;
        Date = move.Date;
        LoanEndDate = move.LoanEndDate;
        ClubNameOld = "";
        if (ClubIDOld >= 1)
            ClubNameOld = Club.GetName(ClubIDOld);
        ClubNameNew = Club.GetName(ClubIDNew);
        PlayerName = Player.GetName(PlayerId, longName: false);
        PlayerAge = Player.GetAge(PlayerId);
    }

    public Transfer ToTransfer() => new()
    {
        ClubIDOld = ClubIDOld,
        ClubIDNew = ClubIDNew,
        PlayersIn = PlayerId,
        Amount = Amount,
        Date = Date,
        LoanEndDate = LoanEndDate,
    };
}

public sealed class TransferTbl(SqliteConnection dbConnection) : DataServiceTbl<TransferRec>(dbConnection)
{
    /// <summary>Filled again for every move written; it holds the id of the last one until the next.</summary>
    readonly TransferRec transferRec = new();

    /// <summary>Writes a move as a new row; the same move written twice makes two rows.</summary>
    public void AddItem(Transfer move)
    {
        transferRec.Add(move);
        var row = transferRec;
        transferRec.Id = Row()
            .Whole(row.ClubIDOld).Whole(row.ClubIDNew).Whole(row.PlayerId).Whole(row.Amount).Any(row.Date).Any(row.LoanEndDate)
            .Any(row.ClubNameOld).Any(row.ClubNameNew).Any(row.PlayerName).Whole(row.PlayerAge)
            .Insert();
    }

    /// <summary>Every row, in the order written. Each enumeration asks the database again, and reads one row at a time.</summary>
    public IEnumerable<TransferRec> GetItems() => Connection.Query<TransferRec>($"select * from {Name}", buffered: false);

    /// <summary>Every stored move, in the order written and not in order of date.</summary>
    public List<Transfer> GetHistory() => [.. GetItems().Select(row => row.ToTransfer())];
}
