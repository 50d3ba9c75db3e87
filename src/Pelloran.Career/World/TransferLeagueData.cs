/*
 * Holds fixed lookup tables that rank leagues and clubs by tier, link each league to its trading
 * partners and name the rivals of clubs. The constants give readable names to numeric ids, and the
 * private row tables Leagues and LeadingClubs combine them into rows. When the type is
 * initialised, LINQ turns those rows into the public dictionaries, while CLUB_RIVALS is written
 * out directly. Static initialisers run from top to bottom, so the row tables must stay above the
 * dictionaries built from them. A caller starts from an id, and an id absent from a dictionary has
 * no entry there rather than a default.
 */
namespace Pelloran.Career;

/// <summary>The geography of the transfer market, by league id and club data id. The smaller a tier, the higher the class.</summary>
public static class TransferLeagueData
{
    // The leagues of the tables below, by their names in the built-in names.
    public const byte EnglishPremierDivision = 28;
    /// <summary>
    /// League ids are bytes, yet the tables and dictionary keys are int. The compiler widens the
    /// constants implicitly, so a caller can pass either a byte constant or an int to a lookup.
    /// </summary>
    public const byte EnglishFirstDivision = 29;
    public const byte FrenchFirstDivision = 36;
    public const byte DeutscheLiga1 = 39;
    public const byte ItalianFirstDivision = 51;
    public const byte PortugueseFirstDivision = 74;
    public const byte SpanishFirstDivision = 89;
    public const byte EnglishSecondDivision = 30;
    /// <summary>
    /// Tiers compare leagues across countries, not just within one. This league is the top Scottish
    /// row yet has tier 11, the same as EnglishSecondDivision, the third English row after tiers 7
    /// and 8.
    /// </summary>
    public const byte ScottishPremierDivision = 80;
    public const byte SpanishSecondDivision = 90;
    public const byte FrenchSecondDivision = 37;
    public const byte BelgianFirstDivision = 10;
    public const byte SwissFirstDivision = 93;
    public const byte DanishFirstDivision = 25;
    public const byte ItalianSecondDivision = 52;
    public const byte ArgentinianFirstDivision = 2;
    public const byte BrazilianFirstDivision = 14;
    public const byte SerbianPremierDivision = 84;
    /// <summary>
    /// The ids are neither contiguous nor in order of class: 153 has tier 10, while 2, the
    /// Argentinian league, has tier 9. Nothing about a league's rank can be worked out from its
    /// number, so compare tiers and not ids.
    /// </summary>
    public const byte PolishPremierDivision = 153;
    public const byte CroatianFirstDivision = 21;
    public const byte DeutscheLiga2 = 40;
    public const byte AustrianFirstDivision = 6;
    public const byte DutchFirstDivision = 66;
    public const byte TurkishPremierDivision = 95;
    public const byte PortugueseSecondDivision = 75;
    public const byte MexicanFirstDivision = 62;
    public const byte ColombianFirstDivision = 19;
    public const byte DutchSecondDivision = 67;
    public const byte NorwegianFirstDivision = 68;
    public const byte SwedishFirstDivision = 91;
    public const byte AustralianPremierDivision = 5;
    public const byte AmericanPremierDivision = 98;
    public const byte ChileanFirstDivision = 17;
    public const byte UruguayanFirstDivision = 99;
    public const byte GreekPremierDivision = 45;
    /// <summary>
    /// Tier steps within a country are uneven. The French leagues run 8, 9 and 12, and the German
    /// ones 8, 9 and 11, so the next division down is not simply the tier plus one.
    /// </summary>
    public const byte FrenchThirdDivision = 38;
    public const byte DeutscheLiga3 = 41;
    public const byte BrazilianSecondDivision = 15;
    public const byte ChinesePremierDivision = 18;
    /// <summary>
    /// Named as a partner by TurkishPremierDivision alone, although its own row names several
    /// leagues. Reading its row and searching the other rows for its id therefore give different
    /// answers.
    /// </summary>
    public const byte TurkishFirstDivision = 96;
    /// <summary>
    /// The highest league id here. It still fits a byte, whose limit is 255; a constant above that
    /// would not compile without a wider type.
    /// </summary>
    public const byte ChineseFirstDivision = 197;
    public const byte JapaneseFirstDivision = 55;
    public const byte KoreanFirstDivision = 58;
    /// <summary>
    /// The row with the widest middle group, eleven leagues, and an empty last one. Code that picks
    /// a random partner from a group has to allow for a length of zero, because the group exists
    /// but has nothing to pick.
    /// </summary>
    public const byte RussianPremierDivision = 78;
    /// <summary>
    /// Here the closest link runs both ways: this league and RussianPremierDivision each name the
    /// other in their first group. That comes from two separate entries, so changing one row leaves
    /// the other as it was.
    /// </summary>
    public const byte UkrainianPremierDivision = 97;
    public const byte EnglishThirdDivision = 31;
    public const byte EnglishNationalDivision = 32;
    /// <summary>
    /// UkrainianPremierDivision is the sole row that names this league, in its second group. The
    /// Czech row does not name the Ukrainian league in return.
    /// </summary>
    public const byte CzechFirstDivision = 24;
    public const byte ScottishSecondDivision = 82;
    public const byte ScottishFirstDivision = 81;
    /// <summary>
    /// The bottom of the scale, with tier 14. Its first group holds ScottishSecondDivision and its
    /// other two are empty, so its row leads to one partner in all.
    /// </summary>
    public const byte ScottishThirdDivision = 83;

