using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The awards of the club, the league, the continent and the world.
sealed partial class MessageWriter
{
    // The nominees are a message's first parameters, the winner first. A place that nobody fills is absent.
    const int FewNominees = 3;
    const int LeagueNominees = 8;

    Action? AwardCase => message.Type switch
    {
        CONST_MESSAGE_TYPE_CLUB_PLAYER_MONTH => ClubPlayerOfMonth,
        CONST_MESSAGE_TYPE_CLUB_PLAYER_YEAR => ClubPlayerOfYear,
        CONST_MESSAGE_TYPE_LEAGUE_PLAYER_MONTH => () => LeagueShortlist("league-player-month", AwardType.LeaguePlayerMonth),
        CONST_MESSAGE_TYPE_LEAGUE_PLAYER_YEAR => () => LeagueShortlist("league-player-year", AwardType.LeaguePlayerYear),
        CONST_MESSAGE_TYPE_LEAGUE_YOUNG_PLAYER_YEAR => () => LeagueShortlist("league-young-player-year", AwardType.LeagueYoungPlayerYear),
        CONST_MESSAGE_TYPE_LEAGUE_GOLDEN_BOOT => () => LeagueWinner("league-golden-boot", "league-golden-boot-message"),
        CONST_MESSAGE_TYPE_LEAGUE_GOLDEN_GLOVE => () => LeagueWinner("league-golden-glove", "league-golden-glove-message"),
        CONST_MESSAGE_TYPE_LEAGUE_PLAYMAKER => () => LeagueWinner("league-playemaker", "league-playmaker-message"),
        CONST_MESSAGE_TYPE_LEAGUE_TEAM_MONTH => () => BestTeam("league-team-month", LeagueName(Int(0))),
        CONST_MESSAGE_TYPE_LEAGUE_TEAM_YEAR => () => BestTeam("league-team-year", LeagueName(Int(0))),
        CONST_MESSAGE_TYPE_CONTINENTAL_TEAM_YEAR =>
            () => BestTeam("conti-team-year", ContinentalName(Int(0), "League Name"), unbraced: true),
        CONST_MESSAGE_TYPE_WORLD_PLAYER_YEAR => () => WorldShortlist("world-player-year", AwardType.WorldPlayerYear),
        CONST_MESSAGE_TYPE_WOLRD_GOALKEEPER_YEAR => () => WorldShortlist("world-goalkeeper-year", AwardType.WorldGKYear),
        CONST_MESSAGE_TYPE_GOAL50 =>
            () => WorldRanking(Unbraced($"{Translation.GetText("goal50")} {SeasonID}"), "goal50", AwardType.Goal50, namesSeason: false),
        CONST_MESSAGE_TYPE_NXGN_BEST_U19 =>
            () => WorldRanking($"Goal NxGn {Translation.GetText("awards")}", "nxgn", AwardType.NxGnU19, namesSeason: true),
        CONST_MESSAGE_TYPE_MANAGER_MONTH => ManagersOfMonth,
        CONST_MESSAGE_TYPE_PLAYER_MONTH => () => PlayersOfMonth("msg-player-of-month"),
        CONST_MESSAGE_TYPE_YOUNG_PLAYER_MONTH => () => PlayersOfMonth("msg-young-player-of-month"),
        _ => null,
    };

    static string SeasonID => Game.instance.g_season.SeasonID;

    static (string, object) LeagueName(int leagueID, string placeholder = "League Name") => (placeholder, LeagueData.GetName(leagueID));

    /// <summary>Shows a placeholder that a translation holds and the message does not fill as its bare name.</summary>
    static string Unbraced(string text) => text.Replace("{", "").Replace("}", "");

    void ClubPlayerOfMonth()
    {
        Shortlist("club-player-month", FewNominees, ("Club Player of the Month", Translation.GetText("club-player-month")));
        Show(CONST_MESSAGE_INFO_CLUB_AWARDS, UserClub, (int)AwardType.ClubPlayerMonth);
    }

    void ClubPlayerOfYear()
    {
        var award = Translation.GetText("club-player-of-the-year", ("Club Name", Club.GetName(UserClub)));
        Shortlist("club-player-year", FewNominees, ("Club Player of the Year", award));
        Show(CONST_MESSAGE_INFO_CLUB_AWARDS, UserClub, (int)AwardType.ClubPlayerYear);
    }

