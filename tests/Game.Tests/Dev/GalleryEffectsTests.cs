/*
 * Opens gallery pages in a headless host and checks that their effects really run: frames are
 * stepped by hand, buttons are clicked, and transforms, children and pool counts are read back.
 * Each test builds its own GalleryFixture, turns to a page through Open and picks components by
 * type or object name. The page has to be opened first, because a page that is not shown does not
 * move.
 */
using System.Numerics;
using Zandrivel.Engine;
using Zandrivel.Dev.Gallery;

namespace Zandrivel.Game.Tests.Dev;

using Zandrivel.Game.Battle;
using Zandrivel.Game.Effects;

public class GalleryEffectsTests
{
    /// <summary>
    /// Looks the page up by title, so a reordering of the pages does not matter, and steps one
    /// frame after showing it, so callers start from a page that has already run. An unknown title
    /// gives index -1 and fails with the title in the message.
    /// </summary>
    private static GalleryPage Open(GalleryFixture gallery, string title)
    {
        var index = gallery.Browser.Pages.ToList().FindIndex(p => p.Title == title);
        Assert.True(index >= 0, $"no page '{title}'");
        gallery.Browser.Show(index);
        gallery.Host.Step(HostLayer.Frame);
        return gallery.Browser.Pages[index];
    }

