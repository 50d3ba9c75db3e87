using static Pelloran.Data.Constants;
using Type = Pelloran.Grounds.FacilitySection.Type;

namespace Pelloran.Grounds;

/// <summary>
/// Where everything of the club's grounds stands. The stadium is in the middle; the training ground and the youth academy lie beyond
/// it, the scouting network and the club zone before it, as the camera poses of the five areas look at them. Units are about 13 metres.
/// </summary>
public static class ClubZoneMap
{
    /// <summary>The stadium is drawn in metres, and the grounds are not.</summary>
    public const float StadiumScale = 0.075f;

    public const float SouthAvenue = -12, NorthAvenue = 7.5f, WestStreet = -11, EastStreet = 11, AccessRoad = 0;

    /// <summary>Half the distance between the two lanes of a road.</summary>
    const float Lane = 0.3f;

    /// <summary>Where cars come onto the map and leave it, out of sight of the overview.</summary>
    const float Edge = 72;

    const float RoadEnd = Edge + 10;

    public static readonly IReadOnlyList<FacilitySection> Sections =
    [
        new(Type.STADIUM, new(0, 0, -0.5f), new(7.5f, 1.5f, 6.5f)),
        new(Type.TRAINING, new(22.5f, 0, 14), new(8, 1.5f, 6)),
        new(Type.YOUTH_ACADEMY, new(-20, 0, 15.5f), new(7, 1.5f, 6)),
        new(Type.SCOUTING, new(26.8f, 0, -22), new(6, 2, 5)),
        new(Type.CLUB_ZONE, new(-14.6f, 0, -22), new(9, 2, 5.5f)),
    ];

    /// <summary>The heading of each area, where its label floats, and its text key.</summary>
    public static readonly IReadOnlyList<(string Path, string Key, Vector3 Anchor)> Labels =
    [
        ("Lights & Text/Text/Stadium_Zone_Text /Text", "stadium", new(0, 5.5f, 0)),
        ("Lights & Text/Text/Youth_academy_Text/Text", "youth-academy", new(-20, 3.5f, 19)),
        ("Lights & Text/Text/Training_Zone_Text/Text", "facilities-name-training-ground", new(22.5f, 3.5f, 18)),
        ("Lights & Text/Text/Scouting_Zone_Text/Text", "facilities-name-scouting-network", new(26.8f, 5, -22)),
        ("Lights & Text/Text/Club_Zone_Text/Text", "club-zone", new(-14.6f, 5, -22)),
    ];

    /// <summary>The stadium's extras by their object name, where they stand and what they are.</summary>
    public static readonly IReadOnlyList<(string Name, Extra Kind, Vector3 Position, Vector2 Size)> Extras =
    [
        ("Programmes A (Lvl01)", Extra.Kiosk, new(-8.2f, 0, -7.2f), default),
        ("Burguers (Lvl02)", Extra.Van, new(8.2f, 0, -7.2f), default),
        ("Trees_ParkingA (Lvl03-Off)", Extra.Trees, new(-8.9f, 0, 0), new(3, 7.5f)),
        ("Parking_Stadium_A (Lvl03)", Extra.Parking, new(-8.9f, 0, 0), new(3, 7.5f)),
        ("Programmes B+C (Lvl04)", Extra.Kiosks, new(0, 0, 6.6f), new(12, 0)),
        ("Trees_ParkingB (Lvl05-Off)", Extra.Trees, new(8.9f, 0, 0), new(3, 7.5f)),
        ("Trees_Stadium (Lvl05-Off)", Extra.Trees, new(-4, 0, -9.3f), new(5, 2)),
        ("Parking_Stadium_B (Lvl05)", Extra.Parking, new(8.9f, 0, 0), new(3, 7.5f)),
        ("Trees_Stadium (Lvl06-Off)", Extra.Trees, new(4, 0, -9.3f), new(5, 2)),
        ("Pizza (Lvl06)", Extra.Van, new(3, 0, -9.3f), default),
        ("Programmes D+E (Lvl07)", Extra.Kiosks, new(-1, 0, -9.3f), new(6, 0)),
    ];

