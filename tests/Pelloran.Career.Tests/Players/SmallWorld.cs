/*
 * Builds the smallest career in which player rules can run, and offers helpers to fill it. The
 * constructor opens a game, fixes the seeds and the date, and then registers the country,
 * association, league and two clubs under ids that refer to one another. Derived tests add players
 * with AddPlayer or AddPlayers, change the shared Career directly, and read what the user would
 * have been shown through TakePrompts.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

/// <summary>A career on its first day, with one league of two empty clubs. The user manages the first.</summary>
public abstract class SmallWorld : OpenCareer
{
    protected const int Country = 10;
    protected const int LeagueID = 1;
    protected const int Ours = 1;
    protected const int Theirs = 2;

    protected static readonly DateTime Start = new(2019, 8, 16, 14, 0, 0);

    protected SmallWorld(CareerPorts? ports = null)
        : base(Game.Open(new(ports ?? new())))
    {
        Career.Seed = 321;
        // A fixed seed makes random results repeat from run to run, and tests also compare the
        // seed with this number.
        Career.Random.SetSeed(4711);
        Career.StartDate = Career.CurrentDate = Start;
        // The first player added gets id 1, since 0 stands for nobody in line-ups.
        Career.g_PlayerData_NextPlayerID = 1;
        Career.g_season.SeasonID = "2019/2020";
        Career.ChosenCountries = [Country];
        Career.g_CountryData[Country] = new() { Popular = true };
        Career.g_association[Country] = new() { CurrentSeason = "2019/2020" };
        Career.g_LeagueData[LeagueID] =
            new()
            {
                LeagueID =
                LeagueID,
                AssociationID = Country,
                Division = 1,
                SeasonOneStart = 8,
                SeasonOneEnd = 5,
                ClubIDs = [Ours, Theirs]
            };
        foreach (var id in new[] { Ours, Theirs })
        {
            Career.g_ClubPlayer[id] = new();
            Career.g_ClubData[id] = new()
            {
                Name = $"Club {id}",
                AssociationID = Country,
                LeagueID = LeagueID,
                OrigAverageRating = 75,
                AvailableSquadNo = [.. Enumerable.Range(1, 99)],
            };
        }

        Career.managedClub.ClubID = Ours;
        Career.managedClub.AssociationID = Country;
        Career.managedClub.BalanceSheet.Add(new());
    }

    /// <summary>Adds a player whose birthday was a month ago. His potential is his rating unless given.</summary>
    protected int AddPlayer(int club = Theirs, int rating = 75, int? potential = null, int age = 25, int position = PLAYER_POS_MC)
    {
        var id = Career.g_PlayerData_NextPlayerID++;
        Career.g_PlayerData[id] = new()
        {
            Forename = $"Fore{id}",
            Surname = $"Sur{id:000}",
            CountryDataID = Country,
            Position = position,
            PreferredPosition = position,
            Rating = rating,
            CacheRating = rating,
            Potential = potential ?? rating,
            GeneratedPotential = potential ?? rating,
            DateOfBirth = Start.Date.AddYears(-age).AddMonths(-1),
        };
        // The first map holds the club he is at now, the second the one he started at. Lookups by
        // date need both, so a test that moves him changes only the first.
        Career.g_playerclub[id] = Career.g_playerclub_int[id] = club;
        // Club 0 means no club and has no squad to join. Any other value must be one of the two
        // clubs set up above.
        if (club != 0)
        {
            Career.g_ClubPlayer[club].players.Add(id);
            Career.g_ClubPlayer[club].matchdayratings.Add(rating);
        }

        // First-team status is kept for the managed club only, and a new player starts in the
        // first team.
        if (club == Ours)
            PlayerStatusInfo.Init(Career.managedClub.PlayerStatus, id).firstTeam = true;
        return id;
    }

    protected List<int> AddPlayers(int count, int club = Theirs, int rating = 75, int? potential = null, int age = 25) =>
        [.. Enumerable.Range(0, count).Select(_ => AddPlayer(club, rating, potential, age))];

    /// <summary>
    /// Taking the prompts also empties the queue, so a test can discard earlier ones before it
    /// checks the next.
    /// </summary>
    protected List<Prompt> TakePrompts() => ((PromptQueue)Career.Ports.Prompts).TakeAll();
}
