using static Pelloran.Engine.cInjuries;

namespace Pelloran.Engine;

// What follows when the referee stops play for a challenge or an offside.
public sealed partial class cPlayer
{
    const int MostInjuriesInAMatch = 2;

    /// <summary>A club with more players than this already out is spared.</summary>
    const int MostInjuriesAtAClub = 4;

    /// <summary>Roughly the chance that a harmless foul hurts more than each severity, from 0 up.</summary>
    static ReadOnlySpan<float> ChanceOfWorseInjury => [0.025f, 0.00125f, 0.00015f, 0.00003f, 0];

    /// <summary>The whistle for the challenge or the offside with which this state began, if it goes.</summary>
    public cPlayResult? checkDelayedEvents() => match.engineStateInfo switch
    {
        { checkFoul: { } challenge } => checkFoul(challenge),
        { type: InfoType.Offside } offside =>
            Opponents.getKeeper().OnBallAfter(ShortestState, engineStates.FREE_KICK_PLAYER_SELECT, actions.OFFSIDE, offside),
        _ => null,
    };

    /// <summary>Has a challenge judged. A foul leads to an injury, a card decision or straight to the kick; null means play on.</summary>
    public cPlayResult? checkFoul(cFoul foul)
    {
        cPlayer tackler = foul.tackler, victim = foul.tackledPlayer;
        if (!tackler.onPitch || !victim.onPitch || v3d.dist(tackler.getPosition(0), victim.getPosition(0)) > 2)
            return null;

        var foulPos = switches.debugForcePenalty ? new(-45 * tackler.GoalDir, 0, 0) : tackler.getPosition(0);
        var verdict = match.referee.checkForFoul(foul.type, victim, tackler, 0, tackler.IsBooked);
        if (!verdict.isFoul)
            return null;

        var shove = v3d.normScale(victim.getPosition(0) - tackler.getPosition(0), 4);
        tackler.Stagger(v3d.zero);
        victim.Stagger(shove);
        ball.kick(new(ball.getPosition(0), 0.75f * ball.getVelocity(0)), false, true);

        var (fetcher, t) = victim.SendForTheBall();
        var isPenalty = soccerEngine.inPenaltyArea(foulPos, victim.GoalDir);
        var state = isPenalty ? engineStates.PENALTY_PREPARE : engineStates.FREE_KICK_PLAYER_SELECT;
        var info = new StateInfo(InfoType.Foul) { t = match.time, foulPos = foulPos };
        if (verdict.refState != 0)
        {
            info = info with
            {
                type = InfoType.Card,
                kickState = state,
                cardState = verdict.cardState,
                team = tackler.team.homeAway,
                playerNum = tackler.playerNum,
                fouledNum = victim.playerNum,
            };
            state = engineStates.CARD_DECISION;
            t = MathF.Max(t, match.referee.runToPos(foulPos, 6));
        }

        var injury = tackler.checkForInjury(verdict.dangerLevel, victim);
        if (injury is var (injID, injLen))
        {
            victim.injuryFreshness(0.05f + 0.05f * rand.Float());
            info = new(InfoType.Injury)
            {
                injID = injID,
                injLen = injLen,
                foulPos = foulPos,
                team = victim.team.homeAway,
                playerNum = victim.playerNum,
                foulEs = state,
                foulEsi = info,
            };
            state = engineStates.INJURY_ASSESS;
        }

        victim.AddPlayerAnimation(injury is null ? PlayerAnimation.FALL_OVER : PlayerAnimation.FOULED, match.time);
        formationsToPos(foulPos, victim.team.homeAway, new() { speed = 4 });
        return fetcher.OnBallAfter(t, state, actions.FOUL, info);
    }

    /// <summary>
    /// The injury, if any, that his foul of this danger does to <paramref name="victim"/>. Fouls catch the legs, from behind, and never
    /// hurt a keeper; and a player whose own club already has a long injury list is spared hurting anyone.
    /// </summary>
    public (int injID, int injLen)? checkForInjury(float danger, cPlayer victim)
    {
        var harm = 1 - (float)Math.Pow(rand.Float(), 1 - danger / 100.0);
        if (switches.debugForceInjuries >= 1)
            harm = switches.debugForceInjuries - 1;

        var severity = soccerEngine.career.IsFriendly ? 0 : InjurySeverity(harm);
        if (severity == 0 || victim.IsKeeper
            || soccerEngine.matchStats.teams[victim.team.homeAway].injIDs.Count >= MostInjuriesInAMatch
            || soccerEngine.career.GetCurrentInjuryCount(team.teamInfo.clubDataID) > MostInjuriesAtAClub)
        {
            return null;
        }

        var injID = rand.list(LegInjuries(severity));
        return injID >= 1 ? (injID, soccerEngine.injuries.getDuration(cInjuries.data[injID])) : null;
    }

    static int InjurySeverity(float harm)
    {
        var severity = 0;
        while (severity < ChanceOfWorseInjury.Length && harm >= 1 - MathF.Pow(ChanceOfWorseInjury[severity], 1.1f))
            severity++;
        return severity;
    }

    static List<int> LegInjuries(int severity) => cInjuries.filter(injury =>
        injury.severity == severity && injury.height <= BodyArea.HIGHLEG
        && injury.direction is Direction.BACK or Direction.ANY && injury.cause is Cause.CHALLENGE or Cause.ANY);

    void Stagger(v3d shove)
    {
        run = cRun.runToStop(getPosition(0), getVelocity(0) + shove, 10);
        playerMoved = true;
    }

    /// <summary>Sends the fouled player's nearest team-mate after the loose ball; returns him and the time until play can go on.</summary>
    (cPlayer fetcher, float time) SendForTheBall()
    {
        const float LeastDelay = 3;
        var restingPlace = ball.getPosition(LeastDelay);
        var fetcher = team.getClosePlayer2(restingPlace, 0, [playerNum]).player ?? this;
        return (fetcher, MathF.Max(LeastDelay, fetcher.move(restingPlace, runTypes.SPEED, cRun.jogSpeed)));
    }
}
