namespace Zandrivel.Game.Tests.Home;

public class HeroSkillSheetTests
{
    [Theory]
    [InlineData(30.000002f, "30")]
    [InlineData(0.3f, "0.3")]
    [InlineData(1.5f, "1.5")]
    [InlineData(450000f, "450000")]
    [InlineData(-0.25f, "-0.25")]
    [InlineData(1e12f, "1000000000000")]
    public void Numbers_read_as_plain_decimals_without_float_noise(float value, string shown) =>
        Assert.Equal(shown, PlainNumber.Format(value));

    [Fact]
    public void A_rank_beyond_the_tables_reads_a_dash_rather_than_failing()
    {
        var rows = HeroSkillSheet.Rows(0, 5, new TestArsenal());
        Assert.All(rows, r => Assert.Equal(HeroSkillSheet.Missing, r.Value));
    }

    [Fact]
    public void A_hero_without_a_skill_weapon_reads_dashes_for_its_weapon_values()
    {
        var rows = HeroSkillSheet.Rows(2, 0, new NoSkillWeapon());
        Assert.Equal(["30%", "-", "-"], rows.Select(r => r.Value));
    }

    [Fact]
    public void An_index_without_a_hero_has_no_rows()
    {
        Assert.Empty(HeroSkillSheet.Rows(-1, 0, new TestArsenal()));
        Assert.Empty(HeroSkillSheet.Rows(5, 0, new TestArsenal()));
    }

    private sealed class NoSkillWeapon : IHeroArsenal
    {
        private readonly TestArsenal _inner = new();
        public WeaponStats? Weapon(int heroId, int index) => index == 2 ? null : _inner.Weapon(heroId, index);
        public IReadOnlyList<float>? Table(int heroId, SkillTable table) => _inner.Table(heroId, table);
    }
}
