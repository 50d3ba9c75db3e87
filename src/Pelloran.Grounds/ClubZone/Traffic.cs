namespace Pelloran.Grounds;

/// <summary>A place on a road that cars head for: a waypoint, or the end of a road beyond a finish.</summary>
public class RoadMarker(Vector3 position)
{
    public Vector3 Position { get; } = position;

    /// <summary>How near a car must come to be inside.</summary>
    public float Radius { get; init; } = 0.4f;

    public bool Contains(Vector3 point) => Vector2.Distance(new(point.X, point.Z), new(Position.X, Position.Z)) < Radius;
}

/// <summary>A waypoint: a car that reaches it is sent on to one of the next ones, drawn at random.</summary>
public sealed class Waypoint(Vector3 position) : RoadMarker(position)
{
    public List<RoadMarker> nextwaypoint { get; } = [];

    /// <summary>Which targets a car of each kind draws here, and which of its routines it switches on and off.</summary>
    static readonly (bool DrawsTargetA, int[] Clears)[] Handovers =
    [
        (false, []), (false, [0]), (false, [0, 1]),
        (true, []), (true, [3]), (true, [3, 4]),
        (true, []), (true, [6]), (true, [7, 6]),
        (true, []), (true, [9]), (true, [10, 9]),
    ];

    public void OnTriggerEnter(Car car, Random random)
    {
        if (nextwaypoint.Count == 0)
            return;

        var kind = car.Kind;
        var (drawsTargetA, clears) = Handovers[kind];
        if (drawsTargetA)
            car.targets[0] = Draw();
        car.targets[kind] = Draw();
        car.running[kind] = true;
        foreach (var cleared in clears)
            car.running[cleared] = false;

        RoadMarker Draw() => nextwaypoint[random.Next(nextwaypoint.Count)];
    }
}

/// <summary>Where a route ends: its lead car re-arms the route, and whatever drives out again is taken off the road.</summary>
public sealed class FinishPoint(Vector3 position) : RoadMarker(position);

/// <summary>A car of one of the twelve kinds, which steers towards its targets.</summary>
public sealed class Car
{
    /// <summary>Scene units per step, by kind.</summary>
    static readonly float[] Speeds = [0.055f, 0.055f, 0.055f, 0.025f, 0.025f, 0.025f, 0.045f, 0.045f, 0.045f, 0.04f, 0.04f, 0.04f];

    /// <summary>The order in which a car's routines run in a step.</summary>
    static readonly int[] RoutineOrder = [2, 1, 0, 5, 4, 3, 6, 7, 8, 9, 10, 11];

    /// <param name="kind">0 to 11, for "Car_A" to "Car_L".</param>
    public Car(int kind, Node model, RoadMarker?[] targets)
    {
        (Kind, Model) = (kind, model);
        this.targets = [.. targets];

        // Every car starts with the lead kind's routine of each route switched on.
        foreach (var lead in (ReadOnlySpan<int>)[0, 3, 6, 9])
            running[lead] = true;
    }

    public int Kind { get; }

    public Node Model { get; }

    /// <summary>By kind: the marker that the kind's routine steers towards.</summary>
    public RoadMarker?[] targets { get; }

    /// <summary>By kind: whether the kind's routine runs at each step.</summary>
    public bool[] running { get; } = new bool[TrafficRoutes.Kinds];

    /// <summary>
    /// Each routine that is switched on turns the car to its target and moves it forward. A routine without a target ends the car's
    /// movement for the step.
    /// </summary>
    public void Step(IReadOnlySet<RoadMarker> standing)
    {
        foreach (var kind in RoutineOrder)
        {
            if (!running[kind])
                continue;
            if (targets[kind] is not { } target || !standing.Contains(target))
                return;

            var position = Model.Position;
            var towards = (target.Position with { Y = position.Y }) - position;
            if (towards.LengthSquared() > 1e-10f)
                Model.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(towards.X, towards.Z));
            Model.Position = position + Vector3.Transform(Vector3.UnitZ, Model.Rotation) * Speeds[kind];
        }
    }
}

/// <summary>
/// The spawner of the four routes. Each route sends its lead kind 1 second after it starts or is re-armed, its second kind 10 seconds
/// later and its third 10 seconds after that, then waits until its lead car reaches a finish.
/// </summary>
public sealed class StartPoint
{
    const float LeadInterval = 1;
    const float FollowInterval = 10;
    const int MostCarsPerRoute = 3;

    readonly Route[] routes;

