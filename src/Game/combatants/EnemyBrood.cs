using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Combatants;

/// <summary>
/// The foes an enemy brings into the fight (its splits, the ones it calls, its orbiting flyers): copies of one
/// template, placed beside their owner in its wave, set up at the owner's level and registered with the battle, so
/// the wave is cleared only once they have fallen too.
/// </summary>
public sealed class EnemyBrood : Behaviour
{
    /// <summary>The foe brought in, a template of its own.</summary>
    public GameObject? Template;

    /// <summary>One copy at <paramref name="at"/>, facing <paramref name="heading"/> (z degrees), in the fight at once.</summary>
    public Enemy? Release(Enemy owner, Vector2 at, float heading)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!Template) return null;
        var copy = Host.Instantiate(Template!, owner.Transform.Parent);
        copy.Transform.Position = new Vector3(at, 0f);
        copy.Transform.EulerAngles = new Vector3(0f, 0f, heading);
        var enemy = copy.GetComponent<Enemy>();
        if (enemy is null) return null;
        copy.SetActive(true);
        enemy.SetupEnemy(owner.CharacterLevel);
        owner.Enlist(enemy);
        return enemy;
    }

    /// <summary><paramref name="count"/> copies evenly round <paramref name="centre"/> at <paramref name="radius"/>, each facing out.</summary>
    public void ReleaseRing(Enemy owner, Vector2 centre, int count, float radius, float startAngle = 0f)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = startAngle + 360f * i / count;
            Release(owner, centre + Direction(angle) * radius, angle);
        }
    }

    /// <summary>The unit direction of the z angle <paramref name="degrees"/> (0 up, 90 left), as headings turn.</summary>
    public static Vector2 Direction(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }
}
