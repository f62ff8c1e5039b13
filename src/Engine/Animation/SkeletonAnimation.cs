namespace Zandrivel.Engine;

/// <summary>
/// A skeleton in the world: plays its animations on its object's clock and draws its attachments through the camera,
/// sorted with the other renderers. The skeleton is built when the object wakes, or by <see cref="Initialize"/>.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    [SerializeField] private SkeletonSetup _setup = new();
    [SerializeField] private Color _color = Color.White;
    [SerializeField] private bool _flipX;

    /// <summary>The asset, starting skin and animation and speed the skeleton is built from.</summary>
    public SkeletonSetup Setup => _setup;
    /// <summary>The asset; after assigning a new one, call <see cref="Initialize"/> with overwrite to rebuild.</summary>
    public SkeletonData? SkeletonData { get => _setup.Data; set => _setup.Data = value; }
    public string? InitialSkinName { get => _setup.InitialSkinName; set => _setup.InitialSkinName = value; }
    public string? AnimationName { get => _setup.AnimationName; set => _setup.AnimationName = value; }
    public bool Loop { get => _setup.Loop; set => _setup.Loop = value; }
    public float TimeScale { get => _setup.TimeScale; set => _setup.TimeScale = value; }

    /// <summary>Tint multiplied into every slot's colour; kept when the skeleton is rebuilt.</summary>
    public Color Color
    {
        get => _color;
        set { _color = value; if (_setup.Player is { } player) player.Skeleton.Color = value; }
    }

    /// <summary>Mirrors the skeleton left to right.</summary>
    public bool FlipX
    {
        get => _flipX;
        set { _flipX = value; if (_setup.Player is { } player) ApplyFlip(player.Skeleton); }
    }

    /// <summary>Whether a skeleton has been built from the data.</summary>
    public bool IsValid => _setup.Player != null;
    public Skeleton Skeleton => Player.Skeleton;
    public AnimationState AnimationState => Player.State;
    /// <summary>Name of the animation on track 0, or null when nothing plays.</summary>
    public string? CurrentAnimationName => _setup.Player?.CurrentAnimationName;

    private SkeletonPlayer Player
    {
        get
        {
            Initialize(false);
            return _setup.Require(this);
        }
    }

    /// <summary>
    /// Builds the skeleton and its animation state from <see cref="SkeletonData"/> with the starting skin and
    /// animation, in this renderer's tint and flip. Without <paramref name="overwrite"/> an existing skeleton is kept.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (_setup.Build(overwrite) is not { } player) return;
        player.Skeleton.Color = _color;
        ApplyFlip(player.Skeleton);
        player.Pose();
    }

    /// <summary>Drops the skeleton and its state; the next use builds them again.</summary>
    public void Clear() => _setup.Clear();

    /// <summary>Switches skin, resets the slots and poses the current animation again.</summary>
    public void SetSkin(string? skinName) => Player.SetSkin(skinName);

    public void SetToSetupPose() => Player.SetToSetupPose();

    protected internal override void Awake() => Initialize(false);

    protected internal override void Update() => _setup.Advance(ClockDeltaTime);

    protected internal override void LateUpdate() => _setup.Pose();

    protected internal override void Draw(RenderContext context)
    {
        if (_setup.Player is not { } player) return;
        var toWindow = BoneMath.To2D(Transform.LocalToWorldMatrix) * context.WorldToWindow;
        SkeletonDrawer.Draw(context.Backend, player.Skeleton, toWindow, Material, Color.White);
    }

    private void ApplyFlip(Skeleton skeleton) => skeleton.ScaleX = MathF.Abs(skeleton.ScaleX) * (_flipX ? -1 : 1);
}
