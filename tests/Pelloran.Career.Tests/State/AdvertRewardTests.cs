/*
 * Checks what each advert reward changes in a started career: a player's morale or fitness, the
 * whole squad's fitness, an injury, a ban or the club's cash. Each test puts the state just where
 * a limit or rounding shows, grants one reward or more, and reads the same state back. Rewards
 * that concern no single player are granted with -1 as the player.
 */
namespace Pelloran.Career.Tests;

public sealed class AdvertRewardTests : StartedCareer
{
    int[] Squad => [.. ClubPlayer.GetPlayers(UsersClub).players];

    PlayerStatusInfo Status(int playerID) => Player.GetStatus(playerID)!;

    [Fact]
    public void Morale_and_fitness_rewards_stop_at_their_ceilings_and_the_team_gains_a_twentieth_of_its_own_fitness()
    {
        // Separate players are used for the single boosts and for the team reward, so that one
        // does not blur the other.
        var (calm, tired, drained, weary, fresh) = (Squad[0], Squad[1], Squad[2], Squad[3], Squad[4]);
        (Status(calm).morale, Status(tired).fitness) = (10, 95);
        AdvertRewards.Grant(RewardVideoType.MoraleBoost, calm);
        AdvertRewards.Grant(RewardVideoType.FitnessBoost, tired);
        Assert.Equal((10, 100), (Status(calm).morale, Status(tired).fitness));

        (Status(drained).fitness, Status(weary).fitness, Status(fresh).fitness) = (19, 60, 100);
        // A twentieth of 19 is less than 1 and is lost, 60 gains 3 to reach 63, and 100 stays at
        // the ceiling.
        AdvertRewards.Grant(RewardVideoType.TeamFitnessReward, -1);
        Assert.Equal((19, 63, 100), (Status(drained).fitness, Status(weary).fitness, Status(fresh).fitness));
    }

    [Fact]
    public void A_heal_takes_a_week_off_a_current_injury_only_and_a_last_match_of_ban_leaves_the_table()
    {
        var (hurt, banned) = (Squad[5], Squad[6]);
        var today = Career.CurrentDate;
        // The injury began three days ago and has twenty to run, so it is current; a week less
        // ends it in thirteen days. Start, end and type are kept in lists of one entry each for
        // the player.
        Career.g_injuredPlayers.InjuryStart[hurt] = [today.AddDays(-3)];
        Career.g_injuredPlayers.InjuryEnd[hurt] = [today.AddDays(20)];
        Career.g_injuredPlayers.InjuryType[hurt] = [0];
        AdvertRewards.Grant(RewardVideoType.HealBoost, hurt);
        Assert.Equal([today.AddDays(13)], Career.g_injuredPlayers.InjuryEnd[hurt]);

        var bans = Career.g_association[Managed.AssociationID].MatchBan;
        // The reward takes off the last match, and the entry has to go rather than stay behind
        // with 0.
        bans[banned] = 1;
        AdvertRewards.Grant(RewardVideoType.SuspensionBoost, banned);
        Assert.False(bans.ContainsKey(banned));
    }

    [Theory]
    [InlineData(80, 169_600)]
    [InlineData(99, 4_000_000)]
    public void Cash_grows_steeply_with_the_clubs_rating(int rating, double about) =>
        Assert.Equal(about, AdvertRewards.CashFor(rating), tolerance: about * 0.001);

    [Fact]
    public void Cash_goes_to_the_balance_and_to_the_other_income_of_the_sheet()
    {
        // Both figures are read before the grant and compared by their growth, since the career
        // may already have booked something.
        var (balance, other) = (Managed.Balance, Managed.CurrentSheet.OtherIncome);
        var cash = AdvertRewards.CashFor(Club.GetAverageRating(UsersClub));
        AdvertRewards.Grant(RewardVideoType.CashReward, -1);
        Assert.Equal((balance + cash, other + cash), (Managed.Balance, Managed.CurrentSheet.OtherIncome));
    }
}
