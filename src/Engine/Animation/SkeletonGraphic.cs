using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// A skeleton on an interface canvas: its origin sits at the element's pivot, one skeleton unit is as many canvas
/// units as an image shows of a sprite's world unit, and the graphic's colour and canvas groups tint it.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    [SerializeField] private SkeletonData? _skeletonData;
    [SerializeField] private string? _initialSkinName;
    [SerializeField] private string? _animationName;
    [SerializeField] private bool _loop = true;
    [SerializeField] private float _timeScale = 1f;
    private SkeletonPlayer? _player;

    public SkeletonGraphic() => RaycastTarget = false;

    /// <summary>The asset; after assigning a new one, <see cref="Clear"/> and <see cref="Initialize"/> to rebuild.</summary>
    public SkeletonData? SkeletonData { get => _skeletonData; set => _skeletonData = value; }
    public string? InitialSkinName { get => _initialSkinName; set => _initialSkinName = value; }
    public string? AnimationName { get => _animationName; set => _animationName = value; }
    public bool Loop { get => _loop; set => _loop = value; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = SkeletonPlayer.CheckTimeScale(value);
    }

    public bool IsValid => _player != null;
    public Skeleton Skeleton => Player.Skeleton;
    public AnimationState AnimationState => Player.State;
    public string? CurrentAnimationName => _player?.CurrentAnimationName;

    private SkeletonPlayer Player
    {
        get
        {
            if (_player == null) Initialize(false);
            return _player ?? throw new InvalidOperationException($"skeleton graphic on '{Name}' has no skeleton data");
        }
    }

    /// <summary>Builds the skeleton from <see cref="SkeletonData"/>; without <paramref name="overwrite"/> an existing one is kept.</summary>
    public void Initialize(bool overwrite)
    {
        if (_player != null && !overwrite) return;
        _player = _skeletonData == null ? null : new SkeletonPlayer(_skeletonData, _initialSkinName, _animationName, _loop);
    }

    /// <summary>Drops the skeleton and its state; the next use builds them again.</summary>
    public void Clear() => _player = null;

    public void SetSkin(string? skinName) => Player.SetSkin(skinName);

    public void SetToSetupPose() => Player.SetToSetupPose();

    protected internal override void Awake()
    {
        base.Awake();
        Initialize(false);
    }

    protected internal override void Update() => _player?.Advance(ClockDeltaTime * _timeScale);

    protected internal override void LateUpdate() => _player?.Pose();

    internal override void Draw(UiDrawContext context)
    {
        if (_player == null) return;
        var color = FinalColor(context.Alpha);
        if (color.A <= 0) return;
        var toWindow = Matrix3x2.CreateScale(Image.ReferencePixelsPerUnit) * context.LocalToWindow;
        SkeletonDrawer.Draw(context.Backend, _player.Skeleton, toWindow, Material, color);
    }
}
