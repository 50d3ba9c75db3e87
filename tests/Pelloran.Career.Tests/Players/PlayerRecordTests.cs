using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class PlayerRecordTests : SmallWorld
{
    [Fact]
    public void A_potential_outside_60_to_99_reads_as_85_with_an_error_each_time_and_stays_stored()
    {
        var id = AddPlayer(potential: 100);
        using var errors = new LoggedErrors();

        Assert.Equal((85, 85), (PlayerData.GetGeneratedPotential(id), PlayerData.GetPotential(id)));
        Assert.Equal(2, errors.Count(error => error.StartsWith($"Invalid Player Potential for Player: {id}(")));
        Assert.Equal(100, PlayerData.Of(id).GeneratedPotential);
    }

    [Theory]
    [InlineData(PLAYER_POS_GK, true)]
    [InlineData(PLAYER_POS_GK | PLAYER_POS_DL, false)]
    [InlineData(PLAYER_POS_DC, false)]
    public void Only_a_pure_keeper_is_a_goalkeeper(int position, bool keeper) =>
        Assert.Equal(keeper, PlayerData.IsGoalKeeper(AddPlayer(position: position)));

    [Fact]
    public void An_award_is_dated_by_month_and_season_and_one_for_nobody_is_ignored()
    {
        var id = AddPlayer(Ours);
        Career.CurrentDate = new(2020, 3, 14, 12, 0, 0);

        PlayerData.AddAward(id, AwardType.LeaguePlayerMonth, 1, LeagueID);
        PlayerData.AddAward(987_654, AwardType.LeaguePlayerMonth, 1, LeagueID);
        Career.g_season.SeasonID = "2020/2021";
        PlayerData.AddAward(id, AwardType.Goal50, 1, LeagueID);

        var award = Assert.Single(PlayerData.GetCurrentSeasonAwards(id, "2019/2020"));
        Assert.Equal((AwardType.LeaguePlayerMonth, 2, Ours, LeagueID), (award.awardType, award.month, award.clubid, award.compid));
        Assert.Equal(2, PlayerData.Of(id).PlayerAwards.Count);
        Assert.False(PlayerData.PlayerExists(987_654));
    }
}
