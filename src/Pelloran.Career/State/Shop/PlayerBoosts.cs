using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Spends one of the user's own boosts on a player of the managed club. The backend keeps the counts.</summary>
public static class PlayerBoosts
{
    /// <summary>The highest morale and fitness a boost can bring a player to.</summary>
    public const int MaxMorale = 10;

    public const int MaxFitness = 100;

    const int FitnessPerBoost = 10;
    const int InjuryDaysPerBoost = 7;

    /// <summary>Associations whose domestic bans do not count.</summary>
    static readonly int[] AssociationsWithoutBans = [2, 3];

    /// <summary>Whether a boost of this kind would change anything for him.</summary>
    public static bool AppliesTo(BoostKind kind, int playerID) => kind switch
    {
        BoostKind.Morale => Player.GetStatus(playerID) is { morale: < MaxMorale },
        BoostKind.Fitness => Player.GetStatus(playerID) is { fitness: < MaxFitness },
        BoostKind.Injury => Player.IsInjured(playerID),
        _ => Bans(playerID).Any(),
    };

    /// <summary>The player card offers morale only below the top two steps, as a boost there would hardly show.</summary>
    public static bool OfferedOnCard(BoostKind kind, int playerID) =>
        kind == BoostKind.Morale ? Player.GetStatus(playerID) is { morale: < MaxMorale - 1 } : AppliesTo(kind, playerID);

    /// <summary>
    /// How far the boost dialog lets the number of boosts rise: enough to heal him, to fill his fitness or his morale, or to lift his
    /// ban for his club's next match. A fit player may still be given one fitness boost; a happy one no morale boost beyond the first.
    /// </summary>
    public static int MaxBoosts(BoostKind kind, int playerID)
    {
        var game = Game.instance;
        switch (kind)
        {
            case BoostKind.Injury:
                if (!Player.IsInjured(playerID))
                    return 0;
                var healed = Player.getInjuryReturnDate(playerID).AddDays(-InjuryDaysPerBoost);
                return healed <= game.CurrentDate ? 1 : (int)Math.Ceiling((healed - game.CurrentDate).Days / (double)InjuryDaysPerBoost) + 1;
            case BoostKind.Fitness:
                var fitness = Math.Min(Player.GetFitness(playerID) + FitnessPerBoost, MaxFitness);
                return (int)Math.Ceiling((MaxFitness + FitnessPerBoost - fitness) / (double)FitnessPerBoost);
            case BoostKind.Morale:
                return MaxMorale - Player.GetMorale(playerID);
            default:
                return BanBeforeNextMatch(playerID);
        }
    }

    /// <summary>The matches of his ban that still stand before his club's next match, in its competition.</summary>
    public static int BanBeforeNextMatch(int playerID)
    {
        const int NoCompetition = -1;
        var next = Game.instance.GetNextFixture(Player.GetClubID(playerID))?.fixture;
        return Math.Max(Player.getSuspendedNumGames(
            playerID, Player.GetAssociationID(playerID), next?.competitiontype ?? NoCompetition, next?.competitionid ?? NoCompetition), 0);
    }

    /// <summary>His fitness after so many boosts.</summary>
    public static int FitnessAfter(int playerID, int amount) => Math.Min(Player.GetFitness(playerID) + FitnessPerBoost * amount, MaxFitness);

    /// <summary>His morale after so many boosts.</summary>
    public static int MoraleAfter(int playerID, int amount) => Math.Min(Player.GetMorale(playerID) + amount, MaxMorale);

    /// <summary>When he is fit again after so many heal boosts; at or before today once he is healed.</summary>
    public static DateTime ReturnAfter(int playerID, int amount) => Player.getInjuryReturnDate(playerID).AddDays(-InjuryDaysPerBoost * amount);

