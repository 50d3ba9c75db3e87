namespace Pelloran.WorldGen;

/// <summary>Everything that goes into the data file and the name pack.</summary>
sealed class World
{
    const int FreeAgents = 240;

    /// <summary>Above every data id that the rules know.</summary>
    const int FirstOrdinaryPlayerDataID = 100_000;

    public World(Dice dice)
    {
        Nations = Nation.ReadAll(Countries);
        Clubs = [.. Nations.SelectMany(nation => nation.Clubs)];
        NumberClubs();
        Stadiums = new Grounds(dice).Build(Nations);

        var people = new People(dice, Countries);
        var squads = new Squads(dice, people);
        foreach (var club in Clubs)
        {
            ClubCharacter.Give(club, dice);
            squads.Sign(club);
            Managers.Add(people.Manager(club));
        }

        // The game names a newcomer after the first compatriot that it finds from a random id on, so nationalities must be well mixed.
        var freeAgents = Enumerable.Range(0, FreeAgents).Select(_ => squads.FreeAgent(dice.Pick(Clubs))).ToList();
        Players = dice.Shuffled(Clubs.SelectMany(club => club.Squad).Concat(freeAgents));
        PlayerIDs = Players.Index().ToDictionary(player => player.Item, player => player.Index + 1);
        GivePlayersDataIDs();
        Continental = new History(dice).Write(this);
    }

    public Dictionary<string, Country> Countries { get; } = Country.ReadAll();

    public List<Nation> Nations { get; }

    public List<Side> Clubs { get; }

    /// <summary>A stadium's id is also its data id.</summary>
    public List<StadiumData> Stadiums { get; }

    public List<ManagerData> Managers { get; } = [];

    /// <summary>In order of id.</summary>
    public List<PlayerData> Players { get; }

    public Dictionary<PlayerData, int> PlayerIDs { get; }

    public List<ContinentalComp> Continental { get; }

    public IEnumerable<Nation> PlayableNations => Nations.Where(nation => nation.Playable);

    /// <summary>Every pair of rivals once: the clubs of a town, those that the tables join, and the bitter rivals.</summary>
    public IEnumerable<(int, int)> Rivals()
    {
        var byDataID = Clubs.ToDictionary(club => club.Record.ClubDataID);
        var bitter = from club in TransferLeagueData.CLUB_RIVALS
                     from rival in club.Value
                     select new[] { byDataID[club.Key], byDataID[rival] };
        var groups = Clubs.GroupBy(club => (club.Nation, club.Town), (_, town) => town.ToArray())
            .Concat(Nations.SelectMany(nation => nation.Divisions).SelectMany(division => division.RivalGroups))
            .Concat(bitter);
        var pairs = from clubs in groups from one in clubs from other in clubs where one.ID < other.ID select (one.ID, other.ID);
        return pairs.Distinct();
    }

    /// <summary>Gives the lowest free numbers to the clubs whose id or data id the tables leave open.</summary>
    void NumberClubs()
    {
        Queue<int> ids = new(Enumerable.Range(1, Clubs.Count).Except(Clubs.Select(club => club.ID)));
        Queue<int> dataIDs = new(Enumerable.Range(2000, 2 * Clubs.Count).Except(Clubs.Select(club => club.Record.ClubDataID)));
        foreach (var club in Clubs)
        {
            club.ID = club.ID == 0 ? ids.Dequeue() : club.ID;
            club.Record.ClubDataID = club.Record.ClubDataID == 0 ? dataIDs.Dequeue() : club.Record.ClubDataID;
        }
    }

    /// <summary>The fifty best players take the data ids of the first season's top-fifty ranking.</summary>
    void GivePlayersDataIDs()
    {
        foreach (var player in Players)
            player.PlayerDataID = FirstOrdinaryPlayerDataID + PlayerIDs[player];
        foreach (var (player, dataID) in Players.OrderByDescending(player => player.Rating).Zip(CONST_FIRST_SEASON_GOAL50))
            player.PlayerDataID = dataID;
    }
}
