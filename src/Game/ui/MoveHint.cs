using System.Globalization;
using Zandrivel.Engine;

namespace Zandrivel.Game.Ui;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Controls;
using Zandrivel.Game.Core;

/// <summary>
/// The first battle's hint on how to move the hero, with the keys as bound; it fades away once the player has
/// moved the hero, by dragging or by the keys.
/// </summary>
public sealed class MoveHint : BaseController
{
    public const float FADE_TIME = 0.6f;
    public const string FORMAT = "Drag to move\nor {0} {1} {2} {3}";

    public Text? Text;
    public CanvasGroup? CanvasGroup;
    private bool _fading;

    public bool IsFading => _fading;

    /// <summary>The hint text with the first key bound to up, left, down and right.</summary>
    public static string Content(KeyBindings keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        string Name(ControlAction action) => KeyNames.Of(keys.Get(action, 0));
        return string.Format(CultureInfo.InvariantCulture, FORMAT,
            Name(ControlAction.MoveUp), Name(ControlAction.MoveLeft), Name(ControlAction.MoveDown), Name(ControlAction.MoveRight));
    }

    /// <summary>Before the first frame it shows: the text with the keys as bound now.</summary>
    protected override void Start()
    {
        if (Text != null) Text.Content = Content(PlayerOptions.Instance.Keys);
        // the end of the fade, made with the text
        _ = GameObject.Deactivation;
    }

    /// <summary>Every frame while shown: starts the fade once the hero is moved in a running battle.</summary>
    protected override void Update()
    {
        if (_fading || PlayController is not { GameStatus: GameStatus.PLAY } battle) return;
        var dragged = battle.PlayerMoving is { IsDrag: true };
        if (!dragged && GameControls.Current.MoveDirection() == System.Numerics.Vector2.Zero) return;
        _fading = true;
        if (CanvasGroup is { } group) group.TweenFade(0f, FADE_TIME).OnComplete(GameObject.Deactivation);
        else GameObject.SetActive(false);
    }
}
