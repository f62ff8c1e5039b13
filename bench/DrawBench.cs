using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zandrivel.Engine;
using Zandrivel.Engine.RaylibBackend;

namespace Zandrivel.Bench;

/// <summary>
/// Frames per second of moving sprites drawn through the scene graph, and of the same sprites drawn with raw raylib
/// calls, alternating in one run and one window so both see the same machine. The rounds are short and many, so a
/// few seconds of load from elsewhere slow both sides' rounds alike rather than one side's whole measure.
/// Argument: the sprite count (1000 by default).
/// </summary>
public static class DrawBench
{
    private const int DefaultSpriteCount = 1000;
    private const int TextureSize = 32;
    private const double RoundSeconds = 1;
    private const int Rounds = 10;

    public static int Run(string[] args)
    {
        var spriteCount = Math.Max(1, BenchGame.Arg(args, 0, DefaultSpriteCount));
        using var window = new RaylibWindow(450, 800, "Zandrivel draw bench");
        window.SetTargetFrameRate(0);
        using var backend = new RaylibRenderBackend(null);
        using var host = new Host(new HostOptions { Render = backend });
        var pixels = new byte[TextureSize * TextureSize * 4];
        Array.Fill(pixels, (byte)255);
        var texture = backend.CreateTexture(TextureSize, TextureSize, pixels, "bench");
        var sprite = new Sprite(texture, new Rect(0, 0, TextureSize, TextureSize), new Vector2(0.5f), 100f);

        var camera = new GameObject("camera").AddComponent<Camera>();
        var half = new Vector2(camera.HalfWidth, camera.OrthographicSize);
        var raw = new MovingSprites(spriteCount, half, 1);
        var seeds = new MovingSprites(spriteCount, half, 1);
        for (var i = 0; i < spriteCount; i++)
        {
            var go = new GameObject($"sprite {i}");
            go.Transform.Position = new Vector3(seeds.Positions[i], 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Color = new Engine.Color(1, 0.5f + i % 5 * 0.1f, 0.3f);
            var mover = go.AddComponent<SpriteMover>();
            mover.Velocity = new Vector2((i % 7 - 3) * 0.5f, (i % 5 - 2) * 0.7f);
            mover.Half = half;
        }
        var rlTexture = new Texture2D { Id = (uint)texture.Handle, Width = TextureSize, Height = TextureSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        var graph = new List<double>();
        var direct = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            graph.Add(Measure(() => host.Step(1f / 60f)));
            direct.Add(Measure(() => DrawRaw(raw, rlTexture, host.Display.Viewport, camera.OrthographicSize)));
        }
        // each graph round is paired with the raw round right after it
        var ratios = graph.Select((fps, i) => fps / direct[i]).ToArray();
        var ratio = Median(ratios);
        var g = Median(graph);
        var d = Median(direct);
        Console.WriteLine($"sprites {spriteCount}, window {backend.WindowWidth}x{backend.WindowHeight}, medians of {Rounds} rounds of {RoundSeconds} s each");
        Console.WriteLine($"scene graph: {g,8:F0} fps  (draw calls {backend.LastFrameDrawCalls})");
        Console.WriteLine($"raw raylib:  {d,8:F0} fps");
        Console.WriteLine($"ratio:       {ratio,8:F2}  (target 0.90 or more; rounds from {ratios.Min():F2} to {ratios.Max():F2})");
        // the best round of each side against the other's best, as this bench measured before it paired its rounds
        var bestRatio = graph.Max() / direct.Max();
        Console.WriteLine($"draw: sprites {spriteCount}, ratio {ratio:F2}, best_ratio {bestRatio:F2}, draw_calls {backend.LastFrameDrawCalls}, graph_fps {g:F0}, raw_fps {d:F0}");
        return 0;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static double Measure(Action frame)
    {
        for (var i = 0; i < 30; i++) frame();
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < RoundSeconds) { frame(); frames++; }
        return frames / clock.Elapsed.TotalSeconds;
    }

    private static void DrawRaw(MovingSprites sprites, Texture2D texture, Rect viewport, float orthographicSize)
    {
        sprites.Step(1f / 60f);
        var scale = viewport.Height / (orthographicSize * 2);
        var size = TextureSize / 100f * scale;
        var source = new Rectangle(0, 0, TextureSize, TextureSize);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.DrawRectangle((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height, new Raylib_cs.Color(25, 25, 30, 255));
        var positions = sprites.Positions;
        for (var i = 0; i < positions.Length; i++)
        {
            var x = viewport.X + viewport.Width / 2 + positions[i].X * scale;
            var y = viewport.Y + viewport.Height / 2 - positions[i].Y * scale;
            var tint = new Raylib_cs.Color(255, 128 + i % 5 * 25, 76, 255);
            Raylib.DrawTexturePro(texture, source, new Rectangle(x - size / 2, y - size / 2, size, size), Vector2.Zero, 0, tint);
        }
        Raylib.EndDrawing();
    }
}
