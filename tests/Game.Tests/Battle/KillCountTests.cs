/*
 * Plays short battles on a BattleLayer rig and reads back the battle's counters. Enemies made by
 * rig.Enemy are known to the battle, while BattleLayer.Spawn only makes one, so KillEnemy can be
 * tried on both sorts. StartGame is then checked for what it resets and for the card it hands out.
 */
using System.Numerics;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;

public class KillCountTests
{
    [Fact]
    public void A_registered_enemy_counts_once_and_an_unknown_one_not_at_all()
    {
        using var rig = new BattleLayer();
        var first = rig.Enemy("first", Vector2.Zero);
        rig.Enemy("second", Vector2.One);
        var stranger = BattleLayer.Spawn<Enemy>("stranger", Vector2.Zero);

        // Two enemies are registered and one is killed twice, so both the kill count and the
        // number left must come to 1.
        rig.Battle.KillEnemy(first, true);
        rig.Battle.KillEnemy(first, true);
        rig.Battle.KillEnemy(stranger, false);

        Assert.Equal(1, rig.Battle.NumEnemyKill);
        Assert.Equal(1, rig.Battle.EnemyInMap);
        Assert.DoesNotContain(first, rig.Battle.FindNearEnemy(Vector2.Zero, 100f));
    }

    [Fact]
    public void Starting_a_battle_clears_the_counts_the_enemies_and_restores_the_second_chance()
    {
        using var rig = new BattleLayer();
        var enemy = rig.Enemy("enemy", Vector2.Zero);
        rig.Enemy("other", Vector2.Zero);
        rig.Battle.KillEnemy(enemy, true);
        // Each value is moved off its starting state first, or the checks after StartGame would
        // prove nothing.
        rig.Battle.GoldDropInMap = 45;
        rig.Battle.NumSecondChance = 0;
        rig.Battle.GameStatus = GameStatus.GAMEOVER;

        rig.Battle.StartGame(0);

        Assert.Equal(0, rig.Battle.NumEnemyKill);
        Assert.Equal(0, rig.Battle.GoldDropInMap);
        Assert.Equal(0, rig.Battle.EnemyInMap);
        Assert.Equal(1, rig.Battle.NumSecondChance);
        Assert.Equal(GameStatus.PLAY, rig.Battle.GameStatus);
    }

    [Fact]
    public void Every_battle_started_gives_the_selected_hero_one_card()
    {
        using var rig = new BattleLayer();
        var heroes = rig.Player.ListCharacter;
        rig.Player.CurrentCharacter = 2;
        var before = heroes.Select(h => h.NumCard).ToArray();

        rig.Battle.StartGame(0);
        rig.Battle.StartGame(0);

        // Index 2 is the selected hero, so two starts add two cards there and none to hero 0.
        Assert.Equal(before[2] + 2, heroes[2].NumCard);
        Assert.Equal(before[0], heroes[0].NumCard);
    }
}
