/*
 * Tests the helpers on BaseController that make images and change the data or skin of skeletons.
 * Images are looked up by path in the host's resources; skeletons are built in memory by Figure
 * from a few tiny sprites, without any art files. The skeleton helpers are checked on both the
 * interface and the world kind of view, which must be initialised before a helper is called on
 * them.
 */
using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Tests.Core;

using Zandrivel.Game.Core;

public class ImageAndSkeletonHelperTests
{
    /// <summary>
    /// Adds nothing of its own; it is a component through which the instance method CreateImage can
    /// be called.
    /// </summary>
    private sealed class Helper : BaseController;

    private static Sprite MakeSprite(string name, int width, int height, float pixelsPerUnit = 100f) =>
        new(new Texture(1, width, height, name), new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name: name);

    /// <summary>
    /// Shared by all figures, so a test can tell by reference which sprite a slot shows.
    /// </summary>
    private static readonly Sprite Body = MakeSprite("body", 10, 10);
    private static readonly Sprite RedBody = MakeSprite("red-body", 10, 10);
    private static readonly Sprite Hand = MakeSprite("hand", 10, 10);
    private static readonly Sprite Fist = MakeSprite("fist", 10, 10);

    /// <summary>A body slot dressed by the skins "red" and "blue"; "clench" swaps the hand for a fist.</summary>
    private static SkeletonData Figure(string name = "figure")
    {
        // The hand slot has two attachments in the default skin, and its setup one is "hand". The
        // fist therefore appears only through the animation, whichever skin is set, while the body
        // changes only with the skin.
        var data = new SkeletonData(name);
        data.AddBone("root");
        data.AddSlot("body", "root", "body");
        data.AddSlot("hand", "root", "hand");
        data.DefaultSkin
            .SetAttachment("body", new Attachment("body", Body))
            .SetAttachment("hand", new Attachment("hand", Hand))
            .SetAttachment("hand", new Attachment("fist", Fist));
        data.AddSkin("red").SetAttachment("body", new Attachment("body", RedBody));
        data.AddAnimation("clench", 1f).Attachment("hand").Key(0, "fist");
        return data;
    }

    [Fact]
    public void A_created_image_shows_the_sprite_at_its_own_size_under_the_parent()
    {
        using var host = TestHosts.Create();
        var helper = new GameObject("Helper").AddComponent<Helper>();
        var parent = new GameObject("Panel").AddComponent<RectTransform>();
        // A scaled parent reveals whether the child's own scale is reset: keeping its world size
        // would leave a local scale of 0.5 and not 1.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        host.Resources.Register("Sprites/Coin", MakeSprite("coin", 64, 32, 50f));

        var image = helper.CreateImage("Sprites/Coin", parent.Transform);

        Assert.Same(parent.Transform, image.Transform.Parent);
        Assert.Equal("coin", image.Sprite!.Name);
        // At 50 pixels per unit the sprite is twice as large as at 100, so 64 by 32 pixels become
        // 128 by 64.
        Assert.Equal(new Vector2(128, 64), image.RectTransform.SizeDelta);
        Assert.Equal(Vector3.One, image.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, image.Transform.LocalPosition);
    }

    [Fact]
    public void An_image_of_a_missing_sprite_is_still_made_empty()
    {
        using var host = TestHosts.Create();
        var helper = new GameObject("Helper").AddComponent<Helper>();
        var parent = new GameObject("Panel").AddComponent<RectTransform>();

        var image = helper.CreateImage("Sprites/Nothing", parent.Transform);

        // A path that isn't registered gives an image without a sprite, still attached to its
        // parent, so callers get an object they can place and never a null.
        Assert.Null(image.Sprite);
        Assert.Same(parent.Transform, image.Transform.Parent);
    }

    [Fact]
    public void New_data_rebuilds_an_interface_skeleton_and_leaves_it_drawing()
    {
        using var host = TestHosts.Create();
        var view = new GameObject("Portrait").AddComponent<SkeletonGraphic>();
        view.SkeletonData = Figure("old");
        view.Initialize(false);
        // Puts a skin on the old skeleton so the test can see that it isn't carried over; the
        // rebuilt one starts with none.
        view.SetSkin("red");

        BaseController.SetSkeletonDataAsset(view, Figure("new"));

        Assert.Equal("new", view.Skeleton.Data.Name);
        Assert.Null(view.Skeleton.Skin);
        Assert.True(view.Enabled);
        Assert.True(view.IsActiveAndEnabled);
    }

    [Fact]
    public void New_data_rebuilds_a_world_skeleton()
    {
        using var host = TestHosts.Create();
        var hero = new GameObject("Hero").AddComponent<SkeletonAnimation>();
        hero.SkeletonData = Figure("old");
        hero.Initialize(false);

        BaseController.SetSkeletonDataAsset(hero, Figure("new"));

        Assert.Equal("new", hero.Skeleton.Data.Name);
    }

    [Fact]
    public void A_new_skin_resets_the_slots_then_applies_the_playing_animation()
    {
        using var host = TestHosts.Create();
        var view = new GameObject("Portrait").AddComponent<SkeletonGraphic>();
        var hero = new GameObject("Hero").AddComponent<SkeletonAnimation>();
        view.SkeletonData = Figure();
        hero.SkeletonData = Figure();
        view.Initialize(false);
        hero.Initialize(false);
        view.AnimationState.SetAnimation(0, "clench", true);
        hero.AnimationState.SetAnimation(0, "clench", true);
        // Empties the body slot by hand. Only a reset to the setup pose followed by a lookup in
        // the new skin can bring a body back.
        view.Skeleton.FindSlot("body")!.SetAttachment(null);
        hero.Skeleton.FindSlot("body")!.SetAttachment(null);

        BaseController.SetSkeletionSkin(view, "red");
        BaseController.SetSkeletionSkin(hero, "red");

        foreach (var skeleton in new[] { view.Skeleton, hero.Skeleton })
        {
            Assert.Equal("red", skeleton.Skin!.Name);
            Assert.Same(RedBody, skeleton.FindSlot("body")!.Attachment!.Sprite);
            // The reset alone would put the open hand back. The fist shows that the playing
            // animation is applied after it, within the same call, as no frame is stepped in this
            // test.
            Assert.Same(Fist, skeleton.FindSlot("hand")!.Attachment!.Sprite);
        }
        Assert.True(view.IsActiveAndEnabled);
    }
}
