namespace Pelloran.Career;

/// <summary>The economic baseline of the managed club's league, worked out again for each season.</summary>
public sealed partial class LeagueEconomy
{
    public int AveTicketPrice;
    public int AveAttendance;
    public int WeeklyTVMoney;
    public int PrizeMoneyPot;
}

/// <summary>A yearly snapshot of one league's finances.</summary>
public sealed partial class LeagueFinances
{
    /// <summary>Each club's profit, in ranking order.</summary>
    public Dictionary<int, double> keyValues = [];
}
