/*
 * Checks the gallery scene as a whole: that its pages cover the sprite catalogue, the rigs'
 * animations and the sound library, and that keys and buttons turn the pages. The expected lists
 * are read from the libraries themselves, so new art or a new sound without a place in the gallery
 * fails here. Each test opens a fresh GalleryFixture, which has loaded the scene and found its
 * browser before the test begins. The last test measures draw calls page by page and writes them
 * to the test output.
 */
using Zandrivel.Engine;
using Zandrivel.Dev.Gallery;
using Xunit.Abstractions;

namespace Zandrivel.Game.Tests.Dev;

using Zandrivel.Game.Art;
using Zandrivel.Game.Art.Sound;

public class GallerySceneTests(ITestOutputHelper output)
{
    /// <summary>
    /// Searches all pages, including those not shown, since a page that is turned away has an
    /// inactive root.
    /// </summary>
    private static IEnumerable<T> OnPages<T>(GalleryBrowser browser) where T : Component =>
        browser.Pages.SelectMany(p => p.Root.GetComponentsInChildren<T>(includeInactive: true));

    [Fact]
    public void Every_sprite_has_a_place_on_a_page_under_its_own_name()
    {
        using var gallery = new GalleryFixture();
        // An image counts as a sprite's own place when its object bears the sprite's name; other
        // images on the pages are left out.
        var shown = OnPages<Image>(gallery.Browser).Where(i => i.Sprite != null && i.Name == i.Sprite.Name).ToList();

        var paths = ArtLibrary.Catalogue().Select(p => p.Path).ToList();
        // Except finds catalogue paths with no image, and the equal counts below then rule out a
        // sprite shown twice.
        Assert.Empty(paths.Except(shown.Select(i => i.Name)));
        Assert.Equal(paths.Count, shown.Count);
        Assert.All(shown, i => Assert.Same(gallery.Host.Resources.Load<Sprite>(i.Name), i.Sprite));
    }

    [Fact]
    public void Every_rig_plays_each_of_its_animations_somewhere()
    {
        using var gallery = new GalleryFixture();
        gallery.Host.StepSeconds(0.5f, HostLayer.Frame);
        var playing = OnPages<SkeletonGraphic>(gallery.Browser)
            .Select(g => (g.SkeletonData!.Name, g.AnimationName))
            .ToList();

        var resources = gallery.Host.Resources;
        // The rigs are found by their path prefix, so the count that follows also catches a hero
        // or enemy whose rig was not registered.
        var rigs = resources.Paths.Where(p => p.StartsWith(RigPaths.Root + "/", StringComparison.Ordinal)).Select(p => resources.Load<SkeletonData>(p)!).ToList();
        Assert.Equal(HeroLooks.All.Count + EnemyPainter.Arts.Count, rigs.Count);
        var wanted = rigs
            .SelectMany(r => r.Animations.Select(a => (r.Name, (string?)a.Name)))
            .ToList();
        // Sorting both lists makes the order of pages irrelevant but keeps duplicates: an
        // animation played twice fails just as one left out does.
        Assert.Equal(wanted.Order(), playing.Order());
    }

    [Fact]
    public void A_one_shot_plays_again_after_it_ends()
    {
        using var gallery = new GalleryFixture();
        gallery.Browser.Show(gallery.Browser.Pages.ToList().FindIndex(p => p.Title == "Hero rigs"));
        var attack = OnPages<SkeletonGraphic>(gallery.Browser).First(g => g.AnimationName == RigAnimations.Attack);
        var first = attack.AnimationState.GetCurrent(0);
        // Waits out the whole animation and 1.2 seconds more, which must cover the pause before
        // the replay.
        gallery.Host.StepSeconds(first!.Animation.Duration + 1.2f, HostLayer.Frame);
        var again = attack.AnimationState.GetCurrent(0)!;
        // A new track entry that does not loop shows the attack was started again, not left
        // running as a loop.
        Assert.NotSame(first, again);
        Assert.Equal(RigAnimations.Attack, again.Animation.Name);
        Assert.False(again.Loop);
    }

