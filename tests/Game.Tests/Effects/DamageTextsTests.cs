namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Core;
using Zandrivel.Game.Effects;

public class DamageTextsTests
{
    /// <summary>Every amount up to 3000 tenths, and both sides of each step's edge in the thousands and millions.</summary>
    public static TheoryData<long> Amounts()
    {
        var amounts = new TheoryData<long>();
        foreach (var edge in (long[])[1000, 1100, 9_900, 10_000, 123_400, 999_900, 1_000_000, 1_100_000, 12_300_000, 99_900_000, 100_000_000])
            foreach (var near in (long[])[-1, 0, 1, 49, 50, 51, 99])
                amounts.Add(edge + near);
        return amounts;
    }

    [Theory]
    [MemberData(nameof(Amounts))]
    public void A_kept_text_reads_as_the_money_form_of_its_own_amount(long tenths)
    {
        // made twice: the second read comes from the kept texts, which a neighbouring amount may have filled
        Assert.Equal("-" + FormatUtil.FormatMoney(tenths), DamageTexts.Of(tenths));
        Assert.Equal("-" + FormatUtil.FormatMoney(tenths), DamageTexts.Of(tenths));
    }

    [Fact]
    public void Small_amounts_read_exactly_and_amounts_that_read_the_same_share_one_text()
    {
        for (var tenths = 0L; tenths < 3000; tenths++) Assert.Equal("-" + FormatUtil.FormatMoney(tenths), DamageTexts.Of(tenths));
        Assert.Same(DamageTexts.Of(1200), DamageTexts.Of(1299));
        Assert.Same(DamageTexts.Of(999_900), DamageTexts.Of(999_999));
    }
}
