/*
 * Wraps a HeadlessRenderBackend and notes one position for each quad, filled rectangle and text
 * before passing the call on. Positions gather in a private list between BeginFrame and EndFrame,
 * and EndFrame copies them to LastFrame, so a reader never sees a half-drawn frame. They stay in
 * drawing order, which lets the same index be compared between two frames that draw the same
 * things.
 */
using System.Numerics;

namespace Zandrivel.Engine.Tests.Sdk;

/// <summary>A headless device that keeps, per finished frame, the top-left corner of everything drawn.</summary>
internal sealed class DrawRecordingBackend : IRenderBackend
{
    private readonly HeadlessRenderBackend _inner = new();
    private readonly List<Vector2> _frame = new();

    public List<Vector2> LastFrame { get; } = new();

    public int WindowWidth => _inner.WindowWidth;
    public int WindowHeight => _inner.WindowHeight;
    public int LastFrameDrawCalls => _inner.LastFrameDrawCalls;

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name) => _inner.CreateTexture(width, height, rgba, name);
    public void DestroyTexture(Texture texture) => _inner.DestroyTexture(texture);

    public void BeginFrame(Color clear)
    {
        _frame.Clear();
        _inner.BeginFrame(clear);
    }

    public void SetClip(Rect? windowRect) => _inner.SetClip(windowRect);

    public void DrawQuad(Texture texture, in Quad quad, Material material)
    {
        _frame.Add(quad.P3);
        _inner.DrawQuad(texture, quad, material);
    }

    public void FillRect(Rect windowRect, Color color)
    {
        _frame.Add(new Vector2(windowRect.X, windowRect.Y));
        _inner.FillRect(windowRect, color);
    }

    public void DrawText(string text, Vector2 position, float size, Color color, float rotationDegrees = 0f)
    {
        _frame.Add(position);
        _inner.DrawText(text, position, size, color, rotationDegrees);
    }

    public Vector2 MeasureText(string text, float size) => _inner.MeasureText(text, size);

    public void EndFrame()
    {
        // The same list is emptied and refilled for each frame, so a test that compares two frames
        // must copy the first before stepping again.
        LastFrame.Clear();
        LastFrame.AddRange(_frame);
        _inner.EndFrame();
    }
}
