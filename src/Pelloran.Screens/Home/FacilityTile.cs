/*
 * Describes the user's facilities as tiles that show progress and open the facility's screen. All
 * makes a fresh set on each call, and the home screen calls it on every refresh. Levels, stars and
 * news are fixed when a tile is made, so a later upgrade shows only on a new set.
 */
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>How far one of the user's facilities has been built up, and how much news it has for him.</summary>
public sealed partial class FacilityTile(int facilityID, int screenID, MaterialIconKind icon, int news)
{
    /// <summary>
    /// The stadium's capacity facility stands for the whole ground here, so it takes a title of its
    /// own.
    /// </summary>
    public string Title =>
        facilityID == CONST_FACILITIES_STADIUM_CAPACITY ? Translation.GetText("club-zone") : Facilities.GetFaciityName(facilityID);

    public MaterialIconKind Icon => icon;

    public int News => news;

    public int LevelsUpgraded { get; } = Facilities.GetFacilityLevelsUpgraded(facilityID);

    public int TotalLevels { get; } = Facilities.GetFacilityTotalLevels(facilityID);

    /// <summary>
    /// With 3 of 10 levels built this reads "3 / 10".
    /// </summary>
    public string Progress => $"{LevelsUpgraded} / {TotalLevels}";

    public double Stars { get; } = Facilities.GetStars(facilityID);

    public static FacilityTile[] All() =>
    [
        new(CONST_FACILITIES_TRAINING_GROUND, TRAINING_SCREEN, MaterialIconKind.Whistle, Training.GetNumTraingingBlobs()),
        new(
            CONST_FACILITIES_STADIUM_CAPACITY, STADIUM_SCREEN, MaterialIconKind.Stadium,
            Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_STADIUM_CAPACITY)),
        new(CONST_FACILITIES_SCOUTING_NETWORK, SCOUT_SCREEN, MaterialIconKind.Binoculars, Scouting.GetNumScoutingBlobs()),
        new(CONST_FACILITIES_YOUTH_ACADEMY, YOUTH_SCREEN, MaterialIconKind.School, YouthAcademy.GetYouthBlobs()),
    ];

    /// <summary>Going back from the facility leads to the overview of them all.</summary>
    [RelayCommand]
    void Open()
    {
        // The overview has to be opened before the facility for going back to land on it; when it
        // is already the current screen, this step is skipped.
        if (UI.Instance.CurrentScreen != FACILITIES_OVERVIEW_SCREEN)
            UI.Instance.ChangeScreen(FACILITIES_OVERVIEW_SCREEN);
        UI.Instance.ChangeScreen(screenID, new FacilityScreenStackOpts(forceScreen: 1));
    }
}
