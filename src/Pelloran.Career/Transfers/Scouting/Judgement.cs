using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// How a scout judges one player against the managed club's squad.
public sealed partial class Scout
{
    const int OldestProspect = 23;
    const int OldestWithPotential = 26;
    const int BestBelowWorldClass = 93;
    const int LastSquadPlace = 24;

    /// <summary>A descriptor that says nothing.</summary>
    const int Undescribed = 0;

    /// <summary>Works out his skills and the club's standards, as he must before he judges anybody.</summary>
    public void Prepare(bool paid)
    {
        CalculateScoutSkills(paid);
        CalculateClubRatingBoundaries();
    }

    /// <summary>How the coaches judge one of the club's players for his report: as this scout would, with no upgrade paid for.</summary>
    public ScoutSearchPlayer ProcessCoachAssignment(int playerId)
    {
        Log.Info("Scout::ProcessCoachAssignment() running coach assignment");
        CalculateCoachSkills(paid: false);
        CalculateClubRatingBoundaries();
        return ProcessCoachReportAssignment(playerId);
    }

    public ScoutSearchPlayer ProcessCoachReportAssignment(int playerId)
    {
        Log.Info("Scout::ProcessCoachReportAssignment() running coach assignment");
        return AnalysePlayer(playerId);
    }

    public void CalculateClubRatingBoundaries()
    {
        var clubID = Game.GetCurrentUserClubID();
        var starters = Club.GetPlayersMaxMinRating(clubID, 0, CONST_NUM_OUTFIELD_PLYS);
        startingMinRating = starters.Min;
        startingMaxRating = Math.Max(starters.Max + 3, starters.Min + 5);
        youthMaxRating = starters.Max + 4;
        (squadMinRating, squadMaxRating) =
            Club.GetPlayersMaxMinRating(clubID, CONST_NUM_OUTFIELD_PLYS, Math.Min(LastSquadPlace, Club.GetNumPlayers(clubID)));
    }

    /// <summary>A scout always makes the same errors about the same player.</summary>
    /// <param name="playerId">The player.</param>
    /// <param name="attributes">Those in which he should be strong, if any.</param>
    public ScoutSearchPlayer AnalysePlayer(int playerId, int[]? attributes = null)
    {
        var game = Game.instance;
        using var stream = game.Random.Derive(unchecked((playerId + id) * 1234) % MAX_SEED);
        var rating = Player.GetRating(playerId, game.CurrentDate.AddMonths(ratingForesightMonths));
        var (position, age) = (Player.GetPosition(playerId, preferred: false), Player.GetApproxAge(playerId));
        var ratingEstimate = GetRatingEstimate(rating);

        // He weighs both the potential that this career gave the player and the one that the world expects of him.
        var actual = Judge(Player.GetPotential(playerId));
        var reputed = Judge(PlayerData.GetPotential(playerId));
        var verdict = Math.Max(actual[0], reputed[0]);
        return new()
        {
            playerid = playerId,
            rating = rating,
            recommendation = verdict,
            prediction = Math.Max(actual[1], reputed[1]),
            recommendationAttributes = verdict >= 0 && (attributes is null or [] || PlayerHasRequiredAttributes(playerId, attributes)),
        };

        int[] Judge(int potential) =>
            GetDetailedPlayerRecommendation(ratingEstimate, GetPotentialEstimate(rating, potential, position, age), age);
    }

    /// <summary>The most that a scout believes a player can still become.</summary>
    public static int GetMaxPotentialEstimate(int rating, int position, int age)
    {
        var (outfield, keeper) = age switch
        {
            <= 25 => (99, 99),
            26 => (7, 9),
            27 => (6, 8),
            <= 29 => (5, 7),
            _ => (4, 5),
        };
        var reduction = rating switch
        {
            >= 90 => 3,
            >= 85 => 2,
            >= 80 => 1,
            _ => 0,
        };
        return Math.Min(rating + ((position & PLAYER_POS_GK) != 0 ? keeper : outfield) - reduction, CONST_PLAYER_MAX_RATING);
    }