    /// <param name="markers">Where each route's cars appear, with the direction they face.</param>
    /// <param name="templates">By kind: the car that is copied, or null where there is none.</param>
    public StartPoint(IReadOnlyList<(Vector3 Position, float Heading)> markers, IReadOnlyList<Func<Car>?> templates)
    {
        routes = [.. markers.Select((marker, route) => new Route(marker.Position, marker.Heading, route * 3))];
        this.templates = templates;
    }

    readonly IReadOnlyList<Func<Car>?> templates;

    /// <summary>Raised for each car that comes onto the road.</summary>
    public event Action<Car>? Spawned;

    /// <summary>By route: cars spawned since the route's lead car last reached a finish.</summary>
    public int CountCars(int route) => routes[route].count;

    public bool IsRunning(int route) => routes[route].running;

    /// <summary>Moves each route's timer on, and spawns where one is due.</summary>
    public void Update(float seconds)
    {
        foreach (var route in routes)
        {
            route.timeLeft += seconds;
            if (route.running)
                Run(route);
        }
    }

    /// <summary>A lead car has reached a finish: the route starts again from its lead kind's interval.</summary>
    public void Rearm(int kind)
    {
        if (kind % 3 != 0)
            return;

        var route = routes[kind / 3];
        (route.count, route.running, route.reset) = (0, true, true);
    }

    void Run(Route route)
    {
        if (route.count <= MostCarsPerRoute && !route.reset)
        {
            var (lead, second, third) = (route.firstKind, route.firstKind + 1, route.firstKind + 2);
            if (route.timeLeft >= FollowInterval && route.next == third)
                Spawn(route, third, next: lead, keepRunning: false);
            else if (route.timeLeft >= FollowInterval && route.next == second)
                Spawn(route, second, next: third, keepRunning: true);
            else if (route.timeLeft >= LeadInterval && route.next == lead)
                Spawn(route, lead, next: second, keepRunning: true);
        }

        if (route.reset)
            (route.timeLeft, route.reset) = (0, false);
    }

    void Spawn(Route route, int kind, int next, bool keepRunning)
    {
        (route.count, route.next, route.running, route.reset) = (route.count + 1, next, keepRunning, true);
        if (templates[kind]?.Invoke() is not { } car)
            return;

        car.Model.Position = route.position;
        car.Model.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, route.heading);
        Spawned?.Invoke(car);
    }

    sealed class Route(Vector3 position, float heading, int firstKind)
    {
        public readonly Vector3 position = position;
        public readonly float heading = heading;
        public readonly int firstKind = firstKind;
        public int count;
        public int next = firstKind;
        public float timeLeft;
        public bool running = true;
        public bool reset;
    }
}

/// <summary>The cars on the club's roads: the spawner, the markers and the cars now driving, all of which belong to the grounds.</summary>
public sealed class TrafficRoutes
{
    public const int Kinds = 12;

    readonly Random random;
    readonly List<Car> cars = [];
    readonly HashSet<RoadMarker> standing;
    readonly Dictionary<Car, HashSet<RoadMarker>> inside = [];

    public TrafficRoutes(StartPoint spawner, IEnumerable<RoadMarker> markers, Node parent, int seed)
    {
        (Spawner, Parent, random) = (spawner, parent, new(seed));
        standing = [.. markers];
        spawner.Spawned += car =>
        {
            cars.Add(car);
            inside[car] = [];
            parent.Add(car.Model);
        };
    }

    public StartPoint Spawner { get; }

    public Node Parent { get; }

    public IReadOnlyList<Car> Cars => cars;

    /// <summary>One step: spawns what is due, moves every car, and hands each on at the markers that it drives into or out of.</summary>
    public void Step(float seconds)
    {
        Spawner.Update(seconds);
        foreach (var car in cars.ToList())
        {
            car.Step(standing);
            foreach (var marker in standing)
            {
                // A car that has driven out through a finish is gone.
                if (!Cross(car, marker))
                    break;
            }
        }
    }

    /// <returns>Whether the car is still on the road.</returns>
    bool Cross(Car car, RoadMarker marker)
    {
        var (wasInside, isInside) = (inside[car].Contains(marker), marker.Contains(car.Model.Position));
        if (isInside == wasInside)
            return true;

        if (isInside)
        {
            inside[car].Add(marker);
            if (marker is Waypoint point)
                point.OnTriggerEnter(car, random);
            else if (marker is FinishPoint)
                Spawner.Rearm(car.Kind);
            return true;
        }

        inside[car].Remove(marker);
        if (marker is not FinishPoint)
            return true;

        Remove(car);
        return false;
    }

    void Remove(Car car)
    {
        cars.Remove(car);
        inside.Remove(car);
        Parent.Children.Remove(car.Model);
    }
}
