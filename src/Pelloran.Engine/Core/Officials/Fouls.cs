namespace Pelloran.Engine;

/// <summary>A tackle that the referee has yet to judge.</summary>
public sealed record cFoul(cPlayer tackledPlayer, cPlayer tackler, tackleTypes type);

public enum FoulLevel
{
    None,
    Foul,
    Warning,
    Yellow,
    Red,
}

/// <param name="cardState">The engine state in which the verdict is shown.</param>
/// <param name="refState">Anything but <see cref="refStates.NONE"/> calls the offender over before the restart.</param>
public readonly record struct cFoulResult(FoulLevel level, int cardState, float dangerLevel, refStates refState)
{
    public bool isFoul => level != FoulLevel.None;
}

public sealed partial class cReferee
{
    const float AerialBallHeight = 1.2f;
    const int MostYellowsCounted = 6;
    const float LeniencyPerYellow = 0.005f;
    const int MostSentOff = 2;

    // The least severity that earns each verdict.
    const float FoulSeverity = 0.84f, WarningSeverity = 0.92f, YellowSeverity = 0.981f, RedSeverity = 0.99997f;

    /// <summary>By tackling style, from 1 (timid) to 5 (aggressive).</summary>
    static ReadOnlySpan<float> StyleDanger => [0, 14, 18, 19, 21, 22];

    /// <summary>Judges a tackle, and marks the tackler's form down for a card.</summary>
    /// <param name="booked">The tackler already has a yellow card, and goes in more carefully.</param>
    public cFoulResult checkForFoul(tackleTypes tackleType, cPlayer tackledPlayer, cPlayer tackler, float interval, bool booked)
    {
        var danger = DangerOf(tackledPlayer, tackler, interval, booked);
        var severity = MathF.Pow(match.soccerEngine.rand.Float(), 100 / danger);
        if (match.soccerEngine.inPenaltyArea(tackler.getPosition(interval), tackledPlayer.team.goalDirection))
            severity = MathF.Pow(severity, 28);
        if (tackleType == tackleTypes.SLIDE)
            severity = MathF.Pow(severity, 0.25f);

        var level = LevelOf(severity, match.matchStats.teams.home.yc + match.matchStats.teams.away.yc);
        if (level > FoulLevel.Warning && match.soccerEngine.career.IsFriendly)
            level = FoulLevel.Warning;
        if (match.switches.debugForceFouls[tackler.team.index] is > 0 and var forced)
            level = (FoulLevel)(forced - 1);
        if (level > FoulLevel.Warning && match.matchStats.teams[tackler.team.homeAway].rc >= MostSentOff)
            (level, danger) = (FoulLevel.Warning, 0);
        if (level > FoulLevel.Foul && tackler.IsKeeper)
            level = FoulLevel.Foul;

        if (level >= FoulLevel.Yellow)
            tackler.updateFormAddons(level == FoulLevel.Red || booked ? formAddonTypes.RED_CARD : formAddonTypes.YELLOW_CARD);
        var (cardState, gesture) = Verdict(level, booked);
        return new(level, cardState, danger, gesture);
    }

    /// <summary>Each yellow card already shown makes the next card less likely; after four there are no more of either colour.</summary>
    internal static FoulLevel LevelOf(float severity, int yellowsShown) =>
        severity < FoulSeverity ? FoulLevel.None
        : severity < WarningSeverity ? FoulLevel.Foul
        : severity < YellowSeverity + LeniencyPerYellow * Math.Min(yellowsShown, MostYellowsCounted) ? FoulLevel.Warning
        : severity < RedSeverity ? FoulLevel.Yellow
        : FoulLevel.Red;

    float DangerOf(cPlayer tackledPlayer, cPlayer tackler, float interval, bool booked)
    {
        // Having just won the ball, the tackler's is the side in play.
        int style = match.squads[match.teamInPlay].currentInst.tacklingstyle.value;
        if (booked)
            style = Math.Max(1, style - 2);

        var closingSpeed = v3d.dist(tackler.run.vel(interval), tackledPlayer.run.vel(interval));
        var skill = match.ball.getPosition(interval).vz > AerialBallHeight ? tackler.attributes.aerialAbility : tackler.attributes.tackling;
        return 0.35f * closingSpeed + (1 - (0.5f * skill + 0.5f)) * 10 + 10 + StyleDanger[style];
    }

    static (int cardState, refStates gesture) Verdict(FoulLevel level, bool booked) => level switch
    {
        FoulLevel.Warning => (engineStates.NO_CARD, refStates.WARNING),
        FoulLevel.Yellow when booked => (engineStates.SECOND_YELLOW_CARD, refStates.SECOND_YELLOW_CARD),
        FoulLevel.Yellow => (engineStates.YELLOW_CARD, refStates.YELLOW_CARD),
        FoulLevel.Red => (engineStates.RED_CARD, refStates.RED_CARD),
        _ => (engineStates.NO_CARD, refStates.NONE),
    };
}
