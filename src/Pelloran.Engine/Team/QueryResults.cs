namespace Pelloran.Engine;

/// <summary>A player with a distance or a score, as the query that returns it says.</summary>
public readonly record struct cNearest(cPlayer? player, float dist);

/// <summary>Who reaches a point first, and after how many seconds.</summary>
public readonly record struct cClosestPlayer(cPlayer? player, float time);

/// <summary>
/// Who cuts out a sampled ball path, and at which entry. When nobody does, <paramref name="index"/> is -1 and
/// <paramref name="space"/> is minus the narrowest miss.
/// </summary>
public readonly record struct cInterception(cPlayer? player, int index, float space);

/// <summary>A player who can beat a struck ball to its line; <paramref name="ratio"/> is the ball's time over his.</summary>
public readonly record struct cInterceptor(
    int playerNum, v3d point, float ratio, float dToPlayer, float tToPlayer, float dToPoint, float tToPoint);

public readonly record struct cInterceptors(float bestRatio, int bestRatioIndex, List<cInterceptor> interceptors);

/// <summary>The best long ball on offer; its score is already weighted.</summary>
public readonly record struct cLongBallResult(cPlayer player, float score, float errorRadius, cFootTurnRes footTurn);
