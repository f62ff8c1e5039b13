using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

/// <summary>Travels straight along its own up axis.</summary>
public sealed class DirectMoving : Behaviour
{
    /// <summary>World units per second.</summary>
    public float speed;

    protected override void Update() => Transform.Translate(new Vector3(0f, speed * Time.DeltaTime, 0f));
}