    /// <summary>The Russian second division has a tier but trades with no other league.</summary>
    public const byte RussianSecondDivision = 79;

    // Leagues of the world that the tables leave out: they have neither a tier nor partners.
    public const byte BelgianSecondDivision = 11;
    /// <summary>
    /// Neither league dictionary has a key for this id. Indexing with 104 throws
    /// KeyNotFoundException, so a lookup for an arbitrary league of the world needs TryGetValue or
    /// ContainsKey.
    /// </summary>
    public const byte EgyptianPremierDivision = 104;

    // The clubs of the tables below, by their data ids and their names in the built-in names.
    public const short ImperialMadrid = 163;
    /// <summary>
    /// Rivalry does not pass along a chain. This club and ImperialMadrid name each other, and so do
    /// ImperialMadrid and ManzanaresMadrid, but this club and ManzanaresMadrid do not.
    /// </summary>
    public const short BarcelonaMontjuic = 140;
    public const short IsariaMunchen = 338;
    public const short ManchesterAthletic = 49;
    public const short ManchesterAlbion = 47;
    /// <summary>
    /// Club ids and league ids are separate number ranges that overlap. As a club, 21 is this one
    /// with tier 2; as a league, 21 is CroatianFirstDivision with tier 10. Both dictionaries take
    /// int keys, so the compiler cannot catch an id passed to the wrong one, and the lookup may
    /// succeed with a wrong answer.
    /// </summary>
    public const short KensingtonRoyals = 21;
    /// <summary>
    /// A high tier does not imply a rivalry. This club is in tier 2 but has no key in CLUB_RIVALS,
    /// so the absence of an entry there is a normal result and not an error.
    /// </summary>
    public const short LuteceParis = 391;
    public const short LiverpoolMariners = 44;
    public const short IslingtonRovers = 1;
    public const short HaringeyWanderers = 80;
    public const short SabaudaTorino = 110;
    public const short ManzanaresMadrid = 139;
    public const short NapoliVesuvio = 746;
    public const short ConfluenceLyon = 392;
    public const short CapitolinaRoma = 123;
    public const short NavigliMilano = 115;
    public const short DuomoMilano = 109;
    public const short ValenciaTuria = 172;
    public const short SevillaGiralda = 168;
    public const short DocklandsUnited = 85;
    public const short LiverpoolVictoria = 31;
    public const short LeicesterOlympic = 41;
    public const short AquileRoma = 111;
    public const short BirminghamForge = 88;
    public const short SaxoniaLeipzig = 329;
    /// <summary>
    /// Rivals may stand far apart in class: this club has tier 6 and its mutual rival IsariaMunchen
    /// has tier 2. The two tables are independent, and moving a club to another tier leaves its
    /// rivalries alone.
    /// </summary>
    public const short ReinoldusDortmund = 330;
    public const short PhoceenMarseille = 390;
    public const short ForezSaintEtienne = 398;
    public const short AzaharCastellon = 174;
    public const short GigliataFirenze = 107;
    /// <summary>
    /// The largest club id here. Values such as 1657 are beyond the range of a byte, which is why
    /// the club constants are short while the league constants are byte.
    /// </summary>
    public const short RheinkraftLeverkusen = 1657;
    public const short GluckaufGelsenkirchen = 332;
    public const short OrobicaBergamo = 96;
    public const short TejoLisboa = 180;
    public const short RealTriana = 162;
    public const short IstanbulHalic = 224;
    /// <summary>
    /// The centre of a three-way rivalry. It names both IstanbulHalic and IstanbulBogazici, and
    /// each of them names this club, but those two do not name each other.
    /// </summary>
    public const short IstanbulKadkoy = 218;
    public const short IstanbulBogazici = 246;
    public const short NavegadoresDeLisboa = 201;
    public const short AzurMonaco = 393;
    public const short LichtstadEindhoven = 348;
    public const short AmstelAmsterdam = 347;
    public const short InvictaPorto = 192;
    public const short NevaStPetersburg = 432;
    public const short ZvezdaMoscow = 419;
    public const short FlandresLille = 395;
    /// <summary>
    /// Appears in CLUB_RIVALS as a rival of SabaudaTorino but has no key of its own. Asking for the
    /// rivals of 110 yields this club, while asking for the rivals of 128 finds nothing.
    /// </summary>
    public const short MoleTorino = 128;
    public const short LanternaGenova = 125;
    public const short MetroMoscow = 421;
    public const short AvangardMoscow = 429;
    public const short MaasstadRotterdam = 351;
    /// <summary>
    /// The last constant that LeadingClubs uses. From ImperialMadrid down to here the constants
    /// follow the order of its rows, tier 1 first and tier 8 last, which makes the two easy to
    /// check against each other.
    /// </summary>
    public const short VictorieAlkmaar = 349;
    /// <summary>
    /// From here to the end of the club constants, the ids occur in CLUB_RIVALS and not in
    /// LeadingClubs, so none of these clubs has a key in CLUB_TRANSFER_TIERS. This one is also just
    /// a target: BirminghamForge names it, but it has no rivals entry of its own.
    /// </summary>
    public const short SandwellAthletic = 84;
    public const short NottinghamCastle = 12;
    public const short DerbyLocomotive = 27;
    public const short BlackburnWeavers = 15;
    public const short BurnleyMoorside = 5;
    public const short SouthamptonHarbour = 72;
    public const short PortsmouthDockyard = 62;
    public const short BirminghamAlexandra = 2;
    public const short BirminghamSaltley = 4;
    public const short CardiffDragons = 18;
    public const short SwanseaBay = 77;
    public const short NewcastleCorinthians = 52;
    /// <summary>
    /// Another one-sided case. NewcastleCorinthians names this club, and no key exists for 76, so a
    /// test of whether two clubs are rivals gives a different result depending on which of them is
    /// looked up. A symmetric test has to look up both.
    /// </summary>
    public const short SunderlandShipwrights = 76;
    public const short BarcelonaMaritimo = 148;
    public const short DonostiaKirol = 165;
    public const short BilbaoFerrones = 138;
    public const short GlasgowThistle = 270;
    public const short GlasgowClydeside = 282;
    /// <summary>
    /// The order of a rival list ranks nothing in this class. This club lists ParthenonAthens
    /// before ThermaikosThessaloniki, and each of those two lists this club alone.
    /// </summary>
    public const short PoseidonPiraeus = 275;
    public const short ParthenonAthens = 281;
    public const short ThermaikosThessaloniki = 600;
    public const short KalemegdanBeograd = 283;
    public const short TopciderBeograd = 278;
    public const short BuenosAiresJuniors = 300;
    public const short AtleticoBelgranoNorte = 290;
    public const short OperarioSaoPaulo = 295;
    public const short BandeirantesSaoPaulo = 294;
    public const short IpirangaSaoPaulo = 307;
    public const short FerrocarrilMontevideo = 292;
    public const short OrientalMontevideo = 286;
    public const short JaguaresDeCoyoacan = 602;
    public const short TapatioGuadalajara = 298;
    /// <summary>
    /// Has no tier, although its mutual rival LanternaGenova stands in tier 7. Code that compares
    /// the tiers of two rivals must cope with a missing value on one side.
    /// </summary>
    public const short PortualeGenova = 108;
    public const short AntratsytDonetsk = 373;
    public const short ZolotiVorotaKyiv = 374;
    public const short GradecZagreb = 375;
    public const short MarjanSplit = 376;
    public const short ReienBrugge = 380;
    public const short RoyalBrabantBruxelles = 381;
    public const short HavenkwartierRotterdam = 350;
    public const short KazakiKrasnodar = 424;
    /// <summary>
    /// This club and KazakiKrasnodar name each other through two separate entries. CLUB_RIVALS is
    /// filled through its indexer, so a repeated key would silently replace the earlier list,
    /// unlike the tier tables, where ToDictionary throws.
    /// </summary>
    public const short DonRostov = 425;

