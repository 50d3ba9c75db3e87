using static Pelloran.Career.StadiumStaticData;

namespace Pelloran.WorldGen;

/// <summary>
/// Writes the table of stadium layouts: one for every club of the world and some for clubs that it does not hold, with the mix of
/// levels and roofs that the game's grounds have as a whole. Within that mix each club's layout comes as near its capacity as it can.
/// </summary>
sealed class LayoutTable
{
    const int Entries = 989;
    const int HighestKey = 5206;
    const int WithoutCorners = 365;
    const int CornersAtOne = 15;
    const int LayoutsWithCornerAtOne = 5;
    const int LevelPatterns = 371;
    const int Pairs = 541;
    const string Commonest = "44444444";
    const int CommonestCount = 78;

    /// <summary>How many places of each kind are at each level 0 to 7, over the whole table.</summary>
    static readonly Dictionary<StadiumPieceKind, int[]> LevelCounts = new()
    {
        [StadiumPieceKind.Stand] = [34, 90, 273, 575, 618, 323, 60, 5],
        [StadiumPieceKind.Goal] = [174, 178, 345, 536, 529, 174, 37, 5],
        [StadiumPieceKind.Corner] = [1726, 15, 289, 737, 817, 307, 57, 8],
    };

    /// <summary>The roofs and how many layouts have each, the fully covered grounds first and the open ones last.</summary>
    static readonly (string Roof, int Layouts)[] Roofs =
    [
        ("11111111", 514), ("10101010", 24), ("10101000", 14), ("10001010", 10), ("10111000", 8), ("10000011", 6), ("11101000", 5),
        ("10100000", 4), ("10000010", 4), ("00101010", 3), ("10001110", 3), ("11000001", 3), ("10001000", 83), ("10000100", 2),
        ("00100010", 2), ("01000001", 2), ("10001001", 2), ("11001000", 2), ("00101000", 2), ("11000000", 2), ("10000000", 109), ("00001000", 48),
        ("01110000", 1), ("00000111", 1), ("11101110", 1), ("10011000", 1), ("10110000", 1), ("10000001", 1), ("00100000", 1),
        ("00000010", 1), ("00000001", 1), ("01000000", 1), ("00000000", 125),
    ];

    /// <summary>Where the table starts and ends.</summary>
    static readonly int[] Head = [1, 12, 9, 15, 21, 27, 31, 36, 41, 44, 47, 49], Tail = [1259, 1347, 625, 627];

    /// <summary>A ground that no club of the world plays at: every piece at the highest level that a table may hold.</summary>
    static readonly Dictionary<int, StadiumBuilding> Unplayed = new() { [439] = StadiumBuilding.Parse("77777777", "11111111") };

    readonly Dice dice;
    readonly List<Row> rows;
    readonly Tallies tallies = new();

    public LayoutTable(Dice dice, World world)
    {
        this.dice = dice;
        var clubs = world.Clubs.ToDictionary(club => club.Record.ClubDataID);
        var keys = Order(Keys(clubs.Keys));
        rows = [.. keys.Select(key => Row.For(key, clubs.GetValueOrDefault(key), world.Stadiums))];
        PlaceCornersAtOne();
        foreach (var row in rows)
            tallies.Add(row, 1);
        SettleLevels();
        GiveRoofs();
    }

    public string Write() => string.Concat(rows.Select(row => $"{row.Key} {string.Concat(row.Levels)} {row.Roof}\n"));

    /// <summary>The clubs of the world, then the grounds that it does not hold: those that the table begins and ends with, and drawn ones.</summary>
    List<int> Keys(IEnumerable<int> world)
    {
        var keys = world.ToHashSet();
        keys.UnionWith(Head.Concat(Tail).Concat(Unplayed.Keys).Append(HighestKey));
        if (keys.Count > Entries)
            throw new InvalidOperationException($"The world has more clubs than the {Entries} layouts of the table.");
        while (keys.Count < Entries)
            keys.Add(dice.Between(1, HighestKey));
        return [.. keys];
    }

    List<int> Order(List<int> keys)
    {
        var ends = Head.Concat(Tail).ToHashSet();
        return [.. Head, .. dice.Shuffled(keys.Where(key => !ends.Contains(key))), .. Tail];
    }

    /// <summary>Puts the corners at level 1 that the drawn layouts leave to be placed into small grounds, four to a ground.</summary>
    void PlaceCornersAtOne()
    {
        foreach (var row in rows)
            row.CornersAtOne.UnionWith(Enumerable.Range(0, StadiumPiece.Count).Where(at => IsCorner(at) && row.Levels[at] == 1));
        foreach (var row in rows.Where(row => !row.Fixed))
        {
            for (var at = 1; at < StadiumPiece.Count; at += 2)
                row.Levels[at] = row.Levels[at] == 1 ? 2 : row.Levels[at];
        }

        var placed = rows.Sum(row => row.CornersAtOne.Count);
        var hosts = rows.Where(row => !row.Fixed && row.Seats > 0).OrderBy(row => row.Seats).Take(LayoutsWithCornerAtOne - 1);
        foreach (var host in hosts)
        {
            for (var at = 1; at < StadiumPiece.Count && placed < CornersAtOne; at += 2, placed++)
            {
                host.Levels[at] = 1;
                host.CornersAtOne.Add(at);
            }
        }
    }

