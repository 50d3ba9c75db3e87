/*
 * Follows name packs from the backend's list or search through download, checking and renaming of
 * the world to the stored choice and the file cache. A pack is plain text split into sections,
 * rows and fields, which the helpers at the end assemble. Tests that launch offline use the
 * loopback server merely as the host of the pack, while those that go online let it play the
 * backend too. The name of club 1 serves as the probe for whether a pack was applied.
 */
using System.Net;
using System.Text;

namespace Pelloran.Services.Tests;

public class DataPackTests : Installation
{
    static string ClubName => Club.GetName(1);

    DataPackController Packs => Services.DataPacks;

    /// <summary>
    /// The folder may not exist before a pack has been cached, and that counts as no files.
    /// </summary>
    string[] CachedFiles =>
        Directory.Exists(PathOf("DataPacks")) ? [.. new DirectoryInfo(PathOf("DataPacks")).GetFiles().Select(file => file.Name)] : [];

    [Fact]
    public void A_pack_is_downloaded_once_renames_the_world_and_is_remembered()
    {
        Launch();
        var pack = RenamingClubs("Río Rovers");
        // The byte order mark in front must not become part of the first field.
        Server.Answer = _ => new("\uFEFF" + pack);
        Finish(Services.Backend.Post("createdatapack", new("name", "Loopback names"), new("url", Server.Address + "pack")));
        // Finds "Loopback names" by a part of its name in other letter case; four characters is
        // the shortest search that is sent.
        var listed = Assert.Single(Finish(Packs.SearchDataPack("BACK")) ?? []);

        Assert.True(Finish(Packs.ChangeNamePackRoutine(listed.DataPackID, listed.DataPackName, listed.DataPackURL)));
        Assert.Equal(("Río Rovers", false, false), (ClubName, IsLoading, Packs.ShouldForceDataPackSelection));
        Assert.True(Packs.IsDataPackOutOfDate);

        // A new launch starts with the built-in names again, though the choice is remembered;
        // ReloadNamePack then applies it.
        Launch();
        Assert.Equal(("Buenos Aires Juniors", false, false), (ClubName, Packs.IsCorrectDataPackLoaded, Packs.IsDataPackOutOfDate));
        Assert.True(Finish(Packs.ReloadNamePack()));
        // The cached file ends in an added line break, so "END", the pack's very last field, shows
        // that the break is not read into the name.
        Assert.Equal(("Río Rovers", "END", "Loopback names"), (ClubName, Club.Of(2).ShortName, Packs.GetSelectedDataPackName()));
        // Still the one request from the first download, so the reload was served from the cache.
        Assert.Single(Server.Requests);

        // The cache holds the last pack only, and one that has been damaged there is fetched again.
        File.WriteAllText(PathOf("DataPacks", "20.json"), "damaged");
        Assert.True(Finish(Packs.ChangeNamePackRoutine(20, "Other", Server.Address + "other")));
        Assert.Equal(["20.json"], CachedFiles);
        Assert.Equal(pack + "\n", File.ReadAllText(PathOf("DataPacks", "20.json")));
    }

