using Avalonia;

namespace Pelloran.Ui;

/// <summary>One burst of particles. It spreads for two seconds, and is then drawn to its icon, ever faster as its time runs out.</summary>
public sealed class ParticleController(Point origin)
{
    const int Count = 24;
    const double SpreadSeconds = 2;
    const double PullSeconds = 2;
    const double Lifetime = SpreadSeconds + PullSeconds;
    const double WidestSpread = 120;

    /// <summary>A particle this near the icon has arrived.</summary>
    const double Reach = 3;

    readonly List<(Point At, Vector Spread)> particles = [.. Enumerable.Range(0, Count).Select(_ => (origin, Scatter()))];
    double timer;

    public IEnumerable<Point> Positions => particles.Select(particle => particle.At);

    public bool IsOver => particles.Count == 0;

    public void Step(double seconds, Point icon)
    {
        timer += seconds;
        var lerpT = Math.Max(0, timer - SpreadSeconds) / PullSeconds;
        var pull = Math.Pow(lerpT, 3 * (Lifetime - timer) / PullSeconds);
        for (var i = 0; i < particles.Count; i++)
        {
            var (at, spread) = particles[i];
            particles[i] = (timer < SpreadSeconds ? origin + spread * Easing.CubicOut(timer / SpreadSeconds) : at + (icon - at) * pull, spread);
        }

        if (timer >= SpreadSeconds)
            particles.RemoveAll(particle => timer >= Lifetime || Point.Distance(particle.At, icon) < Reach);
    }

    static Vector Scatter()
    {
        var (sine, cosine) = Math.SinCos(Math.Tau * Random.Shared.NextDouble());
        return new Vector(cosine, sine) * WidestSpread * Math.Sqrt(Random.Shared.NextDouble());
    }
}
