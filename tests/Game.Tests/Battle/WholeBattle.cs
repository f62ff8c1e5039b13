using Zandrivel.Engine;
using Zandrivel.Game.Content;
using Zandrivel.Game.Tests.Core;
using Zandrivel.Game.Tests.Home;

namespace Zandrivel.Game.Tests.Battle;

/// <summary>
/// The whole game on a headless host with its real content: the main menu, its Play button, and the battle it
/// opens, played by the autoplay driver through the hand-driven mouse.
/// </summary>
internal sealed class WholeBattle : IDisposable
{
    public const float Frame = GameHosts.Frame;

    private readonly MenuFixture _menu;

    public WholeBattle(int stage, int hero)
    {
        _menu = new MenuFixture(h => GameBoot.RegisterContent(h, TestContent.Shipped));
        Player.CurrentLevel = stage;
        Player.CurrentCharacter = hero;
        _menu.Click(Host.FindObjectOfType<global::Zandrivel.Game.Home>()!.ButtonPlay!);
        Assert.True(Host.StepUntil(() => Battle is { GameStatus: GameStatus.PLAY } && !ScreenManager.IsLoadScreen, 200, Frame),
            "the Play button did not open a battle");
        Driver = new GameObject(nameof(AutoPlayer)).AddComponent<AutoPlayer>();
        Driver.Moving = Battle!.PlayerMoving;
        // the blades reach about 1.2 units out: the driver closes in on its prey and shies away only inside that
        Driver.Hunt = true;
        Driver.DodgeRadius = 1f;
    }

    public Host Host => _menu.Host;
    public PlayerInfo Player => _menu.Player;
    public AutoPlayer Driver { get; }
    public static PlayController? Battle => GameHosts.Screens.PlayController;

    /// <summary>Presses and releases the mouse over the middle of an interface element.</summary>
    public void Click(Component element) => _menu.Click(element);

    /// <summary>Runs frames until <paramref name="done"/> holds; false when <paramref name="frames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> done, int frames) => Host.StepUntil(done, frames, Frame);

    public void Dispose() => _menu.Dispose();
}
