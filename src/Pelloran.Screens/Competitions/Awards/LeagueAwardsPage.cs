/*
 * Shows one page of a league's awards at a time, either a calendar month or a whole season, and
 * redraws the same object as the user steps. The constructor chooses the opening page from the
 * current month and from whether this season's yearly awards exist. DrawLeagueAwards fills the
 * page through DrawMonth or DrawYear, then builds both step commands from Previous and Next, whose
 * targets lead back into DrawLeagueAwards.
 */
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A league's awards month by month, between the yearly awards of the last season and of this one.</summary>
public sealed class LeagueAwardsPage : AwardsPage
{
    // Two more "months", beside those of the calendar.
    const int PREV_SEASON_YEARLY_AWARDS = 14;
    const int CURR_SEASON_YEARLY_AWARDS = 15;

    const int December = 12;

    /// <summary>The month in which the world begins. Nothing is awarded for it, so it gets no heading.</summary>
    static readonly (string Season, int Month) OpeningMonth = ("2019/2020", 7);

    readonly League league;

    public LeagueAwardsPage(League league)
    {
        this.league = league;

        // In the month that a season starts, the last season is shown: its yearly awards, or in the association's first season the
        // month before, under that season's name.
        var inStartMonth = !HasYearlyAwards && ThisMonth == StartMonth;
        // Outside the start month and before the yearly awards, the page opens on the month before
        // the current one: 9 in October, 12 in January.
        DrawLeagueAwards(
            HasYearlyAwards ? CURR_SEASON_YEARLY_AWARDS
            : inStartMonth && !IsFirstSeason ? PREV_SEASON_YEARLY_AWARDS
            : Before(ThisMonth),
            inStartMonth ? Season.GetPreviousSeasonID(CurrentSeason) : CurrentSeason);
    }

    static int ThisMonth => Game.instance.CurrentDate.Month;

    int StartMonth => Association.GetSeasonStartDate(league.AssocID, CurrentSeason).Month;

    int LastMonth => Game.instance.g_season.Schedule.GetLastMatchDateForCountry(league.AssocID).Month;

    bool IsFirstSeason => Season.IsFirstSeason(CurrentSeason, league.AssocID);

    /// <summary>
    /// An entry for the season in the team of the year awards is the sign that its yearly awards
    /// can be shown.
    /// </summary>
    bool HasYearlyAwards => league.TeamOfTheYearAwards.ContainsKey(CurrentSeason);

    string LeagueName => LeagueData.GetName(league.LeagueDataID);

    static int Before(int month) => month == 1 ? December : month - 1;

    static int After(int month) => month == December ? 1 : month + 1;

    /// <summary>An award that nobody won is stored with player 0.</summary>
    static AwardsContainer? IfWon(AwardsContainer? award) => award is { playerid: not 0 } ? award : null;

    /// <summary>
    /// Steps stay within the current season's months; only the constructor asks for a month of
    /// another season.
    /// </summary>
    void DrawLeagueAwards(int month) => DrawLeagueAwards(month, CurrentSeason);

    void DrawLeagueAwards(int month, string season)
    {
        if (month == PREV_SEASON_YEARLY_AWARDS)
            DrawYear(Season.GetPreviousSeasonID(CurrentSeason));
        else if (month == CURR_SEASON_YEARLY_AWARDS)
            DrawYear(CurrentSeason);
        else
            DrawMonth(month, season);

        (PreviousCommand, NextCommand) = (StepTo(Previous(month)), StepTo(Next(month)));
        // The properties set above announce no change themselves, so the redraw follows them all,
        // commands included.
        Redraw();
    }

    void DrawMonth(int month, string season)
    {
        Heading = (CurrentSeason, month) == OpeningMonth
            ? ""
            : Translation.GetText("month-awards", ("Month", Helpers.GetFullMonthName(month)));
        TeamTitle = Translation.GetText("league-team-month", ("League Name", LeagueName));
        IndividualTitle = Translation.GetText("league-player-month", ("League Name", LeagueName));
        // A season or month without an entry gives null, which leaves the team empty and sets
        // ShowsNoAwards.
        DrawTeamOfTheMonth(league.TeamOfTheMonthAwards.GetValueOrDefault(season)?.GetValueOrDefault(month));
        PlayerOfTheMonth = IfWon(league.PlayerOfTheMonthAwards.GetValueOrDefault(season)?.playerAwards.GetValueOrDefault(month));
        // Clears what a yearly page may have left, since HasNoIndividual looks at both kinds of
        // winner.
        PlayersOfTheYear = [];
    }

    void DrawYear(string season)
    {
        (AwardType Type, Dictionary<string, AwardsContainer> Winners)[] awards =
        [
            (AwardType.LeaguePlayerYear, league.PlayerOfYearAwards),
            (AwardType.LeagueYoungPlayerYear, league.YoungPlayerOfYearAwards),
            (AwardType.LeagueGoldenBoot, league.GoldenBootAwards),
            (AwardType.LeagueGoldenGlove, league.GoldenGloveAwards),
            (AwardType.LeaguePlaymaker, league.PlaymakerAwards),
        ];

        var team = league.TeamOfTheYearAwards.GetValueOrDefault(season);
        Heading = team is null
            ? Translation.GetText("month-awards", ("Month", season))
            : Translation.GetText("season-awards", ("League Name", LeagueName));
        TeamTitle = Translation.GetText("league-team-year", ("League Name", LeagueName));
        IndividualTitle = Translation.GetText("player-year-awards");
        DrawTeamOfTheMonth(team);
        // Must follow DrawTeamOfTheMonth, which sets this to true when the season has no team.
        ShowsNoAwards = false;
        PlayerOfTheMonth = null;
        // Awards without a winner become null and are dropped by OfType; the rest keep the order
        // of the array.
        PlayersOfTheYear =
        [
            .. awards.Select(award =>
                IfWon(award.Winners.GetValueOrDefault(season)) is { } winner
                    ? new HonouredPlayer(Awards.GetAwardName(award.Type), winner)
                    : null)
                .OfType<HonouredPlayer>(),
        ];
    }

    /// <summary>
    /// From the yearly awards the step skips the last match's month: if that is May (5), it goes to
    /// April (4). Null means there is nothing earlier.
    /// </summary>
    int? Previous(int month) => month switch
    {
        PREV_SEASON_YEARLY_AWARDS => null,
        CURR_SEASON_YEARLY_AWARDS => Before(LastMonth),
        _ when month == StartMonth || Before(month) == StartMonth => IsFirstSeason ? null : PREV_SEASON_YEARLY_AWARDS,
        _ => Before(month),
    };

    /// <summary>
    /// The month before the last match's month leads to the yearly awards, or nowhere until they
    /// exist. Other months advance by one but stop short of the current month: in October, 9 has no
    /// next.
    /// </summary>
    int? Next(int month) => month switch
    {
        PREV_SEASON_YEARLY_AWARDS => ThisMonth > StartMonth ? StartMonth : null,
        CURR_SEASON_YEARLY_AWARDS => null,
        _ when After(month) == LastMonth => HasYearlyAwards ? CURR_SEASON_YEARLY_AWARDS : null,
        _ => After(month) == ThisMonth ? null : After(month),
    };

    /// <summary>
    /// A null target disables the command. Its condition never changes, because each draw makes new
    /// commands.
    /// </summary>
    RelayCommand StepTo(int? month) => new(() => DrawLeagueAwards(month.GetValueOrDefault()), () => month is not null);
}
