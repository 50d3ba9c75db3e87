/*
 * Turns a people's weighted shares into one player's appearance codes. Give draws the skin first,
 * because that result decides whether the hair colour is drawn at all and which list of cuts
 * applies; age then governs baldness and facial hair. Stature is only carried here, and Give does
 * not read it.
 */
using static Pelloran.WorldGen.Looks.Beard;
using static Pelloran.WorldGen.Looks.Cut;
using static Pelloran.WorldGen.Looks.Hair;
using static Pelloran.WorldGen.Looks.Skin;

namespace Pelloran.WorldGen;

/// <summary>How often each complexion and hair colour occurs in a people, and how many centimetres taller than most they are.</summary>
sealed record Looks((Looks.Skin, int)[] Skins, (Looks.Hair, int)[] Hairs, double Stature, double Bearded)
{
    /// <summary>
    /// Weights count relative to their own list's total, so totals may differ: the celtic Red is 1
    /// in 31. Hair weights reach only the skins that Give does not treat as dark.
    /// </summary>
    public static readonly Dictionary<string, Looks> ByName = new()
    {
        ["northern"] = new([(Fair, 6), (Pale, 4)], [(Black, 25), (Chestnut, 30), (Mousy, 22), (Blond, 13), (Ash, 6), (Ginger, 4)], 1, 0.4),
        ["celtic"] =
            new([(Fair, 3), (Pale, 7)], [(Black, 8), (Chestnut, 9), (Mousy, 5), (Blond, 3), (Ginger, 3), (Red, 1), (Auburn, 2)], 0, 0.4),
        ["nordic"] = new([(Fair, 3), (Pale, 7)], [(Black, 6), (Chestnut, 16), (Mousy, 25), (Blond, 38), (Ash, 11), (Ginger, 4)], 2.5, 0.45),
        ["central"] = new([(Fair, 7), (Pale, 2), (Tan, 1)], [(Black, 45), (Chestnut, 33), (Mousy, 14), (Blond, 5), (Ash, 3)], 1, 0.5),
        ["southern"] = new([(Fair, 6), (Tan, 4)], [(Black, 68), (Chestnut, 25), (Mousy, 6), (Blond, 1)], -1, 0.6),
        ["latin"] = new([(Fair, 3), (Tan, 6), (Brown, 1)], [(Black, 88), (Chestnut, 12)], -4, 0.35),
        ["mixed"] =
            new([(Fair, 25), (Tan, 30), (Brown, 25), (DarkBrown, 15), (Ebony, 5)], [(Black, 82), (Chestnut, 15), (Mousy, 3)], -1.5, 0.45),
        ["african"] = new([(Brown, 2), (DarkBrown, 5), (Ebony, 3)], [(Black, 1)], 0, 0.45),
        ["arab"] = new([(Fair, 2), (Tan, 7), (Brown, 1)], [(Black, 9), (Chestnut, 1)], -1, 0.7),
        ["east-asian"] = new([(Fair, 8), (Tan, 2)], [(Black, 95), (Chestnut, 5)], -2.5, 0.1),
    };

    /// <summary>
    /// Bald is absent from both lists of cuts, since Give decides it by age beforehand.
    /// </summary>
    static readonly (Cut, int)[] StraightCuts =
        [(Short, 40), (Medium, 22), (Cropped, 20), (Shaved, 8), (Long, 5), (Ponytail, 3), (Mohican, 2)];
    static readonly (Cut, int)[] CurlyCuts = [(Cropped, 42), (Shaved, 26), (Short, 12), (Afro, 8), (Dreadlocks, 7), (Mohican, 5)];
    static readonly (Beard, int)[] Beards = [(Stubble, 52), (Full, 28), (Goatee, 13), (Moustache, 4), (Flowing, 3)];

    // The values are the codes of the player record.
    public enum Skin { Fair = 1, Brown, Ebony, Tan, DarkBrown, Pale }

    /// <summary>
    /// Members count up from the 1, so inserting or reordering one changes the codes that Give
    /// stores.
    /// </summary>
    public enum Hair { Black = 1, Mousy, Blond, Ginger, Chestnut, Red, Auburn, Ash }

    public enum Cut { Short = 1, Long, Afro, Bald, Mohican, Ponytail, Medium, Cropped, Shaved, Dreadlocks }

    public enum Beard { Clean = 1, Stubble, Full, Moustache, Goatee, Flowing }

    public void Give(PlayerData player, int age, Dice dice)
    {
        var skin = dice.Weighted(Skins);
        var dark = skin is Brown or DarkBrown or Ebony;
        player.SkinColour = (int)skin;
        // Dark skins skip the draw, so "mixed" ends up about 90% black-haired: 45% outright, plus
        // 82% of the other 55%.
        player.HairColour = (int)(dark ? Black : dice.Weighted(Hairs));
        // The chance of baldness is nil up to 25, then grows by 1.2 points a year: 12% at 35.
        player.HairStyle = (int)(dice.Chance((age - 25) * 0.012) ? Bald : dice.Weighted(dark ? CurlyCuts : StraightCuts));
        // Bearded applies only from 21; younger players are Clean without a draw.
        player.FacialHair = (int)(age > 20 && dice.Chance(Bearded) ? dice.Weighted(Beards) : Clean);
    }
}
