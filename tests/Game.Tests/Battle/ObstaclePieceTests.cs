/*
 * Builds obstacles through the real path, from map JSON through MapDefinition.Read to
 * MapTemplates.BuildEnvironment, and compares the collider with the sprites drawn for it. One
 * theory crosses the arena themes with the solid pieces and checks size, tag, picture and
 * coverage. The other takes WallStones alone and walks along its stones to prove that they fill
 * the wall from end to end. Both treat a wall taller than it is wide as standing, which changes
 * its picture and the axis its stones follow.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Game.Tests.Art.Rigs;
using Zandrivel.Game.Tests.Core;

namespace Zandrivel.Game.Tests.Battle;

using Zandrivel.Game.Art;
using Zandrivel.Game.Battle;
using Zandrivel.Game.Content;
using Zandrivel.Game.Content.Data;

/// <summary>The solid pieces a map can place, in every arena look: their blocks and what draws them.</summary>
public class ObstaclePieceTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    /// <summary>
    /// Taken from the enum, so a newly added piece is tested without a change here; Ground is left
    /// out because it is no obstacle.
    /// </summary>
    private static readonly ArenaPiece[] Solid = Enum.GetValues<ArenaPiece>().Where(p => p != ArenaPiece.Ground).ToArray();

    /// <summary>
    /// Lying walls are 6 by 0.5 and other pieces 0.8 by 1; the second loop adds walls of 0.6 by 5,
    /// which must take the standing picture.
    /// </summary>
    public static TheoryData<ArenaTheme, ArenaPiece, float, float> Pieces()
    {
        var data = new TheoryData<ArenaTheme, ArenaPiece, float, float>();
        foreach (var theme in Enum.GetValues<ArenaTheme>())
        foreach (var piece in Solid)
            data.Add(theme, piece, piece == ArenaPiece.Wall ? 6f : 0.8f, piece == ArenaPiece.Wall ? 0.5f : 1f);
        // standing walls, the other way round
        foreach (var theme in Enum.GetValues<ArenaTheme>()) data.Add(theme, ArenaPiece.Wall, 0.6f, 5f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_builds_a_block_of_its_size_drawn_all_over_in_its_themes_picture(ArenaTheme theme, ArenaPiece piece, float width, float height)
    {
        using var host = TestHosts.Create();
        var json = $$"""
            { "name": "Test", "theme": "{{theme}}", "level": 3, "start": [0, 0], "gate": { "position": [0, -4], "rotation": 0 },
              "sweep": [], "obstacles": [{ "piece": "{{piece}}", "position": [1, 2], "size": [{{width}}, {{height}}] }],
              "waves": [{ "time": 1, "loop": true, "boss": false, "enemies": [{ "id": "slime", "position": [0, 30], "rotation": 0 }] }] }
            """;
        var map = MapDefinition.Read("test.json", ContentReader.Parse("test.json", json), TestContent.Shipped.Enemies);
        var environment = MapTemplates.BuildEnvironment(map, TestContent.Shipped.Maps.Hazards, rigs.Resources);

        // Single also fails when a piece builds a second box collider or none.
        var block = environment.GetComponentsInChildren<BoxCollider2D>(includeInactive: true).Single();
        Assert.Equal(new Vector2(width, height), block.Size);
        Assert.Equal(MapTemplates.BlockTag, block.GameObject.Tag);
        var looks = block.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        Assert.NotEmpty(looks);
        var picture = piece == ArenaPiece.Wall && height > width ? SpritePaths.StandingWall(theme) : SpritePaths.Arena(theme, piece);
        Assert.All(looks, l => Assert.Equal(picture, l.Sprite?.Name));
        // what is drawn covers the whole block: no bare ground inside a wall
        var drawn = looks.Select(WorldBounds).Aggregate((a, b) => Rect.MinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));
        // The map places a piece by its centre, here (1, 2), so a wall of 6 by 0.5 spans x from -2
        // to 4 and y from 1.75 to 2.25.
        var solid = new Rect(1 - width / 2, 2 - height / 2, width, height);
        // The drawing may overhang the block but may fall short of it by no more than a
        // thousandth, which leaves room for float rounding.
        Assert.True(drawn.XMin <= solid.XMin + 1e-3f && drawn.YMin <= solid.YMin + 1e-3f && drawn.XMax >= solid.XMax - 1e-3f && drawn.YMax >= solid.YMax - 1e-3f, $"drawn {drawn}, block {solid}");
    }

    /// <summary>
    /// Turning a sprite can swap which corner is the lower one, so the two transformed corners are
    /// sorted again. Two opposite corners are enough for quarter turns and flips; at other angles
    /// the box could come out too small.
    /// </summary>
    private static Rect WorldBounds(SpriteRenderer look)
    {
        var b = look.LocalBounds;
        var min = look.Transform.TransformPoint(new Vector3(b.XMin, b.YMin, 0));
        var max = look.Transform.TransformPoint(new Vector3(b.XMax, b.YMax, 0));
        return Rect.MinMax(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y));
    }

    /// <summary>
    /// Width, height and the number of stones expected: a wall 12 long takes 9, about 1.33 each on
    /// average, and one 2.4 long takes 2.
    /// </summary>
    public static TheoryData<float, float, int> Walls => new()
    {
        { 1.2f, 0.6f, 1 },
        { 2.4f, 0.6f, 2 },
        { 6f, 0.5f, 5 },
        { 12f, 0.4f, 9 },
        { 0.6f, 4f, 3 },
        { 0.6f, 6f, 5 },
        { 0.5f, 0.5f, 1 },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_long_wall_is_laid_from_stones_end_to_end_along_its_long_side(float width, float height, int count)
    {
        var stones = MapTemplates.WallStones(new Vector2(width, height)).ToList();

        Assert.Equal(count, stones.Count);
        // A square wall counts as lying, as the 0.5 by 0.5 row does.
        var lying = width >= height;
        var length = lying ? width : height;
        // Offsets are measured from the wall's centre, so the walk starts half a length before it.
        // With two equal stones in a wall of 2.4 the edge goes from -1.2 to 0 to 1.2.
        var edge = -length / 2;
        foreach (var (offset, size) in stones)
        {
            // across the wall each stone is as thick as the wall; along it they follow one another without gaps
            Assert.Equal(lying ? height : width, lying ? size.Y : size.X, 4);
            Assert.Equal(0f, lying ? offset.Y : offset.X);
            var along = lying ? offset.X : offset.Y;
            var half = (lying ? size.X : size.Y) / 2;
            Assert.Equal(edge, along - half, 4);
            edge = along + half;
        }
        // Stones that touch could still stop short or run over; ending at half the length rules
        // that out.
        Assert.Equal(length / 2, edge, 4);
    }
}
