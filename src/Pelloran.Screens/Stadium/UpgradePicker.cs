using System.Numerics;
using CommunityToolkit.Mvvm.Input;
using Pelloran.Grounds;
using Pelloran.Media;

namespace Pelloran.Screens;

/// <summary>
/// What building a piece up would give and cost: the seats, the season's extra gate money, the time it takes and the price, beside the
/// piece at its new level, which swings to and fro.
/// </summary>
public sealed partial class UpgradePicker : ViewModel
{
    const float PreviewSpeed = 0.3f;
    const float PreviewPosMax = 60;
    const float PreviewRotMax = 20;

    readonly Action<StadiumUpgradeOffer> confirm;
    readonly Action hide;
    readonly Node? swing;
    float t;
    bool rotateLeft;

    public UpgradePicker(int location, Action<StadiumUpgradeOffer> confirm, Action hide)
    {
        (this.confirm, this.hide) = (confirm, hide);
        Offer = StadiumUpgrades.Offer(location);
        var size = Club.GetStadiumSize(Game.GetCurrentUserClubID());
        (TotalCapacity, TotalCapacityBefore) = ($"{size + Offer.CapacityDifference:#,###0}", $"{size:#,###0}");
        if (Offer.OfferedLevel > 0)
        {
            (Preview, swing) = BuildPreview(Offer);
            UI.Instance.Loop.Frame += Update;
        }
    }

    /// <summary>The picker is closed: the swing stops.</summary>
    public void Close() => UI.Instance.Loop.Frame -= Update;

    public StadiumUpgradeOffer Offer { get; }

    public bool ShowsBuildButton => Offer.IsChange && Offer.OfferedLevel > Offer.CurrentLevel;

    public string LevelText => $"{Translation.GetText("facilities-level")} {Offer.OfferedLevel}";

    public bool IsChange => Offer.IsChange;

    public string SeasonIncome => IsChange ? Helpers.GetValueText(Offer.SeasonIncome) : "-";

    public string TotalCapacity { get; }

    public string TotalCapacityBefore { get; }

    public string PieceCapacity => $"{Offer.OfferedCapacity:#,###0}";

    public string PieceCapacityBefore => $"{Offer.CurrentCapacity:#,###0}";

    public string BuildDuration => IsChange ? CountTexts.Weeks(Offer.BuildWeeks) : "-";

    public string CompletionDate => Helpers.GetCurrentDateString(Offer.CompletionDate);

    public string Price => Helpers.GetValueText(Offer.Price);

    /// <summary>The piece at the offered level, alone on a stage; null at level 0 or where nothing can be drawn.</summary>
    public Stage? Preview { get; }

    /// <summary>How far the preview has swung sideways, in pixels.</summary>
    public double SwingOffset => PreviewPosMax * t;

    /// <summary>Moves the swing on: to and fro between its limits, turning as it goes.</summary>
    public void Update(double seconds)
    {
        if (swing is null)
            return;

        t += (float)(rotateLeft ? PreviewSpeed * seconds : -PreviewSpeed * seconds);
        if (t > 1 || t < -1)
            (t, rotateLeft) = (Math.Clamp(t, -1, 1), !rotateLeft);
        swing.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(PreviewRotMax * t));
        OnPropertyChanged(nameof(SwingOffset));
    }

    [RelayCommand]
    void Build() => confirm(Offer);

    [RelayCommand]
    void Hide() => hide();

    /// <summary>The piece as it will stand, in the stadium's colours, seen from the pitch.</summary>
    static (Stage, Node) BuildPreview(StadiumUpgradeOffer offer)
    {
        var own = Stadium.yourStadium[offer.Location];
        var piece = new StadiumPiece(offer.Location, offer.OfferedLevel)
        {
            roofType = own.roofType != 0 || Stadium.ShouldPieceHaveRoof(Stadium.yourStadium) ? 1 : 0,
        };
        var generator = new StadiumGenerator();
        var model = generator.GeneratePieceFor(piece, Game.instance.managedClub.ClubID);

        var middle = StadiumPlan.PointOn(offer.Location, 0.5f, 12, 0);
        var stage = new Stage { ShadowRadius = 0, Lighting = StadiumModel.NightSky };
        var swing = stage.Root.Add(new Node { Position = middle });
        swing.Add(new Node { Position = -middle }).Children.AddRange([model.Root, .. model.Crowd is null ? [] : new[] { model.Crowd }]);

        var inward = -Vector3.Normalize(middle with { Y = 0 });
        stage.Camera.Position = middle + inward * 95 + Vector3.UnitY * 45;
        stage.Camera.Target = middle + Vector3.UnitY * 8;
        stage.Camera.FieldOfView = 40;
        return (stage, swing);
    }
}
