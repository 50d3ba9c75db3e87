using System.Text.Json;
using Pelloran.Soak;

SoakCommand[] commands =
[
    CareerCommand.Command,
    CrashCommand.Command,
    FramesCommand.Command,
    MatchesCommand.Command,
    WorldCommand.Command,
];

try
{
    var command = commands.FirstOrDefault(c => c.Name == args.FirstOrDefault())
        ?? throw new UsageException(args.Length == 0 ? "Name a command." : $"Unknown command '{args[0]}'.");
    var report = command.Run(new Options(args.AsSpan(1), command.Usage));
    Console.WriteLine(JsonSerializer.Serialize(report.Figures, JsonSerializerOptions.Web));
    return report.Passed ? 0 : 1;
}
catch (UsageException problem)
{
    Console.Error.WriteLine($"{problem.Message} The commands are:");
    foreach (var command in commands)
        Console.Error.WriteLine($"  {command.Name} {command.Usage}");
    return 2;
}
