/*
 * Tests how the advert overlay is dressed by an AdvertSkin and how its close button and progress
 * bar move. A test sets Presenter.Skin, shows an advert through AdvertRig.ShowLoaded and finds the
 * overlay's parts by their object names, so renaming a part in the overlay breaks these lookups.
 * The skin has to be set before the advert is shown, because an overlay keeps the skin it was
 * built with. Sprites are made from the rig's own host, so the rig comes first in each test.
 */
using System.Numerics;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Engine.Tests.Sdk;

public class AdvertSkinTests
{
    /// <summary>
    /// The 64 bytes are 4 × 4 pixels of four bytes each. The border decides how the image is
    /// expected to be drawn: left at its default of zero it gives a simple image, any other value a
    /// sliced one.
    /// </summary>
    private static Sprite MakeSprite(Host host, string name, Vector4 border = default) =>
        new(host.Backend.CreateTexture(4, 4, new byte[64], name), new Rect(0, 0, 4, 4), new Vector2(0.5f), 100f, border, name);

    /// <summary>"none" is no skin at all, "full" has every sprite, "partial" only the card and the close button.</summary>
    private static AdvertSkin? SkinNamed(string name, Host host) => name switch
    {
        "none" => null,
        "partial" => new AdvertSkin { Panel = MakeSprite(host, "panel", new Vector4(1)), CloseButton = MakeSprite(host, "close") },
        _ => new AdvertSkin
        {
            Panel = MakeSprite(host, "panel", new Vector4(1)),
            Ribbon = MakeSprite(host, "ribbon", new Vector4(1)),
            CloseButton = MakeSprite(host, "close"),
            ProgressTrack = MakeSprite(host, "track", new Vector4(1)),
            ProgressFill = MakeSprite(host, "fill", new Vector4(1)),
            AdvertIcon = MakeSprite(host, "icon"),
            PictureBackdrop = MakeSprite(host, "backdrop"),
            Picture = MakeSprite(host, "hero"),
            Tagline = "Try it today",
        },
    };

