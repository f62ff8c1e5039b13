/*
 * Checks the numbers that float up when an enemy is hit: their text, place, rise, lifetime,
 * merging, cap and clearance from other things on screen. Each test builds its own EffectRig,
 * places enemies, calls StartBloodEffect, then moves time on with Step or Seconds and reads the
 * WorldText components found under the effect maker. Numbers that have ended stay behind as
 * inactive objects for reuse, and the search does not return them. The overlap tests treat a text
 * as a box around its position, worked out by the small helpers at the end.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Effects;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Effects;

public class DamageNumberTests
{
    /// <summary>
    /// The product is cut, not rounded: 3.47 gives 34.7 and shows 34, 0.05 gives 0.5 and shows 0.
    /// The rows at 99.99 and 100 sit on both sides of the step to the short form: 999.9 still reads
    /// 999, while 1000 reads 1K. 123456 gives 1,234,560, which reads 1.2M.
    /// </summary>
    [Theory]
    [InlineData(3.47f, "-34")]
    [InlineData(150f, "-1.5K")]
    [InlineData(99.99f, "-999")]
    [InlineData(100f, "-1K")]
    [InlineData(0.05f, "-0")]
    [InlineData(123456f, "-1.2M")]
    public void The_number_is_ten_times_the_damage_cut_to_a_whole_number_in_the_short_money_form(float damage, string shown)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, damage, true, false);

        var text = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>());
        Assert.Equal(shown, text.Text);
    }

    /// <summary>
    /// The rise is measured from the collider, so a body 2 high gives h = 1 and one 0.6 high gives
    /// 0.3. With null the rig adds no box collider, and the number falls back to 0.5.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0.6f, 0.3f)]
    public void The_number_appears_half_the_body_s_height_above_the_enemy_and_rises_by_that_and_a_bit_more_then_goes(
        float? bodyHeight, float h)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(new Vector2(2f, -1f), bodyHeight: bodyHeight);
        rig.Step();
        rig.Effect.StartBloodEffect(enemy, new Vector3(2f, 0f, 0f), 4f, true, false);

        var text = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>()).Transform;
        var start = text.Position;
        // The start may lie up to a quarter unit to either side of the enemy's x of 2, so the test
        // accepts a range here and an exact value for the height.
        Assert.InRange(start.X, 1.75f - 1e-4f, 2.25f + 1e-4f);
        Assert.Equal(-1f + h, start.Y, 4);

        // The position is stored before each step, so last ends as the place where the number was
        // seen in its final visible frame. The limit of 70 frames keeps a number that never ends
        // from hanging the test; the last assertion then fails instead.
        var last = start;
        for (var frame = 0; frame < 70 && text.GameObject.ActiveInHierarchy; frame++)
        {
            Assert.True(text.Position.Y >= last.Y - 1e-5f, "the number never sinks");
            last = text.Position;
            rig.Step();
        }

        // The rise may vary by up to 0.3 beyond h: for h = 0.5 it must end between 0.5 and 0.8
        // above the start. The sideways offset is chosen once, so x must not change on the way up.
        Assert.InRange(last.Y - start.Y, h - 1e-3f, h + 0.3f + 1e-3f);
        Assert.Equal(start.X, last.X, 4);
        Assert.False(text.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Brackets the lifetime of a number that takes a single hit: it still shows after 0.3 seconds
    /// and is gone after 0.65.
    /// </summary>
    [Fact]
    public void The_number_is_gone_within_its_longest_rise()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 4f, true, false);
        var text = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>());

        rig.Seconds(0.3f);
        Assert.True(text.GameObject.ActiveInHierarchy);
        rig.Seconds(0.35f);
        Assert.False(text.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Numbers_shown_at_once_stop_at_the_cap_and_gone_ones_are_reused()
    {
        using var rig = new EffectRig();
        // Makes ten enemies more than the cap allows, on a grid six wide; index 7 stands at (1,
        // 1). Separate enemies are needed because repeated hits on one would merge into a single
        // number.
        var enemies = Enumerable.Range(0, IngameEffect.MaxLiveNumbers + 10).Select(i => rig.Enemy(new Vector2(i % 6, i / 6))).ToList();
        foreach (var enemy in enemies) rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 4f, true, false);
        var shown = rig.Effect.GetComponentsInChildren<WorldText>();
        Assert.Equal(IngameEffect.MaxLiveNumbers, shown.Count);

        // at the cap an enemy already showing a number still adds into it
        rig.Effect.StartBloodEffect(enemies[0], Vector3.UnitY, 4f, true, false);
        // No time has passed since the first round, so the hit on enemy 0 falls inside its merge
        // window: 40 + 40 reads 80 and takes no new place under the cap.
        Assert.Equal(IngameEffect.MaxLiveNumbers, rig.Effect.GetComponentsInChildren<WorldText>().Count);
        Assert.Contains(rig.Effect.GetComponentsInChildren<WorldText>(), t => t.Text == "-80");

        rig.Seconds(1f);
        Assert.Empty(rig.Effect.GetComponentsInChildren<WorldText>());
        // The last enemy was past the cap earlier and got no number, but now there is room.
        // Finding the text among those shown before proves the object was reused, and 70 proves
        // that nothing of its old sum was left in it.
        rig.Effect.StartBloodEffect(enemies[^1], Vector3.UnitY, 7f, true, false);
        var again = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>());
        Assert.Contains(again, shown);
        Assert.Equal("-70", again.Text);
    }

    /// <summary>Hits as (enemy index, seconds after the previous hit, damage); the texts showing after the last one.</summary>
    public static TheoryData<string, (int Enemy, float After, float Damage)[], string[]> Hits => new()
    {
        { "three quick hits on one enemy add up", [(0, 0f, 63.4f), (0, 0.1f, 63.4f), (0, 0.1f, 63.4f)], ["-1.9K"] },
        { "the sum counts what each hit showed", [(0, 0f, 3.47f), (0, 0.05f, 3.47f), (0, 0.05f, 3.47f)], ["-102"] },
        { "sums read in the short form", [(0, 0f, 99.9f), (0, 0.1f, 50f)], ["-1.4K"] },
        { "separate enemies keep separate numbers", [(0, 0f, 10f), (1, 0.05f, 20f), (0, 0.05f, 5f)], ["-150", "-200"] },
        { "a hit after the window starts a new number", [(0, 0f, 10f), (0, DamageNumber.MergeWindow + 0.05f, 20f)], ["-100", "-200"] },
        { "the window counts from the number's first hit", [(0, 0f, 1f), (0, 0.2f, 1f), (0, 0.2f, 1f)], ["-20", "-10"] },
    };

    /// <summary>
    /// Each hit is cut to whole tenths before it is added, so three hits of 3.47 give 34 * 3 = 102,
    /// not the 104 that cutting 104.1 would give. Later hits do not extend the window: with hits at
    /// 0, 0.2 and 0.4 seconds, the first two join as 20 and the third starts a new 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void Hits_on_one_enemy_soon_after_each_other_add_into_one_number(string why, (int Enemy, float After, float Damage)[] hits, string[] shown)
    {
        using var rig = new EffectRig();
        // The two enemies stand only 0.3 apart, so their numbers appear close together and must
        // still be kept apart by enemy, not by place.
        Enemy[] enemies = [rig.Enemy(Vector2.Zero), rig.Enemy(new Vector2(0.3f, 0f))];
        rig.Step();
        foreach (var (enemy, after, damage) in hits)
        {
            if (after > 0f) rig.Seconds(after);
            rig.Effect.StartBloodEffect(enemies[enemy], Vector3.UnitY, damage, true, false);
        }

        var texts = rig.Effect.GetComponentsInChildren<WorldText>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Text);
        // Both sides are sorted because the order in which the texts are found is not part of what
        // is tested.
        Assert.True(shown.Order().SequenceEqual(texts.Order()), $"{why}: showing {string.Join(", ", texts)}");
    }

    /// <summary>
    /// The second hit lands 0.02 seconds before the merge window closes, when the number is already
    /// well into its life. From that hit it must stay for HoldAfterHit, which is checked 0.05
    /// seconds before and 0.05 seconds after that moment.
    /// </summary>
    [Fact]
    public void A_number_that_took_a_late_hit_stays_long_enough_to_read_its_total()
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(Vector2.Zero);
        rig.Step();
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 4f, true, false);
        rig.Seconds(DamageNumber.MergeWindow - 0.02f);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 4f, true, false);
        var text = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>());

        rig.Seconds(DamageNumber.HoldAfterHit - 0.05f);
        Assert.True(text.GameObject.ActiveInHierarchy);
        Assert.Equal("-80", text.Text);
        rig.Seconds(0.1f);
        Assert.False(text.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0.8f, 0.45f)]
    [InlineData(2.4f, 0.9f)]
    public void A_number_rises_from_above_its_enemy_s_hit_point_label_and_never_covers_it(float bodyHeight, float labelSize)
    {
        using var rig = new EffectRig();
        var enemy = rig.Enemy(new Vector2(1f, 2f), bodyHeight: bodyHeight);
        // Places the bar a quarter unit above the body, as seen from its centre. For a body 0.8
        // high the bar is at 0.65, the label's centre at 0.65 + 0.1 + 0.225 = 0.975 and its top at
        // 1.2 above the enemy, which is the line the number's foot must stay over.
        var label = HitPointLabel(enemy, bodyHeight / 2f + 0.25f, labelSize, "2224");
        rig.Step();
        rig.Effect.StartBloodEffect(enemy, new Vector3(1f, 3f, 0f), 96f, true, false);
        var number = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>(), t => t.Text == "-960");

        for (var frame = 0; frame < 40 && number.GameObject.ActiveInHierarchy; frame++)
        {
            Assert.True(Bottom(number) >= Top(label), $"frame {frame}: number's foot {Bottom(number)} below the label's top {Top(label)}");
            rig.Step();
        }
    }

    [Fact]
    public void Numbers_of_enemies_side_by_side_and_the_labels_beside_them_keep_clear_of_each_other()
    {
        using var rig = new EffectRig();
        // At 0.2 apart the enemies are much closer than their texts are wide: a four-digit label
        // of size 0.45 takes 0.9. The numbers therefore have to give way to each other and to the
        // neighbours' labels, not just to their own.
        var enemies = Enumerable.Range(0, 6).Select(i => rig.Enemy(new Vector2(i * 0.2f, 0f), bodyHeight: 0.8f)).ToList();
        var labels = enemies.Select(e => HitPointLabel(e, 0.65f, 0.45f, "1356")).ToList();
        rig.Step();
        foreach (var enemy in enemies) rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 9f, true, false);

        // The first five frames go unchecked, which leaves the numbers time to move apart. The
        // count that follows makes sure all six are there, so the overlap loops cannot pass for
        // want of numbers.
        for (var frame = 0; frame < 5; frame++) rig.Step();
        var numbers = rig.Effect.GetComponentsInChildren<WorldText>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(enemies.Count, numbers.Count);
        for (var frame = 0; frame < 20; frame++)
        {
            foreach (var a in numbers)
            {
                foreach (var b in numbers.Where(b => b != a && b.GameObject.ActiveInHierarchy))
                    Assert.False(Overlapping(a, b), $"frame {frame}: two numbers at {a.Transform.Position} and {b.Transform.Position} overlap");
                foreach (var l in labels)
                    Assert.False(a.GameObject.ActiveInHierarchy && Overlapping(a, l), $"frame {frame}: a number at {a.Transform.Position} covers a label at {l.Transform.Position}");
            }
            rig.Step();
        }
    }

    [Theory]
    // one enemy right under the arena's top edge, and a row of them whose numbers push each other up
    [InlineData(1, 9.9f)]
    [InlineData(6, 9.2f)]
    public void No_number_rises_into_the_huds_band_above_the_arena(int enemies, float y)
    {
        using var rig = new EffectRig();
        // The numbers would start half a body, 0.4, above their enemies, so for the enemy at 9.9
        // that is 10.3 before any limit is applied. It is the top of the text box, not its centre,
        // that must stay under the arena's edge.
        var top = rig.Battle.ArenaRect!.Value.YMax;
        var row = Enumerable.Range(0, enemies).Select(i => rig.Enemy(new Vector2(i * 0.2f, y), bodyHeight: 0.8f)).ToList();
        rig.Step();
        foreach (var enemy in row) rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 9f, true, false);

        for (var frame = 0; frame < 40; frame++)
        {
            rig.Step();
            foreach (var number in rig.Effect.GetComponentsInChildren<WorldText>().Where(t => t.GameObject.ActiveInHierarchy))
                Assert.True(Top(number) <= top + 1e-3f, $"frame {frame}: a number reaches {Top(number)}, above the arena's top {top}");
        }
    }

    [Fact]
    public void A_number_keeps_off_the_coins_waiting_to_fly_to_the_counter()
    {
        using var rig = new EffectRig();
        var icon = rig.Effect.GoldIcon;
        Assert.NotNull(icon);
        // The enemy stands below the spot where the coins appear, so its number starts near y =
        // -0.4 and would rise straight through them at the origin.
        var enemy = rig.Enemy(new Vector2(0f, -0.8f), bodyHeight: 0.8f);
        rig.Step();
        rig.Effect.StartGoldEffect(Vector2.Zero, icon, 6, null);
        rig.Seconds(0.1f);
        rig.Effect.StartBloodEffect(enemy, Vector3.UnitY, 9f, true, false);

        var number = Assert.Single(rig.Effect.GetComponentsInChildren<WorldText>());
        var checkedFrames = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            rig.Step();
            var waiting = icon.GameObject.GetComponentsInChildren<CoinFlight>().Where(c => c.IsWaiting).ToList();
            // Coins that have set off are no longer compared, and the check ends once none waits
            // or the number is gone. The count of checked frames guards against a loop that
            // stopped too early to prove anything.
            if (waiting.Count == 0 || !number.GameObject.ActiveInHierarchy) break;
            checkedFrames++;
            foreach (var coin in waiting)
                Assert.False(Overlapping(number, Box(coin)), $"frame {frame}: the number at {number.Transform.Position} covers a coin");
        }
        Assert.True(checkedFrames > 3, "the coins left before the number could be checked against them");
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so they are enough for an unrotated element. Taking
    /// the smaller and larger of each coordinate keeps the box valid when a negative scale swaps
    /// them.
    /// </summary>
    private static Rect Box(Component element)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        element.GetComponent<RectTransform>()!.GetWorldCorners(c);
        return Rect.MinMax(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    /// <summary>A hit-point bar over <paramref name="enemy"/> as the enemy templates build it, its number showing <paramref name="text"/>.</summary>
    private static WorldText HitPointLabel(Enemy enemy, float barHeight, float size, string text)
    {
        var bar = new GameObject("HpBar", enemy.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, barHeight, 0f);
        enemy.EnemyHpBar = bar.AddComponent<EnemyHPBar>();
        var number = new GameObject("Text", bar.Transform);
        // Half the size is added so that the label's foot stays 0.1 above the bar whatever its
        // font size.
        number.Transform.LocalPosition = new Vector3(0f, 0.1f + size / 2f, 0f);
        var label = enemy.EnemyHpBar.TextHP = number.AddComponent<WorldText>();
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Uses the world scale, so a scaled parent counts too, and its absolute value, so a flipped
    /// one does not give a negative height. Top and Bottom build on this and take the position as
    /// the middle of the text.
    /// </summary>
    private static float Height(WorldText t) => t.FontSize * MathF.Abs(t.Transform.LossyScale.Y);
    private static float Top(WorldText t) => t.Transform.Position.Y + Height(t) / 2f;
    private static float Bottom(WorldText t) => t.Transform.Position.Y - Height(t) / 2f;

    /// <summary>Whether two texts' boxes overlap, a digit taken as half the line's height wide (as the headless backend measures).</summary>
    private static bool Overlapping(WorldText a, WorldText b)
    {
        var dx = MathF.Abs(a.Transform.Position.X - b.Transform.Position.X);
        var dy = MathF.Abs(a.Transform.Position.Y - b.Transform.Position.Y);
        // A text is length * height / 2 wide, so half of both widths together is the sum times
        // 0.25. Two texts of three characters and height 0.4 overlap when their centres are less
        // than 0.6 apart sideways and less than 0.4 in height. The small allowance lets boxes that
        // just touch pass.
        return dx < (a.Text.Length * Height(a) + b.Text.Length * Height(b)) * 0.25f && dy < (Height(a) + Height(b)) / 2f - 1e-4f;
    }

    private static bool Overlapping(WorldText a, Rect box)
    {
        var p = a.Transform.Position;
        // The same half width as for two texts: characters times height times a quarter, with the
        // minus sign counted as a character.
        var halfWidth = a.Text.Length * Height(a) * 0.25f;
        return p.X + halfWidth > box.XMin && p.X - halfWidth < box.XMax && Top(a) - 1e-4f > box.YMin && Bottom(a) + 1e-4f < box.YMax;
    }
}
