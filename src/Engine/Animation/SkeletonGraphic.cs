using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// A skeleton on an interface canvas: its origin sits at the element's pivot, one skeleton unit is as many canvas
/// units as an image shows of a sprite's world unit, and the graphic's colour and canvas groups tint it.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    [SerializeField] private SkeletonSetup _setup = new();

    public SkeletonGraphic() => RaycastTarget = false;

    /// <summary>The asset, starting skin and animation and speed the skeleton is built from.</summary>
    public SkeletonSetup Setup => _setup;
    /// <summary>The asset; after assigning a new one, <see cref="Clear"/> and <see cref="Initialize"/> to rebuild.</summary>
    public SkeletonData? SkeletonData { get => _setup.Data; set => _setup.Data = value; }
    public string? InitialSkinName { get => _setup.InitialSkinName; set => _setup.InitialSkinName = value; }
    public string? AnimationName { get => _setup.AnimationName; set => _setup.AnimationName = value; }
    public bool Loop { get => _setup.Loop; set => _setup.Loop = value; }
    public float TimeScale { get => _setup.TimeScale; set => _setup.TimeScale = value; }

    public bool IsValid => _setup.Player != null;
    public Skeleton Skeleton => Player.Skeleton;
    public AnimationState AnimationState => Player.State;
    public string? CurrentAnimationName => _setup.Player?.CurrentAnimationName;

    private SkeletonPlayer Player
    {
        get
        {
            Initialize(false);
            return _setup.Require(this);
        }
    }

    /// <summary>Builds the skeleton from <see cref="SkeletonData"/>; without <paramref name="overwrite"/> an existing one is kept.</summary>
    public void Initialize(bool overwrite) => _setup.Build(overwrite);

    /// <summary>Drops the skeleton and its state; the next use builds them again.</summary>
    public void Clear() => _setup.Clear();

    public void SetSkin(string? skinName) => Player.SetSkin(skinName);

    public void SetToSetupPose() => Player.SetToSetupPose();

    protected internal override void Awake()
    {
        base.Awake();
        Initialize(false);
    }

    protected internal override void Update() => _setup.Advance(ClockDeltaTime);

    protected internal override void LateUpdate() => _setup.Pose();

    internal override void Draw(UiDrawContext context)
    {
        if (_setup.Player is not { } player) return;
        var color = FinalColor(context.Alpha);
        if (color.A <= 0) return;
        var toWindow = Matrix3x2.CreateScale(Image.ReferencePixelsPerUnit) * context.LocalToWindow;
        SkeletonDrawer.Draw(context.Backend, player.Skeleton, toWindow, Material, color);
    }
}
