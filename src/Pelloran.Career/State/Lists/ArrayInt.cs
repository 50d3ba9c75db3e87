namespace Pelloran.Career;

/// <summary>An array of whole numbers that stands as a saved value of its own, such as a staff member's attribute values.</summary>
public sealed class ArrayInt
{
    /// <summary>The values; empty until a caller puts an array of its own here.</summary>
    public int[] Array = [];

    public int this[int index]
    {
        get => Array[index];
        set => Array[index] = value;
    }

    public int Length => Array.Length;
}
