using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Core;

public abstract partial class BaseController
{
    /// <summary>An image of the sprite stored at the resource path; see <see cref="CreateImage(Sprite?, Transform)"/>.</summary>
    public Image CreateImage(string resource, Transform parent) => CreateImage(Host.Resources.Load<Sprite>(resource), parent);

    /// <summary>A new interface object under <paramref name="parent"/> showing the sprite at its own size and scale one.</summary>
    public Image CreateImage(Sprite? sprite, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var image = new GameObject(nameof(Image), parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        image.Transform.LocalScale = Vector3.One;
        return image;
    }
}