    /// <summary>
    /// The source of both league dictionaries, one row per league. Every row has exactly three
    /// partner groups, and a group without leagues is written as an empty array, so indexes 0 to 2
    /// are valid for each league. Links run one way: EnglishPremierDivision has FrenchFirstDivision
    /// in its second group, but the French row does not name it back. Each partner also has a row
    /// of its own, so its tier can be found; a new partner needs a row to keep that true. Rows go
    /// by rising tier for the reader, and lookups do not depend on it.
    /// </summary>
    static readonly (int League, int Tier, int[][] Partners)[] Leagues =
    [
        // ENG
        (EnglishPremierDivision, 7, [
            [EnglishFirstDivision],
            [FrenchFirstDivision],
            [DeutscheLiga1, ItalianFirstDivision, PortugueseFirstDivision, SpanishFirstDivision],
        ]),
        // ENG
        (EnglishFirstDivision, 8, [
            [EnglishPremierDivision, EnglishSecondDivision],
            [SpanishFirstDivision, FrenchFirstDivision],
            [ScottishPremierDivision],
        ]),
        // ESP
        (SpanishFirstDivision, 8, [
            [SpanishSecondDivision],
            [FrenchFirstDivision, DeutscheLiga1],
            [ItalianFirstDivision, PortugueseFirstDivision],
        ]),
        // FRA
        (FrenchFirstDivision, 8, [
            [FrenchSecondDivision],
            [BelgianFirstDivision],
            [PortugueseFirstDivision, SwissFirstDivision, DanishFirstDivision],
        ]),
        // ITA
        (ItalianFirstDivision, 8, [
            [ItalianSecondDivision],
            [ArgentinianFirstDivision, SpanishFirstDivision, FrenchFirstDivision, BrazilianFirstDivision],
            [SerbianPremierDivision, PolishPremierDivision, CroatianFirstDivision],
        ]),
        // GER
        (DeutscheLiga1, 8, [
            [DeutscheLiga2],
            [SwissFirstDivision, AustrianFirstDivision, PolishPremierDivision, DutchFirstDivision],
            [BrazilianFirstDivision, FrenchFirstDivision, DanishFirstDivision, TurkishPremierDivision, BelgianFirstDivision],
        ]),
        // POR
        (PortugueseFirstDivision, 9, [
            [PortugueseSecondDivision, BrazilianFirstDivision],
            [SpanishFirstDivision, ArgentinianFirstDivision],
            [MexicanFirstDivision],
        ]),
        // BEL
        (BelgianFirstDivision, 9, [
            [FrenchFirstDivision],
            [DutchFirstDivision, DeutscheLiga1],
            [TurkishPremierDivision, ColombianFirstDivision],
        ]),
        // NED
        (DutchFirstDivision, 9, [
            [DutchSecondDivision, BelgianFirstDivision],
            [
                DeutscheLiga2, EnglishPremierDivision, EnglishFirstDivision, DanishFirstDivision, NorwegianFirstDivision,
                SwedishFirstDivision,
            ],
            [AustralianPremierDivision, TurkishPremierDivision, MexicanFirstDivision],
        ]),
        // MEX
        (MexicanFirstDivision, 9, [
            [AmericanPremierDivision, BrazilianFirstDivision, ArgentinianFirstDivision],
            [ChileanFirstDivision, ColombianFirstDivision, UruguayanFirstDivision],
            [SpanishFirstDivision, ItalianFirstDivision],
        ]),
        // ESP
        (SpanishSecondDivision, 9, [
            [SpanishFirstDivision],
            [PortugueseFirstDivision, ArgentinianFirstDivision, ColombianFirstDivision, ChileanFirstDivision, UruguayanFirstDivision],
            [GreekPremierDivision, BelgianFirstDivision],
        ]),
        // FRA
        (FrenchSecondDivision, 9, [
            [FrenchFirstDivision],
            [BelgianFirstDivision, FrenchThirdDivision],
            [EnglishFirstDivision, GreekPremierDivision],
        ]),
        // GER
        (DeutscheLiga2, 9, [
            [DeutscheLiga1],
            [AustrianFirstDivision, SwissFirstDivision, DeutscheLiga3],
            [DanishFirstDivision, NorwegianFirstDivision, DutchFirstDivision],
        ]),
        // ARG
        (ArgentinianFirstDivision, 9, [
            [ChileanFirstDivision],
            [ColombianFirstDivision, UruguayanFirstDivision, BrazilianFirstDivision],
            [MexicanFirstDivision, SpanishFirstDivision],
        ]),
        // BRA
        (BrazilianFirstDivision, 9, [
            [BrazilianSecondDivision],
            [PortugueseFirstDivision, ChileanFirstDivision, ColombianFirstDivision, UruguayanFirstDivision, ArgentinianFirstDivision],
            [SpanishFirstDivision, ItalianFirstDivision, MexicanFirstDivision, ChinesePremierDivision],
        ]),
        // USA
        (AmericanPremierDivision, 9, [
            [ArgentinianFirstDivision, MexicanFirstDivision],
            [SwedishFirstDivision, UruguayanFirstDivision, ColombianFirstDivision],
            [NorwegianFirstDivision, DanishFirstDivision, EnglishFirstDivision, ScottishPremierDivision],
        ]),
        // TUR
        (TurkishPremierDivision, 9, [
            [TurkishFirstDivision],
            [EnglishPremierDivision, DeutscheLiga1, EnglishFirstDivision, FrenchFirstDivision],
            [BrazilianFirstDivision, PortugueseFirstDivision, BelgianFirstDivision, ItalianFirstDivision, SpanishFirstDivision],
        ]),
        // CHN
        (ChinesePremierDivision, 9, [
            [ChineseFirstDivision, BrazilianFirstDivision],
            [PortugueseFirstDivision, ItalianFirstDivision, AustralianPremierDivision],
            [
                JapaneseFirstDivision, KoreanFirstDivision, DeutscheLiga1, EnglishPremierDivision, SpanishFirstDivision,
                ArgentinianFirstDivision,
            ],
        ]),
        // ITA
        (ItalianSecondDivision, 9, [
            [ItalianFirstDivision],
            [DanishFirstDivision, PolishPremierDivision, SwissFirstDivision],
            [TurkishPremierDivision, ColombianFirstDivision, CroatianFirstDivision, SerbianPremierDivision],
        ]),
        // RUS
        (RussianPremierDivision, 9, [
            [UkrainianPremierDivision],
            [
                TurkishPremierDivision, GreekPremierDivision, SpanishFirstDivision, PortugueseFirstDivision, BrazilianFirstDivision,
                EnglishFirstDivision, FrenchFirstDivision, PolishPremierDivision, CroatianFirstDivision, SerbianPremierDivision,
                ItalianFirstDivision,
            ],
            [],
        ]),
        // BRA
        (BrazilianSecondDivision, 10, [
            [BrazilianFirstDivision],
            [PortugueseFirstDivision],
            [JapaneseFirstDivision, KoreanFirstDivision],
        ]),
        // COL
        (ColombianFirstDivision, 10, [
            [MexicanFirstDivision],
            [UruguayanFirstDivision],
            [ArgentinianFirstDivision, PortugueseFirstDivision, AmericanPremierDivision],
        ]),
        // CHI
        (ChileanFirstDivision, 10, [
            [ArgentinianFirstDivision, MexicanFirstDivision],
            [UruguayanFirstDivision],
            [PortugueseFirstDivision],
        ]),
        // URU
        (UruguayanFirstDivision, 10, [
            [ArgentinianFirstDivision],
            [ColombianFirstDivision],
            [SpanishSecondDivision, ChileanFirstDivision, MexicanFirstDivision],
        ]),
        // NOR
        (NorwegianFirstDivision, 10, [
            [SwedishFirstDivision],
            [DanishFirstDivision, AmericanPremierDivision],
            [EnglishSecondDivision, EnglishThirdDivision, EnglishNationalDivision],
        ]),
        // SWE
        (SwedishFirstDivision, 10, [
            [DanishFirstDivision, NorwegianFirstDivision],
            [EnglishFirstDivision],
            [EnglishSecondDivision, BelgianFirstDivision],
        ]),
        // DEN
        (DanishFirstDivision, 10, [
            [SwedishFirstDivision],
            [DeutscheLiga1],
            [EnglishFirstDivision, NorwegianFirstDivision, DutchFirstDivision, SwissFirstDivision],
        ]),
        // POR
        (PortugueseSecondDivision, 10, [
            [PortugueseFirstDivision],
            [BrazilianFirstDivision, BrazilianSecondDivision],
            [SpanishSecondDivision, ColombianFirstDivision],
        ]),
        // GRE
        (GreekPremierDivision, 10, [
            [PortugueseFirstDivision],
            [SpanishSecondDivision],
            [ArgentinianFirstDivision, MexicanFirstDivision, UruguayanFirstDivision],
        ]),
        // UKR
        (UkrainianPremierDivision, 10, [
            [BrazilianFirstDivision, RussianPremierDivision],
            [PolishPremierDivision, CzechFirstDivision],
            [ItalianFirstDivision, SpanishFirstDivision],
        ]),
        (DutchSecondDivision, 10, [[DutchFirstDivision], [BelgianFirstDivision], [DeutscheLiga2, AustralianPremierDivision]]), // NED
        // TUR
        (TurkishFirstDivision, 10, [
            [TurkishPremierDivision],
            [GreekPremierDivision, DeutscheLiga2],
            [GreekPremierDivision, DutchSecondDivision],
        ]),
        // POL
        (PolishPremierDivision, 10, [
            [CroatianFirstDivision, SerbianPremierDivision, RussianPremierDivision],
            [PortugueseFirstDivision],
            [SpanishSecondDivision, DeutscheLiga2],
        ]),
        (CzechFirstDivision, 10, [[PolishPremierDivision], [DeutscheLiga2], [BelgianFirstDivision, RussianPremierDivision]]), // CZE
        // SUI
        (SwissFirstDivision, 10, [
            [DeutscheLiga1],
            [ItalianFirstDivision, DeutscheLiga2],
            [PolishPremierDivision, BelgianFirstDivision],
        ]),
        // AUT
        (AustrianFirstDivision, 10, [
            [DeutscheLiga1, DeutscheLiga2],
            [NorwegianFirstDivision, AmericanPremierDivision],
            [CroatianFirstDivision, DutchFirstDivision],
        ]),
        // SCG
        (SerbianPremierDivision, 10, [
            [CroatianFirstDivision],
            [DanishFirstDivision, RussianPremierDivision],
            [UkrainianPremierDivision, GreekPremierDivision, NorwegianFirstDivision],
        ]),
        // CRO
        (CroatianFirstDivision, 10, [
            [SpanishSecondDivision],
            [ItalianFirstDivision, ItalianSecondDivision],
            [PolishPremierDivision, DanishFirstDivision, GreekPremierDivision, PortugueseFirstDivision],
        ]),
        // AUS
        (AustralianPremierDivision, 10, [
            [JapaneseFirstDivision, KoreanFirstDivision],
            [ChinesePremierDivision],
            [
                DutchSecondDivision, EnglishFirstDivision, ItalianSecondDivision, DeutscheLiga2, SpanishSecondDivision,
                PortugueseFirstDivision, ScottishPremierDivision,
            ],
        ]),
        // JPN
        (JapaneseFirstDivision, 10, [
            [KoreanFirstDivision],
            [AustralianPremierDivision, ChinesePremierDivision, BrazilianFirstDivision],
            [SpanishFirstDivision],
        ]),
        // KOR
        (KoreanFirstDivision, 10, [
            [JapaneseFirstDivision, AustralianPremierDivision],
            [ChinesePremierDivision],
            [BrazilianFirstDivision, BrazilianSecondDivision],
        ]),
        // CHN
        (ChineseFirstDivision, 10, [
            [ChinesePremierDivision],
            [KoreanFirstDivision, JapaneseFirstDivision],
            [NorwegianFirstDivision, SwedishFirstDivision, PortugueseFirstDivision],
        ]),
        // SCO
        (ScottishPremierDivision, 11, [
            [ScottishSecondDivision],
            [EnglishSecondDivision, EnglishThirdDivision, EnglishFirstDivision],
            [EnglishNationalDivision, AustralianPremierDivision],
        ]),
        // ENG
        (EnglishSecondDivision, 11, [
            [EnglishThirdDivision],
            [EnglishNationalDivision, EnglishFirstDivision],
            [ScottishPremierDivision],
        ]),
        (DeutscheLiga3, 11, [[DeutscheLiga2], [DeutscheLiga1], [SwissFirstDivision, AustrianFirstDivision]]), // GER
        // SCO
        (ScottishFirstDivision, 12, [
            [ScottishPremierDivision, ScottishSecondDivision],
            [ScottishThirdDivision],
            [EnglishThirdDivision, EnglishNationalDivision],
        ]),
        // ENG
        (EnglishThirdDivision, 12, [
            [EnglishNationalDivision],
            [EnglishSecondDivision],
            [ScottishPremierDivision, ScottishSecondDivision],
        ]),
        (FrenchThirdDivision, 12, [[FrenchSecondDivision], [FrenchFirstDivision], [BelgianFirstDivision]]), // FRA
        (ScottishSecondDivision, 13, [[ScottishFirstDivision, ScottishThirdDivision], [], []]), // SCO
        // ENG
        (EnglishNationalDivision, 13, [
            [EnglishThirdDivision],
            [EnglishSecondDivision],
            [ScottishPremierDivision, ScottishSecondDivision],
        ]),
        (ScottishThirdDivision, 14, [[ScottishSecondDivision], [], []]), // SCO
    ];

