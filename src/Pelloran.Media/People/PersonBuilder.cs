namespace Pelloran.Media;

/// <summary>
/// Builds a low-polygon person, skinned to <see cref="Skeleton"/>, from a few tables of shapes. The shirt takes its colours from
/// <see cref="ShirtTexture"/>, which a material shares among all who wear the same shirt; the rest is painted into the mesh.
/// </summary>
public static class PersonBuilder
{
    const int Sides = 8;

    /// <summary>The shirt's texels fill the left half of the picture; the right half is white, for all that is not shirt.</summary>
    static readonly Vector2 Elsewhere = new(0.75f, 0.5f);

    /// <summary>Fine enough for a badge a few centimetres across.</summary>
    const int ShirtWidth = 512, ShirtHeight = 128;

    static readonly Tint Boots = Tint.FromRgb(0x1A1A1E);
    static readonly Tint Eyes = Tint.FromRgb(0x1C1612);

    /// <summary>The shirt, from the waist up: height, half width, half depth, and the bones that carry it.</summary>
    static readonly (float Y, float Wide, float Deep, BoneBlend Bones)[] Torso =
    [
        (0.93f, 0.150f, 0.105f, new((byte)Bone.Hips)),
        (1.02f, 0.148f, 0.100f, new((byte)Bone.Hips, (byte)Bone.Spine, 160)),
        (1.12f, 0.150f, 0.100f, new((byte)Bone.Spine)),
        (1.22f, 0.160f, 0.108f, new((byte)Bone.Spine, (byte)Bone.Chest, 128)),
        (1.32f, 0.172f, 0.114f, new((byte)Bone.Chest)),
        (1.41f, 0.182f, 0.112f, new((byte)Bone.Chest)),
        (1.47f, 0.150f, 0.095f, new((byte)Bone.Chest)),
        (1.51f, 0.070f, 0.060f, new((byte)Bone.Chest, (byte)Bone.Neck, 100)),
    ];

    /// <summary>One arm and one leg, built on the left and mirrored: the top and bottom of each piece, their radii and its bone.</summary>
    static readonly (Part Part, Bone Bone, Vector3 Top, Vector3 Bottom, float TopRadius, float BottomRadius)[] Limbs =
    [
        (Part.Sleeve, Bone.LeftUpperArm, new(0.19f, 1.47f, 0), new(0.205f, 1.31f, 0), 0.062f, 0.056f),
        (Part.UpperArm, Bone.LeftUpperArm, new(0.205f, 1.32f, 0), new(0.215f, 1.17f, 0), 0.046f, 0.041f),
        (Part.Forearm, Bone.LeftForearm, new(0.215f, 1.18f, 0), new(0.228f, 0.95f, 0.01f), 0.041f, 0.031f),
        (Part.Shorts, Bone.LeftThigh, new(0.092f, 0.96f, 0), new(0.10f, 0.70f, 0.01f), 0.092f, 0.082f),
        (Part.Thigh, Bone.LeftThigh, new(0.10f, 0.71f, 0.01f), new(0.10f, 0.51f, 0.015f), 0.068f, 0.052f),
        (Part.Sock, Bone.LeftShin, new(0.10f, 0.50f, 0.015f), new(0.105f, 0.10f, -0.01f), 0.052f, 0.034f),
    ];

    /// <summary>Each hair style as ellipsoids about the middle of the head: centre and radii, in metres.</summary>
    static readonly Dictionary<HairCut, (Vector3 Centre, Vector3 Radii)[]> Hair = new()
    {
        [HairCut.Short] = [(new(0, 0.035f, -0.008f), new(0.092f, 0.092f, 0.105f))],
        [HairCut.Cropped] = [(new(0, 0.03f, -0.004f), new(0.088f, 0.09f, 0.102f))],
        [HairCut.Medium] = [(new(0, 0.035f, -0.012f), new(0.097f, 0.1f, 0.11f)), (new(0, -0.03f, -0.05f), new(0.09f, 0.07f, 0.07f))],
        [HairCut.Long] = [(new(0, 0.035f, -0.012f), new(0.098f, 0.1f, 0.11f)), (new(0, -0.08f, -0.06f), new(0.095f, 0.13f, 0.06f))],
        [HairCut.Afro] = [(new(0, 0.06f, -0.015f), new(0.135f, 0.13f, 0.14f))],
        [HairCut.Mohican] = [(new(0, 0.02f, -0.004f), new(0.087f, 0.088f, 0.101f)), (new(0, 0.09f, -0.01f), new(0.022f, 0.06f, 0.11f))],
        [HairCut.Ponytail] = [(new(0, 0.035f, -0.01f), new(0.093f, 0.094f, 0.106f)), (new(0, -0.06f, -0.12f), new(0.028f, 0.09f, 0.03f))],
        [HairCut.Dreadlocks] =
        [
            (new(0, 0.035f, -0.012f), new(0.1f, 0.1f, 0.11f)),
            (new(0.06f, -0.07f, -0.05f), new(0.03f, 0.11f, 0.03f)),
            (new(-0.06f, -0.07f, -0.05f), new(0.03f, 0.11f, 0.03f)),
            (new(0, -0.08f, -0.08f), new(0.035f, 0.12f, 0.03f)),
        ],
    };

