/*
 * Holds the account in memory and mirrors it to one JSON file. The first use of Account loads that
 * file through Read, or opens a new account when it is missing or damaged; later reads come from
 * memory. Assigning Account writes the file before memory changes.
 */
using System.Text.Json;

namespace Pelloran.Services;

/// <summary>Keeps the embedded backend's account. A change counts only once it is on the disk.</summary>
sealed class AccountFile(string path, Func<AccountRecord> openAccount)
{
    static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public AccountRecord Account
    {
        // A newly opened account is only in memory until a differing one is assigned.
        get => field ??= Read() ?? openAccount();
        set
        {
            // An equal record costs no write. If the write throws, memory still holds the old
            // account.
            if (value != Account)
                AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, Format));
            field = value;
        }
    }

    AccountRecord? Read()
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return JsonSerializer.Deserialize<AccountRecord>(File.ReadAllBytes(path), Format) is { } stored && stored.Holdings.CanBeHeld()
                ? stored
                : throw new JsonException("It holds no valid account.");
        }
        catch (JsonException damage)
        {
            var aside = path + ".damaged";
            File.Move(path, aside, overwrite: true);
            Log.Warning($"The account file is damaged ({damage.Message}) and was moved to {aside}.");
            return null;
        }
    }
}
