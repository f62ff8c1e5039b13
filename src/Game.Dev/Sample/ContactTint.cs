/*
 * Counts the colliders inside the trigger and repaints the sprite on each enter and exit, starting
 * from the idle colour.
 */
using Zandrivel.Engine;

namespace Zandrivel.Dev.Sample;

/// <summary>Lights its sprite while something is inside its trigger.</summary>
public sealed class ContactTint : Behaviour
{
    public Engine.Color Idle = Engine.Color.Gray;
    public Engine.Color Touched = Engine.Color.White;
    /// <summary>
    /// A count rather than a flag, so that one of two visitors leaving does not put the light out.
    /// </summary>
    private int _inside;

    public bool IsTouched => _inside > 0;

    protected override void Start() => Paint();

    protected override void OnTriggerEnter2D(Collider2D other) { _inside++; Paint(); }

    /// <summary>
    /// Clamped at 0, so an exit without a matching enter cannot make the next enter go unseen.
    /// </summary>
    protected override void OnTriggerExit2D(Collider2D other) { _inside = Math.Max(0, _inside - 1); Paint(); }

    private void Paint()
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Color = IsTouched ? Touched : Idle;
    }
}
