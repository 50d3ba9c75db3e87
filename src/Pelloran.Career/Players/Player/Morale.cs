using System.Diagnostics;
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The values of <see cref="PlayerData.Happiness"/>, which the transfer market reads.</summary>
public enum PlayerHappinessState
{
    /// <summary>Content, but open to a move to a bigger club.</summary>
    Happy = 0,
    VeryHappy = 1,
    UnhappySquadStatus = 2,
    UnhappyTransferBlocked = 4,
    UnhappySquadStatusAndTransferBlocked = 8,
}

// Morale and happiness run from 1 to 10 and are kept only for the user's players. Everybody else's morale is fixed for the career.
public static partial class Player
{
    const int LowestMood = 1;
    const int HighestMood = 10;
    const int HardWorkerRate = 75;
    const int IdlerRate = 40;

    public static int GetMorale(int playerID, DateTime theDate = default) =>
        IsManaged(playerID, theDate) ? GetStatus(playerID)?.morale ?? 0 : CalcMorale(playerID);

    /// <summary>The morale of another club's player: 7 to 10.</summary>
    public static int CalcMorale(int playerID)
    {
        using var stream = OwnStream(playerID);
        return Game.instance.Random.GetRand() % 4 + 7;
    }

    /// <summary>0 for a player who is not the user's.</summary>
    public static int GetHappiness(int playerID) => IsManaged(playerID) ? ManagedStatus(playerID).happiness : 0;

    /// <returns>False, with nothing changed, for a player who is not the user's.</returns>
    public static bool ChangeMorale(int playerID, int change) =>
        IsManaged(playerID) && SetMorale(playerID, ManagedStatus(playerID).morale + change);

    /// <inheritdoc cref="ChangeMorale"/>
    public static bool SetMorale(int playerID, int newMorale)
    {
        if (!IsManaged(playerID))
            return false;

        var highest = newMorale > CONST_LOW_MORAL && IsPlayerMoralCapped(playerID) ? CONST_LOW_MORAL : HighestMood;
        ManagedStatus(playerID).morale = Math.Clamp(newMorale, LowestMood, highest);
        return true;
    }

    /// <inheritdoc cref="ChangeMorale"/>
    public static bool ChangeHappiness(int playerID, int change)
    {
        if (!IsManaged(playerID))
            return false;

        var status = ManagedStatus(playerID);
        status.happiness = Math.Clamp(status.happiness + change, LowestMood, HighestMood);
        return true;
    }

    /// <summary>A player who is short of games or up for sale cannot be cheered above a morale of 5.</summary>
    public static bool IsPlayerMoralCapped(int playerID) => IsShortOfGames(playerID) || Transfers.IsPlayerOnTransferList(playerID, true);

    public static string GetMoraleName(int morale) => morale switch
    {
        <= 2 => Translation.GetText("verypoor"),
        <= 4 => Translation.GetText("poor"),
        <= 6 => Translation.GetText("okay"),
        <= 8 => Translation.GetText("good"),
        _ => Translation.GetText("verygood"),
    };

    /// <summary>Why his morale is low; empty when it is not, or for no clear reason.</summary>
    public static string GetMoraleInfoText(int playerID, DateTime theDate = default) =>
        GetMorale(playerID, theDate) > CONST_LOW_MORAL ? ""
        : IsShortOfGames(playerID) ? Translation.GetText("moral-lack-of-games")
        : Transfers.IsPlayerOnTransferList(playerID, true) ? Translation.GetText("moral-transfer-listed")
        : !IsPlayingWell(playerID) ? Translation.GetText("morale-recent-form")
        : !IsTeamPlayingWell() ? Translation.GetText("morale-recent-performances")
        : DislikesTraining(playerID) ? Translation.GetText("morale-training-intesity")
        : "";

    public static bool IsPlayingWell(int playerID) => GetRecentAveragePerformance(playerID) is NoRecentPerformance or >= 6;

    /// <summary>Whether the results of the user's club are good enough.</summary>
    public static bool IsTeamPlayingWell() => Game.instance.ManagedProfile.resultsConfidence >= 40;

