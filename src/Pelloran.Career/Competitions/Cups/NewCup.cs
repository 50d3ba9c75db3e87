using System.Numerics;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Setting a domestic cup up for a new season.
public sealed partial class Cup
{
    /// <summary>The one division that stays out of its country's second cup.</summary>
    static readonly (int AssocID, int Division) EnglishFifthTier = (64, 5);

    static Schedule Schedule => Game.instance.g_season.Schedule;

    /// <summary>Starts a cup's new edition and draws its first round. The same career and season always give the same draw.</summary>
    /// <returns>False for an association that is no country.</returns>
    /// <exception cref="DataFileException">The cup's entry in the set-up document is damaged.</exception>
    public static bool Init(int cupDataID, int assocID, string seasonID, CupTypeID cupType)
    {
        if (assocID is CONST_FRIENDLY_ASSOCIATION_CODE or CONST_NO_ASSOCIATION_CODE)
            return false;

        var game = Game.instance;
        var cup = FindOrInsert(game.g_CupData[cupDataID]);
        cup.BeginEdition(cupDataID, assocID);

        using var stream = game.Random.Derive(game.Seed + (assocID * (int)cupType) + cup.CupOrderIndex + (seasonID[^1] - '0'));
        if (ReadCupStructureFromXML(cupDataID, cup))
            StartCupWithXMLData(cup);
        else
            StartCupOldWay(cup, cupType);
        return true;
    }

    /// <summary>Sets up a cup whose rounds were read from the set-up document.</summary>
    public static void StartCupWithXMLData(Cup cup)
    {
        cup.IsFromXML = true;
        CreateListOfAllTeamsInvolved(cup);
        CheckCupXMLData(cup);
        cup.CupRating = AverageRating(cup.TeamsLeftToJoin.ConvertAll(entrant => entrant.clubid));

        cup.InCup = [];
        cup.Admit(cup.LeagueTeamsForRound[0]);
        cup.DrawFirstRound([.. cup.InCup.SkipLast(cup.ByesIn(0))], cup.TiesIn(0), GetRoundDate(0, cup, leg: 1));
        for (var round = 1; round < cup.NumRounds; round++)
        {
            for (var leg = 1; leg <= cup.LegsIn(round); leg++)
                cup.AddUndrawnTurn(GetRoundDate(round, cup, leg), cup.TiesIn(round));
        }
    }

    /// <summary>Sets up a cup that the set-up document does not describe. Only the first two cups and super cups can be.</summary>
    public static void StartCupOldWay(Cup cup, CupTypeID cupType)
    {
        if (cupType == CupTypeID.CommunityShield)
            StartSuperCupOldWay(cup);
        else if (cup.CupOrderIndex == CupData.MainCup)
            StartMainDomesticCupOldWay(cup);
        else if (cup.CupOrderIndex == CupData.SecondCup)
            StartSecondDomesticCupOldWay(cup);

        cup.CupRating = AverageRating(cup.InCup);
    }

    static void StartMainDomesticCupOldWay(Cup cup)
    {
        cup.EnterEveryClubOf(cup.Leagues);
        var date = GetMainCupFirstRoundDate(cup.AssocID, cup.NumRounds);
        cup.LayOutBracket(date, kickOff: date, GetMainCupNextRoundDate);
    }

    static void StartSecondDomesticCupOldWay(Cup cup)
    {
        cup.EnterEveryClubOf(cup.Leagues.Where(league => (league.AssocID, league.Division) != EnglishFifthTier));
        var date = Schedule.GetFirstMatchDateForCountry(cup.AssocID).AddDays(28);
        cup.LayOutBracket(
            date,
            kickOff: date.Date.AddDays(4).AddHours(CONST_FIXTURE_HOUR_WEEKDAY),
            previous => Helpers.GetNthDayOfMonth(3, DayOfWeek.Wednesday, previous.Month + 1, previous.Year));
    }

