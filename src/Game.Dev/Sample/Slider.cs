/*
 * Moves its object from one point to the other, rests, swaps the ends and repeats.
 */
using System.Collections;
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Dev.Sample;

/// <summary>Slides between two points with an eased move and a rest at each end.</summary>
public sealed class Slider : Behaviour
{
    public Vector2 From;
    public Vector2 To;
    public float MoveSeconds = 1.5f;
    public float RestSeconds = 0.4f;

    protected override void Start() => StartRoutine(Slide());

    private IEnumerator Slide()
    {
        // Copied once, so changing From or To after the routine begins has no effect.
        var (a, b) = (From, To);
        while (true)
        {
            for (var t = 0f; t < MoveSeconds; t += Time.DeltaTime)
            {
                var k = t / MoveSeconds;
                // Smoothstep starts and ends at zero speed: k = 0.25 gives 0.0625 * 2.5, about
                // 0.16.
                Transform.Position = new Vector3(Vector2.Lerp(a, b, k * k * (3 - 2 * k)), 0);
                yield return null;
            }
            // The loop ends without drawing its last step, so this lands exactly on the end.
            Transform.Position = new Vector3(b, 0);
            yield return Wait.Seconds(RestSeconds);
            (a, b) = (b, a);
        }
    }
}
