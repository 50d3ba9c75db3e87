namespace Pelloran.Career;

/// <summary>
/// Everything outside the rules that a career reaches. A port that is not given is windowless, so <c>new CareerPorts()</c> runs a career
/// that shows nothing, writes nothing and sends nothing.
/// </summary>
public sealed record CareerPorts
{
    public CareerPorts()
    {
        var account = new LocalAccount();
        Account = account;
        Backend = account;
    }

    public INavigator Navigator { get; init; } = new WindowlessNavigator();
    public IPrompts Prompts { get; init; } = new PromptQueue();
    public IHistoryStore History { get; init; } = new InMemoryHistoryStore();
    public ISaveSlots Saves { get; init; } = new NoSaveSlots();
    public IAccount Account { get; init; }
    public IBackend Backend { get; init; }
    public StoredSettings Settings { get; init; } = new();
    public IAnalytics Analytics { get; init; } = new SilentAnalytics();
    public INotifications Notifications { get; init; } = new SilentNotifications();
    public IRewardVideos RewardVideos { get; init; } = new NoRewardVideos();

    /// <summary>
    /// The platform's general source of chance, for what a career does not repeat from its seed: the wording of a report, when a
    /// dialog is offered, the seed of a new career.
    /// </summary>
    public Random Chance { get; init; } = Random.Shared;

    /// <summary>Real time. The career's own time is <see cref="Game.CurrentDate"/>.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Whether the backend that takes purchases can be reached. The game's backend runs on this machine and answers without a
    /// network, so by default it always can; a host whose backend sits across a network says otherwise when the link is down.
    /// </summary>
    public Func<bool> HasNetwork { get; init; } = static () => true;
}
