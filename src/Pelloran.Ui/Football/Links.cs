/*
 * Buttons that show a picture beside a name and open the page of the club or player they stand
 * for. The base class lays out the two controls once, around the picture its subclass passes in.
 * Each subclass's Draw turns Id into a text and a flag for Show, which refreshes both controls,
 * and its Open hands the same Id to the UI.
 */
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>A name with its picture, which leads to its page.</summary>
public abstract class NameLink : CareerButton
{
    readonly Picture picture;
    readonly TextBlock name = new();

    protected NameLink(Picture picture)
    {
        this.picture = picture;
        Classes.Add("link");
        FontWeight = FontWeight.Normal;
        picture.VerticalAlignment = VerticalAlignment.Center;
        Content = new DockPanel { HorizontalSpacing = 8, Children = { picture, name } };
    }

    /// <summary>0 leaves the picture out.</summary>
    public double PictureHeight { get; set; } = 22;

    public Dock PictureSide { get; set; } = Dock.Left;

    public bool IsShort { get; set; }

    /// <summary>
    /// The picture settings are plain properties read here, so a new value shows at the next call.
    /// </summary>
    protected void Show(string text, bool leadsSomewhere)
    {
        (picture.Id, picture.Height, picture.IsVisible) = (Id, PictureHeight, PictureHeight > 0);
        DockPanel.SetDock(picture, PictureSide);
        name.Text = text;
        // A link without a page takes neither pointer nor focus, while IsEnabled is left alone.
        IsHitTestVisible = Focusable = leadsSomewhere;
    }
}

/// <summary>A club's badge and name.</summary>
public sealed class ClubLink() : NameLink(new ClubBadge())
{
    /// <summary>What club 0 reads as, if not "free agent".</summary>
    public string? NoClubText { get; set; }

    /// <summary>
    /// Id 0 is settled first, so IsShort has no effect on it.
    /// </summary>
    protected override void Draw() => Show(
        Id == 0 ? NoClubText ?? Translation.GetText("free-agent") : IsShort ? Club.GetShortName(Id) : Club.GetName(Id),
        leadsSomewhere: Club.Exists(Id));

    protected override void Open() => UI.Instance.OpenClubFromLink(Id);
}

/// <summary>A player's portrait and name.</summary>
public sealed class PlayerLink() : NameLink(new Portrait())
{
    protected override void Draw() => Show(Player.GetName(Id, longName: !IsShort), leadsSomewhere: PlayerData.Find(Id) is not null);

    protected override void Open() => UI.Instance.ShowPlayerPage(Id);
}
