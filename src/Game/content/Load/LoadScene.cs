using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;
using Zandrivel.Game.Services;

/// <summary>
/// The first scene: the root object with one child per service, the camera and the loading stage. Opening it
/// again later keeps the root object that already lives.
/// </summary>
public static class LoadScene
{
    public static void Build(Host host, GameContent content, MapLibrary? maps = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (GameController.Instance == null) host.Instantiate(RootTemplate(content, maps));
        SceneCamera.Create();
        var stage = new GameObject(nameof(LoadController)).AddComponent<LoadController>();
        if (GameController.ScreenManager is { } screens) screens.LoadController = stage;
    }

    /// <summary>
    /// The root object as an author would set it up: the controller, and a child for each service; the shared
    /// templates get the battle maps of <paramref name="maps"/> (none: no battle maps).
    /// </summary>
    public static GameObject RootTemplate(GameContent content, MapLibrary? maps = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        var root = GameObject.CreateTemplate(nameof(GameController));
        root.AddComponent<GameController>();
        root.AddComponent<FacebookHelper>();
        AddService<ScreenManager>(root);
        AddService<AudioController>(root).AddComponent<AudioSource>();
        AddService<AnalyticsController>(root);
        AddService<FireBaseRemoteController>(root);
        var ads = AddService<AdsController>(root);
        ads.AdmobModule = ads.AddComponent<AdmobModule>();
        AddService<NotificationController>(root);
        PrefabRig.Build(root.Transform, DialogRig.Build(root.Transform, content), content, maps);
        return root;
    }

    private static T AddService<T>(GameObject root) where T : Behaviour, new() =>
        new GameObject(typeof(T).Name, root.Transform).AddComponent<T>();
}