    [Fact]
    public void A_pack_that_cannot_be_had_or_read_changes_nothing_and_says_so()
    {
        Launch();
        Prompts.TakeAll();
        var (name, state, good) = (ClubName, Packs.State, RenamingClubs("Changed"));
        // The local file holds a good pack, so its case can fail just for its file address, not
        // for its contents.
        File.WriteAllText(PathOf("local.pack"), good);
        (string Url, LoopbackServer.Response Reply, string Notice)[] cases =
        [
            (Server.Address, new(good, 404), "error-server"),
            (Server.Address, new(""), "data-pack-invalid"),
            (Server.Address, new("<html>Please sign in</html>"), "data-pack-invalid"),
            (new Uri(PathOf("local.pack")).AbsoluteUri, new(good), "error-server"),
            ("", new(good), "error-server"),
            (Server.Address, new([.. "PK\u0003\u0004"u8, 0, 0, .. Encoding.UTF8.GetBytes(good)]), "data-pack-invalid"),
            (Server.Address, new(good + new string(SECTION_DELIMITER, 8) + "http://169.254.169.254/"), "data-pack-invalid"),
            (Server.Address, new(good + new string(SECTION_DELIMITER, 9) + "http://127.0.0.1:9/"), "data-pack-invalid"),
            (Server.Address, new(Players + SECTION_DELIMITER + ClubRow(1, "A", logo: "http://127.0.0.1:9/a.png") + ROW_DELIMITER + ClubRow(2, "B")), "data-pack-invalid"),
            (Server.Address, new(Players + SECTION_DELIMITER + ClubRow(1, "A", logo: "//127.0.0.1:9/a.png") + ROW_DELIMITER + ClubRow(2, "B")), "data-pack-invalid"),
            (Server.Address, new(good + new string(SECTION_DELIMITER, 8) + "http://localhost./"), "data-pack-invalid"),
            (Server.Address, new(OnBase("https://pictures.example", "@127.0.0.1:9/a.png")), "data-pack-invalid"),
            (Server.Address, new(new byte[WebDownloader.LargestDownload + 1]), "data-pack-too-large"),
        ];

        foreach (var (url, reply, notice) in cases)
        {
            Server.Answer = _ => reply;
            Assert.False(Finish(Packs.ChangeNamePackRoutine(20, "Bad", url)));
            // Compared with the values from before the first case, so no failed pack may leave a
            // trace for the next one.
            Assert.Equal((name, state, true, false), (ClubName, Packs.State, Packs.IsCorrectDataPackLoaded, IsLoading));
            Assert.Equal([new Prompt.Toast(Translation.GetText(notice))], Prompts.TakeAll());
            Assert.Empty(CachedFiles);
        }
    }

    [Fact]
    public void A_pack_laid_out_like_the_built_in_one_is_applied_its_empty_picture_addresses_as_they_stand()
    {
        Launch();
        // The built-in text supplies the full 13 sections; only section 1, the clubs, is exchanged
        // for rows the test can recognise.
        var sections = BuiltInResources.Read(FAKE_NAME_PACK_FILE_NAME_11).Split(SECTION_DELIMITER);
        sections[1] = RenamingClubs("Laid out").Split(SECTION_DELIMITER)[1];
        // Set beforehand so that the empty address expected below must have come from the pack and
        // not from an untouched default.
        Game.instance.ClubImageURL = "https://pictures.example/clubs/";
        Server.Answer = _ => new(string.Join(SECTION_DELIMITER, sections));

        Assert.True(Finish(Packs.ChangeNamePackRoutine(20, "Built-in layout", Server.Address + "layout")));
        Assert.Equal((13, "Laid out", "", "END"), (sections.Length, ClubName, Game.instance.ClubImageURL, Club.Of(2).ShortName));
    }

    /// <summary>
    /// A single club row is not applied, not even to club 1: the name becomes the word for club and
    /// the club's data ID. The player section of the same pack still counts, and a surname of 80
    /// characters is not cut.
    /// </summary>
    [Fact]
    public void A_pack_whose_club_section_holds_one_row_gives_the_clubs_their_generic_names_and_keeps_its_long_player_names()
    {
        Launch();
        var (first, second, longName) = (Game.instance.g_PlayerData.Values.First(), Game.instance.g_PlayerData.Values.Last(), new string('x', 80));
        var players = string.Join(ROW_DELIMITER, PlayerRow(first.PlayerDataID, longName), PlayerRow(second.PlayerDataID, "Second"));
        Server.Answer = _ => new(players + SECTION_DELIMITER + ClubRow(1, "Only"));

        Assert.True(Finish(Packs.ChangeNamePackRoutine(20, "Short", Server.Address + "short")));

        Assert.Equal($"{Translation.GetText("club")} {Club.GetClubDataID(1)}", ClubName);
        Assert.Equal((longName, "Second"), (first.Surname, second.Surname));
    }

