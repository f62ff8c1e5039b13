/*
 * Exercises the coin burst and the energy icon that PrefabController plays over the dialogs. Each
 * test builds its own Rig, starts an effect and steps the host in fixed frames, so the timings
 * come out the same on every run. Results are read from the live icons, the sound history and
 * callback counters. Checks of an effect's starting state must come before the first step, since
 * stepping moves, scales and finally removes the icons.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Ui;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

public class PrefabControllerTests
{
    /// <summary>
    /// Shared by the target and its copies: Rig.Icons recognises flying icons by this sprite, so no
    /// other image on the layer should use it.
    /// </summary>
    private static readonly Sprite Coin = new(new Texture(7, 8, 8, "coin"), new Rect(0, 0, 8, 8), new(0.5f, 0.5f), name: "Coin");

    /// <summary>The dialogs layer with the HUD's gold icon on it and the coin sound.</summary>
    private sealed class Rig : DialogsLayer
    {
        public readonly Image Target;

        public Rig()
        {
            RegisterSounds(Host, 4410, DATA_RESOURCES.AUDIO.EFFECT_COIN_FLY);
            Target = UiBuilder.Image(UiBuilder.Centred("GoldIcon", Layer, new Vector2(-250, 560), new Vector2(60, 60)), null, Color.White);
            Target.Sprite = Coin;
            Step();
        }

        public PrefabController Effects => Prefabs;

        /// <summary>
        /// Looks at direct children only and leaves the target out. The list is a snapshot, so a
        /// test can keep it across frames while icons leave the layer.
        /// </summary>
        public List<Image> Icons => Dialogs.Transform.Children
            .Select(c => c.GetComponent<Image>()).OfType<Image>().Where(i => i.Sprite == Coin && i != Target).ToList();
    }

    [Fact]
    public void An_empty_burst_still_sounds_but_makes_no_icon_and_never_calls_back()
    {
        using var rig = new Rig();
        var calls = 0;

        rig.Effects.StartMoneyEffect(Vector2.Zero, rig.Target, 0, () => calls++);
        // Longer than the 2.5 seconds in which the full bursts below finish, so a late callback
        // would still be counted.
        rig.Host.StepSeconds(3f, HostLayer.Frame);

        Assert.Single(rig.Sound.History, p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_COIN_FLY);
        Assert.Empty(rig.Icons);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Icons_are_copies_of_the_target_that_catch_no_pointer_and_pop_in_from_the_start()
    {
        using var rig = new Rig();

        rig.Effects.StartMoneyEffect(new Vector2(10, 20), rig.Target, 12, null);

        var icons = rig.Icons;
        Assert.Equal(12, icons.Count);
        Assert.All(icons, icon =>
        {
            Assert.False(icon.RaycastTarget);
            Assert.True(icon.PreserveAspect);
            Assert.Equal(new Vector2(60, 60), icon.RectTransform.Size);
            Assert.Equal(new Vector3(10, 20, 0), icon.Transform.Position);
            Assert.Equal(Vector3.Zero, icon.Transform.LocalScale);
        });
        // Checks the icons caught at scale zero; the range up to 1.5 lets the pop overshoot full
        // size.
        rig.Host.StepSeconds(0.2f, HostLayer.Frame);
        Assert.All(icons, icon => Assert.InRange(icon.Transform.LocalScale.X, 1f, 1.5f));
    }

    [Fact]
    public void The_callback_runs_once_when_the_last_icon_lands_where_the_target_was_when_the_burst_began()
    {
        using var rig = new Rig();
        var start = rig.Target.Transform.Position;
        var calls = 0;
        Vector3? landed = null;
        rig.Effects.StartMoneyEffect(Vector2.Zero, rig.Target, 15, () =>
        {
            calls++;
            // The callback must run while the last icon still exists; with the icons already gone,
            // the index into an empty list would throw.
            landed = rig.Icons[^1].Transform.Position;
        });
        // Moved after the start, so an icon following the live target would land about 424 units
        // away and fail the 0.01 tolerance.
        rig.Target.Transform.Position += new Vector3(300, -300, 0);

        rig.Host.StepSeconds(2.5f, HostLayer.Frame);

        Assert.Equal(1, calls);
        Assert.NotNull(landed);
        Assert.True(Vector3.Distance(start, landed!.Value) < 0.01f, $"landed at {landed}, the target began at {start}");
        Assert.Empty(rig.Icons);
    }

    [Fact]
    public void Two_bursts_at_once_fly_apart_and_each_calls_back()
    {
        using var rig = new Rig();
        // One counter per burst: a shared total of 2 would also pass if one burst called back
        // twice and the other never.
        var calls = new int[2];

        rig.Effects.StartMoneyEffect(Vector2.Zero, rig.Target, 10, () => calls[0]++);
        rig.Effects.StartMoneyEffect(new Vector2(100, 0), rig.Target, 12, () => calls[1]++);
        Assert.Equal(22, rig.Icons.Count);
        rig.Host.StepSeconds(2.5f, HostLayer.Frame);

        Assert.Equal([1, 1], calls);
        Assert.Equal(2, rig.Sound.History.Count(p => p.Clip == DATA_RESOURCES.AUDIO.EFFECT_COIN_FLY));
    }

    [Fact]
    public void The_energy_icon_rises_then_shrinks_away()
    {
        using var rig = new Rig();
        var layer = rig.Dialogs.Transform;
        var before = layer.ChildCount;

        rig.Effects.StartEnergyEffect(5);
        // The new icon is expected as the last child. Keeping the reference lets the test ask
        // later whether the object was destroyed.
        var icon = layer.GetChild(layer.ChildCount - 1);
        Assert.Equal(before + 1, layer.ChildCount);
        Assert.Equal(70f, icon.LocalPosition.Y);

        // The icon climbs 130 units, from 70 to 200, in this time; the next 0.35 seconds cover its
        // removal.
        rig.Host.StepSeconds(0.72f, HostLayer.Frame);
        Assert.Equal(200f, icon.LocalPosition.Y, 3);
        rig.Host.StepSeconds(0.35f, HostLayer.Frame);

        Assert.False(icon.GameObject.IsAlive);
        Assert.Equal(before, layer.ChildCount);
    }
}