    /// <summary>Spends boosts on him. With none owned the user is offered the shop.</summary>
    /// <param name="amount">How many to spend. The backend's reply says how strongly they work.</param>
    /// <param name="whenApplied">Called once the boost has worked, for the screen's own effect.</param>
    /// <param name="closeTopDialog">Once the boost has worked, the dialog it was asked from closes in place of the screen's effect.</param>
    /// <returns>Whether the boost was sent to the backend.</returns>
    public static bool Use(BoostKind kind, int playerID, int amount = 1, Action? whenApplied = null, bool closeTopDialog = false)
    {
        if (Shop.Owned(kind) < 1)
        {
            Player.ShowNotEnoughCreditsModal();
            return false;
        }

        var career = Game.instance;
        NamedValue[] details = [new("clubdataid", Club.GetClubDataID(career.managedClub.ClubID))];
        career.Ports.Backend.SpendBoosts(Shop.BackendName(kind), amount, details, outcome => Settle(career, kind, playerID, outcome, closeTopDialog ? career.Ports.Prompts.CloseModal : whenApplied));
        return true;
    }

    static void Settle(Game career, BoostKind kind, int playerID, BoostOutcome outcome, Action? whenApplied)
    {
        if (outcome.Outcome == PurchaseOutcome.Unreachable || Game.Current != career)
            return;
        if (outcome.Outcome == PurchaseOutcome.Refused)
        {
            Player.ShowNotEnoughCreditsModal();
            return;
        }

        var ports = career.Ports;
        var eventName = $"boost{kind switch { BoostKind.Injury => "heal", _ => Shop.BackendName(kind) }}";
        ports.Analytics.LogEvent(eventName);
        ports.Analytics.TrackEvent(eventName);
        // A heal that finds him already fit spends the boost and changes nothing else.
        if (!Apply(kind, playerID, outcome.Strength))
            return;

        ports.Navigator.DrawManagedSquad();
        ports.Navigator.Refresh();
        ports.Saves.SaveData(showAnimation: true);
        whenApplied?.Invoke();
    }

    /// <summary>Works the boost of the given strength on him. False for a heal of a player who is no longer injured.</summary>
    public static bool Apply(BoostKind kind, int playerID, int strength)
    {
        switch (kind)
        {
            case BoostKind.Morale:
                if (Player.GetStatus(playerID) is { } moraleStatus)
                    moraleStatus.morale = Math.Min(moraleStatus.morale + strength, MaxMorale);
                return true;
            case BoostKind.Fitness:
                AddFitness(playerID, strength);
                return true;
            case BoostKind.Suspension:
                foreach (var bans in Bans(playerID).ToList())
                    Shorten(bans, playerID, strength);
                return true;
            default:
                return Heal(playerID, strength);
        }
    }

    static bool Heal(int playerID, int strength)
    {
        var game = Game.instance;
        if (!Player.IsInjured(playerID))
            return false;

        var ends = game.g_injuredPlayers.InjuryEnd.GetValueOrDefault(playerID) ?? [];
        for (var i = 0; i < ends.Count; i++)
            ends[i] = ends[i].AddDays(-InjuryDaysPerBoost * strength);
        AddFitness(playerID, strength);
        if (!ends.Any(end => end > game.CurrentDate))
            Messages.Add(CONST_MESSAGE_TYPE_INSTANT_PURCHASE_CONFIRMATION, (byte)CONST_PURCHASE_HEAL_INJURY, playerID);
        return true;
    }

    static void AddFitness(int playerID, int strength)
    {
        if (Player.GetStatus(playerID) is { } status)
            status.fitness = Math.Min(status.fitness + FitnessPerBoost * strength, MaxFitness);
    }

    /// <summary>The lists of bans that hold him: his club's association's, then the continental competitions'.</summary>
    static IEnumerable<Dictionary<int, int>> Bans(int playerID)
    {
        var game = Game.instance;
        var association = Club.GetAssociationID(Game.GetCurrentUserClubID());
        if (!AssociationsWithoutBans.Contains(association)
            && game.g_association.GetValueOrDefault(association)?.MatchBan is { } domestic && domestic.ContainsKey(playerID))
            yield return domestic;
        foreach (var competition in game.g_continentalCompetitions.Values.Where(competition => competition.matchban.ContainsKey(playerID)))
            yield return competition.matchban;
    }

    static void Shorten(Dictionary<int, int> bans, int playerID, int matches)
    {
        if ((bans[playerID] -= matches) <= 0)
            bans.Remove(playerID);
    }
}
