/*
 * Checks the youth academy: when players fall due, how good they are likely to be, and how their
 * boosts are given and used up. The academy works by the calendar, so the longer tests step
 * Career.CurrentDate a day at a time and call the daily method after each step. Upgrades are
 * unlocked by writing to Career.FacilityUnlocks, and the players still to come are read from
 * Career.g_RequiredYouthPlayer.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class YouthAcademyTests : SmallWorld
{
    /// <summary>
    /// Three months bring three players, but three already promoted leave room for two, so there
    /// are five places. With the network more fall due, yet the same five places stop them. The
    /// larger academy lets six fall due beside three promoted.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 3)]
    [InlineData(new int[0], 3, 2)]
    [InlineData(new[] { CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_NETWORK }, 0, 5)]
    [InlineData(new[] { CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_NETWORK, CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_SIZE }, 3, 6)]
    public void Players_fall_due_each_month_while_there_is_room(int[] upgrades, int promoted, int due)
    {
        Career.FacilityUnlocks = [.. upgrades];
        AddPlayers(promoted, Ours).ForEach(YouthAcademy.AddPlayerToYouthPlayersList);

        // Goes day by day because players fall due on certain dates, which a single jump of three
        // months would pass over.
        for (; Career.CurrentDate < Start.AddMonths(3); Career.CurrentDate = Career.CurrentDate.AddDays(1))
            YouthAcademy.Process();

        Assert.Equal(due, Career.g_RequiredYouthPlayer.Count);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_full_squad_hears_on_the_fifteenth_that_the_academy_has_no_room_yet_its_players_still_fall_due(int squad, bool told)
    {
        // Tops the squad up to the wanted number, counting whoever is there already: 99 is just
        // below full and 100 is full.
        AddPlayers(squad - Club.GetNumPlayers(Ours), Ours);
        Career.CurrentDate = new(2019, 9, 15, 10, 0, 0);

        YouthAcademy.Process();

        Assert.Equal(told, Career.managedClub.messages.Any(message => message.Type == CONST_MESSAGE_TYPE_NO_YOUTH_PLAYERS_SQUAD_FULL));
        Assert.Single(Career.g_RequiredYouthPlayer);
    }

    [Fact]
    public void A_manager_out_of_work_has_no_academy_so_nothing_falls_due_for_his_next_club()
    {
        // Nothing clears the due entries on a job change: any made now would be filled at the next club.
        Career.managedClub.ClubID = 0;
        // The same moment at which a club with an academy has one player fall due, so the empty
        // list can come only from having no club.
        Career.CurrentDate = new(2019, 9, 15, 10, 0, 0);

        YouthAcademy.Process();

        Assert.Empty(Career.g_RequiredYouthPlayer);
        Assert.DoesNotContain(Career.managedClub.messages, message => message.Type == CONST_MESSAGE_TYPE_NO_YOUTH_PLAYERS_SQUAD_FULL);
    }

    [Theory]
    [InlineData(false, 0.979375)]
    [InlineData(true, 0.88)]
    public void A_specialist_makes_promising_players_of_his_position_more_common(bool hasSpecialist, double ordinaryShare)
    {
        // The comparison case has a specialist too, but not for forwards, so it shows that only
        // the matching one helps.
        Career.FacilityUnlocks =
            [hasSpecialist ? CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_A : CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_M];
        var kinds = Enumerable.Range(0, 20_000).Select(_ => YouthAcademy.GetRandomAcademyPlayerPotential(CONST_BASIC_POSITION_FORWARD));
        // Without the specialist about 2 in 100 are promising, with him 12 in 100. Over 20,000
        // draws the tolerance of 0.007 is about three standard deviations in the wider case.
        Assert.Equal(ordinaryShare, kinds.Average(kind => kind == YouthAcademy.NOT_GOOD_ENOUGH_ACADEMY_PLAYER ? 1 : 0), tolerance: 0.007);
    }

    [Fact]
    public void The_bands_of_potential_follow_the_squad()
    {
        AddPlayer(Ours, 85);
        AddPlayers(9, Ours, 75);
        AddPlayers(8, Ours, 70);

        YouthAcademy.SetPotentialRatingBands();

        // The bands join without a gap: the lowest potential of each kind is the highest of the
        // next, from 100 down through 89, 86, 75 and 70 to 65.
        Assert.Equal(
            [(89, 100), (86, 89), (75, 86), (70, 75), (65, 70)],
            Enumerable.Range(0, 5).Select(
                kind => (YouthAcademy.GetPotentialBandingMinPotential(kind), YouthAcademy.GetPotentialBandingMaxPotential(kind))));
    }

    [Fact]
    public void A_new_goalkeeper_gets_boosts_that_suit_him_and_a_rating_within_his_potential()
    {
        Career.FacilityUnlocks = [CONST_FACILITY_YOUTH_ACADEMY_TECHNICAL_SPECIALIST, CONST_FACILITY_YOUTH_ACADEMY_YOUTH_BOOST];
        var id = AddPlayer(Ours, rating: 70, potential: 72, age: 17, position: PLAYER_POS_GK);

        YouthAcademy.ProcessNewAcademyPlayer(id);

        var boosts = Career.g_TrainingPlayer[id].youthAcademyBoosts;
        // All 15 points lie in indexes 10 to 12, since the end of the range is not included. The
        // rating rises from 70 and stops at 72, his potential.
        Assert.Equal((15, 15, 72), (boosts.Sum(), boosts[10..13].Sum(), Player.GetRatingQuick(id)));
    }

    [Fact]
    public void Boosts_are_used_up_by_growth_at_the_club_and_fade_twice_a_year_elsewhere()
    {
        var (growing, settled, gone) = (Boosted(AddPlayer(Ours, 65, 90, age: 17)), Boosted(AddPlayer(Ours, age: 26)), Boosted(AddPlayer()));

        // A full year of daily calls, so that both yearly fadings fall within it.
        for (; Career.CurrentDate < Start.AddYears(1); Career.CurrentDate = Career.CurrentDate.AddDays(1))
            YouthAcademy.ProcessAttributeBoosts();

        Assert.InRange(growing[CONST_ATTRIBUTE_PASSING], 0, 2.99f);
        // At 26 a player at the club keeps all 3, while the one elsewhere loses 1 at each of two
        // fadings and is left with 1.
        Assert.Equal((3, 1), (settled[CONST_ATTRIBUTE_PASSING], gone[CONST_ATTRIBUTE_PASSING]));

        // Returns the live array, so the assertions above see what a year of processing did to it.
        static float[] Boosted(int id)
        {
            var boosts = Training.AddTrainingPlayer(id).youthAcademyBoosts;
            boosts[CONST_ATTRIBUTE_PASSING] = 3;
            return boosts;
        }
    }
}
