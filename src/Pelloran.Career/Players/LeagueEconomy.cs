namespace Pelloran.Career;

/// <summary>The economic baseline of the managed club's league, worked out again for each season.</summary>
public sealed partial class LeagueEconomy
{
    public int AveTicketPrice;
    public int AveAttendance;
    public int WeeklyTVMoney;
    public int PrizeMoneyPot;

    public LeagueEconomy()
    {
    }

    /// <summary>The baseline of a club's league: gates and television each cover half of what its clubs pay in wages.</summary>
    public LeagueEconomy(int clubid)
    {
        var game = Game.instance;
        var leagueID = Club.GetLeagueDataId(clubid);
        var data = game.g_LeagueData[leagueID];
        var league = Helpers.GetLeagueFromSeason(leagueID) ?? game.g_season.Leagues[0];
        var wages = league.ClubID.Take(Math.Min(data.NumTeams, league.NumClubs)).Sum(Club.GetWages);

        AveAttendance = Economy.CalcLeagueAveAttendance(leagueID);
        var weeklyCrowd = data.NumTeams / 2 * AveAttendance;
        AveTicketPrice = weeklyCrowd == 0 ? 0 : (int)(wages * Constants.GATE_PERC) / weeklyCrowd;
        WeeklyTVMoney = data.NumTeams == 0 ? 0 : (int)(wages * Constants.TV_PREC) / data.NumTeams;
        PrizeMoneyPot = (int)(data.NumRounds * data.NumTeams / 40.0 * ((double)wages * Constants.PRIZEMONEY_PERC));
    }
}

/// <summary>A yearly snapshot of one league's finances.</summary>
public sealed partial class LeagueFinances
{
    /// <summary>Each club's profit, in ranking order.</summary>
    public Dictionary<int, double> keyValues = [];
}
