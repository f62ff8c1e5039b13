/*
 * Checks that switching on colour-safe pictures reaches enemy bullets that are already pooled. One
 * bullet is spawned, put away and spawned again with the option changed in between, and its sprite
 * is compared after each spawn.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

public class ColourSafeSpriteTests
{
    [Fact]
    public void A_pooled_enemy_bullet_takes_the_colour_safe_picture_from_its_next_spawn_on()
    {
        using var host = TestHosts.Create();
        // Registers a tiny sprite under a real path, so the two pictures can be told apart by
        // reference.
        Sprite Picture(string path, int id)
        {
            var sprite = new Sprite(new Texture(id, 4, 4, path), new Rect(0, 0, 4, 4), new Vector2(0.5f));
            host.Resources.Register(path, sprite);
            return sprite;
        }
        var normal = Picture(SpritePaths.Effects.BulletEnemy, 1);
        var safe = Picture(SpritePaths.Effects.BulletEnemySafe, 2);
        var template = BulletTemplates.EnemyBullet();

        var first = DravoPool.Spawn(template, null);
        host.Step();
        Assert.Same(normal, first.GetComponent<SpriteRenderer>()!.Sprite);
        DravoPool.Despawn(first);

        PlayerOptions.Instance.Comfort.ColourSafe = true;
        var again = DravoPool.Spawn(template, null);
        host.Step();
        // It has to be the same object, or a newly made bullet could hide a stale picture.
        Assert.Same(first, again);
        Assert.Same(safe, again.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
