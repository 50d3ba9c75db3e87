using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Players whose morale an answer to the press has moved, and whose training will show it.</summary>
public sealed record RandEvReaction(RandEvReactionType type, List<int> playerIDs);

public enum RandEvReactionType
{
    MoraleRose = CONST_RANDEV_REACTION_IMPROVED_TRAINING,
    MoraleFell = CONST_RANDEV_REACTION_WORSE_TRAINING,
}
