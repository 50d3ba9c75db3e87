namespace Pelloran.Ui.Tests;

/// <summary>A clock that moves only when a test moves it.</summary>
public sealed class SteppedClock : TimeProvider
{
    static readonly DateTimeOffset Start = new(2020, 1, 15, 12, 0, 0, TimeSpan.Zero);

    public long Ticks { get; set; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Ticks;

    public override DateTimeOffset GetUtcNow() => Start.AddTicks(Ticks);
}
