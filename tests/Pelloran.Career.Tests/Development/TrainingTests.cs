/*
 * Checks training from the single session up to the month's forecast: fitness, attribute gains,
 * injuries, rest, messages and the automatic plan. Most tests add players, call Run, which puts a
 * drill into the Friday morning slot and processes that slot, and then read the changes through
 * Gains or Status. The plan, the injuries and the gains live in shared Career state, so a test
 * that runs several sessions sees them add up unless it resets them. Tests that move the clock
 * before a session must land on a Friday again, because Run fills no other day.
 */
using static Pelloran.Career.Training;
using static Pelloran.Career.TrainingDrills;
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class TrainingTests : SmallWorld
{
    /// <summary>The day of the plan on which the career starts.</summary>
    const int Friday = 4;

    /// <summary>
    /// Fitness starts at 80. The hard session costs a midfielder 10 and a goalkeeper only 1, but
    /// with five men injured the goalkeeper pays the full 10 as well. Rest gives 16 back.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_MC, BASIC_PHYSICAL, 0, 70)]
    [InlineData(PLAYER_POS_GK, BASIC_PHYSICAL, 0, 79)]
    [InlineData(PLAYER_POS_GK, BASIC_PHYSICAL, 5, 70)]
    [InlineData(PLAYER_POS_GK, REST, 0, 96)]
    public void A_hard_session_tires_all_but_the_goalkeepers_unless_the_squad_is_short(int position, int drill, int injured, int fitness)
    {
        var id = AddReserve(position);
        Status(id).fitness = 80;
        foreach (var other in AddPlayers(injured, Ours))
            Injure(other);

        Run(drill, INTENSITY_HIGH);

        Assert.Equal(fitness, Status(id).fitness);
    }

    /// <summary>
    /// The arrays hold the indexes of the attributes that gain. Goalkeeping gives a midfielder 1,
    /// 2, 4, 5 and 6, and a goalkeeper those and 10 to 16 as well; defending gives a goalkeeper
    /// just 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_MC, BASIC_GOALKEEPING, new[] { 1, 2, 4, 5, 6 })]
    [InlineData(PLAYER_POS_GK, BASIC_GOALKEEPING, new[] { 1, 2, 4, 5, 6, 10, 11, 12, 13, 14, 15, 16 })]
    [InlineData(PLAYER_POS_GK, BASIC_DEFENDING, new[] { 0, 2 })]
    public void Technical_work_counts_only_for_the_kind_of_player_that_the_drill_is_for(int position, int drill, int[] expected)
    {
        var id = AddReserve(position);
        Run(drill);
        Assert.Equal(expected, Enumerable.Range(0, PlayerAttributes.Count).Where(attribute => Gains(id)[attribute] > 0));
    }

    [Fact]
    public void A_boost_doubles_the_gains_of_its_own_group()
    {
        var (plain, boosted) = (AddReserve(), AddReserve());
        // The plain player has to train before the boost is unlocked, since the boost applies to
        // whatever is trained after it.
        SetAttributeIncreaseValue(DRIBBLING, plain, INTENSITY_MEDIUM);
        Career.FacilityUnlocks.Add(CONST_FACILITY_TRAINING_GROUND_ATTACKING_BOOST);
        SetAttributeIncreaseValue(DRIBBLING, boosted, INTENSITY_MEDIUM);

        Assert.Equal(Player.GetAttributeIncrease(plain, CONST_ATTRIBUTE_FLAIR, 0.04f), Gains(plain)[CONST_ATTRIBUTE_FLAIR]);
        // Flair doubles exactly because doubling a float loses nothing. Pace is trained by the
        // same drill but lies outside the boosted group, so it gains the same for both.
        Assert.Equal(2 * Gains(plain)[CONST_ATTRIBUTE_FLAIR], Gains(boosted)[CONST_ATTRIBUTE_FLAIR]);
        Assert.Equal(Gains(plain)[CONST_ATTRIBUTE_PACE], Gains(boosted)[CONST_ATTRIBUTE_PACE]);
    }

    [Fact]
    public void Gains_stop_at_the_cap_of_an_attribute_and_at_that_of_the_player()
    {
        var id = AddReserve();
        // Nine attributes at 10 bring the player close to his own limit, and aerial ability is set
        // a thousandth below its cap. The session lifts it to exactly 10, not past it, and pace
        // stays at 0 because the player as a whole can take no more.
        Array.Fill(Gains(id), 10, startIndex: 15, count: 9);
        Gains(id)[CONST_ATTRIBUTE_AERIALABILITY] = 9.999f;

        SetAttributeIncreaseValue(BASIC_PHYSICAL, id, INTENSITY_HIGH);

        Assert.Equal((10, 0), (Gains(id)[CONST_ATTRIBUTE_AERIALABILITY], Gains(id)[CONST_ATTRIBUTE_PACE]));
    }

    [Fact]
    public void A_resting_player_misses_training_until_after_his_date_and_loses_what_the_plan_neglects()
    {
        var id = AddReserve();
        Gains(id)[CONST_ATTRIBUTE_FLAIR] = 0.015f;
        AddPlayerToRest(id, 7);

        // Seven days on is a Friday again, as Run needs, and also the last day of his rest, which
        // still counts as resting.
        Career.CurrentDate = Start.AddDays(7);
        Run(BASIC_PHYSICAL);
        Assert.Equal(0, Gains(id)[CONST_ATTRIBUTE_PACE]);
        // Flair is not in the plan and loses 0.01 in a session: 0.015 becomes 0.005. The next loss
        // would go below zero and stops at 0.
        Assert.Equal(0.005f, Gains(id)[CONST_ATTRIBUTE_FLAIR], tolerance: 1e-6f);

        Career.CurrentDate = Start.AddDays(14);
        Run(BASIC_PHYSICAL);
        Assert.True(Gains(id)[CONST_ATTRIBUTE_PACE] > 0);
        Assert.Equal(0, Gains(id)[CONST_ATTRIBUTE_FLAIR]);
    }

    /// <summary>
    /// The last number is the injuries expected in thirty sessions for one player: 3 at high
    /// intensity, 2 at low, and 1 at low once the precaution is unlocked.
    /// </summary>
    [Theory]
    [InlineData(INTENSITY_HIGH, false, 3)]
    [InlineData(INTENSITY_LOW, false, 2)]
    [InlineData(INTENSITY_LOW, true, 1)]
    public void Injuries_come_with_the_odds_of_the_intensity(int intensity, bool withPrecaution, int inThirty)
    {
        const int Sessions = 6000;
        // A first-team player, because a reserve would never be hurt and the count would stay at
        // 0.
        AddPlayer(Ours);
        Messages.Disable();
        if (withPrecaution)
            Career.FacilityUnlocks.Add(CONST_FACILITY_TRAINING_GROUND_TECHNICAL_TRAINING);

        var injuries = 0;
        for (var i = 0; i < Sessions; i++)
        {
            // A fresh list for each session makes him available again; otherwise his first injury
            // would affect the sessions after it.
            Career.g_injuredPlayers = new();
            Run(BASIC_PHYSICAL, intensity);
            injuries += Career.g_injuredPlayers.InjuryStart.Count;
        }

        // At high intensity about 600 injuries are expected in 6000 sessions. The tolerance of 0.4
        // in thirty allows 80 either way, more than three standard deviations, so chance alone
        // seldom fails this.
        Assert.Equal(inThirty, injuries * 30.0 / Sessions, tolerance: 0.4);
    }

    [Fact]
    public void Reserves_and_the_last_goalkeeper_are_never_hurt_even_when_nobody_else_trains()
    {
        AddReserve();
        AddPlayer(Ours, position: PLAYER_POS_GK);
        // With one goalkeeper injured the other is the last one fit, and the only other player is
        // a reserve, so no one is left who may be hurt.
        Injure(AddPlayer(Ours, position: PLAYER_POS_GK));

        for (var i = 0; i < 200; i++)
            Run(BASIC_PHYSICAL, INTENSITY_HIGH);

        // The one entry is the injury made above. At one chance in ten per session, 200 sessions
        // would almost surely have added another if either player could be hurt.
        Assert.Single(Career.g_injuredPlayers.InjuryStart);
    }

    [Fact]
    public void Each_better_medical_centre_takes_a_quarter_off_an_injury()
    {
        Career.FacilityUnlocks = [CONST_FACILITY_STADIUM_ADVANCED_MEDICAL_CENTRE, CONST_FACILITY_STADIUM_SUPER_MEDICAL_CENTRE];
        // Each centre takes a quarter off what is left: 40 becomes 30, then 22.5, which comes out
        // as 23 days.
        Assert.Equal(23, Facilities.TreatInjury(40));
    }

    /// <summary>
    /// Only the long injury needs a range: 100 days bring 80 down to somewhere in the forties. Five
    /// days take exactly 16 off 60, and a player on 50 keeps it through 30 days.
    /// </summary>
    [Theory]
    [InlineData(80, 100, 40, 49)]
    [InlineData(60, 5, 44, 44)]
    [InlineData(50, 30, 50, 50)]
    public void An_injury_costs_fitness_by_its_length_but_leaves_a_player_in_his_forties(int fitness, int days, int lowest, int highest)
    {
        var status = Status(AddPlayer(Ours));
        status.fitness = fitness;

        status.reduceFitnessForInjury(days);

        Assert.InRange(status.fitness, lowest, highest);
    }

    [Fact]
    public void Reactions_to_the_press_come_as_one_message_of_each_kind()
    {
        // The expected parameters below name these players as 1, 2 and 3, so no other player may
        // be added before them.
        var ids = AddPlayers(3, Ours);
        Career.g_futureRespQueue =
        [
            new(RandEvReactionType.MoraleRose, [ids[0]]),
            new(RandEvReactionType.MoraleFell, [ids[1]]),
            new(RandEvReactionType.MoraleRose, [ids[2]]),
        ];

        // Even a resting session works through the queue of reactions.
        Run(REST);

        Assert.Equal(
            [(CONST_MESSAGE_TRAINING_IMPROVED, "1;3"), (CONST_MESSAGE_TRAINING_WORSE, "2")],
            Career.managedClub.messages.Select(message => (message.Type, message.Params.ToString())));
        // The queue must be emptied, or the next session would report the same reactions again.
        Assert.Empty(Career.g_futureRespQueue);
    }

    [Fact]
    public void The_projection_counts_the_sessions_left_in_the_month_for_which_a_player_is_there()
    {
        var id = AddReserve();
        SetDrill(TRAINING_EARLY_AFTERNOON, Friday, BASIC_DEFENDING, INTENSITY_HIGH);
        // One hard defending session is worth 0.06 in tackling and two are left this month. The
        // session of the starting day no longer counts.
        Assert.Equal(0.12f, GetEndOfMonthIncrease().Outfield[CONST_ATTRIBUTE_TACKLING], tolerance: 1e-6f);

        // An hour earlier that day's session is still to come, so three count: 3 * 0.06 = 0.18.
        Career.CurrentDate = Start.AddHours(-1);
        var (outfield, keepers) = GetEndOfMonthIncrease();
        Assert.Equal(0.18f, outfield[CONST_ATTRIBUTE_TACKLING], tolerance: 1e-6f);
        // Goalkeepers get no tackling from a defending drill but as much aggression as the others.
        Assert.Equal((0, outfield[CONST_ATTRIBUTE_AGGRESSION]), (keepers[CONST_ATTRIBUTE_TACKLING], keepers[CONST_ATTRIBUTE_AGGRESSION]));

        // Resting takes today's session and the one a week later away from him, so one of the
        // three is left: 0.06.
        AddPlayerToRest(id, 7);
        Assert.Equal(0.06f, GetEndOfMonthIncreaseForPlayer(id)[CONST_ATTRIBUTE_TACKLING]);
    }

    [Fact]
    public void A_player_whom_training_can_give_no_more_is_forecast_no_change_but_his_report_shows_where_the_month_leaves_him()
    {
        var id = AddReserve();
        // Gains of 4 in every attribute put him at the limit of what training can give, so the
        // planned drill adds nothing.
        Array.Fill(Gains(id), 4);
        SetDrill(TRAINING_EARLY_AFTERNOON, Friday, BASIC_DEFENDING, INTENSITY_HIGH);
        var forecast = TrainingForecast.ForSquad().Single(player => player.PlayerID == id);

        var monthEnd = new AttrOpts().SetDefaultAttrOpts();
        // The comparison is dated 15:00 on the last day of the month, which gives his values then
        // without any help from the plan.
        monthEnd.date = new(Career.CurrentDate.Year, Career.CurrentDate.Month, DateTime.DaysInMonth(Career.CurrentDate.Year, Career.CurrentDate.Month), 15, 0, 0);
        var untrained = Attributes.GetAttributesForDisplay(id, monthEnd).attrsDisplay;

        Assert.Equal((0f, 0f, 0f), (forecast.Technical, forecast.Physical, forecast.Mental));
        Assert.Equal(untrained, Enumerable.Range(0, PlayerAttributes.Count).Select(forecast.AtEndOfMonth));
        // His values do change by the end of the month although training adds nothing, so the
        // report must not simply repeat today's.
        Assert.NotEqual(forecast.Now.attrsDisplay, untrained);
    }

    [Fact]
    public void A_resting_players_report_shows_his_values_of_today_on_both_sides_though_the_plan_trains_him_once_he_is_back()
    {
        var id = AddReserve();
        SetDrill(TRAINING_EARLY_AFTERNOON, Friday, BASIC_DEFENDING, INTENSITY_HIGH);
        AddPlayerToRest(id, 7);
        var forecast = TrainingForecast.ForSquad().Single(player => player.PlayerID == id);

        // The plan does count him again later in the month, so the zeros below come from his
        // resting now and not from an empty plan.
        Assert.True(GetEndOfMonthIncreaseForPlayer(id)[CONST_ATTRIBUTE_TACKLING] > 0);
        Assert.Equal(Attributes.GetAttributesForDisplay(id).attrsDisplay, Enumerable.Range(0, PlayerAttributes.Count).Select(forecast.AtEndOfMonth));
        Assert.Equal((0f, 0f, 0f), (forecast.Technical, forecast.Physical, forecast.Mental));
    }

    /// <summary>
    /// Days run from 0 to 6, and time 2 is outside the plan as well. Drill 20 does not exist and
    /// gets the same refusal as one that is still locked.
    /// </summary>
    [Theory]
    [InlineData(2, 0, BASIC_PHYSICAL, INTENSITY_LOW, DrillRefusal.NoSuchSlot)]
    [InlineData(0, 7, BASIC_PHYSICAL, INTENSITY_LOW, DrillRefusal.NoSuchSlot)]
    [InlineData(0, 0, BASIC_PHYSICAL, 3, DrillRefusal.NoSuchIntensity)]
    [InlineData(0, 0, SHOOTING, INTENSITY_LOW, DrillRefusal.DrillLocked)]
    [InlineData(0, 0, 20, INTENSITY_LOW, DrillRefusal.DrillLocked)]
    public void The_plan_takes_only_what_the_club_can_train(int time, int day, int drill, int intensity, DrillRefusal refusal) =>
        Assert.Equal(refusal, SetDrill(time, day, drill, intensity));

    [Fact]
    public void The_catalogue_gives_rest_a_risk_of_its_own_that_the_plan_never_counts()
    {
        // Rest has 1.5 in the catalogue but 0 when asked for as a drill in the plan. An unknown
        // drill, 20, gives 0 and does not throw.
        Assert.Equal((1.5f, 0f, 0f), (getInjuryChance(REST, INTENSITY_MEDIUM), getDrillInjuryChance(REST, INTENSITY_MEDIUM), getInjuryChance(20, 0)));
        Assert.Equal([BASIC_ATTACKING, BASIC_DEFENDING, BASIC_GOALKEEPING, BASIC_PHYSICAL], getBasicDrills().Order());
        Assert.Equal(15, getUnlockableDrills().Count);
        Assert.DoesNotContain(REST, getUnlockableDrills().Keys.Concat(getBasicDrills()));
    }

    [Fact]
    public void The_automatic_plan_is_kept_until_the_screen_has_gone_unvisited_for_eight_days()
    {
        // The eight days are counted from this visit; no later one is recorded.
        RecordVisit();
        AutoPickDrills_Default(drawTraining: true);
        var first = Week();
        // The week is laid out row by row, so these four are the mornings of the days before
        // Friday, when the career starts. The other ten slots hold only basic drills, each at most
        // three times, and four drills give room for twelve.
        Assert.Equal([REST, REST, REST, REST], first[..4]);
        Assert.All(first[4..].CountBy(drill => drill), uses => Assert.True(IsBasicDrill(uses.Key) && uses.Value <= 3));

        // Emptying the table does not forget the plan: picking again an hour before the eight days
        // are up brings the same week back.
        ClearDrills();
        Career.CurrentDate = Start.AddDays(8).AddHours(-1);
        Assert.False(CanTrainingBeRun());
        AutoPickDrills_Default(drawTraining: true);
        Assert.Equal(first, Week());

        // At exactly eight days training can be run again, and picking now makes a new week.
        Career.CurrentDate = Start.AddDays(8);
        Assert.True(CanTrainingBeRun());
        AutoPickDrills_Default(drawTraining: true);
        Assert.NotEqual(first, Week());

        List<int> Week() => [.. Career.g_DrillsByTime.Values.SelectMany(row => row)];
    }

    [Fact]
    public void A_round_of_a_drill_improves_five_different_things_in_players_who_take_part()
    {
        var defenders = AddPlayers(2, Ours);
        List<int> squad = [AddPlayer(Ours, position: PLAYER_POS_FC), AddPlayer(Ours, position: PLAYER_POS_GK), .. defenders];

        new DrillImprovements().ProcessTrainingDrill(BASIC_DEFENDING, squad);

        var improved = DrillImprovements.GetPlayerAttributeIncreasesFromTraining();
        // The improved players must be among the defenders, but one of them may take all five
        // improvements, so equality would be too strict.
        Assert.Subset(defenders.ToHashSet(), improved.Keys.ToHashSet());
        // Each improvement adds 1 to a different attribute of a player. Had one been chosen twice
        // it would stand at 2 and the count would fall short of five.
        Assert.Equal(5, defenders.Sum(id => Gains(id).Count(gain => gain == 1)));
    }

    /// <summary>
    /// Hands out the live array, also on repeated calls, so tests can write starting gains through
    /// it and read the results later.
    /// </summary>
    static float[] Gains(int id) => AddTrainingPlayer(id).attributeAlterations;

    static void Run(int drill, int intensity = INTENSITY_MEDIUM)
    {
        // A refused drill would leave the old plan in place and make the result meaningless, so
        // the refusal is checked first.
        Assert.Null(SetDrill(TRAINING_MORNING, Friday, drill, intensity));
        Process(TRAINING_MORNING);
    }

    PlayerStatusInfo Status(int id) => Career.managedClub.PlayerStatus[id];

    /// <summary>
    /// Written straight into the list of injuries, so it involves no chance and lasts five days
    /// from the start.
    /// </summary>
    void Injure(int id) => Career.g_injuredPlayers.AddPlayerInjury(id, Start, Start.AddDays(5), type: 100);

    /// <summary>Training never injures a reserve.</summary>
    int AddReserve(int position = PLAYER_POS_MC)
    {
        var id = AddPlayer(Ours, potential: 85, age: 20, position: position);
        Status(id).firstTeam = false;
        return id;
    }
}
