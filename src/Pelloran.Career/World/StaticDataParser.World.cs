/*
 * Builds a new game's world from the data file, writing straight into the collections of the open
 * game. PopulateStaticData splits the text into sections and hands them to one reader after
 * another. The order matters, because later readers look up what earlier ones stored: cups need
 * countries, squads need clubs and players, and venues and match times need cups and leagues.
 * Clubs, stadiums and players have both a game id, which keys the collections, and a data id,
 * which the lookup dictionaries turn into the game id.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Builds the world from the data file: countries, clubs and people here, the competitions in the file beside this one.
public static partial class StaticDataParser
{
    /// <summary>Fills the empty collections of the open game from a data file, by default the built-in one.</summary>
    /// <exception cref="DataFileException">The file is damaged.</exception>
    public static void PopulateStaticData(string? text = null)
    {
        var game = Game.instance;
        (game.maxStaticDataClubDataID, game.maxStaticDataPlayerDataID) = (0, 0);
        var sections = SplitDataFile(text);

        // Countries come first because ReadCup builds a cup's name from a nationality.
        foreach (var row in sections[CONST_COUNTRYDATA_SECTION].Rows())
            game.g_CountryData[row.Int(0)] = new(row);

        ReadContinentalCompetitions(game, sections);
        ReadCups(game, sections);
        ReadLeagues(game, sections);
        ReadClubs(game, sections);
        ReadStadiums(game, sections[CONST_STADIUMDATA_SECTION]);
        ReadManagers(game, sections[CONST_MANAGERDATA_SECTION]);
        ReadPlayers(game, sections);
        // Must follow the clubs and players, since a squad row whose player or owner does not
        // exist yet would be dropped.
        ReadSquads(game, sections[CONST_PLAYERCLUBDATA_SECTION]);
        ReadCupVenues(game, sections[CONST_CUPVENUES_SECTION]);
        ReadGameTimes(sections[CONST_GAMETIMES_SECTION]);
    }

    static DataSection[] SplitDataFile(string? text)
    {
        // The last section runs to the end of the text: a section delimiter inside it only ends a field.
        var sections = DataSection.Split("The world data file", text ?? BuiltInResources.Read(DATA_FILE_NAME), CONST_UNPLAYABLE_LEAGUEDATA_SECTION);
        // Sections count from 0, so the count must exceed the index of the last one. If the text
        // splits into 5 sections, 0 to 4 are there and the message names section 5.
        return sections.Length > CONST_UNPLAYABLE_LEAGUEDATA_SECTION
            ? sections
            : throw new DataFileException($"The world data file breaks off before section {sections.Length}.");
    }

    static void ReadClubs(Game game, DataSection[] sections)
    {
        foreach (var row in sections[CONST_CLUBDATA_SECTION].Rows())
        {
            var (id, club) = (row.Int(0), new Club(row));
            // A repeated club id is refused, whereas a repeated stadium, manager or player id
            // replaces the earlier record.
            if (!game.g_ClubData.TryAdd(id, club))
                throw row.Refuse($"there is already a club {id}");

            game.g_ClubDataLastClubIndex = Math.Max(game.g_ClubDataLastClubIndex, id);
            game.maxStaticDataClubDataID = Math.Max(game.maxStaticDataClubDataID, club.ClubDataID);
            game.g_ClubDataIDLookup[club.ClubDataID] = id;
            game.g_clubdata_transferlist.TryAdd(id, []);
            // Every club needs this entry, even with no players: ReadSquads indexes it directly
            // when it fills the squads.
            game.g_ClubPlayer[id] = new();
        }

        foreach (var row in sections[CONST_CLUBRIVALSDATA_SECTION].Rows())
        {
            var (first, second) = (row.Int(0), row.Int(1));
            // One row makes the rivalry mutual. If either club is missing, neither side is
            // recorded.
            if (Club.Exists(first) && Club.Exists(second))
            {
                game.g_ClubData[first].Rivals.Add(second);
                game.g_ClubData[second].Rivals.Add(first);
            }
        }
    }

    static void ReadStadiums(Game game, DataSection section)
    {
        foreach (var row in section.Rows())
        {
            var (id, stadium) = (row.Int(0), new StadiumData(row));
            game.g_StadiumData[id] = stadium;
            game.g_StadiumDataIDLookup[stadium.StadiumDataID] = id;
        }
    }

    static void ReadManagers(Game game, DataSection section)
    {
        // Only rows with exactly 1 in field 7 become managers.
        foreach (var row in section.Rows().Where(row => row.Text(7) == "1"))
            game.g_ManagerData[row.Int(0)] = new(row);
    }

    static void ReadPlayers(Game game, DataSection[] sections)
    {
        var (highestID, rows) = (0, sections[CONST_PLAYERDATA_SECTION]);
        game.g_PlayerData.EnsureCapacity(rows.RowCount);
        game.g_playerDataIDLookup.EnsureCapacity(rows.RowCount);
        foreach (var row in rows.Rows())
        {
            var id = row.Int(0);
            // Ids below 1 are skipped and count towards neither maximum.
            if (id < 1)
                continue;

            var player = game.g_PlayerData[id] = new(row);
            game.g_playerDataIDLookup[player.PlayerDataID] = id;
            game.maxStaticDataPlayerDataID = Math.Max(game.maxStaticDataPlayerDataID, player.PlayerDataID);
            highestID = Math.Max(highestID, id);
        }

        Awards.PopulateFirstSeasonGoal50();
        // New players are numbered after the highest game id, not the highest data id: after 1200
        // comes 1201, and with no players the first is 1.
        game.g_PlayerData_NextPlayerID = highestID + 1;

        foreach (var row in sections[CONST_PLAYERATTRIBUTESRANK_SECTION].Rows())
            game.g_PlayerData.GetValueOrDefault(row.Int(0))?.SetAttributeData(row);
    }

    static void ReadSquads(Game game, DataSection section)
    {
        game.g_playerclub.EnsureCapacity(section.RowCount);
        game.g_playerclub_int.EnsureCapacity(section.RowCount);
        foreach (var row in section.Rows())
        {
            // The borrower is 0 when the player is not on loan. For player 7, owner 3 and borrower
            // 9, g_playerclub_int holds 3 and g_playerclub ends up holding 9, so the player joins
            // squad 9.
            var (player, owner, borrower) = (row.Int(0), row.Int(1), row.OptionalInt(2));
            if (!PlayerData.PlayerExists(player) || !Club.Exists(owner))
                continue;

            game.g_playerclub_int[player] = owner;
            Place(player, owner);
            if (borrower != 0 && Club.Exists(borrower))
            {
                Transfers.addTransferToHistory(player, borrower, owner, CONST_TRANSFER_LOAN_AMOUNT, DateTime.MinValue);
                // This has to come after the owner's placing, because the last call decides the
                // club. The player's shirt number is then taken at both clubs.
                Place(player, borrower);
            }
        }

        // Nobody has a match-day rating yet, so a squad's order is that of equals: the higher id first.
        foreach (var (player, club) in game.g_playerclub)
            game.g_ClubPlayer[club].players.Add(player);
        // Squads are filled from g_playerclub only after all rows are read, so a player is in just
        // one squad even if placed twice. Sorting and reversing turns 4, 9, 7 into 9, 7, 4, and
        // the ratings get one zero for each player so that both lists have the same length.
        foreach (var squad in game.g_ClubPlayer.Values)
        {
            squad.players.Sort();
            squad.players.Reverse();
            squad.matchdayratings = [.. new int[squad.players.Count]];
        }

        void Place(int player, int club)
        {
            game.g_playerclub[player] = club;
            game.g_ClubData[club].AvailableSquadNo.Remove(PlayerData.GetSquadNo(player));
        }
    }
}
