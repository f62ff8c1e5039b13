/*
 * Checks the texts of the hero skill sheet: how numbers are written, how weapon power and skill
 * rows are worked out, and what is shown when data is missing. HeroSkillSheet asks an IHeroArsenal
 * for its weapons and tables, so the small arsenals here can feed it exact stats or leave one out.
 */
namespace Zandrivel.Game.Tests.Home;

using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Home;

public class HeroSkillSheetTests
{
    /// <summary>
    /// The last case guards against exponent notation: the default text of 1e12f is 1E+12.
    /// </summary>
    [Theory]
    [InlineData(30.000002f, "30")]
    [InlineData(0.3f, "0.3")]
    [InlineData(1.5f, "1.5")]
    [InlineData(450000f, "450000")]
    [InlineData(-0.25f, "-0.25")]
    [InlineData(1e12f, "1000000000000")]
    public void Numbers_read_as_plain_decimals_without_float_noise(float value, string shown) =>
        Assert.Equal(shown, PlainNumber.Format(value));

    /// <summary>
    /// The expected values follow (damage + step * level) * 60: for 9, 2.2 and level 2 that is 13.4
    /// * 60 = 804.
    /// </summary>
    [Theory]
    // the Warrior's and the Archer's main weapons, whose steps leave float noise in the power
    [InlineData(9f, 2.2f, 2, "804")]
    [InlineData(9f, 2.2f, 3, "936")]
    [InlineData(9f, 2.2f, 6, "1332")]
    [InlineData(11f, 2.1f, 6, "1416")]
    [InlineData(11f, 2.1f, 1, "786")]
    public void Weapon_power_reads_as_a_whole_number(float damage, float step, int level, string shown)
    {
        var arsenal = new OneWeapon(new WeaponStats(damage, step, 1, 0f, 1f, 0f));
        Assert.Equal(shown, HeroSkillSheet.Power(arsenal, 0, HeroSkillSheet.MainWeapon, level));
    }

    [Theory]
    // the Archer's shipped skill: 2 arrows and a quarter more per rank, of which only whole arrows fly
    [InlineData(0, "2")]
    [InlineData(1, "2")]
    [InlineData(3, "2")]
    [InlineData(4, "3")]
    public void The_archers_arrows_read_as_the_whole_number_fired(int rank, string shown)
    {
        var arsenal = new OneWeapon(new WeaponStats(0f, 0f, 2, 0.25f, 2.2f, 0.02f));
        // Row 1 holds the arrows. Rank 3 gives 2 + 3 * 0.25 = 2.75 and must read 2, so the value
        // is cut, not rounded; rank 4 reaches 3.
        Assert.Equal(shown, HeroSkillSheet.Rows(2, rank, arsenal)[1].Value);
    }

    /// <summary>
    /// Answers with the same weapon for every hero and index, and has no tables.
    /// </summary>
    private sealed class OneWeapon(WeaponStats weapon) : IHeroArsenal
    {
        public WeaponStats? Weapon(int heroId, int index) => weapon;
        public IReadOnlyList<float>? Table(int heroId, SkillTable table) => null;
    }

    [Fact]
    public void A_rank_beyond_the_tables_reads_a_dash_rather_than_failing()
    {
        // Rank 5 lies past the end of hero 0's tables.
        var rows = HeroSkillSheet.Rows(0, 5, new TestArsenal());
        Assert.All(rows, r => Assert.Equal(HeroSkillSheet.Missing, r.Value));
    }

    [Fact]
    public void A_hero_without_a_skill_weapon_reads_dashes_for_its_weapon_values()
    {
        var rows = HeroSkillSheet.Rows(2, 0, new NoSkillWeapon());
        // The 30% does not depend on the weapon, so it survives.
        Assert.Equal(["30%", "-", "-"], rows.Select(r => r.Value));
    }

    [Fact]
    public void An_index_without_a_hero_has_no_rows()
    {
        // Five heroes use indexes 0 to 4; these are the nearest values outside.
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
