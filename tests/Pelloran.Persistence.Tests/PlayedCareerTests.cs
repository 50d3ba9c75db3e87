/*
 * Plays a seeded career through AutoManager, saves it, loads it again and compares what comes
 * back. xUnit makes a new instance for each test, so each one starts from a new world in a folder
 * of its own. TakeTurn moves Game.instance on to the date or match a test needs, and Reload
 * replaces that instance with the one read from slot 0. What was taken from the career before a
 * reload still belongs to the closed one, which is what the comparisons rely on.
 */
using Pelloran.Soak;
using static Pelloran.Data.Constants;

namespace Pelloran.Persistence.Tests;

/// <summary>A real career in the built-in world, played by the soak tool's manager.</summary>
public sealed class PlayedCareerTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("saves");
    readonly AutoManager manager = new(seed: 1);
    readonly LoggedErrors errors = [];
    readonly Save slots;

    public PlayedCareerTests()
    {
        // The slots must exist before the world is opened, because the career's ports are attached
        // to them. Init does its work in steps, so without RunToEnd the career would not be set
        // up.
        slots = new(folder.FullName, new());
        slots.BeginCareer(0);
        var career = Game.OpenNewWorld(slots.Attach(new()));
        career.ChosenCountries = [CountryData.GetCountryIDFromCode("ESP")];
        career.Init(Association.GetClubList(career.ChosenCountries[0])[0], seed: 1).RunToEnd();
        career.managedClub.MatchdayType = MATCHDAY_ENGINE_QUICK;
    }

    public void Dispose()
    {
        errors.Dispose();
        // The slots are let go before the folder is deleted, since they work on the files in it.
        slots.Dispose();
        Game.Close();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_loaded_career_is_the_saved_one_but_for_the_wording_of_its_messages()
    {
        while (Game.instance.CurrentDate < new DateTime(2019, 10, 10))
            manager.TakeTurn();
        var saved = Game.instance;
        // Matches and details are picked out before the reload, so that they show what the played
        // career held.
        var played = saved.g_season.Schedule.AllFixtures.Where(fixture => fixture.isPlayed).ToList();
        var details = played.ConvertAll(Detail);

        var loaded = Reload();

        // The cups put their ties back after the league matches of the same hour.
        foreach (var set in saved.g_season.Schedule.schedule.Concat(loaded.g_season.Schedule.schedule))
            set.Fixtures = [.. set.Fixtures.OrderBy(match => match.isPlayed ? default : (match.competitiontype, match.competitionid))];
        // Differences gives paths that end in a field's name, so only paths ending in "Text" may
        // differ.
        Assert.DoesNotContain(SavedFields.Differences(saved, loaded), field => !field.EndsWith("Text", StringComparison.Ordinal));
        // The loaded matches are found by equality with the played ones, then compared pair by
        // pair, so both lists must be in the same order.
        Assert.Empty(SavedFields.Differences(details, loaded.g_season.Schedule.AllFixtures.Where(played.Contains).Select(Detail).ToList()));
        Assert.Empty(errors);

        static object Detail(Fixture fixture) => (fixture.fixtureClubs, fixture.Events);
    }

    [Fact]
    public void Other_clubs_past_matches_come_back_after_a_reload_with_their_statistics_scorers_and_ratings()
    {
        while (Game.instance.CurrentDate < new DateTime(2019, 9, 1))
            manager.TakeTurn();

        var loaded = Reload();
        var users = loaded.managedClub.ClubID;
        var theirs = loaded.g_season.Schedule.AllFixtures.Where(match => match.isPlayed && !match.IsForClub(users)).ToList();

        Assert.NotEmpty(theirs);
        // This has a pass of its own before fixtureClubs is read for any match, so it tells how
        // the load left them all.
        Assert.All(theirs, match => Assert.False(match.HasSides));
        Assert.All(theirs, match =>
        {
            Assert.Equal(match.score.Sum(), match.goal.Count);
            foreach (var (side, sheet) in match.fixtureClubs.Index())
            {
                Assert.Equal(match.clubId[side], sheet.clubId);
                // A side with 2 goals needs 4 to 40 shots, with 2 or more of them on target. A
                // side with 6 goals needs at least 6 shots.
                Assert.InRange(sheet.shotsongoal, Math.Max(4, match.score[side]), 40);
                Assert.InRange(sheet.shotsontarget, match.score[side], sheet.shotsongoal);
                Assert.True(sheet.playerData.Count(line => line.performance > 0) >= Team.NumStarters, $"{match.homeClubId} v {match.awayClubId}");
            }

            Assert.Equal(100, match.fixtureClubs.Sum(sheet => sheet.possession));
        });
        // The bounds above let a single match be extreme. This one holds the average per side over
        // all the matches to a likely number.
        Assert.InRange(theirs.Average(match => match.fixtureClubs.Average(sheet => sheet.shotsongoal)), 7, 16);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_match_day_can_be_saved_and_loaded_at_every_position()
    {
        while (Game.instance.g_matchday_nextfix is null)
            manager.TakeTurn();
        var match = Game.instance.g_matchday_nextfix;

        // Each turn is taken on whatever Game.instance is by then, so the match goes on from the
        // loaded career, not from the one that was saved. The position is remembered as the load
        // gave it, so one position is not saved again and again.
        for (var lastPosition = 0; Game.instance.timeLocked; manager.TakeTurn())
        {
            if (Game.instance.g_matchday_flowpos != lastPosition)
                lastPosition = Reload().g_matchday_flowpos;
        }

        // The match was taken from a career closed long since, so it is looked for by equality,
        // and must be there exactly once.
        var result = Assert.Single(Reload().g_season.Schedule.AllFixtures, match.Equals);
        Assert.True(result.isPlayed);
        Assert.All(result.fixtureClubs, side => Assert.True(side.playerData.Count(line => line.performance > 0) >= Team.NumStarters));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_reload_keeps_the_user_at_his_club_his_rested_player_resting_his_media_approval_and_the_first_seasons_ranking()
    {
        while (Game.instance.CurrentDate < new DateTime(2019, 9, 20))
            manager.TakeTurn();
        var career = Game.instance;
        var club = career.managedClub.ClubID;
        // The out-of-work managers, the rest and the confidence are noted or set before the
        // reload, on the career that gets saved.
        var outOfWork = OutOfWork(career);
        var rested = Club.GetPlayersInclLoanedOut(club)[0];
        Training.AddPlayerToRest(rested, days: 5);
        career.ManagedProfile.mediaConfidence = 12;
        // A list of its own, to compare with the loaded ranking.
        var ranking = career.FirstSeasonGoal50.ToList();

        var loaded = Reload();

        // A manager record rebuilt from the world data would put the club's old manager back at the club, and the user nowhere.
        Assert.Equal((Game.UserManagerID, club), (Club.GetManagerID(club), ManagerData.GetClubID(Game.UserManagerID)));
        // Two empty lists would be equal too and prove nothing, so there must be some managers out
        // of work. The ranking is guarded in the same way.
        Assert.NotEmpty(outOfWork);
        Assert.Equal(outOfWork, OutOfWork(loaded));
        // No day passes in a reload, so the player's return is still five days after the loaded
        // career's date.
        Assert.Equal((true, loaded.CurrentDate.AddDays(5)), (Player.IsResting(rested), Player.GetRestReturnDate(rested)));
        Assert.Equal(12, loaded.ManagedProfile.mediaConfidence);
        Assert.NotEmpty(ranking);
        Assert.Equal(ranking, loaded.FirstSeasonGoal50);
        Assert.Empty(errors);

        static List<int> OutOfWork(Game career) =>
            [.. career.g_ManagerData.Where(entry => entry.Key != Game.UserManagerID && entry.Value.ClubID == 0).Select(entry => entry.Key)];
    }

    [Fact]
    public void Saving_a_loaded_career_again_writes_the_same_career_but_for_the_wording_of_its_messages()
    {
        while (Game.instance.CurrentDate < new DateTime(2019, 9, 20))
            manager.TakeTurn();

        // The first reload makes sure that both sides of the comparison come from loaded careers:
        // one loaded once, the other saved and loaded once more.
        Reload();
        var first = CareerItems();
        Reload();
        var second = CareerItems();

        Assert.Equal(WithoutWording(first), WithoutWording(second));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_top_clubs_bands_of_no_interest_come_back_from_a_load_as_two_like_counts_until_its_next_refresh()
    {
        while (Game.instance.CurrentDate < new DateTime(2019, 8, 10))
            manager.TakeTurn();

        var loaded = Reload();
        // Listed before the refreshes below, so the loop does not run over the live dictionary
        // while profiles are updated.
        var topClubs = loaded.g_clubdata_transferprofile.Where(entry => loaded.g_ClubData[entry.Key].Reputation >= 20).ToList();
        Assert.NotEmpty(topClubs);
        int[] bands = [CONST_RATING_BANDING_60_69, CONST_RATING_BANDING_70_79];
        Assert.All(topClubs, entry =>
        {
            foreach (var band in bands)
            {
                // A refresh makes both entries one object, but a load reads each for itself. They
                // are then equal in their counts only, and a change to one would not show in the
                // other.
                Assert.NotSame(entry.Value.originalRatingBandings[band], entry.Value.ratingBandings[band]);
                Assert.Equal(Counts(entry.Value.originalRatingBandings[band]), Counts(entry.Value.ratingBandings[band]));
            }

            // The refresh works on the profile already held in the entry, so the same entry can be
            // checked again afterwards.
            Transfers.updateClubTransferProfile(entry.Key, setOriginalRatings: false);
            foreach (var band in bands)
                Assert.Same(entry.Value.originalRatingBandings[band], entry.Value.ratingBandings[band]);
        });

        Assert.Empty(errors);

        static (int, int, int, int) Counts(RatingBanding band) => (band.numKeepers, band.numDefenders, band.numMidfielders, band.numForwards);
    }

    ReadOnlyMemory<byte> CareerItems()
    {
        Assert.True(slots.SaveData(0, showAnimation: false));
        using var file = File.OpenRead(slots.Files.SlotFile(0));
        // The header comes first in the stream, so it has to be read before the career's items can
        // be.
        SaveFile.ReadHeader(file);
        return SaveFile.ReadCareerItems(file);
    }

    /// <summary>A message's text is made again at each load, with another of its phrasings.</summary>
    static byte[] WithoutWording(ReadOnlyMemory<byte> items)
    {
        // The items are read into a career apart, its messages' texts are emptied and it is
        // written again. Every other saved value stays in the bytes and still counts in the
        // comparison.
        var career = new Game(new());
        SaveFile.ReadCareer(items, career).RunToEnd();
        foreach (var message in career.managedClub.messages)
            (message.Text, message.FullText) = ("", "");

        using var file = new MemoryStream();
        SaveFile.WriteCareer(file, career);
        return file.ToArray();
    }

    /// <summary>Goes on as a fresh launch would, with nothing but the slot.</summary>
    Game Reload()
    {
        // The save needs the career still open, and only then is it closed and the slot left.
        // LoadData works in steps and must be run to its end before Game.instance is the loaded
        // career.
        Assert.True(slots.SaveData(0, showAnimation: false));
        Game.Close();
        slots.LeaveCareer();
        slots.LoadData(0, new()).RunToEnd();
        return Game.instance;
    }
}