    /// <summary>
    /// Hidden parts are included, as the close button may not be showing yet. Single throws when a
    /// name is missing or used twice, so a lookup cannot silently pick the wrong part.
    /// </summary>
    private static Image Part(AdvertOverlay overlay, string name) =>
        overlay.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.GameObject.Name == name);

    /// <summary>
    /// Searches for Graphic rather than Image, so that a part such as the tagline is found
    /// whichever kind of graphic draws it.
    /// </summary>
    private static bool Has(AdvertOverlay overlay, string name) =>
        overlay.GetComponentsInChildren<Graphic>(includeInactive: true).Any(g => g.GameObject.Name == name);

    [Theory]
    [InlineData("none")]
    [InlineData("partial")]
    [InlineData("full")]
    public void Each_part_takes_its_sprite_from_the_skin_or_falls_back_to_its_plain_box(string skinName)
    {
        using var rig = new AdvertRig();
        var skin = SkinNamed(skinName, rig.Host);
        var plain = AdvertSkin.Plain;
        rig.Presenter.Skin = skin;
        rig.ShowLoaded(AdvertKind.RewardedVideo);
        rig.Host.Step();
        var overlay = rig.Overlay;

        Assert.Equal(skin ?? plain, overlay.Skin);
        // Each row holds a part's name, the sprite the skin should give it and the colour of its
        // plain box. With no skin, or a skin lacking that sprite, the second entry is null and the
        // colour applies.
        var parts = new (string Name, Sprite? Sprite, Color PlainColor)[]
        {
            ("Card", skin?.Panel, plain.Card),
            ("Ribbon", skin?.Ribbon, plain.Band),
            ("Close", skin?.CloseButton, plain.Close),
            ("Track", skin?.ProgressTrack, plain.Track),
            ("Progress", skin?.ProgressFill, plain.Fill),
            ("Picture", skin?.PictureBackdrop, plain.Band with { A = 0.25f }),
        };
        foreach (var (name, sprite, plainColor) in parts)
        {
            var image = Part(overlay, name);
            Assert.Same(sprite, image.Sprite);
            // A sprite is tinted white so that its own colours show unchanged. In the partial skin
            // the card has its sprite in white, while the ribbon has no sprite and takes the plain
            // band colour.
            Assert.Equal(sprite == null ? plainColor : Color.White, image.Color);
            // A null sprite fails the pattern and expects Simple. The panel, with a border of 1,
            // expects Sliced, and the close sprite, with no border, expects Simple.
            Assert.Equal(sprite is { Border: var b } && b != Vector4.Zero ? ImageType.Sliced : ImageType.Simple, image.Type);
        }
        // The cross and the shadow belong to the plain look and must go once a sprite replaces the
        // box they decorate. The hero, icon and tagline are the reverse: they exist only when the
        // skin supplies them.
        Assert.Equal(skin?.CloseButton == null, Has(overlay, "Cross"));
        Assert.Equal(skin?.Panel == null, Has(overlay, "Shadow"));
        Assert.Equal(skin?.Picture != null, Has(overlay, "Hero"));
        Assert.Equal(skin?.AdvertIcon != null, Has(overlay, "AdvertIcon"));
        Assert.Equal(skin is { Tagline.Length: > 0 }, Has(overlay, "Tagline"));
    }

    [Theory]
    [InlineData(AdvertKind.RewardedVideo, false)]
    [InlineData(AdvertKind.Interstitial, true)]
    public void With_a_skin_the_close_button_pops_in_on_real_time_when_the_advert_may_be_closed(AdvertKind kind, bool atOnce)
    {
        using var rig = new AdvertRig();
        rig.Presenter.Skin = SkinNamed("full", rig.Host);
        // Game time stands still from here on, so the load, the countdown and the button's growth
        // can only finish if they run on real time.
        rig.Host.Time.TimeScale = 0f;
        rig.ShowLoaded(kind);
        rig.Host.Step();
        Assert.Equal(atOnce, rig.Overlay.CloseButtonShown);
        if (!atOnce)
        {
            rig.Host.StepSeconds(4.5f);
            Assert.False(rig.Overlay.CloseButtonShown);
            // StepUntil stops on the first frame that shows the button, which catches it while it
            // is still growing. A fixed number of seconds could step past the whole animation.
            Assert.True(rig.Host.StepUntil(() => rig.Overlay.CloseButtonShown, maxFrames: 36));
        }

        var button = rig.Overlay.CloseButton.Transform;
        Assert.True(button.LocalScale.X < 1f, "the button should start small and grow");
        // The growth has to be over within 0.35 s and end on exactly one, not merely close to it.
        rig.Host.StepSeconds(0.35f);
        Assert.Equal(Vector3.One, button.LocalScale);

        rig.Click(AdvertRig.CloseButtonInWindow);
        Assert.Null(rig.Network.Showing);
    }

    [Fact]
    public void The_progress_bar_grows_from_the_left_with_the_countdown()
    {
        using var rig = new AdvertRig();
        rig.ShowLoaded(AdvertKind.RewardedVideo);
        var fill = Part(rig.Overlay, "Progress").RectTransform;
        var track = Part(rig.Overlay, "Track").RectTransform;

        rig.Host.StepSeconds(2.5f);
        var show = rig.Network.Showing!;
        // The played share is worked out from the show itself rather than assumed: with about 2.5
        // s of 5 s left it is 1 - 0.5 = 0.5.
        var played = 1f - show.Remaining / show.Length;
        Assert.InRange(played, 0.45f, 0.55f);
        Assert.Equal(played, rig.Overlay.Progress, 3);
        Assert.Equal(track.SizeDelta.X * played, fill.SizeDelta.X, 1);
        // The fill is placed by its left edge and the track by its centre. A track at 0 that is
        // 400 wide would need the fill at -200, whatever the fill's width, so the bar grows to the
        // right only.
        Assert.Equal(track.AnchoredPosition.X - track.SizeDelta.X / 2, fill.AnchoredPosition.X, 3);

        rig.Host.StepSeconds(2.6f);
        Assert.Equal(track.SizeDelta.X, fill.SizeDelta.X, 3);
    }

    [Fact]
    public void A_skin_set_while_an_advert_shows_is_used_from_the_next_advert_on()
    {
        using var rig = new AdvertRig();
        rig.ShowLoaded(AdvertKind.Interstitial);
        rig.Host.Step();
        var first = rig.Overlay;

        var skin = SkinNamed("full", rig.Host);
        rig.Presenter.Skin = skin;
        rig.Host.Step();
        // The advert on screen keeps its overlay and its plain skin even after a further frame.
        Assert.Same(first, rig.Overlay);
        Assert.Same(AdvertSkin.Plain, first.Skin);
        rig.Click(AdvertRig.CloseButtonInWindow);

        rig.ShowLoaded(AdvertKind.Interstitial);
        rig.Host.Step();
        Assert.Same(skin, rig.Overlay.Skin);
        Assert.True(rig.Overlay.GameObject.ActiveSelf);
        // The new skin is applied by building a new overlay, and the old one must be destroyed
        // rather than left behind hidden.
        Assert.False(first.IsAlive);
    }
}
