namespace Pelloran.Engine;

// Between the engine's tactics and the plain records that the computer manager reads and writes.
public sealed partial class cTeam
{
    /// <summary>New engine tactics that play the action, every player in his own role where his slot offers it.</summary>
    internal cTactics fillSETacticsFromTacticObject(TacticAction action)
    {
        var tactics = new cTactics(0, action.ToInstructions());
        for (var slot = 0; slot < totalPlayers; slot++)
            tactics.lineUp[action.plyix[slot]] = slot;

        AssignOwnRoles(tactics);
        return tactics;
    }

    /// <summary>The side's tactics with its fitness and the players it has lost so far.</summary>
    internal TacticInfo fillTacticObjectFromSETactics(cTactics tactics)
    {
        var info = new TacticInfo { numreds_opp = getOtherTeam().ShownStats.rcIDs.Count };
        info.Read(tactics.inst);
        for (var squadIndex = 0; squadIndex < totalPlayers; squadIndex++)
        {
            var slot = tactics.lineUp[squadIndex];
            info.plyix[slot] = squadIndex;
            info.fitness[slot] = (int)squad.getFitness(squadIndex + 1);
        }

        var stats = ShownStats;
        info.subsmade.AddRange(stats.sub.Select(sub => sub.playerOff - 1));
        info.injinfo.AddRange(stats.injIDs.Select(number => new PlayerOffInfo(number - 1, WholeMinutes(stats.injInfo[number][0].time))));
        info.redinfo.AddRange(stats.rcIDs.Select(number => new PlayerOffInfo(number - 1, WholeMinutes(stats.rcInfo[number]))));
        return info;
    }

    void AssignOwnRoles(cTactics tactics)
    {
        foreach (var (squadIndex, slot) in tactics.lineUp.Index())
        {
            if (slot < numStarting)
                tactics.inst.playerRoles[slot] = new(Career.GetRoleIndex(index, squadIndex, tactics.inst.formationid, slot));
        }
    }
}
