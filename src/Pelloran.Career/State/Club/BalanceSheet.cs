namespace Pelloran.Career;

/// <summary>One week of the managed club's money, in pounds.</summary>
public sealed partial class BalanceSheet
{
    /// <summary>When the sheet was opened.</summary>
    public DateTime Date;

    public double SeasonTicketReceipts;
    public double GateReceipts;
    public double TVRevenue;
    public double Sponsor;
    public double Merchandise;
    public double OtherIncome;

    /// <summary>Fees received.</summary>
    public double TransfersIn;

    public double PrizeMoney;

    /// <summary>Money put in by the chairman or bought with credits.</summary>
    public double CashInjection;

    public double PlayerWages;
    public double StaffWages;
    public double GroundMaintenance;
    public double TrainingGround;
    public double YouthAcademy;
    public double Administration;
    public double Overheads;

    /// <summary>Stadium and facility upgrades, and staff signings and releases.</summary>
    public double OtherOutgoings;

    /// <summary>Fees paid, and the pay-offs of released players.</summary>
    public double TransfersOut;

    public double OperatingIncome => SeasonTicketReceipts + GateReceipts + TVRevenue + Sponsor + Merchandise + OtherIncome;

    /// <summary>What the club earned: everything but cash injections.</summary>
    public double Income => OperatingIncome + TransfersIn + PrizeMoney;

    public double TotalIncome => Income + CashInjection;

    public double OperatingOutgoings =>
        PlayerWages + GroundMaintenance + OtherOutgoings + StaffWages + TrainingGround + YouthAcademy + Administration + Overheads;

    public double TotalOutgoings => OperatingOutgoings + TransfersOut;
}
