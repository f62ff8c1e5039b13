using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Controls;

using Zandrivel.Game.Core;

/// <summary>
/// The player's actions read from the keys (as bound in <see cref="PlayerOptions"/>) and the gamepad: the left stick
/// and the d-pad move, Start pauses, A confirms, B goes back. Esc always goes back. Presses can be taken, so the
/// first reader of a frame keeps a press from the readers after it.
/// </summary>
public sealed class GameControls
{
    /// <summary>How far the stick must lean to count as a step in a menu.</summary>
    public const float StickStep = 0.6f;

    private static readonly PerHost<GameControls> OfHost = new(() => new GameControls());

    private long _stickFrame = -1;
    private Vector2 _stickStep;
    private bool _stickOut;

    /// <summary>The controls of this host.</summary>
    public static GameControls Current => OfHost.Current;

    /// <summary>While true (a key is being chosen for a binding), nothing reads the actions.</summary>
    public bool Capturing { get; set; }

    private static KeyBindings Keys => PlayerOptions.Instance.Keys;
    private static InputSystem Input => Host.Current.Input;

    /// <summary>Whether a key or button of the action is held.</summary>
    public bool Held(ControlAction action)
    {
        if (Capturing) return false;
        var input = Input;
        // by index: a foreach over the list's interface would allocate an enumerator on every frame
        var keys = Keys.KeysOf(action);
        for (var i = 0; i < keys.Count; i++)
            if (keys[i] != Key.None && input.GetKey(keys[i])) return true;
        return PadButtonOf(action) is { } b && input.GetPadButton(b);
    }

    /// <summary>Whether a key or button of the action went down this frame and no one took the press yet.</summary>
    public bool Pressed(ControlAction action) => Check(action, take: false);

    /// <summary>Takes the action's press of this frame: true once, then false for the rest of the frame.</summary>
    public bool Use(ControlAction action) => Check(action, take: true);

    /// <summary>
    /// Where the player asks the hero to go: the held move keys and d-pad as a unit direction, or the stick's lean
    /// (its length up to 1) when it is tilted; zero when nothing is held.
    /// </summary>
    public Vector2 MoveDirection()
    {
        if (Capturing) return Vector2.Zero;
        var stick = Input.LeftStick;
        if (stick != Vector2.Zero) return stick;
        var x = (Held(ControlAction.MoveRight) ? 1f : 0f) - (Held(ControlAction.MoveLeft) ? 1f : 0f);
        var y = (Held(ControlAction.MoveUp) ? 1f : 0f) - (Held(ControlAction.MoveDown) ? 1f : 0f);
        var d = new Vector2(x, y);
        return d == Vector2.Zero ? d : Vector2.Normalize(d);
    }

    /// <summary>
    /// A step through a menu asked for this frame (y up): a move key or d-pad press, or the stick leaning out past
    /// <see cref="StickStep"/> after resting; zero when none. Taking it uses the press.
    /// </summary>
    public Vector2 UseMenuStep()
    {
        if (Capturing) return Vector2.Zero;
        if (Use(ControlAction.MoveUp)) return Vector2.UnitY;
        if (Use(ControlAction.MoveDown)) return -Vector2.UnitY;
        if (Use(ControlAction.MoveLeft)) return -Vector2.UnitX;
        if (Use(ControlAction.MoveRight)) return Vector2.UnitX;
        ReadStick();
        var step = _stickStep;
        _stickStep = Vector2.Zero;
        return step;
    }

    private void ReadStick()
    {
        var host = Host.Current;
        if (_stickFrame == host.Time.FrameCount) return;
        _stickFrame = host.Time.FrameCount;
        var stick = host.Input.LeftStick;
        var outNow = stick.Length() >= StickStep;
        _stickStep = outNow && !_stickOut
            ? MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y))
            : Vector2.Zero;
        _stickOut = outNow;
    }

    private bool Check(ControlAction action, bool take)
    {
        if (Capturing) return false;
        var input = Input;
        var hit = false;
        var keys = Keys.KeysOf(action);
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key != Key.None) hit |= take ? input.UseKeyDown(key) : input.GetKeyDown(key);
        }
        if (action == ControlAction.Back) hit |= take ? input.UseKeyDown(Key.Escape) : input.GetKeyDown(Key.Escape);
        if (PadButtonOf(action) is { } b) hit |= take ? input.UsePadButtonDown(b) : input.GetPadButtonDown(b);
        return hit;
    }

    /// <summary>The pad's fixed button for an action.</summary>
    public static PadButton? PadButtonOf(ControlAction action) => action switch
    {
        ControlAction.MoveUp => PadButton.DPadUp,
        ControlAction.MoveDown => PadButton.DPadDown,
        ControlAction.MoveLeft => PadButton.DPadLeft,
        ControlAction.MoveRight => PadButton.DPadRight,
        ControlAction.Pause => PadButton.Start,
        ControlAction.Confirm => PadButton.A,
        ControlAction.Back => PadButton.B,
        _ => null,
    };
}