    public enum Extra
    {
        Kiosk,
        Kiosks,
        Van,
        Trees,
        Parking,
    }

    /// <summary>The building slots of each area, one for each branch of its facility's tree.</summary>
    public static IEnumerable<(Type Zone, FacilityBuilding Slot)> Buildings()
    {
        var stadiumTree = CONST_FACILITY_TECH_TREES[CONST_FACILITIES_STADIUM_CAPACITY].Branches;
        (Type, int Facility, string Model, (Vector3, float)[] Places)[] areas =
        [
            (Type.TRAINING, CONST_FACILITIES_TRAINING_GROUND, "Training", [(new(17, 0, 10), 0), (new(22.5f, 0, 10), 0), (new(28, 0, 10.2f), 0)]),
            (Type.YOUTH_ACADEMY, CONST_FACILITIES_YOUTH_ACADEMY, "Academy", [(new(-23.5f, 0, 10.5f), 0), (new(-16.5f, 0, 10.5f), 0)]),
            (Type.SCOUTING, CONST_FACILITIES_SCOUTING_NETWORK, "Scouting", [(new(24.3f, 0, -20.5f), 0), (new(29.3f, 0, -23.5f), 0.3f)]),
        ];
        foreach (var (zone, facility, model, places) in areas)
        {
            foreach (var slot in FacilityBuilding.ForBranches(CONST_FACILITY_TECH_TREES[facility].Branches, model, places))
                yield return (zone, slot);
        }

        (Vector3, float)[] clubPlaces =
            [(new(-21, 0, -24.5f), 0), (new(-15, 0, -24.5f), 0), (new(-9, 0, -24.5f), 0), (new(-18.5f, 0, -18.8f), 0), (new(-11.5f, 0, -18.8f), 0)];
        foreach (var slot in FacilityBuilding.ForBranches(stadiumTree.Take(clubPlaces.Length), "ClubZone", clubPlaces))
            yield return (Type.CLUB_ZONE, slot);

        // The car parks serve the stadium, beside which they are built.
        foreach (var slot in FacilityBuilding.ForBranches(stadiumTree.Skip(clubPlaces.Length), "ClubZone", [(new(-16.5f, 0, -3), MathF.PI / 2)]))
            yield return (Type.STADIUM, slot);
    }

    /// <summary>Each road's middle line, with its width.</summary>
    public static readonly IReadOnlyList<(Vector3[] Path, float Width)> Roads =
    [
        ([new(-RoadEnd, 0, SouthAvenue), new(RoadEnd, 0, SouthAvenue)], 0.75f),
        ([new(-RoadEnd, 0, NorthAvenue), new(RoadEnd, 0, NorthAvenue)], 0.75f),
        ([new(WestStreet, 0, SouthAvenue), new(WestStreet, 0, NorthAvenue)], 0.5f),
        ([new(EastStreet, 0, SouthAvenue), new(EastStreet, 0, NorthAvenue)], 0.5f),
        ([new(AccessRoad, 0, -RoadEnd), new(AccessRoad, 0, SouthAvenue)], 0.75f),
        ([new(-14.6f, 0, SouthAvenue), new(-14.6f, 0, -16.8f)], 0.25f),
        ([new(26.8f, 0, SouthAvenue), new(26.8f, 0, -17.5f)], 0.25f),
        ([new(22.5f, 0, NorthAvenue), new(22.5f, 0, 9)], 0.25f),
        ([new(-20, 0, NorthAvenue), new(-20, 0, 9.2f)], 0.25f),
        ([new(WestStreet, 0, -3), new(-14.5f, 0, -3)], 0.25f),
    ];

