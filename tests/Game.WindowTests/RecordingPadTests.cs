/*
 * Checks that gamepad input survives being written to a recording and read back, and that input
 * without a pad keeps its shorter line. The first test builds a small recording from
 * RunRecording's line helpers, loads it and then plays it through RecordedInput. The second puts
 * malformed pad words into an otherwise complete recording and expects the load to fail at that
 * line.
 */
using System.Numerics;
using Zandrivel.Desktop.Replay;
using Zandrivel.Engine;

namespace Zandrivel.Game.WindowTests;

/// <summary>A recording keeps a gamepad's input, and its lines without a pad stay as they were.</summary>
public sealed class RecordingPadTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zandrivel-padrec-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_pad_s_buttons_and_axes_read_back_from_a_recording_and_a_line_without_a_pad_is_unchanged()
    {
        var withPad = new InputState(new Vector2(10, 20), false, [Key.W], [], new PadState([PadButton.A, PadButton.Start], [0.5f, -1f, 0f, 0.125f]));
        var padLine = RunRecording.InputLine(3, withPad);
        var plainLine = RunRecording.InputLine(4, withPad with { Pad = null });
        // Spells the line out in full, so a change to the format for runs without a pad shows up
        // here.
        Assert.Equal("4 input 10 20 0 W -", plainLine);
        var path = Path.Combine(_folder, "pad.txt");
        File.WriteAllLines(path, [RunRecording.Header, RunRecording.SeedLine(1), RunRecording.StartLine(new DateTime(2026, 1, 2)),
            RunRecording.WindowLine(450, 800), padLine, plainLine, RunRecording.EndLine(5)]);

        var read = RunRecording.Load(path, out var error);

        Assert.True(read != null, error);
        // Both inputs come back in file order: index 0 has the pad, index 1 has none.
        var inputs = read!.Events.Where(e => e.Kind == RecordedKind.Input).Select(e => e.Input!).ToList();
        Assert.Equal([PadButton.A, PadButton.Start], inputs[0].Pad!.Buttons);
        Assert.Equal([0.5f, -1f, 0f, 0.125f], inputs[0].Pad!.Axes);
        Assert.Null(inputs[1].Pad);
        var replayed = new RecordedInput(read);
        // The pad input carries the number 3 and is expected after the fourth poll, which fits
        // polls counted from 0. A fifth poll would move on to input 4, which has no pad.
        replayed.Poll();
        replayed.Poll();
        replayed.Poll();
        replayed.Poll();
        Assert.True(replayed.IsPadButtonDown(PadButton.Start));
        // LeftY is the second of the four axes written, hence -1.
        Assert.Equal(-1f, replayed.GetPadAxis(PadAxis.LeftY));
    }

    /// <summary>
    /// The rows break the word in turn by its button, an axis value of 2, two axes instead of four,
    /// and a different prefix.
    /// </summary>
    [Theory]
    [InlineData("pad:Z;0;0;0;0")]
    [InlineData("pad:A;2;0;0;0")]
    [InlineData("pad:A;0;0")]
    [InlineData("stick:A;0;0;0;0")]
    public void A_bad_pad_word_makes_the_recording_unreadable(string word)
    {
        var path = Path.Combine(_folder, "bad.txt");
        File.WriteAllLines(path, [RunRecording.Header, RunRecording.SeedLine(1), RunRecording.StartLine(new DateTime(2026, 1, 2)),
            RunRecording.WindowLine(450, 800), $"3 input 10 20 0 - - {word}", RunRecording.EndLine(5)]);
        Assert.Null(RunRecording.Load(path, out var error));
        // The bad word is on the fifth line, after the header, seed, start and window lines.
        Assert.Contains(":5", error);
    }
}
