using Zandrivel.Engine;
using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;
using static Zandrivel.Game.ScreenManager;

namespace Zandrivel.Game.Content;

/// <summary>Starts the game on a host: its art and sounds, its three scenes, and the loading scene first.</summary>
public static class GameBoot
{
    /// <summary>
    /// Registers the content and the scenes, and opens the loading scene; <paramref name="paintedArt"/> is the art when
    /// it was painted ahead (see <see cref="ArtLibrary.PaintAhead"/>).
    /// </summary>
    public static void Start(Host host, GameContent content, Task<BakedArt>? paintedArt = null)
    {
        RegisterContent(host, content, paintedArt);
        RegisterScenes(host, content);
        host.Scenes.LoadNow(SceneName(GAME_SCENE.LOAD));
    }

    /// <summary>Gives the host its hero table, bakes the art and registers the rigs, the enemy and map templates and the sounds.</summary>
    public static void RegisterContent(Host host, GameContent content, Task<BakedArt>? paintedArt = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        HeroTable.Use(content.Heroes);
        var art = ArtLibrary.Bake(host, paintedArt);
        RigLibrary.RegisterAll(host.Resources, art);
        MapLibrary.Build(content.Enemies, content.Maps, host.Resources).Register(host.Resources);
        SoundLibrary.RegisterAll(host.Resources);
    }

    public static void RegisterScenes(Host host, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        host.Scenes.Register(SceneName(GAME_SCENE.LOAD), h => LoadScene.Build(h, content));
        host.Scenes.Register(SceneName(GAME_SCENE.MAIN), _ => MainScene.Build(content));
        host.Scenes.Register(SceneName(GAME_SCENE.PLAY), h => PlayScene.Build(h, content));
    }
}
