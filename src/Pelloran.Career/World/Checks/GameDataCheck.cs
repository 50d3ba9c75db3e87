namespace Pelloran.Career;

/// <summary>
/// A developer's audit of the open game's world. It changes nothing: each finding is logged as an error, and those about stadiums and
/// honours are also listed in files.
/// </summary>
public sealed class GameDataCheck(string directory = GameDataCheck.CHECKS_DIRECTORY)
{
    // The year whose winners the data must name.
    public const int LAST_EUROPEAN_SEASON = 2019;
    public const int LAST_REST_OF_THE_WORLD_SEASON = 2018;

    public const string CHECKS_DIRECTORY = "DataChecks/";

    /// <summary>The leagues on whose size the rounds of a cup depend.</summary>
    static readonly (int Clubs, int[] Leagues)[] FixedSizes =
        [(18, [38, 39, 40, 95, 96]), (20, [14, 15, 28, 36, 37, 41, 51, 52, 89]), (22, [90]), (24, [29, 30, 31, 32])];

    readonly Game game = Game.instance;

    // The world's keys as they stood when the last run began.
    List<int> leagueIds = [];
    List<int> unplayableLeagueIds = [];
    List<int> cupIds = [];
    List<int> continentalCupIds = [];
    List<int> playerIds = [];

    IEnumerable<(int Id, LeagueData League)> Leagues => leagueIds.Select(id => (id, game.g_LeagueData[id]));

    /// <summary>Runs every check; true when none found anything.</summary>
    public bool RunGameDataChecks()
    {
        Init();
        return RunLeagueDataChecks() & RunStadiumDataChecks() & RunCompetitionFormatChecks() & RunCompetitionHistoryChecks();
    }

    /// <summary>Takes the world's keys afresh, and makes the folder for the files.</summary>
    public void Init()
    {
        (leagueIds, unplayableLeagueIds) = ([.. game.g_LeagueData.Keys], [.. game.g_UnplayableLeagueData.Keys]);
        (cupIds, continentalCupIds, playerIds) = ([.. game.g_CupData.Keys], [.. game.g_continentalCompetitions.Keys], [.. game.g_PlayerData.Keys]);
        Directory.CreateDirectory(directory);
    }

    public bool RunLeagueDataChecks()
    {
        List<string> findings = [];
        foreach (var (id, league) in Leagues)
        {
            if (!TransferLeagueData.LEAGUE_TRANSFER_TIERS.ContainsKey(id))
                findings.Add($"League does not have a transfer tier - {id} {CountryData.GetName(league.AssociationID)} {league.Division}");
            if (!TransferLeagueData.CONST_LEAGUE_TO_LEAGUE_TRANSFERS.ContainsKey(id))
                findings.Add($"League does not have leagues to transfer with - {Describe(id, league)}");
        }

        return Report(findings);
    }

    public bool RunStadiumDataChecks() => Report(
        "stadiumdata.csv",
        "Club ID,Club Name,Club Data ID,Stadium ID,Stadium Name",
        from id in Leagues.SelectMany(entry => entry.League.ClubIDs)
        let dataID = Club.GetClubDataID(id)
        where !StadiumStaticData.ALL_STADIUMS.ContainsKey(dataID)
        let name = Club.GetName(id)
        let stadium = Club.GetStadiumDataID(id)
        let stadiumName = StadiumData.GetName(stadium)
        select (
            $"Clubs stadium does not have static data - clubId:{id} clubName:{name} clubDataId:{dataID} "
                + $"stadiumId:{stadium} stadiumName:{stadiumName}",
            $"{id},{name},{dataID},{stadium},{stadiumName}"));

    public bool RunCompetitionFormatChecks() => Report(
    [
        .. from entry in game.g_LeagueData
           let league = entry.Value
           where FixedSizes.Any(size => size.Leagues.Contains(league.LeagueID) && size.Clubs != league.ClubIDs.Count)
           select $"League does not have the expected number of teams - this could break the custom cup {Describe(entry.Key, league)}",
    ]);

    public bool RunCompetitionHistoryChecks() =>
        Report(
            "competitiondata.csv",
            "Year,Comp Type,Comp ID,Comp Name,Country",
            [.. UncrownedLeagues(), .. UncrownedCups(), .. UncrownedContinents()]);

    public void RunGetMostExpensivePlayers()
    {
        Init();
        GetMostExpensivePlayers();
    }

