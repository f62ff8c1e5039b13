/*
 * Checks the battle display's stage label, gold count, progress bar, effect timers and banners
 * inside a battle entered from the menu. Each test calls one method of the display, steps the rig
 * and samples the widgets just before and just after a moment when something should change.
 * Because the waits in a test add up, altering one shifts the meaning of those that follow. The
 * margins around each moment also leave room for frame rounding.
 */
using System.Globalization;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

public class UIGamePlayTests
{
    /// <summary>
    /// Reads the number off the label itself, so a count in progress is seen as the player sees it.
    /// Text that is not a plain integer makes the parse throw and fails the test.
    /// </summary>
    private static int Gold(UIGamePlay hud) => int.Parse(hud.TextCoin!.Content, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(0, "Stage 1")]
    [InlineData(24, "Stage 25")]
    public void The_stage_shows_counted_from_one(int stage, string shown)
    {
        using var rig = new BattleFromMenuLayer();
        rig.Hud.SetStage(stage);
        Assert.Equal(shown, rig.Hud.TextStage!.Content);
    }

    [Fact]
    public void A_second_gold_count_starts_from_the_first_ones_target_and_ends_on_its_own()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Hud.SetGold(40);
        rig.Seconds(0.125f);
        Assert.InRange(Gold(rig.Hud), 1, 39);

