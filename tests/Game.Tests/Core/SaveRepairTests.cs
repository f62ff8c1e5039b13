/*
 * Damages a sound save in a chosen way and checks what the game loads from it. Progress builds the
 * sound tree, which is serialized to XML, edited and handed to the Host helper as stored
 * preferences; reading Preference.Instance.DataGame then gives the mended result. The expected
 * tree is a fresh Progress with the row's own change applied, and both are compared as serialized
 * text, so a change to any other field also fails. The host must be created before
 * Preference.Instance is used, because the stored text, data folder and log all come from it.
 */
using System.Xml.Linq;
using System.Xml.XPath;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// A stored save with one field the game cannot use, as a hand-edited or damaged file would have it: that field
/// alone is mended, each mend is logged by field, the stored text is copied aside and the player is told.
/// </summary>
public class SaveRepairTests
{
    /// <summary>
    /// Builds a new tree on each call, so a test can change its expected copy freely. Heroes 0, 1
    /// and 4 are open and hero 1 is selected; several expected mends depend on exactly that.
    /// </summary>
    private static DataGame Progress()
    {
        var data = new DataGame();
        var player = data.PlayerInfo;
        (player.Gold, player.Gem, player.Energy, player.CurrentLevel, player.CurrentCharacter) = (500, 56, 40, 12, 1);
        // Five minutes before the host's clock, so it is a valid past time that loading has no
        // reason to change.
        player.TimeEnergy = SaveDateTime.ToBinary(TestHosts.DefaultNow.AddMinutes(-5));
        var mage = player.ListCharacter[1];
        (mage.IsOpen, mage.MainLevel, mage.SecondLevel, mage.CharacterLevel, mage.NumCard) = (true, 3, 2, 1, 9);
        // Opening the last hero lets a selection of 99 be held to 4 and stay there, while a
        // selection of 3 meets a locked hero and falls back to 0.
        var paladin = player.ListCharacter[4];
        (paladin.IsOpen, paladin.MainLevel, paladin.NumCard) = (true, 7, 4);
        return data;
    }

    /// <summary>
    /// A stored time that no date has is mended to the host clock's time, so this must be made from
    /// the same moment the Host helper sets.
    /// </summary>
    private static readonly long Now = SaveDateTime.ToBinary(TestHosts.DefaultNow);

