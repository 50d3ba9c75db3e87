using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Pelloran.Engine;

/// <summary>
/// The one random generator of a match: the Park–Miller minimal standard, by Schrage's method.
/// A match repeats from its seed only while the number and order of draws stay the same.
/// </summary>
public sealed class cRand(int seed)
{
    const int a = 16807;
    const int m = int.MaxValue;
    const int q = m / a;
    const int r = m % a;

    int seed = seed;

    /// <summary>Counts up to lift the generator out of the state 0, which would otherwise repeat for ever.</summary>
    int frig;

    public int getSeed() => seed;

    public void setSeed(int value) => seed = value;

    public int Next()
    {
        // From a seed inside the cycle, the product is reduced modulo 2³¹ − 1 by folding its high bits onto its low ones, which gives
        // Schrage's result in fewer dependent steps; the product of a seed inside the cycle is never a multiple of the modulus.
        if ((uint)(seed - 1) >= m - 1)
            return NextOutsideCycle();

        ulong product = (ulong)seed * a;
        ulong folded = (product & m) + (product >> 31);
        return seed = (int)(folded >= m ? folded - m : folded);
    }

    /// <summary>Schrage's step, for a seed of 0, of the modulus itself or below 0.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    int NextOutsideCycle()
    {
        seed = seed % q * a - seed / q * r;
        if (seed < 0)
            seed += m;
        else if (seed == 0)
            seed = frig++;

        return seed;
    }

    /// <summary>From 0 up to, not including, <paramref name="max"/>; the raw draw when that is 0.</summary>
    public int Int(int max) => max == 0 ? Next() : Next() % max;

    /// <summary>From 0 up to, not including, 1.</summary>
    public float Float() => Fraction(Next() % 999999);

    /// <summary>
    /// A remainder of the draw, in millionths: the quotient by a million, correctly rounded to a float. The product with the double
    /// nearest a millionth, rounded to a float, gives the same bits as that division for every remainder (from -999,998 to 999,998, as
    /// the tests check one by one), and takes a multiplication in place of a division that waits on the draw.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Fraction(int millionths) => (float)(millionths * 1e-6);

    /// <summary>+1 with the given chance, else -1.</summary>
    public int Toss(float chance) => Float() < chance ? 1 : -1;

    /// <summary>One of the values; 0, without a draw, when there are none.</summary>
    public T list<T>(IReadOnlyList<T> values) where T : struct => values.Count == 0 ? default : values[Int(values.Count)];

    /// <summary>One of the texts; the empty text, without a draw, when there are none.</summary>
    public string list(IReadOnlyList<string> values) => values.Count == 0 ? "" : values[Int(values.Count)];

    public float minMax(float min, float max) => (max - min) * Float() + min;

    public float minMax(cRange range) => minMax(range.min, range.max);

    /// <summary>The mean of <paramref name="n"/> draws, centred on 0: from -0.5 to 0.5.</summary>
    public float bellCurve(int n)
    {
        float sum = 0;
        for (var i = 0; i < n; i++)
            sum += Float();

        return sum / n - 0.5f;
    }

    /// <summary>A ground vector of the given length in any direction.</summary>
    public v3d randXY(float scale)
    {
        var angle = Float() * MathF.PI * 2;
        return new((float)Math.Cos(angle) * scale, (float)Math.Sin(angle) * scale, 0);
    }

    /// <summary>A point spread evenly over the triangle strip of the first <paramref name="vertCount"/> vertices.</summary>
    public v2d randPointInMesh(ReadOnlySpan<v2d> verts, int vertCount)
    {
        Span<float> areas = stackalloc float[vertCount - 2];
        return randPointInMesh(verts, areas, MeshAreas(verts, areas));
    }

    /// <summary>Writes the area of each triangle of the strip, as many as there is room for, and returns their sum.</summary>
    public static float MeshAreas(ReadOnlySpan<v2d> verts, Span<float> areas)
    {
        float total = 0;
        for (var i = 0; i < areas.Length; i++)
            total += areas[i] = cGameutil.AreaOfTriangle(verts[i], verts[i + 1], verts[i + 2]);

        return total;
    }

