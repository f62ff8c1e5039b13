/*
 * Checks the coins that fly from a dead enemy to the gold icon, and above all that the callback
 * crediting the gold runs once per death. StartGoldEffect places coins as children of the icon,
 * and the callback follows when they have landed. With no icon, or with the coin cap reached, it
 * runs at once inside the call; with zero coins it does not run. Landed coins are switched off and
 * kept for the next death.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Effects;

public class GoldEffectTests
{
    /// <summary>
    /// Leaves out the icon itself, which the search also returns because it starts at the icon's
    /// own object. Landed coins are inactive and are not found, so an empty list means that none is
    /// in flight.
    /// </summary>
    private static List<Image> Coins(Image icon) =>
        icon.GameObject.GetComponentsInChildren<Image>().Where(i => i != icon).ToList();

    [Fact]
    public void Three_coins_land_on_the_icon_and_credit_the_battle_s_gold_exactly_once()
    {
        using var rig = new EffectRig();
        var icon = rig.GoldIcon(new Vector3(3f, 9f, 0f), 1f);
        var calls = 0;
        rig.Effect.StartGoldEffect(new Vector2(-1f, 2f), icon, 3, () =>
        {
            calls++;
            rig.Battle.GoldDropInMap += 12;
        });

        var coins = Coins(icon);
        Assert.Equal(3, coins.Count);
        Assert.All(coins, c =>
        {
            // The coins start at the place of death in world space, although they hang under the
            // icon, and at scale zero, so they grow into view.
            Assert.Equal(0f, Vector3.Distance(new Vector3(-1f, 2f, 0f), c.Transform.Position), 4);
            Assert.Equal(Vector3.Zero, c.Transform.LocalScale);
        });

        rig.Seconds(0.5f);
        Assert.Equal(0, calls);
        rig.Seconds(1f);

        Assert.Equal(1, calls);
        Assert.Equal(12, rig.Battle.GoldDropInMap);
        Assert.Empty(Coins(icon));
    }

    [Fact]
    public void The_callback_comes_when_the_coin_with_the_highest_index_has_landed()
    {
        using var rig = new EffectRig();
        var icon = rig.GoldIcon(new Vector3(0f, 8f, 0f), 1f);
        Transform? last = null;
        var landedAtCall = new List<float>();
        // The coin is not known until StartGoldEffect has returned, so the callback reads the
        // variable only when it runs. Distance is taken in the icon's local space, where zero
        // means the coin is at its centre.
        rig.Effect.StartGoldEffect(Vector2.Zero, icon, 4, () => landedAtCall.Add(last!.LocalPosition.Length()));
        last = Coins(icon)[^1].Transform;

        rig.Seconds(2f);

        var distance = Assert.Single(landedAtCall);
        Assert.Equal(0f, distance, 3);
    }

    [Fact]
    public void A_coin_ends_at_the_icon_s_centre_at_the_icon_s_scale()
    {
        using var rig = new EffectRig();
        var icon = rig.GoldIcon(new Vector3(2f, 6f, 0f), 0.7f);
        var ended = false;
        rig.Effect.StartGoldEffect(new Vector2(-3f, -4f), icon, 1, () => ended = true);
        var coin = Assert.Single(Coins(icon)).Transform;
        var seen = new List<(Vector3 Local, Vector3 Scale)>();

        for (var frame = 0; frame < 100 && !ended; frame++)
        {
            rig.Step();
            // Recorded after each step, so the last entry belongs to the frame in which the
            // callback came.
            seen.Add((coin.LocalPosition, coin.LocalScale));
        }

        Assert.True(ended);
        Assert.Equal(0f, seen[^1].Local.Length(), 3);
        Assert.Equal(0.7f, seen[^1].Scale.X, 3);
        // The scale must reach at least 0.8 on the way, more than the 0.7 it ends with, so the
        // coin grows first and then shrinks to the icon's scale.
        Assert.Contains(seen, s => s.Scale.X >= 0.8f - 1e-3f);
    }

    [Fact]
    public void No_coins_make_nothing_and_never_call_back()
    {
        using var rig = new EffectRig();
        var icon = rig.GoldIcon(Vector3.Zero, 1f);
        var calls = 0;
        rig.Effect.StartGoldEffect(Vector2.Zero, icon, 0, () => calls++);

        rig.Seconds(2f);

        Assert.Empty(Coins(icon));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Without_an_icon_to_fly_to_the_gold_is_still_credited_once_at_once()
    {
        using var rig = new EffectRig();
        var calls = 0;
        rig.Effect.StartGoldEffect(Vector2.Zero, null, 2, () => calls++);
        Assert.Equal(1, calls);

        rig.Seconds(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Coins_that_landed_fly_again_for_the_next_kill_and_credit_it()
    {
        using var rig = new EffectRig();
        var icon = rig.GoldIcon(new Vector3(0f, 8f, 0f), 1f);
        rig.Effect.StartGoldEffect(Vector2.Zero, icon, 3, () => { });
        // Keeps the coin objects themselves, so the second flight can be shown to use them again,
        // starting from scale zero and with its own callback.
        var first = Coins(icon);
        rig.Seconds(2f);
        Assert.Empty(Coins(icon));

        var calls = 0;
        rig.Effect.StartGoldEffect(new Vector2(1f, 1f), icon, 2, () => calls++);
        var again = Coins(icon);
        Assert.Equal(2, again.Count);
        Assert.All(again, c => Assert.Contains(c, first));
        Assert.All(again, c => Assert.Equal(Vector3.Zero, c.Transform.LocalScale));
        rig.Seconds(2f);
        Assert.Equal(1, calls);
        Assert.Empty(Coins(icon));
    }

    [Fact]
    public void Coins_in_flight_stop_at_the_cap_and_a_death_beyond_it_credits_its_gold_at_once()
    {
        using var rig = new EffectRig();
        var icon = rig.GoldIcon(new Vector3(0f, 8f, 0f), 1f);
        var landed = 0;
        // Each death sends four coins, so a quarter of the cap in deaths fills it exactly.
        for (var death = 0; death < IngameEffect.MaxLiveCoins / 4; death++) rig.Effect.StartGoldEffect(Vector2.Zero, icon, 4, () => landed++);
        Assert.Equal(IngameEffect.MaxLiveCoins, Coins(icon).Count);

        var credited = 0;
        // No coin is free, so the credit must come before any frame is stepped. The check after
        // two seconds shows that it does not come a second time when the other coins land.
        rig.Effect.StartGoldEffect(Vector2.Zero, icon, 3, () => credited++);
        Assert.Equal(1, credited);
        Assert.Equal(IngameEffect.MaxLiveCoins, Coins(icon).Count);

        rig.Seconds(2f);
        Assert.Equal(IngameEffect.MaxLiveCoins / 4, landed);
        Assert.Equal(1, credited);
        Assert.Empty(Coins(icon));
    }
}