    /// <summary>Each beard as ellipsoids about the middle of the head.</summary>
    static readonly Dictionary<Beard, (Vector3 Centre, Vector3 Radii)[]> Beards = new()
    {
        [Beard.Stubble] = [(new(0, -0.045f, 0.012f), new(0.083f, 0.07f, 0.094f))],
        [Beard.Full] = [(new(0, -0.05f, 0.018f), new(0.085f, 0.075f, 0.096f))],
        [Beard.Long] = [(new(0, -0.06f, 0.02f), new(0.085f, 0.08f, 0.097f)), (new(0, -0.12f, 0.06f), new(0.05f, 0.06f, 0.04f))],
        [Beard.Goatee] = [(new(0, -0.09f, 0.07f), new(0.03f, 0.035f, 0.04f))],
        [Beard.Moustache] = [(new(0, -0.04f, 0.094f), new(0.035f, 0.01f, 0.012f))],
    };

    /// <summary>The segments a to g of a shirt number's digits, each as its corners in a digit 1 wide and 2 high.</summary>
    static readonly (Vector2 Low, Vector2 High)[] Segments =
    [
        (new(0, 1.8f), new(1, 2)), (new(0.8f, 1), new(1, 2)), (new(0.8f, 0), new(1, 1)), (new(0, 0), new(1, 0.2f)),
        (new(0, 0), new(0.2f, 1)), (new(0, 1), new(0.2f, 2)), (new(0, 0.9f), new(1, 1.1f)),
    ];

    /// <summary>Which of the segments a to g each digit lights, a in bit 0.</summary>
    static readonly int[] DigitSegments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    static readonly Vector3 HeadCentre = new(0, 1.69f, 0.01f);

    /// <summary>The left boot, as it stands: an ellipsoid's centre and radii. The right one is its mirror.</summary>
    public static (Vector3 Centre, Vector3 Radii) LeftBoot { get; } = (new(0.105f, 0.045f, 0.045f), new(0.048f, 0.045f, 0.125f));

    enum Part
    {
        Sleeve,
        UpperArm,
        Forearm,
        Shorts,
        Thigh,
        Sock,
    }

    /// <summary>The mesh of one person as he stands, for a skeleton scaled to his height.</summary>
    public static Mesh Build(PersonLook look)
    {
        var builder = new MeshBuilder();
        var clothes = look.Clothes;
        foreach (var mirror in (ReadOnlySpan<bool>)[false, true])
        {
            using var side = builder.Place(mirror ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity);
            AddLimbs(builder, look, mirror);
        }

        AddHead(builder, look);
        if (look.Number >= 0)
            AddNumber(builder, look.Number, NumberColour(clothes));

        var whole = new MeshBuilder();
        AddShirt(whole);
        return whole.Append(WithUv(builder.Build(), _ => Elsewhere)).Build();
    }

    static Mesh WithUv(Mesh mesh, Func<Vector2, Vector2> uvOf)
    {
        var vertices = mesh.Vertices.ToArray();
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = vertices[i] with { Uv = uvOf(vertices[i].Uv) };

        return new(vertices, mesh.Indices.ToArray());
    }

