using System.Runtime;

namespace Pelloran.App;

/// <summary>
/// The runtime's records of the methods that a launch compiled, in the order that it needed them. Each launch compiles on the spare
/// cores, ahead of need, what the last one recorded, and records anew for the next. The runtime stops a record once it holds some
/// sixteen thousand methods, which the way to the start screen and into a career fills, so what a career's screens first need is
/// recorded apart, from the moment a career is entered.
/// </summary>
public static class CompiledMethods
{
    public const string StartUpFile = "startup.jitprofile";

    public const string CareerFile = "career.jitprofile";

    /// <summary>Plays back what an earlier launch recorded in <paramref name="directory"/>, if anything, and records this one there.</summary>
    /// <returns>Whether an earlier launch had left a record of its start.</returns>
    public static bool StartRecording(string directory)
    {
        var recorded = File.Exists(Path.Combine(directory, StartUpFile));
        ProfileOptimization.SetProfileRoot(directory);
        ProfileOptimization.StartProfile(StartUpFile);
        return recorded;
    }

    static bool careerRecorded;

    /// <summary>
    /// The first career of a launch is entered: the record of the start is closed, and what an earlier career recorded is played back
    /// while this one's first screens are recorded. A career entered later in the same launch finds most of its code compiled, so
    /// its record would keep little; the first one's stays. Without <see cref="StartRecording"/> first, the runtime records nothing.
    /// </summary>
    public static void RecordCareer()
    {
        if (careerRecorded)
            return;

        careerRecorded = true;
        ProfileOptimization.StartProfile(CareerFile);
    }
}

/// <summary>The game's screens, with the runtime's record of compiled methods turned to a career's as one is entered.</summary>
sealed class CareerRecording(IScreenCatalogue screens) : IScreenCatalogue
{
    public Screen CreateScreen(int screenID) => screens.CreateScreen(screenID);

    public Scene CreateMatchScene() => screens.CreateMatchScene();

    public void ShowSettings() => screens.ShowSettings();

    public void ConfirmLeaving(bool onStartScreen) => screens.ConfirmLeaving(onStartScreen);

    public void EnterCareer()
    {
        CompiledMethods.RecordCareer();
        screens.EnterCareer();
    }
}
