using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What a match leaves behind in its players: tiredness, injuries, bans and morale.
public sealed partial class Fixture
{
    /// <summary>The bans that apply to this fixture's competition: by player, the matches still to miss.</summary>
    Dictionary<int, int>? Bans => competitiontype == CONST_COMPETITION_TYPE_CONTINENTAL
        ? Continental.matchban
        : Game.instance.g_association.GetValueOrDefault(countryid)?.MatchBan;

    void ReportTiredPlayers(int side)
    {
        List<int> tired =
        [
            .. fixtureClubs[side].playerData
                .Select(line => line.playerId)
                .Where(id => !WasInjured(id) && Player.GetStatus(id) is { fitness: < CONST_MINIMUM_FITNESS_FOR_LOW_FITNESS_MSG }),
        ];
        if (tired.Count > 0)
            Messages.Add(CONST_MESSAGE_PLAYERS_LOW_FITNESS, tired);
    }

    /// <summary>Injuries are followed only in the user's own association.</summary>
    /// <param name="usersSquad">The user's squad on the day of the match: only his own players' injuries are news.</param>
    void RegisterInjuries(DateTime fixturetime, bool isNews, List<int> usersSquad)
    {
        const int LongTermDays = 61;
        var userClub = Game.GetCurrentUserClubID();
        foreach (var (playerID, _, days, type) in injury)
        {
            if (Player.GetAssociationID(playerID) != Club.GetAssociationID(userClub))
                continue;

            var returnDate = fixturetime.AddDays(days);
            Game.instance.g_injuredPlayers.AddPlayerInjury(playerID, fixturetime, returnDate, type);
            if (!isNews || !usersSquad.Contains(playerID))
                continue;

            Messages.Add(CONST_MESSAGE_TYPE_PLAYER_INJURED_FROM_LAST_MATCH, playerID, OpponentOf(userClub), days, returnDate, type);
            if (days >= LongTermDays)
                Messages.Add(CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_LONG_TERM_INJURED, playerID);
            Player.GetStatus(playerID)?.reduceFitnessForInjury(days);
        }
    }

    /// <summary>Every banned player of the two clubs has now missed one match.</summary>
    void ServeBans()
    {
        if (Bans is not { Count: > 0 } bans)
            return;

        foreach (var playerID in clubId.SelectMany(Club.GetPlayers))
        {
            if (bans.TryGetValue(playerID, out var matches) && (bans[playerID] = matches - 1) <= 0)
                bans.Remove(playerID);
        }
    }

    void ImposeBans(bool isNews, List<int> usersSquad)
    {
        var userClub = Game.GetCurrentUserClubID();
        Game.instance.g_recentbans = red.ConvertAll(card => card.playerid);
        foreach (var (playerID, _) in red)
        {
            var wasBookedTwice = yellow.Count(card => card.playerid == playerID) >= 2;
            var matches = wasBookedTwice ? CONST_SUSPENSION_MATCHES_TWO_YELLOWS : CONST_SUSPENSION_MATCHES_RED_CARD;
            Bans?[playerID] = matches;
            if (isNews && usersSquad.Contains(playerID))
            {
                Messages.Add(
                    CONST_MESSAGE_TYPE_PLAYER_BANNED_FROM_LAST_MATCH,
                    playerID, OpponentOf(userClub), matches, competitiontype, competitionid, this);
            }
        }
    }

    /// <param name="outcome">1 for a win of the user's club, 0 for a draw, -1 for a defeat.</param>
    /// <param name="squad">The user's squad on the day of the match.</param>
    void MoveMorale(int side, int outcome, List<int> squad)
    {
        const int Stars = 15;
        var isBig = IsBigMatch(this);
        foreach (var (rank, playerID) in squad.Order(Comparer<int>.Create(CustomSort.SortByRatingDesc)).Index())
        {
            var mark = fixtureClubs[side].PerformanceOf(playerID);
            var isStar = rank < Stars;
            var change = mark > 0 ? MoraleAfterPlaying(playerID, mark, outcome, isBig, isStar)
                : isBig && isStar && WasAvailable(playerID) && Game.instance.Random.OneIn(2) ? -1
                : 0;
            if (change != 0)
                Player.ChangeMorale(playerID, change);
        }
    }

    /// <summary>His own match comes first. After an ordinary one the result may tell, and a big occasion lifts a fringe player.</summary>
    int MoraleAfterPlaying(int playerID, int mark, int outcome, bool isBig, bool isStar)
    {
        var random = Game.instance.Random;
        var isDown = Player.GetMorale(playerID) <= 4;
        var (fromResult, oneIn) = !isBig ? (outcome, 10) : isStar ? (outcome, 2) : (outcome < 0 ? -1 : 1, 1);
        return mark switch
        {
            _ when red.Exists(card => card.playerid == playerID) => -2,
            _ when WasInjured(playerID) => -1,
            >= 8 => isDown ? 2 : 1,
            <= 4 => -1,
            5 => random.OneIn(3) ? -1 : 0,
            7 when isDown => 1,
            _ => fromResult != 0 && random.OneIn(oneIn) ? fromResult : 0,
        };
    }

    bool WasInjured(int playerID) => injury.Exists(hurt => hurt.playerid == playerID);

    bool WasAvailable(int playerID) =>
        !Player.IsInjured(playerID) && !Player.IsSuspended(playerID, Game.GetCurrentUserClubAssociation(), competitiontype, competitionid);
}
