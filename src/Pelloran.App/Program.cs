/*
 * Takes the lock on the data folder first, and only the copy that gets it goes on to record
 * compiled methods, open the log and run the game. A refused copy shows the reason in a window and
 * exits with 1. PelloranApp reads the static properties set here, so they are set before the
 * lifetime starts.
 */
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Threading;

namespace Pelloran.App;

static class Program
{
    [STAThread]
    static int Main(string[] args)
    {
        var directory = DataDirectory.Open();
        using var folderLock = DataFolderLock.TryTake(directory, out var refusal);
        if (folderLock is null)
        {
            // Nothing of this copy may touch the folder, its log included: the copy that holds it goes on saving there.
            PelloranApp.RefusalText = AlreadyRunningWindow.Text(directory, refusal);
            Console.Error.WriteLine(PelloranApp.RefusalText);
            PelloranApp.Configure().StartWithClassicDesktopLifetime(args);
            return 1;
        }

        PelloranApp.FolderLock = folderLock;
        CompiledMethods.StartRecording(directory);
        // Disposal runs in reverse order, so the log closes while the folder is still locked.
        using var logFile = new LogFile(directory, TimeProvider.System);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error("The game crashed.", crash.ExceptionObject as Exception);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder);

        return PelloranApp.Configure().StartWithClassicDesktopLifetime(args);
    }

    static void CloseInGoodOrder(PosixSignalContext signal)
    {
        if (Application.Current?.ApplicationLifetime is not IClassicDesktopStyleApplicationLifetime lifetime)
            return;

        // Cancelling the default termination leaves time for the posted shutdown, whose Exit
        // handler disposes of the host.
        signal.Cancel = true;
        Dispatcher.UIThread.Post(() => lifetime.Shutdown());
    }
}
