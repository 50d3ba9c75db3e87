/*
 * Runs the command that the first argument names and exits with 0 if its report passed, 1 if it
 * failed or threw, and 2 on wrong usage, printing the outcome as one JSON object.
 */
using System.Text.Json;
using Pelloran.Soak;

SoakCommand[] commands =
[
    CareerCommand.Command,
    CrashCommand.Command,
    DamageCommand.Command,
    FramesCommand.Command,
    MatchesCommand.Command,
    MonkeyCommand.Command,
    ScreensCommand.Command,
    WorldCommand.Command,
];

try
{
    // Without arguments the null sought here matches no command and throws, so the slice below has
    // a first word to skip.
    var command = commands.FirstOrDefault(c => c.Name == args.FirstOrDefault())
        ?? throw new UsageException(args.Length == 0 ? "Name a command." : $"Unknown command '{args[0]}'.");
    var report = command.Run(new Options(args.AsSpan(1), command.Usage));
    PrintLast(report.Figures);
    return report.Passed ? 0 : 1;
}
catch (UsageException problem)
{
    Console.Error.WriteLine($"{problem.Message} The commands are:");
    foreach (var command in commands)
        Console.Error.WriteLine($"  {command.Name} {command.Usage}");
    PrintLast(new { error = problem.Message });
    return 2;
}
catch (Exception failure)
{
    // A run that breaks still ends with its one object, so that whatever reads the last line learns why.
    Console.Error.WriteLine(failure);
    PrintLast(new { error = $"{failure.GetType().Name}: {failure.Message}" });
    return 1;
}

// The web options write names in camel case, so DaysPlayed comes out as "daysPlayed".
static void PrintLast(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures, JsonSerializerOptions.Web));
