using Pelloran.Data;
using Pelloran.Services;
using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

/// <summary>
/// A player who has been here before, has answered the first questions and has read the first-visit tips, so that the game opens on
/// its start screen and no tip stands in the way.
/// </summary>
static class ReturningUser
{
    public static void Remember(StoredSettings settings)
    {
        settings.SetInt(PREFS_HAS_RUN_BEFORE, 1);
        settings.SetString(HAS_ACCEPTED_TARGETTED_ADS, "0");
        settings.SetString(IS_OVER_18, "1");
        settings.SetString(PLAYER_USERNAME_KEY, "Sam Archer");
        settings.SetInt(PREFS_CURRENCY, CONST_CURRENCY_GBP);
        foreach (var firstVisit in (string[])[PREFS_FIRST_HOME_SCREEN, PREFS_FIRST_SHOP_SCREEN, PREFS_FIRST_CLUB_SCREEN, PREFS_FIRST_TACTICS_SCREEN, PREFS_FIRST_FACILITIES_SCREEN])
            settings.SetInt(firstVisit, 1);
        PrefsSerializer.Save(settings, PREFS_DATA_PACK, new DataPackState { ShouldForceDataPackSelection = ForceDataPackSelectionStatus.No });
    }
}
