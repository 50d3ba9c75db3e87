/*
 * Sets up a small career with its own save folder, and gives tests the steps to play, save, load
 * and check it. PlayMonth leaves a mark in both the schedule and the transfer history, and
 * AssertMonths looks for those marks in whatever career is open. Most helpers go by Game.instance,
 * so after Load they work on the loaded career. The ports hold a clock that stands still and a
 * backend that records posts and refuses purchases.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Persistence.Tests;

/// <summary>A small career in slot 0 of a directory of its own, not yet saved. Neither club of its fixtures is the user's.</summary>
public abstract class SavedCareer : SmallWorld, IDisposable
{
    protected const int Visitors = 3;

    /// <summary>
    /// The base constructor needs ports attached to a Save, and the Save needs the folder and the
    /// settings. Each of the three constructors makes what the next one must have before the base
    /// runs.
    /// </summary>
    protected SavedCareer()
        : this(Directory.CreateTempSubdirectory("saves").FullName, new() { Backend = new RecordingBackend(), Clock = new SetClock() })
    {
    }

    SavedCareer(string folder, CareerPorts ports)
        : this(folder, new Save(folder, ports.Settings), ports)
    {
    }

    SavedCareer(string folder, Save save, CareerPorts ports)
        : base(save.Attach(ports))
    {
        (Folder, Save) = (folder, save);
        save.BeginCareer(0);
        Career.g_ClubData[Visitors] = new() { Name = "Visitors" };
        Career.g_season.Leagues.Add(
            new() { LeagueDataID = LeagueID, AssocID = Country, NumClubs = 2, ClubID = [Theirs, Ours], ClubIX = [0, 1] });
        Career.g_LeagueData[LeagueID].BeginTransferMonth = -1;
        Mover = AddPlayer();
    }

    protected string Folder { get; }
    protected Save Save { get; }
    protected int Mover { get; }
    /// <summary>
    /// The casts hold because the constructor puts these two types into the ports.
    /// </summary>
    protected RecordingBackend Backend => (RecordingBackend)Career.Ports.Backend;
    protected SetClock Clock => (SetClock)Career.Ports.Clock;

    protected static List<Fixture> Fixtures => [.. Game.instance.g_season.Schedule.AllFixtures];

    void IDisposable.Dispose()
    {
        // The world is closed first, then the Save lets go of its files, and only then can the
        // folder be deleted.
        Dispose();
        Save.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A month passes, with a match in which <paramref name="mark"/> scores and a move for that fee.</summary>
    protected Fixture PlayMonth(int mark, int home = Theirs)
    {
        var career = Game.instance;
        var fixture = Schedule(home, CONST_COMPETITION_TYPE_LEAGUE);
        fixture.isPlayed = true;
        fixture.InitPreMatch();
        // The mark is both scorer and fee: PlayMonth(2) gives a goal by player 2 and a move for 2.
        // A month that is lost, doubled or mixed up with another therefore shows in either list.
        fixture.goal.Add(new(mark, time: 10, type: 0));
        career.g_transferhistory.Add(new() { ClubIDNew = Theirs, PlayersIn = Mover, Amount = mark, Date = career.CurrentDate });
        // Moved on last, so the match and the move are both dated in the month that has just
        // passed.
        career.CurrentDate = career.CurrentDate.AddDays(28);
        return fixture;
    }

    protected static Fixture Schedule(int home, int competitionType)
    {
        // Any time of day in the career's date is dropped before the hour is added.
        var kickOff = Game.instance.CurrentDate.Date.AddHours(CONST_FIXTURE_HOUR_WEEKDAY);
        var fixture = new Fixture { clubId = [home, Visitors], Time = kickOff, competitiontype = competitionType };
        fixture.competitionid = LeagueID;
        Game.instance.g_season.Schedule.AddFixtures([fixture], kickOff);
        return fixture;
    }

    protected bool SaveInto(int slot = 0) => Save.SaveData(slot, showAnimation: false);

    protected Game Load(int slot = 0, Save? from = null)
    {
        from ??= Save;
        // Collects what is logged during the load, so that a failed one is reported with its last
        // error.
        using var errors = new LoggedErrors();
        from.LoadData(slot, Career.Ports).RunToEnd();
        Assert.False(from.LoadGameFailure, errors.LastOrDefault());
        return Game.instance;
    }

    /// <summary>The open career has had exactly these months, each with its own scorer and its move once.</summary>
    protected static void AssertMonths(params int[] marks)
    {
        // Matches are taken in schedule order and moves by fee, so marks must be given in rising
        // order, as they were played. Assert.Single fails on a match whose goal came back twice.
        Assert.Equal(marks, Fixtures.Select(fixture => Assert.Single(fixture.goal).playerid));
        Assert.Equal(marks, TransferHistoryManager.History().Select(move => move.Amount).Order());
    }

    protected Dictionary<string, string> FilesOnDisk() => new DirectoryInfo(Folder).GetFiles()
        .ToDictionary(file => file.Name, file => Convert.ToBase64String(File.ReadAllBytes(file.FullName)));

    protected sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2024, 3, 1, 12, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// With UTC as the local zone, local times are the same on every machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }

    protected sealed class RecordingBackend : IBackend
    {
        public List<string> Posts { get; } = [];

        public bool ShowOffineText => false;

        /// <summary>
        /// Keeps only the last field's value, so a post needs at least one field.
        /// </summary>
        public void Post(string action, params NamedValue[] fields) => Posts.Add($"{action}: {fields[^1].Value}");

        public void GetInitialData() { }

        public void RefundCredits(int credits) { }

        /// <summary>
        /// The answer comes before the call returns, and it is a refusal with 0, so no test can
        /// gain anything by a purchase.
        /// </summary>
        public void SpendCredits(string productName, int credits, NamedValue[] details, Action<PurchaseOutcome, int> done) =>
            done(PurchaseOutcome.Refused, 0);

        public void SpendBoosts(string kind, int amount, NamedValue[] details, Action<BoostOutcome> done) =>
            done(new(PurchaseOutcome.Refused, 0));
    }
}
