using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json;
using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

/// <summary>What became of one damaged copy of the slots when the game loaded it.</summary>
enum DamageOutcome
{
    /// <summary>Refused with a reason in words; the career that was open and every file are as they were.</summary>
    Refused,

    /// <summary>Loaded as it was saved, with its own history.</summary>
    Intact,

    /// <summary>Loaded without its history, which the player was told of and which the next save kept aside.</summary>
    AsideWithNotice,

    /// <summary>Loaded as it was saved, with a fresh history where it had none.</summary>
    FreshHistory,

    /// <summary>Something that was on the disk is gone.</summary>
    Lost,

    /// <summary>A career, or a history, other than the one saved was taken for it.</summary>
    SilentWrong,

    Crashed,

    Hung,

    /// <summary>Refused without a reason that the player could read.</summary>
    Unclear,
}

/// <summary>
/// Builds a career of two slots, then damages copies of each slot's save and history in every way that a careless user, another
/// program or a hostile file can, and loads each copy as the game would.
/// </summary>
static class DamageCommand
{
    const int SavesWhileTheSecondCopyTries = 3;
    const int DaysBeforeFirstSave = 45;
    const int DaysBetweenSaves = 20;

    /// <summary>Far beyond the slowest load; a load that takes longer is stuck.</summary>
    static readonly TimeSpan LongestLoad = TimeSpan.FromSeconds(60);

    public static SoakCommand Command { get; } = new("damage", "--seed S --variants N [--second-copy-of FOLDER]", Run);

    static Report Run(Options options)
    {
        if (options.Flag("--second-copy-of"))
            return SecondCopy.Try(options.Text("--second-copy-of", ""));

        var (seed, variants) = (options.Number("--seed", 1), options.Number("--variants", 100, minimum: 1));
        var root = Directory.CreateTempSubdirectory("pelloran-damage-");
        try
        {
            var pristine = Directory.CreateDirectory(Path.Combine(root.FullName, "pristine")).FullName;
            var expected = BuildCareer(pristine, seed);
            return DamageCopies(pristine, Path.Combine(root.FullName, "copy"), expected, variants, new(seed));
        }
        finally
        {
            Game.Close();
            root.Delete(recursive: true);
        }
    }

    /// <summary>A career copied into slot 1, and saved later into its own slot 0, with matches played before each.</summary>
    /// <returns>What each slot holds.</returns>
    static Fingerprint[] BuildCareer(string folder, int seed)
    {
        using (var slots = new Save(folder, new()))
        {
            slots.BeginCareer(0);
            var career = Game.OpenNewWorld(slots.Attach(new()));
            career.ChosenCountries = [CountryData.GetCountryIDFromCode("ESP")];
            career.Init(Association.GetClubList(career.ChosenCountries[0])[0], seed % 1000).RunToEnd();
            career.managedClub.MatchdayType = MATCHDAY_ENGINE_QUICK;
            var manager = new AutoManager(seed);
            Check(slots.SaveData(0, showAnimation: false, firstSave: true));

            // The rules save into the career's own slot as they go, so the copy in slot 1 is the earlier one.
            PlayDays(manager, DaysBeforeFirstSave);
            Check(slots.SaveData(1, showAnimation: false));
            PlayDays(manager, DaysBetweenSaves);
            Check(slots.SaveData(0, showAnimation: false));
        }

        return [.. Enumerable.Range(0, 2).Select(slot => ReadBack(folder, slot))];

        static void Check(bool saved)
        {
            if (!saved)
                throw new InvalidOperationException("The undamaged career could not be saved.");
        }
    }

    /// <summary>Plays on for some days, and then until a match more has been played, so that no two saves have the same history.</summary>
    static void PlayDays(AutoManager manager, int days)
    {
        var (until, played) = (Game.instance.CurrentDate.AddDays(days), Played());
        while (Game.instance.CurrentDate < until || Played() == played)
            manager.TakeTurn();

        static int Played() => Game.instance.g_season.Schedule.AllFixtures.Count(fixture => fixture.isPlayed);
    }

