using System.Text.Json.Nodes;

namespace Pelloran.Services;

// The data packs that the user has registered. They are the only ones that this backend knows.
public sealed partial class EmbeddedBackend
{
    /// <summary>Clear of every id that has a meaning of its own.</summary>
    const int FirstPackID = 100;

    RegisteredPack ChosenPack => Account.DataPacks.Find(pack => pack.ID == Account.DataPackID)
        ?? new(Account.DataPackID, BuiltInPackName, URL: "");

    string BuiltInPackName => Account.DataPackID == DataPackConstants.FAKE_NAMES_DATA_PACK ? Translation.GetText("no-data-pack") : "";

    /// <summary>Nobody has described, rated or measured these packs.</summary>
    JsonObject ListPacks(string named) => new()
    {
        ["namepacks"] = new JsonArray([.. Account.DataPacks
            .Where(pack => pack.Name.Contains(named, StringComparison.OrdinalIgnoreCase))
            .Select(pack => new JsonArray(pack.ID, pack.URL, pack.Name, "", 0, 0))]),
    };

    JsonObject RegisterPack(Form form)
    {
        if (WebDownloader.WebAddress(form["url"]) is null)
            return new() { ["success"] = false, ["error"] = Translation.GetText("enter-valid-url") };

        var pack = new RegisteredPack(FirstPackID + Account.DataPacks.Count, form["name"], form["url"]);
        var reply = Store(Account with { DataPacks = Account.DataPacks.Add(pack) });
        (reply["packId"], reply["packName"], reply["packUrl"]) = (pack.ID, pack.Name, pack.URL);
        return reply;
    }
}
