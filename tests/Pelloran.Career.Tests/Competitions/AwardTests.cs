/*
 * Checks who wins the monthly, yearly and world awards, and when a win is filed, credited to the
 * player and told to the user. The tests run in the small world of the base class, to which the
 * constructor adds a league of two clubs. Some give players career figures, set the date or the
 * games played, run the award code and then read the records of the league, the player or the
 * career. Others call a single rule directly, such as the role bonus or the draw for a podium.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class AwardTests : SmallWorld
{
    /// <summary>
    /// The awards are looked up under this key, so it has to match the season in which the small
    /// world starts.
    /// </summary>
    const string SeasonID = "2019/2020";

    /// <summary>
    /// ClubIX of [1, 0] puts Theirs, the second entry of ClubID, at the top of the table; the tie
    /// in the monthly test turns on it.
    /// </summary>
    readonly League league = new() { AssocID = Country, LeagueDataID = LeagueID, NumClubs = 2, ClubID = [Ours, Theirs], ClubIX = [1, 0] };

    public AwardTests() => Career.g_season.Leagues.Add(league);

    /// <summary>
    /// TotalPerf takes the sum of the marks, so games times mark gives an average of exactly the
    /// mark: 4 games at 8 are stored as 32.
    /// </summary>
    int AddRegular(int club, int games, int mark, int goals = 0)
    {
        var player = AddPlayer(club);
        var stats = PlayerCareerStats.GetAllStatsForPlayer(player);
        foreach (var (stat, value) in new[] { (StatType.App, games), (StatType.TotalPerf, games * mark), (StatType.Goal, goals) })
            stats.AddToStats(value, club, LeagueID, CONST_COMPETITION_TYPE_LEAGUE, stat);
        return player;
    }

    /// <summary>
    /// The average of 10 rests on only 2 games and does not qualify. The other two tie at 8, and
    /// the fourth game of the player of Ours does not break the tie.
    /// </summary>
    [Fact]
    public void The_month_goes_to_the_best_regular_and_a_tie_to_the_club_higher_in_the_table()
    {
        AddRegular(Ours, games: 2, mark: 10);
        var second = AddRegular(Ours, games: 4, mark: 8);
        var winner = AddRegular(Theirs, games: 3, mark: 8);
        Career.CurrentDate = new(2020, 1, 1);

        // Run on 1 January, this judges December, hence the key 12 below.
        Awards.CalculateMonthlyAwards();
        Career.CurrentDate = new(2020, 2, 1);
        // No games were added since the first run, so this one must file, credit and announce
        // nothing more, or the Assert.Single checks would fail.
        Awards.CalculateMonthlyAwards();

        Assert.Equal(new(12, new(Theirs, winner)), Assert.Single(league.PlayerOfTheMonthAwards[SeasonID].playerAwards));
        Assert.Equal(AwardType.LeaguePlayerMonth, Assert.Single(PlayerData.Of(winner).PlayerAwards).awardType);
        Assert.Empty(league.TeamOfTheMonthAwards);
        Assert.Empty(Career.managedClub.ClubPlayerOfMonth);

        // Only two qualified, so the shortlist names those two and nobody else.
        var shortlist = Assert.Single(Career.managedClub.messages, message => message.Type == CONST_MESSAGE_TYPE_LEAGUE_PLAYER_MONTH);
        // The slice drops the message's opening line, and the comparison ignores the order of the
        // names.
        Assert.Equivalent(new[] { winner, second }.Select(player => Player.GetName(player)), shortlist.FullText.Split('\n')[1..], strict: true);
    }

    /// <summary>
    /// Two thirds of 38 games is 25.3, so 25 games rule the scorer out despite his better mark and
    /// 26 let the regular in. Both have 20 goals, and the golden boot still goes to the scorer.
    /// </summary>
    [Fact]
    public void The_year_needs_two_thirds_of_the_games_but_the_golden_boot_only_goals()
    {
        league.GamesPld[0] = 38;
        var scorer = AddRegular(Theirs, games: 25, mark: 9, goals: 20);
        var regular = AddRegular(Ours, games: 26, mark: 7, goals: 20);

        Awards.CalculateLeagueYearlyAwards(Country);

        Assert.Equal(regular, league.PlayerOfYearAwards[SeasonID].playerid);
        Assert.Equal(regular, Assert.Single(league.TeamOfTheYearAwards[SeasonID].Members).playerID);
        Assert.Equal(scorer, league.GoldenBootAwards[SeasonID].playerid);
        // An id of 0 files an award without a winner, whereas the young player's award gets no
        // entry at all.
        Assert.Equal(0, league.PlaymakerAwards[SeasonID].playerid);
        Assert.Empty(league.YoungPlayerOfYearAwards);

        // An award that nobody won is filed as such, and the user is not told of a winner that there is not.
        var told = Career.managedClub.messages.ConvertAll(message => message.Type);
        Assert.Contains(CONST_MESSAGE_TYPE_LEAGUE_GOLDEN_BOOT, told);
        Assert.DoesNotContain(CONST_MESSAGE_TYPE_LEAGUE_PLAYMAKER, told);
        Assert.DoesNotContain(CONST_MESSAGE_TYPE_LEAGUE_GOLDEN_GLOVE, told);
    }

    /// <summary>
    /// The bonus depends on the count per club game: 19 goals in 38 games are exactly half and earn
    /// an attacker nothing, while 20 earn 2. Clean sheets earn a defender nothing, even in all 38.
    /// </summary>
    [Theory]
    [InlineData(ePlayerPosition.ATTACKER, StatType.Goal, 29, 3)]
    [InlineData(ePlayerPosition.ATTACKER, StatType.Goal, 20, 2)]
    [InlineData(ePlayerPosition.ATTACKER, StatType.Goal, 19, 0)]
    [InlineData(ePlayerPosition.MIDFIELDER, StatType.Goal, 11, 2)]
    [InlineData(ePlayerPosition.GOALKEEPER, StatType.CleanSheets, 20, 2)]
    [InlineData(ePlayerPosition.DEFENDER, StatType.CleanSheets, 38, 0)]
    public void The_clubs_player_of_the_year_gets_a_bonus_by_role(ePlayerPosition role, StatType stat, int count, int bonus) =>
        Assert.Equal(bonus, ClubPlayerOfYear.RoleBonus(role, new() { [stat] = count }, clubGames: 38));

    [Fact]
    public void A_best_team_seats_each_player_where_he_prefers_or_else_where_he_can_play()
    {
        int[] positions = [PLAYER_POS_GK, PLAYER_POS_GK, PLAYER_POS_DMR, PLAYER_POS_FL, PLAYER_POS_DC, PLAYER_POS_DC, PLAYER_POS_DC];
        var players = positions.Select(position => AddPlayer(position: position)).ToList();
        // Position is a set of flags, so this centre back can also play in midfield.
        PlayerData.Of(players[^1]).Position |= PLAYER_POS_DMC;

        var team = BestTeam.GenerateStructure(players.Select(player => new RankedPlayer(player, 7)));

        // Centre back has two seats, so the third one moves to central midfield. The second
        // goalkeeper has nowhere else to go and is left out.
        Assert.Equal([PLAYER_POS_GK, DefenceRightMask, MidfieldLeftMask, PLAYER_POS_DC, MidfieldCentreMask], team.List.Keys);
        Assert.Equal(players.Except([players[1]]), team.Members.Select(member => member.playerID));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(8, 3)]
    public void The_draw_for_a_world_award_ends_however_few_candidates_there_are(int candidates, int places)
    {
        var podium = WorldAwards.DrawFromBestRated(AddPlayers(candidates), threshold: 93);

        Assert.Equal(places, podium.Count);
        // With no candidates the podium is empty, and the check holds because there is nothing to
        // search.
        Assert.DoesNotContain(podium.FirstOrDefault(), podium.Skip(1));
    }

    [Fact]
    public void In_Europe_a_world_award_wants_a_regular_of_a_played_league_a_leagueless_chosen_club_s_player_or_one_from_beyond()
    {
        const int Abroad = 11;
        Career.g_CountryData[Abroad] = new();
        // Makes a club under an unused id, with its squad list ready for AddPlayer, and enters it
        // in no league.
        int ClubOf(int country)
        {
            var id = Career.g_ClubData.Keys.Max() + 1;
            Career.g_ClubPlayer[id] = new();
            Career.g_ClubData[id] = new() { Name = $"Club {id}", AssociationID = country };
            return id;
        }

        // Best first: a player whose club of a chosen country plays in no league (so nothing is asked of his league games), one
        // from abroad, one who sat out most of his league's games, and a league regular.
        var (leagueless, abroad) = (AddPlayer(ClubOf(Country)), AddPlayer(ClubOf(Abroad)));
        var (regular, benched) = (AddPlayer(Theirs), AddPlayer(Theirs));
        (league.GamesPld[0], league.GamesPld[1]) = (10, 10);
        foreach (var (player, mark) in new[] { (leagueless, 90), (abroad, 80), (benched, 75), (regular, 70) })
        {
            var stats = PlayerCareerStats.GetAllStatsForPlayer(player);
            var club = Player.GetClubID(player);
            stats.AddToStats(6, club, CONTICOMP_UEFA_CHAMPIONS_LEAGUE, CONST_COMPETITION_TYPE_CONTINENTAL, StatType.App);
            stats.AddToStats(6 * mark, club, CONTICOMP_UEFA_CHAMPIONS_LEAGUE, CONST_COMPETITION_TYPE_CONTINENTAL, StatType.TotalPerf);
            // The share of 0.6 of 10 league games asks for 6, so 5 drop the benched player, whose
            // mark of 75 would otherwise put him ahead of the regular's 70.
            stats.AddToStats(player == benched ? 5 : 6, club, LeagueID, CONST_COMPETITION_TYPE_LEAGUE, StatType.App);
        }

        Assert.Equal([leagueless, abroad, regular], WorldAwards.BestInEurope([leagueless, abroad, regular, benched], continentalGames: 6, shareOfLeagueGames: 0.6));
    }

    [Fact]
    public void A_month_award_for_month_0_is_filed_under_December()
    {
        var (players, teams) = (new MonthlyPlayerAwardsContainer(), new MonthlyBestTeamContainer());

        players.AddNewPlayerForMonth(AddPlayer(), 0);
        teams.AddNewTeamForMonth(0, new());

        Assert.Equal([12], players.playerAwards.Keys);
        Assert.Equal([12], teams.Keys);
    }

    /// <summary>
    /// The season changes between choice and credit, so the award must stay filed under the season
    /// in which it was chosen.
    /// </summary>
    [Fact]
    public void A_world_award_is_chosen_in_June_and_credited_on_the_third_Monday_of_September()
    {
        Career.g_CountryData[Country].Continent = CONST_CONTINENT_EUROPE;
        Career.g_CountryData[11] = new() { Continent = CONST_CONTINENT_ASIA };
        Career.ChosenCountries = [11];
        var star = AddPlayer(rating: 95);

        RunAt(new(2020, 6, 30));
        Career.g_season.SeasonID = "2020/2021";
        // This is the second Monday of September 2020, a week too early for the credit.
        RunAt(new(2020, 9, 14));
        Assert.Equal(star, Career.WorldPlayerOfYearAwards[SeasonID].playerid);
        Assert.Empty(PlayerData.Of(star).PlayerAwards);

        RunAt(new(2020, 9, 21));
        // A second run an hour later on the same day must not credit the award again.
        RunAt(new(2020, 9, 21, 1, 0, 0));
        Assert.Equal(AwardType.WorldPlayerYear, Assert.Single(PlayerData.Of(star).PlayerAwards).awardType);
        Assert.Empty(Career.WorldGKOfYearAwards);

        void RunAt(DateTime time)
        {
            Career.CurrentDate = time;
            Awards.ProcessDatedAwards();
        }
    }
}
