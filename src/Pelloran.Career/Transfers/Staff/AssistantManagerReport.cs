using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The assistant manager's view of a player, in words.</summary>
public static class AssistantManagerReport
{
    /// <summary>The key of one or two remarks on his quality.</summary>
    public const int Remarks = 0;

    /// <summary>The key of where he stands in his career, then his prospects in the managed club's squad.</summary>
    public const int PlayerReport = 1;

    const int OutstandingRating = 91;
    const int VeryGoodRating = 88;

    // The stages of players short of their peak. Keys without their common prefix, from outstanding down to below the middle band.
    static readonly Promise YoungKeeper =
        new(83, "vhigh-rated-young-gk", "high-rated-young-gk", "average-young-gk", "poor-young-gk");

    static readonly Promise Young = new(83, "vhigh-rated-young", "high-rated-young", "average-young", "poor-young");
    static readonly Promise VeryYoung = new(83, "vhigh-rated-vyoung", "high-rated-vyoung", "good-rated-vyoung", "poor-vyoung");
    static readonly Promise Youngest = new(81, "vhigh-rated-vyoung", "high-rated-vvyoung", "good-rated-vvyoung", "unknown-vvyoung");

    internal static IReadOnlyDictionary<int, IReadOnlyList<string>> On(int playerID)
    {
        var clubID = Game.GetCurrentUserClubID();
        var squad = Club.GetPlayers(clubID);
        var (rating, age) = (Player.GetRatingQuick(playerID), Player.GetApproxAge(playerID));
        var lead = rating - squad.Sum(Player.GetRatingQuick) / Math.Max(squad.Count, 1);
        var isKeeper = Player.GetPosition(playerID, preferred: true) == PLAYER_POS_GK;
        return new Dictionary<int, IReadOnlyList<string>>
        {
            [Remarks] = [.. RemarkKeys(rating, age, lead).Select(key => Translation.GetText(key))],
            [PlayerReport] =
            [
                Translation.GetText($"player-report-{StageKey(rating, age, isKeeper)}"),
                Translation.GetText($"player-report-{RoleKey(lead, isOurs: Player.GetClubID(playerID) == clubID)}"),
            ],
        };
    }

    /// <param name="rating">His rating.</param>
    /// <param name="age">His age.</param>
    /// <param name="lead">How far his rating is above the squad's average.</param>
    static IEnumerable<string> RemarkKeys(int rating, int age, int lead)
    {
        var shortfall = age < 26 ? null : lead < -5 ? "asst-way-below-average" : lead < 0 ? "asst-below-average" : null;
        var praise = (rating, age) switch
        {
            ( >= OutstandingRating, <= 23) => "asst-best-young",
            ( >= OutstandingRating, _) => "asst-best",
            ( >= VeryGoodRating, <= 23) => "asst-vg-young",
            ( >= VeryGoodRating, _) => "asst-vg",
            _ => null,
        };
        return new[] { shortfall, praise }.OfType<string>().DefaultIfEmpty(age >= 30 ? "asst-past-best" : "asst-no-op-player");
    }

    static string StageKey(int rating, int age, bool isKeeper) => age switch
    {
        >= 36 when isKeeper => "old-past-peak",
        >= 31 when isKeeper => "at-peak",
        >= 28 when isKeeper => "at-close-peak",
        >= 26 when isKeeper => YoungKeeper.KeyFor(rating),
        >= 34 => "old-retire-soon",
        >= 31 => "old-past-peak",
        >= 26 => "at-peak",
        >= 23 => Young.KeyFor(rating),
        22 => VeryYoung.KeyFor(rating),
        _ => Youngest.KeyFor(rating),
    };

    static string RoleKey(int lead, bool isOurs) => lead switch
    {
        >= 2 => isOurs ? "should-command-start" : "will-command-start",
        >= -2 => isOurs ? "should-contend-start" : "will-contend-start",
        _ => "not-contend-team",
    };

    sealed record Promise(int MiddleRating, string Outstanding, string VeryGood, string Middle, string Poor)
    {
        public string KeyFor(int rating) =>
            rating >= OutstandingRating ? Outstanding : rating >= VeryGoodRating ? VeryGood : rating >= MiddleRating ? Middle : Poor;
    }
}

public sealed partial class Transfers
{
    /// <summary>The assistant manager's remarks on a player, and his player report: see <see cref="AssistantManagerReport"/>.</summary>
    public static IReadOnlyDictionary<int, IReadOnlyList<string>> getAssistantManagerReport(int playerID) => AssistantManagerReport.On(playerID);

    /// <summary>Whether more than twenty of the club's outfield players are of its own country and could play its next match.</summary>
    public static bool CheckEnoughHomeGrownPlayers(int clubID)
    {
        const int TooFew = 20;

        var next = Game.instance.GetNextFixture(clubID)?.fixture;
        var count = Club.GetPlayers(clubID).Count(id =>
            !PlayerData.IsGoalKeeper(id)
            && PlayerData.GetCountryDataID(id) == Club.GetCountryDataID(clubID)
            && !Player.IsInjured(id)
            && (next is null || !Player.IsSuspended(id, Player.GetAssociationID(id), next.competitiontype, next.competitionid)));
        Log.Info($"home grown player count = {count}");
        return count > TooFew;
    }
}
