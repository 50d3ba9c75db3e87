using System.Collections.ObjectModel;

namespace Pelloran.DevTools;

/// <summary>
/// The respawn log of the open career. It outlives the panel, so that each opening goes on from the player it last looked at and
/// keeps the rows already listed.
/// </summary>
sealed class RespawnLogBook(Game career)
{
    static RespawnLogBook? current;

    readonly WeakReference<Game> career = new(career);

    public int LastRespawnID { get; set; } = 1;

    public ObservableCollection<string> Rows { get; } = [];

    /// <summary>The log has been looked at at least once.</summary>
    public bool Read { get; set; }

    /// <summary>The log of this career: the one kept, or a fresh one when the career has changed since.</summary>
    public static RespawnLogBook OfCareer(Game game) =>
        current is { } kept && kept.career.TryGetTarget(out var keptCareer) && keptCareer == game ? kept : current = new(game);
}
