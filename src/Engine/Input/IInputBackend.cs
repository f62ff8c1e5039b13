using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>Raw input from the device, read once a frame. Positions are window pixels, origin top left.</summary>
public interface IInputBackend
{
    /// <summary>Reads the device's state for the new frame.</summary>
    void Poll();
    Vector2 MousePosition { get; }
    bool IsMouseDown { get; }
    int TouchCount { get; }
    Vector2 GetTouchPosition(int index);
    bool IsKeyDown(Key key);
    /// <summary>Whether a gamepad is plugged in; the first one is read.</summary>
    bool IsPadConnected { get; }
    bool IsPadButtonDown(PadButton button);
    /// <summary>From -1 to 1, positive to the right and upwards; 0 without a pad.</summary>
    float GetPadAxis(PadAxis axis);
}

/// <summary>Input set by hand: tests and scripted runs press, move and release it, a gamepad's buttons and sticks too.</summary>
public sealed class ManualInputBackend : IInputBackend
{
    private readonly HashSet<Key> _keys = new();
    private readonly List<Vector2> _touches = new();
    private readonly HashSet<PadButton> _padButtons = new();
    private readonly float[] _padAxes = new float[Enum.GetValues<PadAxis>().Length];

    public Vector2 MousePosition { get; set; }
    public bool IsMouseDown { get; set; }
    public int TouchCount => _touches.Count;
    public Vector2 GetTouchPosition(int index) => _touches[index];
    public bool IsKeyDown(Key key) => _keys.Contains(key);
    public void Poll() { }

    public void SetKey(Key key, bool down) { if (down) _keys.Add(key); else _keys.Remove(key); }
    public void SetTouches(params Vector2[] positions) { _touches.Clear(); _touches.AddRange(positions); }

    public bool IsPadConnected { get; set; }
    public bool IsPadButtonDown(PadButton button) => IsPadConnected && _padButtons.Contains(button);
    public float GetPadAxis(PadAxis axis) => IsPadConnected ? _padAxes[(int)axis] : 0f;

    /// <summary>Holds or lets go of a pad button; plugs the pad in.</summary>
    public void SetPadButton(PadButton button, bool down)
    {
        IsPadConnected = true;
        if (down) _padButtons.Add(button); else _padButtons.Remove(button);
    }

    /// <summary>Tilts a stick axis, clamped to -1..1; plugs the pad in.</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        IsPadConnected = true;
        _padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);
    }
}
