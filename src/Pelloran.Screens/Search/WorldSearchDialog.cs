using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>A place in the world search: a country with its flag, or one of its leagues.</summary>
public sealed record WorldPlace(int Id, string Name, bool IsCountry);

/// <summary>The popular countries of one or two continents; a country shows its leagues, and a league opens its table and clubs.</summary>
public sealed partial class WorldSearchDialog(IReadOnlyList<int> countries) : Dialog(Translation.GetText("world-search"))
{
    readonly IReadOnlyList<WorldPlace> countryRows =
        [.. countries.Select(country => new WorldPlace(country, CountryData.GetName(country), IsCountry: true))];

    [ObservableProperty]
    public partial IReadOnlyList<WorldPlace> Places { get; private set; } = [];

    /// <summary>The country whose leagues are on show, if any.</summary>
    [ObservableProperty]
    public partial string? CountryName { get; private set; }

    public void ShowCountries() => (Places, CountryName) = (countryRows, null);

    [RelayCommand]
    void Choose(WorldPlace place)
    {
        if (place.IsCountry)
        {
            CountryName = place.Name;
            Places = [.. PlayerSearchFilters.GetLeagues(place.Id).Select(league => new WorldPlace(league, LeagueData.GetName(league), IsCountry: false))];
            return;
        }

        UI.Instance.Modals.CloseAllModals();
        UI.Instance.ChangeScreen(LEAGUE_TABLES_SCREEN, new LeagueScreenStackOpts(place.Id));
    }

    [RelayCommand]
    void BackToCountries() => ShowCountries();
}

public sealed partial class WorldSearchDialogView : UserControl
{
    public WorldSearchDialogView() => InitializeComponent();
}

public static class WorldSearchOpener
{
    extension(ModalController)
    {
        /// <summary>The world search over the popular countries of the continents given.</summary>
        public static WorldSearchDialog SelectContinent(params int[] continents)
        {
            var dialog = new WorldSearchDialog(SearchChoices.PopularCountries(continents));
            dialog.ShowCountries();
            return ModalController.Instance.DisplayModal(dialog);
        }
    }
}
