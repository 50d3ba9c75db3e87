using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The two calls by which a watched match is played, on a screen or without one.
public static partial class Matchday
{
    /// <summary>Sets up the match that the flow has just entered.</summary>
    /// <param name="weights">The decision weights as the match played before this one left them.</param>
    /// <exception cref="InvalidOperationException">The flow is not waiting for a match.</exception>
    public static MatchSession OpenSession(EngineSwitches? switches = null, CarriedDecisionWeights? weights = null) =>
        Career.ReturningFromMatchday
            ? new(Career.g_fixInfo.fixtureInfo, new MatchCareer(UsersMatch), switches, weights)
            : throw new InvalidOperationException("No match is waiting to be played.");

    /// <summary>Takes the result into the career, which goes on at the match report. A second call does nothing.</summary>
    /// <exception cref="InvalidOperationException">The match has not ended.</exception>
    public static void HandBack(MatchSession session)
    {
        if (!session.IsFinished)
            throw new InvalidOperationException("The match has not ended.");
        if (!Career.ReturningFromMatchday)
            return;

        Career.SaveFixtureFromSE(UsersMatch, session.Stats, session.Engine.matchSetup);
        AddFixtureClubMessages(UsersMatch);
        Career.ResumeGameAfterMatch();
    }
}

public sealed partial class Game
{
    static readonly int[] MatchMilestones = [5, 10, 25, 50, 100, 150];

    /// <summary>Picks the career up after a watched match whose result has been stored; otherwise does nothing.</summary>
    public void ResumeGameAfterMatch()
    {
        if (!ReturningFromMatchday)
            return;

        (ReturningFromMatchday, matchReportVisible) = (false, true);
        Matchday.ProcessAfterMatchDay();

        var settings = Ports.Settings;
        var onThisDevice = settings.GetInt(PREFS_GAMES_PLAYED) + 1;
        settings.SetInt(PREFS_GAMES_PLAYED, onThisDevice);
        settings.SetInt(PREFS_MATCHES_WITHOUT_REWARD_AD, settings.GetInt(PREFS_MATCHES_WITHOUT_REWARD_AD, RewardAdsInterstitial) + 1);

        LogClubEvent("matchcomplete", new NamedValue("matchesplayed", FirebaseGetMatchPlayedString()));
        SendTrackingToDatabase("matchcomplete", ++Ports.Account.Counters.NumGamePlayed, ++NumGamesPlayedThisSave);
        if (MatchMilestones.Contains(onThisDevice))
            LogClubEvent($"matchcomplete_x{onThisDevice}");
    }
}
