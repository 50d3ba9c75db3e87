using Avalonia.Headless.XUnit;

namespace Pelloran.Ui.Tests;

public class TutorialDialogTests
{
    /// <summary>Tips that bring a heading show it; without one the dialog reads "Tutorial", in every language.</summary>
    [AvaloniaFact]
    public void The_dialog_takes_the_heading_of_its_tips_or_the_fixed_word()
    {
        using var language = TestLanguage.Use("fr_FR");
        var loop = new FrameLoop(new SteppedClock());

        Assert.Equal("Tutorial", new TutorialDialog(["", "Pick your eleven."], false, loop, null).Title);
        Assert.Equal("Tactique", new TutorialDialog(["Tactique", "Pick your eleven."], false, loop, null).Title);
    }
}
