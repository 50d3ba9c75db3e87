using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What one session does to the squad.
public static partial class Training
{
    public const int DAYS_BETWEEN_TRAINING = 7;

    // The most that training adds to one attribute of a player, and to all of them together.
    public const int ATTRIBUTE_ALTERATION_CAP = 10;
    public const int ATTRIBUTE_TOTAL_CAP = 100;

    /// <summary>What each session takes back from an attribute that no drill of the week trains.</summary>
    public const float untrainDecreaseAmount = 0.01f;

    /// <summary>The share of a gain that a player in decline keeps.</summary>
    public const float DeclineFactor = 0.2f;

    const int fitnessModsGK = -1;

    /// <summary>The first version whose rest gives back the present fitness, and that fitness.</summary>
    const string RestFitnessVersion = "1.1.3";
    const float RestFitnessOfOldSaves = 16;

    static ClubPlayer Squad => Club.GetPlayers(Game.GetCurrentUserClubID());

    /// <summary>Runs today's morning or afternoon session.</summary>
    /// <returns>Whether the training screen is due a visit.</returns>
    public static bool Process(int time)
    {
        AdjustTrainingOnVersion();
        ProcessMediaResponse();
        ProcessTraining();
        RunTrainingDrills(time);
        return PromptToRunTraining();
    }

    /// <summary>Whether the manager should be reminded to look at his training.</summary>
    public static bool PromptToRunTraining() => CanTrainingBeRun();

    /// <summary>
    /// Careers begun before rest gave back its present fitness have it set again. Outside a saved career nothing is compared.
    /// </summary>
    public static void AdjustTrainingOnVersion()
    {
        var saves = Game.instance.Ports.Saves;
        if (saves.CurrentSlot != ISaveSlots.NoSlot && saves.saveVersionCompareTo(RestFitnessVersion) > 0)
            Tuning.restFitnessMod = RestFitnessOfOldSaves;
    }

    /// <summary>Gives a training record to every player of the squad who lacks one.</summary>
    public static void ProcessTraining()
    {
        foreach (var playerID in Squad)
            AddTrainingPlayer(playerID);
    }

    /// <summary>His training record, which is made if he has none.</summary>
    public static TrainingPlayer AddTrainingPlayer(int playerId) => Game.instance.g_TrainingPlayer.GetOrAdd(playerId);

    /// <summary>Excuses him from training for some days from now, in place of any earlier rest.</summary>
    public static void AddPlayerToRest(int playerID, int days) =>
        Game.instance.g_RestingPlayers[playerID] = Game.instance.CurrentDate.AddDays(days);

    /// <summary>Ends his rest, if he has one.</summary>
    public static void RemovePlayerFromRest(int playerID) => Game.instance.g_RestingPlayers.Remove(playerID);

    /// <summary>In calendar days; a week before the first session.</summary>
    public static int DaysSinceLastTraining()
    {
        var lastRun = Game.instance.g_LastTrainingReport.lastTrainingRun;
        return lastRun == DateTime.MinValue ? DAYS_BETWEEN_TRAINING : (Game.instance.CurrentDate.Date - lastRun.Date).Days;
    }

    public static int GetDaysTillNextTraining() => DAYS_BETWEEN_TRAINING - DaysSinceLastTraining();

    /// <summary>Adds the gains of one session of a drill to a player.</summary>
    public static void SetAttributeIncreaseValue(int drillId, int playerId, int intensity)
    {
        var alterations = AddTrainingPlayer(playerId).attributeAlterations;
        var total = alterations.Sum();
        var inDecline = Player.InDeclineAccurate(playerId);
        foreach (var attribute in AttributesTrained(drillId, PlayerData.IsGoalKeeper(playerId)))
        {
            if (total >= ATTRIBUTE_TOTAL_CAP || alterations[attribute] >= GetAttributeAlterationCap())
                continue;

            var gain = Player.GetAttributeIncrease(playerId, attribute, GetAttributeIncreaseValue(drillId, playerId, intensity));
            if (inDecline)
                gain *= DeclineFactor;
            if (IsBoosted(attribute))
                gain = (float)(gain * Tuning.facilityBoost);

            total += gain;
            alterations[attribute] = Math.Min(alterations[attribute] + gain, GetAttributeAlterationCap());
        }
    }