    /// <summary>
    /// One row per tier, from 1 to 8, with the clubs that belong to it. The scale overlaps that of
    /// the leagues, which runs from 7 to 14, so tiers 7 and 8 occur for both clubs and leagues. A
    /// club may stand in one row at most, because the rows are flattened into a dictionary keyed by
    /// club. The order of clubs within a row has no effect on the tier they get.
    /// </summary>
    static readonly (int Tier, int[] Clubs)[] LeadingClubs =
    [
        (1, [ImperialMadrid, BarcelonaMontjuic]),
        (2, [IsariaMunchen, ManchesterAthletic, ManchesterAlbion, KensingtonRoyals, LuteceParis, LiverpoolMariners]),
        (3, [IslingtonRovers, HaringeyWanderers, SabaudaTorino, ManzanaresMadrid]),
        (4, [NapoliVesuvio, ConfluenceLyon, CapitolinaRoma, NavigliMilano, DuomoMilano]),
        (5, [
            ValenciaTuria, SevillaGiralda, DocklandsUnited, LiverpoolVictoria, LeicesterOlympic, AquileRoma, BirminghamForge,
            SaxoniaLeipzig,
        ]),
        (6, [
            ReinoldusDortmund, PhoceenMarseille, ForezSaintEtienne, AzaharCastellon, GigliataFirenze, RheinkraftLeverkusen,
            GluckaufGelsenkirchen, OrobicaBergamo, TejoLisboa, RealTriana,
        ]),
        (7, [
            IstanbulHalic, IstanbulKadkoy, IstanbulBogazici, NavegadoresDeLisboa, AzurMonaco, LichtstadEindhoven, AmstelAmsterdam,
            InvictaPorto, NevaStPetersburg, ZvezdaMoscow, FlandresLille, MoleTorino, LanternaGenova,
        ]),
        (8, [MetroMoscow, AvangardMoscow, MaasstadRotterdam, VictorieAlkmaar]),
    ];

