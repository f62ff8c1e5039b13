using System.Text;
using SkiaSharp;
using Xunit.Abstractions;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Art;

using Zandrivel.Game.Art;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Tests.Content;

/// <summary>
/// Every text on the home, shop and upgrade pages, the settings, the battle's HUD and its dialogs reads against what it is written on:
/// measured on frames the game draws with its baked art, 4.5:1 at the least. A text ringed by an outline is measured
/// against its outline; a plain one against the median colour under its box.
/// </summary>
public class TextContrastTests(ITestOutputHelper output)
{
    private const float Frame = HostLayer.Frame;

    /// <summary>The game booted through its own loading scene, art, sounds and maps, drawing into a bitmap.</summary>
    private sealed class PaintedGame : RootLayer
    {
        public PaintedGame(RasterBackend raster) : base(Boot(raster)) => Raster = raster;

        public RasterBackend Raster { get; }

        private static Host Boot(RasterBackend raster)
        {
            var host = TestHosts.Create(preferences: new MemoryPreferences(), render: raster);
            GameBoot.Start(host, TestContent.Shipped);
            Assert.True(host.StepUntil(() => host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, 600, Frame));
            return host;
        }
    }

    /// <summary>One text as the player reads it: what it says, its colour and what it is read against.</summary>
    private sealed record Reading(string Screen, string Text, SKColor Fill, SKColor Against, bool Outlined)
    {
        public float Ratio => Contrast.Ratio(RasterBackend.Luminance(Fill), RasterBackend.Luminance(Against));
    }

    /// <summary>The texts on top of the last frame: an outline's eight copies and the text over them read as one.</summary>
    private static IEnumerable<Reading> Readings(string screen, RasterBackend raster)
    {
        var written = raster.Written.Skip(raster.CoveredTexts).ToList();
        for (var i = 0; i < written.Count; i++)
        {
            var first = written[i];
            var end = i;
            while (end + 1 < written.Count && written[end + 1].Text == first.Text && written[end + 1].Size == first.Size) end++;
            var fill = written[end];
            var outline = end > i ? written[i] : null;
            i = end;
            if (string.IsNullOrWhiteSpace(fill.Text) || fill.Color.A < 0.5f) continue;
            if (fill.Box.XMax <= 0 || fill.Box.YMax <= 0 || fill.Box.XMin >= raster.WindowWidth || fill.Box.YMin >= raster.WindowHeight) continue;
            // an outline of the text's own colour only thickens it: then the text reads against what lies under it
            var ring = outline is { Color.A: >= 0.5f } o ? Over(o.Color, fill.Under) : (SKColor?)null;
            var ringed = ring is { } r && Contrast.Ratio(RasterBackend.Luminance(r), RasterBackend.Luminance(Over(fill.Color, r))) >= 1.5f;
            var against = ringed ? ring!.Value : fill.Under;
            yield return new Reading(screen, fill.Text, Over(fill.Color, against), against, ringed);
        }
    }

    /// <summary>A colour laid with its alpha over <paramref name="under"/>.</summary>
    private static SKColor Over(Color c, SKColor under)
    {
        byte Mix(float top, byte bottom) => (byte)Math.Clamp(top * 255f * c.A + bottom * (1f - c.A), 0f, 255f);
        return new SKColor(Mix(c.R, under.Red), Mix(c.G, under.Green), Mix(c.B, under.Blue));
    }

    [Fact]
    public void Every_text_on_the_menus_the_hud_and_the_battles_dialogs_reads_at_four_and_a_half_to_one()
    {
        using var raster = new RasterBackend(720, 1280);
        using var game = new PaintedGame(raster);
        var readings = new List<Reading>();
        void Look(string screen, float seconds)
        {
            game.Seconds(seconds);
            readings.AddRange(Readings(screen, raster));
        }

        // the energy below full, so its countdown shows
        game.Player.Energy = 2;
        game.Player.TimeEnergy = SaveDateTime.ToBinary(SaveDateTime.Now.AddSeconds(-30));
        game.Screens.OpenStage(ScreenManager.GAME_SCENE.MAIN, null, false);
        game.Host.FinishSwitch();
        Look("home", 1f);
        game.Dialogs.DialogSetting!.Show();
        Look("settings", 0.6f);
        game.Dialogs.DialogSetting.Hide();
        game.Seconds(0.6f);
        // the pages either side of home: the shop, then the upgrades
        var tabs = game.Screens.MainController!.TabOption!;
        tabs.SetFocus(0);
        Look("shop", 1f);
        tabs.SetFocus(2);
        Look("upgrade", 1f);
        tabs.SetFocus(1);
        game.Seconds(1f);

        game.Screens.OpenStage(ScreenManager.GAME_SCENE.PLAY);
        game.Host.FinishSwitch();
        var battle = game.Screens.PlayController!;
        Look("battle", 3f);
        battle.UiGamePlay!.Pause();
        Look("pause", 0.6f);
        game.Dialogs.DialogPause!.Hide();
        battle.GameStatus = GameStatus.PLAY;
        game.Host.Time.TimeScale = 1f;
        battle.OnGameOver(false);
        Look("revive (free)", 0.6f);
        game.Dialogs.DialogSecondChance!.Hide();
        game.Dialogs.DialogGameover!.Show(new RunRecord(5, 0, RunResult.Defeat, 83f, 12, 75, default));
        Look("defeat", 0.6f);
        game.Dialogs.DialogGameover.Hide();
        game.Tutorial.FirstX3Coin = false;
        game.Dialogs.DialogVictory!.Show(30);
        Look("victory", 6f);

        var table = new StringBuilder("| screen | text | colour | against | ratio |\n|---|---|---|---|---|\n");
        foreach (var r in readings)
            table.AppendLine($"| {r.Screen} | {r.Text} | {r.Fill} | {(r.Outlined ? "outline " : "")}{r.Against} | {(r.Ratio >= Contrast.TextMinimum ? "" : "**")}{r.Ratio:0.00}{(r.Ratio >= Contrast.TextMinimum ? "" : "**")} |");
        var path = Path.Combine(AppContext.BaseDirectory, "text-contrast.md");
        File.WriteAllText(path, table.ToString());
        output.WriteLine($"written to {path}");
        output.WriteLine(table.ToString());
        Assert.Contains(readings, r => r.Screen == "victory" && r.Text == "COLLECT");
        var low = readings.Where(r => r.Ratio < Contrast.TextMinimum).Select(r => $"{r.Screen}: \"{r.Text}\" {r.Ratio:0.00}").ToList();
        Assert.True(low.Count == 0, string.Join("\n", low));
    }
}