    static Fingerprint ReadBack(string folder, int slot)
    {
        using var slots = new Save(folder, new());
        slots.LoadData(slot, new()).RunToEnd();
        if (slots.LoadGameFailure || SlotAudit.FindMismatch(slots.History.DatabasePath) is not null)
            throw new InvalidOperationException($"The undamaged slot {slot} does not load as it was saved.");
        return Fingerprint.OfOpenCareer();
    }

    static Report DamageCopies(string pristine, string copy, Fingerprint[] expected, int variants, Random dice)
    {
        var kinds = DamageKinds.All;
        var counts = Enum.GetValues<DamageOutcome>().ToDictionary(outcome => outcome, _ => 0);
        Dictionary<string, int> tried = [];
        var clock = Stopwatch.StartNew();
        for (var variant = 0; variant < variants; variant++)
        {
            var (kind, slot) = (kinds[variant % kinds.Count], dice.Next(2));
            CopyFolder(pristine, copy);
            var outcome = TryOne(kind, new(copy, expected, slot, dice));
            counts[outcome]++;
            tried[kind.Name] = tried.GetValueOrDefault(kind.Name) + 1;
            if (outcome is not (DamageOutcome.Refused or DamageOutcome.Intact or DamageOutcome.AsideWithNotice or DamageOutcome.FreshHistory))
                Console.Error.WriteLine($"Variant {variant + 1}, {kind.Name} of slot {slot}: {outcome}");
            if (outcome == DamageOutcome.Hung)
                break;

            Directory.Delete(copy, recursive: true);
            if ((variant + 1) % 100 == 0)
                Console.Error.WriteLine($"{variant + 1} of {variants} variants");
        }

        var packs = PackDamages.Try(variants);
        packs.ForEach(pack => counts[pack.Outcome]++);
        var figures = new
        {
            Variants = counts.Values.Sum(),
            Refused = counts[DamageOutcome.Refused],
            Intact = counts[DamageOutcome.Intact],
            AsideWithNotice = counts[DamageOutcome.AsideWithNotice],
            FreshHistory = counts[DamageOutcome.FreshHistory],
            Lost = counts[DamageOutcome.Lost],
            SilentWrong = counts[DamageOutcome.SilentWrong],
            Crashed = counts[DamageOutcome.Crashed],
            Hung = counts[DamageOutcome.Hung],
            Unclear = counts[DamageOutcome.Unclear],
            Kinds = tried.Concat(packs.CountBy(pack => pack.Kind)).ToDictionary(),
            Seconds = Math.Round(clock.Elapsed.TotalSeconds, 1),
        };
        var failed = figures.Lost + figures.SilentWrong + figures.Crashed + figures.Hung + figures.Unclear;
        return new(figures, Passed: failed == 0);
    }

    static DamageOutcome TryOne(IDamageKind kind, DamageTrial trial)
    {
        try
        {
            return kind.Try(trial);
        }
        catch (Exception crash)
        {
            Console.Error.WriteLine(crash);
            return DamageOutcome.Crashed;
        }
    }

    internal static DamageOutcome TrySlotHarm(DamageKind kind, DamageTrial trial)
    {
        var (folder, slot, expected) = (trial.Folder, trial.Slot, trial.Expected[trial.Slot]);
        using var damage = Damage.Apply(kind, slot, new SlotFiles(folder), folder, trial.Dice);
        return kind == DamageKind.SecondCopy ? SecondCopy.Judge(folder, slot, expected)
            : kind is DamageKind.OtherSlotsLeftovers or DamageKind.FolderForUnfinished ? JudgeAsUnharmed(damage, folder, expected)
            : Judge(damage, folder, expected);
    }

    /// <summary>
    /// Leftovers that are not the slot's must leave it loading as saved, with its own history, and be kept somewhere. A refusal names
    /// the wrong cause: nothing of the slot itself is wrong.
    /// </summary>
    static DamageOutcome JudgeAsUnharmed(Damage damage, string folder, Fingerprint expected)
    {
        var leftovers = Contents(folder).Where(entry => damage.Leftovers.Contains(entry.Key)).Select(entry => entry.Value).ToList();
        var outcome = Judge(damage, folder, expected);
        var kept = Contents(folder).Values.ToHashSet();
        return outcome == DamageOutcome.AsideWithNotice || !leftovers.All(kept.Contains) ? DamageOutcome.Lost
            : outcome == DamageOutcome.Refused ? DamageOutcome.Unclear
            : outcome;
    }

