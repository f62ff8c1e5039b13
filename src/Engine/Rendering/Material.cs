namespace Zandrivel.Engine;

/// <summary>How a sprite's pixels are shaded.</summary>
public enum Material
{
    Normal,
    /// <summary>Luminance only, for locked and unavailable things.</summary>
    GrayScale,
    /// <summary>Colours added to what is beneath, for glows and flashes.</summary>
    Additive,
}