    /// <summary>
    /// Changes the levels of the free layouts a little at a time, cooling as it goes, until the table has its mix of levels and
    /// patterns, and as few grounds as may be are far from their capacity.
    /// </summary>
    void SettleLevels()
    {
        const int Steps = 1_000_000, Patience = 4 * Steps;
        const double Hottest = 2, Coolest = 0.005;

        // By size, so that a layout can be borrowed from a ground of about the same size.
        var free = rows.Where(row => !row.Fixed).OrderBy(row => row.Seats).ToList();
        var cost = tallies.Cost;
        for (var step = 0; step < Patience && (step < Steps || tallies.Mismatch > 0); step++)
        {
            var heat = step < Steps ? Hottest * Math.Pow(Coolest / Hottest, step / (double)Steps) : Coolest;
            var at = dice.Between(0, free.Count - 1);
            var (one, other) = (free[at], free[Math.Clamp(at + dice.Between(-Reach, Reach), 0, free.Count - 1)]);
            var (oneWas, otherWas) = (one.Levels, other.Levels);
            if (!Propose(one, other))
                continue;

            var next = tallies.Cost;
            if (next <= cost || dice.Chance(Math.Exp((cost - next) / heat)))
            {
                cost = next;
                continue;
            }

            Change(one, oneWas);
            Change(other, otherWas);
        }

        if (tallies.Mismatch > 0)
            throw new InvalidOperationException("The stadium layouts could not be given their mix of levels.");
    }

    /// <summary>Changes one layout, or two of about the same size; false when that would change nothing or leave a ground bare.</summary>
    bool Propose(Row one, Row other)
    {
        var next = (int[])one.Levels.Clone();
        var move = dice.Next();
        var location = dice.Between(0, StadiumPiece.Count - 1);
        if (move < 0.4)
            next[location] = Math.Clamp(next[location] + (dice.Chance(0.5) ? 1 : -1), 0, HighestLevel);
        else if (move < 0.48)
            next[location] = dice.Between(0, HighestLevel);
        else if (move < 0.54)
        {
            var corners = dice.Between(0, HighestLevel);
            for (var corner = 1; corner < StadiumPiece.Count; corner += 2)
                next[corner] = corners;
        }
        else if (move < 0.64)
            next = (int[])other.Levels.Clone();
        else if (move < 0.66)
            next = [.. Commonest.Select(digit => digit - '0')];
        else if (one != other && other.Levels[location] != next[location] && !Bare(other.Levels, location, next[location]))
        {
            // Trading a piece keeps the mix of levels as it is.
            var traded = (int[])other.Levels.Clone();
            (traded[location], next[location]) = (next[location], traded[location]);
            if (Bare(next) || !KeepsCornersAtOne(other, traded) || !KeepsCornersAtOne(one, next))
                return false;
            Change(other, traded);
        }

        if (Bare(next) || next.SequenceEqual(one.Levels) || !KeepsCornersAtOne(one, next))
            return false;
        Change(one, next);
        return true;
    }

    /// <summary>Corners at level 1 stay where they were put, and appear nowhere else.</summary>
    static bool KeepsCornersAtOne(Row row, int[] levels) =>
        Enumerable.Range(0, StadiumPiece.Count).All(at => (levels[at] == 1) == row.CornersAtOne.Contains(at) || !IsCorner(at));

    static bool IsCorner(int location) => StadiumPiece.KindAt(location) == StadiumPieceKind.Corner;

    static bool Bare(int[] levels) =>
        Enumerable.Range(0, StadiumPiece.Count).All(at => StadiumPiece.KindAt(at) == StadiumPieceKind.Corner || levels[at] == 0);

    static bool Bare(int[] levels, int location, int level)
    {
        var changed = (int[])levels.Clone();
        changed[location] = level;
        return Bare(changed);
    }

    void Change(Row row, int[] levels)
    {
        if (row.Levels == levels)
            return;
        tallies.Add(row, -1);
        row.Levels = levels;
        tallies.Add(row, 1);
    }

