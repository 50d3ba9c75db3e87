using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Writes the user's match out for the engine.
public sealed partial class Game
{
    /// <summary>A fixture's own pre-match step: the sides, the crowd and the bans.</summary>
    public void PreFixture(Fixture fixture, DateTime fixturetime, bool replay) => fixture.PreFixture(fixturetime, replay);

    /// <summary>A fixture's own after-match step: its statistics, its consequences, its competition and its takings.</summary>
    public void PostFixture(Fixture fixture, DateTime fixturetime, bool replay) => fixture.PostFixture(fixturetime, replay);

    /// <summary>Fills <see cref="g_fixInfo"/> for a fixture whose pre-match step has run.</summary>
    public void LoadFixtureToSE(Fixture fixture, DateTime fixturetime, int fixtureseed)
    {
        // The live scores have played the other fixtures of the hour since, with their own sides.
        if (LIVE_SCORES_ENABLED && !g_tm.Any(side => side.clubid == managedClub.ClubID))
            fixture.LoadSides(fixturetime);

        var info = g_fixInfo.fixtureInfo;
        info.seed = fixtureseed;
        info.date = $"{Helpers.GetCurrentDateString(fixturetime)} {fixturetime.ToString("HH:mm", CultureInfo.InvariantCulture)}";
        info.stadium = StadiumData.GetName(fixture.stadiumid);
        info.capacity = StadiumData.GetSize(fixture.stadiumid);
        info.attendance = fixture.attendance;
        info.home = LoadTeamToSE(g_tm[Fixture.Home], fixture);
        info.away = LoadTeamToSE(g_tm[Fixture.Away], fixture);
        LoadFixtureRoundDataIntoSEFixtureInfo(fixture, info);
    }

    /// <summary>One role for each starter, the engine's default where a side holds fewer.</summary>
    const int RolesHandedOver = 11;

    /// <summary>A side's team sheet. The engine counts from 1, so line-up slot i becomes its player i + 1.</summary>
    public SeFixtureInfoTeamData LoadTeamToSE(Team tm, Fixture fixture)
    {
        var club = g_ClubData[tm.clubid];
        var isUsers = tm.clubid == managedClub.ClubID;
        var travel = isUsers && tm.clubid == fixture.awayClubId ? Facilities.GetFacilityBoost(CONST_FACILITY_STADIUM_AWAY_DAYS) : 1;
        var forcedLevel = Fixture.IsFixtureForClub(fixture, managedClub.ClubID) ? ForcedAttributeLevel(isUsers) : null;
        var inst = tm.ToInstructions();
        inst.plyrinst = [0, .. tm.plyrinst];
        inst.playerRoles = [.. Enumerable.Range(0, RolesHandedOver).Select(k => k < tm.playerRoles.Length ? inst.playerRoles[k] : new(0))];
        return new()
        {
            clubDataID = tm.clubid,
            name = club.Name,
            manager = Club.GetManagerID(tm.clubid) is > UserManagerID and var managerID ? ManagerData.GetName(managerID) : "",
            isAI = !isUsers,
            kitID = club.KitID.ToString(CultureInfo.InvariantCulture),
            kitIDAway = club.AwayKitID.ToString(CultureInfo.InvariantCulture),
            colour = club.HomeColour1,
            numberColour = club.HomeColour2,
            colourAway = club.AwayColour1,
            numberColourAway = club.AwayColour2,
            formationID = tm.formationid,
            inst = inst,
            players =
            [
                null,
                .. tm.lineup.Select(playerID => playerID == 0 ? MatchPlayer.Vacant() : MatchPlayer.For(playerID, travel, forcedLevel)),
            ],
        };
    }

    /// <summary>
    /// Tells the engine how a level tie is to be settled. The first leg's score is written for a second leg only; nothing else reads it.
    /// </summary>
    public static void LoadFixtureRoundDataIntoSEFixtureInfo(Fixture fixture, SeFixtureInfoData fixtureInfo)
    {
        var tie = FixtureHelperFactory.GetFixtureHelper(fixture);
        fixtureInfo.isLeg2 = tie.IsSecondLeg();
        fixtureInfo.penalties = tie.IsTieBreakerRequired();
        fixtureInfo.extraTime = fixtureInfo.penalties && tie.ShouldGoToExtraTimeIfTieBreaker();
        if (fixtureInfo.isLeg2)
            (fixtureInfo.leg1HomeScore, fixtureInfo.leg1AwayScore) = (tie.GetLegOneHomeScore(), tie.GetLegOneAwayScore());
    }

    /// <summary>The value of every attribute of a side when a developer forces the result.</summary>
    float? ForcedAttributeLevel(bool isUsers) =>
        debugForceResults == DebugForceResults.OFF ? null : debugForceResults == DebugForceResults.WIN == isUsers ? 15 : 10;
}