    /// <summary>
    /// Each row gives the element's path, the bad text, the name expected in the log and the change
    /// expected in the tree. Paths count heroes from 1 and log names from 0, so CharacterData[2] is
    /// ListCharacter[1]. An empty change means the mended value equals the one Progress already
    /// has. One fault can move a second field: an unreadable IsOpen locks hero 1, who is selected,
    /// so CurrentCharacter also drops to 0.
    /// </summary>
    public static TheoryData<string, string, string, Action<DataGame>> BadFields => new()
    {
        { "PlayerInfo/Gold", "12x", "PlayerInfo.Gold", d => d.PlayerInfo.Gold = 0 },
        { "PlayerInfo/Gold", "", "PlayerInfo.Gold", d => d.PlayerInfo.Gold = 0 },
        { "PlayerInfo/Gold", "99999999999", "PlayerInfo.Gold", d => d.PlayerInfo.Gold = int.MaxValue },
        { "PlayerInfo/Gold", "-5", "PlayerInfo.Gold", d => d.PlayerInfo.Gold = 0 },
        { "PlayerInfo/Gem", "-1", "PlayerInfo.Gem", d => d.PlayerInfo.Gem = 0 },
        { "PlayerInfo/Energy", "-3", "PlayerInfo.Energy", d => d.PlayerInfo.Energy = 0 },
        { "PlayerInfo/OfflineGold", "-1071660703", "PlayerInfo.OfflineGold", d => d.PlayerInfo.OfflineGold = 0 },
        { "PlayerInfo/CurrentLevel", "-50", "PlayerInfo.CurrentLevel", d => d.PlayerInfo.CurrentLevel = 0 },
        { "PlayerInfo/CurrentLevel", "2147483647", "PlayerInfo.CurrentLevel", d => d.PlayerInfo.CurrentLevel = SaveLimits.MaxCurrentLevel },
        { "PlayerInfo/CurrentCharacter", "99", "PlayerInfo.CurrentCharacter", d => d.PlayerInfo.CurrentCharacter = 4 },
        { "PlayerInfo/CurrentCharacter", "-1", "PlayerInfo.CurrentCharacter", d => d.PlayerInfo.CurrentCharacter = 0 },
        { "PlayerInfo/CurrentCharacter", "3", "PlayerInfo.CurrentCharacter", d => d.PlayerInfo.CurrentCharacter = 0 },
        { "PlayerInfo/NumFreeGold", "9", "PlayerInfo.NumFreeGold", d => d.PlayerInfo.NumFreeGold = 3 },
        { "PlayerInfo/TimeEnergy", "9223372036854775807", "PlayerInfo.TimeEnergy", d => d.PlayerInfo.TimeEnergy = Now },
        { "PlayerInfo/TimeOfflineGold", "9223372036854775806", "PlayerInfo.TimeOfflineGold", d => d.PlayerInfo.TimeOfflineGold = Now },
        { "PlayerInfo/ListCharacter/CharacterData[2]/MainLevel", "2147483647", "PlayerInfo.ListCharacter[1].MainLevel", d => d.PlayerInfo.ListCharacter[1].MainLevel = SaveLimits.MaxWeaponLevel },
        { "PlayerInfo/ListCharacter/CharacterData[2]/SecondLevel", "-4", "PlayerInfo.ListCharacter[1].SecondLevel", d => d.PlayerInfo.ListCharacter[1].SecondLevel = 0 },
        { "PlayerInfo/ListCharacter/CharacterData[2]/CharacterLevel", "5", "PlayerInfo.ListCharacter[1].CharacterLevel", d => d.PlayerInfo.ListCharacter[1].CharacterLevel = SaveLimits.MaxRank },
        { "PlayerInfo/ListCharacter/CharacterData[2]/NumCard", "-9", "PlayerInfo.ListCharacter[1].NumCard", d => d.PlayerInfo.ListCharacter[1].NumCard = 0 },
        { "PlayerInfo/ListCharacter/CharacterData[2]/IsOpen", "maybe", "PlayerInfo.ListCharacter[1].IsOpen", d => (d.PlayerInfo.ListCharacter[1].IsOpen, d.PlayerInfo.CurrentCharacter) = (false, 0) },
        { "PlayerInfo/ListCharacter/CharacterData[3]/Id", "7", "PlayerInfo.ListCharacter[2].Id", _ => { } },
        { "PlayerInfo/ListCharacter/CharacterData[1]/IsOpen", "false", "PlayerInfo.ListCharacter[0].IsOpen", _ => { } },
        { "GameConfig/TimeCanWatchAds", "NaN", "GameConfig.TimeCanWatchAds", _ => { } },
        { "GameConfig/TimeCanWatchAds", "INF", "GameConfig.TimeCanWatchAds", _ => { } },
        { "GameConfig/TimeCanWatchAds", "-5", "GameConfig.TimeCanWatchAds", d => d.GameConfig.TimeCanWatchAds = 0 },
        { "SettingConfig/IsMusic", "loud", "SettingConfig.IsMusic", _ => { } },
        { "DailyRewardLastTime", "-7", "DailyRewardLastTime", _ => { } },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_field_the_game_cannot_use_is_mended_alone_logged_by_name_copied_aside_and_told(
        string element, string text, string field, Action<DataGame> mended)
    {
        var doc = XDocument.Parse(SaveSerializer.Serialize(Progress()));
        // A path that matches nothing throws here, so a mistyped row cannot pass by leaving the
        // save undamaged.
        doc.XPathSelectElement("/DataGame/" + element)!.Value = text;
        var stored = doc.ToString();
        using var folder = new TempFolder();
        var log = new MemoryLogSink();
        using var host = Host(stored, folder.Path, log);

        var loaded = Preference.Instance.DataGame;

        var expected = Progress();
        mended(expected);
        Assert.Equal(SaveSerializer.Serialize(expected), SaveSerializer.Serialize(loaded));
        // The colon ends the field name, so a longer name that begins the same way does not count,
        // and the field must be reported exactly once.
        var line = Assert.Single(log.Lines, l => l.Message.Contains(field + ":", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, line.Level);
        var copy = Assert.Single(Directory.GetFiles(folder.Path, "save-unreadable-*.xml"));
        // The copy must hold the text as it was stored, not the mended tree written out again.
        Assert.Equal(stored, File.ReadAllText(copy));
        Assert.Equal(TextData.SAVE_REPAIRED, Preference.Instance.Notice);
    }

    /// <summary>
    /// The schema namespace whose nil attribute marks an element as null in serialized XML.
    /// </summary>
    private static readonly XNamespace Xsi = "http://www.w3.org/2001/XMLSchema-instance";

    private static XElement Player(XElement root) => root.Element("PlayerInfo")!;

    /// <summary>
    /// Finds a hero by zero-based position in the list, not by Id, so the result depends on any
    /// edit already made to the order.
    /// </summary>
    private static XElement Hero(XElement root, int place) => Player(root).Element("ListCharacter")!.Elements("CharacterData").ElementAt(place);

    // Stands for a value nested 100,000 elements deep, put into the text after it is written.
    private const string DeepMark = "<deep />";
    /// <summary>
    /// 100,000 opening tags, a single 1 and as many closing tags: about 700,000 characters. It is
    /// joined as plain text, so no element tree of that depth is built by the test.
    /// </summary>
    private static readonly string Deep = string.Concat(Enumerable.Repeat("<a>", 100_000)) + "1" + string.Concat(Enumerable.Repeat("</a>", 100_000));

    /// <summary>
    /// Puts a full copy of hero 1 with weapon level 50 right behind the real one. The row expects
    /// no change to the tree, so the first record, with level 3, has to win.
    /// </summary>
    private static void SecondMage(XElement root)
    {
        var second = new XElement(Hero(root, 1));
        second.Element("MainLevel")!.Value = "50";
        Hero(root, 1).AddAfterSelf(second);
    }

    /// <summary>Ways a field goes wrong besides a bad value, with the tree that must come of it.</summary>
    public static TheoryData<string, Action<XElement>, Action<DataGame>, string> MisplacedFields => new()
    {
        { "gold written as nil", r => Player(r).Element("Gold")!.ReplaceWith(new XElement("Gold", new XAttribute(Xsi + "nil", "true"))), d => d.PlayerInfo.Gold = 0, "PlayerInfo.Gold: written as nil" },
        { "gold left out", r => Player(r).Element("Gold")!.Remove(), d => d.PlayerInfo.Gold = 0, "PlayerInfo.Gold: missing" },
        { "gold in lower case", r => Player(r).Element("Gold")!.Name = "gold", _ => { }, "PlayerInfo.Gold: written under another name" },
        { "gold in a namespace", r => Player(r).Element("Gold")!.Name = XNamespace.Get("urn:other") + "Gold", _ => { }, "PlayerInfo.Gold: written under another name" },
        { "gold moved into the settings", r => { var g = Player(r).Element("Gold")!; g.Remove(); r.Element("SettingConfig")!.Add(g); }, _ => { }, "PlayerInfo.Gold: found in <SettingConfig>" },
        { "gold twice, the first sound", r => Player(r).Element("Gold")!.AddAfterSelf(new XElement("Gold", "777")), _ => { }, "PlayerInfo.Gold: written more than once" },
        { "gold twice, the first unreadable", r => Player(r).Element("Gold")!.AddBeforeSelf(new XElement("Gold", "12x")), _ => { }, "PlayerInfo.Gold: unreadable" },
        { "gold nested far down", r => Player(r).Element("Gold")!.ReplaceWith(new XElement("Gold", new XElement("deep"))), d => d.PlayerInfo.Gold = 0, "PlayerInfo.Gold: nested too deep" },
        { "gold holding an element", r => Player(r).Element("Gold")!.ReplaceWith(new XElement("Gold", new XElement("b", "9"))), d => d.PlayerInfo.Gold = 0, "PlayerInfo.Gold: holds elements" },
        { "two heroes swapped", r => { var mage = Hero(r, 1); var archer = Hero(r, 2); mage.Remove(); archer.AddAfterSelf(mage); }, _ => { }, "PlayerInfo.ListCharacter[2]: written out of place" },
        { "a hero's entry deleted", r => Hero(r, 2).Remove(), _ => { }, "PlayerInfo.ListCharacter[2]: an empty hero record" },
        { "a hero twice", SecondMage, _ => { }, "a second record of the same hero" },
        { "the player record twice", r => r.Add(new XElement("PlayerInfo", new XElement("Gold", "1"))), _ => { }, "PlayerInfo: written more than once" },
        { "text in the player record", r => Player(r).AddFirst("stray words"), _ => { }, "PlayerInfo: text among the fields" },
        { "the settings as nil", r => r.Element("SettingConfig")!.ReplaceWith(new XElement("SettingConfig", new XAttribute(Xsi + "nil", "true"))), _ => { }, "SettingConfig: written as nil" },
    };

    /// <summary>
    /// Rows with an empty change are those where the value can still be found: gold in lower case
    /// or moved into the settings stays 500, and the sound one of two is used wherever it stands.
    /// Where nothing readable is left, as with nil or nested gold, it becomes 0. Either way the log
    /// must say what was wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(MisplacedFields))]
    public void A_field_missing_nil_renamed_moved_or_doubled_is_read_where_it_can_be_and_never_taken_silently(
        string name, Action<XElement> edit, Action<DataGame> mended, string logged)
    {
        var doc = XDocument.Parse(SaveSerializer.Serialize(Progress()));
        edit(doc.Root!);
        // The mark must match the way an empty element is written, space included, or nothing is
        // replaced. Rows without it pass through unchanged, and formatting is off so that no white
        // space is added around the edited parts.
        var stored = doc.ToString(SaveOptions.DisableFormatting).Replace(DeepMark, Deep, StringComparison.Ordinal);
        using var folder = new TempFolder();
        var log = new MemoryLogSink();
        using var host = Host(stored, folder.Path, log);

        var loaded = Preference.Instance.DataGame;

        var expected = Progress();
        mended(expected);
        Assert.Equal(SaveSerializer.Serialize(expected), SaveSerializer.Serialize(loaded));
        // Written as a plain condition so that a failure shows the row's name and every logged
        // message.
        Assert.True(log.Lines.Any(l => l.Message.Contains(logged, StringComparison.Ordinal)), $"{name}: {string.Join(" | ", log.Lines.Select(l => l.Message))}");
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "save-unreadable-*.xml"))));
        Assert.Equal(TextData.SAVE_REPAIRED, Preference.Instance.Notice);
    }

    /// <summary>
    /// Whole records are removed, made nil or added here, so a row names just the log text to
    /// expect and not a full tree. The sixth hero is a copy of the last one and so repeats its Id.
    /// </summary>
    public static TheoryData<string, Action<XElement>, string> MissingRecords => new()
    {
        { "no player record", root => root.Element("PlayerInfo")!.Remove(), "PlayerInfo:" },
        { "no hero list", root => root.Element("PlayerInfo")!.Element("ListCharacter")!.Remove(), "PlayerInfo.ListCharacter:" },
        { "a hero written as nil", root => root.Descendants("CharacterData").ElementAt(3).ReplaceWith(
            new XElement("CharacterData", new XAttribute(XNamespace.Get("http://www.w3.org/2001/XMLSchema-instance") + "nil", "true"))),
            "PlayerInfo.ListCharacter[3]:" },
        { "six heroes", root => root.Descendants("ListCharacter").Single().Add(new XElement(root.Descendants("CharacterData").Last())), "PlayerInfo.ListCharacter" },
    };

    [Theory]
    [MemberData(nameof(MissingRecords))]
    public void A_missing_or_extra_record_is_never_taken_silently(string name, Action<XElement> edit, string field)
    {
        var doc = XDocument.Parse(SaveSerializer.Serialize(Progress()));
        edit(doc.Root!);
        using var folder = new TempFolder();
        var log = new MemoryLogSink();
        using var host = Host(doc.ToString(), folder.Path, log);

        var heroes = Preference.Instance.DataGame.PlayerInfo.ListCharacter;

        // Whatever was lost or added, the list must come back with five heroes, each at the index
        // of its Id, and the first one open to play.
        Assert.Equal([0, 1, 2, 3, 4], heroes.Select(h => h.Id));
        Assert.True(heroes[0].IsOpen, name);
        Assert.Contains(log.Lines, l => l.Message.Contains(field, StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder.Path, "save-unreadable-*.xml"));
    }

    [Fact]
    public void A_save_that_could_not_be_copied_aside_is_never_written_over()
    {
        var doc = XDocument.Parse(SaveSerializer.Serialize(Progress()));
        doc.XPathSelectElement("/DataGame/PlayerInfo/Gold")!.Value = "12x";
        var stored = doc.ToString();
        using var folder = new TempFolder();
        // A file where the data folder should be: no copy can be made in it.
        var notAFolder = Path.Combine(folder.Path, "data");
        File.WriteAllText(notAFolder, "");
        var log = new MemoryLogSink();
        using var host = Host(stored, notAFolder, log);

        // Reading DataGame loads and mends the save first. The change to Gem gives SaveData
        // something new to write, so an unchanged stored text shows that the write was held back.
        Preference.Instance.DataGame.PlayerInfo.Gem = 1;
        Preference.Instance.SaveData();

        Assert.Equal(stored, host.Preferences.GetString(Preference.DATA));
        Assert.Contains(log.Lines, l => l.Message.Contains("no copy could be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_with_thousands_of_faults_logs_a_bounded_number_of_lines_and_keeps_the_first_hero()
    {
        var doc = XDocument.Parse(SaveSerializer.Serialize(Progress()));
        var list = doc.Root!.Element("PlayerInfo")!.Element("ListCharacter")!;
        var warrior = list.Elements("CharacterData").First();
        // Setting Value to an empty string removes the copy's child elements, leaving 3000 bare
        // hero records between the first hero and the second. The other heroes are then far from
        // their usual places and must still be found.
        for (var i = 0; i < 3000; i++) warrior.AddAfterSelf(new XElement(warrior) { Value = "" });
        using var folder = new TempFolder();
        var log = new MemoryLogSink();
        using var host = Host(doc.ToString(), folder.Path, log);

        Assert.Equal(SaveSerializer.Serialize(Progress()), SaveSerializer.Serialize(Preference.Instance.DataGame));
        // At least two lines must appear, and at most two beyond the cap, however many faults the
        // text holds.
        Assert.InRange(log.Lines.Count, 2, SaveRepairs.MaxLines + 2);
        Assert.Contains(log.Lines, l => l.Message.Contains("more mends", StringComparison.Ordinal));
    }

    /// <summary>
    /// The counterpart to the damage tests: without it, a loader that mended or copied every save
    /// could still pass them.
    /// </summary>
    [Fact]
    public void A_sound_save_loads_without_a_word_or_a_copy()
    {
        using var folder = new TempFolder();
        var log = new MemoryLogSink();
        using var host = Host(SaveSerializer.Serialize(Progress()), folder.Path, log);

        Assert.Equal(SaveSerializer.Serialize(Progress()), SaveSerializer.Serialize(Preference.Instance.DataGame));
        Assert.Empty(log.Lines);
        // Looks for files of any name, so a sound load must leave the data folder entirely empty.
        Assert.Empty(Directory.GetFiles(folder.Path));
        Assert.Null(Preference.Instance.Notice);
    }

    [Fact]
    public void The_player_is_told_of_a_repair_once_on_the_first_menu()
    {
        var doc = XDocument.Parse(SaveSerializer.Serialize(Progress()));
        doc.XPathSelectElement("/DataGame/PlayerInfo/Gold")!.Value = "12x";
        var preferences = new MemoryPreferences();
        preferences.SetString(Preference.DATA, doc.ToString());

        using var host = GameHosts.BootToMain(preferences);
        // Runs one more frame after the boot before the toast is checked.
        host.Step(HostLayer.Frame);

        Assert.Equal(TextData.SAVE_REPAIRED, Toast.LastText);
        // Showing the message clears the notice, which keeps it from being shown again on a later
        // menu.
        Assert.Null(Preference.Instance.Notice);
        // Gold falls to 0 because its text was unreadable, while gems and level keep the values
        // from Progress.
        Assert.Equal((0, 56, 12), (Preference.Instance.DataGame.PlayerInfo.Gold, Preference.Instance.DataGame.PlayerInfo.Gem,
            Preference.Instance.DataGame.PlayerInfo.CurrentLevel));
    }

    /// <summary>
    /// Stores the text before the host is built, so the first load already sees it. The clock is
    /// fixed at the moment Progress and the expected times are based on, and the caller has to
    /// dispose the host.
    /// </summary>
    private static Host Host(string stored, string folder, MemoryLogSink log)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(Preference.DATA, stored);
        return new Host(new HostOptions
        {
            Clock = new ManualClock(TestHosts.DefaultNow),
            Seed = 1,
            ThrowHookExceptions = true,
            Preferences = preferences,
            DataPath = folder,
            LogSink = log,
        });
    }
}
