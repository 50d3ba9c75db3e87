/*
 * Builds a short report on one player as translated sentences. For gives an empty list when his
 * owner is 0; otherwise it makes an instance, which ranks him by rating in his owner's squad, and
 * runs Sentences to the end at once, so each call ranks afresh. His standing comes first, then any
 * listing, his interest, contract and cost. The helpers choose a translation key, and Say fills in
 * the names.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>What the user is told before he bids: the player's standing, listing, interest, contract and cost.</summary>
public sealed class TransferKeyPoints
{
    // Places in the squad by rating, from 0.
    const int LastStar = 4;
    const int LastOfFirstTeam = 14;
    const int LastOfSquad = 24;

    const int OldestProspect = 23;
    const int OldestYoungOutfielder = 22;
    const int LongContractDays = 1460;
    const int ShortContractDays = 365;
    const int QuotedYears = 3;

    readonly int usersClub = Game.GetCurrentUserClubID();
    readonly int playerID;
    readonly int ownerID;
    readonly int squadRank;

    TransferKeyPoints(int playerID)
    {
        (this.playerID, ownerID) = (playerID, Dealings.OwnerOf(playerID));
        // RankAmong searches for playerID, so the ids must be set before this.
        squadRank = RankAmong(Club.GetPlayers(ownerID).players);
    }

    bool IsOnLoan => PlayerData.GetOnLoan(playerID);

    int Age => Player.GetAge(playerID);

    /// <summary>
    /// At a club averaging 70, a potential of 69 is enough up to the age of 23.
    /// </summary>
    bool IsProspect => Age <= OldestProspect && PlayerData.GetPotential(playerID) >= Club.GetAverageRating(ownerID) - 1;

    /// <summary>Four sentences, or five for a listed player. None for a free agent.</summary>
    public static List<string> For(int playerID) => Dealings.OwnerOf(playerID) == 0 ? [] : [.. new TransferKeyPoints(playerID).Sentences()];

    IEnumerable<string> Sentences()
    {
        yield return Say(PlayerData.IsGoalKeeper(playerID) ? KeepersStanding() : OutfieldersStanding());
        if (Transfers.IsOnTransferList(playerID))
            yield return Say(squadRank <= LastStar ? "tranreport-star-listed" : "tranreport-listed");
        yield return Interest();
        yield return Contract();
        yield return Translation.GetText(
            "tranreport-wage",
            ("Player Name", Player.GetShortName(playerID)),
            ("Wage", Helpers.GetLongValueText(Player.GenerateNewContractWages(playerID, usersClub, QuotedYears))),
            ("Fee", Helpers.GetLongValueText((long)Player.CalculateTotalSigningFee(playerID, usersClub))));
    }

    /// <summary>
    /// The first match wins: a prospect ranked 18 is called that, not a squad player. A player
    /// missing from the owner's squad ranks -1, which passes each upper limit here, so the loan
    /// checks keep a loaned player from being judged by rank.
    /// </summary>
    string OutfieldersStanding() =>
        squadRank <= LastStar && !IsOnLoan ? "tranreport-star-player"
        : squadRank <= LastOfFirstTeam && !IsOnLoan ? "tranreport-firstteam-player"
        : IsProspect ? "tranreport-prospect-player"
        : squadRank <= LastOfSquad && !IsOnLoan ? "tranreport-squad-player"
        : Age <= OldestYoungOutfielder ? "tranreport-youngster-player"
        : IsOnLoan ? "tranreport-onloan-player"
        : "tranreport-fringe-player";

    /// <summary>
    /// The switch is on his place among the owner's keepers, 0 being the best, but a star by squad
    /// rank is caught first. Third choices and lower, or -1, fall through to age and potential.
    /// </summary>
    string KeepersStanding() => RankAmong(Club.GetPlayersByPosition(ownerID, PLAYER_POS_GK)) switch
    {
        _ when squadRank <= LastStar && !IsOnLoan => "tranreport-star-player",
        1 => "tranreport-second-keeper",
        0 => "tranreport-firstteam-player",
        _ when IsProspect => "tranreport-prospect-player",
        _ when Age <= OldestProspect => "tranreport-youngster-player",
        _ => IsOnLoan ? "tranreport-onloan-player" : "tranreport-backup-keeper",
    };

    /// <summary>
    /// Between bitter rivals the player's own wish is not consulted.
    /// </summary>
    string Interest() => Club.AreBitterRivals(ownerID, usersClub)
        ? Translation.GetText("tranreport-rivals", ("Club Name 1", Club.GetName(ownerID)), ("Club Name 2", Club.GetName(usersClub)))
        : Say(Transfers.playerDecidesTransfer(playerID, usersClub) ? "tranreport-keen" : "tranreport-notinterested");

    string Contract()
    {
        // A recent move replaces the contract sentence, however long he has left.
        if (Transfers.playerIsTransferBanned(playerID))
            return Say("tranreport-recently-moved");

        var (today, expiry) = (Game.instance.CurrentDate, Player.GetContractExpiryDate(playerID));
        // In whole days, 1460 counts as long, 366 to 1459 as ordinary, and 365 or fewer as low,
        // including a negative count after expiry.
        var key = (expiry - today).Days switch
        {
            >= LongContractDays => "tranreport-long-contract",
            <= ShortContractDays => "tranreport-low-contract",
            _ => "tranreport-contract",
        };
        return Translation.GetText(
            key, ("Player Name", Player.GetShortName(playerID)), ("Contract Remaining", Helpers.GetTimeRemaining(today, expiry)));
    }

    string Say(string key) =>
        Translation.GetText(key, ("Player Name", Player.GetShortName(playerID)), ("Club Name", Club.GetName(ownerID)));

    /// <summary>-1 when he is not one of them.</summary>
    int RankAmong(IEnumerable<int> players) => players.OrderByDescending(id => Player.GetRating(id)).ToList().IndexOf(playerID);
}
