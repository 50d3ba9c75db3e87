/*
 * Turns a played cup match into changes to its cup, messages and records. PostFixture picks the
 * path by leg: a first leg only hands its score on, while a single match or second leg yields a
 * DecidedTie, drops the loser from InCup and ends in CloseTie or, with one club left, CloseFinal.
 * The fixture must carry its score and isPlayed before it is posted, because the tests for a
 * finished turn read that flag. No draw is made here; CloseTie only raises DrawIsDue.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>A knock-out tie as its last match decided it.</summary>
readonly record struct DecidedTie(Fixture Fixture, int WinningSide)
{
    public int Winner => Fixture.clubId[WinningSide];
    public int Loser => Fixture.clubId[1 - WinningSide];
    /// <summary>
    /// UserSide is null when the user's club is not playing, and then both this and UserLost are
    /// false, so one is not the opposite of the other.
    /// </summary>
    public bool UserWon => Fixture.UserSide == WinningSide;
    public bool UserLost => Fixture.UserSide == 1 - WinningSide;

    /// <summary>The side that wins a two-legged tie, away goals included, or else its shoot-out; null when there was none.</summary>
    public static int? SecondLegWinner(Fixture secondLeg, int homeTotal, int awayTotal) =>
        Leader(homeTotal, awayTotal)
        ?? (secondLeg.homePenalties > 0 || secondLeg.awayPenalties > 0
            ? Leader(secondLeg.homePenalties, secondLeg.awayPenalties) ?? Fixture.Away
            : null);

    /// <summary>The side that is ahead; null when they are level.</summary>
    public static int? Leader(int home, int away) => home == away ? null : home > away ? Fixture.Home : Fixture.Away;
}

// What a result means to its cup.
public sealed partial class Cup
{
    /// <summary>Applies a played cup fixture: the loser goes out, the user hears of it, and a final is recorded.</summary>
    /// <param name="replay">Leaves out what a single match means to the user's club.</param>
    public static void PostFixture(Fixture fixture, DateTime fixturetime, bool replay = false)
    {
        if (fixture.competitiontype != CONST_COMPETITION_TYPE_CUP || GetCupFromCompID(fixture.competitionid) is not { } cup)
            return;

        // The leg count has to be tested first, since the only turn of a one-legged round also
        // counts as a second leg. Both tests read the cup's current position, not the fixture's,
        // so post a match before the cup moves on.
        if (!IsCurrentRoundMultiLegged(cup))
            cup.SettleSingleMatch(fixture, replay, isNews: !replay && Fixture.IsRecent(fixturetime));
        else if (IsCurrentRoundSecondLeg(cup))
            cup.SettleSecondLeg(fixture);
        else
            cup.RecordFirstLeg(fixture);
    }

    /// <summary>
    /// Goals decide first, then the shoot-out: 1-1 with penalties 4-5 gives Away. Without a
    /// shoot-out both penalty entries are -1, so a level score gives null.
    /// </summary>
    static int? WinningSide(Fixture fixture) =>
        DecidedTie.Leader(fixture.homeScore, fixture.awayScore) ?? DecidedTie.Leader(fixture.homePenalties, fixture.awayPenalties);

    /// <summary>Gives a match that was left level a shoot-out, which the user's club never loses.</summary>
    static int ForceWinner(Fixture fixture)
    {
        Log.Error("CUP_postfixure() - cup game ended as draw. Something is wrong");
        Log.Info(fixture.UserSide is null
            ? "CUP_postfixure() - managed club were not involved. Putting random team through"
            : "CUP_postfixure() - managed club were involved (ix 1). Putting them through");

        // The 5-4 is written into the fixture itself, so the final's message shows a shoot-out
        // that agrees with the winner. For Away the pair becomes [4, 5].
        var side = fixture.UserSide ?? Game.instance.Random.GetRand(Fixture.Home, Fixture.Away);
        (fixture.penalty[side], fixture.penalty[1 - side]) = (5, 4);
        return side;
    }

    void RecordFirstLeg(Fixture fixture)
    {
        // The return leg is in the next turn, so the score must be handed over before
        // CurrentTurnIx moves, which happens once the last first leg is played.
        Turn[CurrentTurnIx + 1].CarryOver(fixture);
        if (AreAllMatchesInCurrentTurnPlayed(this))
            CurrentTurnIx++;
    }

    void SettleSecondLeg(Fixture fixture)
    {
        Fixture2LegHelper totals = new(fixture);
        // Clubs swap grounds between legs: today's home club was away in leg 1, so its total is
        // passed first.
        var side = DecidedTie.SecondLegWinner(fixture, totals.awayInLeg1OverallAggregate, totals.homeInLeg1OverallAggregate);
        // With no winner on totals or penalties, the user's club goes through, or the away side if
        // the user is not involved.
        DecidedTie tie = new(fixture, side ?? fixture.UserSide ?? Fixture.Away);

        InCup.Remove(tie.Loser);
        if (InCup.Count == 1)
            CloseFinal(tie, reward: true, announce: fixture.UserSide is not null);
        else
            CloseTie(tie, isNews: true);
    }

    void SettleSingleMatch(Fixture fixture, bool replay, bool isNews)
    {
        DecidedTie tie = new(fixture, WinningSide(fixture) ?? ForceWinner(fixture));
        if (tie.UserLost)
            Game.instance.ManagedProfile.CalculateCupResultsConfidence(this);

        // The loser must go before the count: a final starts with two clubs in, so one left means
        // the cup is won.
        InCup.Remove(tie.Loser);
        if (InCup.Count == 1)
            CloseFinal(tie, reward: !replay, announce: isNews);
        else
            CloseTie(tie, isNews);
    }

    void CloseTie(DecidedTie tie, bool isNews)
    {
        DrawIsDue = AreAllMatchesInCurrentTurnPlayed(this);
        if (isNews && tie.UserWon)
        {
            // CurrentRound counts from 0, so winning in round 0 announces round 2.
            var nextRoundNumber = CurrentRound + 2;
            var prize = Economy.GetPrizeMoney4Cup(this);
            Messages.Add(CONST_MESSAGE_TYPE_CUP_PROGRESS, tie.Winner, AssocID, CupDataID, nextRoundNumber, NumRounds, tie.Loser, prize);
            Economy.AwardPrizeMoney4Cup(this);
        }
        else if (isNews && tie.UserLost)
        {
            Messages.Add(CONST_MESSAGE_TYPE_CUP_KNOCKED_OUT, tie.Loser, AssocID, CupDataID, tie.Winner, tie.Fixture);
        }
    }

    /// <summary>A final goes into the records however late it is settled: next season's entries are made from them.</summary>
    void CloseFinal(DecidedTie final, bool reward, bool announce)
    {
        var game = Game.instance;
        var isUsersTrophy = reward && final.UserWon;
        var prize = isUsersTrophy ? Economy.AwardPrizeMoney4Cup(this) : 0;
        // The prize is paid first because the message quotes its amount.
        if (announce)
            AnnounceFinal(final, prize);
        if (isUsersTrophy)
            Trophy.AddToTrophyWinList(final.Winner, game.CurrentDate.Year, Trophy.CupKey(CountryData.GetCode(AssocID), CupOrderIndex));

        Season.CreateOrGetSeasonLog(AssocID, game.g_season.SeasonID).CupRunnersUp[CupDataID] = final.Loser;
        HonoursHelper.AddWinnerToHonours(this, final.Winner, game.g_season.SeasonID);
    }

    void AnnounceFinal(DecidedTie final, double prize)
    {
        var match = final.Fixture;
        if (final.UserWon)
        {
            Messages.Add(CONST_MESSAGE_TYPE_CUP_FINAL_WON, final.Winner, AssocID, CupDataID, final.Loser, (long)prize, match);
        }
        else if (final.UserLost)
        {
            Messages.Add(CONST_MESSAGE_TYPE_CUP_FINAL_LOST, final.Loser, AssocID, CupDataID, final.Winner, match);
        }
        else
        {
            Messages.Add(
                CONST_MESSAGE_TYPE_CUP_FINAL_RESULT, match.homeClubId, match.awayClubId, AssocID, CupDataID, match.stadiumid,
                match.homeScore, match.awayScore, match.homePenalties, match.awayPenalties, match.attendance, match);
        }
    }
}
