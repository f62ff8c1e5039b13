/*
 * Covers the heroes from three sides: the templates built from rigs and numbers, a live copy set
 * up from the save, and the reading of heroes.json. Stats, templates and HeroArt values share one
 * index, so stats[4] goes with HeroArt.Paladin. The rig fixture is created once for the class and
 * supplies the resources for the template tests. Four of the refusal cases start from a valid text
 * made by File, in which Without or Replace spoils one field of one hero.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Art;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Content;

public class HeroTemplatesTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    [Fact]
    public void Each_hero_is_built_from_its_rig_and_its_numbers_in_order()
    {
        using var host = TestHosts.Create();
        var stats = TestContent.Shipped.Heroes;
        var templates = HeroTemplates.Build(rigs.Resources, stats);

        Assert.Equal(MyConst.MAX_CHARACTER, templates.Count);
        foreach (var hero in Enum.GetValues<HeroArt>())
        {
            // Indexing by the enum value is what checks the order: a template in the wrong place
            // would carry another hero's rig.
            var template = templates[(int)hero];
            Assert.True(template.IsTemplate);
            var player = template.GetComponent<Player>()!;
            Assert.Equal(InGameType.PLAYER, player.InGameType);
            Assert.Equal(stats[(int)hero].Hp, player.CharacterInfo.Hp);
            Assert.Equal(stats[(int)hero].IncreaseHp, player.CharacterInfo.IncreaseHp);
            // Same, not Equal: the template must refer to the very skeleton data the fixture
            // holds.
            Assert.Same(rigs.Rig(RigPaths.Hero(hero)), player.SkeletonAvatar!.SkeletonData);
            Assert.Equal(RigAnimations.Idle, player.SkeletonAvatar.AnimationName);
            Assert.NotNull(player.AvatarHolder!.GetComponent<PlayerTrail>()!.Piece);
            Assert.Same(player.Body, template.GetComponent<Rigidbody2D>());
            Assert.Equal(0f, player.Body!.GravityScale);
            Assert.False(template.GetComponent<BoxCollider2D>()!.IsTrigger);

            // Inactive children are searched too, so a second circle on a switched-off part would
            // fail the Single check. Unlike the solid box on the root, this circle is a trigger,
            // and its tag and radius are what mark the hero's body for hits.
            var hurt = Assert.Single(template.GetComponentsInChildren<CircleCollider2D>(includeInactive: true));
            Assert.Equal(Player.BodyTag, hurt.GameObject.Tag);
            Assert.True(hurt.IsTrigger);
            Assert.Equal(stats[(int)hero].HitRadius, hurt.Radius);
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
        // The save has to be filled in before Instantiate, because the copy takes its level from
        // it while being set up.
        Preference.Instance.DataGame.PlayerInfo.CurrentCharacter = 4;
        Preference.Instance.DataGame.PlayerInfo.ListCharacter[4].CharacterLevel = 2;
        var stats = TestContent.Shipped.Heroes;
        // The callback arms the template before it is copied. The weapons are made as children of
        // the player, so they belong to the tree that Instantiate copies.
        var template = HeroTemplates.Build(rigs.Resources, HeroArt.Paladin, stats[4], (hero, player) =>
        {
            Assert.Equal(HeroArt.Paladin, hero);
            foreach (var name in new[] { "Ring", "Main" })
                player.Weapons.Add(new GameObject(name, player.Transform).AddComponent<Weapon>());
        });

        var hero = host.Instantiate(template).GetComponent<Player>()!;
        // Each level adds one IncreaseHp to the base: 100 hp growing by 20 would give 140 at level
        // 2.
        Assert.Equal(stats[4].Hp + 2 * stats[4].IncreaseHp, hero.MaxHearth);
        Assert.Equal(["Ring", "Main"], hero.Weapons.Select(w => w.GameObject.Name));
        // The parent must be the copy's transform; a list still pointing at the template's weapons
        // would fail here.
        Assert.All(hero.Weapons, w => Assert.Same(hero.Transform, w.Transform.Parent));
    }

    [Fact]
    public void The_shipped_hero_numbers_load()
    {
        var stats = TestContent.Shipped.Heroes;
        Assert.Equal(MyConst.MAX_CHARACTER, stats.Count);
        Assert.All(stats, s => Assert.True(s.Hp > 0 && s.Body.X > 0 && s.Body.Y > 0 && s.HitRadius > 0));
    }

    /// <summary>
    /// In the first row MAGE is empty as well, yet the message names WARRIOR, so the missing hero
    /// must be reported ahead of MAGE's missing fields.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { """{ "MAGE": {} }""", "heroes.json: field \"WARRIOR\" is missing" },
        { Without("ARCHER", "\"hp\": 100, "), "heroes.json: field \"ARCHER.hp\" is missing" },
        { Replace("BOOMER", "\"hitRadius\": 0.3", "\"hitRadius\": 0"), "heroes.json: field \"BOOMER.hitRadius\" must be at least 0.05, not 0" },
        { Replace("PALADIN", "\"body\": [0.6, 0.5]", "\"body\": [0.6]"), "heroes.json: field \"PALADIN.body\" must be two numbers, [x, y]" },
        { Replace("MAGE", "\"increaseHp\": 20", "\"increaseHp\": \"lots\""), "heroes.json: field \"MAGE.increaseHp\" must be a number" },
        { "{ not json", "heroes.json: not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_hero_file_is_refused_with_the_file_and_field_named(string json, string message)
    {
        var error = Assert.Throws<ContentException>(() => HeroStats.ReadAll(ContentReader.Parse("heroes.json", json)));
        Assert.StartsWith(message, error.Message);
    }

    private static string Hero(string name, string fields) => $"\"{name}\": {{ {fields} }}";

    /// <summary>
    /// The fields come without their braces, which Hero adds. Without and Replace search this text
    /// literally, so a change to its spacing or numbers has to be repeated in the rows of BadFiles.
    /// </summary>
    private static string Valid() => "\"hp\": 100, \"increaseHp\": 20, \"body\": [0.6, 0.5], \"hitRadius\": 0.3";

    /// <summary>
    /// Asks the function for the fields of each name in TextData.CHAR_NAME, which lets a caller
    /// spoil one hero and leave the others valid.
    /// </summary>
    private static string File(Func<string, string> fields) =>
        "{ " + string.Join(", ", TextData.CHAR_NAME.Select(n => Hero(n, fields(n)))) + " }";

    /// <summary>
    /// The field must match Valid to the letter, trailing comma and space included: dropping "hp"
    /// with its comma leaves well-formed JSON, while a text that is not found removes nothing and
    /// the file stays valid.
    /// </summary>
    private static string Without(string hero, string field) => File(n => n == hero ? Valid().Replace(field, "") : Valid());

    private static string Replace(string hero, string from, string to) => File(n => n == hero ? Valid().Replace(from, to) : Valid());
}
