namespace Pelloran.Data;

public static partial class Constants
{
    public const int LATEST_SAVE_FILE_VERSION = 1;

    /// <summary>Followed by the slot's number.</summary>
    public const string SAVE_GAME_FILENAME_PREFIX = "QZ20_save_";

    /// <summary>A save is written here first, and then replaces the slot's file.</summary>
    public const string SAVE_GAME_TEMP_FILENAME = "QZ20_save_TEMP";

    // An entry of a save file is addressed as the file's name, the tag prefix and the tag.
    public const string SAVE_GAME_TAG_PREFIX = "?tag=";
    public const string SAVE_GAME_TAG_METADATA = "metadata";
    public const string SAVE_GAME_TAG_GAME = "game";

    /// <summary>Followed by the slot's number and ".db".</summary>
    public const string SAVE_DATABASE_FILENAME_PREFIX = "QZ20_";

    /// <summary>The slot that keeps a copy of the history database while a save is under way.</summary>
    public const int SAVE_DATABASE_TEMP_SLOTNUM = -1;

    // Joined with nothing between them, these name the store of the credit balance.
    public const string GLOBAL_DATA_FILENAME = "global_data";
    public const string GLOBAL_DATA_TAG_QZCREDITS = "polygon_count";

    // The status of a player's record. A respawned record has been reused for a new player.
    public const int CONST_PLAYER_DATA_STATUS_NORMAL = 0;
    public const int CONST_PLAYER_DATA_STATUS_RETIRED = 1;
    public const int CONST_PLAYER_DATA_STATUS_RESPAWNED = 2;
    public const int CONST_PLAYER_DATA_STATUS_RESPAWNED_AS_YOUTH = 3;
}
