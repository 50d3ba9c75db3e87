namespace Pelloran.Ui;

public enum HairStyle
{
    Unknown,
    Short,
    Long,
    Afro,
    Bald,
    Mohican,
    Ponytail,
    Normal,
    Cropped,
    Shaved,
    Dreadlocks,
}

public enum FacialHair
{
    Unknown,
    Clean,
    Stubble,
    Full,
    Moustache,
    Goatee,
    Long,
}

/// <summary>What the look codes of a player's record stand for, in his portrait and on the pitch alike.</summary>
public readonly record struct Looks(Rgba Skin, Rgba Hair, HairStyle HairStyle, FacialHair FacialHair)
{
    // By code, from 1. Any other code looks like the first.
    static readonly string[] SkinColours = ["F8BA90", "8D6547", "382B21", "B68052", "735038", "F4C3A6"];
    static readonly string[] HairColours = ["33210B", "765714", "C3952F", "C56216", "693B16", "C35231", "B06200", "8B704E"];

    public static Looks FromCodes(int skinColour, int hairColour, int hairStyle, int facialHair) =>
        new(GetSkinColour(skinColour), GetHairColour(hairColour), (HairStyle)hairStyle, (FacialHair)facialHair);

    public static Rgba GetSkinColour(int code) => Rgba.FromHex(SkinColours.ElementAtOrDefault(code - 1) ?? SkinColours[0]);

    public static Rgba GetHairColour(int code) => Rgba.FromHex(HairColours.ElementAtOrDefault(code - 1) ?? HairColours[0]);
}
