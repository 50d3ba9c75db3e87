namespace Pelloran.Career;

/// <summary>The open career, as the engine sees it while it plays a fixture whose sides are in <see cref="Game.g_tm"/>.</summary>
public sealed class MatchCareer(Fixture fixture) : IMatchCareer
{
    public bool IsFriendly => fixture.IsFriendly;

    public int GetCurrentInjuryCount(int clubDataID) => Club.GetCurrentInjuryCount(clubDataID);

    public float GetRand(float min, float max) => (float)Game.instance.Random.GetRand(min, max);

    public TacticAction? ChangeTactics(TacticInfo info, int minute, int homeScore, int awayScore, int side) =>
        Team.ChangeTactics(info, minute, homeScore, awayScore, side) is (var action, not Constants.TacticChange.NONE) ? action : null;

    public int? GetBestSub(TacticInfo info, int side, int slot) => Team.GetBestSub(info, side, slot);

    public int GetRoleIndex(int side, int squadIndex, int formationID, int slot) =>
        Team.GetRoleIndex(Game.instance.g_tm[side].lineup[squadIndex], formationID, slot);
}
