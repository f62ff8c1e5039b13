namespace Zandrivel.Engine;

/// <summary>
/// What the world skeleton (<see cref="SkeletonAnimation"/>) and the interface one (<see cref="SkeletonGraphic"/>) are
/// built from, and the skeleton built from it: the asset, the starting skin and animation, the speed. A copy of its
/// component takes the settings and builds a skeleton of its own.
/// </summary>
[Serializable]
public sealed class SkeletonSetup
{
    [SerializeField] private SkeletonData? _data;
    [SerializeField] private string? _initialSkinName;
    [SerializeField] private string? _animationName;
    [SerializeField] private bool _loop = true;
    [SerializeField] private float _timeScale = 1f;
    [NonSerialized] private SkeletonPlayer? _player;

    /// <summary>The asset; after assigning a new one, <see cref="Clear"/> or build with overwrite to rebuild.</summary>
    public SkeletonData? Data { get => _data; set => _data = value; }
    /// <summary>Skin set when the skeleton is built; empty for the default skin.</summary>
    public string? InitialSkinName { get => _initialSkinName; set => _initialSkinName = value; }
    /// <summary>Animation started on track 0 when the skeleton is built.</summary>
    public string? AnimationName { get => _animationName; set => _animationName = value; }
    /// <summary>Whether the starting animation loops.</summary>
    public bool Loop { get => _loop; set => _loop = value; }

    /// <summary>Speed of the animations over the owner's clock.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = SkeletonPlayer.CheckTimeScale(value);
    }

    /// <summary>The skeleton built, or null before building and without data.</summary>
    public SkeletonPlayer? Player => _player;

    /// <summary>
    /// Builds the skeleton from the data, keeping one already built unless <paramref name="overwrite"/>; answers the
    /// skeleton when one was built by this call, for its owner to dress, and null otherwise.
    /// </summary>
    public SkeletonPlayer? Build(bool overwrite)
    {
        if (_player != null && !overwrite) return null;
        _player = _data == null ? null : new SkeletonPlayer(_data, _initialSkinName, _animationName, _loop);
        return _player;
    }

    /// <summary>The skeleton built, or an error naming <paramref name="owner"/> when there is no data to build it from.</summary>
    public SkeletonPlayer Require(Component owner) =>
        _player ?? throw new InvalidOperationException($"{owner} has no skeleton data");

    /// <summary>Drops the skeleton and its state; the next use builds them again.</summary>
    public void Clear() => _player = null;

    /// <summary>Moves what plays on by <paramref name="clockDelta"/> seconds of the owner's clock, at the set speed.</summary>
    public void Advance(float clockDelta) => _player?.Advance(clockDelta * _timeScale);

    public void Pose() => _player?.Pose();
}
