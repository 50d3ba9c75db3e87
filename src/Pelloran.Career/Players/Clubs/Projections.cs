/*
 * Forecasts a club's wages, income, outgoings and balance month by month. The balance is built
 * from the other three: outgoings start from the wage projection, and the balance adds income less
 * outgoings to a running total. The dates come from MonthsAhead, so an index means the same month
 * in every list. SeasonMonths decides which months bring in gate money and ground costs.
 */
namespace Pelloran.Career;

// The finance screen's forecasts. Each has one figure for every month, beginning with this one.
// Plain loops over arrays: a screen is waiting for them, and generic helpers over dates and doubles would each be compiled
// while it waits.
public static partial class Economy
{
    /// <summary>The wage bill as it would be if no contract were renewed.</summary>
    public static List<double> GetWageProjection(int clubid, int months)
    {
        const int WeeksPerMonth = 4;
        var bill = Club.GetWages(clubid);
        var squad = Club.GetPlayers(clubid);
        var (expiries, monthlyWages) = (new DateTime[squad.Count], new double[squad.Count]);
        for (var index = 0; index < squad.Count; index++)
            (expiries[index], monthlyWages[index]) = (Player.GetContractExpiryDate(squad[index]), (double)WeeksPerMonth * Player.GetWages(squad[index]));

        var dates = MonthsAhead(months);
        var projection = new List<double>(dates.Length);
        foreach (var date in dates)
        {
            var saved = 0.0;
            for (var index = 0; index < expiries.Length; index++)
            {
                // The comparison is strict: a contract that runs out on the very date still counts
                // as paid, and one already past its expiry is left out from the first figure on.
                if (expiries[index] < date)
                    saved += monthlyWages[index];
            }

            projection.Add(Math.Max(0, bill - saved));
        }

        return projection;
    }

    public static List<double> GetIncomeProjection(int clubid, int months)
    {
        var (price, crowd) = (CalcClubTicketPrice(clubid), Club.GetAttendance(clubid));
        var (television, seasonTickets) = (CalcWeeklyTvMoney(clubid), CalcSeasonTicketSales(clubid));
        var boost = StadiumBoosts.Current;

        var sponsors = 0.23 * crowd * 2 * boost.Franchising * boost.ClubChannel * boost.GlobalBranding;
        var merchandise = MerchandiseShare * crowd * price * boost.Shops * boost.Franchising * boost.Hospitality;
        var steady = sponsors + merchandise + (double)television * boost.GlobalBranding * boost.ClubChannel;
        var gates = price * (crowd / 100) * SeasonTicketPercent * TurnstileFactor * boost.Hospitality;

        // Without a schedule both months are null and every comparison with them is false, so each
        // month gets the steady income alone.
        var season = SeasonMonths.Of(clubid);
        var dates = MonthsAhead(months);
        var projection = new List<double>(dates.Length);
        // The opening month of the season gets the season tickets instead of gates. IsPlaying is
        // false for that month whenever the season ends in an earlier calendar month, as from
        // August to May.
        foreach (var date in dates)
            projection.Add(steady + (season.IsPlaying(date) ? gates : date.Month == season.First ? seasonTickets : 0));
        return projection;
    }

    public static List<double> GetOutgoingsProjection(int clubid, int months)
    {
        var wages = GetWageProjection(clubid, months);
        // Read before the loop below adds to the list. Zero months give an empty list, which has
        // no first figure.
        var bill = wages.Count > 0 ? wages[0] : 0;
        // The fractions add up to a third plus 0.13 of the first month's wages: 300,000 gives
        // 100,000 + 39,000 = 139,000. The sum is the same for each month, even when later wage
        // figures fall.
        var running = bill / 3 + (bill * 0.03 + (bill * 0.05 + (bill * 0.02 + (bill * 0.02 + bill * 0.01))));
        var ground = CalcClubTicketPrice(clubid) * Club.GetAttendance(clubid) * GroundCostShare * 2;

        var season = SeasonMonths.Of(clubid);
        var dates = MonthsAhead(months);
        for (var index = 0; index < wages.Count; index++)
            wages[index] += (season.IsPlaying(dates[index]) ? ground : 0) + running;
        return wages;
    }

    public static List<double> GetBalanceProjection(int clubid, int months)
    {
        var balance = Game.instance.managedClub.Balance;
        var projection = GetIncomeProjection(clubid, months);
        var outgoings = GetOutgoingsProjection(clubid, months);
        // The income list is overwritten with the running balance; each income is read before its
        // slot is written. From 100, incomes of 30 and 20 against outgoings of 50 and 10 give 80
        // and 90.
        for (var index = 0; index < projection.Count; index++)
            projection[index] = balance += projection[index] - outgoings[index];
        return projection;
    }

    static DateTime[] MonthsAhead(int months)
    {
        var (today, dates) = (Game.instance.CurrentDate, new DateTime[months]);
        // Counted from today rather than from the previous entry, so a short month does not shift
        // the later ones: 31 January gives 28 or 29 February and then 31 March.
        for (var index = 0; index < dates.Length; index++)
            dates[index] = today.AddMonths(index);
        return dates;
    }

    /// <summary>The months of a club's first and last fixtures; none while it has no schedule.</summary>
    readonly record struct SeasonMonths(int? First, int? Last)
    {
        public static SeasonMonths Of(int clubid) =>
            Club.GetSchedule(clubid) is [var first, ..] rows ? new(first.Date.Month, rows[^1].Date.Month) : default;

        public bool IsPlaying(DateTime date) => date.Month > First || date.Month < Last;
    }
}
