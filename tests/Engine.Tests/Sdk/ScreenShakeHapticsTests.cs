/*
 * Checks that a haptic pulse shows as a brief shake of the drawn screen. Rig draws a world sprite
 * and an interface image, keeps one still frame as the baseline, and measures later frames against
 * it: Record sends a pulse and steps half a second, calling Offset on each frame, and the helpers
 * below it reduce the offsets to a length and a size. Expected strengths and durations come from
 * ScreenShakeHaptics.Pulse, so the tests follow changes to those values. The last test builds its
 * own scene, as it needs a chosen window size and a ground larger than the view.
 */
using System.Numerics;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Haptics;

namespace Zandrivel.Engine.Tests.Sdk;

public class ScreenShakeHapticsTests
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>A world sprite and an interface image over the screen's own fill, drawn once still as the baseline.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessRenderBackend Backend = new() { Records = true };
        public readonly SdkFolder Folder;
        public readonly Vector2[] Still;
        public readonly Rect StillFill;

        public Rig()
        {
            Folder = new SdkFolder(render: Backend);
            var texture = Host.Backend.CreateTexture(4, 4, new byte[64], "white");
            var sprite = new Sprite(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f));
            new GameObject("Camera").AddComponent<Camera>();
            var hero = new GameObject("Hero");
            hero.Transform.Position = new Vector3(1, 2, 0);
            hero.AddComponent<SpriteRenderer>().Sprite = sprite;
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
            var button = new GameObject("Button", canvas.Transform);
            button.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 50);
            button.AddComponent<Image>();
            // With game time stopped, the scene cannot move by itself, and a shake can only run if
            // it uses real time. This must precede the step that takes the baseline.
            Host.Time.TimeScale = 0f;
            Host.Step();
            Still = Corners();
            // Both the sprite and the image must have been drawn, or Offset would have nothing to
            // compare the first picture with.
            Assert.Equal(2, Still.Length);
            StillFill = Fill();
        }

        public Host Host => Folder.Host;

        /// <summary>The top-left corner of every picture drawn in the last frame.</summary>
        public Vector2[] Corners() => Backend.LastFrame.Where(d => d.Kind != DrawnKind.Rect).Select(d => d.TopLeft).ToArray();

        /// <summary>The screen's own fill in the last frame.</summary>
        public Rect Fill() => Assert.Single(Backend.LastFrame, d => d.Kind == DrawnKind.Rect).Bounds;

        /// <summary>
        /// How far this frame's pictures lie from the still ones; they must all have moved together, while the screen's
        /// fill and the clip stay where the screen stands.
        /// </summary>
        public Vector2 Offset()
        {
            // The fill and the clips must not take part in the shake; only the pictures within
            // them move.
            Assert.Equal(StillFill, Fill());
            Assert.All(Backend.LastFrameClips.Where(c => c != null), c => Assert.Equal(StillFill, c));
            var frame = Corners();
            Assert.Equal(Still.Length, frame.Length);
            // The first picture sets the offset and the others must match it. Pictures are paired
            // by drawing order, and the small tolerance allows for float rounding.
            var offset = frame[0] - Still[0];
            for (var i = 1; i < frame.Length; i++)
                Assert.True(Vector2.Distance(Still[i] + offset, frame[i]) < 1e-3f, $"drawing {i} did not move with the screen");
            return offset;
        }

        /// <summary>The offset of every frame for half a second after the pulse.</summary>
        public List<Vector2> Record(HapticImpact? impact)
        {
            // Null stands for the plain vibration, which has a call of its own without a strength.
            if (impact is { } i) Sdks.Haptics.Impact(i);
            else Sdks.Haptics.Vibrate();
            var offsets = new List<Vector2>();
            // About 30 frames, longer than either pulse used here lasts, so the record ends with
            // the screen at rest.
            for (var t = 0f; t < 0.5f; t += FrameSeconds)
            {
                Host.Step(FrameSeconds);
                offsets.Add(Offset());
            }
            return offsets;
        }

        public void Dispose() => Folder.Dispose();
    }

    /// <summary>
    /// Entry 0 is taken after the first step, so the last moving entry's index plus one is the
    /// number of frames: index 11 gives 12 / 60 = 0.2 s. If nothing moved, FindLastIndex returns -1
    /// and the result is 0.
    /// </summary>
    private static float LastMovingSecond(List<Vector2> offsets) => (offsets.FindLastIndex(o => o != Vector2.Zero) + 1) * FrameSeconds;
    /// <summary>
    /// Takes the larger of the two axes, not the length of the vector, so that it can be compared
    /// with a strength that bounds each axis.
    /// </summary>
    private static float Largest(List<Vector2> offsets) => offsets.Max(o => MathF.Max(MathF.Abs(o.X), MathF.Abs(o.Y)));

    [Theory]
    [InlineData(HapticImpact.Heavy)]
    [InlineData(null)]
    public void A_pulse_moves_the_whole_drawn_screen_for_a_moment_on_real_time_then_puts_it_back_exactly(HapticImpact? impact)
    {
        using var rig = new Rig();
        var (strength, seconds) = ScreenShakeHaptics.Pulse(impact);

        var offsets = rig.Record(impact);

        Assert.Contains(offsets, o => o != Vector2.Zero);
        Assert.All(offsets, o => Assert.True(o.X == MathF.Round(o.X) && o.Y == MathF.Round(o.Y), $"{o} is not whole pixels"));
        Assert.InRange(Largest(offsets), 1f, strength);
        // The lower bound is loose because offsets are whole pixels, so the last frames of a pulse
        // may already show none. The upper bound allows one frame for the step in which the pulse
        // runs out.
        Assert.InRange(LastMovingSecond(offsets), seconds * 0.5f, seconds + FrameSeconds);
        // Compared without a tolerance: a remainder of even a fraction of a pixel would fail.
        Assert.Equal(rig.Still, rig.Corners());
        Assert.False(rig.Host.Display.Shake.IsShaking);
    }

    [Fact]
    public void The_default_vibration_is_a_shorter_weaker_shake_than_the_heavy_impact()
    {
        using var rig = new Rig();
        var heavy = rig.Record(HapticImpact.Heavy);
        // The heavy pulse has ended within its own half second of recording, so this one starts
        // from rest and is measured alone.
        var normal = rig.Record(null);

        Assert.True(Largest(normal) < Largest(heavy), $"default {Largest(normal)} px, heavy {Largest(heavy)} px");
        Assert.True(LastMovingSecond(normal) < LastMovingSecond(heavy), $"default {LastMovingSecond(normal)} s, heavy {LastMovingSecond(heavy)} s");
    }

    [Fact]
    public void A_weaker_pulse_during_a_heavy_one_does_not_cut_it_short()
    {
        using var rig = new Rig();
        Sdks.Haptics.Impact(HapticImpact.Heavy);
        rig.Host.Step(FrameSeconds);
        var heavyAlone = ScreenShakeHaptics.Pulse(HapticImpact.Heavy).Seconds;

        var offsets = rig.Record(null);

        // One frame of the heavy pulse passed before recording began, so it is added back to get
        // the time since that pulse started.
        Assert.InRange(LastMovingSecond(offsets) + FrameSeconds, heavyAlone * 0.5f, heavyAlone + FrameSeconds);
        // The default pulse alone stays within its own strength, so a larger offset can only come
        // from the heavy one still running.
        Assert.True(Largest(offsets) > ScreenShakeHaptics.Pulse(null).Strength);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void A_shake_never_uncovers_the_window_behind_the_screen(int windowWidth, int windowHeight)
    {
        var backend = new HeadlessRenderBackend(windowWidth, windowHeight) { Records = true };
        using var folder = new SdkFolder(render: backend);
        var texture = folder.Host.Backend.CreateTexture(4, 4, new byte[64], "ground");
        new GameObject("Camera").AddComponent<Camera>();
        // ground reaching well past the view on every side, as a battle's does
        var ground = new GameObject("Ground");
        // Makes the ground so large that a shift of some pixels cannot bring its edge into view; a
        // bare strip would then come from the way the shake is drawn.
        ground.Transform.LocalScale = new Vector3(1000, 1000, 1);
        ground.AddComponent<SpriteRenderer>().Sprite = new Sprite(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f));
        var placement = Display.Fit(windowWidth, windowHeight);

        Sdks.Haptics.Impact(HapticImpact.Heavy);
        var moved = false;
        for (var t = 0f; t < 0.3f; t += FrameSeconds)
        {
            folder.Host.Step(FrameSeconds);
            var fill = Assert.Single(backend.LastFrame, d => d.Kind == DrawnKind.Rect).Bounds;
            var drawn = Assert.Single(backend.LastFrame, d => d.Kind == DrawnKind.Quad).Bounds;
            // Fill and first clip stay at the resting placement while the viewport moves; the
            // ground must go on covering that whole area.
            Assert.Equal(placement, fill);
            Assert.Equal(placement, backend.LastFrameClips[0]);
            Assert.True(drawn.XMin <= placement.XMin && drawn.YMin <= placement.YMin && drawn.XMax >= placement.XMax && drawn.YMax >= placement.YMax,
                $"the ground {drawn} leaves part of the screen {placement} bare");
            moved |= folder.Host.Display.Viewport != placement;
        }
        // Without this the test would also pass if no shake took place.
        Assert.True(moved, "the screen never shook");
    }
}