    /// <summary>
    /// The picture that colours a shirt: the left half is the shirt unrolled, once round from the front, with the club's badge, when
    /// it has one, over his heart.
    /// </summary>
    public static Texture ShirtTexture(Clothing clothes, Texture? badge = null) => Texture.Paint(ShirtWidth, ShirtHeight, (x, y) =>
    {
        if (x >= ShirtWidth / 2)
            return Tint.White;

        var (around, down) = ((x + 0.5f) / (ShirtWidth / 2), (y + 0.5f) / ShirtHeight);
        var isTrim = clothes.Pattern switch
        {
            ShirtPattern.Stripes => (int)(around * 10) % 2 == 1,
            ShirtPattern.Halves => around is > 0.25f and < 0.75f,
            ShirtPattern.Hoops => down > 0.12f && (int)(down * 7) % 2 == 1,
            _ => false,
        };
        var cloth = isTrim ? clothes.Trim : clothes.Shirt;
        return badge is null ? cloth : Over(cloth, BadgeTexel(badge, x, y));
    });

    /// <summary>The badge's texel at a texel of the shirt's picture, or a clear one outside the badge.</summary>
    static Tint BadgeTexel(Texture badge, int x, int y)
    {
        // Where on the shirt the badge sits: a share of the way round from the front, and down from the collar, as the shirt is unrolled.
        const float Round = 0.075f, Down = 0.37f, HalfRound = 0.034f, HalfDown = 0.05f;
        var (u, v) = ((x + 0.5f) / (ShirtWidth / 2f), (y + 0.5f) / ShirtHeight);
        var (fromLeft, fromTop) = ((ShirtU(u) - (Round - HalfRound)) / (2 * HalfRound), (ShirtV(v) - (Down - HalfDown)) / (2 * HalfDown));
        if (fromLeft is < 0 or >= 1 || fromTop is < 0 or >= 1)
            return default;

        // The picture runs round him from his front towards his left, which is the onlooker's right, so the badge reads the right way.
        return badge.Texels[(int)(fromTop * badge.Height) * badge.Width + (int)(fromLeft * badge.Width)];
    }

    /// <summary>From the picture's share of the shirt's half back to the share of the way round the body, and down it.</summary>
    static float ShirtU(float u) => (u / 2 - 0.02f) / 0.46f;

    static float ShirtV(float v) => (v - 0.04f) / 0.92f;

    static Tint Over(Tint under, Tint over)
    {
        var share = over.A / 255f;
        return share <= 0 ? under : under.Mix(over with { A = 255 }, share);
    }

    static Tint NumberColour(Clothing clothes)
    {
        static float Brightness(Tint tint) => 0.299f * tint.R + 0.587f * tint.G + 0.114f * tint.B;
        var back = clothes.Pattern == ShirtPattern.Stripes ? clothes.Shirt.Mix(clothes.Trim, 0.5f) : clothes.Shirt;
        return MathF.Abs(Brightness(back) - Brightness(clothes.Trim)) > 70 ? clothes.Trim
            : Brightness(back) > 128 ? Tint.FromRgb(0x16181E) : Tint.White;
    }

    /// <summary>The shirt is lofted apart so that its texture runs round it once, within the shirt's half of the picture.</summary>
    static void AddShirt(MeshBuilder builder)
    {
        var shirt = new MeshBuilder { Colour = Tint.White };
        Span<Ring> rings = stackalloc Ring[Torso.Length];
        for (var i = 0; i < Torso.Length; i++)
        {
            var (y, wide, deep, bones) = Torso[i];
            rings[i] = new(new(0, y, 0), wide, deep, Bones: bones);
        }

        shirt.Loft(rings, Sides * 2);
        builder.Append(WithUv(shirt.Build(), uv => new(0.02f + 0.46f * uv.X, 0.04f + 0.92f * uv.Y)));
    }

