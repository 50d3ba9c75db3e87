/*
 * Holds a fixed table of injuries keyed by id, and finds which of them fit a given number of days.
 * GetInjuryIDsFromLength goes through the whole table, keeps the rows whose day range includes the
 * length and returns their ids, without picking one. Cause, body area and direction play no part
 * in that search, so a caller that cares about them has to look up each id in g_newInjuries.
 * Nothing sorts the result: its ascending order comes from the order in which the rows are
 * written.
 */
namespace Pelloran.Career;

/// <summary>The catalogue of injury types. Saves store the ids, and the match engine's own table uses the same ones.</summary>
public static class InjuriesData
{
    /// <summary>
    /// The id returned alone when no row covers the length. The day ranges together cover 1 to 84
    /// without a gap, so this happens for 0, a negative length, or 85 and above: a length of 90
    /// gives a list with just 100, although that row itself lasts 1 to 5 days. The id must stay a
    /// key of g_newInjuries, or the fallback would hand out an id with no row behind it. Narrowing
    /// a range so that a gap opens would silently send the lengths in the gap here too.
    /// </summary>
    const int BruisedHeel = 100;

    /// <summary>
    /// Any is a stated value, as in row 200, and differs from a null Cause, which rows 100 to 150
    /// have because they state nothing. A test for Any therefore does not match those rows. Where a
    /// cause is stated, the Body and Head rows are all Challenge, and Run goes with the foot and
    /// leg areas.
    /// </summary>
    public enum Cause { Any, Challenge, Run }

    /// <summary>
    /// From Foot on, the values climb the body, which is why Kind calls its area Height. Take the
    /// area from the row and not from the wording of its text key: the fractured collarbone of row
    /// 406 is listed under Head, and the pulled calf muscle of row 300 under HighLeg.
    /// </summary>
    public enum BodyArea { None, Foot, LowLeg, HighLeg, Body, Head }

    /// <summary>
    /// The side of the body concerned, which can be the one detail that sets two rows apart: 301, a
    /// strained hamstring, and 302, a thigh strain, share their days, severity, cause and area, but
    /// the first is Back and the second Front. As with Cause, Any is not the same as null.
    /// </summary>
    public enum Direction { Any, Front, Back }

    /// <summary>A type of injury. Severity runs from 1, the mildest, to 5.</summary>
    public sealed record Kind(
        string TextKey, int MinDays, int MaxDays, int Severity, Cause? Cause = null, BodyArea? Height = null, Direction? Direction = null);

