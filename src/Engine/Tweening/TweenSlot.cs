namespace Zandrivel.Engine;

/// <summary>A tween's place in one <see cref="TweenIndex"/>.</summary>
internal sealed class TweenSlot(Tween tween)
{
    internal readonly Tween Tween = tween;
    internal object? Key;
    internal TweenSlot? Previous;
    internal TweenSlot? Next;
}
