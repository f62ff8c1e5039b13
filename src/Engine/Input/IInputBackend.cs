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
}

/// <summary>Input set by hand: tests and scripted runs press, move and release it.</summary>
public sealed class ManualInputBackend : IInputBackend
{
    private readonly HashSet<Key> _keys = new();
    private readonly List<Vector2> _touches = new();

    public Vector2 MousePosition { get; set; }
    public bool IsMouseDown { get; set; }
    public int TouchCount => _touches.Count;
    public Vector2 GetTouchPosition(int index) => _touches[index];
    public bool IsKeyDown(Key key) => _keys.Contains(key);
    public void Poll() { }

    public void SetKey(Key key, bool down) { if (down) _keys.Add(key); else _keys.Remove(key); }
    public void SetTouches(params Vector2[] positions) { _touches.Clear(); _touches.AddRange(positions); }
}
