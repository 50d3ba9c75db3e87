/*
 * Fills in the parts of a club's record that set it apart from its rivals, with Give as the way
 * in. Ratings and tactics follow from the club's strength and its place in the division's list,
 * with some chance added. ShortName and Dress compare the club with the records of others, so the
 * divisions must be filled first and the outcome depends on the order in which clubs are handled.
 * The draws share one Dice, so adding, removing or moving a draw changes those that follow.
 */
namespace Pelloran.WorldGen;

/// <summary>What makes a club itself: its age, standing, short name, kits and way of playing.</summary>
static class ClubCharacter
{
    const string White = "FFFFFF", Black = "16161A", Red = "D21F2B", Claret = "7A1C38", Royal = "1B4FC0", Navy = "14214D", Sky = "7DB9E8";
    const string Green = "148A45", Forest = "0C4A2F", Yellow = "F8D418", Amber = "F2A516", Orange = "F26B1D", Purple = "5B2C91";
    const string Pink = "F29BBF", Teal = "0F8F93", Grey = "B8BDC4";

    /// <summary>Kit ids from 1 up to this are plain shirts.</summary>
    const int LastPlainKit = 13;

    /// <summary>
    /// The numbers are relative weights and need not add up to 100. Here they total 128, so red
    /// with white comes up in 16 of 128 draws, or one in eight.
    /// </summary>
    static readonly ((string Main, string Trim), int)[] ColourSchemes =
    [
        ((Red, White), 16), ((Royal, White), 14), ((White, Black), 7), ((White, Navy), 5), ((White, Red), 5), ((Green, White), 7),
        ((Red, Black), 7), ((Yellow, Black), 5), ((Sky, White), 6), ((Navy, White), 5), ((Claret, Sky), 3), ((Yellow, Royal), 5),
        ((Royal, Black), 3), ((Royal, Red), 3), ((Black, White), 4), ((Orange, Black), 3), ((Purple, White), 3), ((Amber, Black), 3),
        ((Claret, White), 3), ((Yellow, Green), 3), ((Red, Yellow), 3), ((Green, Black), 2), ((White, Green), 3), ((Navy, Amber), 2),
        ((Claret, Amber), 2), ((Orange, Navy), 1), ((Pink, Black), 1), ((Teal, White), 1), ((Forest, Amber), 1), ((Sky, Navy), 2),
    ];

    static readonly (ClubKitStyle, int)[] HomeStyles =
    [
        (ClubKitStyle.Block, 48), (ClubKitStyle.Stripes, 25), (ClubKitStyle.Sleeves, 12), (ClubKitStyle.Hoops, 9),
        (ClubKitStyle.HalfHalf, 6),
    ];

    /// <summary>
    /// Repeats raise the odds: white is four of the seven entries.
    /// </summary>
    static readonly string[] LightShirts = [White, White, White, White, Yellow, Sky, Grey];
    static readonly string[] DarkShirts = [Black, Black, Navy, Navy, Royal, Claret, Forest, Red, Purple];

    public static void Give(Side club, Dice dice)
    {
        var record = club.Record;
        var oldWorld = club.Nation.Continent is CONST_CONTINENT_EUROPE or CONST_CONTINENT_SOUTH_AMERICA;
        // Around stays within three deviations, so the older continents get years from 1874 to
        // 1939.
        record.YearFounded = oldWorld ? (int)dice.Around(1907, 11) : dice.Between(1946, 1988);
        // A strength of 80 gives 12, give or take 0.9, and so a reputation from 11 to 13.
        record.Reputation = Math.Clamp((int)Math.Round(dice.Around((club.Strength - 64) * 0.75, 0.3)), 1, 20);
        // The square lets the strongest clubs pull away: a strength of 84 gives 36 times 0.37 to
        // 0.73, so 13 to 26, while 78 or less gives 0.
        record.CoEfficient =
            club.Division.Level == 1 ? (int)Math.Max(0, Math.Pow(Math.Max(0, club.Strength - 78), 2) * dice.Around(0.55, 0.06)) : 0;
        record.ShortName = ShortName(club);
        Dress(club, dice);
        ChooseStyle(club, dice);
    }

    /// <summary>Three letters that no other club of the division has: the town's first, if possible.</summary>
    static string ShortName(Side club)
    {
        var town = Letters(club.Town);
        var rest = Letters(club.Record.Name.Replace(club.Town, ""));
        var sharesTown = club.Division.Clubs.Count(other => other.Town == club.Town) > 1;
        // Marlow United tries MAR first if it is alone in its town, and otherwise MAU, MAN, MAI
        // and so on through the rest of its name, then the rest of the town's. A town that is not
        // shared needs at least three letters, and First throws if each choice is taken.
        IEnumerable<string> choices =
            [.. sharesTown ? [] : new[] { town[..3] }, .. (rest + town[2..]).Select(letter => town[..2] + letter)];
        return choices.First(choice => club.Division.Clubs.All(other => other.Record.ShortName != choice));

        static string Letters(string name) => string.Concat(Helpers.RemoveDiacritics(name).ToUpperInvariant().Where(char.IsLetter));
    }

