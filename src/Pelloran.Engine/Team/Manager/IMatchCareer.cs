namespace Pelloran.Engine;

/// <summary>All that a running match asks of the career around it. A side is 0 at home and 1 away.</summary>
public interface IMatchCareer
{
    /// <summary>Nobody is booked or injured in a friendly.</summary>
    bool IsFriendly { get; }

    /// <summary>How many of the club's players were already out injured before the match.</summary>
    int GetCurrentInjuryCount(int clubDataID);

    /// <summary>A draw in [min, max) from the career's generator, which times the computer's late substitutions.</summary>
    float GetRand(float min, float max);

    /// <summary>What the computer manager wants the side to play from now on, or null when he changes nothing.</summary>
    TacticAction? ChangeTactics(TacticInfo info, int minute, int homeScore, int awayScore, int side);

    /// <summary>The bench slot (11 to 17) of the best replacement for the player in a slot (0 to 10), or null when there is none.</summary>
    int? GetBestSub(TacticInfo info, int side, int slot);

    /// <summary>The index of a player's own role among the roles of a formation slot (0 to 10); 0 when it is not among them.</summary>
    int GetRoleIndex(int side, int squadIndex, int formationID, int slot);
}
