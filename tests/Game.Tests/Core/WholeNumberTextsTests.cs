/*
 * Compares WholeNumberTexts.Of with the invariant culture's ToString, for floats read from text
 * and for ints on both sides of the kept range. Numbers from 0 to Kept - 1 must also come back as
 * one shared string object.
 */
using System.Globalization;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

public class WholeNumberTextsTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("7")]
    [InlineData("9999")]
    [InlineData("10000")]
    [InlineData("12345678")]
    [InlineData("2.5")]
    [InlineData("-3")]
    [InlineData("NaN")]
    public void A_number_reads_as_the_invariant_culture_writes_it(string written)
    {
        // Negative zero is written "-0" and NaN has no whole value, so neither may be answered
        // with the text of 0.
        var value = float.Parse(written, CultureInfo.InvariantCulture);
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), WholeNumberTexts.Of(value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(WholeNumberTexts.Kept - 1)]
    public void A_small_number_is_one_kept_string(int value)
    {
        var first = WholeNumberTexts.Of(value);
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), first);
        Assert.Same(first, WholeNumberTexts.Of(value));
        // The float overload must find the very string the int overload gave.
        Assert.Same(first, WholeNumberTexts.Of((float)value));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(WholeNumberTexts.Kept)]
    [InlineData(int.MaxValue)]
    public void A_number_outside_the_kept_ones_is_written_afresh(int value) =>
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), WholeNumberTexts.Of(value));
}
