namespace Pelloran.Career;

/// <summary>The job market.</summary>
public sealed partial class JobApplicationManager
{
    /// <summary>The most vacancies that one country has in one round.</summary>
    public const int countryLimit = 4;

    const int MonthsBeforeFirstVacancies = 6;

    /// <summary>Clubs that were lately on the market, and since when. They stay off it for about six months.</summary>
    public Dictionary<int, DateTime> prevClubs = [];

    /// <summary>The open vacancies: each club with its country.</summary>
    public OrderedDictionary<int, int> currentClubs = [];

    public List<int> appliedClubs = [];

    /// <summary>When the next round of vacancies may open.</summary>
    public DateTime nextVacancies;

    /// <summary>No round opens before this date.</summary>
    public DateTime applicationLimit;

    /// <summary>The user took over late in this season, which keeps four of his confidences from falling below neutral.</summary>
    public bool midSeasonTakeover;

    public JobApplicationManager()
    {
    }

    public JobApplicationManager(DateTime careerStart) =>
        nextVacancies = applicationLimit = careerStart.AddMonths(MonthsBeforeFirstVacancies);
}
