/*
 * Checks which animation the hero's skeleton plays as it flies, runs, stands, swings and goes
 * down. Every test starts from a battle whose hero has been given a skeleton with named animations
 * of known length, drives the hero by calls or by the pointer, and then reads the name of the
 * current animation.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Art;

public class PlayerLookTests
{
    /// <summary>
    /// The arena's own hero has a skeleton component without data, so the data and the starting
    /// animation are set first and Initialize then builds the state from them. The lengths matter
    /// to the waits in the tests: 0.6 s for the poses, 0.4 s for the swing.
    /// </summary>
    private static HeroArena Rigged()
    {
        var arena = new HeroArena();
        var data = new SkeletonData("Look");
        data.AddBone("root");
        foreach (var name in new[] { RigAnimations.Idle, RigAnimations.Run, RigAnimations.Fly }) data.AddAnimation(name, 0.6f);
        data.AddAnimation(RigAnimations.Attack, 0.4f);
        var look = arena.Hero.SkeletonAvatar!;
        look.SkeletonData = data;
        look.AnimationName = RigAnimations.Idle;
        look.Initialize(true);
        return arena;
    }

    private static string? Playing(HeroArena arena) => arena.Hero.SkeletonAvatar!.CurrentAnimationName;

    [Fact]
    public void The_hero_flies_in_and_out_in_its_flying_pose_and_stands_between()
    {
        using var arena = Rigged();
        arena.Hero.StartGame(new Vector3(0f, -8f, 0f));
        arena.Step();
        Assert.Equal(RigAnimations.Fly, Playing(arena));
        // The flight in takes about half a second, so it is over by now.
        arena.Seconds(0.6f);
        Assert.Equal(RigAnimations.Idle, Playing(arena));

        arena.Hero.OnVictory(new Vector3(0f, 8f, 0f));
        arena.Seconds(0.5f);
        Assert.Equal(RigAnimations.Fly, Playing(arena));
    }

    [Fact]
    public void The_hero_runs_while_it_is_dragged_about_and_stands_when_it_stops()
    {
        using var arena = Rigged();
        arena.Press(Vector2.Zero);
        arena.Input.MousePosition = arena.Window(new Vector2(3f, 0f));
        // Half the remaining way is covered per step, so after three steps the hero is at about
        // 2.6 of 3 and still moving.
        arena.Step(3);
        Assert.Equal(RigAnimations.Run, Playing(arena));
        arena.Seconds(0.5f);
        Assert.Equal(RigAnimations.Idle, Playing(arena));
    }

    [Fact]
    public void A_volley_plays_one_swing_that_running_does_not_cut_short()
    {
        using var arena = Rigged();
        // The swing starts before the drag, so the run has a chance to replace it and must not.
        arena.Hero.OnStartShoot();
        arena.Press(Vector2.Zero);
        arena.Input.MousePosition = arena.Window(new Vector2(3f, 0f));
        arena.Step(3);
        Assert.Equal(RigAnimations.Attack, Playing(arena));
        // With the four steps already run this passes the swing's 0.4 s.
        arena.Seconds(0.4f);
        Assert.NotEqual(RigAnimations.Attack, Playing(arena));
    }

    [Fact]
    public void While_the_game_is_paused_a_running_hero_keeps_its_running_look()
    {
        using var arena = Rigged();
        arena.Press(Vector2.Zero);
        arena.Input.MousePosition = arena.Window(new Vector2(3f, 0f));
        arena.Step(3);
        Assert.Equal(RigAnimations.Run, Playing(arena));

        // Frames still run but game time stands still, so the hero does not move; that must not be
        // taken for stopping.
        arena.Host.Time.TimeScale = 0f;
        arena.Step(5);

        Assert.Equal(RigAnimations.Run, Playing(arena));
    }

    [Fact]
    public void After_a_swing_the_standing_pose_goes_on_looping()
    {
        using var arena = Rigged();
        arena.Hero.OnStartShoot();

        // The swing takes 0.4 s and leaves about 1.6 s of standing: two rounds of 0.6 s and some
        // 0.4 s of a third. A pose that did not loop would stay at 0.6.
        arena.Seconds(2f);

        Assert.Equal(RigAnimations.Idle, Playing(arena));
        // not held at the end of its 0.6 s
        Assert.InRange(arena.Hero.SkeletonAvatar!.AnimationState.GetCurrent(0)!.AnimationTime, 0f, 0.55f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_swing_while_the_hero_flies_in_or_is_down(bool flying)
    {
        using var arena = Rigged();
        if (flying)
        {
            arena.Hero.StartGame(new Vector3(0f, -8f, 0f));
            arena.Step();
        }
        else arena.Hero.IsDead = true;
        // Read after the setup, so it is the flying pose in one case and the standing one in the
        // other.
        var before = Playing(arena);

        arena.Hero.OnStartShoot();

        Assert.Equal(before, Playing(arena));
        Assert.NotEqual(RigAnimations.Attack, Playing(arena));
    }
}
