namespace Pelloran.Engine.Tests;

public class MarkingOptionsTests
{
    [Fact]
    public void Options_are_read_back_in_order_and_none_outlives_emptying()
    {
        var options = new MarkingOptions();
        for (int i = 0; i < 9; i++)
            options.Add(new(null!, i, Tactics.PosPriority.AVERAGE));
        Assert.Equal(Enumerable.Range(0, 9).Select(i => (float)i), Read(options));

        // Refilled with fewer after emptying, the list shows only the new ones, though the old still lie in its storage.
        options.Clear();
        Assert.Empty(Read(options));
        options.Add(new(null!, 20, Tactics.PosPriority.HIGH));
        options.Add(new(null!, 21, Tactics.PosPriority.LOW));
        Assert.Equal([20f, 21f], Read(options));
        Assert.Equal(2, options.Count);
    }

    static List<float> Read(MarkingOptions options)
    {
        List<float> distances = [];
        foreach (var option in options)
            distances.Add(option.distance);
        return distances;
    }
}