    static void StartSuperCupOldWay(Cup cup)
    {
        var date = cup.Leagues.Count > 0
            ? Helpers.OnOrBefore(Schedule.GetFirstLeagueMatchDateForCountry(cup.AssocID), DayOfWeek.Sunday)
            : DateTime.MinValue;

        cup.LeagueTeamsForRound = new() { [1] = 2 };
        CreateShieldCupTeamList(cup);
        cup.NumRounds = 1;
        cup.InCup = cup.TeamsLeftToJoin.ConvertAll(entrant => entrant.clubid);
        cup.DrawFirstRound(cup.InCup, ties: 1, date).Fixture[0].stadiumid = GetCupFinalStadiumID(cup.CupDataID);
    }

    /// <summary>Last season's record is used again. A new one joins the other cups of its association.</summary>
    static Cup FindOrInsert(CupData data)
    {
        var country = CountryData.GetCountryIDFromCode(data.CountryCode);
        if (SeasonCups.Find(cup => cup.AssocID == country && cup.CupDataID == data.CupDataID) is { } existing)
            return existing;

        Cup created = new();
        var lastOfCountry = SeasonCups.FindLastIndex(cup => cup.AssocID == country);
        SeasonCups.Insert(lastOfCountry < 0 ? SeasonCups.Count : lastOfCountry + 1, created);
        return created;
    }

    static int AverageRating(List<int> clubs) => clubs.Count == 0 ? 0 : clubs.Sum(clubID => Club.GetAverageRating(clubID)) / clubs.Count;

    void BeginEdition(int cupDataID, int assocID)
    {
        (CupDataID, AssocID) = (cupDataID, assocID);
        (LogoFilename, CupOrderIndex, Honours) = (Data.LogoFilename, Data.CupOrderIndex, Data.Honours);
        Name = LogoFilename == "" ? CountryData.GetCupName(CupOrderIndex, CountryData.GetNationality(assocID)) : Data.Name;
        (CurrentRound, CurrentTurnIx, DrawIsDue, IsFromXML) = (0, 0, false, false);
        (InCup, Turn, TeamsLeftToJoin) = ([], [], []);
    }

    void Admit(int entrants)
    {
        for (var i = 0; i < entrants; i++)
            InCup.Add(TeamsLeftToJoin.Pop().clubid);
    }

    void EnterEveryClubOf(IEnumerable<League> leagues)
    {
        InCup = [.. leagues.SelectMany(league => league.ClubID.Take(league.NumClubs))];
        NumRounds = BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)InCup.Count));
    }

    /// <summary>Gives the first-listed clubs as many byes as leave a power of two after the first round.</summary>
    void LayOutBracket(DateTime date, DateTime kickOff, Func<DateTime, DateTime> nextDate)
    {
        var size = 1 << NumRounds;
        var byes = size - InCup.Count;
        DrawFirstRound(InCup[byes..], (size / 2) - byes, kickOff).Date = date;
        for (var ties = size / 4; ties > 0; ties /= 2)
            AddUndrawnTurn(nextDate(Turn[^1].Date), ties);
    }

    Turn DrawFirstRound(List<int> clubs, int ties, DateTime kickOff)
    {
        Turn turn = new() { Date = kickOff };
        Turn.Add(turn);
        var drawn = Shuffled(clubs);
        for (var tie = 0; tie < ties; tie++)
        {
            var (home, away) = Pair(drawn, tie);
            var fixture = NewFixture();
            fixture.Time = kickOff;
            fixture.setClubIds(home, away);
            turn.Fixture.Add(fixture);
            Schedule.AddFixture(fixture, kickOff);
        }

        return turn;
    }

    /// <summary>Its fixtures have no clubs and stay out of the schedule until the round is drawn.</summary>
    void AddUndrawnTurn(DateTime date, int ties)
    {
        Turn turn = new() { Date = date };
        for (var tie = 0; tie < ties; tie++)
            turn.Fixture.Add(NewFixture());
        if (turn.Fixture is [var final])
            final.stadiumid = GetCupFinalStadiumID(CupDataID);
        Turn.Add(turn);
    }

    Fixture NewFixture() => new() { countryid = AssocID, competitiontype = CONST_COMPETITION_TYPE_CUP, competitionid = CupDataID };
}
