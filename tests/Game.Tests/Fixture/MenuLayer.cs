using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Fixture;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Core;
using Zandrivel.Game.Home;
using Zandrivel.Game.Ui;

/// <summary>
/// The root layer booted the game's way, through the loading scene, as far as the main menu, with the menu's sounds
/// registered, so a test can change the save, reopen the menu and act as a player would.
/// </summary>
internal class MenuLayer : RootLayer
{
    public static readonly string[] Sounds =
    [
        DATA_RESOURCES.AUDIO.BACKGROUND_MENU, DATA_RESOURCES.AUDIO.BACKGROUND_PLAY, DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT,
        DATA_RESOURCES.AUDIO.EFFECT_COIN_FLY,
    ];

    /// <param name="content">Registers content before the loading scene opens; by default none is.</param>
    public MenuLayer(Action<Host>? content = null) : this(content, [], settle: true) { }

    /// <param name="sounds">Sounds stored besides the menu's own, each four seconds long.</param>
    /// <param name="settle">Runs a quarter of a second more once the menu has opened.</param>
    protected MenuLayer(Action<Host>? content, IEnumerable<string> sounds, bool settle) : base(GameHosts.BootToMain(registerScenes: host =>
    {
        content?.Invoke(host);
        RegisterSounds(host, 44100, Sounds);
        RegisterSounds(host, 44100 * 4, sounds);
    }))
    {
        if (settle) Seconds(0.25f);
    }

    public MainController Menu => Screens.MainController ?? throw new InvalidOperationException("no main menu");
    public DateTime Now => SaveDateTime.Now;

    /// <summary>Loads the main menu again, as a return from a battle does, and runs its first frame.</summary>
    public MainController Reopen()
    {
        Screens.OpenStage(ScreenManager.GAME_SCENE.MAIN, null, false);
        Assert.True(StepUntil(() => !ScreenManager.IsLoadScreen, 200));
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
}