    /// <summary>Writes the table of the most valuable players.</summary>
    public void GetMostExpensivePlayers()
    {
        var mostValuable = new MostExpensivePlayers();
        foreach (var id in playerIds)
        {
            var value = Player.GetValue(id, game.CurrentDate);
            if (mostValuable.CheckIfValid(id, value))
                mostValuable.Add(id, value);
        }

        mostValuable.Sort();
        WriteFile(
            "mostexpensivedata.tsv",
            "Name\tRating\tAge\tClub\tCountry\tPosition\tValue",
            mostValuable.List.Select(player => string.Join(
                '\t',
                Player.GetName(player.PlayerId),
                Player.GetDisplayRating(player.PlayerId),
                Player.GetAge(player.PlayerId),
                Club.GetName(Player.GetClubID(player.PlayerId)),
                CountryData.GetName(PlayerData.GetCountryDataID(player.PlayerId)),
                Helpers.GetPlayerPositionString(Player.GetPosition(player.PlayerId, preferred: false)),
                $"£{Helpers.RoundMonetaryValue(player.Value)}")));
    }

    static int LastSeason(bool european) => european ? LAST_EUROPEAN_SEASON : LAST_REST_OF_THE_WORLD_SEASON;

    static int LastSeason(int countryID) => LastSeason(CountryData.GetContinent(countryID) == Constants.CONST_CONTINENT_EUROPE);

    /// <summary>A league as the findings name it: by the key that the world files it under.</summary>
    static string Describe(int id, LeagueData league) =>
        $"leagueId:{id} leagueName:{CountryData.GetName(league.AssociationID)} leagueDivision:{league.Division}";

    static bool Report(List<string> findings)
    {
        findings.ForEach(finding => Log.Error(finding));
        return findings.Count == 0;
    }

    IEnumerable<(string, string)> UncrownedLeagues() =>
        from entry in Leagues
        let league = entry.League
        let year = LastSeason(league.AssociationID)
        where league.Division == 1 && !league.Honours.ContainsKey(year)
        let id = league.LeagueID
        let country = CountryData.GetName(league.AssociationID)
        select (
            $"League does not winners for {year} - leagueId:{entry.Id} leagueDataId:{id} leagueName:{league.Name} leagueCounty:{country}",
            $"{year},League,{id},{league.Name},{country}");

    IEnumerable<(string, string)> UncrownedCups() =>
        from key in cupIds
        let cup = game.g_CupData[key]
        let countryID = CountryData.GetCountryIDFromCode(cup.CountryCode)
        let year = LastSeason(countryID)
        where cup.CupOrderIndex == CupData.MainCup && !cup.Honours.ContainsKey(year)
        let id = cup.CupDataID
        let country = CountryData.GetName(Math.Max(countryID, 0))
        select (
            $"Cup does not winners for {year} - cupId:{key} cupDataId:{id} cupName:{cup.Name} cupCounty:{country}",
            $"{year},Cup,{id},{cup.Name},{country}");

    IEnumerable<(string, string)> UncrownedContinents() =>
        from key in continentalCupIds
        let cup = game.g_continentalCompetitions[key]
        let year = LastSeason(cup.continents.Contains(Constants.CONST_CONTINENT_EUROPE))
        where !cup.Honours.ContainsKey(year)
        select (
            $"Continental Cup does not winners for {year} - cupId:{key} cupName:{cup.name}",
            $"{year},ContiCup,{key},{cup.name},");

    bool Report(string file, string header, IEnumerable<(string Message, string Line)> findings)
    {
        var found = findings.ToList();
        WriteFile(file, header, found.Select(finding => finding.Line));
        return Report([.. found.Select(finding => finding.Message)]);
    }

    void WriteFile(string file, string header, IEnumerable<string> lines)
    {
        Directory.CreateDirectory(directory);
        File.WriteAllLines(Path.Combine(directory, file), lines.Prepend(header));
    }

    /// <summary>
    /// The most valuable players met so far, as many as the table lists. Once it is full, a newcomer must be worth more than the least
    /// of them, and takes the place of the first one held at that value.
    /// </summary>
    public sealed class MostExpensivePlayers
    {
        public const int LIST_SIZE = 200;

        float minPlayerValue = float.MaxValue;
        int minPlayerIdx = -1;

        public List<(int PlayerId, float Value)> List { get; } = [];

        public bool CheckIfValid(int playerId, float value) => List.Count < LIST_SIZE || value > minPlayerValue;

        public void Add(int playerId, float value)
        {
            if (List.Count >= LIST_SIZE)
            {
                List[minPlayerIdx] = (playerId, value);
                SetMinValue();
                return;
            }

            List.Add((playerId, value));
            if (value < minPlayerValue)
                (minPlayerValue, minPlayerIdx) = (value, List.Count - 1);
        }

        /// <summary>Finds the least value held; of several equal ones, the first.</summary>
        public void SetMinValue()
        {
            (minPlayerValue, minPlayerIdx) = (float.MaxValue, -1);
            foreach (var (index, player) in List.Index())
            {
                if (player.Value < minPlayerValue)
                    (minPlayerValue, minPlayerIdx) = (player.Value, index);
            }
        }

        /// <summary>Puts the most valuable first. Equal values keep the order in which they were held.</summary>
        public void Sort()
        {
            var ordered = List.OrderByDescending(player => player.Value).ToList();
            List.Clear();
            List.AddRange(ordered);
        }
    }
}
