/*
 * Checks the rigs that RigLibrary registers against the shipped heroes and enemies: their names,
 * animations, slot sprites and motion. Needed turns the shipped content into rows of rig path and
 * animation names, and Animations flattens those rows to one animation each, so newly shipped
 * content is tested without editing this class. The pose tests go through Posed, which builds a
 * new Skeleton, applies a clip at a given time and updates the world transforms before anything is
 * read. Playback over time is tested separately by stepping an AnimationState. xUnit shares one
 * RigFixture among the tests, so they read its rigs and keep changing state in their own objects.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Art.Rigs;

using Zandrivel.Game.Art;

public class RigLibraryTests(RigFixture rigs) : IClassFixture<RigFixture>
{
    private const string Idle = RigAnimations.Idle;
    private const string Attack = RigAnimations.Attack;

    /// <summary>Each rig the shipped heroes and enemies wear, and the animations their templates play on it.</summary>
    public static TheoryData<string, string[]> Needed()
    {
        var data = new TheoryData<string, string[]>();
        // Distinct gives looks worn by several heroes a single row, so the same rig is not tested
        // twice.
        foreach (var art in TestContent.Shipped.Heroes.Select(h => h.Art).Distinct())
            data.Add(RigPaths.Hero(art), [Idle, Attack, RigAnimations.Run, RigAnimations.Fly]);
        // An enemy whose art has no one-shot needs Idle alone; otherwise its one-shot is expected
        // beside it.
        foreach (var art in TestContent.Shipped.Enemies.All.Select(e => e.Art).Distinct())
            data.Add(art.RigPath, art.OneShot is { } once ? [Idle, once] : [Idle]);
        return data;
    }

    /// <summary>
    /// One row per rig and animation, so a failure names the clip at fault; a hero's row in Needed
    /// becomes four rows here.
    /// </summary>
    public static TheoryData<string, string> Animations()
    {
        var data = new TheoryData<string, string>();
        foreach (var row in Needed())
            foreach (var name in (string[])row[1]) data.Add((string)row[0], name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Needed))]
    public void Each_rig_is_registered_under_its_path_with_the_animations_the_game_plays(string path, string[] animations)
    {
        var rig = rigs.Rig(path);
        Assert.Equal(path, rig.Name);
        // Both lists are sorted because order does not matter, but the match is exact: an extra
        // animation fails just as a missing one does.
        Assert.Equal(animations.Order(), rig.Animations.Select(a => a.Name).Order());
    }

    /// <summary>
    /// The reverse of the lookup by path: a registered rig that no shipped hero or enemy uses fails
    /// here. Since the expected names are a set, registering one name twice fails too.
    /// </summary>
    [Fact]
    public void Every_rig_the_library_builds_is_one_the_game_names()
    {
        var named = Needed().Select(r => (string)r[0]).ToHashSet();
        Assert.Equal(named.Order(), rigs.Rigs.Select(r => r.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Needed))]
    public void Every_slot_shows_a_baked_sprite_of_its_own_figure(string path, string[] animations)
    {
        // The shared rows also carry animation names; this test needs only the path.
        _ = animations;
        var rig = rigs.Rig(path);
        // No clip is applied, so the slots show what the rig gives them at rest.
        var skeleton = new Skeleton(rig);
        // The figure's sprites live under the matching sprite path: Rigs/Heroes/Mage uses Sprites/Heroes/Mage/...
        var spriteFolder = SpritePaths.Root + path[RigPaths.Root.Length..];
        foreach (var slot in skeleton.Slots)
        {
            var attachment = slot.Attachment;
            Assert.True(attachment != null, $"{path}: slot '{slot.Data.Name}' shows nothing");
            var name = attachment.Sprite.Name;
            Assert.True(rigs.Art.Sprites.TryGetValue(name, out var baked), $"{path}: '{name}' is not a baked sprite");
            // The same instance is required, not merely an equal name, so a rig holding its own
            // copy of a sprite fails.
            Assert.Same(baked, attachment.Sprite);
            Assert.StartsWith(spriteFolder, name);
        }
        // No two slots may show the same sprite. The loop above has already ruled out null
        // attachments, which the null-forgiving operator relies on.
        Assert.Equal(skeleton.Slots.Count, skeleton.Slots.Select(s => s.Attachment!.Sprite).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Animations))]
    public void Looping_animations_come_back_to_their_start_and_one_shots_end_at_rest(string path, string animation)
    {
        var rig = rigs.Rig(path);
        var clip = rig.FindAnimation(animation)!;
        // A null clip leaves the skeleton in its setup pose, which is what rest means here.
        var rest = Pose(rig, null, 0);
        var start = Pose(rig, clip, 0);
        var end = Pose(rig, clip, clip.Duration);
        if (RigAnimations.Loops(animation))
        {
            // A loop may begin away from rest, as long as its last pose equals its first.
            AssertSamePose(start, end, $"{path} {animation} jumps where it loops");
        }
        else
        {
            AssertSamePose(rest, start, $"{path} {animation} does not start from rest");
            AssertSamePose(rest, end, $"{path} {animation} does not end at rest");
        }
        // Somewhere in between it moves.
        var moved = Enumerable.Range(1, 9).Any(i => !SamePose(start, Pose(rig, clip, clip.Duration * i / 10f)));
        Assert.True(moved, $"{path} {animation} never moves");
    }

    /// <summary>
    /// Runs idle for two and a half lengths, then plays each one-shot on the same track of the same
    /// state.
    /// </summary>
    [Theory]
    [MemberData(nameof(Needed))]
    public void Idle_keeps_looping_while_a_one_shot_completes_once_within_its_window(string path, string[] animations)
    {
        var rig = rigs.Rig(path);
        var state = new AnimationState(rig);
        var idle = state.SetAnimation(0, Idle, loop: true);
        var loops = 0;
        idle.Complete += _ => loops++;
        var duration = rig.FindAnimation(Idle)!.Duration;
        Step(state, duration * 2.5f);
        Assert.Equal(2, loops);
        Assert.Same(idle, state.GetCurrent(0));
        // Half a clip should remain after two loops. The five percent either way leaves room for
        // Step overshooting by part of a frame.
        Assert.InRange(idle.AnimationTime, duration * 0.45f, duration * 0.55f);

        foreach (var name in animations.Where(a => !RigAnimations.Loops(a)))
        {
            var clip = rig.FindAnimation(name)!;
            // Enemies go back to idle 0.8 s after a volley starts; a hero attacks several times a second.
            Assert.InRange(clip.Duration, 0.2f, name == Attack ? 0.5f : 0.8f);
            var entry = state.SetAnimation(0, name, loop: false);
            var completions = 0;
            entry.Complete += _ => completions++;
            // The extra half second runs well past the end, to show that completion is raised once
            // only and that the time stays at the clip's length.
            Step(state, clip.Duration + 0.5f);
            Assert.True(entry.IsComplete, $"{path} {name} has not ended");
            Assert.Equal(1, completions);
            Assert.Equal(clip.Duration, entry.AnimationTime);
        }
    }

    [Fact]
    public void A_hero_attack_moves_the_weapon_away_from_its_rest()
    {
        foreach (var hero in HeroLooks.All.Select(l => l.Name))
        {
            var rig = rigs.Rig(RigPaths.Hero(hero));
            var clip = rig.FindAnimation(Attack)!;
            var rest = WeaponTip(rig, null, 0);
            // Samples the inner twentieths of the clip, every 0.02 s for one of 0.4 s. The ends
            // are left out because a one-shot is at rest there.
            var farthest = Enumerable.Range(1, 19).Max(i => Vector2.Distance(rest, WeaponTip(rig, clip, clip.Duration * i / 20f)));
            // Its grip travels at least a fifth of a unit: a swing, not a twitch.
            Assert.True(farthest > 0.2f, $"{hero}'s weapon moves only {farthest:F2} units in its attack");
        }
    }

    /// <summary>
    /// Advances in frames of a sixtieth of a second, as many as it takes to reach the given time,
    /// so it can run over by up to about a frame.
    /// </summary>
    private static void Step(AnimationState state, float seconds)
    {
        const float frame = 1f / 60;
        for (var t = 0f; t < seconds; t += frame) state.Update(frame);
    }

    /// <summary>
    /// Follows the weapon bone's world position, not a point on the weapon's picture.
    /// </summary>
    private static Vector2 WeaponTip(SkeletonData rig, AnimationClip? clip, float time)
    {
        var skeleton = Posed(rig, clip, time);
        return skeleton.FindBone(HeroRig.Weapon)!.WorldPosition;
    }

    private static Skeleton Posed(SkeletonData rig, AnimationClip? clip, float time)
    {
        var skeleton = new Skeleton(rig);
        clip?.Apply(skeleton, time);
        // World matrices follow from the local values the clip has just set, so this must come
        // after Apply and before any bone is read.
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Flattens a pose to numbers: six matrix values per bone, then four colour values per slot, so
    /// a clip that only fades a slot also counts as moving.
    /// </summary>
    private static float[] Pose(SkeletonData rig, AnimationClip? clip, float time)
    {
        var skeleton = Posed(rig, clip, time);
        return skeleton.Bones.SelectMany(b => new[] { b.WorldMatrix.M11, b.WorldMatrix.M12, b.WorldMatrix.M21, b.WorldMatrix.M22, b.WorldMatrix.M31, b.WorldMatrix.M32 })
            .Concat(skeleton.Slots.SelectMany(s => new[] { s.Color.R, s.Color.G, s.Color.B, s.Color.A }))
            .ToArray();
    }

    /// <summary>
    /// Zip stops at the shorter array, so compare only poses of the same rig, whose lengths agree.
    /// </summary>
    private static bool SamePose(float[] a, float[] b) => a.Zip(b).All(p => MathF.Abs(p.First - p.Second) < 1e-4f);

    private static void AssertSamePose(float[] expected, float[] actual, string message) => Assert.True(SamePose(expected, actual), message);
}
