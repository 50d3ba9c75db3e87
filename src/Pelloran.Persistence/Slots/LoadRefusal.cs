using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

/// <summary>Why a slot could not be loaded: the log names it, and the player is told that the load failed.</summary>
public enum LoadRefusal
{
    /// <summary>The slot holds no save.</summary>
    NoSave,

    /// <summary>The save file ends before the career does.</summary>
    CutShort,

    /// <summary>The save file holds something other than a career that this game wrote.</summary>
    Damaged,

    /// <summary>The save was written by a newer version of the game.</summary>
    NewerVersion,

    /// <summary>Another program holds the slot's history, so it can be neither read nor replaced.</summary>
    HistoryLocked,

    /// <summary>The game may not read the slot's files.</summary>
    NoAccess,

    /// <summary>The disk would not give the files back.</summary>
    Unreadable,

    /// <summary>The career was read, but the game could not put it together.</summary>
    Fault,
}

/// <summary>What is wrong with a history that a loaded career goes on without.</summary>
public enum HistoryProblem
{
    /// <summary>The save was made with a history, and none is beside it.</summary>
    Missing,

    /// <summary>The history beside the save was written with another save, or has been changed since.</summary>
    NotItsOwn,

    /// <summary>The history is the save's own, but it cannot be read.</summary>
    Damaged,
}

public static class LoadRefusals
{
    const int SqliteBusy = 5;
    const int SqliteLocked = 6;

    /// <summary>The key of the words that tell the player what became of the history.</summary>
    public static string TextKey(this HistoryProblem problem) => problem switch
    {
        HistoryProblem.Missing => "history-missing",
        HistoryProblem.NotItsOwn => "history-not-its-own",
        HistoryProblem.Damaged => "history-damaged",
        _ => throw new ArgumentOutOfRangeException(nameof(problem), problem, null),
    };

    /// <summary>A save file that is refused for a reason of its own.</summary>
    internal static InvalidDataException Refusing(LoadRefusal reason, string message)
    {
        var failure = new InvalidDataException(message);
        failure.Data[nameof(LoadRefusal)] = reason;
        return failure;
    }

    /// <summary>The reason that a failure of a load stands for.</summary>
    internal static LoadRefusal Of(Exception failure) => failure switch
    {
        InvalidDataException { Data: var data } when data[nameof(LoadRefusal)] is LoadRefusal reason => reason,
        FileNotFoundException or DirectoryNotFoundException => LoadRefusal.NoSave,
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } => LoadRefusal.HistoryLocked,
        UnauthorizedAccessException => LoadRefusal.NoAccess,
        InvalidDataException => LoadRefusal.Damaged,
        IOException => LoadRefusal.Unreadable,
        _ => LoadRefusal.Fault,
    };

    internal static bool IsLocked(SqliteException failure) => failure.SqliteErrorCode is SqliteBusy or SqliteLocked;
}
