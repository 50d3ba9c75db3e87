namespace Pelloran.Career;

/// <summary>
/// A player's seasons before the current one, packed into bytes. Nothing is recorded in them any more, and a long career keeps
/// tens of thousands of them: as dictionaries of containers they were most of what a career held in memory.
/// </summary>
/// <remarks>
/// Each season is its number of competitions, then for each the competition type, its id and its number of clubs, then for each club
/// its id, its number of statistics and the statistics: the order in which its containers enumerate, and in which a save
/// writes them. Every number is a zigzag variable-length integer, so that most take one byte.
/// </remarks>
public sealed class FinishedSeasons
{
    public static readonly FinishedSeasons None = new([], []);

    /// <summary>Shared with other players' seasons (see <see cref="SeasonIdLists"/>), so never changed.</summary>
    readonly string[] seasonIDs;
    readonly byte[] packed;

    FinishedSeasons(string[] seasonIDs, byte[] packed) => (this.seasonIDs, this.packed) = (seasonIDs, packed);

    /// <summary>Oldest first.</summary>
    public ReadOnlySpan<string> SeasonIDs => seasonIDs;

    public int Count => seasonIDs.Length;

    public bool Holds(string seasonID) => Array.IndexOf(seasonIDs, seasonID) >= 0;

    /// <summary>The season as it was recorded, in new containers; none when it is not here.</summary>
    public SeasonStatsContainer? Unpack(string seasonID)
    {
        var index = Array.IndexOf(seasonIDs, seasonID);
        if (index < 0)
            return null;

        var reader = Read();
        for (var skipped = 0; skipped < index; skipped++)
            reader.SkipSeason();
        return reader.NextSeason();
    }

    /// <summary>Every season, oldest first, in new containers.</summary>
    public IEnumerable<(string SeasonID, SeasonStatsContainer Season)> UnpackAll()
    {
        var offset = 0;
        foreach (var seasonID in seasonIDs)
        {
            var reader = new Reader(packed, offset);
            var season = reader.NextSeason();
            offset = reader.Offset;
            yield return (seasonID, season);
        }
    }

    /// <summary>These seasons followed by <paramref name="later"/>, which must be newer and none of them here already.</summary>
    /// <param name="lists">Where the list of their ids is kept, once for all players who played those seasons.</param>
    public FinishedSeasons Append(IReadOnlyCollection<(string SeasonID, SeasonStatsContainer Season)> later, SeasonIdLists lists)
    {
        if (later.Count == 0)
            return this;

        var writer = new Writer(packed);
        foreach (var (_, season) in later)
            writer.Season(season);
        return new(lists.Extend(seasonIDs, later.Select(entry => entry.SeasonID)), writer.ToArray());
    }

    /// <summary>The numbers of the seasons in stored order, for writing them without unpacking.</summary>
    public Reader Read() => new(packed, 0);

    /// <summary>Walks the packed numbers in order.</summary>
    public ref struct Reader(ReadOnlySpan<byte> packed, int offset)
    {
        readonly ReadOnlySpan<byte> packed = packed;

        public int Offset { get; private set; } = offset;

        public int Next()
        {
            var offset = Offset;
            var value = VarInt.Read(packed, ref offset);
            Offset = offset;
            return value;
        }

        public SeasonStatsContainer NextSeason()
        {
            var season = new SeasonStatsContainer();
            for (var competitions = Next(); competitions > 0; competitions--)
            {
                var competition = new CompetitionStatsContainer();
                season.AllCompStats.Add(new(Next(), Next()), competition);
                for (var clubs = Next(); clubs > 0; clubs--)
                {
                    var club = Next();
                    var stats = new StatContainer { Stats = new int[Next()] };
                    competition.AllClubStats.Add(club, stats);
                    for (var i = 0; i < stats.Stats.Length; i++)
                        stats.Stats[i] = Next();
                }
            }

            return season;
        }

        public void SkipSeason()
        {
            for (var competitions = Next(); competitions > 0; competitions--)
            {
                (_, _) = (Next(), Next());
                for (var clubs = Next(); clubs > 0; clubs--)
                {
                    Next();
                    for (var values = Next(); values > 0; values--)
                        Next();
                }
            }
        }
    }

    struct Writer(byte[] start)
    {
        byte[] bytes = [.. start];
        int length = start.Length;

        public void Season(SeasonStatsContainer season)
        {
            Add(season.AllCompStats.Count);
            foreach (var (competition, clubs) in season.AllCompStats)
            {
                Add(competition.compType);
                Add(competition.compID);
                Add(clubs.AllClubStats.Count);
                foreach (var (club, stats) in clubs.AllClubStats)
                {
                    Add(club);
                    Add(stats.Stats.Length);
                    foreach (var value in stats.Stats)
                        Add(value);
                }
            }
        }

        public readonly byte[] ToArray() => bytes[..length];

        void Add(int value)
        {
            if (bytes.Length - length < VarInt.Longest)
                Array.Resize(ref bytes, Math.Max(2 * bytes.Length, 64));

            VarInt.Write(bytes, ref length, value);
        }
    }
}
