/*
 * Collects a pack's name, address and visibility, checks the first two locally, and posts all
 * three to the backend. A successful reply is stored in created and turns on IsCreated, which
 * shuts the form against another submit and gives LoadDataPack a pack to switch to. The request
 * runs as a task started through FrameLoop, with the loading display raised before it. The opener
 * extends ModalController, so that callers can show the dialog without passing the host's services
 * themselves.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Registers the user's own data pack with the backend: a name, the https address of its text, and whether others may find it.</summary>
public sealed partial class CreateDataPackDialog : Dialog
{
    readonly GameServices services;
    (int ID, string Name, string URL)? created;

    public CreateDataPackDialog(GameServices services)
        : base(Translation.GetText("create-datapack", ("Data Pack", Translation.GetText("datapack")))) => this.services = services;

    [ObservableProperty]
    public partial string PackName { get; set; } = "";

    [ObservableProperty]
    public partial string PackURL { get; set; } = "";

    [ObservableProperty]
    public partial bool isPublic { get; set; } = true;

    /// <summary>
    /// Nothing sets this back to false, so one dialog creates at most one pack. The attributes make
    /// the form and the submit command follow the change; without them the command would not be
    /// asked again whether it can run.
    /// </summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsFormOpen))]
    [NotifyCanExecuteChangedFor(nameof(SubmitNewDataPackCommand))]
    public partial bool IsCreated { get; private set; }

    public bool IsFormOpen => !IsCreated;

    /// <summary>Null for a name that is long enough, spaces counted; else what the user is told.</summary>
    public static string? ValidateDataPackName(string name) =>
        name.Length < DataPackConstants.DATA_PACK_NAME_MIN_LENGTH
            ? Translation.GetText("enter-valid-name", ("3", DataPackConstants.DATA_PACK_NAME_MIN_LENGTH))
            : null;

    /// <summary>Null for an absolute https address; else what the user is told, with a hint when it is plain http.</summary>
    public static string? ValidateURL(string url) =>
        !Uri.TryCreate(url, UriKind.Absolute, out var address) ? Translation.GetText("enter-valid-url")
        : address.Scheme == Uri.UriSchemeHttp ? $"{Translation.GetText("enter-valid-url")} (HTTPS)"
        : address.Scheme != Uri.UriSchemeHttps ? Translation.GetText("enter-valid-url")
        : null;

    /// <summary>The web page that explains data packs; without one the footer is not shown.</summary>
    public static string? InfoPage => Constants.DATA_PACK_INFO_PAGE;

    public static bool HasFooter => InfoPage is not null;

    public static string FooterText => Translation.GetText(
        "data-pack-info-link", ("Click here", Translation.GetText("click-here")), ("Data Packs", Translation.GetText("data-packs")));

    [RelayCommand]
    static void OpenInfoPage()
    {
        if (InfoPage is { } page)
            UI.Instance.Host.OpenAddress(page);
    }

    [RelayCommand]
    void SetPublicToggle(bool setPublic) => isPublic = setPublic;

    [RelayCommand(CanExecute = nameof(IsFormOpen))]
    void SubmitNewDataPack()
    {
        // The address is checked only once the name passes, so the user is told of one refusal at
        // a time, and nothing is sent until both pass.
        if ((ValidateDataPackName(PackName) ?? ValidateURL(PackURL)) is { } refusal)
        {
            Helpers.ShowToast(refusal);
            return;
        }

        services.Loading.ShowGenericLoading();
        FrameLoop.Start(SubmitNewDataPackURL());
    }

    async Task SubmitNewDataPackURL()
    {
        var reply = await services.Backend.PostWithTimeout(
            "createdatapack", new("name", PackName), new("url", PackURL), new("ispublic", isPublic ? "True" : "False"), services.CustomerField);
        if (reply is not { } answer)
            return;

        services.Loading.HideGenericLoading();
        if (!answer["success"].IsTrue)
        {
            Helpers.ShowToast($"{Translation.GetText("dialog-error")} - {answer["error"].Text}");
            return;
        }

        Helpers.ShowToast(Translation.GetText("datapack-created"));
        // Stored before IsCreated changes, so that whatever reacts to the change already finds the
        // pack. A field absent from the reply becomes 0 or empty text.
        created = (answer["packId"].Int ?? 0, answer["packName"].Text ?? "", answer["packUrl"].Text ?? "");
        IsCreated = true;
        // Only a list that is among the modals now needs fetching again to include the new pack.
        if (UI.Instance.Modals.Find<DataPackDialog>() is { } list)
            await list.GetNamePackList(expectsFailure: false);
    }

    [RelayCommand]
    void LoadDataPack()
    {
        // Does nothing until a submit has succeeded. The pattern copies the tuple into a local, so
        // the switch below doesn't depend on the dialog's state once the modals are closed.
        if (created is not { } pack)
            return;

        UI.Instance.Modals.CloseAllModals();
        FrameLoop.Start(services.DataPacks.ChangeNamePackRoutine(pack.ID, pack.Name, pack.URL));
    }
}

public static class CreateDataPackDialogOpener
{
    extension(ModalController)
    {
        public static void ShowCreateDataPackModal() =>
            ModalController.Instance.DisplayModal(new CreateDataPackDialog(UI.Instance.Host.Services));
    }
}

public sealed partial class CreateDataPackDialogView : UserControl
{
    public CreateDataPackDialogView() => InitializeComponent();
}
