using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Whether the user has a side that may take the field.
public static partial class Matchday
{
    /// <summary>The <see cref="TacticsValid.reason"/> that calls for the shirt-number dialog. It is not a text to show.</summary>
    public const string SquadNumberNotSet = "squad-number-not-set";

    /// <param name="reason">A text to show, <see cref="SquadNumberNotSet"/>, or empty when the user has been told already.</param>
    public readonly record struct TacticsValid(bool success, string reason);

    /// <summary>Checks the line-up for the next match, up to its first fault. A gap in it sends the user to his squad.</summary>
    public static TacticsValid ValidateTactics()
    {
        var next = Career.GetNextFixture(UsersClub)?.fixture;
        var lineUp = Career.managedClub.currentTactics.lineUp;
        var lacksNumber = false;
        foreach (var (slot, playerID) in lineUp.Index())
        {
            if (playerID == 0 || Player.GetClubID(playerID) != UsersClub || Array.IndexOf(lineUp, playerID) < slot)
            {
                Helpers.ShowToast(Translation.GetText("invalid-lineup"));
                Navigator.ChangeScreen(SQUAD_SCREEN);
                return Refuse("");
            }

            lacksNumber |= PlayerData.GetSquadNo(playerID) == 0;
            if (Player.IsInjured(playerID) || Player.IsSuspendedFor(playerID, next))
                return Refuse(Translation.GetText("tact-submit-inj-suspended-err"));
        }

        return lacksNumber ? Refuse("") : new(true, "");

        TacticsValid Refuse(string reason) => new(false, lacksNumber ? SquadNumberNotSet : reason);
    }

    /// <summary>Brings the squad up to a goalkeeper and 18 outfield players who are fit and, for a given match, not banned.</summary>
    public static void CheckManagedPlayerAvailability(NextFixtureInfo? nextFix = null)
    {
        var available = AvailablePlayers(nextFix?.fixture);
        var keepers = available.Count(PlayerData.IsGoalKeeper);

        using var stream = Career.Random.Derive(unchecked(Career.Seed + Career.CurrentDate.GetEpochSeconds()) % MAX_SEED);
        if (keepers == 0 && !Transfers.RespawnPlayerForClub(UsersClub, PLAYER_POS_GK))
            return;

        for (var outfield = available.Count - keepers; outfield < CONST_MINIMUM_NUMBER_OF_AVAILABLE_PLAYERS_POST_MATCH; outfield++)
        {
            if (!Transfers.RespawnPlayerForClub(UsersClub, DrawOutfieldPosition()))
                return;
        }
    }

    /// <summary>The managed players who are neither injured nor, when a fixture is given, banned from it.</summary>
    internal static List<int> AvailablePlayers(Fixture? fixture) =>
        [.. Club.GetPlayers(UsersClub).Where(id => !Player.IsInjured(id) && (fixture is null || !Player.IsSuspendedFor(id, fixture)))];

    /// <summary>When the line-up will not do, tells the user why and takes him to where he can mend it.</summary>
    static bool AcceptLineUp()
    {
        if (Career.DEBUG_TOOLS_PROCESSING || ValidateTactics() is not (success: false, var reason))
            return true;

        if (reason != "" && Navigator.CurrentScreen is not (TACTICS_SCREEN or SQUAD_SCREEN))
            Navigator.ChangeScreen(TACTICS_SCREEN);

        var lineUp = Career.managedClub.currentTactics.lineUp;
        if (reason == SquadNumberNotSet)
            Career.Ports.Prompts.Show(new Prompt.SquadNumbers([.. lineUp.Where(id => id != 0 && PlayerData.GetSquadNo(id) == 0)]));
        else if (reason != "")
            Helpers.ShowToast(reason);
        return false;
    }

    static int DrawOutfieldPosition()
    {
        int position;
        do
            position = Player.GetRandomPosition();
        while (position == PLAYER_POS_GK);
        return position;
    }
}
