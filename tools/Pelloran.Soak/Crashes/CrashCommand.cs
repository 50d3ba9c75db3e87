using System.Diagnostics;

namespace Pelloran.Soak;

/// <summary>
/// Kills a process that plays and saves a career, again and again, each time at a random moment of a save. What is then in the slot
/// must be the last finished save or the interrupted one, together with its own history. The next victim plays on from there.
/// </summary>
static class CrashCommand
{
    const int MostSavesBeforeKill = 4;

    public static SoakCommand Command { get; } = new("crash", "--kills N --seed S [--victim-of FOLDER]", Run);

    static Report Run(Options options)
    {
        var seed = options.Number("--seed", 1);
        if (options.Flag("--victim-of"))
            return Victim.Play(options.Text("--victim-of", ""), seed);

        var kills = options.Number("--kills", 20, minimum: 1);
        var folder = Directory.CreateTempSubdirectory("pelloran-crash-");
        try
        {
            return KillRepeatedly(folder.FullName, kills, new(seed));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static Report KillRepeatedly(string folder, int wanted, Random dice)
    {
        var (kills, killsDuringSave, lost, mismatched) = (0, 0, 0, 0);
        var steps = Enum.GetValues<SaveStep>();
        var witness = new Witness();
        while (kills < wanted && lost == 0)
        {
            if (!Kill(folder, witness, dice.Next(MostSavesBeforeKill), steps[dice.Next(steps.Length)], dice))
            {
                Console.Error.WriteLine("The victim ended before it could be killed.");
                break;
            }

            kills++;
            killsDuringSave += witness.Step is null ? 0 : 1;
            var finding = SlotAudit.Inspect(folder, witness.Saved, witness.Saving);
            lost += finding.Lost ? 1 : 0;
            mismatched += finding.Mismatch is null ? 0 : 1;
            Console.Error.WriteLine($"Kill {kills}, in {witness.Step?.ToString() ?? "play"}: {finding}");
            witness.Restart(finding.Found);
        }

        return new(new { kills, killsDuringSave, lost, mismatched }, kills == wanted && lost == 0 && mismatched == 0);
    }

    /// <summary>Lets a victim finish some saves, and kills it at some point of one step of the next.</summary>
    /// <returns>Whether it lived that long.</returns>
    static bool Kill(string folder, Witness witness, int savesToFinish, SaveStep step, Random dice)
    {
        var (seed, shareOfStep) = (dice.Next(), dice.NextDouble());
        using var victim = Victim.Start(folder, seed);
        var killed = false;
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            witness.Hear(line);
            if (killed || witness.Step != step || savesToFinish-- > 0)
                continue;

            Thread.Sleep(witness.TimeOf(step) * shareOfStep);
            victim.Kill();
            killed = true;
        }

        victim.WaitForExit();
        return killed;
    }

    /// <summary>Follows what the victims announce.</summary>
    sealed class Witness
    {
        readonly Dictionary<SaveStep, TimeSpan> shortest = [];
        long stepBegan;

        /// <summary>What the slot is known to hold; null before the first save.</summary>
        public Fingerprint? Saved { get; private set; }

        /// <summary>What the save under way is to hold.</summary>
        public Fingerprint? Saving { get; private set; }

        /// <summary>Null between saves.</summary>
        public SaveStep? Step { get; private set; }

        public TimeSpan TimeOf(SaveStep step) => shortest.GetValueOrDefault(step);

        public void Restart(Fingerprint? inSlot) => (Saved, Saving, Step) = (inSlot, null, null);

        public void Hear(string line)
        {
            if (Announcement.Parse(line) is not { } heard)
                return;

            if (Step is { } ended && Stopwatch.GetElapsedTime(stepBegan, heard.Timestamp) is var took)
                shortest[ended] = shortest.TryGetValue(ended, out var best) && best < took ? best : took;
            (Step, stepBegan, Saving) = (heard.Step, heard.Timestamp, heard.Career);
            if (Step is null)
                Restart(Saving);
        }
    }
}