    /// <summary>The league follows the nominees.</summary>
    void LeagueShortlist(string key, AwardType award)
    {
        Shortlist(key, LeagueNominees, LeagueName(Int(LeagueNominees)));
        Show(CONST_MESSAGE_INFO_COMP_AWARDS, Club.GetLeagueDataId(UserClub), (int)award);
    }

    void WorldShortlist(string key, AwardType award)
    {
        Shortlist(key, FewNominees, unbraced: true);
        Show(CONST_MESSAGE_INFO_WORLD_AWARDS, Club.GetLeagueDataId(UserClub), (int)award);
    }

    /// <summary>Lists the nominees in an order that does not give the winner away.</summary>
    void Shortlist(string key, int count, params ReadOnlySpan<(string, object)> values) => Shortlist(key, count, unbraced: false, values);

    void Shortlist(string key, int count, bool unbraced, params ReadOnlySpan<(string, object)> values)
    {
        var nominees = Enumerable.Range(0, count).Where(Params.Has).Select(Int).ToList();
        nominees.Shuffle();
        Title(key, values);
        Announcement(key, unbraced, values);
        nominees.ForEach(player => AppendLine(Player.GetName(player)));
    }

    /// <summary>The announcement of an award, under the award's own key followed by "-message".</summary>
    void Announcement(string awardKey, bool unbraced, params ReadOnlySpan<(string, object)> values)
    {
        var text = Translation.GetText($"{awardKey}-message", values);
        Append(unbraced ? Unbraced(text) : text);
    }

    void LeagueWinner(string titleKey, string key)
    {
        var (league, winner) = (Int(0), Int(1));
        Open(titleKey, key, LeagueName(league), FullName(winner));
        ShowPlayer(winner);
    }

    void BestTeam(string key, (string, object) competitionName, bool unbraced = false)
    {
        var ownPlayers = Int(1);
        Title(key, competitionName);
        Announcement(key, unbraced, competitionName);
        if (ownPlayers > 0)
            Line("team-month-involvement-message", Number(ownPlayers));
        Show(CONST_MESSAGE_INFO_TEAM_AWARDS);
    }

    /// <param name="namesSeason">Whether the announcement is told the season, for its "Year"; the top fifty's names it in its heading.</param>
    void WorldRanking(string heading, string awardKey, AwardType award, bool namesSeason)
    {
        title = heading;
        Announcement(awardKey, unbraced: true, namesSeason ? [("Year", SeasonID)] : []);
        Show(CONST_MESSAGE_INFO_TOP_50_AWARDS, (int)award);
        MarkAsNews();
    }

    /// <summary>The lists have one entry for each league.</summary>
    void ManagersOfMonth()
    {
        var (managerNames, clubs) = (Params.GetStrings(0), Params.GetInts(1));
        Title("msg-manager-of-the-month-title");
        foreach (var (manager, club) in managerNames.Zip(clubs))
        {
            AwardBlock(
                "\n\n",
                Translation.GetText("msg-manager-of-the-month-league", LeagueName(Club.GetLeagueDataId(club), "League")),
                Translation.GetText("msg-manager-of-the-month-awarded-to", ("Manager", manager), ClubName(club, "Club")));
        }
    }

    /// <summary>The lists have one entry for each league.</summary>
    void PlayersOfMonth(string key)
    {
        var (players, clubs, leagueNames) = (Params.GetInts(0), Params.GetInts(1), Params.GetStrings(2));
        Title($"{key}-title");
        // The young players' list spaces its leagues out as the managers' does; the players' list keeps them close.
        var gap = message.Type == CONST_MESSAGE_TYPE_PLAYER_MONTH ? "\n" : "\n\n";
        foreach (var (player, club, league) in players.Zip(clubs, leagueNames))
        {
            AwardBlock(
                gap,
                Translation.GetText($"{key}-league", ("League", league)),
                Translation.GetText($"{key}-player", ShortName(player, "Player"), ClubName(club, "Club")));
        }
    }

    /// <summary>One league's winner of the month: its league, then the winner, each after the gap, and a closing break.</summary>
    void AwardBlock(string gap, string league, string winner) =>
        body.Append(gap).Append(league).Append(gap).Append(winner).Append(gap == "\n" ? "\n" : "\n\n\n");
}
