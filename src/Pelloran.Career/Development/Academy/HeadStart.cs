/*
 * Gives a new academy player random attribute boosts and a higher rating, depending on which
 * facilities are unlocked, and later wears the boosts off. ProcessNewAcademyPlayer stores the
 * boosts in the youthAcademyBoosts array of the player's training record, one entry per attribute
 * id. ProcessAttributeBoosts, run from the academy's daily step, then reduces those arrays in
 * place, by absorption or by fading. The rating increase goes straight into the player's data, and
 * nothing here takes it back.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The head start that the academy's specialists give a new player, and how it wears off.
public static partial class YouthAcademy
{
    const int ACADEMY_STARTING_ATTRIBUTE_INCREASES_PER_LEVEL = 5;
    const int ACADEMY_STARTING_RATING_INCREASES_PER_LEVEL = 1;

    static readonly (int Upgrade, int AttributeType)[] Specialists =
    [
        (CONST_FACILITY_YOUTH_ACADEMY_TECHNICAL_SPECIALIST, CONST_ATTRIBUTE_TYPE_TECHNICAL),
        (CONST_FACILITY_YOUTH_ACADEMY_PHYSICAL_SPECIALIST, CONST_ATTRIBUTE_TYPE_PHYSICAL),
        (CONST_FACILITY_YOUTH_ACADEMY_MENTALITY_SPECIALIST, CONST_ATTRIBUTE_TYPE_MENTAL),
    ];

    public static void ProcessNewAcademyPlayer(int playerId)
    {
        // Must come first: the boosts are written into the training record, which is looked up by
        // player id.
        Training.AddTrainingPlayer(playerId);
        foreach (var (upgrade, attributeType) in Specialists)
        {
            // A facility's level is 0 or 3, so a specialist gives either nothing or 3 * 5 = 15
            // points.
            var points = Facilities.GetFacilityLevel(upgrade) * ACADEMY_STARTING_ATTRIBUTE_INCREASES_PER_LEVEL;
            IncreaseYouthPlayerStartingAttributes(playerId, attributeType, points);
        }

        if (Facilities.GetFacilityLevel(CONST_FACILITY_YOUTH_ACADEMY_YOUTH_BOOST) is > 0 and var level)
            IncreaseYouthPlayerStartingRating(playerId, level * ACADEMY_STARTING_RATING_INCREASES_PER_LEVEL);
    }

    /// <summary>The attributes of a type that are of use in the positions of a mask.</summary>
    public static List<int> GetPossibleAttributesForAcademyBoost(int position, int attributeType)
    {
        // Copied into a new list, so that the removals below leave the shared attribute lists
        // alone.
        List<int> candidates = [.. AttributesFunctions.GetAllAttrributesOfType(attributeType, isKeeper: position == PLAYER_POS_GK)];
        if ((position & Training.DEFENSIVE_DRILL_POSITION_MASK) == 0)
            candidates.RemoveAll(Attributes.defenderOnlyAttributes.Contains);
        if ((position & Training.ATTACKING_DRILL_POSITION_MASK) == 0)
            candidates.RemoveAll(Attributes.attackerOnlyAttributes.Contains);
        return candidates;
    }

    /// <summary>The club's players use up their boosts as they grow into them. Those who have left lose a point twice a year.</summary>
    public static void ProcessAttributeBoosts()
    {
        var game = Game.instance;
        var clubID = game.managedClub.ClubID;
        foreach (var (playerID, record) in game.g_TrainingPlayer)
        {
            // A player out on loan still counts as the club's through his loan parent. With no
            // club (id 0), every player takes the fading branch.
            if (clubID != 0 && (Player.GetClubID(playerID) == clubID || Player.GetClubIDLoanParent(playerID) == clubID))
                AbsorbBoosts(playerID, record.youthAcademyBoosts);
            else if (game.CurrentDate is { Day: 1, Month: 1 or 7 })
                FadeBoosts(record.youthAcademyBoosts);
        }
    }

    static void IncreaseYouthPlayerStartingAttributes(int playerId, int attributeType, int numIncreases)
    {
        var candidates = GetPossibleAttributesForAcademyBoost(PlayerData.GetPosition(playerId), attributeType);
        var boosts = Game.instance.g_TrainingPlayer[playerId].youthAcademyBoosts;
        // Each point is drawn separately, so one attribute can receive several.
        for (var i = 0; i < numIncreases; i++)
            boosts[candidates.SelectRandomElement()]++;
    }

    static void IncreaseYouthPlayerStartingRating(int playerId, int increase)
    {
        // Potential is the ceiling: a rating of 60 with potential 62 and an increase of 3 becomes
        // 62.
        PlayerData.Of(playerId).Rating = Math.Min(Player.GetRating(playerId) + increase, Player.GetPotential(playerId));
        Player.RefreshPlayerCachedRating(playerId);
    }

    /// <summary>On a day when his rating changes, each boost gives way to the attribute's own rise since yesterday.</summary>
    static void AbsorbBoosts(int playerID, float[] boosts)
    {
        var today = Game.instance.CurrentDate;
        var yesterday = today.AddDays(-1);
        if (boosts.Sum() <= 0 || Player.GetRating(playerID, today) == Player.GetRating(playerID, yesterday))
            return;

        // Both days are computed without the boosts, so only the player's own growth is measured.
        var (now, before) = (OwnAttributes(today), OwnAttributes(yesterday));
        for (var id = 0; id < boosts.Length; id++)
        {
            // A boost of 5 falls to 3 when the attribute rises from 40 to 42. A rise larger than
            // the boost leaves 0, and a drop leaves the boost unchanged.
            if (now[id] > before[id] && boosts[id] > 0)
                boosts[id] -= Math.Min(now[id] - before[id], boosts[id]);
        }

        float[] OwnAttributes(DateTime date)
        {
            var options = new AttrOpts().SetDefaultAttrOpts();
            (options.date, options.youthBoosts) = (date, false);
            return Attributes.SetAttributesForPlayer(playerID, options).attrsDisplay;
        }
    }

    static void FadeBoosts(float[] boosts)
    {
        for (var id = 0; id < boosts.Length; id++)
        {
            if (boosts[id] > 0)
                boosts[id]--;
        }
    }
}
