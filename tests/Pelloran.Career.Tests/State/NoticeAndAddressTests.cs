/*
 * Covers small helpers that need only an open career with no club started: the search for a saved
 * career, the toast that names a song and the building of picture addresses. The ports are set up
 * with a save store whose only career lies in slot 2, and the tests steer the helpers through the
 * settings.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class NoticeAndAddressTests() : OpenCareer(Game.Open(new(new CareerPorts { Saves = new CareerInSlotTwo() })))
{
    // Slots count from 0, so a grant of 3 covers slots 0 to 2 and finds the career, while a grant
    // of 2 stops at slot 1. With no setting, or one that gives no positive number, slot 2 is not
    // reached.
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("3", true)]
    [InlineData("2", false)]
    [InlineData("0", false)]
    [InlineData("-1", false)]
    public void A_saved_career_is_found_in_any_slot_that_the_server_has_granted_the_first_alone_until_it_says(string? slots, bool expected)
    {
        if (slots is not null)
            Career.Ports.Settings.SetString(PREFS_SERVER_SAVE_SLOTS, slots);
        Assert.Equal(expected, Helpers.HasSaveData());
    }

    [Fact]
    public void A_song_is_named_only_while_the_music_is_on()
    {
        // No music setting has been written yet, and that counts as off, so this first song must
        // leave no prompt.
        Helpers.ShowMusicToast("First");
        Career.Ports.Settings.SetInt(PREFS_MUSIC, 1);
        Helpers.ShowMusicToast("Second");

        Assert.Equal([new Prompt.MusicToast("Second")], ((PromptQueue)Career.Ports.Prompts).TakeAll());
    }

    // A plain name is joined to the folder for its type, and player pictures use a host of their
    // own. A full address is kept, and one that starts with two slashes and a host gets http: in
    // front, but the short name //a is still treated as a name.
    [Theory]
    [InlineData("123.png", ImageType.ContiComp, "{host}/images/logos/cups/123.png")]
    [InlineData("//a", ImageType.Club, "{host}/images/logos/clubs///a")]
    [InlineData("7.png", ImageType.Player, "{photos}/images/player/7.png")]
    [InlineData("//host.example/1.png", ImageType.Player, "http://host.example/1.png")]
    [InlineData("https://host.example/1.png", ImageType.League, "https://host.example/1.png")]
    public void A_pictures_name_becomes_an_address_unless_it_is_one(string name, ImageType type, string expected) =>
        Assert.Equal(expected.Replace("{host}", IMAGE_HOST).Replace("{photos}", PHOTO_HOST), Helpers.GetImageURL(name, type));

    sealed class CareerInSlotTwo : ISaveSlots
    {
        public int CurrentSlot => ISaveSlots.NoSlot;

        public bool HoldsCareer(int slot) => slot == 2;

        /// <summary>
        /// No slot is current, so the search must get by with HoldsCareer alone; asking for a
        /// version would throw.
        /// </summary>
        public int saveVersionCompareTo(string version) => throw new InvalidOperationException("No slot is current.");

        public void SaveData(bool showAnimation, bool firstSave = false) => Assert.Fail("Nothing here saves.");
    }
}
