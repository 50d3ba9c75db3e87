namespace Pelloran.Engine;

/// <summary>One value for each side, looked up by the side's name.</summary>
public readonly record struct Sides<T>(T home, T away)
{
    public T this[string homeAway] => homeAway == meConst.KEY_home ? home : away;
}
