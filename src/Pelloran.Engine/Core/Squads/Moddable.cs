namespace Pelloran.Engine;

/// <summary>A value that the match editor can override and later put back. Overrides are never saved.</summary>
public abstract class Moddable<T>(T value) where T : struct
{
    /// <summary>The value in force.</summary>
    public T value = value;

    public bool modded { get; private set; }

    /// <summary>The value from before the first override; 0 while there is none.</summary>
    public T unmoddedValue { get; private set; }

    public void ModifyValue(T newValue)
    {
        if (!modded)
            unmoddedValue = value;

        (value, modded) = (newValue, true);
    }

    public void RevertValue()
    {
        if (modded)
            (value, unmoddedValue, modded) = (unmoddedValue, default, false);
    }
}

public sealed class PlayerAttribute(float value) : Moddable<float>(value);

/// <summary>The level of a team instruction, or the line-up index of a captain or set-piece taker.</summary>
public sealed class TacticsOption(int value) : Moddable<int>(value);

/// <summary>An index into the roles that a formation position offers.</summary>
public sealed class TacticsRole(int value) : Moddable<int>(value);
