namespace Pelloran.Career;

/// <summary>The kinds of people on the pitch.</summary>
public enum PitchPlayerType
{
    HOME_GOALKEEPER,
    AWAY_GOALKEEPER,
    HOME_PLAYER,
    AWAY_PLAYER,
    REFEREE,
    PHYSIO,
    MEDIC,
    LINESMAN,
}

/// <summary>
/// A colour with channels from 0 to 1. Every colour a kit gives is opaque; an unset one is all zeros, alpha too. Kits are
/// drawn opaque whatever their alpha.
/// </summary>
public readonly record struct KitColour(float R, float G, float B, float A = 1)
{
    public float Brightness => 0.299f * R + 0.587f * G + 0.114f * B;

    public static KitColour FromHex(string hex)
    {
        var (red, green, blue, _) = Helpers.HexToColour(hex);
        return new(red / 255f, green / 255f, blue / 255f);
    }

    public Rgba ToRgba() => new(ToByte(R), ToByte(G), ToByte(B));

    static byte ToByte(float channel) => (byte)MathF.Round(channel * 255);
}

/// <summary>What one person wears. The second shirt colour is that of the shirt's pattern.</summary>
public readonly record struct Outfit(KitColour Shirt, KitColour Shorts, KitColour Socks, KitColour Shirt2)
{
    public Outfit(KitColour all) : this(all, all, all, all)
    {
    }
}

/// <summary>Dresses everybody in one match so that the sides, the goalkeepers and the officials can be told apart.</summary>
public sealed class FixtureKitHelper
{
    const float ClashThreshold = 0.4f;

    static readonly KitColour Black = new(0, 0, 0), White = new(1, 1, 1), Olive = new(0.6f, 0.6f, 0.1f);
    static readonly KitColour Green = new(0, 1, 0), Orange = new(1, 0.5f, 0), Violet = new(0.85f, 0.33f, 1);
    static readonly KitColour Yellow = new(1, 1, 0), Cyan = new(0, 1, 0.95f), Pink = new(1, 0, 0.68f);

    public KitColour homeColour1, homeColour2, awayColour1, awayColour2;
    public ClubKitStyle homeKitStyle, awayKitStyle;

    /// <summary>The away side wears its first kit.</summary>
    public bool isAwayUsingHomeKit;

    /// <summary>
    /// The referee's shirt, which the linesmen wear too. It is chosen when the referee's kit is asked for, so his comes first;
    /// until then it is unset: transparent black.
    /// </summary>
    public KitColour refShirtColour;

    /// <summary>The kits for a match between two clubs of the world.</summary>
    public static FixtureKitHelper For(int homeClubID, int awayClubID)
    {
        var (home, away) = (Game.instance.g_ClubData[homeClubID], Game.instance.g_ClubData[awayClubID]);
        var kits = new FixtureKitHelper();
        kits.SetFixtureKits(home.HomeColour1, home.HomeColour2, away.HomeColour1, away.HomeColour2, away.AwayColour1, away.AwayColour2);
        kits.SetKitStyle(Club.GetKitStyle(home.KitID), Club.GetKitStyle(away.KitID), Club.GetKitStyle(away.AwayKitID));
        return kits;
    }

    /// <summary>The difference between two colours given as RRGGBB: 0 when they are equal, 1 for black against white.</summary>
    public static float HexColorDelta(string hex1, string hex2)
    {
        static float Likeness(byte a, byte b) => (255 - Math.Abs(a - b)) / 255f;
        var (a, b) = (Helpers.HexToColour(hex1), Helpers.HexToColour(hex2));
        return 1 - (Likeness(a.R, b.R) + Likeness(a.G, b.G) + Likeness(a.B, b.B)) / 3;
    }

    /// <summary>Whether two colours, seen as greys, lie closer together than the threshold.</summary>
    public static bool CompareColours(KitColour c0, KitColour c1, float threshold) =>
        MathF.Sqrt(3) * MathF.Abs(c0.Brightness - c1.Brightness) < threshold;

