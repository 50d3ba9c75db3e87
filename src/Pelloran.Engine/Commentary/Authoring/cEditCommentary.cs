namespace Pelloran.Engine;

/// <summary>One line of the commentary as its writers keep it: the condition on its action's flags, its key and its English wording.</summary>
/// <remarks>Only the commentary editor changes a line's condition; its key and wording never change.</remarks>
public sealed class cEditCommentary(int flags, int mask, string key, string text)
{
    /// <summary>The lowest bit of every action's flags: a line whose mask holds it is switched off and left out of the groups.</summary>
    public const int SwitchOff = 1;

    /// <summary>The values that the tested bits must have.</summary>
    public int flags = flags;

    /// <summary>Which bits of the action's flags are tested.</summary>
    public int mask = mask;

    public string key { get; } = key;

    public string text { get; } = text;

    public bool IsSwitchedOff => (mask & SwitchOff) != 0;

    /// <summary>Whether the line fits an action whose flags are <paramref name="word"/>.</summary>
    public bool Matches(int word) => (word & mask) == flags;
}
