using System.Runtime;
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Threading;

namespace Pelloran.App;

static class Program
{
    /// <summary>The methods that the last run compiled, in the order that it needed them.</summary>
    const string CompiledMethods = "startup.jitprofile";

    [STAThread]
    static int Main(string[] args)
    {
        var directory = DataDirectory.Open();
        // Each launch then compiles on the spare cores, ahead of need, what the last one compiled on its way to the start screen.
        ProfileOptimization.SetProfileRoot(directory);
        ProfileOptimization.StartProfile(CompiledMethods);
        using var logFile = new LogFile(directory, TimeProvider.System);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error("The game crashed.", crash.ExceptionObject as Exception);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInGoodOrder);

        return PelloranApp.Configure().StartWithClassicDesktopLifetime(args);
    }

    static void CloseInGoodOrder(PosixSignalContext signal)
    {
        if (Application.Current?.ApplicationLifetime is not IClassicDesktopStyleApplicationLifetime lifetime)
            return;

        signal.Cancel = true;
        Dispatcher.UIThread.Post(() => lifetime.Shutdown());
    }
}
