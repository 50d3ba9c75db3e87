using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.DevTools;

/// <summary>One league of the world, as the finance test lists it: the country of its clubs and its name.</summary>
public sealed record LeagueOption(int LeagueID, string Text)
{
    public override string ToString() => Text;
}

/// <summary>One league of a continent and tier, by its rating.</summary>
public sealed record LeagueRatingRow(int LeagueID, string LeagueName, int Rating);

/// <summary>One player of a club, with what he earns and is worth.</summary>
public sealed record PlayerFinanceRow(string PlayerName, int Rating, int Potential, string Peaked, int Age, string Value, string WagesWeekly,
    string WagesAnnual);

/// <summary>
/// A developer's check of the club economy: the clubs of one league by rating with a season's estimated income and outgoings, the
/// leagues of one tier of a continent by rating, and the players of one club with their values and wages.
/// </summary>
public sealed partial class FinanceTest : Dialog
{
    public enum View
    {
        Finances,
        LeagueRatings,
        Players,
    }

    const int WeeksInYear = 52;

    public FinanceTest() : base("Test Finances")
    {
        var career = Game.instance;
        Leagues = [.. career.g_LeagueData.Keys.Order().Select(id => new LeagueOption(id, OptionText(id)))];
        SelectedLeague = Leagues.FirstOrDefault(league => league.LeagueID == 1) ?? Leagues.FirstOrDefault();
    }

    public IReadOnlyList<LeagueOption> Leagues { get; }

    /// <summary>In the order of the continent ids, from 1.</summary>
    public static IReadOnlyList<string> Continents { get; } = ["Europe", "South America", "North America", "Asia", "Africa", "Australia"];

    public static IReadOnlyList<string> Tiers { get; } = ["1", "2", "3", "4", "5"];

    [ObservableProperty]
    public partial LeagueOption? SelectedLeague { get; set; }

    [ObservableProperty]
    public partial int SelectedContinent { get; set; }

    [ObservableProperty]
    public partial int SelectedTier { get; set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ShowsFinances), nameof(ShowsLeagueRatings), nameof(ShowsPlayers))]
    public partial View Shown { get; private set; }

    public bool ShowsFinances => Shown == View.Finances;

    public bool ShowsLeagueRatings => Shown == View.LeagueRatings;

    public bool ShowsPlayers => Shown == View.Players;

    /// <summary>The rating of the league whose clubs are shown.</summary>
    [ObservableProperty]
    public partial string LeagueRating { get; private set; } = "";

    [ObservableProperty]
    public partial IReadOnlyList<ClubFinanceEstimate> Clubs { get; private set; } = [];

    [ObservableProperty]
    public partial IReadOnlyList<LeagueRatingRow> Ratings { get; private set; } = [];

    [ObservableProperty]
    public partial string PlayersOf { get; private set; } = "";

    [ObservableProperty]
    public partial IReadOnlyList<PlayerFinanceRow> Players { get; private set; } = [];

    /// <summary>Each choice draws its own league, also where two leagues' choices read alike.</summary>
    partial void OnSelectedLeagueChanged(LeagueOption? value)
    {
        if (value is not null)
            DrawTeamTestFinances(value.LeagueID);
    }

    /// <summary>The clubs of a league, highest average rating first, each with its estimate.</summary>
    [RelayCommand]
    public void DrawTeamTestFinances(int leagueID)
    {
        Clubs = [.. League.GetClubsByValue(leagueID)
            .Select(club => (club.ClubID, Rating: Club.GetAverageRating(club.ClubID)))
            .OrderByDescending(club => club.Rating)
            .Select(club => ClubFinanceEstimate.Of(club.ClubID))];
        if (Clubs.Count > 0)
            LeagueRating = $"{Translation.GetText("league-rating")}: {LeagueData.GetRating(leagueID).ToString(CultureInfo.CurrentCulture)}";
        Shown = View.Finances;
    }

    /// <summary>The leagues of the chosen tier in the countries of the chosen continent, highest rated first.</summary>
    [RelayCommand]
    public void SearchContinent()
    {
        var career = Game.instance;
        var (continent, tier) = (SelectedContinent + 1, SelectedTier + 1);
        Ratings = [.. career.GetCountriesFromContinent(continent)
            .SelectMany(country => career.g_LeagueData.Values.Where(league => league.AssociationID == country && league.Division == tier))
            .Select(league => new LeagueRatingRow(league.LeagueID, LeagueName(league.LeagueID), LeagueData.GetRating(league.LeagueID)))
            .OrderByDescending(row => row.Rating)];
        Shown = View.LeagueRatings;
    }

    [RelayCommand]
    public void DrawPlayerStats(int clubID)
    {
        PlayersOf = Club.GetName(clubID);
        Players = [.. Club.GetPlayers(clubID).Select(id =>
        {
            var wage = Player.CalcWages(id);
            return new PlayerFinanceRow(Player.GetName(id, longName: false), Player.GetRating(id), PlayerData.GetPotential(id),
                PlayerData.GetIndecline(id) ? "True" : "False", Player.GetAge(id), Helpers.GetValueText(Player.GetValue(id)),
                Helpers.GetValueText(wage), Helpers.GetValueText((double)WeeksInYear * wage));
        })];
        Shown = View.Players;
    }

    /// <summary>From a club's players back to the clubs of his league.</summary>
    [RelayCommand]
    public void Back() => Shown = View.Finances;

    /// <summary>The country of the league's most valuable club, and the league's name.</summary>
    static string OptionText(int leagueID)
    {
        var clubs = League.GetClubsByValue(leagueID);
        var association = clubs.Count > 0 ? Club.GetAssociationID(clubs[0].ClubID) : Game.instance.g_LeagueData[leagueID].AssociationID;
        return $"{CountryData.GetCode(association)}:  {LeagueData.GetName(leagueID)}";
    }

    static string LeagueName(int leagueID) => $"{CountryData.GetCode(LeagueData.GetAssocID(leagueID))}: {LeagueData.GetName(leagueID)}";
}

public static class FinanceTestOpener
{
    extension(ModalController)
    {
        /// <summary>Opens the finance test on the first league, in place of any dialog.</summary>
        public static FinanceTest ShowFinanceTestModal()
        {
            ModalController.Instance.CloseAllModals();
            return ModalController.Instance.DisplayModal(new FinanceTest());
        }
    }
}
