using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Home;

/// <summary>
/// The game booted on a headless host as far as the main menu, with a hand-driven mouse and the menu's sounds
/// registered, so a test can change the save, reopen the menu and act as a player would.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const float Frame = GameHosts.Frame;

    public static readonly string[] Sounds =
    [
        DATA_RESOURCES.AUDIO.BACKGROUND_MENU, DATA_RESOURCES.AUDIO.BACKGROUND_PLAY, DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT,
        DATA_RESOURCES.AUDIO.EFFECT_COIN_FLY,
    ];

    /// <param name="content">Registers content before the loading scene opens; by default none is.</param>
    public MenuFixture(Action<Host>? content = null)
    {
        Host = GameHosts.BootToMain(registerScenes: host =>
        {
            content?.Invoke(host);
            foreach (var sound in Sounds) host.Resources.Register(sound, new AudioClip(sound, new float[44100]));
        });
        Host.StepSeconds(0.25f, Frame);
    }

    public Host Host { get; }
    public ManualInputBackend Input => (ManualInputBackend)Host.Input.Backend;
    public HeadlessAudioBackend Sound => (HeadlessAudioBackend)Host.Audio;
    public ManualClock Clock => Host.Clock();
    public MainController Menu => GameHosts.Screens.MainController ?? throw new InvalidOperationException("no main menu");
    public PlayerInfo Player => Preference.Instance.DataGame.PlayerInfo;
    public DateTime Now => SaveDateTime.Now;

    /// <summary>Loads the main menu again, as a return from a battle does, and runs its first frame.</summary>
    public MainController Reopen()
    {
        GameHosts.Screens.OpenStage(ScreenManager.GAME_SCENE.MAIN, null, false);
        Assert.True(Host.StepUntil(() => !ScreenManager.IsLoadScreen, 60, Frame));
        return Menu;
    }

    /// <summary>Sets the energy and the refill reference time <paramref name="secondsAgo"/> before now.</summary>
    public void SetEnergy(int energy, double secondsAgo)
    {
        Player.Energy = energy;
        Player.TimeEnergy = SaveDateTime.ToBinary(Now.AddSeconds(-secondsAgo));
    }

    public double ReferenceSecondsAgo => (Now - SaveDateTime.FromBinary(Player.TimeEnergy)!.Value).TotalSeconds;

    /// <summary>How many icons with <paramref name="icon"/>'s sprite are flying over the dialogs right now.</summary>
    public static int FlyingIcons(Image icon) =>
        GameController.DialogManager!.Transform.Children.Count(c => c.GetComponent<Image>() is { } image && image.Sprite == icon.Sprite && c.GetComponent<Popup>() == null);

    /// <summary>Presses and releases the mouse over the middle of an element, one frame each.</summary>
    public void Click(Component element) => UiPointer.Click(Host, element, Frame);

    /// <summary>A horizontal drag across the middle of the screen by <paramref name="fraction"/> of its width (negative: to the left).</summary>
    public void Swipe(float fraction)
    {
        var width = Host.Display.Width;
        var start = new Vector2(width / 2f, Host.Display.Height / 2f);
        Input.MousePosition = Host.Display.ScreenToWindow(start);
        Input.IsMouseDown = true;
        Host.Step(Frame);
        const int steps = 8;
        for (var i = 1; i <= steps; i++)
        {
            Input.MousePosition = Host.Display.ScreenToWindow(start + new Vector2(fraction * width * i / steps, 0));
            Host.Step(Frame);
        }
        Input.IsMouseDown = false;
        Host.Step(Frame);
    }

    public Vector2 WindowCentreOf(RectTransform rt) => UiPointer.WindowCentreOf(Host, rt);

    public void Dispose() => Host.Dispose();
}
