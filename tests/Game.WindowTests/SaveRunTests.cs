using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zandrivel.Game.WindowTests;

/// <summary>The save as the real program leaves it on disk: after a first run, an edit, and a kill in the middle of play.</summary>
[Collection(WindowCollection.Name)]
public sealed class SaveRunTests(DisplayServer server) : IDisposable
{
    private const string SaveKey = "ZandRivel";
    private readonly string _data = Directory.CreateTempSubdirectory("zandrivel-save-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private string PreferencesFile => Path.Combine(_data, "preferences.json");

    private DataGame ReadSave()
    {
        var prefs = JsonNode.Parse(File.ReadAllText(PreferencesFile))!.AsObject();
        var text = prefs[SaveKey]!.GetValue<string>();
        var save = SaveReader.Read(text, new SaveRepairs(), out var error);
        Assert.True(save != null, $"the stored save does not load: {error}");
        return save!;
    }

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

        var killed = ProgramRun.Start(display, ["--data-dir", _data, "--exit-after", "60"], whileRunning: process =>
        {
            var log = Path.Combine(_data, "zandrivel.log");
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (DateTime.UtcNow < deadline && !(File.Exists(log) && File.ReadAllText(log).Split('\n').Count(l => l.Contains("Art baked")) >= 3))
                Thread.Sleep(100);
            Thread.Sleep(1500); // into the menu
            process.Kill(); // SIGKILL: no quit path runs
        });
        Assert.NotEqual(0, killed.ExitCode);
        Assert.Equal(1234, ReadSave().PlayerInfo.Gold);

        var after = ProgramRun.Start(display, ["--data-dir", _data, "--exit-after", "2"]);
        Assert.True(after.ExitCode == 0, $"exit {after.ExitCode}: {after.StandardError}");
        Assert.Equal(1234, ReadSave().PlayerInfo.Gold);
        Assert.DoesNotContain("unreadable", File.ReadAllText(Path.Combine(_data, "zandrivel.log")));
    }
}
