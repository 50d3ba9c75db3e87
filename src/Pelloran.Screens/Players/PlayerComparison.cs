using Avalonia.Controls;

namespace Pelloran.Screens;

public sealed record ComparedAttribute(string Name, int First, int Second);

/// <summary>Two players side by side, group of attributes by group. The groups are named for the first one's kind.</summary>
public sealed class PlayerComparison : ViewModel
{
    // By group. The overall rating is on the cards, and has no row.
    static readonly string[] OutfieldKeys =
        ["", "defending", "attacking", "attr-tackling", "shooting", "attr-passing", "attr-dribbling", "attr-strength", "attr-pace"];

    static readonly string[] KeeperKeys =
        ["", "defending", "attacking", "attr-shotStopping", "attr-passing", "attr-oneOnOnes", "attr-aerialAbility"];

    PlayerComparison(int firstID, int secondID, GroupedOutfieldAttributes firstGroup)
    {
        (FirstID, SecondID) = (firstID, secondID);
        Rows = RowsOf(Attributes.GetAttributesForDisplay(firstID), Attributes.GetAttributesForDisplay(secondID), firstGroup);
    }

    /// <summary>One row for each group from <paramref name="firstGroup"/> on, except those whose value either player keeps hidden.</summary>
    public static IReadOnlyList<ComparedAttribute> RowsOf(PlayerAttributes first, PlayerAttributes second, GroupedOutfieldAttributes firstGroup) =>
    [
        .. from row in (first.isKeeper ? KeeperKeys : OutfieldKeys).Zip(first.groupedAttrs, second.groupedAttrs).Skip((int)firstGroup)
           where row.Second != Attributes.Hidden && row.Third != Attributes.Hidden
           select new ComparedAttribute(Translation.GetText(row.First), row.Second, row.Third),
    ];

    public int FirstID { get; }

    public int SecondID { get; }

    public IReadOnlyList<ComparedAttribute> Rows { get; }

    public bool CardsOpenProfiles { get; private init; }

    public static PlayerComparison InFull(int firstID, int secondID) =>
        new(firstID, secondID, GroupedOutfieldAttributes.Defense) { CardsOpenProfiles = true };

    /// <summary>Without the totals for defence and attack.</summary>
    public static PlayerComparison InBrief(int firstID, int secondID) => new(firstID, secondID, GroupedOutfieldAttributes.Tackling);
}

public sealed partial class PlayerComparisonView : UserControl
{
    public PlayerComparisonView() => InitializeComponent();
}
