/*
 * Runs the real program on a temporary data folder and reads back the preferences file it leaves,
 * a JSON object that holds the whole save as one XML string. ReadSave, EditGold and WriteSave work
 * on that file between launches, through the game's own reader and serializer. One test chains
 * four launches on the same folder, so each step relies on the save the one before it left. The
 * others start from the Progress save, either with one field spoiled or followed by a kill after
 * an upgrade. Kills are timed by what the program writes to disk, not by its start alone.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using System.Xml.XPath;

namespace Zandrivel.Game.WindowTests;

using Zandrivel.Game.Core;

/// <summary>
/// The save as the real program leaves it on disk: after a first run, an edit, a kill in the middle of play or right
/// after an upgrade, and runs on saves holding what the game cannot use.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SaveRunTests(DisplayServer server) : IDisposable
{
    private const string SaveKey = "ZandRivel";
    private readonly string _data = Directory.CreateTempSubdirectory("zandrivel-save-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private string PreferencesFile => Path.Combine(_data, "preferences.json");

    /// <summary>
    /// Goes through the game's own SaveReader, so a test that gets a result has also shown that the
    /// save loads. A null result fails here with the reader's message.
    /// </summary>
    private DataGame ReadSave()
    {
        var prefs = JsonNode.Parse(File.ReadAllText(PreferencesFile))!.AsObject();
        var text = prefs[SaveKey]!.GetValue<string>();
        var save = SaveReader.Read(text, new SaveRepairs(), out var error);
        Assert.True(save != null, $"the stored save does not load: {error}");
        return save!;
    }

    /// <summary>
    /// Rewrites only the save's entry and keeps the other preferences as they were. Call it between
    /// launches, while no program is using the file.
    /// </summary>
    private void EditGold(int gold)
    {
        var prefs = JsonNode.Parse(File.ReadAllText(PreferencesFile))!.AsObject();
        var save = SaveReader.Read(prefs[SaveKey]!.GetValue<string>(), new SaveRepairs(), out _)!;
        save.PlayerInfo.Gold = gold;
        prefs[SaveKey] = SaveSerializer.Serialize(save);
        File.WriteAllText(PreferencesFile, prefs.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    [SkippableFact]
    public void A_first_run_leaves_the_default_save_an_edited_save_is_kept_and_a_kill_mid_play_leaves_a_save_that_loads()
    {
        var display = server.Require();

        var first = ProgramRun.Start(display, ["--data-dir", _data, "--exit-after", "3"]);
        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.StandardError}");
        var fresh = ReadSave();
        var defaults = new DataGame();
        Assert.Equal(defaults.PlayerInfo.Gold, fresh.PlayerInfo.Gold);
        Assert.Equal(defaults.PlayerInfo.Energy, fresh.PlayerInfo.Energy);
        Assert.Equal(defaults.PlayerInfo.ListCharacter.Length, fresh.PlayerInfo.ListCharacter.Length);
        Assert.NotEqual(0, fresh.PlayerInfo.TimeOfflineGold); // the quit stamped the moment of leaving

        EditGold(1234);
        var second = ProgramRun.Start(display, ["--data-dir", _data, "--exit-after", "3"]);
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.StandardError}");
        Assert.Equal(1234, ReadSave().PlayerInfo.Gold);

        // The 60 second exit is only a backstop: the callback kills the program long before it, by
        // 31.5 seconds or so at the latest.
        var killed = ProgramRun.Start(display, ["--data-dir", _data, "--exit-after", "60"], whileRunning: process =>
        {
            var log = Path.Combine(_data, "zandrivel.log");
            var deadline = DateTime.UtcNow.AddSeconds(30);
            // This is the third launch on this folder, so a log that gains one such line per
            // launch reaches three once this one has baked its art. If it never does, the wait
            // ends after 30 seconds and the kill still follows.
            while (DateTime.UtcNow < deadline && !(File.Exists(log) && File.ReadAllText(log).Split('\n').Count(l => l.Contains("Art baked")) >= 3))
                Thread.Sleep(100);
            Thread.Sleep(1500); // into the menu
            process.Kill(); // SIGKILL: no quit path runs
        });
        // A non-zero code shows that the kill ended the run, not an ordinary quit.
        Assert.NotEqual(0, killed.ExitCode);
        Assert.Equal(1234, ReadSave().PlayerInfo.Gold);

        var after = ProgramRun.Start(display, ["--data-dir", _data, "--exit-after", "2"]);
        Assert.True(after.ExitCode == 0, $"exit {after.ExitCode}: {after.StandardError}");
        Assert.Equal(1234, ReadSave().PlayerInfo.Gold);
        // Looked for after the fourth launch, the one that had to load what the kill left behind.
        Assert.DoesNotContain("unreadable", File.ReadAllText(Path.Combine(_data, "zandrivel.log")));
    }

    /// <summary>A player some way in: stage 13 next, gems and gold, the Mage unlocked, levelled and chosen.</summary>
    private static DataGame Progress()
    {
        // Builds a new object on each call, so a test can compare a run's result with a second,
        // untouched copy.
        var data = new DataGame();
        var p = data.PlayerInfo;
        (p.Gold, p.Gem, p.CurrentLevel, p.CurrentCharacter) = (500, 56, 12, 1);
        var mage = p.ListCharacter[1];
        (mage.IsOpen, mage.MainLevel, mage.SecondLevel, mage.NumCard) = (true, 3, 2, 9);
        return data;
    }

    /// <summary>
    /// Replaces the whole preferences file, so the program starts with this save and no other
    /// stored preference. The text is not checked, which lets a test store a spoiled save.
    /// </summary>
    private void WriteSave(string text)
    {
        Directory.CreateDirectory(_data);
        File.WriteAllText(PreferencesFile, new JsonObject { [SaveKey] = text }.ToJsonString());
    }

    /// <summary>
    /// XPath counts from 1, so CharacterData[2] is ListCharacter[1], the Mage. Each row spoils one
    /// field and the other values must survive: a level of 2147483647 comes back as 999, stage -50
    /// as 0, and hero 99 as hero 0, while gold stays 500 in all three.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int> BadFields => new()
    {
        // element, its text, then what the run must leave: gold, stage, the Mage's weapon level, the hero played
        // (whose card count goes up)
        { "PlayerInfo/Gold", "12x", 0, 12, 3, 1 },
        { "PlayerInfo/ListCharacter/CharacterData[2]/MainLevel", "2147483647", 500, 12, 999, 1 },
        { "PlayerInfo/CurrentCharacter", "99", 500, 12, 3, 0 },
        { "PlayerInfo/CurrentLevel", "-50", 500, 0, 3, 1 },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_save_with_a_field_the_game_cannot_use_opens_the_menu_plays_and_quits_and_the_save_written_is_repaired(
        string element, string text, int gold, int stage, int mainLevel, int hero)
    {
        // The field is spoiled in the XML text because a value such as 12x could not be put in the
        // object's integer field.
        var doc = XDocument.Parse(SaveSerializer.Serialize(Progress()));
        doc.XPathSelectElement("/DataGame/" + element)!.Value = text;
        WriteSave(doc.ToString());
        var script = Path.Combine(_data, "play.txt");
        File.WriteAllText(script, "2.0 down 360 1043\n2.1 up 360 1043\n");

        // Headless, so this test asks for no display and is not skipped where there is none.
        var run = ProgramRun.Start(null, ["--headless", "--data-dir", _data, "--exit-after", "4.5", "--script", script]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        var p = ReadSave().PlayerInfo;
        var expected = Progress().PlayerInfo;
        Assert.Equal((gold, expected.Gem, stage, hero), (p.Gold, p.Gem, p.CurrentLevel, p.CurrentCharacter));
        Assert.Equal((mainLevel, true), (p.ListCharacter[1].MainLevel, p.ListCharacter[1].IsOpen));
        // The battle was played: its energy spent and a card to the hero who fought.
        Assert.Equal(55, p.Energy);
        // The card goes to the hero actually played: with hero 1 the Mage's 9 cards become 10,
        // while in the row repaired to hero 0 it is that hero's count that rises.
        Assert.Equal(expected.ListCharacter[hero].NumCard + 1, p.ListCharacter[hero].NumCard);
        var log = File.ReadAllText(Path.Combine(_data, "zandrivel.log"));
        Assert.Contains("repaired", log);
        // The log must end with the quit, so the run got through its normal way out after the
        // repair.
        Assert.EndsWith("quit", log.TrimEnd());
        Assert.Single(Directory.GetFiles(_data, "save-unreadable-*.xml"));
    }

    [SkippableFact]
    public void A_game_killed_two_seconds_after_a_weapon_upgrade_keeps_the_upgrade_and_the_gold_paid()
    {
        var display = server.Require();
        WriteSave(SaveSerializer.Serialize(Progress()));
        var shot = Path.Combine(_data, "upgraded.png");
        var script = Path.Combine(_data, "upgrade.txt");
        // The upgrade page, then the Mage's weapon (level 4 costs 380), then a picture that marks the moment.
        File.WriteAllText(script, $"2.5 down 600 1230\n2.6 up 600 1230\n4.0 down 576 632\n4.1 up 576 632\n4.2 screenshot {shot}\n");

        // The script's points are on the 720×1280 canvas, not in window pixels: at 450x800 the
        // scale is 0.625, so 600 1230 lands near 375 769.
        var killed = ProgramRun.Start(display, ["--data-dir", _data, "--window", "450x800", "--exit-after", "60", "--script", script], process =>
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(shot) && waited.Elapsed < TimeSpan.FromSeconds(40)) Thread.Sleep(50);
            // The screenshot comes just after the upgrade tap, so these two seconds are the time
            // the program has to save by itself before it is killed.
            Thread.Sleep(2000);
            process.Kill(); // SIGKILL: no pause or quit path runs
        });

        Assert.NotEqual(0, killed.ExitCode);
        Assert.True(File.Exists(shot), "the upgrade was never reached");
        // The last log line must not be a quit, or the save could have been written on the way out
        // and would prove nothing about the upgrade.
        Assert.DoesNotContain("quit", File.ReadAllLines(Path.Combine(_data, "zandrivel.log"))[^1]);
        var player = ReadSave().PlayerInfo;
        // Progress starts with 500 gold and weapon level 3; paying 380 leaves 120 and level 4.
        Assert.Equal((120, 4), (player.Gold, player.ListCharacter[1].MainLevel));
    }
}
