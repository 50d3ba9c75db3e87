/*
 * Answers a match's questions from the fixture alone: ChangeTactics looks for a starter injured in
 * the current minute, asks GetBestSub for a bench slot and returns the line-up with the two
 * swapped.
 */
namespace Pelloran.Engine;

/// <summary>
/// Surrounds a match that belongs to no career. Its computer manager keeps his instructions, and replaces injured and tired players
/// like for like. His draws follow from the fixture's seed.
/// </summary>
public sealed class StandaloneCareer(SeFixtureInfoData fixture) : IMatchCareer
{
    readonly cRand rand = new(fixture.seed);

    public bool IsFriendly { get; init; }

    public int GetCurrentInjuryCount(int clubDataID) => 0;

    public float GetRand(float min, float max) => rand.minMax(min, max);

    /// <summary>
    /// The fixture's roles belong to its own formation, so a different formationID gives 0.
    /// </summary>
    public int GetRoleIndex(int side, int squadIndex, int formationID, int slot) =>
        Side(side).inst is var inst && inst.formationid == formationID ? inst.playerRoles[slot].value : 0;

    public TacticAction? ChangeTactics(TacticInfo info, int minute, int homeScore, int awayScore, int side)
    {
        foreach (var injury in info.injinfo.Where(injury => injury.time == minute))
        {
            var slot = Array.IndexOf(info.plyix, injury.plyoff);
            // Slots from 11 up are the bench, where an injury needs no substitution.
            if (slot >= cTeam.SlotCount || GetBestSub(info, side, slot) is not { } bench)
                continue;

            // Copies the line-up, so that the swap below leaves info as it was.
            var action = new TacticAction { plyix = [.. info.plyix] };
            action.Read(info.ToInstructions());
            (action.plyix[slot], action.plyix[bench]) = (action.plyix[bench], action.plyix[slot]);
            return action;
        }

        return null;
    }

    public int? GetBestSub(TacticInfo info, int side, int slot)
    {
        SePlayerInfo? PlayerIn(int place) => Side(side).FindPlayer(info.plyix[place] + 1);
        // Compares two truths: a goalkeeper suits only slot 0, and anyone else only slots 1 to 10.
        bool Suits(int bench) => PlayerIn(bench) is { } player && player.pos == SePlayerInfo.GoalkeeperPos == (slot == 0);

        // True sorts first and ties keep bench order; the cast makes an empty result null, not 0.
        return Enumerable.Range(cTeam.SlotCount, info.plyix.Length - cTeam.SlotCount)
            .Where(bench => info.IsFitToPlay(bench) && Suits(bench))
            .OrderByDescending(bench => PlayerIn(bench)?.pos == PlayerIn(slot)?.pos)
            .Cast<int?>()
            .FirstOrDefault();
    }

    SeFixtureInfoTeamData Side(int side) => side == 0 ? fixture.home : fixture.away;
}
