/*
 * Shows a player as a pressable tile. The card is the control: its Draw makes a PlayerCardFace
 * from the player, the club to show and the card type, and sets it as Content. The face is a view
 * model that gathers the texts, sizes, colours and attribute figures, and PlayerCardFaceView is
 * the control for it. What a press does is decided in the card alone, by its two flags.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

public enum PlayerCardType
{
    Standard,

    /// <summary>Portrait, name, club and flag only.</summary>
    Small,

    /// <summary>The shop's spotlight player.</summary>
    Gold,
}

/// <summary>One player as a tile, which opens his profile.</summary>
public sealed class PlayerCard : CareerButton
{
    /// <summary>
    /// Nullable because null and 0 differ: null means the player's present club, while 0 is a club
    /// value of its own.
    /// </summary>
    public static readonly StyledProperty<int?> ClubIDProperty = AvaloniaProperty.Register<PlayerCard, int?>(nameof(ClubID));
    public static readonly StyledProperty<PlayerCardType> TypeProperty = AvaloniaProperty.Register<PlayerCard, PlayerCardType>(nameof(Type));

    public PlayerCard()
    {
        Classes.Add("tile");
        (Padding, HorizontalAlignment, VerticalAlignment) = (default, HorizontalAlignment.Center, VerticalAlignment.Top);
    }

    /// <summary>The club to show him with, when that is not his present one; 0 shows a free agent.</summary>
    public int? ClubID { get => GetValue(ClubIDProperty); set => SetValue(ClubIDProperty, value); }

    public PlayerCardType Type { get => GetValue(TypeProperty); set => SetValue(TypeProperty, value); }

    /// <summary>A press opens the shop's spotlight page instead.</summary>
    public bool IsShop { get; set; }

    /// <summary>A press does nothing.</summary>
    public bool IsComparePlayer { get; set; }

    /// <summary>
    /// Draw reads both of these, so they join the properties that the base class counts as shown.
    /// </summary>
    protected override bool Shows(AvaloniaProperty property) => base.Shows(property) || property == ClubIDProperty || property == TypeProperty;

    /// <summary>
    /// An Id without player data empties the tile, so no face is built to look that player up. The
    /// ?? replaces only null, so a ClubID of 0 reaches the face as 0.
    /// </summary>
    protected override void Draw() =>
        Content = PlayerData.Find(Id) is null ? null : new PlayerCardFace(Id, ClubID ?? Player.GetClubID(Id), Type);

    protected override void Open()
    {
        // Tested first, so it wins when IsShop is set too.
        if (IsComparePlayer)
            return;

        if (IsShop)
            UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Spotlight));
        else
            UI.Instance.ShowPlayerPage(Id);
    }
}

public sealed record HeadlineAttribute(string Name, int Value);

/// <summary>What is printed on a <see cref="PlayerCard"/>.</summary>
public sealed class PlayerCardFace(int playerID, int clubID, PlayerCardType type) : ViewModel
{
    /// <summary>
    /// 112 of 255, so the wash starts at about 44% opacity; it reaches zero at 60% of the height.
    /// </summary>
    const byte WashAlpha = 0x70;

    /// <summary>
    /// Fetched once per face; the rating, the headlines and the column count all read this one
    /// object, so they agree on whether he is a keeper.
    /// </summary>
    readonly PlayerAttributes attributes = Attributes.GetAttributesForPlayerSpotlight(playerID);

    public int PlayerID => playerID;

    public int ClubID => clubID;

    /// <summary>
    /// Gold counts as full, so it gets the same 248 width and 96 portrait as Standard.
    /// </summary>
    public bool IsFull => type != PlayerCardType.Small;

    public double Width => IsFull ? 248 : 168;

    public double PortraitHeight => IsFull ? 96 : 64;

    /// <summary>
    /// The properties with an initialiser, from here to Value, are read once when the face is made.
    /// A later change to the player appears only in a new face.
    /// </summary>
    public string Name { get; } = Player.GetName(playerID);

    public int CountryID { get; } = PlayerData.GetCountryDataID(playerID);

    public string PreferredPosition { get; } = Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: true));

    public string Positions { get; } = Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: false));

    public string Age { get; } = $"{Player.GetAge(playerID)}";

    /// <summary>Says what the bare figure of the age is.</summary>
    public string AgeTip { get; } = Translation.GetText("player-card-age", ("age", Player.GetAge(playerID)));

    public string Value { get; } = Helpers.GetValueText(Player.GetValue(playerID));

    public int Rating => attributes.groupedAttrs[(int)GroupedOutfieldAttributes.Overall];

    /// <summary>
    /// Null, for types other than Gold, means no brush for the edge.
    /// </summary>
    public IBrush? Edge => type == PlayerCardType.Gold ? Palette.Gold : null;

    /// <summary>The club's colour, or gold, fading into the card.</summary>
    public IBrush Wash => new LinearGradientBrush
    {
        EndPoint = new(0, 1, RelativeUnit.Relative),
        GradientStops = { new(new(WashAlpha, Tint.R, Tint.G, Tint.B), 0), new(new(0, Tint.R, Tint.G, Tint.B), 0.6) },
    };

    /// <summary>
    /// A keeper gets four single attributes, an outfield player six group figures. With Columns
    /// that makes four rows of one or three rows of two. Each read builds a new list.
    /// </summary>
    public IReadOnlyList<HeadlineAttribute> Headlines => attributes.isKeeper
        ?
        [
            Single(Translation.GetText("attr-shotStopping"), CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING),
            Single(Translation.GetText("attr-commandOfArea"), CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA),
            Single(Translation.GetText("attr-oneOnOnes"), CONST_ATTRIBUTE_KEEPER_ONEONONES),
            Single(Translation.GetText("attr-positioning"), CONST_ATTRIBUTE_KEEPER_POSITIONING),
        ]
        :
        [
            Group(Translation.GetText("shooting"), GroupedOutfieldAttributes.Shooting),
            Group(Translation.GetText("passing"), GroupedOutfieldAttributes.Passing),
            Group(Translation.GetText("dribbling"), GroupedOutfieldAttributes.Dribbling),
            Group(Translation.GetText("strength"), GroupedOutfieldAttributes.Strength),
            Group(Translation.GetText("tackling"), GroupedOutfieldAttributes.Tackling),
            Group(Translation.GetText("pace"), GroupedOutfieldAttributes.Pace),
        ];

    /// <summary>A goalkeeper's attributes have longer names.</summary>
    public int Columns => attributes.isKeeper ? 1 : 2;

    /// <summary>
    /// Gold comes before the club's colour, and the Exists check keeps the colour lookup from
    /// running for a club that is not there, which gets the muted colour.
    /// </summary>
    Color Tint => type == PlayerCardType.Gold ? Palette.Gold.Color
        : Club.Exists(clubID) ? Club.GetHomePrimaryColour(clubID).ToColor()
        : Palette.Muted.Color;

    /// <summary>
    /// The cast cuts off any fraction instead of rounding, so 71.8 would show as 71.
    /// </summary>
    HeadlineAttribute Single(string name, int attribute) => new(name, (int)attributes.attrsDisplay[attribute]);

    /// <summary>
    /// The enum's numeric value is the index into groupedAttrs, so its order must match that array.
    /// </summary>
    HeadlineAttribute Group(string name, GroupedOutfieldAttributes group) => new(name, attributes.groupedAttrs[(int)group]);
}

/// <summary>A card keeps its face and gives it the next player it shows, rather than building a new one for each.</summary>
public sealed partial class PlayerCardFaceView : UserControl, IReusableView
{
    public PlayerCardFaceView() => InitializeComponent();
}
