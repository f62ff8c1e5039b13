using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The enemy as the battle effects see it: where it stands, the colour of its blood and its touch area. A local
/// seam until the enemy class is in; the enemy answers it with the same names.
/// </summary>
public interface IEnemyLookSeam
{
    Transform Transform { get; }
    /// <summary>The colour of the blood drops it sheds.</summary>
    Color EnemyColor { get; }
    /// <summary>Its touch area; none when it has none.</summary>
    Collider2D? Collider2D { get; }
}
