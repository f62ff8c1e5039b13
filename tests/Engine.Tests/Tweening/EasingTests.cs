/*
 * Tests Easing.Evaluate for the Ease values: the fixed ends at 0 and 1, known points along the
 * curves, the limits of the back and bounce families, and the refusal of an undefined value.
 */
namespace Zandrivel.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is checked at both ends without touching
    /// the tests.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The points follow from the formulas. OutQuad at 0.25 is 1 - 0.75² = 0.4375, InOutCubic at
    /// 0.25 is 4 × 0.25³ = 0.0625, and InBounce at 0.5 is 1 - 0.765625 = 0.234375, the mirror of
    /// OutBounce. InOutBack at 0.25 is -0.0997, not half of InBack's -0.0877, so it needs a
    /// stronger overshoot than the one-sided eases.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.7f, 0.7f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InQuad, 0.2f, 0.04f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.8535534f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InOutBounce, 0.75f, 0.8828125f)]
    public void Ease_passes_through_its_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_eases_overshoot_and_bounce_stays_inside()
    {
        var outBackPeak = 0f;
        var inBackDip = 0f;
        // Steps of 0.01 are fine enough to come close to the extremes, which lie between the known
        // points: about 0.1 above one for OutBack and 0.1 below zero for InBack.
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            outBackPeak = MathF.Max(outBackPeak, Easing.Evaluate(Ease.OutBack, t));
            inBackDip = MathF.Min(inBackDip, Easing.Evaluate(Ease.InBack, t));
            Assert.InRange(Easing.Evaluate(Ease.OutBounce, t), 0f, 1f);
        }
        Assert.InRange(outBackPeak, 1.09f, 1.11f);
        Assert.InRange(inBackDip, -0.11f, -0.09f);
    }

    /// <summary>
    /// An enum can hold any number through a cast, so an undefined value has to throw instead of
    /// passing as some default curve.
    /// </summary>
    [Fact]
    public void An_unknown_ease_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.Evaluate((Ease)999, 0.5f));
}
