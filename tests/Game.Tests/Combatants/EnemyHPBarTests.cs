/*
 * Checks an enemy's hit point bar: its text, the width of its fill, its place above the enemy, and
 * its refresh by the enemy itself. Bar builds one from a background, a fill and a text under a
 * given transform. SetHP updates text and fill at once, whereas following the enemy and the
 * enemy's own refresh happen during a host step.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;

public class EnemyHPBarTests : IDisposable
{
    private readonly Host _host = TestHosts.Create();

    public void Dispose() => _host.Dispose();

    private EnemyHPBar Bar(Transform enemy)
    {
        var go = new GameObject("HpBar", enemy);
        // The depth of 5 is deliberately odd: the upright test expects the bar to end up at depth
        // 0.
        go.Transform.LocalPosition = new Vector3(0.2f, 0.8f, 5f);
        var bar = go.AddComponent<EnemyHPBar>();
        bar.SPBackground = go.AddComponent<SpriteRenderer>();
        // The background's width is the full length that the fill is measured against.
        bar.SPBackground.Size = new Vector2(0.8f, 0.14f);
        bar.SPProgress = new GameObject("Fill", go.Transform).AddComponent<SpriteRenderer>();
        bar.SPProgress.Size = new Vector2(0.8f, 0.12f);
        bar.TextHP = new GameObject("Text", go.Transform).AddComponent<WorldText>();
        return bar;
    }

    [Theory]
    [InlineData(40f, 40f, "40", 0.8f)]
    [InlineData(37.5f, 50f, "38", 0.6f)]
    [InlineData(130.63f, 200f, "131", 0.52252f)]
    [InlineData(0.2f, 50f, "1", 0.0032f)]
    [InlineData(0f, 50f, "0", 0f)]
    public void TheBarShowsTheHitPointsAndShrinksWithThem(float current, float max, string text, float width)
    {
        var bar = Bar(new GameObject("Enemy").Transform);
        // The text is rounded up, so 0.2 shows as 1 and a living enemy never reads 0. The fill is
        // the background's width times the share left: 0.8 * 37.5 / 50 = 0.6.
        bar.SetHP(current, max);
        Assert.Equal(text, bar.TextHP!.Text);
        Assert.Equal(width, bar.SPProgress!.Size.X, 0.0001f);
        Assert.Equal(0.12f, bar.SPProgress.Size.Y);
    }

    [Theory]
    // a part gone: the parts left still show
    [InlineData("Text", 40f, 0.4f)]
    [InlineData("Fill", 40f, 0.8f)]
    [InlineData("Background", 40f, 0.8f)]
    // no most hit points to measure by: the fill stays as it was
    [InlineData("", 0f, 0.8f)]
    public void ABarMissingAPartOrAMostShowsWhatItCan(string gone, float max, float width)
    {
        var bar = Bar(new GameObject("Enemy").Transform);
        var fill = bar.SPProgress!;
        var text = bar.TextHP!;
        switch (gone)
        {
            // Destroyed parts stay referenced by the bar, while the background's field is set to
            // null, so both ways of losing a part are covered.
            case "Text": GameObject.Destroy(text.GameObject); break;
            case "Fill": GameObject.Destroy(fill.GameObject); break;
            case "Background": bar.SPBackground = null; break;
        }
        // Destruction takes effect with the frame, so SetHP has to come after it.
        _host.Step(HostLayer.Frame);

        bar.SetHP(20f, max);

        // Half of 40 gives 0.4 when the text is gone. Without a background there is no full width
        // to measure by, and a zero maximum gives no share, so the fill keeps 0.8.
        Assert.Equal(width, fill.Size.X, 0.0001f);
        Assert.Equal(gone == "Text" ? "" : "20", text.Text);
    }

    [Fact]
    public void TheBarStaysUprightAboveTheEnemyWhileItTurns()
    {
        var enemy = new GameObject("Enemy");
        var bar = Bar(enemy.Transform);
        enemy.Transform.Position = new Vector3(2f, 3f, 0f);
        enemy.Transform.Rotation = EulerMath.FromZ(120f);
        _host.Step(HostLayer.Frame);
        // The offset of (0.2, 0.8) is added to the enemy's position without being turned by its
        // 120 degrees.
        Assert.Equal(new Vector3(2.2f, 3.8f, 0f), bar.Transform.Position);
        Assert.Equal(0f, bar.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void AnEnemyRefreshesItsBarEveryFrame()
    {
        var body = new GameObject("Enemy");
        body.SetActive(false);
        var enemy = body.AddComponent<Enemy>();
        enemy.CharacterInfo = new CharacterInfo { Hp = 50f };
        enemy.EnemyHpBar = Bar(body.Transform);
        body.SetActive(true);
        enemy.SetupEnemy(0);
        // Leaves 50 - 12.5 = 37.5, shown as 38. The test never calls SetHP, so the text can only
        // come from the enemy during the step.
        enemy.TakeHp(12.5f, null, false);
        _host.Step(HostLayer.Frame);
        Assert.Equal("38", enemy.EnemyHpBar.TextHP!.Text);
    }
}
