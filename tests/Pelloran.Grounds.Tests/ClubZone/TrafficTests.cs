/*
 * Checks the timing of the car spawner and the way cars are led from marker to marker. For the
 * timing tests, Run moves a clock in fixed steps and the templates from Templates note the kind
 * and the time of each car they make. The driving tests build tiny roads by hand and step the cars
 * along them directly.
 */
using System.Numerics;

namespace Pelloran.Grounds.Tests;

public class TrafficTests
{
    const float Step = 0.5f;

    static readonly Mesh Box = new MeshBuilder().Box(default, Vector3.One).Build();

    readonly List<(int Kind, float At)> spawned = [];
    float clock;

    [Fact]
    public void A_route_sends_its_three_kinds_1_10_and_10_seconds_apart_then_waits_for_its_lead_car_to_finish()
    {
        var spawner = Spawner();

        Run(spawner, 40);
        // The first route owns kinds 0 to 2, and the intervals add up: 1, then 1 + 10 = 11, then
        // 11 + 10 = 21.
        Assert.Equal([(0, 1f), (1, 11f), (2, 21f)], spawned.Where(car => car.Kind < 3));
        Assert.False(spawner.IsRunning(0));

        // Kind 1 is not the lead car, so its re-arm must not start the route again.
        spawner.Rearm(1);
        Run(spawner, 5);
        Assert.Equal(3, spawned.Count(car => car.Kind < 3));

        spawner.Rearm(0);
        Assert.Equal(0, spawner.CountCars(0));
        Run(spawner, 2);
        // The clock stood at 45 when the lead was re-armed. One second of interval and one further
        // step of 0.5 give 46.5.
        Assert.Equal((0, 46.5f), spawned.Last(car => car.Kind < 3));
    }

    [Fact]
    public void A_re_arm_restarts_the_interval_of_the_kind_that_is_next()
    {
        var spawner = Spawner();
        Run(spawner, 16);

        spawner.Rearm(0);
        Run(spawner, 20);

        // Kind 2 was due at 21, but the re-arm at 16 starts its 10 seconds afresh, and with one
        // further step it comes at 26.5.
        Assert.Equal([(0, 1f), (1, 11f), (2, 26.5f)], spawned.Where(car => car.Kind < 3));
    }

    [Fact]
    public void Cars_follow_the_waypoints_and_leave_the_road_through_a_finish()
    {
        var end = new RoadMarker(new(20, 0, 0));
        var finish = new FinishPoint(new(15, 0, 0));
        var junction = new Waypoint(new(5, 0, 0));
        junction.nextwaypoint.Add(end);
        var parent = new Node();
        // The first start faces along x towards the junction at 5. The other three lie far off at
        // z 50 to 70, out of this car's way.
        var spawner = new StartPoint([(new(0, 0, 0), MathF.PI / 2), (new(0, 0, 50), 0), (new(0, 0, 60), 0), (new(0, 0, 70), 0)], Templates(junction));
        var traffic = new TrafficRoutes(spawner, [junction, finish, end], parent, seed: 1);

        // Eighty ticks are 1.33 seconds, enough for the first interval of one second.
        for (var tick = 0; tick < 80 && traffic.Cars.Count == 0; tick++)
            traffic.Step(1f / 60);
        var car = traffic.Cars.Single(car => car.Kind == 0);
        Assert.Same(parent, Parent(car));

        for (var tick = 0; tick < 1000 && traffic.Cars.Contains(car); tick++)
            traffic.Step(1f / 60);

        Assert.DoesNotContain(car, traffic.Cars);
        Assert.DoesNotContain(car.Model, parent.Children);
        // The finish at 15 lies before the end at 20, so the car leaves while still heading for
        // the end.
        Assert.Same(end, car.targets[0]);

        Node? Parent(Car found) => parent.Children.Contains(found.Model) ? parent : null;
    }

    [Fact]
    public void A_car_of_a_later_route_draws_a_lead_target_too_and_a_car_whose_first_routine_has_no_target_stands_still()
    {
        var next = new RoadMarker(new(10, 0, 0));
        var waypoint = new Waypoint(default);
        waypoint.nextwaypoint.Add(next);
        var car = new Car(4, new Node(Box), new RoadMarker?[TrafficRoutes.Kinds]);

        car.Step(new HashSet<RoadMarker> { next });
        Assert.Equal(Vector3.Zero, car.Model.Position);

        waypoint.OnTriggerEnter(car, new Random(1));
        // The waypoint sets the lead target as well as the car's own, and starts the routine of
        // its own kind but not that of kind 3.
        Assert.Equal((next, next, true, false), (car.targets[0], car.targets[4], car.running[4], car.running[3]));
        car.Step(new HashSet<RoadMarker> { next });
        // With both targets set the car is moved twice in one step, so the two distances add up to
        // 0.08.
        Assert.Equal(0.055f + 0.025f, car.Model.Position.X, 4);
    }

    StartPoint Spawner() => new([(default, 0), (default, 0), (default, 0), (default, 0)], Templates(null));

    Func<Car>?[] Templates(RoadMarker? first) => [.. Enumerable.Range(0, TrafficRoutes.Kinds).Select(kind => (Func<Car>)(() =>
    {
        spawned.Add((kind, clock));
        var targets = new RoadMarker?[TrafficRoutes.Kinds];
        targets[0] = first;
        return new Car(kind, new Node(Box), targets);
    }))];

    void Run(StartPoint spawner, float seconds)
    {
        for (var step = 0; step < seconds / Step; step++)
        {
            // The clock moves before the spawner does, so a car is noted with the time at the end
            // of its step.
            clock += Step;
            spawner.Update(Step);
        }
    }
}
