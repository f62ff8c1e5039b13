using Zandrivel.Engine;
using Zandrivel.Engine.Sdk.Adverts;

namespace Zandrivel.Game.Services;

using Zandrivel.Game.Art;

/// <summary>The advert overlay dressed in the game's own art: its panel, ribbon, bar and close button, and a hero.</summary>
public static class AdvertLook
{
    /// <summary>The skin from the baked sprites; any sprite not baked leaves its part plain.</summary>
    public static AdvertSkin FromArt(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        Sprite? Sprite(string path) => resources.Load<Sprite>(path);
        return new AdvertSkin
        {
            Panel = Sprite(SpritePaths.Ui.Panel),
            Ribbon = Sprite(SpritePaths.Ui.Ribbon),
            CloseButton = Sprite(SpritePaths.Icons.Close),
            ProgressTrack = Sprite(SpritePaths.Ui.SliderTrack),
            ProgressFill = Sprite(SpritePaths.Ui.SliderFill),
            AdvertIcon = Sprite(SpritePaths.Icons.Advert),
            PictureBackdrop = Sprite(SpritePaths.Ui.BackdropMenu),
            Picture = Sprite(SpritePaths.Hero(WarriorLook.Key, HeroPart.Portrait)),
            Tagline = "Slash your way to glory!",
            Ink = new Color(0.17f, 0.11f, 0.24f),
            Backdrop = new Color(0.07f, 0.05f, 0.16f, 0.82f),
        };
    }
}
