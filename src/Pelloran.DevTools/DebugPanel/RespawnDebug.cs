using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.DevTools;

// Watching the respawn of retired players: a log of the players it has made, and three checks of the whole world of players.
public static partial class DebugTools
{
    public enum RespawnTabType
    {
        RespawnLog = 0,
        UnitTests = 1,
    }

    /// <summary>No player may still be playing past this age.</summary>
    public const int MaxPlayerAge = 50;

    /// <summary>How far below its starting count a band of young players may fall.</summary>
    public const float AllowedRespawnShortfall = 0.2f;

    const string Pass = "<color=lime>PASS</color>";

    /// <summary>Lists the players that the respawn has made from a player id on, and says where the next look starts.</summary>
    /// <param name="firstID">The first player id not yet listed.</param>
    public static (List<string> Rows, int NextID) DrawRespawnLog(int firstID)
    {
        var career = Game.instance;
        var end = career.g_PlayerData_NextPlayerID;
        List<string> rows = [];
        for (var id = firstID; id < end; id++)
        {
            if (!career.g_PlayerData.TryGetValue(id, out var player) || player.Status != CONST_PLAYER_DATA_STATUS_RESPAWNED)
                continue;

            rows.Add(string.Create(CultureInfo.CurrentCulture,
                $"{id}: {player.RespawnDate} {Player.GetName(id, longName: false)} ({player.PlayerDataID}) "
                + $"{CountryData.GetName(player.CountryDataID)} ({player.CountryDataID}) "));
        }

        return (rows, Math.Max(firstID, end));
    }

    /// <summary>The report of the three checks: the date, then a section for each.</summary>
    public static List<string> RunRespawnUnitTests() =>
    [
        Game.instance.CurrentDate.ToString(CultureInfo.CurrentCulture),
        "<b>Player Retirement Test</b>\nPlayers should be retired before they reach the age of " + Invariant(MaxPlayerAge) + "\n"
            + TEST_PlayerAges(MaxPlayerAge) + "\n",
        "<b>Player Respawn Distribution</b>\nThe distribution of players across age and country should be no more than x"
            + AllowedRespawnShortfall.ToString(CultureInfo.InvariantCulture) + " different to the original profile\n"
            + TEST_PlayerRespawnDistribution(AllowedRespawnShortfall) + "\n",
        "<b>Player Potential</b>\nAll players should have a player potential set that is greater than 60 and less than 100\n"
            + TEST_PlayerPotential() + "\n",
    ];

    /// <summary>Lists the players past an age who have not retired.</summary>
    public static string TEST_PlayerAges(int maxPlayerAge) => RunPlayerTest(nameof(TEST_PlayerAges),
        "<color=red>FAIL</color> - invalid player ages (retirement failed) : ",
        () => PlayingPlayers()
            .Select(id => (id, age: Player.GetApproxAge(id)))
            .Where(entry => entry.age > maxPlayerAge)
            .Select(entry => $"{{ {Player.GetName(entry.id, longName: false)}[{entry.id}] = {entry.age} }}, "));

    /// <summary>Lists the bands of young players that have fallen further below their starting count than allowed.</summary>
    public static string TEST_PlayerRespawnDistribution(float diff)
    {
        var profile = Game.instance.g_player_respawnprofile;
        profile.FillRespawnProfile(setOriginalRatings: false);
        profile.FillSummaryForRequiredRespawns();
        return RunPlayerTest(nameof(TEST_PlayerRespawnDistribution),
            "<color=red>FAIL</color> - respawned players have not been transfered to a club : ", () => Shortfalls(profile, diff));
    }

    /// <summary>Lists the playing players whose potential lies outside the game's range.</summary>
    public static string TEST_PlayerPotential() => RunPlayerTest(nameof(TEST_PlayerPotential),
        "<color=red>FAIL</color> - invalid player potential/s : ",
        () => PlayingPlayers()
            .Select(id => (id, record: Game.instance.g_PlayerData[id]))
            .Where(entry => entry.record.Potential is < PlayerData.MinPotential or > PlayerData.MaxPotential)
            .Select(entry => $"{{ {Player.GetName(entry.id, longName: false)}[{entry.id}({entry.record.PlayerDataID})] = {entry.record.Potential} }}, "));

    static IEnumerable<string> Shortfalls(PlayerRespawnProfile profile, float diff)
    {
        List<string> entries = [];
        for (var band = 0; band < profile.origsummary.GetLength(0); band++)
        {
            for (var category = 0; category < profile.origsummary.GetLength(1); category++)
            {
                profile.diffsummary[band, category] = 0;
                var (atStart, now) = (profile.origsummary[band, category], profile.currsummary[band, category]);
                if (atStart <= 0 || (double)now / atStart >= 1 - (double)diff)
                    continue;

                profile.diffsummary[band, category] = atStart - now;
                entries.Add($"{PlayerRespawnProfile.GetRatingBandString(band)}[{category}] needs: {atStart - now} ");
            }
        }

        return entries;
    }

    static IEnumerable<int> PlayingPlayers()
    {
        var career = Game.instance;
        for (var id = 1; id < career.g_PlayerData_NextPlayerID; id++)
        {
            if (career.g_PlayerData.TryGetValue(id, out var player) && player.Status != CONST_PLAYER_DATA_STATUS_RETIRED)
                yield return id;
        }
    }

    static string RunPlayerTest(string name, string failText, Func<IEnumerable<string>> listed) => RunTest(name, () =>
    {
        var entries = listed().ToList();
        return entries.Count == 0 ? Pass : failText + string.Concat(entries);
    });

    static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
