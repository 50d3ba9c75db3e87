/*
 * Shows the songs of the shared playlist in a dialog, read from Playlist at each access and not
 * copied, and adds the call that opens it to ModalController.
 */
using Avalonia.Controls;
using Pelloran.Media;

namespace Pelloran.Screens;

public sealed class PlaylistDialog() : Dialog(Translation.GetText("playlist"))
{
    public IReadOnlyList<Song> Songs => Playlist.Songs;
}

public sealed partial class PlaylistDialogView : UserControl
{
    public PlaylistDialogView() => InitializeComponent();
}

public static class PlaylistDialogOpener
{
    extension(ModalController)
    {
        public static void ShowMusicTracksModal() => ModalController.Instance.DisplayModal(new PlaylistDialog());
    }
}
