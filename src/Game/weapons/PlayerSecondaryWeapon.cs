using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Weapons;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

/// <summary>
/// The ring of blades that circles every hero. Blades stand evenly on a circle that widens as pickups add blades;
/// while the hero is down they scatter and stop cutting.
/// </summary>
public class PlayerSecondaryWeapon : Weapon
{
    /// <summary>Seconds the blades take to glide to new slots.</summary>
    public const float LAYOUT_TIME = 0.75f;
    public const float BASE_RADIUS = 1.2f;
    public const float RADIUS_STEP = 0.15f;
    /// <summary>Scale of the newest blade's pulse.</summary>
    public const float PULSE = 1.5f;

    /// <summary>Turns the ring.</summary>
    public RotateObject? RotateObject;
    /// <summary>The blades in ring order.</summary>
    public List<Blade> ListBlades = new();
    private Vector3 _bladeSPLocalPos;

    public int BladeCount => ListBlades.Count;

    /// <summary>Once, the first time the object is active: takes the authored blades in child order.</summary>
    protected override void Awake()
    {
        ListBlades.Clear();
        foreach (var child in Transform.Children)
            if (child.GetComponent<Blade>() is { } blade) ListBlades.Add(blade);
        if (ListBlades.Count > 0 && ListBlades[0].SpriteBlade is { IsAlive: true } first) _bladeSPLocalPos = first.Transform.LocalPosition;
    }

    public override void SetupWeapon(int level)
    {
        base.SetupWeapon(level);
        ResetWeaponSpeed(1f);
        ReCaculBladePos();
    }

    /// <summary>1 normal, 4 during an aura, 0 while the hero is down.</summary>
    public void ResetWeaponSpeed(float multi)
    {
        if (RotateObject.IsLive()) RotateObject.Speed = WeaponInfo.BulletSpeed * multi;
    }

    /// <summary>Ring radius for <paramref name="blades"/> blades: wider by a step for every two blades past six.</summary>
    public static float RingRadius(int blades) => BASE_RADIUS + RADIUS_STEP * ((blades - 6) / 2);

    /// <summary>Whole degrees between neighbouring blades.</summary>
    public static int SlotAngle(int blades) => blades > 0 ? 360 / blades : 0;

    /// <summary>Glides every blade to its slot and radius; the newest one pulses.</summary>
    public void ReCaculBladePos()
    {
        var n = ListBlades.Count;
        var radius = RingRadius(n);
        var slot = SlotAngle(n);
        for (var i = 0; i < n; i++)
        {
            var blade = ListBlades[i];
            if (!blade) continue;
            Host.Tweens.Kill(blade.Transform);
            blade.SetBladeOffset(radius);
            blade.Transform.TweenLocalMove(Vector3.Zero, LAYOUT_TIME).SetRecyclable();
            blade.Transform.TweenLocalRotate(new Vector3(0f, 0f, i * slot), LAYOUT_TIME).SetRecyclable();
            if (!blade.SpriteBlade.IsLive()) continue;
            var sprite = blade.SpriteBlade.Transform;
            sprite.TweenLocalRotate(Vector3.Zero, LAYOUT_TIME / 2).SetRecyclable();
            sprite.LocalScale = Vector3.One;
            if (i == n - 1) blade.Pulse(PULSE, LAYOUT_TIME / 2);
        }
    }

    /// <summary>A blade pickup joins the ring: a copy of the first blade appears where the pickup was, and the
    /// pickup's object goes.</summary>
    public void AddBlade(ItemObject itemObject)
    {
        if (ListBlades.Count == 0 || !ListBlades[0] || !itemObject) return;
        var copy = TakeStocked(ListBlades[0]) ?? GameObject.Instantiate(ListBlades[0], Transform);
        var spriteLocal = copy.SpriteBlade.IsLive() ? copy.SpriteBlade.Transform.LocalPosition : Vector3.Zero;
        copy.Transform.Position = itemObject.Transform.Position - spriteLocal;
        copy.Transform.EulerAngles = Vector3.Zero;
        if (copy.SpriteBlade.IsLive()) copy.SpriteBlade.Transform.EulerAngles = itemObject.Transform.EulerAngles;
        GameObject.Destroy(itemObject.GameObject);
        ListBlades.Add(copy);
        ReCaculBladePos();
    }

