using static Pelloran.Career.StadiumStaticData;

namespace Pelloran.WorldGen;

/// <summary>Gives the clubs their crowds and their stadiums.</summary>
sealed class Grounds(Dice dice)
{
    // Wages rise with about the 23rd power of a side's rating and ticket prices with the 7th. Crowds make up most of the difference,
    // so that a club of any size can pay its players.
    const double GiantsRating = 92;
    const double GiantsCrowd = 50_000;
    const double CrowdExponent = 15;

    /// <summary>
    /// Television pays by the strength of the league, so a big fish in a small pond must draw more than its own strength would.
    /// </summary>
    const double BigFishExponent = 7;

    const int SmallestCrowd = 550;
    const int LargestCrowd = 78_000;
    const int HighestLevel = 7;

    /// <summary>The stadiums that are drawn by hand, by club data id. Their capacity follows from their layout.</summary>
    public static readonly IReadOnlyDictionary<int, StadiumBuilding> Landmarks = new Dictionary<int, StadiumBuilding>
    {
        [1] = StadiumBuilding.Parse("55555555", "11111111"),
        [9] = StadiumBuilding.Parse("20402030", "11111111"),
        [140] = StadiumBuilding.Parse("77777777", "10000000"),
        [627] = StadiumBuilding.Parse("55555555", "11111111"),
        [868] = StadiumBuilding.Parse("20001020", "10001020"),
        [2533] = StadiumBuilding.Parse("10000000", "10000000"),
        [3297] = StadiumBuilding.Parse("10000001", "10000100"),
        [4583] = StadiumBuilding.Parse("40202040", "10000040"),
    };

    static readonly (string, int)[] Roofs =
        [("11111111", 52), ("00000000", 13), ("10000000", 11), ("10001000", 9), ("00001000", 5), ("10101010", 6), ("10101000", 4)];

    readonly List<StadiumData> stadiums = [];

    /// <summary>The national stadiums and then the clubs' grounds.</summary>
    public List<StadiumData> Build(List<Nation> nations)
    {
        foreach (var nation in nations)
        {
            if (nation.Table.Items("national stadium") is [var name, var capacity])
                nation.NationalStadium = Add(nation, name, int.Parse(capacity));
        }

        foreach (var club in nations.SelectMany(nation => nation.Clubs))
            House(club);
        return stadiums;
    }

    void House(Side club)
    {
        var passion = club.Nation.Table.Number("crowds") / 100 * dice.Around(1, 0.08);
        var fame = Math.Pow(club.Strength / club.Division.Clubs.Average(rival => rival.Strength), BigFishExponent);
        var draw = GiantsCrowd * passion * fame * Math.Pow(club.Strength / GiantsRating, CrowdExponent);
        var crowd = Math.Clamp(draw, SmallestCrowd, LargestCrowd * dice.Around(1, 0.03));
        var occupancy = Math.Clamp(dice.Around(0.3 + ((club.Strength - 68) * 0.026), 0.08), 0.22, 0.98);
        var landmark = Landmarks.GetValueOrDefault(club.Record.ClubDataID);
        var capacity = landmark?.Capacity ?? (int)(crowd / occupancy / 10) * 10;

        club.Layout = landmark ?? Design(capacity);
        club.Record.OrigFanbase = Math.Min((int)(crowd / 10) * 10, capacity);
        club.Record.StadiumDataID = Add(club.Nation, Name(club), capacity).StadiumDataID;
    }

    StadiumData Add(Nation nation, string name, int capacity)
    {
        stadiums.Add(new() { StadiumDataID = stadiums.Count + 1, Name = name, Size = capacity, CountryDataID = nation.Country.ID });
        return stadiums[^1];
    }

    string Name(Side club)
    {
        var culture = club.Nation.Country.Cultures[0].Culture;
        var site = dice.Shuffled(culture.Sites).MinBy(site => stadiums.Count(stadium => stadium.Name.Contains(site)));
        return Dice.Preferably(
            () => dice.Pick(culture.GroundPatterns)
                .Replace("{site}", site)
                .Replace("{town}", club.Town)
                .Replace("{person}", culture.DrawName(dice).ToString()),
            name => stadiums.All(stadium => stadium.Name != name));
    }

    /// <summary>
    /// Raises one piece at a time, the main stand ahead of the rest, for as long as that brings the seats nearer the capacity.
    /// </summary>
    StadiumBuilding Design(int capacity)
    {
        var enclosed = dice.Chance(0.25 + (capacity / 40_000.0));
        var lag = Enumerable.Range(0, StadiumPiece.Count).Select(location => StadiumPiece.KindAt(location) switch
        {
            StadiumPieceKind.Stand => location == StadiumPiece.STADIUM_NORTH ? -0.8 : dice.Around(-0.3, 0.3),
            StadiumPieceKind.Goal => dice.Around(0.2, 0.35),
            _ => enclosed ? 0.75 : double.PositiveInfinity,
        }).ToArray();

        var levels = new int[StadiumPiece.Count];
        StadiumBuilding layout = new(levels, [.. dice.Weighted(Roofs).Select(digit => digit - '0')]);
        var steps = from location in Enumerable.Range(0, StadiumPiece.Count)
                    from level in Enumerable.Range(1, HighestLevel)
                    where double.IsFinite(lag[location]) && GetStadiumPieceCapacity(level, location) > 0
                    orderby level + lag[location]
                    select (location, level);
        foreach (var (location, level) in steps)
        {
            var seats = GetStadiumPieceCapacity(level, location) - GetStadiumPieceCapacity(levels[location], location);
            if (layout.Capacity + (seats / 2) <= capacity)
                levels[location] = level;
        }

        return layout;
    }
}
