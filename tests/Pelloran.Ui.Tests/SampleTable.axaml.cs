/*
 * Feeds the table tests with made-up standings in which row n is "Club n" with n points. A change
 * of the sort order is passed on as a change of Rows, which is built and sorted anew at each read,
 * and opening a row notes its club in Opened for a test to compare.
 */
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Ui.Tests;

public sealed partial class SampleTable : UserControl
{
    public SampleTable() => InitializeComponent();

    /// <summary>A cell that copies its row's values into its control, and so can show no other row.</summary>
    public static IDataTemplate Summary { get; } =
        new FuncDataTemplate<SampleRow?>((row, _) => row is null ? null : new TextBlock { Name = "Summary", Text = $"{row.Club}: {row.Points}" });
}

public sealed record SampleRow(string Club, int Points) : IMarkedRow
{
    public bool IsOwn => Points == 2;

    public Rgba? Marker => Points == 0 ? Constants.COLOUR_GOLD : null;
}

public sealed partial class SampleStandings : ObservableObject
{
    readonly int clubs;

    public SampleStandings(int clubs)
    {
        this.clubs = clubs;
        // Rows keeps no list of its own, so a bound table learns of a new order only through this
        // notification.
        Order.PropertyChanged += (_, _) => OnPropertyChanged(nameof(Rows));
    }

    public SortOrder Order { get; } = new("none", descending: false);

    public IReadOnlyList<SampleRow> Rows => [.. Order.Apply(Enumerable.Range(0, clubs).Select(n => new SampleRow($"Club {n}", n)), row => row.Points)];

    [ObservableProperty]
    public partial bool ShowsPoints { get; set; } = true;

    public List<string> Opened { get; } = [];

    [RelayCommand]
    void Open(SampleRow row) => Opened.Add(row.Club);
}
