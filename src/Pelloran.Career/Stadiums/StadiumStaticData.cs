using System.Globalization;

namespace Pelloran.Career;

/// <summary>The fixed tables of the stadium model: the clubs' layouts, and the seats and building time of a piece at each level.</summary>
public static class StadiumStaticData
{
    /// <summary>The resource that holds the layouts: a line for each club, with its data id, eight levels and eight roof types.</summary>
    public const string LayoutsResource = "StadiumLayouts";

    /// <summary>By level.</summary>
    public static readonly IReadOnlyList<ByKind> STADIUM_PIECE_CAPACITIES =
    [
        new(0, 0, 0),
        new(0, 500, 1000),
        new(500, 1000, 2000),
        new(1000, 2000, 4000),
        new(2000, 4000, 8000),
        new(4000, 8000, 16000),
        new(5000, 10000, 20000),
        new(7000, 14000, 28000),
        new(8000, 16000, 32000),
    ];

    /// <summary>By level.</summary>
    public static readonly IReadOnlyList<ByKind> STADIUM_PIECE_CONSTRUCT_DAYS =
    [
        new(0, 0, 0),
        new(0, 35, 35),
        new(42, 49, 56),
        new(56, 70, 84),
        new(84, 98, 112),
        new(98, 112, 140),
        new(126, 140, 168),
        new(140, 168, 196),
        new(168, 196, 224),
    ];

    static readonly Lazy<OrderedDictionary<int, StadiumBuilding>> Layouts = new(ReadLayouts);

    /// <summary>The layouts by club data id, in the order that settles ties between fallbacks.</summary>
    public static IReadOnlyDictionary<int, StadiumBuilding> ALL_STADIUMS => Layouts.Value;

    public static int GetStadiumPieceCapacity(int level, int pos) => STADIUM_PIECE_CAPACITIES[level].At(pos);

    /// <summary>The days that a piece takes to build, a tenth fewer for each level of the redevelopment facility.</summary>
    public static int GetStadiumPieceBuildDays(int level, int pos)
    {
        var days = STADIUM_PIECE_CONSTRUCT_DAYS[level].At(pos);
        var change = Facilities.GetFacilityLevel(Constants.CONST_FACILITY_STADIUM_REDEVELOPMENT) * 10 / -100f;
        return (int)MathF.Round(days + (change * days));
    }

    /// <summary>The layout for a club that the table does not list: that of the listed club whose ground is nearest in size.</summary>
    public static StadiumBuilding GetFallbackStadium(int clubID)
    {
        var target = Club.GetStadiumSize(clubID);
        var clubs = Club.GetClubInGameAndTrovemarkIDs();
        var candidates = ALL_STADIUMS.Where(listed => clubs.ContainsKey(listed.Key))
            .Select(listed => (Layout: listed.Value, Seats: Club.GetStadiumSize(clubs[listed.Key])))
            .ToList();
        if (candidates.Count == 0)
            candidates.AddRange(Enumerable.Range(1, Stadium.MAX_STAND_LEVEL).Select(EvenBowl).Select(bowl => (bowl, bowl.Capacity)));

        return candidates.MinBy(candidate => Math.Abs(candidate.Seats - target)).Layout;

        static StadiumBuilding EvenBowl(int level) =>
            new([.. Enumerable.Repeat(level, StadiumPiece.Count)], [.. Enumerable.Repeat(1, StadiumPiece.Count)]);
    }

    static OrderedDictionary<int, StadiumBuilding> ReadLayouts()
    {
        OrderedDictionary<int, StadiumBuilding> layouts = [];
        foreach (var words in BuiltInResources.Read(LayoutsResource).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(' ')))
            layouts.Add(int.Parse(words[0], CultureInfo.InvariantCulture), StadiumBuilding.Parse(words[1], words[2]));
        return layouts;
    }

    /// <summary>One figure for each kind of piece.</summary>
    public readonly record struct ByKind(int Corner, int Goal, int Stand)
    {
        public int At(int location) => StadiumPiece.KindAt(location) switch
        {
            StadiumPieceKind.Corner => Corner,
            StadiumPieceKind.Goal => Goal,
            _ => Stand,
        };
    }

    /// <summary>A layout: the level and the roof type of the piece at each location.</summary>
    public sealed record StadiumBuilding(IReadOnlyList<int> stands, IReadOnlyList<int> roof)
    {
        public int Capacity => stands.Select(GetStadiumPieceCapacity).Sum();

        /// <summary>Reads a layout from two runs of eight digits.</summary>
        public static StadiumBuilding Parse(string stands, string roof) =>
            new([.. stands.Select(digit => digit - '0')], [.. roof.Select(digit => digit - '0')]);
    }
}
