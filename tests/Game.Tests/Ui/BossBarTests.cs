/*
 * Drives the battle's HUD with bosses made by the Boss helper. The tests hand a boss to ShowBoss,
 * step the battle and then read the bar, the wave bar or the flash, since the display catches up
 * during a step. Damage goes through OnHit, and the bar follows the boss it currently shows.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Ui;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>The boss's bar under the stage and the flash of its arrival.</summary>
public class BossBarTests
{
    /// <summary>
    /// The type and title are set after the enemy is made, so this must finish before ShowBoss is
    /// called. The hearth value is the full hit points, the bar's 1.
    /// </summary>
    private static Enemy Boss(BattleLayer rig, string title, float hearth)
    {
        var boss = rig.Enemy(title, new Vector2(0f, 5f), hearth);
        boss.EnemyType = EnemyType.BOSS;
        boss.Title = title;
        return boss;
    }

    [Fact]
    public void The_bar_shows_the_boss_name_and_hit_points_in_the_wave_bars_place_while_it_lives()
    {
        using var rig = new BattleLayer();
        var hud = rig.Battle.UiGamePlay!;
        var bar = hud.BossBar!;
        var waveBar = hud.Slider!.GameObject;
        // The two bars share one place, so exactly one of them is active at each check.
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.True(waveBar.ActiveSelf);

        var boss = Boss(rig, "GOLEM", 200f);
        hud.ShowBoss(boss);
        rig.Step();
        Assert.True(bar.GameObject.ActiveSelf);
        Assert.False(waveBar.ActiveSelf);
        Assert.Equal("GOLEM", bar.TextName!.Content);
        Assert.Equal(1f, bar.Slider!.Value);

        boss.OnHit(50f, null);
        rig.Step();
        // 150 of 200 hit points are left, which is 0.75 of the bar.
        Assert.Equal(0.75f, bar.Slider.Value, 3);

        // The hit exceeds the 150 points left; the boss dies and the wave bar returns.
        boss.OnHit(500f, null);
        rig.Step();
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.True(waveBar.ActiveSelf);
    }

    [Fact]
    public void Two_bosses_are_shown_one_after_the_other_in_the_order_they_came()
    {
        using var rig = new BattleLayer();
        var hud = rig.Battle.UiGamePlay!;
        var first = Boss(rig, "GOLEM", 100f);
        var second = Boss(rig, "LICH", 100f);
        hud.ShowBoss(first);
        // The first boss is still alive, so the second has to wait and must not take over the
        // name.
        hud.ShowBoss(second);
        rig.Step();
        Assert.Equal("GOLEM", hud.BossBar!.TextName!.Content);

        first.OnHit(100f, null);
        rig.Step();
        // One step after the first death the bar is already showing the next boss, without giving
        // way to the wave bar.
        Assert.True(hud.BossBar.GameObject.ActiveSelf);
        Assert.Equal("LICH", hud.BossBar.TextName.Content);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_arrival_flashes_briefly_unless_flashes_are_turned_off(bool flashes)
    {
        using var rig = new BattleLayer();
        PlayerOptions.Instance.Comfort.ShakeAndFlash = flashes;
        var hud = rig.Battle.UiGamePlay!;
        var flash = hud.BossFlash!;

        hud.ShowBoss(Boss(rig, "DRAGON", 100f));
        rig.Step();
        Assert.Equal(flashes, flash.GameObject.ActiveSelf);
        // A step may already have faded the flash, so the peak is only the upper bound; 0.05
        // demands that it can still be seen.
        if (flashes) Assert.InRange(flash.Color.A, 0.05f, UIGamePlay.BOSS_FLASH_ALPHA);

        // The extra 0.1 s carries the test past the end of the flash.
        rig.Seconds(UIGamePlay.BOSS_FLASH_TIME + 0.1f);
        Assert.False(flash.GameObject.ActiveSelf);
    }
}