    /// <summary>
    /// Covers link-local and loopback addresses, localhost with trailing dots or capitals, and an
    /// IPv4 address wrapped in IPv6. The last case is replaced by this machine's host name, which
    /// must be recognised although it does not look local.
    /// </summary>
    [Theory]
    [InlineData("http://169.254.169.254/pack")]
    [InlineData("http://[::1]:9/pack")]
    [InlineData("http://localhost:9/pack")]
    [InlineData("http://localhost.:9/pack")]
    [InlineData("http://LocalHost..:9/pack")]
    [InlineData("http://[::ffff:127.0.0.1]:9/pack")]
    [InlineData("this machine's name")]
    public void A_backend_elsewhere_cannot_aim_a_download_at_this_machine_or_its_local_link(string address)
    {
        Server.Answer = _ => new(KnownAccount);
        Launch(online: true);
        Prompts.TakeAll();
        var (name, requests) = (ClubName, Server.Requests.Count);
        if (address == "this machine's name")
            address = $"http://{Dns.GetHostName()}:{new Uri(Server.Address).Port}/pack";

        Assert.False(Finish(Packs.ChangeNamePackRoutine(20, "Local", address)));

        Assert.Equal(name, ClubName);
        Assert.Equal([new Prompt.Toast(Translation.GetText("data-pack-local-address"))], Prompts.TakeAll());
        Assert.Equal(requests, Server.Requests.Count);
    }

    /// <summary>
    /// Two replies arrive, the given country and then DE. With GB first, pack 16 stays listed
    /// although the second reply says DE; with DE first it is left out.
    /// </summary>
    [Theory]
    [InlineData("DE", new[] { 20 })]
    [InlineData("GB", new[] { 16, 20 })]
    public void The_first_reply_decides_whether_the_restricted_pack_is_listed(string country, int[] listed)
    {
        Open(online: true);
        foreach (var code in new[] { country, "DE" })
        {
            Server.Answer = _ => new($$$"""{"CustomerSPData": {"CountryCode": "{{{code}}}"}}""");
            Finish(Services.LogIn.GetInitialData());
        }

        // An entry may be an array or an object with keys a to g, and its numbers may come as
        // text. The null in the array does not spoil the entry.
        Server.Answer = _ => new("""
            {"namepacks": [["16", "u", "A", null, "4.5", "10"], {"a": 20, "b": "u", "c": "B", "d": "", "e": 3, "f": 9, "g": 12.5}]}
            """);
        var packs = Finish(Packs.GetNamePackList()) ?? [];
        Assert.Equal(listed, packs.Select(pack => pack.DataPackID));
        Assert.Equal(new(20, "u", "B", "", 3, 9, 12.5f), packs[^1]);

        // One entry whose ID is not a number makes the whole result null rather than a shorter
        // list.
        Server.Answer = _ => new("""{"namepacks": [["x", "u", "A", "", "4.5", "10"]]}""");
        Assert.Null(Finish(Packs.GetNamePackList()));
    }

    /// <summary>
    /// Only "1" forces a new choice; null and "0" do not. The pack ID is kept as sent, even when it
    /// is that of the built-in fake names.
    /// </summary>
    [Theory]
    [InlineData("null", 30, false)]
    [InlineData("\"0\"", 30, false)]
    [InlineData("\"1\"", 30, true)]
    [InlineData("null", DataPackConstants.FAKE_NAMES_DATA_PACK, false)]
    public void The_backend_can_force_a_new_choice_and_its_choice_is_kept_as_sent(string flag, int packID, bool forced)
    {
        // Stored as No first, so a forced choice can only come from the reply.
        var chosen = new DataPackState { ShouldForceDataPackSelection = ForceDataPackSelectionStatus.No };
        PrefsSerializer.Save(Settings, PREFS_DATA_PACK, chosen);
        Server.Answer = _ => new($$$"""
            {"CustomerSPData": {"DataPackID": {{{packID}}}, "DataPackURL": "https://packs.invalid/p", "ForceDataPackChange": {{{flag}}} }}
            """);

        Finish(Open(online: true).LogIn.GetInitialData());

        // Opened again, so the choice is read from the settings, where the reply must have saved
        // it.
        var state = Open().DataPacks.State;
        Assert.Equal((packID, "https://packs.invalid/p", forced), (state.CurrentPackID, state.CurrentPackURL, Packs.ShouldForceDataPackSelection));
    }

