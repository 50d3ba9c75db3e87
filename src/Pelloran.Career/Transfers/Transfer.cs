namespace Pelloran.Career;

/// <summary>One move of the transfer history.</summary>
public sealed partial class Transfer
{
    // 0 stands for no club.
    public int ClubIDOld;
    public int ClubIDNew;

    /// <summary>The player.</summary>
    public int PlayersIn;

    /// <summary>The fee; 0 for a free move. A negative amount is the code of another kind of move, such as a loan.</summary>
    public int Amount;

    public DateTime Date;

    /// <summary>No date unless the move is a loan.</summary>
    public DateTime LoanEndDate;

    public bool IsPaidTransfer() => Amount > 0;

    /// <summary>Hands the move to the transfer table of the slot's history, where it is kept once it leaves memory.</summary>
    public void PersistSQL() => Game.instance.Ports.History.AddTransfer(this);

    public Transfer Copy() => (Transfer)MemberwiseClone();
}

/// <summary>A move that is agreed, and carried out on a later date.</summary>
public sealed partial class PendingTransfer
{
    public int ClubIdOld;
    public int ClubIdNew;

    /// <summary>As <see cref="Transfer.Amount"/>.</summary>
    public int Amount;

    public List<int> PlayersIn = [];
    public DateTime Date;

    /// <summary>The terms at the new club.</summary>
    public ContractInfo Contract = new();
}

/// <summary>The moves agreed for one date.</summary>
public sealed partial class PendingTransferList
{
    public List<PendingTransfer> List = [];
}

/// <summary>An entry of the user's shortlist.</summary>
public sealed record PlayerShortlist(DateTime date, string notes);
