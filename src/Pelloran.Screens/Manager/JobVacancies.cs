/*
 * Lists the clubs of the job market, each as a Vacancy that can be applied for while it is not
 * among appliedClubs. The list is settled at construction and stays empty until the game's date is
 * later than applicationLimit; on the very day it is still empty.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The clubs that are looking for a manager. One who has only just taken a job sees none.</summary>
public sealed class JobVacancies : ViewModel
{
    public IReadOnlyList<Vacancy> Vacancies { get; } =
        Game.instance.jobApplicationManager is var market && market.applicationLimit < Game.instance.CurrentDate
            ? [.. market.currentClubs.Keys.Select(clubID => new Vacancy(clubID, market))]
            : [];
}

public sealed partial class Vacancy(int clubID, JobApplicationManager market)
{
    public int ClubID => clubID;

    public string ClubName => Club.GetName(clubID);

    public string League => LeagueData.GetName(Club.GetLeagueDataId(clubID));

    public int CountryID => Club.GetCountryDataID(clubID);

    public string Country => CountryData.GetName(CountryID);

    public double OverallStars => Club.GetStars(clubID);

    /// <summary>
    /// Difficulty is halved to give stars, so 8 shows as 4.
    /// </summary>
    public double LeagueStars => Club.GetClubDifficulty(clubID, Club.GetLeagueDataId(clubID)) / 2;

    public double FinanceStars => Club.GetFinancialDifficulty(clubID) / 2;

    bool CanApply => !market.appliedClubs.Contains(clubID);

    [RelayCommand(CanExecute = nameof(CanApply))]
    void Apply()
    {
        market.ApplyForJob(clubID);
        // The command does not watch appliedClubs; without this call the button would keep its old
        // state after the application.
        ApplyCommand.NotifyCanExecuteChanged();
        Helpers.ShowToast(Translation.GetText("application-sent"));
    }
}

public sealed partial class JobVacanciesView : UserControl
{
    public JobVacanciesView() => InitializeComponent();
}
