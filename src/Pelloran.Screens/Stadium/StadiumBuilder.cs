using System.Numerics;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>
/// The build panel of a stadium: its figures, and for the managed club the boxes that build up each piece, the mowing pattern, and the
/// work under way with the way to finish it at once.
/// </summary>
public sealed partial class StadiumBuilder : ViewModel
{
    // Where each piece's box sits when the grounds cannot place it over the stand: a ring round the pitch, as fractions of the panel.
    internal static readonly Vector2[] RingPlaces =
        [new(0.5f, 0.12f), new(0.84f, 0.16f), new(0.88f, 0.5f), new(0.84f, 0.84f), new(0.5f, 0.88f), new(0.16f, 0.84f), new(0.12f, 0.5f), new(0.16f, 0.16f)];

    /// <param name="clubID">The club whose stadium is shown; the managed club's can be built up.</param>
    public StadiumBuilder(int clubID)
    {
        ClubID = clubID;
        if (!IsManaged)
            FrameLoop.Start(ShowModel());
    }

    public int ClubID { get; }

    public bool IsManaged => ClubID == Game.GetCurrentUserClubID();

    int Ground => Club.GetStadiumDataID(ClubID);

    public string StadiumName => StadiumData.GetName(Ground);

    public string Capacity => $"{StadiumData.GetSize(Ground):#,###0}";

    public string AverageAttendance => StadiumUpgrades.AverageHomeLeagueAttendance(ClubID) is > 0 and var gate ? $"{gate:#,###0}" : "-";

    public string FanBase => $"{Club.GetFanbaseSize(ClubID):#,###0}";

    /// <summary>The managed club's work under way, with when it ends and what finishing it now costs.</summary>
    public bool ShowsConstruction => IsManaged && StadiumUpgrades.IsBuilding;

    public string FinishDate => Helpers.GetCurrentDateString(Game.instance.g_StadiumPieceConstructionFinish);

    public int FinishPrice => StadiumUpgrades.CalculateFinishNowCost();

    /// <summary>The box of the piece being built, over which the work under way is shown.</summary>
    public StadiumEditBox? BoxUnderConstruction =>
        ShowsConstruction ? Boxes.FirstOrDefault(box => Stadium.yourStadium[box.Location].underConstruction) : null;

    /// <summary>The boxes of the eight pieces, each for the piece (k + 2) mod 8, over its stand.</summary>
    public IReadOnlyList<StadiumEditBox> Boxes { get; private set; } = [];

    public string PatternText => $"{Translation.GetText("style")} {Stadium.yourGrassCut + 1}";

    [ObservableProperty]
    public partial bool IsEditing { get; private set; }

    /// <summary>
    /// Another club's stadium, turning, once it has been drawn; the managed club's stands behind the screen in the grounds.
    /// </summary>
    [ObservableProperty]
    public partial StadiumModel? Model { get; private set; }

    /// <summary>The offer of the piece being looked at, while the picker is open.</summary>
    [ObservableProperty]
    public partial UpgradePicker? Picker { get; private set; }

    /// <summary>Where the boxes go over the stands: given by the grounds behind the screen, or a plain ring round the pitch.</summary>
    public Func<int, Vector2?> PlaceOfPiece { get; set; } = _ => null;

    /// <summary>Turns the grounds behind the screen to the stands, as the edit screen opens over them.</summary>
    public Action FaceTheStands { get; set; } = () => { };

    public void Refresh()
    {
        if (IsManaged)
            SetupEditBoxes();
        Redraw();
    }

    [RelayCommand]
    public void ToggleEditScreen()
    {
        IsEditing = IsManaged && !IsEditing;
        if (IsEditing)
            FaceTheStands();
        else
            HidePicker();
        Refresh();
    }

    /// <summary>Closes the edit screen and the picker, as a new visit to the screen does.</summary>
    public void Close()
    {
        IsEditing = false;
        HidePicker();
    }

    /// <summary>The screen is left: the picker goes. The turning model stops as its view goes out of sight.</summary>
    public void Leave() => HidePicker();

    /// <summary>Finishes the work for credits; once it is finished, the edit screen closes.</summary>
    [RelayCommand]
    void FinishNow() => StadiumUpgrades.FinishNow(whenFinished: ToggleEditScreenIfEditing);

    void ToggleEditScreenIfEditing()
    {
        if (IsEditing)
            ToggleEditScreen();
    }

    [RelayCommand]
    void NextPitchPattern()
    {
        StadiumUpgrades.NextPitchPattern();
        UI.Instance.Refresh();
    }

    [RelayCommand]
    public void HidePicker()
    {
        Picker?.Close();
        Picker = null;
    }

    /// <remarks>The model comes at once when it is kept, and then this runs to its end before the constructor returns.</remarks>
    async Task ShowModel() => Model = await StadiumModels.Get(ClubID);

    void SetupEditBoxes()
    {
        if (!Stadium.yourStadiumGenerated)
            Stadium.SetupStadium(Stadium.YourClub, forceRegen: false);

        Boxes = [.. Enumerable.Range(0, StadiumPiece.Count).Select(box => new StadiumEditBox(this, (box + 2) % StadiumPiece.Count))];
    }

    internal void ShowPicker(int location)
    {
        HidePicker();
        Picker = new(location, Confirm, HidePicker);
    }

    void Confirm(StadiumUpgradeOffer offer)
    {
        if (StadiumUpgrades.StartUpgrade(offer) is { } refusal)
        {
            HidePicker();
            StadiumUpgrades.Explain(refusal);
            return;
        }

        HidePicker();
        Refresh();
    }
}

/// <summary>One piece's box: its level and seats, and the way to build it up when that is allowed.</summary>
public sealed partial class StadiumEditBox(StadiumBuilder panel, int location)
{
    StadiumPiece Piece => Stadium.yourStadium[location];

    public int Location => location;

    public string Level => $"{Translation.GetText("facilities-level")} {Piece.pieceLevel}";

    public string Capacity =>
        $"{Translation.GetText("facilities-capacity")} {StadiumStaticData.GetStadiumPieceCapacity(Piece.pieceLevel, location):#,###0}";

    /// <summary>No box shows while a piece is being built, and a corner's only once both stands beside it can carry one.</summary>
    public bool IsShown => !StadiumUpgrades.IsBuilding && StadiumUpgrades.IsShown(location);

    public bool CanUpgrade => StadiumUpgrades.CanUpgrade(location);

    public string UpgradeText => Translation.GetText(Piece.pieceLevel == 0 ? "build" : "facilities-upgrade");

    /// <summary>Where the stand shows behind the screen, as fractions of the window; null when the grounds are not there.</summary>
    public Vector2? WindowPlace => panel.PlaceOfPiece(location);

    /// <summary>Where the box goes otherwise, as fractions of the panel.</summary>
    public Vector2 RingPlace => StadiumBuilder.RingPlaces[location];

    [RelayCommand]
    void Open()
    {
        if (CanUpgrade && !StadiumUpgrades.IsBuilding)
            panel.ShowPicker(location);
    }
}
