/*
 * Checks that reusing one KeptItems over several saves gives the bytes of a plain Archive.Item.
 * Recorded builds each player's stats from his id alone, Write saves them through SlicedMaps.Begin
 * and LargeMap, and AssertSameAsAfresh compares that with a fresh encoding. The order of the saves
 * matters, because each one meets what the earlier ones left in the KeptItems.
 */
using System.Buffers;

namespace Pelloran.Persistence.Tests;

/// <summary>What one save keeps of its items must leave every later save's bytes those of encoding the whole career afresh.</summary>
public class KeptItemsTests
{
    const string Current = "2022/2023";

    /// <summary>
    /// Oldest first with Current last, so that any tail Recorded takes still holds the current
    /// season.
    /// </summary>
    static readonly string[] Seasons = ["2019/2020", "2020/2021", "2021/2022", Current];

    [Fact]
    public void Saves_that_reuse_kept_seasons_write_the_bytes_of_encoding_them_afresh_as_seasons_finish_and_players_come()
    {
        var kept = new KeptItems();
        // The 500 extra ids ensure that players 1 to 401, changed below, are in the map.
        var stats = Enumerable.Range(1, SlicedMaps.SlicedFrom + 500).ToDictionary(id => id, Recorded);

        // The first save keeps the finished seasons, the second uses them.
        AssertSameAsAfresh(stats, kept);
        AssertSameAsAfresh(stats, kept);

        // A season finishes for some, others are recorded again in one already packed, and new players come.
        foreach (var id in Enumerable.Range(1, 400))
        {
            stats[id].SeasonStats.GetOrAdd("2023/2024").AddStat(StatType.Goal, id, compID: 5, 2, 300 + (id % 7));
            stats[id].PackSeasonsBefore("2023/2024", new());
        }

        // 401 % 4 is 1, so this player's seasons start at 2020/2021: the goal goes into a season
        // that Recorded had already packed.
        stats[401].SeasonStats.GetOrAdd("2020/2021").AddStat(StatType.Goal, 3, compID: 5, 2, 301);
        stats[401].PackSeasonsBefore(Current, new());
        // These ids are new only while SlicedFrom + 500 stays below 10,000; otherwise some would
        // replace players.
        foreach (var id in Enumerable.Range(10_000, 300))
            stats[id] = Recorded(id);
        AssertSameAsAfresh(stats, kept);

        // Another career's map, of other players under the same ids.
        var other = Enumerable.Range(1, SlicedMaps.SlicedFrom + 10).ToDictionary(id => id, id => Recorded(id + 77));
        // Id 1 now holds Recorded(78), whose seasons start a year later than those of Recorded(1),
        // so kept items matched by id alone would give wrong bytes.
        AssertSameAsAfresh(other, kept);
    }

    [Fact]
    public void A_missing_record_fails_the_writing_with_kept_items_as_it_does_without()
    {
        var stats = Enumerable.Range(1, SlicedMaps.SlicedFrom + 1).ToDictionary(id => id, Recorded);
        stats[2_000] = null!;

        Assert.Throws<InvalidDataException>(() => Write(stats, new KeptItems()));
    }

    static PlayerCareerStats Recorded(int id)
    {
        var stats = new PlayerCareerStats();
        foreach (var season in Seasons[(id % Seasons.Length)..])
        {
            stats.SeasonStats.GetOrAdd(season).AddStat(StatType.MinsPlayed, id * 7 % 3_000, compID: 5, 2, 300 + (id % 11));
            stats.SeasonStats[season].AddStat(StatType.App, id % 40, compID: 9, 3, 300 + (id % 5));
        }

        if (id % 3 == 0)
            stats.LatestMonthStats.GetOrAdd(Current).AddStat(StatType.Goal, 1, compID: 5, 2, 303);
        // Packing comes last, once all the seasons have been recorded.
        stats.PackSeasonsBefore(Current, new());
        return stats;
    }

    static void AssertSameAsAfresh(Dictionary<int, PlayerCareerStats> stats, KeptItems kept)
    {
        var afresh = new ArrayBufferWriter<byte>();
        var archive = new Archive(afresh);
        archive.Item(ref stats).Flush();

        Assert.Equal(afresh.WrittenSpan.ToArray(), Write(stats, kept));
    }

    static byte[] Write(Dictionary<int, PlayerCareerStats> stats, KeptItems kept)
    {
        var written = new ArrayBufferWriter<byte>();
        // The archive holds this encoding in BegunMaps, so it is disposed only after LargeMap has
        // been flushed.
        using (var encoding = SlicedMaps.Begin(stats, kept.StatsWriter))
        {
            var archive = new Archive(written) { BegunMaps = [encoding] };
            archive.LargeMap(ref stats).Flush();
        }

        return written.WrittenSpan.ToArray();
    }
}