    /// <summary>The gain of one session before the player's own weights: the same for every drill and player.</summary>
    public static float GetAttributeIncreaseValue(int drillId, int playerId, int intensity) => Tuning.attrIncreases[intensity];

    public static int GetAttributeAlterationCap() => ATTRIBUTE_ALTERATION_CAP;

    /// <summary>Tells the manager whose training shows the effect of his answers to the press.</summary>
    public static void ProcessMediaResponse()
    {
        Report(RandEvReactionType.MoraleRose, CONST_MESSAGE_TRAINING_IMPROVED);
        Report(RandEvReactionType.MoraleFell, CONST_MESSAGE_TRAINING_WORSE);

        static void Report(RandEvReactionType type, int messageType)
        {
            var queue = Game.instance.g_futureRespQueue;
            List<int> players = [.. queue.Where(reaction => reaction.type == type).SelectMany(reaction => reaction.playerIDs)];
            if (queue.RemoveAll(reaction => reaction.type == type) > 0)
                Messages.Add(messageType, players);
        }
    }

    static void RunTrainingDrills(int time)
    {
        var game = Game.instance;
        var slot = GetSlot(time, GetDayIndex(game.CurrentDate));
        if (!game.Ports.Settings.HasKey(PREFS_ANALYTICS_RUN_TRAINING))
            game.Ports.Settings.SetInt(PREFS_ANALYTICS_RUN_TRAINING, 1);
        ProcessTrainingDrills(Squad, time);
        game.g_LastTrainingReport = new()
        {
            lastTrainingRun = game.CurrentDate,
            lastTrainingDrills = [.. TrainingDrills.getSelectedDrills().Values],
            lastAttributeChanges = { [slot.Drill] = new() },
        };
        game.Ports.Navigator.UpdateFacilitiesSideBarBlobs();
        game.Ports.Navigator.Refresh();
    }

    /// <summary>What the session of the plan's row at this time of today does to the squad, the injury draw included.</summary>
    public static void ProcessTrainingDrills(ClubPlayer allPlayers, int time)
    {
        LetUntrainedAttributesLapse(allPlayers);
        EndFinishedRests(allPlayers);
        TrainSquad(allPlayers, GetSlot(time, GetDayIndex(Game.instance.CurrentDate)));
    }

    static void LetUntrainedAttributesLapse(ClubPlayer allPlayers)
    {
        List<int> untrained = [.. Enumerable.Range(0, PlayerAttributes.Count).Except(GetTrainedAttributes())];
        foreach (var alterations in allPlayers.Select(playerID => Game.instance.g_TrainingPlayer[playerID].attributeAlterations))
        {
            foreach (var attribute in untrained)
                alterations[attribute] = Math.Max(alterations[attribute] - untrainDecreaseAmount, 0);
        }
    }

    static void EndFinishedRests(ClubPlayer allPlayers)
    {
        foreach (var playerID in allPlayers.Where(id => Player.IsResting(id) && Player.GetRestReturnDate(id) < Game.instance.CurrentDate))
            Player.ReturnFromRest(playerID);
    }

    static void TrainSquad(ClubPlayer allPlayers, TrainingSlot slot)
    {
        var injured = InjuredPlayers(allPlayers);
        List<int> available = [.. allPlayers.Where(id => !injured.Contains(id) && !Player.IsResting(id))];

        // Nobody else is hurt in an injury crisis, but the goalkeepers then have to make up the numbers.
        var isOrdinaryDrill = slot.Drill != TrainingDrills.REST && injured.Count < CONST_TRAINING_MAX_INJURIES_PER_CLUB;
        var fitnessChange = (int)TrainingDrills.getDrillFitnessMod(slot.Drill, slot.Intensity);
        foreach (var playerID in available)
        {
            SetAttributeIncreaseValue(slot.Drill, playerID, slot.Intensity);
            var isSpared = isOrdinaryDrill && (PlayerData.GetPreferredPosition(playerID) & PLAYER_POS_GK) != 0;
            if (Player.GetStatus(playerID) is { } status)
                status.fitness = Math.Clamp(status.fitness + (isSpared ? fitnessModsGK : fitnessChange), 0, 100);
        }

        if (isOrdinaryDrill)
            DrawInjury(slot, available, spareKeepers: injured.Exists(PlayerData.IsGoalKeeper));
    }
}