    /// <summary>The leagues that each league trades with, in three groups, the closest first.</summary>
    public static readonly IReadOnlyDictionary<int, int[][]> CONST_LEAGUE_TO_LEAGUE_TRANSFERS =
        Leagues.ToDictionary(row => row.League, row => row.Partners);

    /// <summary>
    /// The tier of each league, taken from Leagues with one pair added for the league that has no
    /// partner row. That makes 52 entries from 51 rows: 28 gives 7, 83 gives 14, and the added 79
    /// gives 10. A league found here may thus be missing from CONST_LEAGUE_TO_LEAGUE_TRANSFERS.
    /// Giving RussianSecondDivision a row in Leagues while the Append stays would repeat its key;
    /// ToDictionary would throw, and the type would fail to initialise.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> LEAGUE_TRANSFER_TIERS =
        Leagues.Select(row => (row.League, row.Tier)).Append((RussianSecondDivision, 10)).ToDictionary();

    /// <summary>
    /// The tier of each leading club, made by pairing every club of a row with the tier of that row
    /// and joining the rows. The row for tier 1, for example, becomes the pairs 163 to 1 and 140 to
    /// 1. A club listed twice, even within the same tier, makes ToDictionary throw while the type
    /// initialises, which breaks the other tables of this class too. A club outside LeadingClubs
    /// has no key, so 12, NottinghamCastle, is not found.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> CLUB_TRANSFER_TIERS =
        LeadingClubs.SelectMany(row => row.Clubs.Select(club => (club, row.Tier))).ToDictionary();

