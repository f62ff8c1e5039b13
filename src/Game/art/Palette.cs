/*
 * Holds the art's colours as shared read-only values and derives further shades from them. Button
 * maps a button colour to one of the fields, while Lighten and Darken both run through Mix, which
 * blends red, green and blue but leaves opacity alone. WithAlpha is the helper that changes
 * opacity. The painters and PictureRenderer read from here directly, so editing a value alters
 * each picture that uses it.
 */
using SkiaSharp;

namespace Zandrivel.Game.Art;

/// <summary>Every colour the game's art uses, so the look can be tuned in one place.</summary>
public static class Palette
{
    public static readonly SKColor Outline = new(0x2B, 0x1B, 0x3D);
    public static readonly SKColor ShadowColor = new(0x1A, 0x10, 0x28, 0x70);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Highlight = new(0xFF, 0xFF, 0xFF, 0x66);

    public static readonly SKColor Skin = new(0xFF, 0xD6, 0xB0);
    public static readonly SKColor Blush = new(0xFF, 0x8F, 0x8F, 0x90);
    /// <summary>
    /// Same value as Outline but a separate field, so retuning one leaves the other as it was.
    /// </summary>
    public static readonly SKColor Eye = new(0x2B, 0x1B, 0x3D);

    public static readonly SKColor Steel = new(0xC3, 0xCF, 0xE0);
    public static readonly SKColor DarkSteel = new(0x6E, 0x7B, 0x91);
    public static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);
    public static readonly SKColor DeepGold = new(0xE0, 0x8E, 0x1B);
    public static readonly SKColor Wood = new(0xA8, 0x6B, 0x3C);
    public static readonly SKColor Leather = new(0x7A, 0x4A, 0x2A);
    public static readonly SKColor Charcoal = new(0x3E, 0x3A, 0x4A);

    public static readonly SKColor Red = new(0xF0, 0x48, 0x48);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x2E);
    public static readonly SKColor Yellow = new(0xFF, 0xE0, 0x4A);
    public static readonly SKColor Green = new(0x5C, 0xC9, 0x3B);
    public static readonly SKColor Teal = new(0x2E, 0xC4, 0xB6);
    public static readonly SKColor Blue = new(0x3B, 0x9B, 0xE8);
    public static readonly SKColor Navy = new(0x2C, 0x3E, 0x7A);
    public static readonly SKColor Purple = new(0x9B, 0x59, 0xD0);
    public static readonly SKColor Pink = new(0xFF, 0x7E, 0xB6);
    public static readonly SKColor Magenta = new(0xE8, 0x1E, 0xC8);
    public static readonly SKColor Grey = new(0x9A, 0xA3, 0xAE);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xDE);

    public static readonly SKColor Poison = new(0x8C, 0xE0, 0x3A);
    public static readonly SKColor Lava = new(0xFF, 0x6A, 0x1A);
    /// <summary>The lava floor's molten red, apart in hue from the orange and yellow of shots, coins and numbers.</summary>
    public static readonly SKColor Magma = new(0xE8, 0x1C, 0x24);
    public static readonly SKColor MagmaCore = new(0xFF, 0x8A, 0x80);
    public static readonly SKColor Ice = new(0xB8, 0xE8, 0xFF);

    /// <summary>
    /// Throws for a value without an arm, so a new ButtonColor member needs one here before a
    /// button can use it.
    /// </summary>
    public static SKColor Button(ButtonColor color) => color switch
    {
        ButtonColor.Green => Green,
        ButtonColor.Blue => Blue,
        ButtonColor.Orange => Orange,
        ButtonColor.Red => Red,
        ButtonColor.Purple => Purple,
        ButtonColor.Grey => Grey,
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, null),
    };

    public static SKColor Lighten(SKColor c, float amount) => Mix(c, SKColors.White, amount);
    /// <summary>
    /// Pulls towards a dark purple, not black, so a channel already below that target rises: Lava's
    /// blue of 26 at 0.5 becomes 37.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(0x20, 0x10, 0x30, c.Alpha), amount);
    /// <summary>
    /// Replaces the colour's alpha instead of scaling it. The share is clamped to the byte range
    /// and its fraction dropped, so 0.35 gives 89.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>
    /// Moves each channel of a towards b by t and truncates: Blue's red of 59 lightened by 0.3 is
    /// 117.8, stored as 117. The alpha of b is ignored. Nothing clamps t, so keep it within 0 to 1
    /// or a channel may leave the byte range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        a.Alpha);
}
