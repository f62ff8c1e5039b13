using System.Numerics;

namespace Zandrivel.Engine;

/// <summary>
/// The frame statistics drawn over everything in the window's top-left corner while shown: frames a second, the
/// median and worst frame of the last seconds, draw calls, entities and bytes a frame. Its text is remade only when a
/// new summary comes, about once a second.
/// </summary>
public sealed class StatisticsOverlay : IDrawPass
{
    private const float TextSize = 18f;
    private const float Margin = 6f;
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    private string[] _lines = ["statistics after the first second"];

    public int Order => int.MaxValue;
    public bool Visible { get; set; }

    /// <summary>The text lines as last shown; for tests.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void Show(in FrameSummary s)
    {
        if (!Visible) return;
        _lines =
        [
            $"{s.Fps:F0} fps   frame {s.MedianMs:F2} ms median, {s.WorstMs:F2} worst ({FrameStatistics.WindowSeconds:F0} s)",
            $"{s.DrawCalls} draw calls   {s.Entities} entities",
            $"{s.BytesPerFrame:F0} B a frame   collections {s.Gen0}/{s.Gen1}/{s.Gen2}   {s.ResidentBytes / (1024 * 1024)} MB resident",
        ];
    }

    public void Draw(RenderContext context)
    {
        if (!Visible) return;
        var backend = context.Backend;
        var width = 0f;
        foreach (var line in _lines) width = MathF.Max(width, backend.MeasureText(line, TextSize).X);
        var lineHeight = TextSize * 1.2f;
        backend.FillRect(new Rect(0f, 0f, width + 2 * Margin, _lines.Length * lineHeight + 2 * Margin), Backdrop);
        for (var i = 0; i < _lines.Length; i++)
            backend.DrawText(_lines[i], new Vector2(Margin, Margin + i * lineHeight), TextSize, Color.White);
    }
}
