/*
 * Moves its object around Center by setting the position once per frame from an angle that grows
 * with elapsed time.
 */
using System.Collections;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Sample;

/// <summary>Circles a point, driven by a routine.</summary>
public sealed class Orbiter : Behaviour
{
    public Vector2 Center;
    public float Radius = 1f;
    public float DegreesPerSecond = 90f;
    public float StartDegrees;

    protected override void Start() => StartRoutine(Orbit());

    private IEnumerator Orbit()
    {
        // StartDegrees is read once, when the routine begins; the other fields are read each frame
        // and can change while it circles.
        var degrees = StartDegrees;
        while (true)
        {
            var radians = degrees * MathF.PI / 180f;
            Transform.Position = new Vector3(Center + Radius * new Vector2(MathF.Cos(radians), MathF.Sin(radians)), 0);
            degrees += DegreesPerSecond * Time.DeltaTime;
            yield return null;
        }
    }
}
