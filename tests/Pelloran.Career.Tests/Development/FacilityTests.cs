/*
 * Checks the life of a facility upgrade: what refuses it, what it costs, when it completes, and
 * what it then unlocks and says about itself. The constructor gives every test the same squad and
 * a balance of 100,000, and the tests write straight to Career.FacilityUnlocks or
 * FacilityUnlocksInProgress when they need a later state. Time does not run by itself here: a test
 * sets Career.CurrentDate and then calls Facilities.CompleteDueUpgrades, which finishes whatever
 * has less than a day to go. The remaining tests compare the texts, tiers and ratings derived from
 * the set of unlocked ids.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class FacilityTests : SmallWorld
{
    const int SetPieces = CONST_FACILITY_TRAINING_GROUND_SET_PIECES;
    const int Technical = CONST_FACILITY_TRAINING_GROUND_TECHNICAL_TRAINING;

    public FacilityTests()
    {
        AddPlayers(18, Ours, rating: 70);
        // Enough for the set-piece upgrade at 62,480 but too little for the technical one, which
        // the refusal test relies on.
        Career.managedClub.Balance = 100_000;
    }

    [Fact]
    public void An_upgrade_is_paid_at_the_start_and_unlocks_its_drill_on_the_eve_of_its_date()
    {
        Assert.Null(Facilities.StartUpgrade(SetPieces));
        // The whole price leaves the balance at once, 100,000 - 62,480 = 37,520, and is booked
        // under other outgoings.
        Assert.Equal((100_000 - 62_480, 62_480), (Career.managedClub.Balance, Career.managedClub.CurrentSheet.OtherOutgoings));
        Assert.Equal(UpgradeRefusal.AlreadyRunning, Facilities.StartUpgrade(SetPieces));

        // After 27 days exactly one day is left, which is not yet under a day, so nothing
        // completes. One hour later 23 hours are left and it does.
        Career.CurrentDate = Start.AddDays(27);
        Facilities.CompleteDueUpgrades();
        Assert.False(TrainingDrills.isDrillUnlocked(TrainingDrills.SET_PIECES));

        Career.CurrentDate = Career.CurrentDate.AddHours(1);
        Facilities.CompleteDueUpgrades();
        Assert.True(TrainingDrills.isDrillUnlocked(TrainingDrills.SET_PIECES));
        Assert.Equal(1, Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_TRAINING_GROUND));
        Assert.Contains("Set Pieces", Assert.Single(Career.managedClub.messages).FullText);
        Assert.Equal(UpgradeRefusal.AlreadyUnlocked, Facilities.CheckUpgrade(SetPieces));
        // Points are counted apart from money: this upgrade adds 500,000 points although 62,480
        // was paid for it.
        Assert.Equal(500_000, Facilities.GetClubPointsSpent());
    }

    /// <summary>
    /// An id asked for in another tree, an unknown tree or an unknown id gives an empty name, not
    /// an exception. The second assertion holds the two tree lookups to the same answer, for the
    /// unknown id as well.
    /// </summary>
    [Theory]
    [InlineData(SetPieces, CONST_FACILITIES_TRAINING_GROUND, "set-pieces")]
    [InlineData(SetPieces, CONST_FACILITIES_STADIUM_CAPACITY, "")]
    [InlineData(SetPieces, 9, "")]
    [InlineData(9_999, CONST_FACILITIES_TRAINING_GROUND, "")]
    public void An_upgrade_is_named_only_within_its_own_tree(int id, int tree, string name)
    {
        Assert.Equal(name, Facilities.GetNameFromTree(id, tree, translation: true));
        Assert.Equal(Facilities.GetFacilityTree(id), Facilities.GetFacility(id));
    }

    [Fact]
    public void An_upgrade_needs_the_level_then_the_tier_below_then_the_money()
    {
        // All three obstacles stand at the start. Each step below removes only the one just
        // reported, so the next refusal shows the order of the checks.
        Assert.Equal(UpgradeRefusal.ManagerLevelTooLow, Facilities.StartUpgrade(Technical));
        Career.ManagerLevel = 3;
        Assert.Equal(UpgradeRefusal.LowerTierLocked, Facilities.StartUpgrade(Technical));
        Career.FacilityUnlocks.Add(SetPieces);
        Assert.Equal(UpgradeRefusal.CannotAfford, Facilities.StartUpgrade(Technical));
        // A refused upgrade must leave the money untouched.
        Assert.Equal(100_000, Career.managedClub.Balance);
    }

    /// <summary>
    /// The prices fit 25 credits for each full week left: 13 days hold one week and cost 25, 14
    /// days cost 50, and 168 days are 24 weeks and cost 600. A video takes seven days off, so 7
    /// days become none and 8 become exactly one, which is not yet under a day.
    /// </summary>
    [Theory]
    [InlineData(7, 25, TRAINING_SCREEN, true)]
    [InlineData(7, 25, STADIUM_SCREEN, true)]
    [InlineData(7, 25, INBOX_SCREEN, false)]
    [InlineData(8, 25, TRAINING_SCREEN, false)]
    [InlineData(13, 25, SCOUT_SCREEN, false)]
    [InlineData(14, 50, YOUTH_SCREEN, false)]
    [InlineData(168, 600, TRAINING_SCREEN, false)]
    public void The_days_left_set_the_price_of_finishing_and_what_a_video_achieves(int days, int credits, int screen, bool videoCompletes)
    {
        (Career.FacilityUnlocksInProgress[SetPieces], Career.g_FacilityUnlockInProgress) = (Start.AddDays(days), true);
        // Read before the video is granted, because the video shortens the time on which the price
        // depends.
        Assert.Equal(credits, Facilities.GetUnlockCost(SetPieces));

        // Away from the upgrade lists a video that leaves under a day leaves the finishing to the day loop's next hour.
        Career.Ports.Navigator.ChangeScreen(screen);
        // GrantVideoReward takes no argument; this field tells it which upgrade the video was
        // watched for.
        Career.FacilityRewardVideoID = SetPieces;
        Facilities.GrantVideoReward();
        Assert.Equal(videoCompletes, Facilities.IsUnlocked(SetPieces));

        Career.CurrentDate = Career.CurrentDate.AddHours(1);
        Facilities.CompleteDueUpgrades();
        // With 8 days the video leaves one, and the hour just added brings that to 23 hours, so it
        // completes. With 13 days six are left and it stays locked.
        Assert.Equal(days - 7 <= 1, Facilities.IsUnlocked(SetPieces));
    }

    /// <summary>
    /// A tier with anything in it still locked does not count: 38 and 40 give tier 1, and 39 has to
    /// join them before the answer is 2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 38, 40 }, 1)]
    [InlineData(new[] { 38, 39, 40 }, 2)]
    [InlineData(new[] { 38, 39, 40, 41, 42, 43 }, 4)]
    public void A_tier_counts_once_all_of_it_is_unlocked(int[] unlocked, int tier)
    {
        Career.FacilityUnlocks = [.. unlocked];
        Assert.Equal(tier, Facilities.GetHighestFullyUnlockedFacilityTier(CONST_FACILITIES_YOUTH_ACADEMY, "potential-rating"));
    }

    /// <summary>
    /// Five upgrades in each tree still make a beginner, and at six each training wins the tie with
    /// the stadium. The last two rows differ by a single training upgrade, yet the key changes from
    /// complete to youth, so the other trees matter as well as the largest one.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, "facility-level-beginner")]
    [InlineData(0, 6, 6, "facility-level-training")]
    [InlineData(0, 6, 7, "facility-level-stadium")]
    [InlineData(11, 5, 0, "facility-level-complete")]
    [InlineData(11, 6, 0, "facility-level-youth")]
    public void The_manager_is_known_for_his_most_developed_tree(int youth, int training, int stadium, string key)
    {
        Career.FacilityUnlocks =
        [
            .. First(youth, CONST_FACILITIES_YOUTH_ACADEMY),
            .. First(training, CONST_FACILITIES_TRAINING_GROUND),
            .. First(stadium, CONST_FACILITIES_STADIUM_CAPACITY),
        ];
        Assert.Equal(Translation.GetText(key), Facilities.GetManagerSpeciality());

        // Takes upgrades in the order in which the tree lists them, and no more than the tree has,
        // whatever count is asked for.
        static IEnumerable<int> First(int count, int tree) => Facilities.GetUnlockables(tree).Take(count).Select(item => item.ID);
    }

    /// <summary>
    /// The rating moves in fractions, not whole stars: 3 of 6 upgrades give 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 0.5f)]
    [InlineData(6, 1f)]
    public void The_coaches_rate_the_training_ground_a_star_for_every_six_upgrades(int upgrades, float stars)
    {
        Career.FacilityUnlocks = [.. Facilities.GetUnlockables(CONST_FACILITIES_TRAINING_GROUND).Take(upgrades).Select(item => item.ID)];
        Assert.Equal(stars, CoachReport.GetCoachingFacilityRating());
    }

    [Fact]
    public void Every_upgrade_and_drill_reads_without_a_gap()
    {
        var upgrades = CONST_FACILITY_TECH_TREES.Keys.SelectMany(Facilities.GetUnlockables);
        // ToDictionary throws on a repeated key, so this also fails if two upgrades in any of the
        // trees share an id.
        var benefits = upgrades.ToDictionary(item => item.ID, item => Facilities.GetFacilityBenefitsString(item, level: 3));
        var drills = TrainingDrills.All.Select(id => TrainingDrills.getDrillName(id) + TrainingDrills.getDrillAttributesString(id));

        // A "{" or "#" left in a text marks a gap that was not filled in.
        Assert.All(benefits.Values.Concat(drills), text => Assert.DoesNotMatch("[{#]", text));
        Assert.Equal("Build Time -30%\n", benefits[CONST_FACILITY_STADIUM_REDEVELOPMENT]);
    }

    [Fact]
    public void A_row_of_the_tree_heads_what_the_upgrade_gives_once_built_in_title_case()
    {
        // The drill comes first and the attributes follow in the order of the upgrade's benefits.
        // The lines carry no line breaks, unlike the benefits string, where each line ends in one.
        Assert.Equal(
            ["Drill: Set Pieces", "Trains Penalties", "Trains Free Kicks", "Trains Corners"],
            Facilities.GetUpgradeBenefitLines(Facilities.GetFacilityUnlockable(SetPieces)!));
        // Only the heading is left here, while the benefits string for the same upgrade reads
        // "Build Time -30%". The club shop's line below keeps its +3%.
        Assert.Equal(
            ["Build Time"], Facilities.GetUpgradeBenefitLines(Facilities.GetFacilityUnlockable(CONST_FACILITY_STADIUM_REDEVELOPMENT)!));
        Assert.Equal(
            ["Merchandise Income +3%"], Facilities.GetUpgradeBenefitLines(Facilities.GetFacilityUnlockable(CONST_FACILITY_STADIUM_CLUB_SHOP)!));
        // Same upgrade as above: the benefits string keeps the lower-case "income", so the title
        // case belongs to the tree's row alone.
        Assert.Equal("Merchandise income +3%\n", Facilities.GetFacilityBenefitsString(
            Facilities.GetFacilityUnlockable(CONST_FACILITY_STADIUM_CLUB_SHOP)!, level: 3));
    }

    [Fact]
    public void Each_drill_trains_what_its_upgrade_promises()
    {
        // Only drills still locked at the start are compared, since those are the ones that need
        // an upgrade to bring them.
        foreach (var drill in TrainingDrills.All.Except(TrainingDrills.GetUnlockedDrills()))
        {
            var upgrade = Facilities.GetFacilityUnlockable(TrainingDrills.Drill2FacilityID(drill));
            var keys = TrainingDrills.IsGoalKeeperDrill(drill) ? KeeperAttributeKeys : OutfieldAttributeKeys;
            string?[] promised =
                [TrainingDrills.getDrillNameUntranslated(drill), .. TrainingDrills.GetDrillAttributes(drill).Select(id => keys[id])];
            // Order counts: the drill's untranslated name first, then its attributes as the drill
            // lists them. A drill without an upgrade gives null on the right and fails too.
            Assert.Equal(promised, upgrade?.Benefits.Select(line => line.Beneficiary));
        }
    }
}