    /// <summary>The squad level that a player with these estimates would fill, or why he is not for the club.</summary>
    public int GetPlayerRecommendation(int rating, int potential, int age) =>
        startingMinRating <= rating && rating <= startingMaxRating ? CONST_SCOUT_FOR_STARTING_LINEUP
        : squadMinRating <= rating && rating <= squadMaxRating ? CONST_SCOUT_FOR_SQUAD
        : squadMinRating <= potential && potential <= youthMaxRating && age <= OldestProspect ? CONST_SCOUT_FOR_YOUTH_TEAM
        : rating <= startingMaxRating && potential <= youthMaxRating ? CONST_SCOUT_NOT_GOOD_ENOUGH
        : CONST_SCOUT_TOO_GOOD_FOR_CLUB;

    /// <summary>The verdict on these estimates, and their descriptors as <see cref="ScoutSearchPlayer.prediction"/> holds them.</summary>
    /// <returns>The verdict, then the encoded descriptors.</returns>
    public int[] GetDetailedPlayerRecommendation(int rating, int potential, int age)
    {
        var verdict = GetPlayerRecommendation(rating, potential, age);
        if (verdict == CONST_SCOUT_NOT_GOOD_ENOUGH)
            return [verdict, Undescribed];

        var ability = verdict switch
        {
            CONST_SCOUT_FOR_STARTING_LINEUP => GetPlayerRatingRelativeStrength(rating, startingMinRating, startingMaxRating),
            CONST_SCOUT_FOR_SQUAD => GetPlayerRatingRelativeStrength(rating, squadMinRating, squadMaxRating),
            _ => Undescribed,
        };
        var promise = age > OldestWithPotential ? Undescribed
            : potential < startingMinRating ? CONST_SCOUT_REPORT_DECENT
            : GetPlayerRatingRelativeStrength(potential, startingMinRating, startingMaxRating);

        // A starter's potential is worth a word only if it would take him higher.
        if (verdict == CONST_SCOUT_FOR_STARTING_LINEUP && promise >= ability)
            promise = Undescribed;
        return [verdict, Scouting.EncodeRatingAndPotentialDescriptions(ability, promise)];
    }

    /// <summary>The descriptor of an estimate: world class, or its quarter of the band from the top down; -1 below the band.</summary>
    public static int GetPlayerRatingRelativeStrength(int estimate, int min, int max)
    {
        if (estimate < min)
            return -1;
        if (estimate > BestBelowWorldClass)
            return CONST_SCOUT_REPORT_WORLD_CLASS;

        var quartersAbove = Enumerable.Range(1, 3).Count(quarter => estimate < MathF.Round(max - quarter * (max - min) * 0.25f));
        return CONST_SCOUT_REPORT_EXCELLENT + quartersAbove;
    }

    /// <summary>Whether each of the attributes is above the player's own average, and one that a scout can see.</summary>
    public static bool PlayerHasRequiredAttributes(int playerId, int[] required) =>
        PlayerHasRequiredAttributes(playerId, required, Attributes.SetAttributesForPlayer(playerId));

    /// <summary>The same question, put of a set of his attributes that may have been derived at another rating.</summary>
    public static bool PlayerHasRequiredAttributes(int playerId, int[] required, PlayerAttributes attributes)
    {
        var hidden = Attributes.GetAttributesAffectedByFogOfWar(
            playerId, Player.GetRating(playerId), attributes.isKeeper, GetJudgingPlayerAttributesScore(), attributes.attrsDisplay);
        var count = attributes.isKeeper ? Attributes.allAttributesKeeper.Length : Attributes.allAttributesOutfield.Length;
        var bar = MathF.Ceiling((float)attributes.attrs.Sum() / count);
        return Array.TrueForAll(required, attribute => attributes.attrs[attribute] >= bar && !hidden.Contains(attribute));
    }

    /// <summary>What the scout makes of a rating: within his margin of error, either way.</summary>
    public int GetRatingEstimate(int rating) => Estimate(rating, ratingMarginOfError);

    /// <summary>What the scout makes of a potential: never below the rating, nor above what he believes the player can still become.</summary>
    public int GetPotentialEstimate(int rating, int potential, int position, int age) =>
        Math.Max(rating, Math.Min(Estimate(potential, potentialMarginOfError), GetMaxPotentialEstimate(rating, position, age)));

    static int Estimate(int truth, int margin) => truth - margin + Game.instance.Random.GetRand() % (2 * margin + 1);
}
