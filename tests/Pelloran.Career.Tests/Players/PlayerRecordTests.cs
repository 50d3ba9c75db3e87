/*
 * Tests what a player's record returns for odd, cached or packed data, along with small lookups on
 * positions and awards. PackRecords packs the details of retired players, which must read the same
 * afterwards, and writing one of them unpacks the record again. For that test Fill loads a record
 * with chosen values and Details flattens it into a list, so that its states before packing, after
 * it and after a change can be compared.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class PlayerRecordTests : SmallWorld
{
    [Fact]
    public void A_potential_outside_60_to_99_reads_as_85_with_an_error_each_time_and_stays_stored()
    {
        var id = AddPlayer(potential: 100);
        using var errors = new LoggedErrors();

        // Each getter replaces the 100 by 85 and logs its own error, hence the two errors below.
        // The correction is made on reading and must not overwrite the stored 100.
        Assert.Equal((85, 85), (PlayerData.GetGeneratedPotential(id), PlayerData.GetPotential(id)));
        Assert.Equal(2, errors.Count(error => error.StartsWith($"Invalid Player Potential for Player: {id}(")));
        Assert.Equal(100, PlayerData.Of(id).GeneratedPotential);
    }

    /// <summary>
    /// The position is a bit mask, so the second row has the keeper's bit set as well. The check
    /// must compare the whole mask and not test that one bit.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_GK, true)]
    [InlineData(PLAYER_POS_GK | PLAYER_POS_DL, false)]
    [InlineData(PLAYER_POS_DC, false)]
    public void Only_a_pure_keeper_is_a_goalkeeper(int position, bool keeper) =>
        Assert.Equal(keeper, PlayerData.IsGoalKeeper(AddPlayer(position: position)));

    /// <summary>
    /// The bit 1 &lt;&lt; 16 belongs to no position. It is not zero, yet it must fall through to
    /// white just as an empty mask does.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_POS_GK | PLAYER_POS_FC, "FF713CFF")]
    [InlineData(PLAYER_POS_DMC | PLAYER_POS_MC, "CEDA4BFF")]
    [InlineData(PLAYER_POS_AMC, "80C74CFF")]
    [InlineData(PLAYER_POS_FL, "35B3CCFF")]
    [InlineData(0, "FFFFFFFF")]
    [InlineData(1 << 16, "FFFFFFFF")]
    public void A_position_is_coloured_by_its_rearmost_line_and_a_mask_of_no_position_is_white(int position, string colour) =>
        Assert.Equal(Rgba.FromHex(colour), Helpers.GetPositionColour(position));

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
        // Months are stored from 0, so 14 March 2020 gives 2. The second award was added after the
        // season id changed, so it counts in the record's total but not under 2019/2020.
        Assert.Equal((AwardType.LeaguePlayerMonth, 2, Ours, LeagueID), (award.awardType, award.month, award.clubid, award.compid));
        Assert.Equal(2, PlayerData.Of(id).PlayerAwards.Count);
        Assert.False(PlayerData.PlayerExists(987_654));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_retired_players_packed_details_read_as_they_were_and_one_changed_unpacks_them_whole(bool extremes)
    {
        var (retired, playing) = (AddPlayer(Ours), AddPlayer(Ours));
        Fill(PlayerData.Of(retired), extremes);
        Fill(PlayerData.Of(playing), extremes);
        PlayerData.Of(retired).Status = CONST_PLAYER_DATA_STATUS_RETIRED;
        // Details takes dates apart into ticks and kind because two DateTime values that differ
        // only in kind compare as equal, which would hide a kind lost in packing.
        var before = Details(PlayerData.Of(retired));

        PlayerData.PackRecords();

        var record = PlayerData.Of(retired);
        Assert.True(record.IsPacked);
        Assert.False(PlayerData.Of(playing).IsPacked);
        Assert.Equal(before, Details(record));
        Assert.Empty(record.PlayerAwards);

        record.SquadNo = 7;
        // SetItem returns a copy with the last entry replaced, which works only as long as Details
        // keeps the squad number at the end.
        var changed = before.SetItem(before.Length - 1, 7);

        Assert.False(record.IsPacked);
        Assert.Equal(changed, Details(record));
        PlayerData.PackRecords();
        Assert.True(record.IsPacked);
        Assert.Equal(changed, Details(record));
    }

    [Fact]
    public void A_rating_read_before_a_save_is_read_into_the_record_gives_way_to_the_saved_one()
    {
        var id = AddPlayer(Ours);
        var record = PlayerData.Of(id);
        record.CacheRating = 71;
        Assert.Equal(71, Player.GetRatingQuick(id));

        // Writing straight to the saved details imitates a save that is read into a record whose
        // rating was already in use, so the 71 must give way. A later write through the record has
        // to reach both places.
        record.SavedDetails().CacheRating = 84;

        Assert.Equal(84, Player.GetRatingQuick(id));
        record.CacheRating = 90;
        Assert.Equal((90, 90), (record.CacheRating, record.SavedDetails().CacheRating));
    }

    /// <summary>The widest numbers and dates of any kind and time, or ordinary ones.</summary>
    static void Fill(PlayerData r, bool extremes)
    {
        // Both sets need eighteen values, since the assignments below index 0 to 17. The extreme
        // set holds the limits of int, negative numbers and neighbours around powers of two, such
        // as 63 and 64 or 8191 and 8192.
        int[] numbers = extremes
            ? [int.MinValue, int.MaxValue, -1, 0, 63, 64, -64, -65, 8191, 8192, 1 << 20, -(1 << 27), 1 << 30, 127, 128, 255, 256, 16_384]
            : [4, 71, 72, 70, 1, 183, 77, 88, 86, 3, 25_000, 12, 30_517, 2, 5, 1, 0, 9];
        (r.PreferredPosition, r.Rating, r.CacheRating, r.CacheTransferRating, r.Foot, r.Height) = (numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], numbers[5]);
        (r.Weight, r.Potential, r.GeneratedPotential, r.Happiness, r.ContractWage, r.Description) = (numbers[6], numbers[7], numbers[8], numbers[9], numbers[10], numbers[11]);
        (r.PlayerDataID, r.HairColour, r.HairStyle, r.SkinColour, r.FacialHair, r.AttributesRankVotes) = (numbers[12], numbers[13], numbers[14], numbers[15], numbers[16], numbers[17]);
        // Neither number is 7, the value that the packing test writes later, so that write always
        // shows as a change.
        r.SquadNo = extremes ? -8 : 23;
        (r.IsRespawned, r.OnLoan, r.PendingTransferExists, r.SpecialChars, r.InDecline) = (true, false, true, false, extremes);
        (r.ContractExpiryDate, r.LastTransferDate) = extremes
            ? (new DateTime(2021, 1, 31, 17, 45, 3, DateTimeKind.Local).AddTicks(9), DateTime.MaxValue)
            : (new DateTime(2024, 6, 30), DateTime.MinValue);
    }

    /// <summary>Every detail, read through the record, and then what it keeps unpacked; the squad number last.</summary>
    static System.Collections.Immutable.ImmutableArray<object> Details(PlayerData r) =>
    [
        r.PreferredPosition, r.Rating, r.CacheRating, r.CacheTransferRating, r.Foot, r.Height, r.Weight, r.Potential, r.GeneratedPotential,
        r.Happiness, r.ContractWage, r.Description, r.PlayerDataID, r.HairColour, r.HairStyle, r.SkinColour, r.FacialHair,
        r.AttributesRankVotes, r.IsRespawned, r.OnLoan, r.PendingTransferExists, r.SpecialChars, r.InDecline,
        (r.ContractExpiryDate.Ticks, r.ContractExpiryDate.Kind), (r.LastTransferDate.Ticks, r.LastTransferDate.Kind),
        (r.Forename, r.Surname, r.CountryDataID, r.Position, r.DateOfBirth, r.Status), r.SquadNo,
    ];
}