        rig.Hud.SetGold(60);
        rig.Seconds(HostLayer.Frame);
        // The new count begins at 40, the first target, even though the label was still below it a
        // frame earlier. One frame of the way from 40 to 60 adds little, hence the narrow range up
        // to 43.
        Assert.InRange(Gold(rig.Hud), 40, 43);
        rig.Seconds(0.5f);
        Assert.Equal(60, Gold(rig.Hud));
    }

    [Fact]
    public void The_gold_counts_on_while_the_battle_is_frozen()
    {
        using var rig = new BattleFromMenuLayer();
        rig.Host.Time.TimeScale = 0f;
        rig.Hud.SetGold(25);
        rig.Seconds(0.5625f);
        Assert.Equal(25, Gold(rig.Hud));
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    public void Progress_moves_the_bar_in_three_tenths_and_never_past_full(float value, float shown)
    {
        using var rig = new BattleFromMenuLayer();
        Assert.Equal(0f, rig.Hud.Slider!.Value);
        rig.Hud.UpdateProgress(value);
        rig.Seconds(0.125f);
        // 0.125 s is inside the three tenths, so the bar must have left zero without arriving. For
        // 1.7 the upper bound is 0.99, because the target is held to 1. The next wait brings the
        // total to 0.375 s, past the end.
        Assert.InRange(rig.Hud.Slider.Value, 0.01f, shown - 0.01f);
        rig.Seconds(0.25f);
        Assert.Equal(shown, rig.Hud.Slider.Value);
    }

    public static TheoryData<string, float> Timers => new() { { "aura", 5f }, { "shield", 6f } };

    /// <summary>
    /// Any name other than "aura" means the shield, here and in Start, so a third timer needs a
    /// branch in both.
    /// </summary>
    private static Image Timer(UIGamePlay hud, string which) => which == "aura" ? hud.ImageAuraTime! : hud.ImageShieldTime!;

    private static void Start(UIGamePlay hud, string which, float time)
    {
        if (which == "aura") hud.SetAura(time);
        else hud.SetShield(time);
    }

    [Theory]
    [MemberData(nameof(Timers))]
    public void A_timer_shows_its_widget_drains_evenly_and_hides_at_its_end(string which, float time)
    {
        using var rig = new BattleFromMenuLayer();
        var image = Timer(rig.Hud, which);
        // The fill image drains, but it is its parent that gets switched on and off.
        var widget = image.Transform.Parent!.GameObject;
        Assert.False(widget.ActiveSelf);

        Start(rig.Hud, which, time);
        Assert.True(widget.ActiveSelf);
        Assert.Equal(1f, image.FillAmount);
        rig.Seconds(time / 2);
        Assert.Equal(0.5f, image.FillAmount, 0.02f);
        // Stops an eighth of a second short of the end, where the widget must still show. The last
        // wait goes 0.0625 s beyond the end, so hiding may come a few frames late but no later.
        rig.Seconds(time / 2 - 0.125f);
        Assert.True(widget.ActiveSelf);
        rig.Seconds(0.1875f);
        Assert.False(widget.ActiveSelf);
    }

    [Fact]
    public void A_shield_renewed_before_it_runs_out_is_full_again_for_six_more_seconds_without_flickering_off()
    {
        using var rig = new BattleFromMenuLayer();
        var image = rig.Hud.ImageShieldTime!;
        var widget = image.Transform.Parent!.GameObject;
        rig.Hud.SetShield(6f);
        rig.Seconds(4f);

        rig.Hud.SetShield(6f);
        Assert.Equal(1f, image.FillAmount);
        // Looks at every frame, since an off-and-on lasting one frame would slip past a single
        // check at the end. The first shield would have run out 2 s into this loop (6 - 4), which
        // is where a leftover timer would hide the widget.
        for (var t = 0f; t < 5.875f; t += HostLayer.Frame)
        {
            rig.Host.Step(HostLayer.Frame);
            Assert.True(widget.ActiveSelf, $"the shield went off {t:0.00} s after its renewal");
        }
        rig.Seconds(0.1875f);
        Assert.False(widget.ActiveSelf);
    }

    [Fact]
    public void The_boss_warning_fades_in_switches_to_the_fight_music_and_goes_after_its_time()
    {
        using var rig = new BattleFromMenuLayer();
        var banner = rig.Hud.MonstersComing!;
        Assert.Contains(DATA_RESOURCES.AUDIO.BACKGROUND_PLAY, rig.Sound.Looping);

        rig.Hud.ShowBossIncoming();
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.Equal(0f, banner.CanvasGroup!.Alpha);
        Assert.DoesNotContain(DATA_RESOURCES.AUDIO.BACKGROUND_PLAY, rig.Sound.Looping);
        Assert.Equal(1, rig.Played(DATA_RESOURCES.AUDIO.EFFECT_TOFIGHT));

        rig.Seconds(0.28f);
        // The fight music waits for the fade-in: silent at 0.28 s, looping at 0.38 s, when the
        // banner is fully opaque.
        Assert.DoesNotContain(DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT, rig.Sound.Looping);
        rig.Seconds(0.1f);
        Assert.Contains(DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT, rig.Sound.Looping);
        Assert.Equal(1f, banner.CanvasGroup.Alpha);

        rig.Seconds(2.1f); // 2.48 s in: the fade-out starts at 2.5 s
        Assert.Equal(1f, banner.CanvasGroup.Alpha);
        // 2.68 s in, part-way through the fade-out; the next wait reaches 2.88 s, when the banner
        // is gone.
        rig.Seconds(0.2f);
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.InRange(banner.CanvasGroup.Alpha, 0.01f, 0.99f);
        rig.Seconds(0.2f);
        Assert.False(banner.GameObject.ActiveSelf);
        Assert.Contains(DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT, rig.Sound.Looping);
    }

    [Fact]
    public void The_warning_text_blinks_towards_its_colour_and_back()
    {
        using var rig = new BattleFromMenuLayer();
        var banner = rig.Hud.MonstersComing!;
        rig.Hud.ShowBossIncoming();
        var greens = new List<float>();
        for (var i = 0; i < 75; i++)
        {
            rig.Step();
            greens.Add(banner.TextIncoming!.Color.G);
        }

        // White to red within half a second and back, more than once in a second and a half.
        var firstRed = greens.FindIndex(g => g < banner.ColorTextIncoming.G + 0.05f);
        // FindIndex gives -1 when nothing matches, so the lower bound also catches text that never
        // turns red. This check has to come before the next search, which would throw on a start
        // index of -1.
        Assert.InRange(firstRed, 0, 25);
        var backToWhite = greens.FindIndex(firstRed, g => g > 0.85f);
        Assert.True(backToWhite > firstRed);
        Assert.Contains(greens.Skip(backToWhite), g => g < banner.ColorTextIncoming.G + 0.05f);
    }

    [Fact]
    public void The_victory_banner_pops_in_stays_two_seconds_and_shrinks_away()
    {
        using var rig = new BattleFromMenuLayer();
        var banner = rig.Hud.Victory!;
        rig.Hud.ShowVictory();
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.Equal(0f, banner.Transform.LocalScale.X);

        rig.Seconds(0.3125f);
        Assert.Equal(1f, banner.Transform.LocalScale.X);
        rig.Seconds(2f);
        Assert.Equal(1f, banner.Transform.LocalScale.X);
        Assert.True(banner.GameObject.ActiveSelf);
        // 2.4375 s in. The banner was still full size at 2.3125 s, so the shrink starts between
        // the two, and it is over by 2.6875 s.
        rig.Seconds(0.125f);
        Assert.InRange(banner.Transform.LocalScale.X, 0.01f, 0.99f);
        rig.Seconds(0.25f);
        Assert.False(banner.GameObject.ActiveSelf);
    }
}
