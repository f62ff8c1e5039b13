/*
 * Builds hero templates from the rigs and the shipped table and checks the parts wired onto each,
 * then instantiates one to see what a copy takes from the save. The rig fixture is shared by the
 * tests of the class, while each test opens its own host before it builds anything. A template's
 * position in the built list is the hero's id, matching the row in the table.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Weapons;

public class HeroTemplatesTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    [Fact]
    public void Each_hero_is_built_from_its_rig_and_its_numbers_in_order()
    {
        using var host = TestHosts.Create();
        var heroes = TestContent.Shipped.Heroes;
        var templates = HeroTemplates.Build(rigs.Resources, heroes);

        Assert.Equal(MyConst.MAX_CHARACTER, templates.Count);
        for (var id = 0; id < heroes.Count; id++)
        {
            var stats = heroes[id].Stats;
            var template = templates[id];
            Assert.True(template.IsTemplate);
            var player = template.GetComponent<Player>()!;
            Assert.Equal(InGameType.PLAYER, player.InGameType);
            Assert.Equal(stats.Hp, player.CharacterInfo.Hp);
            Assert.Equal(stats.IncreaseHp, player.CharacterInfo.IncreaseHp);
            // Same, not Equal: the template must hold the very rig object the fixture hands out,
            // not a second one loaded from the same path.
            Assert.Same(rigs.Rig(RigPaths.Hero(heroes[id].Art)), player.SkeletonAvatar!.SkeletonData);
            Assert.Equal(RigAnimations.Idle, player.SkeletonAvatar.AnimationName);
            Assert.NotNull(player.AvatarHolder!.GetComponent<PlayerTrail>()!.Piece);
            Assert.Same(player.Body, template.GetComponent<Rigidbody2D>());
            Assert.Equal(0f, player.Body!.GravityScale);
            Assert.False(template.GetComponent<BoxCollider2D>()!.IsTrigger);

            // Two colliders with different jobs: the box on the root is solid, while the single
            // circle, found even if inactive, is a trigger carrying the body tag and the hero's
            // hit radius.
            var hurt = Assert.Single(template.GetComponentsInChildren<CircleCollider2D>(includeInactive: true));
            Assert.Equal(Player.BodyTag, hurt.GameObject.Tag);
            Assert.True(hurt.IsTrigger);
            Assert.Equal(stats.HitRadius, hurt.Radius);
            Assert.False(player.AuraEffect!.ActiveSelf);
            Assert.False(player.Shield!.ActiveSelf);
            Assert.NotNull(player.AuraEffect.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.NotNull(player.Shield.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.True(player.DeadEffect!.IsTemplate);
        }
    }

    [Fact]
    public void A_copy_of_a_template_sets_itself_up_from_the_save_and_hands_its_weapons_over_in_slot_order()
    {
        using var host = TestHosts.Create(preferences: new MemoryPreferences());
        // The save is filled before the template is instantiated, because the copy works out its
        // health from the saved level while setting itself up.
        Preference.Instance.DataGame.PlayerInfo.CurrentCharacter = 4;
        Preference.Instance.DataGame.PlayerInfo.ListCharacter[4].CharacterLevel = 2;
        var paladin = TestContent.Shipped.Heroes[4];
        var stats = paladin.Stats;
        // This callback arms the template in place of the real weapons. "Ring" is added before
        // "Main", so a copy that sorted its weapons by name would be caught.
        var template = HeroTemplates.Build(rigs.Resources, paladin, 4, (hero, id, player) =>
        {
            Assert.Same(paladin, hero);
            Assert.Equal(4, id);
            foreach (var name in new[] { "Ring", "Main" })
                player.Weapons.Add(new GameObject(name, player.Transform).AddComponent<Weapon>());
        });

        var hero = host.Instantiate(template).GetComponent<Player>()!;
        // Level 2 adds two increases to the base; level 0 would give the plain Hp.
        Assert.Equal(stats.Hp + 2 * stats.IncreaseHp, hero.MaxHearth);
        Assert.Equal(["Ring", "Main"], hero.Weapons.Select(w => w.GameObject.Name));
        // The copy's list must point at its own child weapons, not at those still hanging under
        // the template.
        Assert.All(hero.Weapons, w => Assert.Same(hero.Transform, w.Transform.Parent));
    }

}
