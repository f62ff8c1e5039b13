/*
 * Covers the life of the save record: first run, loading older or damaged text, repair, and
 * writing back. Most tests fill a MemoryPreferences with text, create a host over it and then read
 * Preference.Instance, which returns the record already loaded and repaired. The text must
 * therefore be in place before the host is used. StoredSave edits a valid default save for cases
 * that can be repaired, while StoredText stores raw text for those that can't be read at all.
 */
using System.Xml.Linq;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;

public class PreferenceTests
{
    /// <summary>
    /// Comes from the game's own serializer, so the edited saves follow the record as it changes.
    /// </summary>
    private static string DefaultXml() => SaveSerializer.Serialize(new DataGame());

    /// <summary>The default save with an edit applied, as a player's stored text.</summary>
    private static MemoryPreferences StoredSave(Action<XElement> edit)
    {
        var doc = XDocument.Parse(DefaultXml());
        edit(doc.Root!);
        var preferences = new MemoryPreferences();
        preferences.SetString(Preference.DATA, doc.ToString());
        return preferences;
    }

    /// <summary>
    /// Takes the text as it stands, without parsing, so that broken XML can be stored too.
    /// </summary>
    private static MemoryPreferences StoredText(string text)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(Preference.DATA, text);
        return preferences;
    }

    private static XElement Player(XElement root) => root.Element("PlayerInfo")!;

    /// <summary>
    /// Pins the stored format: element names, their order and the default values. A failure here
    /// means that the text written for players has changed, and saves already stored need to be
    /// considered before the expected lists are.
    /// </summary>
    [Fact]
    public void First_run_stores_the_default_record_element_by_element()
    {
        var preferences = new MemoryPreferences();
        using var host = TestHosts.Create(preferences: preferences);

        var data = Preference.Instance.DataGame;

        // The key is spelled out and not taken from the constant, because renaming the constant's
        // value would make existing saves impossible to find.
        Assert.True(preferences.HasKey("ZandRivel"));
        Assert.True(preferences.SaveCount > 0);
        Assert.True(data.PlayerInfo.ListCharacter[0].IsOpen);
        Assert.Equal(60, data.PlayerInfo.Energy);

        var root = XDocument.Parse(preferences.GetString("ZandRivel")).Root!;
        Assert.Equal("DataGame", root.Name.LocalName);
        var expected = new (string Record, string[] Children)[]
        {
            ("DataGame", ["TimeUnlimitedEnergy=0", "SettingConfig", "TutorialInfo", "GameConfig", "PlayerInfo", "DailyRewardLastTime=0"]),
            ("SettingConfig", ["IsMusic=true", "IsSound=true", "IsVibrate=true"]),
            ("TutorialInfo", ["FirstSecondChance=true", "FirstX3Coin=true", "FirstUpgrade=false"]),
            ("GameConfig", ["TimeCanWatchAds=60"]),
            ("PlayerInfo", ["Gold=0", "Gem=0", "Energy=60", "CurrentLevel=0", "CurrentCharacter=0", "TimeEnergy=0",
                "NumFreeGold=3", "OfflineGold=0", "TimeOfflineGold=0", "ListCharacter"]),
            ("ListCharacter", ["CharacterData", "CharacterData", "CharacterData", "CharacterData", "CharacterData"]),
        };
        foreach (var (record, children) in expected)
        {
            // Descendants leaves out the root itself, so DataGame is picked separately. Single
            // also fails if a record is written twice.
            var element = record == "DataGame" ? root : root.Descendants(record).Single();
            Assert.Equal(children, element.Elements().Select(Describe));
        }

        var heroes = root.Descendants("CharacterData").ToList();
        for (var i = 0; i < heroes.Count; i++)
        {
            // Hero ids equal their positions, and only the first hero starts unlocked.
            Assert.Equal(
                [$"Id={i}", "MainLevel=0", "SecondLevel=0", "CharacterLevel=0", "NumCard=0", $"IsOpen={(i == 0 ? "true" : "false")}"],
                heroes[i].Elements().Select(Describe));
        }
    }

    /// <summary>A leaf as name=text, a record by its name alone.</summary>
    private static string Describe(XElement e) => e.HasElements || e.Name.LocalName is "ListCharacter" or "CharacterData"
        ? e.Name.LocalName
        : $"{e.Name.LocalName}={e.Value}";

    [Fact]
    public void An_old_save_with_three_heroes_gains_two_locked_ones()
    {
        var preferences = StoredSave(root =>
        {
            var list = Player(root).Element("ListCharacter")!;
            // Leaves the first three heroes, as in a save from when there were no more.
            list.Elements().Skip(3).Remove();
            var mage = list.Elements().ElementAt(1);
            mage.Element("MainLevel")!.Value = "4";
            mage.Element("NumCard")!.Value = "7";
            mage.Element("IsOpen")!.Value = "true";
        });
        using var host = TestHosts.Create(preferences: preferences);

        var heroes = Preference.Instance.DataGame.PlayerInfo.ListCharacter;

        Assert.Equal(5, heroes.Length);
        Assert.Equal((0, true), (heroes[0].Id, heroes[0].IsOpen));
        // Progress on a hero that was in the save has to survive while the list is filled up.
        Assert.Equal((1, 4, 7, true), (heroes[1].Id, heroes[1].MainLevel, heroes[1].NumCard, heroes[1].IsOpen));
        Assert.Equal((2, false), (heroes[2].Id, heroes[2].IsOpen));
        // Added heroes take their position as id and start locked with nothing earned.
        for (var i = 3; i < 5; i++)
        {
            var h = heroes[i];
            Assert.Equal((i, 0, 0, 0, 0, false), (h.Id, h.MainLevel, h.SecondLevel, h.CharacterLevel, h.NumCard, h.IsOpen));
        }
    }

    [Fact]
    public void An_empty_hero_list_loads_five_heroes_with_the_starting_one_unlocked()
    {
        // Removes the entries but leaves the list element itself, so the list is read as present
        // with no heroes in it.
        var preferences = StoredSave(root => Player(root).Element("ListCharacter")!.RemoveNodes());
        using var host = TestHosts.Create(preferences: preferences);

        var heroes = Preference.Instance.DataGame.PlayerInfo.ListCharacter;

        Assert.Equal([0, 1, 2, 3, 4], heroes.Select(h => h.Id));
        // An empty list must not leave the player without a hero to play, so the first one is open
        // just as on a first run.
        Assert.Equal([true, false, false, false, false], heroes.Select(h => h.IsOpen));
        // The player is told that the save was changed, with a different notice from the one for
        // unreadable text.
        Assert.Equal(TextData.SAVE_REPAIRED, Preference.Instance.Notice);
    }

    [Fact]
    public void A_longer_hero_list_is_cut_to_the_heroes_the_game_has()
    {
        var preferences = StoredSave(root =>
        {
            var list = Player(root).Element("ListCharacter")!;
            // Copies the last hero whole and gives it id 5, one past the last id the game has, so
            // the entry is well formed but surplus.
            var extra = new XElement(list.Elements().Last());
            extra.Element("Id")!.Value = "5";
            list.Add(extra);
        });
        using var host = TestHosts.Create(preferences: preferences);

        Assert.Equal([0, 1, 2, 3, 4], Preference.Instance.DataGame.PlayerInfo.ListCharacter.Select(h => h.Id));
    }

    [Fact]
    public void A_hero_written_as_nil_becomes_a_locked_hero()
    {
        var preferences = StoredSave(root =>
        {
            // The nil attribute of XML Schema is how the .NET XML serializer writes a null array
            // entry.
            var xsi = XNamespace.Get("http://www.w3.org/2001/XMLSchema-instance");
            var second = Player(root).Element("ListCharacter")!.Elements().ElementAt(1);
            second.ReplaceWith(new XElement("CharacterData", new XAttribute(xsi + "nil", "true")));
        });
        using var host = TestHosts.Create(preferences: preferences);

        var heroes = Preference.Instance.DataGame.PlayerInfo.ListCharacter;

        // The nil entry keeps its place and becomes hero 1, so the heroes after it don't move to
        // other ids.
        Assert.Equal([0, 1, 2, 3, 4], heroes.Select(h => h.Id));
        Assert.False(heroes[1].IsOpen);
    }

    [Fact]
    public void A_save_without_game_config_gets_the_default_interval()
    {
        var preferences = StoredSave(root =>
        {
            root.Element("GameConfig")!.Remove();
            // A value unlike the default shows that the rest of the save is still read when one
            // record is missing.
            Player(root).Element("Gold")!.Value = "77";
        });
        using var host = TestHosts.Create(preferences: preferences);

        var data = Preference.Instance.DataGame;

        Assert.Equal(60f, data.GameConfig.TimeCanWatchAds);
        Assert.Equal(77, data.PlayerInfo.Gold);
    }

    [Fact]
    public void Unknown_elements_are_ignored_and_known_ones_read_in_any_order()
    {
        var preferences = StoredSave(root =>
        {
            root.AddFirst(new XElement("SeasonPass", new XElement("Tier", "9")));
            var player = Player(root);
            player.Element("Gold")!.Value = "1234";
            player.Element("Gem")!.Value = "56";
            player.Add(new XElement("Nickname", "x"));
            // After the reversal the unknown Nickname comes first and the hero list ahead of the
            // numbers, so a reader that relied on order would lose values.
            player.ReplaceNodes(player.Elements().Reverse().ToList());
        });
        using var host = TestHosts.Create(preferences: preferences);

        var player = Preference.Instance.DataGame.PlayerInfo;

        // Energy was not edited; its 60 shows that an untouched element also survives the new
        // order.
        Assert.Equal((1234, 56, 60), (player.Gold, player.Gem, player.Energy));
        Assert.Equal(5, player.ListCharacter.Length);
    }

    [Fact]
    public void Saving_writes_the_live_tree_back_under_the_key()
    {
        var preferences = StoredSave(root => Player(root).Element("Gold")!.Value = "1234");
        using var host = TestHosts.Create(preferences: preferences);
        var store = Preference.Instance;
        store.DataGame.PlayerInfo.Gem = 9;
        // Counted after the store has loaded, since loading may write by itself. The difference
        // then belongs to SaveData alone.
        var saves = preferences.SaveCount;

        store.SaveData();

        var player = Player(XDocument.Parse(preferences.GetString(Preference.DATA)).Root!);
        Assert.Equal(("1234", "9"), (player.Element("Gold")!.Value, player.Element("Gem")!.Value));
        Assert.Equal(saves + 1, preferences.SaveCount);
    }

    /// <summary>
    /// The stamp is a DateTime in its binary form, which also carries the kind. It has to come back
    /// as the same local time to the millisecond, or the offline gold would be worked out from a
    /// wrong span.
    /// </summary>
    [Fact]
    public void Offline_stamp_written_at_a_local_time_reads_back_as_that_time()
    {
        var preferences = new MemoryPreferences();
        var stampedAt = new DateTime(2025, 7, 4, 21, 15, 42, 123, DateTimeKind.Local);
        using (var first = TestHosts.Create(stampedAt, preferences))
        {
            Preference.Instance.DataGame.PlayerInfo.TimeOfflineGold = SaveDateTime.NowBinary();
            Preference.Instance.SaveData();
        }

        var stored = Player(XDocument.Parse(preferences.GetString(Preference.DATA)).Root!).Element("TimeOfflineGold")!.Value;
        // ToBinary sets the highest bit of the 64-bit value for local times, which makes the
        // number negative. A positive one would mean that the kind was lost.
        Assert.StartsWith("-", stored);

        // The second clock runs a day later, so the expected time can only come from the stored
        // text and not from the present.
        using var second = TestHosts.Create(stampedAt.AddDays(1), preferences);
        var readBack = SaveDateTime.FromBinary(Preference.Instance.DataGame.PlayerInfo.TimeOfflineGold);
        Assert.Equal(stampedAt, readBack);
        Assert.Equal(DateTimeKind.Local, readBack!.Value.Kind);
    }

    [Fact]
    public void Each_host_has_its_own_store()
    {
        using var first = TestHosts.Create();
        var store = Preference.Instance;
        store.DataGame.PlayerInfo.Gold = 500;
        Assert.Same(store, Preference.Instance);

        // Created while the first host is still alive: Instance must follow the newer host, and
        // the 500 gold must stay with the store of the older one.
        using var second = TestHosts.Create();
        Assert.NotSame(store, Preference.Instance);
        Assert.Equal(0, Preference.Instance.DataGame.PlayerInfo.Gold);
    }

    /// <summary>
    /// Each text must be refused as a whole, not repaired. The filler alone reaches the length
    /// limit, so its tags push the text past it. The internal entity is harmless in itself, but a
    /// document type declaration is enough to have the text refused.
    /// </summary>
    public static TheoryData<string, string> UnreadableTexts => new()
    {
        { "not xml", "a player's save file" },
        { "truncated", DefaultXmlTruncated() },
        { "wrong root", "<Inventory><Gold>5</Gold></Inventory>" },
        { "empty", "" },
        { "too long", "<DataGame><Filler>" + new string('x', SaveReader.MaxCharacters) + "</Filler></DataGame>" },
        { "internal entity", "<!DOCTYPE DataGame [<!ENTITY g \"1234\">]><DataGame><PlayerInfo><Gold>&g;</Gold></PlayerInfo></DataGame>" },
    };

    private static string DefaultXmlTruncated()
    {
        var xml = DefaultXml();
        // Half of a valid save ends before its root element is closed, as after a write that was
        // cut short.
        return xml[..(xml.Length / 2)];
    }

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_save_starts_afresh_keeps_a_copy_and_leaves_the_stored_text(string name, string text)
    {
        using var folder = new TempFolder();
        var preferences = StoredText(text);
        var log = new MemoryLogSink();
        // Built by hand so the test can read the log and choose the time: 10:30:05 on the clock
        // becomes 103005 in the name of the copy.
        using var host = new Host(new HostOptions
        {
            Clock = new ManualClock(new DateTime(2025, 3, 15, 10, 30, 5)),
            Seed = 1,
            ThrowHookExceptions = true,
            Preferences = preferences,
            DataPath = folder.Path,
            LogSink = log,
        });

        var store = Preference.Instance;

        // Comparing the serialized text covers the whole record at once, down to each hero.
        Assert.Equal(DefaultXml(), SaveSerializer.Serialize(store.DataGame));
        // Loading must not write the fresh record over the text it couldn't read; that text stays
        // until the game next saves.
        Assert.Equal(text, preferences.GetString(Preference.DATA));
        var copy = Path.Combine(folder.Path, "save-unreadable-20250315-103005.xml");
        // The case name is the failure message, which tells the rows apart.
        Assert.True(File.Exists(copy), name);
        Assert.Equal(text, File.ReadAllText(copy));
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(copy, warning.Message);
        Assert.Equal(TextData.SAVE_UNREADABLE, store.Notice);

        // The fresh record must be fully usable: the next save replaces the unreadable text, and
        // the result reads back.
        store.DataGame.PlayerInfo.Gold = 3;
        store.SaveData();
        Assert.Equal(3, SaveReader.Read(preferences.GetString(Preference.DATA), new SaveRepairs(), out _)!.PlayerInfo.Gold);
    }

    [Fact]
    public void A_second_unreadable_save_in_the_same_second_gets_its_own_copy()
    {
        using var folder = new TempFolder();
        var taken = Path.Combine(folder.Path, "save-unreadable-20250315-103000.xml");
        // Takes the file name the copy would get from the host's clock, to force a clash.
        File.WriteAllText(taken, "earlier copy");
        using var host = TestHosts.Create(preferences: StoredText("later garbage"), dataPath: folder.Path);

        _ = Preference.Instance;

        Assert.Equal("earlier copy", File.ReadAllText(taken));
        // The later copy gets the suffix -2, so neither text is lost and the earlier file keeps
        // its content.
        Assert.Equal("later garbage", File.ReadAllText(Path.Combine(folder.Path, "save-unreadable-20250315-103000-2.xml")));
    }

    [Fact]
    public void Without_a_data_folder_an_unreadable_save_is_still_reported_once()
    {
        var log = new MemoryLogSink();
        // No data path is given here, so there is nowhere to put a copy of the text.
        using var host = new Host(new HostOptions
        {
            Clock = new ManualClock(TestHosts.DefaultNow),
            Seed = 1,
            ThrowHookExceptions = true,
            Preferences = StoredText("<DataGame>"),
            LogSink = log,
        });

        _ = Preference.Instance;
        // The second read returns the store that is already loaded; loading again would log a
        // second warning and fail the Single below.
        _ = Preference.Instance;

        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("no copy", warning.Message);
    }

    [Fact]
    public void An_external_entity_in_the_stored_text_never_reads_the_file_it_names()
    {
        using var folder = new TempFolder();
        var secret = Path.Combine(folder.Path, "secret.txt");
        File.WriteAllText(secret, "4321");
        // The entity points at a real file with readable content. Were it resolved, the gold would
        // be 4321, so the 0 expected below separates a refused text from one that was expanded.
        var text = $"<!DOCTYPE DataGame [<!ENTITY s SYSTEM \"{new Uri(secret).AbsoluteUri}\">]>"
                   + "<DataGame><PlayerInfo><Gold>&s;</Gold></PlayerInfo></DataGame>";
        using var host = TestHosts.Create(preferences: StoredText(text), dataPath: folder.Path);

        Assert.Equal(0, Preference.Instance.DataGame.PlayerInfo.Gold);
        // Calls the reader directly to see the reason: it returns null, and the error names the
        // DTD, so the text is turned down for its declaration and not for some other mistake.
        Assert.Null(SaveReader.Read(text, new SaveRepairs(), out var error));
        Assert.Contains("DTD", error);
    }
}
