namespace Pelloran.Engine;

public sealed partial class cPlayer
{
    /// <summary>Which of his facing directions a developer's tool draws; 0 draws none. Play never reads it.</summary>
    public int debugRotFlags;
}
