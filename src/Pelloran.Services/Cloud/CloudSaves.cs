using System.Globalization;

namespace Pelloran.Services;

/// <summary>The customer's cloud copies of his save slots: listing them, deleting one, and fetching one into a local slot.</summary>
public sealed class CloudSaves(GameServices services)
{
    /// <summary>There is an account to keep cloud copies under.</summary>
    public bool HasAccount => CustomerFiles.CustomerID(services.Settings) is not null;

    /// <summary>For the start screen, which offers its load button when a cloud copy exists though no slot holds a career.</summary>
    public async Task<bool> GetCouldSaveMetadata() => await GetAndDrawCloudSaveSlotMetadata() is { Count: > 0 };

    /// <summary>The cloud copies by cloud slot; null when the backend could not be asked. Only the club and the two dates are known.</summary>
    public async Task<SortedDictionary<int, SaveMetadata>?> GetAndDrawCloudSaveSlotMetadata()
    {
        if (CustomerFiles.CustomerID(services.Settings) is null)
            return null;

        if (await services.Backend.Post("getcloudmeta", services.CustomerField) is not { } reply || reply["error"].Exists)
            return null;

        SortedDictionary<int, SaveMetadata> copies = [];
        foreach (var slot in reply["Slots"].Items)
        {
            if (slot["SlotNum"].Int is not { } number)
                continue;

            copies[number] = new(
                Name: "", ClubBadge: "", GameDate: DateOf(slot["GameDate"]), SaveDate: DateOf(slot["SaveDate"]),
                BuildVersion: "", DataFileName: "", Balance: 0, LeaguePosition: 0, clubId: (short)(slot["ClubID"].Int ?? 0));
        }

        return copies;
    }

    /// <summary>The reply is not read: the slot shows as empty at once.</summary>
    public void DeleteFromCloud(int cloudSlot)
    {
        if (CustomerFiles.CustomerID(services.Settings) is not { } customer)
            return;

        services.Backend.Send(
            "deleteCloudSlot",
            services.CustomerField,
            new("slotnum", cloudSlot.ToString(CultureInfo.InvariantCulture)),
            new("filename", CustomerFiles.CloudCopyName(customer, cloudSlot)));
    }

    /// <summary>
    /// Puts a cloud copy into a local slot, and redraws what shows the slots. Only a whole save file replaces the slot's; the slot's
    /// history stays as it is, since a cloud copy carries none.
    /// </summary>
    /// <returns>
    /// Whether the slot now holds the copy. A request that fails changes nothing and shows nothing; a copy that is not a whole save is
    /// refused, and the user told.
    /// </returns>
    public async Task<bool> GetFileFromCloud(int cloudSlot, int localSlot)
    {
        if (CustomerFiles.CustomerID(services.Settings) is not { } customer || services.SaveFiles is not { } carrier)
            return NotFetched("there is no account to fetch it for");

        byte[] copy;
        try
        {
            copy = await services.Loop.Receive(cancellation => carrier.Download(CustomerFiles.CloudCopyName(customer, cloudSlot), cancellation));
        }
        catch (BackendException failure)
        {
            return NotFetched(failure.Message);
        }

        try
        {
            services.Saves.ReplaceSlotFile(localSlot, copy);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Refuse(failure.Message);
        }

        services.Ports.Navigator.Refresh();
        return true;

        bool NotFetched(string reason)
        {
            Log.Warning($"The cloud copy {cloudSlot} was not fetched into slot {localSlot}: {reason}");
            return false;
        }

        bool Refuse(string reason)
        {
            NotFetched(reason);
            services.ShowToast(Translation.GetText("cloud-copy-not-fetched"));
            return false;
        }
    }

    /// <summary>
    /// Puts the save that the support desk has repaired into a slot, after checking that it is a whole save file. Only the slot file is
    /// replaced; the announcement stays for the rest of the launch.
    /// </summary>
    public async Task<bool> DownloadRepairedSaveFile(int slot)
    {
        services.Ports.Prompts.CloseAllModals();
        services.Loading.ShowGenericLoading();
        try
        {
            if (services.Announcements.repairdSaveData is not { SaveFileName: var name } || !IsPlainFileName(name) || services.SaveFiles is not { } carrier)
                return Refuse("there is no repaired save to fetch");

            var repaired = await services.Loop.Receive(cancellation => carrier.Download(name, cancellation));
            services.Saves.ReplaceSlotFile(slot, repaired);

            // Only the start screen lists the slots; any other screen has nothing to redraw.
            if (services.Ports.Navigator.CurrentScreen == Constants.SPLASH_SCREEN)
                services.Ports.Navigator.Refresh();
            return true;
        }
        catch (Exception failure) when (failure is BackendException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Refuse(failure.Message);
        }
        finally
        {
            services.Loading.HideGenericLoading();
        }

        bool Refuse(string reason)
        {
            Log.Warning($"The repaired save was not put into slot {slot}: {reason}");
            services.ShowToast(Translation.GetText("cloud-copy-not-fetched"));
            return false;
        }
    }

    /// <summary>A name from the backend names an object of the storage, and nothing beyond it.</summary>
    static bool IsPlainFileName(string name) =>
        name is { Length: > 0 and <= 120 } && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.') && !name.StartsWith('.');

    static DateTime DateOf(JsonReply date) =>
        DateTime.TryParse(date.Text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed) ? parsed : default;
}
