using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The sections of a name pack. Those from 4 to 7 are not read.</summary>
public enum NamePackSection
{
    Players,
    Clubs,
    Leagues,
    Cups,
    PlayerImageURL = 8,
    ClubImageURL,
    LeagueImageURL,
    CupImageURL,
    Stadiums,
}

public static partial class StaticDataParser
{
    /// <summary>The continental competition that a name pack means by each of these cup ids.</summary>
    public static readonly IReadOnlyDictionary<int, int> ContinentalCupKeys = new Dictionary<int, int>
    {
        [CONTICOMP_UEFA_CHAMPIONS_LEAGUE_CUP_ID] = CONTICOMP_UEFA_CHAMPIONS_LEAGUE,
        [CONTICOMP_UEFA_EUROPA_LEAGUE_CUP_ID] = CONTICOMP_UEFA_EUROPA_LEAGUE,
        [CONTICOMP_COPA_LIBERTADORES_CUP_ID] = CONTICOMP_COPA_LIBERTADORES,
        [CONTICOMP_AFC_CHAMPIONS_LEAGUE_CUP_ID] = CONTICOMP_AFC_CHAMPIONS_LEAGUE,
        [CONTICOMP_COPA_SUBAMERICA_CUP_ID] = CONTICOMP_COPA_SUBAMERICA,
        [CONTICOMP_UEFA_SUPER_CUP_CUP_ID] = CONTICOMP_UEFA_SUPER_CUP,
    };

    /// <summary>
    /// Lays a name pack, by default the built-in one, over a world in which no career has started. Records that it does not name keep
    /// their names.
    /// </summary>
    /// <exception cref="DataFileException">The text is not a name pack, or is damaged. Nothing has changed.</exception>
    public static void ProcessNamePackData(string? text = null)
    {
        var game = Game.instance;
        var sections = DataSection.Split("The name pack", text ?? BuiltInResources.Read(FAKE_NAME_PACK_FILE_NAME_11));
        if (sections.Length < 2)
        {
            Game.LogConsole("ERROR - Did not get enough sections of data");
            throw new DataFileException("The name pack breaks off before section 1.");
        }

        Game.LogConsole($"Got {sections.Length} name pack data sections");

        // Everything is read before anything is changed, so that a bad row cannot leave the pack half applied.
        List<Action> changes = [];
        var (highestPlayer, highestClub) = (0, 0);
        Read(NamePackSection.Players, ApplyNoDataPackToPlayers, ReadPlayer);
        Read(NamePackSection.Clubs, ApplyNoDataPackToClubs, ReadClub);
        Read(
            NamePackSection.Leagues,
            ApplyNoDataPackToLeagues,
            row => row.Count > 1 ? LeagueData.Find(row.Int(0))?.ReadNamePack(row) : null);
        Read(NamePackSection.Stadiums, ApplyNoDataPackToStadiums, ReadStadium);
        Read(NamePackSection.Cups, ApplyNoDataPackToCupCompetitions, row => ReadCupName(game, row));

        // A pack brings its own addresses, or none: one that an earlier pack left would lead its pictures to that pack's server.
        game.PlayerImageURL = Find(NamePackSection.PlayerImageURL)?.Content ?? "";
        game.ClubImageURL = Find(NamePackSection.ClubImageURL)?.Content ?? "";
        game.LeagueImageURL = Find(NamePackSection.LeagueImageURL)?.Content ?? "";
        game.CupImageURL = Find(NamePackSection.CupImageURL)?.Content ?? "";
        (game.maxNamePackPlayerDataID, game.maxNamePackClubDataID) = (highestPlayer, highestClub);
        changes.ForEach(change => change());

        DataSection? Find(NamePackSection section) => sections.ElementAtOrDefault((int)section);

        void Read(NamePackSection section, Action giveGenericNames, Func<DataRow, Action?> readRow)
        {
            if (Find(section) is { } rows)
                changes.AddRange(rows.RowCount < 2 ? [giveGenericNames] : rows.Rows().Select(readRow).OfType<Action>());
        }

        // A key that the world knows counts towards the highest, even where its player is gone.
        Action? ReadPlayer(DataRow row)
        {
            var key = row.Int(0);
            if (!game.g_playerDataIDLookup.TryGetValue(key, out var id))
                return null;

            highestPlayer = Math.Max(highestPlayer, key);
            return game.g_PlayerData.GetValueOrDefault(id) is { } player ? () => player.LoadNamePack(row) : null;
        }

        Action? ReadClub(DataRow row)
        {
            highestClub = Math.Max(highestClub, row.Int(0));
            return Named(row, game.g_ClubDataIDLookup, game.g_ClubData) is { } club ? () => club.LoadNamePack(row) : null;
        }

        Action? ReadStadium(DataRow row) =>
            Named(row, game.g_StadiumDataIDLookup, game.g_StadiumData) is { } stadium ? () => stadium.LoadNamePack(row) : null;
    }

    /// <summary>The record whose data id is the row's key.</summary>
    static T? Named<T>(DataRow row, Dictionary<int, int> idsByDataID, Dictionary<int, T> records)
        where T : class => idsByDataID.TryGetValue(row.Int(0), out var id) ? records.GetValueOrDefault(id) : null;

    static Action? ReadCupName(Game game, DataRow row)
    {
        var key = row.Int(0);
        if (CupData.GetCupData(key) is { } cup)
            return Enum.IsDefined(cup.SubType) ? () => LoadCupName(row, ref cup.Name, ref cup.LogoFilename) : null;

        return ContinentalCupKeys.TryGetValue(key, out var id) && game.g_continentalCompetitions.TryGetValue(id, out var competition)
            ? () => LoadCupName(row, ref competition.name, ref competition.LogoFilename)
            : null;
    }

    static void LoadCupName(DataRow row, ref string name, ref string logo)
    {
        if (row.Count > 1)
            name = row.Text(1);
        if (row.Count > 3)
            logo = (row.Count == 5 && row.Flag(4) ? Game.instance.CupImageURL : "") + row.Text(3);
    }
}
