using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// When and where a cup is played.
public sealed partial class Cup
{
    const string VenueOfLastResort = "Wembley Stadium";

    /// <summary>The kick-off of a round's leg, which counts from 1.</summary>
    public static DateTime GetRoundDate(int round, Cup cup, int leg)
    {
        if (cup.Data.SubType == CupTypeID.CommunityShield && cup.NumRounds == 1)
            return Helpers.OnOrBefore(SeasonStart(cup.AssocID).AddDays(13), DayOfWeek.Wednesday).AddHours(CONST_FIXTURE_HOUR_WEEKDAY);
        if (!cup.WeekNumsForRound.TryGetValue(round, out var weeks))
            return GetMainCupFirstRoundDate(cup.AssocID, cup.NumRounds);

        var week = int.Parse(weeks.NumsList.Split(',')[leg - 1], CultureInfo.InvariantCulture);
        return Helpers.GetDateFromWeekNum(week, cup.AssocID, weeks.Type == WeekNumType.Midweek);
    }

    /// <summary>A cup of seven rounds starts eighteen weeks into the season, and four weeks later for each round fewer.</summary>
    public static DateTime GetMainCupFirstRoundDate(int assocID, int numRounds) =>
        SeasonStart(assocID).AddDays(126 + (28 * (7 - numRounds))).AddHours(CONST_FIXTURE_HOUR_SATURDAY);

    /// <summary>The day of the round after one played on <paramref name="previous"/>. Its draw sets the hour.</summary>
    public static DateTime GetMainCupNextRoundDate(DateTime previous) =>
        Helpers.GetNthDayOfMonth(2, DayOfWeek.Saturday, previous.Month + 1, previous.Year);

    /// <summary>One of the cup's neutral venues at random or, when it has none, the country's largest ground.</summary>
    public static int GetCupFinalStadiumID(int cupDataID)
    {
        var game = Game.instance;
        var data = CupData.GetCupData(cupDataID);
        if (data is { stadiumID: [_, ..] venues })
            return game.g_StadiumDataIDLookup[venues[game.Random.GetRand(0, venues.Count - 1)]];

        var country = CountryData.GetCountryIDFromCode(data?.CountryCode ?? "");
        var stadiums = game.g_StadiumData.Keys;
        var domestic = stadiums.Where(stadium => StadiumData.GetCountryDataID(stadium) == country).ToList();
        return domestic.Count > 0
            ? domestic.MaxBy(StadiumData.GetSize)
            : stadiums.FirstOrDefault(stadium => StadiumData.GetName(stadium) == VenueOfLastResort);
    }

    static DateTime SeasonStart(int assocID) => Association.GetSeasonStartDate(assocID, Game.instance.g_season.SeasonID);
}
