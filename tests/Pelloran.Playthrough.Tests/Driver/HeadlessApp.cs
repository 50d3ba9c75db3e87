/*
 * Builds the Avalonia application that the UI tests run in, without a window on screen but drawn
 * by Skia, so that frames have real pixels.
 */
using Avalonia;
using Avalonia.Headless;
using Pelloran.Playthrough.Tests;

[assembly: AvaloniaTestApplication(typeof(HeadlessApp))]

// A process holds one career at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pelloran.Playthrough.Tests;

public static class HeadlessApp
{
    public static AppBuilder BuildAvaloniaApp() =>
        AppBuilder.Configure<PelloranApp>().UseSkia().UseHarfBuzz().WithInterFont().UseHeadless(new() { UseHeadlessDrawing = false });
}
