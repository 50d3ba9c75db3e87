using System.Collections.Immutable;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Building a league's season.
public sealed partial class League
{
    /// <summary>The number that the first league turn has in <see cref="Fixture.dateoffset"/>; the friendlies come before it.</summary>
    const int FirstTurnOffset = 4;

    /// <summary>Creates the league, or takes over last season's, and schedules all its fixtures and play-off places.</summary>
    /// <param name="leagueIndex">The league's key in the league data.</param>
    /// <param name="seasonStart">Midnight on the Saturday on which the association's season starts.</param>
    /// <param name="useInitialClubIDs">Takes the clubs from the league data, in place of those left by promotion and relegation.</param>
    /// <param name="seasonID">The season being built.</param>
    public static void Init(int leagueIndex, DateTime seasonStart, bool useInitialClubIDs, string seasonID)
    {
        var data = Game.instance.g_LeagueData[leagueIndex];
        data.Honours.Remove(Season.GetEndYear(seasonID));
        if (int.IsOddInteger(data.NumTeams))
            Log.Error($"LEAGUE_init() - ERROR - League :{leagueIndex} has {data.NumTeams} teams!!");

        var league = FindOrCreate(data);
        (league.LeagueDataID, league.NumClubs) = (leagueIndex, data.NumTeams);
        if (useInitialClubIDs)
            data.ClubIDs.CopyTo(0, league.ClubID, 0, data.NumTeams);

        var draw = Helpers.CreateRangedList(data.NumTeams);
        draw.Shuffle();
        draw.CopyTo(league.ClubIX);

        var pairings = Fixture.GetFixtureArray(data.NumTeams, data.NumRounds);
        var numTurns = (data.NumTeams - 1) * data.NumRounds;
        league.AllLeagueFixtureDates = LeagueDates.ReadLeagueDatesXMLData(leagueIndex);
        LeagueDates.CheckLeagueXMLData(league.AllLeagueFixtureDates, leagueIndex, numTurns);
        var calendar = league.AllLeagueFixtureDates.Count > 0
            ? LeagueCalendar.FromWeeks(league.AllLeagueFixtureDates, numTurns, seasonStart)
            : LeagueCalendar.WorkedOut(data, numTurns, seasonStart);

        league.ScheduleTurns(pairings, calendar.Turns);
        league.CreatePromotionPlayoffGames(data, calendar.End);
        league.CreateRelegationPlayoffGames(data, calendar.End);
    }

    static League FindOrCreate(LeagueData data)
    {
        var leagues = Game.instance.g_season.Leagues;
        if (leagues.Find(league => league.AssocID == data.AssociationID && league.Division == data.Division) is { } existing)
            return existing;

        var created = new League { AssocID = data.AssociationID, Division = data.Division };
        var last = leagues.FindLastIndex(league => league.AssocID == data.AssociationID);
        leagues.Insert(last < 0 ? leagues.Count : last + 1, created);
        return created;
    }

    void ScheduleTurns(ImmutableArray<ImmutableArray<Pairing>> pairings, IReadOnlyList<DateTime> dates)
    {
        var clubAtPlace = new int[MaxClubs];
        for (var slot = 0; slot < NumClubs; slot++)
            clubAtPlace[ClubIX[slot]] = ClubID[slot];

        foreach (var (turn, (matches, date)) in pairings.Zip(dates).Index())
        {
            // Each club in turn has its match shown on the Sunday, a week after it had the Monday.
            var kickOffs = new TurnKickOffs(AssocID, date, turn == dates.Count - 1, ClubID[turn % NumClubs], ClubID[(turn + 1) % NumClubs]);
            foreach (var match in matches.Take(NumClubs / 2))
            {
                var fixture = NewFixture(CONST_COMPETITION_TYPE_LEAGUE, turn + FirstTurnOffset);
                fixture.setClubIds(clubAtPlace[match.Home], clubAtPlace[match.Away]);

                // The stand-in table of an unsupported size has places that no club fills.
                if (!fixture.IsForClub(0))
                    Game.instance.g_season.Schedule.AddFixture(fixture, kickOffs.Next(fixture));
            }
        }
    }

    Fixture NewFixture(int competitionType, int dateOffset) =>
        new() { countryid = AssocID, competitiontype = competitionType, competitionid = LeagueDataID, dateoffset = dateOffset };
}
