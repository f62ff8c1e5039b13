using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// The input of the current frame: the primary pointer (mouse, or the first touch), the touch count, keys and the
/// first gamepad's buttons and sticks. Positions are screen pixels (origin bottom left). Pointer events go to the routers in order; once one of them
/// has the pointer (it is over one of its targets, or it owns the press), the later ones are told so.
/// </summary>
public sealed class InputSystem
{
    private readonly Host _host;
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<IPointerRouter> _routers = new();
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();
    private readonly HashSet<PadButton> _padDown = new();
    private readonly HashSet<PadButton> _padPressed = new();

    /// <summary>Stick tilts below this count as resting.</summary>
    public const float StickDeadZone = 0.25f;

    internal InputSystem(Host host, IInputBackend backend)
    {
        _host = host;
        Backend = backend;
    }

    public IInputBackend Backend { get; }
    /// <summary>The primary pointer in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public int TouchCount { get; private set; }
    /// <summary>Whether the pointer is over the game's screen (not a letterbox bar).</summary>
    public bool PointerOnScreen { get; private set; }

    public bool GetKey(Key key) => _down.Contains(key);
    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    /// <summary>
    /// Takes a key press of this frame for the caller: true when the key went down this frame and nobody took it
    /// yet; afterwards <see cref="GetKeyDown"/> answers false for it until the next frame.
    /// </summary>
    public bool UseKeyDown(Key key) => _pressed.Remove(key);
    public bool GetKeyUp(Key key) => _released.Contains(key);

    /// <summary>Whether a key or a pad button went down this frame, whether or not someone took the press since.</summary>
    public bool AnyKeyOrPadPressed { get; private set; }

    public bool PadConnected { get; private set; }
    public bool GetPadButton(PadButton button) => _padDown.Contains(button);
    public bool GetPadButtonDown(PadButton button) => _padPressed.Contains(button);
    /// <summary>Takes a pad button's press of this frame for the caller, as <see cref="UseKeyDown"/> does a key's.</summary>
    public bool UsePadButtonDown(PadButton button) => _padPressed.Remove(button);
    /// <summary>The left stick, positive right and up, zero inside the dead zone and at most 1 long.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>Routers get pointer events in the order added (the interface first, then the world).</summary>
    public void AddRouter(IPointerRouter router, bool first = false)
    {
        if (first) _routers.Insert(0, router); else _routers.Add(router);
    }

    public void RemoveRouter(IPointerRouter router) => _routers.Remove(router);
    internal IReadOnlyList<IPointerRouter> Routers => _routers;

    internal void Update()
    {
        var b = Backend;
        b.Poll();
        _pressed.Clear();
        _released.Clear();
        foreach (var k in AllKeys)
        {
            if (k == Key.None) continue;
            var isDown = b.IsKeyDown(k);
            if (isDown && _down.Add(k)) _pressed.Add(k);
            else if (!isDown && _down.Remove(k)) _released.Add(k);
        }

        ReadPad(b);
        AnyKeyOrPadPressed = _pressed.Count > 0 || _padPressed.Count > 0;
        TouchCount = b.TouchCount;
        var held = TouchCount > 0 || b.IsMouseDown;
        var windowPos = TouchCount > 0 ? b.GetTouchPosition(0) : b.MousePosition;
        var pos = _host.Display.WindowToScreen(windowPos);
        PointerDelta = pos - PointerPosition;
        PointerPosition = pos;
        PointerOnScreen = _host.Display.ContainsWindowPoint(windowPos);
        PointerPressedThisFrame = held && !PointerHeld;
        PointerReleasedThisFrame = !held && PointerHeld;
        PointerHeld = held;
    }

    private void ReadPad(IInputBackend b)
    {
        _padPressed.Clear();
        PadConnected = b.IsPadConnected;
        foreach (var button in AllPadButtons)
        {
            var isDown = PadConnected && b.IsPadButtonDown(button);
            if (isDown && _padDown.Add(button)) _padPressed.Add(button);
            else if (!isDown) _padDown.Remove(button);
        }
        var stick = PadConnected ? new Vector2(b.GetPadAxis(PadAxis.LeftX), b.GetPadAxis(PadAxis.LeftY)) : Vector2.Zero;
        var length = stick.Length();
        LeftStick = length < StickDeadZone ? Vector2.Zero : length > 1f ? stick / length : stick;
    }

    /// <summary>Sends this frame's pointer changes to the routers, front to back.</summary>
    internal void Dispatch()
    {
        var consumed = false;
        for (var i = 0; i < _routers.Count; i++) consumed |= _routers[i].Route(this, consumed);
    }
}

/// <summary>Turns the pointer of a frame into events for the things under it.</summary>
public interface IPointerRouter
{
    /// <summary>
    /// Handles this frame's pointer. <paramref name="consumed"/> is true when a router in front already has the
    /// pointer this frame: then this one starts no press and treats the pointer as over nothing of its own, but still
    /// finishes a press it owns. Answers whether this router has the pointer: it is over one of its targets, or it
    /// owns the press in progress.
    /// </summary>
    bool Route(InputSystem input, bool consumed);
}
