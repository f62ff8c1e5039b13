/*
 * Checks how the hero moves under pointer, touch and keys, and how the camera limits it. Input
 * sets a target, the hero closes half of the gap to it in each physics step, and the target is
 * held inside borders worked out from the camera's view. The tests therefore set input, run enough
 * time for the gap to close and compare rounded positions. The look's turn at the middle line,
 * blocks, and the states in which the hero must not move are covered as well.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Combatants;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Combatants;

public class PlayerMovingTests
{
    [Fact]
    public void The_limits_are_the_cameras_view_less_the_huds_band_and_the_insets_and_the_arena_is_published_to_the_battle()
    {
        using var arena = new HeroArena();
        // Four different insets, so that a swapped side would show in the checks.
        arena.Moving.Borders = new Borders { MinXOffset = 0.5f, MaxXOffset = 0.6f, MinYOffset = 0.7f, MaxYOffset = 0.8f };
        arena.Moving.RealBorders.MinXOffset = 0f;
        arena.Moving.RealBorders.MaxYOffset = 2f;
        // The borders are worked out while frames run, so the new insets count only after a step.
        arena.Step();

        var camera = arena.Camera;
        var halfHeight = camera.OrthographicSize;
        var halfWidth = camera.HalfWidth;
        // the HUD's band, which scales with the view's width
        var band = arena.Moving.TopBandShare * 2f * halfWidth;
        Assert.InRange(band, 2f, 3f);
        var borders = arena.Moving.Borders;
        Assert.Equal(-halfWidth + 0.5f, borders.MinX, 4);
        Assert.Equal(halfWidth - 0.6f, borders.MaxX, 4);
        Assert.Equal(-halfHeight + 0.7f, borders.MinY, 4);
        // Only the top limit loses the band; the bottom one has just its inset.
        Assert.Equal(halfHeight - band - 0.8f, borders.MaxY, 4);
        var real = arena.Moving.RealBorders;
        Assert.Equal(-halfWidth, real.MinX, 4);
        Assert.Equal(halfHeight - band - 2f, real.MaxY, 4);
        // The battle gets the rectangle of the real borders, not of the borders that hold the
        // hero.
        Assert.Equal(real.Rect, arena.Battle.ArenaRect);
        Assert.Equal(new Rect(real.MinX, real.MinY, real.MaxX - real.MinX, real.MaxY - real.MinY), real.Rect);
    }

    [Fact]
    public void The_hero_follows_the_fingers_movement_since_touch_down_not_the_finger_itself()
    {
        using var arena = new HeroArena();
        arena.Place(new Vector2(0f, -2f));
        // The finger lands 5 units above the hero and 1 to its right, and the hero must not jump
        // to it.
        arena.Press(new Vector2(1f, 3f));
        Assert.True(arena.Moving.IsDrag);

        // The finger has moved by (3, 0) since touch-down, so the hero goes from (0, -2) to (3,
        // -2).
        arena.DragTo(new Vector2(4f, 3f));
        Assert.Equal(3f, arena.HeroAt.X, 2);
        Assert.Equal(-2f, arena.HeroAt.Y, 2);

        // Movement is measured from the touch-down at (1, 3), not from the last place: (2, 1) is
        // (1, -2) away from it, which gives (1, -4).
        arena.DragTo(new Vector2(2f, 1f));
        Assert.Equal(new Vector2(1f, -4f), Round(arena.HeroAt));
    }

    [Fact]
    public void The_follow_covers_half_the_remaining_way_each_physics_step()
    {
        using var arena = new HeroArena();
        arena.Press(Vector2.Zero);
        arena.Input.MousePosition = arena.Window(new Vector2(2f, 0f));
        // From 0 towards 2 the steps give 1, then 1.5. Changing this share changes every wait in
        // these tests that lets the hero arrive.
        arena.Step();
        Assert.Equal(1f, arena.HeroAt.X, 3);
        arena.Step();
        Assert.Equal(1.5f, arena.HeroAt.X, 3);
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(0f, 30f)]
    [InlineData(0f, -30f)]
    public void A_drag_past_the_edge_stops_at_the_limit(float dx, float dy)
    {
        using var arena = new HeroArena();
        arena.Press(Vector2.Zero);
        arena.DragTo(new Vector2(dx, dy) * 0.2f, 0.1f);
        arena.DragTo(new Vector2(dx, dy));

        var b = arena.Moving.Borders;
        // The axis that is not dragged is expected to stay at 0, so a limit on one side must not
        // push the hero along the other.
        var expected = new Vector2(Math.Clamp(dx, b.MinX, b.MaxX), Math.Clamp(dy, b.MinY, b.MaxY));
        Assert.Equal(expected.X, arena.HeroAt.X, 3);
        Assert.Equal(expected.Y, arena.HeroAt.Y, 3);
    }

    [Fact]
    public void With_a_second_finger_on_the_screen_the_hero_holds_its_place()
    {
        using var arena = new HeroArena();
        var input = arena.Input;
        input.SetTouches(arena.Window(Vector2.Zero));
        arena.Step();
        Assert.True(arena.Moving.IsDrag);

        // The first finger moves to x = 3 while the second is down, and that movement must not
        // reach the hero yet.
        input.SetTouches(arena.Window(new Vector2(3f, 0f)), arena.Window(new Vector2(-3f, 2f)));
        arena.Seconds(0.5f);
        Assert.Equal(Vector2.Zero, Round(arena.HeroAt));

        // With one finger left the drag goes on from the first touch-down: 3 - 0 = 3. Taking a new
        // start point here would leave the hero at 0.
        input.SetTouches(arena.Window(new Vector2(3f, 0f)));
        arena.Seconds(0.5f);
        Assert.Equal(3f, arena.HeroAt.X, 2);
    }

    [Fact]
    public void Letting_go_ends_the_drag_and_the_hero_stays_where_it_was()
    {
        using var arena = new HeroArena();
        arena.Press(Vector2.Zero);
        arena.DragTo(new Vector2(2f, 0f));
        arena.Release();
        Assert.False(arena.Moving.IsDrag);

        // With the button up the pointer may go anywhere without moving the hero.
        arena.Input.MousePosition = arena.Window(new Vector2(-4f, 0f));
        arena.Seconds(0.5f);
        Assert.Equal(2f, arena.HeroAt.X, 2);
    }

    [Fact]
    public void A_pointer_that_slips_off_the_window_ends_the_drag_and_the_hero_stays()
    {
        using var arena = new HeroArena();
        var input = arena.Input;
        // pressed at the window's left edge, then a few pixels past it: too short a move to count as a drag
        var edge = new Vector2(1f, arena.Window(Vector2.Zero).Y);
        input.MousePosition = edge;
        input.IsMouseDown = true;
        arena.Step();
        Assert.True(arena.Moving.IsDrag);
        var start = arena.HeroAt;

        // This puts the pointer at x = -4, outside the window, with the button still down, so
        // leaving the window is what ends the drag.
        input.MousePosition = edge - new Vector2(5f, 0f);
        arena.Seconds(0.5f);

        Assert.False(arena.Moving.IsDrag);
        Assert.Equal(start.X, arena.HeroAt.X, 4);
    }

    [Fact]
    public void When_the_camera_moves_away_the_hero_is_pulled_back_inside_without_a_drag()
    {
        using var arena = new HeroArena();
        arena.Place(new Vector2(-5.5f, 0f));
        // The hero stays at -5.5, which shows that this place lies inside the limits before the
        // camera moves.
        arena.Step();
        Assert.Equal(-5.5f, arena.HeroAt.X, 3);

        // The rig carries its walls along; a short move keeps them clear of the hero.
        arena.Host.FindObjectOfType<CameraController>()!.Transform.Position = new Vector3(0.6f, 0f, 0f);
        arena.Seconds(0.5f);

        // The left limit moved with the camera by 0.6 and passed the hero, so the hero must now
        // stand exactly on it.
        Assert.Equal(0.6f - arena.Camera.HalfWidth + arena.Moving.Borders.MinXOffset, arena.Moving.Borders.MinX, 3);
        Assert.Equal(arena.Moving.Borders.MinX, arena.HeroAt.X, 3);
    }

    [Fact]
    public void A_pointer_held_while_the_view_sweeps_up_keeps_the_hero_under_it()
    {
        using var arena = new HeroArena();
        arena.Place(new Vector2(0f, -3f));
        arena.Step();
        // The pointer is put right on the hero, so the two should stay together on the screen.
        arena.Input.MousePosition = arena.Window(new Vector2(0f, -3f));
        arena.Input.IsMouseDown = true;
        var screen = arena.Input.MousePosition;
        arena.Step();

        // the rig climbs 6 units in 2 s while the pointer stays where it is on the screen
        var rig = arena.Host.FindObjectOfType<CameraController>()!.Transform;
        for (var i = 1; i <= 100; i++)
        {
            // Each step lifts the view by 0.06; over 100 steps the world point under the still
            // pointer rises from -3 to 3.
            rig.Position = new Vector3(0f, 0.06f * i, 0f);
            arena.Step();
        }
        // The hero trails a rising target, and five more steps cut that gap to a thirty-second.
        arena.Step(5);

        Assert.Equal(screen, arena.Input.MousePosition);
        Assert.Equal(3f, arena.HeroAt.Y, 1);
        // A hero that was only pushed up by the rising lower limit would fail here.
        Assert.True(arena.HeroAt.Y > arena.Moving.Borders.MinY + 1f, "the hero was left at the bottom edge");
    }

    [Theory]
    [InlineData(GameStatus.PAUSE)]
    [InlineData(GameStatus.GAMEOVER)]
    [InlineData(GameStatus.WAIT)]
    public void Outside_play_the_hero_neither_moves_nor_turns(GameStatus status)
    {
        using var arena = new HeroArena();
        // At the middle the hero counts as left and first turns from 0.8 to -0.8; the turn has to
        // be over before the look is remembered.
        arena.Seconds(0.3f);
        var look = arena.Holder.LocalScale;
        arena.Battle.GameStatus = status;
        arena.Press(Vector2.Zero);
        // In play this drag would both move the hero and turn its look to the right.
        arena.DragTo(new Vector2(4f, 2f));

        Assert.Equal(Vector2.Zero, Round(arena.HeroAt));
        Assert.Equal(look, arena.Holder.LocalScale);
    }

    [Fact]
    public void A_dead_hero_is_frozen_where_it_stands()
    {
        using var arena = new HeroArena();
        arena.Press(Vector2.Zero);
        // Death comes after the press, so a drag already under way has to stop too.
        arena.Hero.IsDead = true;
        arena.DragTo(new Vector2(3f, 0f));
        Assert.Equal(Vector2.Zero, Round(arena.HeroAt));
    }

    [Fact]
    public void Crossing_the_middle_flips_the_look_each_time_and_the_line_itself_counts_as_left()
    {
        using var arena = new HeroArena();
        arena.Seconds(0.3f);
        // The hero stands at x = 0 and looks left. The turn writes 0 to the holder's Z, where the
        // template had 1.
        Assert.Equal(new Vector3(-0.8f, 0.8f, 0f), Round(arena.Holder.LocalScale));

        arena.Press(Vector2.Zero);
        arena.DragTo(new Vector2(2f, 0f));
        Assert.Equal(new Vector3(0.8f, 0.8f, 0f), Round(arena.Holder.LocalScale));

        arena.DragTo(new Vector2(-2f, 0f));
        Assert.Equal(new Vector3(-0.8f, 0.8f, 0f), Round(arena.Holder.LocalScale));
    }

    [Fact]
    public void The_flip_squeezes_through_half_size_before_it_opens_the_other_way()
    {
        using var arena = new HeroArena();
        // Lets the first turn to the left finish, so the samples start from -0.8.
        arena.Seconds(0.3f);
        arena.Press(Vector2.Zero);
        arena.Input.MousePosition = arena.Window(new Vector2(2f, 0f));
        var seen = new List<float>();
        // Fifteen steps of 0.02 s are 0.3 s, enough for the whole turn.
        for (var i = 0; i < 15; i++)
        {
            arena.Step();
            seen.Add(arena.Holder.LocalScale.X);
        }
        // Half size is seen while X is still negative, before the look crosses to the right.
        Assert.Contains(seen, x => x > -0.55f && x < -0.45f);
        Assert.Equal(0.8f, seen[^1], 3);
        // Compares each sample with the one before it; the small allowance is for rounding.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First - 1e-4f), "the look only opens towards the right");
    }

    [Fact]
    public void Pushing_into_a_block_stops_the_hero_and_the_drag_goes_on_from_where_it_stands()
    {
        using var arena = new HeroArena();
        arena.Block(new Vector2(2f, 0f), new Vector2(1f, 6f));
        arena.Press(Vector2.Zero);
        arena.DragTo(new Vector2(5f, 0f));
        // The block's left face is at 2 - 0.5 = 1.5 and the hero's half width is 0.3, so its
        // centre stops at 1.2.
        Assert.Equal(1.5f - 0.3f, arena.HeroAt.X, 1);

        // Without the re-anchoring the hero would wait until the finger came back past the block.
        arena.DragTo(new Vector2(4f, 0f));
        // The finger went back by 1, so the hero goes from 1.2 to about 0.2.
        Assert.InRange(arena.HeroAt.X, 0.1f, 0.3f);
    }

    [Theory]
    [InlineData(Key.Right, 1, 0)]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.Left, -1, 0)]
    [InlineData(Key.A, -1, 0)]
    [InlineData(Key.Up, 0, 1)]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.Down, 0, -1)]
    [InlineData(Key.S, 0, -1)]
    public void Movement_keys_move_the_hero_at_key_speed(Key key, int x, int y)
    {
        using var arena = new HeroArena();
        arena.Input.SetKey(key, true);
        arena.Seconds(0.2f);
        arena.Input.SetKey(key, false);
        // The wait after the key is up lets the hero close the gap that is left.
        arena.Seconds(0.3f);

        // The follow trails the key's lead by a fixed distance, so the hero covers the time's worth of travel.
        var travelled = arena.Moving.KeySpeed * 0.2f;
        Assert.Equal(x * travelled, arena.HeroAt.X, 1);
        Assert.Equal(y * travelled, arena.HeroAt.Y, 1);
    }

    [Fact]
    public void Two_keys_at_once_move_diagonally_at_the_same_speed_and_stop_at_the_limits()
    {
        using var arena = new HeroArena();
        arena.Input.SetKey(Key.Up, true);
        arena.Input.SetKey(Key.Right, true);
        arena.Seconds(0.2f);
        var d = arena.HeroAt;
        Assert.Equal(d.X, d.Y, 3);
        // The length of the diagonal, not each axis, must match the key speed; adding two full
        // speeds would give about 1.41 times as much.
        Assert.Equal(arena.Moving.KeySpeed * 0.2f, d.Length(), 3);

        // Far longer than the way to the corner takes, so both limits are reached with the keys
        // still down.
        arena.Seconds(5f);
        Assert.Equal(arena.Moving.Borders.MaxX, arena.HeroAt.X, 3);
        Assert.Equal(arena.Moving.Borders.MaxY, arena.HeroAt.Y, 3);
    }

    /// <summary>
    /// The follow halves the gap and so leaves tiny remainders; two decimals hide them from the
    /// exact comparisons.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
