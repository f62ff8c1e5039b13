/*
 * Checks that AdmobModule hands the advert overlay its sprites, both with baked art and without
 * any. The module is started on a service host, the presenter's skin is compared slot by slot with
 * the resources, and then a rewarded video is shown to see whether its card uses a sprite.
 */
using Zandrivel.Engine;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Game.Tests.Services;

using Zandrivel.Game.Art;
using Zandrivel.Game.Services;

public class AdvertLookTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_advert_module_dresses_the_overlay_in_whatever_art_is_baked(bool baked)
    {
        using var services = new ServiceHost();
        // Baking has to come before the module is added and stepped, because the skin is expected
        // to hold the sprites found at that point.
        if (baked) ArtLibrary.Bake(services.Host);
        services.AddService<AdmobModule>("AdmobModule");
        services.Host.Step(HostLayer.Frame);

        var skin = ((CanvasAdvertPresenter)services.Network.Presenter).Skin;
        Assert.NotNull(skin);
        Sprite? Baked(string path) => services.Host.Resources.Load<Sprite>(path);
        var expected = new (Sprite? Actual, string Path)[]
        {
            (skin.Panel, SpritePaths.Ui.Panel),
            (skin.Ribbon, SpritePaths.Ui.Ribbon),
            (skin.CloseButton, SpritePaths.Icons.Close),
            (skin.ProgressTrack, SpritePaths.Ui.SliderTrack),
            (skin.ProgressFill, SpritePaths.Ui.SliderFill),
            (skin.AdvertIcon, SpritePaths.Icons.Advert),
            (skin.PictureBackdrop, SpritePaths.Ui.BackdropMenu),
            (skin.Picture, SpritePaths.Hero(WarriorLook.Key, HeroPart.Portrait)),
        };
        foreach (var (actual, path) in expected)
        {
            // Without art both sides are null and match. With art a missing sprite would match in
            // the same way, so it is ruled out first.
            if (baked) Assert.NotNull(actual);
            Assert.Same(Baked(path), actual);
        }

        services.Network.RewardedVideo.LoadAd(AdmobModule.REWARDED_AD_UNIT);
        // 2.1 seconds covers the load, and the half second after Show gives the overlay time to
        // appear.
        services.Host.StepSeconds(2.1f, HostLayer.Frame);
        services.Network.RewardedVideo.Show();
        services.Host.StepSeconds(0.5f, HostLayer.Frame);
        var card = ((CanvasAdvertPresenter)services.Network.Presenter).Overlay.GetComponentsInChildren<Image>().Single(i => i.GameObject.Name == "Card");
        Assert.Equal(baked, card.Sprite != null);
    }
}
