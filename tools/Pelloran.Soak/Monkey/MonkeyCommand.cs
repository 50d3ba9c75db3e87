namespace Pelloran.Soak;

/// <summary>
/// Lets a monkey loose on the whole game, from a career's first day, and fails on any exception, logged error, missing or unfilled
/// text, or a window that no input leaves. The seed picks the club and every action; a run repeats itself for a few hundred actions,
/// until the toolkit's own timers, which keep real time, first make a difference.
/// </summary>
static class MonkeyCommand
{
    const string Country = "ENG";

    /// <summary>A run that goes this wrong has nothing more to teach.</summary>
    const int MostErrors = 100;

    /// <summary>How many of the actions before a fault are shown with it, to lead back to it.</summary>
    const int ActionsShown = 8;

    public static SoakCommand Command { get; } = new("monkey", "--actions N --seed S", Run);

    static Report Run(Options options)
    {
        var (actions, seed) = (options.Number("--actions", 1000, minimum: 1), options.Number("--seed", 1));
        using var findings = new Findings();
        using var game = new HeadlessGame(findings, seed);
        StartCareer(game, seed);

        var monkey = new Monkey(game, seed);
        var done = 0;
        Queue<string> lastActions = [];
        while (done < actions && !monkey.IsStuck && findings.All.Count() < MostErrors)
        {
            var seen = findings.All.Count();
            var action = "";
            try
            {
                action = monkey.Act();
            }
            catch (Exception crash)
            {
                action = "an action that threw";
                findings.AddError(crash.ToString());
            }

            done++;
            lastActions.Enqueue($"{done}: {action}, then {monkey.Where} on {Game.Current?.CurrentDate:yyyy-MM-dd}");
            if (lastActions.Count > ActionsShown)
                lastActions.Dequeue();
            if (findings.All.Skip(seen).ToList() is [_, ..] found)
                Console.Error.WriteLine($"{string.Join('\n', lastActions)}\n  {string.Join("\n  ", found)}");
            if (done % 100 == 0)
                Console.Error.WriteLine($"{done} of {actions} actions, {monkey.DaysPlayed} days played, on {monkey.Where} on {Game.Current?.CurrentDate:yyyy-MM-dd}");
        }

        if (monkey.IsStuck)
            findings.AddError($"Nothing can be pressed on {monkey.Where} on {Game.Current?.CurrentDate:yyyy-MM-dd}{Cover(game)}, and Escape leaves it as it is: {monkey.Obstacles()}.\n"
                + $"  The last actions:\n  {string.Join("\n  ", lastActions)}");

        var figures = new
        {
            Actions = done,
            Errors = findings.All.Distinct().ToList(),
            ScreensSeen = monkey.ScreensSeen.Order(StringComparer.Ordinal).ToList(),
            DialogsSeen = monkey.DialogsSeen.Order(StringComparer.Ordinal).ToList(),
            monkey.DaysPlayed,
        };
        return new(figures, Passed: figures.Errors.Count == 0);
    }

    /// <summary>What lies over the screen, if the loading panel or a scene does.</summary>
    static string Cover(HeadlessGame game)
    {
        if (game.IsClosed)
            return "";

        var scene = game.Frame is { ShownScreen: not null, Scene: { } over } ? $" under the scene {over.GetType().Name}" : "";
        return game.Frame.Loading is not { IsShown: true } panel ? scene
            : $"{scene} under the loading panel (\"{panel.Text ?? "clear"}\", {(panel.Progress is { } share ? $"{share:P0}" : "no progress")})";
    }

    /// <summary>The seed picks the club, from the top two divisions, and drives the career.</summary>
    static void StartCareer(HeadlessGame game, int seed)
    {
        var career = Game.instance;
        career.ChosenCountries = [CountryData.GetCountryIDFromCode(Country)];
        var clubs = Enumerable.Range(1, 2).SelectMany(division => LeagueData.GetLeague(division, career.ChosenCountries[0], inclUnplayable: false)?.ClubIDs ?? []).ToList();
        game.Host.Services.Saves.BeginCareer(slot: 0);
        career.Init(clubs[new Random(seed).Next(clubs.Count)], seed).RunToEnd();
        game.Frame.DrawInGameUI();
        game.Settle();
    }
}
