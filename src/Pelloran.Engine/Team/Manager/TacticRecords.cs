namespace Pelloran.Engine;

/// <summary>A line-up with its instructions, in the plain numbers that the computer manager works with.</summary>
public abstract class TacticRecord
{
    const int SquadSize = 18;
    const int Starters = 11;

    /// <summary>The squad index (0 to 17) of the player in each slot: 0 in goal, 1 to 10 outfield, 11 to 17 on the bench.</summary>
    public int[] plyix = [.. Enumerable.Range(0, SquadSize)];

    public int[] plyrinst = new int[Starters];
    public int[] playerRoles = new int[Starters];
    public int formationid;
    public int tacklingstyle, mentality, passingstyleid, attackingstyle, tempoid, pressingid;
    public int width, backline, creativity, attforwards, attmidfielders, attwingers;
    public bool counterattack, menbehindball, tightmarking, playoffside, useplaymaker, usetargetman;
    public int captain, penaltytaker, deadballtakerleft, deadballtakerright, cornertakerleft, cornertakerright;
}

/// <summary>What a side is to play.</summary>
public sealed class TacticAction : TacticRecord
{
    public int targetman, playmaker;
}

/// <summary>How a side stands at one moment of a match.</summary>
public sealed class TacticInfo : TacticRecord
{
    /// <summary>Fitness from 0 to 100, by slot.</summary>
    public readonly int[] fitness;

    /// <summary>The squad indexes of the players taken off.</summary>
    public readonly List<int> subsmade = [];

    public readonly List<PlayerOffInfo> injinfo = [];
    public readonly List<PlayerOffInfo> redinfo = [];
    public int numreds_opp;

    public TacticInfo()
    {
        fitness = new int[plyix.Length];
        (tacklingstyle, mentality, passingstyleid, attackingstyle, tempoid, pressingid) = (3, 3, 2, 1, 2, 2);
    }

    public int numsubsmade => subsmade.Count;
    public int numreds => redinfo.Count;

    /// <summary>False when the player in the slot has been taken off, injured or sent off.</summary>
    public bool IsFitToPlay(int slot) => !subsmade.Contains(plyix[slot]) && !IsInjuredOrSentOff(plyix[slot]);

    public bool IsInjuredOrSentOff(int squadIndex) => injinfo.Concat(redinfo).Any(off => off.plyoff == squadIndex);
}

/// <summary>The squad index of a player lost to an injury or a red card, and the minute in which it happened.</summary>
public readonly record struct PlayerOffInfo(int plyoff, int time);
