using Zandrivel.Game.Tests.Combatants;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;

/// <summary>What becomes of the hero at each way a battle can end or pause on its fall.</summary>
public class HeroAtEndingTests
{
    public enum Ending { SecondChanceOffered, SecondChanceDeclined, DownTwice, ClearedWhileDown, Won }

    [Theory]
    // the hero lies still with its weapons stopped while the offer is open
    [InlineData(Ending.SecondChanceOffered, true, true, true, 0f)]
    // a defeat hides it in its death effect, its body no longer hit
    [InlineData(Ending.SecondChanceDeclined, true, false, false, 0f)]
    [InlineData(Ending.DownTwice, true, false, false, 0f)]
    // a won stage, even one cleared while the hero was down, sees it up and flying out, its body no longer hit
    [InlineData(Ending.ClearedWhileDown, false, true, false, 1f)]
    [InlineData(Ending.Won, false, true, false, 1f)]
    public void The_hero_at_each_ending(Ending ending, bool dead, bool shown, bool bodyOn, float weaponSpeed)
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        var map = MapBuilder.Map();
        // past the two practice maps, where hits count
        map.MapLevel = 2;
        var wave = MapBuilder.Wave(map, 0f, 1);
        map.StartGame();
        arena.Seconds(0.125f);

        switch (ending)
        {
            case Ending.SecondChanceOffered:
                hero.OnHit(hero.CurrentHearth, null);
                arena.Seconds(1f);
                Assert.Equal(GameStatus.PAUSE, arena.Battle.GameStatus);
                break;
            case Ending.SecondChanceDeclined:
                hero.OnHit(hero.CurrentHearth, null);
                arena.Seconds(1f);
                arena.Battle.OnGameOver(true);
                arena.Seconds(3f);
                Assert.Equal(GameStatus.GAMEOVER, arena.Battle.GameStatus);
                break;
            case Ending.DownTwice:
                hero.OnHit(hero.CurrentHearth, null);
                arena.Seconds(1f);
                arena.Battle.SecondChance();
                arena.Seconds(Player.TIME_IMMORTAL + 0.5f);
                hero.OnHit(1f, null);
                arena.Seconds(3f);
                Assert.Equal(GameStatus.GAMEOVER, arena.Battle.GameStatus);
                break;
            case Ending.ClearedWhileDown:
                hero.OnHit(hero.CurrentHearth, null);
                arena.Seconds(0.25f);
                wave.Enemies[0].OnDead(true);
                // past the banner and the shake, into the fly-out
                arena.Seconds(2f);
                Assert.Equal(GameStatus.GAMEOVER, arena.Battle.GameStatus);
                break;
            case Ending.Won:
                wave.Enemies[0].OnDead(true);
                // past the banner and the shake, into the fly-out
                arena.Seconds(2f);
                Assert.Equal(GameStatus.GAMEOVER, arena.Battle.GameStatus);
                break;
        }

        Assert.Equal((dead, shown), (hero.IsDead, arena.Holder.GameObject.ActiveSelf));
        Assert.Equal(bodyOn, hero.GetComponent<Engine.BoxCollider2D>()!.Enabled);
        Assert.Equal((weaponSpeed, weaponSpeed), (arena.Ring.Speed, arena.Main.Speed));
    }
}
