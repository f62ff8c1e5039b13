/*
 * Checks where the edge arrows stand, which way they point and how many are shown. One theory
 * calls the placement function directly with an arena and a target; the other tests put enemies
 * into a battle rig, step a frame so that the arrows update, and read the arrows back. Arrows are
 * matched to enemies by direction, through the dot product of unit vectors, and not by their
 * position in the list, so the order in which they are handed out doesn't matter.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Content;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;

/// <summary>The arrows at the arena's edge that point at enemies out of sight.</summary>
public class EdgeArrowsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so enemies left by one test don't
    /// reach the next; Dispose then ends the rig.
    /// </summary>
    private readonly BattleLayer _rig = new();

    public void Dispose() => _rig.Dispose();

    private EdgeArrows Arrows => _rig.Host.FindObjectOfType<EdgeArrows>()!;

    /// <summary>
    /// An unrotated arrow points up, so turning the up vector by the arrow's rotation gives the
    /// direction it shows.
    /// </summary>
    private static Vector2 Tip(Transform arrow) => Vector3.Transform(Vector3.UnitY, arrow.Rotation).ToVector2();

    /// <summary>BattleLayer's arena runs x -6..6 and y -10..10.</summary>
    public static TheoryData<float, float, float, float> Targets => new()
    {
        // target, then where the arrow stands
        { 20f, 0f, 6f - EdgeArrows.EDGE_INSET, 0f },
        { -9f, 0f, -6f + EdgeArrows.EDGE_INSET, 0f },
        { 0f, -30f, 0f, -10f + EdgeArrows.EDGE_INSET },
        { 0f, 12f, 0f, 10f - EdgeArrows.EDGE_INSET },
        // past a corner the nearer edge stops it
        { 11f, 11f, 6f - EdgeArrows.EDGE_INSET, 6f - EdgeArrows.EDGE_INSET },
        { -7f, 20f, -(10f - EdgeArrows.EDGE_INSET) * 7f / 20f, 10f - EdgeArrows.EDGE_INSET },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void AnArrowStandsInsideTheEdgeOnTheLineToTheTargetAndPointsAtIt(float tx, float ty, float ax, float ay)
    {
        var target = new Vector2(tx, ty);

        // The line runs from the arena's centre, here (0, 0), and is cut at the first inset edge
        // it meets. For (-7, 20) that is the top, so x shrinks by the same factor as y: (10 -
        // inset) / 20.
        var (at, angle) = EdgeArrows.Place(BattleLayer.Arena, target);

        Assert.Equal(ax, at.X, 0.001);
        Assert.Equal(ay, at.Y, 0.001);
        var tip = Vector3.Transform(Vector3.UnitY, EulerMath.FromZ(angle)).ToVector2();
        // A dot product above 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector2.Dot(tip, Vector2.Normalize(target - at)) > 0.999f, $"the arrow at {at} points {tip}, not at {target}");
    }

    [Fact]
    public void WithNoEnemyInSightEachOneOutsideGetsAnArrowAndOneInSightTakesThemAway()
    {
        var arrows = Arrows;
        var right = _rig.Enemy("Right", new Vector2(9f, 2f));
        var below = _rig.Enemy("Below", new Vector2(-1f, -14f));
        _rig.Step();

        Assert.Equal(2, arrows.Shown);
        var shown = arrows.Arrows.Where(a => a.GameObject.ActiveSelf).ToList();
        foreach (var enemy in new[] { right, below })
            Assert.Contains(shown, a => Vector2.Dot(Tip(a.Transform), Vector2.Normalize((enemy.Transform.Position - a.Transform.Position).ToVector2())) > 0.99f);
        Assert.All(shown, a => Assert.True(BattleLayer.Arena.Contains(a.Transform.Position.ToVector2())));

        // A single enemy in sight is enough to hide the arrows, even though two others are still
        // outside.
        var inside = _rig.Enemy("Inside", new Vector2(0f, 0f));
        _rig.Step();
        Assert.Equal(0, arrows.Shown);
        Assert.All(arrows.Arrows, a => Assert.False(a.GameObject.ActiveSelf));

        // With the one in sight dead the arrows come back, but only for Below, since Right is
        // killed as well.
        inside.OnHit(inside.CurrentHearth, null);
        right.OnHit(right.CurrentHearth, null);
        _rig.Step();
        Assert.Equal(1, arrows.Shown);
    }

    [Fact]
    public void MoreEnemiesOutOfSightThanArrowsPointAtTheNearest()
    {
        // two more than there are arrows, each in a direction of its own, farther and farther away
        var count = EdgeArrowsRig.ArrowCount + 2;
        var directions = Enumerable.Range(0, count).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count))).ToList();
        // The arena's corners are less than 12 units from the centre, so at 25 and more the
        // enemies are all outside, and the index is also the order of distance.
        for (var i = 0; i < count; i++) _rig.Enemy($"Out {i}", directions[i] * (25f + i));
        _rig.Step();

        Assert.Equal(EdgeArrowsRig.ArrowCount, Arrows.Shown);
        var tips = Arrows.Arrows.Where(a => a.GameObject.ActiveSelf).Select(a => Tip(a.Transform)).ToList();
        // Checked both ways: the nearest ones must have an arrow, and the two farthest must not.
        for (var i = 0; i < count; i++)
            Assert.Equal(i < EdgeArrowsRig.ArrowCount, tips.Any(t => Vector2.Dot(t, directions[i]) > 0.99f));
    }

    [Fact]
    public void ACrowdOutOfSightOnOneSideSharesOneArrow()
    {
        // Seen from the centre these five lie within about 4 degrees of each other, from roughly 6
        // to 10 degrees above the x axis, too close for arrows of their own.
        for (var i = 0; i < 5; i++) _rig.Enemy($"Crowd {i}", new Vector2(9f + 0.3f * i, 1f + 0.2f * i));
        _rig.Enemy("Alone", new Vector2(-9f, -3f));
        _rig.Step();

        Assert.Equal(2, Arrows.Shown);
    }

    [Fact]
    public void AnEndedBattleShowsNoArrows()
    {
        _rig.Enemy("Right", new Vector2(9f, 2f));
        _rig.Battle.GameStatus = GameStatus.GAMEOVER;
        _rig.Step();

        Assert.Equal(0, Arrows.Shown);
    }
}