    static void AddLimbs(MeshBuilder builder, PersonLook look, bool mirror)
    {
        var clothes = look.Clothes;
        var sleeve = clothes.Pattern == ShirtPattern.Sleeves ? clothes.Trim : clothes.Shirt;
        Bone Side(Bone bone) => mirror ? Skeleton.Mirror(bone) : bone;

        foreach (var (part, bone, top, bottom, topRadius, bottomRadius) in Limbs)
        {
            var colour = part switch
            {
                Part.Sleeve => sleeve,
                Part.UpperArm or Part.Forearm when clothes.LongSleeves => sleeve,
                Part.Shorts => clothes.Shorts,
                Part.Sock => clothes.Socks,
                _ => look.Skin,
            };
            builder.Paint(colour).Bones = new((byte)Side(bone));
            builder.Rod(bottom, top, bottomRadius, topRadius, Sides);
        }

        // Shoulders round the shirt off; hands and boots end the limbs.
        builder.Paint(sleeve).Bones = new((byte)Side(Bone.LeftUpperArm), (byte)Side(Bone.Chest), 90);
        builder.Ellipsoid(new(0.165f, 1.43f, 0), new(0.075f, 0.065f, 0.07f), Sides);
        builder.Paint(clothes.Gloves ? clothes.Trim : look.Skin).Bones = new((byte)Side(Bone.LeftHand));
        builder.Ellipsoid(new(0.232f, 0.87f, 0.012f), clothes.Gloves ? new(0.04f, 0.07f, 0.055f) : new(0.028f, 0.058f, 0.045f), 6);
        builder.Paint(look.Skin).Bones = new((byte)Side(Bone.LeftShin), (byte)Side(Bone.LeftThigh), 100);
        builder.Ellipsoid(new(0.10f, 0.515f, 0.022f), new(0.05f, 0.05f, 0.05f), 6);
        builder.Paint(Boots).Bones = new((byte)Side(Bone.LeftFoot));
        builder.Ellipsoid(LeftBoot.Centre, LeftBoot.Radii, Sides);
    }

    static void AddHead(MeshBuilder builder, PersonLook look)
    {
        builder.Paint(look.Skin).Bones = new((byte)Bone.Neck);
        builder.Rod(new(0, 1.47f, -0.005f), new(0, 1.62f, 0), 0.052f, 0.048f, Sides);
        builder.Bones = new((byte)Bone.Head);
        builder.Ellipsoid(HeadCentre, new(0.082f, 0.112f, 0.098f), 10);
        builder.Ellipsoid(HeadCentre + new Vector3(0, -0.005f, 0.095f), new(0.014f, 0.025f, 0.018f), 5);
        foreach (var x in (ReadOnlySpan<float>)[0.083f, -0.083f])
            builder.Ellipsoid(HeadCentre + new Vector3(x, 0, -0.005f), new(0.012f, 0.026f, 0.018f), 5);

        builder.Paint(Eyes);
        foreach (var x in (ReadOnlySpan<float>)[0.032f, -0.032f])
            builder.Ellipsoid(HeadCentre + new Vector3(x, 0.018f, 0.086f), new(0.011f, 0.008f, 0.008f), 4);

        // A stubble shows the skin through it.
        var beard = look.Beard == Beard.Stubble ? look.Hair.Mix(look.Skin, 0.5f) : look.Hair;
        foreach (var (centre, radii) in Beards.GetValueOrDefault(look.Beard, []))
            builder.Paint(beard).Ellipsoid(HeadCentre + centre, radii, Sides);
        foreach (var (centre, radii) in Hair.GetValueOrDefault(look.HairCut, []))
            builder.Paint(look.Hair).Ellipsoid(HeadCentre + centre, radii, Sides);
    }

    /// <summary>Digits of lit segments on his back, facing behind him and read from behind.</summary>
    static void AddNumber(MeshBuilder builder, int number, Tint colour)
    {
        const float DigitWidth = 0.048f, Gap = 0.018f, Back = -0.122f, Bottom = 1.2f;
        builder.Paint(colour).Bones = new((byte)Bone.Chest);
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var width = digits.Length * DigitWidth + (digits.Length - 1) * Gap;
        for (var i = 0; i < digits.Length; i++)
        {
            // Seen from behind, his left (+X) is on the reader's left.
            var left = width / 2 - i * (DigitWidth + Gap);
            var lit = DigitSegments[digits[i] - '0'];
            for (var segment = 0; segment < Segments.Length; segment++)
            {
                if ((lit & (1 << segment)) == 0)
                    continue;

                var (low, high) = Segments[segment];
                var (x0, x1) = (left - low.X * DigitWidth, left - high.X * DigitWidth);
                var (y0, y1) = (Bottom + low.Y * DigitWidth, Bottom + high.Y * DigitWidth);
                builder.Quad(new(x0, y0, Back), new(x1, y0, Back), new(x1, y1, Back), new(x0, y1, Back), Elsewhere, Elsewhere);
            }
        }
    }
}
