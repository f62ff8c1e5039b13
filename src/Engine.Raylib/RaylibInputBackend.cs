using System.Numerics;
using Raylib_cs;

namespace Zandrivel.Engine.RaylibBackend;

/// <summary>Mouse, touches and keys of the window, read once a frame.</summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private const int MaxTouches = 10;
    private readonly Vector2[] _touches = new Vector2[MaxTouches];

    public Vector2 MousePosition { get; private set; }
    public bool IsMouseDown { get; private set; }
    public int TouchCount { get; private set; }

    public void Poll()
    {
        MousePosition = Raylib.GetMousePosition();
        IsMouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        var count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < count; i++) _touches[i] = Raylib.GetTouchPosition(i);
        // The desktop reports a held mouse button as one touch as well; that is the mouse, not a finger.
        if (count == 1 && IsMouseDown && Vector2.DistanceSquared(_touches[0], MousePosition) < 1f) count = 0;
        TouchCount = count;
    }

    public Vector2 GetTouchPosition(int index)
    {
        if ((uint)index >= (uint)TouchCount) throw new ArgumentOutOfRangeException(nameof(index), index, "no such touch");
        return _touches[index];
    }

    public bool IsKeyDown(Key key) => key != Key.None && Raylib.IsKeyDown(KeyMap.ToRaylib(key));
}
