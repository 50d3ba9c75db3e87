/*
 * Generates the world files and compares each with the built-in resource of the same name, less
 * its extension, listing in the failure message those that differ.
 */
namespace Pelloran.WorldGen.Tests;

public class WorldFilesTests
{
    [Fact]
    public void The_built_in_world_is_exactly_what_the_generator_writes()
    {
        var files = WorldFiles.Generate();

        var stale =
            files.Where(file => BuiltInResources.Read(Path.GetFileNameWithoutExtension(file.Key)) != file.Value).Select(file => file.Key);

        Assert.Equal(6, files.Count);
        Assert.True(!stale.Any(), $"Run tools/Pelloran.WorldGen to bring these up to date: {string.Join(", ", stale)}");
    }
}