    internal static DamageOutcome Judge(Damage damage, string folder, Fingerprint expected)
    {
        var damaged = Contents(folder);
        var before = Game.Current;
        using var slots = new Save(folder, new());
        if (!Within(LongestLoad, () => slots.LoadData(damage.Slot, new()).RunToEnd()))
            return DamageOutcome.Hung;

        if (slots.LoadRefusal is { } refusal)
        {
            return refusal == LoadRefusal.Fault ? DamageOutcome.Unclear
                : Game.Current != before ? DamageOutcome.SilentWrong
                : SameContents(damaged, Contents(folder)) ? DamageOutcome.Refused
                : DamageOutcome.Lost;
        }

        // Old moves live in the history, so a career without one has fewer; it must be the same day of the same career all the same.
        var database = slots.Files.Database(damage.Slot);
        var withoutHistory = slots.HistoryNotice is not null || (!File.Exists(database) && !Directory.Exists(database));
        var found = Fingerprint.OfOpenCareer();
        if (withoutHistory ? (found.Date, found.FixturesPlayed) != (expected.Date, expected.FixturesPlayed) : found != expected)
            return DamageOutcome.SilentWrong;

        // With no history beside it, a save that was made with an empty one begins a fresh one without a word; any other must ask.
        if (slots.HistoryNotice is null && withoutHistory)
        {
            if (SlotFiles.ExpectsHistory(SaveFile.ReadHeader(slots.Files.SlotFile(damage.Slot))))
                return DamageOutcome.SilentWrong;

            return slots.History.DatabasePath is null && slots.SaveData(damage.Slot, showAnimation: false) && File.Exists(database)
                && OtherSlotKept(slots, damage.Slot, damaged, Contents(folder))
                    ? DamageOutcome.FreshHistory
                    : DamageOutcome.Lost;
        }

        if (slots.HistoryNotice is null)
        {
            return SlotAudit.FindMismatch(slots.History.DatabasePath) is not null ? DamageOutcome.SilentWrong
                : damage.Kind == DamageKind.ReadOnlyFolder ? SaveRefusedInWords(slots, damage.Slot, folder, damaged)
                : DamageOutcome.Intact;
        }

        // The player is told, and goes on without the history: the next save must keep it aside.
        if (slots.History.DatabasePath is not null || !Translation.HasText(slots.HistoryNotice.Value.TextKey()))
            return DamageOutcome.SilentWrong;
        if (!slots.SaveData(damage.Slot, showAnimation: false))
            return DamageOutcome.Unclear;

        var history = Path.GetFileName(slots.Files.Database(damage.Slot));
        var kept = Contents(folder);
        return (!damaged.TryGetValue(history, out var old) || kept.ContainsValue(old)) && OtherSlotKept(slots, damage.Slot, damaged, kept)
            ? DamageOutcome.AsideWithNotice
            : DamageOutcome.Lost;
    }

    /// <summary>A folder that cannot be written loads, but must refuse a save, tell the user that it failed, and keep every file.</summary>
    static DamageOutcome SaveRefusedInWords(Save slots, int slot, string folder, Dictionary<string, string> damaged)
    {
        var prompts = (PromptQueue)Game.instance.Ports.Prompts;
        prompts.TakeAll();
        var saved = slots.SaveData(slot, showAnimation: false);
        var told = prompts.TakeAll().Contains(new Prompt.SaveToast(SaveToastState.Failed));
        return saved || !told ? DamageOutcome.Unclear
            : SameContents(damaged, Contents(folder)) ? DamageOutcome.Refused
            : DamageOutcome.Lost;
    }

    internal static bool Within(TimeSpan limit, Action work)
    {
        var task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        if (!task.Wait(limit))
            return false;

        task.GetAwaiter().GetResult();
        return true;
    }

