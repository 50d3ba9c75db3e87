using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Pelloran.Soak;

/// <summary>A line of a victim's output: the step of a save that it begins, or no step once the save is done.</summary>
sealed record Announcement(SaveStep? Step, Fingerprint? Career, long Timestamp)
{
    /// <summary>Null for a line that is no announcement, or that a kill has cut short.</summary>
    public static Announcement? Parse(string line) =>
        line.StartsWith($"{{\"{nameof(Step)}\"", StringComparison.Ordinal) && line.EndsWith('}') && line.Contains(nameof(Timestamp))
            ? JsonSerializer.Deserialize<Announcement>(line)
            : null;
}

/// <summary>The process that is killed. It plays on from the slot, or starts a career there, and announces its saves.</summary>
static class Victim
{
    public const int Slot = 0;

    /// <summary>It ends by itself if nobody kills it.</summary>
    const int MostSaves = 20;

    /// <summary>Renaming a file takes microseconds. Without a pause, no kill would fall between two renamings.</summary>
    static readonly TimeSpan PauseBeforeStep = TimeSpan.FromMilliseconds(3);

    public static Process Start(string folder, int seed)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Pelloran.Soak.dll");
        string[] arguments = [program, "crash", "--victim-of", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture)];
        return Process.Start(new ProcessStartInfo(DotnetHost, arguments) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("The victim did not start.");
    }

    public static Report Play(string folder, int seed)
    {
        using var slots = new Save(folder, new());
        var (saves, career) = (0, default(Fingerprint));
        slots.StepStarting += step =>
        {
            if (step == SaveStep.StageHistory)
                career = Fingerprint.OfOpenCareer();
            Announce(step);
            Thread.Sleep(PauseBeforeStep);
        };
        Log.Written += entry =>
        {
            if (entry.Message != Save.SuccessMessage)
                return;

            saves++;
            Announce(step: null);
        };

        if (slots.HoldsCareer(Slot))
            slots.LoadData(Slot, new()).RunToEnd();
        else
            StartCareer(slots, seed);

        Game.instance.managedClub.MatchdayType = Constants.MATCHDAY_ENGINE_QUICK;
        var manager = new AutoManager(seed);
        for (var lastSave = Game.instance.CurrentDate; saves < MostSaves; manager.TakeTurn())
        {
            // The rules save after the user's matches only, which would leave out the summer.
            if (Game.instance.CurrentDate >= lastSave.AddDays(10))
            {
                slots.SaveData(Slot, showAnimation: false);
                lastSave = Game.instance.CurrentDate;
            }
        }

        return new(new { saves }, Passed: true);

        void Announce(SaveStep? step) =>
            Console.WriteLine(JsonSerializer.Serialize(new Announcement(step, career, Stopwatch.GetTimestamp())));
    }

    /// <summary>The runtime lies three folders below the program that hosts it.</summary>
    public static string DotnetHost => Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", "dotnet"));

    static void StartCareer(Save slots, int seed)
    {
        slots.BeginCareer(Slot);
        var career = Game.OpenNewWorld(slots.Attach(new()));
        career.ChosenCountries = [CountryData.GetCountryIDFromCode("ESP")];
        career.Init(Association.GetClubList(career.ChosenCountries[0])[0], seed % 1000).RunToEnd();
    }
}