    /// <summary>
    /// A home kit unlike any other in the division, and an away kit that is light if that is dark, and dark if it is light.
    /// </summary>
    static void Dress(Side club, Dice dice)
    {
        var record = club.Record;
        // Clubs of the same town are compared across the whole nation, not just the division, and
        // on the main colour alone.
        var neighbours = club.Nation.Clubs.Where(other => other.Town == club.Town).Select(other => other.Record.HomeColour1).ToList();
        var worn = club.Division.Clubs.Select(other => other.Record)
            .Select(kit => ((kit.HomeColour1, kit.HomeColour2), Club.GetKitStyle(kit.KitID)))
            .ToList();
        // The same colours in another style count as a different kit. Preferably gives up after
        // 200 draws and keeps the last, so a clash is unlikely but possible in a crowded division.
        var (colours, style) = Dice.Preferably(
            () => (Colours: dice.Weighted(ColourSchemes), Style: dice.Weighted(HomeStyles)),
            kit => !worn.Contains(kit) && !neighbours.Contains(kit.Colours.Main));

        (record.HomeColour1, record.HomeColour2) = colours;
        record.KitID = KitID(style, dice);
        // No light main colour is among the dark shirts and no dark one among the light shirts, so
        // the away shirt always differs from its trim, which is the home colour. Keep that true
        // when adding colours.
        record.AwayColour1 = dice.Pick(IsLight(colours.Main) ? DarkShirts : LightShirts);
        record.AwayColour2 = colours.Main;
        record.AwayKitID = KitID(dice.Chance(0.2) ? ClubKitStyle.Sleeves : ClubKitStyle.Block, dice);

        static bool IsLight(string colour) => colour is White or Sky or Yellow or Amber or Pink;
    }

    /// <summary>
    /// A style that has no kit ids of its own falls back to a plain shirt.
    /// </summary>
    static int KitID(ClubKitStyle style, Dice dice) =>
        Club.KitIDs.TryGetValue(style, out var ids) ? dice.Pick(ids) : dice.Between(1, LastPlainKit);

    /// <summary>The better a club is for its division, the more it attacks, passes and presses.</summary>
    static void ChooseStyle(Side club, Dice dice)
    {
        var record = club.Record;
        // Runs evenly from 1 for the first club in the division's list to -1 for the last. The
        // list's order is taken as the ranking, and it needs at least two clubs, or the division
        // is zero by zero.
        var standing = 1 - (2.0 * club.Division.Clubs.IndexOf(club) / (club.Division.Clubs.Count - 1));
        // Measures strength against the whole world rather than the division: 92 gives 1, 80 gives
        // 0 and 68 gives -1.
        var polish = (club.Strength - 80) / 12;
        record.TacklingStyle = Setting(
            CONST_TACTICS_TACKLINGSTYLE_NORMAL - (0.2 * polish),
            CONST_TACTICS_TACKLINGSTYLE_SOFT,
            CONST_TACTICS_TACKLINGSTYLE_HARD);
        record.Mentality =
            Setting(CONST_TACTICS_MENTALITY_NORMAL + (0.6 * standing), CONST_TACTICS_MENTALITY_DEF, CONST_TACTICS_MENTALITY_ATT);
        // Polish is subtracted because short passing is the low end of the scale. The extra 0.3
        // tilts an average club towards longer balls.
        record.PassingStyleID =
            Setting(CONST_TACTICS_PASSINGSTYLE_MIXED + 0.3 - polish, CONST_TACTICS_PASSINGSTYLE_SHORT, CONST_TACTICS_PASSINGSTYLE_LONGBALL);
        record.TempoID = Setting(CONST_TACTICS_TEMPO_NORMAL + (0.2 * polish), CONST_TACTICS_TEMPO_SLOW, CONST_TACTICS_TEMPO_FAST);
        record.PressingID =
            Setting(CONST_TACTICS_PRESSING_OWNHALF + (0.5 * standing), CONST_TACTICS_PRESSING_OWNAREA, CONST_TACTICS_PRESSING_ALLOVER);
        record.AttackingStyle = Stored(dice.Chance(0.55) ? CONST_TACTICS_ATTACKINGSTYLE_MIXED
            : dice.Between(CONST_TACTICS_ATTACKINGSTYLE_BOTHFLANKS, CONST_TACTICS_ATTACKINGSTYLE_MIDDLE));

        // Chance moves a setting by up to 1.5 before rounding, and the clamp keeps it on the
        // scale. The bounds are instructions, so the shift to the stored number has to come last.
        int Setting(double usual, int lowest, int highest) => Stored(Math.Clamp((int)Math.Round(dice.Around(usual, 0.5)), lowest, highest));

        // A club's styles count from 0, the instructions that they stand for from 1.
        static int Stored(int instruction) => instruction - 1;
    }
}
