/*
 * Brings the whole game up to a running battle and gives tests short ways to step time, click,
 * press keys and inspect sounds and adverts. The constructor does the work in a fixed order: boot
 * with sounds registered, open the play stage, finish the switch, then look up the battle and its
 * HUD. Disposing the rig disposes the host.
 */
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Adverts;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Ui;

/// <summary>
/// The game booted headless through the main menu into a battle, with the battle's HUD and dialogs as the scenes
/// build them, the battle's sounds and a hand-driven mouse and keyboard. Steps are frames of 1/16 s.
/// </summary>
internal sealed class HudRig : IDisposable
{
    /// <summary>
    /// Clips the battle asks for by path, registered during boot as 176,400 zero samples each, so
    /// playback can be tracked without audio files.
    /// </summary>
    private static readonly string[] Sounds =
    [
        DATA_RESOURCES.AUDIO.BACKGROUND_MENU, DATA_RESOURCES.AUDIO.BACKGROUND_PLAY, DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT,
        DATA_RESOURCES.AUDIO.EFFECT_TOFIGHT, DATA_RESOURCES.AUDIO.EFFECT_LOSE, DATA_RESOURCES.AUDIO.EFFECT_VICTORY,
    ];

    public HudRig()
    {
        Host = GameHosts.BootToMain(registerScenes: host =>
        {
            foreach (var path in Sounds) host.Resources.Register(path, new AudioClip(path, new float[44100 * 4]));
        });
        GameHosts.Screens.OpenStage(ScreenManager.GAME_SCENE.PLAY);
        // The battle controller and HUD belong to the new scene, so they are looked up only once
        // the switch is complete.
        Host.FinishSwitch();
        Battle = GameHosts.Screens.PlayController!;
        Hud = Host.FindObjectOfType<UIGamePlay>()!;
        Assert.NotNull(Hud);
    }

    public Host Host { get; }
    public PlayController Battle { get; }
    public UIGamePlay Hud { get; }
    public DialogManager Dialogs => GameController.DialogManager!;
    public PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;
    public TutorialInfo Tutorial => Preference.Instance.DataGame.TutorialInfo;
    public HeadlessAudioBackend Sound => (HeadlessAudioBackend)Host.Audio;
    public LocalAdvertNetwork Adverts => (LocalAdvertNetwork)Sdks.Adverts;

    /// <summary>
    /// Counts every start in the history, including those during boot, so compare against an
    /// earlier count to judge one action.
    /// </summary>
    public int Played(string clip) => Sound.History.Count(p => p.Clip == clip);

    public void Seconds(float seconds) => Host.StepSeconds(seconds, GameHosts.Frame);

    public void Click(Component element) => UiPointer.Click(Host, element, GameHosts.Frame);

    public void Press(Key key) => UiPointer.Press(Host, key, GameHosts.Frame);

    /// <summary>
    /// False for null, and also for an active element under an inactive parent.
    /// </summary>
    public static bool Shown(Component? element) => element is { GameObject.ActiveInHierarchy: true };

    public void Dispose() => Host.Dispose();
}
