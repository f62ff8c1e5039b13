/*
 * Checks which target HomingTargets.Find picks: the battle's Player while one is set and active,
 * otherwise whatever IHomingTarget the host's scene search returns.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Effects;

public class HomingTargetsTests
{
    private sealed class Decoy : Behaviour, IHomingTarget;

    [Fact]
    public void The_battle_s_hero_in_play_is_the_target_without_a_search_and_otherwise_the_scene_is_searched()
    {
        using var rig = new EffectRig();
        var decoy = new GameObject("Decoy").AddComponent<Decoy>();
        var hero = rig.Hero(Vector2.Zero);
        // The plain search yields the decoy even with a hero in the scene, so a later result of
        // hero can only have come from Battle.Player.
        Assert.Same(decoy, rig.Host.FindObjectOfType<IHomingTarget>());

        rig.Battle.Player = hero;
        Assert.Same(hero, HomingTargets.Find(rig.Host));
        hero.GameObject.SetActive(false);
        Assert.Same(decoy, HomingTargets.Find(rig.Host));

        hero.GameObject.SetActive(true);
        rig.Battle.Player = null;
        Assert.Same(decoy, HomingTargets.Find(rig.Host));
    }
}
