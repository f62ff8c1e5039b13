using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Desktop;

/// <summary>
/// The device's input with a script's on top: once the script has touched the pointer it owns it; scripted key taps
/// are down for exactly one frame, besides the keys held on the device.
/// </summary>
internal sealed class ScriptedInput(IInputBackend device) : IInputBackend
{
    private readonly HashSet<Key> _pendingTaps = new();
    private readonly HashSet<Key> _taps = new();
    private bool _ownsPointer;
    private Vector2 _pointer;
    private bool _pointerDown;

    public Vector2 MousePosition => _ownsPointer ? _pointer : device.MousePosition;
    public bool IsMouseDown => _ownsPointer ? _pointerDown : device.IsMouseDown;
    public int TouchCount => _ownsPointer ? 0 : device.TouchCount;
    public Vector2 GetTouchPosition(int index) => device.GetTouchPosition(index);
    public bool IsKeyDown(Key key) => _taps.Contains(key) || device.IsKeyDown(key);
    public bool IsPadConnected => device.IsPadConnected;
    public bool IsPadButtonDown(PadButton button) => device.IsPadButtonDown(button);
    public float GetPadAxis(PadAxis axis) => device.GetPadAxis(axis);

    public void Poll()
    {
        device.Poll();
        _taps.Clear();
        _taps.UnionWith(_pendingTaps);
        _pendingTaps.Clear();
    }

    /// <summary>Sets the pointer at a window position, held or not.</summary>
    public void SetPointer(Vector2 window, bool down)
    {
        _ownsPointer = true;
        _pointer = window;
        _pointerDown = down;
    }

    public bool PointerDown => _ownsPointer && _pointerDown;

    /// <summary>Presses the key for the next frame only.</summary>
    public void Tap(Key key) => _pendingTaps.Add(key);
}
