/*
 * Drives the interface effects (trail, flash, sparkles and sprite sheet) on objects under a canvas
 * and reads back the transforms and colours they leave. xUnit builds a new instance of the class
 * per test, so the constructor gives each one its own host and canvas, and Dispose ends that host.
 * Time moves only through Step and StepSeconds. A test sets the effect's fields, steps once so the
 * component can set itself up, and then measures from that point.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Effects;

public class InterfaceEffectTests : IDisposable
{
    private readonly Host _host = TestHosts.Create();
    private readonly GameObject _canvas;

    public InterfaceEffectTests()
    {
        // on real time, as the menus and dialogs are
        _canvas = new GameObject("Canvas") { Clock = ObjectClock.RealTime };
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void StartTrailerTwiceRunsEightyPieces()
    {
        // The first step leaves the trail's object inactive. StartTrailer is what wakes it, as the
        // ActiveSelf check further down confirms.
        var trail = NewTrail(new Color(0.2f, 0.6f, 1f, 0.8f));
        _host.Step(HostLayer.Frame);
        Assert.False(trail.GameObject.ActiveSelf);

        trail.StartTrailer();
        trail.StartTrailer();
        _host.StepSeconds(1f, HostLayer.Frame);

        // This is the total after both calls, so a change to the number of pieces per call, or to
        // how a second call treats the first, shows up here. Distinct names rule out the same
        // number being given to two pieces.
        var pieces = trail.GetComponentsInChildren<Image>();
        Assert.Equal(80, pieces.Count);
        Assert.True(trail.GameObject.ActiveSelf);
        Assert.All(pieces, p => Assert.StartsWith("Piece (", p.Name));
        Assert.Equal(80, pieces.Select(p => p.Name).Distinct().Count());
    }

    [Fact]
    public void TrailPiecesFallFadeAndShrinkThenStartOver()
    {
        var colour = new Color(0.2f, 0.6f, 1f, 0.8f);
        var trail = NewTrail(colour);
        trail.Len = 2f;
        trail.TimeScale = 0.3f;
        _host.Step(HostLayer.Frame);

        trail.StartTrailer();
        var first = trail.GetComponentsInChildren<Image>()[0];
        Assert.Equal(colour, first.Color);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);

        _host.StepSeconds(0.16f, HostLayer.Frame);
        // TimeScale acts as the length of one fall in seconds, so 0.16 s of 0.3 s is 0.533 of the
        // way. That gives Y = -2 * 0.533 = -1.07, scale 0.47 and alpha 0.8 * 0.47 = 0.37.
        var done = 0.16f / 0.3f;
        Assert.Equal(-2f * done, first.Transform.LocalPosition.Y, 2);
        Assert.Equal(1f - done, first.Transform.LocalScale.X, 2);
        Assert.Equal(0.8f * (1f - done), first.Color.A, 2);

        // once shrunk to nothing it starts again from the top in full colour
        _host.StepSeconds(0.16f, HostLayer.Frame);
        // By now 0.32 s have passed, 0.02 s into the second fall of 0.3 s. At 0.067 of the way Y
        // is about -0.13 and alpha about 0.75, so the ranges accept a fresh start but not a piece
        // still near the bottom.
        Assert.InRange(first.Transform.LocalPosition.Y, -0.2f, 0f);
        Assert.InRange(first.Color.A, 0.7f, 0.8f);
    }

    [Fact]
    public void FlashCrossesFromRightToLeftEveryThreeSecondsEvenWhenFrozen()
    {
        var button = new GameObject("Button", _canvas.Transform);
        var image = button.AddComponent<Image>();
        image.RectTransform.SizeDelta = new Vector2(200, 80);
        var shine = new GameObject("Shine", button.Transform).AddComponent<Image>();
        var flash = button.AddComponent<FlashEfffect>();
        flash.Image = image;
        flash.Flash = shine;
        // Game time stands still from here on, so any movement of the shine must come from the
        // real-time clock set on the canvas.
        _host.Time.TimeScale = 0f;

        _host.Step(HostLayer.Frame);
        Assert.Equal(220f, shine.Transform.LocalPosition.X, 3);
        // The crossing has not begun after 1.4 s. The 80 frames that follow have to contain the
        // whole crossing and the return to rest at 220.
        _host.StepSeconds(1.4f, HostLayer.Frame);
        Assert.Equal(220f, shine.Transform.LocalPosition.X, 3);
        var lowest = float.MaxValue;
        var last = 220f;
        for (var i = 0; i < 80; i++)
        {
            _host.Step(HostLayer.Frame);
            var x = shine.Transform.LocalPosition.X;
            // A reading of 220 is left out because the shine jumps right to get there: after about
            // -200 the next value is 220, which would break the rule that x never grows.
            if (x < 220f) Assert.True(x <= last, "the shine only moves left while crossing");
            last = x;
            lowest = MathF.Min(lowest, x);
        }
        Assert.Equal(-200f, lowest, 1);
        Assert.Equal(220f, shine.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void SparklesSpinAndTwinkleInsideTheRectangle()
    {
        var panel = new GameObject("Panel", _canvas.Transform);
        RectTransform.Of(panel).SizeDelta = new Vector2(300, 100);
        var sparkle = panel.AddComponent<SparkleEffect>();
        sparkle.NumSparkle = 4;
        _host.Step(HostLayer.Frame);

        Assert.Equal(4, sparkle.Sparkles.Count);
        Assert.All(sparkle.Sparkles, s => Assert.Same(panel.Transform, s.Transform.Parent));
        var peakScale = 0f;
        var peakAlpha = 0f;
        var spun = 0f;
        // Scale and alpha rise and fall, so no single frame need show the top value. The peaks are
        // gathered over 300 frames, while the position is checked on each one against half the
        // panel's 300 by 100 size on either side of its centre.
        for (var i = 0; i < 300; i++)
        {
            _host.Step(HostLayer.Frame);
            foreach (var s in sparkle.Sparkles)
            {
                var p = s.RectTransform.AnchoredPosition;
                Assert.InRange(p.X, -150f, 150f);
                Assert.InRange(p.Y, -50f, 50f);
                peakScale = MathF.Max(peakScale, s.Transform.LocalScale.X);
                peakAlpha = MathF.Max(peakAlpha, s.Color.A);
            }
            spun = MathF.Max(spun, sparkle.Sparkles[0].Transform.EulerAngles.Z);
        }

        Assert.InRange(peakScale, 0.2f, 0.7f);
        Assert.Equal(0.6f, peakAlpha, 1);
        Assert.True(spun > 180f, $"turned only {spun} degrees");
    }

    [Fact]
    public void SpriteSheetAlsoDrivesAnInterfaceImage()
    {
        var sprites = Enumerable.Range(0, 2).Select(i => new Sprite(new Texture(i + 1, 4, 4, $"p{i}"), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f))).ToArray();
        var go = new GameObject("Icon", _canvas.Transform);
        var image = go.AddComponent<Image>();
        var sheet = go.AddComponent<SpriteSheetEff>();
        sheet.Image = image;
        sheet.Sprites = sprites;
        // Speed works as seconds per picture, not pictures per second: after 0.2 s the sheet has
        // moved on to index 1.
        sheet.Speed = 0.2f;
        _host.Step(HostLayer.Frame);

        _host.StepSeconds(0.2f, HostLayer.Frame);

        Assert.Same(sprites[1], image.Sprite);
    }

    /// <summary>
    /// Builds a trail whose pieces are copied from a template carrying the given colour. GoTrail is
    /// set before any step, and the trail comes back unstepped, so callers can still change Len and
    /// TimeScale before its first frame.
    /// </summary>
    private UITrailEffect NewTrail(Color colour)
    {
        var piece = GameObject.CreateTemplate("Piece");
        piece.AddComponent<Image>().Color = colour;
        var go = new GameObject("Trail", _canvas.Transform);
        var trail = go.AddComponent<UITrailEffect>();
        trail.GoTrail = piece;
        return trail;
    }
}
