using Zandrivel.Engine;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Battle;

/// <summary>
/// The menu layer with the game's real content: the main menu, its Play button, and the battle it
/// opens, played by the autoplay driver through the hand-driven mouse.
/// </summary>
internal sealed class WholeBattle : MenuLayer
{
    public WholeBattle(int stage, int hero) : base(h => GameBoot.RegisterContent(h, TestContent.Shipped))
    {
        Player.CurrentLevel = stage;
        Player.CurrentCharacter = hero;
        Click(Host.FindObjectOfType<global::Zandrivel.Game.Home>()!.ButtonPlay!);
        Assert.True(StepUntil(() => Battle is { GameStatus: GameStatus.PLAY } && !ScreenManager.IsLoadScreen, 640),
            "the Play button did not open a battle");
        Driver = new GameObject(nameof(AutoPlayer)).AddComponent<AutoPlayer>();
        Driver.Moving = Battle!.PlayerMoving;
        // the blades reach about 1.2 units out: the driver closes in on its prey and shies away only inside that
        Driver.Hunt = true;
        Driver.DodgeRadius = 1f;
    }

    public AutoPlayer Driver { get; }
    public PlayController? Battle => Screens.PlayController;
}