    /// <summary>
    /// Rows 100 to 150 leave cause, area and direction null; rows from 200 on state all three. The
    /// id alone identifies a type, since text keys repeat: "string-inj-torn-hamstring" is 117 and
    /// 401 at 29 to 56 days, and 131 and 501 at 57 to 84. Severity cannot be worked out from the
    /// days either: 107 lasts 6 to 14 days at severity 2, 305 lasts 5 to 15 at 3. Both ends of a
    /// range count, so a length of 22 gives 112 to 115 and 300 to 303, but not 116, which stops at
    /// 21. Writing an id twice raises no error; the later row replaces the earlier.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Kind> g_newInjuries = new Dictionary<int, Kind>
    {
        [100] = new("string-inj-bruised-heel", 1, 5, 1),
        [101] = new("string-inj-bruised-foot", 1, 5, 1),
        [102] = new("string-inj-bruised-shin", 1, 5, 1),
        [103] = new("string-inj-bruised-thigh", 1, 5, 1),
        [104] = new("string-inj-foot-injury", 1, 5, 1),
        [105] = new("string-inj-swollen-ankle", 1, 5, 1),
        [106] = new("string-inj-bruised-ribs", 1, 5, 1),
        [107] = new("string-inj-foot-injury", 6, 14, 2),
        [108] = new("string-inj-shin-injury", 6, 14, 2),
        [109] = new("string-inj-dead-leg", 1, 5, 1),
        [110] = new("string-inj-twisted-ankle", 6, 14, 2),
        [111] = new("string-inj-sprained-ankle", 6, 14, 2),
        [112] = new("string-inj-pulled-calf-muscle", 15, 28, 3),
        [113] = new("string-inj-strained-hamstring", 15, 28, 3),
        [114] = new("string-inj-thigh-strain", 15, 28, 3),
        [115] = new("string-inj-groin-strain", 15, 28, 3),
        [116] = new("string-inj-shoulder-injury", 15, 21, 3),
        [117] = new("string-inj-torn-hamstring", 29, 56, 4),
        [118] = new("string-inj-torn-calf-muscle", 29, 56, 4),
        [119] = new("string-inj-torn-groin", 29, 56, 4),
        [120] = new("string-inj-torn-ankle-ligament", 29, 56, 4),
        [121] = new("string-inj-back-injury", 29, 56, 4),
        [122] = new("string-inj-fractured-collarbone", 29, 56, 4),
        [123] = new("string-inj-broken-toe", 29, 56, 4),
        [124] = new("string-inj-broken-metatarsal", 29, 56, 4),
        [125] = new("string-inj-knee-injury", 29, 48, 4),
        [126] = new("string-inj-knee-fracture", 29, 48, 4),
        [127] = new("string-inj-broken-arm", 29, 56, 4),
        [128] = new("string-inj-achilles-tendonitis", 29, 56, 4),
        [129] = new("string-inj-damaged-knee-cartilage", 29, 56, 4),
        [130] = new("string-inj-torn-achilles-tendon", 57, 84, 5),
        [131] = new("string-inj-torn-hamstring", 57, 84, 5),
        [132] = new("string-inj-torn-calf-muscle", 57, 84, 5),
        [133] = new("string-inj-torn-tendon", 57, 84, 5),
        [134] = new("string-inj-torn-knee-ligament", 57, 84, 5),
        [135] = new("string-inj-torn-cruciate-ligament", 57, 84, 5),
        [136] = new("string-inj-broken-foot", 57, 84, 5),
        [137] = new("string-inj-broken-shin-bone", 57, 84, 5),
        [138] = new("string-inj-broken-metatarsal", 57, 84, 5),
        [139] = new("string-inj-broken-ankle", 57, 84, 5),
        [140] = new("string-inj-broken-leg", 57, 84, 5),
        [141] = new("string-inj-damaged-cartilage-in-knee", 57, 84, 5),
        [142] = new("string-inj-slipped-disc", 57, 84, 5),
        [143] = new("string-inj-damaged-cruciate-ligament", 57, 84, 5),
        [144] = new("string-inj-hernia", 57, 84, 5),
        [145] = new("string-inj-concussion", 2, 3, 1),
        [146] = new("string-inj-head-injury", 3, 3, 1),
        [147] = new("string-inj-head-injury", 9, 10, 2),
        [148] = new("string-inj-fractured-cheekbone", 25, 32, 4),
        [149] = new("string-inj-tight-hamstring", 2, 3, 1),
        [150] = new("string-inj-ankle-injury", 4, 6, 2),
        [200] = new("string-inj-foot-injury", 6, 14, 2, Cause.Any, BodyArea.Foot, Direction.Any),
        [201] = new("string-inj-shin-injury", 6, 14, 2, Cause.Challenge, BodyArea.LowLeg, Direction.Front),
        [202] = new("string-inj-ankle-injury", 4, 6, 2, Cause.Challenge, BodyArea.Foot, Direction.Any),
        [203] = new("string-inj-twisted-ankle", 6, 14, 2, Cause.Any, BodyArea.Foot, Direction.Any),
        [204] = new("string-inj-sprained-ankle", 6, 14, 2, Cause.Any, BodyArea.Foot, Direction.Any),
        [205] = new("string-inj-head-injury", 6, 15, 2, Cause.Challenge, BodyArea.Head, Direction.Any),
        [206] = new("string-inj-tight-hamstring", 2, 3, 1, Cause.Run, BodyArea.HighLeg, Direction.Back),
        [300] = new("string-inj-pulled-calf-muscle", 15, 28, 3, Cause.Run, BodyArea.HighLeg, Direction.Front),
        [301] = new("string-inj-strained-hamstring", 15, 28, 3, Cause.Run, BodyArea.HighLeg, Direction.Back),
        [302] = new("string-inj-thigh-strain", 15, 28, 3, Cause.Run, BodyArea.HighLeg, Direction.Front),
        [303] = new("string-inj-groin-strain", 15, 28, 3, Cause.Run, BodyArea.HighLeg, Direction.Any),
        [304] = new("string-inj-shoulder-injury", 15, 21, 3, Cause.Challenge, BodyArea.Body, Direction.Any),
        [305] = new("string-inj-foot-injury", 5, 15, 3, Cause.Any, BodyArea.Foot, Direction.Any),
        [306] = new("string-inj-shin-injury", 5, 15, 3, Cause.Challenge, BodyArea.LowLeg, Direction.Front),
        [307] = new("string-inj-ankle-injury", 5, 15, 3, Cause.Challenge, BodyArea.Foot, Direction.Any),
        [308] = new("string-inj-leg-muscle-injury", 5, 15, 3, Cause.Challenge, BodyArea.HighLeg, Direction.Any),
        [400] = new("string-inj-fractured-cheekbone", 25, 32, 4, Cause.Challenge, BodyArea.Head, Direction.Front),
        [401] = new("string-inj-torn-hamstring", 29, 56, 4, Cause.Run, BodyArea.HighLeg, Direction.Back),
        [402] = new("string-inj-torn-calf-muscle", 29, 56, 4, Cause.Run, BodyArea.HighLeg, Direction.Front),
        [403] = new("string-inj-torn-groin", 29, 56, 4, Cause.Run, BodyArea.HighLeg, Direction.Any),
        [404] = new("string-inj-torn-ankle-ligament", 29, 56, 4, Cause.Run, BodyArea.Foot, Direction.Back),
        [405] = new("string-inj-back-injury", 29, 56, 4, Cause.Challenge, BodyArea.Body, Direction.Back),
        [406] = new("string-inj-fractured-collarbone", 29, 56, 4, Cause.Challenge, BodyArea.Head, Direction.Any),
        [407] = new("string-inj-broken-toe", 29, 56, 4, Cause.Challenge, BodyArea.Foot, Direction.Front),
        [408] = new("string-inj-broken-metatarsal", 29, 56, 4, Cause.Challenge, BodyArea.Foot, Direction.Any),
        [409] = new("string-inj-knee-injury", 29, 48, 4, Cause.Challenge, BodyArea.LowLeg, Direction.Front),
        [410] = new("string-inj-knee-fracture", 29, 48, 4, Cause.Challenge, BodyArea.LowLeg, Direction.Front),
        [411] = new("string-inj-broken-arm", 29, 56, 4, Cause.Challenge, BodyArea.Body, Direction.Any),
        [412] = new("string-inj-achilles-tendonitis", 29, 56, 4, Cause.Run, BodyArea.Foot, Direction.Back),
        [413] = new("string-inj-damaged-knee-cartilage", 29, 56, 4, Cause.Challenge, BodyArea.LowLeg, Direction.Any),
        [500] = new("string-inj-torn-achilles-tendon", 57, 84, 5, Cause.Run, BodyArea.Foot, Direction.Back),
        [501] = new("string-inj-torn-hamstring", 57, 84, 5, Cause.Run, BodyArea.HighLeg, Direction.Back),
        [502] = new("string-inj-torn-calf-muscle", 57, 84, 5, Cause.Run, BodyArea.HighLeg, Direction.Front),
        [503] = new("string-inj-torn-tendon", 57, 84, 5, Cause.Run, BodyArea.Foot, Direction.Back),
        [504] = new("string-inj-torn-knee-ligament", 57, 84, 5, Cause.Run, BodyArea.LowLeg, Direction.Any),
        [505] = new("string-inj-torn-cruciate-ligament", 57, 84, 5, Cause.Run, BodyArea.Foot, Direction.Any),
        [506] = new("string-inj-broken-foot", 57, 84, 5, Cause.Challenge, BodyArea.Foot, Direction.Any),
        [507] = new("string-inj-broken-shin-bone", 57, 84, 5, Cause.Challenge, BodyArea.LowLeg, Direction.Front),
        [508] = new("string-inj-broken-metatarsal", 57, 84, 5, Cause.Challenge, BodyArea.Foot, Direction.Any),
        [509] = new("string-inj-broken-ankle", 57, 84, 5, Cause.Challenge, BodyArea.Foot, Direction.Any),
        [510] = new("string-inj-broken-leg", 57, 84, 5, Cause.Challenge, BodyArea.LowLeg, Direction.Any),
        [511] = new("string-inj-damaged-cartilage-in-knee", 57, 84, 5, Cause.Any, BodyArea.HighLeg, Direction.Any),
        [512] = new("string-inj-slipped-disc", 57, 84, 5, Cause.Challenge, BodyArea.Body, Direction.Back),
        [523] = new("string-inj-damaged-cruciate-ligament", 57, 84, 5, Cause.Challenge, BodyArea.Foot, Direction.Any),
    };

    /// <summary>The types that can last this many days, in ascending order; never empty.</summary>
    public static List<int> GetInjuryIDsFromLength(int length) =>
    [
        .. g_newInjuries
            .Where(injury => injury.Value.MinDays <= length && length <= injury.Value.MaxDays)
            .Select(injury => injury.Key)
            .DefaultIfEmpty(BruisedHeel),
    ];
}
