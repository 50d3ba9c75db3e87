namespace Pelloran.Engine;

/// <summary>A side's instructions, in the plain numbers that the career and the computer manager work with.</summary>
public abstract class PlainInstructions
{
    const int Starters = 11;

    public int[] plyrinst = new int[Starters];

    /// <summary>Each starter's role, as an index into the roles that his position offers.</summary>
    public int[] playerRoles = new int[Starters];

    public int formationid;
    public int tacklingstyle, mentality, passingstyleid, attackingstyle, tempoid, pressingid;
    public int width, backline, creativity, attforwards, attmidfielders, attwingers;
    public bool counterattack, menbehindball, tightmarking, playoffside, useplaymaker, usetargetman;

    // The slot of the player with each duty.
    public int captain, penaltytaker, deadballtakerleft, deadballtakerright, cornertakerleft, cornertakerright, playmaker, targetman;

    /// <summary>Takes the values of an instruction set.</summary>
    public void Read(cInstructions inst)
    {
        formationid = inst.formationid;
        tacklingstyle = inst.tacklingstyle.value;
        mentality = inst.mentality.value;
        passingstyleid = inst.passingstyleid.value;
        attackingstyle = inst.attackingstyle.value;
        tempoid = inst.tempoid.value;
        pressingid = inst.pressingid.value;
        width = inst.width.value;
        backline = inst.backline.value;
        creativity = inst.creativity.value;
        attforwards = inst.attforwards.value;
        attmidfielders = inst.attmidfielders.value;
        attwingers = inst.attwingers.value;
        captain = inst.captain.value;
        penaltytaker = inst.penaltytaker.value;
        deadballtakerleft = inst.deadballtakerleft.value;
        deadballtakerright = inst.deadballtakerright.value;
        cornertakerleft = inst.cornertakerleft.value;
        cornertakerright = inst.cornertakerright.value;
        counterattack = inst.counterattack;
        menbehindball = inst.menbehindball;
        tightmarking = inst.tightmarking;
        playoffside = inst.playoffside;
        useplaymaker = inst.useplaymaker;
        usetargetman = inst.usetargetman;
        plyrinst = inst.plyrinst[..Starters];
        playerRoles = [.. inst.playerRoles.Select(role => role.value)];
    }

    /// <summary>A new instruction set with this record's values.</summary>
    public cInstructions ToInstructions() => new()
    {
        formationid = formationid,
        tacklingstyle = new(tacklingstyle),
        mentality = new(mentality),
        passingstyleid = new(passingstyleid),
        attackingstyle = new(attackingstyle),
        tempoid = new(tempoid),
        pressingid = new(pressingid),
        width = new(width),
        backline = new(backline),
        creativity = new(creativity),
        attforwards = new(attforwards),
        attmidfielders = new(attmidfielders),
        attwingers = new(attwingers),
        captain = new(captain),
        penaltytaker = new(penaltytaker),
        deadballtakerleft = new(deadballtakerleft),
        deadballtakerright = new(deadballtakerright),
        cornertakerleft = new(cornertakerleft),
        cornertakerright = new(cornertakerright),
        counterattack = counterattack,
        menbehindball = menbehindball,
        tightmarking = tightmarking,
        playoffside = playoffside,
        useplaymaker = useplaymaker,
        usetargetman = usetargetman,
        plyrinst = [.. plyrinst],
        playerRoles = [.. playerRoles.Select(role => new TacticsRole(role))],
    };
}

/// <summary>A line-up with its instructions.</summary>
public abstract class TacticRecord : PlainInstructions
{
    /// <summary>The squad index (0 to 17) of the player in each slot: 0 in goal, 1 to 10 outfield, 11 to 17 on the bench.</summary>
    public int[] plyix = [.. Enumerable.Range(0, cTactics.LineUpSize)];
}

/// <summary>What a side is to play.</summary>
public sealed class TacticAction : TacticRecord;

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
