using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Fixture;

using Zandrivel.Game.Content;
using Zandrivel.Game.Core;

/// <summary>Headless hosts running the game's scenes from the loading scene on, without baking art or sounds.</summary>
internal static class GameHosts
{
    public static Host Boot(MemoryPreferences? preferences = null, IAudioBackend? audio = null, Action<Host>? registerScenes = null)
    {
        var host = TestHosts.Create(preferences: preferences ?? new MemoryPreferences(), audio: audio);
        GameBoot.RegisterScenes(host, TestContent.Shipped);
        registerScenes?.Invoke(host);
        host.Scenes.LoadNow(ScreenManager.SceneName(ScreenManager.GAME_SCENE.LOAD));
        return host;
    }

    /// <summary>Boots and runs until the main menu has opened.</summary>
    public static Host BootToMain(MemoryPreferences? preferences = null, IAudioBackend? audio = null,
        Action<Host>? registerScenes = null)
    {
        var host = Boot(preferences, audio, registerScenes);
        Assert.True(host.StepUntil(() => host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, 400, HostLayer.Frame));
        return host;
    }

    public static ScreenManager Screens => GameController.ScreenManager ?? throw new InvalidOperationException("no stage switcher");

    /// <summary>Runs until the latest switch has opened its stage, then a little longer for its callback.</summary>
    public static void FinishSwitch(this Host host)
    {
        Assert.True(host.StepUntil(() => !ScreenManager.IsLoadScreen, 200, HostLayer.Frame));
        host.StepSeconds(0.25f, HostLayer.Frame);
    }
}
