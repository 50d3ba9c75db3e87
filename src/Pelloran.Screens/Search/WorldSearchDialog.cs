using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A place in the world search: a country with its flag, or one of its leagues.</summary>
public sealed record WorldPlace(int Id, string Name, bool IsCountry);

/// <summary>
/// The popular countries of one or two continents beside the leagues of the one chosen last; a league lists its clubs above.
/// </summary>
public sealed partial class WorldSearchDialog(IReadOnlyList<int> countries) : Dialog(Translation.GetText("world-search"))
{
    public IReadOnlyList<WorldPlace> Countries { get; } =
        [.. countries.Select(country => new WorldPlace(country, CountryData.GetName(country), IsCountry: true))];

    /// <summary>Another country's leagues take the place of those on show.</summary>
    [ObservableProperty]
    public partial IReadOnlyList<WorldPlace> Leagues { get; private set; } = [];

    [RelayCommand]
    void Choose(WorldPlace place)
    {
        if (place.IsCountry)
        {
            Leagues = [.. PlayerSearchFilters.GetLeagues(place.Id).Select(league => new WorldPlace(league, LeagueData.GetName(league), IsCountry: false))];
            return;
        }

        var clubs = new ClubList();
        clubs.Show(Game.instance.g_ClubData.Keys.Where(club => Club.GetLeagueDataId(club) == place.Id));
        ModalController.Instance.DisplayModal(new WorldClubsDialog(clubs));
    }
}

/// <summary>A league's clubs, over the world search. A club opens its screen and closes both dialogs.</summary>
public sealed class WorldClubsDialog(ClubList clubs) : Dialog(Translation.GetText("results"))
{
    public ClubList Clubs => clubs;
}

public sealed partial class WorldSearchDialogView : UserControl
{
    public WorldSearchDialogView() => InitializeComponent();
}

public sealed partial class WorldClubsDialogView : UserControl
{
    public WorldClubsDialogView() => InitializeComponent();
}

public static class WorldSearchOpener
{
    extension(ModalController)
    {
        /// <summary>The world search over the popular countries of the continents given.</summary>
        public static WorldSearchDialog SelectContinent(params int[] continents)
        {
            return ModalController.Instance.DisplayModal(new WorldSearchDialog(SearchChoices.PopularCountries(continents)));
        }
    }
}
