using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Fixture;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Autoplay;
using Zandrivel.Game.Content.Data;
using Zandrivel.Game.Effects;
using Zandrivel.Game.Weapons;

/// <summary>The weapons and pickups as the shipped content builds them, in a real battle.</summary>
public class ShippedBattleTests
{
    private const float Frame = HostLayer.Frame;

    /// <summary>The first stage with the hero standing still (the first stages cannot hurt it) and the camera at rest.</summary>
    private static AutoBattle StillBattle(int hero)
    {
        var run = new AutoBattle(TestContent.Shipped, new BattleSetup(Stage: 1, hero, DriverKind.Hunt, Seed: 1), Frame, throwHookExceptions: true);
        run.Driver.Enabled = false;
        var camera = run.Battle.CameraController!.Transform;
        Assert.True(run.RunUntil(() => !run.Host.Tweens.IsTweening(camera), 60 * 50), "the opening sweep did not end");
        return run;
    }

    [Fact]
    public void The_boomers_charge_bar_fills_through_each_period_and_each_bomb_grows_from_the_bars_scale()
    {
        using var run = StillBattle(hero: 3);
        var battle = run.Battle;
        var shooting = Assert.IsType<BoomShooting>(battle.Player!.Weapons[2].CharacterShooting[0]);
        var bar = shooting.BoomSprite;
        Assert.NotNull(bar);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.NotNull(bar.Sprite);
        var period = shooting.GetFireRate();

        var heights = new List<float>();
        var bombStarts = new List<float>();
        for (var t = 0f; t < 2.5f * period; t += Frame)
        {
            run.Host.Step(Frame);
            heights.Add(bar.Size.Y);
            // bombs dropped in this frame
            foreach (var bomb in battle.GetComponentsInChildren<Boom>())
                if (!bomb.IsDestroy && bomb.TimeLife <= Frame) bombStarts.Add(bomb.Transform.LocalScale.X);
        }

        Assert.InRange(heights.Max(), 0.8f, BoomShooting.FULL_BAR);
        // it empties at each bomb and grows again
        Assert.Contains(heights.Skip(heights.IndexOf(heights.Max())), h => h < 0.2f);
        Assert.NotEmpty(bombStarts);
        // the bomb bounces up from the bar's scale to its own
        Assert.All(bombStarts, s => Assert.InRange(s, bar.Transform.LocalScale.X - 0.01f, 0.95f));
    }

    /// <summary>An aura pickup dropped at <paramref name="start"/> that, once landed, sets off straight up.</summary>
    private static (ItemObject Aura, AutoMoving Steering) LaunchAura(AutoBattle run, Vector3 start)
    {
        var aura = run.Battle.IngameEffect!.CreateItem(start, ItemType.AURA)!;
        run.Host.StepSeconds(0.5f, Frame);
        aura.Transform.Position = start;
        aura.Transform.EulerAngles = Vector3.Zero;
        var steering = aura.GetComponent<AutoMoving>()!;
        steering.StartGame();
        return (aura, steering);
    }

    [Fact]
    public void The_aura_pickup_bounces_off_the_arenas_walls_and_stays_in_the_arena()
    {
        using var run = StillBattle(hero: 0);
        var arena = run.Battle.ArenaRect!.Value;
        // the walls stand at the view's edges, outside the arena's inset rectangle
        var view = run.Host.Cameras.Main!.ViewRect;
        var start = new Vector3(arena.Center.X + 2f, arena.YMax - 1.5f, 0f);
        var (aura, steering) = LaunchAura(run, start);

        var turnedDown = float.NaN;
        for (var t = 0f; t < 60f; t += Frame)
        {
            run.Host.Step(Frame);
            Assert.True(aura, "the aura was collected or destroyed");
            var p = aura.Transform.Position;
            Assert.True(view.Contains(new Vector2(p.X, p.Y)), $"the aura left the view {view} at {p} after {t:0.0} s");
            if (float.IsNaN(turnedDown) && HeadsDown(steering)) turnedDown = p.Y;
        }

        // it turned back at the top wall, and went on down from there
        Assert.False(float.IsNaN(turnedDown), "the aura never turned back");
        Assert.True(turnedDown > start.Y, $"it turned at y {turnedDown}, below where it set off");
    }

    private static bool HeadsDown(AutoMoving steering) => steering.Direction.Z is > 90f and < 270f;

    [Fact]
    public void The_aura_pickup_bounces_off_a_block_of_the_map()
    {
        using var run = StillBattle(hero: 0);
        var rock = run.Host.FindObjectsOfType<Collider2D>()
            .First(c => c.GameObject.Name == "Rock" && c.GameObject.Tag == AutoMoving.BLOCK_TAG).Transform.Position;
        var start = rock - new Vector3(0f, 2f, 0f);
        var (aura, steering) = LaunchAura(run, start);

        var highest = float.MinValue;
        var turned = false;
        for (var t = 0f; t < 12f; t += Frame)
        {
            run.Host.Step(Frame);
            highest = MathF.Max(highest, aura.Transform.Position.Y);
            turned |= HeadsDown(steering);
        }

        Assert.True(turned, "the aura never turned back from the rock");
        Assert.True(highest < rock.Y, $"the aura passed into the rock at {rock}, up to y {highest}");
        Assert.True(aura.Transform.Position.Y < highest - 0.5f, $"the aura is at {aura.Transform.Position}, not on its way back");
    }
}
