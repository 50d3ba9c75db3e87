namespace Pelloran.Engine;

/// <summary>Everything one match owns. Engines share nothing that changes, so several can run side by side.</summary>
public sealed partial class cSoccerEngine
{
    public readonly EngineSwitches switches;
    public readonly IMatchCareer career;
    public readonly cRand rand;
    public readonly cMatchSetup matchSetup;
    public readonly cMatchStats matchStats;
    public readonly cInjuries injuries;
    public readonly cPlaces places;
    public readonly cMatch match;

    /// <summary>Sets the match up as far as its first state.</summary>
    /// <param name="seed">Replaces the fixture's seed, but only under <see cref="EngineSwitches.debugManyMatches"/>.</param>
    /// <param name="weights">The decision weights as the match played before this one left them; none for the first.</param>
    public cSoccerEngine(
        SeFixtureInfoData fixtureInfo, IMatchCareer career, EngineSwitches? switches = null, int seed = 0,
        CarriedDecisionWeights? weights = null)
    {
        this.career = career;
        matchSetup = new(weights);
        this.switches = switches ?? new();
        rand = new(this.switches.debugManyMatches ? seed : fixtureInfo.seed);
        matchStats = new(this);
        injuries = new(rand);
        places = new(matchSetup.dimensions);
        match = new(this, fixtureInfo);
        match.init();
    }

    public static string otherTeam(string? homeAway) => homeAway == meConst.KEY_home ? meConst.KEY_away : meConst.KEY_home;

    /// <summary>0 at home, 1 away.</summary>
    public static int SideIndex(string homeAway) => homeAway == meConst.KEY_home ? 0 : 1;

    /// <summary>True when the point is more than <paramref name="delta"/> inside every line.</summary>
    public static bool isOnPitch(v3d pos, float delta = 0) =>
        MathF.Abs(pos.vx) < pitchHalfLength - delta && MathF.Abs(pos.vy) < pitchHalfWidth - delta;

    /// <summary>True strictly inside the penalty area that a side with this goal direction attacks.</summary>
    public bool inPenaltyArea(v3d pos, int goalDirection)
    {
        var p = v3d.pitchPos(goalDirection, pos);
        var area = places.penaltyArea[1];
        return p.vx > area.topLeft.vx && p.vx < area.bottomRight.vx && p.vy > area.topLeft.vy && p.vy < area.bottomRight.vy;
    }
}
