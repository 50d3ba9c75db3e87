/*
 * Exercises the life of a staff member: generation, a bid, talks, the move, refusal and release,
 * and then the assistant's report on a player. The constructor gives the two clubs squads of
 * different strength, 80 against 65, and generates a batch of staff. A test places a member by
 * writing his ClubID. Bids follow one path: MakeTransferBid, two days until talks open,
 * BidConfirmed, then more days until the move settles. OpenTalks and PassDays drive that path, and
 * Bid reads the outcome from the shared career state.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class StaffTests : SmallWorld
{
    // In the first batch.
    const int FirstCoach = 0;
    /// <summary>
    /// The ids rely on the constructor's batch being the first, so that its 16 members take 0 to
    /// 15. Generating other staff earlier would shift them.
    /// </summary>
    const int SecondCoach = 2;
    const int Physio = 11;

    public StaffTests()
    {
        AddPlayers(18, Ours, 80);
        AddPlayers(18, Theirs, 65);
        // The economy and the balance are fixed because the wage range and the remaining balance
        // are asserted as numbers below.
        Career.g_CountryData[Country].Economy = 5;
        Career.managedClub.Balance = 1_000_000;
        Staff.GenerateStaffForClub(Theirs);
    }

    /// <summary>
    /// Settled and failed bids stay in the list with their state in processed, so index 0 still
    /// finds the bid afterwards. A test must make only one bid for this to be the right one.
    /// </summary>
    TransferBid Bid => Career.g_stafftransferbids[0];

    [Fact]
    public void A_club_always_gets_the_same_batch_led_by_a_goalkeeping_coach()
    {
        var seed = Career.Random.GetSeed();
        var batch = Staff.GenerateStaffForClub(Theirs);

        // CountBy yields the types in order of first appearance, so the four counts, 16 in all,
        // also fix which type turns up first.
        Assert.Equal([5, 5, 3, 3], batch.CountBy(member => member.Type).Select(type => type.Value));
        // The constructor's batch is the first 16 entries and the one made here the next 16. Equal
        // attributes show that the result depends on the club and not on how often it is asked.
        Assert.Equal(Career.g_staffdata_attributes.Values.Take(16).Select(values => values.Array), Career.g_staffdata_attributes.Values.Skip(16).Select(values => values.Array));
        Assert.True(Career.g_staffdata_attributes[FirstCoach] is [<= 2, <= 2, _, 5, _, <= 2, 5, 0, 0, 0]);
        Assert.True(Career.g_staffdata_attributes[SecondCoach] is [5, <= 2, _, _, _, <= 2, <= 2, 0, 0, 0]);
        // An unchanged seed shows that generating staff takes nothing from the career's own random
        // sequence, which would alter later events.
        Assert.Equal(seed, Career.Random.GetSeed());
    }

    [Fact]
    public void A_coach_is_signed_for_a_years_wages_and_his_club_replaces_him()
    {
        using var errors = new LoggedErrors();
        Career.g_staffdata[FirstCoach].ClubID = Theirs;
        // The fee is worked out before the move, while he is still at the selling club. The range
        // allows 234,000 to 286,000, well within the balance of 1,000,000.
        var fee = 52 * Staff.GetWages(FirstCoach);
        Assert.InRange(fee, 52 * 4500, 52 * 5500);

        OpenTalks(FirstCoach);
        Staff.BidConfirmed(FirstCoach, Ours);
        PassDays(4);

        Assert.Equal((Ours, 1_000_000 - fee), (Staff.GetClubID(FirstCoach), Career.managedClub.Balance));
        // Only this coach had been placed at the club, so after he leaves the single member found
        // there must be his replacement.
        Assert.Single(Club.GetStaff(Theirs));
        Assert.Equal(
            [
                CONST_MESSAGE_TYPE_STAFFTRANSFER_BID_SENT,
                CONST_MESSAGE_TYPE_STAFFTRANSFER_CONFIRMED,
                CONST_MESSAGE_TYPE_STAFFTRANSFER_COMPLETED,
            ],
            Career.managedClub.messages.Select(message => message.Type));
        Assert.Empty(errors);
    }

    [Fact]
    public void Talks_lapse_after_a_week()
    {
        OpenTalks(FirstCoach);
        // Two days went by in OpenTalks, so the bid is still found on day 7 and lapses on day 8.
        PassDays(5);
        Assert.Same(Bid, Staff.GetTransferBid(FirstCoach, Ours));

        PassDays(1);
        Assert.Equal(CONST_STAFFTRANSFER_PROCESSED_NEGOTIATIONS_BROKE_DOWN, Bid.processed);
        Assert.Null(Staff.GetTransferBid(FirstCoach, Ours));
    }

    [Theory]
    [InlineData(true, CONST_STAFFTRANSFER_PROCESSED_INSUFFICIENT_FUNDS)]
    [InlineData(false, CONST_STAFFTRANSFER_PROCESSED_TOO_MANY_STAFF_TYPE)]
    public void An_agreed_move_fails_when_the_money_or_the_place_has_gone(bool moneyGone, int state)
    {
        Career.g_staffdata[Physio].ClubID = Theirs;
        OpenTalks(Physio);
        // Confirming only agrees the move. Money and places are checked again when the next day is
        // processed, which is why the change below comes after this call.
        Staff.BidConfirmed(Physio, Ours);
        if (moneyGone)
            Career.managedClub.Balance = 1;
        else
            Career.g_staffdata[Physio + 2].ClubID = Ours;

        PassDays(1);

        // A failed move leaves him at his club and charges no compensation.
        Assert.Equal((state, Theirs, 0), (Bid.processed, Staff.GetClubID(Physio), Career.managedClub.CurrentSheet.OtherOutgoings));
    }

    [Fact]
    public void Nobody_leaves_for_a_smaller_club()
    {
        // Here the bidder is the club rated 65 and the coach is at the one rated 80, the reverse
        // of the other bids.
        Career.g_staffdata[FirstCoach].ClubID = Ours;
        Staff.MakeTransferBid(Theirs, FirstCoach);
        PassDays(2);
        Assert.Equal(CONST_STAFFTRANSFER_PROCESSED_REJECTED_CLUB_RATING, Bid.processed);
    }

    [Fact]
    public void A_released_coach_is_paid_off_but_the_last_one_must_stay()
    {
        Career.g_staffdata[FirstCoach].ClubID = Career.g_staffdata[SecondCoach].ClubID = Ours;
        // The fee has to be read first, because a release sets his club to 0.
        var fee = Staff.CalculateCompensationFee(FirstCoach);

        Assert.True(Staff.ReleaseStaff(Ours, FirstCoach));
        // With the first coach gone this is the last of his type, so the release is refused.
        Assert.False(Staff.ReleaseStaff(Ours, SecondCoach));
        Assert.Equal((0, fee), (Staff.GetClubID(FirstCoach), Career.managedClub.CurrentSheet.OtherOutgoings));
    }

    /// <summary>
    /// Start itself already counts as the first season and costs 52 weeks' wages. One month earlier
    /// the fee is 4 weeks' wages.
    /// </summary>
    [Theory]
    [InlineData(0, 52)]
    [InlineData(-1, 4)]
    public void A_staff_members_fee_is_a_seasons_wages_or_a_months_before_his_countrys_first_season(int months, int weeks)
    {
        Career.g_staffdata[FirstCoach].ClubID = Theirs;
        Career.CurrentDate = Start.AddMonths(months);

        Assert.Equal(weeks * Staff.GetWages(FirstCoach), Staff.CalculateCompensationFee(FirstCoach));
    }

    /// <summary>
    /// The squad he is measured against is rated 80. Ratings 74 and 75 sit on either side of a
    /// limit that changes the remark but neither the stage nor the role.
    /// </summary>
    [Theory]
    [InlineData(26, 74, PLAYER_POS_MC, "asst-way-below-average", "at-peak", "not-contend-team")]
    [InlineData(26, 75, PLAYER_POS_MC, "asst-below-average", "at-peak", "not-contend-team")]
    [InlineData(22, 78, PLAYER_POS_MC, "asst-no-op-player", "poor-vyoung", "will-contend-start")]
    [InlineData(20, 81, PLAYER_POS_MC, "asst-no-op-player", "good-rated-vvyoung", "will-contend-start")]
    [InlineData(31, 82, PLAYER_POS_MC, "asst-past-best", "old-past-peak", "will-command-start")]
    [InlineData(23, 95, PLAYER_POS_MC, "asst-best-young", "vhigh-rated-young", "will-command-start")]
    [InlineData(27, 89, PLAYER_POS_GK, "asst-vg", "high-rated-young-gk", "will-command-start")]
    public void The_assistant_weighs_a_player_against_the_squad(int age, int rating, int position, string remark, string stage, string role)
    {
        var report = Transfers.getAssistantManagerReport(AddPlayer(Theirs, rating, age: age, position: position));

        Assert.Equal([AssistantManagerReport.Remarks, AssistantManagerReport.PlayerReport], report.Keys.Order());
        Assert.Equal([Translation.GetText(remark)], report[AssistantManagerReport.Remarks]);
        Assert.Equal(
            [Translation.GetText($"player-report-{stage}"), Translation.GetText($"player-report-{role}")],
            report[AssistantManagerReport.PlayerReport]);
    }

    void OpenTalks(int staffID)
    {
        Assert.True(Staff.MakeTransferBid(Ours, staffID));
        PassDays(2);
        Assert.Equal(CONST_STAFFTRANSFER_NEGOTIATIONS_OPEN_TO_MOVE, Bid.processed);
    }

    /// <summary>
    /// The date moves before the processing, one day at a time, so that each deadline is met on its
    /// own day and a single jump cannot skip one.
    /// </summary>
    void PassDays(int days)
    {
        for (var day = 0; day < days; day++)
        {
            Career.CurrentDate = Career.CurrentDate.AddDays(1);
            Staff.ProcessTransfers();
        }
    }
}
