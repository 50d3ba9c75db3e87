namespace Pelloran.Career;

/// <summary>The user's side of his club: money, tactics, players' states and the inbox.</summary>
public sealed partial class ManagedClub
{
    /// <summary>0 while the user is out of work.</summary>
    public int ClubID;

    public int AssociationID;

    /// <summary>The balance at the appointment, and again at each new season.</summary>
    public double StartBalance;

    public double Balance;

    // Shown by the budget messages. They limit nothing.
    public double WageBudget;
    public double TransferBudget;

    /// <summary>One sheet for each week of the season, oldest first.</summary>
    public List<BalanceSheet> BalanceSheet = [];

    /// <summary>The index of the sheet that takes this week's money.</summary>
    public int CurrentBalanceSheet;

    public int TicketPrice;

    /// <summary>Weekly television money.</summary>
    public int TvMoney;

    /// <summary>The expected home crowd.</summary>
    public int Attendance;

    /// <summary>The weekly wage bill at the appointment.</summary>
    public int StartWages;

    // The squad's averages at the start of the season, against which the transfer confidence is measured.
    public float StartRating;
    public float StartPotential;

    public int expectedLeaguePos;

    /// <summary>The cup stage that the board expects: 1 the final, 2 the semi-final, 3 the quarter-final.</summary>
    public int expectedCupFinal;

    public LeagueEconomy LeagueEconomy = new();
    public bool sacked;

    // A shortage in the line has been reported. An agreed signing clears all four.
    public bool ScoutKeepersWarned;
    public bool ScoutDefendersWarned;
    public bool ScoutMidfieldersWarned;
    public bool ScoutForwardsWarned;

    public int LatestCupRoundDrawn;

    /// <summary>The date of the latest first fixture announced to the user.</summary>
    public DateTime LatestFirstFixtureDate;

    public DateTime LatestSeasonStartDate;
    public DateTime LatestFixturePlayedDate;

    /// <summary>The user's line-up, formation and instructions.</summary>
    public cTactics currentTactics = new();

    public OrderedDictionary<int, PlayerStatusInfo> PlayerStatus = [];

    /// <summary>The squad view that the tactics screen shows.</summary>
    public int TacticsSquadView;

    public Dictionary<int, int> TrainingSession = [];
    public OrderedDictionary<int, PlayerShortlist> PlayerShortlist = [];

    /// <summary>0 settles the user's matches by the quick result; any other value plays them in the viewer.</summary>
    public int MatchdayType = 1;

    public bool AssociationUpToDate;

    /// <summary>The club's facility score, cached when its size is worked out.</summary>
    public int FacilityScore;

    /// <summary>The inbox, oldest first.</summary>
    public List<Message> messages = [];

    // The club's own awards, by season id.
    public Dictionary<string, MonthlyPlayerAwardsContainer> ClubPlayerOfMonth = [];
    public Dictionary<string, AwardsContainer> ClubPlayerOfYear = [];

    /// <summary>The sheet that takes this week's money: the last one when the index lies past the end.</summary>
    public BalanceSheet CurrentSheet => BalanceSheet[Math.Min(CurrentBalanceSheet, BalanceSheet.Count - 1)];

    /// <summary>Pays for building work or a change of staff.</summary>
    public void PayOtherOutgoings(double amount)
    {
        Balance -= amount;
        CurrentSheet.OtherOutgoings += amount;
    }
}
