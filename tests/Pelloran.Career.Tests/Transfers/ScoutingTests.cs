/*
 * Follows scouting from the sums behind a single verdict to whole assignments that are sent out,
 * come in, are read and expire. The constructor builds a squad with known rating bands and one
 * country on another continent, and the expected verdicts and refusals rest on those. Assignments,
 * scouts and coaches' reports are kept in the shared Career state, which the tests read directly.
 * Time passes only when a test sets the date: MorningOfDay jumps to a day and processes scouting
 * once, with nothing run for the days between. The coaches' reports are tested by moving the date
 * alone.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class ScoutingTests : SmallWorld
{
    const int Overseas = 11;

    /// <summary>The first team's band is 80 to 85, and the squad's 72 to 76.</summary>
    public ScoutingTests()
    {
        AddPlayers(11, Ours, 80);
        AddPlayers(3, Ours, 76);
        AddPlayers(4, Ours, 72);
        Career.g_CountryData[Country].Continent = CONST_CONTINENT_EUROPE;
        Career.g_CountryData[Overseas] = new() { Popular = true, Continent = CONST_CONTINENT_ASIA };
        Club.Of(Ours).CountryDataID = Club.Of(Theirs).CountryDataID = Country;
        Scouting.Init();
    }

    /// <summary>
    /// The descriptor falls as the estimate rises: in 70 to 78, 71 gives 5 and 77 gives 2. Below
    /// the band it is -1, just above it still 2, and far above it 1. A band of ten does not split
    /// evenly: 72 is already in the second quarter, 77 still in the third and 78 in the last.
    /// </summary>
    [Theory]
    [InlineData(70, 78, new[] { 69, 71, 73, 75, 77, 79, 94 }, new[] { -1, 5, 4, 3, 2, 2, 1 })]
    [InlineData(70, 80, new[] { 71, 72, 77, 78 }, new[] { 5, 4, 3, 2 })]
    public void An_estimate_is_described_by_its_quarter_of_the_band(int min, int max, int[] estimates, int[] descriptors) =>
        Assert.Equal(descriptors, estimates.Select(estimate => Scout.GetPlayerRatingRelativeStrength(estimate, min, max)));

    /// <summary>
    /// A midfielder of 27 rated 82 is believed to reach 87 at most, and a goalkeeper of 30 rated 91
    /// only 93, while at 25 the limit is still 99.
    /// </summary>
    [Theory]
    [InlineData(82, PLAYER_POS_MC, 27, 87)]
    [InlineData(91, PLAYER_POS_GK, 30, 93)]
    [InlineData(65, PLAYER_POS_MC, 25, 99)]
    public void Age_limits_the_potential_that_a_scout_believes_in(int rating, int position, int age, int most) =>
        Assert.Equal(most, Scout.GetMaxPotentialEstimate(rating, position, age));

    /// <summary>
    /// The same player, 65 with a potential of 75, is one for the youth team at 23 and not good
    /// enough at 24. A potential of 95 makes an 18-year-old too good for the club although his
    /// rating is only 65.
    /// </summary>
    [Theory]
    [InlineData(80, 84, 22, CONST_SCOUT_FOR_STARTING_LINEUP, 5, 2)]
    [InlineData(84, 85, 22, CONST_SCOUT_FOR_STARTING_LINEUP, 2, 0)]
    [InlineData(75, 75, 27, CONST_SCOUT_FOR_SQUAD, 2, 0)]
    [InlineData(65, 75, 23, CONST_SCOUT_FOR_YOUTH_TEAM, 0, 5)]
    [InlineData(65, 75, 24, CONST_SCOUT_NOT_GOOD_ENOUGH, 0, 0)]
    [InlineData(65, 95, 18, CONST_SCOUT_TOO_GOOD_FOR_CLUB, 0, 1)]
    [InlineData(86, 86, 30, CONST_SCOUT_TOO_GOOD_FOR_CLUB, 0, 0)]
    public void A_player_is_judged_against_the_squad(int rating, int potential, int age, int verdict, int ability, int promise)
    {
        var scout = new Scout();
        scout.Prepare(paid: false);
        // Two descriptors share the second number, promise above the lowest eight bits and ability
        // in them: promise 2 and ability 5 give 2 * 256 + 5 = 517.
        Assert.Equal([verdict, promise * 256 + ability], scout.GetDetailedPlayerRecommendation(rating, potential, age));
    }

    [Fact]
    public void Taking_on_scouts_and_judging_players_leave_the_generator_alone()
    {
        // The tuple is evaluated from left to right, so the seed is read after the player has been
        // added and whatever that draws does not count. The scout ids are copied to a list to be
        // compared after the reset.
        var (id, seed, scouts) = (AddPlayer(), Career.Random.GetSeed(), Career.g_Scouts.Keys.ToList());

        Scouting.ResetScouts(changeAllScouts: true);
        Career.g_Scouts[scouts[0]].Prepare(paid: false);
        Career.g_Scouts[scouts[0]].AnalysePlayer(id, [CONST_ATTRIBUTE_PACE]);

        Assert.Equal(scouts, Career.g_Scouts.Keys);
        Assert.Equal(seed, Career.Random.GetSeed());
    }

    /// <summary>
    /// The assignment takes 15 days. The player and the finished search are still there 180 days
    /// after the report and gone on day 181.
    /// </summary>
    [Fact]
    public void A_report_comes_in_on_its_day_and_reveals_the_player_for_half_a_year()
    {
        var id = AddPlayer();
        Assert.Null(Scouting.CreateScoutPlayerReport(id));
        Assert.False(MorningOfDay(14));
        // 0 is the place of the running assignment, and -1 on the next morning means that none is
        // running for him any more.
        Assert.Equal(0, Scouting.IsPlayerBeingScouted(id));

        Assert.True(MorningOfDay(15));
        Assert.Equal(-1, Scouting.IsPlayerBeingScouted(id));
        Assert.NotNull(Scouting.FindPlayerReportWithinScoutReports(id));
        Assert.Equal(1, Scouting.GetNumScoutingBlobs());
        var searchID = Career.g_ScoutingSearch[0].searchid;
        Scouting.ShowCompletedScoutReportModal(searchID);
        // Opening the finished report shows the player's profile as the last prompt and takes the
        // report off the count of unread ones.
        Assert.Equal((new Prompt.PlayerProfile(id), 0), (TakePrompts()[^1], Scouting.GetNumScoutingBlobs()));

        MorningOfDay(15 + 180);
        Assert.Equal(Translation.GetText("scout-report"), Scouting.GetLink(searchID));
        Assert.Contains(id, Career.g_PlayersScouted.Keys);
        MorningOfDay(15 + 181);
        Assert.Empty(Career.g_PlayersScouted);
        Assert.Empty(Career.g_ScoutingSearch);
        Assert.Equal("UNKNOWN", Scouting.GetLink(searchID));
    }

    /// <summary>Judged against no squad at all, every player would read as too good for the club and a country search would find nobody.</summary>
    [Fact]
    public void A_manager_out_of_work_gets_no_report_until_he_has_a_squad_to_judge_by()
    {
        var id = AddPlayer();
        Assert.Null(Scouting.CreateScoutPlayerReport(id));
        // Club 0 stands for no club. The report was due on day 15, but on day 20 the assignment is
        // still open rather than lost, and it comes in on the first morning processed after he has
        // a club again.
        Career.managedClub.ClubID = 0;

        Assert.False(MorningOfDay(20));
        Assert.Equal(0, Scouting.IsPlayerBeingScouted(id));
        Assert.Null(Scouting.FindPlayerReportWithinScoutReports(id));

        Career.managedClub.ClubID = Ours;
        Assert.True(MorningOfDay(21));
        Assert.NotNull(Scouting.FindPlayerReportWithinScoutReports(id));
    }

    /// <summary>
    /// The world starts with two scouts, so a third assignment is refused. The refusal for the
    /// locked country comes first and uses up no scout.
    /// </summary>
    [Fact]
    public void A_player_needs_an_idle_scout_who_can_reach_him()
    {
        Club.Of(Theirs).CountryDataID = Overseas;
        Assert.Equal(ScoutAssignmentError.PlayerCountryLocked, Scouting.CreateScoutPlayerReport(AddPlayer()));
        // A player without a club is not held back by a locked country.
        Assert.Null(Scouting.CreateScoutPlayerReport(AddPlayer(club: 0)));
        Assert.Contains(new Prompt.Toast(Translation.GetText("scout-assignment-started")), TakePrompts());
        Assert.Null(Scouting.CreateScoutPlayerReport(AddPlayer(club: 0)));
        Assert.Equal(ScoutAssignmentError.ScoutUnavailable, Scouting.CreateScoutPlayerReport(AddPlayer(club: 0)));

        var scout = Career.g_ScoutingSearch[1].staffid;
        Assert.True(Scouting.RecallScout(scout));
        // A second recall finds no assignment to end and returns false. The first one removed the
        // search and left the scout idle again.
        Assert.False(Scouting.RecallScout(scout));
        Assert.Equal((scout, 1), (Scouting.GetAvailableScoutId(), Career.g_ScoutingSearch.Count));
    }

    [Fact]
    public void Of_two_assignments_with_one_id_the_lookup_by_place_finds_the_older_and_the_search_by_id_the_newer()
    {
        Assert.Null(Scouting.CreateScoutPlayerReport(AddPlayer(club: 0)));
        var older = Career.g_ScoutingSearch[0];
        // Reuses the id of the first search and takes another staff id.
        var newer = new ScoutSearch().FillNewScoutSearch(older.searchid, older.staffid + 1, ScoutAssignmentTypes.Player, [1], 0, null, null);
        Career.g_ScoutingSearch.Add(newer);

        Assert.Equal((0, newer), (Scout.FindScoutReportById(older.searchid), Scouting.GetScoutSearchById(older.searchid)));
        Assert.Equal(-1, Scout.FindScoutReportById("none"));
        // Deleting goes by the older of the two, as the lookup by place does, so the newer one
        // stays.
        Scout.DeleteScoutReport(older.searchid);
        Assert.Equal([newer], Career.g_ScoutingSearch);
    }

    [Fact]
    public void A_country_report_lists_strong_players_first_and_makes_up_the_numbers()
    {
        // Unlocks a single ability of the network for this search.
        Career.FacilityUnlocks = [CONST_FACILITY_SCOUTING_NETWORK_ABILITY_JUDGER];
        int[] strong = [AddPlayer(rating: 84, age: 27), AddPlayer(rating: 85, age: 27)];
        var ordinary = AddPlayers(6, rating: 81, age: 27);
        AddPlayers(6, rating: 74, age: 27);
        // As good as the best midfielder but a forward, so he must not appear among the first two.
        AddPlayer(rating: 85, age: 27, position: PLAYER_POS_FC);
        // Clears the prompts so far, so that the next check sees only those of the search.
        TakePrompts();
        Scouting.CreateScoutCountryReport(Scouting.GetAvailableScoutId(), [Country], [true, false, false], [PLAYER_POS_MC], []);
        // The market's side of a country search sends its message only; the notice is the assignment dialog's.
        Assert.DoesNotContain(TakePrompts(), prompt => prompt is Prompt.Toast);

        Assert.True(MorningOfDay(30));

        var found = Career.g_lastScoutSearch.results.ConvertAll(player => player.playerid);
        Assert.Equal([strong[1], strong[0]], found[..2]);
        // The 85 comes before the 84, and after them exactly three of the six players rated 81 are
        // used to fill the list.
        Assert.Equal(3, found[2..].Intersect(ordinary).Count());
    }

    /// <summary>
    /// With no upgrades the draft allows one squad level, one position and one attribute, and no
    /// country on the other continent. Each toggle returns null when it is accepted and the reason
    /// when it is refused.
    /// </summary>
    [Fact]
    public void A_search_is_held_to_what_the_network_allows()
    {
        var draft = new ScoutSearchDraft(Scouting.GetAvailableScoutId());
        // Nothing is chosen yet, and the missing country is what gets reported first.
        Assert.Equal(ScoutSearchRefusal.NoCountry, draft.CreateScoutSearch());
        Assert.Equal(ScoutSearchRefusal.ContinentLocked, draft.ToggleCountry(Overseas));
        Assert.Null(draft.ToggleCountry(Country));
        Assert.Null(draft.ToggleSquadLevel(ScoutForTypes.Youth));
        Assert.Equal(ScoutSearchRefusal.TooManySquadLevels, draft.ToggleSquadLevel(ScoutForTypes.Squad));
        Assert.Equal(ScoutSearchRefusal.PositionFirst, draft.ToggleAttribute(CONST_ATTRIBUTE_PACE));
        Assert.Null(draft.TogglePosition(PLAYER_POS_DC));
        // This would also be one position too many, but mixing a goalkeeper with an outfield
        // player is reported first.
        Assert.Equal(ScoutSearchRefusal.GoalkeeperOrOutfield, draft.TogglePosition(PLAYER_POS_GK));
        Assert.Equal(ScoutSearchRefusal.TooManyPositions, draft.TogglePosition(PLAYER_POS_DL));
        Assert.Null(draft.ToggleAttribute(CONST_ATTRIBUTE_PACE));
        Assert.Equal(ScoutSearchRefusal.TooManyAttributes, draft.ToggleAttribute(CONST_ATTRIBUTE_FLAIR));

        // Toggling the only position off clears the attributes with it, since they can be chosen
        // only once there is a position.
        draft.TogglePosition(PLAYER_POS_DC);
        Assert.Empty(draft.RequiredAttributes);
        Assert.Equal(ScoutSearchRefusal.NoPosition, draft.CreateScoutSearch());
    }

    [Fact]
    public void Upgrades_widen_a_search_and_a_reset_takes_them_back()
    {
        Career.FacilityUnlocks = [.. Facilities.GetUnlockables(CONST_FACILITIES_SCOUTING_NETWORK).Select(item => item.ID)];
        // Taken before the upgrade brings in more scouts, to check that the reset returns to these
        // same ones.
        var firstScouts = Career.g_Scouts.Keys.ToList();
        Scouting.RefreshScouts();
        // The fifth scout, who exists only after the upgrades, as two scouts are all there are
        // without them.
        var draft = new ScoutSearchDraft(Career.g_Scouts.GetAt(4).Key);
        draft.ToggleCountry(Country);
        draft.ToggleCountry(Overseas);
        draft.ToggleSquadLevel(ScoutForTypes.Squad);
        draft.TogglePosition(PLAYER_POS_GK);
        draft.ToggleAllPositions();
        TakePrompts();
        Assert.Null(draft.CreateScoutSearch());
        // The message tells of the search; the dialog that sent the scout says so in a notice too.
        Assert.Contains(new Prompt.Toast(Translation.GetText("scout-assignment-started")), TakePrompts());
        // 0xFFFE sets bits 1 to 15 and leaves bit 0 clear, which makes the fifteen positions
        // counted further down.
        Assert.Equal((0xFFFE, 30), (Career.g_lastScoutSearch.positions, Career.g_lastScoutSearch.DaysLeft));

        Facilities.ResetFacilities();
        Scouting.ResetScouts(changeAllScouts: false);
        var repeat = new ScoutSearchDraft(firstScouts[0]);
        repeat.ToggleSquadLevel(ScoutForTypes.Youth);
        // Fills the draft from the last search, which is remembered even though the reset ends the
        // running one. The youth level ticked before does not add to the level of that search: one
        // is counted, not two.
        repeat.FillPreviousReport();

        Assert.Equal(firstScouts, Career.g_Scouts.Keys);
        Assert.Equal(draft.Positions, repeat.Positions);
        Assert.Equal(
            [2, 1, 15, 0],
            Enum.GetValues<ScoutAssignmentParameter>().Select(repeat.GetNumSelectedScoutParameter));
        TakePrompts();
        // The refilled draft holds two countries and fifteen positions, more than the reset
        // network allows, so it can be shown but not sent.
        Assert.Equal(ScoutSearchRefusal.CannotStart, repeat.CreateScoutSearch());
        Assert.DoesNotContain(new Prompt.Toast(Translation.GetText("scout-assignment-started")), TakePrompts());
        Assert.Empty(Career.g_ScoutingSearch);
    }

    [Fact]
    public void The_coaches_write_three_reports_at_a_time_and_keep_each_for_six_months()
    {
        var borrowed = AddPlayer(Ours);
        PlayerData.Of(borrowed).OnLoan = true;
        // Gives the place of the last running report and not a count: -1 for none, 2 for three.
        Assert.Equal(-1, Scout.GetNumberOfActiveCoachAssignments());
        Assert.Equal(
            [CoachReportRefusal.NotInSquad, CoachReportRefusal.NotInSquad], new[] { AddPlayer(), borrowed }.Select(CoachReport.RequestCoachReport));
        Assert.Equal(
            [null, null, null, CoachReportRefusal.TooManyInProgress], Enumerable.Range(1, 4).Select(CoachReport.RequestCoachReport));
        Assert.Equal(2, Scout.GetNumberOfActiveCoachAssignments());
        // Finishing a report early costs 180 with 17 days left, 60 from 16 down to 9 days, and 30
        // with 8.
        Assert.Equal([180, 60, 60, 30], new[] { 17, 16, 9, 8 }.Select(CostWithDaysLeft));

        Career.CurrentDate = Start.AddDays(30);
        Assert.Null(CoachReport.RequestCoachReport(4));

        // The first three were ready on day 30 and are still kept 182 days later, so a new request
        // for player 1 is refused. A day later they are deleted, while the report on player 4,
        // asked for on day 30, remains.
        Career.CurrentDate = Start.AddDays(30 + 182);
        Scout.DeleteCoachReports();
        Assert.Equal(CoachReportRefusal.AlreadyRequested, CoachReport.RequestCoachReport(1));
        Career.CurrentDate = Start.AddDays(30 + 183);
        Scout.DeleteCoachReports();
        Assert.Equal([4], Career.g_coachReports.Keys);

        int CostWithDaysLeft(int days)
        {
            // The 20 hours add a part of a day to the time left, which must not raise the price:
            // 16 days and 20 hours still cost 60.
            Career.CurrentDate = Start.AddDays(30 - days).AddHours(-20);
            return CoachReport.GetCompleteCoachReportCost(1);
        }
    }

    [Fact]
    public void Every_verdict_has_its_words()
    {
        var scout = new Scout();
        scout.Prepare(paid: false);
        // 33 ratings, 7 ages and 2 positions make 462 players. The remainder of the age by 9
        // varies the room to grow, from 0 at 27 to 6 at 24, and Math.Min holds the potential to
        // 99.
        var players =
            from rating in Enumerable.Range(65, 33)
            from age in new[] { 19, 22, 24, 27, 29, 32, 37 }
            from position in new[] { PLAYER_POS_GK, PLAYER_POS_MC }
            select AddPlayer(Theirs, rating, Math.Min(rating + age % 9, 99), age, position);

        // The query adds players as it is read, so ToList puts them all in place before the first
        // one is judged.
        Assert.All(players.Concat([1, 12]).ToList(), id =>
        {
            var (coach, assistant) = (CoachReport.GenerateReport(id), Transfers.getAssistantManagerReport(id));
            string[] texts =
            [
                Scouting.GetPlayerScoutResultString(scout.AnalysePlayer(id)), coach.currentAbility, coach.potentialAbility,
                .. assistant.Values.SelectMany(texts => texts),
            ];
            // Fails on an empty text as well as on one that still holds a brace or a hash sign.
            Assert.All(texts, text => Assert.Matches("^[^{#]+$", text));
        });
    }

    /// <summary>
    /// Jumps to eight in the morning of the day counted from the start, and returns true when a
    /// report came in.
    /// </summary>
    bool MorningOfDay(int day)
    {
        Career.CurrentDate = Start.Date.AddDays(day).AddHours(8);
        return Scouting.Process();
    }
}
