using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>Breathes its scale to <see cref="ScaleTo"/> and back, for ever.</summary>
public sealed class YoyoScaleObject : Behaviour
{
    /// <summary>Seconds of one way.</summary>
    public float TimeScale;
    public float ScaleTo;

    protected override void Start() =>
        Transform.TweenScale(new Vector3(ScaleTo, ScaleTo, 0f), TimeScale).SetLoops(-1, LoopType.Yoyo);
}
