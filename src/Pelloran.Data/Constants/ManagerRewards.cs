using System.Collections.Immutable;

namespace Pelloran.Data;

/// <summary>The reward for reaching a manager level.</summary>
/// <param name="Credits">The credits granted.</param>
/// <param name="Boosts">The heal, fitness, morale and suspension boosts granted, in that order.</param>
public sealed record ManagerLevelReward(int Credits, ImmutableArray<int> Boosts);

/// <summary>An award of manager points, with the text key of the reason shown for it.</summary>
public sealed record ManagerPointAward(string ReasonTextKey, int ManagerPoints);
