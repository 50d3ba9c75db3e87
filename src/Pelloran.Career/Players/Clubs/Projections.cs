namespace Pelloran.Career;

// The finance screen's forecasts. Each has one figure for every month, beginning with this one.
public static partial class Economy
{
    /// <summary>The wage bill as it would be if no contract were renewed.</summary>
    public static List<double> GetWageProjection(int clubid, int months)
    {
        const int WeeksPerMonth = 4;
        var bill = Club.GetWages(clubid);
        var squad = Club.GetPlayers(clubid);
        double SavedBy(DateTime date) =>
            squad.Where(id => Player.GetContractExpiryDate(id) < date).Sum(id => (double)WeeksPerMonth * Player.GetWages(id));
        return [.. MonthsAhead(months).Select(date => Math.Max(0, bill - SavedBy(date)))];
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

        var season = SeasonMonths.Of(clubid);
        double Tickets(DateTime date) => season.IsPlaying(date) ? gates : date.Month == season.First ? seasonTickets : 0;
        return [.. MonthsAhead(months).Select(date => steady + Tickets(date))];
    }

    public static List<double> GetOutgoingsProjection(int clubid, int months)
    {
        var wages = GetWageProjection(clubid, months);
        var bill = wages.FirstOrDefault();
        var running = bill / 3 + (bill * 0.03 + (bill * 0.05 + (bill * 0.02 + (bill * 0.02 + bill * 0.01))));
        var ground = CalcClubTicketPrice(clubid) * Club.GetAttendance(clubid) * GroundCostShare * 2;

        var season = SeasonMonths.Of(clubid);
        return [.. MonthsAhead(months).Zip(wages, (date, wage) => (season.IsPlaying(date) ? ground : 0) + running + wage)];
    }

    public static List<double> GetBalanceProjection(int clubid, int months)
    {
        var balance = Game.instance.managedClub.Balance;
        var income = GetIncomeProjection(clubid, months);
        return [.. income.Zip(GetOutgoingsProjection(clubid, months), (earned, spent) => balance += earned - spent)];
    }

    static IEnumerable<DateTime> MonthsAhead(int months) => Enumerable.Range(0, months).Select(Game.instance.CurrentDate.AddMonths);

    /// <summary>The months of a club's first and last fixtures; none while it has no schedule.</summary>
    readonly record struct SeasonMonths(int? First, int? Last)
    {
        public static SeasonMonths Of(int clubid) =>
            Club.GetSchedule(clubid) is [var first, ..] rows ? new(first.Date.Month, rows[^1].Date.Month) : default;

        public bool IsPlaying(DateTime date) => date.Month > First || date.Month < Last;
    }
}
