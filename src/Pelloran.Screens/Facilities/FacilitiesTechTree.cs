using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>What the four facility screens share: the facility's tree of upgrades, and the switch between it and what goes on there.</summary>
public abstract partial class FacilitiesTechTree(int facilityID) : Screen
{
    public bool ShowsTree { get; private set; }

    /// <summary>What goes on at the facility, while that is what the screen shows.</summary>
    public ViewModel? Activity { get; private set; }

    public virtual string Title => Facilities.GetFaciityName(facilityID);

    /// <summary>Whether the screen can switch between the tree and the activity.</summary>
    public virtual bool CanSwitchViews => true;

    /// <summary>Whether the title, with its button to switch views, is on show.</summary>
    public virtual bool ShowsTitle => true;

    readonly UpgradeRowOrder upgradeOrder = new();

    /// <inheritdoc cref="UpgradeRowOrder"/>
    public IReadOnlyList<UpgradeRow> Upgrades { get; private set; } = [];

    public IReadOnlyList<UpgradeRow> Unlocked { get; private set; } = [];

    public double Stars => Facilities.GetStars(facilityID);

    public string Progress => $"{Unlocked.Count}/{Facilities.GetFacilityTotalLevels(facilityID)} {Translation.GetText("unlocked")}";

    /// <summary>Which view opens when none is asked for.</summary>
    protected virtual bool OpensOnTree => false;

    /// <summary>
    /// Coming back to the screen shows the view that was left, rather than the one its options ask for. Otherwise every visit, the way
    /// back included, opens the view that the options it was opened with ask for.
    /// </summary>
    protected virtual bool KeepsViewOnBack => false;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (!UI.Instance.backBtnPressed || !KeepsViewOnBack)
        {
            ShowsTree = (options as FacilityScreenStackOpts)?.forceScreen switch
            {
                null => OpensOnTree,
                CONST_FACILITY_TECH_TREE_SCREEN => true,
                CONST_FACILITY_ACTIVITY_SCREEN => false,
                _ => !ShowsTree,
            };
        }

        Refresh();
    }

    public override void Refresh()
    {
        var rows = CONST_FACILITY_TECH_TREES[facilityID].Branches
            .SelectMany(branch => branch.Unlockables.Select(item => new UpgradeRow(item, branch)))
            .ToList();
        Unlocked = ArrangeUnlocked(rows);
        Upgrades = upgradeOrder.Arrange(rows);
        Activity = ShowsTree ? null : DrawActivity();
        Redraw();
    }

    /// <summary>
    /// The upgrades built when the screen first shows a career come in the tree's order; one built after that joins the end of the list,
    /// with those the upgrade list showed before it in their order there.
    /// </summary>
    List<UpgradeRow> ArrangeUnlocked(List<UpgradeRow> rows)
    {
        if (!ReferenceEquals(unlockedFor, Game.instance))
        {
            unlockedFor = Game.instance;
            unlockedOrder = [.. rows.Where(row => row.IsUnlocked).Select(row => row.Item.ID)];
        }
        var built = rows.Where(row => row.IsUnlocked).ToDictionary(row => row.Item.ID);
        var shownBefore = Upgrades.Select(row => row.Item.ID).ToList();
        var branchOf = CONST_FACILITY_TECH_TREES[facilityID].Branches
            .SelectMany((branch, index) => branch.Unlockables.Select(item => (item.ID, index)))
            .ToDictionary(entry => entry.ID, entry => entry.index);
        unlockedOrder.RemoveAll(id => !built.ContainsKey(id));
        unlockedOrder.AddRange(built.Values
            .Where(row => !unlockedOrder.Contains(row.Item.ID))
            .OrderBy(row => branchOf[row.Item.ID])
            .ThenBy(row => shownBefore.IndexOf(row.Item.ID))
            .Select(row => row.Item.ID));
        return [.. unlockedOrder.Select(id => built[id])];
    }

    Game? unlockedFor;
    List<int> unlockedOrder = [];

    /// <summary>Brings the activity up to date, each time that it is about to show.</summary>
    protected abstract ViewModel DrawActivity();

    [RelayCommand]
    protected virtual void SwitchScreens()
    {
        ShowsTree = !ShowsTree;
        UI.Instance.Refresh();
    }
}

public sealed partial class FacilitiesTechTreeView : UserControl
{
    public FacilitiesTechTreeView() => InitializeComponent();
}
