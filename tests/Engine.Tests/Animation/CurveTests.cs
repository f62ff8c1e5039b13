/*
 * Checks easing curves as functions from a share of the time to a share of the change. One theory
 * looks each curve up by name and tests its value against a range, and two facts build their own
 * Bezier curves to check that the value never falls and that the control points stay in bounds.
 */
namespace Zandrivel.Engine.Tests.Animation;

public class CurveTests
{
    public static TheoryData<string, float, float, float> Cases => new()
    {
        // curve, t, lowest expected, highest expected
        { "linear", 0.25f, 0.25f, 0.25f },
        { "stepped", 0.99f, 0f, 0f },
        { "in", 0.5f, 0.2f, 0.45f },      // slow start: behind the clock halfway
        { "out", 0.5f, 0.55f, 0.8f },     // fast start: ahead of it
        { "inout", 0.5f, 0.499f, 0.501f }, // symmetric
        { "inout", 0f, 0f, 0f },
        { "inout", 1f, 1f, 1f },
        { "linear", 1.5f, 1f, 1f },        // outside the span it stays at the ends
    };

    /// <summary>
    /// Only four names are matched; "linear" reaches its curve through the default arm, as would
    /// any other name.
    /// </summary>
    private static Curve Named(string name) => name switch
    {
        "stepped" => Curve.Stepped,
        "in" => Curve.EaseIn,
        "out" => Curve.EaseOut,
        "inout" => Curve.EaseInOut,
        _ => Curve.Linear,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_curve_gives_the_share_of_the_change_reached_at_a_share_of_the_time(string curve, float t, float lo, float hi)
    {
        var y = Named(curve).Evaluate(t);
        // The margin lets rows with equal bounds, such as 0.25 to 0.25, pass despite float
        // rounding.
        Assert.InRange(y, lo - 1e-4f, hi + 1e-4f);
    }

    [Fact]
    public void An_ease_never_runs_backwards()
    {
        var curve = Curve.Bezier(0.1f, 0f, 0.9f, 1f);
        var last = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var y = curve.Evaluate(i / 100f);
            Assert.True(y >= last - 1e-5f, $"fell back at {i / 100f}");
            last = y;
        }
    }

    [Fact]
    public void Control_points_outside_the_time_span_are_kept_inside_it()
    {
        // The x values lie on the time axis: -1 is brought up to 0 and 2 down to 1, while NaN is
        // refused.
        var c = Curve.Bezier(-1f, 0f, 2f, 1f);
        Assert.Equal(0f, c.X1);
        Assert.Equal(1f, c.X2);
        Assert.Throws<ArgumentException>(() => Curve.Bezier(float.NaN, 0, 1, 1));
    }
}