    [Theory]
    [InlineData("not base 64")]
    [InlineData("AAEAAAD/////AQ==")]
    public void A_stored_choice_that_cannot_be_read_gives_the_defaults(string stored)
    {
        Settings.SetString(PREFS_DATA_PACK, stored);
        // Compared by value with a fresh state, so no field may survive from the unreadable text.
        Assert.Equal(new(), Packs.State);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("{}", "no-results")]
    [InlineData("""{"namepacks": [["x"]]}""", "error-server")]
    public void A_search_reply_that_is_empty_is_only_logged_and_one_with_no_entries_says_there_are_no_results(string reply, string? toast)
    {
        var packs = Open(online: true).DataPacks;
        Prompts.TakeAll();
        Server.Answer = _ => new(reply);

        var found = Finish(packs.SearchDataPack("abcd"));

        // The pattern matches an empty list but not null: "{}" gives an empty list, while the
        // empty and the malformed reply give null.
        Assert.Equal(reply == "{}", found is []);
        Assert.Equal(toast is null ? [] : [new Prompt.Toast(Translation.GetText(toast))], Prompts.TakeAll());
    }

    [Fact]
    public void A_short_search_is_not_sent()
    {
        // Three characters are one too few: the search ends with null and a toast, before a
        // request is made.
        Assert.Null(Finish(Open(online: true).DataPacks.SearchDataPack("abc")));
        Assert.Contains("4 characters", Assert.IsType<Prompt.Toast>(Assert.Single(Prompts.TakeAll())).Text);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void Going_back_to_a_pack_brings_back_its_own_picture_addresses()
    {
        Launch();
        var own = RenamingClubs("Own");
        // The pack has sections 0 and 1, so seven more delimiters put the address in section 8,
        // the one for player pictures.
        var other = own + new string(SECTION_DELIMITER, 7) + "https://other.example/players/";
        Server.Answer = request => new(request.Path == "/other" ? other : own);

        Assert.True(Finish(Packs.ChangeNamePackRoutine(20, "Own", Server.Address + "own")));
        Assert.True(Finish(Packs.ChangeNamePackRoutine(21, "Other", Server.Address + "other")));
        Assert.Equal("https://other.example/players/", Game.instance.PlayerImageURL);
        Assert.True(Finish(Packs.ChangeNamePackRoutine(20, "Own", Server.Address + "own")));

        // The first pack has no section 8, so applying it must clear the address that the other
        // one set.
        Assert.Equal(("Own", ""), (ClubName, Game.instance.PlayerImageURL));
    }

    /// <summary>The settings' button carries the pack's name: an empty one would leave it blank.</summary>
    [Fact]
    public void A_pack_that_the_backend_sent_without_a_name_is_called_the_default()
    {
        PrefsSerializer.Save(Settings, PREFS_DATA_PACK, new DataPackState { CurrentPackID = 30, CurrentPackName = "" });

        Assert.Equal(Translation.GetText("default"), Open().DataPacks.GetSelectedDataPackName());
    }

    /// <summary>A pack whose club logos are written after its base address for them.</summary>
    static string OnBase(string baseAddress, string logo) =>
        Players + SECTION_DELIMITER
        + string.Join(ROW_DELIMITER, ClubRow(1, "A"), string.Join(FIELD_DELIMITER, Club.GetClubDataID(2), "B", 0, logo, 1, "B"))
        + new string(SECTION_DELIMITER, 8) + baseAddress;

    /// <summary>Two players of no club of the world, so that the pack names no one.</summary>
    static string Players => string.Join(ROW_DELIMITER, $"0{FIELD_DELIMITER}No{FIELD_DELIMITER}One", $"0{FIELD_DELIMITER}Nobody{FIELD_DELIMITER}Else");

    /// <summary>A pack for clubs 1 and 2, whose very last field is the short name of club 2.</summary>
    static string RenamingClubs(string name) =>
        Players + SECTION_DELIMITER + string.Join(ROW_DELIMITER, ClubRow(1, name, "ONE"), ClubRow(2, "Second", "END"));

    /// <summary>
    /// Fields in order: the player's data ID, forename, surname and a 0.
    /// </summary>
    static string PlayerRow(int playerDataID, string surname) => string.Join(FIELD_DELIMITER, playerDataID, "Forename", surname, 0);

    /// <summary>
    /// A number is a club of this world and is turned into its data ID, which is what a pack's rows
    /// carry; another value is written as it is. ClubRow(2, "Second", "END") thus gives ID, Second,
    /// 0, nothing, 0, END.
    /// </summary>
    static string ClubRow(object club, string name, string shortName = "", string logo = "") =>
        string.Join(FIELD_DELIMITER, club is int id ? Club.GetClubDataID(id) : club, name, 0, logo, 0, shortName);
}
