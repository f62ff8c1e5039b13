using Zandrivel.Engine;

namespace Zandrivel.Desktop;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Core;

/// <summary>
/// For watching the autoplay driver in the window (--drive): every battle that starts gets a hunting driver on its
/// hero, as the balance runs play. The driver moves a pointer of its own, handed to the window's input after each
/// frame while its battle lasts; the menus stay the player's (or the script's).
/// </summary>
internal sealed class WatchedDriver : Behaviour
{
    private readonly ManualInputBackend _pointer = new();
    private ScriptedInput? _input;
    private PlayController? _driven;

    public static void Begin(ScriptedInput input)
    {
        var go = new GameObject(nameof(WatchedDriver));
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<WatchedDriver>()._input = input;
    }

    protected override void Update()
    {
        if (GameController.ScreenManager?.PlayController is not { GameStatus: GameStatus.PLAY } battle) return;
        if (battle == _driven) return;
        _driven = battle;
        AutoPlayer.Hunting(battle, _pointer);
    }

    protected override void LateUpdate()
    {
        // the driver lets go when the battle ends, and that is handed on too
        if (_driven.IsLive()) _input?.SetPointer(_pointer.MousePosition, _pointer.IsMouseDown);
    }
}
