using Zandrivel.Engine;

namespace Zandrivel.Game.Effects;

using Zandrivel.Game.Core;

/// <summary>
/// Shows a second picture, drawn in colours told apart with any colour vision, while the player has asked for them.
/// Chosen each time the object comes alive, so pooled bullets follow the option too.
/// </summary>
public sealed class ColourSafeSprite : Behaviour
{
    public SpriteRenderer? Renderer;
    public Sprite? Normal;
    public Sprite? Safe;

    /// <summary>Each time the object becomes active.</summary>
    protected override void OnEnable()
    {
        if (Renderer == null) return;
        Renderer.Sprite = PlayerOptions.Instance.Comfort.ColourSafe && Safe != null ? Safe : Normal;
    }

    /// <summary>
    /// Gives <paramref name="renderer"/>'s object the choice between its picture and the one at <paramref name="safePath"/>
    /// in <paramref name="resources"/> (the current host's when none is given).
    /// </summary>
    public static ColourSafeSprite Add(SpriteRenderer renderer, string safePath, ResourceStore? resources = null)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var choice = renderer.GameObject.AddComponent<ColourSafeSprite>();
        choice.Renderer = renderer;
        choice.Normal = renderer.Sprite;
        choice.Safe = (resources ?? Host.Current.Resources).Load<Sprite>(safePath);
        return choice;
    }
}
