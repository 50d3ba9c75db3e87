/*
 * Declares the loan lookup and the transfer history entry; both throw NotImplementedException,
 * even when the date is omitted.
 */
namespace Pelloran.Career;

public sealed partial class Transfers
{
    public static int getPlayersLoanIndex(int playerID, DateTime date = default) => throw new NotImplementedException();
    public static Transfer addTransferToHistory(int playerID, int clubIdTo, int clubIdFrom, int amount, DateTime date) => throw new NotImplementedException();
}