    /// <summary>
    /// 1 when a player of this work rate likes the intensity (0 to 2), -1 when he dislikes it, else 0. Keepers have no work rate.
    /// </summary>
    public static int IsTrainingAsDesired(int workrate, int intensity) => workrate switch
    {
        0 => 0,
        >= HardWorkerRate => intensity - 1,
        <= IdlerRate when intensity is >= 0 and <= 2 => 1 - intensity,
        _ => 0,
    };

    /// <summary>No player is ever so unhappy that it shows in his dealings with other clubs.</summary>
    public static bool IsHappyAtClub(int playerID) => true;

    /// <summary>Settles for the year which players are open to a bigger club.</summary>
    public static void RefreshPlayerHappiness()
    {
        foreach (var (id, record) in ActivePlayers())
        {
            if (Game.instance.g_playerclub.ContainsKey(id) && record.Happiness != (int)PlayerHappinessState.UnhappyTransferBlocked)
                record.Happiness = (int)(IsPlayerOpenToMoveToBiggerClub(id) ? PlayerHappinessState.Happy : PlayerHappinessState.VeryHappy);
        }
    }

    /// <summary>Six in ten of those who have not moved this year or last. The answer holds for the calendar year.</summary>
    public static bool IsPlayerOpenToMoveToBiggerClub(int playerId)
    {
        var game = Game.instance;
        using var stream = game.Random.Derive(unchecked((playerId + game.Seed + game.CurrentDate.Year) * 1234) % MAX_SEED);
        return !MovedRecently(PlayerData.Of(playerId)) && game.Random.GetRand(1, 10) < 7;
    }

    /// <summary>The user has turned down a bid for him. He takes it badly unless the reason rings true.</summary>
    public static void RejectTransferOffer(int playerID, int rejectReason)
    {
        const float RegularsShare = CONST_OUTFIELD_EXPECTED_GAMES_FIRST_TEAM;

        var clubID = GetClubID(playerID);
        var expected = GetExpectedNumberOfGames(playerID);
        var possible = GetSeasonPotentialNumGamesSoFar(playerID, clubID);
        var played = GetCurrentSeasonNumGamesPlayed(playerID, clubID);
        var playsTooLittle = possible >= GamesToJudgeBy && played < Math.Floor(expected * possible);
        var leftOut = possible >= GamesToJudgeBy && played < MathF.Floor(possible * RegularsShare);

        var upset = rejectReason switch
        {
            CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER or CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RATING =>
                playsTooLittle || leftOut,
            CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW or CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_MOVE_COUNTRY =>
                playsTooLittle && IsStruggling(clubID),
            CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_HAPPY_AT_CLUB =>
                playsTooLittle || (float)expected >= RegularsShare || GetAge(playerID) >= 23,
            CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NO_REASON_GIVEN => playsTooLittle || IsStruggling(clubID),
            _ => false,
        };
        if (upset)
            ChangeMorale(playerID, -1);
    }

    /// <summary>In a beta build, adds a change of morale and the code behind it to a file in the data directory.</summary>
    public static void DEBUG_recordMoralChange(int playerID, int change)
    {
        if (!IS_BETA)
            return;

        var date = Game.instance.CurrentDate.ToString("dd MMM yyyy", CultureInfo.InvariantCulture);
        var (caller, origin) = (new StackFrame(1).GetMethod()?.Name, new StackFrame(2).GetMethod()?.Name);
        File.AppendAllLines(
            Path.Combine(DataDirectory.Open(), "MoralDebugOutput.txt"),
            [$"{caller} Player ID: {playerID} - Moral Change = {change} on {date} at {origin}"]);
    }

    static bool IsShortOfGames(int playerID) => GetGameInvolvementHappiness(playerID) == CONST_GAME_INVOLVEMENT_HAPPINESS_POOR;

    static bool IsStruggling(int clubID) =>
        Club.GetNumberOfLeagueGamesPlayed(clubID) >= GamesToJudgeBy && Club.GetClubPerformanceInLeague(clubID) < 0;

    static bool DislikesTraining(int playerID)
    {
        var workrate = (int)Attributes.GetAttributesForDisplay(playerID).attrsDisplay[CONST_ATTRIBUTE_WORKRATE];
        return IsTrainingAsDesired(workrate, Training.GetOverallDrillIntensity()) < 0;
    }

    /// <summary>In this calendar year or the last.</summary>
    static bool MovedRecently(PlayerData record) => Game.instance.CurrentDate.Year - record.LastTransferDate.Year <= 1;
}
