/*
 * Makes the automatic manager's choices about facilities, scouting and training. Most are random,
 * drawn through the dice, OneIn and AnyOf, and limited by the game's own checks, where null means
 * that nothing stands in the way.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

// Scouts, coaches, the training week and the facilities.
sealed partial class AutoManager
{
    static void UpgradeFacilities()
    {
        // The cheapest permitted upgrade is bought only below a fifth of the balance: with
        // 1,000,000 it must cost less than 200,000.
        const int ShareOfBalance = 5;
        var cheapest = CONST_FACILITY_TECH_TREES.Keys.SelectMany(Facilities.GetUnlockables)
            .Where(item => Facilities.CheckUpgrade(item.ID) is null)
            .MinBy(item => Facilities.GetPrice(item.ID));
        if (cheapest is not null && Facilities.GetPrice(cheapest.ID) < Balance / ShareOfBalance)
            Facilities.StartUpgrade(cheapest.ID);
    }

    void SendScouts()
    {
        Scouting.SetAllScoutReportsViewed();
        if (Scouting.GetAvailableScoutId() is var scout and not Scouting.NoScout)
        {
            // Find gives 0 when no target fits, so 0 means nobody, and the scout searches abroad
            // instead.
            if (OneIn(2) && Targets().Find(id => Scouting.CheckPlayerReport(id) is null) is not 0 and var playerID)
                Scouting.CreateScoutPlayerReport(playerID);
            else
                SearchAbroad(scout);
        }

        CoachReport.RequestCoachReport(AnyOf(Squad));
    }

    void SearchAbroad(int scout)
    {
        var open = Game.GetAllContinents().Where(continent => ScoutSearchDraft.CheckContinent(continent) is null);
        var search = new ScoutSearchDraft(scout);
        search.ToggleCountry(AnyOf([.. open.SelectMany(ScoutSearchDraft.GetCountries)]));
        search.ToggleSquadLevel(AnyOf(Enum.GetValues<ScoutForTypes>()));
        search.TogglePosition(PlayerData.GetPreferredPosition(AnyOf(Squad)));
        search.CreateScoutSearch();
    }

    void PlanTraining()
    {
        Training.AutoPickDrills_Default();
        var drill = AnyOf(TrainingDrills.GetUnlockedDrills());
        // Replaces one morning drill of the automatic plan, so it must come second. The upper
        // bound of Next is exclusive, hence the + 1 to include high intensity.
        Training.SetDrill(Training.TRAINING_MORNING, dice.Next(Training.DaysInPlan), drill, dice.Next(Training.INTENSITY_HIGH + 1));
    }
}
