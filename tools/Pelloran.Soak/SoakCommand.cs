namespace Pelloran.Soak;

/// <summary>One command of the tool. It shows progress on standard error and returns its figures.</summary>
sealed record SoakCommand(string Name, string Usage, Func<Options, Report> Run);

/// <summary>What a command measured. <paramref name="Figures"/> is printed as one JSON object with camel-case names.</summary>
sealed record Report(object Figures, bool Passed);

/// <summary>The command line asks for something the tool cannot do.</summary>
sealed class UsageException(string message) : Exception(message);
