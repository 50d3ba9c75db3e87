using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public static partial class Player
{
    /// <summary>How well a kind of player lasts: when he starts to decline, how far he falls and when he retires.</summary>
    public enum PLAYER_LONGEVITY
    {
        GOOD,
        POOR,
    }

    /// <summary>A managed squad of no more than this many is given a young player for each who retires.</summary>
    const int ThinSquadSize = 21;

    static readonly (int Age, int Weight)[] averageRetirementAge =
        [(32, 4), (33, 32), (34, 16), (35, 8), (36, 4), (37, 2), (38, 1), (39, 1)];

    public static PLAYER_LONGEVITY GetLongevity(int playerID) =>
        PlayerData.Find(playerID) is { } record ? Longevity(record) : PLAYER_LONGEVITY.POOR;

    /// <summary>The outfield players who do not live by their running last well.</summary>
    public static PLAYER_LONGEVITY GetLongevityFromDesc(int description) =>
        description is CONST_POSITION_DESC_STOPPER or CONST_POSITION_DESC_BALL_PLAYING_DEF or CONST_POSITION_DESC_DEEP_PLAYMAKER
            or CONST_POSITION_DESC_PLAY_MAKER or CONST_POSITION_DESC_ADV_PLAYMAKER or CONST_POSITION_DESC_TARGET_MAN
            or CONST_POSITION_DESC_FINISHER or CONST_POSITION_DESC_DEEP_FWD
            ? PLAYER_LONGEVITY.GOOD
            : PLAYER_LONGEVITY.POOR;

    /// <summary>The age from which he retires, the same throughout a career; 0 for an unknown id.</summary>
    public static int GetRetirementAge(int playerID)
    {
        if (PlayerData.Find(playerID) is not { } record)
            return 0;

        using var stream = OwnStream(playerID);
        var drawn = Helpers.WeightedRand(averageRetirementAge);
        return RetirementAge(drawn, record.Position == PLAYER_POS_GK, Longevity(record), record.GeneratedPotential);
    }

    public static bool IsDueToRetire(int playerID) => GetRetirementAge(playerID) < GetApproxAge(playerID);

    public static bool IsRetired(int playerId) => PlayerData.Find(playerId)?.Status == CONST_PLAYER_DATA_STATUS_RETIRED;

    /// <summary>0 to 2 for keepers, 3 to 5 for outfield players who last well and 6 to 8 for the rest; in each, the best first.</summary>
    public static int RetirementCategory(int playerId)
    {
        var kind = (GetPosition(playerId, preferred: false) & PLAYER_POS_GK) != 0 ? 0
            : GetLongevity(playerId) == PLAYER_LONGEVITY.GOOD ? 1
            : 2;
        var standing = GetRatingQuick(playerId) switch
        {
            > 93 => 0,
            >= 90 => 1,
            _ => 2,
        };
        return 3 * kind + standing;
    }

    /// <summary>Retires the association's players whose time has come, and adds those who are yet to be replaced to the list.</summary>
    public static void RetireAssoc(int associationID, List<int> playersToRespawn)
    {
        using var stream = TurnoverStream();
        var retired = 0;
        foreach (var playerID in Association.GetPlayerList(associationID).Where(HasPlayedHisLast))
        {
            Retire(playerID);
            retired++;
            if (!PlayerData.Of(playerID).IsRespawned)
                playersToRespawn.Add(playerID);
        }

        Log.Info($"{retired} players of association {associationID} have retired.");
    }

    /// <summary>Ends his career. He keeps his record, his history and his awards.</summary>
    /// <returns>Whether he was the user's player.</returns>
    public static bool Retire(int playerID)
    {
        if (PlayerData.Find(playerID) is not { } record)
            return false;

        record.Status = CONST_PLAYER_DATA_STATUS_RETIRED;
        var managed = IsManaged(playerID);
        if (managed)
            CoverForRetiree(playerID);

        if (GetClubID(playerID) is var clubID and not 0)
        {
            ClubPlayer.RemovePlayer(clubID, playerID);
            Game.instance.g_playerclub[playerID] = 0;
            HandBackShirt(playerID, clubID);
            Transfers.RetirePlayer(playerID, clubID, true);
        }

        RemoveFromShortList(playerID);
        if (managed)
            Game.instance.Ports.Navigator.Refresh();
        return managed;
    }

    /// <summary>For developers: logs the average retirement age of each <see cref="RetirementCategory"/>.</summary>
    public static void GetAverageRetirementAge_TEST()
    {
        (string Name, int Potential)[] standings = [("World Class", 94), ("Top", 90), ("Other", 80)];
        var draws = Enumerable.Range(0, 10_000).Select(_ => Helpers.WeightedRand(averageRetirementAge)).ToList();
        foreach (var (standing, potential) in standings)
        {
            Report("Goalkeepers", keeper: true, KeeperLongevity(potential));
            Report("Long-Lasting Outfield Players", keeper: false, PLAYER_LONGEVITY.GOOD);
            Report("Outfield Players", keeper: false, PLAYER_LONGEVITY.POOR);

            void Report(string kind, bool keeper, PLAYER_LONGEVITY longevity) => Log.Info(
                $"{standing} {kind} Average Retirement Age = {draws.Average(age => RetirementAge(age, keeper, longevity, potential))}");
        }
    }

    static PLAYER_LONGEVITY Longevity(PlayerData record) => Description(record) switch
    {
        CONST_POSITION_DESC_KEEPER => KeeperLongevity(record.GeneratedPotential),
        var description => GetLongevityFromDesc(description),
    };

    static PLAYER_LONGEVITY KeeperLongevity(int potential) => potential >= 90 ? PLAYER_LONGEVITY.GOOD : PLAYER_LONGEVITY.POOR;

    static int RetirementAge(int drawnAge, bool keeper, PLAYER_LONGEVITY longevity, int potential)
    {
        var age = drawnAge + (keeper ? 2 : 0) + (longevity == PLAYER_LONGEVITY.GOOD ? 1 : 0);
        return age > 38 ? age : age + (potential >= 93 ? 2 : potential >= 90 ? 1 : 0);
    }

    /// <summary>A recent move keeps him playing, unless he is past the age and has no club.</summary>
    static bool HasPlayedHisLast(int playerID)
    {
        if (PlayerData.Find(playerID) is not { Status: not CONST_PLAYER_DATA_STATUS_RETIRED } record)
            return false;

        var yearsOver = GetApproxAge(playerID) - GetRetirementAge(playerID);
        return yearsOver >= 0 && (!MovedRecently(record) || (yearsOver > 0 && GetClubID(playerID) == 0));
    }

    static void CoverForRetiree(int playerID)
    {
        var squad = Squad(ManagedClubID);
        if (PlayerData.IsGoalKeeper(playerID) && squad.Count(PlayerData.IsGoalKeeper) <= 1)
            Transfers.giveRespawnToManagedClub(ManagedClubID, PLAYER_POS_GK);
        else if (squad.Count <= ThinSquadSize)
            Transfers.giveRespawnToManagedClub(ManagedClubID, Helpers.GetPlayerBasicPositionMask(GetPosition(playerID, preferred: true)));

        SwapDepartingPlayerFromLineup(playerID, createMsg: true);
    }

    /// <summary>Retirements and respawns leave the career's own run of draws alone.</summary>
    static RNG.DerivedStream TurnoverStream() => Game.instance.Random.Derive(Game.instance.Seed * 1234 % MAX_SEED);
}
