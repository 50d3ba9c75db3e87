/*
 * Checks that Training.AdjustTrainingOnVersion sets the fitness gained by rest back to 16 for
 * saves up to 1.1.2 and leaves 20 for later ones.
 */
namespace Pelloran.Career.Tests;

public class OldCareerTrainingTests() : SmallWorld(new CareerPorts { Saves = new VersionedSlot() })
{
    [Theory]
    [InlineData(2, "1.1.2", 16)]
    [InlineData(2, "1.0", 16)]
    [InlineData(2, "1.1.3", 20)]
    [InlineData(2, "1.2.0", 20)]
    [InlineData(2, "1.10.0", 20)]
    [InlineData(ISaveSlots.NoSlot, "1.0", 20)]
    public void A_career_begun_before_rest_gave_back_its_present_fitness_has_it_set_again(int slot, string version, float rest)
    {
        var saves = (VersionedSlot)Career.Ports.Saves;
        (saves.CurrentSlot, saves.Version) = (slot, version);
        Career.trainingTuning.restFitnessMod = 20;

        Training.AdjustTrainingOnVersion();

        Assert.Equal(rest, Career.trainingTuning.restFitnessMod);
    }

    // Stands in for the save slots and lets a test choose the slot and its version.
    sealed class VersionedSlot : ISaveSlots
    {
        public int CurrentSlot { get; set; } = ISaveSlots.NoSlot;

        public string Version { get; set; } = "";

        public bool HoldsCareer(int slot) => slot == CurrentSlot;

        /// <summary>
        /// Positive when the argument is later than the save. Ordinal order puts "1.10.0" after
        /// "1.1.3", since "0" sorts after "." at the fourth character. Without a slot it throws, so
        /// the last row passes only if the slot is checked first.
        /// </summary>
        public int saveVersionCompareTo(string version) => CurrentSlot == ISaveSlots.NoSlot
            ? throw new InvalidOperationException("No slot is current.")
            : string.CompareOrdinal(version, Version);

        public void SaveData(bool showAnimation, bool firstSave = false) => Assert.Fail("Nothing here saves.");
    }
}
