using Zandrivel.Engine;

namespace Zandrivel.Bench;

/// <summary>Counts the contact reports it receives, so the bench shows the physics doing work.</summary>
public sealed class ContactCounter : Behaviour
{
    public static long Total;

    protected override void OnTriggerEnter2D(Collider2D other) => Total++;
    protected override void OnTriggerStay2D(Collider2D other) => Total++;
    protected override void OnCollisionEnter2D(Collision2D collision) => Total++;
    protected override void OnCollisionStay2D(Collision2D collision) => Total++;
}