    /// <summary>
    /// Single makes the name a rule: the lookup throws if no component of that type has it, or if
    /// two do. Inactive objects are searched too.
    /// </summary>
    private static T On<T>(GalleryPage page, string name) where T : Component =>
        page.Root.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.Name == name);

    /// <summary>
    /// Pairs of page title and behaviour type; each pair becomes a test case of its own, so a
    /// failure names the behaviour that has lost its place.
    /// </summary>
    public static TheoryData<string, Type> Carried => new()
    {
        { "Effects in motion", typeof(RotateObject) },
        { "Effects in motion", typeof(YoyoScaleObject) },
        { "Effects in motion", typeof(SpriteShadow) },
        { "Effects in motion", typeof(ColorYoyoEffect) },
        { "Effects in motion", typeof(YoyoRotateObject) },
        { "Effects in motion", typeof(SpriteSheetEff) },
        { "Effects in motion", typeof(FadeObject) },
        { "Effects in motion", typeof(AutoDestroy) },
        { "Effects in motion", typeof(RotateFollowTarget) },
        { "Effects in motion", typeof(DirectMoving) },
        { "Effects in motion", typeof(LockRotate) },
        { "Effects in motion", typeof(PlayerFollow) },
        { "Interface effects", typeof(FlashEfffect) },
        { "Interface effects", typeof(SparkleEffect) },
        { "Interface effects", typeof(UITrailEffect) },
        { "Interface effects", typeof(MyShaker) },
        { "Interface effects", typeof(GalleryGun) },
    };

    [Theory]
    [MemberData(nameof(Carried))]
    public void Each_behaviour_has_a_place_on_its_page(string title, Type behaviour)
    {
        using var gallery = new GalleryFixture();
        var page = Open(gallery, title);
        // IsInstanceOfType also accepts subclasses of the listed type. Inactive objects count, but
        // the component itself must be enabled.
        var found = page.Root.GetComponentsInChildren<Behaviour>(includeInactive: true).Where(behaviour.IsInstanceOfType).ToList();
        Assert.NotEmpty(found);
        Assert.All(found, b => Assert.True(b.Enabled, $"{b.Name} is switched off"));
    }

    [Fact]
    public void Frames_turn_the_ring_and_breathe_the_pickup_and_its_shadow_keeps_its_distance()
    {
        using var gallery = new GalleryFixture();
        var page = Open(gallery, GalleryMotionPage.Title);
        var ring = On<RotateObject>(page, "Ring").Transform;
        var pickup = On<YoyoScaleObject>(page, "Pickup").Transform;
        var shadow = On<SpriteShadow>(page, "Shadow").Transform;
        var turned = ring.EulerAngles.Z;
        // Taken before any further frame as the distance the shadow has to keep while the pickup
        // changes size.
        var offset = shadow.Position - pickup.Position;

        var scales = new List<float>();
        // Thirty frames of 1/60 make half a second, long enough for a clear turn and a clear
        // growth.
        for (var i = 0; i < 30; i++)
        {
            gallery.Host.Step(1 / 60f);
            scales.Add(pickup.LocalScale.X);
            // a plain child would move out by as much as the pickup grows; the shadow lags it by a frame at most
            Assert.Equal(offset.Y, (shadow.Position - pickup.Position).Y, Math.Abs(offset.Y) * 0.03);
        }

        // DeltaAngle takes the short way round, so a turn from 350 to 35 degrees still reads as
        // 45. Half a second giving 40 to 50 degrees means a speed of about 90 degrees a second.
        Assert.InRange(Mathf.DeltaAngle(turned, ring.EulerAngles.Z), 40f, 50f);
        Assert.True(scales[^1] > scales[0] + 0.1f, $"the pickup grew only from {scales[0]} to {scales[^1]}");
        Assert.True(offset.Y < 0, "the shadow lies below the pickup");
    }

    [Fact]
    public void Nothing_moves_on_a_page_that_is_not_shown()
    {
        using var gallery = new GalleryFixture();
        var page = Open(gallery, GalleryMotionPage.Title);
        var ring = On<RotateObject>(page, "Ring").Transform;
        gallery.Browser.Next();
        // Read after the page has been turned, so whatever the ring did while shown is not counted
        // against it.
        var turned = ring.EulerAngles.Z;

        gallery.Host.StepSeconds(0.5f, HostLayer.Frame);

        Assert.False(page.Root.ActiveInHierarchy);
        Assert.Equal(turned, ring.EulerAngles.Z);
    }

    [Fact]
    public void The_trail_button_pours_pieces_from_the_pool_and_each_press_adds_a_stream()
    {
        using var gallery = new GalleryFixture();
        var page = Open(gallery, GalleryInterfaceEffectsPage.Title);
        var trail = page.Root.GetComponentInChildren<UITrailEffect>(includeInactive: true)!;
        Assert.False(trail.GameObject.ActiveSelf);

        var button = On<Button>(page, GalleryInterfaceEffectsPage.TrailButton);
        gallery.Click(button.GameObject);
        // The list is taken right after the click, with no step of the test's own between, so it
        // holds the first stream alone.
        var pieces = trail.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.True(trail.GameObject.ActiveInHierarchy);
        Assert.Equal(40, pieces.Count);
        Assert.All(pieces, p => Assert.NotNull(p.GetComponent<DravoPool.PoolMember>()?.myPool));

        gallery.Click(button.GameObject);
        // The second press adds another 40 to the 40 still there, rather than restarting the
        // stream.
        Assert.Equal(80, trail.Transform.Children.Count());
    }

    [Fact]
    public void The_shake_button_knocks_the_view_about_and_it_settles_back()
    {
        using var gallery = new GalleryFixture();
        var page = Open(gallery, GalleryInterfaceEffectsPage.Title);
        var shaker = page.Root.GetComponentInChildren<MyShaker>()!;
        var rest = shaker.Transform.LocalPosition;

        gallery.Click(On<Button>(page, GalleryInterfaceEffectsPage.ShakeButton).GameObject);
        Assert.NotEqual(rest, shaker.Transform.LocalPosition);

        // The shake need not end exactly at rest; after two seconds within half a unit is enough.
        gallery.Host.StepSeconds(2f, HostLayer.Frame);
        Assert.True(Vector3.Distance(rest, shaker.Transform.LocalPosition) < 0.5f);
    }

    [Fact]
    public void Bullets_go_back_to_the_pool_at_the_end_of_the_lane_and_are_used_again()
    {
        using var gallery = new GalleryFixture();
        var page = Open(gallery, GalleryInterfaceEffectsPage.Title);
        var gun = page.Root.GetComponentInChildren<GalleryGun>()!;
        // Seconds a bullet needs for the whole lane: a range of 900 at a speed of 600 would give
        // 1.5.
        var flight = gun.Range / gun.Speed;

        gallery.Host.StepSeconds(flight * 2, HostLayer.Frame);

        var pool = gun.Pool!;
        // The pool numbers its copies from 1, so the next number less one is how many were made.
        var made = pool.nextId - 1;
        // At most one bullet per interval can be in the air during one flight, with two to spare
        // for rounding and frame edges: a flight of 1.5 s at 0.5 s intervals allows 3 + 2 = 5.
        Assert.InRange(made, 2, (int)(flight / gun.Interval) + 2);
        // Every copy is either flying or parked; a bullet lost on the way would break this sum.
        Assert.Equal(made, gun.Flying + pool.InactiveCount);
        Assert.Equal($"flying {gun.Flying}   made {made}   parked {pool.InactiveCount}", gun.Counter!.Content);

        gallery.Host.StepSeconds(flight * 2, HostLayer.Frame);
        // Two more flights' worth of shots must be served from parked bullets, so the number made
        // stays put.
        Assert.Equal(made, pool.nextId - 1);
    }
}
