using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>Swings about z between <see cref="BeginAngle"/> and <see cref="EndAngle"/> for ever, after a first delay.</summary>
public sealed class YoyoRotateObject : Behaviour
{
    public float TimeDelay;
    /// <summary>Seconds of one swing.</summary>
    public float TimeRotate;
    public float BeginAngle;
    public float EndAngle;

    protected override void Start()
    {
        Transform.LocalEulerAngles = new(0f, 0f, BeginAngle);
        Transform.TweenRotate(new System.Numerics.Vector3(0f, 0f, EndAngle), TimeRotate)
            .SetLoops(-1, LoopType.Yoyo)
            .SetDelay(TimeDelay);
    }
}