    /// <summary>
    /// Gives the fuller roofs to the bigger grounds, then swaps roofs between grounds of about the same size until the table has its
    /// number of different pairs of levels and roof.
    /// </summary>
    void GiveRoofs()
    {
        var roofs = Roofs.SelectMany(share => Enumerable.Repeat(share.Roof, share.Layouts)).ToList();
        foreach (var row in rows.Where(row => row.Fixed))
            roofs.Remove(row.Roof!);

        var free = rows.Where(row => !row.Fixed).OrderByDescending(row => Capacity(row.Levels) + dice.Between(0, 999)).ToList();
        foreach (var (row, roof) in free.Zip(roofs, (row, roof) => (row, roof)))
            row.Roof = roof;

        const int Patience = 2_000_000, RoofReach = 4 * Reach;
        var pairs = rows.CountBy(row => (row.Code, row.Roof)).ToDictionary();
        for (var step = 0; step < Patience && pairs.Count != Pairs; step++)
        {
            var at = dice.Between(0, free.Count - 1);
            var one = free[at];
            var other = free[Math.Clamp(at + dice.Between(-RoofReach, RoofReach), 0, free.Count - 1)];
            if (one.Roof == other.Roof)
                continue;

            var before = pairs.Count;
            Swap(one, other);
            if (Math.Abs(pairs.Count - Pairs) >= Math.Abs(before - Pairs))
                Swap(one, other);
        }

        if (pairs.Count != Pairs)
            throw new InvalidOperationException("The stadium roofs could not be given their mix.");

        void Swap(Row one, Row other)
        {
            Move(one, -1);
            Move(other, -1);
            (one.Roof, other.Roof) = (other.Roof, one.Roof);
            Move(one, 1);
            Move(other, 1);
        }

        void Move(Row row, int change)
        {
            var key = (row.Code, row.Roof);
            if ((pairs[key] = pairs.GetValueOrDefault(key) + change) == 0)
                pairs.Remove(key);
        }
    }

    const int HighestLevel = 7;

    /// <summary>How far apart in size two grounds may be to trade.</summary>
    const int Reach = 25;

    static int Capacity(int[] levels) => levels.Select(GetStadiumPieceCapacity).Sum();

    sealed class Row
    {
        public required int Key { get; init; }

        public required int[] Levels { get; set; }

        public string? Roof { get; set; }

        /// <summary>The seats that the club's ground holds; 0 for a ground that no club of the world plays at.</summary>
        public int Seats { get; init; }

        /// <summary>A layout that is drawn by hand.</summary>
        public bool Fixed { get; init; }

        /// <summary>The corners that stay at level 1, the smallest that a corner may be drawn at.</summary>
        public HashSet<int> CornersAtOne { get; } = [];

        public int Code => Levels.Aggregate(0, (code, level) => (code * 8) + level);

        public static Row For(int key, Side? club, List<StadiumData> stadiums)
        {
            var drawn = Grounds.Landmarks.GetValueOrDefault(key) ?? Unplayed.GetValueOrDefault(key);
            return drawn is not null
                ? new() { Key = key, Levels = [.. drawn.stands], Roof = string.Concat(drawn.roof), Fixed = true }
                : new()
                {
                    Key = key,
                    Levels = [.. club?.Layout?.stands ?? [.. Commonest.Select(digit => digit - '0')]],
                    Seats = club is null ? 0 : stadiums[club.Record.StadiumDataID - 1].Size,
                };
        }
    }

    /// <summary>The running counts of the table's levels and patterns, and how far they are from the mix.</summary>
    sealed class Tallies
    {
        /// <summary>What one place out of the mix costs, against a ground that holds half or twice its club's seats.</summary>
        const double OutOfMix = 20;

        static readonly int CommonestCode = Commonest.Aggregate(0, (code, digit) => (code * 8) + (digit - '0'));

        readonly Dictionary<StadiumPieceKind, int[]> levels = LevelCounts.ToDictionary(kind => kind.Key, _ => new int[HighestLevel + 1]);
        readonly Dictionary<int, int> patterns = [];
        int withoutCorners, cornersAtOne, withCornerAtOne;
        double misfit;

        public int Mismatch =>
            levels.Sum(kind => kind.Value.Zip(LevelCounts[kind.Key], (count, wanted) => Math.Abs(count - wanted)).Sum())
            + Math.Abs(withoutCorners - WithoutCorners) + Math.Abs(cornersAtOne - CornersAtOne)
            + Math.Abs(withCornerAtOne - LayoutsWithCornerAtOne) + Math.Abs(patterns.Count - LevelPatterns)
            + Math.Abs(patterns.GetValueOrDefault(CommonestCode) - CommonestCount);

        public double Cost => (OutOfMix * Mismatch) + (misfit / Math.Log(2));

        public void Add(Row row, int change)
        {
            var corners = 0;
            for (var location = 0; location < StadiumPiece.Count; location++)
            {
                var kind = StadiumPiece.KindAt(location);
                levels[kind][row.Levels[location]] += change;
                corners += kind == StadiumPieceKind.Corner && row.Levels[location] == 1 ? 1 : 0;
            }

            var open = row.Levels.Where((_, location) => StadiumPiece.KindAt(location) == StadiumPieceKind.Corner).All(level => level == 0);
            withoutCorners += open ? change : 0;
            cornersAtOne += corners * change;
            withCornerAtOne += corners > 0 ? change : 0;
            if ((patterns[row.Code] = patterns.GetValueOrDefault(row.Code) + change) == 0)
                patterns.Remove(row.Code);
            if (row.Seats > 0)
                misfit += change * Math.Abs(Math.Log(Math.Max(Capacity(row.Levels), 1) / (double)row.Seats));
        }
    }
}
