/*
 * Compares the weapon numbers handed to the hero detail dialog with those on the hero templates'
 * own weapons, hero by hero and slot by slot. Both sides are reached through GameController's
 * static members, so the root template has to be instantiated in a live host before either is
 * read.
 */
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Content;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class HeroArsenalTests
{
    [Fact]
    public void The_hero_screens_read_the_numbers_each_hero_template_is_armed_with()
    {
        using var host = TestHosts.Create(preferences: new MemoryPreferences());
        host.Instantiate(LoadScene.RootTemplate(TestContent.Shipped));
        // the hero detail dialog is handed its arsenal by its builder
        var arsenal = GameController.DialogManager!.HeroDetailPrefab!.GetComponentsInChildren<DialogHeroDetail>(includeInactive: true).Single().Arsenal!;
        var heroes = GameController.PrefabController!.ListHeroesPrefab;

        Assert.Equal(MyConst.MAX_CHARACTER, heroes.Count);
        for (var id = 0; id < heroes.Count; id++)
        {
            var weapons = heroes[id]!.GetComponent<Player>()!.Weapons;
            // Three slots are asked for however many weapons the hero carries: a hero with one
            // weapon must get null for slots 1 and 2, not an exception or another hero's numbers.
            for (var slot = 0; slot < 3; slot++)
            {
                var shown = arsenal.Weapon(id, slot);
                if (slot >= weapons.Count)
                {
                    Assert.Null(shown);
                    continue;
                }
                var info = weapons[slot].WeaponInfo;
                Assert.Equal((info.Damage, info.InscreaseDamage, info.BulletAmount, info.AttackSpeed),
                    (shown!.Damage, shown.InscreaseDamage, shown.BulletAmount, shown.AttackSpeed));
            }
        }
    }
}
