/*
 * Runs the tool's damage command in a process of its own and checks that each damaged variant came
 * to an accepted end.
 */
namespace Pelloran.Soak.Tests;

public class DamageTests
{
    [Fact]
    public async Task Every_kind_of_damage_to_a_slot_is_refused_in_words_set_aside_with_a_notice_or_met_with_a_fresh_history_and_nothing_is_lost()
    {
        var run = await SoakTool.RunAsync("damage", "--seed", "3", "--variants", "20");

        Assert.True(run.ExitCode == 0, run.Progress + run.Report.GetRawText());
        foreach (var figure in (string[])["lost", "silentWrong", "crashed", "hung", "unclear"])
            Assert.Equal(0, run.Report.GetProperty(figure).GetInt32());
        // The four accepted outcomes must add up to the number of variants, so a variant that was
        // given no outcome shows up here.
        var judged = ((string[])["refused", "intact", "asideWithNotice", "freshHistory"]).Sum(figure => run.Report.GetProperty(figure).GetInt32());
        Assert.Equal(run.Report.GetProperty("variants").GetInt32(), judged);
        // One kind is expected for each PackDamageKind besides 20 others, so a new enum member
        // needs a variant.
        Assert.Equal(20 + Enum.GetValues<PackDamageKind>().Length, run.Report.GetProperty("kinds").EnumerateObject().Count());
        Assert.Equal(1, run.Report.GetProperty("kinds").GetProperty("packLogoWithoutScheme").GetInt32());
    }
}
