using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>The names under which a customer's save files travel. The customer id comes from the backend, so it is checked first.</summary>
static class CustomerFiles
{
    const int LongestCustomerID = 40;

    /// <summary>The stored customer id, when it is one that can safely name a file and a folder: letters and digits only.</summary>
    public static string? CustomerID(StoredSettings settings) =>
        settings.GetString(PREFS_SERVER_CID) is { Length: > 0 and <= LongestCustomerID } id && id.All(char.IsAsciiLetterOrDigit) ? id : null;

    /// <summary>"QZ20_save_" + customer id + "_" + slot: the cloud copy's name, and the staging folder's.</summary>
    public static string CloudCopyName(string customerID, int slot) =>
        $"{SAVE_GAME_FILENAME_PREFIX}{customerID}_{slot.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>"QZ20_save_" + slot.</summary>
    public static string SlotFileName(int slot) => SAVE_GAME_FILENAME_PREFIX + slot.ToString(CultureInfo.InvariantCulture);
}