    /// <summary>A point spread evenly over a triangle strip whose areas, and their sum, are already known.</summary>
    public v2d randPointInMesh(ReadOnlySpan<v2d> verts, ReadOnlySpan<float> areas, float total)
    {
        var remaining = Float();
        var picked = 0;
        for (; picked < areas.Length - 1; picked++)
        {
            var share = areas[picked] / total;
            if (remaining < share)
                break;

            remaining -= share;
        }

        return randInTriangle(verts[picked], verts[picked + 1], verts[picked + 2]);
    }

    public v2d randInTriangle(v2d A, v2d B, v2d C)
    {
        float s = Float(), t = Float();
        return PointInTriangle(s, t, A, B, C);
    }

    /// <summary>
    /// The point of the triangle that two draws from 0 to 1 stand for, spread evenly over it as the draws are. A pair that falls in the
    /// far half of the square is folded back by choosing between the two pairs lane by lane rather than by a branch, which would be
    /// mispredicted as often as not.
    /// </summary>
    public static v2d PointInTriangle(float s, float t, v2d A, v2d B, v2d C)
    {
        var drawn = Vector128.Create(s, t, 0, 0);
        var fold = Vector128.GreaterThan(Vector128.Create(s + t), Vector128<float>.One);
        var chosen = Vector128.ConditionalSelect(fold, Vector128<float>.One - drawn, drawn);
        (s, t) = (chosen.ToScalar(), chosen.GetElement(1));
        return s * A + t * B + (1 - s - t) * C;
    }

    /// <summary>
    /// Fills the span with draws of <see cref="Float"/>, in order. Nothing waits on one draw's conversion before the next is made, as it
    /// would where each is used as soon as it is drawn.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Floats(Span<float> draws)
    {
        if ((uint)(seed - 1) >= m - 1)
        {
            FloatsFromOutsideCycle(draws);
            return;
        }

        // A seed inside the cycle never leaves it. The next three seeds are each the product of this one with a power of the
        // multiplier, reduced modulo 2³¹ − 1, and are worked out side by side: one step a round on the dependent chain rather
        // than three.
        uint current = (uint)seed;
        int i = 0;
        for (; i + 3 <= draws.Length; i += 3)
        {
            uint first = StepInCycle(current, a), second = StepInCycle(current, a2), third = StepInCycle(current, a3);
            draws[i] = Fraction((int)(first % 999999));
            draws[i + 1] = Fraction((int)(second % 999999));
            draws[i + 2] = Fraction((int)(third % 999999));
            current = third;
        }

        for (; i < draws.Length; i++)
        {
            current = StepInCycle(current, a);
            draws[i] = Fraction((int)(current % 999999));
        }

        seed = (int)current;
    }

    /// <summary>The multiplier squared and cubed, modulo 2³¹ − 1.</summary>
    const ulong a2 = 282475249, a3 = 1622650073;

    /// <summary>
    /// The seed inside the cycle times a factor inside it, modulo 2³¹ − 1. The product's high bits are folded onto its low ones, which
    /// leaves at most twice the modulus, and then the one high bit left is folded down again. Neither step needs a branch, which the
    /// larger factors would send either way often. The product is never a multiple of the modulus, as the modulus is prime, so the
    /// result lies inside the cycle too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint StepInCycle(uint current, ulong factor)
    {
        ulong product = current * factor;
        ulong folded = (product & m) + (product >> 31);
        return (uint)((folded & m) + (folded >> 31));
    }

    /// <summary>Draws one at a time from a seed outside the cycle, which steps by Schrage's method until it is inside.</summary>
    void FloatsFromOutsideCycle(Span<float> draws)
    {
        foreach (ref var draw in draws)
            draw = Float();
    }
}