    internal static bool SameContents(string folder, Dictionary<string, string> before) => SameContents(before, Contents(folder));

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>Each file's and folder's name, with a digest of what it holds.</summary>
    internal static Dictionary<string, string> Contents(string folder) => new DirectoryInfo(folder).EnumerateFileSystemInfos()
        .Where(entry => entry.Name != DataFolderLock.FileName)
        .ToDictionary(entry => entry.Name, entry => entry is FileInfo file
            ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file.FullName)))
            : "folder: " + string.Join(",", Directory.GetFileSystemEntries(entry.FullName).Select(Path.GetFileName).Order()));

    /// <summary>The save into one slot left the other slot's two files as they were.</summary>
    static bool OtherSlotKept(Save slots, int slot, Dictionary<string, string> before, Dictionary<string, string> after)
    {
        var (otherSlot, otherHistory) = (Path.GetFileName(slots.Files.SlotFile(1 - slot)), Path.GetFileName(slots.Files.Database(1 - slot)));
        return after.GetValueOrDefault(otherSlot) == before.GetValueOrDefault(otherSlot)
            && after.GetValueOrDefault(otherHistory) == before.GetValueOrDefault(otherHistory);
    }

    static bool SameContents(Dictionary<string, string> before, Dictionary<string, string> after) =>
        before.Count == after.Count && before.All(entry => after.GetValueOrDefault(entry.Key) == entry.Value);

    /// <summary>A second copy of the game, started on a folder that the first holds.</summary>
    static class SecondCopy
    {
        /// <summary>The second copy's side: it must be refused in words, and touch nothing.</summary>
        public static Report Try(string folder)
        {
            using var hold = DataFolderLock.TryTake(folder);
            if (hold is null)
            {
                Console.Error.WriteLine(Translation.GetText("game-already-running"));
                return new(new { Refused = true, Words = Translation.HasText("game-already-running") }, Passed: true);
            }

            // Let in, it saves as a second game would, over the first one's files.
            using var slots = new Save(folder, new());
            slots.LoadData(0, new()).RunToEnd();
            var saved = !slots.LoadGameFailure && slots.SaveData(0, showAnimation: false);
            return new(new { Refused = false, Saved = saved }, Passed: false);
        }

        /// <summary>The first copy holds the folder and saves while the second tries its luck; then the slot must load as saved.</summary>
        public static DamageOutcome Judge(string folder, int slot, Fingerprint expected)
        {
            using var hold = DataFolderLock.TryTake(folder);
            if (hold is null)
                return DamageOutcome.SilentWrong;

            using (var slots = new Save(folder, new()))
            {
                slots.LoadData(slot, new()).RunToEnd();
                if (slots.LoadGameFailure)
                    return DamageOutcome.Unclear;

                using var second = Process.Start(new ProcessStartInfo(
                    Victim.DotnetHost,
                    [Path.Combine(AppContext.BaseDirectory, "Pelloran.Soak.dll"), "damage", "--second-copy-of", folder])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }) ?? throw new InvalidOperationException("The second copy did not start.");
                for (var save = 0; save < SavesWhileTheSecondCopyTries; save++)
                {
                    if (!slots.SaveData(slot, showAnimation: false))
                        return DamageOutcome.Lost;
                }

                var words = second.StandardError.ReadToEnd();
                var answer = second.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
                second.WaitForExit();
                using var report = JsonDocument.Parse(answer);
                if (!report.RootElement.GetProperty("refused").GetBoolean())
                    return DamageOutcome.SilentWrong;
                if (string.IsNullOrWhiteSpace(words) || !report.RootElement.GetProperty("words").GetBoolean())
                    return DamageOutcome.Unclear;
            }

            using var reloaded = new Save(folder, new());
            reloaded.LoadData(slot, new()).RunToEnd();
            return reloaded.LoadGameFailure ? DamageOutcome.Lost
                : Fingerprint.OfOpenCareer() != expected || SlotAudit.FindMismatch(reloaded.History.DatabasePath) is not null
                    ? DamageOutcome.SilentWrong
                    : DamageOutcome.Refused;
        }
    }
}