    // Copies of the first blade made behind the loading cover, one for each blade pickup the map holds. They sleep
    // under an inactive shelf outside the ring, where nothing that looks through the ring or the hero meets them.
    private readonly List<Blade> _stock = new();
    private GameObject? _shelf;

    /// <summary>
    /// Before the fight: <paramref name="count"/> copies of the first blade made now under <paramref name="parent"/>,
    /// so that a blade pickup in the fight makes none; room in the ring for them too.
    /// </summary>
    public void StockBlades(int count, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // the blades cut as part of the hero's body: room there for those it has and those to come
        if (GetComponentInParent<Rigidbody2D>() is { } body)
            body.ReserveColliders(body.GetComponentsInChildren<Collider2D>(includeInactive: true).Count + Math.Max(0, count));
        if (count <= 0 || ListBlades.Count == 0 || !ListBlades[0]) return;
        _shelf ??= StockShelf.Under(parent, "Blade shelf");
        _stock.EnsureCapacity(_stock.Count + count);
        for (var i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(ListBlades[0], _shelf.Transform);
            copy.PreparePulse();
            _stock.Add(copy);
        }
        ListBlades.EnsureCapacity(ListBlades.Count + count);
        Transform.ReserveChildren(Transform.ChildCount + count);
    }

    /// <summary>A stocked copy made to stand as a copy of <paramref name="original"/> made now would, in the ring; none when the stock is out.</summary>
    private Blade? TakeStocked(Blade original)
    {
        while (_stock.Count > 0)
        {
            var copy = _stock[^1];
            _stock.RemoveAt(_stock.Count - 1);
            if (!copy) continue;
            // what changes on the first blade in play: where its parts stand, its collider's reach, whether it cuts
            MatchPlacement(original.Transform, copy.Transform);
            if (original.GetComponent<BoxCollider2D>() is { } from && copy.GetComponent<BoxCollider2D>() is { } to) to.Offset = from.Offset;
            copy.Alive = original.Alive;
            copy.Transform.SetParent(Transform, false);
            return copy;
        }
        return null;
    }

    private static void MatchPlacement(Transform from, Transform to)
    {
        to.CopyLocalFrom(from);
        var n = Math.Min(from.ChildCount, to.ChildCount);
        for (var i = 0; i < n; i++) MatchPlacement(from.GetChild(i), to.GetChild(i));
    }

    /// <summary>The hero is down: blades stop cutting and scatter loosely around it.</summary>
    public void OnDead()
    {
        foreach (var blade in ListBlades)
        {
            if (!blade) continue;
            blade.Alive = false;
            if (!blade.SpriteBlade.IsLive()) continue;
            var sprite = blade.SpriteBlade.Transform;
            var x = Host.Random.Range(-0.5f, 0.5f);
            var y = Host.Random.Range(1.5f, 3f);
            sprite.TweenLocalMove(new Vector3(x, y, 0f), 0.5f);
            sprite.TweenLocalRotate(new Vector3(0f, 0f, Host.Random.Range(0, 360)), 0.3f);
        }
    }

    /// <summary>The hero is back: blades cut again from their rest place; the revival then lays the ring out.</summary>
    public void OnResume()
    {
        foreach (var blade in ListBlades)
        {
            if (!blade) continue;
            blade.Alive = true;
            if (!blade.SpriteBlade.IsLive()) continue;
            Host.Tweens.Kill(blade.SpriteBlade.Transform);
            blade.SpriteBlade.Transform.LocalPosition = _bladeSPLocalPos;
        }
    }
}
