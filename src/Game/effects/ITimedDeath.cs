namespace Zandrivel.Game.Effects;

/// <summary>
/// Something whose end of life is a death of its own rather than a plain removal (the enemies): a timed
/// destruction calls <see cref="OnDead"/> with <c>byHit</c> false instead of destroying the object.
/// </summary>
public interface ITimedDeath
{
    void OnDead(bool byHit);
}
