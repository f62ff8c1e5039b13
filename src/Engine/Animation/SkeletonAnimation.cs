namespace Zandrivel.Engine;

/// <summary>
/// A skeleton in the world: plays its animations on its object's clock and draws its attachments through the camera,
/// sorted with the other renderers. The skeleton is built when the object wakes, or by <see cref="Initialize"/>.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    [SerializeField] private SkeletonData? _skeletonData;
    [SerializeField] private string? _initialSkinName;
    [SerializeField] private string? _animationName;
    [SerializeField] private bool _loop = true;
    [SerializeField] private float _timeScale = 1f;
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _flipX;
    private SkeletonPlayer? _player;

    /// <summary>The asset; after assigning a new one, call <see cref="Initialize"/> with overwrite to rebuild.</summary>
    public SkeletonData? SkeletonData { get => _skeletonData; set => _skeletonData = value; }
    /// <summary>Skin set when the skeleton is built; empty for the default skin.</summary>
    public string? InitialSkinName { get => _initialSkinName; set => _initialSkinName = value; }
    /// <summary>Animation started on track 0 when the skeleton is built.</summary>
    public string? AnimationName { get => _animationName; set => _animationName = value; }
    /// <summary>Whether the starting animation loops.</summary>
    public bool Loop { get => _loop; set => _loop = value; }

    /// <summary>Speed of the animations over the object's clock.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = SkeletonPlayer.CheckTimeScale(value);
    }

    /// <summary>Tint multiplied into every slot's colour; kept when the skeleton is rebuilt.</summary>
    public Color Color
    {
        get => _color;
        set { _color = value; if (_player != null) _player.Skeleton.Color = value; }
    }

    /// <summary>Mirrors the skeleton left to right.</summary>
    public bool FlipX
    {
        get => _flipX;
        set { _flipX = value; if (_player != null) ApplyFlip(_player.Skeleton); }
    }

    /// <summary>Whether a skeleton has been built from the data.</summary>
    public bool IsValid => _player != null;
    public Skeleton Skeleton => Player.Skeleton;
    public AnimationState AnimationState => Player.State;
    /// <summary>Name of the animation on track 0, or null when nothing plays.</summary>
    public string? CurrentAnimationName => _player?.CurrentAnimationName;

    private SkeletonPlayer Player
    {
        get
        {
            if (_player == null) Initialize(false);
            return _player ?? throw new InvalidOperationException($"skeleton on '{Name}' has no skeleton data");
        }
    }

    /// <summary>
    /// Builds the skeleton and its animation state from <see cref="SkeletonData"/> with the starting skin and
    /// animation. Without <paramref name="overwrite"/> an existing skeleton is kept.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (_player != null && !overwrite) return;
        if (_skeletonData == null) { _player = null; return; }
        var player = new SkeletonPlayer(_skeletonData, _initialSkinName, _animationName, _loop);
        player.Skeleton.Color = _color;
        ApplyFlip(player.Skeleton);
        player.Pose();
        _player = player;
    }

    /// <summary>Drops the skeleton and its state; the next use builds them again.</summary>
    public void Clear() => _player = null;

    /// <summary>Switches skin, resets the slots and poses the current animation again.</summary>
    public void SetSkin(string? skinName) => Player.SetSkin(skinName);

    public void SetToSetupPose() => Player.SetToSetupPose();

    protected internal override void Awake() => Initialize(false);

    protected internal override void Update() => _player?.Advance(ClockDeltaTime * _timeScale);

    protected internal override void LateUpdate() => _player?.Pose();

    protected internal override void Draw(RenderContext context)
    {
        if (_player == null) return;
        var toWindow = BoneMath.To2D(Transform.LocalToWorldMatrix) * context.WorldToWindow;
        SkeletonDrawer.Draw(context.Backend, _player.Skeleton, toWindow, Material, Color.White);
    }

    private void ApplyFlip(Skeleton skeleton) => skeleton.ScaleX = MathF.Abs(skeleton.ScaleX) * (_flipX ? -1 : 1);
}
