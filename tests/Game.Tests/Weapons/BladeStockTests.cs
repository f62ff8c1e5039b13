using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Weapons;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>Blades made ahead for the map's blade pickups: a pickup takes one, and the ring goes on as if it had been copied then.</summary>
public class BladeStockTests
{
    private sealed record Part(string Name, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    private sealed record Ring(List<Part> Parts, List<Vector2> Offsets, List<bool> Alive, int Shelved);

    private static void Tree(Transform t, List<Part> into)
    {
        into.Add(new Part(t.Name, t.Position, t.Rotation, t.LossyScale));
        for (var i = 0; i < t.ChildCount; i++) Tree(t.GetChild(i), into);
    }

    /// <summary>
    /// Two blade pickups a while apart, the second while the first new blade still swells, after the blades scattered
    /// and came back; the stock, when made, right after set-up.
    /// </summary>
    private static Ring Play(int stocked, float heroScale)
    {
        using var rig = new WeaponArena();
        var hero = rig.Hero(Vector2.Zero);
        hero.Transform.LocalScale = new Vector3(heroScale);
        var ring = BladeRingTemplate.Build<PlayerSecondaryWeapon>(hero.Transform, PaladinLook.Key, 6, new WeaponInfo { BulletSpeed = 90f });
        ring.SetupWeapon(0);
        var shelfParent = new GameObject("Stock").Transform;
        ring.StockBlades(stocked, shelfParent);
        // the blades scatter and come back, turned every which way, before the first pickup
        rig.Run(1.3f);
        ring.OnDead();
        rig.Run(1f);
        ring.OnResume();
        rig.Run(0.3f);
        foreach (var (at, wait) in new[] { (new Vector3(2f, 0.5f, 0f), 0.2f), (new Vector3(-1f, 1.5f, 0f), 1f) })
        {
            var pickup = new GameObject("Blade pickup").AddComponent<ItemObject>();
            pickup.Transform.Position = at;
            pickup.Transform.EulerAngles = new Vector3(0f, 0f, 40f);
            ring.AddBlade(pickup);
            rig.Run(wait);
        }
        var parts = new List<Part>();
        Tree(ring.Transform, parts);
        var shelved = shelfParent.ChildCount > 0 ? shelfParent.GetChild(0).ChildCount : 0;
        return new Ring(parts, ring.ListBlades.Select(b => b.GetComponent<BoxCollider2D>()!.Offset).ToList(),
            ring.ListBlades.Select(b => b.Alive).ToList(), shelved);
    }

    [Theory]
    [InlineData(2, 0, 1f)]
    [InlineData(3, 1, 1f)]
    [InlineData(1, 0, 1f)]
    // a hero drawn larger than its shelf: a stocked blade takes the ring's scale, as one copied into it does
    [InlineData(2, 0, 1.3f)]
    // more blades stocked than the ring has
    [InlineData(9, 7, 1f)]
    public void Pickups_take_stocked_blades_that_stand_move_and_reach_as_fresh_copies_would(int stocked, int left, float heroScale)
    {
        var fresh = Play(0, heroScale);
        var fromStock = Play(stocked, heroScale);

        Assert.Equal(8, fromStock.Alive.Count);
        Assert.Equal(left, fromStock.Shelved);
        Assert.Equal(fresh.Parts, fromStock.Parts);
        Assert.Equal(fresh.Offsets, fromStock.Offsets);
        Assert.Equal(fresh.Alive, fromStock.Alive);
    }
}
