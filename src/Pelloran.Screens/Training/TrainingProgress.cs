/*
 * Builds the table of training forecasts, one row for each player, and keeps its order.
 * UpdateProgress fetches the forecasts: an empty table goes through Sort, while a filled one keeps
 * its order and gets new rows. A change to Order also leads to Sort, which works on the rows
 * already held and fetches nothing. Both paths replace the whole Rows list and then announce it.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public enum ProgressColumn
{
    Pos,
    Nat,
    Name,
    Rating,
    Age,
    Physical,
    Technical,
    Mental,
}

/// <summary>What the month's training will do for each player of the squad.</summary>
public sealed class TrainingProgress : ViewModel
{
    public TrainingProgress() => Order.PropertyChanged += (_, _) => Sort(Rows);

    public SortOrder Order { get; } = new(ProgressColumn.Pos, descending: false);

    public IReadOnlyList<ProgressRow> Rows { get; private set; } = [];

    /// <summary>
    /// The first drawing sorts the squad by the chosen column. Later ones rewrite the figures where the rows stand, so that nothing
    /// moves under the user's eye: who has joined since comes last, and who has left goes.
    /// </summary>
    public void UpdateProgress()
    {
        // Keyed by player, so the squad's forecasts must not hold the same PlayerID twice, or this
        // throws.
        var forecasts = TrainingForecast.ForSquad().ToDictionary(forecast => forecast.PlayerID);
        if (Rows.Count == 0)
        {
            Sort(forecasts.Values.Select(forecast => new ProgressRow(forecast)));
            return;
        }

        // Rows for players 7, 3, 9 and forecasts for 3, 9, 12 leave 3, 9 standing; 12 is then
        // added after them.
        var standing = Rows.Select(row => row.PlayerID).Where(forecasts.ContainsKey).ToList();
        Rows = [.. standing.Concat(forecasts.Keys.Except(standing)).Select(id => new ProgressRow(forecasts[id]))];
        OnPropertyChanged(nameof(Rows));
    }

    void Sort(IEnumerable<ProgressRow> rows)
    {
        // Names are compared as text by the user's culture; the other columns are compared as
        // numbers through Figure.
        Rows = Order.Column is ProgressColumn.Name
            ? [.. Order.Apply(rows, row => row.Name, StringComparer.CurrentCulture)]
            : [.. Order.Apply(rows, row => row.Figure((ProgressColumn)Order.Column))];
        OnPropertyChanged(nameof(Rows));
    }
}

public sealed partial class ProgressRow(TrainingForecast forecast)
{
    const string TwoDecimals = "0.00";

    public int PlayerID => forecast.PlayerID;

    public string Position => Helpers.GetPlayerPositionString(Player.GetPosition(PlayerID, preferred: true));

    public Rgba PositionColour => Player.GetPositionColour(PlayerID);

    public int CountryID => PlayerData.GetCountryDataID(PlayerID);

    public string Name => Player.GetName(PlayerID, longName: false);

    /// <summary>
    /// Read once when the row is made, like the three rounded changes, so fresh figures need a new
    /// row.
    /// </summary>
    public int Rating { get; } = Player.GetDisplayRating(forecast.PlayerID);

    public int Age => Player.GetAge(PlayerID);

    public Change Physical { get; } = Rounded(forecast.Physical);

    public Change Technical { get; } = Rounded(forecast.Technical);

    public Change Mental { get; } = Rounded(forecast.Mental);

    /// <summary>
    /// Summed before rounding, so losses or gains too small to show in the columns still count
    /// here.
    /// </summary>
    public Arrow Trend => Sprites.GetAttributeSprite(forecast.Technical + forecast.Physical + forecast.Mental);

    bool HasRecord => forecast.HasRecord;

    /// <summary>
    /// The number a column sorts by. Nationality goes by country ID, not by name, and Pos falls to
    /// the last case. The changes are the rounded ones, so 1.231 and 1.234 tie at 1.23, just as
    /// they read.
    /// </summary>
    public float Figure(ProgressColumn column) => column switch
    {
        ProgressColumn.Nat => CountryID,
        ProgressColumn.Rating => Rating,
        ProgressColumn.Age => Age,
        ProgressColumn.Physical => Physical.Amount,
        ProgressColumn.Technical => Technical.Amount,
        ProgressColumn.Mental => Mental.Amount,
        _ => Player.GetPosition(PlayerID, preferred: true),
    };

    // Adding 0 turns the negative zero of a tiny loss into a plain one.
    static Change Rounded(float amount) => new(MathF.Round(amount, 2) + 0f, TwoDecimals);

    [RelayCommand]
    void OpenProfile() => ModalController.ShowPlayerProfileModal(PlayerID, PlayerTabs.Attributes);

    [RelayCommand(CanExecute = nameof(HasRecord))]
    void ShowReport() => ModalController.ShowTrainingReportModal(forecast);

    [RelayCommand(CanExecute = nameof(HasRecord))]
    void Rest() => ModalController.ShowPlayerRestModal(PlayerID);
}

public sealed partial class TrainingProgressView : UserControl
{
    public TrainingProgressView() => InitializeComponent();
}
