using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

/// <summary>
/// Starts a windowless career in the built-in world for the length of each test, and plays it as a user would. The clock stands on the
/// eve of the season, and matches are settled by the quick result unless a test asks to watch them.
/// </summary>
public abstract class StartedCareer : OpenWorld
{
    /// <summary>More than any test needs to get where it is going.</summary>
    const int MostPresses = 3000;

    /// <param name="rank">The club's place in its division by strength, from 0.</param>
    protected StartedCareer(string countryCode = "ENG", int division = 1, int rank = 0, int seed = 1)
    {
        Career.ChosenCountries = [CountryData.GetCountryIDFromCode(countryCode)];
        Career.Init(ClubsOf(countryCode, division)[rank], seed).RunToEnd();
        Managed.MatchdayType = MATCHDAY_ENGINE_QUICK;
    }

    protected ManagedClub Managed => Career.managedClub;
    protected int UsersClub => Managed.ClubID;
    protected int[] LineUp => Managed.currentTactics.lineUp;
    protected WindowlessNavigator Navigator => (WindowlessNavigator)Career.Ports.Navigator;
    protected PromptQueue Prompts => (PromptQueue)Career.Ports.Prompts;
    protected int Saves => ((NoSaveSlots)Career.Ports.Saves).SavesRequested;

    /// <summary>One press of Continue.</summary>
    protected void Press() => Career.Continue().RunToEnd();

    /// <summary>Presses Continue, picking a fit side and playing any match on the way, until something holds.</summary>
    protected void PlayUntil(Func<bool> isReached)
    {
        for (var presses = 0; !isReached(); presses++)
        {
            Assert.True(presses < MostPresses, $"The career has come to {Career.CurrentDate} without getting there.");
            if (Navigator.IsInMatch)
            {
                PlayWatchedMatch();
                continue;
            }

            if (Navigator.CurrentScreen is TACTICS_SCREEN or SQUAD_SCREEN)
                PickFitSide();
            Press();
        }
    }

    protected void PlayUntil(DateTime date) => PlayUntil(() => Career.CurrentDate >= date && !Career.timeLocked);

    /// <summary>Plays on to the tactics screen of the user's next match, of the given kind if any, and picks a fit side for it.</summary>
    protected Fixture ReachTeamSelection(int? competitionType = null)
    {
        PlayUntil(() => Career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS
            && (competitionType is null || Career.g_matchday_nextfix?.competitiontype == competitionType));
        PickFitSide();
        Assert.NotNull(Career.g_matchday_nextfix);
        return Career.g_matchday_nextfix;
    }

    protected static MatchSession PlayWatchedMatch()
    {
        var session = Matchday.OpenSession();
        session.PlayToEnd();
        Matchday.HandBack(session);
        return session;
    }

    protected IEnumerable<Message> MessagesOf(int type) => Managed.messages.Where(message => message.Type == type);

    void PickFitSide()
    {
        if (Career.g_matchday_nextfix is not { } match)
            return;

        var side = new Team { clubid = UsersClub };
        using (Career.Random.Derive(0))
        {
            var formation = Managed.currentTactics.inst.formationid;
            Team.PickTeam(side, formation, Career.CurrentDate, CONST_TEAM_PICK_STRONGEST, match.competitiontype, match.competitionid);
        }

        side.lineup.CopyTo(LineUp);
        foreach (var playerID in LineUp.Where(id => id != 0 && PlayerData.GetSquadNo(id) == 0))
            PlayerData.SetSquadNo(playerID, Player.SetSquadNo(playerID));
    }
}
