using Zandrivel.Engine;
using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;
using static Zandrivel.Game.ScreenManager;

namespace Zandrivel.Game.Content;

/// <summary>Starts the game on a host: its art and sounds, its three scenes, and the loading scene first.</summary>
public static class GameBoot
{
    /// <summary>Registers the content and the scenes, and opens the loading scene.</summary>
    public static void Start(Host host)
    {
        RegisterContent(host);
        RegisterScenes(host);
        host.Scenes.LoadNow(SceneName(GAME_SCENE.LOAD));
    }

    /// <summary>Bakes the art and registers the rigs, the enemy and map templates and the sounds.</summary>
    public static void RegisterContent(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var art = ArtLibrary.Bake(host);
        RigLibrary.RegisterAll(host.Resources, art);
        MapLibrary.FromContent(host.Resources).Register(host.Resources);
        SoundLibrary.RegisterAll(host.Resources);
    }

    public static void RegisterScenes(Host host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(SceneName(GAME_SCENE.LOAD), LoadScene.Build);
        host.Scenes.Register(SceneName(GAME_SCENE.MAIN), MainScene.Build);
        host.Scenes.Register(SceneName(GAME_SCENE.PLAY), PlayScene.Build);
    }
}
