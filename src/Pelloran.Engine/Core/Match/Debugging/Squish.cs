using System.Text;

namespace Pelloran.Engine;

/// <summary>Writes values as two hexadecimal digits a byte, the low one first. What does not fit a width is lost.</summary>
sealed class SquishWriter
{
    public const string Digits = "0123456789abcdef";

    readonly StringBuilder text = new();

    public void squishByte(int value) => text.Append(Digits[value & 15]).Append(Digits[(value / 16) & 15]);

    /// <summary>Sixteen bits, the high byte first.</summary>
    public void squish(int value)
    {
        squishByte(value / 256);
        squishByte(value & 255);
    }

    /// <summary>In hundredths.</summary>
    public void squishFloat(float value) => squish((int)(value * 100));

    /// <summary>In whole metres.</summary>
    public void squishCoord(float value) => squishByte((int)(value + 64) * 2);

    /// <summary>In sixteenths of a metre: both fractions in one byte, then the whole parts.</summary>
    public void squishV2d(v3d point)
    {
        float x = point.vx + 128, y = point.vy + 128;
        squishByte(((int)(x * 256) & 240) | ((int)(y * 16) & 15));
        squishByte((int)x);
        squishByte((int)y);
    }

    public void squishV3d(v3d point)
    {
        squishV2d(point);
        squishCoord(point.vz);
    }

    public void squishHomeAway(string side) => squishByte(cSoccerEngine.SideIndex(side));

    public override string ToString() => text.ToString();
}

/// <summary>Reads what <see cref="SquishWriter"/> wrote.</summary>
sealed class SquishReader(string text)
{
    int index;

    public int unsquishByte() => Digit() + Digit() * 16;

    public int unsquish() => unsquishByte() * 256 + unsquishByte();

    public float unsquishFloat() => unsquish() * 0.01f;

    public float unsquishCoord() => unsquishByte() * 0.5f - 64;

    /// <summary>The sixteen-bit coordinate of early dumps.</summary>
    public float oldUnsquishCoord() => unsquishFloat() - 100;

    public v3d unsquishV2d()
    {
        var fractions = unsquishByte();
        return new(fractions / 16 * 0.0625f + unsquishByte() - 128, (fractions & 15) * 0.0625f + unsquishByte() - 128, 0);
    }

    public v3d unsquishV3d() => unsquishV2d() with { vz = unsquishCoord() };

    public string unsquishHomeAway() => unsquishByte() == 0 ? meConst.KEY_home : meConst.KEY_away;

    int Digit()
    {
        var digit = index < text.Length ? SquishWriter.Digits.IndexOf(text[index]) : -1;
        if (digit < 0)
            throw new InvalidDataException($"The state dump is damaged at character {index}.");

        index++;
        return digit;
    }
}
