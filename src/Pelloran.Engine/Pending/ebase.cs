namespace Pelloran.Engine;

public sealed record StateInfo;
