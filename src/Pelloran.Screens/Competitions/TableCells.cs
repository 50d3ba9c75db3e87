using Avalonia.Controls;
using Avalonia.Controls.Templates;

namespace Pelloran.Screens;

/// <summary>The cells that the tables of clubs have in common. The row takes the click.</summary>
public static class TableCells
{
    public static IDataTemplate Club { get; } = Cell<NumberedClub>(row => new DockPanel
    {
        HorizontalSpacing = 8,
        Children = { new ClubBadge { Id = row.ClubID, Height = 22 }, new TextBlock { Text = row.Name } },
    });

    /// <summary>The club by its name alone, where a wide table has no room for badges.</summary>
    public static IDataTemplate ClubName { get; } = Cell<NumberedClub>(row => new TextBlock { Text = row.Name });

    public static IDataTemplate Points { get; } =
        Cell<StandingRow>(row => new TextBlock { Text = $"{row.Record.Points}", Classes = { "strong" } });

    /// <summary>The run of results as a line of letters, each in the player's language.</summary>
    public static IDataTemplate Form { get; } = Cell<StandingRow>(row => new TextBlock { Text = string.Concat(row.Form.Select(Letter)) });

    static string Letter(char result) => Translation.GetText(result switch
    {
        'W' => "w",
        'D' => "d",
        _ => "l",
    });

    /// <summary>A cell that is being recycled has no row for a moment.</summary>
    static FuncDataTemplate<TRow?> Cell<TRow>(Func<TRow, Control> build) where TRow : class =>
        new((row, _) => row is null ? null : build(row));
}
