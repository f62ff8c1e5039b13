using Zandrivel.Engine;

namespace Zandrivel.Bench;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Core;

/// <summary>
/// The whole game on a headless host with its real content, as the battle benches drive it: boot to the main menu,
/// open a stage, and let the autoplay driver fight it.
/// </summary>
public static class BenchGame
{
    public const float Frame = 1f / 60f;

    /// <summary>A headless host booted to the main menu.</summary>
    public static Host Boot()
    {
        // the headless recorder of plays is made full size at once, so its growth is not counted as the game's
        var audio = new HeadlessAudioBackend();
        audio.History.EnsureCapacity(HeadlessAudioBackend.HistoryLimit);
        var host = new Host(new HostOptions { Seed = 1, Preferences = new MemoryPreferences(), Audio = audio });
        GameBoot.Start(host, GameContent.Load());
        if (!host.StepUntil(() => host.Scenes.ActiveScene == "Main" && !ScreenManager.IsLoadScreen, 600, Frame))
            throw new InvalidOperationException("the main menu did not open");
        return host;
    }

    /// <summary>Opens <paramref name="stage"/> with <paramref name="hero"/> and waits until it is in play.</summary>
    public static PlayController OpenStage(Host host, int stage, int hero = 0)
    {
        var player = Preference.Instance.DataGame.PlayerInfo;
        player.CurrentLevel = stage;
        player.CurrentCharacter = hero;
        GameController.ScreenManager!.OpenStage(ScreenManager.GAME_SCENE.PLAY, null, false);
        if (!host.StepUntil(() => GameController.ScreenManager.PlayController is { GameStatus: GameStatus.PLAY } && !ScreenManager.IsLoadScreen, 600, Frame))
            throw new InvalidOperationException($"stage {stage} did not open");
        return GameController.ScreenManager.PlayController!;
    }

    /// <summary>The autoplay driver, hunting as a close fighter does.</summary>
    public static AutoPlayer Drive(PlayController battle)
    {
        var driver = new GameObject(nameof(AutoPlayer)).AddComponent<AutoPlayer>();
        driver.Moving = battle.PlayerMoving;
        driver.Hunt = true;
        driver.DodgeRadius = 1f;
        return driver;
    }

    /// <summary>Whether the fight is still being played (not paused, lost or won).</summary>
    public static bool InPlay(PlayController battle) => battle && battle.GameStatus == GameStatus.PLAY;

    /// <summary>Reads a whole-number argument, or the default when absent.</summary>
    public static int Arg(string[] args, int index, int fallback) =>
        index < args.Length && int.TryParse(args[index], out var v) && v >= 0 ? v : fallback;
}
