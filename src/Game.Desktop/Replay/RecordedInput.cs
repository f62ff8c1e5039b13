/*
 * Plays a recording's input back in place of a device. Poll picks the state for the next frame,
 * and the other members answer from it until Poll runs again, so it must be called once per frame,
 * before that frame's reads.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Desktop.Replay;

/// <summary>The input of a recording, frame by frame, for its replay.</summary>
internal sealed class RecordedInput(RunRecording recording) : IInputBackend
{
    private readonly List<RecordedEvent> _inputs = recording.Events.Where(e => e.Kind == RecordedKind.Input).ToList();
    private InputState _state = new(Vector2.Zero, false, [], []);
    private long _polls;
    private int _next;

    public Vector2 MousePosition => _state.Mouse;
    public bool IsMouseDown => _state.Down;
    public int TouchCount => _state.Touches.Count;
    public Vector2 GetTouchPosition(int index) => _state.Touches[index];
    public bool IsKeyDown(Key key) => _state.Keys.Contains(key);
    public bool IsPadConnected => _state.Pad != null;
    public bool IsPadButtonDown(PadButton button) => _state.Pad?.Buttons.Contains(button) ?? false;
    public float GetPadAxis(PadAxis axis) => _state.Pad?.Axis(axis) ?? 0f;

    public void Poll()
    {
        // The first poll is frame 0. With inputs at 0 and 5, frames 1 to 4 keep the state of 0.
        var frame = _polls++;
        while (_next < _inputs.Count && _inputs[_next].Frame <= frame) _state = _inputs[_next++].Input!;
    }
}
