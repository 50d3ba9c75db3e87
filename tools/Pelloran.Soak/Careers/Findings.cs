namespace Pelloran.Soak;

/// <summary>All that goes wrong in a career, from when this is made until it is disposed.</summary>
sealed class Findings : IDisposable
{
    /// <summary>The repairs of a season's log are logged as mere information, but each one hides a competition that went wrong.</summary>
    const string RepairMessage = "FixBroken";

    /// <summary>
    /// Logged as an error, but documented: late in a long career every player fit to be the model of a young one has been one, and the
    /// search gives up. It is counted, and fails nothing.
    /// </summary>
    public const string RespawnShortfallMessage = "Had to stop looking for respawns when more were needed";

    public Findings() => Log.Written += Sort;

    public List<string> Errors { get; } = [];

    /// <summary>What the lookups and the inbox write in place of a name or a text that they do not have.</summary>
    const string Fallback = "UNKNOWN";

    /// <summary>Keys without a text, and texts that reached the user blank, with a placeholder in them, or with a fallback.</summary>
    public List<string> MissingTexts { get; } = [];

    public List<string> InvariantFailures { get; } = [];

    /// <summary>How often the documented shortfall of models for young players was logged.</summary>
    public int RespawnShortfalls { get; private set; }

    public IEnumerable<string> All => [.. Errors, .. MissingTexts, .. InvariantFailures];

    public void AddFailures(List<string> failures) => failures.ForEach(failure => Add(InvariantFailures, failure));

    public void ProofreadInbox()
    {
        foreach (var message in Messages.All.Where(message => !message.Read))
        {
            foreach (var text in message.questions.Select(answer => answer.text).Append(message.Text))
                Proofread(text, $"Message {message.Type}");
            Proofread(message.Text + message.FullText + message.ButtonText, $"Message {message.Type}");
        }
    }

    public void Proofread(Prompt prompt)
    {
        if (prompt is Prompt.Toast toast)
            Proofread(toast.Text, "A toast");
        else if (prompt is Prompt.Confirm question)
            Proofread(question.Title + question.Message, "A dialog");
    }

    public void AddError(string error) => Add(Errors, error);

    public void Dispose() => Log.Written -= Sort;

    static void Add(List<string> list, string finding) => list.Add($"{Game.Current?.CurrentDate:yyyy-MM-dd HH:mm} {finding}");

    /// <summary>Notes a text that is blank, or still holds a placeholder or a fallback.</summary>
    public void Proofread(string text, string source)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains('{') || text.Contains(Fallback, StringComparison.Ordinal))
            Add(MissingTexts, $"{source} reads \"{text}\".");
    }

    void Sort(LogEntry entry)
    {
        if (entry.Message.Contains(RespawnShortfallMessage, StringComparison.Ordinal))
            RespawnShortfalls++;
        else if (entry.Message.StartsWith(Translation.MissingTextMessage, StringComparison.Ordinal))
            Add(MissingTexts, entry.Message);
        else if (entry.Level == LogLevel.Error || entry.Message.StartsWith(RepairMessage, StringComparison.Ordinal))
            Add(Errors, $"{entry.Message} {entry.Exception}".TrimEnd());
    }
}
