/*
 * Covers input scripts at both ends: InputScript.Parse turning text into timed steps or a named
 * error, and ScriptPlayer.CanvasToWindow placing a step's canvas point in the actual window.
 * Neither needs a display, since the host is built on a headless render backend.
 */
using Zandrivel.Desktop;
using Zandrivel.Engine;

namespace Zandrivel.Game.WindowTests;

public sealed class InputScriptTests
{
    [Fact]
    public void Steps_are_read_with_comments_and_blank_lines_left_out()
    {
        var script = InputScript.Parse("# drag\n1.5 down 360 900\n\n1.7 move 400 900 # on\n2 up 400 900\n3 key escape\n3.5 screenshot out.png\n", "s", out var error);

        Assert.Null(error);
        Assert.Equal(
            [new(2, 1.5, ScriptAction.Down, 360, 900), new(4, 1.7, ScriptAction.Move, 400, 900), new(5, 2, ScriptAction.Up, 400, 900),
             new(6, 3, ScriptAction.Key, Key: Key.Escape), new(7, 3.5, ScriptAction.Screenshot, Path: "out.png")],
            script!.Steps);
    }

    /// <summary>
    /// A failed parse returns null and an error that starts with the script's name. The last row
    /// shows that times may not decrease from one line to the next.
    /// </summary>
    [Theory]
    [InlineData("soon down 1 1", "not a time")]
    [InlineData("-1 down 1 1", "not a time")]
    [InlineData("1", "action is missing")]
    [InlineData("1 down 1", "X Y")]
    [InlineData("1 down 800 10", "X Y")]
    [InlineData("1 key Banana", "key name")]
    [InlineData("1 key 3", "key name")]
    [InlineData("1 screenshot", "file name")]
    [InlineData("1 jump 3 4", "unknown action 'jump'")]
    [InlineData("2 down 1 1\n1 up 1 1", "time goes back")]
    public void A_bad_line_is_named_with_the_problem(string text, string problem)
    {
        Assert.Null(InputScript.Parse(text, "run.txt", out var error));
        Assert.StartsWith("run.txt:", error);
        Assert.Contains(problem, error);
    }

    [Theory]
    [InlineData(450, 800, 360, 640, 225, 400)]
    [InlineData(450, 800, 0, 0, 0, 0)]
    [InlineData(1000, 600, 360, 0, 500, 0)]
    [InlineData(1000, 600, 0, 1280, 331, 600)]
    public void Canvas_points_land_on_the_screen_inside_the_window(int windowWidth, int windowHeight, float x, float y, float wx, float wy)
    {
        // The rows fit a 720 by 1280 canvas scaled evenly and centred. In a 1000 by 600 window the
        // scale is 600 / 1280 = 0.46875, the canvas is 337.5 wide and its left edge lies at
        // 331.25.
        using var host = new Host(new HostOptions { Render = new HeadlessRenderBackend(windowWidth, windowHeight) });
        var window = ScriptPlayer.CanvasToWindow(host.Display, x, y);
        // The tolerance of 0.6 absorbs the rounding in the rows, such as 331 for 331.25.
        Assert.Equal(wx, window.X, 0.6f);
        Assert.Equal(wy, window.Y, 0.6f);
    }
}