    /// <summary>
    /// The traffic: four routes that enter at the edges of the map and leave by others, through waypoints at the junctions. Each
    /// direction has a lane of its own, so that no car is ever sent back the way it came.
    /// </summary>
    public static (StartPoint Spawner, RoadMarker[] Markers, RoadMarker[] FirstTargets) Traffic(IReadOnlyList<Func<Car>?> templates)
    {
        static float East(float road) => road - Lane;
        static float West(float road) => road + Lane;

        var endEastSouth = new RoadMarker(new(Edge + 4, 0, East(SouthAvenue)));
        var endEastNorth = new RoadMarker(new(Edge + 4, 0, East(NorthAvenue)));
        var endWestSouth = new RoadMarker(new(-Edge - 4, 0, West(SouthAvenue)));
        var endSouth = new RoadMarker(new(AccessRoad - Lane, 0, -Edge - 4));

        var northboundOnEast = new Waypoint(new(EastStreet + Lane, 0, East(NorthAvenue)));
        northboundOnEast.nextwaypoint.Add(endEastNorth);
        var southEastCorner = new Waypoint(new(EastStreet + Lane, 0, East(SouthAvenue)));
        southEastCorner.nextwaypoint.AddRange([endEastSouth, northboundOnEast]);
        var southWestEastbound = new Waypoint(new(WestStreet, 0, East(SouthAvenue)));
        southWestEastbound.nextwaypoint.Add(southEastCorner);
        var accessTop = new Waypoint(new(AccessRoad + Lane, 0, East(SouthAvenue)));
        accessTop.nextwaypoint.Add(southEastCorner);

        var southboundOnWest = new Waypoint(new(WestStreet - Lane, 0, West(SouthAvenue)));
        southboundOnWest.nextwaypoint.Add(endWestSouth);
        // A car of the second route steers by two routines, which draw their targets apart; a junction with two ways on would send
        // it across the grass between them, so its junction has one.
        var northWestCorner = new Waypoint(new(WestStreet - Lane, 0, West(NorthAvenue)));
        northWestCorner.nextwaypoint.Add(southboundOnWest);
        var northEastWestbound = new Waypoint(new(EastStreet, 0, West(NorthAvenue)));
        northEastWestbound.nextwaypoint.Add(northWestCorner);

        var accessTurn = new Waypoint(new(AccessRoad - Lane, 0, West(SouthAvenue)));
        accessTurn.nextwaypoint.AddRange([southboundOnWest, endSouth]);
        var southEastWestbound = new Waypoint(new(EastStreet, 0, West(SouthAvenue)));
        southEastWestbound.nextwaypoint.Add(accessTurn);

        // A finish stands a little before each end of the road, so that cars drive through it.
        RoadMarker[] finishes =
        [
            new FinishPoint(new(Edge, 0, East(SouthAvenue))), new FinishPoint(new(Edge, 0, East(NorthAvenue))),
            new FinishPoint(new(-Edge, 0, West(SouthAvenue))),
            new FinishPoint(new(AccessRoad - Lane, 0, -Edge)),
        ];

        (Vector3, float)[] spawns =
        [
            (new(-Edge - 2, 0, East(SouthAvenue)), MathF.PI / 2),
            (new(Edge + 2, 0, West(NorthAvenue)), -MathF.PI / 2),
            (new(AccessRoad + Lane, 0, -Edge - 2), 0),
            (new(Edge + 2, 0, West(SouthAvenue)), -MathF.PI / 2),
        ];
        RoadMarker[] firstTargets = [southWestEastbound, northEastWestbound, accessTop, southEastWestbound];
        RoadMarker[] markers =
        [
            northboundOnEast, southEastCorner, southWestEastbound, accessTop, southboundOnWest, northWestCorner, northEastWestbound,
            accessTurn, southEastWestbound, endEastSouth, endEastNorth, endWestSouth, endSouth, .. finishes,
        ];
        return (new StartPoint(spawns, templates), markers, firstTargets);
    }
}
