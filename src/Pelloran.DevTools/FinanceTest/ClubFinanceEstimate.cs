using System.Globalization;

namespace Pelloran.DevTools;

/// <summary>
/// What a club's season may bring in and cost, worked out from the economy's weekly and per-match figures: the wage bill, gates,
/// season tickets, television money and sponsorship, and the running costs that go with them.
/// </summary>
public sealed record ClubFinanceEstimate(int ClubID, string ClubName, double Rating, int Weekly, int Annual, double Expenses,
    int Merch, double GroundMaintainance, int SeasonTickets, int Tickets, int TVMoney, int Sponsor, int ExpectedIncome,
    double ExpectedOutgoings)
{
    /// <summary>A club with no home match in its schedule is reckoned over this many.</summary>
    public const int HomeMatchesWhenNoneKnown = 20;

    const int WeeksInYear = 52;

    /// <summary>The running costs, each a share of the annual wage bill.</summary>
    static readonly double[] CostRates = [0.03, 0.05, 0.02, 0.02, 0.01];

    /// <summary>What the upkeep of the ground costs for each home match, as a share of its gate.</summary>
    const double MaintenanceRate = 0.23;

    public double ProfitLoss => ExpectedIncome - ExpectedOutgoings;

    /// <summary>The wage bill's share of the income; none when there is no income to share.</summary>
    public string WagePercentage => ExpectedIncome == 0 ? "–"
        : ((double)Annual / ExpectedIncome * 100).ToString("#.##", CultureInfo.CurrentCulture) + "%";

    public string RatingText => Rating.ToString(CultureInfo.CurrentCulture);

    public static ClubFinanceEstimate Of(int club)
    {
        var weekly = Club.GetPlayerWages(club);
        var ticketPrice = Economy.CalcClubTicketPrice(club);
        var gate = ticketPrice * Club.GetAttendance(club);
        var homeMatches = Club.GetSchedule(club).Count(row => row.HomeClubID == club) is var known and > 0 ? known : HomeMatchesWhenNoneKnown;
        var halfOfThem = homeMatches / 2;
        var seasonTickets = Economy.CalcSeasonTicketSales(club);
        var tv = Economy.CalcWeeklyTvMoney(club) * WeeksInYear;
        var sponsor = Economy.CalcSponsorshipMoney(club) * WeeksInYear;
        var annual = WeeksInYear * weekly;
        var merch = halfOfThem * gate;
        var tickets = homeMatches * gate - seasonTickets;
        Log.Info($"{Club.GetName(club)}: {ticketPrice.ToString(CultureInfo.InvariantCulture)}");

        var expenses = CostRates.Sum(rate => weekly * rate * WeeksInYear);
        var maintenance = 2 * (gate * MaintenanceRate * halfOfThem);
        var income = tickets + seasonTickets + tv + sponsor + merch;
        return new(club, Club.GetName(club), Math.Round(Club.GetAverageRatingPrecise(club), 2, MidpointRounding.ToEven), weekly, annual,
            expenses, merch, maintenance, seasonTickets, tickets, tv, sponsor, income, expenses + maintenance + annual);
    }
}
