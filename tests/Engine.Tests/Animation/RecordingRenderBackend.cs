/*
 * Passes every call to an inner headless backend and also keeps a copy of each quad. Quads gather
 * in a private list from BeginFrame on, and EndFrame copies them to LastFrame, so a reader sees a
 * whole frame even while the next is being drawn. LastFrame is one list refilled in place: to
 * compare two frames, copy the first before the second ends.
 */
namespace Zandrivel.Engine.Tests.Animation;

/// <summary>A headless backend that also keeps the quads of the last finished frame.</summary>
internal sealed class RecordingRenderBackend : IRenderBackend
{
    private readonly HeadlessRenderBackend _inner = new();
    private readonly List<(Texture Texture, Quad Quad)> _frame = new();

    public List<(Texture Texture, Quad Quad)> LastFrame { get; } = new();
    /// <summary>
    /// The query is lazy and reads LastFrame when it is enumerated, not when the property is
    /// fetched.
    /// </summary>
    public IEnumerable<string> LastFrameTextures => LastFrame.Select(q => q.Texture.Name);

    public int WindowWidth => _inner.WindowWidth;
    public int WindowHeight => _inner.WindowHeight;
    public int LastFrameDrawCalls => _inner.LastFrameDrawCalls;

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name) => _inner.CreateTexture(width, height, rgba, name);
    public void DestroyTexture(Texture texture) => _inner.DestroyTexture(texture);
    public void BeginFrame(Color clear) { _frame.Clear(); _inner.BeginFrame(clear); }
    public void SetClip(Rect? windowRect) => _inner.SetClip(windowRect);

    public void DrawQuad(Texture texture, in Quad quad, Material material)
    {
        // Clips, filled rectangles and text are not recorded here, nor is the quad's material.
        _frame.Add((texture, quad));
        _inner.DrawQuad(texture, quad, material);
    }

    public void FillRect(Rect windowRect, Color color) => _inner.FillRect(windowRect, color);
    public void DrawText(string text, System.Numerics.Vector2 position, float size, Color color, float rotationDegrees = 0f) =>
        _inner.DrawText(text, position, size, color, rotationDegrees);
    public System.Numerics.Vector2 MeasureText(string text, float size) => _inner.MeasureText(text, size);

    public void EndFrame()
    {
        _inner.EndFrame();
        LastFrame.Clear();
        LastFrame.AddRange(_frame);
    }
}
