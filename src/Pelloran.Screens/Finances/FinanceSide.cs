/*
 * Turns the club's balance sheets into the rows and chart shares of its income and its outgoings.
 * Income and Outgoings each pair a translated name with a reader of one sheet amount, and LinesOf
 * runs each reader over the sheets for a weekly and a season figure. The total comes from a helper
 * rather than from adding up the lines, so a new kind of amount needs a line here and a place in
 * that helper's sum.
 */
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

public sealed record FinanceLine(string Name, BalanceTotals Amounts, bool IsTotal = false) : IMarkedRow
{
    public string Week => Helpers.GetValueText(Amounts.Weekly);

    public string Season => Helpers.GetValueText(Amounts.Season);

    /// <summary>
    /// Marks the total's row through the flag that marked rows share.
    /// </summary>
    bool IMarkedRow.IsOwn => IsTotal;
}

/// <summary>What comes in, or what goes out, this week and over the season.</summary>
public sealed record FinanceSide(string Title, IReadOnlyList<FinanceLine> Lines, FinanceLine Total)
{
    /// <summary>
    /// The total goes last, below the lines.
    /// </summary>
    public IReadOnlyList<FinanceLine> Rows => [.. Lines, Total];

    /// <summary>
    /// Leaves the total out, as it would take a share of the ring beside the very lines it sums up.
    /// </summary>
    public IReadOnlyList<Series> WeekShares => [.. Lines.Select(line => new Series(line.Name, line.Amounts.Weekly))];

    public IReadOnlyList<Series> SeasonShares => [.. Lines.Select(line => new Series(line.Name, line.Amounts.Season))];

    /// <summary>Nothing has come in, or gone out, this week: its ring has no slices.</summary>
    public bool IsWeekEmpty => Lines.All(line => line.Amounts.Weekly <= 0);

    /// <summary>
    /// One line above zero is enough to make this false; negative amounts count as nothing, and a
    /// side without lines is empty.
    /// </summary>
    public bool IsSeasonEmpty => Lines.All(line => line.Amounts.Season <= 0);

    public static FinanceSide Income(IReadOnlyList<BalanceSheet> sheets) => new(
        GetText("income"),
        LinesOf(
            sheets,
            (GetText("season-tickets"), sheet => sheet.SeasonTicketReceipts),
            (GetText("gate-receipts"), sheet => sheet.GateReceipts),
            (GetText("tv-revenue"), sheet => sheet.TVRevenue),
            (GetText("sponsor"), sheet => sheet.Sponsor),
            (GetText("merchandise"), sheet => sheet.Merchandise),
            (GetText("transfer-money-in"), sheet => sheet.TransfersIn),
            (GetText("cash-injection"), sheet => sheet.CashInjection),
            (GetText("prize-money"), sheet => sheet.PrizeMoney),
            (GetText("other-income"), sheet => sheet.OtherIncome)),
        new(GetText("total-income"), Helpers.GetManagedClubIncome(sheets), IsTotal: true));

    public static FinanceSide Outgoings(IReadOnlyList<BalanceSheet> sheets) => new(
        GetText("outgoings"),
        LinesOf(
            sheets,
            (GetText("player-wages"), sheet => sheet.PlayerWages),
            (GetText("staff-wages"), sheet => sheet.StaffWages),
            (GetText("ground-maintenance"), sheet => sheet.GroundMaintenance),
            (GetText("training-ground"), sheet => sheet.TrainingGround),
            (GetText("youth-academy"), sheet => sheet.YouthAcademy),
            (GetText("transfer-money-out"), sheet => sheet.TransfersOut),
            (GetText("administration"), sheet => sheet.Administration),
            (GetText("overheads"), sheet => sheet.Overheads),
            (GetText("other-outgoings"), sheet => sheet.OtherOutgoings)),
        new(GetText("total-expenditure"), Helpers.GetManagedClubOutgoings(sheets), IsTotal: true));

    // A loop rather than a query over the pairs, whose generic code would be compiled on the screen's first visit.
    static FinanceLine[] LinesOf(IReadOnlyList<BalanceSheet> sheets, params (string Name, Func<BalanceSheet, double> Amount)[] lines)
    {
        var built = new FinanceLine[lines.Length];
        for (var index = 0; index < lines.Length; index++)
        {
            var (name, amount) = lines[index];
            // The last sheet is the current week and the sum of them all is the season: amounts of
            // 100, 0 and 250 give 250 for the week and 350 for the season. The list must hold at
            // least one sheet, or the index throws.
            built[index] = new(name, new(amount(sheets[^1]), sheets.Sum(amount)));
        }

        return built;
    }
}
