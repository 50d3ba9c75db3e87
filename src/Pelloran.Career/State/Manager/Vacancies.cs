using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The jobs that the user can apply for.
public sealed partial class JobApplicationManager
{
    const int DaysBetweenRounds = 42;
    const int MonthsOffTheMarket = 6;
    const int MonthsBetweenJobs = 6;

    /// <summary>A job taken after more league games than this is a mid-season takeover.</summary>
    const int LateInSeason = 20;

    static Game Career => Game.instance;

    public bool ShouldGenerateVacancies() => applicationLimit < Career.CurrentDate && nextVacancies < Career.CurrentDate;

    /// <summary>Closes the last round of vacancies and opens the next.</summary>
    public void GenerateVacancies(IEnumerable<int> countries)
    {
        RemoveClubs();
        foreach (var country in countries)
        {
            foreach (var leagueID in Career.getLeagueIDsForAssoc(country))
                OpenVacancies(leagueID, country);
        }

        nextVacancies = nextVacancies.AddDays(DaysBetweenRounds);
        Messages.Add(CONST_MESSAGE_TYPE_NEW_JOBS_AVAILABLE);
    }

    /// <summary>Takes the open vacancies off the market, and lets the clubs that have been off it long enough return.</summary>
    public void RemoveClubs()
    {
        var today = Career.CurrentDate;
        Messages.DeleteOldJobOffers();

        foreach (var clubID in currentClubs.Keys)
            prevClubs.TryAdd(clubID, today);
        currentClubs.Clear();

        foreach (var (clubID, _) in prevClubs.Where(club => club.Value.Date < today.AddMonths(-MonthsOffTheMarket)).ToList())
        {
            prevClubs.Remove(clubID);
            appliedClubs.Remove(clubID);
        }
    }

    /// <summary>The club decides at once, and its answer takes three to nine days to arrive.</summary>
    public void ApplyForJob(int clubID)
    {
        appliedClubs.Add(clubID);
        var answer = MakeJobDecision(clubID) ? CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT : CONST_MESSAGE_TYPE_JOB_APPLICATION_REJECT;
        Career.ScheduleMessage(Career.CurrentDate.AddDays(Career.Random.GetRand(3, 9)), answer, clubID);
    }

    public bool MakeJobDecision(int clubID) => UsersReach >= Club.GetAverageRatingPrecise(clubID);

    /// <summary>Moves the user to a club that he applied to or paid for.</summary>
    public void TakeJob(int clubID)
    {
        // Both come first so that the save which ends the move holds them.
        midSeasonTakeover |= Club.GetNumberOfLeagueGamesPlayed(Game.GetCurrentUserClubID()) > LateInSeason;
        applicationLimit = applicationLimit.AddMonths(MonthsBetweenJobs);
        Career.TakeJobOffer(clubID);
    }

    void OpenVacancies(int leagueID, int country)
    {
        const int Attempts = 11;
        var wanted = Career.Random.GetRand(0, 2);
        if (wanted == 0)
            return;

        var clubs = League.GetClubsByValue(leagueID);
        for (var slot = 0; slot < wanted && currentClubs.Values.Count(id => id == country) < countryLimit; slot++)
        {
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var clubID = clubs[Career.Random.GetRand(clubs.Count - 1)].ClubID;
                if (IsOnTheMarket(clubID) && currentClubs.TryAdd(clubID, country))
                    break;
            }
        }
    }

    bool IsOnTheMarket(int clubID) => !prevClubs.ContainsKey(clubID) && !HasManaged(clubID);

    static bool HasManaged(int clubID) => clubID == Game.GetCurrentUserClubID() || Career.ManagedProfile.CareerHistory.ContainsKey(clubID);
}
