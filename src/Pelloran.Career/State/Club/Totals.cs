namespace Pelloran.Career;

/// <summary>One side of the books, over the current week and over the season so far.</summary>
public readonly record struct BalanceTotals(double Weekly, double Season);

public static partial class Helpers
{
    /// <param name="forAvg">Leaves out the one-off amounts: fees, prize money and cash injections.</param>
    public static BalanceTotals GetManagedClubIncome(IReadOnlyList<BalanceSheet> sheets, bool forAvg = false) =>
        Total(sheets, sheet => forAvg ? sheet.OperatingIncome : sheet.TotalIncome);

    /// <param name="forAvg">Leaves out the fees paid.</param>
    public static BalanceTotals GetManagedClubOutgoings(IReadOnlyList<BalanceSheet> sheets, bool forAvg = false) =>
        Total(sheets, sheet => forAvg ? sheet.OperatingOutgoings : sheet.TotalOutgoings);

    static BalanceTotals Total(IReadOnlyList<BalanceSheet> sheets, Func<BalanceSheet, double> amount) =>
        new(sheets is [.., var thisWeek] ? amount(thisWeek) : 0, sheets.Sum(amount));
}

public sealed partial class Game
{
    /// <summary>What the managed club has earned this season.</summary>
    public double getIncome() => managedClub.BalanceSheet.Sum(sheet => sheet.Income);

    /// <summary>What it earned in the week that has just closed.</summary>
    public double getWeekIncome() => managedClub.BalanceSheet is [.., var lastWeek, _] ? lastWeek.Income : 0;

    /// <summary>Works out the ticket price again when it is too low to be real.</summary>
    public void CheckForTicketPriceError()
    {
        if (managedClub.TicketPrice > 1 || managedClub.ClubID == 0)
            return;

        managedClub.LeagueEconomy = new(managedClub.ClubID);
        managedClub.TicketPrice = Economy.CalcClubTicketPrice(managedClub.ClubID);
    }
}
