/*
 * Turns boost names, morale, confidence and attribute changes into icons or arrows through fixed
 * thresholds.
 */
using Material.Icons;

namespace Pelloran.Ui;

/// <summary>From the strongest rise to the strongest fall.</summary>
public enum Arrow
{
    /// <summary>
    /// Neutral must stay at 0, since GetMoralSprite casts a number straight to the arrow of that
    /// number.
    /// </summary>
    arrowNeutral,
    arrow1,
    arrow2,
    arrow3,
    arrow4,
    arrow5,
    arrow6,
    arrow7,
    arrow8,
    arrow9,
    arrow10,
}

/// <summary>The small pictures that screens pick by a value. A <see cref="TrendArrow"/> shows an <see cref="Arrow"/>.</summary>
public static class Sprites
{
    public static MaterialIconKind? GetBoostSprite(string boost) => boost switch
    {
        "fitness" => MaterialIconKind.LightningBolt,
        "heal" => MaterialIconKind.MedicalBag,
        "morale" => MaterialIconKind.EmoticonHappyOutline,
        "suspension" => MaterialIconKind.Gavel,
        _ => null,
    };

    /// <summary>
    /// Morale 10 gives arrow1 and 1 gives arrow10.
    /// </summary>
    public static Arrow GetMoralSprite(int morale) => morale is >= 1 and <= 10 ? (Arrow)(11 - morale) : Arrow.arrow10;

    /// <summary>
    /// Tens are rounded up: 51 becomes 6 and so arrow5, 49 becomes 5 and so arrow6. The clamp lifts
    /// 0 to 1.
    /// </summary>
    public static Arrow GetConfidenceSprite(int confidence) =>
        confidence == 50 ? Arrow.arrowNeutral : GetMoralSprite(Math.Clamp((confidence + 9) / 10, 1, 10));

    /// <summary>
    /// The outer limits must be tested first, or the wider arms would catch them.
    /// </summary>
    public static Arrow GetAttributeSprite(float change) => change switch
    {
        <= -5 => Arrow.arrow10,
        <= -2.5f => Arrow.arrow8,
        < 0 => Arrow.arrow6,
        >= 5 => Arrow.arrow1,
        >= 2.5f => Arrow.arrow2,
        > 0 => Arrow.arrow4,
        _ => Arrow.arrowNeutral,
    };
}
