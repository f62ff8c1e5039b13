using System.Numerics;
using Zandrivel.Engine;

namespace Zandrivel.Game.Content;

/// <summary>The parts every dialog template starts with: a full-screen root, and its backdrop.</summary>
internal static class DialogFrame
{
    /// <summary>
    /// A template covering the dialog layer, with a <typeparamref name="T"/> on its root and a backdrop of
    /// <paramref name="backdrop"/> colour (its alpha is the opacity the dialog fades in to); the caller adds the panel.
    /// </summary>
    public static T Create<T>(string name, Color backdrop) where T : Popup, new()
    {
        var root = GameObject.CreateTemplate(name);
        var rt = root.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        var popup = root.AddComponent<T>();
        popup.BackgroundBlur = UiBuilder.Fill(UiBuilder.Stretched("Backdrop", root.Transform), backdrop);
        return popup;
    }
}
