/*
 * Spreads a fixed number of attribute gains from one drill over the players who may take part in
 * it. ProcessTrainingDrill pairs shuffled attributes with randomly chosen players, and
 * IncreasePlayerAttribute sizes each gain from facility levels and writes it to the training
 * record, the cached values and the last report. The cache and the set of past improvements live
 * as long as the instance, so one instance must serve all drills of a round, and a new round needs
 * a new one.
 */
using static Pelloran.Career.TrainingDrills;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>
/// A round of drills that gives a few players whole points, where the daily sessions give everybody a fraction. Within one round a
/// player improves in an attribute only once.
/// </summary>
public sealed class DrillImprovements
{
    public const int IMPROVEMENTS_PER_DRILL = 5;
    public const int GK_IMPROVEMENTS_PER_DRILL = 1;

    const int HighestAttribute = 100;

    /// <summary>By drill type: the upgrade that boosts it, and the outfield positions that take part.</summary>
    static readonly (int Boost, int Positions)[] Branches =
    [
        (CONST_FACILITY_TRAINING_GROUND_DEFENDING_BOOST, Training.DEFENSIVE_DRILL_POSITION_MASK),
        (CONST_FACILITY_TRAINING_GROUND_ATTACKING_BOOST, Training.ATTACKING_DRILL_POSITION_MASK),
        (CONST_FACILITY_TRAINING_GROUND_PHYSICAL_BOOST, ~0),
    ];

    readonly Game game = Game.instance;
    /// <summary>
    /// Display values are read once for each player and then raised along with his gains, so later
    /// drills of the round see the room that is really left.
    /// </summary>
    readonly Dictionary<int, float[]> allPlayerAttributes = [];
    readonly HashSet<(int Player, int Attribute)> improved = [];

    /// <summary>By player: the attributes that the last training report lists as improved.</summary>
    public static Dictionary<int, List<int>> GetPlayerAttributeIncreasesFromTraining() =>
        Game.instance.g_LastTrainingReport.lastAttributeChanges.Values
            .SelectMany(changes => changes.List)
            .GroupBy(change => change.playerId, change => change.attributeId)
            .ToDictionary(attributes => attributes.Key, attributes => attributes.ToList());

    /// <summary>Hands out the drill's improvements among the players, and adds them to the last training report.</summary>
    public void ProcessTrainingDrill(int drillId, IReadOnlyList<int> players)
    {
        List<int> attributes = [.. GetDrillAttributes(drillId)];
        attributes.Shuffle();
        game.Random.SetSeed(game.Random.GetRand());

        // Five passes over the attributes let one attribute go to several players. A drill with 3
        // attributes gets up to 15 tries for its 5 improvements, and hands out fewer if nobody
        // qualifies.
        var remaining = IsGoalKeeperDrill(drillId) ? GK_IMPROVEMENTS_PER_DRILL : IMPROVEMENTS_PER_DRILL;
        foreach (var attribute in Enumerable.Repeat(attributes, remaining).SelectMany(pass => pass))
        {
            // Searching from a random place and wrapping round keeps the front of the list from
            // being favoured: with 4 players and start 2 the order is 2, 3, 0, 1.
            var start = game.Random.GetRand(players.Count);
            var playerID = players.Skip(start).Concat(players.Take(start))
                .FirstOrDefault(id => TakesPart(id, drillId) && CanPlayerAttributeIncrease(id, attribute));
            // FirstOrDefault gives 0 when nobody qualifies, so 0 cannot serve as a player id here.
            if (playerID == 0)
                continue;

            IncreasePlayerAttribute(playerID, attribute, drillId);
            if (--remaining == 0)
                return;
        }
    }

    /// <summary>
    /// The drill type indexes Branches, whose rows must follow the type values. Goalkeepers are
    /// settled before the mask is read.
    /// </summary>
    static bool TakesPart(int playerID, int drillId) => PlayerData.IsGoalKeeper(playerID)
        ? IsGoalKeeperDrill(drillId)
        : !IsGoalKeeperDrill(drillId) && (PlayerData.GetPosition(playerID) & Branches[GetDrillType(drillId)].Positions) != 0;

    bool CanPlayerAttributeIncrease(int playerID, int attribute) =>
        RoomToImprove(playerID, attribute) > 0 && !improved.Contains((playerID, attribute));

    void IncreasePlayerAttribute(int playerID, int attribute, int drillId)
    {
        var boost = Facilities.GetFacilityLevel(Branches[GetDrillType(drillId)].Boost);
        var level = IsBasicDrill(drillId) ? 1 : Facilities.GetFacilityLevel(Drill2FacilityID(drillId));
        // With boost 2 and drill level 3 the draw runs from 3 to 5. A basic drill counts as level
        // 1, so both bounds are boost + 1. The remaining room then limits the result.
        var amount = Math.Min((float)game.Random.GetRand(boost + 1.0, level + boost), RoomToImprove(playerID, attribute));

        improved.Add((playerID, attribute));
        Training.AddTrainingPlayer(playerID).attributeAlterations[attribute] += amount;
        ValuesOf(playerID)[attribute] += amount;
        // A drill run twice adds to its own list. The next daily session replaces the whole
        // report.
        game.g_LastTrainingReport.lastAttributeChanges.GetOrAdd(drillId).List.Add(new(playerID, attribute, amount));
    }

    /// <summary>
    /// An attribute at 99 that training has raised by 8.5 has min(10 - 8.5, 100 - 99) = 1 left.
    /// Asking also creates a missing training record.
    /// </summary>
    float RoomToImprove(int playerID, int attribute) => Math.Min(
        Training.ATTRIBUTE_ALTERATION_CAP - Training.AddTrainingPlayer(playerID).attributeAlterations[attribute],
        HighestAttribute - ValuesOf(playerID)[attribute]);

    float[] ValuesOf(int playerID) => allPlayerAttributes.TryGetValue(playerID, out var values)
        ? values
        : allPlayerAttributes[playerID] = Attributes.SetAttributesForPlayer(playerID).attrsDisplay;
}
