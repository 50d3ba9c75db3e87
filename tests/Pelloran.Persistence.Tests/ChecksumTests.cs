/*
 * Compares Checksum's ways of summing the same bytes, from memory, from a stream, from a file and
 * as two joined runs, which must agree.
 */
namespace Pelloran.Persistence.Tests;

/// <summary>A file summed in parts at once must give the sum of reading it through from the start.</summary>
public class ChecksumTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData((1 << 20) - 1)]
    [InlineData(2 << 20)]
    [InlineData((5 << 20) + 7)]
    [InlineData((9 << 20) + 3)]
    public void A_file_summed_in_parts_has_the_sum_of_its_bytes_read_through(int length)
    {
        var bytes = new byte[length];
        // The length is the seed, so each case gets the same bytes at every run.
        new Random(length).NextBytes(bytes);
        var path = Path.Combine(Path.GetTempPath(), $"checksum-{Guid.NewGuid():N}");
        try
        {
            File.WriteAllBytes(path, bytes);
            Assert.Equal(Checksum.Of(bytes), Checksum.OfFile(path));
            using var stream = File.OpenRead(path);
            Assert.Equal(Checksum.Of(stream), Checksum.OfFile(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Two_runs_joined_have_the_running_sum_of_both_wherever_they_are_split()
    {
        var bytes = new byte[3000];
        new Random(5).NextBytes(bytes);
        foreach (var split in (int[])[0, 1, 8, 999, 2999, 3000])
        {
            var first = bytes.AsSpan(0, split);
            var second = bytes.AsSpan(split);
            // Only the first run begins at Checksum.Start; the second is summed from 0, and Join
            // needs its length. Splits 0 and 3000 make one of the runs empty.
            var joined = Checksum.Join(Checksum.Add(Checksum.Start, first), Checksum.Add(0, second), second.Length);
            Assert.Equal(Checksum.Add(Checksum.Start, bytes), joined);
        }
    }
}
