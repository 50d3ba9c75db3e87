namespace Pelloran.Media;

public enum HairCut
{
    None,
    Short,
    Long,
    Afro,
    Mohican,
    Ponytail,
    Medium,
    Dreadlocks,
    Cropped,
}

public enum Beard
{
    None,
    Stubble,
    Full,
    Moustache,
    Goatee,
    Long,
}

public enum ShirtPattern
{
    Plain,
    Stripes,
    Sleeves,
    Halves,
    Hoops,
}

/// <summary>What somebody wears: four colours and the shirt's pattern, which is drawn in the second colour.</summary>
public sealed record Clothing(Tint Shirt, Tint Shorts, Tint Socks, Tint Trim, ShirtPattern Pattern = ShirtPattern.Plain, bool LongSleeves = false, bool Gloves = false);

/// <summary>Everything that makes one person look like himself. A number below 0 leaves the back of the shirt bare.</summary>
public sealed record PersonLook(Tint Skin, Tint Hair, HairCut HairCut, Beard Beard, Clothing Clothes, int Number = -1);
