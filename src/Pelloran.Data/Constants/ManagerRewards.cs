using System.Collections.Immutable;

namespace Pelloran.Data;

/// <summary>The reward for reaching a manager level. The boosts are heal, fitness, morale and suspension, in that order.</summary>
public sealed record ManagerLevelReward(int ClubPoints, int Cash, int Credits, ImmutableArray<int> Boosts);

/// <summary>An award of manager points, with the text key of the reason shown for it.</summary>
public sealed record ManagerPointAward(string ReasonTextKey, int ManagerPoints);
