namespace Zandrivel.Engine;

/// <summary>
/// Which of the 32 collision layers skip each other. A collider's layer is its object's <see cref="GameObject.Layer"/>;
/// a layer outside 0..31 counts as layer 0. Row <c>a</c> holds a bit for every layer that layer <c>a</c> ignores.
/// </summary>
internal sealed class LayerMatrix
{
    public const int Count = 32;

    private readonly uint[] _ignored = new uint[Count];

    public void Set(int a, int b, bool ignore)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (ignore)
        {
            _ignored[a] |= Bit(b);
            _ignored[b] |= Bit(a);
        }
        else
        {
            _ignored[a] &= ~Bit(b);
            _ignored[b] &= ~Bit(a);
        }
    }

    public bool Get(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return (_ignored[a] & Bit(b)) != 0;
    }

    /// <summary>The layers that <paramref name="layer"/> ignores, one bit each.</summary>
    public uint IgnoredBy(int layer) => _ignored[layer];

    public static int LayerOf(Collider2D c)
    {
        var layer = c.GameObject.Layer;
        return (uint)layer < Count ? layer : 0;
    }

    public static uint Bit(int layer) => 1u << layer;

    public static void Check(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(name, layer, "a layer is a number from 0 to 31");
    }
}
