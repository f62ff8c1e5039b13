using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zandrivel.Game.WindowTests;

/// <summary>The run history as the real program leaves it: battles left by the mouse and by the keys, then a kill mid-battle.</summary>
[Collection(WindowCollection.Name)]
public sealed class RecordsRunTests(DisplayServer server) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-records-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    private string RecordsFile => In("data/records.json");

    private JsonArray Records() => JsonNode.Parse(File.ReadAllText(RecordsFile))!.AsArray();

    private int RecordCount()
    {
        try { return File.Exists(RecordsFile) ? Records().Count : 0; }
        catch (Exception e) when (e is IOException or JsonException) { return -1; }
    }

    // One battle: Play on the home page, then the pause, its Home button and yes to the question, by the mouse or by
    // the keys alone (Esc pauses and brings the focus out on Continue; Down moves it to Home, Enter presses it; the
    // question's focus starts on no, Right moves it to yes).
    private static string Battle(double t, bool byKeys) => byKeys
        ? $"""
            {t:0.0} down 360 1050
            {t + 0.1:0.0} up 360 1050
            {t + 4:0.0} key Escape
            {t + 4.6:0.0} key Down
            {t + 5.2:0.0} key Enter
            {t + 5.6:0.0} key Right
            {t + 5.9:0.0} key Enter
            """
        : $"""
            {t:0.0} down 360 1050
            {t + 0.1:0.0} up 360 1050
            {t + 4:0.0} key Escape
            {t + 4.6:0.0} down 360 750
            {t + 4.7:0.0} up 360 750
            {t + 5.3:0.0} down 490 760
            {t + 5.4:0.0} up 490 760
            """;

    [SkippableFact]
    public void Every_finished_battle_is_in_the_records_after_a_kill_in_the_middle_of_the_next_one()
    {
        var display = server.Require();
        File.WriteAllText(In("battles.txt"), string.Join('\n',
            Battle(5, byKeys: false), Battle(14, byKeys: true), Battle(23, byKeys: false),
            "32.0 down 360 1050", "32.1 up 360 1050"));

        var killed = ProgramRun.Start(display, ["--script", In("battles.txt"), "--exit-after", "80", "--data-dir", In("data")], whileRunning: process =>
        {
            var deadline = DateTime.UtcNow.AddSeconds(70);
            while (DateTime.UtcNow < deadline && RecordCount() < 3) Thread.Sleep(100);
            Thread.Sleep(6000); // into the fourth battle
            process.Kill(); // SIGKILL: no quit path runs
        }, workingDirectory: _folder);
        Assert.NotEqual(0, killed.ExitCode);

        var runs = Records();
        Assert.Equal(3, runs.Count);
        Assert.All(runs, r =>
        {
            Assert.Equal("Abandoned", r!["result"]!.GetValue<string>());
            Assert.Equal(0, r["stage"]!.GetValue<int>());
            Assert.InRange(r["seconds"]!.GetValue<float>(), 0.5f, 10f);
        });
        Assert.False(File.Exists(RecordsFile + ".tmp"), "a half-written records file was left behind");

        // The next launch reads them back and adds to them.
        var after = ProgramRun.Start(display, ["--exit-after", "3", "--data-dir", In("data")], workingDirectory: _folder);
        Assert.True(after.ExitCode == 0, $"exit {after.ExitCode}: {after.StandardError}");
        Assert.Equal(3, Records().Count);
    }
}
