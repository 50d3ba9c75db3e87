/*
 * Injures players in two ways: a small draw over the whole squad that ignores the plan, and a draw
 * after a session that depends on its drill and intensity. Both leave out players who fail
 * IsAtRisk and hurt one player at most. Both end in Injure, which picks the injury, records it,
 * sends the messages and lowers fitness.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Injuries in training.
public static partial class Training
{
    const int InjuryDrawRange = 30;
    const int WorstMinorSeverity = 2;
    const int LongestShortTermInjury = 60;
    const float RiskSavedByPrecaution = 0.05f;

    static readonly int[] Precautions =
    [
        CONST_FACILITY_TRAINING_GROUND_TECHNICAL_TRAINING,
        CONST_FACILITY_STADIUM_ADVANCED_MEDICAL_CENTRE,
        CONST_FACILITY_STADIUM_SUPER_MEDICAL_CENTRE,
    ];

    /// <summary>Gives each player in turn a small chance of an injury, whatever is planned, and stops at the first who is hurt.</summary>
    public static void randomlyInjuryPlayerTraining()
    {
        var injured = InjuredPlayers(Squad);
        if (injured.Count >= CONST_TRAINING_MAX_INJURIES_PER_CLUB)
            return;

        // A boost of 1 leaves the base odds; 1.1 gives care 1.5, so an injury becomes one in 1.5
        // times as many.
        var care = (Facilities.GetFacilityBoost(CONST_FACILITY_STADIUM_MEDICAL_CENTRE) - 1) * 5 + 1;
        var odds = (int)MathF.Round(care * CONST_TRAINING_INJURY_CHANCE);
        // Goalkeepers are spared once one is injured or when the squad has no second one.
        var spareKeepers = injured.Exists(PlayerData.IsGoalKeeper) || Squad.Count(PlayerData.IsGoalKeeper) <= 1;
        foreach (var playerID in Squad)
        {
            if (Game.instance.Random.OneIn(odds) && IsAtRisk(playerID, spareKeepers) && !injured.Contains(playerID))
            {
                Injure(playerID);
                return;
            }
        }
    }

    static List<int> InjuredPlayers(ClubPlayer squad) => [.. squad.Where(id => Player.IsInjured(id))];

    static bool IsAtRisk(int playerID, bool spareKeepers) =>
        !(spareKeepers && PlayerData.IsGoalKeeper(playerID)) && Player.GetFirstTeam(playerID);

    /// <summary>A session hurts one player at most.</summary>
    static void DrawInjury(TrainingSlot slot, List<int> available, bool spareKeepers)
    {
        // Each unlocked precaution takes 5% of what is left, not of the start: 10 becomes 9.5,
        // 9.025, then about 8.57.
        var chance = Precautions.Where(Facilities.IsUnlocked).Aggregate(
            TrainingDrills.getInjuryChance(slot.Drill, slot.Intensity), (risk, _) => risk - risk * RiskSavedByPrecaution);
        // A draw equal to the chance still injures. The Exists test also guarantees that the loop
        // below can end.
        if (chance < Game.instance.Random.GetRand(InjuryDrawRange) || !available.Exists(id => IsAtRisk(id, spareKeepers)))
            return;

        int playerID;
        do
            playerID = available.SelectRandomElement();
        while (!IsAtRisk(playerID, spareKeepers));
        Injure(playerID);
    }

    static void Injure(int playerID)
    {
        var game = Game.instance;
        // Minor injuries always stay in the pool, while each worse one must win its own draw every
        // time. ToList fixes those draws before one is picked.
        var (type, kind) = InjuriesData.g_newInjuries
            .Where(injury => injury.Value.Severity <= WorstMinorSeverity || game.Random.OneIn(CONST_TRAINING_INJURY_SERIOUS_PROPORTION))
            .ToList()
            .SelectRandomElement();
        // The treated length, not the drawn one, sets the return date, the messages and the
        // fitness loss.
        var days = Facilities.TreatInjury(game.Random.GetRand(kind.MinDays, kind.MaxDays));
        var returnDate = game.CurrentDate.AddDays(days);

        game.g_injuredPlayers.AddPlayerInjury(playerID, game.CurrentDate, returnDate, type);
        Messages.Add(CONST_MESSAGE_TYPE_PLAYER_INJURED_FROM_TRAINING, playerID, 0, days, returnDate, type);
        // 60 days brings only the first message, 61 both.
        if (days > LongestShortTermInjury)
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_LONG_TERM_INJURED, playerID);
        Player.GetStatus(playerID)?.reduceFitnessForInjury(days);
    }
}
