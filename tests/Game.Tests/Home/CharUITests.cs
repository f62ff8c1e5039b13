/*
 * Covers the hero portrait on the home page: which rig and weapon sprites SetInfo puts on it,
 * which indexes it accepts, and the launch sequence that OnPlay starts. The fixture supplies the
 * page and its host. The launch test steps through the sequence and checks each stage in turn,
 * from shedding weapons to the switch to the battle scene.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Art;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;

public class CharUITests
{
    [Theory]
    [InlineData(0, WarriorLook.Key)]
    [InlineData(1, MageLook.Key)]
    [InlineData(4, PaladinLook.Key)]
    public void The_portrait_shows_the_hero_at_rest_with_its_weapon_and_blades(int id, string hero)
    {
        using var f = new HomeFixture();
        var portrait = f.Home.CharInHome!;

        // The rig and both sets of weapon sprites must come from the same hero key, and the rig
        // must be playing its idle animation after one step.
        portrait.SetInfo(id);
        f.Host.Step(HostLayer.Frame);

        Assert.Equal(RigPaths.Hero(hero), portrait.ImageChar!.SkeletonData!.Name);
        Assert.Equal(RigAnimations.Idle, portrait.ImageChar.CurrentAnimationName);
        Assert.All(portrait.MainWeapons, w => Assert.Equal(SpritePaths.Hero(hero, HeroPart.Weapon), w!.Sprite!.Name));
        Assert.All(portrait.SecondWeapons, w => Assert.Equal(SpritePaths.Hero(hero, HeroPart.Blade), w!.Sprite!.Name));
    }

    [Fact]
    public void No_hero_leaves_the_portrait_as_it_is()
    {
        // The player's current hero is 2, so the portrait already shows the archer. The index -1
        // means no hero and must leave the id, rig and weapons as they were.
        using var f = new HomeFixture(p => p.CurrentCharacter = 2);
        var portrait = f.Home.CharInHome!;

        portrait.SetInfo(-1);

        Assert.Equal(2, portrait.Id);
        Assert.Equal(RigPaths.Hero(ArcherLook.Key), portrait.ImageChar!.SkeletonData!.Name);
        Assert.Equal(SpritePaths.Hero(ArcherLook.Key, HeroPart.Weapon), portrait.MainWeapons[0]!.Sprite!.Name);
    }

    /// <summary>
    /// The values lie just outside the accepted range: heroes run from 0 to 4 and -1 is the no-hero
    /// case, so -2 and 5 must throw.
    /// </summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(5)]
    public void A_hero_index_outside_the_heroes_is_refused(int id)
    {
        using var f = new HomeFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Home.CharInHome!.SetInfo(id));
    }

    [Fact]
    public void The_launch_sheds_the_weapons_flies_the_hero_off_the_top_and_then_opens_the_battle()
    {
        using var f = new HomeFixture();
        // A short silent clip is registered under the effect's name, so the play request can
        // appear in the sound history.
        f.Host.Resources.Register(DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT, new AudioClip(DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT, new float[441]));
        var portrait = f.Home.CharInHome!;
        // The holders are looked up before the launch. The weapon holder is the direct parent of
        // its sprites, while the blade holder sits two levels up.
        var weapons = portrait.MainWeapons[0]!.Transform.Parent!.GameObject;
        var blades = portrait.SecondWeapons[0]!.Transform.Parent!.Parent!.GameObject;
        var body = portrait.ImageChar!.Transform.Parent!;

        portrait.OnPlay();
        // At 0.45 s the main weapons are gone, while the blades remain and the flight sound has
        // not started. This fixes the order of the stages.
        f.Host.StepSeconds(0.45f, 1f / 20f);
        Assert.False(weapons.ActiveSelf);
        Assert.True(blades.ActiveSelf);
        Assert.DoesNotContain(f.Sound.History, s => s.Clip == DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT);

        f.Host.StepSeconds(0.15f, 1f / 20f);
        Assert.False(blades.ActiveSelf);
        Assert.Contains(f.Sound.History, s => s.Clip == DATA_RESOURCES.AUDIO.EFFECT_FLY_EXIT);
        Assert.Equal(RigAnimations.Fly, portrait.ImageChar.CurrentAnimationName);
        Assert.True(portrait.UITrailEffect!.GameObject.ActiveSelf);
        Assert.False(ScreenManager.IsLoadScreen);

        // At 1.35 s the body has passed the top edge: half the screen height, plus the exit
        // margin. Loading must have begun by now, though it had not at 0.6 s.
        f.Host.StepSeconds(0.75f, 1f / 20f);
        Assert.Equal(GameController.TrulySizeScreen.Y / 2 + CharUI.ExitHeightAbove, body.LocalPosition.Y, 0.5f);
        Assert.True(ScreenManager.IsLoadScreen);
        // The scene change needs further frames, so it is awaited, with a limit of 100 frames.
        Assert.True(f.Host.StepUntil(() => f.Host.Scenes.ActiveScene == "Play", 100, HostLayer.Frame));
    }
}
