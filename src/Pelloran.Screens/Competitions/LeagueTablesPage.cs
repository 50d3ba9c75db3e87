/*
 * Builds a league's rows twice, in table order and in order of form, when the page is constructed.
 * Afterwards only ViewIndex changes: it decides which of the four Shows flags is true, and the
 * rows stay as they were.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

public enum LeagueViews
{
    /// <summary>
    /// ViewIndex holds these values as ints, so Normal, being 0, is the view a new page starts on.
    /// </summary>
    Normal,
    HomeAway,
    Form,
    Attendance,
}

public sealed record LeagueRow(int Number, int ClubID, ResultsRecord Record, string Form, int FormPoints, VenueRecords Venues)
    : StandingRow(Number, ClubID, Record, Form)
{
    public int Capacity { get; } = Club.GetStadiumSize(ClubID);
}

/// <summary>A league's table in its four views.</summary>
public sealed partial class LeagueTablesPage : ClubTablePage
{
    /// <summary>
    /// Static, so that they outlast a page and AsBefore receives the rows of the page built before;
    /// each ordering keeps its own.
    /// </summary>
    static IReadOnlyList<LeagueRow> lastRows = [], lastFormRows = [];

    public LeagueTablesPage(League league)
    {
        var venues = league.GetVenueRecords();
        Rows = ShownRows.AsBefore(ref lastRows, Ranked(league.ClubIX.Take(league.NumClubs)));
        // The sort is stable, so clubs level on form points keep their table order.
        FormRows = ShownRows.AsBefore(ref lastFormRows, Ranked(league.ClubIX.Take(league.NumClubs).OrderByDescending(league.GetFormPoints)));

        List<LeagueRow> Ranked(IEnumerable<int> slots) => [.. slots.Select(Row)];

        // The index is the rank within the list being built, so number and marker can differ
        // between the lists: a club third in the table but first on form gets number 1 and the
        // first place's colour in FormRows. Venue records are keyed by club id, not by slot.
        LeagueRow Row(int slot, int index) => new(
            index + 1,
            league.ClubID[slot],
            league.GetRecord(slot),
            league.GetRecentForm(slot),
            league.GetFormPoints(slot),
            venues[league.ClubID[slot]])
        {
            Marker = league.GetPlaceColour(index + 1),
            MarkerMeaning = league.GetPlaceColour(index + 1) is { } colour ? MeaningOf(colour) : null,
        };
    }

    public IReadOnlyList<LeagueRow> Rows { get; }

    /// <summary>Ranked by form, and coloured by that rank.</summary>
    public IReadOnlyList<LeagueRow> FormRows { get; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ShowsNormal), nameof(ShowsHomeAway), nameof(ShowsForm), nameof(ShowsAttendance))]
    public partial int ViewIndex { get; set; }

    public bool ShowsNormal => ViewIndex == (int)LeagueViews.Normal;

    public bool ShowsHomeAway => ViewIndex == (int)LeagueViews.HomeAway;

    public bool ShowsForm => ViewIndex == (int)LeagueViews.Form;

    public bool ShowsAttendance => ViewIndex == (int)LeagueViews.Attendance;

    [RelayCommand]
    void SwitchLeagueViews(LeagueViews view) => ViewIndex = (int)view;

    /// <summary>
    /// Any colour not tested here reads as relegation, so a new place colour needs its own branch.
    /// </summary>
    static string MeaningOf(Rgba colour) =>
        colour == COLOUR_GOLD ? Translation.GetText("place-first")
        : colour == COLOUR_GREEN ? Translation.GetText("place-promotion")
        : colour == COLOUR_BLUE ? Translation.GetText("place-playoff")
        : colour == COLOUR_DARK_GREEN ? Translation.GetText("place-continental-top")
        : colour == COLOUR_LIGHT_GREEN ? Translation.GetText("place-continental")
        : Translation.GetText("place-relegation");
}

public sealed partial class LeagueTablesPageView : UserControl
{
    public LeagueTablesPageView() => InitializeComponent();
}
