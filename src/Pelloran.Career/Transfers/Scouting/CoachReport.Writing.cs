using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What the coaches write. All of it is fixed on the day of the request.
public sealed partial class CoachReport
{
    const int WorldClassRating = 93;
    const int NumSimilarPlayers = 3;
    const int PlacesPerRanking = 5;
    const int LowestRanking = 6;

    public static CoachReport GenerateReport(int playerID)
    {
        var now = Game.instance.CurrentDate;
        return new()
        {
            datestart = now,
            dateend = now.AddDays(duration),
            CoachingFacilityRating = GetCoachingFacilityRating(),
            currentAbility = GetCurrentAbilityString(playerID),
            currentRating = Player.GetDisplayRating(playerID),
            potentialAbility = GetPotentialAbilityString(playerID),
            potentialRatingRange = GetPotentialRatings(playerID),
            keyPosition = GetKeyPosition(playerID),
            secondPosition = GetSecondaryPosition(playerID),
            similarPlayerIDs = GetSimilarPlayerIDs(playerID),
        };
    }

    public static string GetCurrentAbilityString(int playerID) => SetPlayerScoutResultString(currentRating: true, playerID);

    public static string GetPotentialAbilityString(int playerID) => SetPlayerScoutResultString(currentRating: false, playerID);

    /// <summary>
    /// The coaches' verdict on his ability or on his potential, in words. They judge as a scout with the id 0 would, whose errors about
    /// a player are always the same, so both verdicts of a report come from one judgement.
    /// </summary>
    public static string SetPlayerScoutResultString(bool currentRating, int playerID)
    {
        var (ability, promise) = Scouting.DecodeRatingAndPotentialDescriptions(new Scout().ProcessCoachAssignment(playerID).prediction);
        var descriptor = currentRating ? ability : promise;
        var text = currentRating ? GetPlayerRatingEstimateDescription(ability) : GetPlayerPotentialEstimateDescription(promise);
        List<KeyValuePair<string, string>> values = [new("Player Name", Player.GetSurname(playerID))];
        if (descriptor == CONST_SCOUT_REPORT_WORLD_CLASS)
            values.Add(new("level", GetWorldClassOrLeagueClassLevelString(playerID)));
        return Translation.TemplateReplace(text, values);
    }

    public static string GetPlayerRatingEstimateDescription(int descriptor) => Description("current", descriptor);

    public static string GetPlayerPotentialEstimateDescription(int descriptor) => Description("potential", descriptor);

    public static string GetWorldClassOrLeagueClassLevelString(int playerID) =>
        Translation.GetText(Player.GetRating(playerID) < WorldClassRating ? "league" : "world");

    public static int[] GetPotentialRatings(int playerID) => [Player.GetPotential(playerID), Player.GetPotential(playerID)];

    public static string GetKeyPosition(int playerID) => Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: true));

    public static string GetSecondaryPosition(int playerID) => Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: false));

    /// <summary>A star for every six upgrades of the training ground.</summary>
    public static float GetCoachingFacilityRating() =>
        Facilities.GetFacilityLevelsUpgraded(CONST_FACILITIES_TRAINING_GROUND) * 1.6666666f / 10;

    /// <summary>The managed club's best three with exactly his positions. He himself fills the places left.</summary>
    public static int[] GetSimilarPlayerIDs(int playerID) =>
    [
        .. Club.GetPlayers(Game.GetCurrentUserClubID())
            .Where(other => PlayerData.GetPosition(other) == PlayerData.GetPosition(playerID))
            .OrderByDescending(Player.GetDisplayRating)
            .Concat(Enumerable.Repeat(playerID, NumSimilarPlayers))
            .Take(NumSimilarPlayers),
    ];

    /// <summary>1 when he is among his club's best five, 2 among the next five, and so on down to 6.</summary>
    public static int GetCurrentAbilityRanking(int playerID) => Ranking(playerID, id => Player.GetRating(id));

    /// <inheritdoc cref="GetCurrentAbilityRanking"/>
    public static int GetPotentialAbilityRanking(int playerID) => Ranking(playerID, Player.GetPotential);

    static int Ranking(int playerID, Func<int, int> measure) => ConvertPercentileToRanking(
        Club.GetPlayers(Player.GetClubID(playerID)).OrderByDescending(measure).TakeWhile(other => other != playerID).Count());

    /// <summary>The band of a place in the squad, counted from 0 for the best: 1 for the first five, and so on down to 6.</summary>
    public static int ConvertPercentileToRanking(int place) => Math.Min(place / PlacesPerRanking + 1, LowestRanking);

    /// <summary>
    /// Every text but the world-class one comes in two wordings. The wording is no part of the rules, so it takes nothing from the
    /// career's generator.
    /// </summary>
    static string Description(string subject, int descriptor)
    {
        var key = $"coach-report-{subject}-{Scouting.NameOfDescriptor(descriptor) ?? "not-good-enough"}";
        if (descriptor == CONST_SCOUT_REPORT_WORLD_CLASS)
            return Translation.GetText(key);

        var wording = new Random(unchecked((int)Game.instance.Ports.Clock.GetUtcNow().Ticks));
        return Translation.GetText($"{key}-{wording.Next(2)}");
    }
}
