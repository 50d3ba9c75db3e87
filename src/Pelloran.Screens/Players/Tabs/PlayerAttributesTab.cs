/*
 * Sorts a player's attributes into technical, physical and mental groups. The constructor reads
 * them once, and its local function Rows turns each display order into the rows of a
 * PlayerAttributeGroup. Nothing is read again afterwards, so later changes need a new tab.
 */
using Avalonia.Controls;

namespace Pelloran.Screens;

public sealed class PlayerAttributeGroup(string title, IReadOnlyList<HeadlineAttribute> rows, int columns) : ViewModel
{
    public string Title => title;

    public IReadOnlyList<HeadlineAttribute> Rows => rows;

    public int Columns => columns;
}

/// <summary>His attributes, as far as the user knows them.</summary>
public sealed class PlayerAttributesTab : ViewModel
{
    /// <summary>What the badge shows as hidden.</summary>
    const int HiddenValue = -1;

    /// <summary>
    /// Rows leaves out a value of exactly 0 and cuts the others down to whole numbers: 14.7 is
    /// shown as 14, while 0.5 becomes 0 and is passed on as HiddenValue.
    /// </summary>
    public PlayerAttributesTab(int playerID)
    {
        var options = new AttrOpts().SetDefaultAttrOpts();
        // Fog of war is on unless the player is in g_PlayersScouted, and it has to be set before
        // the options go to GetAttributesForDisplay.
        options.fogofwar = !Game.instance.g_PlayersScouted.ContainsKey(playerID);
        var attributes = Attributes.GetAttributesForDisplay(playerID, options);
        var isKeeper = attributes.isKeeper;

        // Technical attributes take two columns for an outfield player and one for a goalkeeper;
        // the other groups take one for both.
        Technical = new(
            Translation.GetText("attr-type-technical"), Rows(AttributesFunctions.GetTechnicalAttributesDisplayOrder), isKeeper ? 1 : 2);
        Physical = new(Translation.GetText("attr-type-physical"), Rows(AttributesFunctions.GetPhysicalAttributesDisplayOrder), 1);
        Mental = new(Translation.GetText("attr-type-mental"), Rows(AttributesFunctions.GetMentalAttributesDisplayOrder), 1);

        // A value that comes to less than 1 is one that the scouts have not put a figure on.
        List<HeadlineAttribute> Rows(Func<bool, int[]> displayOrder) =>
        [
            .. from id in displayOrder(isKeeper)
               where attributes.attrsDisplay[id] != 0
               let value = (int)attributes.attrsDisplay[id]
               select new HeadlineAttribute(Attributes.attributeIdToFullName(id, isKeeper), value > 0 ? value : HiddenValue),
        ];
    }

    public PlayerAttributeGroup Technical { get; }

    public PlayerAttributeGroup Physical { get; }

    public PlayerAttributeGroup Mental { get; }
}

public sealed partial class PlayerAttributesTabView : UserControl
{
    public PlayerAttributesTabView() => InitializeComponent();
}

public sealed partial class PlayerAttributeGroupView : UserControl
{
    public PlayerAttributeGroupView() => InitializeComponent();
}
