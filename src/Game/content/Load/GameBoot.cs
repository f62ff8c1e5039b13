using Zandrivel.Engine;
using static Zandrivel.Game.Core.ScreenManager;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Content.Data;

/// <summary>Starts the game on a host: its art and sounds, its three scenes, and the loading scene first.</summary>
public static class GameBoot
{
    /// <summary>
    /// Registers the content and the scenes, and opens the loading scene; <paramref name="paintedArt"/> is the art when
    /// it was painted ahead (see <see cref="ArtLibrary.PaintAhead"/>).
    /// </summary>
    public static void Start(Host host, GameContent content, Task<BakedArt>? paintedArt = null)
    {
        var maps = RegisterContent(host, content, paintedArt);
        RegisterScenes(host, content, maps);
        host.Scenes.LoadNow(SceneName(GAME_SCENE.LOAD));
    }

    /// <summary>
    /// Gives the host its hero table and map rotation, bakes the art and registers the rigs, the enemy templates and
    /// the sounds; answers the battle maps made, for the scenes that place them.
    /// </summary>
    public static MapLibrary RegisterContent(Host host, GameContent content, Task<BakedArt>? paintedArt = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        HeroTable.Use(content.Heroes);
        MapRotation.Use(content.Maps.Rotation);
        var art = ArtLibrary.Bake(host, paintedArt);
        RigLibrary.RegisterAll(host.Resources, art);
        var maps = MapLibrary.Build(content.Enemies, content.Maps, host.Resources);
        maps.Register(host.Resources);
        SoundLibrary.RegisterAll(host.Resources);
        return maps;
    }

    /// <summary>Registers the three scenes; the loading scene hands <paramref name="maps"/> to the shared templates (none: no battle maps).</summary>
    public static void RegisterScenes(Host host, GameContent content, MapLibrary? maps = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        host.Scenes.Register(SceneName(GAME_SCENE.LOAD), h => LoadScene.Build(h, content, maps));
        host.Scenes.Register(SceneName(GAME_SCENE.MAIN), _ => MainScene.Build(content));
        host.Scenes.Register(SceneName(GAME_SCENE.PLAY), h => PlayScene.Build(h, content));
    }
}
