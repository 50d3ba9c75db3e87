namespace Pelloran.Career;

/// <summary>The formulas that give every club its crowds and its money, from its rating, its league, its stadium and its fans.</summary>
public static partial class Economy
{
    /// <summary>The cost of opening the ground, as a share of the gate.</summary>
    public const double GroundCostShare = 0.23;

    /// <summary>What the crowd spends on merchandise, as a share of the gate.</summary>
    public const double MerchandiseShare = 0.16;

    /// <summary>The share of the crowd, in percent, that holds season tickets.</summary>
    public const int SeasonTicketPercent = 20;

    /// <summary>Raises the takings at the turnstiles above the plain ticket price.</summary>
    public const double TurnstileFactor = 1.6;

    /// <summary>The share of a stadium that home fans may fill.</summary>
    const float HomeAllocation = 0.9f;

    /// <summary>The share of a club's fans that travels.</summary>
    const float TravellingShare = 0.1f;

    public static int CalcClubTicketPrice(int clubid)
    {
        var (rating, league) = (Club.GetAverageRatingPrecise(clubid), LeagueRating(clubid));
        return league == 0 ? 0 : (int)(float)(Math.Pow(rating, 4) * Math.Pow(league, 3) * Math.Pow(rating / league, 4) / 1.4e12);
    }

    /// <summary>The average fan base of the league's starting members.</summary>
    public static int CalcLeagueAveAttendance(int leagueID) => FindLeague(leagueID) is { NumTeams: > 0 } league
        ? league.ClubIDs.Take(league.NumTeams).Sum(Club.GetFanbaseSize) / league.NumTeams
        : 0;

    /// <summary>The crowd to expect at a home match against an average visitor. It takes one draw.</summary>
    public static int CalcClubAttendance(int clubid)
    {
        var (seats, fans) = (Seats(clubid), (float)Club.GetFanbaseSize(clubid));
        var visitors = TravellingShare * CalcLeagueAveAttendance(Club.GetLeagueDataId(clubid));
        if (visitors > seats - fans)
            visitors = seats - visitors;
        return (int)Math.Min(seats, visitors + HomeCrowd(seats, fans, DrawTurnout()));
    }

    /// <summary>The crowd at one match. It takes one draw.</summary>
    public static int CalcMatchAttendance(int homeClubID, int awayClubID)
    {
        var (seats, fans) = (Seats(homeClubID), (float)Club.GetFanbaseSize(homeClubID));
        var turnout = DrawTurnout();
        var (travelling, room) = (Club.GetFanbaseSize(awayClubID), Math.Max(0, seats - fans));

        // Whether the travelling share fills the seats that are left is asked in double precision, the share itself in single.
        var visitors = travelling * 0.1 > room ? room : travelling * TravellingShare;
        return Math.Min((int)seats, (int)(visitors * turnout + HomeCrowd(seats, fans, turnout)));
    }

    /// <summary>A season's income from season tickets, sold at three quarters of the match price. Club 0 is the user's.</summary>
    public static int CalcSeasonTicketSales(int clubid)
    {
        const int PricePercent = 75;
        clubid = OrUserClub(clubid);
        var homeMatches = FindLeague(Club.GetLeagueDataId(clubid)) is { } league ? (league.NumTeams - 1) * league.NumRounds / 2 : 0;

        // These draws go unused, but they are part of the career's sequence.
        if (clubid != Game.GetCurrentUserClubID())
            DrawTurnout();
        Game.instance.Random.GetRand();

        var holders = Club.GetAttendance(clubid) / 100f * SeasonTicketPercent;
        return homeMatches * (int)(holders * (CalcClubTicketPrice(clubid) / 100f * PricePercent));
    }

    /// <summary>Club 0 is the user's; -1 while he has none.</summary>
    public static int CalcWeeklyTvMoney(int clubid)
    {
        const int Weeks = 52;
        clubid = OrUserClub(clubid);
        if (clubid == 0)
            return -1;

        var association = Club.GetAssociationID(clubid);
        float league = LeagueRating(clubid), worldBest = LeagueData.GetTopLeagueRatingQuick();
        float countryBest = Game.instance.getLeagueIDsForAssoc(association).Select(LeagueData.GetRatingQuick).DefaultIfEmpty().Max();
        if (countryBest == 0)
            countryBest = Math.Max(worldBest, league);

        var leaguePot = Math.Pow(league / worldBest, 18) * 5e7 / (Club.GetDivision(clubid) + 1);
        var clubShare = Math.Pow(Club.GetAverageRatingPrecise(clubid) / league, 4) * leaguePot;
        return league == 0 ? 0 : (int)(Math.Pow(countryBest / worldBest, 6) * clubShare) / Weeks;
    }

    public static int CalcSponsorshipMoney(int clubid)
    {
        var (appeal, league) = ((float)Math.Pow(Club.GetAverageRatingPrecise(clubid) / 92, 20), LeagueRating(clubid));
        return league == 0 ? 0 : (int)(appeal * 1.2e8f / league / (Club.GetDivision(clubid) + 1) * 0.8f);
    }

    /// <summary>The balance with which a manager takes the club over.</summary>
    public static int CalcStartBalance(int clubid) => SeasonTicketMultiple(clubid, factor: 8, richOwnersFactor: 10);

    /// <summary>What the chairman puts in for a new season.</summary>
    public static int CalcChairmanInjection(int clubid) => SeasonTicketMultiple(clubid, factor: 6, richOwnersFactor: 6);

    /// <summary>Each factor is raised by one half of the time.</summary>
    static int SeasonTicketMultiple(int clubid, int factor, int richOwnersFactor)
    {
        var random = Game.instance.Random;
        var amount = (long)CalcSeasonTicketSales(clubid) * (factor + random.GetRand() % 2);
        if (Club.GetRichOwners(clubid))
            amount *= richOwnersFactor + random.GetRand() % 2;
        return int.CreateSaturating(amount);
    }

    /// <summary>The share of the fans who come.</summary>
    static float DrawTurnout() => Game.instance.Random.GetRand(85, 90) / 100f;

    static float HomeCrowd(float seats, float fans, float turnout) =>
        HomeAllocation * seats < fans ? HomeAllocation * seats : turnout * fans;

    static float Seats(int clubid) => Club.GetStadiumSize(clubid);

    /// <summary>0 for a club in no league.</summary>
    static int LeagueRating(int clubid) => LeagueData.GetRatingQuick(Club.GetLeagueDataIdQuick(clubid));

    static LeagueData? FindLeague(int leagueID) =>
        Game.instance.g_LeagueData.GetValueOrDefault(leagueID) ?? Game.instance.g_UnplayableLeagueData.GetValueOrDefault(leagueID);

    static int OrUserClub(int clubid) => clubid == 0 ? Game.GetCurrentUserClubID() : clubid;
}
