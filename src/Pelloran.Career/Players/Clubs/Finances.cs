namespace Pelloran.Career;

// A club's size, following and yearly money.
public sealed partial class Club
{
    /// <summary>How rich the club is within its league at the last yearly snapshot, from 1 to 10.</summary>
    public static int GetFinancialDifficulty(int clubid)
    {
        const int Unranked = 6;
        var profits = Game.instance.g_LeagueFinances[GetLeagueDataId(clubid)].keyValues.ToList();

        // A club that earns more than twice the next one would squeeze all others into the lowest band. It is set aside, and lifts them.
        var outliers = 0;
        while (profits.Count > 2 && profits[1].Value > 0 && profits[0].Value > 2 * profits[1].Value)
        {
            profits.RemoveAt(0);
            outliers++;
        }

        return profits.FindIndex(club => club.Key == clubid) switch
        {
            < 0 => Unranked,
            0 => NumBands,
            var rank => Math.Min(NumBands, outliers + (BandOf(profits[rank].Value, profits[^1].Value, profits[0].Value) ?? NumBands)),
        };
    }

    /// <summary>From 0 to 10, by the squad and the fan base. The user's club keeps the size that it was first given.</summary>
    public static int GetSizeOfClub(int clubid)
    {
        const int MaxSize = 10;
        const float FansPerStep = 20_000;
        var managed = Game.instance.managedClub;
        if (clubid == managed.ClubID && managed.FacilityScore != 0)
            return managed.FacilityScore;

        var worths = Squad(clubid).Select(id => (int)unchecked((byte)(2 * Player.GetRating(id) - 100)));
        var squadSteps = worths.OrderDescending().Take(Team.NumSlots).Sum() / Team.NumSlots / 10;
        var size = Math.Min(MaxSize, squadSteps + (int)MathF.Round(GetFanbaseSize(clubid) / FansPerStep));
        if (clubid == managed.ClubID)
            managed.FacilityScore = size;
        return size;
    }

    /// <summary>In credits. The stronger the user's own club, the less he pays.</summary>
    public static int GetTakeoverPrice(int clubid)
    {
        const float Best = Constants.CONST_PLAYER_MAX_RATING;
        var userClub = Game.GetCurrentUserClubID();
        var stepUp = GetAverageRatingPrecise(clubid) / (userClub == 0 ? DefaultRating : GetAverageRatingPrecise(userClub));
        var league = Math.Pow(LeagueData.GetRating(GetLeagueDataId(clubid)) / Best, 4) * 1000;
        return (int)(Math.Pow(GetAverageRating(clubid) / Best, 5) * league * stepUp);
    }

    /// <summary>An estimate of the season's profit, or with <paramref name="viewIncome"/> of its income.</summary>
    public static double GetSeasonProfits(int clubid, bool viewIncome = false)
    {
        const int Weeks = 52;
        const int UsualHomeGames = 20;
        const double RunningCostsPerWage = 0.02 + 0.02 + 0.01 + 0.05 + 0.03;

        var wages = (double)Weeks * GetPlayerWages(clubid);
        var homeGames = GetSchedule(clubid).Count(row => row.HomeClubID == clubid) is > 0 and var games ? games : UsualHomeGames;
        var (ticketPrice, attendance) = (Economy.CalcClubTicketPrice(clubid), GetAttendance(clubid));
        var gate = (long)attendance * ticketPrice;
        var seasonTickets = Economy.CalcSeasonTicketSales(clubid);

        var boost = StadiumBoosts.Current;
        var gates = boost.Hospitality * (gate * homeGames);
        var television = boost.Media * ((long)Weeks * Economy.CalcWeeklyTvMoney(clubid));
        var sponsors = boost.Franchising * boost.ClubChannel * boost.GlobalBranding * ((long)Weeks * Economy.CalcSponsorshipMoney(clubid));
        var merchandise = boost.Shops * boost.Franchising * boost.CorporateHospitality * boost.AdvancedHospitality * (gate * (homeGames / 2));

        var income = (double)seasonTickets + gates + television + sponsors + merchandise;
        var costs = wages + wages * RunningCostsPerWage + Economy.GroundCostShare * attendance * ticketPrice * (homeGames / 2);
        return viewIncome ? income : income - costs;
    }

    /// <summary>0 for an unknown club. The user's club is recounted first.</summary>
    public static int GetFanbaseSize(int clubid)
    {
        if (clubid == Game.GetCurrentUserClubID())
            RecalcFanbaseSize(clubid);
        return Game.instance.g_ClubData.GetValueOrDefault(clubid)?.CurrentFanbase ?? 0;
    }

    /// <summary>The fan base grows and shrinks with the squad, the league and the stadium, each against its state at the start.</summary>
    public static void RecalcFanbaseSize(int clubid)
    {
        if (!Game.instance.g_ClubData.TryGetValue(clubid, out var club))
            return;

        static float Growth(int now, int start) => start == 0 ? 1 : (float)now / start;
        var squad = Growth(GetAverageRating(clubid), GetAverageRatingOrig(clubid));
        var league = Growth(LeagueData.GetRatingQuick(club.LeagueID), LeagueData.GetRatingOrig(club.LeagueID));
        var stadium = Growth(StadiumData.GetSize(club.StadiumDataID), StadiumData.GetSizeOrig(club.StadiumDataID));
        club.CurrentFanbase = (int)(Math.Pow(stadium, 0.75) * (Math.Pow(squad, 4) * Math.Pow(league, 4) * club.OrigFanbase));
    }

    /// <summary>Recounts the fans of every league club of the chosen countries.</summary>
    public static void RecalcFanbaseSize()
    {
        var game = Game.instance;
        foreach (var league in game.g_LeagueData.Values.Where(league => game.ChosenCountries.Contains(league.AssociationID)))
            league.ClubIDs.ForEach(RecalcFanbaseSize);
    }

    /// <summary>The expected home crowd: stored for the user's club, drawn afresh for any other.</summary>
    public static int GetAttendance(int clubID)
    {
        var managed = Game.instance.managedClub;
        return Math.Max(0, clubID == managed.ClubID ? managed.Attendance : Economy.CalcClubAttendance(clubID));
    }
}
