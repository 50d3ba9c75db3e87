/*
 * Opens a continental competition's new season. NewSeason hands over by competition id to one
 * Create method, which keeps the clubs already held in the first season and chooses them afresh in
 * later ones. The stage it opens is a qualifying round, a set of groups, a two-legged knock-out or
 * a single match. The steps share fields such as clubs, cup, numgroups and Status, so the entrants
 * must be settled before the draw.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Starting a competition's new edition with its first stage.
public sealed partial class ContinentalComp
{
    /// <summary>Clears the entrants and the knock-out. Last season's groups stay on show until new ones are drawn.</summary>
    public void Reset()
    {
        // The first season plays with the clubs already held, so clearing them just before it
        // would leave NewSeason without entrants.
        Status = ContinentalCompStatus.NotInitialised;
        clubs = [];
        cup = new();
        qualifiers.InCup = [];
        playoffAutoQualifyClubs = [];
    }

    /// <summary>Chooses the entrants and draws the first stage.</summary>
    /// <exception cref="DataFileException">The set-up document lacks a round that the stage needs.</exception>
    public void NewSeason(string seasonID)
    {
        var isFirstSeason = Season.IsFirstSeason(seasonID);
        switch (competitionid)
        {
            case CONTICOMP_UEFA_CHAMPIONS_LEAGUE:
                CreateChampionsLeagueQualifiers(seasonID, isFirstSeason);
                break;
            case CONTICOMP_UEFA_EUROPA_LEAGUE:
                CreateEuropaLeagueQualifiers(isFirstSeason);
                break;
            case CONTICOMP_COPA_LIBERTADORES:
                CreateCopaLibGroupStage(seasonID, isFirstSeason);
                break;
            case CONTICOMP_AFC_CHAMPIONS_LEAGUE:
                CreateAsianChampionshipGroupStages(seasonID, isFirstSeason);
                break;
            case CONTICOMP_COPA_SUBAMERICA:
                CreateCopaSubAmericaStage(seasonID, isFirstSeason);
                break;
            case CONTICOMP_UEFA_SUPER_CUP:
                CreateEuropeanSuperCup(seasonID, isFirstSeason);
                break;
        }

        // Assigned only once the stage is created, which is why the methods above take the new id
        // as an argument. An exception in them leaves the earlier id in place.
        SeasonID = seasonID;
        ClubPlayer.RefreshRatings();
    }

    /// <summary>
    /// The first Friday evening once the user's league has started; the earliest date there is when his association plays no
    /// league this season.
    /// </summary>
    static DateTime SuperCupDate()
    {
        var association = Association.OfUser;
        if (Association.GetAllLeagues(association).Count == 0)
            return DateTime.MinValue;

        // The season's schedule must already hold the league matches. A first match on a Saturday
        // puts the cup on the Friday six days later.
        var firstMatch = Game.instance.g_season.Schedule.GetFirstLeagueMatchDateForCountry(association);
        return Helpers.OnOrAfter(Evening(firstMatch), DayOfWeek.Friday);
    }

    void CreateChampionsLeagueQualifiers(string seasonID, bool isFirstSeason)
    {
        Status = ContinentalCompStatus.Qualifiers;
        // Needed in the first season too, because it also sets WinnerQualifyStatus. It runs before
        // the qualifying lists so that the automatic places have first choice of the clubs.
        PopulateCLGroupStageAutomaticClubs(seasonID, isFirstSeason);
        if (!isFirstSeason)
            PopulateCLQualifyingClubs();
        DrawFirstQualifyingRound();
    }

    void CreateEuropaLeagueQualifiers(bool isFirstSeason)
    {
        Status = ContinentalCompStatus.Qualifiers;
        numclubs = groupStageConfig.FirstOrDefault()?.NumTeams ?? throw MissingFromConfig("<groupstage>");
        numgroups = numclubs / CONST_MAX_CLUBS_PER_CUPGROUP;
        if (!isFirstSeason)
        {
            PopulateELGroupStageAutomaticClubs();
            PopulateELQualifyingClubs();
        }

        DrawFirstQualifyingRound();
    }

    void CreateCopaLibGroupStage(string seasonID, bool isFirstSeason)
    {
        if (!isFirstSeason)
            PopulateCopaLibGroupClubs(seasonID);
        OpenWithGroups(8, seasonID);
    }

    void CreateAsianChampionshipGroupStages(string seasonID, bool isFirstSeason)
    {
        if (!isFirstSeason)
            PopulateAsianChampGroupStage();
        OpenWithGroups(4, seasonID);
    }

    /// <summary>
    /// The club count is at least what fills the groups: if a group holds four, 8 groups with 30
    /// clubs give 32, and with 33 clubs give 33.
    /// </summary>
    void OpenWithGroups(int count, string seasonID)
    {
        (numgroups, numclubs) = (count, Math.Max(clubs.Count, count * CONST_MAX_CLUBS_PER_CUPGROUP));
        DrawCheckedGroups(seasonID);
    }

    void CreateCopaSubAmericaStage(string seasonID, bool isFirstSeason)
    {
        PopulateCopaSubClubs(isFirstSeason);
        if (GameHealthCheck.RunContinetalKnockoutChecks(this))
            CreateCopaSubAmericaKnockoutCup(seasonID);
    }

    void CreateCopaSubAmericaKnockoutCup(string seasonID)
    {
        var game = Game.instance;
        OpenKnockout(clubs);
        using (game.Random.Derive(game.Seed + competitionid))
        {
            // Each leg falls back on its own when it has no set date: the first to the second
            // Tuesday, say the 12th, and the return to a week after that Tuesday, the 19th.
            var secondTuesday = Evening(Helpers.GetNthDayOfMonth(2, DayOfWeek.Tuesday, startmonth, Season.GetStartYear(seasonID)));
            ScheduleTies(cup, DrawPairs(cup), KnockoutDate(0) ?? secondTuesday, KnockoutDate(1) ?? secondTuesday.AddDays(7));
        }

        AnnounceDraw();
    }

    void CreateEuropeanSuperCup(string seasonID, bool isFirstSeason)
    {
        Status = ContinentalCompStatus.CupStage;
        cup.NumRounds = 1;
        cup.InCup = isFirstSeason
            ? [.. clubs]
            : [PreviousWinner(CONTICOMP_UEFA_CHAMPIONS_LEAGUE, seasonID), PreviousWinner(CONTICOMP_UEFA_EUROPA_LEAGUE, seasonID)];

        List<int> drawn = [.. cup.InCup];
        drawn.Shuffle();
        var match = NewFixture(drawn[0], drawn[1], SuperCupDate());
        match.stadiumid = Of(CONTICOMP_UEFA_CHAMPIONS_LEAGUE).DrawFinalVenue();
        // The turn is appended, so the cup has to be fresh from Reset, or last season's turn would
        // still stand before it.
        cup.Turn.Add(new() { Date = match.Time, Fixture = [match] });
        Game.instance.g_season.Schedule.AddFixture(match, match.Time);
    }
}