    /// <summary>Each club's bitter rivals. The feeling is not always mutual.</summary>
    public static readonly IReadOnlyDictionary<int, int[]> CLUB_RIVALS = new Dictionary<int, int[]>
    {
        [ManchesterAlbion] = [ManchesterAthletic],
        [LiverpoolMariners] = [ManchesterAthletic, LiverpoolVictoria],
        [IslingtonRovers] = [HaringeyWanderers],
        [HaringeyWanderers] = [IslingtonRovers],
        [ManchesterAthletic] = [LiverpoolMariners, ManchesterAlbion],
        [LiverpoolVictoria] = [LiverpoolMariners],
        [BirminghamForge] = [SandwellAthletic],
        [NottinghamCastle] = [DerbyLocomotive],
        [BlackburnWeavers] = [BurnleyMoorside],
        [DerbyLocomotive] = [NottinghamCastle],
        [SouthamptonHarbour] = [PortsmouthDockyard],
        [BirminghamAlexandra] = [BirminghamSaltley],
        [BirminghamSaltley] = [BirminghamAlexandra],
        [CardiffDragons] = [SwanseaBay],
        [NewcastleCorinthians] = [SunderlandShipwrights],
        [BarcelonaMontjuic] = [ImperialMadrid, BarcelonaMaritimo],
        [ImperialMadrid] = [BarcelonaMontjuic, ManzanaresMadrid],
        [ManzanaresMadrid] = [ImperialMadrid],
        [SevillaGiralda] = [RealTriana],
        [RealTriana] = [SevillaGiralda],
        [BarcelonaMaritimo] = [BarcelonaMontjuic],
        [DonostiaKirol] = [BilbaoFerrones],
        [BilbaoFerrones] = [DonostiaKirol],
        [GlasgowThistle] = [GlasgowClydeside],
        [GlasgowClydeside] = [GlasgowThistle],
        [PoseidonPiraeus] = [ParthenonAthens, ThermaikosThessaloniki],
        [ParthenonAthens] = [PoseidonPiraeus],
        [KalemegdanBeograd] = [TopciderBeograd],
        [TopciderBeograd] = [KalemegdanBeograd],
        [ThermaikosThessaloniki] = [PoseidonPiraeus],
        [BuenosAiresJuniors] = [AtleticoBelgranoNorte],
        [AtleticoBelgranoNorte] = [BuenosAiresJuniors],
        [OperarioSaoPaulo] = [BandeirantesSaoPaulo],
        [BandeirantesSaoPaulo] = [OperarioSaoPaulo, IpirangaSaoPaulo],
        [IpirangaSaoPaulo] = [BandeirantesSaoPaulo],
        [FerrocarrilMontevideo] = [OrientalMontevideo],
        [OrientalMontevideo] = [FerrocarrilMontevideo],
        [JaguaresDeCoyoacan] = [TapatioGuadalajara],
        [TapatioGuadalajara] = [JaguaresDeCoyoacan],
        [SabaudaTorino] = [MoleTorino],
        [AquileRoma] = [CapitolinaRoma],
        [CapitolinaRoma] = [AquileRoma],
        [DuomoMilano] = [NavigliMilano],
        [NavigliMilano] = [DuomoMilano],
        [PortualeGenova] = [LanternaGenova],
        [LanternaGenova] = [PortualeGenova],
        [IsariaMunchen] = [ReinoldusDortmund],
        [ReinoldusDortmund] = [IsariaMunchen],
        [AntratsytDonetsk] = [ZolotiVorotaKyiv],
        [ZolotiVorotaKyiv] = [AntratsytDonetsk],
        [GradecZagreb] = [MarjanSplit],
        [MarjanSplit] = [GradecZagreb],
        [ReienBrugge] = [RoyalBrabantBruxelles],
        [RoyalBrabantBruxelles] = [ReienBrugge],
        [HavenkwartierRotterdam] = [MaasstadRotterdam],
        [MaasstadRotterdam] = [HavenkwartierRotterdam],
        [TejoLisboa] = [InvictaPorto],
        [InvictaPorto] = [TejoLisboa],
        [IstanbulKadkoy] = [IstanbulHalic, IstanbulBogazici],
        [IstanbulHalic] = [IstanbulKadkoy],
        [IstanbulBogazici] = [IstanbulKadkoy],
        [ConfluenceLyon] = [ForezSaintEtienne],
        [ForezSaintEtienne] = [ConfluenceLyon],
        [AvangardMoscow] = [MetroMoscow],
        [MetroMoscow] = [AvangardMoscow],
        [KazakiKrasnodar] = [DonRostov],
        [DonRostov] = [KazakiKrasnodar],
    };
}
