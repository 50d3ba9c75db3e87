using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>An older move. The names and the age are those of the day on which it left the save file; the game never reads them.</summary>
public sealed record TransferRec
{
    public int Id { get; init; }
    public int ClubIDOld { get; init; }
    public int ClubIDNew { get; init; }
    public int PlayerId { get; init; }
    public int Amount { get; init; }
    public DateTime Date { get; init; }
    public DateTime LoanEndDate { get; init; }
    public string ClubNameOld { get; init; } = "";
    public string ClubNameNew { get; init; } = "";
    public string PlayerName { get; init; } = "";
    public int PlayerAge { get; init; }

    public static TransferRec Of(Transfer move) => new()
    {
        ClubIDOld = move.ClubIDOld,
        ClubIDNew = move.ClubIDNew,
        PlayerId = move.PlayersIn,
        Amount = move.Amount,
        Date = move.Date,
        LoanEndDate = move.LoanEndDate,
        ClubNameOld = move.ClubIDOld > 0 ? Club.GetName(move.ClubIDOld) : "",
        ClubNameNew = Club.GetName(move.ClubIDNew),
        PlayerName = Player.GetName(move.PlayersIn, longName: false),
        PlayerAge = Player.GetAge(move.PlayersIn),
    };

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
    public List<TransferRec> GetItems() => Select();

    /// <summary>Every stored move, in the order written and not in order of date.</summary>
    public List<Transfer> GetHistory() => GetItems().ConvertAll(row => row.ToTransfer());
}
