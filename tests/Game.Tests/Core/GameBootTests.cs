/*
 * Boots the whole game on a test host with the shipped content and checks the state that
 * GameBoot.Start leaves behind. One test follows the start from the Load scene to the open main
 * menu, the other checks which maps and tables were handed over.
 */
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

public class GameBootTests
{
    [Fact]
    public void The_game_starts_in_the_loading_scene_with_its_art_and_sounds_then_opens_the_main_menu()
    {
        var preferences = new MemoryPreferences();
        using var host = TestHosts.Create(preferences: preferences);

        GameBoot.Start(host, TestContent.Shipped);

        Assert.Equal("Load", host.Scenes.ActiveScene);
        Assert.NotNull(host.Resources.Load<AudioClip>(DATA_RESOURCES.AUDIO.EFFECT_COIN_BONUS));
        Assert.Contains(host.Resources.Paths, path => host.Resources.Load<Sprite>(path) != null);
        Assert.NotNull(host.Resources.Load<SkeletonData>(Zandrivel.Game.Art.RigPaths.Hero(Zandrivel.Game.Art.WarriorLook.Key)));
        // Both conditions are needed: the active scene must be Main and the loading screen must
        // also be gone before the menu counts as open.
        Assert.True(host.StepUntil(() => host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, 60, HostLayer.Frame));
        Assert.NotNull(GameController.Instance);
        Assert.True(preferences.HasKey(Preference.DATA));
    }

    [Fact]
    public void The_shared_templates_are_handed_the_battle_maps_in_stage_order_and_the_host_its_tables()
    {
        using var host = TestHosts.Create(preferences: new MemoryPreferences());
        var content = TestContent.Shipped;

        GameBoot.Start(host, content);

        var maps = GameController.PrefabController!.GameMaps;
        Assert.Equal(content.Maps.Maps.Select(m => m.Name), maps.Select(m => m!.Name));
        // Compared by reference, so an equal table read a second time would not pass.
        Assert.Same(content.Heroes, HeroTable.Current);
        Assert.Same(content.Maps.Rotation, MapRotation.Current);
    }
}
