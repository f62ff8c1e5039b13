using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>
/// The recycler of objects made at a high rate (bullets, blood drops, trail pieces): one pool per template, made on
/// first use and kept for the life of the host. Spawn and despawn allocate nothing once a pool has warmed up.
/// </summary>
public static partial class DravoPool
{
    /// <summary>The starting capacity of the stack of a pool that <see cref="Spawn"/> creates.</summary>
    public const int DEFAULT_POOL_SIZE = 3;

    private static readonly PerHost<Dictionary<GameObject, Pool>> OfHost = new(() => new(ReferenceEqualityComparer.Instance));

    /// <summary>The running host's pools, one per template.</summary>
    internal static Dictionary<GameObject, Pool> pools => OfHost.Current;

    private static void Init(GameObject template, int quantity)
    {
        var all = pools;
        if (template != null && !all.ContainsKey(template)) all[template] = new Pool(template, quantity);
    }

    /// <summary>Makes <paramref name="quantity"/> instances under <paramref name="parent"/> ahead of time and puts
    /// them away inactive, so later spawns only reuse them; <paramref name="prepare"/> then sees each one, put away.</summary>
    public static void Preload(GameObject template, Transform? parent, int quantity, Action<GameObject>? prepare = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Init(template, quantity);
        if (quantity <= 0) return;
        var made = pools[template].PutAway(parent, quantity);
        if (prepare != null)
            foreach (var instance in made) prepare(instance);
    }

    /// <summary>An active instance of <paramref name="template"/> under <paramref name="parent"/>: the last one given
    /// back, or a new copy. Its local position, rotation and scale are whatever they last were.</summary>
    public static GameObject Spawn(GameObject template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        Init(template, DEFAULT_POOL_SIZE);
        return pools[template].Spawn(parent);
    }

    /// <summary>
    /// <see cref="Spawn"/> with a cap: no more than <paramref name="max"/> copies of <paramref name="template"/> exist at
    /// once, and when all of them are out there is none.
    /// </summary>
    public static GameObject? Spawn(GameObject template, Transform? parent, int max)
    {
        ArgumentNullException.ThrowIfNull(template);
        Init(template, DEFAULT_POOL_SIZE);
        return pools[template].SpawnUpTo(parent, max);
    }

    /// <summary>
    /// <see cref="Despawn"/> of <paramref name="instance"/> as a callback, for a tween's end: made once per pooled
    /// instance, so passing it on every reuse allocates nothing.
    /// </summary>
    public static Action DespawnOf(GameObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return instance.GetComponent<PoolMember>() is { } member ? member.Despawn : DestroyOf(instance);
    }

    // apart, so that the pooled case above costs no closure
    private static Action DestroyOf(GameObject instance) => () => Despawn(instance);

    /// <summary>
    /// Behind a loading cover: every pool whose copies went with the last scene is filled back, under
    /// <paramref name="parent"/>, to the most it ever had out, so the fight that follows only reuses copies.
    /// </summary>
    public static void Refill(Transform? parent)
    {
        foreach (var pool in pools.Values) pool.Refill(parent);
    }

    /// <summary>
    /// Forgets the pool of <paramref name="template"/>, whose scene is over: the copies it kept are let go with it, and a
    /// later spawn of the template starts a new pool.
    /// </summary>
    public static void Release(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        pools.Remove(template);
    }

    /// <summary>Gives an instance back to its pool; an object that no pool made is destroyed instead.</summary>
    public static void Despawn(GameObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var member = instance.GetComponent<PoolMember>();
        if (member?.myPool is { } pool) pool.Despawn(instance);
        else GameObject.Destroy(instance);
    }
}
