namespace Pelloran.WorldGen;

/// <summary>Makes the built-in world from the tables. The same tables always give the same files.</summary>
public static class WorldFiles
{
    const ulong Seed = 2020;

    /// <summary>The text of each file, by file name.</summary>
    public static Dictionary<string, string> Generate()
    {
        var world = new World(new Dice(Seed));
        var plans = world.PlayableNations.Select(nation => new SeasonPlan(nation)).ToList();
        return new()
        {
            [DATA_FILE_NAME + ".dat"] = DataFile.Write(world),
            [FAKE_NAME_PACK_FILE_NAME_11 + ".dat"] = NamePack.Write(world),
            ["ContiConfig.xml"] = SetUps.Continental(),
            ["CupConfig.xml"] = SetUps.Cups(plans),
            ["LeagueDates.xml"] = SetUps.LeagueDates(plans),
            [StadiumStaticData.LayoutsResource + ".txt"] = new LayoutTable(new Dice(Seed), world).Write(),
        };
    }
}
