using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What the coaches write. All of it is fixed on the day of the request.
public sealed partial class CoachReport
{
    const int WorldClassRating = 93;
    const int NumSimilarPlayers = 3;
    const int PlacesPerRanking = 5;
    const int LowestRanking = 6;

    /// <summary>The coaches judge as a scout with the id 0 would.</summary>
    public static CoachReport GenerateReport(int playerID)
    {
        var now = Game.instance.CurrentDate;
        var coach = new Scout();
        Log.Info("Scout::ProcessCoachAssignment() running coach assignment");
        coach.Prepare(paid: false);
        Log.Info("Scout::ProcessCoachReportAssignment() running coach assignment");
        var (ability, promise) = Scouting.DecodeRatingAndPotentialDescriptions(coach.AnalysePlayer(playerID).prediction);

        // The wording is no part of the rules, so it takes nothing from the career's generator.
        var wording = new Random(unchecked((int)Game.instance.Ports.Clock.GetUtcNow().Ticks));
        return new()
        {
            datestart = now,
            dateend = now.AddDays(duration),
            CoachingFacilityRating = GetCoachingFacilityRating(),
            currentAbility = Sentence(playerID, "current", ability, wording),
            currentRating = Player.GetDisplayRating(playerID),
            potentialAbility = Sentence(playerID, "potential", promise, wording),
            potentialRatingRange = [Player.GetPotential(playerID), Player.GetPotential(playerID)],
            keyPosition = Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: true)),
            secondPosition = Helpers.GetPlayerPositionString(Player.GetPosition(playerID, preferred: false)),
            similarPlayerIDs = GetSimilarPlayerIDs(playerID),
        };
    }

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

    static int Ranking(int playerID, Func<int, int> measure)
    {
        var place = Club.GetPlayers(Player.GetClubID(playerID)).OrderByDescending(measure).TakeWhile(other => other != playerID).Count();
        return Math.Min(place / PlacesPerRanking + 1, LowestRanking);
    }

    /// <summary>Every sentence but the world-class one comes in two wordings.</summary>
    static string Sentence(int playerID, string subject, int descriptor, Random wording)
    {
        var key = $"coach-report-{subject}-{Scouting.NameOfDescriptor(descriptor) ?? "not-good-enough"}";
        var level = Player.GetRating(playerID) < WorldClassRating ? Translation.GetText("league") : Translation.GetText("world");
        return Translation.GetText(
            descriptor == CONST_SCOUT_REPORT_WORLD_CLASS ? key : $"{key}-{wording.Next(2)}",
            ("Player Name", Player.GetSurname(playerID)),
            ("level", level));
    }
}
