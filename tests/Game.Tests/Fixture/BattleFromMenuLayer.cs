using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Fixture;

using Zandrivel.Game.Art.Sound;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;
using Zandrivel.Game.Ui;

/// <summary>
/// The menu layer gone on into a battle through the stage switcher, with the battle's HUD and dialogs as the scenes
/// build them and the battle's sounds.
/// </summary>
internal sealed class BattleFromMenuLayer : MenuLayer
{
    private static readonly string[] BattleSounds =
    [
        DATA_RESOURCES.AUDIO.BACKGROUND_MENU, DATA_RESOURCES.AUDIO.BACKGROUND_PLAY, DATA_RESOURCES.AUDIO.BACKGROUND_FIGHT,
        DATA_RESOURCES.AUDIO.EFFECT_TOFIGHT, DATA_RESOURCES.AUDIO.EFFECT_LOSE, DATA_RESOURCES.AUDIO.EFFECT_VICTORY,
    ];

    public BattleFromMenuLayer() : base(null, BattleSounds, settle: false)
    {
        Screens.OpenStage(ScreenManager.GAME_SCENE.PLAY);
        Host.FinishSwitch();
        Battle = Screens.PlayController!;
        Hud = Host.FindObjectOfType<UIGamePlay>()!;
        Assert.NotNull(Hud);
    }

    public PlayController Battle { get; }
    public UIGamePlay Hud { get; }
}
