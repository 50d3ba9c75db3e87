/*
 * Lets the user pick a league from the career's chosen countries. The opener shows the dialog as a
 * modal, each CountryLeagues supplies its LeagueChoices, and a choice's command changes the
 * screen, then closes the modal.
 */
using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public sealed record LeagueChoice(int LeagueID)
{
    public string Name => LeagueData.GetName(LeagueID);

    public ICommand OpenCommand => new RelayCommand(() =>
    {
        UI.Instance.ChangeScreen(Constants.LEAGUE_TABLES_SCREEN, new LeagueScreenStackOpts(LeagueID));
        ModalController.Instance.CloseModal();
    });
}

public sealed record CountryLeagues(int CountryID)
{
    public string Name => CountryData.GetName(CountryID);

    /// <summary>
    /// Queried anew on each read, whereas the dialog's list of countries is fixed when it is
    /// constructed.
    /// </summary>
    public IReadOnlyList<LeagueChoice> Leagues =>
        Association.GetAllLeagues(CountryID).ConvertAll(league => new LeagueChoice(league.LeagueDataID));
}

/// <summary>Turns the competitions screen to any league that is played in this career.</summary>
public sealed class LeagueSelectDialog() : Dialog(Translation.GetText("league-select"))
{
    public IReadOnlyList<CountryLeagues> Countries { get; } =
        [.. Game.instance.ChosenCountries.Select(country => new CountryLeagues(country))];
}

public static class LeagueSelectDialogOpener
{
    extension(ModalController)
    {
        // Each call makes a new dialog, so the chosen countries are read again.
        public static void showLeagueSelectModal() => ModalController.Instance.DisplayModal(new LeagueSelectDialog());
    }
}

public sealed partial class LeagueSelectDialogView : UserControl
{
    public LeagueSelectDialogView() => InitializeComponent();
}