    /// <summary>Gives the away side the kit that differs more from the home shirt. Colours are RRGGBB.</summary>
    public void SetFixtureKits(string home1, string home2, string awayFirst1, string awayFirst2, string awaySecond1, string awaySecond2)
    {
        static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
        var secondIsFirstReversed = Same(awaySecond1, awayFirst2) && Same(awaySecond2, awayFirst1);
        isAwayUsingHomeKit = HexColorDelta(home1, awaySecond1) < HexColorDelta(home1, awayFirst1)
            || (secondIsFirstReversed && !Same(home1, awayFirst1) && !Same(home2, awayFirst2));

        homeColour1 = KitColour.FromHex(home1);
        homeColour2 = KitColour.FromHex(home2);
        awayColour1 = KitColour.FromHex(isAwayUsingHomeKit ? awayFirst1 : awaySecond1);
        awayColour2 = KitColour.FromHex(isAwayUsingHomeKit ? awayFirst2 : awaySecond2);
    }

    /// <summary>Call it after <see cref="SetFixtureKits"/>, which decides which of the away styles is worn.</summary>
    public void SetKitStyle(ClubKitStyle homeStyle, ClubKitStyle awayHomeStyle, ClubKitStyle awayStyle) =>
        (homeKitStyle, awayKitStyle) = (homeStyle, isAwayUsingHomeKit ? awayHomeStyle : awayStyle);

    public Outfit GetColourUsingPlayerType(PitchPlayerType type) => type switch
    {
        PitchPlayerType.HOME_PLAYER => new(homeColour1, homeColour2, homeColour1, homeColour2),
        PitchPlayerType.AWAY_PLAYER => new(awayColour1, awayColour2, awayColour1, awayColour2),
        PitchPlayerType.HOME_GOALKEEPER => new(FirstThatStandsOut(Green, Orange, Violet)),
        PitchPlayerType.AWAY_GOALKEEPER => new(FirstThatStandsOut(Yellow, Cyan, Pink)),
        PitchPlayerType.REFEREE => new(refShirtColour = FirstThatStandsOut(Black, Cyan, Pink, Yellow), Black, Black, Black),
        PitchPlayerType.LINESMAN => new(refShirtColour, Black, White, Black),
        PitchPlayerType.PHYSIO => new(Black),
        PitchPlayerType.MEDIC => new(Olive),
        _ => new(White),
    };

    /// <summary>The pattern of a person's shirt. Only the outfield players have one, and not in a second kit.</summary>
    public ClubKitStyle GetKitPattern(PitchPlayerType type) => type switch
    {
        PitchPlayerType.HOME_PLAYER => homeKitStyle,
        PitchPlayerType.AWAY_PLAYER when isAwayUsingHomeKit => awayKitStyle,
        _ => ClubKitStyle.Block,
    };

    /// <summary>The name of the pattern's image; null for a plain shirt.</summary>
    public string? GetKitPatternTexture(PitchPlayerType type) => GetKitPattern(type) switch
    {
        ClubKitStyle.Stripes => "QZ_Player_Kit_Stripes",
        ClubKitStyle.Sleeves => "QZ_Player_Kit_Sleeves",
        ClubKitStyle.HalfHalf => "QZ_Player_Kit_Half_And_Half",
        ClubKitStyle.Hoops => "QZ_Player_Kit_Hoops",
        _ => null,
    };

    bool StandsOut(KitColour choice) =>
        !CompareColours(choice, homeColour1, ClashThreshold) && !CompareColours(choice, awayColour1, ClashThreshold);

    /// <summary>The first choice that clashes with neither side's shirt, or else the last.</summary>
    KitColour FirstThatStandsOut(params KitColour[] choices) => choices.FirstOrDefault(StandsOut, choices[^1]);
}