    [Fact]
    public void Every_sound_has_a_button_that_plays_it_and_a_loop_stops_on_a_second_click()
    {
        using var gallery = new GalleryFixture();
        // End turns to the last page, which has to be the sounds page; clicks reach what is on
        // show, so the page is opened first.
        gallery.Press(Key.End);
        Assert.Equal("Sounds", gallery.Browser.Pages[gallery.Browser.Current].Title);
        var buttons = OnPages<Button>(gallery.Browser).ToDictionary(b => b.Name);

        foreach (var entry in SoundLibrary.Entries)
        {
            Assert.True(buttons.TryGetValue(entry.Path, out var button), $"no button for {entry.Path}");
            gallery.Click(button.GameObject);
            // The newest history entry belongs to this click, and the total checked after the loop
            // shows that no click played more than one sound.
            var played = gallery.Sound.History[^1];
            Assert.Equal(entry.Path, played.Clip);
            Assert.Equal(entry.Kind == SoundKind.Loop, played.Loop);
        }
        Assert.Equal(SoundLibrary.Entries.Count, gallery.Sound.History.Count);

        var lastLoop = SoundLibrary.Entries.Last(e => e.Kind == SoundKind.Loop).Path;
        // All loops were clicked in turn, yet just the last still runs: starting a loop ends the
        // one before it.
        Assert.Equal([lastLoop], gallery.Sound.Looping);
        gallery.Click(buttons[lastLoop].GameObject);
        Assert.Empty(gallery.Sound.Looping);
    }

    /// <summary>
    /// The second value is the page expected after the keys, counted from the first page; a
    /// negative one counts back from the end, so -1 is the last page.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, 1)]
    [InlineData(new[] { Key.Right, Key.Right, Key.Left }, 1)]
    [InlineData(new[] { Key.Left }, -1)]
    [InlineData(new[] { Key.End, Key.Right }, 0)]
    [InlineData(new[] { Key.PageDown, Key.Down, Key.Home }, 0)]
    [InlineData(new[] { Key.End, Key.Up }, -2)]
    public void Keys_turn_the_pages_round_from_either_end(Key[] keys, int expected)
    {
        using var gallery = new GalleryFixture();
        var count = gallery.Browser.Pages.Count;
        foreach (var key in keys) gallery.Press(key);

        // Adding the count before the remainder keeps it from going negative: with 10 pages, -2
        // becomes 8 and 1 stays 1.
        var current = (expected + count) % count;
        Assert.Equal(current, gallery.Browser.Current);
        // Collects the index of every page whose root is active, so a page left on beside the
        // current one fails too.
        Assert.Equal([current], gallery.Browser.Pages.Select((p, i) => (p, i)).Where(x => x.p.Root.ActiveSelf).Select(x => x.i));
        Assert.Equal(gallery.Browser.Pages[current].Title, gallery.Browser.Title!.Content);
        Assert.Equal($"{current + 1} / {count}", gallery.Browser.PageNumber!.Content);
    }

    [Fact]
    public void The_page_buttons_turn_the_pages_and_escape_quits()
    {
        using var gallery = new GalleryFixture();
        var next = gallery.Host.FindObjectsOfType<Button>().Single(b => b.Name == "Next");
        var back = gallery.Host.FindObjectsOfType<Button>().Single(b => b.Name == "Previous");
        gallery.Click(next.GameObject);
        gallery.Click(next.GameObject);
        Assert.Equal(2, gallery.Browser.Current);
        gallery.Click(back.GameObject);
        Assert.Equal(1, gallery.Browser.Current);

        // Checked before the key as well, so the request can be put down to Escape.
        Assert.False(gallery.Host.Application.QuitRequested);
        gallery.Press(Key.Escape);
        Assert.True(gallery.Host.Application.QuitRequested);
    }

    [Fact]
    public void Sprites_of_a_page_share_their_atlas_so_only_texts_break_the_batches()
    {
        using var gallery = new GalleryFixture();
        var busiest = (Title: "", Calls: 0);
        for (var i = 0; i < gallery.Browser.Pages.Count; i++)
        {
            gallery.Browser.Show(i);
            // The backend's counters describe the last frame drawn, so the page needs a frame of
            // its own before they are read.
            gallery.Host.Step(HostLayer.Frame);
            var calls = gallery.Render.LastFrameDrawCalls;
            var texts = gallery.Host.FindObjectsOfType<Text>().Count(t => t.Content.Length > 0);
            output.WriteLine($"{gallery.Browser.Pages[i].Title}: {calls} draw calls, {texts} texts, {gallery.Render.LastFrameQuads} quads");
            // Each text is a call of its own and the next sprite opens one run again; every sprite shares one atlas.
            Assert.InRange(calls, 1, 2 * texts + 2);
            // Strictly greater, so on a tie the earlier page is reported.
            if (calls > busiest.Calls) busiest = (gallery.Browser.Pages[i].Title, calls);
        }
        output.WriteLine($"busiest page: {busiest.Title}, {busiest.Calls} draw calls a frame");
    }
}
