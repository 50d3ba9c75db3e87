using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>A message as it stands in a list.</summary>
/// <param name="longestTitle">A longer title is cut short.</param>
/// <param name="isOnHome">The home screen's panel has an icon of its own for news of the transfer window.</param>
public sealed partial class MessageHeadline(Message message, int longestTitle = int.MaxValue, bool isOnHome = false)
{
    public bool IsUnread => !message.Read;

    /// <summary>The inbox has no layout to show it in.</summary>
    public bool IsBroken => IsUnread && message.InfoBoxType == 0;

    public string Title => IsBroken ? $"{Shortened} (Broken)" : Shortened;

    public MaterialIconKind Icon => message switch
    {
        { Read: true } => MaterialIconKind.EmailOpenOutline,
        { InfoBoxType: CONST_MESSAGE_INFO_BOX_TYPE_VERSUS or CONST_MESSAGE_INFO_PREVIEW_NEXT_MATCH } => MaterialIconKind.Soccer,
        { InfoBoxType: CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES } => MaterialIconKind.Microphone,
        { Type: CONST_MESSAGE_PLAYER_CONTRACT_EXPIRY or CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_RETIRING_SOON } => MaterialIconKind.FileSign,
        { InfoBoxType: CONST_MESSAGE_INFO_SUSPENDED } => MaterialIconKind.Gavel,
        { InfoBoxType: CONST_MESSAGE_INFO_INJURY } => MaterialIconKind.MedicalBag,
        { Type: CONST_MESSAGE_TYPE_TRANSFER_WINDOW_OPEN_SOON or CONST_MESSAGE_TYPE_TRANSFER_WINDOW_CLOSED_SOON } when isOnHome =>
            MaterialIconKind.SwapHorizontal,
        { Type: CONST_MESSAGE_TYPE_BOARD_BUDGET_ALLOCATED } => MaterialIconKind.CashMultiple,
        { Important: true } => MaterialIconKind.AlertCircle,
        _ => MaterialIconKind.Email,
    };

    string Shortened => message.Text.Length > longestTitle ? $"{message.Text[..longestTitle]}..." : message.Text;

    [RelayCommand]
    void Open() => UI.Instance.ChangeScreen(INBOX_SCREEN, new InboxScreenStackOpts(Messages.IndexOf(message)));
}
