namespace Pelloran.Career;

public sealed partial class LeagueData
{
    /// <summary>The month in which the season ends, by association, whatever the row says.</summary>
    static readonly Dictionary<int, int> SeasonEnds = new() { [13] = 11, [232] = 11, [32] = 1, [41] = 9, [68] = 6, [107] = 6 };

    static readonly int[] LeaguesPromotingTwo = [3, 40];

    /// <summary>The leagues whose names no pack can change.</summary>
    static readonly int[] GermanLeagues = [39, 40, 41];

    /// <summary>The name that the league has whatever a name pack or a save file says; null for most leagues.</summary>
    public string? FixedName => GermanLeagues.Contains(LeagueID) ? $"Deutsche Liga {Division}" : null;

    public LeagueData()
    {
    }

    /// <summary>Reads a league's row of the data file. The countries and the continental competitions must have been read.</summary>
    public LeagueData(DataRow row, List<int> clubIDs, DataRow? honours = null)
    {
        LeagueID = row.Int(0);
        AssociationID = row.Int(3);
        Division = row.Int(4);
        Name = "League " + row.Text(4);
        NumPromoted = LeaguesPromotingTwo.Contains(LeagueID) ? 2 : row.Int(5);
        NumRelegated = row.Int(6);
        NumRounds = row.Int(7) is var rounds and >= 2 and <= 4 ? rounds : 2;
        NumPlayoffRelegated = row.Int(8);
        NumPlayoffPromoted = row.Int(9);
        NumTeams = row.Int(10);
        SeasonOneStart = row.Int(11);
        SeasonOneEnd = row.Int(16) is var secondEnd and not 0 ? secondEnd : row.Int(12);
        SeasonOneBreak = WeekOfYear(row.Int(13));
        SeasonOneBreakLength = row.Int(14);
        SeasonTwoStart = row.Int(15);
        SeasonTwoBreak = WeekOfYear(row.Int(17));
        SeasonTwoBreakLength = row.Int(18);
        (BeginTransferMonth, BeginTransferDay, EndTransferMonth, EndTransferDay) = (row.Int(19), row.Int(20), row.Int(21), row.Int(22));
        (TopTierContAuto, TopTierContQual, SecTierContAuto, SecTierContQual) = (row.Int(29), row.Int(30), row.Int(31), row.Int(32));
        ClubIDs = clubIDs;

        // A season within one calendar year has no champion yet in the year in which careers start.
        Honours = honours?.Honours(Constants.CONST_GAME_START_YEAR - (SeasonOneStart >= SeasonOneEnd ? 0 : 1)) ?? [];
        SettleSeasonMonths();
    }

    /// <summary>The first and last month of the season in every country of a continent that enters its competitions.</summary>
    public static (int Start, int End) ContinentalSeason(int continent) => continent switch
    {
        Constants.CONST_CONTINENT_SOUTH_AMERICA or Constants.CONST_CONTINENT_NORTH_AMERICA => (1, 11),
        Constants.CONST_CONTINENT_ASIA or Constants.CONST_CONTINENT_AUSTRALIA => (3, 10),
        _ => (7, 6),
    };

    /// <summary>Reads the league's row of a name pack and returns the step that applies it.</summary>
    internal Action ReadNamePack(DataRow row)
    {
        var imageType = row.Count == 5 ? row.Int(4) : BaseImgURLType;
        // The logo takes the image address only when the image field, read to the row's end, is exactly "1".
        var onImageHost = row.Count > 4 && row.TextToEnd(4) == "1";
        return () =>
        {
            Name = FixedName ?? row.Name(1);
            SpecialChars = row.Count > 2 ? row.Flag(2) : SpecialChars;
            PhotoFilename = row.Count > 3 ? (onImageHost ? Game.instance.LeagueImageURL : "") + row.Text(3) : PhotoFilename;
            BaseImgURLType = imageType;
        };
    }

    /// <summary>The data file counts 48 weeks to the year, four to a month.</summary>
    static int WeekOfYear(int week) => Math.Min((int)Math.Ceiling(week / 48.0 * 52), 52);

    void SettleSeasonMonths()
    {
        SeasonOneStart = SeasonOneStart == 0 ? 12 : SeasonOneStart;
        SeasonTwoStart = SeasonTwoStart == 0 ? 12 : SeasonTwoStart;
        SeasonOneEnd = SeasonEnds.GetValueOrDefault(AssociationID, SeasonOneEnd);

        var entrants = Game.instance.g_continentalCompetitions.Values.SelectMany(competition => competition.associations);
        if (entrants.Any(entrant => entrant.associd == AssociationID))
            (SeasonOneStart, SeasonOneEnd) = ContinentalSeason(CountryData.GetContinent(AssociationID));
    }
}
