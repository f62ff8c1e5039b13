using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Weapons;

/// <summary>
/// The battle's collision layers. Among the battle layers only the pairs some contact handler needs meet: bullets
/// and their targets, blades with enemies and pickups, enemies with the hero. Default meets everything (walls and
/// blocks stay there); the touch area meets nothing and still takes presses.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int PlayerBullet = 1;
    public const int EnemyBullet = 2;
    public const int Blade = 3;
    public const int Enemy = 4;
    public const int Player = 5;
    public const int Pickup = 6;
    public const int Touch = 7;

    private const int FirstBattleLayer = PlayerBullet, LastBattleLayer = Pickup;

    private static readonly (int A, int B)[] Meeting =
    [
        (PlayerBullet, Enemy),  // the hero's shots hurt enemies
        (EnemyBullet, Player),  // the enemies' shots hurt the hero
        (Blade, Enemy),         // blades cut enemies
        (Blade, Pickup),        // blades collect pickups
        (Enemy, Player),        // enemies hurt the hero's body by touch
    ];

    private static bool Meets(int a, int b)
    {
        foreach (var (x, y) in Meeting)
            if ((x == a && y == b) || (x == b && y == a)) return true;
        return false;
    }

    /// <summary>Sets the ignore matrix of <paramref name="physics"/>; calling it again changes nothing.</summary>
    public static void Apply(PhysicsWorld physics)
    {
        ArgumentNullException.ThrowIfNull(physics);
        for (var a = FirstBattleLayer; a <= LastBattleLayer; a++)
        for (var b = a; b <= LastBattleLayer; b++)
            physics.IgnoreLayerCollision(a, b, !Meets(a, b));
        for (var layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(Touch, layer);
    }
}
