/*
 * Poll takes a snapshot of the mouse, the touches and whether a gamepad is present, and the
 * properties serve it until the next call. Keys, pad buttons and sticks are instead asked of
 * raylib at the moment of the call. Before the first Poll there are no touches and the pad counts
 * as absent.
 */
using System.Numerics;
using Raylib_cs;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>Mouse, touches, keys and the first gamepad of the window, read once a frame.</summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private const int MaxTouches = 10;
    private const int Pad = 0;
    /// <summary>
    /// Reused by each Poll; entries at or beyond TouchCount are leftovers and must not be read.
    /// </summary>
    private readonly Vector2[] _touches = new Vector2[MaxTouches];

    public Vector2 MousePosition { get; private set; }
    public bool IsMouseDown { get; private set; }
    public int TouchCount { get; private set; }

    public void Poll()
    {
        IsPadConnected = Raylib.IsGamepadAvailable(Pad);
        MousePosition = Raylib.GetMousePosition();
        IsMouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Touches past the tenth are dropped, which keeps the loop inside the array.
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < count; i++) _touches[i] = Raylib.GetTouchPosition(i);
        // The desktop reports a held mouse button as one touch as well; that is the mouse, not a finger.
        if (count == 1 && IsMouseDown && Vector2.DistanceSquared(_touches[0], MousePosition) < 1f) count = 0;
        // Set last, after a touch that merely mirrors the mouse has been discounted.
        TouchCount = count;
    }

    public Vector2 GetTouchPosition(int index)
    {
        // The uint cast makes a negative index fail the same test as one that is too large.
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index), index, "no such touch");
        return _touches[index];
    }

    public bool IsKeyDown(Key key) => key != Key.None && Raylib.IsKeyDown(KeyMap.ToRaylib(key));

    public bool IsPadConnected { get; private set; }

    /// <summary>
    /// Without a pad this is false and raylib is not asked.
    /// </summary>
    public bool IsPadButtonDown(PadButton button) => IsPadConnected && Raylib.IsGamepadButtonDown(Pad, ToRaylib(button));

    // The device reports its sticks' y downwards; the engine's is upwards.
    public float GetPadAxis(PadAxis axis) => !IsPadConnected ? 0f : axis switch
    {
        PadAxis.LeftX => Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX),
        PadAxis.LeftY => -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY),
        PadAxis.RightX => Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX),
        PadAxis.RightY => -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY),
        _ => 0f,
    };

    /// <summary>
    /// raylib names the face buttons by position: A is the lower one, B the right, X the left and Y
    /// the upper. Its first triggers are the shoulder buttons. A value without an arm becomes
    /// Unknown instead of throwing.
    /// </summary>
    private static GamepadButton ToRaylib(PadButton button) => button switch
    {
        PadButton.DPadUp => GamepadButton.LeftFaceUp,
        PadButton.DPadDown => GamepadButton.LeftFaceDown,
        PadButton.DPadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DPadRight => GamepadButton.LeftFaceRight,
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        _ => GamepadButton.Unknown,
    };
}
